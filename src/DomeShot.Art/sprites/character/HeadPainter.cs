/*
 * Paints a side-view head in layers, and since later paint covers earlier paint, the order in
 * Paint is what puts each part in front of or behind the next. Hair at the back comes first, then
 * the skull from Skull, the ear, the optional cheeks and freckles, the beard, the nose and last
 * the shine. Positions and sizes are given in head radii and turned into canvas units by the
 * HeadFrame, so the whole face follows the head when it moves or grows.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>The head sprite: hair that falls behind, the skull in its shape, ear, nose, cheeks and beard.</summary>
    public static class HeadPainter
    {
        /// <summary>Each head shape as the corners of a blob, in head radii (x forward, y up), from the crown round the front.</summary>
        private static readonly Dictionary<HeadShape, (float X, float Y)[]> Outlines = new()
        {
            [HeadShape.Round] = new[] { (0f, 1f), (0.7f, 0.72f), (0.98f, 0.05f), (0.82f, -0.6f), (0.3f, -0.96f), (-0.4f, -0.92f), (-0.9f, -0.44f), (-0.96f, 0.26f), (-0.66f, 0.8f) },
            [HeadShape.Tall] = new[] { (0f, 1.08f), (0.62f, 0.86f), (0.9f, 0.2f), (0.84f, -0.5f), (0.42f, -0.96f), (-0.3f, -0.96f), (-0.84f, -0.46f), (-0.9f, 0.3f), (-0.58f, 0.9f) },
            [HeadShape.Wide] = new[] { (0f, 0.86f), (0.8f, 0.7f), (1.16f, 0.1f), (1.06f, -0.5f), (0.5f, -0.86f), (-0.4f, -0.86f), (-1.08f, -0.44f), (-1.16f, 0.22f), (-0.78f, 0.72f) },
            [HeadShape.Egg] = new[] { (-0.1f, 1.08f), (0.5f, 0.92f), (0.84f, 0.3f), (0.86f, -0.4f), (0.46f, -0.86f), (-0.3f, -0.86f), (-0.8f, -0.4f), (-0.88f, 0.36f), (-0.62f, 0.88f) },
            [HeadShape.Pear] = new[] { (0f, 0.88f), (0.54f, 0.72f), (0.86f, 0.1f), (1.06f, -0.52f), (0.6f, -1.0f), (-0.44f, -1.0f), (-1.04f, -0.52f), (-0.84f, 0.14f), (-0.52f, 0.72f) },
            [HeadShape.Long] = new[] { (0f, 1.12f), (0.56f, 0.96f), (0.8f, 0.3f), (0.82f, -0.6f), (0.5f, -1.12f), (-0.2f, -1.14f), (-0.74f, -0.66f), (-0.8f, 0.3f), (-0.52f, 0.96f) },
            [HeadShape.BigJaw] = new[] { (0f, 0.92f), (0.58f, 0.78f), (0.86f, 0.2f), (1.16f, -0.42f), (0.96f, -1.06f), (-0.3f, -1.06f), (-0.96f, -0.54f), (-0.94f, 0.3f), (-0.6f, 0.8f) },
            [HeadShape.Bean] = new[] { (-0.3f, 1.04f), (0.42f, 0.96f), (0.66f, 0.5f), (0.96f, -0.1f), (0.9f, -0.7f), (0.36f, -0.98f), (-0.46f, -0.9f), (-0.96f, -0.36f), (-1.04f, 0.5f) },
        };

        /// <summary>
        /// Builds a new path on each call, and the caller owns it and must dispose it, as Paint
        /// does. Square has no entry in Outlines because it needs straight sides with rounded
        /// corners, not a blob through points.
        /// </summary>
        public static SKPath Skull(HeadFrame f, HeadShape shape)
        {
            if (shape == HeadShape.Square)
                return Shapes.RoundPolygon(f.L(0.5f), f.P(-0.98f, 0.92f), f.P(0.94f, 0.92f), f.P(1.02f, -0.96f), f.P(-0.94f, -0.96f));
            // A shape without an entry falls back to Round, so the Round entry must stay in the
            // table or this lookup throws.
            var corners = Outlines.TryGetValue(shape, out var o) ? o : Outlines[HeadShape.Round];
            var points = new SKPoint[corners.Length];
            for (int i = 0; i < corners.Length; i++) points[i] = f.P(corners[i].X, corners[i].Y);
            return Shapes.Blob(points);
        }

        public static void Paint(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            HairPainter.Back(s, f, d);
            using var skull = Skull(f, d.Head);
            ink.Toon(c, skull, d.Skin, 1f, 0.8f);

            // The ear sits well back behind the eyes, so in profile ear and eye never pair up into a pair of spectacles.
            using var ear = Shapes.Oval(f.Cx + f.L(-0.46f), f.Cy + f.L(0.06f), f.L(0.15f), f.L(0.21f));
            ink.Toon(c, ear, d.Skin, 0.8f, 0.4f);
            using var inner = new SKPath();
            // Skia measures angles clockwise from the right, so 100 plus a sweep of 160 runs from
            // just past the bottom, round the back, to just short of the top. The fold stays open
            // towards the face.
            inner.AddArc(f.Box(-0.45f, -0.06f, 0.07f, 0.11f), 100, 160);
            ink.Line(c, inner, 0.5f, Tone.Shade(d.Skin, 0.9f));

            if (d.Cheeks)
            {
                // The blur is scaled by the head like the oval, so the blush keeps the same
                // softness at any head size.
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

            // Comes after the beard so that the nose lies over any whiskers that reach it.
            Nose(s, f, d);

            if (d.Hair == HairStyle.Shiny)
            {
                ink.Gloss(c, f.Cx - f.L(0.25f), f.Cy - f.L(0.72f), f.L(0.22f), f.L(0.08f), -20f, 0.85f);
                ink.Gloss(c, f.Cx + f.L(0.02f), f.Cy - f.L(0.8f), f.L(0.06f), f.L(0.04f), 0f, 0.8f);
            }
        }

        /// <summary>The nose sticks out from the face, so it keeps its own outline.</summary>
        private static void Nose(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            // Scales the nose. In the two blob styles it pushes only the tip forward, and the
            // points where the nose joins the face stay fixed.
            float n = d.Nose;
            var skin = Tone.Mix(d.Skin, Palette.Pink, 0.08f);
            switch (d.NoseShape)
            {
                case NoseStyle.Button:
                {
                    using var nose = Shapes.Oval(f.Cx + f.L(0.9f), f.Cy + f.L(0.04f), f.L(0.1f * n), f.L(0.09f * n));
                    ink.Toon(c, nose, skin, 0.6f, 0.6f);
                    break;
                }

                case NoseStyle.Long:
                {
                    // With n = 1 the two tip points lie at x 1.2 and 1.26, and with n = 0.5 at
                    // 1.05 and 1.11. The other three are the root, inside the face.
                    using var nose = Shapes.Blob(f.P(0.78f, 0.2f), f.P(0.9f + 0.3f * n, -0.02f), f.P(0.96f + 0.3f * n, -0.12f), f.P(0.84f, -0.16f), f.P(0.74f, -0.06f));
                    ink.Toon(c, nose, skin, 0.8f, 0.6f);
                    break;
                }

                case NoseStyle.Hook:
                {
                    // The bridge stays high and far forward, at y 0.12, before dropping to the tip
                    // at -0.14, which gives the bend.
                    using var nose = Shapes.Blob(f.P(0.8f, 0.26f), f.P(0.98f + 0.14f * n, 0.12f), f.P(1.02f + 0.12f * n, -0.14f), f.P(0.92f, -0.16f), f.P(0.78f, -0.06f));
                    ink.Toon(c, nose, skin, 0.8f, 0.6f);
                    break;
                }

                default:
                {
                    // The centre moves forward by only 0.04n while the radius grows by 0.17n, so a
                    // bigger nose also spreads back over the face: n = 1 spans x 0.77 to 1.11, n =
                    // 2 spans 0.64 to 1.32.
                    using var nose = Shapes.Oval(f.Cx + f.L(0.9f + 0.04f * n), f.Cy + f.L(0.02f), f.L(0.17f * n), f.L(0.15f * n));
                    ink.Toon(c, nose, skin, 0.8f, 0.6f);
                    ink.Gloss(c, f.Cx + f.L(0.86f + 0.04f * n), f.Cy - f.L(0.04f), f.L(0.04f * n), f.L(0.025f * n), -30f, 0.7f);
                    break;
                }
            }
        }
    }
}
