using configs.Constants;
using match;
using System.Numerics;

namespace DomeShot.Tests.Match
{
    public class MatchFlowTests
    {
        [Fact]
        public void The_opening_frames_create_bot_player_and_ball_in_order_and_the_countdown_lasts_three_and_a_half_seconds()
        {
            using var f = new MatchFixture();
            f.Record(GameEvents.ON_START_SOLO_GAME, CreationEvents.AI_CREATION, CreationEvents.PLAYER_CREATION, CreationEvents.BALL_CREATION,
                GameEvents.GAME_START, ModificatorEvents.START_MODIFIERS, GameEvents.GAME_COUNTDOWN_FINISH);
            f.StartMatch();
            f.Host.Step(10);
            int t = f.FrameOf(GameEvents.ON_START_SOLO_GAME);
            Assert.Equal(t + 2, f.FrameOf(CreationEvents.AI_CREATION));
            Assert.Equal(t + 4, f.FrameOf(CreationEvents.PLAYER_CREATION));
            Assert.Equal(t + 5, f.FrameOf(CreationEvents.BALL_CREATION));
            Assert.Equal(t + 7, f.FrameOf(GameEvents.GAME_START));
            Assert.Equal(t + 7, f.FrameOf(ModificatorEvents.START_MODIFIERS));
            Assert.True(f.Player.IsBlocked && f.Bot.IsBlocked, "everything is frozen during the countdown");

            f.Host.Advance(3.3f);
            Assert.Equal(0, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            f.Host.Advance(0.3f);
            Assert.Equal(1, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            Assert.False(f.Player.IsBlocked);
            Assert.True(f.Player.Direction.X > 0 && f.Bot.Direction.X < 0, "the player plays on the left, facing right");
        }
    }
}
