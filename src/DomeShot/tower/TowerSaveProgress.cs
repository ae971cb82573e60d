using configs.Constants;
using core.eventsystem;
using data.prefs;
using data.save;

namespace tower
{
    /// <summary>
    /// Keeping the phase after a lost tower match: the tower's price in its currency forgives the loss, so the same
    /// opponent is played again. Short of the price, the shop opens and nothing is charged.
    /// </summary>
    public static class TowerSaveProgress
    {
        public const string COINS_SPEND_SOURCE = "Prolongation_Tower_Progress";

        public enum Outcome { Kept, ShopOpened }

        public static int Balance(Tower tower) => GetData.IsInitialized ? GetData.GetInt<BankData>(tower.PaymentCurrency) : 0;

        public static Outcome TryKeepPhase(Tower tower)
        {
            int price = tower.CostSaveProgress;
            if (Balance(tower) < price)
            {
                EventManager<bool>.Invoke(ShopEvents.SHOP_OPEN, false);
                EventManager.Invoke(OtherSoundEvent.MISSCLICK);
                return Outcome.ShopOpened;
            }
            Prefs.Write(TowerData.IS_LOSE_LAST_MATCH, 0);
            services.analytics.CustomAnalyticsEvents.OnCoinsSpentOnBooster(COINS_SPEND_SOURCE, price);
            GetData.IncrementInt<BankData>(tower.PaymentCurrency, -price);
            if (tower.PaymentCurrency == BankDataType.Gems) EventManager<int>.Invoke(StoreEvents.UPDATE_GEMS_VALUE, -price);
            EventManager.Invoke(GameEvents.UPGRADED);
            return Outcome.Kept;
        }
    }
}
