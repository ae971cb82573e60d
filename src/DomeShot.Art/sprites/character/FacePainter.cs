/*
 * Draws the features of a cartoon face onto a Skia canvas, layer by layer, from a HeadFrame that
 * maps head units to canvas units and a CharacterDesign that picks styles and colours. Points
 * mostly go through At, which offsets them from a FaceLayout anchor; head y grows upwards but
 * canvas y grows downwards, so code working on mapped points subtracts to go up. Eyes and Pupils
 * are separate calls that read the same look table and eye pair, which keeps lids and pupils in
 * step. No state is kept between calls: the caller picks the layers and their order, with pupils
 * after eyes and eyewear after both.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>
    /// The face parts, painted in head coordinates (so one routine serves the separate sprite and the avatar):
    /// eyes (open, happy, closed), pupils, brows and mouths for each expression, and eyewear.
    /// </summary>
    public static class FacePainter
    {
        /// <summary>
        /// Adds the offset to the part's anchor before mapping, so moving an anchor in FaceLayout
        /// carries the whole feature with it. Positive y is up.
        /// </summary>
        private static SKPoint At(HeadFrame f, System.Numerics.Vector2 part, float x, float y) => f.P(part.X + x, part.Y + y);

        /// <summary>
        /// Draws the eyes without pupils. The happy and closed shapes are the same for every eye
        /// style; any other variant string, known or not, falls through to OpenEyes, where the
        /// design's style counts.
        /// </summary>
        public static void Eyes(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d, string variant)
        {
            var near = FaceLayout.NearEye;
            var far = FaceLayout.FarEye;
            var e = FaceLayout.Eyes;
            switch (variant)
            {
                case "eyes/happy":
                    // Each eye is one upward arch, narrower for the far eye. The control point at
                    // +0.2 pulls the middle up only half way: from ends at -0.06 the curve peaks
                    // at (-0.06 + 2 * 0.2 - 0.06) / 4 = 0.07 above the eye's centre.
                    foreach (var (o, w) in new[] { (near, 0.19f), (far, 0.14f) })
                    {
                        using var arc = new SKPath();
                        arc.MoveTo(At(f, e, o.X - w, o.Y - 0.06f));
                        arc.QuadTo(At(f, e, o.X, o.Y + 0.2f), At(f, e, o.X + w, o.Y - 0.06f));
                        ink.Line(c, arc, 1.5f);
                    }

                    break;
                case "eyes/closed":
                {
                    // Two chevrons with their points facing each other across the nose, like > and
                    // <. The second MoveTo starts a new contour, so one stroke draws both without
                    // a line joining them.
                    using var a = new SKPath();
                    a.MoveTo(At(f, e, near.X - 0.18f, near.Y + 0.14f));
                    a.LineTo(At(f, e, near.X + 0.14f, near.Y));
                    a.LineTo(At(f, e, near.X - 0.18f, near.Y - 0.14f));
                    a.MoveTo(At(f, e, far.X + 0.13f, far.Y + 0.13f));
                    a.LineTo(At(f, e, far.X - 0.1f, far.Y));
                    a.LineTo(At(f, e, far.X + 0.13f, far.Y - 0.13f));
                    ink.Line(c, a, 1.5f);
                    break;
                }

                default:
                    OpenEyes(c, ink, f, d);
                    break;
            }
        }

        /// <summary>
        /// How each eye style draws the open eyes: white size (near eye, in head radii; the far eye is smaller), how low the
        /// upper lid comes (0 none, 1 half), its slant towards the nose, and the pupil size. Dots have no whites at all.
        /// </summary>
        private sealed record EyeLook(float Rx, float Ry, float Lid, float Slant, float Pupil, bool Whites = true);

        /// <summary>
        /// Shared by Eyes and Pupils, so a change to a lid or a slant here moves the lid line and
        /// the cut of the pupil together. Sizes are for the near eye; EyePair's factor scales them
        /// for the far one.
        /// </summary>
        private static readonly Dictionary<EyeStyle, EyeLook> Looks = new()
        {
            [EyeStyle.Ovals] = new(0.16f, 0.26f, 0f, 0f, 1.3f),
            [EyeStyle.Dots] = new(0.12f, 0.14f, 0f, 0f, 1f, Whites: false),
            [EyeStyle.HalfLid] = new(0.2f, 0.23f, 0.5f, -0.04f, 0.95f),
            [EyeStyle.Angry] = new(0.2f, 0.23f, 0.32f, 0.3f, 0.9f),
            [EyeStyle.Beady] = new(0.13f, 0.16f, 0f, 0f, 0.62f),
            [EyeStyle.Wild] = new(0.24f, 0.32f, 0f, 0f, 0.62f),
            [EyeStyle.Squint] = new(0.16f, 0.12f, 0f, 0.06f, 0.9f, Whites: false),
        };

        /// <summary>
        /// An eye style without an entry is drawn as Ovals instead of throwing, so the Ovals entry
        /// must stay in the table.
        /// </summary>
        private static EyeLook LookOf(CharacterDesign d) => Looks.TryGetValue(d.Eyes, out var l) ? l : Looks[EyeStyle.Ovals];

        /// <summary>
        /// Anchor offset and size factor of the two eyes. With Ovals the far white is 0.16 * 0.76 =
        /// 0.12 wide from its centre, against 0.16 for the near one. Each read builds a new array.
        /// </summary>
        private static (System.Numerics.Vector2 At, float Scale)[] EyePair => new[] { (FaceLayout.NearEye, 1f), (FaceLayout.FarEye, 0.76f) };

        /// <summary>
        /// Goes through the near eye, then the far one. Squint and the styles without whites leave
        /// the loop body early with their own shape; the rest get a white, an optional lid and an
        /// outline. Lashes come in a second pass, on top of all that.
        /// </summary>
        private static void OpenEyes(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d)
        {
            var look = LookOf(d);
            var e = FaceLayout.Eyes;
            foreach (var (o, k) in EyePair)
            {
                var p = At(f, e, o.X, o.Y);
                if (d.Eyes == EyeStyle.Squint)
                {
                    // A heavy lid drawn low over a dark eye, flicked up at the outer corner: a sly, sleepy look
                    // with no whites to ring it.
                    using var lid = new SKPath();
                    // The slant is taken off the left end and added to the right, which tips the
                    // lid. For the near eye the ends sit at -0.036 and 0.084, and the closing
                    // flick climbs on to 0.162.
                    lid.MoveTo(At(f, e, o.X - look.Rx * k * 1.25f, o.Y + look.Ry * k * 0.2f - look.Slant * k));
                    lid.QuadTo(At(f, e, o.X, o.Y + look.Ry * k * 1.5f), At(f, e, o.X + look.Rx * k * 1.25f, o.Y + look.Ry * k * 0.2f + look.Slant * k));
                    lid.LineTo(At(f, e, o.X + look.Rx * k * 1.55f, o.Y + look.Ry * k * 0.85f + look.Slant * k));
                    // The constant 0.3 is left out of the scaling, so the far lid stays fairly
                    // heavy: 1.7 for the near eye, about 1.36 for the far one.
                    ink.Line(c, lid, 1.4f * k + 0.3f);
                    continue;
                }

                if (!look.Whites)
                {
                    // A soft socket under each dot keeps the sprite from reading as bare skin when the dots look away.
                    using var socket = new SKPaint { Color = Tone.WithAlpha(Tone.Shade(d.Skin, 0.5f), 0.45f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, f.L(0.03f)) };
                    // These are canvas coordinates, so the socket reaches only 0.2 of the eye
                    // height above the centre and 1.4 below it: the shadow hangs under the dot.
                    // The dot itself comes from Pupils.
                    c.DrawOval(new SKRect(p.X - f.L(look.Rx * k * 1.3f), p.Y - f.L(look.Ry * k * 0.2f), p.X + f.L(look.Rx * k * 1.3f), p.Y + f.L(look.Ry * k * 1.4f)), socket);
                    continue;
                }

                // The outline goes on last because the lid's skin is filled right up to the edge
                // of the white and would otherwise paint over the inner half of the line.
                using var white = Shapes.Oval(p.X, p.Y, f.L(look.Rx * k), f.L(look.Ry * k));
                Ink.Fill(c, white, Palette.White);
                if (look.Lid > 0f) Lid(c, ink, f, d, white, p, look, k);
                ink.Stroke(c, white, 0.45f);
            }

            if (d.Female)
            {
                // One lash per eye, from inside the upper right edge to just outside it. It
                // depends on the size in the look and not on the whites, so dots and squints get
                // one too.
                foreach (var (o, k) in EyePair)
                {
                    using var lash = new SKPath();
                    lash.MoveTo(At(f, e, o.X + look.Rx * k * 0.6f, o.Y + look.Ry * k * 0.8f));
                    lash.LineTo(At(f, e, o.X + look.Rx * k * 1.2f, o.Y + look.Ry * k * 1.15f));
                    ink.Line(c, lash, 1f);
                }
            }
        }

        /// <summary>The upper lid: skin over the top of the white down to a line that slants towards the nose.</summary>
        private static void Lid(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d, SKPath white, SKPoint p, EyeLook look, float k)
        {
            // The lid works in canvas units from here on, with the same scale k as the white it
            // covers.
            float ry = f.L(look.Ry * k), rx = f.L(look.Rx * k);
            // Lid is a share of the full height of the white. At HalfLid's 0.5 the edge lands on
            // the eye's centre; at Angry's 0.32 it lies 0.36 of the half height above the centre.
            // Pupils repeats this sum for its clip, so change both together.
            float top = p.Y - ry + 2f * ry * look.Lid;
            float slant = f.L(look.Slant * k);
            // The polygon overshoots the white at the sides and the top and leaves the trimming to
            // the clip; only its lower edge is seen. A positive slant raises the left end and
            // lowers the right.
            using var lid = Shapes.Polygon(new SKPoint(p.X - rx * 1.5f, top - slant), new SKPoint(p.X + rx * 1.5f, top + slant), new SKPoint(p.X + rx * 1.5f, p.Y - ry * 2f), new SKPoint(p.X - rx * 1.5f, p.Y - ry * 2f));
            // The clip has to be undone before the edge line, which runs 5% past the white on both
            // sides and would lose its ends.
            c.Save();
            c.ClipPath(white, SKClipOperation.Intersect, true);
            Ink.Fill(c, lid, Tone.Shade(d.Skin, 0.25f));
            c.Restore();
            using var edge = new SKPath();
            // 1.05 is 0.7 of the polygon's 1.5, so with 0.7 of the slant this line lies exactly on
            // the lower edge of the lid.
            edge.MoveTo(p.X - rx * 1.05f, top - slant * 0.7f);
            edge.LineTo(p.X + rx * 1.05f, top + slant * 0.7f);
            ink.Line(c, edge, 0.9f);
        }

        /// <summary>
        /// Takes no variant, so it paints pupils whatever Eyes drew; leaving them out over happy or
        /// closed eyes is up to the caller.
        /// </summary>
        public static void Pupils(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d)
        {
            var e = FaceLayout.Eyes;
            var look = LookOf(d);
            // EyeGlow sets more than the colour: when present it adds a halo and swaps the
            // off-centre glint for a white core.
            var colour = d.EyeGlow ?? Tone.Hex("2A2240");
            foreach (var (o, k) in EyePair)
            {
                // Near-eye radii run from 0.115 * 0.62 = 0.071 for Beady and Wild to 0.115 * 1.3 =
                // 0.15 for Ovals; the far eye has 0.76 of that.
                float r = 0.115f * k * look.Pupil;
                // On a white the pupil sits 0.06 to the right, so the character looks that way.
                // Without whites it stays on the eye's centre, over the socket or under the squint
                // line.
                var p = At(f, e, o.X + (look.Whites ? 0.06f : 0f), o.Y - 0.01f);
                if (d.EyeGlow.HasValue) Ink.Glow(c, p.X, p.Y, f.L(r * 2.4f), colour, 0.7f);
                // The glow is painted before the clip and so spills past the lid. The clip's top
                // follows the lid: for Angry's near eye -0.23 + 2 * 0.23 * 0.32 + 0.3 * 0.3 =
                // 0.007 below the pupil's centre, so a little under half of it shows. The other
                // sides lie 0.5 away, beyond the largest pupil.
                c.Save();
                // Under a lid only the lower part of the pupil shows.
                if (look.Lid > 0f) c.ClipRect(new SKRect(p.X - f.L(0.5f), p.Y - f.L(look.Ry * k) + 2f * f.L(look.Ry * k) * look.Lid + f.L(look.Slant * k * 0.3f), p.X + f.L(0.5f), p.Y + f.L(0.5f)));
                using var pupil = look.Whites ? Shapes.Circle(p.X, p.Y, f.L(r)) : Shapes.Oval(p.X, p.Y, f.L(r * 0.9f), f.L(r * 1.15f));
                Ink.Fill(c, pupil, colour);
                if (d.EyeGlow.HasValue)
                {
                    using var core = Shapes.Circle(p.X, p.Y, f.L(r * 0.45f));
                    Ink.Fill(c, core, Palette.White);
                }
                else
                {
                    // Up and to the left of the centre, and inside the same clip, so a lid can
                    // hide it.
                    using var glint = Shapes.Circle(p.X - f.L(r * 0.35f), p.Y - f.L(r * 0.35f), f.L(r * 0.32f));
                    Ink.Fill(c, glint, Palette.White);
                }

                // Must run for each eye, or the near eye's clip would still be in force and cut
                // away the far pupil.
                c.Restore();
            }
        }

        /// <summary>
        /// Picks the ends and the bend for an expression and draws the two brows; an unknown
        /// expression gets the neutral pair.
        /// </summary>
        public static void Brows(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d, string expression)
        {
            var b = FaceLayout.Brows;
            var colour = Tone.Mix(Tone.Shade(d.HairColour, 1.2f), Palette.Outline, 0.35f);
            // Near brow from outer to inner end, far brow from inner to outer end, then the bend.
            // Angry drops the near brow from 0.14 to -0.1 at the nose, which makes a V; Hurt
            // climbs from -0.06 to 0.14 there.
            var (n0, n1, f0, f1, curve) = expression switch
            {
                Expressions.Angry => ((-0.4f, 0.14f), (-0.02f, -0.1f), (0.1f, -0.1f), (0.4f, 0.1f), 0f),
                Expressions.Happy => ((-0.4f, 0.0f), (-0.02f, 0.02f), (0.1f, 0.02f), (0.4f, 0.0f), 0.16f),
                Expressions.Hurt => ((-0.4f, -0.06f), (-0.02f, 0.14f), (0.1f, 0.14f), (0.4f, -0.06f), 0f),
                Expressions.Shout => ((-0.4f, 0.2f), (-0.02f, 0.02f), (0.1f, 0.02f), (0.4f, 0.18f), -0.04f),
                _ => ((-0.4f, 0.0f), (-0.02f, 0.04f), (0.1f, 0.04f), (0.38f, 0.0f), 0.06f),
            };
            // Half the stroke width, since Brow doubles it. Comparing with >= relies on the order
            // of the Rarity members.
            float w = 0.085f * (d.Rarity >= Rarity.Epic ? 1.1f : 1f);
            Brow(c, ink, f, b, n0, n1, curve, w, colour);
            Brow(c, ink, f, b, f0, f1, curve, w * 0.85f, colour);
        }

        private static void Brow(SKCanvas c, Ink ink, HeadFrame f, System.Numerics.Vector2 b, (float X, float Y) a, (float X, float Y) z, float curve, float width, SKColor colour)
        {
            using var line = new SKPath();
            line.MoveTo(At(f, b, a.X, a.Y));
            // The bend is added to the control point, so the brow's middle moves by half of it:
            // Happy's 0.16 lifts the middle by 0.08.
            line.QuadTo(At(f, b, (a.X + z.X) / 2, (a.Y + z.Y) / 2 + curve), At(f, b, z.X, z.Y));
            using var outline = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = f.L(width * 2) + ink.Outline };
            c.DrawPath(line, outline);
            // Same path again, narrower, so it must follow the outline. The widths differ by 1.2
            // ink outlines, which leaves a rim of 0.6 on each side.
            using var fill = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = f.L(width * 2) - ink.Outline * 0.2f };
            c.DrawPath(line, fill);
        }

        /// <summary>
        /// Open mouths share one order: fill, then teeth and tongue clipped to the mouth, then the
        /// outline after the clip is lifted, so that it keeps its full width.
        /// </summary>
        public static void Mouth(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d, string expression)
        {
            var m = FaceLayout.Mouth;
            var inside = Tone.Hex("8A2B3A");
            var tongue = Tone.Hex("FF7A8A");
            // Only a neutral face shows the character's own mouth. The lower-cased enum name has
            // to match a case label below ("grin", "smirk", "flat"); renaming a member without its
            // label quietly gives the default smile.
            if (expression == Expressions.Neutral && d.Mouth != MouthStyle.Normal) expression = d.Mouth.ToString().ToLowerInvariant();
            switch (expression)
            {
                case Expressions.Happy:
                case "grin":
                {
                    // Moves only the corners: a grin runs from -0.375 to 0.4 where a happy mouth
                    // runs from -0.3 to 0.32.
                    float wide = expression == "grin" ? 1.25f : 1f;
                    using var mouth = new SKPath();
                    mouth.MoveTo(At(f, m, -0.3f * wide, 0.1f));
                    mouth.QuadTo(At(f, m, 0, 0.16f), At(f, m, 0.32f * wide, 0.14f));
                    mouth.QuadTo(At(f, m, 0.2f, -0.3f), At(f, m, -0.02f, -0.26f));
                    mouth.QuadTo(At(f, m, -0.24f, -0.22f), At(f, m, -0.3f * wide, 0.1f));
                    mouth.Close();
                    Ink.Fill(c, mouth, inside);
                    c.Save();
                    c.ClipPath(mouth, SKClipOperation.Intersect, true);
                    // Head y points up, so 0.2 gives the top edge and 0.04 the bottom. The box
                    // reaches above the mouth and the clip shapes the upper edge of the teeth.
                    using var teeth = Shapes.RoundRect(new SKRect(At(f, m, -0.4f, 0.2f).X, At(f, m, 0, 0.2f).Y, At(f, m, 0.4f, 0).X, At(f, m, 0, 0.04f).Y), f.L(0.03f));
                    Ink.Fill(c, teeth, Palette.White);
                    using var t = Shapes.Oval(At(f, m, 0.02f, -0.22f).X, At(f, m, 0.02f, -0.22f).Y, f.L(0.16f), f.L(0.1f));
                    Ink.Fill(c, t, tongue);
                    c.Restore();
                    ink.Stroke(c, mouth, 0.8f);
                    break;
                }

                case Expressions.Angry:
                {
                    // Clenched teeth: one white box, split by a middle line and three uprights
                    // into two rows of four. The outline comes after the gaps and covers their
                    // ends.
                    using var mouth = Shapes.RoundRect(new SKRect(At(f, m, -0.26f, 0).X, At(f, m, 0, 0.1f).Y, At(f, m, 0.28f, 0).X, At(f, m, 0, -0.1f).Y), f.L(0.07f));
                    Ink.Fill(c, mouth, Palette.White);
                    using var gaps = new SKPath();
                    gaps.MoveTo(At(f, m, -0.26f, 0));
                    gaps.LineTo(At(f, m, 0.28f, 0));
                    foreach (var x in new[] { -0.12f, 0.02f, 0.15f })
                    {
                        gaps.MoveTo(At(f, m, x, 0.1f));
                        gaps.LineTo(At(f, m, x, -0.1f));
                    }

                    ink.Line(c, gaps, 0.45f);
                    ink.Stroke(c, mouth, 0.8f);
                    break;
                }

                case Expressions.Hurt:
                {
                    using var mouth = new SKPath();
                    mouth.MoveTo(At(f, m, -0.22f, -0.02f));
                    mouth.CubicTo(At(f, m, -0.12f, 0.12f), At(f, m, 0.0f, -0.02f), At(f, m, 0.1f, 0.1f));
                    mouth.CubicTo(At(f, m, 0.18f, 0.14f), At(f, m, 0.26f, 0.04f), At(f, m, 0.26f, -0.04f));
                    mouth.CubicTo(At(f, m, 0.2f, -0.16f), At(f, m, -0.16f, -0.18f), At(f, m, -0.22f, -0.02f));
                    mouth.Close();
                    Ink.Fill(c, mouth, inside);
                    c.Save();
                    c.ClipPath(mouth, SKClipOperation.Intersect, true);
                    using var teeth = Shapes.RoundRect(new SKRect(At(f, m, -0.3f, 0).X, At(f, m, 0, 0.2f).Y, At(f, m, 0.3f, 0).X, At(f, m, 0, 0.02f).Y), 2);
                    Ink.Fill(c, teeth, Palette.White);
                    c.Restore();
                    ink.Stroke(c, mouth, 0.8f);
                    break;
                }

                case Expressions.Shout:
                {
                    // The mouth spans -0.3 to 0.18 in height and the teeth start at 0.3 and end at
                    // 0.1, so 0.08 of them is visible at most.
                    using var mouth = Shapes.Oval(At(f, m, 0.03f, -0.06f).X, At(f, m, 0.03f, -0.06f).Y, f.L(0.24f), f.L(0.24f));
                    Ink.Fill(c, mouth, inside);
                    c.Save();
                    c.ClipPath(mouth, SKClipOperation.Intersect, true);
                    using var teeth = new SKPaint { Color = Palette.White, IsAntialias = true };
                    c.DrawRect(new SKRect(At(f, m, -0.3f, 0).X, At(f, m, 0, 0.3f).Y, At(f, m, 0.3f, 0).X, At(f, m, 0, 0.1f).Y), teeth);
                    using var t = Shapes.Oval(At(f, m, 0.05f, -0.26f).X, At(f, m, 0.05f, -0.26f).Y, f.L(0.16f), f.L(0.1f));
                    Ink.Fill(c, t, tongue);
                    c.Restore();
                    ink.Stroke(c, mouth, 0.8f);
                    break;
                }

                case "smirk":
                {
                    using var smirk = new SKPath();
                    smirk.MoveTo(At(f, m, -0.2f, 0.02f));
                    smirk.QuadTo(At(f, m, 0.08f, -0.04f), At(f, m, 0.28f, 0.14f));
                    ink.Line(c, smirk, 1.1f);
                    break;
                }

                case "flat":
                {
                    using var flat = new SKPath();
                    flat.MoveTo(At(f, m, -0.2f, 0f));
                    flat.QuadTo(At(f, m, 0.04f, -0.04f), At(f, m, 0.26f, 0.01f));
                    ink.Line(c, flat, 1.3f);
                    break;
                }

                // Neutral with the Normal mouth, and any string without a case of its own, ends in
                // this closed smile.
                default:
                {
                    using var smile = new SKPath();
                    smile.MoveTo(At(f, m, -0.22f, 0.06f));
                    smile.QuadTo(At(f, m, 0.02f, -0.12f), At(f, m, 0.26f, 0.08f));
                    ink.Line(c, smile, 1.1f);
                    break;
                }
            }
        }

        /// <summary>
        /// Styles without a case, Goggles among them, draw nothing here; HairPainter.Front puts the
        /// goggles on the forehead.
        /// </summary>
        public static void Eyewear(SKCanvas c, Ink ink, HeadFrame f, CharacterDesign d)
        {
            var e = FaceLayout.Eyes;
            var near = FaceLayout.NearEye;
            var far = FaceLayout.FarEye;
            var np = At(f, e, near.X, near.Y);
            var fp = At(f, e, far.X, far.Y);
            switch (d.Eyewear)
            {
                // The enum is qualified because inside this class the bare name Eyewear means the
                // method.
                case Characters.Eyewear.Glasses:
                case Characters.Eyewear.Sunglasses:
                {
                    bool dark = d.Eyewear == Characters.Eyewear.Sunglasses;
                    using var arm = new SKPath();
                    // Arm and bridge start and end inside the lens shapes (0.22 of 0.25 at the
                    // near lens), so the lenses drawn after them cover the joins.
                    arm.MoveTo(np.X - f.L(0.22f), np.Y - f.L(0.04f));
                    arm.LineTo(f.Cx - f.L(0.1f), f.Cy - f.L(0.12f));
                    ink.Line(c, arm, 1.3f);
                    using var bridge = new SKPath();
                    bridge.MoveTo(np.X + f.L(0.2f), np.Y);
                    bridge.LineTo(fp.X - f.L(0.14f), fp.Y);
                    ink.Line(c, bridge, 1.3f);
                    foreach (var (p, rx, ry) in new[] { (np, 0.25f, 0.23f), (fp, 0.18f, 0.21f) })
                    {
                        // Dark lenses are boxes with a lowered top, 0.184 above and 0.23 below the
                        // near eye. They are filled solid, while the clear ones use an alpha of
                        // 0.35 that lets the eyes show through.
                        using var lens = dark ? Shapes.RoundRect(new SKRect(p.X - f.L(rx), p.Y - f.L(ry * 0.8f), p.X + f.L(rx), p.Y + f.L(ry)), f.L(0.1f)) : Shapes.Oval(p.X, p.Y, f.L(rx), f.L(ry));
                        if (dark) ink.Toon(c, lens, Tone.Hex("2A2640"), 0.4f, 0f);
                        else Ink.Fill(c, lens, Tone.WithAlpha(Tone.Hex("BFE9FF"), 0.35f));
                        ink.Stroke(c, lens, 1.2f);
                        ink.Gloss(c, p.X - f.L(rx * 0.35f), p.Y - f.L(ry * 0.3f), f.L(rx * 0.3f), f.L(ry * 0.16f), -30f, dark ? 0.7f : 0.5f);
                    }

                    break;
                }

                case Characters.Eyewear.StarShades:
                {
                    using var arm = new SKPath();
                    arm.MoveTo(np.X - f.L(0.2f), np.Y);
                    arm.LineTo(f.Cx - f.L(0.1f), f.Cy - f.L(0.12f));
                    ink.Line(c, arm, 1.3f);
                    foreach (var (p, r) in new[] { (np, 0.3f), (fp, 0.22f) })
                    {
                        using var lens = Shapes.Star(p.X, p.Y, f.L(r), f.L(r * 0.55f), 5, -90f, f.L(0.04f));
                        ink.Toon(c, lens, d.Accent, 0.6f, 0.8f);
                    }

                    break;
                }

                case Characters.Eyewear.Patch:
                {
                    // Covers the near eye only. The patch is painted after the strap so that the
                    // strap seems to pass behind it.
                    using var strap = Shapes.Curve(f.P(-0.9f, 0.5f), new SKPoint(np.X - f.L(0.1f), np.Y - f.L(0.22f)), f.P(0.95f, 0.3f));
                    ink.Line(c, strap, 1.1f);
                    using var patch = Shapes.Oval(np.X, np.Y, f.L(0.24f), f.L(0.27f));
                    ink.Toon(c, patch, Tone.Hex("2A2640"), 0.4f, 0.3f);
                    break;
                }
            }
        }
    }
}
