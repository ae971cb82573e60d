using DomeShot.Art.Characters;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites.Character
{
    /// <summary>
    /// Hair and headgear, the first thing that tells the characters apart: a back part painted behind the skull
    /// (long hair, manes, ponytails) and a front part on its own sprite above the face.
    /// </summary>
    public static class HairPainter
    {
        public static void Back(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            switch (d.Hair)
            {
                case HairStyle.Long:
                {
                    using var hair = Shapes.Blob(f.P(-0.2f, 1.1f), f.P(0.6f, 0.9f), f.P(0.5f, 0.2f), f.P(0.1f, -0.6f), f.P(0.2f, -1.35f), f.P(-0.5f, -1.45f), f.P(-1.1f, -0.9f), f.P(-1.12f, 0.3f), f.P(-0.8f, 0.9f));
                    ink.Toon(c, hair, col, 1f, 0.8f);
                    break;
                }

                case HairStyle.Ponytail:
                {
                    using var tail = Shapes.Blob(f.P(-0.7f, 0.7f), f.P(-1.3f, 0.8f), f.P(-1.62f, 0.3f), f.P(-1.5f, -0.5f), f.P(-1.22f, -0.9f), f.P(-1.2f, -0.3f), f.P(-0.96f, 0.2f));
                    ink.Toon(c, tail, col, 1f, 0.8f);
                    break;
                }

                case HairStyle.Mane:
                {
                    using var mane = Shapes.Star(f.Cx - f.L(0.08f), f.Cy - f.L(0.02f), f.L(1.42f), f.L(1.1f), 11, -80f, f.L(0.12f));
                    ink.Toon(c, mane, col, 1f, 0.8f);
                    using var inner = Shapes.Star(f.Cx - f.L(0.05f), f.Cy, f.L(1.18f), f.L(0.96f), 11, -64f, f.L(0.1f));
                    Ink.Fill(c, inner, Tone.Light(col, 0.5f));
                    break;
                }

                case HairStyle.PointedHat:
                case HairStyle.IceCrown:
                {
                    using var hair = Shapes.Blob(f.P(-0.3f, 0.9f), f.P(0.2f, 0.6f), f.P(-0.1f, -0.5f), f.P(-0.4f, -1.3f), f.P(-0.9f, -1.2f), f.P(-1.12f, -0.4f), f.P(-1.0f, 0.5f));
                    ink.Toon(c, hair, col, 0.9f, 0.6f);
                    break;
                }

                case HairStyle.Tricorn:
                case HairStyle.HornedHelmet:
                {
                    using var hair = Shapes.Blob(f.P(-0.5f, 0.6f), f.P(0.0f, 0.3f), f.P(-0.3f, -0.4f), f.P(-0.7f, -0.8f), f.P(-1.05f, -0.5f), f.P(-1.05f, 0.3f));
                    ink.Toon(c, hair, col, 0.9f, 0.6f);
                    break;
                }
            }
        }

        /// <summary>Whether the front layer has anything on it (bald heads without moustache or goggles have none).</summary>
        public static bool HasFront(CharacterDesign d)
            => (d.Hair != HairStyle.Bald && d.Hair != HairStyle.Shiny) || d.Beard == Beard.Moustache || d.Beard == Beard.CurledMoustache || d.Eyewear == Eyewear.Goggles;

        public static void Front(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            var ink = s.Ink;
            var col = d.HairColour;
            switch (d.Hair)
            {
                case HairStyle.Short:
                    Cap(s, f, col, 0.55f, fringe: true);
                    break;
                case HairStyle.Curly:
                {
                    using var curls = new SKPath();
                    foreach (var (x, y, r) in new[] { (-0.8f, 0.3f, 0.3f), (-0.7f, 0.7f, 0.34f), (-0.3f, 0.95f, 0.36f), (0.15f, 1.0f, 0.34f), (0.55f, 0.82f, 0.3f), (0.78f, 0.5f, 0.22f), (-0.95f, -0.05f, 0.24f) })
                        curls.AddCircle(f.Cx + f.L(x), f.Cy - f.L(y), f.L(r));
                    using var merged = curls.Simplify() ?? new SKPath(curls);
                    ink.Toon(c, merged, col, 1f, 0.8f);
                    foreach (var (x, y) in new[] { (-0.4f, 0.85f), (0.1f, 0.9f), (-0.72f, 0.5f) })
                    {
                        using var swirl = new SKPath();
                        swirl.AddArc(f.Box(x, y, 0.12f, 0.12f), 20, 260);
                        ink.Line(c, swirl, 0.45f, Tone.Shade(col, 1f));
                    }

                    break;
                }

                case HairStyle.Buzz:
                {
                    using var skull = HeadPainter.Skull(f, d.Head);
                    using var top = Shapes.Polygon(f.P(-1.3f, 1.4f), f.P(1.2f, 1.4f), f.P(1.2f, 0.58f), f.P(0.3f, 0.62f), f.P(-0.45f, 0.3f), f.P(-0.8f, -0.2f), f.P(-1.3f, -0.2f));
                    using var buzz = Shapes.Intersect(skull, top);
                    Ink.Fill(c, buzz, Tone.WithAlpha(col, 0.85f));
                    ink.ShadeCrescent(c, buzz, Tone.Shade(col, 0.6f), f.L(0.1f));
                    break;
                }

                case HairStyle.CapBack:
                {
                    Cap(s, f, col, 0.6f, fringe: true);
                    using var crown = new SKPath();
                    crown.AddArc(f.Box(-0.05f, 0.34f, 1.02f, 0.8f), 180, 180);
                    crown.Close();
                    ink.Toon(c, crown, d.Kit.Shirt, 1f, 1f);
                    using var brim = Shapes.RoundPolygon(f.L(0.08f), f.P(-0.6f, 0.5f), f.P(-1.55f, 0.22f), f.P(-1.5f, 0.05f), f.P(-0.8f, 0.26f));
                    ink.Toon(c, brim, Tone.Shade(d.Kit.Shirt, 0.5f), 0.6f, 0.6f);
                    using var button = Shapes.Circle(f.Cx - f.L(0.05f), f.Cy - f.L(1.14f), f.L(0.08f));
                    ink.Flat(c, button, d.Kit.Trim);
                    break;
                }

                case HairStyle.Quiff:
                {
                    Cap(s, f, col, 0.5f, fringe: false);
                    using var quiff = new SKPath();
                    quiff.MoveTo(f.P(-0.7f, 0.7f));
                    quiff.CubicTo(f.P(-0.6f, 1.5f), f.P(0.6f, 1.7f), f.P(1.15f, 1.2f));
                    quiff.CubicTo(f.P(1.2f, 0.9f), f.P(0.9f, 0.8f), f.P(0.7f, 0.95f));
                    quiff.CubicTo(f.P(0.5f, 0.7f), f.P(0.1f, 0.62f), f.P(-0.7f, 0.7f));
                    quiff.Close();
                    ink.Toon(c, quiff, col, 1f, 1f);
                    using var wave = Shapes.Curve(f.P(-0.3f, 1.05f), f.P(0.3f, 1.3f), f.P(0.85f, 1.15f));
                    ink.Line(c, wave, 0.45f, Tone.Shade(col, 0.9f));
                    break;
                }

                case HairStyle.Headband:
                {
                    using var skull = HeadPainter.Skull(f, d.Head);
                    using var bandArea = Shapes.Polygon(f.P(-1.3f, 0.62f), f.P(1.3f, 0.66f), f.P(1.3f, 0.36f), f.P(-1.3f, 0.3f));
                    using var band = Shapes.Intersect(skull, bandArea);
                    ink.Toon(c, band, col, 0.8f, 0.8f);
                    foreach (var (a, b) in new[] { (0.55f, 0.1f), (0.32f, -0.22f) })
                    {
                        using var tail = Shapes.RoundPolygon(f.L(0.05f), f.P(-0.9f, 0.5f), f.P(-1.45f, a), f.P(-1.36f, b), f.P(-0.9f, 0.36f));
                        ink.Toon(c, tail, col, 0.7f, 0.6f);
                    }

                    break;
                }

                case HairStyle.Spiky:
                {
                    using var spikes = new SKPath();
                    spikes.MoveTo(f.P(0.7f, 0.62f));
                    var tips = new[] { (0.5f, 1.3f), (0.1f, 1.05f), (-0.2f, 1.45f), (-0.5f, 1.05f), (-0.95f, 1.3f), (-0.9f, 0.8f), (-1.5f, 0.76f), (-1.0f, 0.4f), (-1.3f, 0.05f) };
                    var valleys = new[] { (0.3f, 0.9f), (-0.05f, 0.92f), (-0.38f, 0.92f), (-0.72f, 0.86f), (-0.86f, 0.66f), (-0.9f, 0.44f), (-0.92f, 0.2f), (-0.9f, -0.1f) };
                    for (int i = 0; i < tips.Length; i++)
                    {
                        spikes.LineTo(f.P(tips[i].Item1, tips[i].Item2));
                        if (i < valleys.Length) spikes.LineTo(f.P(valleys[i].Item1, valleys[i].Item2));
                    }

                    spikes.LineTo(f.P(-0.6f, 0.3f));
                    spikes.QuadTo(f.P(0.2f, 0.6f), f.P(0.7f, 0.62f));
                    spikes.Close();
                    using var rounded = Shapes.RoundPolygon(f.L(0.05f), Points(spikes));
                    ink.Toon(c, rounded, col, 1f, 1f);
                    break;
                }

                case HairStyle.TopKnot:
                {
                    Cap(s, f, col, 0.66f, fringe: false);
                    using var knot = Shapes.Circle(f.Cx - f.L(0.18f), f.Cy - f.L(1.22f), f.L(0.3f));
                    ink.Toon(c, knot, col, 1f, 0.8f);
                    using var tie = Shapes.RoundRect(f.Cx - f.L(0.42f), f.Cy - f.L(1.02f), f.L(0.48f), f.L(0.12f), f.L(0.05f));
                    ink.Toon(c, tie, d.Accent2, 0.6f, 0.6f);
                    break;
                }

                case HairStyle.Bandana:
                {
                    using var cloth = new SKPath();
                    cloth.AddArc(f.Box(-0.05f, 0.26f, 1.04f, 0.84f), 180, 180);
                    cloth.Close();
                    ink.Toon(c, cloth, col, 1f, 1f);
                    c.Save();
                    c.ClipPath(cloth, SKClipOperation.Intersect, true);
                    using var dot = new SKPaint { Color = Palette.White, IsAntialias = true };
                    foreach (var (x, y) in new[] { (-0.6f, 0.7f), (-0.1f, 0.95f), (0.4f, 0.75f), (-0.3f, 0.5f), (0.2f, 0.45f), (-0.8f, 0.38f) })
                        c.DrawCircle(f.P(x, y), f.L(0.07f), dot);
                    c.Restore();
                    foreach (var (a, b) in new[] { (0.6f, 0.2f), (0.2f, -0.3f) })
                    {
                        using var tail = Shapes.RoundPolygon(f.L(0.05f), f.P(-0.95f, 0.42f), f.P(-1.5f, a), f.P(-1.4f, b), f.P(-0.95f, 0.22f));
                        ink.Toon(c, tail, col, 0.7f, 0.6f);
                    }

                    using var knot = Shapes.Circle(f.Cx - f.L(1.0f), f.Cy - f.L(0.32f), f.L(0.14f));
                    ink.Toon(c, knot, col, 0.6f, 0.6f);
                    break;
                }

                case HairStyle.Long:
                    Cap(s, f, col, 0.5f, fringe: true);
                    break;

                case HairStyle.Mohawk:
                {
                    using var crest = new SKPath();
                    crest.MoveTo(f.P(0.55f, 0.75f));
                    var tips = new[] { (0.55f, 1.45f), (0.15f, 1.7f), (-0.3f, 1.7f), (-0.75f, 1.45f), (-1.05f, 1.05f) };
                    var valleys = new[] { (0.3f, 1.0f), (-0.1f, 1.08f), (-0.5f, 1.02f), (-0.8f, 0.82f) };
                    for (int i = 0; i < tips.Length; i++)
                    {
                        crest.LineTo(f.P(tips[i].Item1, tips[i].Item2));
                        if (i < valleys.Length) crest.LineTo(f.P(valleys[i].Item1, valleys[i].Item2));
                    }

                    crest.LineTo(f.P(-0.92f, 0.5f));
                    crest.QuadTo(f.P(-0.2f, 1.0f), f.P(0.55f, 0.75f));
                    crest.Close();
                    using var rounded = Shapes.RoundPolygon(f.L(0.06f), Points(crest));
                    ink.Toon(c, rounded, col, 1f, 1f);
                    break;
                }

                case HairStyle.Slick:
                {
                    using var slick = new SKPath();
                    slick.MoveTo(f.P(0.72f, 0.62f));
                    slick.CubicTo(f.P(0.7f, 1.2f), f.P(-0.5f, 1.3f), f.P(-1.0f, 0.7f));
                    slick.CubicTo(f.P(-1.2f, 0.4f), f.P(-1.1f, 0.0f), f.P(-0.9f, -0.1f));
                    slick.CubicTo(f.P(-0.7f, 0.3f), f.P(-0.2f, 0.62f), f.P(0.72f, 0.62f));
                    slick.Close();
                    ink.Toon(c, slick, col, 1f, 0.8f);
                    foreach (var k in new[] { 0.8f, 0.95f })
                    {
                        using var comb = Shapes.Curve(f.P(0.5f, k - 0.1f), f.P(-0.2f, k + 0.1f), f.P(-0.8f, k - 0.3f));
                        ink.Line(c, comb, 0.45f, Tone.Light(col, 1f));
                    }

                    break;
                }

                case HairStyle.SidePart:
                {
                    Cap(s, f, col, 0.6f, fringe: false);
                    using var swoop = new SKPath();
                    swoop.MoveTo(f.P(-0.1f, 1.02f));
                    swoop.CubicTo(f.P(0.4f, 1.15f), f.P(0.95f, 0.95f), f.P(0.92f, 0.5f));
                    swoop.CubicTo(f.P(0.7f, 0.72f), f.P(0.3f, 0.8f), f.P(-0.1f, 1.02f));
                    swoop.Close();
                    ink.Toon(c, swoop, col, 0.8f, 1f);
                    using var part = Shapes.Curve(f.P(-0.12f, 1.0f), f.P(-0.5f, 0.9f), f.P(-0.8f, 0.7f));
                    ink.Line(c, part, 0.45f, Tone.Light(col, 1f));
                    break;
                }

                case HairStyle.Beanie:
                {
                    using var hat = new SKPath();
                    hat.AddArc(f.Box(-0.05f, 0.3f, 1.06f, 0.98f), 180, 180);
                    hat.Close();
                    ink.Toon(c, hat, col, 1f, 0.8f);
                    c.Save();
                    c.ClipPath(hat, SKClipOperation.Intersect, true);
                    using var rib = new SKPaint { Color = Tone.Shade(col, 0.5f), IsAntialias = true, StrokeWidth = f.L(0.04f), Style = SKPaintStyle.Stroke };
                    for (float x = -1f; x <= 1f; x += 0.22f) c.DrawLine(f.P(x, 0.3f), f.P(x * 0.6f, 1.4f), rib);
                    c.Restore();
                    using var cuff = Shapes.RoundRect(f.Box(-0.05f, 0.36f, 1.1f, 0.16f), f.L(0.12f));
                    ink.Toon(c, cuff, Tone.Light(col, 0.5f), 0.7f, 0.6f);
                    using var bobble = Shapes.Circle(f.Cx - f.L(0.1f), f.Cy - f.L(1.36f), f.L(0.24f));
                    ink.Toon(c, bobble, d.Accent2, 0.8f, 0.6f);
                    using var patch = Shapes.RoundRect(f.Box(0.35f, 0.78f, 0.18f, 0.14f), f.L(0.05f));
                    ink.Toon(c, patch, d.Accent2, 0.5f, 0.4f);
                    break;
                }

                case HairStyle.Tricorn:
                {
                    using var crown = new SKPath();
                    crown.AddArc(f.Box(-0.05f, 0.55f, 0.9f, 0.7f), 180, 180);
                    crown.Close();
                    ink.Toon(c, crown, Tone.Hex("2E2A44"), 1f, 0.8f);
                    using var brim = new SKPath();
                    brim.MoveTo(f.P(-1.55f, 0.95f));
                    brim.QuadTo(f.P(-1.1f, 0.3f), f.P(-0.05f, 0.42f));
                    brim.QuadTo(f.P(1.0f, 0.3f), f.P(1.5f, 0.95f));
                    brim.QuadTo(f.P(0.9f, 0.66f), f.P(-0.05f, 0.7f));
                    brim.QuadTo(f.P(-1.0f, 0.66f), f.P(-1.55f, 0.95f));
                    brim.Close();
                    ink.Toon(c, brim, Tone.Hex("3A3556"), 0.8f, 0.8f);
                    using var trim = Shapes.Curve(f.P(-1.4f, 0.86f), f.P(-0.05f, 0.5f), f.P(1.38f, 0.86f));
                    ink.Line(c, trim, 0.9f, Palette.Gold);
                    using var emblem = Shapes.Star(f.Cx - f.L(0.05f), f.Cy - f.L(0.9f), f.L(0.2f), f.L(0.09f), 5, -90f, 1f);
                    ink.Toon(c, emblem, Palette.Gold, 0.5f, 0.6f);
                    break;
                }

                case HairStyle.Biker:
                {
                    using var cloth = new SKPath();
                    cloth.AddArc(f.Box(-0.05f, 0.3f, 1.04f, 0.84f), 180, 180);
                    cloth.Close();
                    ink.Toon(c, cloth, Tone.Hex("2E2A44"), 1f, 0.8f);
                    c.Save();
                    c.ClipPath(cloth, SKClipOperation.Intersect, true);
                    using var flame = EffectPainter.FlamePath(f.Cx + f.L(0.1f), f.Cy - f.L(0.3f), f.L(0.9f), f.L(0.7f));
                    Ink.Fill(c, flame, col);
                    c.Restore();
                    using var knot = Shapes.RoundPolygon(f.L(0.05f), f.P(-0.95f, 0.46f), f.P(-1.5f, 0.56f), f.P(-1.42f, 0.16f), f.P(-0.95f, 0.26f));
                    ink.Toon(c, knot, Tone.Hex("2E2A44"), 0.6f, 0.6f);
                    break;
                }

                case HairStyle.Rocker:
                {
                    using var spikes = new SKPath();
                    spikes.MoveTo(f.P(0.85f, 0.55f));
                    var tips = new[] { (1.1f, 1.4f), (0.55f, 1.2f), (0.4f, 1.9f), (0.0f, 1.3f), (-0.35f, 1.95f), (-0.55f, 1.25f), (-1.05f, 1.7f), (-0.95f, 1.0f), (-1.5f, 1.0f), (-1.0f, 0.55f) };
                    var valleys = new[] { (0.7f, 0.95f), (0.3f, 1.05f), (0.1f, 1.05f), (-0.2f, 1.05f), (-0.45f, 1.0f), (-0.7f, 0.98f), (-0.82f, 0.86f), (-0.95f, 0.72f), (-1.0f, 0.6f) };
                    for (int i = 0; i < tips.Length; i++)
                    {
                        spikes.LineTo(f.P(tips[i].Item1, tips[i].Item2));
                        if (i < valleys.Length) spikes.LineTo(f.P(valleys[i].Item1, valleys[i].Item2));
                    }

                    spikes.LineTo(f.P(-0.9f, 0.2f));
                    spikes.QuadTo(f.P(0.0f, 0.62f), f.P(0.85f, 0.55f));
                    spikes.Close();
                    using var rounded = Shapes.RoundPolygon(f.L(0.06f), Points(spikes));
                    ink.Toon(c, rounded, col, 1f, 1f);
                    using var streak = Shapes.Curve(f.P(-0.3f, 0.8f), f.P(-0.32f, 1.3f), f.P(-0.35f, 1.75f));
                    ink.Line(c, streak, 0.8f, Palette.Gold);
                    break;
                }

                case HairStyle.PointedHat:
                {
                    using var cone = new SKPath();
                    cone.MoveTo(f.P(-0.85f, 0.58f));
                    cone.CubicTo(f.P(-0.7f, 1.4f), f.P(-0.6f, 2.0f), f.P(-1.2f, 2.35f));
                    cone.CubicTo(f.P(-0.2f, 2.2f), f.P(0.5f, 1.4f), f.P(0.8f, 0.62f));
                    cone.Close();
                    ink.Toon(c, cone, d.Kit.Shirt, 1f, 0.8f);
                    using var brim = Shapes.Oval(f.Cx - f.L(0.02f), f.Cy - f.L(0.58f), f.L(1.5f), f.L(0.2f));
                    ink.Toon(c, brim, Tone.Shade(d.Kit.Shirt, 0.4f), 0.8f, 0.6f);
                    using var bandArea = Shapes.Polygon(f.P(-1.2f, 0.95f), f.P(1.2f, 0.95f), f.P(1.2f, 0.7f), f.P(-1.2f, 0.7f));
                    using var band = Shapes.Intersect(cone, bandArea);
                    ink.Toon(c, band, d.Accent, 0.5f, 0.6f);
                    foreach (var (x, y, r) in new[] { (-0.2f, 1.3f, 0.13f), (-0.55f, 1.75f, 0.1f), (0.2f, 1.05f, 0.08f) })
                    {
                        using var st = Shapes.Star(f.Cx + f.L(x), f.Cy - f.L(y), f.L(r), f.L(r * 0.42f), 5, -90f, 1f);
                        ink.Toon(c, st, Palette.Gold, 0.4f, 0.5f);
                    }

                    break;
                }

                case HairStyle.Ponytail:
                {
                    Cap(s, f, col, 0.55f, fringe: true);
                    using var skull = HeadPainter.Skull(f, d.Head);
                    using var bandArea = Shapes.Polygon(f.P(-1.3f, 0.66f), f.P(1.3f, 0.9f), f.P(1.3f, 0.72f), f.P(-1.3f, 0.48f));
                    using var band = Shapes.Intersect(skull, bandArea);
                    ink.Toon(c, band, d.Accent2, 0.6f, 0.6f);
                    using var tie = Shapes.Circle(f.Cx - f.L(0.96f), f.Cy - f.L(0.5f), f.L(0.14f));
                    ink.Toon(c, tie, d.Accent, 0.6f, 0.6f);
                    break;
                }

                case HairStyle.HornedHelmet:
                {
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var horn = new SKPath();
                        float bx = side * 0.62f;
                        horn.MoveTo(f.P(bx - 0.18f, 0.78f));
                        horn.CubicTo(f.P(bx + side * 0.4f, 0.9f), f.P(bx + side * 0.65f, 1.25f), f.P(bx + side * 0.55f, 1.62f));
                        horn.CubicTo(f.P(bx + side * 0.3f, 1.3f), f.P(bx + side * 0.05f, 1.1f), f.P(bx + 0.18f * -side, 1.02f));
                        horn.Close();
                        ink.Toon(c, horn, Tone.Hex("F6EBD0"), 0.9f, 0.6f);
                    }

                    using var dome = new SKPath();
                    dome.AddArc(f.Box(-0.05f, 0.56f, 1.02f, 0.72f), 180, 180);
                    dome.Close();
                    ink.Toon(c, dome, Palette.Steel, 1f, 1f);
                    using var rim = Shapes.RoundRect(f.Box(-0.05f, 0.6f, 1.1f, 0.13f), f.L(0.1f));
                    ink.Toon(c, rim, Tone.Hex("B8860B"), 0.6f, 0.8f);
                    foreach (var x in new[] { -0.7f, -0.2f, 0.3f, 0.8f })
                    {
                        using var rivet = Shapes.Circle(f.Cx + f.L(x - 0.05f), f.Cy - f.L(0.6f), f.L(0.05f));
                        Ink.Fill(c, rivet, Palette.Gold);
                    }

                    using var nose = Shapes.RoundRect(f.Box(0.62f, 0.42f, 0.07f, 0.22f), f.L(0.05f));
                    ink.Toon(c, nose, Palette.Steel, 0.6f, 0.6f);
                    break;
                }

                case HairStyle.Mane:
                {
                    using var fringe = new SKPath();
                    fringe.MoveTo(f.P(-0.6f, 0.9f));
                    fringe.LineTo(f.P(0.9f, 1.05f));
                    fringe.LineTo(f.P(0.72f, 0.62f));
                    fringe.LineTo(f.P(0.5f, 0.8f));
                    fringe.LineTo(f.P(0.32f, 0.55f));
                    fringe.LineTo(f.P(0.1f, 0.78f));
                    fringe.LineTo(f.P(-0.2f, 0.55f));
                    fringe.Close();
                    using var rounded = Shapes.RoundPolygon(f.L(0.06f), Points(fringe));
                    ink.Toon(c, rounded, d.HairColour, 0.8f, 0.8f);
                    break;
                }

                case HairStyle.IceCrown:
                {
                    Cap(s, f, col, 0.6f, fringe: true);
                    using var band = Shapes.RoundRect(f.Box(-0.05f, 0.78f, 0.92f, 0.12f), f.L(0.08f));
                    ink.Toon(c, band, Palette.IceDeep, 0.6f, 0.8f);
                    foreach (var (x, h, w) in new[] { (-0.7f, 0.5f, 0.16f), (-0.35f, 0.8f, 0.2f), (0.05f, 1.05f, 0.22f), (0.45f, 0.75f, 0.2f), (0.78f, 0.45f, 0.15f) })
                    {
                        using var spike = Shapes.RoundPolygon(f.L(0.03f), f.P(x - w, 0.86f), f.P(x, 0.86f + h), f.P(x + w, 0.86f));
                        ink.Toon(c, spike, Palette.Ice, 0.8f, 1f);
                    }

                    using var gem = Shapes.RegularPolygon(f.Cx + f.L(0.05f), f.Cy - f.L(0.78f), f.L(0.11f), 4, 0f, 1f);
                    ink.Toon(c, gem, Palette.Gem, 0.5f, 1f);
                    break;
                }
            }

            BeardPainter.Moustache(s, f, d);
            if (d.Eyewear == Eyewear.Goggles) ForeheadGoggles(s, f, d);
        }

        /// <summary>A hair cap over the top of the skull, down to the ear, optionally with a fringe.</summary>
        private static void Cap(Sketch s, HeadFrame f, SKColor col, float line, bool fringe)
        {
            using var cap = new SKPath();
            cap.MoveTo(f.P(0.78f, line));
            cap.CubicTo(f.P(0.8f, 1.25f), f.P(-0.8f, 1.35f), f.P(-1.02f, 0.55f));
            cap.CubicTo(f.P(-1.1f, 0.2f), f.P(-1.0f, -0.05f), f.P(-0.86f, -0.22f));
            cap.LineTo(f.P(-0.62f, 0.2f));
            cap.CubicTo(f.P(-0.4f, line), f.P(0.2f, line + 0.02f), f.P(0.78f, line));
            cap.Close();
            s.Ink.Toon(s.Canvas, cap, col, 1f, 1f);
            if (!fringe) return;
            using var tuft = new SKPath();
            tuft.MoveTo(f.P(0.1f, line + 0.25f));
            tuft.QuadTo(f.P(0.55f, line + 0.3f), f.P(0.92f, line - 0.12f));
            tuft.QuadTo(f.P(0.6f, line + 0.04f), f.P(0.42f, line - 0.02f));
            tuft.QuadTo(f.P(0.3f, line + 0.1f), f.P(0.1f, line + 0.25f));
            tuft.Close();
            s.Ink.Toon(s.Canvas, tuft, col, 0.7f, 0.8f);
        }

        private static void ForeheadGoggles(Sketch s, HeadFrame f, CharacterDesign d)
        {
            var c = s.Canvas;
            using var strap = Shapes.Curve(f.P(-0.95f, 0.4f), f.P(-0.2f, 0.62f), f.P(0.6f, 0.66f));
            s.Ink.Line(c, strap, 2.6f);
            s.Ink.Line(c, strap, 1.6f, Tone.Hex("6B4A3A"));
            foreach (var (x, r) in new[] { (0.35f, 0.2f), (0.78f, 0.16f) })
            {
                using var lens = Shapes.Circle(f.Cx + f.L(x), f.Cy - f.L(0.68f), f.L(r));
                s.Ink.Toon(c, lens, d.Accent2, 0.6f, 0.2f);
                using var glass = Shapes.Circle(f.Cx + f.L(x), f.Cy - f.L(0.68f), f.L(r * 0.66f));
                Ink.Fill(c, glass, Tone.Hex("9FD8FF"));
                s.Ink.Gloss(c, f.Cx + f.L(x - r * 0.25f), f.Cy - f.L(0.72f), f.L(r * 0.2f), f.L(r * 0.12f), -30f, 0.9f);
            }
        }

        private static SKPoint[] Points(SKPath path)
        {
            var pts = path.Points;
            // A closed path repeats its start; RoundPolygon wants each corner once.
            if (pts.Length > 1 && pts[0] == pts[^1]) return pts[..^1];
            return pts;
        }
    }
}
