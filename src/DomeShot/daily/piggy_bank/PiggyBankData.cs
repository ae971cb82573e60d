using core.eventsystem;
using configs.Constants;
using data.configs;
using platform.engine;
using platform.storage;

namespace daily
{
    /// <summary>
    /// The piggy bank's saved deposit, level and watched ads. Deposits arrive as events and never pass the capacity
    /// of the current level; the listener lives for the run.
    /// </summary>
    public static class PiggyBankData
    {
        public const string PIGGY_BANK_DEPOSIT = PiggyBankConst.PIGGY_BANK_DEPOSIT;
        public const string PIGGY_BANK_CURRENT_LEVEL = PiggyBankConst.PIGGY_BANK_CURRENT_LEVEL;

        private sealed class RunListener { public readonly Subscriptions Subs = new(); }

        /// <summary>Starts listening for deposits in this run (again in the same run keeps one listener).</summary>
        public static void AddListener()
        {
            Subscriptions subs = EngineRuntime.Current.GetOrCreate(static () => new RunListener()).Subs;
            if (!subs.IsListening) subs.On<int>(PiggyBankEvents.DEPOSIT_BANK, DepositMoney);
        }

        public static void RemoveListener() => EngineRuntime.CurrentOrNull?.Get<RunListener>()?.Subs.Clear();

        /// <summary>The saved deposit; one past any the bank can hold is damage and empties the bank.</summary>
        public static int GetCurrentBank()
        {
            int deposit = Preferences.GetInt(PIGGY_BANK_DEPOSIT);
            int maximum = data.save.SavedValueMaxima.Current.PiggyDeposit;
            if (maximum <= 0 || deposit <= maximum) return deposit;
            EngineLog.Warning($"The saved piggy bank deposit {deposit} is past any the bank can hold; it takes its new-game value 0.");
            Preferences.SetInt(PIGGY_BANK_DEPOSIT, 0);
            return 0;
        }

        public static int GetDeposit() => GetCurrentBank();

        public static int GetCurrentLevel() => Preferences.GetInt(PIGGY_BANK_CURRENT_LEVEL);

        public static bool HasLevel => Preferences.HasKey(PIGGY_BANK_CURRENT_LEVEL);

        public static void InitBankLevel() => Preferences.SetInt(PIGGY_BANK_CURRENT_LEVEL, 1);

        /// <summary>Below the top level: the ad button usable again, a new 3-day window, one level up.</summary>
        public static void IncreasedBankLevel()
        {
            int level = GetCurrentLevel();
            if (level >= PiggyBankController.PIGGY_BANK_LEVEL_MAX) return;
            Preferences.SetInt(PiggyBankConst.BREAK_BANK_POSSIBLE, 1);
            PiggyBankTimers.StopBoth();
            PiggyBankTimers.StartWindow();
            Preferences.SetInt(PIGGY_BANK_CURRENT_LEVEL, level + 1);
        }

        public static void DepositMoney(int count)
        {
            int deposit = GetCurrentBank();
            if (count < 0 && deposit < 1) return;
            Preferences.SetInt(PIGGY_BANK_DEPOSIT, Math.Min(deposit + count, GetCountCrystalOnLevel()));
        }

        public static void DeleteDeposit() => Preferences.DeleteKey(PIGGY_BANK_DEPOSIT);

        public static int GetCurrentBreak() => Preferences.GetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK);

        public static void IncreasedBreakLevel() => Preferences.SetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK, GetCurrentBreak() + 1);

        public static void ResetBreakLevel() => Preferences.SetInt(PiggyBankConst.PIGGY_BANK_LEFT_TO_BREAK, 0);

        /// <summary>At least half the level's capacity (integer halving: 25 needs 12).</summary>
        public static bool IsCanBreakPiggyBank()
        {
            int capacity = GetCountCrystalOnLevel();
            return capacity > 0 && GetCurrentBank() >= capacity / 2;
        }

        public static int GetCountCrystalOnLevel() => GetPiggyBankLevel(GetCurrentLevel())?.CountCrystal ?? 0;

        /// <summary>The entry of that level, or the table's first entry when none matches.</summary>
        public static PiggyBankLevel GetPiggyBankLevel(int level) => PiggyBankLevelController.GetPiggyBankLevel(level);
    }
}
