/*
 * Checks when a match raises the MatchInCurrentLeague count: played to its end it counts only with
 * the store tutorial step set, and left early it does not count. Both tests set the tutorial state
 * before kick-off and also expect exactly one save.
 */
using configs.Constants;
using data.save;

namespace DomeShot.Tests.Match
{
    public class LeagueMatchCountTests
    {
        // The count follows the finished booster tutorial (the store step), not whether the booster tutorial is pending.
        [Theory]
        [InlineData(0, 1, 1)]
        [InlineData(-1, 1, 1)]
        [InlineData(2, 0, 0)]
        [InlineData(0, 0, 0)]
        public void A_match_played_to_the_whistle_counts_in_the_league_once_the_booster_tutorial_is_done(int booster, int store, int counted)
        {
            using var f = new MatchFixture();
            // Whoever wins, the finishing move offered after the whistle is waved away.
            f.SkipFinishingMoves();
            // Both steps are written before kick-off, so the whole match runs under them.
            GetData.SetInt<TutorialData>(TutorialType.Booster, booster);
            GetData.SetInt<TutorialData>(TutorialType.Store, store);
            f.Record(BackButtonEvents.MATCH_END_EVENT);
            int before = GetData.GetInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague);

            f.StartAndKickOff();
            // Gives up after 6000 steps, so a match that never ends cannot hang the test.
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 100 * 60);

            // One save is expected even where nothing is counted, so an unchanged count cannot
            // come from a skipped save.
            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            Assert.Equal(before + counted, GetData.GetInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague));
        }

        [Fact]
        public void A_match_left_early_does_not_count_in_the_league()
        {
            using var f = new MatchFixture();
            // With this step set a finished match would count, so the zero below is down to
            // leaving.
            GetData.SetInt<TutorialData>(TutorialType.Store, 1);
            f.StartAndKickOff();
            platform.engine.GameObject.FindObjectOfType<match.leave.MatchLeaveSequence>().Leave();
            f.Host.Step(3);

            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            Assert.Equal(0, GetData.GetInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague));
        }
    }
}
