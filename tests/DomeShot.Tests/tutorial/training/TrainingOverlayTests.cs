/*
 * Checks which controls can be seen and used at each stage of the training, in the button scheme
 * (0) and the joystick scheme (1). The scheme is stored before the scene loads; the tests then
 * start the move drill and mostly invoke tutorial events directly, to reach a later state without
 * playing up to it. Being shown and being usable are checked apart, the first by active objects
 * and the second by whether a key moves the player.
 */
using configs.Constants;
using core.eventsystem;
using platform.input;
using platform.storage;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>The controls the training reveals one at a time, in both control schemes.</summary>
    public sealed class TrainingOverlayTests
    {
        /// <summary>
        /// The preference is set in beforeScene, because the controls must find it when the scene
        /// brings them up.
        /// </summary>
        private static TrainingFixture InScheme(int scheme) =>
            new(beforeScene: _ => Preferences.SetInt(match_ui.controls.ControlButtonsController.CONTROLS_TYPE_KEY, scheme));

        /// <summary>
        /// Looks at the whole chain of parents, so a button under a hidden panel counts as hidden.
        /// </summary>
        private static bool Shown(platform.ui.EventTrigger t) => t.GameObject.ActiveInHierarchy;

        [Fact]
        public void The_move_drill_shows_only_the_right_button_with_the_hand_on_it()
        {
            using TrainingFixture f = InScheme(0);
            f.StartTraining();
            f.Host.Step();
            var c = f.Controls;
            Assert.True(Shown(c._moveRightEventTrigger));
            Assert.False(Shown(c._moveLeftEventTrigger));
            Assert.False(Shown(c._jumpEventTrigger));
            Assert.False(Shown(c._shootEventTrigger));
            Assert.True(f.Holder.TutorialHand.GameObject.ActiveInHierarchy);
            // The hand is a child of the button it points at, so the parent tells which button is
            // meant.
            Assert.Same(c._moveRightEventTrigger.Transform, f.Holder.TutorialHand.Transform.Parent);
        }

        [Fact]
        public void A_key_whose_control_is_not_shown_moves_nothing()
        {
            using TrainingFixture f = InScheme(0);
            f.StartTraining();
            f.Host.Step();
            float x = f.Manager.Player.Transform.Position.X;
            f.Press(Key.W);
            // Left is held for 20 frames, long enough for any movement to show in the position,
            // which is compared to three decimals.
            f.Hold(Key.A, true);
            f.Host.Step(20);
            f.Hold(Key.A, false);
            Assert.Equal(x, f.Manager.Player.Transform.Position.X, 3);
            Assert.True(f.Manager.Player.Grounded, "no jump either");
        }

        [Fact]
        public void In_the_joystick_scheme_the_finger_shows_the_swipe_and_stays_mirrored_for_the_way_back()
        {
            using TrainingFixture f = InScheme(1);
            f.StartTraining();
            f.Host.Step();
            TutorialFinger finger = f.Holder._fingerAnim;
            Assert.True(f.Holder._joystick.GameObject.ActiveInHierarchy);
            Assert.Equal(TutorialFinger.FINGER_SWIPE, finger.CurrentClip);
            Assert.False(finger.Mirrored);
            // Stands in for reaching the right marker; the finger is mirrored by the time Invoke
            // returns.
            EventManager.Invoke(TutorialEvents.MOVE_LEFT_STEP);
            Assert.True(finger.Mirrored);
            f.Holder.ShowFinger(TutorialUiHolder.JoystickFingerPos, f.Holder.Transform, false);
            Assert.True(finger.Mirrored, "a later show without mirroring leaves it as it was");
        }

        /// <summary>
        /// The move button is hidden in both schemes. Only in scheme 1 does the D key still move
        /// the player, since the joystick takes it.
        /// </summary>
        [Theory]
        [InlineData(0, false)]
        [InlineData(1, true)]
        public void Disabling_the_control_buttons_leaves_the_joystick_usable(int scheme, bool moveStaysUsable)
        {
            using TrainingFixture f = InScheme(scheme);
            f.StartTraining();
            f.Host.Step();
            EventManager.Invoke(TutorialEvents.SHOT_STEP);
            EventManager.Invoke(TutorialEvents.DISABLE_CONTROL_BUTTONS);
            f.Host.Step();
            float x = f.Manager.Player.Transform.Position.X;
            f.Hold(Key.D, true);
            f.Host.Step(20);
            f.Hold(Key.D, false);
            Assert.False(Shown(f.Controls._moveRightEventTrigger));
            // More than 0.5 units in 20 frames counts as running, so a small drift does not pass
            // for movement.
            Assert.Equal(moveStaysUsable, f.Manager.Player.Transform.Position.X > x + 0.5f);
        }

        [Fact]
        public void A_held_button_is_let_go_before_it_is_disabled()
        {
            using TrainingFixture f = InScheme(0);
            f.StartTraining();
            f.Host.Step();
            f.Hold(Key.D, true);
            f.Host.Step(5);
            // Makes sure the hold has taken effect; otherwise the zero checked later would prove
            // nothing.
            Assert.NotEqual(0f, f.Manager.Player.HorialAxis);
            EventManager.Invoke(TutorialEvents.MOVE_COMPLETE);
            f.Host.Step(2);
            Assert.True(Shown(f.Controls._moveRightEventTrigger), "still in view");
            // The D key is still down here, so the axis is zero because the control let go and not
            // because the key did.
            Assert.Equal(0f, f.Manager.Player.HorialAxis);
            float x = f.Manager.Player.Transform.Position.X;
            // Ten more frames with the key held show that the player stays where it is, to two
            // decimals.
            f.Host.Step(10);
            f.Hold(Key.D, false);
            Assert.Equal(x, f.Manager.Player.Transform.Position.X, 2);
        }

        [Fact]
        public void The_game_prepare_hides_every_control_and_the_game_start_brings_them_all_back()
        {
            using TrainingFixture f = InScheme(0);
            f.StartTraining();
            f.Host.Step();
            EventManager.Invoke(TutorialEvents.GAME_PREPARE);
            var c = f.Controls;
            // The parts are joined by "or", so a single control left in view fails the check.
            Assert.False(Shown(c._moveRightEventTrigger) || Shown(c._jumpEventTrigger) || Shown(c._shootEventTrigger) || Shown(c._boostUseTrigger));
            EventManager.Invoke(TutorialEvents.GAME_START);
            Assert.True(Shown(c._moveLeftEventTrigger) && Shown(c._moveRightEventTrigger) && Shown(c._jumpEventTrigger) && Shown(c._shootEventTrigger));
        }
    }
}
