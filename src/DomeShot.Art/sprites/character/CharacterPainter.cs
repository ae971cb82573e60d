/*
 * Registers the part sprites of the characters in the catalogue under "char/" ids, with a lambda
 * that paints each one on request. The constructor walks the catalogue and builds one layout per
 * character, which then supplies the canvas sizes, pivots and frames to that character's lambdas.
 * Three helpers set up the canvases: HeadLayer for layers the size of the head, Face for small
 * parts centred on themselves, and Part for body pieces around a joint. Aura and Avatar set up
 * their own, and the portrait calls the same face painters directly on a single canvas.
 */
using System.Numerics;
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using DomeShot.Art.Sprites.Character;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>
    /// Every character's part sprites, each with its pivot at its joint: "char/&lt;name&gt;/head", "/hair", "/eyes/open|happy|closed",
    /// "/pupils", "/brows/&lt;expression&gt;", "/mouth/&lt;expression&gt;", "/eyewear" (when worn), "/torso", "/arm_back", "/arm_front",
    /// "/leg_back", "/leg_front", "/boot_back", "/boot_front", the alternative kit under "/alt/...", "/aura" for the
    /// legendary ones and "/avatar" (a framed portrait for the interface). Names are the enum names in snake case.
    /// </summary>
    public sealed class CharacterPainter : SpritePainter
    {
        /// <summary>
        /// These strings serve both as the end of the sprite id and as the variant handed to
        /// FacePainter.Eyes, so renaming one changes both. Avatar also passes "eyes/open" as a
        /// literal.
        /// </summary>
        public static readonly string[] EyeVariants = { "eyes/open", "eyes/happy", "eyes/closed" };
        /// <summary>
        /// AddKit spells these names out itself, so a part added or renamed there has to be changed
        /// here too.
        /// </summary>
        public static readonly string[] KitParts = { "torso", "arm_back", "arm_front", "leg_back", "leg_front", "boot_back", "boot_front" };

        public CharacterPainter()
        {
            foreach (var design in CharacterCatalog.All)
            {
                // The lambdas run later and capture d, layout and root. Declaring them inside the
                // loop gives every character its own set.
                var d = design;
                var layout = new CharacterLayout(d);
                string root = "char/" + d.Key + "/";
                Add(root + "head", () => HeadLayer(root + "head", layout, s => HeadPainter.Paint(s, layout.HeadFrame, d)));
                // The id exists only for designs with something to draw here, so code that looks
                // up hair, eyewear or an aura must expect it to be absent.
                if (HairPainter.HasFront(d)) Add(root + "hair", () => HeadLayer(root + "hair", layout, s => HairPainter.Front(s, layout.HeadFrame, d)));
                // Goggles get no eyewear sprite. Avatar repeats this condition, so the two have to
                // change together.
                if (d.Eyewear != Eyewear.None && d.Eyewear != Eyewear.Goggles)
                    Add(root + "eyewear", () => HeadLayer(root + "eyewear", layout, s => FacePainter.Eyewear(s.Canvas, s.Ink, layout.HeadFrame, d)));
                foreach (var v in EyeVariants)
                {
                    var variant = v;
                    Add(root + variant, () => Face(root + variant, layout, FaceLayout.Eyes, FaceLayout.EyesSize, (c, i, f) => FacePainter.Eyes(c, i, f, d, variant)));
                }

                // Pupils use the same part centre and size as the eyes, so the two canvases match
                // and can be laid over each other without an offset.
                Add(root + "pupils", () => Face(root + "pupils", layout, FaceLayout.Eyes, FaceLayout.EyesSize, (c, i, f) => FacePainter.Pupils(c, i, f, d)));
                foreach (var e in Expressions.All)
                {
                    var expression = e;
                    Add(root + "brows/" + expression, () => Face(root + "brows/" + expression, layout, FaceLayout.Brows, FaceLayout.BrowsSize, (c, i, f) => FacePainter.Brows(c, i, f, d, expression)));
                    Add(root + "mouth/" + expression, () => Face(root + "mouth/" + expression, layout, FaceLayout.Mouth, FaceLayout.MouthSize, (c, i, f) => FacePainter.Mouth(c, i, f, d, expression)));
                }

                AddKit(root, layout, d, d.Kit);
                // The extended root gives ids such as "char/<key>/alt/torso", with the same
                // canvases and pivots as the main kit, so kits can be swapped on one skeleton.
                AddKit(root + "alt/", layout, d, d.AltKit);
                if (d.HasAura) Add(root + "aura", () => Aura(root + "aura", d));
                Add(root + "avatar", () => Avatar(root + "avatar", d, false));
                Add(root + "avatar_grey", () => Avatar(root + "avatar_grey", d, true));
            }
        }

        /// <summary>
        /// Back and front limbs share one box and differ only in the flag passed on. The boxes come
        /// from the layout, so a shape that outgrows its canvas has to be given room there.
        /// </summary>
        private void AddKit(string root, CharacterLayout layout, CharacterDesign d, Kit kit)
        {
            var g = layout.Geometry;
            Add(root + "torso", () => Part(root + "torso", layout.Torso(), layout.Ppu, (s, b) => BodyPainter.Torso(s, b, d, g, kit)));
            Add(root + "arm_back", () => Part(root + "arm_back", layout.Arm(), layout.Ppu, (s, b) => BodyPainter.Arm(s, b, d, g, kit, true)));
            Add(root + "arm_front", () => Part(root + "arm_front", layout.Arm(), layout.Ppu, (s, b) => BodyPainter.Arm(s, b, d, g, kit, false)));
            Add(root + "leg_back", () => Part(root + "leg_back", layout.Leg(), layout.Ppu, (s, b) => BodyPainter.Leg(s, b, d, g, kit, true)));
            Add(root + "leg_front", () => Part(root + "leg_front", layout.Leg(), layout.Ppu, (s, b) => BodyPainter.Leg(s, b, d, g, kit, false)));
            Add(root + "boot_back", () => Part(root + "boot_back", layout.Boot(), layout.Ppu, (s, b) => BodyPainter.Boot(s, b, d, g, kit, true)));
            Add(root + "boot_front", () => Part(root + "boot_front", layout.Boot(), layout.Ppu, (s, b) => BodyPainter.Boot(s, b, d, g, kit, false)));
        }

        /// <summary>
        /// Head, hair and eyewear share this size, pivot and frame, so they stack exactly when
        /// placed at the same joint.
        /// </summary>
        private static SpriteImage HeadLayer(string id, CharacterLayout layout, Action<Sketch> paint)
        {
            var sk = Sketch.World(id, layout.HeadW, layout.HeadH, layout.Ppu);
            sk.Pivot = layout.HeadPivot;
            return Sketch.Paint(sk, paint);
        }

        /// <summary>
        /// The frame moves the head's centre so that the part lands in the middle of its small
        /// canvas. With a width of 100, a radius of 40 and a part at x 0.5, the head's centre goes
        /// to 50 - 20 = 30, and the part is back at 50. This is what makes the pivot of one half
        /// correct.
        /// </summary>
        private static SpriteImage Face(string id, CharacterLayout layout, Vector2 part, Vector2 size, Action<SKCanvas, Ink, HeadFrame> paint)
        {
            var (w, h) = layout.FaceSize(size);
            var sk = Sketch.World(id, w, h, layout.Ppu);
            sk.Pivot = new Vector2(0.5f, 0.5f);
            return Sketch.Paint(sk, s => paint(s.Canvas, s.Ink, layout.FaceFrame(part, w, h)));
        }

        private static SpriteImage Part(string id, (int W, int H, Vector2 Pivot, float X0, float Y0) box, float ppu, Action<Sketch, BodyFrame> paint)
        {
            var sk = Sketch.World(id, box.W, box.H, ppu);
            sk.Pivot = box.Pivot;
            // The origin in pixels and the pivot from the same box describe one joint, so they
            // must be passed on together.
            return Sketch.Paint(sk, s => paint(s, new BodyFrame(box.X0, box.Y0, ppu)));
        }

        private static SpriteImage Aura(string id, CharacterDesign d)
        {
            // The casts cut off the fractions: 2.6 * 48 = 124.8 becomes 124 and 2.9 * 48 = 139.2
            // becomes 139.
            int w = (int)(CharacterLayout.AuraWidth * CharacterLayout.AuraPpu), h = (int)(CharacterLayout.AuraHeight * CharacterLayout.AuraPpu);
            var sk = Sketch.World(id, w, h, CharacterLayout.AuraPpu);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                c.Save();
                // Stretches the round glow into an oval that fills the canvas. The factor is 139 /
                // 124, about 1.12, so a radius of 62 becomes 69.5 vertically; without the float
                // cast the integer division would give 1.
                c.Scale(1f, h / (float)w, w / 2f, h / 2f);
                Ink.Glow(c, w / 2f, h / 2f, w / 2f, d.Accent, 0.55f);
                c.Restore();
                // A fixed seed makes the stars come out the same on each run. It depends only on
                // the name's length, so names of equal length share a pattern. Adding or
                // reordering the NextDouble calls below would move the stars.
                var rng = new Random(d.Name.Length * 31);
                for (int i = 0; i < 9; i++)
                {
                    float x = w * (0.15f + (float)rng.NextDouble() * 0.7f), y = h * (0.1f + (float)rng.NextDouble() * 0.8f);
                    // r goes from 4 to just under 9, which makes the star's outer value 8 to 18
                    // and its inner one 2 to 4.5.
                    float r = 4f + (float)rng.NextDouble() * 5f;
                    using var st = Shapes.Star(x, y, r * 2f, r * 0.5f, 4, -90f, 0.5f);
                    Ink.Fill(c, st, Tone.Light(d.Accent, 1.2f));
                }
            });
        }

        // Luminance weights: the locked look keeps the portrait's shading and only takes its colour away.
        private static readonly float[] Desaturate =
        {
            0.2126f, 0.7152f, 0.0722f, 0f, 0f,
            0.2126f, 0.7152f, 0.0722f, 0f, 0f,
            0.2126f, 0.7152f, 0.0722f, 0f, 0f,
            0f, 0f, 0f, 1f, 0f,
        };

        /// <summary>The framed portrait; <paramref name="grey"/> paints its desaturated twin for locked cards.</summary>
        private static SpriteImage Avatar(string id, CharacterDesign d, bool grey)
        {
            return Sketch.Paint(Sketch.Ui(id, 192, 192, 1.4f), s =>
            {
                var c = s.Canvas;
                // Both objects stay null for the coloured portrait, which a using declaration
                // accepts.
                using var greyFilter = grey ? SKColorFilter.CreateColorMatrix(Desaturate) : null;
                using var layer = grey ? new SKPaint { ColorFilter = greyFilter } : null;
                // The drawing is gathered in a layer and the filter is applied once, when the
                // layer is restored. That way it greys the finished picture, and the painters need
                // not know about it.
                if (grey) c.SaveLayer(layer);
                using var disk = Shapes.Circle(96, 96, 86);
                using var shader = SKShader.CreateRadialGradient(new SKPoint(80, 70), 110, new[] { Tone.Light(d.Accent, 0.7f), d.Accent }, null, SKShaderTileMode.Clamp);
                using var bg = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawPath(disk, bg);
                c.Save();
                // Keeps hair, beard and shoulders inside the round frame. The shoulders run to y
                // 240 on a canvas of 192 and rely on being cut here.
                c.ClipPath(disk, SKClipOperation.Intersect, true);
                using var shoulders = Shapes.RoundRect(36, 150, 130, 90, 40);
                s.Ink.Toon(c, shoulders, d.Kit.Shirt, 0.8f, 0.6f);
                // The centre is fixed and only the radius follows the head scale, so large heads
                // grow outwards from the same point.
                var f = new HeadFrame(90, 104, 50f * d.HeadScale);
                var sketch = s;
                // Painted from back to front. Hair comes after the mouth because moustaches belong
                // to the hair layer, and brows come last so that a fringe can't hide them.
                HeadPainter.Paint(sketch, f, d);
                FacePainter.Eyes(c, sketch.Ink, f, d, "eyes/open");
                FacePainter.Pupils(c, sketch.Ink, f, d);
                if (d.Eyewear != Eyewear.None && d.Eyewear != Eyewear.Goggles) FacePainter.Eyewear(c, sketch.Ink, f, d);
                FacePainter.Mouth(c, sketch.Ink, f, d, Expressions.Happy);
                HairPainter.Front(sketch, f, d);
                FacePainter.Brows(c, sketch.Ink, f, d, Expressions.Neutral);
                c.Restore();
                // The rim is drawn after the clip is lifted, to keep its full width, and before
                // the grey layer is restored, so that it loses its colour too.
                s.Ink.Stroke(c, disk, 1.3f);
                if (grey) c.Restore();
            });
        }
    }
}
