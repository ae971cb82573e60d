/*
 * Runs the debriefing screen from its showing to the return to the lobby. OnEnable resets the
 * state, subscribes to events and schedules the delayed steps; OnDisable undoes the subscriptions
 * and releases the back key. The main button, the skip button and the back key all end in Leave,
 * which closes the dialog and goes through ShowInterstitial to InterstitialComplete, where the
 * lobby opens. Opening the store closes the dialog without that path. The flags gloryRoadOpen,
 * showFinished and leaving belong to one showing.
 */
using System.Collections;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using data.remote;
using platform.engine;
using platform.storage;
using platform.ui;
using core.sdk;
using ui.dialogs;
using services.analytics;
using tutorial;

namespace results.debriefing
{
    /// <summary>
    /// The screen after every match: the result, the reward rows and their x2 offers, Play for the next match and
    /// the way back to the lobby (the exit button, or the back key from a second after the show).
    /// </summary>
    public sealed class DebriefingDialog : BaseDialog
    {
        public const string START_NEW_MATCH = "StartNewMatch";
        public const float ENABLE_SKIP_BUTTON_DELAY = 1.0f;
        public const string INTERSTITIAL_PLACEMENT = "int_on_match_win";

        public EndMatchInfo _endMatchInfo;
        public DebriefingRewardAdsController _adsController;
        public Button _skipButton;
        public Button _playButton;
        public Button _gloryRoadButton;
        public results.end_window.TutorialEndWindow _tutorialEndWindow;
        public bots.find_opponent.FindOpponentBannerController _bannerController;

        /// <summary>
        /// Holds what lasts for one showing, from OnEnable to OnDisable. The created set lasts from
        /// Init to OnDestroy.
        /// </summary>
        private readonly Subscriptions showing = new();
        private readonly Subscriptions created = new();
        /// <summary>
        /// Built once in the constructor, so each showing hands over the same delegates instead of
        /// making new ones.
        /// </summary>
        private readonly Action mainClick, quitStart, enableSkip;
        private bool showFinished;
        private bool gloryRoadOpen;
        /// <summary>
        /// Set by the first Leave and cleared in OnEnable, so one showing leaves through it at most
        /// once.
        /// </summary>
        private bool leaving;

        /// <summary>The glory road opened from this showing is up.</summary>
        public bool IsGloryRoadOpen => gloryRoadOpen;

        public DebriefingDialog()
        {
            mainClick = OnMainButtonClick;
            quitStart = SystemButtonQuitStart;
            enableSkip = EnableSkipButton;
            exitSteps = SetAnalyticsFirstExitDebriefing;
        }

        public const float EXIT_STEPS_DELAY = 1f;
        private static readonly int[] ExitSteps =
            { (int)TutorialCompletedStep.FirstPlayerTapExitOnSecondWindowDebriefing, (int)TutorialCompletedStep.SecondPlayerTapExitOnSecondWindowDebriefing };
        private readonly Action exitSteps;

        /// <summary>The funnel's way-out steps: the first debriefing of the road tutorial, then the first and second real ones.</summary>
        public static void SetAnalyticsFirstExitDebriefing()
        {
            TutorialAnalytics.SetAnalyticsFirstMatch((int)TutorialCompletedStep.PlayerTapExitOnWindowDebriefing, 2);
            TutorialAnalytics.SetAnalyticsStepDebriefingExit(ExitSteps, 0, 1);
        }

        /// <summary>
        /// Follows OnEnable and OnDisable; delayed calls check it because the dialog may have
        /// closed in the meantime.
        /// </summary>
        public bool IsEnabled { get; private set; }

        /// <summary>Set when the way back to the lobby is done; the lobby waits for it and clears it.</summary>
        public bool IsAdsEnd { get; set; }

        public static void Register() => DialogCatalog.Register<DebriefingDialog>(DebriefingView.Prefab);

        public override void Init()
        {
            if (_skipButton != null) created.Add(() => _skipButton.OnClick.AddListener(OnSkipButtonClick), () => _skipButton.OnClick.RemoveListener(OnSkipButtonClick));
        }

        protected internal override void OnDestroy() => created.Clear();

