/*
 * Shows or hides the paid row's offer each time the shop enables it, and builds the panel's view
 * in code. OnEnable tests IsOffered, then opens the panel, connects the buttons and writes the
 * price. Both ways of getting the paid row end in Hide, which closes the panel and lays the offers
 * out again. The component sits on a holder around the panel, so hiding the panel does not disable
 * the component itself.
 */
using System.Numerics;
using core.Dialogs;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>
    /// The paid row's panel among the shop's offers: shown while a started season runs and its paid row is not
    /// bought; the offers' layout closes up when it goes.
    /// </summary>
    public sealed class SeasonPassInShopOffer : Behaviour
    {
        public const string TITLE = "SeasonPass/ShopOfferTitle";

        public GameObject _offerPanel;
        public Button _buyButton;
        public Button _testBuyButton;
        public Text _price;
        public RectTransform _offersPanelRect;

        private readonly core.eventsystem.Subscriptions subs = new();

        /// <summary>The shop's badge counts the offer under the same rule.</summary>
        public static bool IsOffered => SeasonPassManager.IsSeasonActive && SeasonPassData.SeasonWasStarted && !SeasonPassManager.IsPaidBought;

        protected internal override void Awake()
        {
            if (debug.ReleaseState.IsRelease && _testBuyButton != null) GameObject.Destroy(_testBuyButton.GameObject);
        }

        protected internal override void OnEnable()
        {
            // Until the assets are loaded the panel is left as it stands and no button is
            // connected; the check is made again at the next enable.
            if (!DialogPreloading.AllAssetsLoaded) return;
            if (!IsOffered)
            {
                Hide();
                return;
            }
            _offerPanel?.SetActive(true);
            // The layout is rebuilt only after the panel has been switched on, so that it is
            // measured with the panel in it; Hide keeps the same order.
            RebuildOffers();
            SeasonPassViews.Click(subs, _buyButton, Buy);
            // The null and destroyed checks cover a test button that Awake has removed or that was
            // not assigned.
            if (!debug.ReleaseState.IsRelease && _testBuyButton != null && !_testBuyButton.IsDestroyed) SeasonPassViews.Click(subs, _testBuyButton, TestBuy);
            if (_price != null) _price.Value = SeasonPassPurchase.PriceText;
        }

        /// <summary>
        /// Each enable subscribes the clicks anew, so without this a reopened shop would run Buy
        /// several times per press.
        /// </summary>
        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// Hide is handed over as a callback, so the panel closes when the purchase calls it and
        /// not on the press itself.
        /// </summary>
        private void Buy() => SeasonPassPurchase.Buy(Hide);

        private void TestBuy()
        {
            SeasonPassPurchase.GrantPaidRow();
            Hide();
        }

        private void Hide()
        {
            // As a purchase callback Hide can be called after this component is gone, when its
            // panel must not be touched.
            if (IsDestroyed) return;
            _offerPanel?.SetActive(false);
            RebuildOffers();
        }

        private void RebuildOffers()
        {
            if (_offersPanelRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_offersPanelRect);
        }

        /// <summary>The panel as the shop lays it among its offers.</summary>
        public static SeasonPassInShopOffer Build(RectTransform offers, Vector2 size)
        {
            RectTransform holder = DialogViews.Element("SeasonPassOffer", offers, Vector2.Zero, size);
            SeasonPassInShopOffer offer = holder.GameObject.AddComponent<SeasonPassInShopOffer>();
            RectTransform panel = DialogViews.Element("Panel", holder, Vector2.Zero, size);
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = SeasonPassIcons.PAID_PANEL;
            back.Type = ImageType.Sliced;
            // Offsets are taken from the panel's edges so they follow its size: at width 900 the
            // icon stands at -450 + 110 = -340.
            DialogViews.Icon(panel, "icon/season_pass", new Vector2(-size.X * 0.5f + 110f, 0f), 160f);
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Title", panel, new Vector2(60f, size.Y * 0.5f - 50f), new Vector2(size.X - 260f, 60f)),
                TITLE, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter));
            // The label starts without text, because OnEnable writes the price each time the offer
            // is shown.
            offer._price = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Price", panel, new Vector2(60f, 0f), new Vector2(300f, 56f)),
                null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
            offer._buyButton = DialogViews.RoleButton(panel, "BuyButton", ButtonRole.Buy, SeasonPassViews.BUY, new Vector2(60f, -size.Y * 0.5f + 60f), new Vector2(300f, 90f));
            offer._testBuyButton = DialogViews.RoleButton(panel, "TestBuyButton", ButtonRole.Secondary, "SeasonPass/TestBuy",
                new Vector2(size.X * 0.5f - 110f, -size.Y * 0.5f + 50f), new Vector2(180f, 64f));
            offer._offerPanel = panel.GameObject;
            offer._offersPanelRect = offers;
            return offer;
        }
    }
}
