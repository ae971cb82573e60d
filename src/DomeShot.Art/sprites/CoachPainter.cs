/*
 * Draws the coach as separate sprites that a rig can turn and overlay. Each part has a PartBox in
 * reference units with y up and its joint at the origin; the box gives the sprite's pixel size and
 * pivot, and a Frame built from the same box turns reference points into canvas pixels with y
 * down. The constructor registers each part, Part sets up the sketch and runs the matching paint
 * method, and the mouth and eyelid overlays must line up with features drawn in PaintHead. Within
 * a method later shapes cover earlier ones.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The coach who talks the player through every tutorial: a bust in a tracksuit and a cap, turned three-quarters
    /// to the right, towards his speech bubble. Parts for his interface rig, each with its pivot at its joint:
    /// "coach/torso" (at the waist), "coach/head" (at the neck), "coach/arm" (at the shoulder), and the overlays the
    /// clips switch: "coach/mouth/talk" (the open mouth) and "coach/eyelids" (a blink).
    /// </summary>
    public sealed class CoachPainter : SpritePainter
    {
        /// <summary>
        /// Canvas pixels per reference unit. It scales the sprite size and each point and length
        /// that goes through Frame, so changing it resizes the sprites without moving their joints.
        /// </summary>
        public const float Density = 1.5f;

        /// <summary>One part's box in reference pixels (y up, the joint at the origin).</summary>
        public readonly record struct PartBox(float Left, float Bottom, float Right, float Top)
        {
            /// <summary>
            /// The boxes here come out whole, such as the torso's 184 * 1.5 = 276. A half would
            /// round to the even neighbour: a width of 55 gives 82.5 and so 82.
            /// </summary>
            public int Width => (int)MathF.Round((Right - Left) * Density);
            public int Height => (int)MathF.Round((Top - Bottom) * Density);
            public float W => Right - Left;
            public float H => Top - Bottom;
            /// <summary>
            /// The origin as a fraction of the box, measured from the left and bottom edges. For
            /// the arm that is 26 / 54 = 0.48 across and 118 / 140 = 0.84 up, the shoulder. The box
            /// must have a width and height above zero.
            /// </summary>
            public Vector2 Pivot => new(-Left / (Right - Left), -Bottom / (Top - Bottom));
        }

        public static readonly PartBox Torso = new(-92f, -6f, 92f, 146f);
        public static readonly PartBox Head = new(-74f, -8f, 102f, 156f);
        public static readonly PartBox Arm = new(-26f, -118f, 28f, 22f);
        public static readonly PartBox Mouth = new(-20f, -16f, 20f, 16f);
        public static readonly PartBox Eyelids = new(-22f, -18f, 56f, 18f);

        /// <summary>Where the overlays sit on the head, in the head's reference pixels.</summary>
        public static readonly Vector2 MouthOnHead = new(30f, 36f);
        /// <summary>
        /// PaintHead derives the open eyes from this point, at x -2 and 32 from it. PaintEyelids
        /// repeats those two offsets as literals, so they must be changed together or the lids miss
        /// the eyes.
        /// </summary>
        public static readonly Vector2 EyesOnHead = new(0f, 78f);

        /// <summary>
        /// Used for the head and the eyelids alike, so a blink blends into the face.
        /// </summary>
        private static readonly SKColor Skin = Tone.Hex("E9A57A");
        private static readonly SKColor Hair = Tone.Hex("5A3A26");
        private static readonly SKColor Suit = Tone.Hex("2F8CF0");
        private static readonly SKColor SuitDeep = Tone.Hex("1F5FB8");
        private static readonly SKColor Stripe = Tone.Hex("FFFDF7");
        private static readonly SKColor Cap = Tone.Hex("F2403A");
        private static readonly SKColor Metal = Tone.Hex("D5DCEA");

        public CoachPainter()
        {
            Add("coach/torso", () => Part("coach/torso", Torso, PaintTorso));
            Add("coach/head", () => Part("coach/head", Head, PaintHead));
            Add("coach/arm", () => Part("coach/arm", Arm, PaintArm));
            Add("coach/mouth/talk", () => Part("coach/mouth/talk", Mouth, PaintMouth));
            Add("coach/eyelids", () => Part("coach/eyelids", Eyelids, PaintEyelids));
        }

        private readonly struct Frame
        {
            private readonly PartBox _box;

            public Frame(PartBox box) => _box = box;

            /// <summary>
            /// Moves the origin to the box's top left corner and flips y. In the torso box the
            /// joint (0, 0) becomes (138, 219) on a canvas 228 high, 9 pixels above the bottom
            /// edge, which matches the pivot of 6 / 152.
            /// </summary>
            public SKPoint P(float x, float y) => new((x - _box.Left) * Density, (_box.Top - y) * Density);

            /// <summary>
            /// For radii and stroke widths, which need the scale but neither the shift nor the flip
            /// of P.
            /// </summary>
            public float L(float length) => length * Density;
        }

        /// <summary>
        /// The same box sizes the canvas, sets the pivot and drives the Frame, which keeps the
        /// drawing and its joint in step when a box is edited.
        /// </summary>
        private static SpriteImage Part(string id, PartBox box, Action<Sketch, Frame> paint)
        {
            var sk = Sketch.Ui(id, box.Width, box.Height, Density);
            sk.Pivot = box.Pivot;
            return Sketch.Paint(sk, s => paint(s, new Frame(box)));
        }

        /// <summary>
        /// Takes the centre and radii in reference units and returns a new path that the caller
        /// must dispose.
        /// </summary>
        private static SKPath Oval(Frame f, float cx, float cy, float rx, float ry)
        {
            SKPoint c = f.P(cx, cy);
            return Shapes.Oval(c.X, c.Y, f.L(rx), f.L(ry));
        }

        private static void PaintTorso(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var neck = Shapes.Capsule(f.P(4f, 118f), f.P(4f, 140f), f.L(20f), f.L(20f));
            ink.Toon(c, neck, Skin, 0.8f, 0.3f);

            // Broad shoulders tapering to the waist: a coach who still runs with the team.
            using var jacket = Shapes.Blob(f.P(-70f, 0f), f.P(-86f, 70f), f.P(-74f, 118f), f.P(-30f, 134f), f.P(34f, 134f), f.P(80f, 118f), f.P(88f, 70f), f.P(72f, 0f), f.P(0f, -4f));
            // The jacket is built in steps: flat fill, clipped trimmings, shading, then the
            // outline. Stripes and hem thus lie under the crescents, and their cut edges disappear
            // beneath the final stroke.
            Ink.Fill(c, jacket, Suit);
            c.Save();
            c.ClipPath(jacket, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { Color = Stripe, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = f.L(7f), StrokeCap = SKStrokeCap.Round };
            c.DrawLine(f.P(-80f, 100f), f.P(-40f, 132f), stripe);
            c.DrawLine(f.P(82f, 100f), f.P(42f, 132f), stripe);
            using var hem = new SKPaint { Color = SuitDeep, IsAntialias = true };
            // P is called for one coordinate at a time, with a dummy zero for the other. The
            // higher y, 16, gives the rectangle's top because the canvas runs downwards. The sides
            // overshoot the jacket and the clip trims them.
            c.DrawRect(new SKRect(f.P(-100f, 0).X, f.P(0, 16f).Y, f.P(100f, 0).X, f.P(0, -10f).Y), hem);
            c.Restore();
            ink.ShadeCrescent(c, jacket, Tone.Shade(Suit, 1f), f.L(16f));
            ink.HighlightCrescent(c, jacket, Tone.Light(Suit, 0.7f), f.L(7f));
            ink.Stroke(c, jacket);

            // The zip runs up to a turned-down collar.
            using var zip = new SKPath();
            zip.MoveTo(f.P(6f, 0f));
            zip.LineTo(f.P(6f, 122f));
            ink.Line(c, zip, 0.8f, Stripe);
            using var collarL = Shapes.RoundPolygon(f.L(5f), f.P(-30f, 136f), f.P(4f, 120f), f.P(-18f, 110f));
            ink.Toon(c, collarL, SuitDeep, 0.4f, 0.5f);
            using var collarR = Shapes.RoundPolygon(f.L(5f), f.P(38f, 136f), f.P(6f, 120f), f.P(28f, 110f));
            ink.Toon(c, collarR, SuitDeep, 0.4f, 0.5f);

            // The whistle on its red cord, resting on the chest.
            using var cord = new SKPath();
            cord.MoveTo(f.P(-20f, 126f));
            cord.QuadTo(f.P(-10f, 80f), f.P(20f, 70f));
            // The second MoveTo starts a new contour, so one Line call inks both halves of the
            // cord. Their lower ends fall inside the whistle's rectangle and are hidden when it is
            // drawn next.
            cord.MoveTo(f.P(30f, 126f));
            cord.QuadTo(f.P(34f, 90f), f.P(22f, 72f));
            ink.Line(c, cord, 0.9f, Cap);
            using var whistle = Shapes.RoundRect(new SKRect(f.P(10f, 0).X, f.P(0, 74f).Y, f.P(42f, 0).X, f.P(0, 56f).Y), f.L(8f));
            ink.Toon(c, whistle, Metal, 0.8f, 1f);
        }

        private static void PaintHead(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            // The face's centre, from which skull, ear, nose and cap are offset. The eyes and
            // mouth use the public overlay points instead, so moving cx or cy alone would slide
            // the face away from them.
            const float cx = 10f, cy = 70f;

            // Drawn before the skull, which covers all but a narrow rim of it: the ear reaches x
            // -57 and the face's edge lies near x -53.
            using var ear = Oval(f, cx - 54f, cy + 2f, 13f, 17f);
            ink.Toon(c, ear, Skin, 0.8f, 0.4f);

            // A round, friendly face with a strong chin and a short beard along the jaw.
            using var skull = Shapes.RoundPolygon(f.L(34f), f.P(cx - 62f, cy + 56f), f.P(cx + 60f, cy + 56f), f.P(cx + 66f, cy - 30f), f.P(cx + 24f, cy - 70f), f.P(cx - 44f, cy - 62f), f.P(cx - 64f, cy - 20f));
            ink.Toon(c, skull, Skin, 1f, 0.8f);
            c.Save();
            c.ClipPath(skull, SKClipOperation.Intersect, true);
            // The oval is wider than the jaw and reaches below the chin, so the clip gives it the
            // jaw's shape. The skull is stroked again afterwards because the beard tints the inner
            // part of its outline.
            using var beard = new SKPaint { Color = Tone.WithAlpha(Hair, 0.55f), IsAntialias = true };
            c.DrawOval(SKRect.Create(f.P(cx - 70f, 0).X, f.P(0, cy - 28f).Y, f.L(140f), f.L(60f)), beard);
            c.Restore();
            ink.Stroke(c, skull);
            using var cheek = new SKPaint { Color = Tone.WithAlpha(Palette.Pink, 0.35f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, f.L(4f)) };
            c.DrawOval(SKRect.Create(f.P(cx + 28f, 0).X, f.P(0, cy - 2f).Y, f.L(28f), f.L(18f)), cheek);

            // Eyes turned towards the bubble, under bushy brows.
            foreach (float ex in new[] { EyesOnHead.X - 2f, EyesOnHead.X + 32f })
            {
                float ey = EyesOnHead.Y;
                using var white = Oval(f, ex, ey, 10f, 13f);
                ink.Toon(c, white, Palette.White, 0.5f, 0f);
                // The pupil sits 3 to the right and 1 below the eye's centre, which turns the
                // gaze. From here on e is in canvas pixels, so offsets go through L and
                // subtracting from Y moves the gloss up.
                SKPoint e = f.P(ex + 3f, ey - 1f);
                using var pupil = Shapes.Circle(e.X, e.Y, f.L(5.5f));
                Ink.Fill(c, pupil, Palette.Outline);
                ink.Gloss(c, e.X + f.L(1.5f), e.Y - f.L(2f), f.L(1.8f), f.L(1.4f), 0f, 0.9f);
                using var brow = new SKPath();
                brow.MoveTo(f.P(ex - 11f, ey + 18f));
                brow.QuadTo(f.P(ex, ey + 24f), f.P(ex + 12f, ey + 19f));
                ink.Line(c, brow, 2f, Hair);
            }

            using var nose = Oval(f, cx + 50f, cy - 4f, 13f, 11f);
            ink.Toon(c, nose, Tone.Mix(Skin, Palette.Pink, 0.12f), 0.8f, 0.6f);
            using var mouth = new SKPath();
            // The closed smile spans 14 to either side of MouthOnHead. The open mouth has a half
            // width of 15 about its own origin, so placed at that point it covers the smile.
            mouth.MoveTo(f.P(MouthOnHead.X - 14f, MouthOnHead.Y + 4f));
            mouth.QuadTo(f.P(MouthOnHead.X, MouthOnHead.Y - 6f), f.P(MouthOnHead.X + 14f, MouthOnHead.Y + 4f));
            ink.Line(c, mouth, 0.9f);

            // The cap: a dome over the crown and a brim that points where he looks.
            using var dome = Shapes.Blob(f.P(cx - 66f, cy + 40f), f.P(cx - 58f, cy + 78f), f.P(cx - 10f, cy + 84f), f.P(cx + 44f, cy + 78f), f.P(cx + 62f, cy + 44f), f.P(cx, cy + 50f));
            ink.Toon(c, dome, Cap, 1f, 0.9f);
            // The brim's tip reaches x 100 and the Head box ends at 102. A longer brim needs a
            // larger Right, and the pivot then follows by itself.
            using var brim = Shapes.RoundPolygon(f.L(8f), f.P(cx + 30f, cy + 54f), f.P(cx + 90f, cy + 50f), f.P(cx + 88f, cy + 38f), f.P(cx + 28f, cy + 40f));
            ink.Toon(c, brim, Tone.Shade(Cap, 0.5f), 0.6f, 0.4f);
            using var badge = Shapes.Star(f.P(cx - 10f, 0).X, f.P(0, cy + 66f).Y, f.L(10f), f.L(5f), 5, -90f, f.L(1f));
            ink.Toon(c, badge, Palette.Gold, 0.5f, 0.6f);
        }

        private static void PaintArm(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var sleeve = Shapes.Capsule(f.P(0f, 0f), f.P(2f, -80f), f.L(22f), f.L(17f));
            ink.Toon(c, sleeve, Suit, 1f, 0.7f);
            c.Save();
            c.ClipPath(sleeve, SKClipOperation.Intersect, true);
            using var stripe = new SKPaint { Color = Stripe, IsAntialias = true };
            // The stripe runs past both ends of the sleeve and is trimmed by the clip; the stroke
            // after Restore redraws the outline where the stripe crossed it.
            c.DrawRect(new SKRect(f.P(10f, 0).X, f.P(0, 20f).Y, f.P(18f, 0).X, f.P(0, -100f).Y), stripe);
            c.Restore();
            ink.Stroke(c, sleeve);
            using var cuff = Shapes.RoundRect(new SKRect(f.P(-16f, 0).X, f.P(0, -76f).Y, f.P(20f, 0).X, f.P(0, -88f).Y), f.L(5f));
            ink.Toon(c, cuff, SuitDeep, 0.5f, 0.5f);
            // A fist with the thumb up: raised, it points on ahead.
            using var fist = Shapes.Circle(f.P(2f, -100f).X, f.P(2f, -100f).Y, f.L(16f));
            ink.Toon(c, fist, Skin, 0.8f, 0.6f);
            using var thumb = Shapes.Capsule(f.P(12f, -96f), f.P(20f, -84f), f.L(6f), f.L(5.5f));
            ink.Toon(c, thumb, Skin, 0.6f, 0.5f);
        }

        private static void PaintMouth(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var open = Oval(f, 0f, 0f, 15f, 11f);
            ink.Flat(c, open, Tone.Hex("7A2E3A"));
            c.Save();
            c.ClipPath(open, SKClipOperation.Intersect, true);
            // The tongue spans y -15 to -3 and the teeth 6 to 12, while the mouth ends at -11 and
            // 11. The clip cuts both to its curve, and the last stroke tidies the edge.
            using var tongue = Oval(f, 2f, -9f, 10f, 6f);
            Ink.Fill(c, tongue, Tone.Hex("F26D7D"));
            using var teeth = new SKPaint { Color = Palette.White, IsAntialias = true };
            c.DrawRect(new SKRect(f.P(-12f, 0).X, f.P(0, 12f).Y, f.P(12f, 0).X, f.P(0, 6f).Y), teeth);
            c.Restore();
            ink.Stroke(c, open, 0.7f);
        }

        // Both lids closed, drawn over the open eyes of the head.
        private static void PaintEyelids(Sketch s, Frame f)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            foreach (float ex in new[] { -2f, 32f })
            {
                // The lid's radii of 12 and 15 exceed the eye's 10 and 13 by 2, so the white is
                // fully covered.
                using var lid = Oval(f, ex, 0f, 12f, 15f);
                ink.Toon(c, lid, Skin, 0.6f, 0.2f);
                using var lash = new SKPath();
                lash.MoveTo(f.P(ex - 9f, -2f));
                // The control point lies below the ends, so the lash sags to about y -5 in the
                // middle, as on a shut eye.
                lash.QuadTo(f.P(ex, -8f), f.P(ex + 9f, -2f));
                ink.Line(c, lash, 0.8f);
            }
        }
    }
}
