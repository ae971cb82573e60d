/*
 * Fills the shop's card lists from the remote shop config, one panel for each kind of goods. The
 * panels share one pattern: InitFromRemotes takes its deal list, asks the base class's Fillable
 * how many cards can be filled, sets up each card from the deal at the same index and rebuilds the
 * layout. The order of deals in the config therefore decides which card shows what. The cards
 * receive their data here and the panels hold no purchase logic.
 */
using data.configs;
using data.remote;

namespace shop.panels
{
    /// <summary>Boxes for gems.</summary>
    public sealed class BoxShopPanel : BaseShopPanel
    {
        public List<BoxShopItem> _boxShopItems = new();
        /// <summary>
        /// Matched to the cards by index, so reordering the cards means reordering these names too.
        /// </summary>
        public List<string> _shopEventsNames = new();

        public override void InitFromRemotes()
        {
            // Null when any step of the config is missing; the loop then depends on Fillable
            // returning 0.
            List<BoxDeal> deals = RemoteConfigsSettings.shopConfig?.BoxesConfig?.BoxesDeals;
            // The loop indexes both lists up to n, so n must not exceed the shorter one: with 6
            // deals and 4 cards, at most 4.
            int n = Fillable(deals, _boxShopItems, nameof(BoxShopPanel));
            for (int i = 0; i < n; i++)
                _boxShopItems[i]?.SetUpReward(deals[i].Price, deals[i].Count, deals[i].BoxType, NameAt(_shopEventsNames, i));
            // Runs even when no card was filled.
            RebuildLayout();
        }
    }

    /// <summary>Coins for gems.</summary>
    public sealed class CoinsShopPanel : BaseShopPanel
    {
        public List<CoinsShopItem> _coinsShopItems = new();
        public List<string> _shopEventsNames = new();

        public override void InitFromRemotes()
        {
            List<CoinsDeal> deals = RemoteConfigsSettings.shopConfig?.CoinsConfig?.CoinsDeals;
            int n = Fillable(deals, _coinsShopItems, nameof(CoinsShopPanel));
            // An empty slot in the card list is skipped and its deal with it; later cards keep
            // their own index rather than moving up.
            for (int i = 0; i < n; i++)
                _coinsShopItems[i]?.SetUpReward(deals[i].Price, deals[i].Coins, NameAt(_shopEventsNames, i));
            RebuildLayout();
        }
    }

    /// <summary>Fatality points for coins.</summary>
    public sealed class FatalityShopPanel : BaseShopPanel
    {
        public List<FatalityShopItem> _fatalityShopItems = new();
        public List<string> _shopEventsNames = new();

        public override void InitFromRemotes()
        {
            List<FatalityDeal> deals = RemoteConfigsSettings.shopConfig?.FatalityConfig?.FatalityDeals;
            int n = Fillable(deals, _fatalityShopItems, nameof(FatalityShopPanel));
            // The price and points come from the same deal, so card 0 shows deal 0 and takes name
            // 0.
            for (int i = 0; i < n; i++)
                _fatalityShopItems[i]?.SetUpReward(deals[i].Price, deals[i].Points, NameAt(_shopEventsNames, i));
            RebuildLayout();
        }
    }

    /// <summary>Gems for money; the sale and the double-gems bonus are switched for the whole list.</summary>
    public sealed class GemsShopPanel : BaseShopPanel
    {
        public List<GemShopItem> _gemShopItems = new();

        public override void InitFromRemotes()
        {
            GemsConfig config = RemoteConfigsSettings.shopConfig?.GemsConfig;
            // A missing config gives a null list here, and n must then be 0, because the loop
            // reads config without a null check.
            List<GemsDeal> deals = config?.GemsDeals;
            int n = Fillable(deals, _gemShopItems, nameof(GemsShopPanel));
            for (int i = 0; i < n; i++)
            {
                GemsDeal deal = deals[i];
                // Each card gets its own data object, but the sale and bonus switches are copied
                // from the config, so they are equal on every card. The sale product id is passed
                // along even when sales are off.
                _gemShopItems[i]?.SetUpReward(new GemsDealData
                {
                    Price = deal.Price, ProductId = deal.ProductId, SalesProductId = deal.SalesProductId, RewardValue = deal.Gems,
                    SalesEnabled = config.SalesEnabled, X2Enabled = config.XBonusEnabled,
                });
            }
            RebuildLayout();
        }
    }

    /// <summary>Tickets for money.</summary>
    public sealed class TicketShopPanel : BaseShopPanel
    {
        public List<TicketShopItem> _ticketShopItems = new();
        public List<string> _shopEventsNames = new();

        public override void InitFromRemotes()
        {
            List<TicketDeal> deals = RemoteConfigsSettings.shopConfig?.TicketConfig?.TicketDeals;
            int n = Fillable(deals, _ticketShopItems, nameof(TicketShopPanel));
            // Unlike the gem cards, a ticket card gets its event name as a separate argument
            // beside the deal data.
            for (int i = 0; i < n; i++)
                _ticketShopItems[i]?.SetUpReward(new TicketDealData { Price = deals[i].Price, ProductId = deals[i].ProductId, RewardValue = deals[i].Tickets },
                    NameAt(_shopEventsNames, i));
            RebuildLayout();
        }
    }
}
