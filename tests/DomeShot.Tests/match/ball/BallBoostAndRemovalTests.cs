/*
 * Checks what boosts and removal do to the match ball over time: its mass, its trail widths, its
 * scale and its return to the pool. Each test reads the trail's starting widths first, then starts
 * or ends an animation and advances the host by a part of its duration to look at the values
 * before, during and after the tween. Start and End hide that the big and small ball animations
 * have differently named methods, so one theory covers both. The last three tests switch the ball
 * off and on, or destroy it, to check that nothing of an interrupted animation reaches its next
 * life.
 */
using System.Numerics;
using configs.Constants;
using match;
using match.visuals;
using platform.engine;

namespace DomeShot.Tests.Match.BallPart
{
    public class BallBoostAndRemovalTests
    {
        private static BallTrail Trail(MatchFixture f) => f.Ball.GetComponentInChildren<BallTrail>();

        public enum Boost { Big, Small }

        private static void Start(MatchFixture f, Boost boost)
        {
            if (boost == Boost.Big) f.Ball.BigBallAnimation.PlayBigBallAnimation();
            else f.Ball.SmallBallAnimation.PlayAnimation();
        }

        private static void End(MatchFixture f, Boost boost)
        {
            if (boost == Boost.Big) f.Ball.BigBallAnimation.InvokeEndBigBallAnimation();
            else f.Ball.SmallBallAnimation.InvokeEndSmallBallAnimation();
        }

        /// <summary>
        /// Columns are the boost, the mass it sets, the factor on both trail widths and the tween's
        /// length. Big doubles the widths in 1.5 s; small halves them in 0.6 s.
        /// </summary>
        [Theory]
        [InlineData(Boost.Big, 1.8f, 2f, 1.5f)]
        [InlineData(Boost.Small, 0.5f, 0.5f, 0.6f)]
        public void A_big_or_small_ball_changes_the_mass_at_once_and_tweens_the_trail_and_both_come_back_at_the_end(
            Boost boost, float mass, float widthFactor, float seconds)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BallTrail trail = Trail(f);
            // Taken before the boost, as the later expectations are all multiples of these widths.
            float start = trail.StartWidth, end = trail.EndWidth;

            Start(f, boost);
            // No step has run since the start, so the mass must change inside the call and not
            // with the tween.
            Assert.Equal(mass, f.Ball.Rigidbody.Mass, 3);
            f.Host.Advance(seconds / 2f);
            // Min and Max let one check serve growing and shrinking: for factor 0.5 the range runs
            // from half the width to the full width. The 0.001 at both ends rules out a tween that
            // has not begun or has already finished.
            Assert.InRange(trail.StartWidth, MathF.Min(start, start * widthFactor) + 0.001f, MathF.Max(start, start * widthFactor) - 0.001f);
            // The extra 0.05 s lets the tween finish even when the time is cut into whole frames.
            f.Host.Advance(seconds / 2f + 0.05f);
            Assert.Equal(start * widthFactor, trail.StartWidth, 3);
            Assert.Equal(end * widthFactor, trail.EndWidth, 3);

            End(f, boost);
            Assert.Equal(MatchConfig.BallBounds.BallMass, f.Ball.Rigidbody.Mass, 3);
            // The way back is quicker than the way in: 0.25 s has to be enough for both boosts.
            f.Host.Advance(0.25f);
            Assert.Equal(start, trail.StartWidth, 3);
            Assert.Equal(end, trail.EndWidth, 3);
        }

