/*
 * Launches a row of icons one after another along a three-point path and reports with
 * END_FLYING_ANIMATION when they are done. The end point arrives by event when the end window's
 * visual is created, the finished counting starts FlyIcons, and an opening offer cuts the flight
 * short through StopFlying. _eventWasSent keeps StopFlying from reporting a flight that has
 * already been reported.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using ui.animation;

namespace results.end_window
{
    /// <summary>Reward icons of one kind that fly from the window to their counter once the counting is over.</summary>
    public sealed class EndWindowFlyingAnimation : Behaviour
    {
        /// <summary>
        /// The numbers are indexes into the end points that TakeEndPoint receives, so they must
        /// keep the order of that array.
        /// </summary>
        public enum RewardType
        {
            Trophy = 0,
            Gold = 1,
        }

        public const float ARRIVAL_SECONDS = 0.9f;

        public RewardType _type;
        public Transform _parentTransform, _startTransform, _middleTransform;
        public string _spriteForFlyingItem;
        public float _durationOfStep = 0.08f;
        public int _numberForFlyingItem = 8;
        public List<FlyingItem> _flyingItemsList = new();

        private static readonly WaitForSeconds Arrival = new(ARRIVAL_SECONDS);
        private readonly Subscriptions subs = new();
        private Transform _endPoint;
        private PathTween _flyingTween;
        private bool _eventWasSent;
        private Coroutine _flying;

        protected internal override void OnEnable() =>
            subs.On<Transform[]>(CreationEvents.ON_END_WINDOW_VISUAL_INSTANTIATED, TakeEndPoint)
                .On(ClassEvents.TEXT_ANIMATIONS_COMPLETED, Fly)
                .On(OfferDialogEvents.ON_ENABLE, StopFlying);

        protected internal override void OnDisable()
        {
            _flyingTween?.Kill();
            // Cleared so that the next showing can report its own flight.
            _eventWasSent = false;
            subs.Clear();
            StopAllCoroutines();
        }

        private void TakeEndPoint(Transform[] points)
        {
            int index = (int)_type;
            if (points != null && index < points.Length) _endPoint = points[index];
        }

        private void Fly() => _flying = StartCoroutine(FlyIcons());

        private IEnumerator FlyIcons()
        {
            // Nothing flies unless all three points are known, so the end points must have been
            // announced before the counting finishes.
            if (_startTransform == null || _endPoint == null || _middleTransform == null) yield break;
            Vector2 start = _startTransform.Position.XY(), end = _endPoint.Position.XY(), middle = _middleTransform.Position.XY();
            // The list caps the number: 8 wanted with 5 items in the list makes 5 fly.
            int count = Math.Min(_numberForFlyingItem, _flyingItemsList.Count);
            for (int i = 0; i < count; i++)
            {
                FlyingItem item = _flyingItemsList[i];
                item.GameObject.SetActive(true);
                item.UseForTest = true;
                item.SetupItemIco(_spriteForFlyingItem);
                _flyingTween = item.FlyingAnimationWithThreePoints(_parentTransform, start, end, middle);
                yield return new WaitForSeconds(_durationOfStep);
                GameObject icon = item.GameObject;
                _flyingTween?.OnComplete(() => icon.SetActive(false));
            }
            // The last icon needs time to land. With 8 icons 0.08 seconds apart the loop takes
            // 0.64 seconds, so the event comes about 1.54 seconds after the start.
            yield return Arrival;
            _eventWasSent = true;
            EventManager.Invoke(ClassEvents.END_FLYING_ANIMATION);
        }

        private void StopFlying()
        {
            _flyingTween?.Kill();
            if (_flying != null) StopCoroutine(_flying);
            for (int i = 0; i < _flyingItemsList.Count; i++) _flyingItemsList[i].GameObject.SetActive(false);
            // If no end was reported yet, it is reported now, so listeners are not left waiting
            // for a flight that was cut off.
            if (_eventWasSent) return;
            _eventWasSent = true;
            EventManager.Invoke(ClassEvents.END_FLYING_ANIMATION);
        }
    }
}
