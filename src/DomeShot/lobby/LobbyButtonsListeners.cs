using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>Locks and unlocks the lobby's buttons together when a lobby button is pressed and when the lobby comes back.</summary>
    public sealed class LobbyButtonsListeners : Behaviour
    {
        public const float TOGGLE_PAUSE = 0.55f;

        public List<Button> _buttonList = new();

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            ChangeButtonsState(true);
            subs.On<bool>(LobbyEvents.CHANGE_BUTTONS_STATE, ChangeButtonsState);
        }

        protected internal override void OnDisable()
        {
            StopAllCoroutines();
            subs.Clear();
        }

        public void ChangeButtonsState(bool enable)
        {
            for (int i = 0; i < _buttonList.Count; i++)
                if (_buttonList[i].IsAlive()) _buttonList[i].Enabled = enable;
        }

        public void StartToggleButtonsRoutine() => StartCoroutine(ToggleButtons());

        private System.Collections.IEnumerator ToggleButtons()
        {
            ChangeButtonsState(false);
            yield return new WaitForSeconds(TOGGLE_PAUSE);
            ChangeButtonsState(true);
        }
    }
}
