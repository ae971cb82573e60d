/*
 * Listens for lobby, league, ad, pause and tutorial events and turns them into screens opened in a
 * fixed order of priority. Some events only store a request in a bool field; others start a pass
 * (TryShowDialogs) or the run-time check (TryOpenDialogsInRunTime). A pass clears IsDialogsOpen,
 * then ShowLobbyDialogs picks the full queue or the shorter tutorial list, where the first step
 * that applies ends the pass. Game state is read, and most screens are opened, through _checks, so
 * the order and the flags live here. Stored requests survive passes that end before reaching them.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;
using ui.widgets;

namespace lobby
{
    /// <summary>
    /// Decides what opens by itself over the lobby, and when. A pass runs each time the lobby has finished opening and
    /// each time a lobby dialog closes; it opens at most one thing (a dialog, a tutorial start or a focus frame), so the
    /// next closing brings the next item. A lighter run-time check opens the league end or the daily reward when the
    /// lobby is on top and idle.
    /// </summary>
    public sealed class LobbyDialogController : Behaviour
    {
        public const string LOBBY_DIALOG_NAME = nameof(LobbyDialog);
        public const string LEAGUES_DIALOG_NAME = "LeaguesDialog";
        public const string LEAGUE_FINISH_DIALOG_NAME = "LeagueFinishDialog";

        public LobbyDialog _lobbyDialog;
        /// <summary>What the queue asks of the game and what it opens; tests put their own in.</summary>
        public LobbyQueueChecks _checks;
        public ButtonFocusController _focusController;
        public Button _taskOpenWindowButton, _offerButton, _leaguesButton, _playButton, _boxButton, _boxInfoButton;

        /// <summary>
        /// Set by an event and kept until an offer is opened, so a pass that ends earlier does not
        /// lose the request.
        /// </summary>
        public bool _shouldShowNoAdsOffer;
        public bool _shouldShowLeaguesDialog;
        public bool _isLeagueDialogEnabled;
        public bool _mustShowCutscene;
        /// <summary>
        /// Holds back the box focus and the win streak check after the early finish tutorial has
        /// opened the leagues dialog. Cleared by the win streak step or when the object is
        /// disabled.
        /// </summary>
        public bool _earlyFinishTutorialShowed;
        public bool _isAfterPause;
        public bool _focusAfterBoosterTutor;
        public bool _isPiggyShow;
        /// <summary>
        /// Match count at which the piggy bank reminder was last counted, so one count is not
        /// handled twice.
        /// </summary>
        public int _playedMatchSave;

        /// <summary>
        /// Lives from Awake to OnDestroy, so events still arrive while the object is disabled;
        /// taskButton below follows enable and disable instead.
        /// </summary>
        private readonly Subscriptions subs = new();
        private readonly Subscriptions taskButton = new();
        /// <summary>
        /// Kept in fields so that the delegate removed from a button is the same instance that was
        /// added.
        /// </summary>
        private Action openTaskDialog, offerClick;

        /// <summary>
        /// The queue flag: the current pass opened something or ran to its end. While it is set nothing opens at run
        /// time and the back key may quit. Cleared at the start of every pass.
        /// </summary>
        public bool IsDialogsOpen { get; set; }

        /// <summary>
        /// IsDialogsOpen is part of the test, so calling ShowLobbyDialogs without clearing the flag
        /// first leads to the tutorial list rather than the full queue.
        /// </summary>
        public bool NewDialogOpeningAvailable =>
            _checks.IsTutorialBoosterComplete && !IsDialogsOpen && _checks.AllAssetsLoaded && !_checks.IsLobbyTutorialActive;

        public bool IsLobbyDialogAvailable => !_checks.IsLobbyDialogBusy && _checks.TopDialogName == LOBBY_DIALOG_NAME;

        /// <summary>
        /// With the leagues dialog on top this is true whatever the queue flag or the tutorials
        /// say; over the lobby all the usual conditions apply.
        /// </summary>
        public bool FinishLeagueOpeningRunTimeAvailable =>
            (NewDialogOpeningAvailable && IsLobbyDialogAvailable) || _checks.TopDialogName == LEAGUES_DIALOG_NAME;

        public bool IsFinishLeagueDialogOpen => _checks.IsDialogShowingOrOpen(LEAGUE_FINISH_DIALOG_NAME);

        protected internal override void Awake()
        {
            // Both fields are filled only when still null, so values put in beforehand are kept.
            _lobbyDialog ??= GameObject.GetComponent<LobbyDialog>();
            _checks ??= new LobbyQueueChecks(this);
            openTaskDialog = OpenTaskDialog;
            offerClick = () => OnOfferButton(false);
            // The pass runs before the run-time check on the same closing.
            subs.On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, TryShowDialogs)
                .On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, TryOpenDialogsInRunTime)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, TryOpenDialogsInRunTimeAfterPause)
                .On(DailyRewardEvents.SHOW_DAILY_AWARD_DIALOG, OnDailyRewardDue)
                .On(LeaguesEvents.ON_LEAGUE_TIMER_END, TryOpenDialogsInRunTime)
                .On<bool>(AdsEvents.SHOW_NO_ADS_OFFER, ShowNoAdsOffer)
                .On<bool>(LeaguesEvents.SHOW_LEAGUES_DIALOG, ShowLeaguesDialog)
                .On<bool>(LeaguesEvents.CHANGE_LEAGUE_DIALOG_STATE, ChangeLeagueDialogState)
                .On(TutorialEvents.FINISH_BOOSTER_TUTORIAL, FocusAfterBoosterTutor);
            _offerButton?.OnClick.AddListener(offerClick);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            taskButton.Clear();
            _offerButton?.OnClick.RemoveAllListeners();
        }

        protected internal override void OnEnable()
        {
            Button button = _taskOpenWindowButton;
            // The add and remove actions are registered as a pair, so clearing taskButton on
            // disable keeps a later enable from attaching the click twice.
            if (button != null)
                taskButton.Add(() => button.OnClick.AddListener(openTaskDialog), () => button.OnClick.RemoveListener(openTaskDialog));
        }

        protected internal override void OnDisable()
        {
            taskButton.Clear();
            _checks.CloseTaskWindow();
            // The focus frame is hidden here because nothing else in this class switches it off.
            if (_focusController.IsAlive()) _focusController.GameObject.SetActive(false);
            _earlyFinishTutorialShowed = false;
            _isAfterPause = false;
        }

        public void ShowNoAdsOffer(bool value) => _shouldShowNoAdsOffer = value;
        public void ShowLeaguesDialog(bool value) => _shouldShowLeaguesDialog = value;
        public void ChangeLeagueDialogState(bool value) => _isLeagueDialogEnabled = value;
        public void FocusAfterBoosterTutor() => _focusAfterBoosterTutor = true;

        /// <summary>A pass from the start: the flag is cleared first.</summary>
        public void TryShowDialogs()
        {
            IsDialogsOpen = false;
            ShowLobbyDialogs();
        }

        public void ShowLobbyDialogs()
        {
            // The second branch also takes passes where assets are still loading, so its steps
            // test AllAssetsLoaded themselves where they need it.
            if (NewDialogOpeningAvailable) ShowDialogsWhenFree();
            else ShowDialogsInTutorial();
        }

        private void ShowDialogsWhenFree()
        {
            // The task tutorial comes first, and while it is due the piggy bank check, including
            // its counting, does not run.
            if (CheckTaskTutorial() || CheckPiggyBankShow()) { IsDialogsOpen = true; return; }
            if (_checks.TryShowRateUs() || _checks.TryOpenNotReceivedReward()) { IsDialogsOpen = true; return; }
            // Once an interstitial has been shown and no-ads is not bought, the no-ads dialog
            // opens at any match count. Otherwise the match threshold decides: with a threshold of
            // 5, a player at 3 matches ends the pass here with the flag down. At 5, an owner of
            // no-ads without the offer gets the offer, and anyone else goes on down the queue.
            if (_shouldShowNoAdsOffer)
            {
                if (_checks.FirstInterShown && !_checks.IsNoAdsBought) { ShowNoAdsOfferDialog(); return; }
                // The offer waits for its matches, and everything after it waits with it.
                if (_checks.PlayedMatches < _checks.MatchesUntilOfferDialogAppear) return;
                if (_checks.IsNoAdsBought && !_checks.IsOfferBought)
                {
                    _shouldShowNoAdsOffer = false;
                    OnOfferButton(true);
                    return;
                }
            }
            // This check also sets _mustShowCutscene, which OpenLeaguesDialog reads, so it has to
            // run before the dialog opens.
            if (CheckForShowLeagueDialog())
            {
                IsDialogsOpen = true;
                OpenLeaguesDialog();
                _shouldShowLeaguesDialog = false;
                return;
            }
            if (CheckFocusOnBox()) { IsDialogsOpen = true; return; }
            if (_focusAfterBoosterTutor && _checks.AllAssetsLoaded)
            {
                _focusAfterBoosterTutor = false;
                _checks.FocusOnPlay();
                IsDialogsOpen = true;
                return;
            }
            // The order is the priority, and evaluation stops at the first true result. The
            // tournament check goes first and also switches the tournament button, so that happens
            // on each pass that gets this far.
            if (NeedToShowStartTournament() || _checks.TryFinishSeason() || _checks.TryStartNewSeason() || ShowEarlyFinishTutor()
                || _checks.TryShowFinishLeague())
            {
                IsDialogsOpen = true;
                return;
            }
            if (_checks.ShouldCheckWinStreak)
            {
                // ShouldCheckWinStreak stays set on this return, so the streak is tried again
                // later. If only the tutorial flag caused the wait, it is now cleared and no
                // longer blocks the next pass.
                if (_checks.WasEarlyFinish || _earlyFinishTutorialShowed)
                {
                    // The streak waits for a pass after the league screens.
                    _earlyFinishTutorialShowed = false;
                    return;
                }
                // Cleared before the check, so a streak with nothing to show is not asked about
                // again until something sets it anew.
                _checks.ShouldCheckWinStreak = false;
                if (_checks.CheckWinStreak(true)) { IsDialogsOpen = true; return; }
            }
            if (_checks.WinStreakTutorialActive)
            {
                SystemBackButton.StopListenSystemBackButtonClick();
                return;
            }
            // A tournament reward waiting leaves the flag down, so an experienced player's back key waits for the next pass.
            if (!NeedToShowEndTournament()) IsDialogsOpen = true;
            if (_checks.TryShowTowerReminder()) { IsDialogsOpen = true; return; }
            _checks.SystemButtonQuit();
        }

        private void ShowDialogsInTutorial()
        {
            bool campaignDue = _checks.ShowCampaignTutorial;
            if (campaignDue && _checks.AllAssetsLoaded)
            {
                _checks.StartTowerTutorial();
                IsDialogsOpen = true;
                return;
            }
            // CheckWinStreak can open a screen, so it stands last and is called only when the
            // other conditions hold.
            if (!campaignDue && _checks.AllAssetsLoaded && !_checks.WinStrikeTutorialComplete && _checks.CheckWinStreak(true))
            {
                _checks.ShouldCheckWinStreak = false;
                IsDialogsOpen = true;
                return;
            }
            // Pointing at Play ends the pass but leaves IsDialogsOpen down, so the run-time check
            // is not held back by it.
            if (CheckForSecondMatch()) return;
            if (!_shouldShowNoAdsOffer || _checks.IsLobbyTutorialActive) return;
            // Unlike the full queue, this branch does not ask whether an interstitial was shown;
            // the match threshold applies only to the offer for players who already own no-ads.
            if (!_checks.IsNoAdsBought) { ShowNoAdsOfferDialog(); return; }
            if (!_checks.IsOfferBought && _checks.PlayedMatches >= _checks.MatchesUntilOfferDialogAppear)
            {
                _shouldShowNoAdsOffer = false;
                OnOfferButton(true);
            }
        }

        private bool CheckTaskTutorial()
        {
            // Returns true as long as the tutorial is due, even when it is already running. That
            // keeps later items closed, while the start event is raised only if it is not running
            // yet.
            if (!_checks.IsTaskTutorialDue) return false;
            if (!_checks.IsTaskTutorialRunning) EventManager.Invoke(TaskEvents.TUTORIAL_TASK_START);
            return true;
        }

        private bool CheckPiggyBankShow()
        {
            CountPiggyBankReminder();
            if (!_checks.IsPiggyBankTutorialDue) return false;
            if (!_checks.IsPiggyBankTutorialRunning) EventManager.Invoke(PiggyBankEvents.TUTORIAL_TASK_START);
            return true;
        }

        // The periodic reminder keeps its count and opens nothing.
        private void CountPiggyBankReminder()
        {
            // The first call only arms the reminder. For example, the first pass with 4 matches
            // played just sets _isPiggyShow; the second stores 4 if the reminder is due at 4, and
            // further passes at 4 change nothing.
            if (!_isPiggyShow)
            {
                _isPiggyShow = true;
                return;
            }
            int played = _checks.PlayedMatches;
            if (played == _playedMatchSave || !_checks.IsPiggyBankReminderDue(played)) return;
            _playedMatchSave = played;
        }

        /// <summary>Play is pointed at for the first two matches.</summary>
        public bool CheckForSecondMatch()
        {
            if (!_checks.AllAssetsLoaded || !_checks.IsLevelUpCharacterComplete || _checks.TotalProgress == core.startup.TutorialState.CombatAvailable)
                return false;
            int played = _checks.PlayedMatches;
            // With 0 matches played the focus is due at once; with 1 it also needs the win strike
            // tutorial complete; from 2 on it is never due. The result is still false if the frame
            // cannot be shown, and the caller then goes on to the offers.
            bool due = played == 0 || (played == 1 && _checks.WinStrikeTutorialComplete);
            return due && _checks.FocusOnPlay();
        }

        public bool CheckForShowLeagueDialog()
        {
            if (!_checks.LeaguesAvailable || _isLeagueDialogEnabled) return false;
            CutscenePlace last = _checks.LastShownCutscenePlace;
            // The two excluded places are ruled out before the cast, so they never reach the
            // league lookup. A last place with value 3 asks whether tower league 2 is finished.
            bool previousFinished = !_checks.IsStudyCutsceneShown && last != CutscenePlace.Tutorial && last != CutscenePlace.CutscenesDontShow
                && _checks.IsTowerLeagueFinished((int)last - 1);
            bool wanted = _shouldShowLeaguesDialog && !_checks.IsDebriefingEnabled && !_checks.IsTowerMatch;
            // The two values have different enum types, so they are compared by name; members that
            // stand for the same league must keep identical names.
            if (previousFinished && _checks.CurrentLeague.ToString() != last.ToString())
            {
                // Moving on to Study opens the dialog even without a request. Any other new league
                // opens it only if it was asked for.
                _mustShowCutscene = _checks.CurrentLeague == data.configs.LeaguesType.Study;
                return _mustShowCutscene || wanted;
            }
            _mustShowCutscene = false;
            return wanted;
        }

        /// <summary>
        /// FocusOnBox displays the frame as a side effect, so it must remain the last condition.
        /// </summary>
        private bool CheckFocusOnBox() =>
            _checks.AllAssetsLoaded && _checks.FirstBoxWaits && !_checks.IsLobbyTutorialActive && !IsFinishLeagueDialogOpen
            && !_earlyFinishTutorialShowed && _checks.FocusOnBox();

        private bool NeedToShowStartTournament()
        {
            // Read before the event below is raised, so its handlers cannot change the status this
            // call decides on.
            int status = _checks.TournamentStatusShow;
            // The button goes off first and comes back on only for a running, enabled tournament
            // whose status is not 0. Status 0 starts the tournament and leaves the button off.
            EventManager<bool>.Invoke(TournamentEvent.SWITCH_BUTTON_TOURNAMENT, false);
            if (!_checks.TournamentRunning || !_checks.TournamentEnabled) return false;
            if (status == 0)
            {
                EventManager.Invoke(TournamentEvent.START_TOURNAMENT);
                return true;
            }
            EventManager<bool>.Invoke(TournamentEvent.SWITCH_BUTTON_TOURNAMENT, true);
            return false;
        }

        private bool NeedToShowEndTournament()
        {
            if (!_checks.TournamentRewardAwait) return false;
            EventManager.Invoke(TournamentEvent.END_TOURNAMENT);
            return true;
        }

        public bool ShowEarlyFinishTutor()
        {
            // _isAfterPause stands from the return from pause until the end-of-frame check clears
            // it, so a pass falling in between does not open this tutorial.
            if (_isAfterPause || !_checks.AllAssetsLoaded || _earlyFinishTutorialShowed || !_checks.EarlyFinishTutorDue) return false;
            OpenLeaguesDialog();
            _earlyFinishTutorialShowed = true;
            return true;
        }

        public void TryOpenDialogsInRunTime()
        {
            _isAfterPause = false;
            if (FinishLeagueOpeningRunTimeAvailable)
            {
                if (_checks.TryShowFinishLeague())
                {
                    IsDialogsOpen = true;
                    return;
                }
                ShowEarlyFinishTutor();
            }
            // Conditions are evaluated afresh, since the early finish tutorial may just have
            // opened a dialog above.
            if (NewDialogOpeningAvailable && IsLobbyDialogAvailable && _checks.TryOpenNotReceivedReward()) IsDialogsOpen = true;
        }

        /// <summary>
        /// A new login day (or the login reward asking to be shown). With the lobby idle on top the queue runs a pass
        /// again: the pass that ended before the day turned would otherwise hold the new day back until some dialog
        /// closed. With anything else on top the next closing's pass opens it in its turn.
        /// </summary>
        private void OnDailyRewardDue()
        {
            if (IsDialogsOpen && IsLobbyDialogAvailable && !_checks.IsLobbyTutorialActive) TryShowDialogs();
            else TryOpenDialogsInRunTime();
        }

        private void TryOpenDialogsInRunTimeAfterPause()
        {
            // The pause event reaches this object even while it is inactive, and a coroutine
            // cannot be started on an inactive object.
            if (!GameObject.ActiveInHierarchy) return;
            _isAfterPause = true;
            StartCoroutine(RunTimeCheckAtEndOfFrame());
        }

        private IEnumerator RunTimeCheckAtEndOfFrame()
        {
            // Lets the other work of the frame that brought the pause event finish before the
            // state is checked.
            yield return new WaitForEndOfFrame();
            TryOpenDialogsInRunTime();
        }

        public void OpenTaskDialog()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            _checks.ShowTaskWindow();
            services.analytics.DailyRewardCustomEvents.OnDailyTasksOpenAfterReset();
            // Keeps the run-time check from opening something over the task window until the next
            // pass clears the flag.
            IsDialogsOpen = true;
        }

        /// <summary>
        /// isForced is true when the queue opens the offer and false for the player's click. Only a
        /// click raises the button event, and the value is handed on to the dialog.
        /// </summary>
        public void OnOfferButton(bool isForced)
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            if (!isForced) EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            _checks.ShowOfferDialog(isForced);
        }

        public void ShowNoAdsOfferDialog()
        {
            if (_checks.IsNoAdsBought) return;
            // The request is used up before the dialog opens, so the pass after its closing does
            // not offer it again unless the event sets it once more.
            _shouldShowNoAdsOffer = false;
            StartCoroutine(ChangeDarkPanelWithDelay());
            _checks.ShowNoAdsDialog();
            IsDialogsOpen = true;
        }

        /// <summary>
        /// The dark panel event is raised at the end of the frame, after ShowNoAdsDialog has been
        /// called in the same frame.
        /// </summary>
        private static IEnumerator ChangeDarkPanelWithDelay()
        {
            yield return new WaitForEndOfFrame();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
        }

        /// <summary>
        /// The argument is the negated flag: true means no cutscene is required. The flag keeps its
        /// value from the last league check, which the early finish tutorial relies on too.
        /// </summary>
        private void OpenLeaguesDialog() => _checks.OpenLeaguesDialog(!_mustShowCutscene);

        /// <summary>The focus frame on Play; false when the lobby has no frame to show.</summary>
        public bool FocusOnPlay()
        {
            if (!_focusController.IsAlive() || _playButton == null) return false;
            _focusController.SetButtonParent(_playButton.GameObject);
            _focusController.FocusOnPlayButton();
            _focusController.GameObject.SetActive(true);
            return true;
        }

        /// <summary>
        /// Works like FocusOnPlay but also disables the box info button. A false result tells the
        /// queue nothing was shown, so the pass continues with the next step.
        /// </summary>
        public bool FocusOnBox()
        {
            if (!_focusController.IsAlive() || _boxButton == null) return false;
            _focusController.SetButtonParent(_boxButton.GameObject);
            _focusController.FocusOnBox();
            _focusController.GameObject.SetActive(true);
            _focusController.DisableOtherButton(_boxInfoButton);
            return true;
        }
    }
}
