/*
 * Switches a marker object on or off according to an ownership flag, which a lobby event updates
 * while the component is enabled. Showing and hiding both go through SwitchIndicator, so an
 * override there can add conditions or effects to either.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace progression
{
    /// <summary>The mark on a power bar that says a level can be bought; shown only for an owned character.</summary>
    public class LevelUpIndicator : Behaviour
    {
        public GameObject _levelIndicator;
        public bool skinOpen = true;

        private readonly Subscriptions enabledSubs = new();

        protected internal override void OnEnable() => enabledSubs.On<bool>(LobbyEvents.SET_CHARACTER_SKIN_STATUS, SetUpSkinStatus);

        protected internal override void OnDisable() => enabledSubs.Clear();

        /// <summary>
        /// Only stores the flag; the marker itself changes at the next show or hide call.
        /// </summary>
        public void SetUpSkinStatus(bool isOpen) => skinOpen = isOpen;

        public virtual void SwitchIndicator(bool isActive)
        {
            if (_levelIndicator != null && _levelIndicator.ActiveSelf != isActive) _levelIndicator.SetActive(isActive);
        }

        /// <summary>
        /// With skinOpen false this hides a marker that is already up.
        /// </summary>
        public void ShowLevelIndicator() => SwitchIndicator(skinOpen);

        public void HideLevelIndicator() => SwitchIndicator(false);

        public bool IsShown => _levelIndicator != null && _levelIndicator.ActiveSelf;
    }
}
