using System.Collections;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.save;
using platform.engine;
using platform.input;
using platform.storage;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>What the road's tutorial needs of the road window.</summary>
    public interface IGloryRoadTutorialWindow
    {
        GloryRoadTutorialData TutorialData { get; }
        Button TutorialCloseButton { get; }
        /// <summary>Scrolls the road to a slot without opening its reward.</summary>
        void ScrollToRewardWithoutOpening(int rewardKey);
        void SetManualScrolling(bool on);
        /// <summary>The back key closes the window from now on.</summary>
        void ArmBackToClose();
    }

    /// <summary>
    /// The road teaches itself once, after the first reward: a bubble on trophies, one hint per reward kind with
    /// the road scrolled to it, then "collect everything". Until the player taps after the last hint the window
    /// cannot close, the road does not scroll by hand and the road's reward dialog holds its caller's flow. A hint that
    /// cannot be shown (no hint data, no bubble) ends the tutorial at once, so the window is never left locked.
    /// </summary>
    public sealed class TutorialGloryRoad : Behaviour
    {
        public const float WAIT_TIME = 1f;
        public const float WAIT_BETWEEN_REWARDS = 4f;
        public const int TROPHIES_FOR_SHOW_TASK_BUTTON = 24;
        public const string SET_NEW_GAME_DAILY_REWARD = PreferenceKeyCatalogue.GloryRoad.SET_NEW_GAME_DAILY_REWARD;

        private sealed class Shared { public bool IsOpen; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        /// <summary>A road tutorial is running.</summary>
        public static bool IsOpen => S.IsOpen;

        public static bool TutorialCompleted => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.GloryRoad) == 1;

        public static bool FirstRewardReceived => GloryRoadProgress.ObtainedCount > 0;

        /// <summary>The lobby opens the road for its tutorial.</summary>
        public static bool ShowTutorial() => !TutorialCompleted && FirstRewardReceived;

        /// <summary>The first-run tutorial stands at the road and the road's own has not run; the window then scrolls to slot 0.</summary>
        public static bool NeedToShowGloryRoadTutorial() =>
            !IsOpen && GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 2 && !TutorialCompleted;

        public int _currentHint;
        public IGloryRoadTutorialWindow _gloryRoadDialog;
        public GloryRoadTutorialData _tutorialData;

        /// <summary>Run on a tap anywhere.</summary>
        public event Action TapEvent;

        private Coroutine _coachTeaser, tapSkipTimer;
        private Action restart, end;

        /// <summary>Starts the tutorial on the window's object: a component is added, or a disabled one enabled.</summary>
        public static TutorialGloryRoad Run(GameObject windowObject, IGloryRoadTutorialWindow window)
        {
            if (windowObject == null) return null;
            TutorialGloryRoad tutorial = windowObject.GetComponent<TutorialGloryRoad>();
            if (tutorial == null)
            {
                // Added to the open window, which is not switched off and on for it: that would move its road.
                tutorial = windowObject.AddComponent<TutorialGloryRoad>();
                tutorial._gloryRoadDialog = window;
                tutorial._tutorialData = window?.TutorialData;
                if (tutorial.IsActiveAndEnabled) tutorial.Begin();
            }
            else if (!tutorial.Enabled) tutorial.Enabled = true;
            return tutorial;
        }

        protected internal override void Awake()
        {
            restart = StartHints;
            end = EndTutorial;
        }

        // A component just added has no window yet: Run begins it once it has one.
        protected internal override void OnEnable()
        {
            if (_gloryRoadDialog != null) Begin();
        }

        private void Begin()
        {
            S.IsOpen = true;
            SystemBackButton.StopListenSystemBackButtonClick();
            Button close = _gloryRoadDialog?.TutorialCloseButton;
            if (close != null) close.Interactable = false;
            StartHints();
        }

        protected internal override void OnDisable()
        {
            S.IsOpen = false;
            _gloryRoadDialog?.TutorialCloseButton?.OnClick.RemoveListener(end);
            StopRoutines();
        }

        protected internal override void Update()
        {
            if (TapEvent == null || !AnyTapBegan()) return;
            TapEvent?.Invoke();
        }

        private static bool AnyTapBegan()
        {
            for (int i = 0; i < platform.input.Input.TouchCount; i++)
                if (platform.input.Input.GetTouch(i).Phase == TouchPhase.Began) return true;
            return false;
        }

        private void StartHints()
        {
            if (_coachTeaser != null) StopCoroutine(_coachTeaser);
            _coachTeaser = null;
            if (_tutorialData == null)
            {
                Skip("it has no hint data");
                return;
            }
            _coachTeaser = StartCoroutine(Hint());
        }

        private IEnumerator Hint()
        {
            IReadOnlyList<data.configs.TutorialGloryRoad.RewardHint> hints =
                (IReadOnlyList<data.configs.TutorialGloryRoad.RewardHint>)_tutorialData.GetRewardHints() ?? Array.Empty<data.configs.TutorialGloryRoad.RewardHint>();
            if (_currentHint == 0)
            {
                if (!ShowBubble(_tutorialData.GetTrophiesHint()))
                {
                    Skip("its trophies hint cannot be shown");
                    yield break;
                }
                _currentHint = 1;
                tapSkipTimer = StartCoroutine(ArmTapSkip());
                yield return WaitTypedThenPause();
                StartHints();
                yield break;
            }
            if (_currentHint <= hints.Count)
            {
                data.configs.TutorialGloryRoad.RewardHint hint = hints[_currentHint - 1];
                _gloryRoadDialog?.ScrollToRewardWithoutOpening(rewards.GloryRoadAwards.Current.GetFirstRewardIndexWithType(hint?.Type ?? default));
                HideBubble();
                if (!ShowBubble(hint?.RewardHintKey))
                {
                    Skip($"its hint {_currentHint} cannot be shown");
                    yield break;
                }
                _currentHint++;
                yield return WaitTypedThenPause();
                StartHints();
                yield break;
            }
            TapEvent -= restart;
            _gloryRoadDialog?.ScrollToRewardWithoutOpening(Math.Max(0, GloryRoadProgress.RewardsCount - 1));
            if (!ShowBubble(_tutorialData.GetCollectAllHint()))
            {
                Skip("its collect-all hint cannot be shown");
                yield break;
            }
            yield return new WaitForSeconds(WAIT_TIME);
            Button close = _gloryRoadDialog?.TutorialCloseButton;
            if (close != null)
            {
                close.Interactable = true;
                close.OnClick.AddListener(end);
            }
            TapEvent += end;
            _coachTeaser = null;
        }

        // A tap a second after the first bubble jumps to the next hint at once.
        private IEnumerator ArmTapSkip()
        {
            yield return new WaitForSeconds(WAIT_TIME);
            tapSkipTimer = null;
            TapEvent -= restart;
            TapEvent += restart;
        }

        private IEnumerator WaitTypedThenPause()
        {
            while (!BubbleTyped()) yield return null;
            yield return new WaitForSeconds(WAIT_BETWEEN_REWARDS);
        }

        public void EndTutorial()
        {
            if (tapSkipTimer != null) StopCoroutine(tapSkipTimer);
            tapSkipTimer = null;
            TapEvent -= end;
            TapEvent -= restart;
            HideBubble();
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            services.analytics.TutorialAnalytics.SetAnalyticPoint(GloryRoadTutorialSteps.GloryRoadTutorialTap);
            // The window takes its close and back key back now, not when this component is gone at the frame's end.
            S.IsOpen = false;
            Button close = _gloryRoadDialog?.TutorialCloseButton;
            if (close != null)
            {
                close.OnClick.RemoveListener(end);
                close.Interactable = true;
            }
            _gloryRoadDialog?.ArmBackToClose();
            _gloryRoadDialog?.SetManualScrolling(true);
            EventManager<bool>.Invoke(GloryRoadEvents.CHANGE_INFO_BUTTON_ENABLED, true);
            EventManager.Invoke(GloryRoadEvents.SHOW_HAND);
            GameObject.Destroy(this);
        }

        // A tutorial the player cannot see would hold the window shut for good: it counts as done instead.
        private void Skip(string reason)
        {
            core.logging.CustomLog.SendWarning($"Glory road tutorial skipped: {reason}.");
            _coachTeaser = null;
            EndTutorial();
        }

        /// <summary>The checks of the window's closing: the tutorial analytics, then the store tutorial at exactly 24 trophies.</summary>
        public static void CheckOnWindowClosing()
        {
            if (!GetData.IsInitialized) return;
            if (GetData.GetInt<TutorialData>(TutorialType.Store) != 1 && DialogPreloading.AllAssetsLoaded)
            {
                int last = GloryRoadProgress.LastObtainedKey;
                if (last == 0) services.analytics.TutorialAnalytics.SetAnalyticPoint(GloryRoadTutorialSteps.GrBackButtonTap);
                else if (last == 2) services.analytics.TutorialAnalytics.SetAnalyticPoint(GloryRoadTutorialSteps.GrBoosterBackButtonTap);
            }
            if (GloryRoadProgress.TotalTrophies == TROPHIES_FOR_SHOW_TASK_BUTTON && Preferences.GetInt(SET_NEW_GAME_DAILY_REWARD, 0) != 1)
            {
                GetData.SetInt<TutorialData>(TutorialType.Store, 1);
                EventManager.Invoke(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD);
                EventManager.Invoke(StoreEvents.ON_DISABLE);
                Preferences.SetInt(SET_NEW_GAME_DAILY_REWARD, 1);
            }
            EventManager<string>.Invoke(LobbyEvents.CHECK_TUTORIAL, null);
        }

        private void StopRoutines()
        {
            if (_coachTeaser != null) StopCoroutine(_coachTeaser);
            if (tapSkipTimer != null) StopCoroutine(tapSkipTimer);
            _coachTeaser = tapSkipTimer = null;
            TapEvent = null;
        }

        private static TutorialBubbleDialog OpenBubble() => TutorialBubbleDialog.Shown();

        /// <summary>False when the line cannot be shown: no text, or no bubble opens.</summary>
        private static bool ShowBubble(string term)
        {
            return !string.IsNullOrEmpty(term) && TutorialBubbleDialog.ShowOrRetarget(term) != null;
        }

        private static void HideBubble() => OpenBubble()?.Close();

        private static bool BubbleTyped()
        {
            TutorialBubbleDialog bubble = OpenBubble();
            return bubble == null || bubble._text == null || bubble._text.Value.Length >= bubble.FullText.Length;
        }
    }
}
