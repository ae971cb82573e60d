/*
 * Draws the match emoji and the speech bubble. Each emoji goes through Face, which paints a
 * coloured disc on an icon canvas and then calls the delegate it was given to draw the features on
 * top. Those delegates share Eyes, Arc and OpenMouth and use fixed canvas coordinates mirrored
 * about x 64, so moving or resizing the disc means adjusting them all. The bubble is separate: a
 * sliced interface sketch drawn from one merged outline.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The emoji the player and the bot send during a match ("emoji/&lt;name&gt;", round toon faces that read at a
    /// glance) and the cloud that carries them and the bot's speech ("ui/cloud/speech", a sliced bubble).
    /// </summary>
    public sealed class EmojiPainter : SpritePainter
    {
        private static readonly SKColor Mouth = Tone.Hex("8A2B3A");
        private static readonly SKColor Tear = Tone.Hex("6CCBFF");
        private static readonly SKColor AngryFace = Tone.Hex("FF7A4D");

        public EmojiPainter()
        {
            Add("emoji/laugh", () => Face("emoji/laugh", Laugh));
            Add("emoji/cool", () => Face("emoji/cool", Cool));
            Add("emoji/wow", () => Face("emoji/wow", Wow));
            Add("emoji/cry", () => Face("emoji/cry", Cry));
            Add("emoji/angry", () => Face("emoji/angry", Angry, AngryFace));
            Add("emoji/love", () => Face("emoji/love", Love));
            Add("ui/cloud/speech", Cloud);
        }

        /// <summary>
        /// The disc spans 12 to 116 on both axes, and features must be drawn within it. A null skin
        /// falls back to gold; only the angry face passes its own colour.
        /// </summary>
        private static SpriteImage Face(string id, System.Action<SKCanvas, Ink> features, SKColor? skin = null)
        {
            return IconPainter.Icon(id, (c, i) =>
            {
                using var face = Shapes.Circle(64, 64, 52);
                i.Toon(c, face, skin ?? Palette.Gold, 1f, 1f);
                features(c, i);
            });
        }

        private static void Eyes(SKCanvas c, float y, float rx, float ry)
        {
            // The eyes sit 18 px either side of the face's middle at 64; Love puts its hearts at
            // the same two places.
            foreach (float x in new[] { 46f, 82f })
            {
                using var eye = Shapes.Oval(x, y, rx, ry);
                Ink.Fill(c, eye, Palette.Outline);
            }
        }

        /// <summary>
        /// Strokes one quadratic curve. (cx, cy) is a control point that the line only bends
        /// towards: with ends at y 52 and the control at 40, the peak is at 46. A control above the
        /// ends arches the line, one below makes it sag.
        /// </summary>
        private static void Arc(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, float width)
        {
            using var p = new SKPath();
            p.MoveTo(x0, y0);
            p.QuadTo(cx, cy, x1, y1);
            using var paint = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(p, paint);
        }

        private static void OpenMouth(SKCanvas c, Ink i, float top, float depth)
        {
            using var mouth = new SKPath();
            mouth.MoveTo(36, top);
            // The curve falls half way to its control point, so doubling depth here makes the
            // mouth exactly depth tall: a top of 68 and depth of 18 reach y 86.
            mouth.QuadTo(64, top + depth * 2f, 92, top);
            mouth.Close();
            i.Flat(c, mouth, Mouth);
        }

        private static void Laugh(SKCanvas c, Ink i)
        {
            // Eyes squeezed shut in two happy arcs, a wide open laugh.
            Arc(c, 36, 52, 46, 40, 56, 52, 6f);
            Arc(c, 72, 52, 82, 40, 92, 52, 6f);
            OpenMouth(c, i, 68, 18);
        }

        private static void Cool(SKCanvas c, Ink i)
        {
            using var glasses = new SKPath();
            glasses.AddRoundRect(new SKRect(26, 42, 60, 62), 9, 9);
            glasses.AddRoundRect(new SKRect(68, 42, 102, 62), 9, 9);
            i.Flat(c, glasses, Palette.Outline);
            using var bridge = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            // Overlaps both lenses by 2 px (they end at 60 and start at 68), so no gap shows at
            // the joins.
            c.DrawLine(58, 48, 70, 48, bridge);
            using var shine = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.7f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(32, 49, 40, 46, shine);
            c.DrawLine(74, 49, 82, 46, shine);
            // The right end is 6 px higher than the left, which turns the smile into a smirk.
            Arc(c, 46, 82, 68, 94, 88, 76, 6f);
        }

        private static void Wow(SKCanvas c, Ink i)
        {
            Eyes(c, 50, 8, 12);
            using var mouth = Shapes.Oval(64, 84, 12, 15);
            i.Flat(c, mouth, Mouth);
            Arc(c, 36, 32, 46, 24, 56, 30, 5f);
            Arc(c, 72, 30, 82, 24, 92, 32, 5f);
        }

        private static void Cry(SKCanvas c, Ink i)
        {
            Arc(c, 36, 50, 46, 58, 56, 50, 6f);
            Arc(c, 72, 50, 82, 58, 92, 50, 6f);
            // The control point lies above the ends, so the mouth turns down, while the eye arcs
            // above sag the other way.
            Arc(c, 44, 90, 64, 74, 84, 90, 6f);
            foreach (float x in new[] { 40f, 88f })
            {
                using var tear = Shapes.Blob(new SKPoint(x, 58), new SKPoint(x + 7, 78), new SKPoint(x, 86), new SKPoint(x - 7, 78));
                i.Flat(c, tear, Tear);
            }
        }

        private static void Angry(SKCanvas c, Ink i)
        {
            Eyes(c, 56, 7, 8);
            // The brows drop 10 px from their outer ends to the inner ones, which makes the frown.
            Arc(c, 32, 38, 44, 42, 56, 48, 7f);
            Arc(c, 72, 48, 84, 42, 96, 38, 7f);
            Arc(c, 44, 90, 64, 78, 84, 90, 6f);
        }

        private static void Love(SKCanvas c, Ink i)
        {
            foreach (float x in new[] { 46f, 82f })
            {
                using var heart = Shapes.Heart(x, 54, 24);
                i.Flat(c, heart, Palette.Red);
            }
            OpenMouth(c, i, 74, 10);
        }

        // A round bubble with a tail at the bottom left; its corners are sliced so it stretches round any line.
        private const int CloudSize = 160;

        private static SpriteImage Cloud()
        {
            var sk = Sketch.Ui("ui/cloud/speech", CloudSize, CloudSize);
            // The margins add up to 112 in each direction (56 + 56 and 64 + 48), leaving 48 of the
            // 160 px to stretch. Keep both sums below CloudSize.
            sk.Slice = new System.Numerics.Vector4(56, 64, 56, 48);
            return Sketch.Paint(sk, s =>
            {
                using var body = Shapes.RoundRect(8, 8, CloudSize - 16, CloudSize - 40, 40);
                // The tail starts at y 120, 8 px inside the body, which ends at 128; Union needs
                // that overlap to give one outline with no line across the joint.
                using var tail = Shapes.Polygon(new SKPoint(34, CloudSize - 40), new SKPoint(30, CloudSize - 10), new SKPoint(66, CloudSize - 40));
                using var bubble = Shapes.Union(body, tail);
                s.Ink.Toon(s.Canvas, bubble, Palette.White, 0.5f, 0.4f);
            });
        }
    }
}
