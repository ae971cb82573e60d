using configs.Constants;
using core.logging;
using data.configs;
using data.prefs;
using platform.engine;
using platform.storage;

namespace tower
{
    /// <summary>
    /// The tower progress, one phase per league, and the flags that carry a tower match through the match scene.
    /// A phase p is the index of the league's next tower match: guards first, then the boss's lives; past the last
    /// life the tower is complete, one more and its reward was taken.
    /// </summary>
    public static class TowerData
    {
        public const string IS_MATCH_IS_TOWER = PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER;
        public const string CURRENT_TOWER_MATCH = PreferenceKeyCatalogue.Tower.CURRENT_TOWER_MATCH;
        public const string CURRENT_PHASE = PreferenceKeyCatalogue.Tower.CURRENT_PHASE_PREFIX;
        public const string IS_LOSE_LAST_MATCH = PreferenceKeyCatalogue.Tower.IS_LOSE_LAST_MATCH;
        public const string IS_WIN_LAST_MATCH = PreferenceKeyCatalogue.Tower.IS_WIN_LAST_MATCH;
        public const string BOT_DIFFICULTIES_SAVE = PreferenceKeyCatalogue.Tower.BOT_DIFFICULTIES_SAVE;
        public const string TOWER_CHEAT = PreferenceKeyCatalogue.DebugOptions.TOWER_CHEAT;
        public const string LAST_RECEIVED_MINION_REWARD = PreferenceKeyCatalogue.Tower.LAST_RECEIVED_MINION_REWARD;

        /// <summary>The boss lives the fixed phase rules below are written for.</summary>
        public const int MAX_BOX_LIFE = 3;

        private sealed class Run { public LeaguesType CurrentLeague = LeaguesType.Study; }
        private static Run S => EngineRuntime.Current.GetOrCreate(static () => new Run());

        /// <summary>The league whose tower was set up last: the tower a tower match belongs to.</summary>
        public static LeaguesType CurrentLeague { get => S.CurrentLeague; set => S.CurrentLeague = value; }

        public static bool IsTowerMatch => IsSet(IS_MATCH_IS_TOWER);
        public static bool IsWinLast => IsSet(IS_WIN_LAST_MATCH);
        public static bool IsLoseLast => IsSet(IS_LOSE_LAST_MATCH);

        /// <summary>Tower debug panels: never in a release build, whatever the option holds.</summary>
        public static bool IsCheatActive => !debug.ReleaseState.IsRelease && IsSet(TOWER_CHEAT);

        private static bool IsSet(string key)
        {
            Prefs.Read(key, out int value);
            return value == 1;
        }

        /// <summary>The league's saved phase; one below 0, which no tower reaches, is damage and starts the tower anew.</summary>
        public static int GetDataPhase(LeaguesType league)
        {
            string key = PreferenceKeyCatalogue.CurrentPhase(league.ToString());
            Prefs.Read(key, out int phase);
            if (phase >= 0) return phase;
            CustomLog.SendWarning($"The saved tower phase {phase} of {league} is below 0; it takes its new-game value 0.");
            Prefs.Write(key, 0);
            return 0;
        }

        public static void SaveData(int countPhase, LeaguesType league) =>
            Prefs.Write(PreferenceKeyCatalogue.CurrentPhase(league.ToString()), countPhase);

        /// <summary>The last boss phase for towers of 1, 2 and 3 guards before a boss of <see cref="MAX_BOX_LIFE"/> lives.</summary>
        public static int GetMaxPhaseIndexInLeague(LeaguesType league) => league switch
        {
            LeaguesType.Study => 3,
            LeaguesType.StreetGang => 4,
            _ => 5,
        };

        /// <summary>The match at the league's phase is the boss's last life, or the tower is complete.</summary>
        public static bool IsLastPhase(LeaguesType league) => GetDataPhase(league) >= GetMaxPhaseIndexInLeague(league);

        public static bool IsGuardsComplete(LeaguesType league) => GetMaxPhaseIndexInLeague(league) - GetDataPhase(league) < MAX_BOX_LIFE;

        public static bool IsLeagueFinished(LeaguesType league) => GetDataPhase(league) > GetMaxPhaseIndexInLeague(league);

        // ---- guard rewards ----

        /// <summary>
        /// Records the guard reward of the league's pending win as granted: the phase that win leads to, which is the
        /// saved phase plus one while the win is not applied yet (<paramref name="forLastWin"/>), else the saved phase.
        /// </summary>
        public static void SaveLastReceivedMinionReward(LeaguesType league, bool forLastWin)
        {
            TakeOverOldMarker();
            Prefs.Write(MarkerKey(league), GetDataPhase(league) + (forLastWin ? 1 : 0));
        }

        /// <summary>The phase whose guard reward the league granted last; 0 when none was.</summary>
        public static int GetLastReceivedMinionReward(LeaguesType league)
        {
            TakeOverOldMarker();
            Prefs.Read(MarkerKey(league), out int phase);
            return phase;
        }

        /// <summary>The reward of the win that leads to the league's next phase was granted already.</summary>
        public static bool IsMinionRewardReceived(LeaguesType league) => GetLastReceivedMinionReward(league) >= GetDataPhase(league) + 1;

        /// <summary>Forgets every league's guard-reward marker (debug resets).</summary>
        public static void ClearMinionRewardMarkers()
        {
            Preferences.DeleteKey(LAST_RECEIVED_MINION_REWARD);
            foreach (LeaguesType league in Enum.GetValues<LeaguesType>()) Preferences.DeleteKey(MarkerKey(league));
            Preferences.Save();
        }

        private static string MarkerKey(LeaguesType league) => PreferenceKeyCatalogue.LastReceivedMinionReward(league.ToString());

        // Older saves kept one marker for all leagues: the league's number followed by one phase digit (City at phase 2
        // wrote 32). One league's marker then hid every lower league's guard reward, so it becomes its own league's.
        private static void TakeOverOldMarker()
        {
            if (!Preferences.HasKey(LAST_RECEIVED_MINION_REWARD)) return;
            Prefs.Read(LAST_RECEIVED_MINION_REWARD, out int old);
            Preferences.DeleteKey(LAST_RECEIVED_MINION_REWARD);
            int leagueNumber = old / 10;
            if (old > 0 && Enum.IsDefined(typeof(LeaguesType), leagueNumber))
            {
                string key = MarkerKey((LeaguesType)leagueNumber);
                if (!Preferences.HasKey(key)) Preferences.SetInt(key, old % 10);
            }
            else if (old != 0) CustomLog.SendWarning($"TowerData: the old guard-reward marker {old} names no league and is dropped.");
            Preferences.Save();
        }

        // ---- debug ----

        /// <summary>Every league below <paramref name="league"/> complete with its reward taken, the others fresh (the last league is left alone).</summary>
        public static void CheatDataPhase(LeaguesType league)
        {
            for (int i = 0; i < (int)LeaguesType.Legendary; i++)
            {
                string key = PreferenceKeyCatalogue.CurrentPhase(((LeaguesType)i).ToString());
                if (i < (int)league) Preferences.SetInt(key, 20);
                else Preferences.DeleteKey(key);
            }
            ClearMinionRewardMarkers();
        }
    }
}
