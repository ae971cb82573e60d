/*
 * Shows gained fatality points on a bar as a tween sequence, with a counter for the coins asked
 * for. StartCoinAddCoroutine raises the counter and restarts CoinQueue, which takes coins off it
 * and calls BuildSequence. That chains coin flight, icon bump and bar growth, and ends with the
 * caller's text callback. SetFullBarSize has to be called before the first coin, because the
 * growth is computed from that size. Disabling or destroying the component goes through
 * StopAnimation, which drops the waiting coins and resets the icon.
 */
using System.Collections;
using System.Numerics;
using core.coroutines;
using platform.engine;
using platform.tween;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// One gained point as the player sees it: a coin flies from its start into the bar's icon, the icon bumps,
    /// the bar grows to the new share with a shake, then the text catches up. Coins asked for in a burst queue up
    /// and fly one after another.
    /// </summary>
    public sealed class FatalityPointsAnimation : Behaviour
    {
        public Image _fatalityCoinImage;
        public Transform _startPositionOfCoinTransform;
        public Transform _fatalityCoinIconTransform;
        public RectTransform _progressBarRect;
        public Text _text;
        public FatalityPointsAnimationData _animationData = new();
        /// <summary>
        /// With false the coin flight is left out and the sequence begins at the icon bump; the bar
        /// growth and the text callback still follow.
        /// </summary>
        public bool _animateCoin = true;

        private Sequence _animationSequence;
        private Coroutine _routine;
        private Vector2 _startProgressBarDeltaSize;
        private Vector3 _startLocalSize;
        private Vector3 _startLocalPosition;
        private int _coinsToAdd;
        private bool _canAnimate = true;

        /// <summary>
        /// Looks at the built sequence alone: a coin that still waits shows up in QueuedCoins, not
        /// here.
        /// </summary>
        public bool IsAnimationPlaying => _animationSequence != null && _animationSequence.IsActive && !_animationSequence.IsComplete;

        /// <summary>Coins waiting for their flight.</summary>
        public int QueuedCoins => _coinsToAdd;

        /// <summary>
        /// Sets the size that stands for a share of 1. Growth takes its share of this size and not
        /// of the current width, so successive gains do not compound. Until it is set the size is
        /// zero, and a growth would shrink the fill to nothing.
        /// </summary>
        public void SetFullBarSize(Vector2 size) => _startProgressBarDeltaSize = size;

        /// <summary>
        /// The scale is taken before any shake has touched it, so the end of a growth has a clean
        /// value to return to.
        /// </summary>
        protected internal override void Awake() => _startLocalSize = Transform.LocalScale;

        protected internal override void OnEnable()
        {
            if (_text != null && _fatalityCoinImage != null) _text.Color = _fatalityCoinImage.Color.WithAlpha(1f);
            _coinsToAdd = 0;
            SetIconY(0f);
            _canAnimate = true;
        }

        protected internal override void OnDisable() => StopAnimation();

        protected internal override void OnDestroy() => StopAnimation();

        public void StartCoinAddCoroutine(float percent, Action changeTextCallback)
        {
            // A bar that is not on the screen refreshes itself when it is shown again.
            if (GameObject == null || !GameObject.ActiveInHierarchy) return;
            _coinsToAdd++;
            // The new routine replaces the old one, so coins still waiting use the newest share
            // and callback. None is lost, because the count lives in the field: with 2 waiting,
            // this call makes it 3 and the new routine reads 3.
            if (_routine != null) CoroutineHandler.StopRoutine(_routine);
            _routine = CoroutineHandler.StartRoutine(CoinQueue(percent, changeTextCallback));
        }

        public void StopAnimation()
        {
            // The routine is stopped before the sequence is killed, so the queue cannot build
            // another one afterwards. A killed tween leaves its target halfway, which is why the
            // icon's scale and height are then set by hand and the coin is hidden here.
            if (_routine != null) CoroutineHandler.StopRoutine(_routine);
            _routine = null;
            _animationSequence?.Kill();
            _animationSequence = null;
            if (_fatalityCoinIconTransform != null) _fatalityCoinIconTransform.LocalScale = Vector3.One * _animationData.ScaleIconToNormalData.Value;
            _coinsToAdd = 0;
            SetIconY(0f);
            if (_fatalityCoinImage != null) _fatalityCoinImage.GameObject.SetActive(false);
        }

        private IEnumerator CoinQueue(float percent, Action changeTextCallback)
        {
            // Copied because the loop lowers the field as it goes. Testing i against the field
            // itself would end early: from 3 it would play only 2 coins.
            int coins = _coinsToAdd;
            for (int i = 0; i < coins; i++)
            {
                while (!_canAnimate) yield return null;
                _canAnimate = false;
                _coinsToAdd = Math.Max(0, _coinsToAdd - 1);
                BuildSequence(percent, changeTextCallback);
            }
            _routine = null;
        }

        private void BuildSequence(float percent, Action changeTextCallback)
        {
            _animationSequence?.Kill();
            FatalityPointsAnimationData d = _animationData;
            Sequence s = Tweens.Sequence();
            if (_animateCoin && _fatalityCoinImage != null && _startPositionOfCoinTransform != null && _fatalityCoinIconTransform != null)
            {
                Transform coin = _fatalityCoinImage.Transform;
                coin.Position = _startPositionOfCoinTransform.Position;
                _fatalityCoinImage.Color = _fatalityCoinImage.Color.WithAlpha(0f);
                if (_text != null) _text.Color = _fatalityCoinImage.Color.WithAlpha(1f);
                _fatalityCoinImage.GameObject.SetActive(true);
                // The flight uses the icon's local position as the coin's target, so coin and icon
                // must share a parent. The start is set in world space and may lie under another
                // one.
                Vector3 icon = _fatalityCoinIconTransform.LocalPosition;
                s.Append(coin.TweenLocalPositionX(icon.X, d.MoveStartCoinX.AnimateTime).SetEase(d.MoveStartCoinX.AnimationEase));
                s.Join(coin.TweenLocalPositionY(icon.Y, d.MoveStartCoinY.AnimateTime).SetEase(d.MoveStartCoinY.AnimationEase));
                // The coin is fully visible halfway through its vertical flight: after 0.15 s with
                // the default 0.3 s.
                s.Join(_fatalityCoinImage.TweenFade(1f, d.MoveStartCoinY.AnimateTime * 0.5f));
                s.AppendCallback(() =>
                {
                    _fatalityCoinImage.GameObject.SetActive(false);
                    _canAnimate = true;
                });
            }
            if (_fatalityCoinIconTransform != null)
            {
                Transform iconT = _fatalityCoinIconTransform;
                s.Append(iconT.TweenScale(d.ScaleIconToBigData.Value, d.ScaleIconToBigData.AnimateTime).SetEase(d.ScaleIconToBigData.AnimationEase));
                // The bump lifts the icon to local Y 1 and the next step returns it to 0, the same
                // height SetIconY restores. An icon laid out at another height would jump there.
                s.Join(iconT.TweenLocalPositionY(1f, d.ScaleIconToBigData.AnimateTime).SetEase(d.ScaleIconToBigData.AnimationEase));
                s.Append(iconT.TweenScale(d.ScaleIconToNormalData.Value, d.ScaleIconToNormalData.AnimateTime).SetEase(d.ScaleIconToNormalData.AnimationEase));
                s.Join(iconT.TweenLocalPositionY(0f, d.ScaleIconToNormalData.AnimateTime).SetEase(d.ScaleIconToNormalData.AnimationEase));
            }
            AppendBarGrowth(s, percent);
            _canAnimate = true;
            // Appended last, so the number changes only after the bar has grown and its pose is
            // restored.
            s.AppendCallback(() => changeTextCallback?.Invoke());
            _animationSequence = s;
        }

        private void AppendBarGrowth(Sequence s, float percent)
        {
            ProgressBarAnimationData bar = _animationData.BaseProgressBarAnimationData;
            Transform self = Transform;
            _startLocalPosition = self.LocalPosition;
            if (_progressBarRect != null)
            {
                // Only the width follows the share: with a full size of 290 by 46, 3 of 5 points
                // give 0.6 and a width of 174.
                var size = new Vector2(_startProgressBarDeltaSize.X * percent, _startProgressBarDeltaSize.Y);
                s.Append(_progressBarRect.TweenSizeDelta(size, bar.ProgressBarTweenData.AnimateTime).SetEase(bar.ProgressBarTweenData.AnimationEase));
            }
            else s.AppendInterval(0f);
            s.Join(self.ShakeScale(bar.ProgressBarAnimDuration, bar.ProgressBarAnimStrength, bar.ProgressBarAnimVibrato, bar.ProgressBarAnimRandomNess));
            s.Join(self.ShakePosition(bar.ProgressBarAnimDuration, bar.ProgressBarAnimStrength, bar.ProgressBarAnimVibrato, bar.ProgressBarAnimRandomNess));
            // Puts the bar back exactly where it stood, whatever offset the shakes end on: the
            // scale comes from Awake, the position from the moment this sequence was built.
            s.AppendCallback(() =>
            {
                self.LocalScale = _startLocalSize;
                self.LocalPosition = _startLocalPosition;
            });
        }

        private void SetIconY(float y)
        {
            if (_fatalityCoinIconTransform == null) return;
            Vector3 p = _fatalityCoinIconTransform.LocalPosition;
            _fatalityCoinIconTransform.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
