/*
 * Checks the gates that decide whether the daily tasks, daily rewards, piggy bank and weekend
 * tournament are open. Each row of data sets up a profile on a fresh rig, reads the gates and
 * compares them with the expected answers. The tournament gates may also store the match they
 * count from, so that preference is checked after they have been read.
 */
using configs.Constants;
using core.startup;
using daily;
using data.save;
using platform.storage;
using Xunit;

namespace DomeShot.Tests.Daily
{
    /// <summary>Whether the daily features and the weekend tournament are open for a profile.</summary>
    public sealed class FeatureGateTests
    {
        private const string StartMatch = PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE;

        private static int Played { set => GetData.Get<PlayerData>().SetIntData(PlayerDataType.PlayedMatches, value); }

        // remote count, played matches, store tutorial entry -> open
        [Theory]
        [InlineData(0, 0, 1, true)]
        [InlineData(0, 0, 2, false)]
        [InlineData(0, 5, 0, false)]
        [InlineData(3, 3, 1, true)]
        [InlineData(3, 2, 1, false)]
        public void A_daily_feature_opens_after_its_matches_and_the_store_tutorial(int count, int played, int store, bool open)
        {
            using var rig = new DailyTaskRig();
            // The three features get the same count, so one expected value serves them all. With a
            // count of 3, three matches open them and two do not; with 0, the store tutorial entry
            // alone decides, and only 1 opens, not 0 or 2.
            data.remote.RemoteConfigsSettings.gameplayConfig.LobbyDialogsConfig = new data.configs.LobbyDialogsConfig
            {
                MatchCountToOpenDailyTask = count, MatchCountToOpenDailyReward = count, MatchCountToOpenPiggyBank = count,
            };
            Played = played;
            rig.StoreTutorial = store;

            Assert.Equal(open, ToggleForGameElements.IsDailyTaskEventActive);
            Assert.Equal(open, ToggleForGameElements.IsDailyRewardEventActive);
            Assert.Equal(open, ToggleForGameElements.IsPiggyBankActive);
        }

        // stored start match (-1 none), new-version run, leagues open, played -> lobby gate, debriefing gate, stored after
        [Theory]
        [InlineData(7, false, true, 7, false, false, 7)]
        [InlineData(7, false, true, 8, true, false, 7)]
        [InlineData(7, false, true, 9, true, true, 7)]
        [InlineData(-1, false, true, 20, false, false, -1)]
        [InlineData(-1, true, true, 4, true, false, 4)]
        [InlineData(-1, true, true, 5, true, true, 4)]
        [InlineData(-1, true, false, 9, false, false, -1)]
        [InlineData(4, false, true, 5, true, false, 4)]
        public void The_weekend_tournament_opens_after_the_leagues(int stored, bool newVersion, bool leagues, int played, bool lobby, bool debrief, int after)
        {
            using var rig = new DailyTaskRig();
            // For -1 the key is left absent rather than written, since a missing start match is a
            // case of its own.
            if (stored >= 0) Preferences.SetInt(StartMatch, stored);
            InitialManager.IsNewVersion = newVersion;
            rig.LeaguesOpen = leagues;
            Played = played;

            // With 7 stored, 7 played matches open nothing, 8 open the lobby gate and 9 the
            // debriefing gate as well. In a new-version run with nothing stored, 4 and 5 played
            // both leave 4 behind, but only if the leagues are open.
            Assert.Equal(lobby, ToggleForGameElements.IsWeekendTournamentActive);
            Assert.Equal(debrief, ToggleForGameElements.IsWeekendTournamentActiveDebrief);
            // Read after both gates, because reading them can write the key; an absent key is
            // turned back into -1 to match the rows.
            Assert.Equal(after, Preferences.HasKey(StartMatch) ? Preferences.GetInt(StartMatch) : -1);
        }
    }
}
