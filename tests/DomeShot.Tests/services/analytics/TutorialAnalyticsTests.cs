/*
 * Checks which tutorial steps TutorialAnalytics sends and when it stays silent. Host builds a
 * player with a given number of glory-road rewards, online or not, and Steps reads the step
 * numbers back from the analytics file. The number of rewards fixes the index that picks an entry
 * from the step list, so the tests vary that number and compare what was written.
 */
using data.save;
using services.analytics;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>Tutorial steps go out once, chosen by the last obtained glory-road reward, and never when first reached offline.</summary>
    public class TutorialAnalyticsTests
    {
        private static TestHost Host(int rewardsObtained, bool online = true)
        {
            var host = new TestHost();
            core.timers.Timer.Init();
            new SavedData().Initialize();
            // Keys run from 0, so the last one obtained is rewardsObtained - 1: two rewards give
            // index 1, which picks 31 from the list 21, 31, -2.
            for (int i = 0; i < rewardsObtained; i++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, i);
            if (online) GoOnline(host);
            return host;
        }

        private static List<int> Steps(TestHost host) => Entries(host, "tutorialStep").Select(s => s.GetInt32()).ToList();

        /// <summary>
        /// With three rewards the index reaches the entry -2, which is not sent as it stands: the
        /// step expected is 21, the first entry.
        /// </summary>
        [Theory]
        [InlineData(0, new[] { 21, 31, -2 }, new int[0])] // no reward yet: index -1
        [InlineData(1, new[] { 21, 31, -2 }, new[] { 21 })]
        [InlineData(2, new[] { 21, 31, -2 }, new[] { 31 })]
        [InlineData(3, new[] { 21, 31, -2 }, new[] { 21 })]
        [InlineData(4, new[] { 21, 31, -2 }, new int[0])] // index 3 lies beyond the list
        [InlineData(2, new[] { 22, 32 }, new[] { 32 })]
        [InlineData(3, new[] { 22, 32 }, new int[0])]
        public void The_step_list_reports_the_entry_of_the_reward_index(int rewardsObtained, int[] list, int[] reported)
        {
            using TestHost host = Host(rewardsObtained);
            TutorialAnalytics.CheckTutorialSteps(list);
            // The repeated call must add nothing, as a step already sent is not sent again.
            TutorialAnalytics.CheckTutorialSteps(list);
            Assert.Equal(reported, Steps(host));
        }

        [Fact]
        public void A_tower_match_reports_no_list_step()
        {
            using TestHost host = Host(2);
            // Without this flag, two rewards and the same list report step 32, so the empty result
            // comes from the flag alone.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);
            TutorialAnalytics.CheckTutorialSteps(new[] { 22, 32 });
            Assert.Empty(Steps(host));
        }

        [Fact]
        public void A_step_reached_offline_is_marked_and_never_reported_later()
        {
            using TestHost host = Host(0, online: false);
            TutorialAnalytics.SetAnalyticPoint(5);
            GoOnline(host);
            TutorialAnalytics.SetAnalyticPoint(5);
            // Step 6 is new and goes out, which shows that reporting works by now and that 5 is
            // missing only because it was marked while offline.
            TutorialAnalytics.SetAnalyticPoint(6);
            Assert.Equal(new[] { 6 }, Steps(host));
        }

        [Theory]
        [InlineData(1, new[] { 24 })]
        [InlineData(2, new[] { 34 })]
        [InlineData(3, new int[0])]
        public void Leaving_the_debriefing_reports_by_the_reward_index(int rewardsObtained, int[] reported)
        {
            using TestHost host = Host(rewardsObtained);
            TutorialAnalytics.SetAnalyticsStepDebriefingExit(new[] { 24, 34 }, 0, 1);
            // Neither 12 nor 5 may appear in the result: at these reward counts only the
            // debriefing exit reports anything, and with three rewards the index 2 is past its two
            // entries.
            TutorialAnalytics.CheckTutorialStep(12, 5);
            Assert.Equal(reported, Steps(host));
        }
    }
}
