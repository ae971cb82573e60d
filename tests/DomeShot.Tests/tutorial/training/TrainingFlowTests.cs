/*
 * Plays the base drills from start to finish with keys alone, checking that each hands over to the
 * next and the last to the match, and measures that a settled drill frame allocates no memory. The
 * waits between drills go by the current step or a recorded event, with a frame count only as a
 * cap.
 */
using configs.Constants;
using data.save;
using platform.input;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    public sealed class TrainingFlowTests
    {
        [Fact]
        public void The_base_drills_play_move_jump_kick_and_hand_over_to_the_training_match()
        {
            using var f = new TrainingFixture();
            f.Record(TutorialEvents.MOVE_RIGHT_STEP, TutorialEvents.MOVE_LEFT_STEP, TutorialEvents.MOVE_COMPLETE,
                TutorialEvents.JUMP_COMPLETE, TutorialEvents.SHOT_COMPLETE, TutorialEvents.FINISH_TUTORIAL, TutorialEvents.START_TUTORIAL_MATCH);
            f.StartTraining();
            f.Host.Step();
            Assert.IsType<TutorialMoveStep>(f.Manager.CurrentStep);
            Assert.Equal(1, f.Count(TutorialEvents.MOVE_RIGHT_STEP));

            f.WalkTo(f.Manager._rightPoint.Transform.Position.X);
            f.Host.Step(2);
            Assert.Equal(1, f.Count(TutorialEvents.MOVE_LEFT_STEP));
            f.WalkTo(f.Manager._leftPoint.Transform.Position.X);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialJumpStep, 300);

            f.Host.Step(2);
            f.Press(Key.W);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialKickStep, 300);
            Assert.Equal(1, f.Count(TutorialEvents.JUMP_COMPLETE));

            f.Host.Step(2);
            f.WalkTo(f.Manager.Ball.Transform.Position.X - 0.8f);
            f.Press(Key.K);
            f.Host.StepUntil(() => f.Count(TutorialEvents.SHOT_COMPLETE) > 0, 300);
            f.Host.StepUntil(() => f.Count(TutorialEvents.START_TUTORIAL_MATCH) > 0, 600);
            Assert.True(f.Manager.InTrainingMatch);
            // The manager gives up its player when the match takes over; from here the player is
            // reached through BaseGameManager.
            Assert.Null(f.Manager.Player);
        }
    

        [Fact]
        public void A_steady_drill_frame_allocates_nothing()
        {
            using var f = new TrainingFixture(dialogs: true);
            f.StartTraining();
            // The coach's line types out and the drill settles; then a warmed round, then the measured one.
            f.Host.Step(300);
            // As long as the measured round, so that one-time costs of first runs fall here.
            f.Host.Step(120);
            var before = ThreadAllocations.Start();
            f.Host.Step(120);
            // Read before the asserts, whose own allocations would otherwise count.
            long allocated = before.Bytes;
            // Shows that the measured frames all belonged to the move drill.
            Assert.IsType<TutorialMoveStep>(f.Manager.CurrentStep);
            Assert.Equal(0, allocated);
        }
    }
}