        protected internal override void OnEnable()
        {
            IsEnabled = true;
            showFinished = false;
            gloryRoadOpen = false;
            leaving = false;
            if (_endMatchInfo != null) showing.Add(() => _endMatchInfo.AccrueRewarded += OnAccrueRewarded, () => _endMatchInfo.AccrueRewarded -= OnAccrueRewarded);
            showing.On(StoreEvents.ON_ENABLE, StoreOnEnable)
                .On(ClassEvents.GLORY_ROAD_BUTTON_CLICKED, OnGloryButtonClicked);
            // A preloading enable stops here, with the flags reset and three subscriptions made,
            // but without touching buttons, banner, ads, preferences or analytics.
            if (Preload) return;
            // Both ways out start switched off; EnableSkipButton opens them after the delay below.
            SetMainAndSkip(false);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, true);
            CoroutineHandler.CallActionWithDelay(ENABLE_SKIP_BUTTON_DELAY, enableSkip);
            ShowBanner();
            showing.On<bool>(DebriefingEvents.SET_DEBRIEFING_WINDOW_BUTTONS_STATUS, ToggleButtons)
                .On(DebriefingEvents.START_ADS_WINDOW_ANIMATION, () => ToggleButtons(false))
                .On(DebriefingEvents.SHOW_REWARDS_ANIMATION_COMPLETED, StopAllCoroutines)
                .On<bool>(GloryRoadEvents.ON_DISABLE, GloryRoadDialogOnDisable)
                .On(BoxInfoDialogEvents.ON_ENABLE, HideBanner)
                .On(BoxInfoDialogEvents.ON_DISABLE, () =>
                {
                    // Box info can close while the glory road is still up, and the road must stay
                    // without a banner.
                    if (!gloryRoadOpen) ShowBanner();
                })
                .On(TutorialEvents.TUTORIAL_DIALOG_DISABLED, quitStart)
                .On(OfferDialogEvents.DISABLE_NO_ADS_OFFER, quitStart);
            // Stays 1 while the dialog is up; OnDisable writes 0.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.CAN_OPEN_OPPONENT_LEAVE, 1);
            EventManager.Invoke(BackButtonEvents.ENABLE_GAME_CONTROL_BUTTONS);
            // The stored 2 marks this as done, so the ads load event is not sent again at later
            // showings while the value stays 2.
            if (Preferences.GetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP) != 2)
            {
                Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
                EventManager.Invoke(AdsEvents.LOAD_ADS_AFTER_TUTORIAL);
            }
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.FatalityTrainingEnd);
            CoroutineHandler.CallActionWithDelay(EXIT_STEPS_DELAY, exitSteps);
            // Requested now so that the ad has the length of the showing to load before
            // ShowInterstitial asks for the same placement.
            AdsHandler.Interstitial.Load(INTERSTITIAL_PLACEMENT);
        }

        protected internal override void OnDisable()
        {
            IsEnabled = false;
            // Also ends a pending ArmBackKeyAfterShow, which would otherwise go on towards arming
            // the back key.
            StopAllCoroutines();
            showing.Clear();
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.CAN_OPEN_OPPONENT_LEAVE, 0);
            SystemBackButtonStop();
        }

        // The accrual switches input off while the figures are being made; the show's end switches it on, so
        // input comes on once both have happened, whichever came first.
        private void OnAccrueRewarded()
        {
            if (!showFinished) InputEnable = false;
        }

        public override void OnShowFinish()
        {
            showFinished = true;
            base.OnShowFinish();
            if (Preload) return;
            StartCoroutine(ArmBackKeyAfterShow());
        }

        private IEnumerator ArmBackKeyAfterShow()
        {
            // Together with the end-of-frame wait, this keeps the back key from leaving the screen
            // in the first second after the show.
            yield return new WaitForSeconds(1f);
            yield return new WaitForEndOfFrame();
            SystemButtonQuitStart();
        }

        public void SystemButtonQuitStart()
        {
            // Called after the show and again when the tutorial dialog or the no-ads offer closes.
            // It arms nothing during the league tutorial or after the dialog is disabled.
            if (leagues.LeagueDebriefingTutorial.IsTutorialEnabled || !IsEnabled) return;
            SystemBackButton.ListenSystemBackButtonClick(mainClick);
        }

        public void SystemBackButtonStop() => SystemBackButton.StopListenSystemBackButtonClick();

        public void EnableSkipButton()
        {
            if (!IsEnabled) return;
            // Must run before the skip button is set, because that button stays off if the
            // tutorial has just started. The main button comes on either way.
            leagues.LeagueDebriefingTutorial.TryStartTutorial();
            if (MainButton != null) MainButton.Interactable = true;
            if (_skipButton != null) _skipButton.Interactable = !leagues.LeagueDebriefingTutorial.IsTutorialEnabled;
        }

        // The road covers the whole screen and shows no banner.
        private void OnGloryButtonClicked()
        {
            // The flag set below also stops ShowBanner from being called when box info closes over
            // the road.
            HideBanner();
            gloryRoadOpen = true;
        }

        // Back from the glory road with a lobby tutorial waiting: the hand and the mask lead the player to the exit.
        public void GloryRoadDialogOnDisable(bool openInDebriefing)
        {
            // Cleared first, so the box info handler may show the banner again. The buttons come
            // back whatever the argument; the banner or its strip returns only if the road was
            // opened from the debriefing.
            gloryRoadOpen = false;
            ToggleButtons(true);
            if (ui.dialogs.lobbyDialog.LobbyChecker.HasAnyTutorialInLobby())
            {
                // Only the strip is restored here; ShowBanner, which also asks for the ad itself,
                // is kept for the case without a tutorial.
                if (openInDebriefing) EnableBannerBackground();
                _tutorialEndWindow?.ShowHandAndMaskForExitButton();
            }
            else if (openInDebriefing) ShowBanner();
        }

        /// <summary>The top banner over its strip, once the player has passed the banner's gates.</summary>
        public void ShowBanner()
        {
            // The event goes out only at a saved count of exactly 4 in a tier one country. The
            // country gate below is checked regardless.
            if (PlayedMatches() == 4 && services.country.CountriesController.IsTirOneCountry())
                EventManager.Invoke(AdsEvents.ENABLE_BANNER_AFTER_FIVE_MATCH);
            if (services.country.CountriesController.CheckCountryForBanner()) return;
            services.ads.AdsBanner.ShowBannerInTop();
            EnableBannerBackground();
        }

        public void HideBanner()
        {
            services.ads.AdsBanner.HideBanner();
            _bannerController?.DisableBannerBackground();
        }

        public void EnableBannerBackground() => _bannerController?.EnableBannerBackground();

        private static int PlayedMatches() =>
            data.save.GetData.IsInitialized ? data.save.GetData.GetInt<data.save.PlayerData>(data.save.PlayerDataType.PlayedMatches) : 0;

        /// <summary>
        /// Covers main, glory road and play, but not skip, which SetMainAndSkip handles together
        /// with main.
        /// </summary>
        public void ToggleButtons(bool enable)
        {
            if (MainButton != null) MainButton.Interactable = enable;
            if (_gloryRoadButton != null) _gloryRoadButton.Interactable = enable;
            if (_playButton != null) _playButton.Interactable = enable;
        }

        public override void OnMainButtonClick()
        {
            // The back key is released and the buttons go off before Leave, so no further input
            // reaches this screen while it closes. The back key runs this same method through
            // mainClick.
            SystemBackButtonStop();
            SetMainAndSkip(false);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            EventManager.Invoke(DebriefingDialogSound.STOP_WIN_COUNT);
            Leave();
        }

        public void OnSkipButtonClick()
        {
            SystemBackButtonStop();
            // The click sound is sent here by hand; otherwise the steps match those of
            // OnMainButtonClick.
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
            EventManager.Invoke(DebriefingDialogSound.STOP_WIN_COUNT);
            SetMainAndSkip(false);
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            Leave();
        }

        private void Leave()
        {
            // The exit tutorial's handler and the main button's own can both answer one tap.
            if (leaving) return;
            leaving = true;
            // Read before Close, so nothing that closing does can change the choice about the
            // interstitial.
            bool watched = _adsController != null && _adsController.RewardAdsWasShowed;
            Close();
            ShowInterstitial(watched);
        }

        // No interstitial after a watched debriefing ad, after a bought no-ads, or when the switch is off.
        private void ShowInterstitial(bool rewardAdWatched)
        {
            // A config missing at any level gives null, which is not equal to true, so it counts
            // as switched off.
            bool enabled = RemoteConfigsSettings.AdvertisementConfig?.Interstitials?.DebriefingScoreAds == true;
            // Both branches finish in InterstitialComplete, so the lobby opens with or without an
            // ad. The callback can pass false because that branch is reached only when no reward
            // ad was watched.
            if (!enabled || shop.InAppLoader.IsNoAdsBought || rewardAdWatched) InterstitialComplete(rewardAdWatched);
            else AdsHandler.Interstitial.ShowInterstitial(INTERSTITIAL_PLACEMENT, () => InterstitialComplete(false));
        }

        private void InterstitialComplete(bool rewardAdWatched)
        {
            // The lobby is requested before IsAdsEnd is raised, so the flag means the steps above
            // it are done.
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
            // Each created DebriefingItem answers by returning to its start scale and hiding,
            // ready for the next showing.
            EventManager.Invoke(DebriefingEvents.SET_ITEM_START_POSITION);
            IsAdsEnd = true;
            // The lobby turns this into its starter offer.
            if (shop.InAppLoader.IsNoAdsBought && !shop.InAppLoader.IsOfferBought && AdsHandler.Interstitial.CheckMatchCountAfterOffer() && !rewardAdWatched)
                EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
        }

        private void StoreOnEnable()
        {
            // Going to the store closes the dialog without Leave: no interstitial, no lobby
            // dialog, and IsAdsEnd stays as it was.
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_DARK_PANEL_STATE, false);
            Close();
        }

        private void SetMainAndSkip(bool on)
        {
            if (MainButton != null) MainButton.Interactable = on;
            if (_skipButton != null) _skipButton.Interactable = on;
        }
    }
}
