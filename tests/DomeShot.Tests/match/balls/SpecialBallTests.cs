/*
 * Covers two pooled extra balls that play beside the match ball. FakeModifierBall scores in the
 * left goal but is put back near the spawn point after entering the right one, and it answers the
 * freeze and respawn events while it is out of its pool. FakeBall, the clone, bounces and sounds
 * but raises no general collision event and scores no goal. Tests take a ball from PoolManager
 * after kick-off, move the match ball away or let it settle so that its events do not mix in, then
 * place the extra ball and step the host.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using DomeShot.Tests.Match;
using match;
using match.balls;
using platform.physics;

namespace DomeShot.Tests.Match.Balls
{
    public class FakeModifierBallTests
    {
        private static FakeModifierBall TakeModifierBall(MatchFixture f)
        {
            // The pool needs the running match, so the fixture must have kicked off first. The
            // step gives the ball one frame in play before a test moves it.
            FakeModifierBall ball = PoolManager.Instance.GetFromPool<FakeModifierBall>();
            f.Host.Step();
            return ball;
        }

        private static void Throw(MatchFixture f, Ball ball, Vector2 position, Vector2 velocity)
        {
            // Does for any ball what the fixture's Throw does for the match ball; the velocity is
            // set last, after the ball has been placed.
            f.Manager.SetBallPosition(ball.GameObject, new Vector3(position, 0f));
            ball.Rigidbody.Velocity = velocity;
        }

        [Fact]
        public void In_the_left_goal_it_scores_for_the_right_side_and_starts_the_after_goal_routine()
        {
            using var f = new MatchFixture();
            // Recording starts before kick-off, so the counts below cover the whole match.
            f.Record(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, ScorePanelEvents.GOAL_RIGHT, GameEvents.RESUME_AFTER_GOAL);
            f.StartAndKickOff();
            FakeModifierBall ball = TakeModifierBall(f);
            // Keep the match ball out of the way.
            f.Throw(new Vector2(3f, 6f), Vector2.Zero);

            Throw(f, ball, new Vector2(-8.6f, 1.2f), new Vector2(-25f, 0f));
            f.Host.Step(30);
            Assert.Equal(1, f.Manager.NumGoalsRight);
            Assert.Equal(0, f.Manager.NumGoalsLeft);
            // The event is named after the side that gains the goal, so a ball in the left goal
            // raises the one for the right.
            Assert.Equal(1, f.Count(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE));
            Assert.Equal(1, f.Count(ScorePanelEvents.GOAL_RIGHT));
            Assert.True(f.Manager.IsScore);
            f.Host.StepUntil(() => f.Count(GameEvents.RESUME_AFTER_GOAL) > 0, 300);
            // Checked again once play resumes: the ball must not have scored a second time during
            // the after-goal routine.
            Assert.Equal(1, f.Manager.NumGoalsRight);
        }

        [Fact]
        public void In_the_right_goal_it_is_put_back_beside_the_spot_without_a_goal()
        {
            using var f = new MatchFixture();
            f.Record(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            f.StartAndKickOff();
            FakeModifierBall ball = TakeModifierBall(f);
            f.Throw(new Vector2(-3f, 6f), Vector2.Zero);
            // The place is the normal ball spawn moved sideways by SPAWN_OFFSET, so the extra ball
            // does not land on the match ball.
            Vector3 spot = f.Manager.BallSpawn.Position + new Vector3(FakeModifierBall.SPAWN_OFFSET, 0f, 0f);
            Assert.Equal(spot, ball.RespawnBallPosition);

            Throw(f, ball, new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            // The ball starts at 8.6 heading outwards, so an x below 5 within a second shows that
            // it was put back. The goal checks that follow would otherwise also pass for a ball
            // that missed.
            f.Host.StepUntil(() => ball.Transform.Position.X < 5f, 60);
            Assert.Equal(0, f.Manager.NumGoalsLeft);
            Assert.Equal(0, f.Manager.NumGoalsRight);
            Assert.Equal(0, f.Count(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE) + f.Count(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE));
            Assert.False(f.Manager.IsScore);
            Assert.InRange(ball.Transform.Position.X, spot.X - 0.1f, spot.X + 0.1f);
        }

        [Fact]
        public void Two_goals_less_than_two_seconds_apart_put_it_back_once_two_seconds_after_the_second()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            FakeModifierBall ball = TakeModifierBall(f);
            // A frozen ball does not fall, so any change of its position below comes from a
            // respawn or from the test itself.
            ball.FreezeBall(true);
            Vector3 away = new(-6f, 5f, 0f);
            int respawns = 0;
            Vector3 last = away;
            f.Manager.SetBallPosition(ball.GameObject, away);

            // Two requests a second apart, one with true and one with false: both values must ask
            // for a respawn, and the second restarts the wait.
            EventManager<bool>.Invoke(GameEvents.RESPAWN_FAKE_BALL, true);
            f.Host.Advance(1f);
            EventManager<bool>.Invoke(GameEvents.RESPAWN_FAKE_BALL, false);
            for (int i = 0; i < 200; i++)
            {
                f.Host.Step();
                // The respawn spot is near the middle, so an x above -1 tells a respawn from the
                // ball's parking place at -6.
                if (ball.Transform.Position != last && ball.Transform.Position.X > -1f)
                {
                    respawns++;
                    // The ball is parked again after a respawn, so that a second one would be seen
                    // and counted too.
                    f.Manager.SetBallPosition(ball.GameObject, away);
                }
                last = ball.Transform.Position;
                // Step 101 is about 1.7 s after the second request and 2.7 s after the first. A
                // timer still running from the first would have fired by now.
                if (i == 100) Assert.Equal(0, respawns);
            }
            Assert.Equal(1, respawns);
        }

        [Fact]
        public void A_frozen_ball_is_held_kinematic_and_still_until_play_resumes()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            FakeModifierBall ball = TakeModifierBall(f);
            // The ball is given a speed first, so the zero velocity after the freeze is a real
            // change.
            ball.Rigidbody.Velocity = new Vector2(4f, 3f);
            EventManager<bool>.Invoke(ModificatorEvents.FREEZE_FAKE_BALL, true);
            Assert.Equal(RigidbodyType2D.Kinematic, ball.Rigidbody.BodyType);
            Assert.Equal(Vector2.Zero, ball.Rigidbody.Velocity);
            EventManager<bool>.Invoke(ModificatorEvents.FREEZE_FAKE_BALL, false);
            Assert.Equal(RigidbodyType2D.Dynamic, ball.Rigidbody.BodyType);

            ball.Despawn();
            // A ball in its pool must ignore the event; otherwise it would come out for its next
            // use already frozen.
            EventManager<bool>.Invoke(ModificatorEvents.FREEZE_FAKE_BALL, true);
            Assert.Equal(RigidbodyType2D.Dynamic, ball.Rigidbody.BodyType);

            // Taken out of its pool again, the ball hears the freeze again.
            Assert.Same(ball, TakeModifierBall(f));
            EventManager<bool>.Invoke(ModificatorEvents.FREEZE_FAKE_BALL, true);
            Assert.Equal(RigidbodyType2D.Kinematic, ball.Rigidbody.BodyType);
        }
    }

    public class FakeBallTests
    {
        [Fact]
        public void A_clone_hitting_a_wall_bounces_but_raises_no_collision_event_and_never_scores()
        {
            using var f = new MatchFixture();
            f.Record(CollisionsEvents.BALL_ANYTHING_COLLISION, CollisionsEvents.PLAY_ANYTHING_COLLISION_SOUND, PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE);
            f.StartAndKickOff();
            f.Throw(new Vector2(0f, 6f), Vector2.Zero);
            // The match ball gets 80 steps to come down before the counts are taken, so its first
            // bounces are not blamed on the clone.
            f.Host.Step(80);
            int before = f.Count(CollisionsEvents.BALL_ANYTHING_COLLISION);
            int sounds = f.Count(CollisionsEvents.PLAY_ANYTHING_COLLISION_SOUND);
            int poolStates = f.Count(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE);

            FakeBall clone = PoolManager.Instance.GetFromPool<FakeBall>();
            // Taking a clone must not raise the pool state event.
            Assert.Equal(poolStates, f.Count(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE));
            f.Manager.SetBallPosition(clone.GameObject, new Vector3(-5f, 6f, 0f));
            clone.Rigidbody.Velocity = new Vector2(0f, 20f);
            // The clone rises at 20 from a height of 6; a downward speed within 40 steps, below
            // 10.5, shows the roof turned it back.
            f.Host.StepUntil(() => clone.Rigidbody.Velocity.Y < 0f, 40);
            Assert.True(clone.Transform.Position.Y < 10.5f, "the clone bounced off the roof");
            Assert.True(f.Count(CollisionsEvents.PLAY_ANYTHING_COLLISION_SOUND) > sounds);
            // The bounce was heard, as the sound count went up, yet the general collision event
            // must not have been raised for it.
            Assert.Equal(before, f.Count(CollisionsEvents.BALL_ANYTHING_COLLISION));

            // The same shot that scores for the modifier ball at the left goal must leave both
            // scores at zero for a clone.
            f.Manager.SetBallPosition(clone.GameObject, new Vector3(-8.6f, 1.2f, 0f));
            clone.Rigidbody.Velocity = new Vector2(-25f, 0f);
            f.Host.Step(30);
            Assert.Equal(0, f.Manager.NumGoalsRight + f.Manager.NumGoalsLeft);
        }
    }
}
