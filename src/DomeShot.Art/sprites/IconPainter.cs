/*
 * Paints the game's icons with Skia, all on the same square canvas and with the same sketch scale.
 * The constructor pairs each id with a delegate; when one runs, Icon opens the sketch and hands
 * its canvas and ink to a small paint method, which layers shapes from back to front. Related
 * icons share a method and differ by a flag, count or colour, and a few methods build on others,
 * as NoAds does on Ad. Methods that move, scale or clip the canvas save and restore it, so that
 * later drawing is not affected. The methods keep no state between icons.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// Icons on one 128-pixel grid with one outline: currencies, rewards, character stats and the interface symbols.
    /// </summary>
    public sealed class IconPainter : SpritePainter
    {
        /// <summary>
        /// The paint methods use literal coordinates on a 128 grid with its centre at 64, so
        /// changing this resizes the canvas but not the drawings on it.
        /// </summary>
        public const int Size = 128;
        public const float Scale = 1.4f;

        /// <summary>
        /// Wraps a paint method that needs only a canvas and an ink, so methods with that signature
        /// can be passed by name and the others through a small lambda. Size and Scale are applied
        /// here alone, which keeps the icons uniform.
        /// </summary>
        internal static SpriteImage Icon(string id, Action<SKCanvas, Ink> paint)
            => Sketch.Paint(Sketch.Ui(id, Size, Size, Scale), s => paint(s.Canvas, s.Ink));

        /// <summary>
        /// Each id is written twice, once as the key and once for the sketch, and the two have to
        /// be kept equal. Nothing is painted here; the work is in the delegates.
        /// </summary>
        public IconPainter()
        {
            Add("icon/coin", () => Icon("icon/coin", (c, i) => Pictos.Coin(c, i, 64, 62, 50)));
            Add("icon/gem", () => Icon("icon/gem", (c, i) => Pictos.Gem(c, i, 64, 66, 54, Palette.Gem, Palette.GemViolet)));
            for (int n = 1; n <= 3; n++)
            {
                // A for loop has one variable for all its rounds, so a delegate that captured n
                // and ran later would see 4. The copy gives each delegate its own 1, 2 or 3.
                int k = n;
                Add("icon/coins/" + k, () => Icon("icon/coins/" + k, (c, i) => CoinPile(c, i, k)));
                Add("icon/gems/" + k, () => Icon("icon/gems/" + k, (c, i) => GemPile(c, i, k)));
            }

            Add("icon/ticket", () => Icon("icon/ticket", Ticket));
            Add("icon/token", () => Icon("icon/token", Token));
            Add("icon/power_points", () => Icon("icon/power_points", PowerPoints));
            Add("icon/trophy", () => Icon("icon/trophy", Trophy));
            Add("icon/respect", () => Icon("icon/respect", (c, i) => Fist(c, i, Tone.Hex("FFB07A"), true)));
            Add("icon/fatality_points", () => Icon("icon/fatality_points", Skull));
            Add("icon/star", () => Icon("icon/star", (c, i) => Pictos.Star(c, i, 64, 66, 54, Palette.Gold)));
            Add("icon/star_empty", () => Icon("icon/star_empty", (c, i) => Pictos.Star(c, i, 64, 66, 54, Tone.Hex("5A5680"))));
            Add("icon/heart", () => Icon("icon/heart", (c, i) => { using var h = Shapes.Heart(64, 68, 110); i.Toon(c, h, Palette.Red, 1f, 1f); i.Gloss(c, 40, 44, 10, 6, -40f, 0.8f); }));
            Add("icon/melee_power", () => Icon("icon/melee_power", (c, i) => Fist(c, i, Tone.Hex("F2403A"), false)));
            Add("icon/shot_power", () => Icon("icon/shot_power", Boot));
            Add("icon/superkick/default", () => Icon("icon/superkick/default", SuperKickDefault));
            Add("icon/speed", () => Icon("icon/speed", Speed));
            Add("icon/hit_count", () => Icon("icon/hit_count", HitCount));
            Add("icon/lock", () => Icon("icon/lock", Lock));
            Add("icon/check", () => Icon("icon/check", Check));
            Add("icon/cross", () => Icon("icon/cross", Cross));
            Add("icon/plus", () => Icon("icon/plus", Plus));
            Add("icon/level_up", () => Icon("icon/level_up", LevelUp));
            Add("icon/info", () => Icon("icon/info", Info));
            Add("icon/hand", () => Icon("icon/hand", PointingHand));
            Add("icon/settings", () => Icon("icon/settings", Gear));
            Add("icon/back", () => Icon("icon/back", (c, i) => Pictos.Arrow(c, i, new SKPoint(106, 64), new SKPoint(18, 64), 56, Palette.White)));
            Add("icon/home", () => Icon("icon/home", Home));
            Add("icon/sound", () => Icon("icon/sound", (c, i) => Speaker(c, i, true)));
            Add("icon/sound_off", () => Icon("icon/sound_off", (c, i) => Speaker(c, i, false)));
            Add("icon/music", () => Icon("icon/music", (c, i) => Note(c, i, true)));
            Add("icon/music_off", () => Icon("icon/music_off", (c, i) => Note(c, i, false)));
            Add("icon/vibration", () => Icon("icon/vibration", (c, i) => Phone(c, i, true)));
            Add("icon/vibration_off", () => Icon("icon/vibration_off", (c, i) => Phone(c, i, false)));
            Add("icon/gamepad", () => Icon("icon/gamepad", Gamepad));
            Add("icon/globe", () => Icon("icon/globe", Globe));
            Add("icon/pencil", () => Icon("icon/pencil", Pencil));
            Add("icon/play", () => Icon("icon/play", (c, i) => { using var t = Shapes.RoundPolygon(10f, new SKPoint(38, 20), new SKPoint(108, 64), new SKPoint(38, 108)); i.Toon(c, t, Palette.White, 0.6f, 0f); }));
            Add("icon/pause", () => Icon("icon/pause", Pause));
            Add("icon/shop", () => Icon("icon/shop", Shop));
            Add("icon/gift", () => Icon("icon/gift", Gift));
            Add("icon/piggy", () => Icon("icon/piggy", Piggy));
            Add("icon/wheel", () => Icon("icon/wheel", Wheel));
            Add("icon/timer", () => Icon("icon/timer", Timer));
            Add("icon/ad", () => Icon("icon/ad", Ad));
            Add("icon/no_ads", () => Icon("icon/no_ads", NoAds));
            Add("icon/crown", () => Icon("icon/crown", Crown));
            Add("icon/tasks", () => Icon("icon/tasks", Tasks));
            Add("icon/leaderboard", () => Icon("icon/leaderboard", Podium));
            Add("icon/tower", () => Icon("icon/tower", Tower));
            Add("icon/road", () => Icon("icon/road", Road));
            Add("icon/season_pass", () => Icon("icon/season_pass", SeasonPass));
            Add("icon/swap", () => Icon("icon/swap", Swap));
            Add("icon/ball", () => Icon("icon/ball", (c, i) => Pictos.Ball(c, i, 64, 64, 52)));
            Add("icon/location", () => Icon("icon/location", Location));
            Add("icon/character", () => Icon("icon/character", (c, i) => Pictos.Person(c, i, 64, 116, 104, Palette.Blue)));
            Add("icon/weapon", () => Icon("icon/weapon", Weapon));
            Add("icon/win_streak", () => Icon("icon/win_streak", Streak));
            Add("icon/emoji", () => Icon("icon/emoji", Emoji));
            Add("icon/no_connection", () => Icon("icon/no_connection", NoConnection));
        }

        private static void CoinPile(SKCanvas c, Ink i, int n)
        {
            // Each entry is x, y and size. Pile 1 has two coins, pile 2 four, and any other n gets
            // the six of the largest pile. The order matters: a later coin covers the earlier ones
            // it overlaps.
            var spots = n switch
            {
                1 => new[] { (44f, 76f, 30f), (82f, 70f, 34f) },
                2 => new[] { (34f, 84f, 26f), (94f, 84f, 26f), (64f, 60f, 34f), (50f, 94f, 22f) },
                _ => new[] { (26f, 92f, 22f), (102f, 92f, 22f), (46f, 70f, 28f), (86f, 66f, 28f), (64f, 44f, 30f), (64f, 96f, 24f) },
            };
            foreach (var (x, y, r) in spots) Pictos.Coin(c, i, x, y, r);
        }

        private static void GemPile(SKCanvas c, Ink i, int n)
        {
            // Works like CoinPile but with its own layout: two gems, then three, then six for any
            // other n.
            var spots = n switch
            {
                1 => new[] { (44f, 76f, 30f), (84f, 68f, 34f) },
                2 => new[] { (32f, 84f, 26f), (96f, 84f, 26f), (64f, 58f, 34f) },
                _ => new[] { (24f, 92f, 22f), (104f, 92f, 22f), (44f, 64f, 26f), (86f, 62f, 28f), (64f, 36f, 28f), (64f, 94f, 24f) },
            };
            foreach (var (x, y, r) in spots) Pictos.Gem(c, i, x, y, r, Palette.Gem, Palette.GemViolet);
        }

        // The boot over a burst: the super kick of a character without one of its own.
        private static void SuperKickDefault(SKCanvas c, Ink i)
        {
            Pictos.Star(c, i, 64, 64, 62, Palette.Orange);
            c.Save();
            // Moving the centre to the origin, scaling and moving back shrinks the boot about (64,
            // 64): its left edge goes from 22 to 64 + 0.8 * (22 - 64) = 30.4. Scaling alone would
            // pull it towards the top left corner. The star is painted before this and keeps its
            // full size.
            c.Translate(64, 64);
            c.Scale(0.8f);
            c.Translate(-64, -64);
            Boot(c, i);
            c.Restore();
        }

        private static void Ticket(SKCanvas c, Ink i)
        {
            c.Save();
            // Everything down to the Restore is drawn upright and turned together; the negative
            // angle is anticlockwise, so the right end rises.
            c.RotateDegrees(-14, 64, 64);
            using var body = Shapes.RoundRect(10, 34, 108, 62, 10);
            // The two circles are centred on the short edges, at x = 10 and 10 + 108 = 118 and at
            // half height, 34 + 31 = 65, so each bites a half circle out of the ticket.
            using var n1 = Shapes.Circle(10, 65, 12);
            using var n2 = Shapes.Circle(118, 65, 12);
            using var t1 = Shapes.Minus(body, n1);
            using var ticket = Shapes.Minus(t1, n2);
            i.Toon(c, ticket, Palette.Orange, 1f, 1f);
            using var dash = SKPathEffect.CreateDash(new[] { 6f, 6f }, 0);
            using var p = new SKPaint { Color = Tone.Light(Palette.Orange, 1.2f), StrokeWidth = 4, Style = SKPaintStyle.Stroke, PathEffect = dash, IsAntialias = true };
            c.DrawLine(40, 40, 40, 90, p);
            Pictos.Star(c, i, 78, 65, 20, Palette.Gold);
            c.Restore();
        }

        private static void Token(SKCanvas c, Ink i)
        {
            using var chip = Shapes.Circle(64, 64, 52);
            // The outline is held back here and stroked at the end of the method. The notches come
            // very close to the chip's edge, the diagonal ones just past it, and would otherwise
            // paint over the line.
            i.Toon(c, chip, Palette.Violet, 1f, 1f, false);
            for (int k = 0; k < 8; k++)
            {
                // Eight steps of 45 degrees place the notch centres 44 px from the middle; the 7
                // taken off is half a notch, since RoundRect wants the top left corner. For k = 1
                // the centre is about (95, 95). The notches themselves are not turned.
                float a = k * 45f * MathF.PI / 180f;
                using var notch = Shapes.RoundRect(64 + MathF.Cos(a) * 44 - 7, 64 + MathF.Sin(a) * 44 - 7, 14, 14, 4);
                Ink.Fill(c, notch, Tone.Light(Palette.Violet, 1.2f));
            }

            using var inner = Shapes.Circle(64, 64, 32);
            i.Toon(c, inner, Tone.Hex("B27BFF"), 0.6f, 0.8f);
            using var bolt = EffectPainter.BoltPath(48, 38, 32, 52);
            i.Toon(c, bolt, Palette.Gold, 0.5f, 0.6f);
            i.Stroke(c, chip);
        }

        private static void PowerPoints(SKCanvas c, Ink i)
        {
            Ink.Glow(c, 64, 64, 62, Palette.Gem, 0.5f);
            using var badge = Shapes.RegularPolygon(64, 64, 52, 6, -90f, 10f);
            i.Toon(c, badge, Palette.Blue, 1f, 1f);
            using var bolt = EffectPainter.BoltPath(38, 22, 52, 84);
            i.Toon(c, bolt, Tone.Hex("FFF36B"), 0.6f, 0.8f);
        }

        private static void Trophy(SKCanvas c, Ink i)
        {
            using var handles = new SKPath();
            handles.AddCircle(30, 46, 18);
            handles.AddCircle(98, 46, 18);
            using var holes = new SKPath();
            holes.AddCircle(30, 46, 8);
            holes.AddCircle(98, 46, 8);
            // Cutting the small circles out of the large ones leaves two rings 10 px wide. They
            // are painted before the cup, which hides their inner parts and makes them look like
            // handles.
            using var ring = Shapes.Minus(handles, holes);
            i.Toon(c, ring, Palette.GoldDeep, 0.6f, 0.5f);
            using var cup = new SKPath();
            cup.MoveTo(26, 18);
            cup.LineTo(102, 18);
            cup.CubicTo(102, 62, 86, 80, 64, 80);
            cup.CubicTo(42, 80, 26, 62, 26, 18);
            cup.Close();
            i.Toon(c, cup, Palette.Gold, 1f, 1f);
            // The stem starts 2 px above the bottom of the cup and ends 2 px below the top of the
            // foot, so no gap can show between the three parts.
            using var stem = Shapes.RoundRect(56, 78, 16, 18, 4);
            i.Toon(c, stem, Palette.GoldDeep, 0.5f, 0.4f);
            using var foot = Shapes.RoundRect(34, 94, 60, 22, 8);
            i.Toon(c, foot, Palette.GoldDeep, 0.7f, 0.8f);
            Pictos.Star(c, i, 64, 44, 16, Tone.Hex("FFF3B0"));
        }

        private static void Fist(SKCanvas c, Ink i, SKColor sleeve, bool raised)
        {
            var skin = Tone.Hex("FFC79A");
            using var cuff = Shapes.RoundRect(36, 92, 56, 30, 10);
            i.Toon(c, cuff, sleeve, 0.8f, 0.8f);
            using var palm = Shapes.RoundRect(30, 40, 70, 60, 20);
            i.Toon(c, palm, skin, 0.8f, 0.6f);
            // The fingers are 18 px wide but 17.5 apart, so neighbours overlap by half a pixel and
            // no slit opens. They start at 30, 47.5, 65 and 82.5, and the last ends at 100.5,
            // level with the palm's edge at 100.
            for (int k = 0; k < 4; k++)
            {
                using var finger = Shapes.RoundRect(30 + k * 17.5f, 22, 18, 34, 9);
                i.Toon(c, finger, skin, 0.7f, 0.6f);
            }

            // Painted after the palm and the fingers, so that the thumb lies across them and
            // closes the fist.
            using var thumb = Shapes.RoundRect(20, 52, 50, 20, 10);
            i.Toon(c, thumb, skin, 0.7f, 0.6f);
            if (raised)
            {
                // Each entry is a ray's start and end point: two at the right of the fist and one
                // at its upper left. Only the raised fist has them.
                foreach (var (x1, y1, x2, y2) in new[] { (108f, 30f, 120f, 20f), (110f, 52f, 124f, 50f), (14f, 30f, 4f, 20f) })
                {
                    using var l = new SKPath();
                    l.MoveTo(x1, y1);
                    l.LineTo(x2, y2);
                    i.Line(c, l, 1.1f, Palette.Gold);
                }
            }
        }

        private static void Skull(SKCanvas c, Ink i)
        {
            Ink.Glow(c, 64, 64, 62, Palette.GemViolet, 0.5f);
            using var cranium = Shapes.Circle(64, 56, 44);
            using var jaw = Shapes.RoundRect(40, 70, 48, 40, 12);
            // Joining the two shapes before painting gives one outline round the skull, with no
            // line where the jaw meets the cranium.
            using var skull = Shapes.Union(cranium, jaw);
            i.Toon(c, skull, Tone.Hex("F4EEFF"), 1f, 0.5f);
            foreach (var x in new[] { 46f, 82f })
            {
                using var eye = Shapes.Oval(x, 58, 13, 15);
                Ink.Fill(c, eye, Tone.Hex("5B2E9C"));
            }

            using var nose = Shapes.RoundPolygon(3f, new SKPoint(64, 70), new SKPoint(70, 82), new SKPoint(58, 82));
            Ink.Fill(c, nose, Tone.Hex("5B2E9C"));
            // The teeth are three short strokes at x = 52, 64 and 76, centred on the jaw; they end
            // at 108, just short of its lower edge at 110.
            for (int k = 0; k < 3; k++)
            {
                using var tooth = new SKPath();
                tooth.MoveTo(52 + k * 12, 96);
                tooth.LineTo(52 + k * 12, 108);
                i.Line(c, tooth, 0.5f);
            }
        }

        private static void Boot(SKCanvas c, Ink i)
        {
            // The outline runs clockwise from the top of the shaft, with the toe to the right.
            // SuperKickDefault draws this same boot scaled down, so a change here shows in both
            // icons.
            using var boot = new SKPath();
            boot.MoveTo(40, 14);
            boot.LineTo(78, 14);
            boot.LineTo(78, 62);
            boot.CubicTo(96, 66, 118, 72, 118, 92);
            boot.LineTo(118, 100);
            boot.LineTo(28, 100);
            boot.QuadTo(22, 100, 22, 92);
            boot.LineTo(40, 62);
            boot.Close();
            i.Toon(c, boot, Palette.Red, 1f, 1f);
            // The sole starts 4 px above the bottom of the boot, and the studs start 2 px above
            // the bottom of the sole. With the same colour and these overlaps, sole and studs
            // merge into one dark shape.
            using var sole = Shapes.RoundRect(22, 96, 98, 14, 6);
            i.Toon(c, sole, Palette.Outline, 0f, 0f);
            foreach (var x in new[] { 36f, 60f, 86f, 108f })
            {
                using var stud = Shapes.RoundRect(x - 5, 108, 10, 10, 3);
                Ink.Fill(c, stud, Palette.Outline);
            }

            using var stripe = new SKPath();
            stripe.MoveTo(56, 40);
            stripe.LineTo(92, 76);
            i.Line(c, stripe, 1.4f, Palette.White);
        }

        private static void Speed(SKCanvas c, Ink i)
        {
            for (int k = 0; k < 3; k++)
            {
                // Each line sits 22 px lower and 6 px further right than the one before, at y =
                // 42, 64 and 86. The bolt is painted afterwards and lies in front where they meet.
                using var line = Shapes.Capsule(new SKPoint(10 + k * 6, 42 + k * 22), new SKPoint(50 + k * 6, 42 + k * 22), 6, 6);
                i.Toon(c, line, Palette.Gem, 0.5f, 0.5f);
            }

            using var bolt = EffectPainter.BoltPath(52, 10, 64, 108);
            i.Toon(c, bolt, Tone.Hex("FFF36B"), 0.8f, 1f);
        }

        private static void HitCount(SKCanvas c, Ink i)
        {
            using var burst = Shapes.Star(64, 64, 58, 34, 9, -90f, 3f);
            i.Toon(c, burst, Palette.Orange, 1f, 0.6f);
            Pictos.Star(c, i, 64, 66, 26, Palette.FireCore);
        }

        private static void Lock(SKCanvas c, Ink i)
        {
            using var shackle = new SKPath();
            // The radius of 32 is half the width of 64, which makes the top a half circle. The
            // hole does the same with 18 and 36, and its inset of 14 px at the top and the sides
            // gives the bar an even thickness.
            shackle.AddRoundRect(new SKRect(32, 10, 96, 80), 32, 32);
            using var hole = new SKPath();
            hole.AddRoundRect(new SKRect(46, 24, 82, 80), 18, 18);
            using var ring = Shapes.Minus(shackle, hole);
            i.Toon(c, ring, Palette.Steel, 0.8f, 0.8f);
            // The ring is closed at the bottom and reaches down to y = 80. The body covers it from
            // 54 on, so it has to be painted after the ring.
            using var body = Shapes.RoundRect(20, 54, 88, 64, 16);
            i.Toon(c, body, Palette.Gold, 1f, 1f);
            using var key = Shapes.Circle(64, 80, 10);
            Ink.Fill(c, key, Palette.Outline);
            using var slot = Shapes.RoundRect(60, 82, 8, 20, 4);
            Ink.Fill(c, slot, Palette.Outline);
        }

        private static void Check(SKCanvas c, Ink i)
        {
            using var tick = new SKPath();
            tick.MoveTo(20, 66);
            tick.LineTo(50, 96);
            tick.LineTo(108, 28);
            // The outline is made by stroking the same path twice: 34 px dark under 20 px green
            // leaves (34 - 20) / 2 = 7 px on each side. That width is fixed here and does not
            // follow the ink's. The round ends reach x = 3 and 125, just inside the canvas.
            using var o = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(tick, o);
            using var g = new SKPaint { Color = Tone.Hex("5BD83F"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(tick, g);
        }

        private static void Cross(SKCanvas c, Ink i)
        {
            using var a = Shapes.Capsule(new SKPoint(28, 28), new SKPoint(100, 100), 15, 15);
            using var b = Shapes.Capsule(new SKPoint(100, 28), new SKPoint(28, 100), 15, 15);
            // The strokes are joined before painting; painted one by one, the outline of the
            // second would run across the first at the centre. Plus does the same.
            using var x = Shapes.Union(a, b);
            i.Toon(c, x, Palette.Red, 0.8f, 0.8f);
        }

        private static void Plus(SKCanvas c, Ink i)
        {
            using var a = Shapes.RoundRect(48, 14, 32, 100, 14);
            using var b = Shapes.RoundRect(14, 48, 100, 32, 14);
            using var p = Shapes.Union(a, b);
            i.Toon(c, p, Tone.Hex("5BD83F"), 0.8f, 0.8f);
        }

        // A green arrow up on a dark disc, so it reads on any button it sits on.
        private static void LevelUp(SKCanvas c, Ink i)
        {
            using var disc = Shapes.Circle(64, 64, 58);
            i.Toon(c, disc, Tone.Hex("1F5A2A"), 0.6f, 0.6f);
            // The first point is the tail and the second the tip, as in the other calls to Arrow
            // in this class.
            Pictos.Arrow(c, i, new SKPoint(64, 106), new SKPoint(64, 20), 46, Tone.Hex("5BD83F"));
        }

        // The tutorials' hand points up with its index finger; the fingertip is the top centre of the sprite.
        private static void PointingHand(SKCanvas c, Ink i)
        {
            using var palm = Shapes.RoundRect(30, 58, 64, 58, 22);
            i.Toon(c, palm, Palette.Cream, 1f, 1f);
            // The finger runs from y = 8 down to 74, 16 px into the palm, so the two stay
            // connected. Moving its upper end also moves the point that the hand indicates.
            using var finger = Shapes.RoundRect(50, 8, 22, 66, 11);
            i.Toon(c, finger, Palette.Cream, 1f, 1f);
            using var thumb = Shapes.RoundRect(14, 66, 34, 20, 10);
            i.Toon(c, thumb, Palette.Cream, 1f, 1f);
            using var cuff = Shapes.RoundRect(36, 104, 52, 18, 8);
            i.Toon(c, cuff, Palette.Blue, 1f, 1f);
        }

        private static void Info(SKCanvas c, Ink i)
        {
            using var disk = Shapes.Circle(64, 64, 52);
            i.Toon(c, disk, Palette.Blue, 1f, 1f);
            using var dot = Shapes.Circle(64, 36, 10);
            Ink.Fill(c, dot, Palette.White);
            using var bar = Shapes.RoundRect(55, 54, 18, 46, 8);
            Ink.Fill(c, bar, Palette.White);
        }

        private static void Gear(SKCanvas c, Ink i)
        {
            // A rounded star with eight points, its radius going between 56 and 44, is shallow
            // enough to pass for a cogwheel. The hole is cut out rather than painted, so the
            // button behind the icon shows through.
            using var teeth = Shapes.Star(64, 64, 56, 44, 8, -90f, 5f);
            using var hole = Shapes.Circle(64, 64, 18);
            using var gear = Shapes.Minus(teeth, hole);
            i.Toon(c, gear, Palette.Steel, 1f, 1f);
        }

        private static void Home(SKCanvas c, Ink i)
        {
            using var roof = Shapes.RoundPolygon(8f, new SKPoint(64, 12), new SKPoint(118, 60), new SKPoint(10, 60));
            using var house = Shapes.RoundRect(26, 50, 76, 64, 8);
            // The roof reaches down to y = 60 and the house starts at 50, so the two overlap and
            // join into one silhouette with eaves of 16 px on each side.
            using var body = Shapes.Union(house, roof);
            i.Toon(c, body, Palette.White, 0.8f, 0f);
            using var door = Shapes.RoundRect(52, 78, 24, 36, 8);
            i.Toon(c, door, Palette.Wood, 0.6f, 0.5f);
        }

        private static void Speaker(SKCanvas c, Ink i, bool on)
        {
            using var sp = Shapes.RoundPolygon(5f, new SKPoint(14, 46), new SKPoint(38, 46), new SKPoint(68, 18), new SKPoint(68, 110), new SKPoint(38, 82), new SKPoint(14, 82));
            i.Toon(c, sp, Palette.White, 0.6f, 0f);
            if (on)
            {
                foreach (var r in new[] { 22f, 40f })
                {
                    using var arc = new SKPath();
                    // Angles start at the right and grow clockwise, so -50 with a sweep of 100
                    // opens the wave evenly to the right, from 50 degrees above the axis to 50
                    // below it.
                    arc.AddArc(new SKRect(70 - r, 64 - r, 70 + r, 64 + r), -50, 100);
                    // The same arc is drawn twice, wide in the default colour and then at half the
                    // width in white, which leaves a dark edge round the white wave. The order
                    // cannot be swapped.
                    i.Line(c, arc, 2.6f);
                    i.Line(c, arc, 1.3f, Palette.White);
                }
            }
            else OffSlash(c, i);
        }

        // Signal waves over a dot, crossed out.
        private static void NoConnection(SKCanvas c, Ink i)
        {
            foreach (var r in new[] { 26f, 46f, 66f })
            {
                using var arc = new SKPath();
                // From -135 a sweep of 90 ends at -45, so the arcs are centred on straight up.
                // They share their centre (56, 98) with the dot, and the largest reaches up to y =
                // 98 - 66 = 32.
                arc.AddArc(new SKRect(56 - r, 98 - r, 56 + r, 98 + r), -135, 90);
                i.Line(c, arc, 3.4f);
                i.Line(c, arc, 1.9f, Palette.White);
            }
            using var dot = Shapes.Circle(56, 98, 10);
            i.Toon(c, dot, Palette.White, 0.6f, 0f);
            OffSlash(c, i);
        }

        // A phone with buzz marks at its sides, or crossed out.
        private static void Phone(SKCanvas c, Ink i, bool on)
        {
            // With buzz marks the 40 px wide body is centred, from 44 to 84. When off it moves
            // left to end at 70, clear of the cross from OffSlash, which begins at x = 76.
            float x = on ? 44f : 30f;
            using var body = Shapes.RoundRect(x, 16, 40, 96, 10);
            i.Toon(c, body, Palette.White, 0.6f, 0f);
            using var screen = Shapes.RoundRect(x + 7, 26, 26, 64, 5);
            i.Toon(c, screen, Palette.Steel, 0.5f, 0.8f, outline: false);
            if (!on)
            {
                OffSlash(c, i);
                return;
            }
            foreach (float side in new[] { -1f, 1f })
            {
                // The side is -1 or 1 and mirrors the mark about the centre: it starts at x = 30
                // or 98, 14 px from the body, and swings 8 px outwards, to 22 or 106.
                float bx = 64 + side * 34;
                using var buzz = Shapes.Curve(new SKPoint(bx, 40), new SKPoint(bx + side * 8, 52), new SKPoint(bx, 64), new SKPoint(bx + side * 8, 76), new SKPoint(bx, 88));
                i.Line(c, buzz, 2.4f);
                i.Line(c, buzz, 1.2f, Palette.White);
            }
        }

        // A gamepad: a rounded body with a cross on the left and two buttons on the right.
        private static void Gamepad(SKCanvas c, Ink i)
        {
            using var left = Shapes.Circle(38, 70, 30);
            using var right = Shapes.Circle(90, 70, 30);
            using var mid = Shapes.RoundRect(30, 40, 68, 50, 20);
            using var lr = Shapes.Union(left, right);
            // The two grips and the middle are joined first, so that the gamepad gets one outline
            // and one shading instead of three overlapping ones.
            using var body = Shapes.Union(lr, mid);
            i.Toon(c, body, Palette.Steel, 1f, 1f);
            using var h = Shapes.RoundRect(24, 64, 28, 10, 4);
            using var v = Shapes.RoundRect(33, 55, 10, 28, 4);
            using var cross = Shapes.Union(h, v);
            i.Toon(c, cross, Palette.White, 0.4f, 0f, outline: false);
            using var a = Shapes.Circle(86, 62, 7);
            i.Toon(c, a, Palette.Red, 0.5f, 0.8f);
            using var b = Shapes.Circle(100, 76, 7);
            i.Toon(c, b, Palette.Gold, 0.5f, 0.8f);
        }

        // A globe: a blue disk with a meridian and two parallels.
        private static void Globe(SKCanvas c, Ink i)
        {
            using var disk = Shapes.Circle(64, 64, 50);
            i.Toon(c, disk, Tone.Hex("3FA7F0"), 1f, 1f);
            using var meridian = Shapes.Oval(64, 64, 20, 50);
            i.Line(c, meridian, 1.6f, Palette.White);
            using var equator = new SKPath();
            equator.MoveTo(14, 64);
            equator.LineTo(114, 64);
            i.Line(c, equator, 1.6f, Palette.White);
            foreach (float y in new[] { 40f, 88f })
            {
                using var parallel = new SKPath();
                // The ends lie on the edge of the disk: 24 px from the equator, a radius of 50
                // leaves a half width of sqrt(2500 - 576), about 44. A change of y or of the
                // radius needs a new half width.
                parallel.MoveTo(64 - 44, y);
                // The control point bends the upper parallel up and the lower one down by 6 px. A
                // quadratic curve gets halfway to its control point, so the line at y = 40 peaks
                // at 37.
                parallel.QuadTo(64, y + (y < 64 ? -6 : 6), 64 + 44, y);
                i.Line(c, parallel, 1.4f, Palette.White);
            }
        }

        // A pencil lying at a slant, its tip down to the left.
        private static void Pencil(SKCanvas c, Ink i)
        {
            // The shaft shares its corners (40, 100) and (56, 116) with the tip, and (100, 40) and
            // (116, 56) with the eraser. Moving one of these means moving it in both shapes.
            using var shaft = Shapes.RoundPolygon(4f, new SKPoint(40, 100), new SKPoint(100, 40), new SKPoint(116, 56), new SKPoint(56, 116));
            i.Toon(c, shaft, Palette.Gold, 1f, 1f);
            using var tip = Shapes.RoundPolygon(3f, new SKPoint(40, 100), new SKPoint(56, 116), new SKPoint(16, 124));
            i.Toon(c, tip, Palette.Wood, 0.6f, 0.4f);
            using var eraser = Shapes.RoundPolygon(4f, new SKPoint(100, 40), new SKPoint(110, 30), new SKPoint(126, 46), new SKPoint(116, 56));
            i.Toon(c, eraser, Tone.Hex("F48FB1"), 0.6f, 0.6f);
        }

        /// <summary>
        /// Draws a red cross, not a single slash, on the right side of the icon: centred on (101,
        /// 64) and, with its 8 px round ends, from x = 76 to 126. Callers paint their symbol first,
        /// since the cross has to lie on top of it.
        /// </summary>
        private static void OffSlash(SKCanvas c, Ink i)
        {
            using var slash = Shapes.Capsule(new SKPoint(84, 40), new SKPoint(118, 88), 8, 8);
            using var slash2 = Shapes.Capsule(new SKPoint(118, 40), new SKPoint(84, 88), 8, 8);
            using var x = Shapes.Union(slash, slash2);
            i.Toon(c, x, Palette.Red, 0.6f, 0.6f);
        }

        private static void Note(SKCanvas c, Ink i, bool on)
        {
            using var stem = Shapes.RoundRect(58, 18, 14, 80, 6);
            using var flag = Shapes.RoundPolygon(6f, new SKPoint(58, 18), new SKPoint(96, 30), new SKPoint(96, 50), new SKPoint(66, 40));
            // The oval's right edge, 50 + 22 = 72, is level with that of the stem, 58 + 14, so the
            // head hangs to the left of the stem without a bump in the joined shape.
            using var head = Shapes.Oval(50, 98, 22, 17);
            using var n1 = Shapes.Union(stem, flag);
            using var note = Shapes.Union(n1, head);
            i.Toon(c, note, Palette.White, 0.6f, 0f);
            if (!on) OffSlash(c, i);
        }

        private static void Pause(SKCanvas c, Ink i)
        {
            foreach (var x in new[] { 28f, 74f })
            {
                using var bar = Shapes.RoundRect(x, 20, 28, 88, 10);
                i.Toon(c, bar, Palette.White, 0.6f, 0f);
            }
        }

        private static void Shop(SKCanvas c, Ink i)
        {
            using var handle = new SKPath();
            // Starting at 180 with a sweep of 180, the arc goes clockwise over the top, from (40,
            // 35) through (64, 10) to (88, 35). It is drawn before the bag, so the bag stays in
            // front.
            handle.AddArc(new SKRect(40, 10, 88, 60), 180, 180);
            i.Line(c, handle, 2.4f);
            i.Line(c, handle, 1.2f, Palette.Gold);
            using var bag = Shapes.RoundPolygon(10f, new SKPoint(22, 40), new SKPoint(106, 40), new SKPoint(114, 116), new SKPoint(14, 116));
            i.Toon(c, bag, Palette.Orange, 1f, 1f);
            Pictos.Star(c, i, 64, 80, 20, Palette.Gold);
        }

        internal static void Gift(SKCanvas c, Ink i)
        {
            using var box = Shapes.RoundRect(18, 54, 92, 62, 8);
            i.Toon(c, box, Palette.Red, 1f, 1f);
            using var lid = Shapes.RoundRect(12, 38, 104, 24, 8);
            i.Toon(c, lid, Palette.Red, 0.8f, 1f);
            // The ribbon is 78 px high, from the top of the lid at 38 to the bottom of the box at
            // 116, and has to come after both to cross them in one piece.
            using var ribbonV = Shapes.RoundRect(56, 38, 16, 78, 3);
            i.Toon(c, ribbonV, Palette.Gold, 0.5f, 0.6f);
            foreach (var side in new[] { -1f, 1f })
            {
                using var loop = Shapes.Oval(64 + side * 20, 28, 20, 12);
                i.Toon(c, loop, Palette.Gold, 0.6f, 0.6f);
            }

            // The loops span x = 24 to 64 and 64 to 104 and so only touch in the middle; the knot
            // goes on last to cover that spot.
            using var knot = Shapes.Circle(64, 32, 10);
            i.Toon(c, knot, Palette.GoldDeep, 0.5f, 0.5f);
        }

        private static void Piggy(SKCanvas c, Ink i)
        {
            var pink = Tone.Hex("FF9EC4");
            // The legs come before the body, which then hides their upper part: they start at y =
            // 92, while the body reaches down to 110.
            foreach (var x in new[] { 36f, 84f })
            {
                using var leg = Shapes.RoundRect(x - 10, 92, 20, 24, 8);
                i.Toon(c, leg, pink, 0.6f, 0.4f);
            }

            using var body = Shapes.Oval(62, 70, 50, 40);
            i.Toon(c, body, pink, 1f, 1f);
            using var ear = Shapes.RoundPolygon(4f, new SKPoint(70, 34), new SKPoint(90, 24), new SKPoint(88, 46));
            i.Toon(c, ear, pink, 0.6f, 0.4f);
            using var snout = Shapes.Oval(110, 72, 12, 16);
            i.Toon(c, snout, Tone.Hex("FF80B0"), 0.6f, 0.4f);
            using var eye = Shapes.Circle(90, 56, 5);
            Ink.Fill(c, eye, Palette.Outline);
            using var slot = Shapes.RoundRect(46, 32, 30, 8, 4);
            Ink.Fill(c, slot, Palette.Outline);
            // The coin is placed above the slot, which starts at y = 32, and is painted last so
            // that it stands in front of the pig's back.
            Pictos.Coin(c, i, 60, 20, 14);
        }

        private static void Wheel(SKCanvas c, Ink i)
        {
            // One colour for each slice, clockwise from the top. The count is tied to the loop's 6
            // and to the 60 degrees of a slice, so another slice means changing all three.
            var colours = new[] { Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Violet, Palette.Orange };
            using var rim = Shapes.Circle(64, 64, 54);
            i.Toon(c, rim, Palette.GoldDeep, 0.6f, 0.6f);
            for (int k = 0; k < 6; k++)
            {
                using var slice = new SKPath();
                slice.MoveTo(64, 64);
                // The current point is the centre and no new contour is forced, so Skia first
                // draws a straight line out to the arc, and Close brings the path back. The -90
                // puts the start of the first slice at twelve o'clock.
                slice.ArcTo(new SKRect(20, 20, 108, 108), k * 60f - 90f, 60f, false);
                slice.Close();
                Ink.Fill(c, slice, colours[k]);
            }

            // Has the radius of the slices, half of 108 - 20, so its stroke cleans up their outer
            // edge. It has to follow them, as they would cover its inner half.
            using var inner = Shapes.Circle(64, 64, 44);
            i.Stroke(c, inner, 0.6f);
            using var hub = Shapes.Circle(64, 64, 12);
            i.Toon(c, hub, Palette.White, 0.5f, 0f);
            using var pointer = Shapes.RoundPolygon(3f, new SKPoint(54, 2), new SKPoint(74, 2), new SKPoint(64, 22));
            i.Toon(c, pointer, Palette.White, 0.5f, 0f);
        }

        private static void Timer(SKCanvas c, Ink i)
        {
            using var button = Shapes.RoundRect(54, 6, 20, 18, 5);
            i.Toon(c, button, Palette.Steel, 0.5f, 0.5f);
            using var face = Shapes.Circle(64, 72, 48);
            i.Toon(c, face, Palette.White, 0.8f, 0f);
            using var inner = Shapes.Circle(64, 72, 36);
            i.Line(c, inner, 0.4f, Palette.Grey);
            // Both hands are in one path; the second MoveTo goes back to the centre, so the tip of
            // one hand is not joined to the other. The red pin then covers the point where they
            // meet.
            using var hand = new SKPath();
            hand.MoveTo(64, 72);
            hand.LineTo(64, 44);
            hand.MoveTo(64, 72);
            hand.LineTo(84, 82);
            i.Line(c, hand, 1.2f);
            using var pin = Shapes.Circle(64, 72, 6);
            Ink.Fill(c, pin, Palette.Red);
        }

        private static void Ad(SKCanvas c, Ink i)
        {
            using var screen = Shapes.RoundRect(10, 22, 108, 78, 14);
            i.Toon(c, screen, Palette.Violet, 1f, 1f);
            using var play = Shapes.RoundPolygon(5f, new SKPoint(52, 40), new SKPoint(84, 61), new SKPoint(52, 82));
            i.Toon(c, play, Palette.White, 0.5f, 0f);
            using var stand = Shapes.RoundRect(44, 100, 40, 14, 6);
            i.Toon(c, stand, Palette.Steel, 0.5f, 0.5f);
        }

        // The ad screen under a red prohibition ring, the bar running top left to bottom right.
        private static void NoAds(SKCanvas c, Ink i)
        {
            Ad(c, i);
            // The ring and its hole share a centre and leave a band of 54 - 40 = 14 px, the same
            // thickness as the bar.
            using var ring = Shapes.Circle(64, 62, 54);
            using var hole = Shapes.Circle(64, 62, 40);
            using var band = new SKPath();
            ring.Op(hole, SKPathOp.Difference, band);
            // The bar is laid flat round the ring's centre and then turned by 45 degrees, which is
            // clockwise with y pointing down. Its half length of 50 lies between the radii 40 and
            // 54, so the ends sink into the band without sticking out.
            using var bar = Shapes.RoundRect(14, 55, 100, 14, 6);
            bar.Transform(SKMatrix.CreateRotationDegrees(45, 64, 62));
            using var sign = new SKPath();
            // Band and bar become one path before painting, so no outline separates them. The gaps
            // stay open and show the ad screen below.
            band.Op(bar, SKPathOp.Union, sign);
            i.Toon(c, sign, Palette.Red, 1f, 0.6f);
        }

        internal static void Crown(SKCanvas c, Ink i)
        {
            using var crown = Shapes.RoundPolygon(5f, new SKPoint(14, 40), new SKPoint(40, 64), new SKPoint(64, 24), new SKPoint(88, 64), new SKPoint(114, 40), new SKPoint(104, 104), new SKPoint(24, 104));
            i.Toon(c, crown, Palette.Gold, 1f, 1f);
            // One ball for each of the crown's three points, centred 2 px above it and painted
            // over it to hide the rounded corner.
            foreach (var (x, y) in new[] { (14f, 38f), (64f, 22f), (114f, 38f) })
            {
                using var ball = Shapes.Circle(x, y, 9);
                i.Toon(c, ball, Palette.Gold, 0.5f, 0.6f);
            }

            // Four corners starting at angle 0 put one at the right and one at the top, so the gem
            // stands on its corner as a diamond.
            using var gem = Shapes.RegularPolygon(64, 84, 12, 4, 0f, 2f);
            i.Toon(c, gem, Palette.Red, 0.5f, 0.8f);
        }

        private static void Tasks(SKCanvas c, Ink i)
        {
            using var board = Shapes.RoundRect(20, 16, 88, 104, 12);
            i.Toon(c, board, Palette.Wood, 0.8f, 0.6f);
            using var paper = Shapes.RoundRect(30, 28, 68, 84, 8);
            i.Toon(c, paper, Palette.White, 0.4f, 0f);
            using var clip = Shapes.RoundRect(46, 8, 36, 20, 6);
            i.Toon(c, clip, Palette.Steel, 0.5f, 0.5f);
            // The three rows are 22 px apart, with boxes at y = 40, 62 and 84. The first two boxes
            // are green and the last white, which shows a list that is partly done.
            for (int k = 0; k < 3; k++)
            {
                using var box = Shapes.RoundRect(38, 40 + k * 22, 14, 14, 3);
                i.Flat(c, box, k < 2 ? Tone.Hex("5BD83F") : Palette.White);
                using var line = Shapes.RoundRect(58, 44 + k * 22, 32, 7, 3);
                Ink.Fill(c, line, Palette.Grey);
            }
        }

        private static void Podium(SKCanvas c, Ink i)
        {
            var blocks = new[] { (10f, 64f, Palette.Silver), (46f, 40f, Palette.Gold), (82f, 78f, Palette.Bronze) };
            foreach (var (x, top, col) in blocks)
            {
                // The height is worked out from the top edge, so that the blocks share a floor at
                // y = 116: 52, 76 and 38 px high. Their left edges are 36 px apart, one block
                // width, so they stand side by side.
                using var block = Shapes.RoundRect(x, top, 36, 116 - top, 6);
                i.Toon(c, block, col, 0.8f, 0.8f);
            }

            Pictos.Star(c, i, 64, 22, 16, Palette.Gold);
        }

        private static void Tower(SKCanvas c, Ink i)
        {
            using var body = Shapes.RoundRect(32, 36, 64, 82, 8);
            i.Toon(c, body, Tone.Hex("9AA3C4"), 0.8f, 0.6f);
            using var top = new SKPath();
            top.MoveTo(26, 40);
            for (int k = 0; k < 4; k++)
            {
                // Each round draws one battlement and the gap after it, 12 + 7 = 19 px. For k = 0
                // the path goes up to (26, 14), across to 38, down to y = 26 and on to x = 45,
                // where the next round begins. Four rounds cover the 76 px from 26 to 102.
                float x = 26 + k * 19;
                top.LineTo(x, 14);
                top.LineTo(x + 12, 14);
                top.LineTo(x + 12, 26);
                top.LineTo(x + 19, 26);
            }

            top.LineTo(102, 14);
            top.LineTo(102, 40);
            top.Close();
            i.Toon(c, top, Tone.Hex("B0B8D6"), 0.6f, 0.6f);
            using var door = Shapes.RoundRect(52, 82, 24, 36, 12);
            Ink.Fill(c, door, Tone.Hex("3A3556"));
            using var window = Shapes.RoundRect(56, 50, 16, 20, 8);
            Ink.Fill(c, window, Palette.Gold);
        }

        private static void Road(SKCanvas c, Ink i)
        {
            using var road = Shapes.Polygon(new SKPoint(40, 120), new SKPoint(58, 40), new SKPoint(70, 40), new SKPoint(100, 120));
            i.Toon(c, road, Tone.Hex("8D86A8"), 0.6f, 0.4f);
            using var dash = SKPathEffect.CreateDash(new[] { 10f, 8f }, 0);
            using var p = new SKPaint { Color = Palette.White, StrokeWidth = 5, Style = SKPaintStyle.Stroke, PathEffect = dash, IsAntialias = true };
            // The line follows the middle of the narrowing road: (58 + 70) / 2 = 64 at the far end
            // and (40 + 100) / 2 = 70 at the near one. If the road's corners move, its ends have
            // to move as well.
            c.DrawLine(64, 44, 70, 118, p);
            using var pole = Shapes.RoundRect(62, 6, 6, 40, 3);
            i.Flat(c, pole, Palette.Steel);
            using var flag = Shapes.RoundPolygon(3f, new SKPoint(68, 6), new SKPoint(104, 16), new SKPoint(68, 28));
            i.Toon(c, flag, Palette.Red, 0.6f, 0.6f);
        }

        private static void SeasonPass(SKCanvas c, Ink i)
        {
            using var card = Shapes.RoundRect(16, 24, 96, 80, 12);
            i.Toon(c, card, Palette.Gold, 1f, 1f);
            using var band = Shapes.RoundRect(16, 44, 96, 14, 0);
            // The clip keeps the band within the card and has to be lifted before the crown is
            // drawn, because the crown rises above the card's top edge at y = 24.
            c.Save();
            c.ClipPath(card, SKClipOperation.Intersect, true);
            Ink.Fill(c, band, Palette.Orange);
            c.Restore();
            // The crown gets an ink of its own with 0.6 of the outline, so i keeps its full width
            // for the star that follows. The extra arguments select the overload that shrinks the
            // crown.
            IconPainter.Crown(c, new Ink(i.Outline * 0.6f), 0, 0);
            Pictos.Star(c, i, 64, 80, 18, Palette.White);
        }

        /// <summary>A crown drawn into a 128 box scaled down into the top half of another icon.</summary>
        private static void Crown(SKCanvas c, Ink i, float x, float y)
        {
            c.Save();
            // The shift comes before the scaling and so stays at 40 px. The 128 box becomes 0.38 *
            // 128, about 49 px, and its middle lands at 40 + 0.38 * 64, about 64, so the crown is
            // centred.
            c.Translate(40, 0);
            c.Scale(0.38f);
            Crown(c, i);
            c.Restore();
        }

        private static void Swap(SKCanvas c, Ink i)
        {
            Pictos.Arrow(c, i, new SKPoint(20, 44), new SKPoint(110, 44), 36, Palette.Gem);
            Pictos.Arrow(c, i, new SKPoint(108, 86), new SKPoint(18, 86), 36, Palette.Orange);
        }

        private static void Location(SKCanvas c, Ink i)
        {
            using var pin = new SKPath();
            pin.MoveTo(64, 120);
            // The curve ends at (20, 50), exactly where the arc begins, and its last control point
            // is straight below, so it runs into the circle without a kink. The curve on the right
            // mirrors it back to the tip.
            pin.CubicTo(20, 70, 20, 56, 20, 50);
            pin.ArcTo(new SKRect(20, 6, 108, 94), 180, 180, false);
            pin.CubicTo(108, 56, 108, 70, 64, 120);
            pin.Close();
            i.Toon(c, pin, Palette.Red, 1f, 1f);
            using var hole = Shapes.Circle(64, 50, 18);
            i.Toon(c, hole, Palette.White, 0.4f, 0f);
        }

        private static void Weapon(SKCanvas c, Ink i)
        {
            c.Save();
            // Handle and head are laid out upright and turned together; the negative angle is
            // anticlockwise and tips the head to the left. The head comes second to cover the top
            // 10 px of the handle.
            c.RotateDegrees(-40, 64, 64);
            using var handle = Shapes.RoundRect(56, 50, 16, 72, 7);
            i.Toon(c, handle, Palette.Wood, 0.8f, 0.5f);
            using var head = Shapes.RoundRect(36, 6, 56, 54, 22);
            i.Toon(c, head, Tone.Hex("B97850"), 1f, 0.8f);
            c.Restore();
        }

        private static void Streak(SKCanvas c, Ink i)
        {
            // The flame is drawn by EffectPainter, so a change to it there changes this icon too.
            EffectPainter.PaintFlame(c, i, 64, 120, 92, 112);
        }

        private static void Emoji(SKCanvas c, Ink i)
        {
            using var face = Shapes.Circle(64, 64, 52);
            i.Toon(c, face, Palette.Gold, 1f, 1f);
            foreach (var x in new[] { 46f, 82f })
            {
                using var eye = Shapes.Oval(x, 52, 7, 10);
                Ink.Fill(c, eye, Palette.Outline);
            }

            using var smile = new SKPath();
            smile.MoveTo(38, 74);
            // Close draws the straight upper lip between the corners. The curve gets halfway to
            // its control point, so the mouth is deepest at y = (74 + 104) / 2 = 89.
            smile.QuadTo(64, 104, 90, 74);
            smile.Close();
            i.Flat(c, smile, Tone.Hex("8A2B3A"));
        }
    }
}
