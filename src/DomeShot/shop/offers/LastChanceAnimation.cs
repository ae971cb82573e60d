using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace shop.offers
{
    /// <summary>
    /// The overlay over a last-chance offer that the player tries to close: the old and the discount price and a
    /// pulsing buy button. Made from its template on the first intercepted close and reused for the run.
    /// </summary>
    public sealed class LastChanceAnimation : Behaviour
    {
        public DiscountLabel _discountLabel;
        public Text _previousPrice;
        /// <summary>The red heading over the old price; the line through the old price.</summary>
        public Text _lastChanceText;
        public GameObject _previousPriceLine;
        public Text _discountPrice;
        public Button _closeButton;
        public Button _buyButton;
        public Vector3 _buyBtnScale = new(1.1f, 1.1f, 1f);
        public float _buyBtnAnimDuration = 0.5f;
        /// <summary>Builds an overlay under a parent; set on the template.</summary>
        public Func<Transform, LastChanceAnimation> _create;

        internal LastChanceAnimation _animation;
        private Tween _buyButtonSequence;
        private bool _isButtonsAssigned;
        private readonly Subscriptions subs = new();

        /// <summary>Shows the overlay inside the container, made and filled on the first call.</summary>
        public LastChanceAnimation StartAnimation(Transform container, float discountAmount, string standardPrice, string discountPrice)
        {
            if (_animation == null)
            {
                _isButtonsAssigned = false;
                _animation = _create?.Invoke(container);
                if (_animation == null) return null;
                _animation._discountLabel?.ActivateDiscount(discountAmount, true);
                if (_animation._previousPrice != null) _animation._previousPrice.Value = standardPrice;
                if (_animation._discountPrice != null) _animation._discountPrice.Value = discountPrice;
            }
            _animation.GameObject.SetActive(true);
            _animation.PulseBuyButton();
            return _animation;
        }

        public void SetButtonActions(Action buyButtonAction, Action closeButtonAction)
        {
            if (_isButtonsAssigned) return;
            _isButtonsAssigned = true;
            _buyButton?.OnClick.AddListener(() => buyButtonAction?.Invoke());
            _closeButton?.OnClick.AddListener(() =>
            {
                EndAnimation();
                closeButtonAction?.Invoke();
            });
        }

        public void EndAnimation()
        {
            _buyButtonSequence?.Kill();
            _buyButtonSequence = null;
            _isButtonsAssigned = false;
            if (GameObject.ActiveSelf) GameObject.SetActive(false);
            _buyButton?.OnClick.RemoveAllListeners();
            _closeButton?.OnClick.RemoveAllListeners();
        }

        private void PulseBuyButton()
        {
            if (_buyButton == null || _buyButtonSequence != null) return;
            _buyButtonSequence = _buyButton.Transform.TweenScale(_buyBtnScale, _buyBtnAnimDuration)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }

        protected internal override void OnEnable() => subs.On(OfferDialogEvents.ON_BUY_OFFER, EndAnimation);

        protected internal override void OnDisable()
        {
            EndAnimation();
            subs.Clear();
            EventManager.Invoke(OfferDialogEvents.SET_OFFER_TO_STANDARD);
        }

        protected internal override void OnDestroy() => subs.Clear();
    }
}
