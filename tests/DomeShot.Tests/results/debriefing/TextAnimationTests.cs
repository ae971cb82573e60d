using platform.engine;
using platform.ui;
using results.debriefing;
using DomeShot.Tests.Ui;

namespace DomeShot.Tests.Results.Debriefing
{
    public sealed class TextAnimationTests
    {
        // Texts sampled every 0.05 s after the count starts, kept where they change.
        private static List<(float At, string Text)> Count(int final, int modifier, float total, float step)
        {
            using var scene = new DialogScene();
            var go = new GameObject("Count");
            go.SetActive(false);
            Text text = go.AddComponent<Text>();
            TextAnimation count = go.AddComponent<TextAnimation>();
            count._score = text;
            count._amountModifier = modifier;
            count._totalDuration = total;
            count._durationOfStep = step;
            go.SetActive(true);
            scene.Step();
            Assert.Equal(TextAnimation.DefaultText, text.Value);
            count.SetMaxValue(final);
            count.StartCounting();
            var seen = new List<(float, string)> { (0f, text.Value) };
            for (int i = 1; i <= 40; i++)
            {
                scene.Step(3);
                if (text.Value != seen[^1].Item2) seen.Add((i * 0.05f, text.Value));
            }
            return seen;
        }

        [Theory]
        // 120 by 30: +30 at 0.1 s, then one every 0.2 s.
        [InlineData(120, 0, 1f, 0.1f, "-|+30@0.1|+60@0.3|+90@0.5|+120@0.7")]
        // 10 by 4 (2 + 1 x 2): +4, +8, then +10 at once where +12 would pass.
        [InlineData(10, 1, 0.2f, 0.1f, "-|+4@0.1|+8@0.3|+10@0.4")]
        // A quarter of 3 is 0: the count still moves by 1 and ends.
        [InlineData(3, 0, 1f, 0.1f, "-|+1@0.1|+2@0.3|+3@0.5")]
        // A negative step is lifted to 1 too.
        [InlineData(2, -5, 1f, 0.1f, "-|+1@0.1|+2@0.3")]
        [InlineData(0, 0, 1f, 0.1f, "0")]
        [InlineData(-7, 0, 1f, 0.1f, "-7")]
        public void The_count_shows_each_step_and_ends_on_the_final_value(int final, int modifier, float total, float step, string expected)
        {
            List<(float At, string Text)> seen = Count(final, modifier, total, step);
            string got = string.Join("|", seen.Select((s, i) => i == 0 ? s.Text : $"{s.Text}@{s.At:0.0}"));
            // The first entry is what shows the frame the count starts: "-" or a final value written at once.
            Assert.Equal(expected, got.Replace("0.0@", ""));
        }
    }
}
