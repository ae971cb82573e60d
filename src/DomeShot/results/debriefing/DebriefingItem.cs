using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace results.debriefing
{
    /// <summary>
    /// An element of the debriefing that pops in by scale. It starts hidden (scale 0); a button is clickable again
    /// when its pop-in ends, except an ad button after a match left early.
    /// </summary>
    public class DebriefingItem : Behaviour
    {
        public const float ScaleAnimationDuration = 0.3f;

        public bool _isButton;
        public Button _button;
        public bool _isAdsButton;
        protected Vector2 _startScale = Vector2.One;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            _startScale = _isButton ? Vector2.One : new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
            SetLocalScale(Vector2.Zero);
            subs.On(DebriefingEvents.SET_ITEM_START_POSITION, ResetItem);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public virtual void StartAnimation(int countReward, bool isReward)
        {
            if (_isButton && _button != null) _button.Interactable = false;
            Tweens.Kill(this);
            Transform.TweenScale(new Vector3(_startScale, 1f), ScaleAnimationDuration).SetEase(Ease.OutBack).SetTarget(this).OnComplete(OnPopInComplete);
        }

        public virtual void StartAnimation(Vector3 endValue) =>
            Transform.TweenScale(endValue, ScaleAnimationDuration).SetEase(Ease.OutBack).SetTarget(this);

        public virtual void SetTextStartValues(int rewardCount) { }

        public void SetLocalScale(Vector2 scale) => Transform.LocalScale = new Vector3(scale, 0f);

        private void OnPopInComplete()
        {
            if (!_isButton || _button == null) return;
            bool earlyLeave = match.BaseGameManager.Instance?.IsMatchEarlyFinish == true;
            if (core.Dialogs.DialogPreloading.AllAssetsLoaded && (!_isAdsButton || !earlyLeave)) _button.Interactable = true;
        }

        private void ResetItem()
        {
            Tweens.Kill(this);
            SetLocalScale(Vector2.Zero);
            SetTextStartValues(0);
        }
    }
}
