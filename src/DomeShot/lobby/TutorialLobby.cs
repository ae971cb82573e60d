using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.services;
using platform.ui;
using results.win_streak;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// The lobby's part of the win-streak tour: the streak bar under a focus mask with a hand on it, until the
    /// player taps the bar, which opens the win-streak window where the tour goes on.
    /// </summary>
    public sealed class TutorialLobby : Behaviour
    {
        public const string START_ANALYTICS_POINT = "StartWinstreakTutorial";
        public static readonly System.Numerics.Vector2 HandOffset = new(40f, -60f);

        public WinStreakController _winStreakController;
        public Prefab _maskTemplate = WinStreakViews.FocusDim;
        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;

        private GameObject _mask, _hand;
        private Transform _barParent;
        private Action barClick;

        /// <summary>The lobby is pointing at the streak bar.</summary>
        public bool IsWinStrikeTutorialShown => _mask != null;

        /// <summary>Raised when the bar is tapped in the tour; the lobby clears its after-match flag.</summary>
        public event Action WinStrikeButtonClicked;

        protected internal override void Awake() => barClick = OnWinStrikeButtonClick;

        public void StartWinStrikeTutorial()
        {
            WinStreakPanelInLobby bar = _winStreakController?._winStreakProgressBar;
            Button button = _winStreakController?._barButton;
            if (bar == null || button == null) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            bar.GameObject.SetActive(true);
            if (_mask == null && _maskTemplate != null)
            {
                _mask = GameObject.Instantiate(_maskTemplate, Transform);
                _barParent = bar.Transform.Parent;
                bar.Transform.SetParent(_mask.Transform, true);
            }
            bar.UpdateProgress(2, false);
            if (_hand == null && _handTemplate != null)
            {
                _hand = GameObject.Instantiate(_handTemplate, bar.Transform);
                if (_hand.Transform is RectTransform rect) rect.AnchoredPosition = HandOffset;
            }
            // The bar's own click opens the window too; in the tour this step does it instead.
            _winStreakController.SuspendBarClick();
            button.OnClick.AddListener(barClick);
        }

        public void OnWinStrikeButtonClick()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            Button button = _winStreakController?._barButton;
            button?.OnClick.RemoveListener(barClick);
            _winStreakController?.RestoreBarClick();
            WinStreakDialog dialog = DialogManager.Instance?.ShowDialogImmediately<WinStreakDialog>(false);
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, button?.Transform);
            WinStreakPanelInLobby bar = _winStreakController?._winStreakProgressBar;
            if (bar != null && _barParent != null) bar.Transform.SetParent(_barParent, true);
            _barParent = null;
            if (_hand != null) GameObject.Destroy(_hand);
            if (_mask != null) GameObject.Destroy(_mask);
            _hand = _mask = null;
            WinStrikeButtonClicked?.Invoke();
            ServiceRegistry.Current?.Analytics?.LogEvent(START_ANALYTICS_POINT);
        }

        // ---- the starts the lobby calls; each tutorial fills its own in ----

        private sealed class Activity { public bool Active; }

        /// <summary>A lobby tutorial runs: the back key stays disarmed and the queue waits.</summary>
        public static bool IsLobbyTutorialActivate
        {
            get => EngineRuntime.CurrentOrNull?.Get<Activity>()?.Active ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new Activity()).Active = value;
        }

        public bool WinStreakTutorialActive => IsWinStrikeTutorialShown;

        public void StartCombatTutorial() { }

        public void StartLeagueLeaderBoardTutorial() { }

        public void StartTutorialUpgrade() { }
    }
}
