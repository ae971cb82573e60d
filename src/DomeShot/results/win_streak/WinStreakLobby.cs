using data.save;
using lobby;
using match;
using platform.engine;
using core.Dialogs;
using ui.dialogs;

namespace results.win_streak
{
    /// <summary>
    /// What the lobby does for the win streak: the bar it shows when it opens, and the check after a match that
    /// refills the bar, opens the loss offer or starts the tour.
    /// </summary>
    public sealed class WinStreakLobby : Behaviour
    {
        public WinStreakController _controller;
        public TutorialLobby _tutorial;

        private readonly core.eventsystem.Subscriptions subs = new();

        // The leagues window asks again when it closes after its own tour.
        protected internal override void Awake() =>
            subs.On(configs.Constants.WinStreakEvents.CHECK_WINSTRIKE_AFTER_TUTORIAL, () => CheckWinStreak(false));

        protected internal override void OnDestroy() => subs.Clear();

        private sealed class AfterMatch { public bool DebriefingDue; }

        private static AfterMatch S => EngineRuntime.Current.GetOrCreate(static () => new AfterMatch());

        /// <summary>From the way back from a match until the lobby's after-match routine has handed the rewards over.</summary>
        public static bool DebriefingDue { get => S.DebriefingDue; set => S.DebriefingDue = value; }

        /// <summary>The lobby bar with the streak before the match while the debriefing is due, else the displayed one.</summary>
        public void UpdateWinStreak(bool showDebriefing, bool isTower)
        {
            if (!DialogPreloading.AllAssetsLoaded || _controller == null) return;
            int oldStreak = BaseGameManager.Instance?.OldMatchData?.WinStrike ?? WinStreakController.DisplayedStreak;
            _controller.SetUpBar(showDebriefing && !isTower ? oldStreak : WinStreakController.DisplayedStreak);
        }

        /// <summary>True when it opened a dialog or started the tour.</summary>
        public bool CheckWinStreak(bool isAfterDebriefing)
        {
            if (_controller == null) return false;
            bool opened = _controller.SetUpWindow(out bool startTutorial, isAfterDebriefing);
            if (!startTutorial) return opened;
            SystemBackButton.StopListenSystemBackButtonClick();
            if (GetData.IsInitialized) GetData.Get<PlayerData>().SetWinStrikeSynchronously(2);
            _tutorial?.StartWinStrikeTutorial();
            return true;
        }

        public static WinStreakLobby Build(GameObject lobby, Transform parent, System.Numerics.Vector2 barCenter)
        {
            WinStreakLobby flow = lobby.AddComponent<WinStreakLobby>();
            flow._controller = WinStreakViews.BuildLobbyBar(lobby, parent, barCenter);
            flow._tutorial = lobby.AddComponent<TutorialLobby>();
            flow._tutorial._winStreakController = flow._controller;
            // The lobby enables its tutorial only while a step runs.
            flow._tutorial.Enabled = false;
            return flow;
        }
    }
}
