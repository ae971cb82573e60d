/*
 * Pairs each league with its cup sprite and vertical offset. Build makes one entry per LeaguesType
 * value, and the lookups search that list, so a league without an entry gives null or an offset of
 * 0.
 */
using data.configs;

namespace leagues
{
    /// <summary>A league's cups and how far its cup sits lower over the board.</summary>
    public sealed record LeagueIconInfo(string Icon, string SmallIcon, LeaguesType LeaguesType, float VerticalOffset);

    /// <summary>The cups of the eleven leagues.</summary>
    public sealed class LeaguesIconConfig
    {
        /// <summary>
        /// Default is one shared object, so a change to its list is seen by all who use it.
        /// </summary>
        public List<LeagueIconInfo> LeagueIconInfo = new();

        /// <summary>The painted crests; the winged crests of the top three stand taller and sit a little lower.</summary>
        public static readonly LeaguesIconConfig Default = Build();

        private static LeaguesIconConfig Build()
        {
            var config = new LeaguesIconConfig();
            foreach (LeaguesType league in Enum.GetValues<LeaguesType>())
            {
                string id = "league/" + Snake(league.ToString());
                // Both cup sizes use the same sprite id. World and the leagues after it sit 12
                // lower, the rest 0.
                config.LeagueIconInfo.Add(new LeagueIconInfo(id, id, league, league >= LeaguesType.World ? 12f : 0f));
            }
            return config;
        }

        /// <summary>
        /// Puts an underscore before each capital but the first: "GoldCup" would become "gold_cup".
        /// </summary>
        private static string Snake(string name)
        {
            var sb = new System.Text.StringBuilder(name.Length + 4);
            for (int i = 0; i < name.Length; i++)
            {
                if (char.IsUpper(name[i]) && i > 0) sb.Append('_');
                sb.Append(char.ToLowerInvariant(name[i]));
            }
            return sb.ToString();
        }

        public LeagueIconInfo GetLeagueIconInfo(LeaguesType league)
        {
            for (int i = 0; i < LeagueIconInfo.Count; i++)
                if (LeagueIconInfo[i].LeaguesType == league) return LeagueIconInfo[i];
            return null;
        }

        /// <summary>
        /// Before the save is ready, league 0 stands in.
        /// </summary>
        public LeagueIconInfo GetCurrentLeagueIconInfo() =>
            GetLeagueIconInfo((LeaguesType)(data.save.GetData.IsInitialized ? data.save.GetData.Get<data.save.LeaguesData>().GetCurrentLeague() : 0));

        public float GetVerticalOffset(LeaguesType league) => GetLeagueIconInfo(league)?.VerticalOffset ?? 0f;
    }
}
