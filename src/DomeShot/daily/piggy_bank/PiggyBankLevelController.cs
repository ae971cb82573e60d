using data.configs;

namespace daily
{
    /// <summary>The remote table of bank levels: capacity and the ads that open the bank at each level.</summary>
    public static class PiggyBankLevelController
    {
        /// <summary>The first entry whose level matches; when none does, the table's first entry.</summary>
        public static PiggyBankLevel GetPiggyBankLevel(int level)
        {
            List<PiggyBankLevel> levels = match.MatchConfig.Gameplay?.PiggyBankLevelSetting?.BankLevels;
            if (levels == null || levels.Count == 0) return null;
            foreach (PiggyBankLevel entry in levels)
                if (entry != null && entry.Level == level) return entry;
            return levels[0];
        }
    }
}
