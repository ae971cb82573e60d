/*
 * Draws ten projectile sprites, each registered in the constructor under its id. The drawing
 * methods go through Make, which opens a world Sketch at the shared density and runs the given
 * lambda on it. Parts are painted from back to front, and several shapes depend on a later part to
 * hide where they join. Where a fill, pattern or clip has touched a body's edge, the outline is
 * stroked again afterwards. Rocket and Bottle borrow their fire from EffectPainter.PaintFlame.
 */
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>Things thrown and fired in matches and finishing moves: bombs, grenades, rockets, bottles, blades, hammers, magnets, the tennis ball.</summary>
    public sealed class ProjectilePainter : SpritePainter
    {
        /// <summary>
        /// Pixels per world unit, shared by the sprites here. Changing it alone rescales them in
        /// the world, because the canvas sizes and coordinates are literal pixels; the 160 by 176
        /// bomb is 1 by 1.1 units.
        /// </summary>
        private const float Ppu = 160f;

        public ProjectilePainter()
        {
            Add("proj/bomb", Bomb);
            Add("proj/grenade", Grenade);
            Add("proj/rocket", Rocket);
            Add("proj/bottle", Bottle);
            Add("proj/dagger", Dagger);
            Add("proj/hammer", Hammer);
            Add("proj/magnet", Magnet);
            Add("proj/shield", Shield);
            Add("proj/blade", Blade);
            Add("proj/tennis_ball", TennisBall);
        }

        private static SpriteImage Make(string id, int w, int h, Action<Sketch> paint) => Sketch.Paint(Sketch.World(id, w, h, Ppu), paint);

        private static SpriteImage Bomb() => Make("proj/bomb", 160, 176, s =>
        {
            var c = s.Canvas;
            using var body = Shapes.Circle(76, 104, 62);
            s.Ink.Toon(c, body, Tone.Hex("3A3556"), 1f, 1f);
            s.Ink.Gloss(c, 52, 76, 16, 9, -35f, 0.7f);
            using var neck = Shapes.RoundRect(84, 30, 34, 30, 8);
            s.Ink.Toon(c, neck, Palette.Grey, 0.6f, 0.6f);
            // Starts at the middle of the neck's top edge, x 84 + 17 = 101, and ends just short of
            // the spark's centre at (132, 12), which is painted over its end.
            using var fuse = Shapes.Curve(new SKPoint(101, 30), new SKPoint(112, 14), new SKPoint(128, 12));
            // Two passes over one path: the wide one stays visible on both sides of the narrow tan
            // one and forms its outline. The order matters, and the grenade's ring works the same
            // way.
            s.Ink.Line(c, fuse, 1.4f);
            s.Ink.Line(c, fuse, 0.7f, Tone.Hex("C9A36B"));
            Ink.Glow(c, 132, 12, 22, Palette.FireCore, 0.9f);
            using var spark = Shapes.Star(132, 12, 12, 5, 6, -90f, 1f);
            Ink.Fill(c, spark, Palette.FireCore);
        });

        private static SpriteImage Grenade() => Make("proj/grenade", 128, 160, s =>
        {
            var c = s.Canvas;
            using var body = Shapes.Oval(62, 96, 46, 54);
            s.Ink.Toon(c, body, Tone.Hex("5E8A3A"), 1f, 1f);
            c.Save();
            // The grid lines are straight and longer than the body, so the clip gives them their
            // rounded ends.
            c.ClipPath(body, SKClipOperation.Intersect, true);
            using var grid = new SKPaint { Color = Tone.Shade(Tone.Hex("5E8A3A"), 1f), StrokeWidth = s.Ink.Outline * 0.6f, Style = SKPaintStyle.Stroke, IsAntialias = true };
            // Divides the body into quarters: it is 92 wide and 108 high, so the steps are 23 and
            // 27, giving lines at x 39, 62 and 85 and at y 69, 96 and 123.
            for (int i = 1; i < 4; i++) c.DrawLine(16 + i * 23, 40, 16 + i * 23, 152, grid);
            for (int i = 1; i < 4; i++) c.DrawLine(10, 42 + i * 27, 118, 42 + i * 27, grid);
            c.Restore();
            // Repeats the outline that the grid ran over. It comes after Restore, since the clip
            // would cut off the stroke's outer half.
            s.Ink.Stroke(c, body);
            using var top = Shapes.RoundRect(44, 26, 38, 22, 6);
            s.Ink.Toon(c, top, Palette.Steel, 0.6f, 0.6f);
            using var lever = Shapes.RoundRect(78, 24, 14, 60, 6);
            s.Ink.Toon(c, lever, Palette.Steel, 0.6f, 0.6f);
            using var ring = Shapes.Circle(40, 24, 12);
            s.Ink.Line(c, ring, 1.2f);
            s.Ink.Line(c, ring, 0.5f, Palette.Steel);
        });

        // Felt yellow-green with the white seam curling round it.
        private static SpriteImage Rocket() => Make("proj/rocket", 256, 112, s =>
        {
            var c = s.Canvas;
            // Painted first so that the body, which starts at x 70, covers the root of the flame.
            EffectPainterFlame(c, s.Ink);
            using var body = new SKPath();
            body.MoveTo(70, 36);
            body.LineTo(180, 36);
            body.CubicTo(220, 36, 240, 50, 246, 56);
            body.CubicTo(240, 62, 220, 76, 180, 76);
            body.LineTo(70, 76);
            body.Close();
            s.Ink.Toon(c, body, Palette.White, 1f, 0.6f);
            // The rectangle reaches past the rocket's tip, and the intersection keeps just the
            // part inside the body, so the red nose follows its curve. The body's outline is
            // stroked again below because this fill covers its inner half.
            using var nose = Shapes.Intersect(body, Shapes.RoundRect(196, 20, 80, 72, 10));
            Ink.Fill(c, nose, Palette.Red);
            s.Ink.Stroke(c, body);
            foreach (var sign in new[] { -1f, 1f })
            {
                // Mirrored about the rocket's axis at y 56. The roots at y 38 and 74 lie 2 pixels
                // inside the body's edges, so no gap opens between body and fin.
                using var fin = Shapes.RoundPolygon(4f, new SKPoint(74, 56 + sign * 18), new SKPoint(110, 56 + sign * 18), new SKPoint(80, 56 + sign * 46), new SKPoint(62, 56 + sign * 46));
                s.Ink.Toon(c, fin, Palette.Red, 0.7f, 0.6f);
            }

            using var window = Shapes.Circle(160, 56, 11);
            s.Ink.Toon(c, window, Palette.Gem, 0.5f, 1f);
        });

        /// <summary>
        /// Turns the flame to trail behind the rocket. After the shift to (72, 56) and the quarter
        /// turn, local up points left on the canvas, so local (0, -4) lands at (68, 56). Restore
        /// gives the caller back its upright coordinates.
        /// </summary>
        private static void EffectPainterFlame(SKCanvas c, Ink ink)
        {
            c.Save();
            c.Translate(72, 56);
            c.RotateDegrees(-90);
            EffectPainter.PaintFlame(c, ink, 0, -4, 44, 66);
            c.Restore();
        }

        private static SpriteImage Bottle() => Make("proj/bottle", 96, 192, s =>
        {
            var c = s.Canvas;
            using var body = Shapes.RoundRect(18, 74, 60, 108, 18);
            using var neck = Shapes.RoundRect(36, 30, 24, 56, 8);
            // Joined before painting so that one outline runs round the whole bottle; body and
            // neck overlap from y 74 to 86, and drawn apart they would show a line there.
            using var glass = Shapes.Union(body, neck);
            s.Ink.Toon(c, glass, Tone.Hex("6FCB7A"), 0.8f, 1f);
            // The rectangle spans the full canvas width, so its top edge at y 110 sets the
            // liquid's level and the glass gives it its sides and bottom.
            using var liquid = Shapes.Intersect(glass, Shapes.RoundRect(0, 110, 96, 90, 0));
            Ink.Fill(c, liquid, Tone.WithAlpha(Palette.Orange, 0.7f));
            s.Ink.Stroke(c, glass);
            using var rag = Shapes.RoundPolygon(4f, new SKPoint(36, 34), new SKPoint(60, 34), new SKPoint(66, 8), new SKPoint(48, 18), new SKPoint(32, 6));
            s.Ink.Toon(c, rag, Palette.Cream, 0.6f, 0.4f);
            EffectPainter.PaintFlame(c, s.Ink, 50, 20, 30, 22);
        });

        private static SpriteImage Dagger() => Make("proj/dagger", 200, 64, s =>
        {
            var c = s.Canvas;
            using var blade = Shapes.RoundPolygon(3f, new SKPoint(70, 20), new SKPoint(168, 26), new SKPoint(194, 32), new SKPoint(168, 38), new SKPoint(70, 44));
            s.Ink.Toon(c, blade, Palette.Steel, 0.8f, 1f);
            // Covers the blade's square root at x 70. The grip and pommel then follow from right
            // to left, each overlapping the part before it by a few pixels to hide the joins.
            using var guard = Shapes.RoundRect(58, 8, 16, 48, 7);
            s.Ink.Toon(c, guard, Palette.Gold, 0.6f, 0.6f);
            using var grip = Shapes.RoundRect(14, 22, 48, 20, 9);
            s.Ink.Toon(c, grip, Tone.Hex("7A3E2A"), 0.6f, 0.5f);
            using var pommel = Shapes.Circle(12, 32, 10);
            s.Ink.Toon(c, pommel, Palette.Gold, 0.5f, 0.6f);
        });

        // Harly's mallet in her colours, as on her super-kick icon: a big pink head with a gold band and steel faces,
        // so it reads against any crowd while it flies.
        private static SpriteImage Hammer() => Make("proj/hammer", 176, 208, s =>
        {
            var c = s.Canvas;
            using var handle = Shapes.RoundRect(76, 70, 26, 130, 12);
            s.Ink.Toon(c, handle, Palette.Wood, 0.8f, 0.6f);
            using var grip = Shapes.RoundRect(74, 160, 30, 40, 10);
            s.Ink.Toon(c, grip, Tone.Hex("7A3E2A"), 0.6f, 0.5f);
            // Drawn after the handle, which starts at y 70, so the head's lower edge at 84 hides
            // its top end.
            using var head = Shapes.RoundRect(18, 10, 140, 74, 20);
            s.Ink.Toon(c, head, Palette.Pink, 1f, 1f);
            using var band = Shapes.RoundRect(72, 10, 34, 74, 6);
            s.Ink.Toon(c, band, Palette.Gold, 0.6f, 0.8f);
            // The faces cover the head's two ends and stand out 6 pixels above and below it. They
            // lie at x 8 to 30 and 146 to 168, evenly about the head's middle at 88.
            foreach (var x in new[] { 8f, 146f })
            {
                using var face = Shapes.RoundRect(x, 4, 22, 86, 9);
                s.Ink.Toon(c, face, Palette.Steel, 0.6f, 0.8f);
            }
        });

        private static SpriteImage Magnet() => Make("proj/magnet", 160, 160, s =>
        {
            var c = s.Canvas;
            using var u = new SKPath();
            u.AddArc(new SKRect(20, 40, 140, 150), 0, 180);
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 40, StrokeCap = SKStrokeCap.Butt };
            using var outer = new SKPath();
            outer.MoveTo(20, 20);
            outer.LineTo(20, 95);
            // Goes from the left leg round the bottom to the right leg: the negative sweep turns
            // through the lowest point, y 155. The inner arc comes back the other way with a
            // positive sweep. Their radii of 60 and 20 differ by 40, the width of the legs, so the
            // magnet is equally thick all round.
            outer.ArcTo(new SKRect(20, 35, 140, 155), 180, -180, false);
            outer.LineTo(140, 20);
            outer.LineTo(100, 20);
            outer.LineTo(100, 95);
            outer.ArcTo(new SKRect(60, 75, 100, 115), 0, 180, false);
            outer.LineTo(60, 20);
            outer.Close();
            s.Ink.Toon(c, outer, Palette.Red, 1f, 1f);
            foreach (var x in new[] { 20f, 100f })
            {
                // Each steel tip is 40 wide, exactly its leg's width, and begins 6 pixels above
                // the leg's end so that it caps it.
                using var tip = Shapes.RoundRect(x, 14, 40, 30, 4);
                s.Ink.Toon(c, tip, Palette.Steel, 0.6f, 1f);
            }
        });

        // A tall tower shield as high as its blocker (2.2 units at this density), so what stops the ball is what shows.
        private static SpriteImage Shield() => Make("proj/shield", 176, 352, s =>
        {
            var c = s.Canvas;
            // The parts share the middle line x 88 and are layered outwards to the viewer; the rim
            // is centred on it too, as 30 + 116 / 2 is 88.
            using var shield = Shapes.Shield(88, 10, 150, 332);
            s.Ink.Toon(c, shield, Palette.Blue, 1f, 1f);
            using var inner = Shapes.Shield(88, 34, 104, 262);
            s.Ink.Toon(c, inner, Palette.Steel, 0.6f, 1f);
            using var rim = Shapes.RoundRect(30, 92, 116, 16, 8);
            s.Ink.Toon(c, rim, Palette.Gold, 0.5f, 0.8f);
            using var star = Shapes.Star(88, 170, 40, 17, 5, -90f, 2f);
            s.Ink.Toon(c, star, Palette.Gold, 0.6f, 0.8f);
        });

        private static SpriteImage Blade() => Make("proj/blade", 176, 176, s =>
        {
            var c = s.Canvas;
            for (int i = 0; i < 4; i++)
            {
                // Each turn starts from the untouched canvas. Without the pair of Save and Restore
                // the shift and rotation would add up, and the later wings would land away from
                // the centre.
                c.Save();
                c.Translate(88, 88);
                c.RotateDegrees(i * 90f);
                using var wing = new SKPath();
                // Coordinates are relative to the blade's centre. The farthest reach along an axis
                // is 80, which stays within the 88 pixel half size at each quarter turn.
                wing.MoveTo(-10, -10);
                wing.QuadTo(10, -60, 50, -80);
                wing.QuadTo(30, -40, 16, -6);
                wing.Close();
                s.Ink.Toon(c, wing, Palette.Steel, 0.8f, 1f);
                c.Restore();
            }

            // Hides the wings' inner corners, the farthest of which lies about 17 pixels from the
            // centre, under a radius of 20.
            using var hub = Shapes.Circle(88, 88, 20);
            s.Ink.Toon(c, hub, Palette.Gold, 0.6f, 0.8f);
        });

        private static SpriteImage TennisBall() => Make("proj/tennis_ball", 72, 72, s =>
        {
            var c = s.Canvas;
            var felt = Tone.Hex("D7EE3A");
            using var ball = Shapes.Circle(36, 36, 30);
            s.Ink.Toon(c, ball, felt, 1f, 1f);
            c.Save();
            c.ClipPath(ball, SKClipOperation.Intersect, true);
            foreach (float side in new[] { -1f, 1f })
            {
                // The ends lie about 38 pixels from the ball's centre, beyond its radius of 30, so
                // the clip cuts them and the seam seems to run on round the back. The sign of side
                // mirrors it about x 36.
                using var seam = Shapes.Curve(new SKPoint(36 + side * 30, 12), new SKPoint(36 + side * 12, 36), new SKPoint(36 + side * 30, 60));
                s.Ink.Line(c, seam, 0.8f, Palette.White);
            }
            c.Restore();
            s.Ink.Stroke(c, ball);
            s.Ink.Gloss(c, 26, 24, 8, 5, -35f, 0.6f);
        });
    }
}
