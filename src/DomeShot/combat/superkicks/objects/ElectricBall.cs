/*
 * Puts the ball effect on a timer that runs as a coroutine on _routineOwner. Active subscribes to
 * the block event and starts Timing, which switches the effect on, waits out the duration and ends
 * it through DisableElectric. A block event reaches the same DisableElectric, so both endings hide
 * the sound, send the collision switch-off and drop the subscription.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>The crackling ball: for its duration every touch of the opponent's body shocks the opponent.</summary>
    public sealed class ElectricBall : BallEffect
    {
        private readonly Subscriptions _block = new();

        public ElectricBall(float duration, SfxControl sfxControl, SfxName sfxName)
        {
            _duration = duration;
            _sfxControl = sfxControl;
            _sfxName = sfxName;
            _ballEffectEnum = BallEffectEnum.Electric;
            _effectName = EffectName.Shock;
        }

        public override void Active(Behaviour component)
        {
            _block.Clear();
            _block.On(MagicSpellEvents.BLOCK_ELECTRIC_BALL, DisableElectric);
            base.Active(component);
            if (_routineOwner != null) _enumeratorEffect = _routineOwner.StartCoroutine(Timing());
        }

        public void DisableElectric()
        {
            // Whichever of the block and the timer comes second stops here, so the switch-off
            // event goes out once per effect.
            if (!_isActive) return;
            _sfxControl?.Hide(_sfxName);
            _isActive = false;
            EventManager<bool>.Invoke(EffectBallEvents.SWITCH_COLLISION_EFFECT_BALL, false);
            _block.Clear();
        }

        public override void StopListening() => _block.Clear();

        private IEnumerator Timing()
        {
            yield return null;
            _isActive = true;
            _sfxControl?.Show(_sfxName);
            yield return new WaitForSeconds(_duration);
            // The routine is finishing by itself, so its handle is dropped first.
            _enumeratorEffect = null;
            DisableElectric();
        }
    }
}
