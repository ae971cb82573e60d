/*
 * Paints the body parts of a character, each on its own canvas around the joint it turns on.
 * BodyFrame converts metres from that joint into pixels, and the painters take their proportions
 * from the geometry, their colours from the kit and skin, and their extras from the rarity. Within
 * a part the order of drawing is what hides the seams, since later shapes cover the ends of
 * earlier ones. Where a detail is clipped to a shape, the outline is stroked again afterwards
 * because the detail has painted over its inner half. Arms, legs and boots are drawn once per
 * side, with a flag that darkens the far one.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>Maps body metres (x forward, y up, origin at the part's joint) onto a canvas.</summary>
    public readonly struct BodyFrame
    {
        /// <summary>
        /// X0 and Y0 are the joint's place on the canvas in pixels, and Ppu is the number of pixels
        /// to a metre.
        /// </summary>
        public readonly float X0, Y0, Ppu;

        public BodyFrame(float x0, float y0, float ppu)
        {
            X0 = x0;
            Y0 = y0;
            Ppu = ppu;
        }

        /// <summary>
        /// Canvas rows grow downwards, so y is subtracted. With the joint at (10, 100) and 50
        /// pixels to the metre, P(0.2, 0.4) gives (20, 80).
        /// </summary>
        public SKPoint P(float x, float y) => new(X0 + x * Ppu, Y0 - y * Ppu);

        /// <summary>
        /// For sizes such as radii, which scale but have no origin and no direction.
        /// </summary>
        public float L(float metres) => metres * Ppu;
    }

    /// <summary>Torso with shorts, arms, legs and boots in a kit's colours, with the trims that rarity adds.</summary>
    public static class BodyPainter
    {
        /// <summary>Parts behind the body are painted a touch darker so the two sides read apart.</summary>
        private static SKColor Back(SKColor c, bool back) => back ? Tone.Shade(c, 0.35f) : c;

        /// <summary>
        /// The origin lies at the hips: the shorts reach below zero and the neck ends just above
        /// the torso's length. Neck, shorts and shirt are painted in that order, so the shirt
        /// covers the neck's base and the waistband.
        /// </summary>
        public static void Torso(Sketch s, BodyFrame b, CharacterDesign d, CharacterGeometry g, Kit kit)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            float w = g.TorsoWidth / 2, t = g.TorsoLength;
            // A build of 1.25 or wider gets the rounded outline, whose belly bulges forward to
            // 1.22 half-widths at 0.45 of the height. Slimmer builds get the polygon, which is
            // widest near the shoulders.
            bool chubby = d.BodyWidth >= 1.25f;

            using var neck = Shapes.Capsule(b.P(0.01f, t - 0.08f), b.P(0.03f, t + 0.05f), b.L(0.075f), b.L(0.07f));
            ink.Toon(c, neck, d.Skin, 0.8f, 0.3f);

            using var shorts = Shapes.RoundPolygon(b.L(0.06f), b.P(-w * 0.98f, 0.18f), b.P(w * 1.0f, 0.18f), b.P(w * 1.04f, -0.14f), b.P(-w * 1.02f, -0.14f));
            ink.Toon(c, shorts, kit.Shorts, 1f, 0.6f);
            // The trims add up through >= comparisons, so the rarity values must stay in rising
            // order: Legendary also gets what Rare and Epic get.
            if (d.Rarity >= Rarity.Rare)
            {
                // The rectangle needs its edges in pixel order. The higher y in metres gives the
                // smaller pixel row, so 0.16 is the top and -0.12 the bottom; only one coordinate
                // of each P call is used.
                using var stripe = Shapes.RoundRect(new SKRect(b.P(-w * 0.2f, 0).X, b.P(0, 0.16f).Y, b.P(w * 0.05f, 0).X, b.P(0, -0.12f).Y), b.L(0.02f));
                c.Save();
                c.ClipPath(shorts, SKClipOperation.Intersect, true);
                Ink.Fill(c, stripe, kit.Trim);
                c.Restore();
                ink.Stroke(c, shorts);
            }

            using var shirt = chubby
                ? Shapes.Blob(b.P(-w, 0.12f), b.P(-w * 1.06f, t * 0.55f), b.P(-w * 0.8f, t * 0.92f), b.P(0, t), b.P(w * 0.8f, t * 0.9f), b.P(w * 1.22f, t * 0.45f), b.P(w * 1.08f, 0.12f), b.P(0, 0.06f))
                : Shapes.RoundPolygon(b.L(0.12f), b.P(-w, 0.1f), b.P(-w * 1.04f, t * 0.7f), b.P(-w * 0.7f, t), b.P(w * 0.74f, t), b.P(w * 1.08f, t * 0.7f), b.P(w * 1.0f, 0.1f));
            // The shirt is built in steps because the pattern has to go between the base colour
            // and the shading. The crescents then shade the pattern along with the cloth.
            Ink.Fill(c, shirt, kit.Shirt);
            c.Save();
            c.ClipPath(shirt, SKClipOperation.Intersect, true);
            KitPatterns.Paint(c, ink, b, g, kit, d);
            if (d.Rarity == Rarity.Legendary)
            {
                // Shrinking the shirt about a point at half its height, and not about the hips,
                // insets the gold line at the top and the bottom alike.
                using var piping = Shapes.Transformed(shirt, SKMatrix.CreateScale(0.9f, 0.92f, b.X0, b.Y0 - b.L(t * 0.5f)));
                ink.Line(c, piping, 0.6f, Palette.Gold);
            }

            c.Restore();
            ink.ShadeCrescent(c, shirt, Tone.Shade(kit.Shirt, 1f), b.L(0.1f));
            ink.HighlightCrescent(c, shirt, Tone.Light(kit.Shirt, 0.7f), b.L(0.04f));
            // Stroked after the clip is lifted, since the clip would cut away the outer half of
            // the line.
            ink.Stroke(c, shirt);

            // Collar: a simple V, trimmed from rare up.
            using var collar = new SKPath();
            collar.MoveTo(b.P(-0.05f, t - 0.01f));
            collar.LineTo(b.P(0.04f, t - 0.1f));
            collar.LineTo(b.P(0.11f, t - 0.01f));
            ink.Line(c, collar, d.Rarity >= Rarity.Rare ? 1.4f : 0.7f, d.Rarity >= Rarity.Rare ? kit.Trim : Palette.Outline);
            if (d.Rarity >= Rarity.Epic)
            {
                using var emblem = Shapes.Circle(b.P(w * 0.45f, t * 0.62f).X, b.P(0, t * 0.62f).Y, b.L(0.06f));
                ink.Toon(c, emblem, d.Rarity == Rarity.Legendary ? Palette.Gold : d.Accent2, 0.5f, 0.6f);
                using var star = Shapes.Star(b.P(w * 0.45f, 0).X, b.P(0, t * 0.62f).Y, b.L(0.035f), b.L(0.016f), 5);
                // The star uses the shirt's colour so it looks cut out of the emblem.
                Ink.Fill(c, star, kit.Shirt);
                // The belt covers y 0.1 to 0.16, inside the stretch where shirt and shorts
                // overlap, and so hides the hem.
                using var belt = Shapes.RoundRect(new SKRect(b.P(-w, 0).X, b.P(0, 0.16f).Y, b.P(w * 1.05f, 0).X, b.P(0, 0.1f).Y), b.L(0.03f));
                ink.Toon(c, belt, d.Accent, 0.5f, 0.5f);
            }
        }

        /// <summary>
        /// The shoulder is the origin and the arm hangs towards negative y. Forearm, sleeve and
        /// fist are painted in that order, so the sleeve covers the elbow end and the fist the
        /// wrist end.
        /// </summary>
        public static void Arm(Sketch s, BodyFrame b, CharacterDesign d, CharacterGeometry g, Kit kit, bool back)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            float l = g.ArmLength, w = g.ArmWidth;
            // Joints are shares of the arm's length. For an arm of 0.5 the elbow is at -0.24, the
            // wrist at -0.44 and the fist's centre at -0.5; the growing x gives a slight forward
            // bend.
            var elbow = new SKPoint(0.03f, -l * 0.48f);
            var wrist = new SKPoint(0.07f, -l * 0.88f);
            using var fore = Shapes.Capsule(b.P(elbow.X, elbow.Y), b.P(wrist.X, wrist.Y), b.L(w * 0.92f), b.L(w * 0.8f));
            ink.Toon(c, fore, Back(d.Skin, back), 0.9f, 0.5f);
            if (d.Rarity >= Rarity.Epic)
            {
                using var band = Shapes.Capsule(b.P(wrist.X - 0.01f, wrist.Y + 0.07f), b.P(wrist.X, wrist.Y + 0.01f), b.L(w * 0.95f), b.L(w * 0.9f));
                ink.Toon(c, band, Back(d.Accent, back), 0.6f, 0.5f);
            }

            using var sleeve = Shapes.Capsule(b.P(0, 0), b.P(elbow.X - 0.005f, elbow.Y + 0.04f), b.L(w * 1.15f), b.L(w * 1.05f));
            ink.Toon(c, sleeve, Back(kit.Shirt, back), 1f, 0.6f);
            if (d.Rarity >= Rarity.Rare)
            {
                using var cuff = Shapes.Capsule(b.P(elbow.X - 0.01f, elbow.Y + 0.09f), b.P(elbow.X - 0.005f, elbow.Y + 0.04f), b.L(w * 1.1f), b.L(w * 1.05f));
                ink.Toon(c, cuff, Back(kit.Trim, back), 0.5f, 0.4f);
            }

            using var fist = Shapes.Circle(b.P(wrist.X + 0.01f, 0).X, b.P(0, -l).Y, b.L(w * 1.2f));
            ink.Toon(c, fist, Back(d.Skin, back), 0.8f, 0.6f);
            using var knuckle = new SKPath();
            // Angles run clockwise from the forward direction, so starting at -60 and sweeping 120
            // draws only the front of the oval.
            knuckle.AddArc(new SKRect(b.P(wrist.X - 0.04f, 0).X, b.P(0, -l + 0.05f).Y, b.P(wrist.X + 0.08f, 0).X, b.P(0, -l - 0.03f).Y), -60, 120);
            ink.Line(c, knuckle, 0.45f, Tone.Shade(d.Skin, 1.4f));
        }

        public static void Leg(Sketch s, BodyFrame b, CharacterDesign d, CharacterGeometry g, Kit kit, bool back)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            float l = g.LegLength, w = g.LegWidth;
            var knee = new SKPoint(0.02f, -l * 0.48f);
            using var thigh = Shapes.Capsule(b.P(0, 0), b.P(knee.X, knee.Y), b.L(w * 1.05f), b.L(w * 0.92f));
            ink.Toon(c, thigh, Back(d.Skin, back), 0.9f, 0.5f);
            // The sock starts 0.04 below the knee, leaving some skin bare, and covers the thigh's
            // lower end. It runs down to the full leg length.
            using var sock = Shapes.Capsule(b.P(knee.X, knee.Y - 0.04f), b.P(0, -l), b.L(w * 0.95f), b.L(w * 0.82f));
            ink.Toon(c, sock, Back(kit.Socks, back), 1f, 0.6f);
            c.Save();
            c.ClipPath(sock, SKClipOperation.Intersect, true);
            using var band = new SKPaint { Color = Back(kit.Trim, back) };
            // The band is simply made wider than the sock, 0.2 to either side, and the clip trims
            // it to the leg's shape.
            c.DrawRect(new SKRect(b.P(-0.2f, 0).X, b.P(0, knee.Y - 0.06f).Y, b.P(0.2f, 0).X, b.P(0, knee.Y - 0.11f).Y), band);
            c.Restore();
            ink.Stroke(c, sock);
        }

        /// <summary>
        /// The origin is at the ankle, with the toe pointing towards positive x and the flat
        /// underside at y -0.095.
        /// </summary>
        public static void Boot(Sketch s, BodyFrame b, CharacterDesign d, CharacterGeometry g, Kit kit, bool back)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var colour = Back(kit.Boots, back);
            using var boot = new SKPath();
            boot.MoveTo(b.P(-0.08f, 0.06f));
            boot.LineTo(b.P(0.06f, 0.06f));
            boot.CubicTo(b.P(0.12f, 0.02f), b.P(0.24f, 0.0f), b.P(0.25f, -0.05f));
            boot.QuadTo(b.P(0.26f, -0.095f), b.P(0.2f, -0.095f));
            boot.LineTo(b.P(-0.07f, -0.095f));
            boot.QuadTo(b.P(-0.11f, -0.095f), b.P(-0.11f, -0.05f));
            boot.LineTo(b.P(-0.11f, 0.02f));
            boot.QuadTo(b.P(-0.11f, 0.06f), b.P(-0.08f, 0.06f));
            boot.Close();
            ink.Toon(c, boot, colour, 1f, 0.9f);
            using var sole = new SKPaint { Color = Tone.Shade(colour, 1.6f), IsAntialias = true };
            c.Save();
            c.ClipPath(boot, SKClipOperation.Intersect, true);
            // The sole reaches down to -0.12 but the clip ends it at the boot's underside, so a
            // strip from -0.06 to -0.095 remains.
            c.DrawRect(new SKRect(b.P(-0.2f, 0).X, b.P(0, -0.06f).Y, b.P(0.3f, 0).X, b.P(0, -0.12f).Y), sole);
            c.Restore();
            using var stripe = new SKPath();
            stripe.MoveTo(b.P(0.0f, 0.03f));
            stripe.LineTo(b.P(0.12f, -0.04f));
            ink.Line(c, stripe, 1.3f, Back(d.Rarity >= Rarity.Epic ? d.Accent : kit.Trim, back));
            ink.Stroke(c, boot);
            foreach (var x in new[] { -0.06f, 0.05f, 0.16f })
            {
                // Studs start on the underside at -0.095 and stick out 0.03 below it, which is why
                // they are drawn without the clip.
                using var stud = Shapes.RoundRect(new SKRect(b.P(x - 0.018f, 0).X, b.P(0, -0.095f).Y, b.P(x + 0.018f, 0).X, b.P(0, -0.125f).Y), b.L(0.01f));
                Ink.Fill(c, stud, Palette.Outline);
            }
        }
    }
}
