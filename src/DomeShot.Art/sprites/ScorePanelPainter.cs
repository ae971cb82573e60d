using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The match score panel's own pieces: a white bar fill the health layers tint, the soft glow of raised health,
    /// and the two score badges (blue for the left side, red for the right).
    /// </summary>
    public sealed class ScorePanelPainter : SpritePainter
    {
        public ScorePanelPainter()
        {
            Add("ui/bar/fill/white", TintFill);
            Add("ui/bar/glow", Glow);
            Add("ui/score/left", () => Badge("ui/score/left", Tone.Hex("2F93F2")));
            Add("ui/score/right", () => Badge("ui/score/right", Tone.Hex("F0453C")));
        }

        private static Sketch Sliced(string id, int w, int h, float left, float bottom, float right, float top)
        {
            var sk = Sketch.Ui(id, w, h);
            sk.Slice = new System.Numerics.Vector4(left, bottom, right, top);
            return sk;
        }

        // Near-white with its own shade and gloss, so a tint keeps the bar's volume.
        private static SpriteImage TintFill()
        {
            return Sketch.Paint(Sliced("ui/bar/fill/white", 256, 40, 20, 0, 20, 0), s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(2, 2, 254, 38);
                using var bar = Shapes.RoundRect(rect, 18);
                Ink.Fill(c, bar, SKColors.White);
                c.Save();
                c.ClipPath(bar, SKClipOperation.Intersect, true);
                using var low = Shapes.RoundRect(new SKRect(rect.Left - 10, rect.MidY + 4, rect.Right + 10, rect.Bottom + 10), 10);
                Ink.Fill(c, low, Tone.Hex("C9CCD8"));
                c.Restore();
                using var gloss = Shapes.RoundRect(new SKRect(16, 8, 240, 15), 3.5f);
                Ink.Fill(c, gloss, Tone.WithAlpha(Palette.White, 0.7f));
            });
        }

        private static SpriteImage Glow()
        {
            return Sketch.Paint(Sliced("ui/bar/glow", 160, 96, 56, 40, 56, 40), s =>
            {
                using var blur = SKImageFilter.CreateBlur(12f, 12f);
                using var p = new SKPaint { Color = Tone.Hex("FFD23A"), IsAntialias = true, ImageFilter = blur };
                using var band = Shapes.RoundRect(new SKRect(22, 22, 138, 74), 24);
                s.Canvas.DrawPath(band, p);
            });
        }

        private static SpriteImage Badge(string id, SKColor face)
        {
            return Sketch.Paint(Sketch.Ui(id, 128, 128), s =>
                Chunky.Body(s.Canvas, s.Ink, new SKRect(8, 6, 120, 116), new ChunkyStyle(face, 30, 10, 8, 0.3f)));
        }
    }
}
