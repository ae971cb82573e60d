/*
 * Paints hair, hats and forehead goggles in two passes around the head: Back before the skull,
 * Front over the face. Both look the design's HairStyle up in a table of painter methods and do
 * nothing when it has no entry, so a style can have either part or both. The painters share a few
 * shape builders: Cap for hair, Dome for hats, SkullBand for bands that follow the skull, Crest
 * for spikes and KnotTails for loose cloth. Coordinates are in head radii from the head's centre,
 * with y up and the back of the head at negative x. Within a painter, later shapes cover the joins
 * of earlier ones, so the order of the calls matters.
 */
using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>
    /// Hair and headgear, the first thing that tells the characters apart: a back part painted behind the skull
    /// (long hair, manes, ponytails) and a front part on its own sprite above the face.
    /// </summary>
    public static class HairPainter
    {
        /// <summary>
        /// One shared signature lets the tables hold plain method references; a painter that needs
        /// no design colour still has to take the parameter.
        /// </summary>
        private delegate void Painter(Sketch s, HeadFrame f, CharacterDesign d);

        /// <summary>What each style paints behind the skull (long hair, manes, hair under a hat); styles without one have nothing there.</summary>
        private static readonly Dictionary<HairStyle, Painter> Backs = new()
        {
            [HairStyle.Long] = LongBack,
            [HairStyle.Ponytail] = PonytailBack,
            [HairStyle.Mane] = ManeBack,
            [HairStyle.PointedHat] = HairUnderHat,
            [HairStyle.IceCrown] = HairUnderHat,
            [HairStyle.Tricorn] = NapeUnderHelmet,
            [HairStyle.HornedHelmet] = NapeUnderHelmet,
        };

        /// <summary>What each style paints on the front layer, over the face.</summary>
        private static readonly Dictionary<HairStyle, Painter> Fronts = new()
        {
            [HairStyle.Short] = Short,
            [HairStyle.Curly] = Curly,
            [HairStyle.Buzz] = Buzz,
            [HairStyle.CapBack] = CapBack,
            [HairStyle.Quiff] = Quiff,
            [HairStyle.Headband] = Headband,
            [HairStyle.Spiky] = Spiky,
            [HairStyle.TopKnot] = TopKnot,
            [HairStyle.Bandana] = Bandana,
            [HairStyle.Long] = Long,
            [HairStyle.Mohawk] = Mohawk,
            [HairStyle.Slick] = Slick,
            [HairStyle.SidePart] = SidePart,
            [HairStyle.Beanie] = Beanie,
            [HairStyle.Tricorn] = Tricorn,
            [HairStyle.Biker] = Biker,
            [HairStyle.Rocker] = Rocker,
            [HairStyle.PointedHat] = PointedHat,
            [HairStyle.Ponytail] = Ponytail,
            [HairStyle.HornedHelmet] = HornedHelmet,
            [HairStyle.Mane] = Mane,
            [HairStyle.IceCrown] = IceCrown,
        };

        /// <summary>
        /// Must be painted before the skull, because the back shapes run on into the head's area
        /// and rely on the skull to hide that part.
        /// </summary>
        public static void Back(Sketch s, HeadFrame f, CharacterDesign d)
        {
            if (Backs.TryGetValue(d.Hair, out var paint)) paint(s, f, d);
        }

        /// <summary>Whether the front layer has anything on it (bald heads without moustache or goggles have none).</summary>
        public static bool HasFront(CharacterDesign d)
            => (d.Hair != HairStyle.Bald && d.Hair != HairStyle.Shiny) || d.Beard == Beard.Moustache || d.Beard == Beard.CurledMoustache || d.Eyewear == Eyewear.Goggles;

        /// <summary>
        /// Hair first, then moustache, then goggles, so the strap and lenses lie over the hair.
        /// HasFront has to agree with this method: whatever is added here that can show on a Bald
        /// or Shiny head needs a condition there too.
        /// </summary>
        public static void Front(Sketch s, HeadFrame f, CharacterDesign d)
        {
            if (Fronts.TryGetValue(d.Hair, out var paint)) paint(s, f, d);

            BeardPainter.Moustache(s, f, d);
            if (d.Eyewear == Eyewear.Goggles) ForeheadGoggles(s, f, d);
        }

        /// <summary>
        /// The cap's hairline sits at 0.55; a lower number would bring the hair further down the
        /// forehead.
        /// </summary>
        private static void Short(Sketch s, HeadFrame f, CharacterDesign d) => Cap(s, f, d.HairColour, 0.55f, fringe: true);

        private static void Curly(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The curls are overlapping circles. Merged into one shape, they get a single outline
            // round the outside instead of a ring round each circle.
            using var curls = new SKPath();
            foreach (var (x, y, r) in new[] { (-0.8f, 0.3f, 0.3f), (-0.7f, 0.7f, 0.34f), (-0.3f, 0.95f, 0.36f), (0.15f, 1.0f, 0.34f), (0.55f, 0.82f, 0.3f), (0.78f, 0.5f, 0.22f), (-0.95f, -0.05f, 0.24f) })
                curls.AddCircle(f.Cx + f.L(x), f.Cy - f.L(y), f.L(r));
            // Simplify gives null when it fails. The fallback is a copy and not curls itself, so
            // the two using declarations dispose two different paths.
            using var merged = curls.Simplify() ?? new SKPath(curls);
            ink.Toon(c, merged, col, 1f, 0.8f);
            foreach (var (x, y) in new[] { (-0.4f, 0.85f), (0.1f, 0.9f), (-0.72f, 0.5f) })
            {
                using var swirl = new SKPath();
                // 260 degrees of a small circle, which leaves a gap of 100 degrees and reads as a
                // swirl.
                swirl.AddArc(f.Box(x, y, 0.12f, 0.12f), 20, 260);
                ink.Line(c, swirl, 0.45f, Tone.Shade(col, 1f));
            }
        }

        /// <summary>
        /// The stubble is cut out of the skull's own shape, so it never stands proud of the head,
        /// and at an alpha of 0.85 a little skin shows through. It gets a shaded edge but no ink
        /// line.
        /// </summary>
        private static void Buzz(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The points at 1.4 and -1.3 lie well outside the head and are cut off by the skull.
            // The others draw the hairline, from the forehead near 0.6 down to -0.2 by the ear.
            using var buzz = SkullBand(f, d, f.P(-1.3f, 1.4f), f.P(1.2f, 1.4f), f.P(1.2f, 0.58f), f.P(0.3f, 0.62f), f.P(-0.45f, 0.3f), f.P(-0.8f, -0.2f), f.P(-1.3f, -0.2f));
            Ink.Fill(c, buzz, Tone.WithAlpha(col, 0.85f));
            ink.ShadeCrescent(c, buzz, Tone.Shade(col, 0.6f), f.L(0.1f));
        }

        /// <summary>
        /// A cap worn backwards: the brim points out to x = -1.55, behind the head. Its colours
        /// come from the kit, while HairColour goes to the hair that shows under it.
        /// </summary>
        private static void CapBack(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            Cap(s, f, col, 0.6f, fringe: true);
            // The crown's flat base lies at 0.34 and covers most of the hair; what hangs lower,
            // towards the ear at -0.22, stays in sight. Its top is 0.34 + 0.8 = 1.14, the height
            // used for the button below.
            using var crown = Dome(f, -0.05f, 0.34f, 1.02f, 0.8f);
            ink.Toon(c, crown, d.Kit.Shirt, 1f, 1f);
            using var brim = Shapes.RoundPolygon(f.L(0.08f), f.P(-0.6f, 0.5f), f.P(-1.55f, 0.22f), f.P(-1.5f, 0.05f), f.P(-0.8f, 0.26f));
            ink.Toon(c, brim, Tone.Shade(d.Kit.Shirt, 0.5f), 0.6f, 0.6f);
            using var button = Shapes.Circle(f.Cx - f.L(0.05f), f.Cy - f.L(1.14f), f.L(0.08f));
            ink.Flat(c, button, d.Kit.Trim);
        }

        private static void Quiff(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // No fringe here, because the quiff itself fills the front, from (-0.7, 0.7) out to
            // (1.15, 1.2).
            Cap(s, f, col, 0.5f, fringe: false);
            using var quiff = new SKPath();
            quiff.MoveTo(f.P(-0.7f, 0.7f));
            quiff.CubicTo(f.P(-0.6f, 1.5f), f.P(0.6f, 1.7f), f.P(1.15f, 1.2f));
            quiff.CubicTo(f.P(1.2f, 0.9f), f.P(0.9f, 0.8f), f.P(0.7f, 0.95f));
            quiff.CubicTo(f.P(0.5f, 0.7f), f.P(0.1f, 0.62f), f.P(-0.7f, 0.7f));
            quiff.Close();
            ink.Toon(c, quiff, col, 1f, 1f);
            using var wave = Shapes.Curve(f.P(-0.3f, 1.05f), f.P(0.3f, 1.3f), f.P(0.85f, 1.15f));
            ink.Line(c, wave, 0.45f, Tone.Shade(col, 0.9f));
        }

        /// <summary>
        /// This style has no hair: HairColour is the colour of the cloth. The band overshoots the
        /// head at 1.3 on both sides and is trimmed to the skull.
        /// </summary>
        private static void Headband(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var band = SkullBand(f, d, f.P(-1.3f, 0.62f), f.P(1.3f, 0.66f), f.P(1.3f, 0.36f), f.P(-1.3f, 0.3f));
            ink.Toon(c, band, col, 0.8f, 0.8f);
            // Two tails leave the same knot edge between 0.5 and 0.36: one ends at heights 0.55
            // and 0.1, the other hangs lower, at 0.32 and -0.22.
            KnotTails(s, f, col, -0.9f, 0.5f, 0.36f, -1.45f, -1.36f, (0.55f, 0.1f), (0.32f, -0.22f));
        }

        private static void Spiky(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // Tips and valleys run from the forehead over the crown to the nape. There are nine
            // tips and eight valleys, so the last tip goes straight to the crest's end point.
            var tips = new[] { (0.5f, 1.3f), (0.1f, 1.05f), (-0.2f, 1.45f), (-0.5f, 1.05f), (-0.95f, 1.3f), (-0.9f, 0.8f), (-1.5f, 0.76f), (-1.0f, 0.4f), (-1.3f, 0.05f) };
            var valleys = new[] { (0.3f, 0.9f), (-0.05f, 0.92f), (-0.38f, 0.92f), (-0.72f, 0.86f), (-0.86f, 0.66f), (-0.9f, 0.44f), (-0.92f, 0.2f), (-0.9f, -0.1f) };
            using var rounded = Crest(f, (0.7f, 0.62f), tips, valleys, (-0.6f, 0.3f), (0.2f, 0.6f), 0.05f);
            ink.Toon(c, rounded, col, 1f, 1f);
        }

        private static void TopKnot(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            Cap(s, f, col, 0.66f, fringe: false);
            // The knot's lower edge is at 1.22 - 0.3 = 0.92. The tie, drawn next, spans 0.9 to
            // 1.02 and is centred on the same x of -0.18, so it covers the place where knot and
            // cap meet.
            using var knot = Shapes.Circle(f.Cx - f.L(0.18f), f.Cy - f.L(1.22f), f.L(0.3f));
            ink.Toon(c, knot, col, 1f, 0.8f);
            using var tie = Shapes.RoundRect(f.Cx - f.L(0.42f), f.Cy - f.L(1.02f), f.L(0.48f), f.L(0.12f), f.L(0.05f));
            ink.Toon(c, tie, d.Accent2, 0.6f, 0.6f);
        }

        /// <summary>
        /// As with the headband, HairColour is the colour of the cloth and no hair is painted.
        /// </summary>
        private static void Bandana(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var cloth = Dome(f, -0.05f, 0.26f, 1.04f, 0.84f);
            ink.Toon(c, cloth, col, 1f, 1f);
            // The clip trims dots that cross the edge of the cloth. It has to be lifted before the
            // tails and the knot, which lie largely outside the cloth.
            c.Save();
            c.ClipPath(cloth, SKClipOperation.Intersect, true);
            using var dot = new SKPaint { Color = Palette.White, IsAntialias = true };
            foreach (var (x, y) in new[] { (-0.6f, 0.7f), (-0.1f, 0.95f), (0.4f, 0.75f), (-0.3f, 0.5f), (0.2f, 0.45f), (-0.8f, 0.38f) })
                c.DrawCircle(f.P(x, y), f.L(0.07f), dot);
            c.Restore();
            KnotTails(s, f, col, -0.95f, 0.42f, 0.22f, -1.5f, -1.4f, (0.6f, 0.2f), (0.2f, -0.3f));

            // Painted last and centred at 0.32, halfway between the tails' root heights of 0.42
            // and 0.22, so it hides where they start.
            using var knot = Shapes.Circle(f.Cx - f.L(1.0f), f.Cy - f.L(0.32f), f.L(0.14f));
            ink.Toon(c, knot, col, 0.6f, 0.6f);
        }

        /// <summary>
        /// Only the hair over the forehead; the length comes from LongBack in the other pass.
        /// </summary>
        private static void Long(Sketch s, HeadFrame f, CharacterDesign d) => Cap(s, f, d.HairColour, 0.5f, fringe: true);

        private static void Mohawk(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // Five tips with four valleys between them. The tips reach 1.7 while the valleys stay
            // near 1.0, which makes the ridge tall against the head.
            var tips = new[] { (0.55f, 1.45f), (0.15f, 1.7f), (-0.3f, 1.7f), (-0.75f, 1.45f), (-1.05f, 1.05f) };
            var valleys = new[] { (0.3f, 1.0f), (-0.1f, 1.08f), (-0.5f, 1.02f), (-0.8f, 0.82f) };
            using var rounded = Crest(f, (0.55f, 0.75f), tips, valleys, (-0.92f, 0.5f), (-0.2f, 1.0f), 0.06f);
            ink.Toon(c, rounded, col, 1f, 1f);
        }

        private static void Slick(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The first curve goes over the crown, the second down behind the ear, and the third
            // returns along the hairline to the starting point.
            using var slick = new SKPath();
            slick.MoveTo(f.P(0.72f, 0.62f));
            slick.CubicTo(f.P(0.7f, 1.2f), f.P(-0.5f, 1.3f), f.P(-1.0f, 0.7f));
            slick.CubicTo(f.P(-1.2f, 0.4f), f.P(-1.1f, 0.0f), f.P(-0.9f, -0.1f));
            slick.CubicTo(f.P(-0.7f, 0.3f), f.P(-0.2f, 0.62f), f.P(0.72f, 0.62f));
            slick.Close();
            ink.Toon(c, slick, col, 1f, 0.8f);
            // Each k places one comb line, from k - 0.1 at the front to k - 0.3 at the back: 0.7
            // to 0.5 for the first and 0.85 to 0.65 for the second.
            foreach (var k in new[] { 0.8f, 0.95f })
            {
                using var comb = Shapes.Curve(f.P(0.5f, k - 0.1f), f.P(-0.2f, k + 0.1f), f.P(-0.8f, k - 0.3f));
                ink.Line(c, comb, 0.45f, Tone.Light(col, 1f));
            }
        }

        private static void SidePart(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The swoop drawn next takes the place of the cap's fringe.
            Cap(s, f, col, 0.6f, fringe: false);
            using var swoop = new SKPath();
            swoop.MoveTo(f.P(-0.1f, 1.02f));
            swoop.CubicTo(f.P(0.4f, 1.15f), f.P(0.95f, 0.95f), f.P(0.92f, 0.5f));
            swoop.CubicTo(f.P(0.7f, 0.72f), f.P(0.3f, 0.8f), f.P(-0.1f, 1.02f));
            swoop.Close();
            ink.Toon(c, swoop, col, 0.8f, 1f);
            // Starts beside the swoop's own root at (-0.1, 1.02), so the light line reads as the
            // parting from which the hair falls to both sides.
            using var part = Shapes.Curve(f.P(-0.12f, 1.0f), f.P(-0.5f, 0.9f), f.P(-0.8f, 0.7f));
            ink.Line(c, part, 0.45f, Tone.Light(col, 1f));
        }

        private static void Beanie(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The dome runs from 0.3 up to 0.3 + 0.98 = 1.28; the cuff and the bobble are placed
            // to overlap those two ends.
            using var hat = Dome(f, -0.05f, 0.3f, 1.06f, 0.98f);
            ink.Toon(c, hat, col, 1f, 0.8f);
            c.Save();
            c.ClipPath(hat, SKClipOperation.Intersect, true);
            using var rib = new SKPaint { Color = Tone.Shade(col, 0.5f), IsAntialias = true, StrokeWidth = f.L(0.04f), Style = SKPaintStyle.Stroke };
            // Ten ribs, with x from -1 to 0.98. Scaling x by 0.6 at the top makes them lean
            // together towards the crown, and the clip cuts them where they leave the hat.
            for (float x = -1f; x <= 1f; x += 0.22f) c.DrawLine(f.P(x, 0.3f), f.P(x * 0.6f, 1.4f), rib);
            c.Restore();
            // Spans 0.2 to 0.52, so it hides both the feet of the ribs and the flat base of the
            // hat, and must come after them.
            using var cuff = Shapes.RoundRect(f.Box(-0.05f, 0.36f, 1.1f, 0.16f), f.L(0.12f));
            ink.Toon(c, cuff, Tone.Light(col, 0.5f), 0.7f, 0.6f);
            using var bobble = Shapes.Circle(f.Cx - f.L(0.1f), f.Cy - f.L(1.36f), f.L(0.24f));
            ink.Toon(c, bobble, d.Accent2, 0.8f, 0.6f);
            using var patch = Shapes.RoundRect(f.Box(0.35f, 0.78f, 0.18f, 0.14f), f.L(0.05f));
            ink.Toon(c, patch, d.Accent2, 0.5f, 0.4f);
        }

        /// <summary>
        /// The hat's colours are fixed and HairColour is not used here; it shows at the nape, which
        /// NapeUnderHelmet paints in the back pass.
        /// </summary>
        private static void Tricorn(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var crown = Dome(f, -0.05f, 0.55f, 0.9f, 0.7f);
            ink.Toon(c, crown, Tone.Hex("2E2A44"), 1f, 0.8f);
            // The brim sweeps up to points at both sides. In the middle it covers 0.42 to 0.7 and
            // so hides the crown's base at 0.55, which is why the crown is painted first.
            using var brim = new SKPath();
            brim.MoveTo(f.P(-1.55f, 0.95f));
            brim.QuadTo(f.P(-1.1f, 0.3f), f.P(-0.05f, 0.42f));
            brim.QuadTo(f.P(1.0f, 0.3f), f.P(1.5f, 0.95f));
            brim.QuadTo(f.P(0.9f, 0.66f), f.P(-0.05f, 0.7f));
            brim.QuadTo(f.P(-1.0f, 0.66f), f.P(-1.55f, 0.95f));
            brim.Close();
            ink.Toon(c, brim, Tone.Hex("3A3556"), 0.8f, 0.8f);
            using var trim = Shapes.Curve(f.P(-1.4f, 0.86f), f.P(-0.05f, 0.5f), f.P(1.38f, 0.86f));
            ink.Line(c, trim, 0.9f, Palette.Gold);
            using var emblem = Shapes.Star(f.Cx - f.L(0.05f), f.Cy - f.L(0.9f), f.L(0.2f), f.L(0.09f), 5, -90f, 1f);
            ink.Toon(c, emblem, Palette.Gold, 0.5f, 0.6f);
        }

        /// <summary>
        /// HairColour becomes the flame on the cloth, while the cloth and its knot have a fixed
        /// dark colour.
        /// </summary>
        private static void Biker(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var cloth = Dome(f, -0.05f, 0.3f, 1.04f, 0.84f);
            ink.Toon(c, cloth, Tone.Hex("2E2A44"), 1f, 0.8f);
            // Keeps the flame within the cloth; restored before the knot, which sticks out behind
            // the head.
            c.Save();
            c.ClipPath(cloth, SKClipOperation.Intersect, true);
            using var flame = EffectPainter.FlamePath(f.Cx + f.L(0.1f), f.Cy - f.L(0.3f), f.L(0.9f), f.L(0.7f));
            Ink.Fill(c, flame, col);
            c.Restore();
            using var knot = Shapes.RoundPolygon(f.L(0.05f), f.P(-0.95f, 0.46f), f.P(-1.5f, 0.56f), f.P(-1.42f, 0.16f), f.P(-0.95f, 0.26f));
            ink.Toon(c, knot, Tone.Hex("2E2A44"), 0.6f, 0.6f);
        }

        private static void Rocker(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // Ten tips and nine valleys. Long and short tips mostly take turns, which gives the
            // ragged outline.
            var tips = new[] { (1.1f, 1.4f), (0.55f, 1.2f), (0.4f, 1.9f), (0.0f, 1.3f), (-0.35f, 1.95f), (-0.55f, 1.25f), (-1.05f, 1.7f), (-0.95f, 1.0f), (-1.5f, 1.0f), (-1.0f, 0.55f) };
            var valleys = new[] { (0.7f, 0.95f), (0.3f, 1.05f), (0.1f, 1.05f), (-0.2f, 1.05f), (-0.45f, 1.0f), (-0.7f, 0.98f), (-0.82f, 0.86f), (-0.95f, 0.72f), (-1.0f, 0.6f) };
            using var rounded = Crest(f, (0.85f, 0.55f), tips, valleys, (-0.9f, 0.2f), (0.0f, 0.62f), 0.06f);
            ink.Toon(c, rounded, col, 1f, 1f);
            // Runs up the tallest spike, whose tip is at (-0.35, 1.95); move it together with that
            // tip.
            using var streak = Shapes.Curve(f.P(-0.3f, 0.8f), f.P(-0.32f, 1.3f), f.P(-0.35f, 1.75f));
            ink.Line(c, streak, 0.8f, Palette.Gold);
        }

        private static void PointedHat(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var cone = new SKPath();
            // The tip bends back to (-1.2, 2.35). Close draws the straight base, which the brim,
            // spanning 0.38 to 0.78, then covers.
            cone.MoveTo(f.P(-0.85f, 0.58f));
            cone.CubicTo(f.P(-0.7f, 1.4f), f.P(-0.6f, 2.0f), f.P(-1.2f, 2.35f));
            cone.CubicTo(f.P(-0.2f, 2.2f), f.P(0.5f, 1.4f), f.P(0.8f, 0.62f));
            cone.Close();
            ink.Toon(c, cone, d.Kit.Shirt, 1f, 0.8f);
            using var brim = Shapes.Oval(f.Cx - f.L(0.02f), f.Cy - f.L(0.58f), f.L(1.5f), f.L(0.2f));
            ink.Toon(c, brim, Tone.Shade(d.Kit.Shirt, 0.4f), 0.8f, 0.6f);
            using var bandArea = Shapes.Polygon(f.P(-1.2f, 0.95f), f.P(1.2f, 0.95f), f.P(1.2f, 0.7f), f.P(-1.2f, 0.7f));
            // The strip between 0.7 and 0.95 is wider than the cone, and the intersection gives it
            // the cone's slanted sides. As a path of its own, the band can be shaded and outlined
            // like any other shape.
            using var band = Shapes.Intersect(cone, bandArea);
            ink.Toon(c, band, d.Accent, 0.5f, 0.6f);
            foreach (var (x, y, r) in new[] { (-0.2f, 1.3f, 0.13f), (-0.55f, 1.75f, 0.1f), (0.2f, 1.05f, 0.08f) })
            {
                using var st = Shapes.Star(f.Cx + f.L(x), f.Cy - f.L(y), f.L(r), f.L(r * 0.42f), 5, -90f, 1f);
                ink.Toon(c, st, Palette.Gold, 0.4f, 0.5f);
            }
        }

        private static void Ponytail(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            Cap(s, f, col, 0.55f, fringe: true);
            // The band climbs by 0.24 from back to front, and its ends at 1.3 are trimmed to the
            // skull.
            using var band = SkullBand(f, d, f.P(-1.3f, 0.66f), f.P(1.3f, 0.9f), f.P(1.3f, 0.72f), f.P(-1.3f, 0.48f));
            ink.Toon(c, band, d.Accent2, 0.6f, 0.6f);
            // Sits at the back edge of the head, over the root of the tail from PonytailBack, so
            // the band and the tail look joined.
            using var tie = Shapes.Circle(f.Cx - f.L(0.96f), f.Cy - f.L(0.5f), f.L(0.14f));
            ink.Toon(c, tie, d.Accent, 0.6f, 0.6f);
        }

        /// <summary>
        /// Paint order builds the helmet: horns, dome, rim, rivets, nose guard. The dome and the
        /// rim hide the roots of the horns.
        /// </summary>
        private static void HornedHelmet(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            foreach (var side in new[] { -1f, 1f })
            {
                using var horn = new SKPath();
                float bx = side * 0.62f;
                horn.MoveTo(f.P(bx - 0.18f, 0.78f));
                // Multiplying by side sends the horn outwards on both sides, up to a tip at x =
                // 1.17 or -1.17 and a height of 1.62.
                horn.CubicTo(f.P(bx + side * 0.4f, 0.9f), f.P(bx + side * 0.65f, 1.25f), f.P(bx + side * 0.55f, 1.62f));
                horn.CubicTo(f.P(bx + side * 0.3f, 1.3f), f.P(bx + side * 0.05f, 1.1f), f.P(bx + 0.18f * -side, 1.02f));
                horn.Close();
                ink.Toon(c, horn, Tone.Hex("F6EBD0"), 0.9f, 0.6f);
            }

            using var dome = Dome(f, -0.05f, 0.56f, 1.02f, 0.72f);
            ink.Toon(c, dome, Palette.Steel, 1f, 1f);
            using var rim = Shapes.RoundRect(f.Box(-0.05f, 0.6f, 1.1f, 0.13f), f.L(0.1f));
            ink.Toon(c, rim, Tone.Hex("B8860B"), 0.6f, 0.8f);
            // The extra -0.05 matches the centre of the dome and the rim, and 0.6 is the middle of
            // the rim's height; move these with the rim.
            foreach (var x in new[] { -0.7f, -0.2f, 0.3f, 0.8f })
            {
                using var rivet = Shapes.Circle(f.Cx + f.L(x - 0.05f), f.Cy - f.L(0.6f), f.L(0.05f));
                Ink.Fill(c, rivet, Palette.Gold);
            }

            using var nose = Shapes.RoundRect(f.Box(0.62f, 0.42f, 0.07f, 0.22f), f.L(0.05f));
            ink.Toon(c, nose, Palette.Steel, 0.6f, 0.6f);
        }

        /// <summary>
        /// Only the jagged fringe on the forehead; the ring of mane round the head is ManeBack's.
        /// </summary>
        private static void Mane(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            using var fringe = new SKPath();
            fringe.MoveTo(f.P(-0.6f, 0.9f));
            fringe.LineTo(f.P(0.9f, 1.05f));
            fringe.LineTo(f.P(0.72f, 0.62f));
            fringe.LineTo(f.P(0.5f, 0.8f));
            fringe.LineTo(f.P(0.32f, 0.55f));
            fringe.LineTo(f.P(0.1f, 0.78f));
            fringe.LineTo(f.P(-0.2f, 0.55f));
            fringe.Close();
            // The path consists of straight lines, so its points are its corners. It does not
            // repeat the start, and Points hands all seven on unchanged.
            using var rounded = Shapes.RoundPolygon(f.L(0.06f), Points(fringe));
            ink.Toon(c, rounded, d.HairColour, 0.8f, 0.8f);
        }

        private static void IceCrown(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            Cap(s, f, col, 0.6f, fringe: true);
            // Covers 0.66 to 0.9. The spikes stand on 0.86, a little inside it, so no gap opens
            // between them and the band.
            using var band = Shapes.RoundRect(f.Box(-0.05f, 0.78f, 0.92f, 0.12f), f.L(0.08f));
            ink.Toon(c, band, Palette.IceDeep, 0.6f, 0.8f);
            // Position, height and half width of each spike. The middle one is the tallest and
            // ends at 0.86 + 1.05 = 1.91; the gem below it uses the same x of 0.05.
            foreach (var (x, h, w) in new[] { (-0.7f, 0.5f, 0.16f), (-0.35f, 0.8f, 0.2f), (0.05f, 1.05f, 0.22f), (0.45f, 0.75f, 0.2f), (0.78f, 0.45f, 0.15f) })
            {
                using var spike = Shapes.RoundPolygon(f.L(0.03f), f.P(x - w, 0.86f), f.P(x, 0.86f + h), f.P(x + w, 0.86f));
                ink.Toon(c, spike, Palette.Ice, 0.8f, 1f);
            }

            using var gem = Shapes.RegularPolygon(f.Cx + f.L(0.05f), f.Cy - f.L(0.78f), f.L(0.11f), 4, 0f, 1f);
            ink.Toon(c, gem, Palette.Gem, 0.5f, 1f);
        }

        /// <summary>
        /// A large soft shape that falls to -1.45, well below the head's centre, and leans to the
        /// back. Its upper front part ends up behind the skull and the cap.
        /// </summary>
        private static void LongBack(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var hair = Shapes.Blob(f.P(-0.2f, 1.1f), f.P(0.6f, 0.9f), f.P(0.5f, 0.2f), f.P(0.1f, -0.6f), f.P(0.2f, -1.35f), f.P(-0.5f, -1.45f), f.P(-1.1f, -0.9f), f.P(-1.12f, 0.3f), f.P(-0.8f, 0.9f));
            ink.Toon(c, hair, col, 1f, 0.8f);
        }

        private static void PonytailBack(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // The first and last points lie at the back of the head, where skull and cap cover the
            // root; the rest swings out to x = -1.62 and down to -0.9.
            using var tail = Shapes.Blob(f.P(-0.7f, 0.7f), f.P(-1.3f, 0.8f), f.P(-1.62f, 0.3f), f.P(-1.5f, -0.5f), f.P(-1.22f, -0.9f), f.P(-1.2f, -0.3f), f.P(-0.96f, 0.2f));
            ink.Toon(c, tail, col, 1f, 0.8f);
        }

        private static void ManeBack(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            // Two stars of 11 spikes, turned 16 degrees against each other. The spikes are 360 /
            // 11 = 32.7 degrees apart, so the lighter ones inside fall almost exactly between the
            // outer ones. A change to the count needs a new angle.
            using var mane = Shapes.Star(f.Cx - f.L(0.08f), f.Cy - f.L(0.02f), f.L(1.42f), f.L(1.1f), 11, -80f, f.L(0.12f));
            ink.Toon(c, mane, col, 1f, 0.8f);
            using var inner = Shapes.Star(f.Cx - f.L(0.05f), f.Cy, f.L(1.18f), f.L(0.96f), 11, -64f, f.L(0.1f));
            Ink.Fill(c, inner, Tone.Light(col, 0.5f));
        }

        /// <summary>
        /// Serves both PointedHat and IceCrown. It hangs to -1.3, mainly behind the head, so it
        /// shows below a hat that covers the crown.
        /// </summary>
        private static void HairUnderHat(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var hair = Shapes.Blob(f.P(-0.3f, 0.9f), f.P(0.2f, 0.6f), f.P(-0.1f, -0.5f), f.P(-0.4f, -1.3f), f.P(-0.9f, -1.2f), f.P(-1.12f, -0.4f), f.P(-1.0f, 0.5f));
            ink.Toon(c, hair, col, 0.9f, 0.6f);
        }

        /// <summary>
        /// The shorter version for Tricorn and HornedHelmet, ending at -0.8. Their front painters
        /// use no HairColour, so in this class the colour shows only here.
        /// </summary>
        private static void NapeUnderHelmet(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            using var hair = Shapes.Blob(f.P(-0.5f, 0.6f), f.P(0.0f, 0.3f), f.P(-0.3f, -0.4f), f.P(-0.7f, -0.8f), f.P(-1.05f, -0.5f), f.P(-1.05f, 0.3f));
            ink.Toon(c, hair, col, 0.9f, 0.6f);
        }

        /// <summary>A cloth or metal dome over the crown: the upper half of an oval box in head radii.</summary>
        private static SKPath Dome(HeadFrame f, float x, float y, float rx, float ry)
        {
            // Starting at 180 degrees and sweeping 180, the arc runs from the left over the top to
            // the right, and Close adds the flat base at height y. The top is therefore y + ry.
            // The caller owns the path and disposes it.
            var dome = new SKPath();
            dome.AddArc(f.Box(x, y, rx, ry), 180, 180);
            dome.Close();
            return dome;
        }

        /// <summary>The part of the skull inside a band (a headband, the buzzed top, a hair tie).</summary>
        private static SKPath SkullBand(HeadFrame f, CharacterDesign d, params SKPoint[] band)
        {
            // Uses the head shape from the design, so one set of band points fits different
            // skulls. The points should reach past the head at the sides, or the band would stop
            // short of its edge. The caller disposes the result.
            using var skull = HeadPainter.Skull(f, d.Head);
            using var area = Shapes.Polygon(band);
            return Shapes.Intersect(skull, area);
        }

        /// <summary>A crest of spikes: from the front, out to each tip and back into each valley, then round under the crest to the start, corners softened.</summary>
        private static SKPath Crest(HeadFrame f, (float X, float Y) start, (float, float)[] tips, (float, float)[] valleys, (float X, float Y) end, (float X, float Y) bend, float rounding)
        {
            // Serves only to collect the corners; the path that is returned comes from
            // RoundPolygon and belongs to the caller.
            using var crest = new SKPath();
            crest.MoveTo(f.P(start.X, start.Y));
            for (int i = 0; i < tips.Length; i++)
            {
                crest.LineTo(f.P(tips[i].Item1, tips[i].Item2));
                // Valleys may be fewer than tips. With one fewer, the last tip connects directly
                // to the end point; with equal numbers there would be one more valley before it.
                if (i < valleys.Length) crest.LineTo(f.P(valleys[i].Item1, valleys[i].Item2));
            }

            crest.LineTo(f.P(end.X, end.Y));
            // Points also returns control points, so the bend reaches RoundPolygon as one more
            // corner and the underside becomes two softened straight edges. The repeated start is
            // dropped there: Spiky ends up with 1 + 9 + 8 + 1 + 1 = 20 corners.
            crest.QuadTo(f.P(bend.X, bend.Y), f.P(start.X, start.Y));
            crest.Close();
            return Shapes.RoundPolygon(f.L(rounding), Points(crest));
        }

        /// <summary>The loose ends of a band knotted at the back of the head: each a flap from the knot (at x, between two heights) out to two far corners.</summary>
        private static void KnotTails(Sketch s, HeadFrame f, SKColor col, float x, float top, float bottom, float upperX, float lowerX, params (float Upper, float Lower)[] ends)
        {
            // Each pair adds a flap from the same knot edge; later flaps lie over earlier ones,
            // and with no pairs nothing is drawn.
            foreach (var (a, b) in ends)
            {
                using var tail = Shapes.RoundPolygon(f.L(0.05f), f.P(x, top), f.P(upperX, a), f.P(lowerX, b), f.P(x, bottom));
                s.Ink.Toon(s.Canvas, tail, col, 0.7f, 0.6f);
            }
        }

        /// <summary>A hair cap over the top of the skull, down to the ear, optionally with a fringe.</summary>
        private static void Cap(Sketch s, HeadFrame f, SKColor col, float line, bool fringe)
        {
            using var cap = new SKPath();
            // The parameter line is the height of the hairline at the forehead. The outline goes
            // from there over the crown, down to -0.22 by the ear and back along the hairline;
            // only the last part and the start move with line.
            cap.MoveTo(f.P(0.78f, line));
            cap.CubicTo(f.P(0.8f, 1.25f), f.P(-0.8f, 1.35f), f.P(-1.02f, 0.55f));
            cap.CubicTo(f.P(-1.1f, 0.2f), f.P(-1.0f, -0.05f), f.P(-0.86f, -0.22f));
            cap.LineTo(f.P(-0.62f, 0.2f));
            cap.CubicTo(f.P(-0.4f, line), f.P(0.2f, line + 0.02f), f.P(0.78f, line));
            cap.Close();
            s.Ink.Toon(s.Canvas, cap, col, 1f, 1f);
            if (!fringe) return;
            using var tuft = new SKPath();
            // All the heights are relative to line, so the tuft follows the hairline. With 0.55 it
            // springs from 0.8 and its tip hangs at 0.43, just under the hair's edge.
            tuft.MoveTo(f.P(0.1f, line + 0.25f));
            tuft.QuadTo(f.P(0.55f, line + 0.3f), f.P(0.92f, line - 0.12f));
            tuft.QuadTo(f.P(0.6f, line + 0.04f), f.P(0.42f, line - 0.02f));
            tuft.QuadTo(f.P(0.3f, line + 0.1f), f.P(0.1f, line + 0.25f));
            tuft.Close();
            s.Ink.Toon(s.Canvas, tuft, col, 0.7f, 0.8f);
        }

        private static void ForeheadGoggles(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            using var strap = Shapes.Curve(f.P(-0.95f, 0.4f), f.P(-0.2f, 0.62f), f.P(0.6f, 0.66f));
            // The strap is drawn twice: the wide stroke stays visible as a border of 0.5 on each
            // side of the brown one, so this order matters.
            s.Ink.Line(c, strap, 2.6f);
            s.Ink.Line(c, strap, 1.6f, Tone.Hex("6B4A3A"));
            // Both lenses sit at 0.68, up on the forehead and clear of the eyes. The second is
            // smaller, like the far eye. The glass takes 66% of the radius and leaves the rest as
            // a coloured rim.
            foreach (var (x, r) in new[] { (0.35f, 0.2f), (0.78f, 0.16f) })
            {
                using var lens = Shapes.Circle(f.Cx + f.L(x), f.Cy - f.L(0.68f), f.L(r));
                s.Ink.Toon(c, lens, d.Accent2, 0.6f, 0.2f);
                using var glass = Shapes.Circle(f.Cx + f.L(x), f.Cy - f.L(0.68f), f.L(r * 0.66f));
                Ink.Fill(c, glass, Tone.Hex("9FD8FF"));
                s.Ink.Gloss(c, f.Cx + f.L(x - r * 0.25f), f.Cy - f.L(0.72f), f.L(r * 0.2f), f.L(r * 0.12f), -30f, 0.9f);
            }
        }

        /// <summary>
        /// Hands a path's points to RoundPolygon as a list of corners. The exact comparison works
        /// because Crest ends on the same mapped coordinates it started from; a path of one point
        /// or none is returned as it is.
        /// </summary>
        private static SKPoint[] Points(SKPath path)
        {
            var pts = path.Points;
            // A closed path repeats its start; RoundPolygon wants each corner once.
            if (pts.Length > 1 && pts[0] == pts[^1]) return pts[..^1];
            return pts;
        }
    }
}
