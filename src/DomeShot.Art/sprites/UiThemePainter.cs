/*
 * Draws the interface pieces from a handful of parametrised painters. The constructor registers
 * ids with painting delegates, running over colour tables for the buttons, bar fills and rarity
 * frames, so one painter serves many ids. Pieces that stretch get their canvas from Sliced, which
 * stores the borders; the others use Sketch.Ui directly and keep a fixed size. In the stretchable
 * ones the drawn coordinates and the border numbers depend on each other: corners and ornaments
 * should stay inside the borders, or they distort when the piece is resized.
 */
using System.Numerics;
using DomeShot.Art.Painting;
using SkiaSharp;

namespace DomeShot.Art.Sprites
{
    /// <summary>
    /// The interface theme: panels, ribbons, buttons by role, tabs, bars, frames, toggles, sliders, checkboxes.
    /// Every stretchable piece carries its nine-slice borders (left, bottom, right, top).
    /// </summary>
    public sealed class UiThemePainter : SpritePainter
    {
        /// <summary>
        /// The name becomes part of the sprite id. The order matters too, because the round buttons
        /// pick their colours from this table by index.
        /// </summary>
        private static readonly (string Name, SKColor Face)[] ButtonRoles =
        {
            ("green", Tone.Hex("4CCB3A")),
            ("blue", Tone.Hex("2F93F2")),
            ("orange", Tone.Hex("FF9A1F")),
            ("gold", Tone.Hex("FFC629")),
            ("red", Tone.Hex("F0453C")),
            ("violet", Tone.Hex("9B57F0")),
            ("grey", Tone.Hex("9CA3BC")),
        };

        /// <summary>
        /// Each entry becomes one sprite, "ui/bar/fill/" plus its name.
        /// </summary>
        private static readonly (string Name, SKColor Face)[] Fills =
        {
            ("green", Tone.Hex("5BD83F")), ("blue", Tone.Hex("3AA2FF")), ("gold", Tone.Hex("FFC629")),
            ("red", Tone.Hex("F3473C")), ("violet", Tone.Hex("A764FF")), ("cyan", Tone.Hex("3EE0F0")),
        };

        /// <summary>
        /// Face is the outer colour and Trim the lighter field inside it; the "rarity/main" frames
        /// swap the two. The name goes into the ids and also decides which frame gets sparkles.
        /// </summary>
        private static readonly (string Name, SKColor Face, SKColor Trim)[] Rarities =
        {
            ("simple", Tone.Hex("8FA3C4"), Tone.Hex("DCE6F5")),
            ("rare", Tone.Hex("2F93F2"), Tone.Hex("A6E1FF")),
            ("epic", Tone.Hex("A450F5"), Tone.Hex("E3B8FF")),
            ("legendary", Tone.Hex("FFAF1A"), Tone.Hex("FFF0A0")),
        };

