using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.loader;
using data.catalogue;
using data.prefs;
using data.save;
using platform.engine;
using platform.ui;
using services.analytics;

namespace shop.panels
{
    /// <summary>A gem deal handed from the gems panel to its card.</summary>
    public sealed class GemsDealData
    {
        public string ProductId;
        public string SalesProductId;
        public int RewardValue;
        public float Price;
        public bool X2Enabled;
        public bool SalesEnabled;
    }

    /// <summary>A ticket deal handed from the tickets panel to its card.</summary>
    public sealed class TicketDealData
    {
        public string ProductId;
        public int RewardValue;
        public float Price;
    }

    /// <summary>Shared by the cards sold for money: the store's price, or " . . . " and no buying while the store is down.</summary>
    public abstract class MoneyShopItem : BaseShopItem
    {
        public const string PRICE_WAITING = " . . . ";

        public Text _priceText, _rewardCountText;
        public bool _rewardReady;

        protected abstract string ActiveProductId { get; }

        protected void ShowPrice()
        {
            if (!_rewardReady) return;
            InAppLoader loader = InAppLoader.Current;
            if (!LoadDataSystem.IsInAppLoaded || loader == null)
            {
                if (_buyButton != null) _buyButton.Interactable = false;
                SetText(_priceText, PRICE_WAITING);
                return;
            }
            SetText(_priceText, loader.BuildPrice(ActiveProductId));
            if (_buyButton != null) _buyButton.Interactable = true;
        }

        // The scroll's all-clear every frame must not wake a card whose store is down.
        protected override void SetBuyable(bool status) => base.SetBuyable(status && LoadDataSystem.IsInAppLoaded);

        protected static bool StoreReady(out InAppLoader loader)
        {
            loader = InAppLoader.Current;
            return LoadDataSystem.IsInAppLoaded && loader != null;
        }
    }

    /// <summary>
    /// Gems for money. The shown amount adds the season pass's gem boost on a second line; the purchase grant adds
    /// the same bonus, so the card shows what arrives.
    /// </summary>
    public sealed class GemShopItem : MoneyShopItem
    {
        public GameObject _noAdsIcon, _salesIcon;
        public bool _hasNoAdsIcon;
        public string _productId, _salesProductId;
        public int _rewardValue;
        public bool _x2Enabled, _salesEnabled;

        private readonly Subscriptions whileEnabled = new();

        protected override string ActiveProductId => _salesEnabled ? _salesProductId : _productId;
        public string ProductToBuy => ActiveProductId;

        public void SetUpReward(GemsDealData deal)
        {
            if (deal == null) return;
            _salesEnabled = deal.SalesEnabled;
            _x2Enabled = deal.X2Enabled;
            _productId = deal.ProductId;
            _salesProductId = deal.SalesProductId;
            _rewardValue = deal.X2Enabled ? deal.RewardValue * 2 : deal.RewardValue;
            _rewardReady = true;
            ShowPrice();
            ShowAmount();
            ShowIcons();
        }

        protected internal override void OnEnable()
        {
            ShowIcons();
            ShowPrice();
            ShowAmount();
            whileEnabled.On(AdsEvents.ON_BUY_NO_ADS, ShowIcons);
        }

        protected internal override void OnDisable() => whileEnabled.Clear();

        protected internal override void OnDestroy()
        {
            whileEnabled.Clear();
            base.OnDestroy();
        }

        public override void OnBuyButtonClick()
        {
            if (StoreReady(out InAppLoader loader)) loader.BuyNonConsumable(ActiveProductId, null);
        }

        /// <summary>"x155" and, with a 10 % boost, "+15" on the line below.</summary>
        public static string AmountText(int value, int boostPercent)
        {
            string text = "x" + value.ToString(CultureInfo.InvariantCulture);
            if (boostPercent <= 0) return text;
            return text + "\n+" + (boostPercent * value / 100).ToString(CultureInfo.InvariantCulture);
        }

        private void ShowAmount()
        {
            if (!_rewardReady) return;
            int boost = GetData.IsInitialized ? GetData.GetInt<SeasonPassData>(SeasonPassDataType.GemsBoost) : 0;
            SetText(_rewardCountText, AmountText(_rewardValue, boost));
        }

        private void ShowIcons()
        {
            _noAdsIcon?.SetActive(_hasNoAdsIcon && !InAppLoader.IsNoAdsBought);
            _salesIcon?.SetActive(_salesEnabled);
        }
    }

    /// <summary>
    /// Tickets for money. The tickets come with the purchase grant; only once they have arrived does the card
    /// refresh the counters and report the tickets, so a cancelled or failed payment reports nothing.
    /// </summary>
    public sealed class TicketShopItem : MoneyShopItem
    {
        public string _productId;
        public int _rewardValue;
        public float _price;
        public string _eventName;

        private readonly Subscriptions lifetime = new();
        private bool _awaitingGrant;

        protected override string ActiveProductId => _productId;
        public bool AwaitingGrant => _awaitingGrant;

        protected internal override void Awake()
        {
            base.Awake();
            lifetime.On<int>(WheelFortuneEvents.UPDATE_TICKET, OnTicketsGranted);
        }

        protected internal override void OnDestroy()
        {
            lifetime.Clear();
            base.OnDestroy();
        }

        public void SetUpReward(TicketDealData deal, string eventName)
        {
            if (deal == null) return;
            _productId = deal.ProductId;
            _rewardValue = deal.RewardValue;
            _price = deal.Price;
            _rewardReady = true;
            _eventName = eventName;
            ShowPrice();
            SetText(_rewardCountText, "x" + _rewardValue.ToString(CultureInfo.InvariantCulture));
        }

        protected internal override void OnEnable() => ShowPrice();

        public override void OnBuyButtonClick()
        {
            if (!StoreReady(out InAppLoader loader)) return;
            _awaitingGrant = true;
            loader.BuyNonConsumable(_productId, null);
        }

        private void OnTicketsGranted(int amount)
        {
            if (!_awaitingGrant) return;
            _awaitingGrant = false;
            EventManager.Invoke(WheelFortuneEvents.UPDATE_TICKET);
            EventManager.Invoke(StoreEvents.UPDATE_GEMS_VALUE);
            Prefs.Read(PreferenceKeyCatalogue.Leagues.DATA_TICKET, out int tickets);
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            TournamentCustomEvents.OnReceiveTicket(_eventName, _rewardValue, tickets, played);
        }
    }
}
