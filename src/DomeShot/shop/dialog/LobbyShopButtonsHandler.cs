using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using shop.offers;

namespace shop.dialog
{
    /// <summary>The lobby's currency plus buttons and the wheel's requests open the shop scrolled to the matching category.</summary>
    public sealed class LobbyShopButtonsHandler : Behaviour
    {
        public Button _coinsAddButton, _gemsAddButton, _fatalityButton;
        public ShopButton _shopButton;
        public ShopCategories _shopCategories = new();
        public OfferData _shopOfferData;

        private readonly Subscriptions lifetime = new();

        protected internal override void Awake()
        {
            Bind(_coinsAddButton, _shopCategories.CoinsIndex);
            Bind(_gemsAddButton, _shopCategories.GemsIndex);
            Bind(_fatalityButton, _shopCategories.FatalityIndex);
            lifetime.On<OfferData>(ShopEvents.OFFER_INIT_EVENT, data => _shopOfferData = data)
                .On(WheelFortuneEvents.SHOP_OPEN_GEM, () => ShopOpening.Show(null, OfferState, true, _shopCategories.GemsIndex))
                .On(WheelFortuneEvents.SHOP_OPEN_TICKET, () => ShopOpening.Show(null, OfferState, true, _shopCategories.TicketIndex, true));
        }

        protected internal override void OnDestroy() => lifetime.Clear();

        /// <summary>The last offer state announced, or the shop button's own when none was.</summary>
        public OfferData OfferState => _shopOfferData ?? _shopButton?.OfferData;

        /// <summary>Wires a plus button made after this handler (the counters build their own).</summary>
        public void Bind(Button button, int category)
        {
            if (button == null) return;
            Action open = () => ShopOpening.Show(button.Transform, OfferState, true, category);
            lifetime.Add(() => button.OnClick.AddListener(open), () => button.OnClick.RemoveListener(open));
        }
    }
}
