using configs.Constants;
using data.configs;
using data.remote;
using data.save;
using leagues;
using leagues.tournament;
using platform.storage;

namespace DomeShot.Tests.Leagues
{
    /// <summary>
    /// A weekend tournament running as the game runs it: the remote setting switched on with an end date ahead, the
    /// leagues' scene parts built and switched by the remote setting (as the loader does at the end of loading), the
    /// gate open for a player past the league's start match, and the match flow's hook installed as the boot does.
    /// </summary>
    internal static class RunningTournament
    {
        public static WeekendTournamentSwitcher Start(Tournament setting, DateTime end)
        {
            setting.Enabled = true;
            setting.EndData = TournamentEndTimer.FormatDate(end);
            RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig { TournamentSetting = setting };
            Preferences.SetInt(PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE, 0);
            if (GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) < daily.ToggleForGameElements.MatchCount)
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, daily.ToggleForGameElements.MatchCount);
            WeekendTournamentSwitcher switcher = LeaguesScene.Build().TournamentSwitcher;
            switcher.SetRemoteSwitch();
            TournamentMatchHook.Install();
            Assert.True(switcher.TournamentIsActive, "The tournament runs.");
            Assert.True(daily.ToggleForGameElements.IsWeekendTournamentActive, "Its gate is open.");
            return switcher;
        }
    }
}
