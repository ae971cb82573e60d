using configs.Constants;
using core.logging;
using data.configs;
using platform.storage;

namespace lobby
{
    /// <summary>
    /// The league of the last tower match, as the tower start wrote it into "CURRENT_TOWER_MATCH": a league's member
    /// name and nothing else. Digits, combinations ("Amateur, City") and unknown names would otherwise parse into some
    /// league; they are logged and the tower opens on the current league.
    /// </summary>
    public static class TowerMatchLeague
    {
        public const string KEY = PreferenceKeyCatalogue.Tower.CURRENT_TOWER_MATCH;

        public static LeaguesType Read()
        {
            string text = Preferences.GetString(KEY, string.Empty);
            if (IsLeagueName(text, out LeaguesType league)) return league;
            CustomLog.SendWarning("CURRENT_TOWER_MATCH holds no league name (\"" + text + "\"); the tower opens on the current league.");
            return tower.TowerData.CurrentLeague;
        }

        public static bool IsLeagueName(string text, out LeaguesType league)
        {
            league = default;
            if (string.IsNullOrEmpty(text)) return false;
            foreach (char c in text)
                if (!char.IsAsciiLetter(c)) return false;
            return Enum.TryParse(text, false, out league) && Enum.IsDefined(league);
        }
    }
}
