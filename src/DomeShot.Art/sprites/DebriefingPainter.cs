/*
 * Paints a stretchable reward row and a doubling badge. Row builds its own sketch because it must
 * set the slice borders before painting, while the badge only supplies drawing steps to
 * IconPainter.Icon.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The debriefing's own pieces: the reward row (a dark well with a warm gold rim, stretchable) and the badge of
    /// the free doubling (a gold burst with two rising chevrons).
    /// </summary>
    public sealed class DebriefingPainter : SpritePainter
    {
        public DebriefingPainter()
        {
            Add("ui/debriefing/row", Row);
            Add("ui/debriefing/x2", () => IconPainter.Icon("ui/debriefing/x2", DoubleBadge));
        }

        private static SpriteImage Row()
        {
            var sk = Sketch.Ui("ui/debriefing/row", 128, 96);
            // Borders of 40 and 36 leave a middle of 48 by 24 to stretch. The rim's corners end 10
            // + 24 = 34 from the edge, inside both borders, so they keep their shape; a larger
            // radius would need larger borders.
            sk.Slice = new Vector4(40f, 36f, 40f, 36f);
            return Sketch.Paint(sk, s =>
            {
                Chunky.Well(s.Canvas, s.Ink, new SKRect(4, 4, 124, 92), Tone.Hex("2A2660"), 30);
                using var rim = Shapes.RoundRect(new SKRect(10, 10, 118, 86), 24);
                using var p = new SKPaint { Color = Tone.WithAlpha(Palette.Gold, 0.55f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
                s.Canvas.DrawPath(rim, p);
            });
        }

        private static void DoubleBadge(SKCanvas c, Ink i)
        {
            Pictos.Star(c, i, 64, 64, 58, Palette.Gold);
            for (int k = 0; k < 2; k++)
            {
                float y = 78 - k * 26;
                using var chevron = new SKPath();
                chevron.MoveTo(38, y + 10);
                chevron.LineTo(64, y - 12);
                chevron.LineTo(90, y + 10);
                // The dark stroke of 22 under the white one of 10 leaves a 6 wide edge. The
                // chevrons lie about 20 apart across their strokes, so the upper one's edge, 11
                // from its middle, stays clear of the lower one's white.
                using var o = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                c.DrawPath(chevron, o);
                using var w = new SKPaint { Color = Palette.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                c.DrawPath(chevron, w);
            }
        }
    }
}