        public UiThemePainter()
        {
            Add("ui/panel", () => Panel("ui/panel", Palette.PanelFace));
            Add("ui/panel/light", () => Panel("ui/panel/light", Tone.Hex("FFF6E4")));
            Add("ui/panel/dark", () => Panel("ui/panel/dark", Tone.Hex("3A3670")));
            // The sandbox store's purchase sheet: a plain grey, so it never passes for one of the game's windows.
            Add("ui/panel/sandbox_sheet", () => Panel("ui/panel/sandbox_sheet", Tone.Hex("D9DCE1")));
            Add("ui/panel/inner", Inner);
            Add("ui/card", Card);
            Add("ui/ribbon", () => Ribbon("ui/ribbon", Tone.Hex("F0453C")));
            Add("ui/ribbon/blue", () => Ribbon("ui/ribbon/blue", Tone.Hex("2F93F2")));
            Add("ui/ribbon/gold", () => Ribbon("ui/ribbon/gold", Tone.Hex("FFB21E")));
            Add("ui/ribbon/green", () => Ribbon("ui/ribbon/green", Tone.Hex("4CCB3A")));
            // Each role gives two ids, normal and pressed, painted from the same face colour; the
            // pressed look is worked out in Button, so the table holds no second colour.
            foreach (var (name, face) in ButtonRoles)
            {
                var n = name;
                var f = face;
                Add("ui/button/" + n, () => Button("ui/button/" + n, f, false));
                Add("ui/button/" + n + "/pressed", () => Button("ui/button/" + n + "/pressed", f, true));
            }

            Add("ui/button/close", () => Close("ui/button/close", false));
            Add("ui/button/close/pressed", () => Close("ui/button/close/pressed", true));
            // Indices 0, 1, 2 and 4 are green, blue, orange and red. Inserting or moving a row in
            // ButtonRoles changes which round buttons exist.
            foreach (var (name, face) in new[] { ButtonRoles[0], ButtonRoles[1], ButtonRoles[2], ButtonRoles[4] })
            {
                var n = name;
                var f = face;
                Add("ui/button/round/" + n, () => Round("ui/button/round/" + n, f, false));
                Add("ui/button/round/" + n + "/pressed", () => Round("ui/button/round/" + n + "/pressed", f, true));
            }

            Add("ui/arrow/left", () => Arrow("ui/arrow/left", true));
            Add("ui/arrow/right", () => Arrow("ui/arrow/right", false));
            Add("ui/tab/on", () => Tab("ui/tab/on", true));
            Add("ui/tab/off", () => Tab("ui/tab/off", false));
            Add("ui/bar/frame", BarFrame);
            foreach (var (name, face) in Fills)
            {
                var n = name;
                var f = face;
                Add("ui/bar/fill/" + n, () => BarFill("ui/bar/fill/" + n, f));
            }

            Add("ui/frame", () => Frame("ui/frame", Tone.Hex("FFFFFF"), Tone.Hex("D7E3F7"), false));
            foreach (var (name, face, trim) in Rarities)
            {
                var n = name;
                var f = face;
                var t = trim;
                // Sparkles depend on the name being exactly "legendary"; renaming that rarity in
                // the table would drop them without an error.
                Add("ui/frame/" + n, () => Frame("ui/frame/" + n, f, t, n == "legendary"));
                // The character card's rarity strip: a bar of the rarity's colour and its framed badge.
                Add("rarity/bar/" + n, () => BarFill("rarity/bar/" + n, f));
                Add("rarity/back/" + n, () => Frame("rarity/back/" + n, f, t, false));
                // Face and trim are passed the other way round, so the badge has a light border
                // around a field of the rarity's strong colour, the reverse of the back frame.
                Add("rarity/main/" + n, () => Frame("rarity/main/" + n, t, f, true));
            }

            Add("ui/toggle/on", () => ToggleTrack("ui/toggle/on", Tone.Hex("4CCB3A")));
            Add("ui/toggle/off", () => ToggleTrack("ui/toggle/off", Tone.Hex("8E94AE")));
            Add("ui/toggle/knob", () => Knob("ui/toggle/knob", 80));
            Add("ui/slider/track", SliderTrack);
            // Reuses the bar fill's shape, so a change to BarFill also shows on the sliders and
            // the rarity strips.
            Add("ui/slider/fill", () => BarFill("ui/slider/fill", Tone.Hex("3AA2FF")));
            Add("ui/slider/knob", () => Knob("ui/slider/knob", 72));
            Add("ui/checkbox/off", () => Checkbox("ui/checkbox/off", false));
            Add("ui/checkbox/on", () => Checkbox("ui/checkbox/on", true));
            Add("ui/badge/red", Badge);
            Add("ui/badge/count", CountBadge);
            Add("ui/counter", Counter);
            Add("ui/reward_badge", RewardBadge);
            Add("ui/bubble", Bubble);
            Add("ui/divider", Divider);
            Add("ui/shine", Shine);
            Add("ui/loading_circle", LoadingCircle);
        }

