/*
 * Keeps the goal counts, timer and side displays in step with match events, and moves the panel
 * out of view and back. Goals and the opponent search are heard from Awake until the listeners are
 * removed; the whistle, a departure and the end window only while the panel is enabled. A goal
 * event makes the panel read the count from BaseGameManager, and the score animation is handed
 * CheckScoreDifference, which may start the wait before the opponent tries to leave. Hiding slides
 * the panel up from where it stands, while the resets put it at _startPosition, which has to be
 * captured first.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using match;
using match_ui.hud;
using platform.engine;
using platform.storage;
using platform.tween;
using core.Dialogs;

namespace match_ui
{
    /// <summary>
    /// The score panel at the top of the match screen: names with flags, the goal counts with their pop, the clock
    /// and the health bars. It slides up at the whistle and comes back for the next match; a clear lead may have the
    /// opponent try to leave.
    /// </summary>
    public sealed class ScorePanelController : Behaviour
    {
        /// <summary>
        /// Added to the local Y at the moment of hiding, so a panel at local Y 500 slides to 700.
        /// </summary>
        private const float HIDE_RISE = 200f;
        private const float HIDE_DURATION = 1f;
        private const string FIND_OPPONENT_DIALOG = "FindOpponentDialog";
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public ScorePanelSide _leftSide, _rightSide;
        public ScorePanelSideController _scorePanelSideController;
        public ScorePanelTimerController _scorePanelTimerController;
        public ScorePanelFlags _flags;
        public GameObject _background;
        public ConfigurationsMinMaxSo _configurations;
        /// <summary>The bot answers a goal of either side with an emoji.</summary>
        public match_ui.controls.EmojiScreen.BotReactions _botReactions;
        /// <summary>
        /// World position. Vector3.Zero means not captured yet, which both OnEnable and
        /// ResetPositionIfCaptured test for.
        /// </summary>
        private Vector3 _startPosition;
        private Sequence _sequenceHidePanel;
        /// <summary>
        /// Not cleared in OnDisable, so a goal can arrive while the panel is inactive;
        /// IncrementGoal has a branch for that.
        /// </summary>
        private readonly Subscriptions subs = new();
        private readonly Subscriptions enabledSubs = new();
        private readonly CheckScoreDifference _checkScoreDifference;
        private readonly Action _rewindIfNewMatch;

        public ScorePanelController()
        {
            // Converting the methods once lets each goal and each hide reuse the same delegate
            // instead of allocating a new one.
            _checkScoreDifference = CheckScoreDifference;
            _rewindIfNewMatch = RewindIfNewMatch;
        }

        public string LeftScoreText => _leftSide?.ScoreText;
        public string RightScoreText => _rightSide?.ScoreText;
        public string TimerText => _scorePanelTimerController?.TimerText;
        public Vector3 StartPosition => _startPosition;

        /// <summary>
        /// The initialization test comes first so that progress is not read before the data is
        /// there; until then the training counts as unfinished.
        /// </summary>
        public static bool IsBaseProgressComplete =>
            GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 1;

        private ConfigurationsMinMaxSo Configurations => _configurations ??= ConfigurationsMinMaxSo.LoadBuiltIn();

        protected internal override void Awake() => AddListeners();

        protected internal override void OnEnable()
        {
            enabledSubs.On(GoalControllerEvents.FINAL_WHISTLE, HidePanel)
                .On(ClassEvents.OPPONENT_LEAVE_MATCH, HidePanel)
                .On(EndWindowEvents.ON_DISABLE, ResetPositionIfCaptured);
            _scorePanelTimerController?.DisableTimerAnimation();
            DisableAfterFirstMatch();
            // The panel is hidden in its first frame; the resting place is taken once it has been shown through one.
            if (_startPosition == Vector3.Zero) StartCoroutine(CaptureStartPosition());
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        protected internal override void OnDestroy() => RemoveListeners();

        private void AddListeners()
        {
            // A second call while listening must not subscribe again, or one goal would be handled
            // twice.
            if (subs.IsListening) return;
            subs.On(ScorePanelEvents.GOAL_LEFT, OnGoalLeft)
                .On(ScorePanelEvents.GOAL_RIGHT, OnGoalRight)
                .On(ClassEvents.FIND_OPPONENT_ANIMATION_END, UpdateScorePanelPosition);
            // The local keeps the instance, so the unsubscription reaches the same manager even if
            // Instance has changed by then.
            DialogManager dialogs = DialogManager.Instance;
            if (dialogs != null) subs.Add(() => dialogs.DialogShowCompleteEvent += OnDialogShown, () => dialogs.DialogShowCompleteEvent -= OnDialogShown);
            _scorePanelSideController?.AddListeners();
            _scorePanelTimerController?.AddListeners();
        }

        public void RemoveListeners()
        {
            subs.Clear();
            enabledSubs.Clear();
            _scorePanelSideController?.RemoveListeners();
            _scorePanelTimerController?.RemoveListeners();
        }

        private void OnDialogShown(BaseDialog dialog)
        {
            if (dialog != null && dialog.Name == FIND_OPPONENT_DIALOG) UpdateScorePanelPosition();
        }

        public void SetScorePanel(SessionData data) => _scorePanelSideController?.SetScorePanel(data);

        private void OnGoalLeft()
        {
            // The reaction depends on the return value, so a repeated event for a goal already
            // shown sends no emoji.
            if (IncrementGoal(SideName.Side.Left)) _botReactions?.GoalMiss?.SendAction();
        }

        private void OnGoalRight()
        {
            if (IncrementGoal(SideName.Side.Right)) _botReactions?.OnGoal?.SendAction();
        }

        /// <summary>
        /// Shows the match manager's count for that side. A goal event the manager did not count changes nothing:
        /// false then, and no reaction follows.
        /// </summary>
        public bool IncrementGoal(SideName.Side side)
        {
            // The side controller's display wins; the panel's own fields serve only when it is
            // missing or returns null.
            ScorePanelSide display = _scorePanelSideController?.GetSideByType(side) ?? (side == SideName.Side.Left ? _leftSide : _rightSide);
            BaseGameManager manager = BaseGameManager.Instance;
            if (display == null || manager == null) return false;
            int counted = side == SideName.Side.Left ? manager.NumGoalsLeft : manager.NumGoalsRight;
            // The display only moves up, and straight to the manager's count: showing 1 with 3
            // counted goes to 3, and a further event at 3 is ignored.
            if (counted <= display.Score) return false;
            // An inactive panel gets its text at once, without the animation and without the lead
            // check that goes with it.
            if (!GameObject.ActiveInHierarchy)
            {
                display.SetTextScore(counted);
                return true;
            }
            _scorePanelTimerController?.DisableTimerAnimation();
            StartCoroutine(display.ScoreTextAnimationRoutine(counted, _checkScoreDifference));
            return true;
        }

        private void CheckScoreDifference()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null || manager.EndMatch || tower.TowerData.IsTowerMatch) return;
            GameDifficulty difficulty = MatchConfig.Gameplay?.GameDifficulty;
            if (difficulty == null) return;
            int left = manager.NumGoalsLeft, right = manager.NumGoalsRight;
            // The sign follows PlayerSide: at left 1, right 4 the lead is 3 when it is true and -3
            // when it is false.
            int lead = manager.PlayerSide ? right - left : left - right;
            if (lead < difficulty.GoalsDifferenceForOpponentTryLeaveMatch) return;
            // Drawn only once the lead is large enough; a roll at or below the chance goes on to
            // the wait.
            if (GameRandom.Value > difficulty.ChanceToLeaveMatch) return;
            StartCoroutine(TryLeaveAfterWait(
                GetFloatConfiguration(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Min),
                GetFloatConfiguration(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Max)));
        }

        // Each qualifying goal waits on its own; nothing but the panel's end cancels a wait.
        private IEnumerator TryLeaveAfterWait(float min, float max)
        {
            // Read before the wait, so the scene in which the goal fell decides, not the one
            // active afterwards.
            bool tutorial = SceneManager.ActiveScene?.Name == ConfigConstants.GameInfo.TUTORIAL_SCENE_NAME;
            yield return new WaitForSeconds(GameRandom.Range(min, max));
            // Fetched again after the wait, because the match may have ended or its manager gone
            // in the meantime.
            BaseGameManager manager = BaseGameManager.Instance;
            if (tutorial || manager == null || manager.EndMatch) yield break;
            manager.UIManager?.OpponentLeftWindow?.InitializeLeavingStream();
        }

        /// <summary>
        /// A missing configuration gives 0, so the wait before leaving shrinks to nothing instead
        /// of failing.
        /// </summary>
        public float GetFloatConfiguration(string key, TypeConfigurations which) => Configurations?.GetConfigurations(key, which) ?? 0f;

        private IEnumerator CaptureStartPosition()
        {
            yield return EndOfFrame;
            _startPosition = Transform.Position;
        }

        public void UpdateScorePanelPosition()
        {
            // Parts hidden by DisableAfterFirstMatch are switched on here too; the end window's
            // reset only moves the panel.
            EnableScorePanelIfIsSecondMatch();
            ResetPositionIfCaptured();
        }

        private void ResetPositionIfCaptured()
        {
            // Without this test an early reset would throw the panel to the world origin.
            if (_startPosition != Vector3.Zero) ResetPosition();
        }

        public void ResetPosition() => Transform.Position = _startPosition;

        /// <summary>Slides the panel up; a new match already asked for rewinds it at once.</summary>
        public void HidePanel()
        {
            // Kept in a field because RewindIfNewMatch, called on the tween's updates, needs it to
            // rewind.
            _sequenceHidePanel = Tweens.Sequence()
                .Append(Transform.TweenLocalPositionY(Transform.LocalPosition.Y + HIDE_RISE, HIDE_DURATION));
            _sequenceHidePanel.OnUpdate(_rewindIfNewMatch);
        }

        private void RewindIfNewMatch()
        {
            if (Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH) != 0) _sequenceHidePanel?.Rewind();
        }

        // The first match after the training shows the field clear; the panel appears from the second one.
        private void DisableAfterFirstMatch()
        {
            // The stored 1 makes this happen once; before the training is complete nothing is
            // hidden and nothing is stored.
            if (!IsBaseProgressComplete || Preferences.GetInt(PreferenceKeyCatalogue.MatchPresentation.DISABLE_UI_AFTER_FIRST_MATCH) == 1) return;
            // Only the parts are switched off; the panel's own object stays active, so its
            // subscriptions and coroutines go on.
            _scorePanelTimerController?.SwitchObjectTimer(false);
            _scorePanelSideController?.SwitchObjectSide(false);
            _background?.SetActive(false);
            Preferences.SetInt(PreferenceKeyCatalogue.MatchPresentation.DISABLE_UI_AFTER_FIRST_MATCH, 1);
        }

        private void EnableScorePanelIfIsSecondMatch()
        {
            if (!IsBaseProgressComplete) return;
            _scorePanelTimerController?.SwitchObjectTimer(true);
            _scorePanelSideController?.SwitchObjectSide(true);
            // Only an explicit true holds the background back; a missing configuration or banner
            // entry counts as not enabled and shows it.
            if (data.remote.RemoteConfigsSettings.AdvertisementConfig?.TopScreenBanner?.Enabled != true) _background?.SetActive(true);
        }
    }
}
