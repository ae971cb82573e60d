/*
 * Paints one badge icon per booster from a single table. The constructor registers a paint
 * function for each table row; when run, it draws a rounded tile in the row's colour, a darker
 * inset, and then the row's symbol. Symbols are drawn in fixed coordinates centred near (64, 64),
 * and paired boosters share one method whose flag switches between big and small. Gold arrows show
 * the direction of a size change.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// One badge per booster, its symbol saying what it does. Ids are "boost/" plus the booster's name in snake case
    /// ("boost/big_gates"); <see cref="ArtIds.Booster"/> turns a name into its id.
    /// </summary>
    public sealed class BoosterPainter : SpritePainter
    {
        /// <summary>
        /// Name is the source of the sprite id, and Symbol draws over the finished tile, so it need
        /// not paint a background.
        /// </summary>
        private sealed record Booster(string Name, SKColor Badge, Action<SKCanvas, Ink> Symbol);

        /// <summary>
        /// Adding a row is enough to register a new badge and to include it in Names. The Name must
        /// be unique, as the id is derived from it.
        /// </summary>
        private static readonly Booster[] All =
        {
            new("Default", Tone.Hex("7C83A6"), DefaultSlot),
            new("AccurateShot", Tone.Hex("F0453C"), AccurateShot),
            new("BigGates", Tone.Hex("4CCB3A"), (c, i) => Gates(c, i, true)),
            new("MultipleBalls", Tone.Hex("2F93F2"), MultipleBalls),
            new("BigPlayer", Tone.Hex("FF9A1F"), (c, i) => PlayerSize(c, i, true)),
            new("AiGoalkeeper", Tone.Hex("1FC7B5"), Goalkeeper),
            new("SmallGates", Tone.Hex("9B57F0"), (c, i) => Gates(c, i, false)),
            new("InvisiblePlayer", Tone.Hex("5A6BC4"), (c, i) => Pictos.Person(c, i, 64, 110, 88, Palette.White, true)),
            new("SmallPlayer", Tone.Hex("FF5FA8"), (c, i) => PlayerSize(c, i, false)),
            new("SwapMovementButtons", Tone.Hex("FFB21E"), Swap),
            new("BigBall", Tone.Hex("E8702A"), (c, i) => BallSize(c, i, true)),
            new("InvisibleBall", Tone.Hex("3B66C9"), InvisibleBall),
            new("SmallBall", Tone.Hex("3AA2FF"), (c, i) => BallSize(c, i, false)),
        };

        /// <summary>
        /// Follows the table order, so "Default" comes first although its symbol is just an empty
        /// slot with a plus.
        /// </summary>
        public static IEnumerable<string> Names => All.Select(b => b.Name);

        public BoosterPainter()
        {
            foreach (var b in All)
            {
                // The paint function captures this pass's booster and id, so each id keeps its own
                // colour and symbol.
                var booster = b;
                string id = ArtIds.Booster(booster.Name);
                Add(id, () => IconPainter.Icon(id, (c, i) =>
                {
                    using var badge = Shapes.RoundRect(6, 6, 116, 116, 28);
                    i.Toon(c, badge, booster.Badge, 1f, 1f);
                    using var inner = Shapes.RoundRect(16, 16, 96, 96, 20);
                    Ink.Fill(c, inner, Tone.WithAlpha(Tone.Shade(booster.Badge, 0.6f), 0.45f));
                    booster.Symbol(c, i);
                }));
            }
        }

        private static void DefaultSlot(SKCanvas c, Ink i)
        {
            using var ring = Shapes.Circle(64, 64, 34);
            using var dash = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
            using var p = new SKPaint { Color = Palette.White, StrokeWidth = i.Outline, Style = SKPaintStyle.Stroke, PathEffect = dash, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(ring, p);
            using var a = Shapes.RoundRect(58, 44, 12, 40, 5);
            using var b = Shapes.RoundRect(44, 58, 40, 12, 5);
            // The bars are merged first so that the outline runs round the whole plus instead of
            // crossing its middle.
            using var plus = Shapes.Union(a, b);
            i.Toon(c, plus, Palette.White, 0.4f, 0f);
        }

        private static void AccurateShot(SKCanvas c, Ink i)
        {
            using var ring = Shapes.Circle(64, 64, 40);
            // Stroked twice, wide and then narrow in white, so the wider stroke remains as a
            // border on both sides. The ticks below do the same.
            i.Line(c, ring, 2.4f);
            i.Line(c, ring, 1.1f, Palette.White);
            // Each tick runs from 50 to 30 from the centre, crossing the ring at 40 and stopping
            // 10 short of the ball's edge at 20.
            foreach (var (x1, y1, x2, y2) in new[] { (64f, 14f, 64f, 34f), (64f, 94f, 64f, 114f), (14f, 64f, 34f, 64f), (94f, 64f, 114f, 64f) })
            {
                using var tick = new SKPath();
                tick.MoveTo(x1, y1);
                tick.LineTo(x2, y2);
                i.Line(c, tick, 2.4f);
                i.Line(c, tick, 1.1f, Palette.White);
            }

            Pictos.Ball(c, i, 64, 64, 20);
        }

        private static void Gates(SKCanvas c, Ink i, bool big)
        {
            float w = big ? 64 : 40, h = big ? 48 : 30;
            Pictos.Goal(c, i, 64, 72, w, h, Palette.White);
            float d = big ? 1 : -1;
            foreach (var (x, y, dx, dy) in new[] { (22f, 34f, -1f, -1f), (106f, 34f, 1f, -1f) })
            {
                // The inner point is nearer the goal and the outer one nearer the badge corner.
                // For the left arrow they are (32, 44) and (12, 24): the big version points from
                // inner to outer, the small one the other way.
                var inner = new SKPoint(x - dx * 10, y - dy * 10);
                var outer = new SKPoint(x + dx * 10, y + dy * 10);
                Pictos.Arrow(c, i, big ? inner : outer, big ? outer : inner, 18, Palette.Gold);
            }
        }

        private static void MultipleBalls(SKCanvas c, Ink i)
        {
            Pictos.Ball(c, i, 40, 76, 22);
            Pictos.Ball(c, i, 88, 76, 22);
            // Drawn last so that it sits in front. Its centre is 40 from each lower ball and the
            // radii add up to 46, so it overlaps both, while the lower two stay 4 apart.
            Pictos.Ball(c, i, 64, 44, 24);
        }

        private static void PlayerSize(SKCanvas c, Ink i, bool big)
        {
            Pictos.Person(c, i, 52, 112, big ? 92 : 50, Palette.White);
            // Canvas y grows downwards, so going from 96 to 26 points up for growth, and the other
            // branch points down for shrinking.
            if (big) Pictos.Arrow(c, i, new SKPoint(98, 96), new SKPoint(98, 26), 26, Palette.Gold);
            else Pictos.Arrow(c, i, new SKPoint(94, 30), new SKPoint(94, 100), 26, Palette.Gold);
        }

        private static void Goalkeeper(SKCanvas c, Ink i)
        {
            Pictos.Goal(c, i, 64, 70, 76, 56, Palette.White);
            using var glove = Shapes.RoundRect(44, 52, 40, 44, 14);
            i.Toon(c, glove, Palette.Gold, 0.8f, 0.8f);
            // Thumb and cuff overlap the palm and are drawn after it, so their outlines stay whole
            // and the glove reads as one shape.
            using var thumb = Shapes.RoundRect(30, 70, 22, 14, 7);
            i.Toon(c, thumb, Palette.Gold, 0.6f, 0.6f);
            using var cuff = Shapes.RoundRect(46, 92, 36, 14, 5);
            i.Toon(c, cuff, Palette.Red, 0.6f, 0.6f);
        }

        private static void Swap(SKCanvas c, Ink i)
        {
            Pictos.Arrow(c, i, new SKPoint(22, 46), new SKPoint(106, 46), 30, Palette.White);
            Pictos.Arrow(c, i, new SKPoint(106, 84), new SKPoint(22, 84), 30, Palette.Gem);
        }

        /// <summary>
        /// Four diagonal arrows around the ball show the change. For the big ball, radius 34, they
        /// run outwards from 38 to 58 from its centre; for the small one, radius 18, they run
        /// inwards from 54 to 28. The gaps keep the arrowheads off the ball.
        /// </summary>
        private static void BallSize(SKCanvas c, Ink i, bool big)
        {
            Pictos.Ball(c, i, 64, 66, big ? 34 : 18);
            float r0 = big ? 38 : 46, r1 = big ? 54 : 28;
            foreach (var deg in new[] { -135f, -45f, 45f, 135f })
            {
                float a = deg * MathF.PI / 180f;
                var from = new SKPoint(64 + MathF.Cos(a) * r0, 66 + MathF.Sin(a) * r0);
                var to = new SKPoint(64 + MathF.Cos(a) * (big ? r1 + 4 : r1), 66 + MathF.Sin(a) * (big ? r1 + 4 : r1));
                if (!big) from = new SKPoint(64 + MathF.Cos(a) * 54, 66 + MathF.Sin(a) * 54);
                Pictos.Arrow(c, i, from, to, 16, Palette.Gold);
            }
        }

        private static void InvisibleBall(SKCanvas c, Ink i)
        {
            using var disk = Shapes.Circle(64, 64, 36);
            // A quarter-opaque fill lets the badge colour through, leaving the dashed rim to carry
            // the shape.
            Ink.Fill(c, disk, Tone.WithAlpha(Palette.White, 0.25f));
            using var dash = SKPathEffect.CreateDash(new[] { 12f, 9f }, 0);
            using var p = new SKPaint { Color = Palette.White, StrokeWidth = i.Outline * 1.1f, Style = SKPaintStyle.Stroke, PathEffect = dash, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
            c.DrawPath(disk, p);
            i.Gloss(c, 50, 48, 10, 5, -35f, 0.7f);
        }
    }
}
