/*
 * Registers the crowd's fans as separate body-part sprites. The constructor walks the tables of
 * genders, skins and outfit sets and hands Add an id with a delegate, so a part is drawn when its
 * delegate runs. That delegate calls Head, Body, Arm or Legs, which paints a Sketch from back to
 * front, and InTheStands then dims the finished image in place. The hair and hat helpers draw onto
 * the sketch Head has open, once the face is done. Pivots are fractions of the sketch with y
 * counted up from the bottom edge.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The crowd's fans as body-part skins, matching the outfit table (gender, skin colour, body part):
    /// "fan/head/&lt;gender&gt;_&lt;skin&gt;_&lt;n&gt;", "fan/body/&lt;set&gt;_&lt;gender&gt;", "fan/arm/&lt;set&gt;_&lt;skin&gt;" (pivot at the shoulder,
    /// hanging down; turn it up to cheer) and "fan/legs/&lt;set&gt;". Gender and skin use the enum names (male/female, white/black).
    /// </summary>
    public sealed class FanPainter : SpritePainter
    {
        private const float Ppu = 100f;
        /// <summary>
        /// Head tells the numbers 0 to 3 apart. A higher count would still draw, but numbers from 4
        /// up land in its default case and repeat the bun or curls.
        /// </summary>
        public const int HeadsPerKind = 4;

        /// <summary>
        /// These words go into the ids and are compared with "female" and "black" in the
        /// constructor, so any other word would be drawn as male or white without an error.
        /// </summary>
        public static readonly string[] Genders = { "male", "female" };
        public static readonly string[] SkinKinds = { "white", "black" };

        /// <summary>
        /// Name becomes part of the ids. Winter swaps the collar for a scarf in Body and the bare
        /// hand for one in the trim colour in Arm.
        /// </summary>
        public sealed record OutfitSet(string Name, SKColor Shirt, SKColor Trim, SKColor Trousers, bool Winter);

        public static readonly OutfitSet[] Sets =
        {
            new("red", Tone.Hex("F2403A"), Palette.White, Tone.Hex("3A4A7A"), false),
            new("blue", Tone.Hex("2F8CF0"), Tone.Hex("FFC629"), Tone.Hex("2E2A4A"), false),
            new("green", Tone.Hex("47C83E"), Palette.White, Tone.Hex("4A3A30"), false),
            new("yellow", Tone.Hex("FFC629"), Tone.Hex("2F8CF0"), Tone.Hex("3A4A7A"), false),
            new("violet", Tone.Hex("8D4DE8"), Tone.Hex("3EE0F0"), Tone.Hex("2E2A4A"), false),
            new("winter", Tone.Hex("E8453C"), Palette.White, Tone.Hex("2E4A8A"), true),
            new("winter_blue", Tone.Hex("4FB6F0"), Tone.Hex("FFFFFF"), Tone.Hex("3A3550"), true),
        };

        /// <summary>
        /// Head uses index 1 for dark skin, so reordering this list changes those fans too.
        /// </summary>
        private static readonly SKColor[] HairColours =
        {
            Tone.Hex("4A2E22"), Tone.Hex("1F1A2E"), Tone.Hex("E0A040"), Tone.Hex("B5502A"), Tone.Hex("7A5A48"),
        };

        private static readonly SKColor[] HatColours = { Palette.Red, Palette.Blue, Palette.Gold, Palette.Green, Palette.Violet };

        /// <summary>How much of its own light a fan keeps, and how much of the stands' dusk it takes on.</summary>
        public const float Light = 0.74f, Haze = 0.16f;

        private static readonly SKColor HazeColour = Tone.Hex("3A3A6A");

        /// <summary>
        /// Fans sit right behind the play: dimmed and hazed toward the stands they stand in, they step back, and the
        /// bright, fully lit characters in front of them read apart even in the same colours.
        /// </summary>
        public static SpriteImage InTheStands(SpriteImage sprite)
        {
            // The bytes of the given sprite are overwritten and the same object is returned, so a
            // second call would dim it again.
            var px = sprite.Rgba;
            // Four bytes make a pixel. The fourth, alpha, is left alone, so the silhouette and its
            // soft edges stay as painted.
            for (int i = 0; i < px.Length; i += 4)
            {
                // A red of 255 becomes 188.7 + 58 * 0.16 = 197.98 and is cut to 197, while 0 rises
                // to 9. The clamp only matters if Light or Haze is raised.
                px[i] = (byte)Math.Clamp(px[i] * Light + HazeColour.Red * Haze, 0f, 255f);
                px[i + 1] = (byte)Math.Clamp(px[i + 1] * Light + HazeColour.Green * Haze, 0f, 255f);
                px[i + 2] = (byte)Math.Clamp(px[i + 2] * Light + HazeColour.Blue * Haze, 0f, 255f);
            }

            return sprite;
        }

        public FanPainter()
        {
            foreach (var g in Genders)
            foreach (var k in SkinKinds)
            for (int n = 0; n < HeadsPerKind; n++)
            {
                string id = "fan/head/" + g + "_" + k + "_" + n;
                bool female = g == "female";
                bool dark = k == "black";
                // The for loop has one n for all its rounds, so a delegate run later would see the
                // final 4. The copy pins the number for this head.
                int index = n;
                Add(id, () => InTheStands(Head(id, female, dark, index)));
            }

            // Bodies vary by gender, arms by skin and legs by neither, so a set adds 2 + 2 + 1 = 5
            // sprites.
            foreach (var set in Sets)
            {
                var o = set;
                foreach (var g in Genders)
                {
                    string id = "fan/body/" + o.Name + "_" + g;
                    bool female = g == "female";
                    Add(id, () => InTheStands(Body(id, o, female)));
                }

                foreach (var k in SkinKinds)
                {
                    string id = "fan/arm/" + o.Name + "_" + k;
                    bool dark = k == "black";
                    Add(id, () => InTheStands(Arm(id, o, dark)));
                }

                string legs = "fan/legs/" + o.Name;
                Add(legs, () => InTheStands(Legs(legs, o)));
            }
        }

        /// <summary>
        /// White takes entries 0 to 2 and black 3 to 5, so the palette needs six. The variant
        /// wraps, giving head 3 the skin of head 0, and must not be negative.
        /// </summary>
        public static SKColor SkinOf(bool dark, int variant) => dark ? Palette.Skins[3 + variant % 3] : Palette.Skins[variant % 3];

        private static SpriteImage Head(string id, bool female, bool dark, int n)
        {
            var sk = Sketch.World(id, 96, 104, Ppu);
            // 0.12 of 104 lies about 12 pixels up, at y 91.5, just under the chin at y 89, so the
            // head turns at the neck.
            sk.Pivot = new Vector2(0.5f, 0.12f);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                var skin = SkinOf(dark, n);
                // Without dark skin, male heads 0 to 3 get hair 0, 2, 4, 1 and female heads 1, 3,
                // 0, 2, so the same number differs between genders.
                var hair = dark ? HairColours[1] : HairColours[(n * 2 + (female ? 1 : 0)) % HairColours.Length];
                float cx = 48, cy = 56, r = 32;
                // Long hair falls behind heads 0 and 2, so it has to be painted before the head
                // covers its middle.
                if (female && n % 2 == 0)
                {
                    using var back = Shapes.RoundRect(cx - r - 4, cy - r, (r + 4) * 2, r * 2 + 10, r);
                    s.Ink.Toon(c, back, hair, 0.8f, 0.4f);
                }

                using var head = Shapes.Oval(cx, cy, r, r * 1.02f);
                s.Ink.Toon(c, head, skin, 0.8f, 0.6f);
                foreach (var ex in new[] { -11f, 11f })
                {
                    using var eye = Shapes.Oval(cx + ex, cy - 2, 4, 5.5f);
                    Ink.Fill(c, eye, Palette.Outline);
                }

                using var mouth = new SKPath();
                mouth.MoveTo(cx - 9, cy + 13);
                mouth.QuadTo(cx, cy + 21, cx + 9, cy + 13);
                mouth.Close();
                s.Ink.Flat(c, mouth, Tone.Hex("8A2B3A"));
                using var cheek = new SKPaint { Color = Tone.WithAlpha(Palette.Pink, 0.35f), IsAntialias = true };
                c.DrawCircle(cx - 20, cy + 8, 5, cheek);
                c.DrawCircle(cx + 20, cy + 8, 5, cheek);

                switch (n)
                {
                    case 0:
                        HairCap(s, cx, cy, r, hair, female);
                        break;
                    case 1:
                        Beanie(s, cx, cy, r, HatColours[(female ? 2 : 0) + (dark ? 1 : 0)]);
                        break;
                    case 2:
                        // Gives index 1 or 0 for male and 4 or 3 for female, the lower one for
                        // black skin, so HatColours needs all five entries.
                        Cap(s, cx, cy, r, HatColours[(female ? 4 : 1) + (dark ? -1 : 0)]);
                        break;
                    default:
                        if (female) Bun(s, cx, cy, r, hair);
                        else Curls(s, cx, cy, r, hair);
                        break;
                }
            });
        }

        private static void HairCap(Sketch s, float cx, float cy, float r, SKColor hair, bool female)
        {
            using var top = new SKPath();
            // The outline runs over the top and back along the fringe to this same point. For a
            // male head it peaks at y 19, above the skull's top at about 23, so no scalp shows.
            top.MoveTo(cx - r - 2, cy + (female ? 6 : -4));
            top.CubicTo(cx - r - 2, cy - r * 1.5f, cx + r + 2, cy - r * 1.5f, cx + r + 2, cy + (female ? 6 : -4));
            top.QuadTo(cx + r * 0.4f, cy - r * 0.55f, cx - r * 0.2f, cy - r * 0.5f);
            top.QuadTo(cx - r * 0.8f, cy - r * 0.4f, cx - r - 2, cy + (female ? 6 : -4));
            top.Close();
            s.Ink.Toon(s.Canvas, top, hair, 0.8f, 0.8f);
        }

        private static void Beanie(Sketch s, float cx, float cy, float r, SKColor colour)
        {
            using var hat = new SKPath();
            hat.AddArc(new SKRect(cx - r - 3, cy - r * 1.35f, cx + r + 3, cy + r * 0.6f), 180, 180);
            hat.Close();
            s.Ink.Toon(s.Canvas, hat, colour, 0.8f, 0.8f);
            // The half ellipse closes in a straight line at y 44, and the band from 40 to 54 hides
            // that edge.
            using var band = Shapes.RoundRect(cx - r - 4, cy - 16, (r + 4) * 2, 14, 6);
            s.Ink.Toon(s.Canvas, band, Tone.Light(colour, 0.6f), 0.5f, 0.3f);
            using var bobble = Shapes.Circle(cx, cy - r * 1.28f, 9);
            s.Ink.Toon(s.Canvas, bobble, Palette.White, 0.6f, 0.3f);
        }

        private static void Cap(Sketch s, float cx, float cy, float r, SKColor colour)
        {
            using var crown = new SKPath();
            crown.AddArc(new SKRect(cx - r - 1, cy - r * 1.2f, cx + r + 1, cy + r * 0.5f), 180, 180);
            crown.Close();
            s.Ink.Toon(s.Canvas, crown, colour, 0.8f, 0.8f);
            // Runs from x 42 to 96, the right edge of the sketch, so a longer brim would be cut
            // off.
            using var brim = Shapes.RoundRect(cx - 6, cy - 16, r + 22, 10, 5);
            s.Ink.Toon(s.Canvas, brim, Tone.Shade(colour, 0.5f), 0.4f, 0.3f);
        }

        private static void Bun(Sketch s, float cx, float cy, float r, SKColor hair)
        {
            using var bun = Shapes.Circle(cx - 6, cy - r - 6, 13);
            s.Ink.Toon(s.Canvas, bun, hair, 0.8f, 0.6f);
            HairCap(s, cx, cy, r, hair, true);
        }

        private static void Curls(Sketch s, float cx, float cy, float r, SKColor hair)
        {
            using var curls = new SKPath();
            for (int i = 0; i < 6; i++)
            {
                // With y growing downwards, 200 to 340 degrees pass over the top of the head from
                // left to right.
                float a = (200f + i * 28f) * MathF.PI / 180f;
                curls.AddCircle(cx + MathF.Cos(a) * r * 0.9f, cy - 6 + MathF.Sin(a) * r * 0.9f, 12);
            }

            // Joins the overlapping circles so that one contour is inked around them all. If
            // Simplify fails it gives null, and a copy is used so that each variable disposes its
            // own path.
            using var merged = curls.Simplify() ?? new SKPath(curls);
            s.Ink.Toon(s.Canvas, merged, hair, 0.8f, 0.7f);
        }

        private static SpriteImage Body(string id, OutfitSet o, bool female)
        {
            var sk = Sketch.World(id, 112, 112, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.1f);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                float top = 14, bottom = 100;
                float shoulder = female ? 38 : 44, hip = female ? 36 : 38;
                using var torso = Shapes.RoundPolygon(16f, new SKPoint(56 - shoulder, top), new SKPoint(56 + shoulder, top), new SKPoint(56 + hip, bottom), new SKPoint(56 - hip, bottom));
                s.Ink.Toon(c, torso, o.Shirt, 1f, 0.8f);
                c.Save();
                // Keeps the full-width stripe inside the shirt. The clip must be restored before
                // the scarf, which starts 6 pixels above the torso.
                c.ClipPath(torso, SKClipOperation.Intersect, true);
                using var stripe = new SKPaint { Color = o.Trim };
                c.DrawRect(0, 54, 112, 10, stripe);
                c.Restore();
                s.Ink.Stroke(c, torso);
                if (o.Winter)
                {
                    using var scarf = Shapes.RoundRect(56 - shoulder * 0.8f, top - 6, shoulder * 1.6f, 18, 9);
                    s.Ink.Toon(c, scarf, o.Trim == Palette.White ? Palette.Gold : Palette.Red, 0.7f, 0.6f);
                    using var tail = Shapes.RoundRect(62, top + 8, 14, 34, 6);
                    s.Ink.Toon(c, tail, o.Trim == Palette.White ? Palette.Gold : Palette.Red, 0.7f, 0.6f);
                }
                else
                {
                    using var collar = new SKPath();
                    collar.MoveTo(44, top);
                    collar.QuadTo(56, top + 16, 68, top);
                    s.Ink.Line(c, collar, 0.8f);
                }
            });
        }

        private static SpriteImage Arm(string id, OutfitSet o, bool dark)
        {
            var sk = Sketch.World(id, 40, 88, Ppu);
            // Turns the shoulder's y of 12, measured from the top, into a fraction from the
            // bottom, about 0.864. Move it together with the sleeve's upper point.
            sk.Pivot = new Vector2(0.5f, 1f - 12f / 88f);
            return Sketch.Paint(sk, s =>
            {
                using var sleeve = Shapes.Capsule(new SKPoint(20, 12), new SKPoint(20, 58), 12, 10);
                s.Ink.Toon(s.Canvas, sleeve, o.Shirt, 0.9f, 0.6f);
                // Winter arms ignore the skin, so both skin ids of a winter set show the same
                // picture. Other sets use skin variant 1.
                var handColour = o.Winter ? o.Trim : SkinOf(dark, 1);
                using var hand = Shapes.Circle(20, 70, 11);
                s.Ink.Toon(s.Canvas, hand, handColour, 0.7f, 0.6f);
            });
        }

        private static SpriteImage Legs(string id, OutfitSet o)
        {
            var sk = Sketch.World(id, 96, 104, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.9f);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                foreach (var x in new[] { 32f, 64f })
                {
                    using var leg = Shapes.Capsule(new SKPoint(x, 14), new SKPoint(x, 80), 15, 13);
                    s.Ink.Toon(c, leg, o.Trousers, 0.9f, 0.5f);
                    // Reaches 14 left of the leg's middle but 20 right of it, so the toes point
                    // right.
                    using var shoe = Shapes.RoundRect(x - 14, 82, 34, 16, 8);
                    s.Ink.Toon(c, shoe, Tone.Hex("3A3550"), 0.6f, 0.6f);
                }
            });
        }
    }
}
