using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The referee of the final whistle, in the characters' side view but facing left, towards the play from the right
    /// corner of the screen. Parts for the interface rig, each with its pivot at its joint: "referee/head" and
    /// "referee/head/blowing" (pivot at the neck), "referee/torso", "referee/leg/front" and "referee/leg/back" (at the hip),
    /// "referee/arm/whistle" (bent, the whistle in its fist) and "referee/arm/point" (at the shoulder).
    /// </summary>
    public sealed class RefereePainter : SpritePainter
    {
        /// <summary>Sprite pixels per reference pixel of the interface, so the referee stays sharp on a large window.</summary>
        public const float Density = 1.5f;

        /// <summary>One part's box in reference pixels of the figure (y up, origin between the boots): left, bottom, right, top, and the joint.</summary>
        public readonly record struct PartBox(float Left, float Bottom, float Right, float Top, Vector2 Joint)
        {
            public int Width => (int)MathF.Round((Right - Left) * Density);
            public int Height => (int)MathF.Round((Top - Bottom) * Density);
            public Vector2 Pivot => new((Joint.X - Left) / (Right - Left), (Joint.Y - Bottom) / (Top - Bottom));
        }

        // Each box is in the part's own coordinates with the joint at the origin, so the rig can place it by its joint.
        public static readonly PartBox Head = new(-86f, -14f, 78f, 134f, Vector2.Zero);
        public static readonly PartBox Torso = new(-62f, -44f, 58f, 118f, Vector2.Zero);
        public static readonly PartBox Leg = new(-44f, -108f, 20f, 10f, Vector2.Zero);
        public static readonly PartBox WhistleArm = new(-78f, -74f, 20f, 18f, Vector2.Zero);
        public static readonly PartBox PointArm = new(-22f, -118f, 22f, 18f, Vector2.Zero);

        private static readonly SKColor Skin = Tone.Hex("F2B98B");
        private static readonly SKColor Hair = Tone.Hex("4A3328");
        private static readonly SKColor Shirt = Tone.Hex("F7F4EE");
        private static readonly SKColor Stripe = Tone.Hex("2B2640");
        private static readonly SKColor Shorts = Tone.Hex("2E2A44");
        private static readonly SKColor Boot = Tone.Hex("3A3550");
        private static readonly SKColor Metal = Tone.Hex("D5DCEA");
        private static readonly SKColor Cord = Tone.Hex("F2403A");

        public RefereePainter()
        {
            Add("referee/head", () => Part("referee/head", Head, (s, f) => PaintHead(s, f, false)));
            Add("referee/head/blowing", () => Part("referee/head/blowing", Head, (s, f) => PaintHead(s, f, true)));
            Add("referee/torso", () => Part("referee/torso", Torso, PaintTorso));
            Add("referee/leg/front", () => Part("referee/leg/front", Leg, (s, f) => PaintLeg(s, f, false)));
            Add("referee/leg/back", () => Part("referee/leg/back", Leg, (s, f) => PaintLeg(s, f, true)));
            Add("referee/arm/whistle", () => Part("referee/arm/whistle", WhistleArm, PaintWhistleArm));
            Add("referee/arm/point", () => Part("referee/arm/point", PointArm, PaintPointArm));
        }

        /// <summary>Maps a part's reference pixels (y up, joint at the origin) onto its canvas.</summary>
        private readonly struct Frame
        {
            private readonly PartBox _box;

            public Frame(PartBox box) => _box = box;

            public SKPoint P(float x, float y) => new((x - _box.Left) * Density, (_box.Top - y) * Density);

            public float L(float length) => length * Density;

            public SKRect Box(float cx, float cy, float rx, float ry) => new(P(cx - rx, 0).X, P(0, cy + ry).Y, P(cx + rx, 0).X, P(0, cy - ry).Y);
        }

        private static SpriteImage Part(string id, PartBox box, Action<Sketch, Frame> paint)
        {
            var sk = Sketch.Ui(id, box.Width, box.Height, Density);
            sk.Pivot = box.Pivot;
            return Sketch.Paint(sk, s => paint(s, new Frame(box)));
        }

        /// <summary>Parts on the far side of the body are a touch darker, as the characters' are.</summary>
        private static SKColor Far(SKColor c, bool back) => back ? Tone.Shade(c, 0.35f) : c;

        private static void PaintHead(Sketch s, Frame f, bool blowing)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            const float cx = -4f, cy = 58f;

            // Hair behind the skull: short at the back, with a flat top.
            using var back = Shapes.Blob(f.P(cx + 10f, cy + 66f), f.P(cx + 52f, cy + 52f), f.P(cx + 66f, cy + 12f), f.P(cx + 58f, cy - 22f), f.P(cx + 20f, cy - 6f), f.P(cx - 30f, cy + 40f));
            ink.Toon(c, back, Hair, 0.8f, 0.4f);

            // A long, square-jawed skull: a grown-up beside the players' round heads.
            using var skull = Shapes.RoundPolygon(f.L(26f), f.P(cx - 54f, cy + 56f), f.P(cx + 50f, cy + 58f), f.P(cx + 58f, cy - 40f), f.P(cx + 14f, cy - 66f), f.P(cx - 50f, cy - 60f));
            float puff = blowing ? 1f : 0f;
            ink.Toon(c, skull, Skin, 1f, 0.8f);

            using var ear = Shapes.Oval(f.P(cx + 20f, 0).X, f.P(0, cy + 2f).Y, f.L(11f), f.L(15f));
            ink.Toon(c, ear, Skin, 0.8f, 0.4f);
            using var earInner = new SKPath();
            earInner.AddArc(f.Box(cx + 21f, cy + 2f, 5f, 8f), -80, 200);
            ink.Line(c, earInner, 0.5f, Tone.Shade(Skin, 1.4f));

            // Flat-top fringe and a tidy sideburn.
            using var top = Shapes.RoundPolygon(f.L(10f), f.P(cx - 58f, cy + 42f), f.P(cx - 56f, cy + 74f), f.P(cx + 54f, cy + 76f), f.P(cx + 58f, cy + 40f), f.P(cx + 20f, cy + 46f), f.P(cx - 20f, cy + 50f));
            ink.Toon(c, top, Hair, 0.9f, 0.7f);
            using var burn = Shapes.RoundRect(new SKRect(f.P(cx + 8f, 0).X, f.P(0, cy + 44f).Y, f.P(cx + 16f, 0).X, f.P(0, cy + 14f).Y), f.L(4f));
            Ink.Fill(c, burn, Hair);

            // Cheek: puffed out and rosy while he blows.
            using var cheek = new SKPaint { Color = Tone.WithAlpha(Palette.Pink, 0.3f + 0.25f * puff), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, f.L(4f)) };
            c.DrawOval(f.Box(cx - 22f, cy - 22f, 14f + 5f * puff, 10f + 4f * puff), cheek);
            if (blowing)
            {
                using var bulge = new SKPath();
                bulge.AddArc(f.Box(cx - 30f, cy - 26f, 18f, 16f), 100, 120);
                ink.Line(c, bulge, 0.5f, Tone.Shade(Skin, 1.2f));
            }

            // One eye seen from the side: a white oval, a pupil looking ahead, a stern brow.
            var eye = f.P(cx - 30f, cy + 14f);
            using var white = Shapes.Oval(eye.X, eye.Y, f.L(blowing ? 9f : 10f), f.L(blowing ? 8f : 13f));
            ink.Toon(c, white, Palette.White, 0.6f, 0f);
            using var pupil = Shapes.Circle(eye.X - f.L(4f), eye.Y + f.L(1f), f.L(5.5f));
            Ink.Fill(c, pupil, Palette.Outline);
            ink.Gloss(c, eye.X - f.L(5.5f), eye.Y - f.L(1.5f), f.L(1.8f), f.L(1.4f), 0f, 0.9f);
            using var brow = new SKPath();
            brow.MoveTo(f.P(cx - 44f, cy + 30f));
            brow.LineTo(f.P(cx - 16f, cy + (blowing ? 36f : 32f)));
            ink.Line(c, brow, 1.8f, Hair);

            // The nose sticks out forward and keeps its own outline.
            using var nose = Shapes.Oval(f.P(cx - 62f, 0).X, f.P(0, cy - 2f).Y, f.L(13f), f.L(11f));
            ink.Toon(c, nose, Tone.Mix(Skin, Palette.Pink, 0.1f), 0.8f, 0.6f);
            ink.Gloss(c, f.P(cx - 64f, 0).X, f.P(0, cy + 2f).Y, f.L(3f), f.L(2f), -30f, 0.7f);

            // A bushy moustache over the mouth.
            using var moustache = Shapes.Blob(f.P(cx - 62f, cy - 14f), f.P(cx - 44f, cy - 10f), f.P(cx - 30f, cy - 16f), f.P(cx - 36f, cy - 24f), f.P(cx - 52f, cy - 22f), f.P(cx - 64f, cy - 24f));
            ink.Toon(c, moustache, Hair, 0.7f, 0.5f);

            if (blowing)
            {
                using var o = Shapes.Oval(f.P(cx - 56f, 0).X, f.P(0, cy - 32f).Y, f.L(6f), f.L(6f));
                ink.Flat(c, o, Tone.Hex("7A2E3A"));
            }
            else
            {
                using var mouth = new SKPath();
                mouth.MoveTo(f.P(cx - 58f, cy - 34f));
                mouth.QuadTo(f.P(cx - 48f, cy - 38f), f.P(cx - 38f, cy - 32f));
                ink.Line(c, mouth, 0.9f);
            }
        }

        private static void PaintTorso(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;

            using var neck = Shapes.Capsule(f.P(2f, 92f), f.P(0f, 104f), f.L(13f), f.L(12f));
            ink.Toon(c, neck, Skin, 0.8f, 0.3f);

            using var shorts = Shapes.RoundPolygon(f.L(8f), f.P(-46f, 14f), f.P(44f, 14f), f.P(48f, -40f), f.P(-50f, -40f));
            ink.Toon(c, shorts, Shorts, 1f, 0.6f);

            // A slight belly forward: the referee is no athlete.
            using var shirt = Shapes.Blob(f.P(-44f, 0f), f.P(-56f, 44f), f.P(-42f, 92f), f.P(0f, 104f), f.P(40f, 94f), f.P(50f, 50f), f.P(44f, 0f), f.P(0f, -6f));
            Ink.Fill(c, shirt, Shirt);
            c.Save();
            c.ClipPath(shirt, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { Color = Stripe, IsAntialias = true };
            for (float x = -60f; x < 60f; x += 24f)
                c.DrawRect(new SKRect(f.P(x, 0).X, f.P(0, 110f).Y, f.P(x + 10f, 0).X, f.P(0, -10f).Y), stripe);
            c.Restore();
            ink.ShadeCrescent(c, shirt, Tone.Shade(Shirt, 1f), f.L(14f));
            ink.HighlightCrescent(c, shirt, Tone.Light(Shirt, 0.7f), f.L(6f));
            ink.Stroke(c, shirt);

            // Collar and belt in the dark of the kit; the badge on the chest is gold.
            using var collar = Shapes.RoundPolygon(f.L(4f), f.P(-22f, 100f), f.P(18f, 102f), f.P(4f, 86f));
            ink.Toon(c, collar, Stripe, 0.5f, 0.5f);
            using var belt = Shapes.RoundRect(new SKRect(f.P(-48f, 0).X, f.P(0, 8f).Y, f.P(46f, 0).X, f.P(0, -2f).Y), f.L(4f));
            ink.Toon(c, belt, Stripe, 0.4f, 0.5f);
            using var badge = Shapes.Shield(f.P(-18f, 0).X, f.P(0, 74f).Y, f.L(16f), f.L(19f));
            ink.Toon(c, badge, Palette.Gold, 0.6f, 0.7f);
        }

        private static void PaintLeg(Sketch s, Frame f, bool back)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var thigh = Shapes.Capsule(f.P(0f, 0f), f.P(-2f, -44f), f.L(14f), f.L(12f));
            ink.Toon(c, thigh, Far(Skin, back), 0.9f, 0.5f);

            using var sock = Shapes.Capsule(f.P(-2f, -42f), f.P(0f, -82f), f.L(12.5f), f.L(11f));
            ink.Toon(c, sock, Far(Stripe, back), 1f, 0.6f);
            c.Save();
            c.ClipPath(sock, SKClipOperation.Intersect, true);
            using var band = new SKPaint { Color = Far(Shirt, back), IsAntialias = true };
            c.DrawRect(new SKRect(f.P(-20f, 0).X, f.P(0, -44f).Y, f.P(20f, 0).X, f.P(0, -51f).Y), band);
            c.Restore();
            ink.Stroke(c, sock);

            // The boot points forward, to the left.
            var colour = Far(Boot, back);
            using var boot = new SKPath();
            boot.MoveTo(f.P(12f, -78f));
            boot.LineTo(f.P(-8f, -78f));
            boot.CubicTo(f.P(-18f, -84f), f.P(-36f, -86f), f.P(-38f, -94f));
            boot.QuadTo(f.P(-40f, -102f), f.P(-30f, -102f));
            boot.LineTo(f.P(10f, -102f));
            boot.QuadTo(f.P(16f, -102f), f.P(16f, -94f));
            boot.LineTo(f.P(16f, -84f));
            boot.QuadTo(f.P(16f, -78f), f.P(12f, -78f));
            boot.Close();
            ink.Toon(c, boot, colour, 1f, 0.9f);
            c.Save();
            c.ClipPath(boot, SKClipOperation.Intersect, true);
            using var sole = new SKPaint { Color = Tone.Shade(colour, 1.6f), IsAntialias = true };
            c.DrawRect(new SKRect(f.P(-44f, 0).X, f.P(0, -97f).Y, f.P(20f, 0).X, f.P(0, -106f).Y), sole);
            c.Restore();
            ink.Stroke(c, boot);
        }

        private static void PaintWhistleArm(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var elbow = new Vector2(2f, -46f);
            var wrist = new Vector2(-30f, -30f);
            using var fore = Shapes.Capsule(f.P(elbow.X, elbow.Y), f.P(wrist.X, wrist.Y), f.L(9f), f.L(8f));
            ink.Toon(c, fore, Skin, 0.9f, 0.5f);
            Sleeve(s, f, elbow, false);

            // The whistle sits in the fist, its mouthpiece pointing along the forearm.
            using var cord = new SKPath();
            cord.MoveTo(f.P(wrist.X + 4f, wrist.Y - 6f));
            cord.QuadTo(f.P(wrist.X + 14f, wrist.Y - 26f), f.P(wrist.X + 26f, wrist.Y - 12f));
            ink.Line(c, cord, 0.6f, Cord);
            using var barrel = Shapes.Circle(f.P(wrist.X - 14f, 0).X, f.P(0, wrist.Y + 6f).Y, f.L(9f));
            ink.Toon(c, barrel, Metal, 0.8f, 0.9f);
            using var mouthpiece = Shapes.RoundPolygon(f.L(3f), f.P(wrist.X - 12f, wrist.Y + 12f), f.P(wrist.X - 30f, wrist.Y + 17f), f.P(wrist.X - 30f, wrist.Y + 9f), f.P(wrist.X - 14f, wrist.Y + 2f));
            ink.Toon(c, mouthpiece, Metal, 0.8f, 0.9f);
            Fist(s, f, wrist, false);
        }

        private static void PaintPointArm(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var elbow = new Vector2(0f, -46f);
            var wrist = new Vector2(0f, -86f);
            using var fore = Shapes.Capsule(f.P(elbow.X, elbow.Y), f.P(wrist.X, wrist.Y), f.L(9f), f.L(8f));
            ink.Toon(c, fore, Far(Skin, true), 0.9f, 0.5f);
            Sleeve(s, f, elbow, true);

            // An open hand with the index finger straight out.
            using var finger = Shapes.Capsule(f.P(wrist.X - 2f, wrist.Y - 8f), f.P(wrist.X - 2f, wrist.Y - 26f), f.L(4.5f), f.L(4f));
            ink.Toon(c, finger, Far(Skin, true), 0.6f, 0.5f);
            Fist(s, f, wrist, true);
        }

        /// <summary>The short striped sleeve from the shoulder down to above the elbow.</summary>
        private static void Sleeve(Sketch s, Frame f, Vector2 elbow, bool back)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var sleeve = Shapes.Capsule(f.P(0f, 0f), f.P(elbow.X * 0.8f, elbow.Y * 0.7f), f.L(14f), f.L(12f));
            Ink.Fill(c, sleeve, Far(Shirt, back));
            c.Save();
            c.ClipPath(sleeve, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { Color = Far(Stripe, back), IsAntialias = true };
            c.DrawRect(new SKRect(f.P(-5f, 0).X, f.P(0, 20f).Y, f.P(5f, 0).X, f.P(0, -50f).Y), stripe);
            c.Restore();
            ink.ShadeCrescent(c, sleeve, Tone.Shade(Far(Shirt, back), 1f), f.L(6f));
            ink.Stroke(c, sleeve);
        }

        private static void Fist(Sketch s, Frame f, Vector2 wrist, bool back)
        {
            using var fist = Shapes.Circle(f.P(wrist.X, 0).X, f.P(0, wrist.Y).Y, f.L(11f));
            s.Ink.Toon(s.Canvas, fist, Far(Skin, back), 0.8f, 0.6f);
            using var knuckle = new SKPath();
            knuckle.AddArc(f.Box(wrist.X - 3f, wrist.Y, 6f, 6f), 120, 110);
            s.Ink.Line(s.Canvas, knuckle, 0.45f, Tone.Shade(Skin, 1.4f));
        }
    }
}
