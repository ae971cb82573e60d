/*
 * Turns a completed store purchase into its effect in the game, with one class for each kind of
 * product behind a common interface. A caller holds the reward by its product id and calls
 * GetReward, which hands the goods to ShopExChanger or, for the season pass, sets the paid flag
 * and raises an event.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using services.analytics;

namespace shop.purchase
{
    /// <summary>What one store product grants when its purchase completes.</summary>
    public interface IInAppReward
    {
        /// <summary>
        /// Takes no purchase and remembers no earlier call, so calling it twice on a gem or ticket
        /// reward asks for the goods twice.
        /// </summary>
        void GetReward();

        string ProductId { get; set; }
    }

    /// <summary>A gem pack; the season pass's gem boost adds its whole percentage on top.</summary>
    public sealed class GemReward : IInAppReward
    {
        public readonly int _rewardValue;
        public readonly string _gemsShopEventName;

        public GemReward(string productId, int gems, string shopEventName)
        {
            ProductId = productId;
            _rewardValue = gems;
            _gemsShopEventName = shopEventName;
        }

        public string ProductId { get; set; }

        public void GetReward()
        {
            // Read when the reward is granted, so a boost gained after this object was made still
            // counts.
            int boost = GetData.GetInt<SeasonPassData>(SeasonPassDataType.GemsBoost);
            // Multiplying before dividing keeps the percentage from becoming 0, and the fraction
            // is dropped: 250 gems at 15 give 3750 / 100 = 37, so 287 in all. A boost below 1 adds
            // nothing.
            int bonus = boost >= 1 ? _rewardValue * boost / 100 : 0;
            ShopExChanger.BuyGems(_rewardValue + bonus);
            ShopAnalyticsEvents.OnGemsReceived(_gemsShopEventName, _rewardValue + bonus);
        }
    }

    public sealed class TicketReward : IInAppReward
    {
        public readonly int _rewardValue;
        public readonly string _gemsShopEventName;

        public TicketReward(string productId, int tickets, string shopEventName)
        {
            ProductId = productId;
            _rewardValue = tickets;
            _gemsShopEventName = shopEventName;
        }

        public string ProductId { get; set; }

        /// <summary>
        /// The ticket count is granted as it stands; the gem boost does not apply.
        /// </summary>
        public void GetReward() => ShopExChanger.BuyTicket(_rewardValue);
    }

    /// <summary>Asks the piggy bank to complete its paid opening.</summary>
    public sealed class PiggyBankReward : IInAppReward
    {
        public PiggyBankReward(string productId) => ProductId = productId;

        public string ProductId { get; set; }

        public void GetReward() => ShopExChanger.BuyPiggyBank();
    }

    public sealed class SeasonPassReward : IInAppReward
    {
        public SeasonPassReward(string productId) => ProductId = productId;

        public string ProductId { get; set; }

        public void GetReward()
        {
            // Set before the event so that listeners already see the pass as paid.
            gloryRoad.SeasonPassManager.IsPaidBought = true;
            EventManager.Invoke(SeasonPassEvents.ON_BOUGHT_PAID_PASS);
        }
    }
}
