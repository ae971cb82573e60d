/*
 * Runs a single coroutine per Apply that waits, asks for reduced gates, waits for the configured
 * duration and asks for normal gates again. Disable can cut it short at any step, so it sends the
 * normal-gates event itself.
 */
using configs.Constants;
using System.Collections;
using core.coroutines;
using core.eventsystem;

namespace boosts.modifiers
{
    /// <summary>Once, just after kick-off, the bot's gate shrinks for a while: scoring is harder for the player.</summary>
    public sealed class LowGatesModifier : BaseModifier
    {
        public const float TIME_TO_START_MATCH = 3.1f;
        public const float PAUSE_BEFORE_SHRINK = 1f;

        private readonly float _duration;
        private IEnumerator _modifierRoutine;

        public LowGatesModifier(LowGatesModifierData data) => _duration = data.Duration;

        public override ModifierKind Kind => ModifierKind.LowGatesModifier;

        public override void Apply()
        {
            base.Apply();
            // Ends a routine left from an earlier Apply, whose closing event would otherwise cut
            // the new shrink short.
            Stop();
            _modifierRoutine = Routine();
            CoroutineHandler.StartRoutine(_modifierRoutine);
        }

        public override void Disable()
        {
            base.Disable();
            EventManager.Invoke(BoostModifiers.SET_NORMAL_GATES);
            Stop();
        }

        private void Stop()
        {
            if (_modifierRoutine == null) return;
            CoroutineHandler.StopRoutine(_modifierRoutine);
            _modifierRoutine = null;
        }

        private IEnumerator Routine()
        {
            // The two waits add up to 4.1 seconds from Apply; with a duration of 10 the gates
            // return to normal at about 14.1.
            yield return ModifierWaits.For(TIME_TO_START_MATCH);
            yield return ModifierWaits.For(PAUSE_BEFORE_SHRINK);
            EventManager.Invoke(BoostModifiers.REDUCE_GATES_ON_START);
            yield return ModifierWaits.For(_duration);
            EventManager.Invoke(BoostModifiers.SET_NORMAL_GATES);
            // Marks the routine as finished, so a later Stop has nothing to stop.
            _modifierRoutine = null;
        }
    }
}
