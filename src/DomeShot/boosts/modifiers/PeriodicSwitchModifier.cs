using System.Collections;
using core.coroutines;
using match;

namespace boosts.modifiers
{
    /// <summary>
    /// A modifier that switches something on and off on its own timer, and never during the pause after a goal:
    /// after the start delay, 1 s and the off time, on for the on time, off, and so on while it is applied.
    /// </summary>
    public abstract class PeriodicSwitchModifier : BaseModifier
    {
        public const float PAUSE_BEFORE_OFF_TIME = 1f;

        protected IEnumerator _modifierRoutine;

        protected abstract float StartDelay { get; }

        protected abstract float OffTime();

        protected abstract float OnTime();

        protected abstract void SwitchOn();

        protected abstract void SwitchOff();

        public override void Apply()
        {
            base.Apply();
            StopRoutine();
            _modifierRoutine = Routine();
            CoroutineHandler.StartRoutine(_modifierRoutine);
        }

        public override void Disable()
        {
            base.Disable();
            StopRoutine();
        }

        protected void StopRoutine()
        {
            if (_modifierRoutine == null) return;
            CoroutineHandler.StopRoutine(_modifierRoutine);
            _modifierRoutine = null;
        }

        private static bool InGoalPause => BaseGameManager.Instance != null && BaseGameManager.Instance.Waiting;

        private IEnumerator Routine()
        {
            yield return ModifierWaits.For(StartDelay);
            while (true)
            {
                if (!_matchActive) yield break;
                yield return ModifierWaits.For(PAUSE_BEFORE_OFF_TIME);
                yield return ModifierWaits.For(OffTime());
                while (InGoalPause) yield return null;
                if (!_matchActive) yield break;
                SwitchOn();
                yield return ModifierWaits.For(OnTime());
                while (InGoalPause) yield return null;
                if (!_matchActive) yield break;
                SwitchOff();
            }
        }
    }
}
