/*
 * Marks a season as started and welcomes the player to it. OnEnable records the start, and
 * OnShown, run once the dialog is fully shown, either lets the back button close it or, while the
 * season tutorial is unfinished, reveals the explanation and may add respect points. A preloaded
 * instance skips all of this in both OnEnable and OnDisable, so preloading does not start a
 * season.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>Opens a season; the first one explains the pass and counts the won match that brought the player here.</summary>
    public sealed class StartSeasonDialog : BaseDialog
    {
        public GameObject _tutorialObj;
        public Button _startButton;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (Preload) return;
            // Once this is set, SeasonPassQueue no longer brings up this dialog for the season; it
            // moves on to the season window if the tutorial is unfinished.
            SeasonPassData.SeasonWasStarted = true;
            SeasonPassData.UpdateSeasonId();
            SeasonPassViews.OnShowComplete(subs, this, OnShown);
            SeasonPassViews.Click(subs, _startButton, OnStart);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            if (Preload) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
            subs.Clear();
            SystemBackButton.ActivateSystemBackButton();
        }

        private void OnShown()
        {
            if (SeasonPassManager.IsSeasonTutorialFinished)
            {
                SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick);
                return;
            }
            _tutorialObj?.SetActive(true);
            // Only a last match that was won adds points, and the amount is the league's reward
            // for a win.
            if (GetData.IsInitialized && GetData.Get<MatchData>().GetLastMatchHistory() == MatchStatus.Win)
                GetData.IncrementInt<SeasonPassData>(SeasonPassDataType.RespectPoints, GetData.Get<LeaguesData>().GetRespectReward(MatchResult.Won));
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        // A first season only closes; the lobby's queue opens the season window with its tutorial next.
        private void OnStart()
        {
            if (SeasonPassManager.IsSeasonTutorialFinished) SeasonPassViews.OpenSeasonWindow();
            OnCloseButtonClick();
        }
    }
}
