/*
 * Keeps one boost card's model and works out whether the boost can be bought, tinting the buy
 * button to match. SetItemData hands over the model, then CheckPurchasePossibility applies the
 * trophy unlock and sets _canBuy, the tint and the price panel; the same check runs on enabling
 * and on each currency update. A click only reaches the virtual OnBuyButtonClicked, which is empty
 * here: a subclass overrides it and announces the purchase through RaiseBuy. No coins are taken in
 * this class.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;

namespace shop.booststore
{
    /// <summary>
    /// A card that sells one boost for coins. It keeps the booster and its numeric buy cost: the price text is only
    /// shown, never read back, so a formatted price can never make a boost free.
    /// </summary>
    public class BoostPurchaseItem : Behaviour
    {
        public static readonly Color GreyTint = new(0.5f, 0.5f, 0.5f, 1f);
        public static readonly Color RedTint = new(1f, 0f, 0f, 1f);

        public Text _boostName, _boostPrice;
        public Image _boostIco;
        public Button _buyButton;
        public GameObject _pricePanel;
        public SpellId _id;
        public BoosterItem _model;
        public bool _canBuy;
        /// <summary>Trophies the unlock compares with; the glory road's total by default.</summary>
        public Func<int> _totalTrophies = static () => GetData.IsInitialized ? GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies) : 0;

        public event Action<BoostPurchaseItem> OnBoostBuy;

        private readonly Subscriptions lifeSubs = new();
        /// <summary>
        /// Held in a field so that OnDestroy removes the very delegate Awake added; it is still
        /// null if Awake never ran.
        /// </summary>
        private Action buyClick;

        public SpellId Id => _id;
        public BoosterItem Model => _model;
        public Button BuyButton => _buyButton;
        public int Price => _model?.BuyCost ?? 0;
        public bool BoostIsOpen => _model?.IsOpen() ?? false;
        /// <summary>
        /// Usable and in stock but not unlocked: two owned with IsOpen false gives true, and
        /// unlocking the boost turns it false.
        /// </summary>
        public bool IsTempBoost => _model != null && _model.CanUse() && _model.GetAmount() > 0 && !_model.IsOpen();
        public bool IsHaveBoost => (_model?.GetAmount() ?? 0) > 0;

        protected internal override void Awake()
        {
            buyClick = OnBuyButtonClicked;
            _buyButton?.OnClick.AddListener(buyClick);
            // The event's value is ignored, because the check reads the balance from the save data
            // itself.
            lifeSubs.On<(CurrencyType, int)>(StoreEvents.UPDATE_CURRENCY_VALUE, _ => CheckPurchasePossibility());
        }

        protected internal override void OnEnable() => CheckPurchasePossibility();

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            if (buyClick != null) _buyButton?.OnClick.RemoveListener(buyClick);
            OnBoostBuy = null;
        }

        /// <summary>
        /// C# lets only the declaring class invoke an event, so subclasses raise OnBoostBuy through
        /// this.
        /// </summary>
        protected void RaiseBuy() => OnBoostBuy?.Invoke(this);

        public virtual void SetItemData(BoosterItem model, bool isBuyingUsableBoost)
        {
            _model = model;
            _id = model?.SpellId ?? SpellId.Default;
            // Only the text switches between the two costs; Price and the coin check use BuyCost
            // either way.
            if (_boostPrice != null && model != null)
                _boostPrice.Value = (isBuyingUsableBoost ? model.BuyCost : model.OpenCost).ToString(CultureInfo.InvariantCulture);
            CheckPurchasePossibility();
        }

        public virtual void UpdateItemData(BoosterItem model) { }

        public void InitBoosts() => BoostStoreRules.UnlockByTrophies(_id, _totalTrophies());

        public void CheckPurchasePossibility()
        {
            if (_id == SpellId.Default || _model == null) return;
            // Comes before the branches because they ask whether the boost is open. A milestone of
            // 100 is passed at 101 trophies, not at 100.
            InitBoosts();
            if (IsTempBoost)
            {
                _canBuy = false;
                Tint(GreyTint);
                _pricePanel?.SetActive(false);
            }
            else if (BoostIsOpen && GetData.IsInitialized && GetData.Get<BankData>().IsEnough(BankDataType.Coins, Price))
            {
                _canBuy = true;
                Tint(Color.White);
                _pricePanel?.SetActive(true);
            }
            else
            {
                // A boost that is not open ends here too, as does an open one before the save data
                // is initialised, so red does not always mean too few coins.
                _canBuy = false;
                Tint(RedTint);
            }
        }

        private void Tint(Color color)
        {
            // A hidden button has not woken yet and may not know its picture.
            if (_buyButton == null) return;
            Graphic g = _buyButton.TargetGraphic ?? _buyButton.GetComponent<Graphic>();
            if (g != null) g.Color = color;
        }

        public virtual void OnBuyButtonClicked() { }
    }
}
