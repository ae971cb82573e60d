/*
 * Paints the parts of a fortune wheel as separate sprites, so that each can be placed or turned
 * independently. The constructor ties each public id to a delegate that opens a square or upright
 * sketch and passes its canvas, with the ink where needed, to one Paint method. Those methods
 * share no changing state and work outwards from the centre of their own canvas. The disc derives
 * its angles from Sectors, while the other sprites use their own counts and sizes.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The wheel of fortune: the disc of eight coloured sectors in a gold rim (sector i centred 45 i degrees
    /// counterclockwise from the right), the ring of bulbs around it, the pointer, the centre cap, and the rays and
    /// stars of the winner's highlight.
    /// </summary>
    public sealed class WheelPainter : SpritePainter
    {
        public const string Disc = "wheel/disc";
        public const string Bulbs = "wheel/bulbs";
        public const string Pointer = "wheel/pointer";
        public const string Hub = "wheel/hub";
        public const string Rays = "wheel/rays";
        public const string Stars = "wheel/stars";
        public const int Sectors = 8;
        public const int DiscSize = 600;
        /// <summary>
        /// At equal scale the bulb ring surrounds the disc: its band starts at radius 303 (340 - 22
        /// - 15) and the disc's rim ends at 294, leaving a 9 px gap.
        /// </summary>
        public const int BulbSize = 680;

        /// <summary>
        /// The index is the sector number, so reordering the entries recolours the wheel: entry 0
        /// is on the right, 2 at the top, 4 on the left and 6 at the bottom.
        /// </summary>
        private static readonly SKColor[] SectorColours =
        {
            Tone.Hex("8D4DE8"), Tone.Hex("2F8CF0"), Tone.Hex("1FC7B5"), Tone.Hex("FF8A1F"),
            Tone.Hex("FF5FA8"), Tone.Hex("47C83E"), Tone.Hex("F2403A"), Tone.Hex("3FA9F5"),
        };

        public WheelPainter()
        {
            Add(Disc, () => Sketch.Paint(Sketch.Ui(Disc, DiscSize, DiscSize), s => PaintDisc(s.Canvas, s.Ink)));
            Add(Bulbs, () => Sketch.Paint(Sketch.Ui(Bulbs, BulbSize, BulbSize), s => PaintBulbs(s.Canvas, s.Ink)));
            Add(Pointer, () => Sketch.Paint(Sketch.Ui(Pointer, 120, 150), s => PaintPointer(s.Canvas, s.Ink)));
            Add(Hub, () => Sketch.Paint(Sketch.Ui(Hub, 130, 130), s => PaintHub(s.Canvas, s.Ink)));
            Add(Rays, () => Sketch.Paint(Sketch.Ui(Rays, 320, 320), s => PaintRays(s.Canvas)));
            Add(Stars, () => Sketch.Paint(Sketch.Ui(Stars, 260, 260), s => PaintStars(s.Canvas, s.Ink)));
        }

        private static void PaintDisc(SKCanvas c, Ink i)
        {
            const float C = DiscSize / 2f;
            // With C at 300 the rim has radius 294, which leaves 6 px for its outline, and the
            // face has 268, which leaves a gold ring 26 px wide.
            const float rim = C - 6f;
            const float face = rim - 26f;
            using var rimPath = Shapes.Circle(C, C, rim);
            i.Toon(c, rimPath, Palette.Gold, 0.8f, 0.6f);
            float step = 360f / Sectors;
            var oval = new SKRect(C - face, C - face, C + face, C + face);
            for (int k = 0; k < Sectors; k++)
            {
                // Image y points down, so counterclockwise on screen is a negative sweep here.
                float start = -step * k - step / 2f;
                using var wedge = new SKPath();
                wedge.MoveTo(C, C);
                // Passing false joins the arc to the centre with a straight line; true would begin
                // a new contour and lose the wedge's point.
                wedge.ArcTo(oval, start, step, false);
                wedge.Close();
                // The remainder keeps the index in range if Sectors grows beyond the colour list;
                // colours then repeat.
                SKColor colour = SectorColours[k % SectorColours.Length];
                Ink.Fill(c, wedge, colour);
                // A lighter band near the rim and a deeper one at the centre give each sector its one shade and highlight.
                using var inner = new SKPath();
                var innerOval = new SKRect(C - face * 0.42f, C - face * 0.42f, C + face * 0.42f, C + face * 0.42f);
                inner.MoveTo(C, C);
                inner.ArcTo(innerOval, start, step, false);
                inner.Close();
                Ink.Fill(c, inner, Tone.Shade(colour, 0.35f));
                using var band = new SKPath();
                // The band is inset 14 px and trimmed by 3 degrees at each end. Its round caps add
                // back about 1.6 degrees, so it still stops short of the dividers.
                band.AddArc(new SKRect(C - face + 14f, C - face + 14f, C + face - 14f, C + face - 14f), start + 3f, step - 6f);
                using var bandPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, Color = Tone.WithAlpha(Tone.Light(colour, 0.6f), 0.55f), StrokeCap = SKStrokeCap.Round };
                c.DrawPath(band, bandPaint);
            }
            using var lines = new SKPath();
            // The dividers wait until all wedges are filled, since a line drawn with its own
            // sector would be half covered by the neighbouring wedge. The angles match the wedges'
            // start angles.
            for (int k = 0; k < Sectors; k++)
            {
                float a = (-step * k - step / 2f) * MathF.PI / 180f;
                lines.MoveTo(C, C);
                lines.LineTo(C + face * MathF.Cos(a), C + face * MathF.Sin(a));
            }
            i.Line(c, lines, 1.2f, Palette.Cream);
            using var faceEdge = Shapes.Circle(C, C, face);
            // The edge of the face is stroked after the dividers so that it covers their outer
            // ends.
            i.Stroke(c, faceEdge);
            for (int k = 0; k < Sectors * 2; k++)
            {
                // Two studs per sector put one every 22.5 degrees: even k falls on a sector's
                // centre line and odd k on a divider. The radius, rim - 13, is the middle of the
                // gold ring.
                float a = (step / 2f * k) * MathF.PI / 180f;
                using var stud = Shapes.Circle(C + (rim - 13f) * MathF.Cos(a), C + (rim - 13f) * MathF.Sin(a), 6f);
                i.Toon(c, stud, Palette.Cream, 0.4f, 0f, outline: false);
            }
        }

        private static void PaintBulbs(SKCanvas c, Ink i)
        {
            const float C = BulbSize / 2f;
            // Bulbs sit at radius 318 and their glow adds 20, reaching 338 of the 340 available. A
            // smaller inset or a larger glow would be clipped at the canvas edge.
            const float r = C - 22f;
            using var ring = new SKPath();
            ring.AddCircle(C, C, r);
            using var ringPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30f, Color = Tone.Hex("3A3566") };
            c.DrawPath(ring, ringPaint);
            i.Stroke(c, ring);
            // Keep the count even: colours alternate by index, and an odd count would put two warm
            // bulbs side by side where the circle closes.
            const int count = 20;
            for (int k = 0; k < count; k++)
            {
                float a = k * MathF.PI * 2f / count;
                float x = C + r * MathF.Cos(a), y = C + r * MathF.Sin(a);
                bool warm = k % 2 == 0;
                Ink.Glow(c, x, y, 20f, warm ? Palette.FireCore : Palette.White, 0.55f);
                using var bulb = Shapes.Circle(x, y, 10f);
                i.Toon(c, bulb, warm ? Palette.Gold : Palette.Cream, 0.4f, 1f);
            }
        }

        private static void PaintPointer(SKCanvas c, Ink i)
        {
            using var body = Shapes.RoundPolygon(14f, new SKPoint(60, 146), new SKPoint(12, 44), new SKPoint(108, 44));
            using var top = Shapes.Circle(60, 48, 44f);
            // Merging the triangle and the circle first gives a single outline; inking them
            // separately would leave a seam across the pointer, whose tip points down.
            using var shape = Shapes.Union(body, top);
            i.Toon(c, shape, Palette.Red, 0.8f, 0.8f);
            using var gem = Shapes.Circle(60, 48, 18f);
            i.Toon(c, gem, Palette.Gold, 0.6f, 1f);
        }

        private static void PaintHub(SKCanvas c, Ink i)
        {
            using var cap = Shapes.Circle(65, 65, 56f);
            i.Toon(c, cap, Palette.Gold, 0.9f, 1f);
            // The star is centred 2 px below the cap's centre. With one point up it reaches 32 px
            // upwards but only about 26 downwards, so the shift makes it look more central.
            using var star = Shapes.Star(65, 67, 32f, 14f, 5, -90f, 2f);
            i.Toon(c, star, Palette.Cream, 0.4f, 0f);
        }

        private static void PaintRays(SKCanvas c)
        {
            const float C = 160f;
            const int count = 12;
            for (int k = 0; k < count; k++)
            {
                float a = k * MathF.PI * 2f / count;
                // This is half a ray's width: 0.55 of 15 degrees, or 8.25. Each ray thus fills
                // 16.5 of its 30 degrees and leaves a gap of 13.5.
                float w = MathF.PI / count * 0.55f;
                using var ray = new SKPath();
                ray.MoveTo(C, C);
                ray.LineTo(C + 158f * MathF.Cos(a - w), C + 158f * MathF.Sin(a - w));
                ray.LineTo(C + 158f * MathF.Cos(a + w), C + 158f * MathF.Sin(a + w));
                ray.Close();
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateRadialGradient(new SKPoint(C, C), 158f,
                        new[] { Tone.WithAlpha(Palette.FireCore, 0.9f), Tone.WithAlpha(Palette.Gold, 0f) }, SKShaderTileMode.Clamp),
                };
                c.DrawPath(ray, paint);
            }
            // The glow comes last to cover the point where the rays meet.
            Ink.Glow(c, C, C, 90f, Palette.FireCore, 0.7f);
        }

        /// <summary>
        /// Scatters four-pointed stars of uneven size 108 to 125 px from the centre of the 260 px
        /// canvas, which leaves the middle empty. The inner radius scales with the outer one, so a
        /// star of 18 has about 7.6 and the shape stays the same at each size.
        /// </summary>
        private static void PaintStars(SKCanvas c, Ink i)
        {
            (float x, float y, float r)[] stars = { (40, 60, 18), (214, 48, 14), (230, 196, 20), (34, 210, 13), (130, 22, 11), (128, 240, 12) };
            foreach ((float x, float y, float r) in stars)
            {
                using var star = Shapes.Star(x, y, r, r * 0.42f, 4, -90f, 1f);
                i.Toon(c, star, Palette.FireCore, 0.3f, 1f);
            }
        }
    }
}
