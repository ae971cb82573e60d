using bots;
using configs.Constants;
using data.configs;
using data.save;
using DomeShot.Tests.Match;
using platform.storage;

namespace DomeShot.Tests.Bots
{
    public sealed class BotLevelAfterMatchTests
    {
        // With two wins in a row saved, the match won at the whistle is the third: the next bot is one level up.
        // Counted before the match enters the history, the fifth earlier win still sets the early level.
        [Theory]
        [InlineData(10, Difficulty.Easy, 0)]
        [InlineData(5, Difficulty.VeryNoob, 2)]
        public void A_match_played_to_the_whistle_moves_the_saved_level_before_it_enters_the_history(int wonBefore, Difficulty next, int streak)
        {
            using var f = new MatchFixture();
            GetData.Get<MatchData>().SetIntData(MatchStatus.Win, wonBefore);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 4);
            Preferences.SetInt("Difficulty", (int)Difficulty.Noob);
            Preferences.SetInt("_winningStreak", 2);
            f.Record(BackButtonEvents.MATCH_END_EVENT);
            f.SkipFinishingMoves();

            f.StartAndKickOff();
            Assert.Equal(Difficulty.Noob, ((BaseAI)f.Bot).BotSettings.BotDifficulty);
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 100 * 60);

            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            Assert.Equal(wonBefore + 1, GetData.Get<MatchData>().GetIntData(MatchStatus.Win));
            Assert.Equal((int)next, Preferences.GetInt("Difficulty"));
            Assert.Equal(streak, Preferences.GetInt("_winningStreak"));
        }
    }
}
