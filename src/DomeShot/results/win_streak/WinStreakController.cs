using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using match;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.animation.WindowAnimation;

namespace results.win_streak
{
    /// <summary>
    /// The lobby's side of the win streak: after every return from a match it shows the card bar, fills it after
    /// a win, resets a lost streak of one, and opens the loss dialog for a lost streak of two or more. Until the
    /// tour has run it only decides whether the tour is due.
    /// </summary>
    public sealed class WinStreakController : Behaviour
    {
        public const string WINS_TRIKE_TUTOR = configs.Constants.PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR;

        public WinStreakPanelInLobby _winStreakProgressBar;
        public Button _barButton;
        public MatchData _matchData;

        private readonly Subscriptions subs = new();
        private readonly Subscriptions barSubs = new();
        private Action barClick;

        /// <summary>The tour has been run to its end (or closed with the back key after it).</summary>
        public static bool WinStrikeTutorialComplete => Preferences.GetInt(WINS_TRIKE_TUTOR) == 1;

        public static int DisplayedStreak => GetData.IsInitialized ? GetData.GetInt<ViewData>(ViewDataType.WinStrike) : 0;

        protected internal override void Awake()
        {
            _matchData = GetData.IsInitialized ? GetData.Get<MatchData>() : null;
            barClick = OnBarButtonClick;
            subs.On<int>(WinStreakEvents.UPDATE_BAR_IN_LOBBY, OnWinStreakUpdate);
            RestoreBarClick();
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            barSubs.Clear();
        }

        /// <summary>The lobby's tour takes the bar's click over while it points at the bar.</summary>
        public void SuspendBarClick() => barSubs.Clear();

        public void RestoreBarClick()
        {
            barSubs.Clear();
            Button button = _barButton;
            if (button != null) barSubs.Add(() => button.OnClick.AddListener(barClick), () => button.OnClick.RemoveListener(barClick));
        }

        /// <summary>True when it opened a dialog; <paramref name="startTutorial"/> says the lobby is to start the tour.</summary>
        public bool SetUpWindow(out bool startTutorial, bool isAfterDebriefing)
        {
            if (!WinStrikeTutorialComplete)
            {
                CheckFirstShow(out startTutorial);
                return false;
            }
            startTutorial = false;
            ShowBar(true);
            return CheckForWinStrike(isAfterDebriefing);
        }

        public void CheckFirstShow(out bool startTutorial)
        {
            startTutorial = false;
            if (tower.TowerData.IsTowerMatch) return;
            if (IsActiveWinStreak())
            {
                ShowBar(false);
                return;
            }
            startTutorial = MatchHistory?.IsLastLastMatchesWins() == true;
            ShowBar(startTutorial);
        }

        public bool CheckForWinStrike(bool isAfterDebriefing)
        {
            if (MatchHistory?.IsLastMatchWin() != false)
            {
                UpdateWinStrikeRewards(isAfterDebriefing);
                return false;
            }
            if (DisplayedStreak <= 1)
            {
                GetData.SetInt<ViewData>(ViewDataType.WinStrike, 0);
                EventManager.Invoke(WinStreakEvents.ON_LOSE);
                return false;
            }
            EventManager.Invoke(BackButtonEvents.BOX_SHOW_ITEM_FINAL);
            // Exactly one parameter opens the loss mode; the first argument only says not to hide the lobby.
            WinStreakDialog dialog = DialogManager.Instance?.ShowDialogImmediately<WinStreakDialog>(false, true);
            if (dialog == null) return false;
            ShowWindowAnimation.ShowDialog(dialog, null);
            return true;
        }

        public void UpdateWinStrikeRewards(bool isAfterDebriefing) =>
            _winStreakProgressBar?.UpdateProgress(DisplayedStreak, isAfterDebriefing);

        /// <summary>Shows the streak the lobby asks for; a locked feature hides the bar.</summary>
        public void SetUpBar(int value)
        {
            if (IsActiveWinStreak())
            {
                ShowBar(false);
                return;
            }
            // Once the tour has run the bar stays in the lobby; before that the tour shows it.
            if (WinStrikeTutorialComplete) ShowBar(true);
            _winStreakProgressBar?.SetProgress(value);
        }

        /// <summary>True while the feature is still locked.</summary>
        public bool IsActiveWinStreak()
        {
            int played = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
            return played < SavedDataSettings.WinStreakMatchToUnlock - 1;
        }

        public bool BarShown => _winStreakProgressBar != null && _winStreakProgressBar.GameObject.ActiveSelf;

        public void OnBarButtonClick()
        {
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            WinStreakDialog dialog = DialogManager.Instance?.ShowDialogImmediately<WinStreakDialog>(false);
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, _barButton?.Transform);
        }

        public void OnWinStreakUpdate(int value) => _winStreakProgressBar?.UpdateProgress(value, false);

        private void ShowBar(bool show) => _winStreakProgressBar?.GameObject.SetActive(show);

        private MatchData MatchHistory => _matchData ??= GetData.IsInitialized ? GetData.Get<MatchData>() : null;
    }
}
