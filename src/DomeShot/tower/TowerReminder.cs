/*
 * Opens a lobby panel that points to the tower mode, at an interval counted in played matches.
 * TryShowReminder checks the league, compares the match count with the mark kept in preferences
 * and, when due, moves the lobby's own tower button under the panel. A click on that button or on
 * the close button runs HideReminder, which returns the button and tells the lobby that a dialog
 * is closing. Awake has to run before a show, because it makes the delegate both buttons receive.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;

namespace tower
{
    /// <summary>
    /// The lobby's pointer to the tower mode every few matches while the player is still in the first league: a panel
    /// with the lobby's tower button lifted above it, so that the button can be pressed right there.
    /// </summary>
    public class TowerReminder : Behaviour
    {
        public const int MATCH_COUNT_FOR_SHOW = 5;
        public const string TEXT_TERM = "Tower/Tower.Reminder";
        public const string MATCH_AFTER_LAST_REMIND = PreferenceKeyCatalogue.Tower.MATCH_AFTER_LAST_REMIND;

        public GameObject _towerReminderPanel;
        public Button _towerButton, _closeButton;
        public GameObject _towerButtonObject;
        public Transform _buttonParent;
        private Transform _buttonDefaultParent;
        private Action hide;
        private bool listening;

        public bool IsShown => _towerReminderPanel != null && _towerReminderPanel.ActiveSelf;

        protected internal override void Awake() => hide = HideReminder;

        protected internal override void OnDestroy() => StopListening();

        /// <summary>True when the reminder opened now.</summary>
        public bool TryShowReminder()
        {
            if (!LeaguesData.IsLeaguesOpen || TowerData.CurrentLeague != LeaguesType.Study) return false;
            int played = daily.ToggleForGameElements.PlayedMatches;
            int stored = Preferences.GetInt(MATCH_AFTER_LAST_REMIND, 0);
            // A mark of 0 means that no count has been started. With played = 3 the mark becomes
            // 2, so checks at 4, 5 and 6 fail and the one at 7 passes, as 7 - 2 = 5.
            if (stored == 0)
            {
                // The first check counts from here: the reminder comes MATCH_COUNT_FOR_SHOW matches later.
                Prefs.Write(MATCH_AFTER_LAST_REMIND, played - 1);
                return false;
            }
            if (played - stored < MATCH_COUNT_FOR_SHOW) return false;
            // The interval restarts from this match: opened at 7, the panel is due again at 12.
            Prefs.Write(MATCH_AFTER_LAST_REMIND, played);
            ShowReminder();
            return true;
        }

        private void ShowReminder()
        {
            _towerReminderPanel?.SetActive(true);
            if (_towerButtonObject != null && _buttonParent != null)
            {
                _buttonDefaultParent = _towerButtonObject.Transform.Parent;
                _towerButtonObject.Transform.SetParent(_buttonParent, false);
            }
            // Removing the listeners first keeps a second show from registering hide twice on the
            // same buttons.
            StopListening();
            _towerButton?.OnClick.AddListener(hide);
            _closeButton?.OnClick.AddListener(hide);
            listening = true;
        }

        public void HideReminder()
        {
            StopListening();
            if (_towerButtonObject != null && _buttonDefaultParent != null)
                _towerButtonObject.Transform.SetParent(_buttonDefaultParent, false);
            // Forgetting the parent makes a repeated hide leave the button where it is.
            _buttonDefaultParent = null;
            _towerReminderPanel?.SetActive(false);
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }

        private void StopListening()
        {
            if (!listening) return;
            _towerButton?.OnClick.RemoveListener(hide);
            _closeButton?.OnClick.RemoveListener(hide);
            listening = false;
        }
    }
}
