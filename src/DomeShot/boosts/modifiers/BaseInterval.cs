using System.Collections;
using core.coroutines;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// A modifier that switches its effect on for a while, again and again, at random intervals, and only while play
    /// runs: after a goal it waits for the resume and half a second more.
    /// </summary>
    public abstract class BaseInterval : BaseModifier
    {
        public const float DURATION_AFTER_WAIT = 0.5f;

        protected IEnumerator _mainModStream;
        protected bool _isActive;
        protected bool _activePossibility = true;

        private readonly Subscriptions _intervalSubs = new();

        public bool IsActive => _isActive;

        public bool ActivePossibility => _activePossibility;

        public override void Apply()
        {
            base.Apply();
            AddListener();
            _isActive = true;
            _activePossibility = true;
        }

        public override void Disable()
        {
            base.Disable();
            _isActive = false;
        }

        public virtual void AddListener()
        {
            _intervalSubs.Clear();
            _intervalSubs.On<bool>(ModificatorEvents.SWITCH_GATE_POSSIBILITY, SwitchActivePossibility)
                .On(SuperPunchEvents.DISABLE_CHARACTER_AFTER_END_MATCH, StopActionMod)
                .On(GameEvents.FATALITY_START, StopActionMod)
                .On(GameEvents.GAME_END_ANIMATION, StopActionMod);
        }

        public virtual void RemoveListener() => _intervalSubs.Clear();

        /// <summary>The end of the match, the finishing move or the end animation: the effect goes off for good.</summary>
        public virtual void StopActionMod()
        {
            SwitchMod(false);
            _isActive = false;
            _activePossibility = false;
            StopMainStream();
            RemoveListener();
        }

        /// <summary>Switches this modifier's effect on or off.</summary>
        public virtual void SwitchMod(bool isActive)
        {
        }

        public void SwitchActivePossibility(bool isActive) => _activePossibility = isActive;

        /// <summary>Starts the interval routine on the shared runner, replacing one that still runs.</summary>
        protected void StartMainStream(float duration, float frequencyMin, float frequencyMax)
        {
            StopMainStream();
            _mainModStream = MainModSteam(duration, frequencyMin, frequencyMax);
            CoroutineHandler.StartRoutine(_mainModStream);
        }

        protected void StopMainStream()
        {
            if (_mainModStream == null) return;
            CoroutineHandler.StopRoutine(_mainModStream);
            _mainModStream = null;
        }

        public virtual IEnumerator MainModSteam(float duration, float frequencyMin, float frequencyMax)
        {
            yield return ModifierWaits.For(START_MATCH_DELAY);
            while (_isActive)
            {
                yield return ModifierWaits.For(ModifierWaits.Between(frequencyMin, frequencyMax));
                if (!_activePossibility)
                {
                    while (!_activePossibility && _isActive) yield return null;
                    yield return ModifierWaits.For(DURATION_AFTER_WAIT);
                }
                if (!_isActive) yield break;
                SwitchMod(true);
                yield return ModifierWaits.For(duration);
                SwitchMod(false);
            }
        }
    }
}
