using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>How a chunky interface body is built: face colour, the depth of its lip, shadow and corner radius.</summary>
    public readonly record struct ChunkyStyle(SKColor Face, float Radius, float Lip = 10f, float Shadow = 8f, float Bevel = 0.42f, bool Gloss = true);

    /// <summary>
    /// The one body every panel, button, tab and bar frame is made from: a soft drop shadow, a darker lip underneath,
    /// the face with a lighter top bevel and a gloss band, and the shared outline.
    /// </summary>
    public static class Chunky
    {
        public static void Body(SKCanvas c, Ink ink, SKRect rect, ChunkyStyle s)
        {
            float r = Math.Min(s.Radius, Math.Min(rect.Width, rect.Height) * 0.5f);
            var faceRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - s.Lip);

            if (s.Shadow > 0f)
            {
                using var sp = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, 0.42f), IsAntialias = true };
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Shadow * 0.55f);
                sp.MaskFilter = blur;
                var sr = new SKRect(rect.Left + s.Shadow * 0.2f, rect.Top + s.Shadow, rect.Right + s.Shadow * 0.2f, rect.Bottom + s.Shadow * 0.6f);
                c.DrawRoundRect(sr, r, r, sp);
            }

            using var whole = Shapes.RoundRect(rect, r);
            Ink.Fill(c, whole, Tone.Shade(s.Face, 1.5f));

            using var face = Shapes.RoundRect(faceRect, r);
            Ink.Fill(c, face, s.Face);

            if (s.Bevel > 0f)
            {
                float bevelH = faceRect.Height * s.Bevel;
                var bevelRect = new SKRect(faceRect.Left, faceRect.Top, faceRect.Right, faceRect.Top + bevelH);
                c.Save();
                c.ClipPath(face, SKClipOperation.Intersect, true);
                using var bevel = Shapes.RoundRect(new SKRect(bevelRect.Left - r, bevelRect.Top - r, bevelRect.Right + r, bevelRect.Bottom), r);
                Ink.Fill(c, bevel, Tone.Light(s.Face, 0.55f));
                c.Restore();
            }

            if (s.Gloss)
            {
                float inset = ink.Outline * 1.6f;
                float gh = Math.Max(ink.Outline, Math.Min(faceRect.Height * 0.12f, 14f));
                var gr = new SKRect(faceRect.Left + r * 0.7f, faceRect.Top + inset, faceRect.Right - r * 0.7f, faceRect.Top + inset + gh);
                if (gr.Width > gh * 2)
                {
                    using var gp = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.55f), IsAntialias = true };
                    c.DrawRoundRect(gr, gh / 2, gh / 2, gp);
                }
            }

            // The seam between face and lip reads as the bottom edge of the bevelled face.
            using (var seam = new SKPath())
            {
                seam.MoveTo(faceRect.Left + r * 0.5f, faceRect.Bottom);
                seam.LineTo(faceRect.Right - r * 0.5f, faceRect.Bottom);
                c.Save();
                c.ClipPath(whole, SKClipOperation.Intersect, true);
                using var sp = new SKPaint { Color = Tone.WithAlpha(Tone.Shade(s.Face, 2.4f), 0.8f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 0.5f };
                c.DrawRoundRect(faceRect, r, r, sp);
                c.Restore();
            }

            ink.Stroke(c, whole);
        }

        /// <summary>A sunken well inside a panel: darker, with an inner shadow at the top.</summary>
        public static void Well(SKCanvas c, Ink ink, SKRect rect, SKColor color, float radius)
        {
            using var well = Shapes.RoundRect(rect, radius);
            Ink.Fill(c, well, color);
            c.Save();
            c.ClipPath(well, SKClipOperation.Intersect, true);
            using var sp = new SKPaint { Color = Tone.WithAlpha(Tone.Shade(color, 2.2f), 0.55f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink.Outline * 2.2f };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ink.Outline * 0.6f);
            sp.MaskFilter = blur;
            c.Translate(0, ink.Outline * 1.2f);
            c.DrawRoundRect(rect, radius, radius, sp);
            c.Restore();
            ink.Stroke(c, well, 0.8f);
        }
    }
}
