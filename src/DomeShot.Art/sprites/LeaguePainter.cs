/*
 * Paints the league crests from a table and the ten rank badges from arithmetic on the rank
 * number. The constructor walks both sets and gives Add an id with a lambda that calls Crest or
 * Rank when it is run. Crest stacks glow, wings, rim, face, emblem and crown from back to front,
 * taking the outline from CrestShape and the emblem from the delegate in the table row. Emblem
 * methods draw in the crest's 192 by 192 coordinates around x = 96, and those that move, rotate or
 * clip the canvas restore it before they return.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// League crests ("league/&lt;league&gt;", eleven, each grander than the last) and rank badges ("rank/1" to "rank/10":
    /// bronze, silver and gold with one to three chevrons, then the diamond badge).
    /// </summary>
    public sealed class LeaguePainter : SpritePainter
    {
        /// <summary>
        /// Shape is the number CrestShape switches on, and Emblem runs after the face is painted,
        /// so it lands on top. Wings also turns on the glow. Crown also turns the wings from white
        /// to gold, which shows only when Wings is set.
        /// </summary>
        private sealed record League(string Name, SKColor Face, SKColor Rim, int Shape, Action<SKCanvas, Ink> Emblem, bool Wings = false, bool Crown = false);

        /// <summary>
        /// Row order is the order Names yields. Name also goes into ArtIds.League to form the
        /// sprite id, so renaming a row affects the id that callers must ask for.
        /// </summary>
        private static readonly League[] Leagues =
        {
            new("Study", Tone.Hex("8FA3C4"), Tone.Hex("C9D3E6"), 0, Whistle),
            new("StreetGang", Tone.Hex("C9803F"), Tone.Hex("8E5A3A"), 0, Bricks),
            new("Amateur", Tone.Hex("5BB84A"), Tone.Hex("D08A4E"), 1, BootEmblem),
            new("City", Tone.Hex("3AA2FF"), Tone.Hex("C8D3E6"), 1, Skyline),
            new("Premier", Tone.Hex("2F62D8"), Tone.Hex("FFC629"), 2, (c, i) => Pictos.Star(c, i, 96, 92, 36, Palette.Gold)),
            new("Hardcore", Tone.Hex("E0452F"), Tone.Hex("3A3556"), 2, (c, i) => EffectPainter.PaintFlame(c, i, 96, 130, 70, 84)),
            new("Conquerors", Tone.Hex("6B3FC4"), Tone.Hex("C8D3E6"), 3, Swords),
            new("Champion", Tone.Hex("9B4DF0"), Tone.Hex("FFC629"), 3, TrophyEmblem),
            new("World", Tone.Hex("1FC7B5"), Tone.Hex("FFC629"), 4, Globe, true),
            new("Heaven", Tone.Hex("8ED8FF"), Tone.Hex("FFFFFF"), 4, Halo, true),
            new("Legendary", Tone.Hex("FFB21E"), Tone.Hex("FFF0A0"), 4, (c, i) => Pictos.Star(c, i, 96, 94, 38, Palette.White), true, true),
        };

        public static IEnumerable<string> Names => Leagues.Select(l => l.Name);

        public LeaguePainter()
        {
            foreach (var l in Leagues)
            {
                var league = l;
                string id = ArtIds.League(league.Name);
                Add(id, () => Sketch.Paint(Sketch.Ui(id, 192, 192, 1.6f), s => Crest(s, league)));
            }

            for (int r = 1; r <= 10; r++)
            {
                // The copy is needed because a for loop has one variable for all its passes:
                // lambdas capturing r itself would see 11 once the loop had ended.
                int rank = r;
                Add("rank/" + rank, () => Sketch.Paint(Sketch.Ui("rank/" + rank, 128, 128, 1.4f), s => Rank(s, rank)));
            }
        }

        /// <summary>
        /// Returns a new path that the caller must dispose. Shape 4 has no arm of its own and takes
        /// the default, as would any other unlisted number.
        /// </summary>
        private static SKPath CrestShape(int shape)
        {
            return shape switch
            {
                0 => Shapes.Circle(96, 96, 62),
                1 => Shapes.Shield(96, 34, 124, 136),
                2 => Shapes.RegularPolygon(96, 96, 70, 6, -90f, 14f),
                3 => Shapes.Star(96, 98, 78, 60, 8, -90f, 10f),
                _ => Shapes.Shield(96, 30, 120, 140),
            };
        }

        private static void Crest(Sketch s, League l)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            if (l.Wings) Ink.Glow(c, 96, 96, 94, l.Rim, 0.5f);
            if (l.Wings)
            {
                foreach (var side in new[] { -1f, 1f }) Wing(c, ink, side, l.Crown ? Palette.Gold : Palette.White);
            }

            using var outer = CrestShape(l.Shape);
            ink.Toon(c, outer, l.Rim, 1f, 1f);
            // Shrinks the rim's own path about (96, 98), so the face follows whatever shape was
            // chosen. For the circle of radius 62 the face radius is 49.6, leaving a rim about 12
            // units wide.
            using var inner = Shapes.Transformed(outer, SKMatrix.CreateScale(0.8f, 0.8f, 96, 98));
            ink.Toon(c, inner, l.Face, 1f, 1f);
            l.Emblem(c, ink);
            if (l.Crown)
            {
                c.Save();
                c.Translate(60, -4);
                c.Scale(0.56f);
                // The canvas is scaled by 0.56, so the outline is divided by 0.56 first and comes
                // out as thick as on the rest of the crest. With the shift of 60, x = 64 in the
                // crown's drawing lands at 95.84, close to the centre line.
                IconPainter.Crown(c, new Ink(ink.Outline / 0.56f));
                c.Restore();
            }
        }

        private static void Wing(SKCanvas c, Ink ink, float side, SKColor colour)
        {
            c.Save();
            // The path describes the left wing. For the right one x becomes 192 - x, so the tip at
            // 4 moves to 188. The roots near x = 70 are covered by the crest, which is painted
            // afterwards.
            if (side > 0)
            {
                c.Translate(192, 0);
                c.Scale(-1, 1);
            }

            using var wing = new SKPath();
            wing.MoveTo(70, 70);
            wing.CubicTo(40, 40, 14, 44, 4, 56);
            wing.CubicTo(16, 60, 18, 66, 10, 76);
            wing.CubicTo(24, 78, 26, 84, 18, 96);
            wing.CubicTo(32, 98, 36, 104, 30, 116);
            wing.CubicTo(48, 116, 62, 110, 74, 100);
            wing.Close();
            ink.Toon(c, wing, colour, 0.8f, 0.6f);
            c.Restore();
        }

        private static void Whistle(SKCanvas c, Ink i)
        {
            using var body = Shapes.Circle(88, 104, 26);
            using var tube = Shapes.RoundRect(88, 78, 46, 22, 8);
            // Joining the two shapes first gives one outline around the whole whistle, with no
            // line where tube meets body.
            using var whistle = Shapes.Union(body, tube);
            i.Toon(c, whistle, Palette.Steel, 1f, 1f);
            using var hole = Shapes.Circle(88, 104, 9);
            Ink.Fill(c, hole, Palette.Outline);
        }

        private static void Bricks(SKCanvas c, Ink i)
        {
            for (int row = 0; row < 3; row++)
            for (int k = 0; k < 3 - (row % 2); k++)
            {
                float x = 52 + k * 32 + (row % 2) * 16, y = 70 + row * 22;
                using var brick = Shapes.RoundRect(x, y, 28, 18, 4);
                i.Toon(c, brick, Tone.Hex("D9684A"), 0.6f, 0.6f);
            }

            Pictos.Ball(c, i, 122, 124, 16);
        }

        private static void BootEmblem(SKCanvas c, Ink i)
        {
            c.Save();
            c.Translate(32, 30);
            using var boot = new SKPath();
            boot.MoveTo(40, 24);
            boot.LineTo(70, 24);
            boot.LineTo(70, 60);
            boot.CubicTo(86, 62, 104, 68, 104, 86);
            boot.LineTo(30, 86);
            boot.LineTo(40, 60);
            boot.Close();
            i.Toon(c, boot, Palette.White, 0.8f, 0.5f);
            c.Restore();
        }

        private static void Skyline(SKCanvas c, Ink i)
        {
            var heights = new[] { 40f, 64f, 50f, 72f };
            for (int k = 0; k < 4; k++)
            {
                // The top is 128 minus the height, so all four towers stand on the same ground
                // line at y = 128.
                using var b = Shapes.RoundRect(54 + k * 22, 128 - heights[k], 20, heights[k], 4);
                i.Toon(c, b, k % 2 == 0 ? Palette.White : Palette.Silver, 0.5f, 0.4f);
            }
        }

        private static void Swords(SKCanvas c, Ink i)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                c.Save();
                // The sword is drawn upright and turned about the crest's centre. Without the
                // restore at the end of each pass the turns would add up, and the second sword
                // would stand at -40 + 40 = 0 degrees.
                c.RotateDegrees(side * 40f, 96, 96);
                using var blade = Shapes.RoundPolygon(3f, new SKPoint(90, 46), new SKPoint(96, 36), new SKPoint(102, 46), new SKPoint(102, 118), new SKPoint(90, 118));
                i.Toon(c, blade, Palette.Steel, 0.8f, 1f);
                using var guard = Shapes.RoundRect(78, 116, 36, 10, 4);
                i.Toon(c, guard, Palette.Gold, 0.5f, 0.5f);
                using var grip = Shapes.RoundRect(91, 124, 10, 20, 4);
                i.Toon(c, grip, Palette.Wood, 0.5f, 0.5f);
                c.Restore();
            }
        }

        private static void TrophyEmblem(SKCanvas c, Ink i)
        {
            c.Save();
            c.Translate(46, 44);
            c.Scale(0.78f);
            using var cup = new SKPath();
            cup.MoveTo(26, 18);
            cup.LineTo(102, 18);
            cup.CubicTo(102, 62, 86, 80, 64, 80);
            cup.CubicTo(42, 80, 26, 62, 26, 18);
            cup.Close();
            // Undoes the 0.78 scale for the outline, as Crest does for the crown.
            var ink = new Ink(i.Outline / 0.78f);
            ink.Toon(c, cup, Palette.Gold, 1f, 1f);
            using var foot = Shapes.RoundRect(38, 80, 52, 30, 8);
            ink.Toon(c, foot, Palette.GoldDeep, 0.7f, 0.8f);
            c.Restore();
        }

        private static void Globe(SKCanvas c, Ink i)
        {
            using var globe = Shapes.Circle(96, 96, 38);
            i.Toon(c, globe, Tone.Hex("3AA2FF"), 1f, 1f, false);
            c.Save();
            // Keeps the land blobs inside the disc. The clip is lifted before the final stroke,
            // since it would otherwise cut off the outer half of the globe's outline, which goes
            // on last to cover the land's edges.
            c.ClipPath(globe, SKClipOperation.Intersect, true);
            using var land1 = Shapes.Blob(Shapes.Wobble(82, 84, 20, 16, 7, 0.25f, 2));
            Ink.Fill(c, land1, Tone.Hex("5BD83F"));
            using var land2 = Shapes.Blob(Shapes.Wobble(114, 112, 16, 20, 7, 0.25f, 5));
            Ink.Fill(c, land2, Tone.Hex("5BD83F"));
            c.Restore();
            using var meridian = Shapes.Oval(96, 96, 16, 38);
            i.Line(c, meridian, 0.4f, Tone.WithAlpha(Palette.White, 0.7f));
            i.Stroke(c, globe);
        }

        private static void Halo(SKCanvas c, Ink i)
        {
            using var ring = Shapes.Oval(96, 70, 30, 10);
            // The wider line goes down first, so the narrower gold one leaves a border on both
            // sides of the ring.
            i.Line(c, ring, 2.4f);
            i.Line(c, ring, 1.2f, Palette.Gold);
            Pictos.Ball(c, i, 96, 108, 26);
        }

        private static void Rank(Sketch s, int rank)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            // Integer division groups ranks in threes: 1 to 3 give 0, 4 to 6 give 1, 7 to 9 give
            // 2, and 10 gives 3, which falls to the last colour.
            int tier = (rank - 1) / 3;
            // Rank 5 gives 4 % 3 + 1 = 2 chevrons. Rank 10 would give 1 by the same sum, so it is
            // set to 3 separately.
            int chevrons = rank == 10 ? 3 : (rank - 1) % 3 + 1;
            var face = tier switch { 0 => Palette.Bronze, 1 => Palette.Silver, 2 => Palette.Gold, _ => Tone.Hex("7FE8FF") };
            if (rank == 10) Ink.Glow(c, 64, 64, 62, Palette.Gem, 0.5f);
            using var shield = Shapes.Shield(64, 10, 96, 110);
            ink.Toon(c, shield, face, 1f, 1f);
            using var inner = Shapes.Shield(64, 22, 72, 84);
            Ink.Fill(c, inner, Tone.WithAlpha(Tone.Shade(face, 0.8f), 0.5f));
            for (int k = 0; k < chevrons; k++)
            {
                // The last term keeps the stack centred on 54 whatever the count: one chevron sits
                // at 54, two at 44 and 64, three at 34, 54 and 74.
                float y = 34 + k * 20 + (3 - chevrons) * 10;
                using var chev = Shapes.RoundPolygon(3f, new SKPoint(38, y + 8), new SKPoint(64, y - 6), new SKPoint(90, y + 8), new SKPoint(90, y + 20), new SKPoint(64, y + 6), new SKPoint(38, y + 20));
                ink.Toon(c, chev, Palette.White, 0.5f, 0f);
            }

            if (rank == 10) Pictos.Gem(c, ink, 64, 104, 12, Palette.Gem, Palette.GemViolet);
        }
    }
}
