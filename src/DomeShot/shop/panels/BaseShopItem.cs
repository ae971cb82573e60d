/*
 * Connects a shop card's buy button to a purchase handler that subclasses override. Awake adds the
 * click listener and subscribes to SETUP_SHOP_BUTTON; OnDestroy undoes both, so a subclass
 * overriding either must call the base.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace shop.panels
{
    /// <summary>
    /// One card of a shop panel. Its buy button follows the scroll's touch gating, so nothing is bought while the
    /// list is being dragged.
    /// </summary>
    public abstract class BaseShopItem : Behaviour
    {
        public Button _buyButton;
        public bool _openShopOnNotEnough;

        private readonly Subscriptions lifetime = new();
        private Action onClick;

        public Button MainButton => _buyButton;

        protected internal override void Awake()
        {
            onClick = OnBuyButtonClick;
            _buyButton?.OnClick.AddListener(onClick);
            lifetime.On<bool>(ShopEvents.SETUP_SHOP_BUTTON, SetBuyable);
        }

        protected internal override void OnDestroy()
        {
            _buyButton?.OnClick.RemoveListener(onClick);
            lifetime.Clear();
        }

        public virtual void OnBuyButtonClick() { }

        /// <summary>
        /// Virtual so that a card can add its own condition to the flag, as MoneyShopItem does with
        /// the store's state.
        /// </summary>
        protected virtual void SetBuyable(bool status)
        {
            if (_buyButton != null) _buyButton.Interactable = status;
        }

        /// <summary>
        /// For subclasses to call when a purchase returns false; without _openShopOnNotEnough the
        /// refusal passes silently.
        /// </summary>
        protected void HandRefusalToGems()
        {
            if (_openShopOnNotEnough) EventManager.Invoke(ShopEvents.ON_GEM_OPEN);
        }

        protected static void SetText(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
