/*
 * Checks the tween runs that show and hide dialogs, the slots of a DialogContainer and the random
 * list helpers. A transition gets a list of records, applies their start values when Animate is
 * called and moves on as the scene steps frames. At the end it restores the target and then calls
 * back, an order the tests check by reading the target inside the callback. Frame counts are
 * picked to land between the start and end times of the records, so changing a delay or duration
 * means choosing them again.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.kit;

namespace DomeShot.Tests.Ui
{
    public sealed class TransitionTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        private RectTransform Panel(int children = 0)
        {
            RectTransform panel = scene.MakeLauncher(new Vector2(500f, 500f), new Vector2(300f, 200f));
            panel.GameObject.AddComponent<CanvasGroup>();
            for (int i = 0; i < children; i++) RectTransform.CreateObject("Child" + i, panel);
            return panel;
        }

        /// <summary>
        /// Builds a new record on each call, so runs don't share one. Reverse is left at its
        /// default, which makes 0 the starting alpha and the panel's own alpha the end.
        /// </summary>
        private static TweenItemData FadeIn() => new() { type = TweenItemType.Alpha, floatValue = 0f, duration = 0.3f, delay = 0.1f };

        [Fact]
        public void A_reversed_fade_starts_at_its_value_waits_its_delay_and_is_restored_before_the_callback()
        {
            RectTransform panel = Panel();
            CanvasGroup group = panel.GetComponent<CanvasGroup>();
            var show = panel.GameObject.AddComponent<TransitionTweenShow>();
            show._tweens.Add(FadeIn());
            // Animate returns the run's length, 0.1 s delay plus 0.3 s duration. It runs on a
            // separate panel so that the one under test isn't touched.
            Assert.Equal(0.4f, new TransitionActorTween(new List<TweenItemData> { FadeIn() }).Animate(Panel()), 4);

            // An alpha can't be -1, so this value means the callback hasn't run.
            float alphaAtCallback = -1f;
            show.Animate(panel, () => alphaAtCallback = group.Alpha);
            // No frame has run yet: the start value is set inside Animate, or the panel would
            // flash at full alpha during the delay.
            Assert.Equal(0f, group.Alpha);
            // Five frames stay inside the 0.1 s delay; the ten after them end partway through the
            // fade.
            scene.Step(5);
            Assert.Equal(0f, group.Alpha);
            scene.Step(10);
            Assert.InRange(group.Alpha, 0.05f, 0.95f);
            Assert.Equal(-1f, alphaAtCallback);
            scene.Seconds(0.2f);
            Assert.Equal(1f, alphaAtCallback);
        }

        [Fact]
        public void A_shrinking_hide_is_put_back_to_its_scale_before_the_callback()
        {
            RectTransform panel = Panel();
            panel.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            var hide = panel.GameObject.AddComponent<TransitionTweenHide>();
            // Reverse is off, so the scale goes from the panel's own 1.2 down to zero.
            hide._tweens.Add(new TweenItemData { type = TweenItemType.Scale, vector3Value = Vector3.Zero, reverse = false, duration = 0.2f });
            // Starts at zero, the same value the tween ends on, so the assert passes only if the
            // scale was restored before the callback.
            Vector3 atCallback = Vector3.Zero;
            hide.Animate(panel, () => atCallback = panel.LocalScale);
            scene.Seconds(0.1f);
            Assert.True(panel.LocalScale.X < 1.1f);
            scene.Seconds(0.15f);
            Assert.Equal(new Vector3(1.2f, 1.2f, 1f), atCallback);
        }

        [Fact]
        public void Children_start_one_step_apart_and_the_record_keeps_its_delay()
        {
            RectTransform panel = Panel(4);
            var record = new TweenItemData { type = TweenItemType.Scale, vector3Value = Vector3.Zero, applyToChildren = true, delay = 0.2f, delayVariance = 0.05f, duration = 0.3f };
            var second = new TweenItemData { type = TweenItemType.PositionY, floatValue = -50f, applyToChildren = true, delay = 0.2f, delayVariance = 0.05f, duration = 0.3f };
            var actor = new TransitionActorTween(new List<TweenItemData> { record, second });
            // The last of four children starts at 0.2 + 3 x 0.05 = 0.35 s and runs for 0.3 s,
            // which makes 0.65.
            Assert.Equal(0.65f, actor.Animate(panel), 4);
            // The per-child delays mustn't be written back to the record, or a second run would
            // start later than the first.
            Assert.Equal(0.2f, record.delay);

            // Counts children that have left the start value without asking which ones, so the
            // order in which they start is left open.
            int Started() => panel.Children.Count(c => c.LocalScale.X > 0f);
            int Moving() => panel.Children.Count(c => ((RectTransform)c).AnchoredPosition.Y > -50f);
            var counts = new List<(int, int)>();
            // Children start at 0.2, 0.25, 0.3 and 0.35 s. The totals of 13, 16, 19 and 22 frames
            // each fall just after one start and before the next.
            foreach (int frames in new[] { 13, 3, 3, 3 })
            {
                scene.Step(frames);
                counts.Add((Started(), Moving()));
            }
            Assert.Equal(new[] { (1, 1), (2, 2), (3, 3), (4, 4) }, counts);
            // Each child keeps one delay slot for both records.
            foreach (Transform child in panel.Children)
                Assert.Equal(child.LocalScale.X > 0f, ((RectTransform)child).AnchoredPosition.Y > -50f);
        }

        [Fact]
        public void Stopping_a_run_puts_the_target_back_and_drops_the_callback()
        {
            RectTransform panel = Panel();
            CanvasGroup group = panel.GetComponent<CanvasGroup>();
            var show = panel.GameObject.AddComponent<TransitionTweenShow>();
            show._tweens.Add(FadeIn());
            bool called = false;
            show.Animate(panel, () => called = true);
            // Halfway through the run: the fade lasts from 0.1 to 0.4 s, so alpha is between its
            // two ends when it is stopped.
            scene.Seconds(0.2f);
            show.StopAnimate();
            Assert.Equal(1f, group.Alpha);
            // Runs past the time the fade would have ended, so a callback that was only late would
            // show up here.
            scene.Seconds(0.5f);
            Assert.False(called);
            Assert.Equal(1f, group.Alpha);
        }

        [Fact]
        public void Records_that_cannot_run_are_skipped_and_an_empty_run_finishes_at_once()
        {
            RectTransform panel = Panel();
            var show = panel.GameObject.AddComponent<TransitionTweenShow>();
            // Four reasons to skip a record: a negative duration, a negative delay, a type outside
            // the enum, and applyToChildren on a panel with no children.
            show._tweens.Add(new TweenItemData { duration = -1f });
            show._tweens.Add(new TweenItemData { duration = 0.2f, delay = -0.5f });
            show._tweens.Add(new TweenItemData { type = (TweenItemType)42, duration = 1f });
            show._tweens.Add(new TweenItemData { type = TweenItemType.Scale, applyToChildren = true, duration = 1f });
            bool called = false;
            show.Animate(panel, () => called = true);
            // Nothing is left to run, so the callback comes from inside Animate, before any frame.
            Assert.True(called);

            // A target without what its kind needs still counts towards the length.
            var size = new TransitionActorTween(new List<TweenItemData> { new() { type = TweenItemType.Size, duration = 0.5f } });
            // A plain object has a Transform but no RectTransform to size, yet the record's 0.5 s
            // is still returned.
            Assert.Equal(0.5f, size.Animate(new GameObject("Plain").Transform));
        }

        [Theory]
        [InlineData(0, true)]
        [InlineData(2, false)]
        [InlineData(-1, false)]
        public void A_container_gives_its_own_transform_for_a_slot_it_does_not_have(int index, bool isSlot)
        {
            GameObject go = RectTransform.CreateObject("Container");
            var container = go.AddComponent<DialogContainer>();
            Transform slot = RectTransform.CreateObject("Slot", go.Transform).Transform;
            // One slot is set, so index 0 exists, while 2 is past the end and -1 is below the
            // start.
            container.SetCustomContainers(slot);
            Assert.Same(isSlot ? slot : go.Transform, container.GetCustomContainer(index));
            // Replaces the slots. Index 0 now exists but holds null, which falls back to the
            // container's own transform just as a missing index does.
            container.SetCustomContainers(null, slot);
            Assert.Same(go.Transform, container.GetCustomContainer(0));
        }

        [Fact]
        public void Random_list_helpers_draw_without_replacement()
        {
            var empty = new List<int>();
            List<int> same = empty;
            // An empty list is handed back as the same object, with no new list made.
            RandomListUtil.ShuffleList(ref same);
            Assert.Same(empty, same);

            var five = new List<int> { 1, 2, 3, 4, 5 };
            List<int> shuffled = five;
            // The items move to a new list that replaces the ref variable. The variable five still
            // refers to the old list, which is drained, so callers mustn't go on using it.
            RandomListUtil.ShuffleList(ref shuffled);
            Assert.NotSame(five, shuffled);
            Assert.Empty(five);
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, shuffled.OrderBy(x => x));

            var two = new List<int> { 1, 2 };
            // Asking for more items than there are gives null and takes nothing out, so the source
            // is still whole for the next draw.
            Assert.Null(RandomListUtil.ChoiceWithCount(two, 3));
            Assert.Equal(2, two.Count);
            // Picked items leave the source. Their order is random, so the result is sorted before
            // it is compared.
            List<int> picked = RandomListUtil.ChoiceWithCount(two, 2);
            Assert.Equal(new[] { 1, 2 }, picked.OrderBy(x => x));
            Assert.Empty(two);

            List<TweenItemType> kinds = RandomListUtil.ChoiceEnumWithCountAndExceptions(3, new List<TweenItemType> { TweenItemType.Alpha });
            Assert.Equal(3, kinds.Distinct().Count());
            Assert.DoesNotContain(TweenItemType.Alpha, kinds);
        }
    }
}
