/*
 * Runs the rocket's life as a coroutine on the shared runner. Active locks the target's super kick
 * and the ball boosts, and a frame later Timing sends the launch event that RocketBallHandler
 * answers by moving the ball. The handler's arrival event, a defence lunge or the end of the wait
 * leads to DisableRocket, which sets off the blast and undoes the locks. InActive and
 * StopListening stop the routine without a blast. All endings go through StopRoutine, so that no
 * old timer fires into a later rocket.
 */
using System.Collections;
using boosts;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;
using data.catalogue;
using match;
using match_ui.effects;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The rocket the ball turns into: it flies at its target and explodes at the first of its arrival, any solid
    /// contact of the ball, a touch of the target's body, a defence lunge or its duration. While it flies the target
    /// cannot fire its super kick and nobody can use a ball boost.
    /// </summary>
    public sealed class RocketBall : BallEffect
    {
        private WaitForSeconds _flight;
        private readonly RocketTarget _rocketTarget;
        /// <summary>
        /// One object serves all launches and is overwritten each time, so a receiver should read
        /// it during the event and not keep it.
        /// </summary>
        private readonly RocketData _data = new();
        private readonly Subscriptions _subs = new();
        private IEnumerator _routine;

        public RocketBall(float duration, SfxControl sfxControl, BallEffectSkeletonController skeletonController, RocketTarget target)
        {
            _duration = duration;
            _sfxControl = sfxControl;
            _ballEffectSkeletonController = skeletonController;
            _rocketTarget = target;
            _ballEffectEnum = BallEffectEnum.Rocket;
            _effectName = EffectName.Damage;
            _sfxName = SfxName.Explosion;
        }

        public RocketTarget RocketTarget => _rocketTarget;

        public override void Active(Behaviour component)
        {
            base.Active(component);
            _subs.Clear();
            _subs.On(EffectBallEvents.IN_ACTIVE_ROCKET_BALL, DisableRocket)
                .On(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL, OnCollisionWithDefenseLunge);
            // A second Active before the first has ended must drop the old timer, or it would end
            // the new flight early.
            StopRoutine();
            _routine = Timing();
            SwitchBoostUse(false);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, false);
            _enumeratorEffect = CoroutineHandler.StartRoutine(_routine);
        }

        /// <summary>A goal or a rival super kick: the flight stops and the picture goes, with no blast.</summary>
        public override void InActive()
        {
            // The flight's timing runs on the shared runner, not on the ball's controller.
            StopRoutine();
            // StopRoutine has already set _enumeratorEffect to null, so the base method finds no
            // routine there.
            base.InActive();
            HidePicture();
            EventManager.Invoke(EffectBallEvents.STOP_FLYING_ROCKET);
            _subs.Clear();
        }

        public void DisableRocket()
        {
            // Arrival, contact and timer can all ask for the end of one flight; only a call that
            // finds the rocket active explodes it.
            if (!_isActive) return;
            StopRoutine();
            EventManager.Invoke(EffectBallEvents.STOP_FLYING_ROCKET);
            // With no pool manager there is no blast, but the steps below still run and release
            // the locks.
            ExplosiveRocket blast = PoolManager.Instance?.GetFromPool<ExplosiveRocket>();
            EventManager.Invoke(SuperSpellSoundEvent.ROCKET_EXPLODE);
            blast?.RespawnBall(false);

            _isActive = false;
            // These two calls mirror the pair in Active with the opposite value; a lock added
            // there needs its release here.
            SwitchBoostUse(true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
            EventManager<bool>.Invoke(EffectBallEvents.SWITCH_COLLISION_EFFECT_BALL, false);
            EventManager.Invoke(MagicSpellEvents.SMALL_BALL_SPELL_UN_EXECUTE);
            EventManager.Invoke(MagicSpellEvents.BIG_BALL_SPELL_UN_EXECUTE);
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(InvisibleBallBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallEnlargeBoost));
            EventManager<Type>.Invoke(MagicSpellEvents.DISABLE_BOOST_ITEM, typeof(BallReduceBoost));
            HidePicture();
            _subs.Clear();
        }

        public void OnCollisionWithDefenseLunge()
        {
            // DisableRocket returns early while the rocket is not active, so the routine is
            // stopped here first; a lunge in the frame before launch then keeps the flight from
            // starting.
            StopRoutine();
            DisableRocket();
        }

        public override void StopListening()
        {
            StopRoutine();
            _subs.Clear();
        }

        private IEnumerator Timing()
        {
            // The frame's wait lets Active finish its own events before the flight begins.
            yield return null;
            _isActive = true;
            EventManager.Invoke(SuperSpellSoundEvent.ROCKET_ACTIVE);
            FlyingOnTarget();
            // Built once from _duration and kept: a later change to _duration would reach the
            // handler through flyDuration but not this wait.
            _flight ??= new WaitForSeconds(_duration);
            yield return _flight;
            _enumeratorEffect = null;
            // Cleared before the call so that StopRoutine, inside DisableRocket, does not try to
            // stop the coroutine that is running it.
            _routine = null;
            DisableRocket();
        }

        private void FlyingOnTarget()
        {
            _data.rocketTarget = _rocketTarget;
            _data.flyDuration = _duration;
            _ballEffectSkeletonController?.SwitchSkeletonAnimationOnName(BallEffectSkeletonName.RocketBall, true, true);
            EventManager<RocketData>.Invoke(EffectBallEvents.ROCKET_START_ON_TARGET, _data);
        }

        // The two characters whose own super kicks answer a rocket keep their super kick.
        private void SwitchBoostUse(bool value)
        {
            bool atBot = _rocketTarget == RocketTarget.Enemy;
            // User takes true for the player's side, so a rocket at the bot asks for User(false).
            // With no character there, the name comes from the controller.
            BasicCharacter target = UniqueSuperKick.User(!atBot);
            CharacterNames name = target != null ? target.CharacterName : UniqueSuperKickController.GetCurrentCharName(!atBot);
            // The return covers both values, so for these two neither the lock nor the release is
            // sent.
            if (name == CharacterNames.Twilight || name == CharacterNames.Leon) return;
            EventManager<bool>.Invoke(atBot ? UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY : UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, value);
        }

        private void HidePicture() =>
            _ballEffectSkeletonController?.SwitchSkeletonAnimationOnName(BallEffectSkeletonName.RocketBall, false, false);

        private void StopRoutine()
        {
            if (_routine != null) CoroutineHandler.StopRoutine(_routine);
            _routine = null;
            _enumeratorEffect = null;
        }
    }
}
