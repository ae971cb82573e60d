/*
 * Runs the glory road window from opening to closing. ApplyParams stores the opening flags and
 * starts Opening, which asks Rewards for the bar in progress and then scrolls through
 * ScrollToReward. When a reward is due, the scroll ends in OpenGloryRewardDialog, and closing that
 * dialog raises an event that can start another pass. The tutorial's award state lives in
 * preferences and is raised for a moment during an opening. Back-key handling is armed and
 * released along the way, and gives way to the road's tutorial.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.sdk;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards;
using ui.animation.WindowAnimation;

namespace gloryRoad
{
    /// <summary>
    /// The glory road window. Opened for an opening it runs the road pass (every reached reward granted once, in
    /// key order), scrolls to the newest reward, grows the trophy bar and shows the newest one or two rewards in
    /// the reward dialog; opened for browsing it scrolls to the next reward to collect.
    /// </summary>
    public sealed class GloryRoadDialog : BaseDialog, IGloryRoadTutorialWindow
    {
        public const int TROPHIES_FOR_SHOW_TASK_BUTTON = 24;
        public const float OPEN_ANIMATION_DURATION = 0.5f;
        public const float NEXT_REWARD_DELAY = 0.4f;
        /// <summary>
        /// Holds a GloryRoadAwardReceived value as an integer; AwardWasOpenedKey is a plain marker
        /// set to 1 when the reward in slot 0 is shown.
        /// </summary>
        private const string AwardReceivedKey = PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_RECEIVED;
        private const string AwardWasOpenedKey = PreferenceKeyCatalogue.GloryRoad.TUTORIAL_AWARD_WAS_OPENED;

        private sealed class Shared { public bool IsRewardScrolling; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        public static GloryRoadRewards Rewards => GloryRoadRewards.Current;

        /// <summary>The road is scrolling to a reward that will open; cleared when the reward dialog closes.</summary>
        public static bool IsRewardScrolling { get => S.IsRewardScrolling; set => S.IsRewardScrolling = value; }

        /// <summary>
        /// _isGloryRoadDialogEnabled blocks a second ApplyParams until OnDisable.
        /// _firstRewardStatus is true while the saved award state is temporarily raised.
        /// _fillContentOnOpen and _isLanguageChanged are notes taken between openings and dealt
        /// with at the next one.
        /// </summary>
        public bool _isRewardOpening, _openedInDebriefing, _isGloryRoadDialogEnabled, _fillContentOnOpen, _isLanguageChanged, _firstRewardStatus;
        public ContentScroller _contentScroller;
        public ProgressBar _progressBar;
        public RectTransform _container;
        public RewardsSpawner _rewardsSpawner;
        public GloryRoadTutorialData _tutorialData;
        /// <summary>
        /// Keeps the listeners that re-arm the back key to one set per enable, as both OnEnable and
        /// the tutorial's ArmBackToClose ask for them.
        /// </summary>
        private bool backKeyListened;
        private bool _built;
        /// <summary>
        /// Stored so that OnDisable can compare it with the current back action and tell whether
        /// this window still holds the key.
        /// </summary>
        private Action closeByBackKey;
        private core.Dialogs.DialogManager.DialogActivityHandler onShowComplete;
        /// <summary>
        /// Lasts from the build to OnDestroy, so events are noted while the window is hidden;
        /// openSubs is emptied at each OnDisable.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions openSubs = new();

        public static void OpenTutorialGloryRoadReward(GloryRoadAwardReceived state) => Preferences.SetInt(AwardReceivedKey, (int)state);

        /// <summary>NoAwardReceived becomes AwardReceived, AwardReceived becomes GloryRoadTutorialWillPass, which stays.</summary>
        public static void AdvanceAwardState()
        {
            int state = Preferences.GetInt(AwardReceivedKey);
            if (state < (int)GloryRoadAwardReceived.GloryRoadTutorialWillPass) Preferences.SetInt(AwardReceivedKey, state + 1);
        }

        /// <summary>The lobby opens the road for its tutorial.</summary>
        public static bool ShowTutorial() => TutorialGloryRoad.ShowTutorial();

        public static bool TutorialCompleted => TutorialGloryRoad.TutorialCompleted;
        public static bool FirstRewardReceived => TutorialGloryRoad.FirstRewardReceived;

        /// <summary>
        /// Loaded on first use unless it was assigned beforehand.
        /// </summary>
        public GloryRoadTutorialData TutorialData => _tutorialData ??= GloryRoadTutorialData.LoadBuiltIn();
        public Button TutorialCloseButton => closeButton;

        public void ScrollToRewardWithoutOpening(int rewardKey) => ScrollFromReward(rewardKey);

        public void SetManualScrolling(bool on) => ContentScroller.ToggleHorizontalScrolling(on);

        /// <summary>
        /// Takes effect only while the window is active and the tutorial is no longer open, so the
        /// tutorial has to end before this is called.
        /// </summary>
        public void ArmBackToClose()
        {
            ArmBackKeyListeners();
            ArmBackKey();
        }

        public override bool HasBanner => false;

        public override void Init() => EnsureBuilt();

        /// <summary>
        /// Init, OnEnable and ApplyParams all call this, so the order in which they arrive does not
        /// matter. The flag is set first, so a repeated call neither subscribes twice nor builds
        /// the road again.
        /// </summary>
        private void EnsureBuilt()
        {
            if (_built) return;
            _built = true;
            closeByBackKey = OnCloseButtonClick;
            onShowComplete = OnDialogShowComplete;
            Action<string> onLanguage = _ => _isLanguageChanged = true;
            lifeSubs.Add(() => platform.localization.Localization.LanguageChanged += onLanguage,
                () => platform.localization.Localization.LanguageChanged -= onLanguage);
            // A loss of trophies is only noted here; ApplyParams refreshes the rewards at the next
            // opening.
            lifeSubs.On(ClassEvents.TROPHIES_IN_GLORY_ROAD_DECREASE, () => _fillContentOnOpen = true)
                .On(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL, () => TutorialGloryRoad.Run(GameObject, this))
                .On<int>(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT, key => _rewardsSpawner?.RebuildReward(key));
            _progressBar?.Setup();
            _rewardsSpawner?.BuildRoad();
        }

        protected internal override void OnEnable()
        {
            EnsureBuilt();
            // Until the assets are loaded, enabling stops here: no banner change, no events and no
            // back key.
            if (!DialogPreloading.AllAssetsLoaded) return;
            EventManager.Invoke(BackButtonEvents.ON_WINDOW_OPEN);
            AdsHandler.Banner.HideBanner();
            // The language may have changed while the window was hidden, so the rewards are turned
            // on again here, once per change.
            if (_isLanguageChanged)
            {
                Rewards.TurnOnAllRewards();
                _isLanguageChanged = false;
            }
            EventManager.Invoke(GloryRoadEvents.ON_GLORY_ROAD_ENABLE);
            openSubs.On(GloryRoadEvents.GLORY_ROAD_REWARD_DISABLED, OnRewardDialogClosed)
                .On(UpdateHubEvents.APP_QUIT, OnQuit);
            // OnEnable starts with a fresh set of listeners, so the guard must be down before
            // ArmBackKeyListeners.
            backKeyListened = false;
            ArmBackKeyListeners();
        }

        // The back key closes the road, re-armed after whatever took it; the road's tutorial holds it while it runs.
        private void ArmBackKeyListeners()
        {
            // The subscriptions go into openSubs, which is emptied on disable; adding them while
            // inactive would leave them alive on a hidden window.
            if (backKeyListened || !IsActiveAndEnabled) return;
            backKeyListened = true;
            // Each of these events means the back key may have been taken. After the box info
            // dialog the re-arming is deferred through the coroutine handler rather than done
            // inside its event.
            openSubs.On(GloryRoadEvents.GLORY_ROAD_SYSTEM_BUTTON_CLICK, ArmBackKey)
                .On(BoxInfoDialogEvents.ON_DISABLE, () => core.coroutines.CoroutineHandler.CallActionWithDelay(0f, ArmBackKey));
            DialogManager manager = DialogManager.Instance;
            if (manager != null) openSubs.Add(() => manager.DialogShowCompleteEvent += onShowComplete, () => manager.DialogShowCompleteEvent -= onShowComplete);
        }

        /// <summary>The back key closes the road, as the close button does; not while the road's tutorial runs.</summary>
        private void ArmBackKey()
        {
            if (IsActiveAndEnabled && !TutorialGloryRoad.IsOpen) ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(closeByBackKey);
        }

        private static void ClearBackKey() => ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();

        private void OnDialogShowComplete(BaseDialog dialog)
        {
            // The manager reports other dialogs here too.
            if (dialog != this) return;
            // During a reward opening the back key stays released, and OnRewardDialogClosed arms
            // it again.
            if (_isRewardOpening) ClearBackKey();
            else ArmBackKey();
        }

        protected internal override void OnDisable()
        {
            // Released only if it is still this window's handler, so one set by another window
            // survives.
            if (ui.dialogs.SystemBackButton.BackAction == closeByBackKey) ClearBackKey();
            openSubs.Clear();
            backKeyListened = false;
            EventManager<bool>.Invoke(GloryRoadEvents.ON_DISABLE, _openedInDebriefing);
            // Lets the next ApplyParams through.
            _isGloryRoadDialogEnabled = false;
            // The saved data can be read only once it is initialised.
            if (DialogPreloading.AllAssetsLoaded && GetData.IsInitialized) GetData.Get<GloryRoadData>().UpdateRewardCount();
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        public override void ApplyParams(object[] parameters)
        {
            EnsureBuilt();
            // Parameters that arrive while the window is already open are ignored, so a running
            // opening is not started twice.
            if (_isGloryRoadDialogEnabled) return;
            // The first parameter is a bool array: whether to open a reward, then whether the road
            // was opened from the debriefing. A lobby click with a reward due gives true, false. A
            // missing array or element counts as false.
            bool[] flags = parameters != null && parameters.Length > 0 ? parameters[0] as bool[] : null;
            _isRewardOpening = flags != null && flags.Length > 0 && flags[0];
            _openedInDebriefing = flags != null && flags.Length > 1 && flags[1];
            _isGloryRoadDialogEnabled = true;
            // Opened to look at, the road still teaches itself when its tutorial is due.
            if (!_isRewardOpening && ShowTutorial() && DialogPreloading.AllAssetsLoaded) TutorialGloryRoad.Run(GameObject, this);
            if (_fillContentOnOpen)
            {
                // Obtained rewards are skipped; the others refresh their data against the lowered
                // total.
                for (int key = 0; key < Rewards.Count; key++)
                    if (!GloryRoadState.IsObtained(key)) Rewards[key]?.UpdateRewardDataAfterTrophiesDecreased();
                _fillContentOnOpen = false;
            }
            // Started last, because the scroll it leads to reads _isRewardOpening.
            StartCoroutine(Opening());
        }

        private IEnumerator Opening()
        {
            _firstRewardStatus = false;
            // An untouched award state is raised to AwardReceived for the half second of the
            // opening and then put back. While it is raised, ScrollToReward only scrolls if the
            // tutorial progress is below 3.
            if (Preferences.GetInt(AwardReceivedKey) == (int)GloryRoadAwardReceived.NoAwardReceived)
            {
                _firstRewardStatus = true;
                OpenTutorialGloryRoadReward(GloryRoadAwardReceived.AwardReceived);
            }
            // The scroll is passed as a callback, so Rewards decides when it starts.
            Rewards.GetBarInProgress(() => ScrollToReward(true));
            yield return new WaitForSeconds(OPEN_ANIMATION_DURATION);
            // Nothing was raised, so there is nothing to put back.
            if (!_firstRewardStatus) yield break;
            _firstRewardStatus = false;
            OpenTutorialGloryRoadReward(GloryRoadAwardReceived.NoAwardReceived);
        }

        /// <summary>Scrolls to slot 0 when the road's tutorial is due, else to the current slot; opens a reward when one is due.</summary>
        private void ScrollToReward(bool tweenProgressBar)
        {
            if (_contentScroller == null) return;
            int target = TutorialGloryRoad.NeedToShowGloryRoadTutorial() ? 0 : -1;
            // Even with a reward due, the road only scrolls while an award state is set and the
            // tutorial progress is below 3. With AwardReceived and progress 2 it scrolls; with
            // progress 3 it goes on to open the reward.
            bool scrollOnly = !_isRewardOpening
                || (Preferences.GetInt(AwardReceivedKey) != (int)GloryRoadAwardReceived.NoAwardReceived && GloryRoadState.TutorialProgress < 3);
            if (scrollOnly)
            {
                _contentScroller.ScrollToReward(null, target, tweenProgressBar);
                return;
            }
            // Set before the scroll starts, so code that asks during the scroll already sees it.
            IsRewardScrolling = true;
            _contentScroller.ScrollToReward(OpenGloryRewardDialog, target, tweenProgressBar);
        }

        /// <summary>Shows the newest obtained reward, preceded by the one before it when that one was not yet shown as collected.</summary>
        public void OpenGloryRewardDialog()
        {
            // A negative key means nothing has been obtained yet, so there is nothing to show.
            int key = GloryRoadState.LastObtainedKey;
            if (key < 0) return;
            // The reward in slot 0 also starts the road's tutorial, and the marker is saved before
            // the event goes out.
            if (key == 0)
            {
                if (Preferences.GetInt(AwardWasOpenedKey) != 1) Preferences.SetInt(AwardWasOpenedKey, 1);
                EventManager.Invoke(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL);
            }
            Rewards.PreparationForOpeningDialogue(key);
            Action continuation;
            // The test for key 0 comes first and keeps the index from reaching -1. With key 5 and
            // slot 4 not yet received, slot 4 is shown first, and its continuation calls this
            // method again after 0.4 seconds. That call shows slot 5, provided slot 4 now counts
            // as received; otherwise slot 4 would come up again.
            if (key == 0 || Rewards[key - 1] == null || Rewards[key - 1].RewardWasReceived) continuation = AfterLastReward;
            else
            {
                key--;
                Rewards.PreparationForOpeningDialogue(key);
                continuation = () => core.coroutines.CoroutineHandler.CallActionWithDelay(NEXT_REWARD_DELAY, OpenGloryRewardDialog);
            }
            Reward reward = GloryRoadAwards.Current.GetRewardByKey(key);
            // The continuation goes to the dialog as its parameter. Without a manager or a dialog
            // the chain ends here.
            GloryRoadRewardDialog dialog = DialogManager.Instance?.ShowDialogImmediately<GloryRoadRewardDialog>(continuation);
            if (dialog == null) return;
            // Kept on the dialog as well as run at once, so the picture exists before the entrance
            // animation starts.
            dialog._rewardOpening = () => dialog.CreateVisual(reward);
            dialog._rewardOpening();
            ShowWindowAnimation.ShowDialog(dialog, null);
            if (reward?.CollectionType == RewardCollectionType.Box) EventManager.Invoke(GloryRoadEvents.GLORY_ROAD_GET_REWARD_SOUND);
        }

        private void AfterLastReward()
        {
            // The number obtained is also the index of the next slot. With 3 obtained, a total of
            // 40 and slot 3 at 50, the road scrolls on to the current slot. If the slot is already
            // reached, empty or past the end, the player gets manual scrolling back.
            int obtained = GloryRoadState.ObtainedCount;
            if (obtained < Rewards.Count && GloryRoadState.Total < (Rewards[obtained]?.TrophiesToUnlock ?? 0))
                _contentScroller?.ScrollToReward(null, -1, false);
            else ContentScroller.ToggleHorizontalScrolling(true);
        }

        private void OnRewardDialogClosed()
        {
            ArmBackKey();
            // The opposite test to AfterLastReward: with slot 3 at 50 and a total of 60, another
            // reward is due and the pass runs again, this time without growing the bar. An empty
            // slot counts as out of reach.
            int obtained = GloryRoadState.ObtainedCount;
            if (obtained < Rewards.Count && GloryRoadState.Total >= (Rewards[obtained]?.TrophiesToUnlock ?? int.MaxValue))
                Rewards.GetBarInProgress(() => ScrollToReward(false));
        }

        private void OnQuit()
        {
            // Quitting in the middle of the opening would leave the raised award state saved, so
            // it is put back here.
            if (_firstRewardStatus) OpenTutorialGloryRoadReward(GloryRoadAwardReceived.NoAwardReceived);
        }

        public void ScrollFromReward(int rewardKey) => _contentScroller?.ScrollToReward(null, rewardKey, false);

        public void OnCloseButton() => OnCloseButtonClick();

        // Held only while the road's tutorial runs: a road whose tutorial is not due (or could not start) still closes.
        public override void OnCloseButtonClick()
        {
            if (TutorialGloryRoad.IsOpen) return;
            // Worked out before _isRewardOpening is reset below. With no reward opening, a road
            // opened from the debriefing closes back onto it; with one, it goes on to the lobby
            // like any other.
            bool lookingFromMatchEnd = !_isRewardOpening && _openedInDebriefing;
            Close();
            TutorialGloryRoad.CheckOnWindowClosing();
            _contentScroller?.StopAllAnimations();
            if (lookingFromMatchEnd) return;
            _isRewardOpening = false;
            EventManager.Invoke(GloryRoadEvents.ON_CLOSE_GLORY_ROAD_WINDOW);
            // Done before the lobby is shown, so that a back handler the lobby sets is not wiped
            // out.
            ClearBackKey();
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
        }
    }
}
