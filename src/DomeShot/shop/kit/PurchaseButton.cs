/*
 * Ties a button's life cycle to InAppPurchaser: Awake hooks the click and animation handlers,
 * OnEnable and OnDisable join and leave the list of buttons to refresh, and OnDestroy unhooks and
 * tells subscribers. The price is set from two sides, by the button itself when the store is
 * already up and by InAppPurchaser when it comes up later.
 */
using platform.engine;
using platform.ui;
using ui.widgets;

namespace shop.kit
{
    /// <summary>A buy button bound to one product of the purchasing kit: it shows the store's price and buys on click.</summary>
    public sealed class PurchaseButton : Behaviour
    {
        public event Action<PurchaseButton> OnDestroyEvnt;

        public string productId;
        public Text _priceTxt;
        public Button _button;
        public ButtonClickScaleAnimation _clickAnimation;
        public bool _destroyOnClickEnd;

        private Action buy;
        private ButtonAnimationEnd animationStart;
        private ButtonAnimationEnd animationEnd;

        public bool IsAnimating { get; private set; }

        public bool DestroyOnClickEnd { set => _destroyOnClickEnd = value; }

        protected internal override void Awake()
        {
            // The product id must be set before Awake; without one no handler is hooked and the
            // delegate fields stay null, which OnDestroy checks for.
            if (string.IsNullOrEmpty(productId)) return;
            _button ??= GameObject.GetComponent<Button>();
            _clickAnimation ??= GameObject.GetComponent<ButtonClickScaleAnimation>();
            buy = Buy;
            _button?.OnClick.AddListener(buy);
            if (_clickAnimation == null) return;
            animationStart = OnAnimationStart;
            animationEnd = OnAnimationEnd;
            _clickAnimation.ClickAnimationStart += animationStart;
            _clickAnimation.ClickAnimationEnd += animationEnd;
        }

        protected internal override void OnEnable()
        {
            InAppPurchaser.AddButton(this);
            // If the store started earlier, its one refresh has already passed this button by, so
            // the price is read now.
            if (InAppPurchaser.IsInitialized()) UpdatePrice();
        }

        protected internal override void OnDisable() => InAppPurchaser.RemoveButton(this);

        protected internal override void OnDestroy()
        {
            if (buy != null) _button?.OnClick.RemoveListener(buy);
            if (_clickAnimation != null && animationStart != null)
            {
                _clickAnimation.ClickAnimationStart -= animationStart;
                _clickAnimation.ClickAnimationEnd -= animationEnd;
            }
            OnDestroyEvnt?.Invoke(this);
        }

        public void UpdatePrice()
        {
            Product product = InAppPurchaser.GetProduct(productId);
            // With no product yet the text keeps what it had; a product the store does not list
            // sets it to empty.
            if (product != null && _priceTxt != null) _priceTxt.SetText(product.LocalizedPriceString);
        }

        private void Buy() => InAppPurchaser.Purchase(productId);

        private void OnAnimationStart() => IsAnimating = true;

        private void OnAnimationEnd()
        {
            // On the destroying path IsAnimating stays true, so the button never reads as idle
            // again.
            if (_destroyOnClickEnd) GameObject.Destroy(GameObject);
            else IsAnimating = false;
        }
    }
}
