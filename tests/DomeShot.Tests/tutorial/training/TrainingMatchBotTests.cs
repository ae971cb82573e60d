using configs.Constants;
using match;
using platform.input;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>The bot of the training match, played before the training has taught fighting.</summary>
    public sealed class TrainingMatchBotTests
    {
        [Fact]
        public void Against_a_new_player_who_steps_up_and_stands_by_the_bot_keeps_playing_and_scores()
        {
            using TrainingFixture f = TrainingFixture.AtTrainingMatch();
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_COUNTDOWN_FINISH) > 0, 600);
            BaseGameManager manager = BaseGameManager.Instance;
            // A step forward, as a new player tries the keys, and then nothing.
            f.Hold(Key.D, true);
            f.Host.Step(20);
            f.Hold(Key.D, false);

            float stillSince = 0f, longestStill = 0f, lastX = manager.AiPlayer.Transform.Position.X;
            for (int frame = 0; frame < 40 * 60 && !manager.EndMatch; frame++)
            {
                f.Host.Step();
                float x = manager.AiPlayer.Transform.Position.X, now = frame / 60f;
                if (MathF.Abs(x - lastX) > 0.05f || manager.IsScore || !manager.IsMatchActive) stillSince = now;
                lastX = x;
                longestStill = MathF.Max(longestStill, now - stillSince);
            }
            // It may wait a few seconds at its attack line for a ball bouncing in the far corner to come down.
            Assert.True(longestStill < 10f, $"the bot stood still for {longestStill:0.0} s with the ball in play");
            Assert.True(manager.EnemyScore >= 2, $"the bot scored {manager.EnemyScore}");
            Assert.Equal(0, manager.PlayerScore);
        }
    }
}
