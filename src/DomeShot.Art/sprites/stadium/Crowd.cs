/*
 * Paints one row of spectators across the width of the stands. PaintRow walks from left to right,
 * takes the random traits from one seeded generator and hands the finished values to Spectator,
 * which only draws. Equal arguments therefore give an equal row, and adding or removing a random
 * draw changes the traits that follow it.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>The painted crowd of the stands: rows of simple spectators, some cheering with arms up.</summary>
    public static class Crowd
    {
        public static void PaintRow(Sketch s, LocationTheme t, float spacing, float baseY, float height, int seed, float scale)
        {
            var rng = new Random(seed);
            var c = s.Canvas;
            float x = spacing * 0.3f + (float)rng.NextDouble() * spacing;
            // The spacing must be above zero, since it alone moves x towards the end of the loop.
            while (x < StadiumPainter.StandsWidth - spacing * 0.5f)
            {
                float size = height * 0.42f * scale * (0.9f + (float)rng.NextDouble() * 0.2f);
                var shirt = t.CrowdColours[rng.Next(t.CrowdColours.Length)];
                var skin = Palette.Skins[rng.Next(Palette.Skins.Length)];
                bool armsUp = rng.NextDouble() < 0.28;
                bool winter = rng.NextDouble() < t.WinterCrowd;
                // A winter spectator gets a hat without a second draw, others have a 20% chance,
                // so a WinterCrowd of 0.1 gives hats to about 28%.
                bool hat = winter || rng.NextDouble() < 0.2;
                float hx = x + ((float)rng.NextDouble() - 0.5f) * spacing * 0.3f;
                SKColor? hatColour = hat ? t.CrowdColours[rng.Next(t.CrowdColours.Length)] : null;
                // The traits are settled before this callback, so it paints the same figure
                // however often it is run.
                SceneryKit.Tiling(s, hx - size, hx + size, () => Spectator(s, hx, baseY, size, shirt, skin, armsUp, hatColour, winter));
                // The step is 1.52 to 1.92 times the spacing: a spacing of 100 moves x on by 152
                // to 192.
                x += spacing * (0.95f + (float)rng.NextDouble() * 0.25f) * 1.6f;
            }
        }

        private static void Spectator(Sketch s, float x, float baseY, float size, SKColor shirt, SKColor skin, bool armsUp, SKColor? hat, bool winter)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            // Raised arms go down first so that the body covers their shoulder ends.
            if (armsUp)
            {
                foreach (var side in new[] { -1, 1 })
                {
                    using var arm = Shapes.Capsule(new SKPoint(x + side * size * 0.42f, baseY - size * 0.5f), new SKPoint(x + side * size * 0.62f, baseY - size * 1.65f), size * 0.13f, size * 0.12f);
                    ink.Flat(c, arm, shirt);
                    using var hand = Shapes.Circle(x + side * size * 0.62f, baseY - size * 1.7f, size * 0.14f);
                    ink.Flat(c, hand, skin);
                }
            }

            using var body = Shapes.RoundRect(new SKRect(x - size * 0.52f, baseY - size * 0.7f, x + size * 0.52f, baseY + size * 0.4f), size * 0.4f);
            ink.Flat(c, body, shirt);
            if (winter)
            {
                using var scarf = Shapes.RoundRect(new SKRect(x - size * 0.4f, baseY - size * 0.78f, x + size * 0.4f, baseY - size * 0.56f), size * 0.1f);
                ink.Flat(c, scarf, hat ?? Palette.Red);
            }

            using var head = Shapes.Circle(x, baseY - size * 1.0f, size * 0.36f);
            ink.Flat(c, head, skin);
            if (hat.HasValue)
            {
                using var cap = new SKPath();
                // Half a turn from 180 degrees traces the upper half of the oval, and Close adds
                // the flat lower edge.
                cap.AddArc(new SKRect(x - size * 0.38f, baseY - size * 1.4f, x + size * 0.38f, baseY - size * 0.66f), 180, 180);
                cap.Close();
                ink.Flat(c, cap, hat.Value);
                if (winter)
                {
                    using var bobble = Shapes.Circle(x, baseY - size * 1.42f, size * 0.11f);
                    ink.Flat(c, bobble, Palette.White);
                }
            }
        }
    }
}
