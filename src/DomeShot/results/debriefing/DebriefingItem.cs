using configs.Constants;
using System.Numerics;
using core.eventsystem;
using core.loader;
using match;
using platform.engine;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>
    /// An element of the after-match screens that pops in by scale: it hides itself when it first runs and comes
    /// back to the scale it was made with. A button is not clickable while it pops in.
    /// </summary>
    public class DebriefingItem : Behaviour
    {
        public const float ScaleAnimationDuration = 0.3f;

        public bool _isButton;
        public Button _button;
        public bool _isAdsButton;
        public Vector2 _startScale = Vector2.One;
        /// <summary>Set on an x2 offer: the offers that tell whether the match paid anything this offer would double.</summary>
        public DebriefingRewardAdsController _offers;

        private readonly Subscriptions subs = new();
        private bool created;
        private ValueTween<Vector3> scaleTween;

        public bool IsCreated => created;

        // An element made on a screen hides itself when it first runs; one asked to pop in before that stays up.
        protected internal override void Start()
        {
            if (created) return;
            EnsureCreated();
            GameObject.SetActive(false);
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>The creation step, run once before anything else the element is asked to do.</summary>
        protected void EnsureCreated()
        {
            if (created) return;
            created = true;
            OnCreated();
        }

        protected virtual void OnCreated()
        {
            Vector3 scale = Transform.LocalScale;
            _startScale = _isButton ? Vector2.One : new Vector2(scale.X, scale.Y);
            subs.On(DebriefingEvents.SET_ITEM_START_POSITION, ResetItem);
        }

        /// <summary>Pops the element in; <paramref name="countReward"/> is an ad bonus that only reward rows use.</summary>
        public virtual void StartAnimation(int countReward, bool isReward)
        {
            EnsureCreated();
            if (_isButton && _button != null) _button.Interactable = false;
            // No x2 offer for a match that paid nothing it could double.
            if (_offers != null && _isButton && !_offers.Doubles(_button))
            {
                scaleTween?.Kill();
                GameObject.SetActive(false);
                return;
            }
            scaleTween?.Kill();
            scaleTween = Transform.TweenScale(new Vector3(_startScale, 0f), ScaleAnimationDuration)
                .SetEase(Ease.OutBack)
                .OnComplete(OnPopInComplete);
        }

        /// <summary>Scales to <paramref name="endValue"/> the way the pop-in does, with nothing after it.</summary>
        public virtual void StartAnimation(Vector3 endValue)
        {
            EnsureCreated();
            scaleTween?.Kill();
            scaleTween = Transform.TweenScale(endValue, ScaleAnimationDuration).SetEase(Ease.OutBack);
        }

        public virtual void SetTextStartValues(int rewardCount) { }

        public void SetLocalScale(Vector2 scale)
        {
            EnsureCreated();
            scaleTween?.Kill();
            Transform.LocalScale = new Vector3(scale, 0f);
        }

        /// <summary>Shows the element at once at the given scale, to pop it in from there later.</summary>
        public void ShowAtScale(float scale)
        {
            SetLocalScale(new Vector2(scale, scale));
            GameObject.SetActive(true);
        }

        private void OnPopInComplete()
        {
            if (!_isButton || _button == null) return;
            // The ad offers of a match left early stay shut: that match earned nothing to double.
            bool earlyLeave = BaseGameManager.Instance?.IsMatchEarlyFinish ?? false;
            if (LoadDataSystem.AllAssetsLoaded && (!_isAdsButton || !earlyLeave)) _button.Interactable = true;
        }

        private void ResetItem()
        {
            scaleTween?.Kill();
            Transform.LocalScale = new Vector3(_startScale, 0f);
            GameObject.SetActive(false);
            SetTextStartValues(0);
        }
    }
}
