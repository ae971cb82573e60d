/*
 * Shows or hides one panel according to the boolean sent with CHANGE_DARK_PANEL_STATE.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace lobby
{
    /// <summary>The dark panel behind pop-ups shown over the lobby.</summary>
    public sealed class DarkPanelHandler : Behaviour
    {
        public GameObject _darkPanel;

        private readonly Subscriptions subs = new();

        /// <summary>
        /// Subscribed from Awake to OnDestroy, so disabling this component does not end the
        /// subscription.
        /// </summary>
        protected internal override void Awake() => subs.On<bool>(LobbyEvents.CHANGE_DARK_PANEL_STATE, ChangeDarkPanelState);

        protected internal override void OnDestroy() => subs.Clear();

        public void ChangeDarkPanelState(bool state) => _darkPanel?.SetActive(state);
    }
}
