/*
 * Checks how a button with ButtonClickScaleAnimation scales under a finger and when it counts as
 * clicked. Tests place buttons through MakeButton, move fingers with DialogScene and step frames,
 * then compare the scale, the recorded click names and the number of click sounds events. xUnit
 * builds a new instance for each test, so the scene, the click list and the counter start fresh.
 * Several cases slide a held finger off the button, where a click can't come from a release over
 * it.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui
{
    public sealed class PressScaleTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly List<string> clicks = new();
        private int sounds;

        /// <summary>
        /// Field initializers run before this body, so the listener is added after the scene has
        /// emptied the bus. The scene empties it again on Dispose, so the listener needs no
        /// removal.
        /// </summary>
        public PressScaleTests() => EventManager.AddListener(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK, () => sounds++);

        public void Dispose() => scene.Dispose();

        private (Button button, ButtonClickScaleAnimation animation) MakeButton(string name, Vector2 center, float releaseFactor = 1f)
        {
            // The launcher comes with an Image, and its 240 x 120 size decides how far a finger
            // must travel to leave the button.
            RectTransform rect = scene.MakeLauncher(center, new Vector2(240f, 120f));
            rect.GameObject.Name = name;
            var button = rect.GameObject.AddComponent<Button>();
            // Records the name, so a test with two buttons can tell which one was clicked.
            button.OnClick.AddListener(() => clicks.Add(name));
            var animation = rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            // The release stage ends at the resting scale times this factor: 1 returns to rest,
            // 1.05 leaves the button slightly larger.
            animation._secondPartScale = releaseFactor;
            return (button, animation);
        }

        [Fact]
        public void A_held_button_stays_pressed_and_springs_back_on_release()
        {
            var (button, animation) = MakeButton("Play", new Vector2(400f, 400f));
            int ends = 0;
            animation.ClickAnimationEnd += () => ends++;
            Vector2 at = scene.WindowPoint(button.GameObject.Transform as RectTransform);

            scene.Press(0, at);
            // Long enough for the press stage to finish, so 0.9 is the scale the button holds
            // while the finger stays down, not a value in passing.
            scene.Seconds(0.3f);
            Assert.Equal(0.9f, button.Transform.LocalScale.X, 4);
            scene.Release(0, at);
            scene.Seconds(0.2f);
            Assert.Equal(1f, button.Transform.LocalScale.X, 4);
            Assert.Equal(1, ends);
            Assert.Equal(new[] { "Play" }, clicks);
            Assert.Equal(1, sounds);
        }

        [Fact]
        public void A_quick_tap_ends_its_animation_once()
        {
            var (button, animation) = MakeButton("Play", new Vector2(400f, 400f));
            int ends = 0;
            animation.ClickAnimationEnd += () => ends++;
            // Tap lifts the finger one frame after the press, while the shrink is still under way.
            // The release must neither cut the animation short for good nor report its end a
            // second time.
            scene.Tap((RectTransform)button.Transform);
            scene.Seconds(0.4f);
            Assert.Equal(1, ends);
            Assert.Equal(1f, button.Transform.LocalScale.X, 4);
        }

        [Fact]
        public void The_release_stage_ends_at_the_resting_scale_times_its_factor()
        {
            var (button, _) = MakeButton("Play", new Vector2(400f, 400f), 1.05f);
            scene.Tap((RectTransform)button.Transform);
            scene.Seconds(0.4f);
            Assert.Equal(1.05f, button.Transform.LocalScale.X, 4);
        }

        [Fact]
        public void A_press_that_slides_off_still_clicks_once()
        {
            var (button, _) = MakeButton("Play", new Vector2(400f, 400f));
            Vector2 at = scene.WindowPoint((RectTransform)button.Transform);
            scene.Press(0, at);
            scene.Step();
            // The button reaches 120 to either side of its centre, so a point 600 away is well
            // outside. The release lands there too, which leaves the slide as the source of the
            // one click.
            scene.Press(0, at + new Vector2(600f, 0f));
            scene.Step();
            scene.Release(0, at + new Vector2(600f, 0f));
            scene.Step();
            Assert.Equal(new[] { "Play" }, clicks);
            Assert.Equal(1, sounds);
        }

        [Fact]
        public void A_press_that_slides_off_after_another_button_was_pressed_does_not_click()
        {
            var (a, _) = MakeButton("A", new Vector2(400f, 400f));
            var (b, _) = MakeButton("B", new Vector2(1200f, 400f));
            Vector2 atA = scene.WindowPoint((RectTransform)a.Transform);
            Vector2 atB = scene.WindowPoint((RectTransform)b.Transform);
            scene.Press(0, atA);
            scene.Step();
            // Finger 1 presses B while finger 0 still holds A. That later press is the only
            // difference in kind from the case above, and it is what takes A's slide click away.
            scene.Press(1, atB);
            scene.Step();
            // Moves vertically, past A's half height of 60, and stays at A's x, so the finger
            // doesn't come near B.
            scene.Press(0, atA + new Vector2(0f, 400f));
            scene.Step();
            scene.Release(0, atA + new Vector2(0f, 400f));
            scene.Step();
            Assert.DoesNotContain("A", clicks);
        }

        [Fact]
        public void A_button_made_non_interactable_while_held_does_not_click_from_the_slide()
        {
            var (button, _) = MakeButton("Play", new Vector2(400f, 400f));
            Vector2 at = scene.WindowPoint((RectTransform)button.Transform);
            scene.Press(0, at);
            scene.Step();
            // Switched off between the press and the slide, so the check has to be made when the
            // finger leaves, not only when it goes down.
            button.Interactable = false;
            scene.Press(0, at + new Vector2(600f, 0f));
            scene.Step();
            scene.Release(0, at + new Vector2(600f, 0f));
            scene.Step();
            Assert.Empty(clicks);
        }

        [Fact]
        public void A_button_built_at_zero_scale_rests_at_one()
        {
            GameObject go = RectTransform.CreateObject("Zero", scene.Manager.Transform);
            // Kept off while the scale is zeroed and the components are added, so SetActive(true)
            // enables the animation with the zero scale already in place. Taking that zero as the
            // resting scale would leave the button invisible, hence the expected One for both
            // values.
            go.SetActive(false);
            go.Transform.LocalScale = Vector3.Zero;
            go.AddComponent<Button>();
            var animation = go.AddComponent<ButtonClickScaleAnimation>();
            go.SetActive(true);
            Assert.Equal(Vector3.One, go.Transform.LocalScale);
            Assert.Equal(Vector3.One, animation.StartScale);
        }
    }
}
