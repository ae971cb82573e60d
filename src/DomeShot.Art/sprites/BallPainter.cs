/*
 * Draws the ball sprites with Skia and registers a paint function under each sprite id. The
 * constructor only pairs ids with functions; a function builds a Sketch.World canvas, and
 * Sketch.Paint hands it a canvas and an ink to draw with. Except for the invisible and tennis
 * forms, which draw their own disk, the forms go through PaintBall, which calls Patches for the
 * leather pattern. Extras are layered by call order: shards, spikes, flames and glows go down
 * before the ball, while frost, lightning and the face go on top. No state is kept between
 * sprites.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>The ball and its forms: big, small, fake, fire, ice, invisible, spiky, electric, tennis, nightmare.</summary>
    public sealed class BallPainter : SpritePainter
    {
        /// <summary>Ball diameter in metres at its natural size.</summary>
        public const float Diameter = 0.7f;

        /// <summary>
        /// Scale handed to Sketch.World for each ball sprite. The forms that are not resized draw a
        /// disk of radius 72, so 144 pixels across; one shared value keeps those balls the same
        /// size whatever canvas surrounds them.
        /// </summary>
        private const float Ppu = 200f;

        /// <summary>
        /// Colours for PaintBall: Leather fills the disk and Patch the pentagons, and Patch also
        /// tints the seams. An Alpha below 1 makes PaintBall fade the finished ball as a whole.
        /// </summary>
        private readonly record struct BallLook(SKColor Leather, SKColor Patch, float Alpha = 1f);

        private static readonly BallLook Classic = new(Palette.White, Tone.Hex("2C2850"));

        /// <summary>
        /// Each id appears here and again in the Sketch.World call of its painter, so renaming a
        /// sprite means changing both places.
        /// </summary>
        public BallPainter()
        {
            Add("ball/default", () => Plain("ball/default", 1f, Classic));
            Add("ball/big", () => Plain("ball/big", 1.6f, new BallLook(Palette.White, Tone.Hex("E8452E"))));
            Add("ball/small", () => Plain("ball/small", 0.6f, new BallLook(Palette.White, Tone.Hex("1E86D8"))));
            Add("ball/fake", () => Plain("ball/fake", 1f, new BallLook(Tone.Hex("F2ECFF"), Tone.Hex("5B3F9C"), 0.9f)));
            Add("ball/invisible", Invisible);
            Add("ball/fire", Fire);
            Add("ball/ice", Ice);
            Add("ball/spiky", Spiky);
            Add("ball/electric", Electric);
            Add("ball/tennis", Tennis);
            Add("ball/nightmare", Nightmare);
            Add("ball/gold", () => Plain("ball/gold", 1f, new BallLook(Tone.Hex("FFE07A"), Tone.Hex("C9760C"))));
        }

        /// <summary>
        /// Square canvas side for a resized ball: 160 at scale 1, 256 at 1.6 and 96 at 0.6. With
        /// the radius at 72 times the scale, the space left around the disk also scales: 8 pixels
        /// at 1, 12.8 at 1.6 and 4.8 at 0.6. The outline has to fit in that space.
        /// </summary>
        private static int CanvasFor(float scale) => (int)MathF.Round(160 * scale);

        private static SpriteImage Plain(string id, float scale, BallLook look)
        {
            int size = CanvasFor(scale);
            return Sketch.Paint(Sketch.World(id, size, size, Ppu), s => PaintBall(s.Canvas, s.Ink, size / 2f, size / 2f, 72f * scale, look));
        }

        /// <summary>
        /// Builds the ball from the bottom up: leather, clipped patches, crescent shade, two
        /// highlights, then the outline. The sizes inside are fractions of r, so the same drawing
        /// serves any radius.
        /// </summary>
        private static void PaintBall(SKCanvas c, Ink ink, float cx, float cy, float r, BallLook look)
        {
            // The layer collects the whole ball and blends it once, so the leather does not show
            // through the patches or outline as it would if each were faded separately. For 0.9
            // the layer alpha is 229 of 255. The Restore at the end must stay under the same
            // condition, or the canvas save stack becomes unbalanced.
            if (look.Alpha < 1f) c.SaveLayer(new SKPaint { Color = SKColors.White.WithAlpha((byte)(look.Alpha * 255)) });
            using var disk = Shapes.Circle(cx, cy, r);
            Ink.Fill(c, disk, look.Leather);
            c.Save();
            // The outer pentagons sit near the rim and stick out past it, so they are cut to the
            // disk. The clip is lifted before the outline is drawn, as it would otherwise cut away
            // the outer half of that stroke.
            c.ClipPath(disk, SKClipOperation.Intersect, true);
            Patches(c, ink, cx, cy, r, look.Patch);
            c.Restore();
            ink.ShadeCrescent(c, disk, Tone.WithAlpha(Tone.Hex("5A4C9A"), 0.42f), r * 0.42f);
            ink.Gloss(c, cx - r * 0.38f, cy - r * 0.45f, r * 0.24f, r * 0.13f, -35f, 0.9f);
            ink.Gloss(c, cx - r * 0.62f, cy - r * 0.12f, r * 0.06f, r * 0.06f, 0f, 0.8f);
            // Stroked last so that it covers the cut edges of the patches and shade.
            ink.Stroke(c, disk);
            if (look.Alpha < 1f) c.Restore();
        }

        /// <summary>One pentagon in the middle, five foreshortened ones towards the rim, seams joining them.</summary>
        private static void Patches(SKCanvas c, Ink ink, float cx, float cy, float r, SKColor patch)
        {
            // The pattern centre is shifted slightly right and down, which makes the ball look
            // turned rather than seen head-on. The points below are measured from this shifted
            // centre, not from the disk's own.
            float pcx = cx + r * 0.06f, pcy = cy + r * 0.05f;
            float pr = r * 0.3f;
            using var seams = new SKPath();
            using var centre = Shapes.RegularPolygon(pcx, pcy, pr, 5, -90f, pr * 0.16f);
            Ink.Fill(c, centre, patch);
            for (int i = 0; i < 5; i++)
            {
                // Angles start straight up and step by 72 degrees, matching the -90 start of the
                // middle pentagon, so each seam leaves from one of its corners. With r = 72 the
                // first corner lies 21.6 above the pattern centre.
                float deg = -90f + i * 72f;
                float a = deg * MathF.PI / 180f;
                var corner = new SKPoint(pcx + MathF.Cos(a) * pr, pcy + MathF.Sin(a) * pr);
                float dist = r * 0.93f;
                var oc = new SKPoint(pcx + MathF.Cos(a) * dist, pcy + MathF.Sin(a) * dist);
                c.Save();
                c.Translate(oc.X, oc.Y);
                c.RotateDegrees(deg);
                // After the rotation the x axis points away from the pattern centre, so squeezing
                // x flattens the pentagon towards the rim. Its start angle of 180 turns one corner
                // back to the middle.
                c.Scale(0.62f, 1f);
                using var outer = Shapes.RegularPolygon(0, 0, pr * 1.05f, 5, 180f, pr * 0.16f);
                Ink.Fill(c, outer, patch);
                c.Restore();
                // The inward tip of a squeezed pentagon reaches 1.05 * 0.62 = 0.651 of pr from its
                // centre. The seam ends at 0.64, just inside that, so the two join without a gap.
                // Changing the squeeze or the outer size means changing 0.64 here and in
                // nextInner.
                var inner = new SKPoint(pcx + MathF.Cos(a) * (dist - pr * 0.64f), pcy + MathF.Sin(a) * (dist - pr * 0.64f));
                seams.MoveTo(corner);
                seams.LineTo(inner);
                // Halfway between this pentagon and the next. The seam dips to this point and
                // climbs to the neighbour's tip, and a branch runs from it towards the rim; after
                // five passes the ring closes, because the last nextInner is the first inner.
                float b = (deg + 36f) * MathF.PI / 180f;
                var edgeMid = new SKPoint(pcx + MathF.Cos(b) * r * 0.74f, pcy + MathF.Sin(b) * r * 0.74f);
                var nextInner = new SKPoint(pcx + MathF.Cos(a + 72f * MathF.PI / 180f) * (dist - pr * 0.64f), pcy + MathF.Sin(a + 72f * MathF.PI / 180f) * (dist - pr * 0.64f));
                seams.MoveTo(inner);
                seams.LineTo(edgeMid);
                seams.LineTo(nextInner);
                seams.MoveTo(edgeMid);
                seams.LineTo(pcx + MathF.Cos(b) * r * 1.05f, pcy + MathF.Sin(b) * r * 1.05f);
            }

            using var sp = new SKPaint
            {
                Color = Tone.WithAlpha(Tone.Mix(patch, Palette.Grey, 0.5f), 0.6f), IsAntialias = true, Style = SKPaintStyle.Stroke,
                StrokeWidth = ink.Outline * 0.4f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
            };
            // The seams are gathered in one path and stroked once, so the translucent colour does
            // not darken where they meet.
            c.DrawPath(seams, sp);
        }

        /// <summary>
        /// Draws no leather or patches: a faint fill and a dashed rim are the whole ball. The fixed
        /// centre of 80 is half of CanvasFor(1).
        /// </summary>
        private static SpriteImage Invisible()
        {
            int size = CanvasFor(1f);
            return Sketch.Paint(Sketch.World("ball/invisible", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                using var disk = Shapes.Circle(80, 80, 72);
                Ink.Fill(c, disk, Tone.WithAlpha(Palette.Ice, 0.22f));
                // Round caps lengthen each dash by half the stroke width at both ends, so 3 on and
                // 2 off appear as about 4 on and 1 off, in outline widths.
                using var dash = SKPathEffect.CreateDash(new[] { s.Ink.Outline * 3f, s.Ink.Outline * 2f }, 0);
                using var p = new SKPaint { Color = Tone.WithAlpha(Palette.White, 0.85f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline, PathEffect = dash, StrokeCap = SKStrokeCap.Round };
                c.DrawPath(disk, p);
                s.Ink.Gloss(c, 52, 46, 18, 9, -35f, 0.5f);
            });
        }

        private static SpriteImage Fire()
        {
            const int w = 288, h = 224;
            var sk = Sketch.World("ball/fire", w, h, Ppu);
            // The tail makes the canvas lopsided, so the pivot is moved to the ball's centre at
            // (200, 120). The y share is taken from the bottom, hence 1 - 120/224, about 0.54 down
            // and 0.46 up; change it together with the ball position.
            sk.Pivot = new System.Numerics.Vector2(200f / w, 1f - 120f / h);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 190, 120, 110, Palette.Fire, 0.55f);
                // A comet tail of flame streams back from the ball's travel (to the left).
                PaintTail(c, s.Ink, 200, 120, 84, 196, Palette.Red, true);
                // The flames nest: each is shorter and narrower than the one before, so the hotter
                // colours must follow the larger, redder ones. The ball then hides the straight
                // right edge of these inner three; the red tail, with half-width 84 against radius
                // 72, still shows above and below it.
                PaintTail(c, s.Ink, 200, 118, 68, 150, Palette.Fire, false);
                PaintTail(c, s.Ink, 200, 116, 48, 104, Tone.Hex("FFB21E"), false);
                PaintTail(c, s.Ink, 200, 114, 30, 64, Palette.FireCore, false);
                PaintBall(c, s.Ink, 200, 120, 72, new BallLook(Tone.Hex("FFF0C2"), Tone.Hex("D5361C")));
            });
        }

        /// <summary>
        /// Traces from the top of the ball to three flame tips and back along the bottom, then
        /// closes with a straight edge at cx. The tips lie at 1, 0.95 and 0.8 of length; for the
        /// red tail that is x = 4, 13.8 and 43.2, so a longer one would soon leave the canvas.
        /// </summary>
        private static void PaintTail(SKCanvas c, Ink ink, float cx, float cy, float halfWidth, float length, SKColor color, bool outline)
        {
            using var tail = new SKPath();
            tail.MoveTo(cx, cy - halfWidth);
            tail.CubicTo(cx - length * 0.4f, cy - halfWidth * 1.1f, cx - length * 0.7f, cy - halfWidth * 0.2f, cx - length, cy - halfWidth * 0.5f);
            tail.CubicTo(cx - length * 0.78f, cy + halfWidth * 0.05f, cx - length * 0.9f, cy + halfWidth * 0.25f, cx - length * 0.95f, cy + halfWidth * 0.45f);
            tail.CubicTo(cx - length * 0.6f, cy + halfWidth * 0.5f, cx - length * 0.75f, cy + halfWidth * 0.9f, cx - length * 0.8f, cy + halfWidth * 1.05f);
            tail.CubicTo(cx - length * 0.4f, cy + halfWidth * 1.05f, cx - length * 0.15f, cy + halfWidth, cx, cy + halfWidth);
            tail.Close();
            if (outline) ink.Toon(c, tail, color, 0.8f, 0.4f);
            else Ink.Fill(c, tail, color);
        }

        private static SpriteImage Ice()
        {
            int size = 208;
            return Sketch.Paint(Sketch.World("ball/ice", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 104, 104, 100, Palette.IceDeep, 0.45f);
                // The uneven spacing, with steps of 50, 60 and 80 degrees, keeps the shards from
                // looking like a regular star.
                float[] angles = { -70, -20, 30, 90, 150, 210 };
                foreach (var a in angles)
                {
                    float rad = a * MathF.PI / 180f;
                    EffectPainter.PaintShard(c, s.Ink, 104 + MathF.Cos(rad) * 74, 104 + MathF.Sin(rad) * 74, 54, 26, a + 90f);
                }

                PaintBall(c, s.Ink, 104, 104, 72, new BallLook(Tone.Hex("E6F8FF"), Tone.Hex("3C8FD6")));
                using var frost = Shapes.Circle(104, 104, 72);
                Ink.Fill(c, frost, Tone.WithAlpha(Palette.Ice, 0.35f));
                // The frost tint also covers the inner half of the outline PaintBall drew, so the
                // outline is stroked again at full strength.
                s.Ink.Stroke(c, frost);
            });
        }

        private static SpriteImage Spiky()
        {
            int size = 200;
            return Sketch.Paint(Sketch.World("ball/spiky", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                for (int i = 0; i < 10; i++)
                {
                    float a = i * 36f * MathF.PI / 180f;
                    float x = 100 + MathF.Cos(a) * 70, y = 100 + MathF.Sin(a) * 70;
                    // Sideways offset, at right angles to the spike, giving its half-width. The
                    // base corners lie about 71.4 from the centre (70 out, 14 across), just inside
                    // the ball's radius of 72, so the ball drawn later hides the base. The tip at
                    // 96 leaves 4 pixels to the canvas edge.
                    float px = -MathF.Sin(a) * 14, py = MathF.Cos(a) * 14;
                    using var spike = Shapes.RoundPolygon(3f, new SKPoint(x + px, y + py), new SKPoint(100 + MathF.Cos(a) * 96, 100 + MathF.Sin(a) * 96), new SKPoint(x - px, y - py));
                    s.Ink.Toon(c, spike, Palette.Steel, 1f, 1f);
                }

                PaintBall(c, s.Ink, 100, 100, 72, new BallLook(Tone.Hex("C8CCDA"), Tone.Hex("3B3A55")));
            });
        }

        private static SpriteImage Electric()
        {
            int size = 208;
            return Sketch.Paint(Sketch.World("ball/electric", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 104, 104, 102, Palette.Gem, 0.6f);
                PaintBall(c, s.Ink, 104, 104, 72, new BallLook(Tone.Hex("FFFBD6"), Tone.Hex("2F62D8")));
                // The fixed seed, set anew on each paint, gives the same jagged arcs each time.
                var rng = new Random(12);
                for (int k = 0; k < 4; k++)
                {
                    float a0 = (k * 90f + 20f) * MathF.PI / 180f;
                    using var arc = new SKPath();
                    for (int i = 0; i <= 5; i++)
                    {
                        float a = a0 + i * 0.16f;
                        // Jitter keeps the radius between 70 and 90, so an arc may cross the rim
                        // at 72. An arc spans 5 * 0.16 = 0.8 radians, about 46 degrees, and the
                        // four start 90 degrees apart, so they do not meet.
                        float rr = 80f + ((float)rng.NextDouble() * 2f - 1f) * 10f;
                        var pt = new SKPoint(104 + MathF.Cos(a) * rr, 104 + MathF.Sin(a) * rr);
                        if (i == 0) arc.MoveTo(pt); else arc.LineTo(pt);
                    }

                    s.Ink.Line(c, arc, 1.5f);
                    s.Ink.Line(c, arc, 0.7f, Tone.Hex("FFF36B"));
                }
            });
        }

        private static SpriteImage Tennis()
        {
            int size = CanvasFor(1f);
            return Sketch.Paint(Sketch.World("ball/tennis", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                using var disk = Shapes.Circle(80, 80, 72);
                s.Ink.Toon(c, disk, Tone.Hex("D8F03A"), 1f, 0f, false);
                c.Save();
                c.ClipPath(disk, SKClipOperation.Intersect, true);
                using var seam = new SKPath();
                // Both seam curves start and end outside the disk, which spans 8 to 152, so the
                // clip trims them at the rim. The outline is drawn after the clip is lifted and
                // covers the cut ends.
                seam.MoveTo(4, 40);
                seam.CubicTo(60, 50, 60, 110, 4, 124);
                seam.MoveTo(156, 36);
                seam.CubicTo(100, 50, 100, 110, 156, 120);
                using var p = new SKPaint { Color = Palette.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline * 1.3f };
                c.DrawPath(seam, p);
                c.Restore();
                s.Ink.Gloss(c, 52, 46, 17, 9, -35f, 0.75f);
                s.Ink.Stroke(c, disk);
            });
        }

        private static SpriteImage Nightmare()
        {
            int size = 192;
            return Sketch.Paint(Sketch.World("ball/nightmare", size, size, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 96, 96, 94, Palette.GemViolet, 0.55f);
                PaintBall(c, s.Ink, 96, 96, 72, new BallLook(Tone.Hex("4E3A78"), Tone.Hex("1F1636")));
                foreach (var ex in new[] { 74f, 118f })
                {
                    using var eye = Shapes.Oval(ex, 88, 12, 15);
                    s.Ink.Flat(c, eye, Tone.Hex("FFE85C"));
                    // Both pupils shift the same way, 3 right and 2 down, so the eyes look in one
                    // direction.
                    using var pupil = Shapes.Oval(ex + 3, 90, 4, 9);
                    Ink.Fill(c, pupil, Palette.Outline);
                }

                using var grin = new SKPath();
                grin.MoveTo(70, 118);
                grin.QuadTo(96, 138, 124, 116);
                s.Ink.Line(c, grin, 0.9f, Tone.Hex("FFE85C"));
            });
        }
    }
}
