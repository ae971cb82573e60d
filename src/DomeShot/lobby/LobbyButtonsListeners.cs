/*
 * Holds the lobby's button list and writes one Enabled value to all of it, skipping null entries.
 * The value comes from the CHANGE_BUTTONS_STATE event while the component is enabled, or from the
 * timed off-and-on routine. Enabling the component also turns the buttons on.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>Switches the lobby's buttons on and off together, on "LobbyEventsCHANGE_BUTTONS_STATE".</summary>
    public sealed class LobbyButtonsListeners : Behaviour
    {
        public const float TOGGLE_SECONDS = 0.55f;
        private static readonly WaitForSeconds ToggleWait = new(TOGGLE_SECONDS);

        public List<Button> _buttonList = new();

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            ChangeButtonsState(true);
            subs.Clear();
            subs.On<bool>(LobbyEvents.CHANGE_BUTTONS_STATE, ChangeButtonsState);
        }

        protected internal override void OnDisable()
        {
            // Stopping the routine during its wait leaves the buttons off; the next OnEnable turns
            // them on again.
            StopAllCoroutines();
            subs.Clear();
        }

        public void ChangeButtonsState(bool enable)
        {
            for (int i = 0; i < _buttonList.Count; i++)
                if (_buttonList[i] != null) _buttonList[i].Enabled = enable;
        }

        public void StartToggleButtonsRoutine() => StartCoroutine(ToggleButtons());

        private IEnumerator ToggleButtons()
        {
            ChangeButtonsState(false);
            yield return ToggleWait;
            ChangeButtonsState(true);
        }
    }
}
