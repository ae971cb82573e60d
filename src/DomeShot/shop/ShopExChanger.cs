using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using data.prefs;
using services.analytics;

namespace shop
{
    /// <summary>
    /// The one place where the shop moves currencies: it spends gems on boxes and coins, coins on fatality points,
    /// and receives what store purchases grant. Each operation writes the saved balance at once and announces it;
    /// a shortfall spends nothing, plays the not-enough feedback and scrolls an open shop to where the currency is sold.
    /// </summary>
    public sealed class ShopExChanger : Behaviour
    {
        public const float ANIM_DURATION = 0.2f;
        public const float RECEIVING_CURRENCY_DURATION = 0.8f;
        public const string BOXES_SOURCE = "Shop";

        // Every set of categories holds the same indexes, so one shared, unchangeable set serves every run.
        private static readonly ShopCategories _shopCategories = new();

        public static bool GemsEnough(int price) => Gems >= price;

        public static bool BuyBoxes(int gems, BoxDataType boxType, int boxCount, string eventParamName)
        {
            if (!GemsEnough(gems)) return RefuseForGems();
            GetData.IncrementInt<BankData>(BankDataType.Gems, -gems);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, -gems);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            GetData.Get<BoxData>().AddInBoxSequence(boxType, boxCount);
            ShopAnalyticsEvents.OnGemsSink(eventParamName, gems);
            ReceiveCurrencyEvents.OnChestReceive(eventParamName, BOXES_SOURCE);
            EventManager<int>.Invoke(ShopEvents.OPEN_BOX_IN_SHOP, boxCount);
            EventManager.Invoke(CharacterDialogEvents.UPDATE_MEDIATORS);
            EventManager.Invoke(CharacterDialogEvents.HIDE_NO_ENOUGH_WINDOW);
            return true;
        }

        public static bool ConvertGemsToCoins(int gems, int coins, string eventParamName)
        {
            if (!GemsEnough(gems)) return RefuseForGems();
            GetData.IncrementInt<BankData>(BankDataType.Gems, -gems);
            // Straight into the saved record: the bank's own coin-gain report would count these coins twice.
            GetData.IncrementInt<BankData>(BankDataType.Coins, coins);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, -gems);
            ReceiveCurrencyEvents.OnCoinsReceived(eventParamName, coins);
            ShopAnalyticsEvents.OnGemsSink(eventParamName, gems);
            EventManager.Invoke(OtherSoundEvent.RECEIVING_CURRENCY);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            CoroutineHandler.CallActionWithDelay(RECEIVING_CURRENCY_DURATION, static () => EventManager.Invoke(OtherSoundEvent.STOP_RECEIVING_CURRENCY));
            EventManager.Invoke(TaskEvents.UPDATE_TASK_VISUAL);
            EventManager.Invoke(CharacterDialogEvents.UPDATE_MEDIATORS);
            EventManager.Invoke(CharacterDialogEvents.HIDE_NO_ENOUGH_WINDOW);
            return true;
        }

        public static void ConvertCoinsToFatalityPoints(int coins, int points, string sinkName)
        {
            if (GetData.GetInt<BankData>(BankDataType.Coins) < coins)
            {
                Refuse(StoreEvents.NO_COINS_ANIMATION, _shopCategories.CoinsIndex);
                return;
            }
            GetData.IncrementInt<BankData>(BankDataType.Coins, -coins);
            GetData.IncrementInt<FatalityData>(FatalityDataType.FatalityPoints, points);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            EventManager.Invoke(OtherSoundEvent.BUY_BUTTON);
            CustomAnalyticsEvents.OnCoinsSpentOnBooster(sinkName, coins);
            ReceiveCurrencyEvents.OnFatalityPointReceived(sinkName, points);
        }

        /// <summary>Gems a store purchase granted, the season-pass boost already added.</summary>
        public static void BuyGems(int value)
        {
            GetData.IncrementInt<BankData>(BankDataType.Gems, value);
            EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, value);
        }

        public static void BuyTicket(int value)
        {
            string key = PreferenceKeyCatalogue.Leagues.DATA_TICKET;
            Prefs.Read(key, out int tickets);
            Prefs.Write(key, tickets + value);
            EventManager<int>.Invoke(WheelFortuneEvents.UPDATE_TICKET, value);
        }

        public static void BuyPiggyBank() => EventManager.Invoke(PiggyBankEvents.BUY_PIGGY_BANK);

        private static int Gems => GetData.GetInt<BankData>(BankDataType.Gems);

        private static bool RefuseForGems()
        {
            Refuse(StoreEvents.NO_GEMS_ANIMATION, _shopCategories.GemsIndex);
            return false;
        }

        private static void Refuse(string notEnough, int category)
        {
            EventManager.Invoke(notEnough);
            EventManager.Invoke(OtherSoundEvent.MISSCLICK);
            CoroutineHandler.CallActionWithDelay(ANIM_DURATION, () => EventManager<int>.Invoke(ShopEvents.MOVE_SCROLL_TO_POINT, category));
        }
    }
}
