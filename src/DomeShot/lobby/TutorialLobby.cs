/*
 * Drives one guided lobby step at a time, from a Start method to the click handler that ends it or
 * moves to the next control. A Start method usually shows a hint, moves a control onto the mask
 * with Lift, parents the shared hand to it with ShowHand and hooks a click delegate; the handler
 * unhooks it and calls Restore. Awake must run before any Start method, because it creates those
 * delegates. No Start method enables the component, so the running flag follows OnEnable and
 * OnDisable, not the steps themselves. The hand, the mask and the list of lifted controls are
 * shared by the steps.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using results.win_streak;
using tutorial;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// The lobby's guided steps: a coach hint, one control lifted above the dark mask with a hand on it, and the
    /// press on exactly that control ends the step, puts the control back and records it. While the component is
    /// enabled the lobby counts a tutorial as running.
    /// </summary>
    public sealed class TutorialLobby : Behaviour
    {
        public const int COINS_FOR_BOOSTER_TUTOR = 25;
        /// <summary>
        /// Preference that holds 1 once the store step has been completed by a press;
        /// OnStoreButtonClick reads it to decide whether coins are due.
        /// </summary>
        public const string STORE_TUTOR_WAS_STARTED = PreferenceKeyCatalogue.Lobby.STORE_TUTOR_WAS_STARTED;
        /// <summary>The scene the combat and first-boost steps lead into.</summary>
        public const string TRAINING_SCENE = SceneNameConstants.GameScenes.TUTORIAL_SCENE;

        /// <summary>
        /// Hand positions are offsets inside the pointed-at control, since ShowHand makes the hand
        /// its child.
        /// </summary>
        public static readonly Vector3 StoreHandPosition = new(95f, 40f, 0f);
        public static readonly Vector3 WinStreakHandPosition = new(100f, 95f, 0f);
        /// <summary>
        /// Half a turn about Y flips the hand left to right, so it points the other way.
        /// </summary>
        private static readonly Vector3 MirrorY = new(0f, 180f, 0f);

        public Vector3 _playHandPosition = new(-130f, 26f, 0f);
        public Vector3 _playHandRotation = MirrorY;
        public Vector3 _applySkinHandPosition = new(225f, 80f, 0f);
        public Vector3 _skinArrowHandPosition = new(45f, 45f, 0f);
        public Vector3 _upgradeTutorialHandPosition = new(-80f, -20f, 0f);
        public Vector3 _upgradeTutorialHandRotation = new(0f, 0f, -90f);
        public Vector3 _leagueLabelHandRotation = MirrorY;

        public string _superKickHint = LobbyTutorialValues.Current.SuperKickHint;
        public string _boostHint = LobbyTutorialValues.Current.BoostHint;
        public string _storeHint = LobbyTutorialValues.Current.StoreHint;
        public string _skinHint = LobbyTutorialValues.Current.SkinHint;
        public string _upgradeHint = LobbyTutorialValues.Current.UpgradeHint;
        public string _leagueLabelHint = LobbyTutorialValues.Current.LeagueLabelHint;

        public Button _playButton;
        public Button _storeButton;
        public Button _characterButton;
        public Button _skinRightArrow;
        public Button _selectSkinButton;
        public Button _tokensInfo;
        public progression.SkinSelector _skinSelector;
        public MaskForTutorialHandler _maskForTutorial;
        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;
        /// <summary>The lobby's streak bar and its button, through the controller that owns the bar's own click.</summary>
        public WinStreakController _winStreakController;
        public leagues.LeaguesLabel _leaguesLabel;
        public Transform _saveParent;

        /// <summary>
        /// Made on first use, then hidden and moved from control to control; ShowHand makes a new
        /// one if this one was destroyed.
        /// </summary>
        private GameObject _hand;
        /// <summary>
        /// True only from the start of the skin tour to its last press, and only if a selector was
        /// there to have its swipe switched off.
        /// </summary>
        private bool _swipeDisable;
        /// <summary>
        /// Set while HideTutorial works, so that the OnDisable it causes does not run the same
        /// cleanup a second time.
        /// </summary>
        private bool ending;
        private Coroutine trainingWait;
        /// <summary>
        /// One record for each control now on the mask: its former parent and its place among the
        /// siblings there. Lift adds, Restore removes.
        /// </summary>
        private readonly List<(Transform Control, Transform Parent, int Sibling)> lifted = new();
        /// <summary>
        /// Kept in fields so that adding and removing a listener use the same delegate and no step
        /// allocates a new one.
        /// </summary>
        private Action playClick, storeClick, upgradeClick, winStreakClick, leagueLabelClick;
        private Action skinCharacterClick, skinArrowClick, skinSelectClick;
        private static readonly WaitForFixedUpdate FixedStep = new();

        /// <summary>
        /// Holds the flag inside the engine runtime instead of a static field, so the value belongs
        /// to one runtime and goes with it.
        /// </summary>
        private sealed class Activity { public bool Value; }

        /// <summary>A lobby step runs (the component is enabled); the queue and the back key wait meanwhile.</summary>
        public static bool IsLobbyTutorialActivate
        {
            // Reading creates nothing and gives false when there is no runtime or the flag was
            // never set; only the setter creates the holder.
            get => EngineRuntime.CurrentOrNull?.Get<Activity>()?.Value ?? false;
            private set => EngineRuntime.Current.GetOrCreate(static () => new Activity()).Value = value;
        }

        /// <summary>The win-streak step points at the streak bar.</summary>
        public bool WinStreakTutorialActive { get; private set; }

        public GameObject Hand => _hand;

        /// <summary>The mask set on the lobby, else one made on first use over the lobby's own children.</summary>
        public MaskForTutorialHandler Mask
        {
            // Reading this has side effects: it may build the mask, and it moves the mask to the
            // top each time. Code that only switches the mask off uses the field instead, so it
            // never builds one just to hide it.
            get
            {
                if (_maskForTutorial == null || _maskForTutorial.IsDestroyed) _maskForTutorial = MaskForTutorialHandler.Build(Transform);
                // Whatever the lobby added since, the mask and what it lifts stay on top.
                _maskForTutorial.Transform.SetAsLastSibling();
                return _maskForTutorial;
            }
        }

        protected internal override void Awake()
        {
            playClick = OnPlayButtonClick;
            storeClick = OnStoreButtonClick;
            upgradeClick = OnUpgradeCharacterClick;
            winStreakClick = OnWinStrikeButtonClick;
            leagueLabelClick = OnLeagueLabelClick;
            skinCharacterClick = OnSkinCharacterClick;
            skinArrowClick = OnSkinArrowClick;
            skinSelectClick = OnSkinSelectClick;
        }

        protected internal override void OnEnable() => IsLobbyTutorialActivate = true;

        protected internal override void OnDisable()
        {
            // The flag drops before the cleanup. Steps whose handler does not close the hint
            // itself, such as level-up and league, have it closed here when HideTutorial disables
            // the component.
            IsLobbyTutorialActivate = false;
            HideBubble();
            HideTutorial(false);
        }

        /// <summary>The Play button: the one set here, else the lobby's main button.</summary>
        public Button PlayButton => _playButton ??= GameObject.GetComponent<BaseDialog>()?.MainButton;

        // --- combat and first boost ------------------------------------------------------------------------------

        public void StartCombatTutorial()
        {
            // The wait starts even if the training scene is already active; Play is then shut for
            // one fixed step only.
            WaitForTrainingScene();
            ShowBubble(_superKickHint, true);
            HighlightPlay();
        }

        public void StartFirstBoostTutorial()
        {
            // With the training scene already active, Play is left as it is and no wait starts.
            if (!TrainingSceneActive) WaitForTrainingScene();
            ShowBubble(_boostHint, true);
            HighlightPlay();
        }

        /// <summary>
        /// With no active scene the name is null, which does not match, so this is false.
        /// </summary>
        public static bool TrainingSceneActive => SceneManager.ActiveScene?.Name == TRAINING_SCENE;

        // Play leads into the training, so it stays shut until that scene is the active one.
        private void WaitForTrainingScene()
        {
            Button play = PlayButton;
            if (play == null) return;
            play.Interactable = false;
            // A step started again keeps one wait.
            if (trainingWait != null) StopCoroutine(trainingWait);
            trainingWait = StartCoroutine(TrainingSceneRoutine(play));
        }

        private IEnumerator TrainingSceneRoutine(Button play)
        {
            // The yield comes before the test, so at least one fixed step passes before Play
            // opens.
            do yield return FixedStep;
            while (!TrainingSceneActive);
            if (play != null) play.Interactable = true;
        }

        private void HighlightPlay()
        {
            Button play = PlayButton;
            // Without a Play button only the warning is logged: the hint stays up and the
            // component stays enabled.
            if (play == null)
            {
                EngineLog.Warning("The lobby tutorial has no Play button to point at.");
                return;
            }
            Lift(play.Transform);
            ShowHand(play.Transform, _playHandPosition, _playHandRotation);
            // Shut for the length of the step so it cannot be pressed beside Play;
            // OnPlayButtonClick opens it again.
            if (_tokensInfo != null) _tokensInfo.Interactable = false;
            play.OnClick.AddListener(playClick);
        }

        // The Play button's own action runs after this; the component stays enabled until the lobby hides.
        private void OnPlayButtonClick()
        {
            Button play = PlayButton;
            _maskForTutorial?.Disable();
            HideHand();
            Restore(play?.Transform);
            if (_tokensInfo != null) _tokensInfo.Interactable = true;
            play?.OnClick.RemoveListener(playClick);
        }

        // --- character choice ------------------------------------------------------------------------------------

        public void StartSkinTutorial()
        {
            // The skin tour is a chain: character button, right arrow, select button. Each handler
            // undoes its own control and then lifts the next. With no character button there is
            // nothing to start the chain, so the step ends at once.
            if (_characterButton == null)
            {
                EngineLog.Warning("The lobby tutorial has no character button to point at.");
                HideTutorial(false);
                return;
            }
            if (_skinSelector != null)
            {
                _skinSelector.DisableSwipeInTutorial();
                _swipeDisable = true;
                _skinSelector.SwitchSelectButtonInTutorial(false);
            }
            // Hidden until the arrow has been pressed; OnSkinArrowClick brings it back.
            _selectSkinButton?.GameObject.SetActive(false);
            ShowBubble(_skinHint, false);
            Lift(_characterButton.Transform);
            ShowHand(_characterButton.Transform, _applySkinHandPosition, Vector3.Zero);
            _characterButton.OnClick.AddListener(skinCharacterClick);
        }

        private void OnSkinCharacterClick()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            HideBubble();
            _characterButton.OnClick.RemoveListener(skinCharacterClick);
            // Stays hidden for the rest of the tour and is shown again by OnSkinSelectClick.
            // Restore still returns it to its parent now, so only its visibility is left to undo.
            _characterButton.GameObject.SetActive(false);
            Restore(_characterButton.Transform);
            // With no arrow the chain moves on by calling the next handler directly, which is why
            // that handler checks the arrow for null again.
            if (_skinRightArrow == null)
            {
                OnSkinArrowClick();
                return;
            }
            Lift(_skinRightArrow.Transform);
            ShowHand(_skinRightArrow.Transform, _skinArrowHandPosition, Vector3.Zero);
            _skinRightArrow.OnClick.AddListener(skinArrowClick);
        }

        private void OnSkinArrowClick()
        {
            HideBubble();
            if (_skinRightArrow != null)
            {
                _skinRightArrow.OnClick.RemoveListener(skinArrowClick);
                Restore(_skinRightArrow.Transform);
            }
            _skinSelector?.SwitchSelectButtonInTutorial(true);
            // The same shortcut as for the arrow: with no select button, the tour finishes
            // straight away.
            if (_selectSkinButton == null)
            {
                OnSkinSelectClick();
                return;
            }
            Lift(_selectSkinButton.Transform);
            ShowHand(_selectSkinButton.Transform, _applySkinHandPosition, Vector3.Zero);
            // Switched on only after it is lifted and has the hand, undoing the hiding done at the
            // start of the tour.
            _selectSkinButton.GameObject.SetActive(true);
            _selectSkinButton.OnClick.AddListener(skinSelectClick);
        }

        private void OnSkinSelectClick()
        {
            // Swipe returns only if this tour switched it off; the flag is then cleared, so a
            // second call leaves the selector alone.
            if (_swipeDisable) _skinSelector?.EnableSwipeAfterTutorial();
            _swipeDisable = false;
            _characterButton?.GameObject.SetActive(true);
            if (_selectSkinButton != null)
            {
                _selectSkinButton.OnClick.RemoveListener(skinSelectClick);
                Restore(_selectSkinButton.Transform);
            }
            // The player data is written only once it is loaded, while the preference below is
            // written in either case.
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.Character, 0);
            HideTutorial(false);
            Preferences.SetInt(PreferenceKeyCatalogue.Lobby.TUTORIAL_PLAY_BUTTON_TAP, 2);
        }

        // --- store -----------------------------------------------------------------------------------------------

        public void StartStoreTutorial()
        {
            if (_storeButton == null)
            {
                EngineLog.Warning("The lobby tutorial has no store button to point at.");
                HideTutorial(false);
                return;
            }
            ShowBubble(_storeHint, true);
            Lift(_storeButton.Transform);
            ShowHand(_storeButton.Transform, StoreHandPosition, Vector3.Zero);
            _storeButton.OnClick.AddListener(storeClick);
        }

        private void OnStoreButtonClick()
        {
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.BoostersButtonClick);
            EventManager.Invoke(DailyRewardEvents.SET_NEW_GAME_DAILY_REWARD);
            _storeButton.OnClick.RemoveListener(storeClick);
            HideBubble();
            Restore(_storeButton.Transform);
            // The step is fully closed before the reward check, so a repeated run that earns no
            // coins still ends properly.
            HideTutorial(false);
            // The coins come with the first run of the step only.
            if (Preferences.GetInt(STORE_TUTOR_WAS_STARTED) == 1) return;
            // Marked before the coins are added, so a later press reads 1 and returns above. The
            // first press adds 25 coins, the second none.
            Preferences.SetInt(STORE_TUTOR_WAS_STARTED, 1);
            if (GetData.IsInitialized) GetData.IncrementInt<BankData>(BankDataType.Coins, COINS_FOR_BOOSTER_TUTOR);
        }

        // --- level-up --------------------------------------------------------------------------------------------

        public void StartTutorialUpgrade()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_characterButton == null)
            {
                EngineLog.Warning("The lobby tutorial has no character button to point at.");
                HideTutorial(false);
                return;
            }
            ShowBubble(_upgradeHint, true);
            _characterButton.OnClick.AddListener(upgradeClick);
            Lift(_characterButton.Transform);
            // Must come before the mirroring below, because ShowHand resets the scale to one. For
            // the same reason the next step that shows the hand loses the mirror without extra
            // work.
            ShowHand(_characterButton.Transform, _upgradeTutorialHandPosition, _upgradeTutorialHandRotation);
            // Turned down its side the hand would point away; mirrored it points at the button.
            _hand.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        }

        // The character button's own action opens the selector, where the level-up tour goes on.
        private void OnUpgradeCharacterClick()
        {
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialLevelUpTapCharacter);
            _characterButton.OnClick.RemoveListener(upgradeClick);
            Restore(_characterButton.Transform);
            HideTutorial(false);
        }

        // --- win streak ------------------------------------------------------------------------------------------

        public void StartWinStrikeTutorial()
        {
            WinStreakPanelInLobby bar = _winStreakController?._winStreakProgressBar;
            Button button = _winStreakController?._barButton;
            // Both the bar and its button are needed. If either is missing the method leaves
            // before changing anything, and the component keeps its enabled state.
            if (bar == null || button == null) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            WinStreakTutorialActive = true;
            Mask?.StartAnimation();
            bar.GameObject.SetActive(true);
            Lift(bar.Transform);
            // Draws the bar at 2 for the tour, whatever progress it showed before.
            bar.UpdateProgress(2, false);
            ShowHand(bar.Transform, WinStreakHandPosition, Vector3.Zero);
            // The bar's own click opens the window too; in the tour this step does it instead.
            _winStreakController.SuspendBarClick();
            button.OnClick.AddListener(winStreakClick);
        }

        /// <summary>
        /// Public, so it can run without a press; the controller, its button and the dialog are
        /// therefore each allowed to be null.
        /// </summary>
        public void OnWinStrikeButtonClick()
        {
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            Button button = _winStreakController?._barButton;
            button?.OnClick.RemoveListener(winStreakClick);
            _winStreakController?.RestoreBarClick();
            WinStreakDialog dialog = DialogManager.Instance?.ShowDialogImmediately<WinStreakDialog>(false);
            // The window animation is given the button's transform while the bar is still lifted;
            // the bar goes back to its parent only afterwards.
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, button?.Transform);
            Restore(_winStreakController?._winStreakProgressBar?.Transform);
            HideTutorial(false);
            // HideTutorial only stops the mask's animation, so the mask itself is disabled here as
            // a separate step.
            _maskForTutorial?.Disable();
            // The press has already dealt with the streak window, so the parent lobby, if there is
            // one, is told to skip its own win-streak check.
            if (GetComponentInParent<ui.dialogs.lobbyDialog.LobbyDialog>() is { } lobby) lobby.ShouldCheckWinStreak = false;
            WinStreakTutorialActive = false;
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.StartWinstreakTutorial);
        }

        // --- league label ----------------------------------------------------------------------------------------

        public void StartLeagueLeaderBoardTutorial()
        {
            if (_leaguesLabel == null)
            {
                EngineLog.Warning("The lobby tutorial has no league label to point at.");
                HideTutorial(false);
                return;
            }
            Transform label = _leaguesLabel.Transform;
            Lift(label);
            Mask?.StartAnimation();
            ShowHand(label, label.Position, _leagueLabelHandRotation);
            ShowBubble(_leagueLabelHint, false);
            // The label takes the handler itself instead of exposing a click event, so there is no
            // listener to remove in OnLeagueLabelClick.
            _leaguesLabel.SetTutorial(leagueLabelClick);
        }

        private void OnLeagueLabelClick()
        {
            HideTutorial(false);
            Transform label = _leaguesLabel.Transform;
            Restore(label);
            // Overrides the sibling place that Restore has just put back: a label lifted from
            // index 4 ends at index 0, behind its siblings. It must therefore stay after Restore.
            label.SetAsFirstSibling();
            Preferences.SetInt(PreferenceKeyCatalogue.Lobby.LEAGUE_LEADERBOARD_TUTOR, 1);
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.LeagueTutorialInLobby);
        }

        // --- common ----------------------------------------------------------------------------------------------

        /// <summary>Ends a step: the hand goes, the mask stops and the component is disabled.</summary>
        public void HideTutorial(bool keepEnabled)
        {
            if (ending) return;
            ending = true;
            HideHand();
            _maskForTutorial?.DisableAnimation();
            // Disabling triggers OnDisable, which clears the running flag, closes the hint and
            // calls this method again; that inner call returns at the guard above.
            if (!keepEnabled) Enabled = false;
            ending = false;
        }

        private void ShowHand(Transform control, Vector3 localPosition, Vector3 rotation)
        {
            if (_hand == null || _hand.IsDestroyed)
            {
                // With no template there is no hand to show, and the step goes on with the mask
                // and the hint alone.
                if (_handTemplate == null) return;
                _hand = GameObject.Instantiate(_handTemplate, control);
            }
            else
            {
                _hand.SetActive(true);
                // The world position is not kept, as the hand's place is set afresh below relative
                // to its new parent.
                _hand.Transform.SetParent(control, false);
            }
            Transform t = _hand.Transform;
            t.SetAsLastSibling();
            // A UI hand uses only X and Y, so Play's (-130, 26, 0) becomes the anchored position
            // (-130, 26); any other transform takes all three values.
            if (t is RectTransform rect) rect.AnchoredPosition = new Vector2(localPosition.X, localPosition.Y);
            else t.LocalPosition = localPosition;
            t.LocalEulerAngles = rotation;
            t.LocalScale = Vector3.One;
        }

        private void HideHand()
        {
            // Hidden, not destroyed, so the next step can reuse it. Until then it remains a child
            // of the last control.
            if (_hand != null && !_hand.IsDestroyed) _hand.SetActive(false);
        }

        // The control goes on top of the mask; where it came from is remembered so that it returns to its place.
        private void Lift(Transform control)
        {
            MaskForTutorialHandler mask = Mask;
            if (control == null || mask == null) return;
            // Recorded before the move, since the parent and the sibling index both change with
            // SetParent.
            lifted.Add((control, control.Parent, control.GetSiblingIndex()));
            // Keeps the world position, so the control does not jump on screen when it changes
            // parent.
            control.SetParent(mask.LiftParent, true);
            mask.StartAnimation();
        }

        private void Restore(Transform control)
        {
            if (control == null) return;
            // Searches from the newest record, so a control lifted twice first undoes its latest
            // lift. A control with no record is left where it is.
            for (int i = lifted.Count - 1; i >= 0; i--)
            {
                if (lifted[i].Control != control) continue;
                Transform parent = _saveParent ?? lifted[i].Parent;
                control.SetParent(parent, true);
                // The saved index means something only among the original siblings. A control from
                // index 3 returns to 3 under its old parent; under a different _saveParent the
                // index is not applied.
                if (parent == lifted[i].Parent) control.SetSiblingIndex(lifted[i].Sibling);
                lifted.RemoveAt(i);
                return;
            }
        }

        private void ShowBubble(string hint, bool besideTarget)
        {
            // An empty hint shows no bubble, and one already open is left unchanged.
            if (string.IsNullOrEmpty(hint)) return;
            // The second value is added only for hints placed beside their target; otherwise the
            // bubble receives the text alone.
            object[] parameters = besideTarget ? new object[] { hint, true } : new object[] { hint };
            TutorialBubbleDialog.ShowOrRetarget(parameters);
            // The step waits for a press on the lobby under the bubble, so the lobby stays usable.
            if (GameObject.GetComponent<BaseDialog>() is { State: DialogState.Showing or DialogState.Open } lobby) lobby.ActivateDialog();
        }

        private static void HideBubble() => OpenBubble()?.Close();

        private static BaseDialog OpenBubble() => TutorialBubbleDialog.Shown();
    }
}
