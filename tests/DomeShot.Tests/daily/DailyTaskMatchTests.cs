/*
 * Plays a goal in a match and checks that it reaches the stored daily counter only with the store
 * tutorial done.
 */
using System.Numerics;
using configs.Constants;
using daily.tasks;
using data.save;
using DomeShot.Tests.Match;
using platform.storage;
using Xunit;

namespace DomeShot.Tests.Daily
{
    /// <summary>Progress from a played match reaches the day's counters.</summary>
    public sealed class DailyTaskMatchTests
    {
        [Theory]
        [InlineData(1, 1)]
        [InlineData(0, -1)]
        public void A_goal_of_the_player_counts_once_the_store_tutorial_is_done(int store, int counted)
        {
            using var f = new MatchFixture();
            GetData.SetInt<TutorialData>(TutorialType.Store, store);
            // Has to listen before the kick-off, or the goal would go by uncounted.
            DailyTaskPhase.Install();
            f.Record(ScorePanelEvents.GOAL_LEFT);
            f.SkipFinishingMoves();
            f.StartAndKickOff();
            f.Throw(new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            f.Host.StepUntil(() => f.Count(ScorePanelEvents.GOAL_LEFT) > 0, 10 * 60);

            Assert.Equal(1, f.Count(ScorePanelEvents.GOAL_LEFT));
            // Here -1 means no entry at all, so the second row also rules out a counter written as
            // zero.
            Assert.Equal(counted, Preferences.HasKey("DailyTaskGoal") ? Preferences.GetInt("DailyTaskGoal") : -1);
        }
    }
}
