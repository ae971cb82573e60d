using System.Collections;
using data.remote;
using platform.engine;
using platform.ui;

namespace shop.panels
{
    /// <summary>
    /// One category of the shop, side by side with the others in the shop's scroll. It fills its cards from the remote
    /// shop configuration once the prices are known: the wallet channel's price list when that channel is in use,
    /// the applied remote configuration otherwise.
    /// </summary>
    public abstract class BaseShopPanel : Behaviour
    {
        public RectTransform _itemRect;

        public RectTransform ItemRect => _itemRect;

        protected internal override void Awake() => StartCoroutine(InitWhenPricesKnown());

        /// <summary>Fills the cards at once, without waiting for the prices (screens that embed a panel call it when loaded).</summary>
        public void TryInit() => InitFromRemotes();

        public virtual void InitFromRemotes() { }

        public static bool PricesKnown => wallet.channel.WalletChannel.InUse ? wallet.channel.WalletChannel.PricesLoaded : RemoteConfigsManager.RemoteConfigsLoaded;

        protected void RebuildLayout()
        {
            if (_itemRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_itemRect);
        }

        /// <summary>The deals the cards can show; a longer remote list is cut to the cards and the excess logged.</summary>
        protected static int Fillable<TDeal, TItem>(List<TDeal> deals, List<TItem> items, string panel)
        {
            int dealCount = deals?.Count ?? 0;
            int cards = items?.Count ?? 0;
            if (dealCount > cards)
                core.logging.CustomLog.SendWarning($"{panel}: {dealCount} deals for {cards} cards; the last {dealCount - cards} are not shown.");
            return Math.Min(dealCount, cards);
        }

        protected static string NameAt(List<string> names, int i) => names != null && i < names.Count ? names[i] : string.Empty;

        private IEnumerator InitWhenPricesKnown()
        {
            while (!PricesKnown) yield return null;
            InitFromRemotes();
        }
    }
}