        [Fact]
        public void The_big_ball_ends_by_itself_five_seconds_after_it_started_and_a_repeated_end_changes_nothing()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BallTrail trail = Trail(f);
            float start = trail.StartWidth;
            f.Ball.BigBallAnimation.PlayBigBallAnimation();
            // 4.8 s is just short of the five seconds and 5.3 s is just past them, so the two mass
            // checks enclose the automatic end.
            f.Host.Advance(4.8f);
            Assert.Equal(MatchConfig.BallBounds.BallEnlargedMass, f.Ball.Rigidbody.Mass, 3);
            f.Host.Advance(0.5f);
            Assert.Equal(MatchConfig.BallBounds.BallMass, f.Ball.Rigidbody.Mass, 3);
            // The boost has already ended by itself; ending it again must neither start another
            // tween nor shift the widths.
            f.Ball.BigBallAnimation.InvokeEndBigBallAnimation();
            f.Host.Advance(0.3f);
            Assert.Equal(start, trail.StartWidth, 3);
        }

        [Fact]
        public void A_ball_back_in_the_pool_in_the_middle_of_a_trail_tween_starts_its_next_life_with_its_first_widths()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Ball ball = f.Ball;
            BallTrail trail = Trail(f);
            float start = trail.StartWidth, end = trail.EndWidth;
            ball.BigBallAnimation.PlayBigBallAnimation();
            // A third of the way through the 1.5 s tween, so the widths are in between when the
            // ball is switched off.
            f.Host.Advance(0.5f);
            ball.GameObject.SetActive(false);
            // Long enough for the interrupted tween to have ended, had it gone on running while
            // the ball was inactive.
            f.Host.Advance(1.5f);
            ball.GameObject.SetActive(true);
            f.Host.Step();
            Assert.Equal(start, trail.StartWidth, 3);
            Assert.Equal(end, trail.EndWidth, 3);
            // Its listeners went with it and came back once: one start doubles the widths, not twice over.
            ball.BigBallAnimation.PlayBigBallAnimation();
            f.Host.Advance(1.6f);
            Assert.Equal(start * 2f, trail.StartWidth, 3);
        }

        [Fact]
        public void A_destroyed_ball_shrinks_with_its_trail_and_leaves_the_pitch_when_its_animation_ends()
        {
            using var f = new MatchFixture();
            var gone = new List<Ball>();
            // The listener is added before play starts, so that a removal at any point of the test
            // would be noticed.
            f.Listen<Ball>(CreationEvents.BALL_DESTROY, gone.Add);
            f.StartAndKickOff();
            Ball ball = f.Ball;
            BallTrail trail = Trail(f);
            float start = trail.StartWidth;

            ball.DestroyBall();
            f.Host.Advance(0.25f);
            Assert.True(ball.GameObject.ActiveInHierarchy);
            // Halfway through, the ball must have begun to shrink but not reached its final size,
            // and it must still be on the pitch with no event raised.
            Assert.InRange(ball.Transform.LocalScale.X, 0.36f, 0.99f);
            Assert.True(trail.StartWidth < start && trail.StartWidth > start * 0.3f);
            Assert.Empty(gone);

            f.Host.Advance(0.3f);
            // The list must hold this ball exactly once, so a removal announced twice would fail
            // here too.
            Assert.Equal(new[] { ball }, gone);
            Assert.False(ball.GameObject.ActiveInHierarchy, "the ball went back to its pool");
        }

        [Fact]
        public void A_ball_switched_off_during_its_removal_is_not_taken_out_by_it()
        {
            using var f = new MatchFixture();
            var gone = new List<Ball>();
            f.Listen<Ball>(CreationEvents.BALL_DESTROY, gone.Add);
            f.StartAndKickOff();
            Ball ball = f.Ball;
            ball.DestroyBall();
            f.Host.Advance(0.2f);
            ball.GameObject.SetActive(false);
            // Off and on again within one frame: the removal has to be dropped when the ball is
            // switched off, or its end would still take out the revived ball.
            ball.GameObject.SetActive(true);
            // One second is well past the 0.55 s in which an undisturbed removal is over.
            f.Host.Advance(1f);
            Assert.Empty(gone);
            Assert.True(ball.GameObject.ActiveInHierarchy);
            // Switching the ball off must also undo the partial shrinking, or it would come back
            // too small.
            Assert.Equal(MatchConfig.BallBounds.BallScale, ball.Transform.LocalScale.X, 3);
        }
    }
}
