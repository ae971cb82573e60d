using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match
{
    /// <summary>Keeps match-only scene objects off while no match runs: on at once when a match starts, off a second after it ends.</summary>
    public sealed class GameElementSwitcher : Behaviour
    {
        public const float OFF_AFTER_ENABLE = 2f;
        public const float OFF_AFTER_SWITCH = 1f;

        public List<GameObject> _gameObjects = new();

        private readonly Subscriptions subs = new();
        private readonly WaitForSeconds afterEnable = new(OFF_AFTER_ENABLE);
        private readonly WaitForSeconds afterSwitch = new(OFF_AFTER_SWITCH);

        protected internal override void Awake() => subs.On<bool>(OptimizationEvent.SWITCH_GAME_ELEMENT, Switch);

        protected internal override void OnEnable() => StartCoroutine(SwitchOffAfter(afterEnable));

        protected internal override void OnDestroy() => subs.Clear();

        private void Switch(bool on)
        {
            if (on) SetAll(true);
            // A later switch-on does not cancel this one: every pending second runs out on its own.
            else if (IsActiveAndEnabled) StartCoroutine(SwitchOffAfter(afterSwitch));
        }

        private IEnumerator SwitchOffAfter(WaitForSeconds wait)
        {
            yield return wait;
            SetAll(false);
        }

        private void SetAll(bool active)
        {
            for (int i = 0; i < _gameObjects.Count; i++) _gameObjects[i]?.SetActive(active);
        }
    }
}
