using SkiaSharp;

namespace DomeShot.Art.Painting
{
    /// <summary>
    /// The house style in one place: a filled shape gets its base colour, one soft shade falling to the bottom right,
    /// one highlight at the top left and the shared dark outline.
    /// </summary>
    public sealed class Ink
    {
        public float Outline { get; }

        public Ink(float outline)
        {
            Outline = outline;
        }

        /// <summary>Full treatment: base, shade, highlight, outline.</summary>
        public void Toon(SKCanvas c, SKPath path, SKColor color, float shade = 1f, float highlight = 1f, bool outline = true)
        {
            var b = path.Bounds;
            float size = Math.Max(4f, Math.Min(b.Width, b.Height));
            Fill(c, path, color);
            if (shade > 0f) ShadeCrescent(c, path, Tone.Shade(color, shade), size * 0.16f);
            if (highlight > 0f) HighlightCrescent(c, path, Tone.Light(color, highlight), size * 0.09f);
            if (outline) Stroke(c, path);
        }

        /// <summary>Flat fill with the outline only.</summary>
        public void Flat(SKCanvas c, SKPath path, SKColor color, bool outline = true)
        {
            Fill(c, path, color);
            if (outline) Stroke(c, path);
        }

        public static void Fill(SKCanvas c, SKPath path, SKColor color)
        {
            using var p = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
            c.DrawPath(path, p);
        }

        public void Stroke(SKCanvas c, SKPath path, float widthScale = 1f)
        {
            using var p = new SKPaint
            {
                Color = Palette.Outline,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Outline * widthScale,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
            };
            c.DrawPath(path, p);
        }

        /// <summary>A line in the outline colour (seams, creases) with round caps; never thinner than half the outline.</summary>
        public void Line(SKCanvas c, SKPath path, float widthScale = 0.7f, SKColor? color = null)
        {
            using var p = new SKPaint
            {
                Color = color ?? Palette.Outline,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Math.Max(Outline * 0.5f, Outline * widthScale),
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
            };
            c.DrawPath(path, p);
        }

        /// <summary>The part of the shape not covered by itself moved up-left: a crescent on the lower right, softened inside.</summary>
        public void ShadeCrescent(SKCanvas c, SKPath path, SKColor color, float depth)
        {
            using var moved = new SKPath(path);
            moved.Transform(SKMatrix.CreateTranslation(-depth * 0.75f, -depth));
            using var crescent = path.Op(moved, SKPathOp.Difference);
            if (crescent == null) return;
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var p = new SKPaint { Color = color, IsAntialias = true };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.6f, depth * 0.22f));
            p.MaskFilter = blur;
            c.DrawPath(crescent, p);
            c.Restore();
        }

        /// <summary>A thin light crescent just inside the top-left edge.</summary>
        public void HighlightCrescent(SKCanvas c, SKPath path, SKColor color, float depth)
        {
            float inset = Outline * 0.9f;
            using var moved = new SKPath(path);
            moved.Transform(SKMatrix.CreateTranslation(depth, depth * 1.1f));
            using var crescent = path.Op(moved, SKPathOp.Difference);
            if (crescent == null) return;
            crescent.Transform(SKMatrix.CreateTranslation(inset, inset));
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var p = new SKPaint { Color = color, IsAntialias = true };
            c.DrawPath(crescent, p);
            c.Restore();
        }

        /// <summary>A glossy oval dab, used on round shiny things.</summary>
        public void Gloss(SKCanvas c, float cx, float cy, float rx, float ry, float angleDegrees = -35f, float alpha = 0.85f)
        {
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(angleDegrees);
            using var p = new SKPaint { Color = Palette.White.WithAlpha((byte)(alpha * 255)), IsAntialias = true };
            c.DrawOval(0, 0, rx, ry, p);
            c.Restore();
        }

        /// <summary>The soft oval shadow everything on the ground stands on.</summary>
        public static void GroundShadow(SKCanvas c, SKRect oval, float alpha = 0.38f)
        {
            using var p = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, alpha), IsAntialias = true };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, oval.Height * 0.18f);
            p.MaskFilter = blur;
            c.DrawOval(oval, p);
        }

        /// <summary>A soft glow disc behind special things.</summary>
        public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color, float alpha = 0.8f)
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
                new[] { Tone.WithAlpha(color, alpha), Tone.WithAlpha(color, alpha * 0.35f), Tone.WithAlpha(color, 0f) },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(cx, cy, radius, p);
        }
    }
}
