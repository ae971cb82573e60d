using boosts;
using configs.Constants;
using data.catalogue;
using match;
using platform.engine;

namespace DomeShot.Tests.Match
{
    /// <summary>
    /// The ball of the matches played before the boost store's tutorial, the training's match among them: made new
    /// for each match, never the pool's, with the pool's ball state at Destroyed, so a ball boost holds no ball until
    /// a ball is created.
    /// </summary>
    public sealed class StoreTutorialBallTests
    {
        private static MatchFixture TutorialMatch(bool storeTutorialDone, List<PoolObjectsHolder.CreationState> states, List<Ball> created)
        {
            var f = new MatchFixture(sceneName: SceneNames.GAME_TUTORIAL, storeTutorialDone: storeTutorialDone);
            f.Listen<PoolObjectsHolder.CreationState>(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, states.Add);
            f.Listen<Ball>(CreationEvents.BALL_CREATION, created.Add);
            return f;
        }

        // The match makes the bot, the player and the ball a frame apart: stepped one frame at a time up to the ball.
        private static Ball StepToTheBall(MatchFixture f)
        {
            f.StartMatch();
            for (int frame = 0; frame < 30 && f.Manager.Ball == null; frame++) f.Host.Step();
            return f.Manager.Ball;
        }

        private static void Leave(MatchFixture f)
        {
            GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
            f.Host.Step(3);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Before_the_store_tutorial_the_match_ball_is_made_new_and_the_pool_says_it_is_destroyed(bool storeTutorialDone)
        {
            var states = new List<PoolObjectsHolder.CreationState>();
            var created = new List<Ball>();
            using MatchFixture f = TutorialMatch(storeTutorialDone, states, created);

            Ball ball = StepToTheBall(f);

            Assert.NotNull(ball);
            Assert.Equal(new[] { ball }, created);
            Assert.Equal(storeTutorialDone, ball.IsTakenFromPool);
            Assert.Equal(!storeTutorialDone, ball.MadeNew);
            PoolObjectsHolder.CreationState expected = storeTutorialDone ? PoolObjectsHolder.CreationState.Created : PoolObjectsHolder.CreationState.Destroyed;
            Assert.Equal(new[] { expected }, states);
            Assert.Equal(expected, PoolObjectsHolder.BallState);
        }

        [Fact]
        public void Before_the_store_tutorial_a_ball_boost_waits_for_the_next_new_ball_and_takes_it()
        {
            var states = new List<PoolObjectsHolder.CreationState>();
            var created = new List<Ball>();
            using MatchFixture f = TutorialMatch(false, states, created);
            Ball first = StepToTheBall(f);
            f.Host.Advance(GameManager.COUNTDOWN + 0.1f);

            // A boost the character gets in this match finds the pool's ball state at Destroyed: it holds no ball.
            BallEnlargeBoost big = f.Player.GameObject.AddComponent<BallEnlargeBoost>();
            Assert.Null(big.Ball);

            // The match is left; the first ball goes with it, and the next match's new ball is the one it takes.
            Leave(f);
            Assert.True(first.IsDestroyed);
            Ball second = StepToTheBall(f);
            Assert.NotSame(first, second);
            Assert.True(second.MadeNew);
            Assert.Same(second, big.Ball);
            Assert.Equal(2, created.Count);
        }

        [Fact]
        public void Past_the_store_tutorial_a_ball_boost_takes_the_pools_ball_at_once()
        {
            var states = new List<PoolObjectsHolder.CreationState>();
            var created = new List<Ball>();
            using MatchFixture f = TutorialMatch(true, states, created);
            Ball ball = StepToTheBall(f);
            f.Host.Advance(GameManager.COUNTDOWN + 0.1f);

            BallEnlargeBoost big = f.Player.GameObject.AddComponent<BallEnlargeBoost>();
            Assert.Same(ball, big.Ball);
        }
    }
}
