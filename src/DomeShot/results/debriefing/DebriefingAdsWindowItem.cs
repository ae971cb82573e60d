/*
 * Runs the ads window's reward burst when START_ADS_WINDOW_ANIMATION arrives. Burst waits
 * StartDelay, then calls Launch for one icon after another; the tweens Launch sets up carry each
 * icon on alone and end in OnIconArrived. The last icon's arrival normally calls PutIconsBack,
 * which hides the icons at the start point, ready for another burst. Awake subscribes and
 * OnDestroy unsubscribes, so the event is also heard while the component is disabled.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace results.debriefing
{
    /// <summary>Reward icons that burst out of a point one after another and fly to a target, for the ads window.</summary>
    public sealed class DebriefingAdsWindowItem : Behaviour
    {
        public const float StartDelay = 0.5f;
        public const float FlyDuration = 0.5f;
        public const float BurstDuration = 0.3f;
        public const float ShrinkDelay = 0.8f;
        public const float ShrinkDuration = 0.2f;
        public const float MaxBurstOffset = 100f;

        public GameObject[] _rewardIconsObjects = Array.Empty<GameObject>();
        public Transform _rewardIconStartTransform;
        public Transform _rewardIconEndTransform;
        public float _wait = RewardAnimationValues.Current.AdsBurstIconWait;
        public bool _isTokens;
        public float _flyDuration;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Built from _wait once and then reused, so a later change of _wait has no effect on it.
        /// </summary>
        private WaitForSeconds betweenIcons;
        private readonly WaitForSeconds startWait = new(StartDelay);

        protected internal override void Awake() => subs.On(DebriefingEvents.START_ADS_WINDOW_ANIMATION, OnStartBurst);

        protected internal override void Start()
        {
            betweenIcons = new WaitForSeconds(_wait);
            PutIconsBack();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void OnStartBurst()
        {
            // An inactive object drops the event; no burst is kept for later.
            if (GameObject.ActiveInHierarchy) StartCoroutine(Burst());
        }

        private IEnumerator Burst()
        {
            // The event is subscribed in Awake, so it can come before Start has built the wait.
            betweenIcons ??= new WaitForSeconds(_wait);
            yield return startWait;
            _flyDuration = FlyDuration;
            int last = _rewardIconsObjects.Length - 1;
            for (int i = 0; i < _rewardIconsObjects.Length; i++)
            {
                Launch(i, last);
                yield return betweenIcons;
            }
        }

        private void Launch(int index, int last)
        {
            GameObject icon = _rewardIconsObjects[index];
            if (icon == null) return;
            Transform t = icon.Transform;
            icon.SetActive(true);
            float dx = GameRandom.Range(-MaxBurstOffset, MaxBurstOffset);
            float dy = GameRandom.Range(-MaxBurstOffset, MaxBurstOffset);
            // The world position must be set first: the next line reads it back as a local
            // position, so the random offset of up to 100 each way is in the parent's units.
            t.Position = _rewardIconStartTransform.Position;
            Vector3 burst = t.LocalPosition + new Vector3(dx, dy, 0f);
            burst.Z = 0f;
            t.TweenLocalPosition(burst, BurstDuration)
                .OnComplete(() => t.TweenPosition(_rewardIconEndTransform.Position, _flyDuration));
            // The delay covers burst and flight, 0.3 + 0.5 = 0.8 s, so the icon shrinks only at
            // the target and reports its arrival 1.0 s after launch.
            t.TweenScale(0f, ShrinkDuration).SetDelay(ShrinkDelay).OnComplete(() => OnIconArrived(index, last));
        }

        private void OnIconArrived(int index, int last)
        {
            EventManager.Invoke(GloryRoadEvents.RECEIVING_TROPHIES_SOUND);
            if (index == 0 && _isTokens)
            {
                // The first token icon to land makes DebriefingBoxAnimation draw the state after
                // the match.
                EventManager.Invoke(DebriefingEvents.UPDATE_TOKENS_AFTER_ADDS);
                return;
            }
            if (index == last) PutIconsBack();
        }

        private void PutIconsBack()
        {
            for (int i = 0; i < _rewardIconsObjects.Length; i++)
            {
                GameObject icon = _rewardIconsObjects[i];
                if (icon == null) continue;
                // Running tweens are killed first, or they would go on moving and scaling the icon
                // after the reset. The scale must return to one because the flight ends at zero.
                Tweens.Kill(icon.Transform);
                if (_rewardIconStartTransform != null) icon.Transform.Position = _rewardIconStartTransform.Position;
                icon.Transform.LocalScale = Vector3.One;
                icon.SetActive(false);
            }
        }
    }
}
