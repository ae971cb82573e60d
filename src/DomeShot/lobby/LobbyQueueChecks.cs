/*
 * Answers the lobby queue's questions from live state at the moment of each call: saved data,
 * preference flags, remote configs, feature toggles and the lobby dialog reached through the
 * controller. The controller is the sole field, so no answer is cached and two calls in one pass
 * can differ when a dialog or the save changed between them. Many reads fall back to false, zero
 * or an empty string when their source is missing, which lets the queue move on. Some members also
 * act: TryShowRateUs, for one, opens a dialog and returns true when it did, so it must not be
 * called as a mere test.
 */
using configs.Constants;
using core.Dialogs;
using core.startup;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// Everything the lobby queue asks of the rest of the game and every screen it opens, in one place. The queue's
    /// own order and bookkeeping stay in <see cref="LobbyDialogController"/>.
    /// </summary>
    public class LobbyQueueChecks
    {
        /// <summary>
        /// May be null: reads through it use a null check or "?.", so the lobby-bound members then
        /// answer false or do nothing.
        /// </summary>
        private readonly LobbyDialogController controller;

        public LobbyQueueChecks(LobbyDialogController controller) => this.controller = controller;

        /// <summary>
        /// Read again at each use, so a dialog that the controller receives after this object was
        /// made is still found.
        /// </summary>
        private LobbyDialog Lobby => controller?._lobbyDialog;

        /// <summary>
        /// A key never written reads as 0 and so counts as false. The value must be exactly 1; a
        /// stored 2 would also be false.
        /// </summary>
        private static bool PreferenceIsOne(string key) => Preferences.GetInt(key, 0) == 1;

        // The lobby and the dialog layer.
        public virtual bool AllAssetsLoaded => DialogPreloading.AllAssetsLoaded;
        public virtual bool IsTutorialBoosterComplete => daily.ToggleForGameElements.IsTutorialBoosterComplete;
        public virtual bool IsLobbyTutorialActive => TutorialLobby.IsLobbyTutorialActivate;
        public virtual bool IsLobbyDialogBusy => LobbyDialog.IsLobbyDialogBusy;
        /// <summary>
        /// With no manager or no item shown yet the result is an empty string, so callers can
        /// compare names without a null check.
        /// </summary>
        public virtual string TopDialogName => DialogManager.Instance?.LastShownItemName ?? string.Empty;

        /// <summary>
        /// The "or" belongs to the pattern, so the test reads: the dialog exists, and its state is
        /// Showing or Open. An unknown name or a missing manager gives false.
        /// </summary>
        public virtual bool IsDialogShowingOrOpen(string name)
        {
            BaseDialog dialog = DialogManager.Instance?.GetDialog(name);
            return dialog != null && dialog.State is DialogState.Showing or DialogState.Open;
        }

        /// <summary>
        /// Without a lobby dialog the call is dropped silently.
        /// </summary>
        public virtual void SystemButtonQuit() => Lobby?.SystemButtonQuit();

        // Matches and purchases.
        public virtual int PlayedMatches => daily.ToggleForGameElements.PlayedMatches;
        /// <summary>
        /// A gap anywhere in the config chain gives 0, which is a threshold of no matches at all
        /// rather than "never".
        /// </summary>
        public virtual int MatchesUntilOfferDialogAppear => RemoteConfigsSettings.InAppPurchasesConfig?.NoAdsOffer?.MatchesUntilOfferDialogAppear ?? 0;
        public virtual bool IsNoAdsBought => shop.InAppLoader.IsNoAdsBought;
        public virtual bool IsOfferBought => shop.InAppLoader.IsOfferBought;
        public virtual bool FirstInterShown => PreferenceIsOne(PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW);

        public virtual void ShowNoAdsDialog() => shop.noads.NoAdsDialog.Open(null, true, services.analytics.NoAdsOfferSource.Forced_Match_End);
        public virtual void ShowOfferDialog(bool isForced) =>
            core.Dialogs.DialogManager.Instance?.ShowDialogImmediately<shop.offers.OfferDialog>(shop.offers.CallingDialog.LobbyDialog, isForced);

        // Daily features.
        public virtual bool IsTaskTutorialDue =>
            LobbyChecker.IsWinDailyTaskTutorialActive() && daily.ToggleForGameElements.IsDailyTaskEventActive;
        /// <summary>
        /// This is the stored flag of a tutorial under way; IsTaskTutorialDue above instead asks
        /// whether one should begin. The piggy-bank pair below is split in the same way.
        /// </summary>
        public virtual bool IsTaskTutorialRunning => PreferenceIsOne(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK_ACTIVE);
        public virtual bool IsPiggyBankTutorialDue =>
            LobbyChecker.IsWinPiggyBankTutorialActive() && daily.ToggleForGameElements.IsPiggyBankActive;
        public virtual bool IsPiggyBankTutorialRunning => PreferenceIsOne(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK_ACTIVE);
        /// <summary>
        /// False also covers a lobby whose awards handler is not wired.
        /// </summary>
        public virtual bool TryOpenNotReceivedReward() => Lobby?._awardsButtonHandler != null && Lobby._awardsButtonHandler.TryOpenNotReceivedReward();
        /// <summary>
        /// The view is searched for under the lobby on each call. If there is none, nothing opens
        /// and the caller gets no sign of it.
        /// </summary>
        public virtual void ShowTaskWindow() => Lobby?.GameObject.GetComponentInChildren<daily.tasks.DailyTaskVisual>()?.Open();
        /// <summary>
        /// Goes through the handler of the window's exit button, so closing from code takes the
        /// same path as a player's click.
        /// </summary>
        public virtual void CloseTaskWindow() => Lobby?.GameObject.GetComponentInChildren<daily.tasks.DailyTaskVisual>()?.OnExitButtonClick();
        /// <summary>
        /// True on each third match while the piggy bank is active: 3, 6 and 9 pass, while 4 % 3 =
        /// 1 does not. A count of 0 passes too, as 0 % 3 = 0.
        /// </summary>
        public virtual bool IsPiggyBankReminderDue(int playedMatches) =>
            daily.ToggleForGameElements.IsPiggyBankActive && playedMatches % 3 == 0;

        public virtual bool TryShowRateUs() => LobbyRateUs.ShowRateUsDialog();

        // Leagues, the tower's cutscenes and the debriefing.
        public virtual bool LeaguesAvailable => LeaguesData.IsLeaguesOpen;
        public virtual bool IsStudyCutsceneShown => GetData.IsInitialized && GetData.Get<CutsceneData>().IsCutsceneShowed(new CutsceneKey(CutscenePlace.Study, 0));
        /// <summary>
        /// Before the save is loaded the answer is CutscenesDontShow, so callers have a value to
        /// compare instead of a null.
        /// </summary>
        public virtual CutscenePlace LastShownCutscenePlace => GetData.IsInitialized ? GetData.Get<CutsceneData>().GetLastShowedPlace() : CutscenePlace.CutscenesDontShow;
        public virtual bool IsTowerLeagueFinished(int league) => false;
        public virtual LeaguesType CurrentLeague => tower.TowerData.CurrentLeague;
        /// <summary>
        /// The manager hands back a general dialog, so the cast yields null for a missing one and
        /// "== true" turns that null into false.
        /// </summary>
        public virtual bool IsDebriefingEnabled => (DialogManager.Instance?.GetDialog(nameof(results.debriefing.DebriefingDialog)) as results.debriefing.DebriefingDialog)?.IsEnabled == true;
        public virtual bool IsTowerMatch => tower.TowerData.IsTowerMatch;
        /// <summary>
        /// The conditions stop at the first that fails, so the leaderboard is consulted only in the
        /// Study league with the flag not yet 1. With no leaderboard the rank passed on is 0.
        /// </summary>
        public virtual bool EarlyFinishTutorDue => LeaguesAvailable && !PreferenceIsOne(PreferenceKeyCatalogue.Leagues.EARLY_LEAGUE_FINISH)
            && CurrentLeague == LeaguesType.Study && leagues.EarlyFinishController.IsConditionHeld(leagues.views.LeagueLeaderboardController.Instantiate?.PlayerRank ?? 0);
        public virtual bool WasEarlyFinish => leagues.EarlyFinishController.WasEarlyFinish;
        /// <summary>
        /// A missing scene or controller makes the comparison with true fail, so the queue
        /// continues.
        /// </summary>
        public virtual bool TryShowFinishLeague() => LeaguesAvailable && leagues.LeaguesScene.Current?.Controller?.NeedToShowFinishLeague() == true;
        public virtual void OpenLeaguesDialog(bool animatePosition) => leagues.LeaguesDialogOpening.Open(animatePosition, controller?._leaguesButton?.Transform);

        // Boxes and the focus frame.
        public virtual bool FirstBoxWaits => !PreferenceIsOne(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX)
            && GetData.IsInitialized && GetData.Get<BoxData>().GetNumberOfAllBoxes() > 0;
        public virtual bool FocusOnPlay() => controller != null && controller.FocusOnPlay();
        public virtual bool FocusOnBox() => controller != null && controller.FocusOnBox();

        // The weekend tournament and the season pass.
        public virtual int TournamentStatusShow => Preferences.GetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS_SHOW, 0);
        /// <summary>
        /// With no switcher the comparison is null == true, which is false: no tournament counts as
        /// running.
        /// </summary>
        public virtual bool TournamentRunning => leagues.tournament.WeekendTournamentSwitcher.Instantiate?.TournamentIsActive == true;
        public virtual bool TournamentEnabled => daily.ToggleForGameElements.IsWeekendTournamentActive;
        public virtual bool TournamentRewardAwait => leagues.tournament.WeekendTournamentSwitcher.Instantiate?.TournamentRewardAwait == true;
        public virtual bool TryFinishSeason() => gloryRoad.seasonPass.SeasonPassQueue.TryFinishSeason();
        public virtual bool TryStartNewSeason() => gloryRoad.seasonPass.SeasonPassQueue.TryStartNewSeason();

        // Win streaks.
        public virtual bool ShouldCheckWinStreak { get => Lobby?.ShouldCheckWinStreak == true; set { if (Lobby != null) Lobby.ShouldCheckWinStreak = value; } }
        /// <summary>
        /// A lobby must exist before its own check runs; otherwise false is returned and no streak
        /// is examined.
        /// </summary>
        public virtual bool CheckWinStreak(bool isAfterDebriefing) => Lobby != null && Lobby.CheckWinStreak(isAfterDebriefing);
        public virtual bool WinStreakTutorialActive => Lobby?.WinStreakTutorialActive == true;
        public virtual bool WinStrikeTutorialComplete => PreferenceIsOne(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR);

        // The tower.
        public virtual bool TryShowTowerReminder() =>
            Lobby?.GameObject.GetComponent<tower.TowerReminder>() is { } reminder && reminder.TryShowReminder();
        public virtual bool ShowCampaignTutorial => tower.TowerTutorialInLobby.ShowCampaignTutorial;
        public virtual void StartTowerTutorial()
        {
            // The component is looked up on the lobby's own object. When it is absent, or the
            // lobby is, only a warning is logged.
            if (Lobby?.GameObject.GetComponent<tower.TowerTutorialInLobby>() is { } tutorial) tutorial.StartTutorial();
            else NotBuilt("TowerTutorialInLobby");
        }

        // The first matches.
        public virtual bool IsLevelUpCharacterComplete => LobbyChecker.IsLevelUpCharacterComplete();
        /// <summary>
        /// The stored number is cast straight to the enum, so the saved values and the enum's
        /// numbering have to stay in step. Without a save the player counts as being at BaseStart.
        /// </summary>
        public virtual TutorialState TotalProgress => GetData.IsInitialized ? (TutorialState)GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : TutorialState.BaseStart;

        /// <summary>A screen of a feature that has no code yet: logged, and the queue goes on as if nothing were due.</summary>
        protected static bool NotBuilt(string what)
        {
            EngineLog.Warning("Lobby queue: " + what + " is not in the game yet; nothing opens.");
            // The constant false lets a check return this call directly as "nothing opened".
            return false;
        }
    }
}
