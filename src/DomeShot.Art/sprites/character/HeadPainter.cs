using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>The head sprite: hair that falls behind, the skull in its shape, ear, nose, cheeks and beard.</summary>
    public static class HeadPainter
    {
        public static SKPath Skull(HeadFrame f, HeadShape shape)
        {
            switch (shape)
            {
                case HeadShape.Tall:
                    return Shapes.Blob(f.P(0, 1.08f), f.P(0.62f, 0.86f), f.P(0.9f, 0.2f), f.P(0.84f, -0.5f), f.P(0.42f, -0.96f), f.P(-0.3f, -0.96f), f.P(-0.84f, -0.46f), f.P(-0.9f, 0.3f), f.P(-0.58f, 0.9f));
                case HeadShape.Wide:
                    return Shapes.Blob(f.P(0, 0.92f), f.P(0.78f, 0.72f), f.P(1.1f, 0.1f), f.P(1.0f, -0.5f), f.P(0.5f, -0.88f), f.P(-0.4f, -0.88f), f.P(-1.02f, -0.44f), f.P(-1.1f, 0.22f), f.P(-0.74f, 0.76f));
                case HeadShape.Square:
                    return Shapes.RoundPolygon(f.L(0.55f), f.P(-0.95f, 0.95f), f.P(0.9f, 0.95f), f.P(0.98f, -0.9f), f.P(-0.9f, -0.92f));
                case HeadShape.Egg:
                    return Shapes.Blob(f.P(-0.1f, 1.06f), f.P(0.5f, 0.9f), f.P(0.84f, 0.3f), f.P(0.86f, -0.4f), f.P(0.46f, -0.86f), f.P(-0.3f, -0.86f), f.P(-0.8f, -0.4f), f.P(-0.88f, 0.36f), f.P(-0.62f, 0.86f));
                case HeadShape.Pear:
                    return Shapes.Blob(f.P(0, 0.9f), f.P(0.58f, 0.72f), f.P(0.88f, 0.1f), f.P(1.0f, -0.5f), f.P(0.56f, -0.94f), f.P(-0.4f, -0.94f), f.P(-0.98f, -0.5f), f.P(-0.86f, 0.14f), f.P(-0.56f, 0.74f));
                default:
                    return Shapes.Blob(f.P(0, 1f), f.P(0.7f, 0.72f), f.P(0.98f, 0.05f), f.P(0.82f, -0.6f), f.P(0.3f, -0.96f), f.P(-0.4f, -0.92f), f.P(-0.9f, -0.44f), f.P(-0.96f, 0.26f), f.P(-0.66f, 0.8f));
            }
        }

        public static void Paint(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            HairPainter.Back(s, f, d);
            using var skull = Skull(f, d.Head);
            ink.Toon(c, skull, d.Skin, 1f, 0.8f);

            // Ear, towards the back of the head.
            using var ear = Shapes.Oval(f.Cx + f.L(-0.16f), f.Cy + f.L(0.02f), f.L(0.18f), f.L(0.25f));
            ink.Toon(c, ear, d.Skin, 0.8f, 0.4f);
            using var inner = new SKPath();
            inner.AddArc(f.Box(-0.15f, -0.02f, 0.09f, 0.14f), -80, 200);
            ink.Line(c, inner, 0.5f, Tone.Shade(d.Skin, 1.4f));

            if (d.Cheeks)
            {
                using var cheek = new SKPaint { Color = Tone.WithAlpha(Palette.Pink, 0.4f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, f.L(0.04f)) };
                c.DrawOval(f.Box(0.58f, -0.26f, 0.17f, 0.11f), cheek);
            }

            if (d.Freckles)
            {
                using var dot = new SKPaint { Color = Tone.WithAlpha(Tone.Hex("B5603A"), 0.7f), IsAntialias = true };
                foreach (var (x, y) in new[] { (0.52f, -0.18f), (0.62f, -0.24f), (0.7f, -0.16f), (0.58f, -0.3f), (0.76f, -0.26f) })
                    c.DrawCircle(f.P(x, y), f.L(0.03f), dot);
            }

            BeardPainter.Paint(s, f, d);

            // The nose sticks out from the face, so it keeps its own outline.
            float n = d.Nose;
            using var nose = Shapes.Oval(f.Cx + f.L(0.9f + 0.04f * n), f.Cy + f.L(0.02f), f.L(0.17f * n), f.L(0.15f * n));
            ink.Toon(c, nose, Tone.Mix(d.Skin, Palette.Pink, 0.08f), 0.8f, 0.6f);
            ink.Gloss(c, f.Cx + f.L(0.86f + 0.04f * n), f.Cy - f.L(0.04f), f.L(0.04f * n), f.L(0.025f * n), -30f, 0.7f);

            if (d.Hair == HairStyle.Shiny)
            {
                ink.Gloss(c, f.Cx - f.L(0.25f), f.Cy - f.L(0.72f), f.L(0.22f), f.L(0.08f), -20f, 0.85f);
                ink.Gloss(c, f.Cx + f.L(0.02f), f.Cy - f.L(0.8f), f.L(0.06f), f.L(0.04f), 0f, 0.8f);
            }
        }
    }
}
