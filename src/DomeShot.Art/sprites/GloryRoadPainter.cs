/*
 * Paints the interface sprites of the glory road with Skia, each under a string id. The
 * constructor pairs every id with a delegate and paints nothing itself; when a delegate runs, it
 * makes a sketch of fixed pixel size and draws into it from back to front. Slot and Bar each serve
 * two ids that differ only in their arguments, and PaintMedal draws all the leagues from the rows
 * of Medals. The only state shared between paintings is the read-only colours and that table.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The glory road's window: the night-blue backdrop, the slot cards (plain and reached, gold-rimmed), the
    /// milestone pennant, the trophy bar's frame and orange fill, and the league medals from iron to master.
    /// </summary>
    public sealed class GloryRoadPainter : SpritePainter
    {
        private static readonly SKColor Night = Tone.Hex("2A2358");
        private static readonly SKColor Dusk = Tone.Hex("5B3FA8");
        private static readonly SKColor Card = Tone.Hex("4A3F8C");
        private static readonly SKColor CardReached = Tone.Hex("7E5BE0");

        /// <summary>
        /// Name ends the sprite id, Face and Rim colour the two discs, and Points is the number of
        /// white stars; 0 leaves the face bare.
        /// </summary>
        private sealed record Medal(string Name, SKColor Face, SKColor Rim, int Points);

        private static readonly Medal[] Medals =
        {
            new("none", Tone.Hex("8E92AC"), Tone.Hex("5A5680"), 0),
            new("iron", Tone.Hex("8A96A8"), Tone.Hex("5E6878"), 1),
            new("bronze", Palette.Bronze, Tone.Hex("8E5A3A"), 1),
            new("silver", Palette.Silver, Tone.Hex("7A8CB8"), 2),
            new("gold", Palette.Gold, Palette.GoldDeep, 2),
            new("ruby", Tone.Hex("E0304F"), Tone.Hex("8E1F3A"), 3),
            new("diamond", Palette.Gem, Tone.Hex("2F93F2"), 3),
            new("master", Palette.Violet, Palette.Gold, 4),
        };

        public GloryRoadPainter()
        {
            Add("gloryroad/background", Background);
            Add("gloryroad/slot", () => Slot("gloryroad/slot", Card, Tone.Hex("6C63B0")));
            Add("gloryroad/slot/reached", () => Slot("gloryroad/slot/reached", CardReached, Palette.Gold));
            Add("gloryroad/milestone", Pennant);
            Add("gloryroad/bar", () => Bar("gloryroad/bar", Palette.Orange, 0.8f));
            Add("gloryroad/bar/frame", () => Bar("gloryroad/bar/frame", Tone.Hex("1F1A45"), 0.2f));
            foreach (Medal m in Medals)
            {
                Medal medal = m;
                // The id is declared inside the loop body, so each delegate keeps its own and
                // still paints the right medal when it runs after the loop has ended.
                string id = "gloryroad/league/" + medal.Name;
                Add(id, () => Sketch.Paint(Sketch.Ui(id, 128, 128), s => PaintMedal(s, medal)));
            }
        }

        // Painted small and stretched: a smooth gradient with soft light spots loses nothing in the scaling.
        private static SpriteImage Background()
        {
            return Sketch.Paint(Sketch.Ui("gloryroad/background", 480, 270), s =>
            {
                SKCanvas c = s.Canvas;
                using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 270),
                           new[] { Dusk, Night }, new[] { 0f, 1f }, SKShaderTileMode.Clamp))
                using (var p = new SKPaint { Shader = shader, IsAntialias = true })
                    c.DrawRect(0, 0, 480, 270, p);
                Ink.Glow(c, 90, 60, 120, Tone.Hex("8D6BFF"), 0.35f);
                Ink.Glow(c, 400, 200, 140, Tone.Hex("3AA2FF"), 0.25f);
                for (int i = 0; i < 14; i++)
                {
                    // The remainders scatter the stars without a random generator, so every run
                    // gives the same sky. For i = 4, x = 20 + 548 % 460 = 108 and y = 12 + 284 %
                    // 150 = 146; y stays below 162, which keeps the stars off the road.
                    float x = 20 + (i * 137) % 460, y = 12 + (i * 71) % 150;
                    using var star = Shapes.Star(x, y, 4 + i % 3, 1.6f, 4, 0f, 0.5f);
                    Ink.Fill(c, star, Tone.WithAlpha(Palette.White, 0.55f));
                }
                // Both ends lie 10 px outside the 480 px canvas, so the stroke's round caps are
                // cut off and the road seems to run on.
                using var road = Shapes.Curve(new SKPoint(-10, 235), new SKPoint(240, 205), new SKPoint(490, 235));
                using var stroke = new SKPaint { Color = Tone.WithAlpha(Palette.Gold, 0.18f), IsAntialias = true, IsStroke = true, StrokeWidth = 22, StrokeCap = SKStrokeCap.Round };
                c.DrawPath(road, stroke);
            });
        }

        private static SpriteImage Slot(string id, SKColor face, SKColor rim)
        {
            var sketch = Sketch.Ui(id, 160, 200);
            // The borders have to hold the rounded corners, or stretching would distort them. At
            // the sides the rim's corner ends at 20 + 16 = 36 px, inside the 40.
            sketch.Slice = new System.Numerics.Vector4(40, 40, 40, 48);
            return Sketch.Paint(sketch, s =>
            {
                var rect = new SKRect(8, 6, 152, 190);
                Chunky.Body(s.Canvas, s.Ink, rect, new ChunkyStyle(face, 24, 10, 6, 0.3f));
                using var inner = Shapes.RoundRect(new SKRect(20, 18, 140, 170), 16);
                using var rimPaint = new SKPaint { Color = rim, IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
                s.Canvas.DrawPath(inner, rimPaint);
            });
        }

        private static SpriteImage Pennant()
        {
            return Sketch.Paint(Sketch.Ui("gloryroad/milestone", 150, 64), s =>
            {
                using var flag = Shapes.RoundPolygon(8, new SKPoint(6, 8), new SKPoint(144, 8), new SKPoint(130, 32), new SKPoint(144, 56), new SKPoint(6, 56), new SKPoint(20, 32));
                s.Ink.Toon(s.Canvas, flag, Tone.Hex("3A335E"), 1f, 0.6f);
            });
        }

        private static SpriteImage Bar(string id, SKColor face, float gloss)
        {
            var sketch = Sketch.Ui(id, 96, 40);
            // Only the width stretches: the corners end at 4 + 14 = 18 px, inside the 20 px
            // borders.
            sketch.Slice = new System.Numerics.Vector4(20, 0, 20, 0);
            return Sketch.Paint(sketch, s =>
            {
                using var bar = Shapes.RoundRect(new SKRect(4, 4, 92, 36), 14);
                s.Ink.Toon(s.Canvas, bar, face, 1f, 0.8f);
                // The fill's 0.8 passes the test and gives a highlight of 0.48; the frame's 0.2
                // only serves to leave it out.
                if (gloss > 0.3f) s.Ink.Gloss(s.Canvas, 48, 13, 34, 3, 0f, gloss * 0.6f);
            });
        }

        private static void PaintMedal(Sketch s, Medal m)
        {
            SKCanvas c = s.Canvas;
            // The ribbons mirror each other about x = 64 and are painted first, so that the discs
            // cover their upper ends.
            using var ribbonL = Shapes.RoundPolygon(4, new SKPoint(40, 70), new SKPoint(58, 74), new SKPoint(46, 122), new SKPoint(36, 110), new SKPoint(26, 116));
            using var ribbonR = Shapes.RoundPolygon(4, new SKPoint(88, 70), new SKPoint(70, 74), new SKPoint(82, 122), new SKPoint(92, 110), new SKPoint(102, 116));
            s.Ink.Toon(c, ribbonL, Palette.Red, 1f, 0.5f);
            s.Ink.Toon(c, ribbonR, Palette.Red, 1f, 0.5f);
            using var rim = Shapes.Circle(64, 56, 46);
            s.Ink.Toon(c, rim, m.Rim, 1f, 0.6f);
            using var face = Shapes.Circle(64, 56, 36);
            s.Ink.Toon(c, face, m.Face, 1f, 1f);
            for (int i = 0; i < m.Points; i++)
            {
                // Centres the row on x = 64 with 16 px between stars: one star sits at 64, four at
                // 40, 56, 72 and 88. Rows of more than two use smaller stars.
                float x = 64 + (i - (m.Points - 1) * 0.5f) * 16;
                Pictos.Star(c, s.Ink, x, 56, m.Points > 2 ? 9 : 12, Palette.White);
            }
            s.Ink.Gloss(c, 50, 38, 14, 7, -35f, 0.6f);
        }
    }
}
