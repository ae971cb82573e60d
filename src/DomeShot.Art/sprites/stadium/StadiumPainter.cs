/*
 * Registers the layers and props of the grounds under string ids and paints them on request. The
 * constructor walks Grounds and passes Add a delegate per id; that delegate makes a sketch, sets
 * its pivot and gives Sketch.Paint the drawing routine. Sky, Stands and Boards hold what the
 * grounds share and take colours from the theme, while the ILocationScenery object adds its own
 * detail or paints a layer outright. Far, stands and boards are meant to repeat sideways, so their
 * drawing has to match at the left and right edges.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using DomeShot.Art.Sprites.Stadium;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Stadium
{
    /// <summary>
    /// One layered stadium per ground ("street", "china", "metro", "iceberg"), back to front:
    /// "stadium/&lt;ground&gt;/sky", "/far", "/stands", "/boards", "/left_front", "/right_front", then the ground's props.
    /// Background layers are painted at a lower density than the pitch (they sit far away and get blurred by distance).
    /// </summary>
    public sealed class StadiumPainter : SpritePainter
    {
        /// <summary>
        /// The sky alone uses this density. The far layer and the stands use StandsPpu, and the
        /// boards, which are close to the pitch, share FrontPpu with the two front pieces.
        /// </summary>
        public const float BackgroundPpu = 64f;
        public const float StandsPpu = 100f;
        public const float FrontPpu = 128f;
        public const int SkyWidth = 2048, SkyHeight = 1024;
        public const int FarWidth = 2048, FarHeight = 640;
        public const int StandsWidth = 2048, StandsHeight = 480;
        public const int BoardsWidth = 1024, BoardsHeight = 96;
        public const int FrontWidth = 384, FrontHeight = 768;

        /// <summary>
        /// A ground gets its sprites by being in this array. The same instances serve all later
        /// paint calls, so scenery objects should not carry state from one call to the next.
        /// </summary>
        public static readonly ILocationScenery[] Grounds =
        {
            new StreetScenery(), new ChinaScenery(), new MetroScenery(), new IcebergScenery(),
        };

        public StadiumPainter()
        {
            foreach (var g in Grounds)
            {
                var ground = g;
                // The theme key is the only part of an id that tells grounds apart, so it must be
                // unique. Within a ground, a prop must not share a name with another prop or with
                // a layer such as "sky".
                string root = "stadium/" + ground.Theme.Key + "/";
                Add(root + "sky", () => Sky(root + "sky", ground));
                Add(root + "far", () => Layer(root + "far", FarWidth, FarHeight, new Vector2(0.5f, 0f), ground.PaintFar, StandsPpu));
                Add(root + "stands", () => Layer(root + "stands", StandsWidth, StandsHeight, new Vector2(0.5f, 0f), s => Stands(s, ground), StandsPpu));
                Add(root + "boards", () => Layer(root + "boards", BoardsWidth, BoardsHeight, new Vector2(0.5f, 0f), s => Boards(s, ground.Theme), FrontPpu));
                // The left piece is pinned at its left edge and the right piece at its right edge,
                // while the repeating layers are pinned at their middle.
                Add(root + "left_front", () => Layer(root + "left_front", FrontWidth, FrontHeight, new Vector2(0f, 0f), s => ground.PaintFront(s, true), FrontPpu));
                Add(root + "right_front", () => Layer(root + "right_front", FrontWidth, FrontHeight, new Vector2(1f, 0f), s => ground.PaintFront(s, false), FrontPpu));
                foreach (var prop in ground.Props)
                {
                    var p = prop;
                    string id = root + p.Name;
                    // Only the recipe is captured here; the sketch is created when the delegate
                    // runs, with the size, density and pivot the recipe gives.
                    Add(id, () =>
                    {
                        var sk = Sketch.World(id, p.Width, p.Height, p.Ppu);
                        sk.Pivot = p.Pivot;
                        return Sketch.Paint(sk, p.Paint);
                    });
                }
            }
        }

        private static SpriteImage Layer(string id, int w, int h, Vector2 pivot, Action<Sketch> paint, float ppu = BackgroundPpu)
        {
            var sk = Sketch.World(id, w, h, ppu);
            sk.Pivot = pivot;
            return Sketch.Paint(sk, paint);
        }

        private static SpriteImage Sky(string id, ILocationScenery ground)
        {
            var sk = Sketch.World(id, SkyWidth, SkyHeight, BackgroundPpu);
            sk.Pivot = new Vector2(0.5f, 0f);
            return Sketch.Paint(sk, s =>
            {
                var t = ground.Theme;
                // The gradient ends at SkyHeight, the height of the sketch, so the bottom colour
                // is reached at the last row. It fills the whole canvas, so it has to come before
                // the ground's sun, clouds or other detail.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SkyHeight),
                    new[] { t.SkyTop, Tone.Mix(t.SkyTop, t.SkyBottom, 0.55f), t.SkyBottom }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader };
                s.Canvas.DrawRect(0, 0, SkyWidth, SkyHeight, p);
                ground.PaintSky(s);
            });
        }

        /// <summary>Puffy cartoon clouds.</summary>
        public static void Cloud(Sketch s, float cx, float cy, float size, SKColor color, int seed)
        {
            var rng = new Random(seed);
            using var body = new SKPath();
            // Next(3) yields 0 to 2, so a cloud has 4 to 6 lobes.
            int lobes = 4 + rng.Next(3);
            for (int i = 0; i < lobes; i++)
            {
                float x = cx + (i - (lobes - 1) / 2f) * size * 0.42f;
                // Lobes shrink away from the middle. With 5 of them the outermost sits 2 places
                // out and is scaled by 1 - 2 / 5 * 0.6 = 0.76.
                float r = size * (0.32f + (float)rng.NextDouble() * 0.2f) * (1f - MathF.Abs(i - (lobes - 1) / 2f) / lobes * 0.6f);
                body.AddCircle(x, cy - r * 0.4f, r);
            }

            body.AddRoundRect(new SKRect(cx - size * lobes * 0.22f, cy - size * 0.2f, cx + size * lobes * 0.22f, cy + size * 0.16f), size * 0.18f, size * 0.18f);
            // Merging the circles and the base bar into one shape keeps the outline from being
            // traced through the inside of the cloud. Simplify returns null when it fails, and the
            // copy made then can be disposed separately from body.
            using var merged = body.Simplify() ?? new SKPath(body);
            s.Ink.Toon(s.Canvas, merged, color, 0.7f, 0.6f);
        }

        private static void Stands(Sketch s, ILocationScenery ground)
        {
            var t = ground.Theme;
            var c = s.Canvas;
            const int rows = 6;
            // The rows share what is left after the margins: (480 - 50 - 16) / 6 = 69 pixels each.
            float top = 50, rowH = (StandsHeight - top - 16) / rows;
            // The wall and the steps run far past both edges: their ends and the offset of their shading stay out of
            // sight, so two tiles side by side join without a step in the light.
            const float over = 240;
            using (var wall = Shapes.RoundRect(new SKRect(-over, top - 40, StandsWidth + over, StandsHeight + 20), 30))
                s.Ink.Toon(c, wall, Tone.Shade(t.StandFace, 0.9f), 0.4f, 0.4f);
            // Rows go from back to front, so a lower row may cover the bottom of the one above it.
            for (int r = 0; r < rows; r++)
            {
                float y = top + r * rowH;
                using var step = Shapes.RoundRect(new SKRect(-over, y + rowH * 0.62f, StandsWidth + over, y + rowH + 4), 8);
                // The crowd is painted before its own step, which then hides whatever reaches
                // below the step's top edge. The sixth argument varies with the row and the key's
                // length: a six-letter key on the third row gives 2 * 97 + 6 * 13 = 272.
                Crowd.PaintRow(s, t, 19 + r, y + rowH * 0.66f, rowH * 1.15f, r * 97 + t.Key.Length * 13, 1f - r * 0.04f);
                s.Ink.Toon(c, step, r % 2 == 0 ? t.StandFace : Tone.Mix(t.StandFace, Palette.White, 0.12f), 0.6f, 0.8f);
                using var trim = new SKPaint { Color = t.StandTrim, IsAntialias = true };
                // The trim needs no overrun, since it is a plain strip with neither outline nor
                // shading. Starting one outline width down keeps the step's top line visible.
                c.DrawRect(0, y + rowH * 0.62f + s.Ink.Outline, StandsWidth, s.Ink.Outline * 1.2f, trim);
            }

            // The ground's decoration comes last and so lies over the crowd and the steps.
            ground.PaintStandsDecor(s);
        }

        private static void Boards(Sketch s, LocationTheme t)
        {
            var c = s.Canvas;
            const int panels = 4;
            float w = BoardsWidth / (float)panels;
            for (int i = 0; i < panels; i++)
            {
                var colour = t.BoardColours[i % t.BoardColours.Length];
                // Panels are 256 wide and inset by 3 on both sides. That leaves 6 pixels between
                // neighbours, and also 3 + 3 across the join of two tiles.
                var rect = new SKRect(i * w + 3, 8, (i + 1) * w - 3, BoardsHeight - 6);
                using var panel = Shapes.RoundRect(rect, 10);
                s.Ink.Toon(c, panel, colour, 0.6f, 0.8f);
                BoardGraphic(s, rect, i, t);
            }
        }

        /// <summary>Abstract shapes on the advertising boards: no words, just bold pictograms.</summary>
        private static void BoardGraphic(Sketch s, SKRect r, int kind, LocationTheme t)
        {
            var c = s.Canvas;
            // The pictogram takes the next panel's colour, lightened, to stand out from its own.
            // The index wraps, so the theme needs at least one board colour.
            var ink = Tone.Mix(t.BoardColours[(kind + 1) % t.BoardColours.Length], Palette.White, 0.35f);
            float cy = r.MidY, h = r.Height * 0.5f;
            // Boards passes 0 to 3, so each pictogram appears once per tile.
            switch (kind % 4)
            {
                case 0:
                    for (int k = 0; k < 3; k++)
                    {
                        // Six points trace one arrow band 12 pixels thick, and k moves it 42 to
                        // the right.
                        using var chevron = Shapes.RoundPolygon(2f, new SKPoint(r.Left + 40 + k * 42, cy - h * 0.7f), new SKPoint(r.Left + 62 + k * 42, cy),
                            new SKPoint(r.Left + 40 + k * 42, cy + h * 0.7f), new SKPoint(r.Left + 52 + k * 42, cy + h * 0.7f),
                            new SKPoint(r.Left + 74 + k * 42, cy), new SKPoint(r.Left + 52 + k * 42, cy - h * 0.7f));
                        s.Ink.Flat(c, chevron, ink);
                    }

                    break;
                case 1:
                    using (var star = Shapes.Star(r.MidX, cy, h * 0.9f, h * 0.4f, 5, -90f, 2f)) s.Ink.Toon(c, star, Palette.Gold, 0.5f, 0.5f);
                    using (var bar = Shapes.RoundRect(r.MidX + h * 1.2f, cy - 6, r.Width * 0.28f, 12, 6)) s.Ink.Flat(c, bar, ink);
                    using (var bar2 = Shapes.RoundRect(r.MidX - h * 1.2f - r.Width * 0.28f, cy - 6, r.Width * 0.28f, 12, 6)) s.Ink.Flat(c, bar2, ink);
                    break;
                case 2:
                    using (var ball = Shapes.Circle(r.Left + 50, cy, h * 0.8f)) s.Ink.Toon(c, ball, Palette.White, 0.6f, 0f);
                    for (int k = 0; k < 3; k++)
                    {
                        // Each bar starts 12 pixels further right and is 24 shorter, so both ends
                        // draw in by the same amount.
                        using var wave = Shapes.RoundRect(r.Left + 90 + k * 12, cy - h * 0.6f + k * h * 0.45f, r.Width - 130 - k * 24, h * 0.28f, h * 0.14f);
                        s.Ink.Flat(c, wave, ink);
                    }

                    break;
                default:
                    for (int k = 0; k < 4; k++)
                    {
                        // The four centres divide the space between 42-pixel margins evenly, and
                        // the radius alternates between 0.35 h and 0.6 h.
                        using var dot = Shapes.Circle(r.Left + 42 + k * (r.Width - 84) / 3f, cy, h * (0.35f + (k % 2) * 0.25f));
                        s.Ink.Toon(c, dot, k % 2 == 0 ? ink : Palette.Gold, 0.4f, 0.4f);
                    }

                    break;
            }
        }
    }
}
