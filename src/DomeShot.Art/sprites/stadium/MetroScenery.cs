/*
 * Paints the metro ground in separate layers and supplies its trains, track, sign and bench as
 * prop recipes. PaintFar builds the skyline from one seeded generator and then sets the viaduct in
 * front of it. StationSign and Bench are shared by the foreground and the props, while Train and
 * Track are used for props only. Painters draw straight onto the Sketch they are given, so the
 * order of calls decides what lies in front.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The metro ground: a night skyline full of lit windows, an elevated line with two tracks and its trains.</summary>
    public sealed class MetroScenery : ILocationScenery
    {
        public LocationTheme Theme => Themes.Metro;

        private static readonly SKColor Concrete = Tone.Hex("7D86A8");
        /// <summary>
        /// PaintFar picks from this list by remainder, so its length may change but it must not be
        /// empty.
        /// </summary>
        private static readonly SKColor[] Towers = { Tone.Hex("3A3A78"), Tone.Hex("2E3F74"), Tone.Hex("4A3A80"), Tone.Hex("35346A") };

        public void PaintSky(Sketch s)
        {
            SceneryKit.Stars(s, 140, 620, 3);
            SceneryKit.Moon(s, 280, 190, 70);
        }

        public void PaintFar(Sketch s)
        {
            // The same generator goes to SkylineLots and gives the building heights, so another
            // draw here can change the skyline.
            var rng = new Random(33);
            int i = 0;
            foreach (var (x, w) in StreetScenery.SkylineLots(s.Width, 120, 140, 4, rng))
            {
                float h = 300 + (float)rng.NextDouble() * 300;
                // The callback needs its own copy of the counter, because a lambda captures the
                // variable i itself and would see later increments if run after them.
                int index = i;
                // The margin of 70 on both sides leaves room for what reaches beyond the lot, such
                // as outlines and glow.
                SceneryKit.Tiling(s, x - 70, x + w + 70, () =>
                {
                    // The building goes 20 below the canvas, which keeps its bottom edge out of
                    // sight.
                    SceneryKit.Building(s, new SKRect(x, s.Height - h, x + w, s.Height + 20), Towers[index % Towers.Length], default, index * 7, true);
                    if (index % 3 == 0) NeonSign(s, x + w / 2, s.Height - h - 30, index);
                });
                i++;
            }

            Viaduct(s, s.Height - 230);
        }

        private static void NeonSign(Sketch s, float x, float y, int kind)
        {
            // PaintFar passes multiples of 3: 0 gives a pink heart, 3 a Gem star, 6 a pink star
            // and 9 a Gem star. A heart needs a multiple of 4, which is even, so hearts are pink.
            var colour = kind % 2 == 0 ? Palette.Pink : Palette.Gem;
            Ink.Glow(s.Canvas, x, y, 60, colour, 0.5f);
            using var sign = kind % 4 == 0 ? Shapes.Heart(x, y, 60) : Shapes.Star(x, y, 30, 14, 5, -90f, 2f);
            s.Ink.Toon(s.Canvas, sign, colour, 0.3f, 1f);
        }

        /// <summary>The elevated line the trains run on: a deck on pillars with a rail on top.</summary>
        private static void Viaduct(Sketch s, float deckY)
        {
            var c = s.Canvas;
            // Pillars come before the deck and start 40 below its top. The deck is 56 deep, so it
            // hides their upper 16. They also run 40 past the canvas bottom, which hides their
            // rounded feet.
            foreach (float x in SceneryKit.Across(s.Width, 320f, 80f))
            {
                using var pillar = Shapes.RoundRect(x - 30, deckY + 40, 60, s.Height - deckY, 10);
                s.Ink.Toon(c, pillar, Concrete, 0.9f, 0.6f);
            }

            // Deck and rail reach 240 beyond both sides, so their rounded ends fall outside and
            // the line crosses the canvas without a break.
            using var deck = Shapes.RoundRect(-240, deckY, s.Width + 480, 56, 10);
            s.Ink.Toon(c, deck, Concrete, 0.8f, 0.8f);
            using var rail = Shapes.RoundRect(-240, deckY - 10, s.Width + 480, 12, 6);
            s.Ink.Flat(c, rail, Palette.Steel);
        }

        public void PaintStandsDecor(Sketch s)
        {
            var c = s.Canvas;
            // The lamps at 34 overlap the lower edge of this beam at 38, so they seem to hang from
            // it. Each glow is painted before its own lamp and so stays behind it.
            using var beam = Shapes.RoundRect(-240, 8, s.Width + 480, 30, 8);
            s.Ink.Toon(c, beam, Concrete, 0.7f, 0.7f);
            foreach (float x in SceneryKit.Across(s.Width, 300f, 100f))
            {
                Ink.Glow(c, x, 50, 70, Tone.Hex("FFF0B0"), 0.35f);
                using var lamp = Shapes.RoundRect(x - 40, 34, 80, 16, 8);
                s.Ink.Toon(c, lamp, Tone.Hex("FFF0B0"), 0.3f, 0.3f);
            }
        }

        public void PaintFront(Sketch s, bool left)
        {
            var c = s.Canvas;
            float g = s.Height - 12;
            if (left)
            {
                Ink.GroundShadow(c, new SKRect(40, g - 14, 260, g + 12));
                using var pole = Shapes.RoundRect(138, g - 600, 24, 600, 10);
                s.Ink.Toon(c, pole, Tone.Hex("3B4A78"), 0.8f, 0.8f);
                // The sign is centred on the pole and reaches from 710 to 530 above the ground. It
                // is painted second, so it covers the top 70 of the pole.
                StationSign(s, 150, g - 620, 90);
            }
            else
            {
                SceneryKit.StreetLamp(s, 60, g, 640, Tone.Hex("3B4A78"), Tone.Hex("B8F4FF"));
                Bench(s, 220, g);
            }
        }

        /// <summary>A station sign: a rounded teal plate with a white train-front pictogram.</summary>
        private static void StationSign(Sketch s, float x, float y, float r)
        {
            var c = s.Canvas;
            Ink.Glow(c, x, y, r * 1.6f, Palette.Teal, 0.3f);
            using var plate = Shapes.RoundRect(x - r, y - r, r * 2, r * 2, r * 0.35f);
            s.Ink.Toon(c, plate, Palette.Teal, 0.8f, 0.8f);
            using var front = Shapes.RoundRect(x - r * 0.5f, y - r * 0.62f, r, r * 1.1f, r * 0.22f);
            s.Ink.Flat(c, front, Palette.White);
            // Windows and lamps are filled in the plate's teal, so they look like holes in the
            // white front. Each window is 0.34 r wide and centred 0.22 r from the middle, which
            // leaves a bar of 0.1 r between them.
            foreach (var wx in new[] { -0.22f, 0.22f })
            {
                using var win = Shapes.RoundRect(x + wx * r - r * 0.17f, y - r * 0.48f, r * 0.34f, r * 0.3f, r * 0.06f);
                Ink.Fill(c, win, Palette.Teal);
                using var lamp = Shapes.Circle(x + wx * r, y + r * 0.22f, r * 0.08f);
                Ink.Fill(c, lamp, Palette.Teal);
            }

            foreach (var side in new[] { -1f, 1f })
            {
                // The two rails spread from 0.3 r to 0.55 r as they go down, which makes them seem
                // to run towards the viewer.
                using var rail = Shapes.Capsule(new SKPoint(x + side * r * 0.3f, y + r * 0.5f), new SKPoint(x + side * r * 0.55f, y + r * 0.78f), r * 0.07f, r * 0.07f);
                Ink.Fill(c, rail, Palette.White);
            }
        }

        private static void Bench(Sketch s, float x, float g)
        {
            var c = s.Canvas;
            Ink.GroundShadow(c, new SKRect(x - 150, g - 14, x + 150, g + 12));
            // Legs are painted first, and the seat then hides their upper 14.
            foreach (var lx in new[] { -110f, 110f })
            {
                using var leg = Shapes.RoundRect(x + lx - 8, g - 90, 16, 90, 6);
                s.Ink.Toon(c, leg, Tone.Hex("3B4A78"), 0.6f, 0.4f);
            }

            using var seat = Shapes.RoundRect(x - 140, g - 100, 280, 24, 10);
            s.Ink.Toon(c, seat, Tone.Hex("FF8A1F"), 0.8f, 0.8f);
            using var back = Shapes.RoundRect(x - 140, g - 170, 280, 40, 12);
            s.Ink.Toon(c, back, Tone.Hex("FF8A1F"), 0.8f, 0.8f);
        }

        /// <summary>
        /// The two trains differ in their colours and in Ppu, 192 against the default 128. The
        /// sign's centre of 112 is half its canvas, and a radius of 80 leaves 32 around the plate.
        /// </summary>
        public IEnumerable<PropRecipe> Props => new[]
        {
            new PropRecipe("train", 1536, 224, new Vector2(0.5f, 0.05f), s => Train(s, Tone.Hex("EDEFF7"), Tone.Hex("2F93F2"), 3)),
            new PropRecipe("train_far", 1536, 224, new Vector2(0.5f, 0.05f), s => Train(s, Tone.Hex("C8CCE0"), Tone.Hex("F0453C"), 3), 192f),
            new PropRecipe("track", 1024, 64, new Vector2(0.5f, 0.5f), Track),
            new PropRecipe("sign", 224, 224, new Vector2(0.5f, 0.5f), s => StationSign(s, 112, 112, 80)),
            new PropRecipe("bench", 320, 192, new Vector2(0.5f, 0.06f), s => Bench(s, 160, s.Height - 12)),
        };

        /// <summary>A train of rounded cars, facing right, with windows and a stripe in its line colour.</summary>
        private static void Train(Sketch s, SKColor body, SKColor stripe, int cars)
        {
            var c = s.Canvas;
            float carW = (s.Width - 20f) / cars;
            float g = s.Height - 14;
            for (int i = 0; i < cars; i++)
            {
                // Taking 6 off both sides leaves a gap of 12 between cars, which the link fills
                // later.
                float x0 = 10 + i * carW + 6, x1 = 10 + (i + 1) * carW - 6;
                // The train faces right, so the last car is the one with the sloping nose.
                bool head = i == cars - 1;
                using var car = new SKPath();
                if (head)
                {
                    car.MoveTo(x0 + 20, g - 196);
                    car.LineTo(x1 - 110, g - 196);
                    car.CubicTo(x1 - 30, g - 196, x1, g - 120, x1, g - 70);
                    car.LineTo(x1, g - 46);
                    car.QuadTo(x1, g - 30, x1 - 16, g - 30);
                    car.LineTo(x0 + 20, g - 30);
                    car.QuadTo(x0, g - 30, x0, g - 50);
                    car.LineTo(x0, g - 176);
                    car.QuadTo(x0, g - 196, x0 + 20, g - 196);
                    car.Close();
                }
                else
                {
                    car.AddRoundRect(new SKRect(x0, g - 196, x1, g - 30), 22, 22);
                }

                s.Ink.Toon(c, car, body, 0.8f, 1f);
                c.Save();
                c.ClipPath(car, SKClipOperation.Intersect, true);
                using var band = new SKPaint { Color = stripe };
                // The stripe starts and ends 10 outside the car, and the clip trims it to the
                // rounded corners and the nose.
                c.DrawRect(x0 - 10, g - 86, x1 - x0 + 20, 22, band);
                c.Restore();
                // Windows are 64 wide with gaps of 28. The limit checks only a window's left edge,
                // so its right edge depends on the car width. With three cars on 1536, a plain car
                // gets five windows and the head four, the last ending about 3 before the
                // windscreen. Check this again when the car count or canvas changes.
                for (float wx = x0 + 30; wx < x1 - (head ? 150 : 60); wx += 92)
                {
                    using var win = Shapes.RoundRect(wx, g - 170, 64, 58, 12);
                    s.Ink.Toon(c, win, Tone.Hex("9FD8FF"), 0.5f, 1f);
                }

                if (head)
                {
                    using var wind = new SKPath();
                    wind.MoveTo(x1 - 120, g - 176);
                    wind.CubicTo(x1 - 60, g - 176, x1 - 30, g - 140, x1 - 22, g - 112);
                    wind.LineTo(x1 - 120, g - 112);
                    wind.Close();
                    s.Ink.Toon(c, wind, Tone.Hex("9FD8FF"), 0.5f, 1f);
                    using var lamp = Shapes.Circle(x1 - 18, g - 56, 9);
                    s.Ink.Flat(c, lamp, Tone.Hex("FFF0A0"));
                }

                // The bogies are painted over the car and overlap its underside by 10. Their
                // wheels end 2 above g.
                foreach (var bx in new[] { x0 + 60, x1 - 60 })
                {
                    using var bogie = Shapes.RoundRect(bx - 54, g - 40, 108, 24, 10);
                    s.Ink.Toon(c, bogie, Tone.Hex("3A3550"), 0.5f, 0.4f);
                    foreach (var wx in new[] { bx - 30, bx + 30 })
                    {
                        using var wheel = Shapes.Circle(wx, g - 16, 14);
                        s.Ink.Toon(c, wheel, Tone.Hex("2A2640"), 0.4f, 0.5f);
                    }
                }

                // The link is 16 wide across a gap of 12, so it overlaps both cars by 2. The first
                // car has none before it and is skipped.
                if (i > 0)
                {
                    using var link = Shapes.RoundRect(x0 - 14, g - 150, 16, 100, 6);
                    s.Ink.Flat(c, link, Tone.Hex("3A3550"));
                }
            }
        }

        private static void Track(Sketch s)
        {
            var c = s.Canvas;
            // Sleepers go down first so that the rail covers their upper 4.
            foreach (float x in SceneryKit.Across(s.Width, 48f, 8f))
            {
                using var sleeper = Shapes.RoundRect(x, 26, 30, 30, 5);
                s.Ink.Toon(c, sleeper, Tone.Hex("7A5238"), 0.5f, 0.3f);
            }

            using var rail = new SKPaint { Color = Palette.Steel };
            c.DrawRect(0, 16, s.Width, 14, rail);
            using var edge = new SKPaint { Color = Palette.Outline, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline };
            // Only the long edges get a line. A full outline would put a dark bar at both ends of
            // the rail, which would show where two track pieces meet.
            c.DrawLine(0, 16, s.Width, 16, edge);
            c.DrawLine(0, 30, s.Width, 30, edge);
        }
    }
}
