/*
 * Checks when the training match's tip appears and goes, and that it does not get in the way of
 * play. Each test starts from TrainingFixture.AtTrainingMatch, which returns around the
 * countdown's start, and then waits for the countdown's end. From there the tip is ended by time
 * or by a goal, or is played under by touch.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using match;
using platform.localization;
using tutorial;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>The training match's tip: what the player is to do, over the countdown and the first seconds of play.</summary>
    public sealed class TrainingMatchTipTests
    {
        /// <summary>
        /// Null when no tip is shown, which is how the tests check that it has gone.
        /// </summary>
        private static TutorialTipDialog Tip(TrainingFixture f) => f.Dialogs.FindShown<TutorialTipDialog>();

        [Fact]
        public void The_tip_says_what_to_do_over_the_countdown_and_goes_when_its_time_is_up()
        {
            using TrainingFixture f = TrainingFixture.AtTrainingMatch();
            Assert.True(f.Manager.InTrainingMatch);
            Assert.True(f.Dialogs.GameObject.ActiveInHierarchy, "the tip wakes the dialog layer");
            Assert.Equal(Localization.Translate(TrainingMatchTip.TIP_TERM), Tip(f)?._text.Value);
            // Catches a missing translation: if Translate gave back the term itself, the check
            // above would still pass.
            Assert.NotEqual(TrainingMatchTip.TIP_TERM, Tip(f)._text.Value);

            f.Host.StepUntil(() => f.Count(GameEvents.GAME_COUNTDOWN_FINISH) > 0, 600);
            Assert.NotNull(Tip(f));
            // Counted from the countdown's end, up to which the tip must have stayed.
            f.Host.Advance(f.Manager._settings._matchTipSeconds);
            Assert.Null(Tip(f));
            Assert.False(f.Dialogs.GameObject.ActiveInHierarchy, "the match's dialog layer sleeps again");
            Assert.True(BaseGameManager.Instance.IsMatchActive);
        }

        [Fact]
        public void Under_the_tip_the_pitch_is_not_dimmed_and_the_move_button_takes_its_touch()
        {
            using TrainingFixture f = TrainingFixture.AtTrainingMatch();
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_COUNTDOWN_FINISH) > 0, 600);
            f.Host.Step(10);
            Assert.NotNull(Tip(f));
            Assert.DoesNotContain(Tip(f).Container.GetComponentsInChildren<platform.ui.Image>(), i => i.Color == ui.kit.DialogContainer.BackdropColor);

            BasicCharacter player = BaseGameManager.Instance.Player;
            float before = player.Transform.Position.X;
            // The button's window rectangle is read next, so the layout has to be up to date or
            // the touch could miss.
            platform.ui.UiSystem.Current.UpdateLayout();
            Vector2 at = ((platform.ui.RectTransform)f.Controls._moveRightEventTrigger.Transform).WindowRect.Center;
            f.Host.Input.SetPointer(0, at, true);
            f.Host.Step(30);
            f.Host.Input.SetPointer(0, at, false);
            f.Host.Step();
            // The tip is still up after the touch, so the run below happened under it and did not
            // close it.
            Assert.NotNull(Tip(f));
            Assert.True(player.Transform.Position.X > before + 0.3f, $"the player ran from {before} to {player.Transform.Position.X}");
        }

        [Fact]
        public void The_first_goal_takes_the_tip_away()
        {
            using TrainingFixture f = TrainingFixture.AtTrainingMatch();
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_COUNTDOWN_FINISH) > 0, 600);
            f.Host.Step(10);
            Assert.NotNull(Tip(f));
            // Both sides are summed, so the wait does not depend on which counter the goal goes
            // to.
            int left = BaseGameManager.Instance.NumGoalsLeft, right = BaseGameManager.Instance.NumGoalsRight;
            platform.physics.Rigidbody2D ball = BaseGameManager.Instance.Ball.Rigidbody;
            ball.Position = new Vector2(9.4f, 1.4f);
            ball.Velocity = new Vector2(14f, 0f);
            f.Host.StepUntil(() => BaseGameManager.Instance.NumGoalsLeft + BaseGameManager.Instance.NumGoalsRight > left + right, 120);
            // One more frame lets the tip react to the goal before it is looked for.
            f.Host.Step();
            Assert.Null(Tip(f));
        }
    }
}