        /// <summary>
        /// Makes a canvas with nine-slice borders in the order left, bottom, right, top, unlike
        /// SKRect, which goes left, top, right, bottom. Left + right must stay below w and bottom +
        /// top below h to leave a middle that can stretch: the panel's 60 + 60 of 192 leaves 72
        /// across. Where bottom and top are 0, as on the ribbon, there are no fixed strips above
        /// and below.
        /// </summary>
        private static Sketch Sliced(string id, int w, int h, float left, float bottom, float right, float top)
        {
            var sk = Sketch.Ui(id, w, h);
            sk.Slice = new Vector4(left, bottom, right, top);
            return sk;
        }

        private static SpriteImage Panel(string id, SKColor face)
        {
            return Sketch.Paint(Sliced(id, 192, 192, 60, 68, 60, 60), s =>
            {
                // The body stops 16 above the canvas bottom but 6 below its top, which leaves room
                // underneath for the depth and shadow.
                var rect = new SKRect(8, 6, 184, 176);
                Chunky.Body(s.Canvas, s.Ink, rect, new ChunkyStyle(face, 36, 12, 10, 0.18f));
                // The rim is inset by 10, and by 22 at the bottom; the extra 12 equals the 12
                // given to ChunkyStyle. Its bottom corners begin to curve at y = 126, which is 66
                // from the canvas edge and so inside the bottom border of 68.
                var inner = new SKRect(rect.Left + 10, rect.Top + 10, rect.Right - 10, rect.Bottom - 22);
                using var rim = Shapes.RoundRect(inner, 28);
                // The stroke width follows the ink's outline, so the rim keeps its proportion to
                // the other lines if that changes.
                using var p = new SKPaint { Color = Tone.WithAlpha(Tone.Light(face, 1.2f), 0.5f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ink.Outline * 0.6f };
                s.Canvas.DrawPath(rim, p);
            });
        }

        private static SpriteImage Inner()
        {
            // The corners end 28 from the canvas edge (4 + 24), inside the borders of 30.
            return Sketch.Paint(Sliced("ui/panel/inner", 96, 96, 30, 30, 30, 30), s =>
                Chunky.Well(s.Canvas, s.Ink, new SKRect(4, 4, 92, 92), Tone.Hex("2D4A9C"), 24));
        }

        private static SpriteImage Card()
        {
            return Sketch.Paint(Sliced("ui/card", 160, 200, 44, 52, 44, 64), s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(6, 4, 154, 188);
                Chunky.Body(c, s.Ink, rect, new ChunkyStyle(Tone.Hex("FFF6E4"), 26, 10, 8, 0f, false));
                using var header = Shapes.RoundRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 48), 26);
                c.Save();
                using var face = Shapes.RoundRect(rect, 26);
                // The clip holds the header band to the card's rounded face, so the band needs no
                // matching corners of its own.
                c.ClipPath(face, SKClipOperation.Intersect, true);
                // The band is 30 too large to the left, top and right, which pushes its own
                // rounded corners outside the clip. What remains is a straight lower edge at y =
                // 52, within the top border of 64, so the header keeps its height when the card
                // stretches.
                using var band = Shapes.RoundRect(new SKRect(rect.Left - 30, rect.Top - 30, rect.Right + 30, rect.Top + 48), 20);
                s.Ink.Toon(c, band, Tone.Hex("FFC629"), 0.6f, 1f, false);
                c.Restore();
                using var line = new SKPath();
                line.MoveTo(rect.Left, rect.Top + 48);
                line.LineTo(rect.Right, rect.Top + 48);
                s.Ink.Line(c, line, 0.8f);
                // The band was painted over the inner half of the card's outline, so the outline
                // is drawn again on top.
                s.Ink.Stroke(c, face);
            });
        }

        private static SpriteImage Ribbon(string id, SKColor face)
        {
            // With side borders of 120, the tails, which reach in to x = 92 and 324, keep their
            // shape while the 176 pixels between the borders stretch.
            return Sketch.Paint(Sliced(id, 416, 128, 120, 0, 120, 0), s =>
            {
                var c = s.Canvas;
                var tail = Tone.Shade(face, 1.2f);
                // One pass for each tail, mirrored about x = 208. The tails come before the band,
                // which covers their inner 32 pixels.
                foreach (var side in new[] { -1, 1 })
                {
                    float x0 = side < 0 ? 8 : 408;
                    float x1 = side < 0 ? 92 : 324;
                    using var t = Shapes.RoundPolygon(5f,
                        new SKPoint(x0, 40), new SKPoint(x1, 40), new SKPoint(x1, 112), new SKPoint(x0, 112), new SKPoint(x0 - side * -26, 76));
                    s.Ink.Toon(c, t, tail, 0.8f, 0.4f);
                    // The small triangle below the band's edge is shaded twice as strongly as the
                    // tail, so the cloth seems to fold behind the band.
                    using var fold = Shapes.Polygon(new SKPoint(side < 0 ? 70 : 346, 96), new SKPoint(x1, 96), new SKPoint(x1, 112));
                    s.Ink.Flat(c, fold, Tone.Shade(face, 2.4f));
                }

                using var band = new SKPath();
                band.MoveTo(60, 22);
                // The control point lies 16 above the ends, so the edge rises by 8 in the middle.
                // The lower edge repeats the same curve 74 further down, which keeps the band
                // equally high along its length.
                band.QuadTo(208, 6, 356, 22);
                band.LineTo(356, 96);
                band.QuadTo(208, 80, 60, 96);
                band.Close();
                s.Ink.Toon(c, band, face, 1f, 1f);
                using var gloss = new SKPath();
                gloss.MoveTo(80, 34);
                gloss.QuadTo(208, 20, 336, 34);
                s.Ink.Line(c, gloss, 1.1f, Tone.WithAlpha(Palette.White, 0.55f));
            });
        }

        private static SpriteImage Button(string id, SKColor face, bool pressed)
        {
            // The pressed state squashes: the face drops onto its lip and the drop shadow goes.
            return Sketch.Paint(Sliced(id, 224, 112, 52, 52, 52, 44), s =>
            {
                // Both states share the bottom edge at y = 100 and only the top moves, from 4 to
                // 14. Canvas and borders are the same too, so swapping the sprites doesn't shift
                // the layout. The pressed corner ends at 14 + 30 = 44, exactly the top border.
                var rect = pressed ? new SKRect(6, 14, 218, 100) : new SKRect(6, 4, 218, 100);
                var style = pressed
                    ? new ChunkyStyle(Tone.Shade(face, 0.25f), 30, 4, 3, 0.4f)
                    : new ChunkyStyle(face, 30, 12, 8, 0.42f);
                Chunky.Body(s.Canvas, s.Ink, rect, style);
            });
        }

        /// <summary>
        /// Paints a round button on a square canvas of the given size, which must match the canvas
        /// the caller made. It works from back to front: shadow, base, face, light, gloss and
        /// outline. Close puts its cross on top of the result.
        /// </summary>
        private static void PaintRound(Sketch s, SKColor face, bool pressed, float size)
        {
            var c = s.Canvas;
            float cx = size / 2, r = size / 2 - 8;
            // Pressing lowers the face by 5, and the lip shrinks by 5 as well (8 to 3), so the
            // base disk stays at size / 2 + 5 in both states and only the face moves.
            float cy = pressed ? size / 2 + 2 : size / 2 - 3;
            if (!pressed)
            {
                using var sp = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, 0.4f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
                c.DrawCircle(cx + 1, cy + 7, r, sp);
            }

            float lip = pressed ? 3 : 8;
            using var baseDisk = Shapes.Circle(cx, cy + lip, r);
            Ink.Fill(c, baseDisk, Tone.Shade(face, 1.5f));
            using var disk = Shapes.Circle(cx, cy, r);
            Ink.Fill(c, disk, pressed ? Tone.Shade(face, 0.25f) : face);
            c.Save();
            // The highlight oval is wider than the button and rises above it; the clip cuts it to
            // the face, leaving a lighter upper part that ends just below the centre.
            c.ClipPath(disk, SKClipOperation.Intersect, true);
            using var top = Shapes.Oval(cx, cy - r * 0.55f, r * 1.2f, r * 0.7f);
            Ink.Fill(c, top, Tone.Light(face, 0.5f));
            c.Restore();
            s.Ink.Gloss(c, cx - r * 0.38f, cy - r * 0.5f, r * 0.22f, r * 0.11f, -30f, 0.7f);
            // The outline runs around face and base together. Stroking each disk alone would draw
            // a line between the face and its lip.
            using var whole = Shapes.Union(baseDisk, disk);
            s.Ink.Stroke(c, whole);
        }

        private static SpriteImage Close(string id, bool pressed)
        {
            return Sketch.Paint(Sketch.Ui(id, 104, 104), s =>
            {
                PaintRound(s, Tone.Hex("F0453C"), pressed, 104);
                // Has to equal the face centre that PaintRound works out for size 104: 52 + 2
                // pressed, 52 - 3 otherwise. If they differ, the cross slips off the middle.
                float cy = pressed ? 54 : 49;
                using var x1 = Shapes.Capsule(new SKPoint(36, cy - 15), new SKPoint(68, cy + 15), 8, 8);
                using var x2 = Shapes.Capsule(new SKPoint(68, cy - 15), new SKPoint(36, cy + 15), 8, 8);
                // Joining the two bars gives the cross one outline, with no lines where they meet.
                using var cross = Shapes.Union(x1, x2);
                s.Ink.Toon(s.Canvas, cross, Palette.White, 0.5f, 0f);
            });
        }

        private static SpriteImage Round(string id, SKColor face, bool pressed)
        {
            // The size is given to the canvas and to PaintRound; the two have to agree for the
            // button to be centred.
            return Sketch.Paint(Sketch.Ui(id, 120, 120), s => PaintRound(s, face, pressed, 120));
        }

        private static SpriteImage Arrow(string id, bool left)
        {
            return Sketch.Paint(Sketch.Ui(id, 112, 112), s =>
            {
                var c = s.Canvas;
                // The arrow is drawn pointing right and mirrored for the left. Together the two
                // calls map x to 112 - x, so the tip goes from 98 to 14. In the other order the
                // picture would land outside the canvas.
                if (left)
                {
                    c.Translate(112, 0);
                    c.Scale(-1, 1);
                }

                using var arrow = Shapes.RoundPolygon(8f, new SKPoint(22, 34), new SKPoint(56, 34), new SKPoint(56, 12), new SKPoint(98, 54),
                    new SKPoint(56, 96), new SKPoint(56, 74), new SKPoint(22, 74));
                // The shadow shares the mirrored canvas, so it falls 2 to the right on the right
                // arrow and 2 to the left on the left one.
                using var shadow = Shapes.Transformed(arrow, SKMatrix.CreateTranslation(2, 6));
                Ink.Fill(c, shadow, Tone.WithAlpha(Palette.ShadowInk, 0.35f));
                s.Ink.Toon(c, arrow, Tone.Hex("FFC629"), 1f, 1f);
            });
        }

        private static SpriteImage Tab(string id, bool on)
        {
            return Sketch.Paint(Sliced(id, 192, 104, 44, 8, 44, 44), s =>
            {
                var c = s.Canvas;
                // The active tab has the same cream as "ui/panel/light", so the two can read as
                // one surface.
                var face = on ? Tone.Hex("FFF6E4") : Tone.Hex("3B66C9");
                // The inactive tab starts 12 lower on the same canvas, so the active one stands
                // taller without a different sprite size.
                float top = on ? 6 : 18;
                using var tab = new SKPath();
                // Just the top corners are rounded. The sides run straight down to the canvas edge
                // at y = 104, so the tab can meet whatever is placed beneath it without a gap.
                tab.MoveTo(6, 104);
                tab.LineTo(6, top + 28);
                tab.QuadTo(6, top, 34, top);
                tab.LineTo(158, top);
                tab.QuadTo(186, top, 186, top + 28);
                tab.LineTo(186, 104);
                tab.Close();
                s.Ink.Toon(c, tab, face, on ? 0.4f : 0.8f, 1f);
            });
        }

        private static SpriteImage BarFrame()
        {
            // The well is 48 high and its radius is 24, half of that, so the ends are full half
            // circles.
            return Sketch.Paint(Sliced("ui/bar/frame", 256, 56, 26, 24, 26, 24), s =>
                Chunky.Well(s.Canvas, s.Ink, new SKRect(4, 4, 252, 52), Tone.Hex("2A2456"), 24));
        }

        private static SpriteImage BarFill(string id, SKColor face)
        {
            // The side borders of 20 cover exactly the round ends (2 + 18), so the caps keep their
            // shape while the bar grows in length.
            return Sketch.Paint(Sliced(id, 256, 40, 20, 0, 20, 0), s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(2, 2, 254, 38);
                using var bar = Shapes.RoundRect(rect, 18);
                Ink.Fill(c, bar, face);
                c.Save();
                c.ClipPath(bar, SKClipOperation.Intersect, true);
                // The shaded lower part starts 4 below the middle and is 10 wider than the bar on
                // each side, so its own corners fall outside the clip and its top edge runs
                // straight across.
                using var low = Shapes.RoundRect(new SKRect(rect.Left - 10, rect.MidY + 4, rect.Right + 10, rect.Bottom + 10), 10);
                Ink.Fill(c, low, Tone.Shade(face, 0.8f));
                c.Restore();
                using var gloss = Shapes.RoundRect(new SKRect(16, 8, 240, 15), 3.5f);
                Ink.Fill(c, gloss, Tone.WithAlpha(Palette.White, 0.6f));
            });
        }

        private static SpriteImage Frame(string id, SKColor face, SKColor trim, bool sparkle)
        {
            return Sketch.Paint(Sliced(id, 160, 160, 44, 48, 44, 44), s =>
            {
                var c = s.Canvas;
                var rect = new SKRect(6, 4, 154, 150);
                Chunky.Body(c, s.Ink, rect, new ChunkyStyle(face, 30, 8, 6, 0.3f, false));
                // Leaves a border of 14 around the field and 22 at the bottom; the extra 8 equals
                // the 8 given to ChunkyStyle.
                var inner = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, rect.Bottom - 22);
                using var well = Shapes.RoundRect(inner, 18);
                // The light centre sits 10 above the field's middle. With a field 120 wide the
                // radius is 90, and the lower corners are about 88 away, so they come out in
                // nearly the full trim colour.
                using var shader = SKShader.CreateRadialGradient(new SKPoint(inner.MidX, inner.MidY - 10), inner.Width * 0.75f,
                    new[] { Tone.Light(trim, 0.6f), trim }, null, SKShaderTileMode.Clamp);
                using var wp = new SKPaint { Shader = shader, IsAntialias = true };
                c.DrawPath(well, wp);
                s.Ink.Stroke(c, well, 0.8f);
                if (sparkle)
                {
                    // The stars lie in two opposite corners, within the nine-slice borders: the
                    // first ends at 22 + 12 = 34, short of 44, and the second starts at x = 128,
                    // past 116. Moved further in, they would stretch with the frame.
                    foreach (var (x, y, r) in new[] { (22f, 22f, 12f), (138f, 126f, 10f) })
                    {
                        using var st = Shapes.Star(x, y, r, r * 0.32f, 4, -90f, 1f);
                        s.Ink.Toon(c, st, Palette.White, 0.3f, 0f);
                    }
                }
            });
        }

        private static SpriteImage ToggleTrack(string id, SKColor face)
        {
            // Has no borders, so the track is meant for its own 168 x 88 proportions; the radius
            // of 36 is half the well's height and rounds the ends fully.
            return Sketch.Paint(Sketch.Ui(id, 168, 88), s =>
            {
                var c = s.Canvas;
                Chunky.Well(c, s.Ink, new SKRect(6, 8, 162, 80), face, 36);
                using var gloss = Shapes.RoundRect(new SKRect(30, 18, 138, 26), 4);
                Ink.Fill(c, gloss, Tone.WithAlpha(Palette.White, 0.35f));
            });
        }

        private static SpriteImage Knob(string id, int size)
        {
            return Sketch.Paint(Sketch.Ui(id, size, size), s =>
            {
                var c = s.Canvas;
                // Leaves 7 pixels around the knob for its outline and shadow: radius 33 at size
                // 80, 29 at size 72.
                float r = size / 2f - 7;
                using var sp = new SKPaint { Color = Tone.WithAlpha(Palette.ShadowInk, 0.35f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
                // The shadow is drawn first and sits 5 lower than the knob, so a soft edge of it
                // shows below.
                c.DrawCircle(size / 2f + 1, size / 2f + 4, r, sp);
                using var knob = Shapes.Circle(size / 2f, size / 2f - 1, r);
                s.Ink.Toon(c, knob, Palette.White, 1f, 0f);
                s.Ink.Gloss(c, size / 2f - r * 0.35f, size / 2f - r * 0.45f, r * 0.25f, r * 0.13f, -30f, 1f);
            });
        }

        private static SpriteImage SliderTrack()
        {
            return Sketch.Paint(Sliced("ui/slider/track", 256, 44, 22, 20, 22, 20), s =>
                Chunky.Well(s.Canvas, s.Ink, new SKRect(4, 4, 252, 40), Tone.Hex("2A2456"), 18));
        }

        private static SpriteImage Checkbox(string id, bool on)
        {
            return Sketch.Paint(Sketch.Ui(id, 88, 88), s =>
            {
                var c = s.Canvas;
                Chunky.Well(c, s.Ink, new SKRect(8, 10, 80, 80), Tone.Hex("FFF6E4"), 16);
                // Both states have painted the same box by now, so switching between them changes
                // nothing but the tick.
                if (!on) return;
                using var tick = new SKPath();
                tick.MoveTo(22, 44);
                tick.LineTo(38, 62);
                tick.LineTo(70, 18);
                // The tick is stroked twice along one path: 18 wide in the dark outline colour,
                // then 10 wide in green, which leaves a dark edge of 4 on either side.
                using var outline = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                c.DrawPath(tick, outline);
                using var green = new SKPaint { Color = Tone.Hex("4CCB3A"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                c.DrawPath(tick, green);
            });
        }

        private static SpriteImage Badge()
        {
            return Sketch.Paint(Sketch.Ui("ui/badge/red", 56, 56), s =>
            {
                var c = s.Canvas;
                using var disk = Shapes.Circle(28, 28, 22);
                s.Ink.Toon(c, disk, Palette.Red, 0.8f, 1f);
                // The stem of the exclamation mark narrows from 4.5 to 3.5 and ends at y = 33.5.
                // The dot begins at 34.5, so a gap of one pixel keeps them apart.
                using var bar = Shapes.Capsule(new SKPoint(28, 16), new SKPoint(28, 30), 4.5f, 3.5f);
                Ink.Fill(c, bar, Palette.White);
                using var dot = Shapes.Circle(28, 39, 4.5f);
                Ink.Fill(c, dot, Palette.White);
            });
        }

        // The red disk alone, for a number written over it.
        private static SpriteImage CountBadge()
        {
            return Sketch.Paint(Sketch.Ui("ui/badge/count", 56, 56), s =>
            {
                // Same centre, radius and canvas as the disk of "ui/badge/red", so one badge can
                // replace the other without moving.
                using var disk = Shapes.Circle(28, 28, 22);
                s.Ink.Toon(s.Canvas, disk, Palette.Red, 0.8f, 1f);
            });
        }

        private static SpriteImage Counter()
        {
            // The well is 60 high with a radius of 30, giving fully rounded ends.
            return Sketch.Paint(Sliced("ui/counter", 224, 72, 36, 32, 36, 32), s =>
                Chunky.Well(s.Canvas, s.Ink, new SKRect(6, 6, 218, 66), Tone.Hex("2A2456"), 30));
        }

        // The "+N" pill that pops up on a lobby counter while its reward flies in: warm green, the shine on top.
        private static SpriteImage RewardBadge()
        {
            // Height and borders equal those of "ui/counter", so both stretch alike and the pill
            // matches the counter in height.
            return Sketch.Paint(Sliced("ui/reward_badge", 160, 72, 36, 32, 36, 32), s =>
            {
                using var pill = Shapes.RoundRect(new SKRect(6, 6, 154, 64), 29);
                s.Ink.Toon(s.Canvas, pill, Tone.Hex("4CCB3A"), 0.8f, 1f);
            });
        }

        private static SpriteImage Bubble()
        {
            return Sketch.Paint(Sliced("ui/bubble", 192, 152, 48, 64, 48, 40), s =>
            {
                var c = s.Canvas;
                using var body = Shapes.RoundRect(new SKRect(6, 6, 186, 112), 38);
                // The tail starts at y = 100, 12 above the body's lower edge, so the two overlap
                // and the union has one outline without a seam. The bottom border of 64 begins at
                // y = 88 and takes in the whole tail, so extra height doesn't lengthen it.
                using var tail = Shapes.RoundPolygon(4f, new SKPoint(50, 100), new SKPoint(88, 100), new SKPoint(40, 146));
                using var bubble = Shapes.Union(body, tail);
                s.Ink.Toon(c, bubble, Palette.White, 0.5f, 0f);
            });
        }

        private static SpriteImage Divider()
        {
            return Sketch.Paint(Sliced("ui/divider", 128, 20, 16, 0, 16, 0), s =>
            {
                // The bar is 10 high with a radius of 5, and its round ends finish at x = 9 and
                // 119, inside the side borders of 16.
                using var bar = Shapes.RoundRect(new SKRect(4, 5, 124, 15), 5);
                s.Ink.Flat(s.Canvas, bar, Tone.Hex("2D4A9C"));
            });
        }

        private static SpriteImage Shine()
        {
            return Sketch.Paint(Sketch.Ui("ui/shine", 128, 256), s =>
            {
                // Fades from clear to alpha 170 at x = 64 and back. The clear ends are white with
                // zero alpha rather than transparent black, which would grey the edges as the
                // colours blend.
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(128, 0),
                    new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
                using var p = new SKPaint { Shader = shader, IsAntialias = true };
                // A slanted strip 88 wide whose lower end is shifted 40 to the left, which gives
                // the streak its tilt.
                using var band = Shapes.Polygon(new SKPoint(40, 0), new SKPoint(128, 0), new SKPoint(88, 256), new SKPoint(0, 256));
                s.Canvas.DrawPath(band, p);
            });
        }
    
        // Twelve dots round a ring, fading and shrinking behind the leader, so a turn in steps reads as a spin.
        private static SpriteImage LoadingCircle()
        {
            return Sketch.Paint(Sketch.Ui("ui/loading_circle", 192, 192), s =>
            {
                var c = s.Canvas;
                for (int k = 0; k < 12; k++)
                {
                    // Steps of 30 degrees from the right-hand side. Because the sine is subtracted
                    // and y grows downwards, the followers trail anticlockwise, so the ring looks
                    // right when it turns clockwise.
                    float a = k * MathF.PI / 6f;
                    // Falls from 1 at the leader to 1/12 at the last dot. The radius goes from 17
                    // to about 9.7 and the alpha from 255 to 85, so the last dot is still visible.
                    float fade = 1f - k / 12f;
                    using var dot = Shapes.Circle(96 + 70 * MathF.Cos(a), 96 - 70 * MathF.Sin(a), 9f + 8f * fade);
                    s.Ink.Toon(c, dot, Palette.White.WithAlpha((byte)(70 + 185 * fade)), 0.5f, 0f);
                }
            });
        }
}
}
