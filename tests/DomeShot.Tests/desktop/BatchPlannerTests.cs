using DomeShot.Desktop.Rendering;

namespace DomeShot.Tests.Desktop
{
    public class BatchPlannerTests
    {
        private static readonly object Ui = new(), Font = new();

        // Each draw: its texture ("ui", "font", or "|" for a draw without bounds), its clip and its box.
        [Theory]
        // Buttons with their labels side by side: the buttons go first together, then the labels; each label still follows its button.
        [InlineData("ui 0 0 0 10 10; font 0 2 2 8 8; ui 0 20 0 30 10; font 0 22 2 28 8; ui 0 40 0 50 10; font 0 42 2 48 8", "0 2 4 1 3 5")]
        // A label over the next button stays between the buttons: moving the button back would cover the label.
        [InlineData("ui 0 0 0 10 10; font 0 2 2 25 8; ui 0 20 0 30 10", "0 1 2")]
        // A draw without bounds lets nothing pass it.
        [InlineData("ui 0 0 0 10 10; font 0 2 2 8 8; | ; ui 0 20 0 30 10", "0 1 2 3")]
        // Another clip is another batch, even on the same texture.
        [InlineData("ui 0 0 0 10 10; font 0 2 2 8 8; ui 1 20 0 30 10", "0 1 2")]
        public void Draws_join_the_batch_of_their_texture_only_past_what_they_do_not_overlap(string draws, string expected)
        {
            var planner = new BatchPlanner();
            string[] items = draws.Split(';', StringSplitOptions.TrimEntries);
            for (int i = 0; i < items.Length; i++)
            {
                string[] p = items[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (p[0] == "|")
                {
                    planner.AddBarrier(i);
                    continue;
                }
                float[] box = p[2..].Select(float.Parse).ToArray();
                planner.Add(i, new BatchKey(p[0] == "ui" ? Ui : Font, int.Parse(p[1]), 0, 100, 100), box[0], box[1], box[2], box[3]);
            }
            Assert.Equal(expected, string.Join(' ', planner.Order().ToArray()));
        }

        [Fact]
        public void A_planner_used_again_plans_the_new_frame_only()
        {
            var planner = new BatchPlanner();
            for (int i = 0; i < 300; i++) planner.Add(i, new BatchKey(i % 2 == 0 ? Ui : Font, 0, 0, 0, 0), i * 20, 0, i * 20 + 10, 10);
            Assert.Equal(2, planner.BatchCount);
            planner.Clear();
            planner.Add(0, new BatchKey(Ui, 0, 0, 0, 0), 0, 0, 10, 10);
            Assert.Equal("0", string.Join(' ', planner.Order().ToArray()));
        }
    }
}
