/*
 * Draws the particle and helper textures in code with Skia, so no image files are read here. The
 * constructor pairs each id with a painter delegate through Add. Apart from the single white
 * pixel, whose bytes are written directly, a painter describes its canvas with Sketch.World,
 * sometimes moves the pivot, and passes Sketch.Paint a callback that draws back to front. Since
 * later shapes cover earlier ones, the order of draw calls is part of each picture. Irregular
 * shapes take their jitter from a local Random with a fixed seed, so painters share no changing
 * state and can run in any order.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>Particles and helper textures: dots, dust, sparks, stars, fire, ice, smoke, explosions, sparkles, zones.</summary>
    public sealed class EffectPainter : SpritePainter
    {
        /// <summary>
        /// Scale handed to each Sketch.World call, so pixel sizes below convert directly: at 100
        /// pixels to the unit, a 256 px canvas is 2.56 units wide.
        /// </summary>
        private const float Ppu = 100f;

        /// <summary>
        /// The length of this array sets how many confetti sprites get registered, and an entry's
        /// index goes into its id, shape and angle. Append new colours at the end, because
        /// reordering changes what an existing id looks like.
        /// </summary>
        private static readonly SKColor[] ConfettiColours =
        {
            Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Pink, Palette.Teal,
        };

        public EffectPainter()
        {
            Add("fx/white", White);
            // Painters that take arguments are wrapped in a lambda and repeat the id, once as the
            // key and once for the sketch. Keep the two in step when renaming.
            Add("fx/circle", () => SoftDot("fx/circle", 64, 1f));
            Add("fx/glow", () => SoftDot("fx/glow", 256, 0.85f));
            Add("fx/ring", Ring);
            Add("shadow/ground", () => Shadow("shadow/ground", 256, 72));
            Add("shadow/ball", () => Shadow("shadow/ball", 128, 40));
            // Dust and smoke share one painter; the last argument is the random seed, so 11 and 23
            // give the two clouds different outlines as well as different colours.
            Add("fx/dust", () => Puff("fx/dust", Tone.Hex("E8D2A8"), 11));
            Add("fx/smoke", () => Puff("fx/smoke", Tone.Hex("B9B3CC"), 23));
            Add("fx/spark", Spark);
            Add("fx/hit_star", HitStar);
            Add("fx/impact", Impact);
            Add("fx/hammer_streak", HammerStreak);
            Add("fx/fire", Flame);
            Add("fx/ice_shard", IceShard);
            Add("fx/explosion", Explosion);
            Add("fx/sparkle", () => Twinkle("fx/sparkle", Palette.Gem));
            Add("fx/sparkle/gold", () => Twinkle("fx/sparkle/gold", Palette.Gold));
            Add("fx/sparkle/violet", () => Twinkle("fx/sparkle/violet", Palette.GemViolet));
            Add("fx/lightning", Lightning);
            Add("fx/zone_fire", FireZone);
            Add("fx/zone_ice", IceZone);
            Add("fx/ice_fill", IceFill);
            Add("fx/sleep", Sleep);
            Add("fx/stun", Stun);
            Add("fx/trail", Trail);
            Add("fx/rays", Rays);
            Add("fx/teleport", Teleport);
            Add("fx/electric_gate", () => ElectricGate("fx/electric_gate", 8));
            // The second frame of the live curtain: another bolt, so the gate crackles when the two alternate.
            Add("fx/electric_gate/flicker", () => ElectricGate("fx/electric_gate/flicker", 21));
            Add("fx/danger_zone", DangerZone);
            Add("fx/gate_closer", GateCloser);
            Add("fx/aura/speed", SpeedAura);
            for (int i = 0; i < ConfettiColours.Length; i++)
            {
                // A for loop has one variable shared by all lambdas made in it. Without this copy,
                // a painter run after the loop would see i at 6 and index past the end of the six
                // colours.
                int k = i;
                Add("fx/confetti/" + k, () => Confetti(k));
            }
        }

        private static SpriteImage White()
        {
            // One opaque white pixel at one pixel per unit, not Ppu, so the sprite measures
            // exactly one unit and its scale equals its size in units.
            return new SpriteImage { Id = "fx/white", Width = 1, Height = 1, Rgba = new byte[] { 255, 255, 255, 255 }, PixelsPerUnit = 1f };
        }

        /// <summary>
        /// Paints a white disc that fades outwards from the centre. The alpha argument scales the
        /// two inner stops: 0.85 gives 0.85 in the middle and about 0.47 at 45% of the radius.
        /// </summary>
        private static SpriteImage SoftDot(string id, int size, float alpha)
        {
            return Sketch.Paint(Sketch.World(id, size, size, Ppu), s =>
            {
                float r = size / 2f;
                // The last stop is white with zero alpha, not transparent black, so the colour
                // stays white while it fades and no grey rim appears.
                using var shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
                    new[] { Tone.WithAlpha(SKColors.White, alpha), Tone.WithAlpha(SKColors.White, alpha * 0.55f), SKColors.White.WithAlpha(0) },
                    new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                s.Canvas.DrawCircle(r, r, r, p);
            });
        }

        // Speed lines trailing a flung hammer: strong at the hammer (left), fading away behind it.
        private static SpriteImage HammerStreak()
        {
            return Sketch.Paint(Sketch.World("fx/hammer_streak", 192, 96, Ppu), s =>
            {
                // The gradient spans the whole canvas and not each line, so all three strokes have
                // the same strength at the same x whatever their own start and end.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(192, 0),
                    new[] { Tone.WithAlpha(SKColors.White, 0.9f), Tone.WithAlpha(SKColors.White, 0.45f), SKColors.White.WithAlpha(0) },
                    new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
                // Round caps add half the width at both ends: the middle line, 12 wide from 8 to
                // 184, really covers 2 to 190 and still fits the 192 px canvas.
                var lines = new[] { (y: 22f, from: 18f, to: 150f, w: 9f), (y: 48f, from: 8f, to: 184f, w: 12f), (y: 74f, from: 22f, to: 138f, w: 9f) };
                foreach (var (y, from, to, w) in lines)
                {
                    p.StrokeWidth = w;
                    s.Canvas.DrawLine(from, y, to, y, p);
                }
            });
        }

        private static SpriteImage Ring()
        {
            return Sketch.Paint(Sketch.World("fx/ring", 256, 256, Ppu), s =>
            {
                // The ring comes from the gradient alone: clear up to 62% of the radius (about 79
                // px), full white at 82% (about 105 px), and clear again at the edge. The two
                // leading transparent stops keep the hole empty.
                using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                    new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0) },
                    new[] { 0f, 0.62f, 0.82f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                s.Canvas.DrawCircle(128, 128, 128, p);
            });
        }

        /// <summary>
        /// Makes a flat ellipse from a circle of radius w / 2 by squashing the canvas, so the
        /// gradient is flattened with the shape and fades evenly towards the whole rim.
        /// </summary>
        private static SpriteImage Shadow(string id, int w, int h)
        {
            return Sketch.Paint(Sketch.World(id, w, h, Ppu), s =>
            {
                using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
                    new[] { Tone.WithAlpha(Palette.ShadowInk, 0.55f), Tone.WithAlpha(Palette.ShadowInk, 0.4f), Palette.ShadowInk.WithAlpha(0) },
                    new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                s.Canvas.Save();
                // The scale is taken about the canvas centre, so the circle stays in place. For
                // 256 by 72 the factor is 0.28125, which turns the radius of 128 into a half
                // height of 36, just filling the canvas.
                s.Canvas.Scale(1f, h / (float)w, w / 2f, h / 2f);
                s.Canvas.DrawCircle(w / 2f, h / 2f, w / 2f, p);
                s.Canvas.Restore();
            });
        }

        /// <summary>
        /// Builds a cloud from five jittered lobes round a solid core, then merges them into one
        /// silhouette before inking.
        /// </summary>
        private static SpriteImage Puff(string id, SKColor color, int seed)
        {
            return Sketch.Paint(Sketch.World(id, 128, 128, Ppu), s =>
            {
                var rng = new Random(seed);
                using var body = new SKPath();
                for (int i = 0; i < 5; i++)
                {
                    // Lobes are 72 degrees apart and the jitter adds at most 0.5 radians, about 29
                    // degrees, so they keep their order round the ring. The angle is drawn from
                    // the generator before the radius; swapping the two changes the shape for a
                    // given seed.
                    float a = i * MathF.PI * 2f / 5f + (float)rng.NextDouble() * 0.5f;
                    // The radius runs from 20 up to 29, so the furthest reach to the right is 64 +
                    // 24 + 29 = 117, inside the 128 px canvas.
                    float r = 20f + (float)rng.NextDouble() * 9f;
                    using var lobe = Shapes.Circle(64 + MathF.Cos(a) * 24f, 66 + MathF.Sin(a) * 20f, r);
                    body.AddPath(lobe);
                }

                // The smallest lobes, radius 20 with centres up to 24 px out, need not reach the
                // middle; this circle closes that hole.
                using var core = Shapes.Circle(64, 64, 30);
                body.AddPath(core);
                // Simplify removes the overlaps so the ink follows only the outer edge. It returns
                // null when it fails, and then the unmerged path is used. That is a copy, so that
                // body and merged are separate objects to dispose.
                using var merged = body.Simplify() ?? new SKPath(body);
                s.Ink.Toon(s.Canvas, merged, color, 0.8f, 1f);
            });
        }

        private static SpriteImage Spark()
        {
            return Sketch.Paint(Sketch.World("fx/spark", 96, 96, Ppu), s =>
            {
                // The glow goes down first so the star stays crisp on top; its radius of 46 ends
                // just inside the 48 px half canvas.
                Ink.Glow(s.Canvas, 48, 48, 46, Palette.FireCore, 0.6f);
                using var star = Shapes.Star(48, 48, 40, 9, 4, -90f, 2f);
                s.Ink.Toon(s.Canvas, star, Tone.Hex("FFF2A6"), 0.6f, 1f);
            });
        }

        private static SpriteImage HitStar()
        {
            return Sketch.Paint(Sketch.World("fx/hit_star", 128, 128, Ppu), s =>
            {
                // With a tip straight up, the star runs from y 10 down to about 111, because its
                // two lower tips reach only 56 * cos 36, about 45 px, below the centre.
                using var star = Shapes.Star(64, 66, 56, 25, 5, -90f, 6f);
                s.Ink.Toon(s.Canvas, star, Palette.Gold, 1f, 1f);
                s.Ink.Gloss(s.Canvas, 50, 46, 10, 5, -35f, 0.8f);
            });
        }

        private static SpriteImage Impact()
        {
            return Sketch.Paint(Sketch.World("fx/impact", 160, 160, Ppu), s =>
            {
                using var outer = Burst(80, 80, 74, 48, 11, 3);
                s.Ink.Toon(s.Canvas, outer, Palette.Orange, 1f, 0.6f);
                // The inner burst has its own point count and seed, so its spikes do not line up
                // with those of the outer one.
                using var inner = Burst(80, 80, 46, 30, 9, 7);
                s.Ink.Toon(s.Canvas, inner, Palette.FireCore, 0.5f, 1f, false);
            });
        }

        /// <summary>A jagged comic burst.</summary>
        private static SKPath Burst(float cx, float cy, float outer, float inner, int points, int seed)
        {
            // The caller owns the returned path and must dispose of it. A fixed seed gives the
            // same burst each time, and the radius is drawn before the angle for each corner.
            var rng = new Random(seed);
            var pts = new SKPoint[points * 2];
            for (int i = 0; i < pts.Length; i++)
            {
                // Even corners are spikes at 85 to 100% of outer, so they do not pass that radius;
                // odd corners are notches at 90 to 110% of inner. With 74 and 48 that means 62.9
                // to 74 and 43.2 to 52.8. Keep the ranges apart or spikes and notches blur
                // together.
                float r = i % 2 == 0 ? outer * (0.85f + (float)rng.NextDouble() * 0.15f) : inner * (0.9f + (float)rng.NextDouble() * 0.2f);
                // Corners are 180 / points degrees apart, 16.4 for 11 points, and the jitter adds
                // up to 6. The outline therefore cannot fold back on itself while points stays
                // under 30.
                float a = (i * 180f / points - 90f + (float)rng.NextDouble() * 6f) * MathF.PI / 180f;
                pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }

            return Shapes.RoundPolygon(3f, pts);
        }

        /// <summary>
        /// Outlines a flame standing on (cx, bottom) with its tip h above; y grows downwards, so
        /// heights are subtracted. It climbs the left side to the tip, dips to a notch at 55% of h,
        /// rises to a second tongue at 78% and returns to the base. The caller disposes of the
        /// path.
        /// </summary>
        internal static SKPath FlamePath(float cx, float bottom, float w, float h)
        {
            var p = new SKPath();
            p.MoveTo(cx, bottom);
            p.CubicTo(cx - w * 0.62f, bottom, cx - w * 0.6f, bottom - h * 0.45f, cx - w * 0.18f, bottom - h * 0.66f);
            p.CubicTo(cx - w * 0.1f, bottom - h * 0.8f, cx - w * 0.22f, bottom - h * 0.9f, cx - w * 0.05f, bottom - h);
            p.CubicTo(cx + w * 0.25f, bottom - h * 0.82f, cx + w * 0.12f, bottom - h * 0.7f, cx + w * 0.3f, bottom - h * 0.55f);
            p.CubicTo(cx + w * 0.42f, bottom - h * 0.62f, cx + w * 0.38f, bottom - h * 0.72f, cx + w * 0.36f, bottom - h * 0.78f);
            p.CubicTo(cx + w * 0.66f, bottom - h * 0.5f, cx + w * 0.6f, bottom, cx, bottom);
            p.Close();
            return p;
        }

        /// <summary>
        /// Stacks three flames of the same outline, each smaller and raised a little so its base
        /// sits inside the one before. Their tips reach 100%, 72% and 45% of h.
        /// </summary>
        internal static void PaintFlame(SKCanvas c, Ink ink, float cx, float bottom, float w, float h)
        {
            using var outer = FlamePath(cx, bottom, w, h);
            ink.Toon(c, outer, Palette.Fire, 0.9f, 0.5f);
            // The top is the lift plus the height: 0.04 + 0.68 = 0.72 of h, so a flame 108 px tall
            // has its middle layer end about 78 px up.
            using var mid = FlamePath(cx, bottom - h * 0.04f, w * 0.66f, h * 0.68f);
            ink.Toon(c, mid, Tone.Hex("FFA21F"), 0.5f, 0.6f, false);
            using var core = FlamePath(cx, bottom - h * 0.07f, w * 0.36f, h * 0.38f);
            Ink.Fill(c, core, Palette.FireCore);
        }

        private static SpriteImage Flame()
        {
            var sk = Sketch.World("fx/fire", 96, 128, Ppu);
            // The pivot sits near the foot of the flame: a tenth of 128 px is 12.8 px from the
            // bottom edge, and the base is drawn 10 px from it, at y 118.
            sk.Pivot = new Vector2(0.5f, 0.1f);
            return Sketch.Paint(sk, s => PaintFlame(s.Canvas, s.Ink, 48, 118, 70, 108));
        }

        /// <summary>
        /// Draws a crystal centred on (cx, cy), len long and tip up at angle 0. The shape is built
        /// round the origin, and Save and Restore leave the caller's canvas transform as it was.
        /// </summary>
        internal static void PaintShard(SKCanvas c, Ink ink, float cx, float cy, float len, float width, float angle)
        {
            c.Save();
            c.Translate(cx, cy);
            // Rotating after the translate turns the shard about its own centre. The other way
            // round, the angle would also swing its position about the canvas origin.
            c.RotateDegrees(angle);
            using var shard = Shapes.RoundPolygon(2f,
                new SKPoint(0, -len / 2), new SKPoint(width / 2, -len * 0.12f), new SKPoint(width * 0.32f, len / 2),
                new SKPoint(-width * 0.32f, len / 2), new SKPoint(-width / 2, -len * 0.1f));
            ink.Toon(c, shard, Palette.Ice, 1f, 0.3f);
            using var facet = Shapes.Polygon(new SKPoint(0, -len / 2 + 4), new SKPoint(-width * 0.34f, -len * 0.08f), new SKPoint(-width * 0.12f, len * 0.42f));
            Ink.Fill(c, facet, Tone.WithAlpha(Palette.White, 0.75f));
            // The facet is painted over the shaded body and runs close to its left edge, so the
            // outline is stroked again on top.
            ink.Stroke(c, shard);
            c.Restore();
        }

        private static SpriteImage IceShard()
        {
            // A length of 112 centred on y 64 runs from 8 to 120, which leaves 8 px free at both
            // ends.
            return Sketch.Paint(Sketch.World("fx/ice_shard", 80, 128, Ppu), s => PaintShard(s.Canvas, s.Ink, 40, 64, 112, 48, 0f));
        }

        private static SpriteImage Explosion()
        {
            return Sketch.Paint(Sketch.World("fx/explosion", 256, 256, Ppu), s =>
            {
                var c = s.Canvas;
                var rng = new Random(41);
                // Seven smoke puffs go down first, evenly spaced, with only their radius random
                // (30 to 40). The widest reach is 128 + 78 + 40 = 246, inside the 256 px canvas.
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.PI * 2f / 7f;
                    using var puff = Shapes.Circle(128 + MathF.Cos(a) * 78, 132 + MathF.Sin(a) * 70, 30 + (float)rng.NextDouble() * 10);
                    s.Ink.Toon(c, puff, Tone.Hex("8C86A6"), 0.8f, 0.8f);
                }

                // The burst layers shrink from red to orange to the bright core, each covering the
                // middle of the one below; changing the order would bury the smaller ones.
                using var burst = Burst(128, 128, 104, 70, 12, 5);
                s.Ink.Toon(c, burst, Palette.Red, 1f, 0.5f);
                using var mid = Burst(128, 128, 78, 54, 10, 9);
                s.Ink.Toon(c, mid, Palette.Orange, 0.6f, 0.6f, false);
                using var core = Shapes.Blob(Shapes.Wobble(128, 128, 44, 40, 9, 0.12f, 4));
                Ink.Fill(c, core, Palette.FireCore);
                Ink.Glow(c, 118, 118, 30, Palette.White, 0.8f);
            });
        }

        private static SpriteImage Twinkle(string id, SKColor color)
        {
            return Sketch.Paint(Sketch.World(id, 96, 96, Ppu), s =>
            {
                Ink.Glow(s.Canvas, 48, 48, 44, color, 0.55f);
                using var star = new SKPath();
                star.MoveTo(48, 6);
                // Each side is pulled towards the centre by a control point 4 px from it on both
                // axes. This first curve passes (60.5, 35.5) at its midpoint, which gives the thin
                // waist and long tips; moving the control points outwards fattens the star.
                star.QuadTo(52, 44, 90, 48);
                star.QuadTo(52, 52, 48, 90);
                star.QuadTo(44, 52, 6, 48);
                star.QuadTo(44, 44, 48, 6);
                star.Close();
                s.Ink.Toon(s.Canvas, star, Tone.Light(color, 1.2f), 0.5f, 0.5f);
                // Drawn last so the hot centre lies over the inked star.
                Ink.Glow(s.Canvas, 48, 48, 10, Palette.White, 1f);
            });
        }

        /// <summary>
        /// Returns a closed bolt inside the box whose top left corner is (x, y). Corners go down
        /// the left side to the tip at the bottom, then back up the right side. They use 12 to 90%
        /// of w and the full h, and the caller disposes of the path.
        /// </summary>
        internal static SKPath BoltPath(float x, float y, float w, float h)
        {
            return Shapes.RoundPolygon(2f,
                new SKPoint(x + w * 0.58f, y), new SKPoint(x + w * 0.12f, y + h * 0.55f), new SKPoint(x + w * 0.46f, y + h * 0.55f),
                new SKPoint(x + w * 0.3f, y + h), new SKPoint(x + w * 0.9f, y + h * 0.4f), new SKPoint(x + w * 0.55f, y + h * 0.4f),
                new SKPoint(x + w * 0.82f, y));
        }

        private static SpriteImage Lightning()
        {
            return Sketch.Paint(Sketch.World("fx/lightning", 96, 192, Ppu), s =>
            {
                Ink.Glow(s.Canvas, 48, 96, 70, Palette.Gem, 0.5f);
                // This box puts the lower tip at x 10 + 0.3 * 76 = 32.8 and y 8 + 176 = 184, 8 px
                // above the canvas edge.
                using var bolt = BoltPath(10, 8, 76, 176);
                s.Ink.Toon(s.Canvas, bolt, Tone.Hex("FFF36B"), 0.8f, 1f);
            });
        }

        private static SpriteImage FireZone()
        {
            var sk = Sketch.World("fx/zone_fire", 384, 160, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.1f);
            return Sketch.Paint(sk, s =>
            {
                Ink.Glow(s.Canvas, 192, 140, 150, Palette.Fire, 0.35f);
                using var bed = Shapes.Oval(192, 140, 170, 14);
                s.Ink.Toon(s.Canvas, bed, Tone.Hex("5A2A22"), 0.6f, 0.2f);
                // Entries of xs and hs pair up by index, and the loop counts xs, so hs needs at
                // least as many. List order is paint order: the first five flames form the back
                // row and the last four stand in front, in the gaps.
                float[] xs = { 60, 120, 192, 262, 322, 92, 228, 296, 156 };
                float[] hs = { 80, 112, 136, 104, 78, 70, 96, 66, 90 };
                // Width follows height at 0.62, so the flames keep their proportions. The tallest,
                // 136, has its tip at 146 - 136 = y 10. The common base at 146 lies within the
                // scorched bed, which spans 126 to 154.
                for (int i = 0; i < xs.Length; i++) PaintFlame(s.Canvas, s.Ink, xs[i], 146, hs[i] * 0.62f, hs[i]);
            });
        }

        private static SpriteImage IceZone()
        {
            var sk = Sketch.World("fx/zone_ice", 384, 96, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.3f);
            return Sketch.Paint(sk, s =>
            {
                // IceFill repeats this centre and the last arguments with smaller radii and
                // wobble, so a change here needs the same change there.
                using var puddle = Shapes.Blob(Shapes.Wobble(192, 60, 176, 24, 14, 0.08f, 3));
                s.Ink.Toon(s.Canvas, puddle, Palette.Ice, 0.8f, 1f);
                using var crack = Shapes.Curve(new SKPoint(90, 56), new SKPoint(130, 64), new SKPoint(170, 52), new SKPoint(230, 66), new SKPoint(290, 56));
                s.Ink.Line(s.Canvas, crack, 0.5f, Tone.WithAlpha(Palette.White, 0.9f));
                // Each shard's centre y plus half its length is 64 (40 + 24, 34 + 30, 42 + 22), so
                // before tilting all three stand on the same line in the puddle.
                PaintShard(s.Canvas, s.Ink, 70, 40, 48, 22, -18f);
                PaintShard(s.Canvas, s.Ink, 196, 34, 60, 26, 6f);
                PaintShard(s.Canvas, s.Ink, 310, 42, 44, 20, 22f);
            });
        }

        /// <summary>
        /// The frozen sheet that spreads over the ice puddle as its fill runs: frost-white and see-through, with cracks
        /// and glints, no outline of its own (it lies inside the puddle's). Same frame and pivot as the puddle.
        /// </summary>
        private static SpriteImage IceFill()
        {
            var sk = Sketch.World("fx/ice_fill", 384, 96, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.3f);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                // Shares the puddle's centre, with radii 10 and 5 px smaller, which keeps a rim of
                // the puddle visible round the sheet.
                using var sheet = Shapes.Blob(Shapes.Wobble(192, 60, 166, 19, 14, 0.07f, 3));
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 80),
                    new[] { Tone.WithAlpha(Palette.White, 0.85f), Tone.WithAlpha(Tone.Light(Palette.Ice, 1.2f), 0.6f) }, null, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawPath(sheet, p);
                c.Save();
                // The cracks run from y 40 to 82, past the sheet's nominal 41 to 79 and beyond its
                // curved ends, so they are clipped to it. The Restore after the loop lifts the
                // clip before the glints are drawn.
                c.ClipPath(sheet, SKClipOperation.Intersect, true);
                var rng = new Random(23);
                for (int k = 0; k < 7; k++)
                {
                    float x = 40 + k * 50 + (float)rng.NextDouble() * 16;
                    using var crack = Shapes.Curve(new SKPoint(x, 40), new SKPoint(x + 10, 56), new SKPoint(x - 6, 68), new SKPoint(x + 8, 82));
                    s.Ink.Line(c, crack, 0.45f, Tone.WithAlpha(Palette.IceDeep, 0.75f));
                }
                c.Restore();
                foreach (var (x, y, r) in new[] { (96f, 50f, 9f), (214f, 46f, 11f), (300f, 58f, 8f) })
                {
                    using var glint = Shapes.Star(x, y, r, r * 0.28f, 4, -90f, 0.5f);
                    Ink.Fill(c, glint, Palette.White);
                }
            });
        }

        private static SpriteImage Sleep()
        {
            return Sketch.Paint(Sketch.World("fx/sleep", 128, 128, Ppu), s =>
            {
                // The letters shrink from 34 to 26 to 20 px as they climb to the right.
                Zed(s, 22, 78, 34);
                Zed(s, 60, 44, 26);
                Zed(s, 92, 16, 20);
            });
        }

        /// <summary>
        /// Traces a Z as one polygon in a square with its top left corner at (x, y). Both bars are
        /// 24% of size thick, about 8 px at size 34, and the corners match under a half turn, so
        /// edit them in opposite pairs.
        /// </summary>
        private static void Zed(Sketch s, float x, float y, float size)
        {
            using var z = Shapes.RoundPolygon(2f,
                new SKPoint(x, y), new SKPoint(x + size, y), new SKPoint(x + size, y + size * 0.24f), new SKPoint(x + size * 0.42f, y + size * 0.76f),
                new SKPoint(x + size, y + size * 0.76f), new SKPoint(x + size, y + size), new SKPoint(x, y + size), new SKPoint(x, y + size * 0.76f),
                new SKPoint(x + size * 0.58f, y + size * 0.24f), new SKPoint(x, y + size * 0.24f));
            s.Ink.Toon(s.Canvas, z, Palette.PanelInner, 0.6f, 0.3f);
        }

        private static SpriteImage Stun()
        {
            return Sketch.Paint(Sketch.World("fx/stun", 192, 96, Ppu), s =>
            {
                using var orbit = Shapes.Oval(96, 52, 78, 22);
                s.Ink.Line(s.Canvas, orbit, 0.6f, Tone.WithAlpha(Palette.White, 0.7f));
                float[] a = { 0.3f, 2.3f, 4.3f };
                foreach (var t in a)
                {
                    // Uses the orbit oval's centre and radii, so the stars sit on the drawn line;
                    // the angles are radians. At 0.3 the star is centred near (170.5, 58.5), and
                    // its radius of 20 reaches 190.5 of the 192 px width.
                    using var star = Shapes.Star(96 + MathF.Cos(t) * 78, 52 + MathF.Sin(t) * 22, 20, 9, 5, -90f, 2f);
                    s.Ink.Toon(s.Canvas, star, Palette.Gold, 0.8f, 1f);
                }
            });
        }

        private static SpriteImage Trail()
        {
            var sk = Sketch.World("fx/trail", 256, 64, Ppu);
            // The pivot is on the right edge, at the thick, bright head, so the tail stretches
            // away to the left of the sprite's position.
            sk.Pivot = new Vector2(1f, 0.5f);
            return Sketch.Paint(sk, s =>
            {
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
                    new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200) }, null, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                using var path = new SKPath();
                path.MoveTo(0, 32);
                path.QuadTo(128, 10, 232, 8);
                // Rounds the head with a half circle of radius 24 about (232, 32). It starts at
                // the top, exactly where the previous curve ends, and sweeps clockwise to (232,
                // 56); passing false joins it on without starting a new contour.
                path.ArcTo(new SKRect(208, 8, 256, 56), -90, 180, false);
                path.QuadTo(128, 54, 0, 32);
                path.Close();
                s.Canvas.DrawPath(path, p);
            });
        }

        private static SpriteImage Rays()
        {
            return Sketch.Paint(Sketch.World("fx/rays", 512, 512, Ppu), s =>
            {
                var c = s.Canvas;
                using var shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
                    new[] { Tone.WithAlpha(Palette.Cream, 0.9f), Tone.WithAlpha(Palette.Cream, 0.5f), Palette.Cream.WithAlpha(0) },
                    new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                using var rays = new SKPath();
                const int n = 14;
                for (int i = 0; i < n; i++)
                {
                    // Rays are 360 / 14, about 25.7 degrees, apart and 12 wide (6 either side),
                    // which leaves gaps of about 13.7. Their straight outer ends lie where the
                    // gradient has faded to almost nothing.
                    float a0 = (i * 360f / n - 6f) * MathF.PI / 180f, a1 = (i * 360f / n + 6f) * MathF.PI / 180f;
                    rays.MoveTo(256, 256);
                    rays.LineTo(256 + MathF.Cos(a0) * 256, 256 + MathF.Sin(a0) * 256);
                    rays.LineTo(256 + MathF.Cos(a1) * 256, 256 + MathF.Sin(a1) * 256);
                    rays.Close();
                }

                c.DrawPath(rays, p);
                Ink.Glow(c, 256, 256, 140, Palette.White, 0.7f);
            });
        }

        private static SpriteImage Teleport()
        {
            return Sketch.Paint(Sketch.World("fx/teleport", 192, 256, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 96, 128, 94, Palette.GemViolet, 0.6f);
                using var outer = Shapes.Oval(96, 128, 70, 110);
                s.Ink.Toon(c, outer, Palette.GemViolet, 1f, 0.8f);
                using var mid = Shapes.Oval(96, 128, 50, 86);
                s.Ink.Toon(c, mid, Palette.Violet, 0.6f, 0.3f, false);
                using var inner = Shapes.Oval(96, 128, 28, 58);
                Ink.Fill(c, inner, Tone.Hex("2A1650"));
                for (int i = 0; i < 3; i++)
                {
                    using var arc = new SKPath();
                    // Each pass shrinks the arc's box by 8 px at the sides and 14 at top and
                    // bottom, and turns its start by 100 degrees. The sweep is 110, so every arc
                    // begins 10 degrees before the last one ended, and together they read as a
                    // spiral.
                    arc.AddArc(new SKRect(96 - 40 + i * 8, 128 - 70 + i * 14, 96 + 40 - i * 8, 128 + 70 - i * 14), -60 + i * 100, 110);
                    s.Ink.Line(c, arc, 0.6f, Tone.WithAlpha(Palette.Gem, 0.9f));
                }
            });
        }

        private static SpriteImage ElectricGate(string id, int seed)
        {
            return Sketch.Paint(Sketch.World(id, 96, 320, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 48, 160, 90, Palette.Gem, 0.45f);
                var rng = new Random(seed);
                var pts = new List<SKPoint>();
                // Steps of 24 from 8 give 13 points, the last at y 296. Each is shifted sideways
                // by at most 26 px from the middle, so x stays between 22 and 74.
                for (int y = 8; y <= 312; y += 24) pts.Add(new SKPoint(48 + ((float)rng.NextDouble() * 2f - 1f) * 26f, y));
                using var zig = new SKPath();
                zig.AddPoly(pts.ToArray(), false);
                // The same zigzag is stroked three times, wide to narrow. The order matters: each
                // thinner line leaves a border of the one beneath, which makes a bright core in a
                // coloured, outlined bolt.
                s.Ink.Line(c, zig, 2.2f);
                s.Ink.Line(c, zig, 1.2f, Palette.Gem);
                s.Ink.Line(c, zig, 0.5f, Palette.White);
            });
        }

        private static SpriteImage DangerZone()
        {
            var sk = Sketch.World("fx/danger_zone", 256, 64, Ppu);
            sk.Pivot = new Vector2(0.5f, 0.5f);
            return Sketch.Paint(sk, s =>
            {
                var c = s.Canvas;
                // Strong enough to read as a warning on the bright grass, under a falling hazard's shadow.
                using var zone = Shapes.Oval(128, 32, 120, 24);
                Ink.Fill(c, zone, Tone.WithAlpha(Palette.Red, 0.75f));
                s.Ink.Line(c, zone, 1.1f, Tone.WithAlpha(Palette.White, 0.9f));
                // The rings share the zone's centre and shrink inwards, so all of them stay on the
                // red fill.
                using var ring = Shapes.Oval(128, 32, 104, 17);
                s.Ink.Line(c, ring, 1.3f, Tone.WithAlpha(Palette.Red, 1f));
                using var inner = Shapes.Oval(128, 32, 60, 10);
                s.Ink.Line(c, inner, 0.7f, Tone.WithAlpha(Palette.White, 0.7f));
            });
        }

        // A violet force wall the height of a goal's mouth: a rounded frame with shimmering bars, the teleport's colours.
        private static SpriteImage GateCloser()
        {
            return Sketch.Paint(Sketch.World("fx/gate_closer", 80, 480, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 40, 240, 70, Palette.GemViolet, 0.5f);
                using var wall = Shapes.RoundRect(10, 8, 60, 464, 26);
                Ink.Fill(c, wall, Tone.WithAlpha(Palette.Violet, 0.55f));
                s.Ink.Line(c, wall, 1f);
                // Inset 8 px from the wall on all sides, with a smaller corner radius so the two
                // curves run roughly parallel.
                using var rim = Shapes.RoundRect(18, 16, 44, 448, 20);
                s.Ink.Line(c, rim, 0.6f, Tone.WithAlpha(Palette.Gem, 0.95f));
                // Eight bars, at y 56 to 392; 440 itself is excluded. They run from x 20 to 60,
                // just inside the rim's 18 to 62, and bow upwards by 14 px.
                for (int y = 56; y < 440; y += 48)
                {
                    using var bar = Shapes.Curve(new SKPoint(20, y), new SKPoint(40, y - 14), new SKPoint(60, y));
                    s.Ink.Line(c, bar, 0.5f, Tone.WithAlpha(Palette.White, 0.8f));
                }
                s.Ink.Gloss(c, 30, 60, 6, 26, 0f, 0.6f);
            });
        }

        // Swept streaks behind a running character: the speed boost's aura.
        private static SpriteImage SpeedAura()
        {
            return Sketch.Paint(Sketch.World("fx/aura/speed", 256, 256, Ppu), s =>
            {
                var c = s.Canvas;
                Ink.Glow(c, 128, 128, 110, Palette.Gem, 0.35f);
                // Streaks sit at y 60, 106, 152 and 198, and lower ones are shorter: the first
                // spans x 40 to 220, the last 70 to 196. Each is stroked wide and then narrow, so
                // the first pass shows as an edge.
                for (int i = 0; i < 4; i++)
                {
                    float y = 60 + i * 46;
                    using var streak = Shapes.Curve(new SKPoint(40 + i * 10, y), new SKPoint(128, y - 18), new SKPoint(220 - i * 8, y));
                    s.Ink.Line(c, streak, 1.1f);
                    s.Ink.Line(c, streak, 0.6f, Tone.WithAlpha(Palette.Gem, 0.9f));
                }
            });
        }

        /// <summary>
        /// k must be a valid index into ConfettiColours; it also picks the shape and the tilt, so
        /// the same k gives the same piece.
        /// </summary>
        private static SpriteImage Confetti(int k)
        {
            return Sketch.Paint(Sketch.World("fx/confetti/" + k, 40, 40, Ppu), s =>
            {
                // Moving the origin to the middle before rotating spins the piece in place.
                // Nothing else is drawn in this callback, so the transform is not restored.
                s.Canvas.Translate(20, 20);
                s.Canvas.RotateDegrees(k * 37f);
                // Even k gives a rounded strip, odd k a disc. The strip's half diagonal is about
                // 14 px, so it fits the 20 px half canvas at any angle.
                using var bit = k % 2 == 0 ? Shapes.RoundRect(-12, -7, 24, 14, 4) : Shapes.Circle(0, 0, 10);
                s.Ink.Toon(s.Canvas, bit, ConfettiColours[k], 0.8f, 1f);
            });
        }
    }
}
