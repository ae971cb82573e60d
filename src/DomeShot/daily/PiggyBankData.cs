using core.eventsystem;
using configs.Constants;
using data.configs;
using platform.engine;
using platform.storage;

namespace daily
{
    /// <summary>
    /// The piggy bank's saved deposit and level. Deposits arrive as events and never pass the capacity of the
    /// current level; the listener lives for the run.
    /// </summary>
    public static class PiggyBankData
    {
        public const string PIGGY_BANK_DEPOSIT = PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT;
        public const string PIGGY_BANK_CURRENT_LEVEL = PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_CURRENT_LEVEL;

        private sealed class RunListener { public readonly Subscriptions Subs = new(); }

        /// <summary>Starts listening for deposits in this run (again in the same run keeps one listener).</summary>
        public static void AddListener()
        {
            Subscriptions subs = EngineRuntime.Current.GetOrCreate(static () => new RunListener()).Subs;
            if (!subs.IsListening) subs.On<int>(PiggyBankEvents.DEPOSIT_BANK, DepositMoney);
        }

        public static void RemoveListener() => EngineRuntime.CurrentOrNull?.Get<RunListener>()?.Subs.Clear();

        public static int GetDeposit() => Preferences.GetInt(PIGGY_BANK_DEPOSIT);

        public static int GetCurrentLevel() => Preferences.GetInt(PIGGY_BANK_CURRENT_LEVEL);

        public static void DepositMoney(int count)
        {
            int deposit = GetDeposit();
            if (count < 0 && deposit < 1) return;
            Preferences.SetInt(PIGGY_BANK_DEPOSIT, Math.Min(deposit + count, GetCountCrystalOnLevel()));
        }

        public static int GetCountCrystalOnLevel() => GetPiggyBankLevel(GetCurrentLevel())?.CountCrystal ?? 0;

        /// <summary>The entry of that level, or the table's first entry when none matches.</summary>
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
