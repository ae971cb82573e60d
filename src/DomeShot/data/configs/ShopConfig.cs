/*
 * Holds the shop's settings as plain records, with ShopConfig as the root and one section for each
 * area of the shop. Nothing here creates the sections or their lists, so they stay null until the
 * loaded data fills them. The numbers have no range of their own, which by the rule of
 * ValueRangeAttribute means 0 or more.
 */
namespace data.configs
{
    /// <summary>Prices and deals of the shop (remote key "Shop").</summary>
    public class ShopConfig
    {
        public BoxesConfig BoxesConfig;
        public GemsConfig GemsConfig;
        public TicketConfig TicketConfig;
        public OffersConfig OffersConfig;
        public FatalityConfig FatalityConfig;
        public CoinsConfig CoinsConfig;
        public PiggyBankConfig PiggyBankConfig;
    }

    public class BoxesConfig
    {
        /// <summary>
        /// Without a MaxCount of its own the list may hold 1000 entries, and a longer one fails the
        /// whole record. The other deal lists follow the same rule.
        /// </summary>
        public List<BoxDeal> BoxesDeals;
    }

    public class BoxDeal
    {
        /// <summary>A box kind name.</summary>
        public string BoxType;
        public int Count;
        public int Price;
    }

    public class GemsConfig
    {
        public bool SalesEnabled;
        /// <summary>Every gem deal gives twice its gems.</summary>
        public bool XBonusEnabled;
        public List<GemsDeal> GemsDeals;
    }

    public class GemsDeal
    {
        public int Gems;
        /// <summary>
        /// Fractional, unlike the whole-number prices of box, fatality and coin deals.
        /// </summary>
        public float Price;
        public string ProductId;
        public string SalesProductId;
        public string ShopEventName;
    }

    public class TicketConfig
    {
        public List<TicketDeal> TicketDeals;
    }

    public class TicketDeal
    {
        public int Tickets;
        public float Price;
        public string ProductId;
        public string ShopEventName;
    }

    public class OffersConfig
    {
        /// <summary>
        /// The spelling has to match the data, as fields are filled by name.
        /// </summary>
        public int CoinsFoReward;
        public int CoinsDailyCount;
        public int FatalityPointsForReward;
        public int FatalityPointsDailyCount;
        public bool EnableDiscount;
        /// <summary>Number of the current discount campaign: offered once per number higher than the last one offered.</summary>
        public int DiscountId;
        public int MinDaysBetweenDiscount;
    }

    public class FatalityConfig
    {
        public List<FatalityDeal> FatalityDeals;
    }

    public class FatalityDeal
    {
        public int Points;
        public int Price;
    }

    public class CoinsConfig
    {
        public List<CoinsDeal> CoinsDeals;
    }

    public class CoinsDeal
    {
        public int Coins;
        public int Price;
    }

    public class PiggyBankConfig
    {
        public List<PiggyBankDeal> PiggyBankDeals;
    }

    public class PiggyBankDeal
    {
        /// <summary>
        /// Only the product is configured; the deal carries no price or amount.
        /// </summary>
        public string ProductId;
    }
}
