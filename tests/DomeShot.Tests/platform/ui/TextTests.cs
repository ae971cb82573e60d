/*
 * Checks line breaking, best fit, measured size and the draw commands of the text component. The
 * wrapping, fitting and size tests read their results straight after setting the properties, with
 * no Step, so the layout has to be brought up to date on request. The drawing tests do call Step
 * and then pick the text commands out of the scene's draw list, in a window at half the reference
 * size. The estimated measurer makes every width and height a matter of simple arithmetic.
 */
using System.Numerics;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    /// <summary>With the estimated measurer a character is 0.55 of the font size wide and a line 1.2 high.</summary>
    public class TextTests
    {
        private const string Fox = "the quick brown fox jumps over the lazy dog";

        private static Text Label(UiScene ui, Vector2 size, string value, float fontSize = 20f)
        {
            RectTransform rt = UiScene.Box("label", ui.Root, new Vector2(500f, 500f), size);
            var text = UiScene.Add<Text>(rt);
            text.FontSize = fontSize;
            text.Value = value;
            return text;
        }

        [Fact]
        public void Wraps_by_words_and_keeps_explicit_line_breaks()
        {
            using var ui = new UiScene();
            Text text = Label(ui, new Vector2(300f, 200f), Fox);
            // At 20 pixels a character is 11 wide, so 27 fit in 300. The first line has 25, and
            // adding " over" would make 30. The space at the break belongs to neither line.
            Assert.Equal(2, text.LineCount);
            Assert.Equal("the quick brown fox jumps", text.GetLineText(0));
            Assert.Equal("over the lazy dog", text.GetLineText(1));

            text.Value = "one\ntwo three";
            Assert.Equal(2, text.LineCount);
            Assert.Equal("two three", text.GetLineText(1));

            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.Value = Fox;
            Assert.Equal(1, text.LineCount);

            // A word wider than the line breaks between characters.
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            text.Value = new string('w', 40);
            Assert.Equal(2, text.LineCount);
            // The same limit of 27 characters applies inside a word, leaving 40 - 27 = 13 for the
            // second line.
            Assert.Equal(27, text.GetLineText(0).Length);
            Assert.Equal(13, text.GetLineText(1).Length);
        }

        [Fact]
        public void Best_fit_shrinks_the_font_to_the_largest_size_that_fits()
        {
            using var ui = new UiScene();
            Text text = Label(ui, new Vector2(300f, 50f), Fox);
            text.BestFit = true;
            text.MinFontSize = 10f;
            text.MaxFontSize = 40f;
            // 20 px: two lines of 24 fit in 50; 21 px: two lines of 25.2 do not.
            Assert.Equal(20f, text.FittedFontSize);

            text.Value = "short";
            // At the maximum of 40 the word is 110 wide and 48 high, which fits, so the fit goes
            // no further.
            Assert.Equal(40f, text.FittedFontSize);

            // A single long word shrinks rather than breaking.
            text.Value = "incomprehensibilities";
            // 300 / 11.55 is about 25.97, and the result is rounded down to the whole size 25.
            Assert.Equal(MathF.Floor(300f / (21 * 0.55f)), text.FittedFontSize);

            // Three times the fox fits at 12 in three lines; six times fits nowhere and takes the minimum.
            text.Value = string.Join(' ', Fox, Fox, Fox);
            // At 12 a line holds 45 characters, enough for one 43 character fox, and three lines
            // take 43.2 of the 50. At 13 a line holds only 41, so the 131 characters need a fourth
            // line and 62.4 pixels.
            Assert.Equal(12f, text.FittedFontSize);
            text.Value = string.Join(' ', Fox, Fox, Fox, Fox, Fox, Fox);
            // Even at 10 the 263 characters need at least five lines of 12, which is 60 against
            // 50.
            Assert.Equal(10f, text.FittedFontSize);
        }

        [Fact]
        public void The_laid_out_size_tells_a_text_that_spills_out_of_its_box_even_at_its_smallest_size()
        {
            using var ui = new UiScene();
            Text text = Label(ui, new Vector2(300f, 50f), Fox);
            text.BestFit = true;
            text.MinFontSize = 10f;
            text.MaxFontSize = 40f;
            Assert.True(text.LaidOutSize.X <= 300f && text.LaidOutSize.Y <= 50f);

            text.Value = string.Join(' ', Fox, Fox, Fox, Fox, Fox, Fox);
            // The fit stops at the minimum size without cutting anything off, so the measured
            // height is how a caller can notice the spill.
            Assert.True(text.LaidOutSize.Y > 50f);

            text.BestFit = false;
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.FontSize = 40f;
            text.Value = "incomprehensibilities";
            // 21 characters at 22 pixels are 462 wide, and Overflow keeps them on one line.
            Assert.True(text.LaidOutSize.X > 300f);
        }

        [Fact]
        public void Draws_lines_aligned_in_the_rect_with_rich_text_colours()
        {
            using var ui = new UiScene(960, 540);
            Text text = Label(ui, new Vector2(400f, 200f), "<color=#FF0000>red</color> plain\nsecond");
            text.Alignment = TextAnchor.MiddleCenter;
            text.Color = new Color(0f, 0f, 1f, 0.5f);
            ui.Step();

            var runs = new List<DrawCommand>();
            for (int i = 0; i < ui.Draws.Count; i++)
                if (ui.Draws[i].Kind == DrawKind.Text) runs.Add(ui.Draws[i]);
            // A line is split into runs where the colour changes. The tags are not drawn, and the
            // space between the runs shows up only as a gap in position.
            Assert.Equal(new[] { "red", "plain", "second" }, runs.ConvertAll(r => r.Text));
            // The tag supplies red, green and blue, while the alpha of 0.5 still comes from the
            // text's own colour.
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), runs[0].Color);
            Assert.Equal(new Color(0f, 0f, 1f, 0.5f), runs[1].Color);
            Assert.All(runs, r => Assert.Equal(10f, r.FontSize, 3)); // 20 reference pixels at half scale

            // Two lines of 24 reference pixels centred on the label at (500, 500) reference = (250, 290) window.
            float lineWidth = 9 * 11f;
            // The first line is "red plain", nine characters or 99 wide. Two lines of 24 centred
            // on 500 put its top at 524, which is 540 - 262 = 278 in window pixels, where y grows
            // down.
            Assert.Equal(new Vector2((500f - lineWidth / 2f) * 0.5f, 540f - (500f + 24f) * 0.5f), runs[0].Position);
            // "plain" starts four characters in, after "red" and the space, at half scale.
            Assert.Equal(runs[0].Position.X + 4 * 11f * 0.5f, runs[1].Position.X, 3);
            Assert.Equal(540f - 500f * 0.5f, runs[2].Position.Y, 3);
        }

        [Fact]
        public void An_outline_rings_the_glyphs_and_a_shadow_falls_under_them_both_drawn_before_the_face_and_fading_with_it()
        {
            using var ui = new UiScene(960, 540);
            Text text = Label(ui, new Vector2(400f, 100f), "goal");
            text.Color = new Color(1f, 1f, 1f, 0.5f);
            text.ShadowColor = new Color(0f, 0f, 0f, 0.4f);
            text.ShadowOffset = new Vector2(0f, -6f);
            text.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 1f);
            text.OutlineWidth = 4f;
            ui.Step();

            var runs = new List<DrawCommand>();
            for (int i = 0; i < ui.Draws.Count; i++)
                if (ui.Draws[i].Kind == DrawKind.Text) runs.Add(ui.Draws[i]);
            // One shadow, eight copies for the ring and one face, in that order.
            Assert.Equal(10, runs.Count);
            DrawCommand face = runs[^1];
            Assert.Equal(new Color(1f, 1f, 1f, 0.5f), face.Color);
            // The face comes last in the list, so it is drawn on top of its ring and shadow.

            // At half scale: the shadow 3 window pixels lower (window y grows down), the ring 2 pixels out all round.
            Assert.Equal(face.Position + new Vector2(0f, 3f), runs[0].Position);
            // The shadow's 0.4 is multiplied by the face's 0.5, and the ring's 1 by the same 0.5,
            // so both fade along with the text.
            Assert.Equal(0.2f, runs[0].Color.A, 3);
            var ring = runs.GetRange(1, 8);
            Assert.All(ring, r => Assert.Equal(2f, Vector2.Distance(r.Position, face.Position), 3));
            Assert.All(ring, r => Assert.Equal(0.5f, r.Color.A, 3));
            // Equal distance alone would also hold for copies stacked on one spot, so the eight
            // positions must differ.
            Assert.Equal(8, ring.Select(r => r.Position).Distinct().Count());
        }
    }
}
