/*
 * Keeps the coin and gem balances of a save and reports coin changes to the rest of the game.
 * InitializeDefaultData or GetLoadedData supplies the record that the other methods read and
 * change, and SaveData puts it back into the save. Coins change by two paths: IncrementIntData
 * goes through ChangeCoins, which also raises the currency event, while IncreaseCoins leaves that
 * event out. Gems are only added up, with no event or report. Neither path checks the balance, so
 * a spender has to ask IsEnough first.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using daily.tasks;
using shop;

namespace data.save
{
    /// <summary>The player's coins and gems.</summary>
    public sealed class BankData : Data
    {
        public const string COINS_BALANCE_PROPERTY = "Coins_Balance";

        private BankDataSave _bankDataSave = new();

        public bool IsInitialCoinsReceived => _bankDataSave.InitialCoinsReceived;

        public override void InitializeDefaultData(Save save)
        {
            _bankDataSave = new BankDataSave();
            if (save != null) save.BankData = _bankDataSave;
        }

        public override void SaveData(Save save) => save.BankData = _bankDataSave;

        public override void GetLoadedData(Save save) => _bankDataSave = save.BankData ?? new BankDataSave();

        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out BankDataType key)) return 0;
            return key switch
            {
                BankDataType.Coins => _bankDataSave.Coins,
                BankDataType.Gems => _bankDataSave.Gems,
                _ => 0,
            };
        }

        /// <summary>Balances change only by increments, so every change is reported.</summary>
        public override void SetIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("Set int value for {0} is not allowed", dataType));

        public override void IncrementIntData(Enum dataType, int value)
        {
            // A key of another enumeration leaves key at its default, which may equal a real
            // currency, so the type is tested again below.
            TryKey(dataType, out BankDataType key);
            if (dataType is BankDataType && key == BankDataType.Gems) _bankDataSave.Gems = SaturatingAdd(_bankDataSave.Gems, value);
            else if (dataType is BankDataType && key == BankDataType.Coins) ChangeCoins(value);
            else CustomLog.Send(string.Format("Such type {0} do not exists", dataType));
        }

        /// <summary>Adds coins without the currency event (the caller shows its own counter).</summary>
        public void IncreaseCoins(int coins)
        {
            _bankDataSave.Coins = SaturatingAdd(_bankDataSave.Coins, coins);
            SaveAnalytics.Current.SetUserProperty(COINS_BALANCE_PROPERTY, _bankDataSave.Coins, coins);
            DailyTaskGetCoin(coins);
        }

        /// <summary>
        /// Subtracts as long so that extreme values cannot wrap: 50 coins against a price of 80
        /// gives -30, so false; an equal price gives 0, so true.
        /// </summary>
        public bool IsEnough(BankDataType dataType, int value) => dataType switch
        {
            BankDataType.Coins => (long)_bankDataSave.Coins - value >= 0,
            BankDataType.Gems => (long)_bankDataSave.Gems - value >= 0,
            _ => false,
        };

        public void SetInitialCoinsReceived() => _bankDataSave.InitialCoinsReceived = true;

        public void DailyTaskGetCoin(int coinCount)
        {
            if (coinCount > 0) DailyTaskReports.Send(DailyTaskName.DailyTaskGetCoin, coinCount);
        }

        /// <summary>
        /// With 100 coins and a value of -30 the balance becomes 70, the event carries -30 and the
        /// spend task gets 30, while the gain task is filtered out. The balance is stored before
        /// the event, so its handlers read the new one.
        /// </summary>
        private void ChangeCoins(int value)
        {
            _bankDataSave.Coins = SaturatingAdd(_bankDataSave.Coins, value);
            DailyTaskGetCoin(value);
            EventManager<(CurrencyType, int)>.Invoke(StoreEvents.UPDATE_CURRENCY_VALUE, (CurrencyType.Coin, value));
            SaveAnalytics.Current.SetUserProperty(COINS_BALANCE_PROPERTY, _bankDataSave.Coins, value);
            if (value < 0) DailyTaskReports.Send(DailyTaskName.DailyTaskSpendCoins, -value);
        }

        // A balance pushed past the integer range would wrap into a large negative number.
        private static int SaturatingAdd(int balance, int change) => (int)Math.Clamp((long)balance + change, int.MinValue, int.MaxValue);
    }
}
