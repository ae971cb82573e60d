using configs.Constants;
using data.prefs;
using data.save;
using leagues.bots;

namespace leagues
{
    /// <summary>
    /// The early finish as far as the season needs it: the pending flag, the condition (the leader with enough
    /// respect) and the finish itself, which takes effect once however often it is asked for.
    /// </summary>
    public static class EarlyFinishController
    {
        public const string WAS_EARLY_FINISH = PreferenceKeyCatalogue.Leagues.WAS_EARLY_FINISH;
        public const string REPLACE_SYMBOL = "@";

        /// <summary>An early finish waits to be applied at the season's end dialog.</summary>
        public static bool WasEarlyFinish
        {
            get
            {
                Prefs.Read(WAS_EARLY_FINISH, out int value);
                return value == 1;
            }
            set => Prefs.Write(WAS_EARLY_FINISH, value ? 1 : 0);
        }

        /// <summary>The respect that finishes the current league early.</summary>
        public static int PointsToUp => LeaguesBotsConfig.Current.PointsToUp(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0);

        /// <summary>The player leads the board with at least the league's respect for an early finish.</summary>
        public static bool IsConditionHeld(int playerRank)
        {
            if (!GetData.IsInitialized) return false;
            LeaguesData leagues = GetData.Get<LeaguesData>();
            if (leagues.GetCurrentLeague() >= LeaguesData.MAX_LEAGUE) return false;
            return leagues.GetIntData(LeaguesDataType.Respect) >= PointsToUp && playerRank == 1;
        }

        /// <summary>The early-finish button: marks the finish, ends the season's countdown and lets the lobby show the end dialog. A second press does nothing.</summary>
        public static bool TryFinishEarly(int playerRank)
        {
            if (WasEarlyFinish || !IsConditionHeld(playerRank)) return false;
            Prefs.Read(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, out int used);
            if (used == 0) Prefs.Write(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH, 1);
            WasEarlyFinish = true;
            core.eventsystem.EventManager.Invoke(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG);
            core.eventsystem.EventManager.Invoke(LeaguesEvents.CHECK_EARLY_NOTIFICATION);
            return true;
        }
    }
}
