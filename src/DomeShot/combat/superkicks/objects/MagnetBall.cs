/*
 * Shows a pooled magnet for a fixed time and clears competing ball effects as it appears.
 * OnTookFromPool sends the ending events, activates the object, loops the clip and starts the
 * timer; activation runs OnEnable, which subscribes to the events that can end it early. The timer
 * and those events all lead to Despawn, and the pool's return stops the timer and clears the
 * picture.
 */
using System.Collections;
using boosts;
using configs.Constants;
using core.eventsystem;
using core.pool;
using platform.engine;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The magnet above a user who pulls the ball in: on its take it ends the rage ball and the boosts that change
    /// the ball, hums for a second and goes back. A goal's restart, the end of the match or a rival super kick takes
    /// it back sooner.
    /// </summary>
    public sealed class MagnetBall : Behaviour, IPoolable
    {
        public const float LIFE = 1f;

        public SkeletonAnimation _mainSkeleton;
        public string _magnetAnimationName = SuperKickEffectRigNames.MagnetPull;

        private readonly Subscriptions _subs = new();
        private Coroutine _delay;

        public bool IsTakenFromPool { get; set; }

        protected internal override void OnEnable()
        {
            // Clearing first keeps a repeated enable from subscribing Despawn twice.
            _subs.Clear();
            _subs.On(GameEvents.RESUME_AFTER_GOAL, Despawn)
                .On(GameEvents.RETURN_ITEMS_ON_FINISH_GAME, Despawn)
                .On(UniqueSuperKickEvents.DISABLE_MAGNET_BALL, Despawn);
        }

        protected internal override void OnDisable()
        {
            ClearPicture();
            _subs.Clear();
            _delay = null;
        }

        public void OnTookFromPool()
        {
            EventManager.Invoke(SuperSpellSoundEvent.MAGNET_START);
            EventManager.Invoke(UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallEnlargeBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallReduceBoost));
            // Activation has to come before CallActionWithDelay, because an inactive object can't
            // run the coroutine.
            GameObject.SetActive(true);
            if (_mainSkeleton != null)
            {
                _mainSkeleton.GameObject.SetActive(true);
                _mainSkeleton.Enabled = true;
                // The clip loops because the timer, not the clip's length, decides when the magnet
                // leaves.
                _mainSkeleton.AnimationState?.SetAnimation(0, _magnetAnimationName, true);
            }
            CallActionWithDelay(LIFE, Despawn);
        }

        public void OnReturnToPool()
        {
            // After an early return a timer left running could cut the magnet's next use short.
            if (_delay != null) StopCoroutine(_delay);
            _delay = null;
            ClearPicture();
        }

        public void Despawn()
        {
            // The timer and several events can each ask for the return; the check lets only a
            // magnet that is still out go back.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void CallActionWithDelay(float delay, Action action)
        {
            // A new delay replaces the pending one, so at most one action is waiting.
            if (_delay != null) StopCoroutine(_delay);
            _delay = StartCoroutine(Delayed(delay, action));
        }

        private static IEnumerator Delayed(float delay, Action action)
        {
            yield return new WaitForSeconds(delay);
            action?.Invoke();
        }

        /// <summary>
        /// Runs on disabling and on return to the pool, so it has to bear being called twice in a
        /// row.
        /// </summary>
        private void ClearPicture()
        {
            if (_mainSkeleton == null) return;
            match_ui.effects.BoostEffectSkeleton.Clear(_mainSkeleton);
            _mainSkeleton.GameObject.SetActive(false);
        }
    }
}
