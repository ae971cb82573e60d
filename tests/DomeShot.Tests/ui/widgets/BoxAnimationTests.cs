/*
 * Checks small widget animations by stepping a dialog scene and reading transforms at known times:
 * the reward box's hop, the flare sweep and the breathing scales of store offers and item icons.
 * The box tests share MakeBox, whose icon rests at height 10 and scale 1, and Track, which samples
 * the icon to find when each stage ends. Objects that need settings are built inactive and
 * switched on last, so their enabling code sees finished fields. Time moves only when a test steps
 * the scene, so the order of steps and assertions matters.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class BoxAnimationTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        /// <summary>
        /// Returns a box with an icon resting at (0, 10, 0). The icon is placed before activation
        /// because the animation takes its rest pose from the icon itself; the data holds no such
        /// value. The three durations differ so that a test can tell which one sets the length of a
        /// stage.
        /// </summary>
        private (BoxAnimation box, Transform icon) MakeBox()
        {
            GameObject go = RectTransform.CreateObject("Box", scene.Manager.Transform);
            go.SetActive(false);
            var icon = RectTransform.CreateObject("Icon", go.Transform).AddComponent<Image>();
            icon.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
            var box = go.AddComponent<BoxAnimation>();
            box._rewardAnimationData = new RewardAnimationData
            {
                HasIcon = true,
                Icons = icon,
                BoxAnimationAppearanceScaleUp = new Vector2(0.9f, 1.2f),
                BoxAnimationAppearancePositionUp = new Vector2(0f, 50f),
                AppearanceDuration = new Vector3(0.2f, 0.15f, 0.1f),
                BoxAnimationAppearancePositionDown = new Vector2(0f, -5f),
                BoxAnimationAppearanceScaleDown = new Vector2(1.2f, 0.8f),
            };
            go.SetActive(true);
            return (box, icon.Transform);
        }

        /// <summary>The seconds at which the icon is highest, lowest and back at rest, sampled every frame.</summary>
        private (float top, float bottom, float rest) Track(Transform icon, float seconds)
        {
            // A rest of -1 means the icon was not seen back at rest. High and low start at the
            // extremes so that the first sample sets both.
            float t = 0f, top = 0f, bottom = 0f, rest = -1f, high = float.MinValue, low = float.MaxValue;
            while (t < seconds)
            {
                scene.Step();
                t += TestHost.FrameSeconds;
                float y = icon.LocalPosition.Y;
                if (y > high) (high, top) = (y, t);
                if (y < low) (low, bottom) = (y, t);
                // While the icon falls to new lows, bottom equals t, so passing height 10 on the
                // way down is not taken for rest. Height and scale must both be back, and only the
                // first such time is kept.
                if (rest < 0f && t > bottom && bottom > 0f && MathF.Abs(y - 10f) < 1e-3f && MathF.Abs(icon.LocalScale.Y - 1f) < 1e-3f) rest = t;
            }
            return (top, bottom, rest);
        }

        /// <summary>
        /// The longest of 0.2, 0.15 and 0.1 seconds sets every stage, so the top comes at 0.2, the
        /// bottom at 0.4 and rest at 0.6; the ranges allow for frame sampling.
        /// </summary>
        [Fact]
        public void The_appearance_hop_runs_three_stages_of_the_longest_move_and_sounds_at_the_start()
        {
            var (box, icon) = MakeBox();
            int chest = 0;
            EventManager.AddListener(AnimationSoundEvent.LOBBY_CHEST, () => chest++);
            box.AppearanceBox(true);
            // Asserted before any frame runs, so the sound has to be raised inside the call.
            Assert.Equal(1, chest);

            var (top, bottom, rest) = Track(icon, 0.8f);
            Assert.InRange(top, 0.19f, 0.22f);
            Assert.InRange(bottom, 0.39f, 0.42f);
            Assert.InRange(rest, 0.59f, 0.62f);
            Assert.Equal(new Vector3(1f, 1f, 1f), icon.LocalScale);
        }

        [Fact]
        public void The_hop_reaches_its_top_pose_and_its_squash()
        {
            var (box, icon) = MakeBox();
            box.AppearanceBox(false);
            // Twelve frames cover one 0.2 second stage. The heights in the data are absolute: the
            // icon reaches 50, not 10 + 50.
            scene.Step(12);
            Assert.Equal(50f, icon.LocalPosition.Y, 0);
            Assert.Equal(0.9f, icon.LocalScale.X, 2);
            Assert.Equal(1.2f, icon.LocalScale.Y, 2);
            scene.Step(12);
            Assert.Equal(-5f, icon.LocalPosition.Y, 0);
            Assert.Equal(0.8f, icon.LocalScale.Y, 2);
        }

        /// <summary>
        /// The top comes at 0.125 seconds and the hop ends at 0.25. The check at about 0.3 seconds
        /// therefore finds the icon resting at 10.
        /// </summary>
        [Fact]
        public void The_idle_hop_takes_two_stages_of_an_eighth_of_a_second()
        {
            var (box, icon) = MakeBox();
            box.WaitAnimation();
            var (top, _, _) = Track(icon, 0.2f);
            Assert.InRange(top, 0.11f, 0.14f);
            scene.Seconds(0.1f);
            Assert.Equal(10f, icon.LocalPosition.Y, 3);
        }

        [Fact]
        public void A_box_switched_off_mid_hop_comes_back_at_rest()
        {
            var (box, icon) = MakeBox();
            box.AppearanceBox(false);
            // Twenty frames end inside the second stage, with both height and scale away from
            // rest. No frame runs after the box is switched back on, so the pose has to be
            // restored by the switching itself.
            scene.Step(20);
            box.GameObject.SetActive(false);
            box.GameObject.SetActive(true);
            Assert.Equal(new Vector3(0f, 10f, 0f), icon.LocalPosition);
            Assert.Equal(Vector3.One, icon.LocalScale);
        }

        /// <summary>
        /// The first row has only the scale off and the second only the position, and both are left
        /// alone. The third has both off and returns to (0, 10, 0) and scale 1.
        /// </summary>
        [Theory]
        [InlineData(0f, 10f, 1.3f, false)]
        [InlineData(25f, 10f, 1f, false)]
        [InlineData(25f, 40f, 1.3f, true)]
        public void Enabling_restores_the_rest_pose_only_when_both_position_and_scale_are_off(float x, float y, float scale, bool restored)
        {
            var (box, icon) = MakeBox();
            // Disabled while the pose is changed, so that setting Enabled back to true runs the
            // enabling code on the altered icon.
            box.Enabled = false;
            icon.LocalPosition = new Vector3(x, y, 0f);
            icon.LocalScale = new Vector3(scale);
            box.Enabled = true;
            Assert.Equal(restored ? new Vector3(0f, 10f, 0f) : new Vector3(x, y, 0f), icon.LocalPosition);
            Assert.Equal(restored ? 1f : scale, icon.LocalScale.X);
        }

        [Fact]
        public void A_flare_sweeps_to_the_mirrored_side_in_a_second_jumps_back_and_rests()
        {
            var flare = (RectTransform)RectTransform.CreateObject("Flare", scene.Manager.Transform).Transform;
            flare.GameObject.SetActive(false);
            flare.LocalPosition = new Vector3(-200f, 0f, 0f);
            flare.GameObject.AddComponent<MoveImageFlare>();
            flare.GameObject.SetActive(true);

            // The sweep from -200 to 200 takes one second, so halfway it is near 0; the tolerance
            // of 10 covers a frame of travel. At 1.05 seconds it is back at -200.
            scene.Seconds(0.5f);
            Assert.InRange(flare.LocalPosition.X, -10f, 10f);
            scene.Seconds(0.55f);
            Assert.Equal(-200f, flare.LocalPosition.X, 3);
            // Still waiting at 3.85 seconds and moving again by 4.55, so the next sweep starts
            // between those times.
            scene.Seconds(2.8f);
            Assert.Equal(-200f, flare.LocalPosition.X, 3);
            scene.Seconds(0.7f);
            Assert.True(flare.LocalPosition.X > -200f);

            flare.GameObject.SetActive(false);
            // Read after switching off: the position must then hold while time goes on.
            float stopped = flare.LocalPosition.X;
            scene.Seconds(0.3f);
            Assert.Equal(stopped, flare.LocalPosition.X);
        }

        [Fact]
        public void A_store_element_breathes_between_its_own_scale_and_the_fixed_one()
        {
            GameObject go = RectTransform.CreateObject("Offer", scene.Manager.Transform);
            go.Transform.LocalScale = new Vector3(0.9f);
            var breathing = go.AddComponent<StoreMoreLessTween>();
            float low = float.MaxValue, high = float.MinValue;
            // The loop is long enough to meet both ends of the breathing: the element's own 0.9,
            // remembered at the start, and the fixed 1.03.
            for (int i = 0; i < 200; i++)
            {
                scene.Step();
                low = MathF.Min(low, go.Transform.LocalScale.X);
                high = MathF.Max(high, go.Transform.LocalScale.X);
            }
            Assert.Equal(0.9f, breathing._initialValueForVector);
            Assert.Equal(0.9f, low, 2);
            Assert.Equal(1.03f, high, 2);
        }

        [Fact]
        public void An_item_icon_breathes_while_on_and_rests_when_off()
        {
            GameObject go = RectTransform.CreateObject("Item", scene.Manager.Transform);
            go.SetActive(false);
            var icon = RectTransform.CreateObject("Icon", go.Transform).Transform;
            var breathing = go.AddComponent<ItemIconAnimation>();
            breathing._icon = icon;
            breathing._maxScale = 1.2f;
            breathing._animationDuration = 0.5f;
            go.SetActive(true);
            // Half a second leads up to 1.2 and another half back to 1. A quarter second later the
            // icon is growing again, which proves the loop repeats and leaves a scale for
            // switching off to reset.
            scene.Seconds(0.5f);
            Assert.Equal(1.2f, icon.LocalScale.X, 2);
            scene.Seconds(0.5f);
            Assert.Equal(1f, icon.LocalScale.X, 2);
            scene.Seconds(0.25f);
            Assert.True(icon.LocalScale.X > 1.05f);
            go.SetActive(false);
            Assert.Equal(Vector3.One, icon.LocalScale);
        }

        [Fact]
        public void The_built_in_hop_values_are_read_from_the_data_file()
        {
            // With null passed for the icon the data reports HasIcon as false, while durations and
            // height still have to be positive.
            RewardAnimationData data = RewardAnimationData.BuiltIn(null);
            Assert.False(data.HasIcon);
            Assert.True(data.AppearanceDuration.X > 0f && data.AppearanceDuration.Y > 0f && data.AppearanceDuration.Z > 0f);
            Assert.True(data.BoxAnimationAppearancePositionUp.Y > 0f);
        }
    }
}
