using data.configs;
using data.save;

namespace leagues
{
    /// <summary>The leagues' tuning as the run has it now (the built-in record until the remote one is installed).</summary>
    public static class LeagueSettings
    {
        private static readonly LeaguesSetting Empty = new();

        public static LeaguesConfig Config => SavedDataSettings.Current.Leagues;

        public static LeaguesSetting Setting => Config?.LeaguesSetting ?? Empty;

        public static LeagueRewardConfig Rewards => Config?.LeagueRewardConfig;

        /// <summary>The bots' tuning with its streak tables built.</summary>
        public static LeaguesBotParameter BotParameter
        {
            get
            {
                LeaguesBotParameter p = Setting.LeaguesBotParameter;
                if (p != null && (p.WinSteakParameters == null || p.LoseSteakParameters == null)) p.Initialization();
                return p;
            }
        }
    }
}
