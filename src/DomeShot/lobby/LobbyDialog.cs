using System.Collections;
using configs.Constants;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.configs;
using data.save;
using lobby;
using platform.engine;
using platform.storage;
using platform.ui;
using results.debriefing;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// The hub: open whenever no match runs. It runs the after-match sequence (debriefing, reward icons into its
    /// bars, then the glory road or the dialog queue), starts the lobby tutorials, leads Play into the opponent
    /// search, opens the settings from its gear and asks before the back key quits the game.
    /// </summary>
    public sealed partial class LobbyDialog : BaseDialog
    {
        public const string TITLE = "Lobby/LobbyDialog.Title";
        public const string PLAY = "Lobby/LobbyDialog.Play";
        public const string COINS_FORMAT = "{0:N0}";
        public const string TUTORIAL_PLAY_BUTTON_TAP = PreferenceKeyCatalogue.Lobby.TUTORIAL_PLAY_BUTTON_TAP;
        /// <summary>The lobby waits this long after the reward hand-off before it goes on (a match left early has nothing to hand over).</summary>
        public const float AFTER_REWARDS_WAIT = 3f;
        public const float AFTER_EARLY_LEAVE_WAIT = 0.1f;
        public const float GLORY_ROAD_WAIT = 0.5f;
        /// <summary>The analytics point of the first Play tap.</summary>
        public const int SUPER_KICK_TUTORIAL_PLAY_BUTTON_TAP = 17;
        public const int PLAYED_MATCHES_TO_WAIT_FOR_QUEUE = 4;
        public const string GAME_TUTORIAL_SCENE = "gameTutorial";
        public const string MENU_SCENE = "menu";

        public const string FIND_OPPONENT_DIALOG = "FindOpponentDialog";
        public const string STORE_DIALOG = "StoreAndBoostSelectionWindow";
        public const string SETTINGS_DIALOG = "LobbySettingsDialog";
        public const string TOWER_DIALOG = "TowerDialog";
        public const string CUTSCENE_DIALOG = "CutsceneDialog";
        public const string GLORY_ROAD_DIALOG = "GloryRoadDialog";
        public const string SEASON_PASS_DIALOG = "SeasonPassDialog";

        /// <summary>Dialogs whose hiding hands over to something else: the back key stays as it is.</summary>
        private static readonly string[] HandOverDialogs =
            { "CharacterDialog", TOWER_DIALOG, "GloryRoadRewardDialog", CUTSCENE_DIALOG, "NoAvailableAdsDialog" };

        private static readonly WaitForSeconds GloryRoadDelay = new(GLORY_ROAD_WAIT);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LobbyDialog), Build);

        // ---- run-wide state: one lobby per run ----

        private sealed class RunState
        {
            public bool Enabled, Loaded, Busy;
            public int Routines, RoutinesDone;
        }

        private static RunState S => EngineRuntime.Current.GetOrCreate(static () => new RunState());
        private static RunState SOrNull => EngineRuntime.CurrentOrNull?.Get<RunState>();

        /// <summary>The lobby is set up and on screen.</summary>
        public static bool LobbyEnabled => SOrNull?.Enabled ?? false;

        /// <summary>The lobby has had a real (not made-ahead) opening in this run; the characters' spell controllers listen only then.</summary>
        public static bool LobbyLoaded => SOrNull?.Loaded ?? false;

        /// <summary>The after-match sequence runs; the queue's run-time openings wait.</summary>
        public static bool IsLobbyDialogBusy
        {
            get => SOrNull?.Busy ?? false;
            set => S.Busy = value;
        }

        /// <summary>After-match routines started by this run's lobbies.</summary>
        public static int AfterMatchRoutines => SOrNull?.Routines ?? 0;

        /// <summary>After-match routines that went all the way to the lobby's own flow.</summary>
        public static int AfterMatchRoutinesDone => SOrNull?.RoutinesDone ?? 0;

        // ---- parts (the prefab sets them) ----

        public Text _playerName;
        public Text _coins;
        public LobbyRewardCounter _coinsCounter;
        public LobbyRewardCounter _trophiesCounter;
        public gloryRoad.GloryRoadButton _gloryRoadButton;
        /// <summary>Flies the last match's rewards into the coin and trophy counters.</summary>
        public LobbyAnimationController _animationController;
        public combat.fatality.FatalityPointsVisual _fatalityPoints;
        public LobbyMediatorsHolder _mediatorsHolder;
        public results.win_streak.WinStreakLobby _winStreak;
        public LobbyDialogController _lobbyDialogController;
        public LobbyEventsHandler _lobbyEventsHandler;
        public TutorialLobby _tutorialLobby;
        public bots.find_opponent.FindOpponentBannerController _findOpponentBannerController;
        public LeavingPanel _leavingPanel;
        public DialogStateHandler _dialogStateHandler;
        public Button _boxInfoButton;
        public Button _skipButton;
        public GameObject _boxInLobby;
        public GameObject _taskWindow;
        public LobbyHubView _hub;
        public LevelNotificationLobby _levelNotification;
        public AwardsButtonHandler _awardsButtonHandler;
        public daily.PiggyBankLobbyController _piggyBankLobbyController;

        // ---- state ----

        /// <summary>This opening is the after-match one.</summary>
        public bool ShowDebriefing { get; private set; }

        /// <summary>The queue runs the win-streak check on its next pass.</summary>
        public bool ShouldCheckWinStreak { get; set; }

        /// <summary>The debriefing of the last after-match opening; none before the first match.</summary>
        public DebriefingDialog DebriefingDialog { get; private set; }

        public IMediator Mediator { get; private set; }

        /// <summary>This after-match opening shows the values from before the match, for the bars to count up.</summary>
        public bool OldValuesShown { get; private set; }

        public bool WinStreakTutorialActive => _tutorialLobby != null && _tutorialLobby.WinStreakTutorialActive;

        /// <summary>Solo matches started from this lobby.</summary>
        public int PlayPresses { get; private set; }

        public bool _isCutscenePlaying;

        private object[] afterMatchParameters;
        private bool afterMatchRunning;

        public event Action LobbyAfterPreload;
        public event Action LobbyDisable;
        public event Action LobbyDestroy;

        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action afterPlainOpening, openTower, showTutorCutscene, quitApplication, chooseTutorialAfterCutscene,
            onBoxInfoButton;
        private DialogManager.DialogActivityHandler onShowComplete, onHideComplete;
        private DialogManager subscribedManager;

        public static void Register()
        {
            DialogCatalog.Register<LobbyDialog>(Prefab);
            DialogCatalog.KeepTapBlockerOff<LobbyDialog>();
            DebriefingDialog.Register();
            BoxInfoDialog.Register();
            ui.dialogs.rateDialog.RateDialogViews.Register();
            results.win_streak.WinStreakViews.Register();
            daily.PiggyBankData.AddListener();
            daily.PiggyBankViews.Register();
            MatchScores.Track();
            // Registering again in the same run keeps one listener.
            Subscriptions subs = EngineRuntime.Current.GetOrCreate(static () => new RunSubscriptions()).Subs;
            subs.Clear();
            subs.Add(() => match.MatchFlow.LobbyRequested += ShowAfterMatch, () => match.MatchFlow.LobbyRequested -= ShowAfterMatch);
        }

        private sealed class RunSubscriptions { public readonly Subscriptions Subs = new(); }

        /// <summary>
        /// The way back from a match: the lobby opens again over the pitch, without hiding other dialogs. Each match
        /// hands over its own parameter array, so that the lobby can tell a new after-match opening from a re-show.
        /// </summary>
        private static void ShowAfterMatch(bool afterMatch)
        {
            results.win_streak.WinStreakLobby.DebriefingDue = afterMatch;
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            if (afterMatch) manager.ShowDialogImmediately<LobbyDialog>(false, new object[] { true });
            else manager.ShowDialogImmediately<LobbyDialog>(false);
        }

        // ---- engine life cycle ----

        protected internal override void Awake()
        {
            base.Awake();
            afterPlainOpening = AfterPlainOpening;
            openTower = OpenTower;
            showTutorCutscene = ShowTutorCutscene;
            quitApplication = QuitApplication;
            chooseTutorialAfterCutscene = ChooseTutorialAfterCutscene;
            onBoxInfoButton = OnBoxInfoButton;
            onShowComplete = OnDialogShowCompleteEvent;
            onHideComplete = OnDialogHideCompleteEvent;
            _tutorialLobby ??= GameObject.GetComponent<TutorialLobby>();
            SubscribeToManager();
        }

        // The lobby may be built before the manager of its run exists (a bare test scene); it subscribes when it can.
        private void SubscribeToManager()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || subscribedManager == manager) return;
            lifeSubs.Clear();
            subscribedManager = manager;
            lifeSubs.Add(() => manager.DialogShowCompleteEvent += onShowComplete, () => manager.DialogShowCompleteEvent -= onShowComplete)
                .Add(() => manager.DialogHideCompleteEvent += onHideComplete, () => manager.DialogHideCompleteEvent -= onHideComplete);
        }

        protected internal override void OnDestroy()
        {
            LobbyDestroy?.Invoke();
            lifeSubs.Clear();
            enabledSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            SubscribeToManager();
            Refresh();
            EventManager<bool>.Invoke(LobbyEvents.ON_ENABLE, Preload);
            // No super-punch object of either side survives into the lobby.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
            enabledSubs.Clear();
            enabledSubs.On(ClassEvents.BOX_INFO_DIALOG_ON_DISABLE, EnableBanner)
                .On(GloryRoadEvents.ON_GLORY_ROAD_ENABLE, GloryRoadOnEnable)
                .On(GloryRoadEvents.ON_CLOSE_GLORY_ROAD_WINDOW, EnableBanner)
                .On(AnimationEvents.ON_CLOSE_BOOST_WINDOW, EnableBanner)
                .On(LobbyEvents.QUIT_BUTTON_ADD_LISTENER, SystemButtonQuit)
                .On(TaskEvents.FINAL_INFO_DISABLE_BANNER, OnBoxInfoButton)
                .On<string>(LobbyEvents.CHECK_TUTORIAL, CheckTutorialAfterCloseAnimation)
                .On<bool>(GloryRoadEvents.ON_DISABLE, CheckWinStreakAfterGr)
                // The name is changed in the settings, which open over the lobby without hiding it.
                .On<string>(InputNameEvents.COMPLETED, _ => ShowPlayerName());
        }

        private void ShowPlayerName()
        {
            if (_playerName != null) _playerName.Value = PlayerNameStore.GetPlayerName();
        }

        protected internal override void OnDisable()
        {
            S.Enabled = false;
            _boxInfoButton?.OnClick.RemoveListener(onBoxInfoButton);
            enabledSubs.Clear();
            EnableCanvasGroupInteractable();
            LobbyDisable?.Invoke();
            DisableBanners();
        }

        // ---- the dialog manager's entry points ----

        public override void ApplyParams(object[] parameters)
        {
            // A singleton that was hidden comes back with the parameters it was first opened with: the debriefing's
            // exit and every dialog closing over the lobby show it again with the match's array. That is a re-show.
            if (parameters != null && ReferenceEquals(parameters, afterMatchParameters))
            {
                // Back from the debriefing while the sequence runs: still an opening, so the figure comes back on.
                if (afterMatchRunning)
                {
                    if (!Preload) LobbyAfterPreload?.Invoke();
                    return;
                }
                parameters = Array.Empty<object>();
            }
            _isCutscenePlaying = false;
            ShowDebriefing = parameters is { Length: 1 };
            if (Preload)
            {
                // Made ahead of time during loading: only the events handler is bound, and the player's card filled.
                _lobbyEventsHandler?.SetLobbyDialog(this);
                services.analytics.CustomAnalyticsEvents.InitializeActualProperties();
                return;
            }
            S.Loaded = true;
            // A lobby that was not made ahead of time binds its events handler at its first opening (binding twice keeps one).
            _lobbyEventsHandler?.SetLobbyDialog(this);
            LobbyAfterPreload?.Invoke();
            bool tower = global::tower.TowerData.IsTowerMatch;
            UpdateWinStreak(ShowDebriefing, tower);
            if (ShowDebriefing)
            {
                afterMatchParameters = parameters;
                if (!tower)
                {
                    TryShowOldValues();
                    IsLobbyDialogBusy = true;
                    ShowDebriefingAfterMatch();
                    if (_skipButton != null) _skipButton.GameObject.SetActive(true);
                    return;
                }
                DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
                CoroutineHandler.CallActionWithDelay(Time.DeltaTime, openTower);
                return;
            }
            SetUpWindowOnEnable(true);
            if (CanGetRewards()) return;
            CoroutineHandler.CallActionWithDelay(Time.DeltaTime, afterPlainOpening);
        }

        public override void ActivateDialog()
        {
            base.ActivateDialog();
            EventManager<bool>.Invoke(LobbyEvents.CHANGE_BUTTONS_STATE, true);
        }

        public override void Init() => Refresh();

        public override bool HasBanner => _findOpponentBannerController != null;

        private void OnDialogShowCompleteEvent(BaseDialog dialog)
        {
            if (dialog != null && dialog.Name == FIND_OPPONENT_DIALOG && !IsDestroyed) base.OnCloseButtonClick();
        }

        private void OnDialogHideCompleteEvent(BaseDialog dialog)
        {
            if (dialog == null || dialog == this || IsDestroyed) return;
            if (dialog.Name == STORE_DIALOG) EnableCanvasGroupInteractable();
            if (!CheckOtherDialogState(dialog) || IsUnderAnotherWindow(dialog)) return;
            SystemButtonQuit();
            EventManager.Invoke(WheelFortuneEvents.SHOP_CLOSE);
        }

        /// <summary>
        /// A window that went from over another one (a box info over the shop, a card over the roster) leaves the key
        /// to the window still open: the lobby takes it back only once it is on top again.
        /// </summary>
        private bool IsUnderAnotherWindow(BaseDialog hidden)
        {
            string top = DialogManager.Instance?.LastShownItemName;
            return !string.IsNullOrEmpty(top) && top != Name && top != hidden.Name;
        }

        private static bool CheckOtherDialogState(BaseDialog dialog)
        {
            BaseDialog seasonPass = DialogManager.Instance?.GetDialog(SEASON_PASS_DIALOG);
            if (seasonPass != null && seasonPass.State is DialogState.Showing or DialogState.Open) return false;
            return Array.IndexOf(HandOverDialogs, dialog.Name) < 0;
        }

        private void TryShowDialogs() => _lobbyDialogController?.TryShowDialogs();

        // The first lobby of a run opens in the frame the match scene is built, and that scene's screens let go of
        // the back key; the key is armed again before the tutorial check and the queue, which take it as they start.
        private void AfterPlainOpening()
        {
            if (IsDestroyed) return;
            SystemButtonQuit();
            CheckTutorial();
            TryShowDialogs();
        }

        private void CheckTutorialAfterCloseAnimation(string _)
        {
            CheckTutorial();
            TryShowDialogs();
        }

        private void CheckWinStreakAfterGr(bool fromDebriefing)
        {
            if (fromDebriefing) ShouldCheckWinStreak = true;
        }

        // ---- set-up ----

        public void SetUpWindowOnEnable(bool isPlaySound)
        {
            S.Enabled = true;
            SystemButtonQuit();
            UpdateMediators();
            match_ui.audio.AudioManager.DisableEndMatchSounds();
            PlaySoundOpenUI(isPlaySound && !Preload);
            if (_boxInfoButton != null)
            {
                _boxInfoButton.OnClick.RemoveListener(onBoxInfoButton);
                _boxInfoButton.OnClick.AddListener(onBoxInfoButton);
            }
        }

        private readonly LobbyReward lobbyReward = new();

        /// <summary>A glory-road reward that became due takes the opening over: it is granted and the road shows it.</summary>
        private bool CanGetRewards()
        {
            if (lobbyReward.CheckRewardIsCollected())
            {
                StartCoroutine(lobbyReward.CollectingRewardRoutine(afterPlainOpening));
                return true;
            }
            if (GetData.IsInitialized) GetData.Get<GloryRoadData>().UpdateRewardCount();
            return false;
        }

        public void UpdateWinStreak(bool showDebriefing, bool isTower) => _winStreak?.UpdateWinStreak(showDebriefing, isTower);

        private void TryShowOldValues()
        {
            match.OldMatchData old = match.BaseGameManager.Instance?.OldMatchData;
            bool leftEarly = match.BaseGameManager.Instance?.IsMatchEarlyFinish == true;
            OldValuesShown = old != null && old.IsDataSaved && !leftEarly;
            if (OldValuesShown) _gloryRoadButton?.ShowOldValue();
        }

        public void Refresh()
        {
            ShowPlayerName();
            _coinsCounter?.Refresh();
            _trophiesCounter?.Refresh();
            _hub?.Refresh();
            UpdateWinStreak(results.win_streak.WinStreakLobby.DebriefingDue, global::tower.TowerData.IsTowerMatch);
        }

        // ---- mediators ----

        public void InjectMediator(IMediator mediator) => Mediator = mediator;

        public void UpdateMediators()
        {
            int character = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            UpdateMediators(character);
        }

        public void UpdateMediators(int characterIndex)
        {
            Mediator?.UpdateMediator(characterIndex);
            _hub?.ShowCharacter(characterIndex);
        }
    }
}
