/*
 * Drives a tooltip through simulated touches: a button opens a bubble, which closes after a time
 * or when a touch lands outside it. Each test builds its own controller, button and bubble in the
 * shared DialogScene with MakeTooltip, taps the button, then moves the scene on by steps or
 * seconds and checks whether the bubble is active. The scene is created per test instance and
 * disposed after it.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class TooltipTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        private (TooltipsController controller, Button info, Tooltips bubble) MakeTooltip(string addText = "")
        {
            RectTransform infoRect = scene.MakeLauncher(new Vector2(200f, 200f), new Vector2(80f, 80f));
            var info = infoRect.GameObject.AddComponent<Button>();
            RectTransform bubbleRect = scene.MakeLauncher(new Vector2(600f, 300f), new Vector2(400f, 200f));
            // The bubble starts hidden, so a later active state can come only from opening it.
            bubbleRect.GameObject.SetActive(false);
            var bubble = bubbleRect.GameObject.AddComponent<Tooltips>();
            bubble._tmpText = RectTransform.CreateObject("Text", bubbleRect).AddComponent<Text>();
            bubble._keyTextTooltips = "Tooltips/BoxChance";
            bubble._addText = addText;
            GameObject go = RectTransform.CreateObject("Controller", scene.Manager.Transform);
            // The object stays inactive until both references are set, so activation at the end
            // happens with a fully wired controller.
            go.SetActive(false);
            var controller = go.AddComponent<TooltipsController>();
            controller._tooltips = bubble;
            controller._openTooltipsButton = info;
            go.SetActive(true);
            return (controller, info, bubble);
        }

        /// <summary>
        /// A step follows the press and another the release, so the two land in separate steps
        /// rather than cancelling out.
        /// </summary>
        private void Touch(Vector2 window)
        {
            scene.Press(0, window);
            scene.Step();
            scene.Release(0, window);
            scene.Step();
        }

        [Fact]
        public void The_bubble_closes_by_itself_after_its_time_and_the_button_works_again()
        {
            var (controller, info, bubble) = MakeTooltip();
            Assert.Equal(3f, controller._timeToClose);
            scene.Tap((RectTransform)info.Transform);
            Assert.True(bubble.GameObject.ActiveSelf);
            Assert.False(info.Enabled);
            // With a limit of 3 seconds, 2.8 falls just before it and 2.8 + 0.3 = 3.1 just after.
            scene.Seconds(2.8f);
            Assert.True(bubble.GameObject.ActiveSelf);
            scene.Seconds(0.3f);
            Assert.False(bubble.GameObject.ActiveSelf);
            Assert.True(info.Enabled);
            scene.Tap((RectTransform)info.Transform);
            Assert.True(bubble.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_touch_inside_keeps_it_open_and_one_outside_closes_it_and_stops_the_timer()
        {
            var (controller, info, bubble) = MakeTooltip();
            scene.Tap((RectTransform)info.Transform);
            Touch(scene.WindowPoint((RectTransform)bubble.Transform));
            Assert.True(bubble.GameObject.ActiveSelf);
            scene.Press(0, new Vector2(1500f, 900f));
            scene.Step();
            // Checked before the release, so the press alone has to close the bubble.
            Assert.False(bubble.GameObject.ActiveSelf);
            Assert.True(info.Enabled);
            Assert.Null(controller._enumeratorTooltips);
            scene.Release(0, new Vector2(1500f, 900f));
            scene.Step();

            // Opened again, the old timer must not cut the new bubble short.
            scene.Seconds(1.5f);
            scene.Tap((RectTransform)info.Transform);
            // Since the first tap 1.5 + 2 = 3.5 seconds have passed, over the limit of 3, but the
            // new bubble is only about 2 seconds old.
            scene.Seconds(2f);
            Assert.True(bubble.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_lone_finger_is_not_the_pointer_but_with_a_second_one_the_first_touch_is_tested()
        {
            var (_, info, bubble) = MakeTooltip();
            scene.Tap((RectTransform)info.Transform);
            Vector2 inside = scene.WindowPoint((RectTransform)bubble.Transform);
            scene.Press(1, new Vector2(1700f, 100f));
            scene.Step();
            Assert.True(bubble.GameObject.ActiveSelf);
            // This touch is inside the bubble, yet the bubble closes, because the finger already
            // down outside is the one tested.
            scene.Press(2, inside);
            scene.Step();
            Assert.False(bubble.GameObject.ActiveSelf);
        }

        /// <summary>
        /// The second case shows that the space after the translation stays even when nothing is
        /// appended.
        /// </summary>
        [Theory]
        [InlineData("English", "12%", "Chance to find a rare card in this box: 12%")]
        [InlineData("English", "", "Chance to find a rare card in this box: ")]
        [InlineData("Russian", "12%", "Шанс найти редкую карту в этом сундуке: 12%")]
        public void The_bubble_shows_the_translation_a_space_and_the_appended_text(string language, string addText, string shown)
        {
            platform.localization.Localization.CurrentLanguage = language;
            var (_, info, bubble) = MakeTooltip(addText);
            scene.Tap((RectTransform)info.Transform);
            Assert.Equal(shown, bubble._tmpText.Value);
        }
    }
}
