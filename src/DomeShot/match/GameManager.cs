using System.Collections;
using bots;
using configs.Constants;
using core.eventsystem;
using data.remote;
using data.save;
using match.flow;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;

namespace match
{
    /// <summary>
    /// The solo match flow: starts a match on the solo-mode event, prepares the match objects one per frame, runs
    /// the countdown and the game loop from kick-off through the whistle to the end events, and tears the match
    /// down again when the last of them arrives.
    /// </summary>
    public sealed class GameManager : BaseGameManager
    {
        public const float COUNTDOWN = 3.5f;
        public const float END_ANIMATION_WAIT = 2.2f;
        public const string YOU_TERM = "Tutorial/GameTutorial.TrainingMatch.End.You";
        public const string BOT_TERM = "Tutorial/GameTutorial.TrainingMatch.End.Bot";
        public const string AI_NAMES_KEY = "AiNames";
        public const string EXIT_TIME_LEAVE = "EXIT_TIME_LEAVE";
        public const float FATALITY_COACH_DELAY = 1.6f;
        public const string COACH_FATALITY_TERM = "Tutorial/GameTutorial.Coach.Fatality";
        public const string FATALITY_TUTORIAL_STEP = "FATALITY_TUTORIAL_STEP";
        public const string PLAYER_TUTORIAL_SCORE = "PLAYER_TUTORIAL_SCORE";
        public const string ENEMY_TUTORIAL_SCORE = "ENEMY_TUTORIAL_SCORE";
        public const string TOURNAMENT_PLAYED_MATCHES = "TournamentPlayedMatches";
        public const int TRAINING_MATCH_END_STEP = 6;
        public const int FIRST_MATCH_END_STEP = 23;
        private static readonly int[] MatchEndSteps = { FIRST_MATCH_END_STEP, 33 };

        public CameraMatchBehaviour _cameraMatchBehaviour;
        public bool _disableAfterStart;
        /// <summary>Stadium decoration, shown again after a training match.</summary>
        public GameObject _stadiumSprites;
        /// <summary>The debug finish button.</summary>
        public Button _bookmark;
        public IInGameSettingsPanel _inGameSettings;
        /// <summary>A second player's character the scene may give; frozen and returned with the others.</summary>
        public Player _secondPlayer;
        private GameModesEnum _mode;
        private bool _fatalityRunning;
        private bool _runFatalityInTutorial = true;
        private bool _isInfoAboutMatchSend;
        private bool _isCutsceneEnabled;
        private readonly Action _endMatchByBookmark;
        private readonly Action _informAboutEndOfPreparations;
        private readonly Action _gameEndAnimationEvent;
        private readonly Subscriptions subs = new();

        public GameManager()
        {
            _endMatchByBookmark = IsEndMatch;
            _informAboutEndOfPreparations = InformAboutEndOfPreparations;
            _gameEndAnimationEvent = GameEndAnimationEvent;
        }

        public GameModesEnum Mode => _mode;
        public bool IsCutsceneEnabled => _isCutsceneEnabled;
        public bool SkipFatalityInTutorial { set => _runFatalityInTutorial = value; }
        public SessionData SessionData { get; private set; }

        protected internal override void Awake()
        {
            base.Awake();
            CharacterInGameStatistics.ResetStatistic();
        }

        protected internal override void Start()
        {
            base.Start();
            SwitchBookmark();
            _uiManager?.HideMatchScreen();
            if (_disableAfterStart) GameObject.SetActive(false);
        }

        protected internal override void OnDestroy()
        {
            StopAllCoroutines();
            _uiManager?._scorePanel?.RemoveListeners();
            base.OnDestroy();
        }

        public override void AddListeners()
        {
            base.AddListeners();
            if (subs.IsListening) return;
            subs.On(TutorialEvents.START_FATALITY_TUTORIAL, StartPlayerTutorial)
                .On<GameModesEnum>(GameModeEvents.SOLO_MODE, StartSoloGame)
                .On(ClassEvents.ENABLE_FINISH_MATCH_BOOKMARK, OnEnableFinishMatchBookmark)
                .On(ClassEvents.DISABLE_FINISH_MATCH_BOOKMARK, OnDisableFinishMatchBookmark)
                .On(GameEvents.ON_MATCH_FINISH_EARLY, OnEarlyFinish);
        }

        private void SwitchBookmark() => EventManager.Invoke(ClassEvents.DISABLE_FINISH_MATCH_BOOKMARK);

        private void OnEnableFinishMatchBookmark()
        {
            if (_bookmark == null) return;
            _bookmark.OnClick.RemoveListener(_endMatchByBookmark);
            _bookmark.OnClick.AddListener(_endMatchByBookmark);
            _bookmark.GameObject.SetActive(true);
        }

        private void OnDisableFinishMatchBookmark()
        {
            if (_bookmark == null) return;
            _bookmark.OnClick.RemoveListener(_endMatchByBookmark);
            _bookmark.GameObject.SetActive(false);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            subs.Clear();
        }

        private void OnEarlyFinish() => _isMatchActive = false;

        public void StartSoloGame(GameModesEnum mode)
        {
            MatchFlow.SetDialogLayerActive(false);
            _isInfoAboutMatchSend = false;
            _uiManager?.ShowScorePanel(true);
            _uiManager?.ShowEmoji(true);
            // A new match starts with the emoji panel closed and its button free to open it.
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, false);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            EventManager.Invoke(GameEvents.ON_START_SOLO_GAME);
            _mode = mode;
            _isTraining = false;
            TakeConfiguredMatchLength();
            TestSessionData();
            Init();
            _gameLoopRoutine = StartCoroutine(GameLoop());
        }

        public override void Init()
        {
            _isCreateAI = _isCreatePlayer = false;
            IsMatchEarlyFinish = false;
            _isMatchActive = true;
            PlayedMatchCount.BeginMatch();
            _whistleSecondsRoutine = CheckSecondAfterWhistle(false);
            boosts.ActiveBoostsContainer.StartListening();
            base.Init();
            if (_mode == GameModesEnum.NormalMode) StartCoroutine(SetNormalMode());
            else if (_mode == GameModesEnum.TutorialMode) StartCoroutine(SetTutorialMode());
        }

        private void TestSessionData()
        {
            string playerName = GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerName() : null;
            if (string.IsNullOrEmpty(playerName))
            {
                playerName = TranslateOr(YOU_TERM, "You");
                if (GetData.IsInitialized) GetData.Get<PlayerData>().SetPlayerName(playerName);
            }
            string botName = Preferences.GetString(AI_NAMES_KEY);
            if (string.IsNullOrEmpty(botName)) botName = TranslateOr(BOT_TERM, "Bot");
            SessionData = new SessionData { opponentTeamName = botName, playerTeamName = playerName, side = _playerSide };
            _cameraMatchBehaviour?.StartMatchAnimation();
            _uiManager?._scorePanel?.SetScorePanel(SessionData);
        }

        /// <summary>The translation, or the given text while the tables do not carry the term yet.</summary>
        private static string TranslateOr(string term, string fallback)
        {
            string text = Localization.Translate(term);
            return string.IsNullOrEmpty(text) || text == term ? fallback : text;
        }

        private IEnumerator SetNormalMode()
        {
#if !RELEASE_BUILD
            debug.tuner.ParametersTunerController.SwitchOffForMatch();
#endif
            yield return null;
            yield return null;
            CreateAI();
            yield return null;
            yield return null;
            PreparePlayer();
            yield return null;
            PrepareBall(Player, AiPlayer);
            yield return null;
            MakeFinalPreparations();
            yield return null;
            if (MatchModes.IsTowerMatch)
            {
                MatchFlow.SetDialogLayerActive(true);
                StartCutscene(_informAboutEndOfPreparations, false);
            }
            else InformAboutEndOfPreparations();
        }

        private IEnumerator SetTutorialMode()
        {
#if !RELEASE_BUILD
            debug.tuner.ParametersTunerController.SwitchOffForMatch();
#endif
            _uiManager?.ShowScorePanel(true);
            yield return null;
            CharacterInGameStatistics.ResetStatistic();
            CreateAI();
            yield return null;
            PreparePlayer();
            yield return null;
            PrepareBall(Player, AiPlayer);
            yield return null;
            FreezeGame(true);
            yield return null;
            InformAboutEndOfPreparations();
        }

        private void PreparePlayer()
        {
            BasicCharacter player = CreatePlayer();
            (player as Player)?.ShowArrow();
            BasicCharacter ai = AiPlayer;
            player?.CombatController?.SetUpEnemy(ai);
            ai?.CombatController?.SetUpEnemy(player);
            if (ai is BaseAI bot) bot.SetPlayer(player);
        }

        private void PrepareBall(BasicCharacter first, BasicCharacter second)
        {
            CreateBall();
            if (Ball == null) return;
            match_ui.controls.EmojiScreen.BotReactions reactions = _uiManager?._scorePanel?._botReactions;
            if (AiPlayer?.CombatController is combat.BotCombatController botCombat) botCombat._overDamage = reactions?.OverDamage;
            Ball._autoPlayer = reactions?.OwnGoalByPlayer;
            Ball._autoEnemy = reactions?.OwnGoalByBot;
            if (first != null && second != null) Ball.BackSlower?.SetUpCharacters(first, second);
        }

        private void MakeFinalPreparations()
        {
            _uiManager?.ShowControls(true);
            FreezeGame(true);
        }

        private void InformAboutEndOfPreparations()
        {
            _isInfoAboutMatchSend = true;
            MatchFlow.SetDialogLayerActive(false);
            EventManager<bool>.Invoke(GameEvents.GAME_START, false);
            EventManager.Invoke(ModificatorEvents.START_MODIFIERS);
        }

        /// <summary>
        /// Shows the tower cutscene of the current league: the opening one before a tower match, the boss's
        /// defeat after it. Without a tower to show it the flow goes straight on.
        /// </summary>
        private void StartCutscene(Action callback, bool isWinBoss)
        {
            ITowerMatchHook tower = MatchModes.Tower;
            if (tower == null)
            {
                callback();
                return;
            }
            int place = tower.CurrentLeague + 1;
            int value = tower.CurrentPhase + (isWinBoss ? 3 : 2);
            MatchFlow.SetDialogLayerActive(true);
            tower.ShowCutscene(callback, place, value);
        }

        private void GameEndAnimationEvent()
        {
            _isCutsceneEnabled = false;
            EndAnimation();
        }

        // The final whistle; after a win the crowd cheers on until the lobby opens.
        private void EndAnimation()
        {
            _actionsInvoker.GameEndAnimation();
            if (PlayerWon) EventManager.Invoke(ScorePanelEvents.PLAY_VICTORY);
        }

        private IEnumerator GameLoop()
        {
            if (MatchModes.IsTowerMatch)
                while (!_isInfoAboutMatchSend) yield return null;
            EventManager.Invoke(BuffEvents.IN_ACTIVE_BUFFS_ALL);
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            yield return new WaitForSeconds(COUNTDOWN);

            EventManager.Invoke(GameEvents.SETUP_BUTTON_SPELL_BOT_USE);
            EventManager.Invoke(GameEvents.CHANGE_SKIN);
            (Player as Player)?.HideArrow();
            _uiManager?._controlButtons?.SetUpUIButtons(Player as Player);
            FreezeGame(false);
            EventManager.Invoke(GameEvents.GAME_COUNTDOWN_FINISH);
            _beginMatchRoutine = StartCoroutine(BeginMatch());
            _whistleSecondsHandle = StartCoroutine(_whistleSecondsRoutine);
            while (!_isEndMatch) yield return null;

            FreezeGame(true);
            _inGameSettings?.OnMatchFinished();
            SaveTournamentMatch();
            CheckMatchTask();
            yield return new WaitForSeconds(0.1f);

            _isMatchActive = false;
            _actionsInvoker.CallActionAfterMatchWait();
            if (CheckWinBoss())
            {
                EventManager.Invoke(ModificatorEvents.STOP_MODIFIERS);
                // Raised before the cutscene starts: a cutscene may end at once.
                _isCutsceneEnabled = true;
                StartCutscene(_gameEndAnimationEvent, true);
                while (_isCutsceneEnabled) yield return null;
            }
            else EndAnimation();
            if (GameStateChecker.IsTutorial) PlayedMatchCount.ReportEndOfMatch(PlayerScore, EnemyScore);
            yield return new WaitForSeconds(END_ANIMATION_WAIT);

            if (_runFatalityInTutorial && !MatchModes.IsTowerMatch)
            {
                _actionsInvoker.CallActionFatalityInTutorial();
                if (GameStateChecker.TutorialMatchCompletedForFatality)
                {
                    _fatalityRoutine = StartCoroutine(BeginPlayerTutorialFatality());
                    SaveMatchResult();
                }
                else _fatalityRoutine = StartCoroutine(BeginFatality());
                while (_fatalityRunning) yield return null;
            }
            _actionsInvoker.CallActionsOnEndMatch();
            _finishMatchRoutine = StartCoroutine(FinishMatch());
        }

        /// <summary>A weekend-tournament match is counted when it reaches the whistle.</summary>
        private void SaveTournamentMatch()
        {
            if (MatchModes.IsTowerMatch) return;
            if (RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentSetting?.Enabled != true) return;
            if (MatchModes.Tournament?.IsActiveForPlayer != true) return;
            Preferences.SetInt(TOURNAMENT_PLAYED_MATCHES, Preferences.GetInt(TOURNAMENT_PLAYED_MATCHES) + 1);
        }

        private bool PlayerWon => EnemyScore < PlayerScore;

        private void CheckMatchTask()
        {
            ITowerMatchHook tower = MatchModes.Tower;
            if (!MatchModes.IsTowerMatch || IsMatchEarlyFinish || tower == null) return;
            data.catalogue.CharacterNames character = tower.CurrentCharacter;
            EventManager<data.catalogue.CharacterNames>.Invoke(TaskEvents.PHASE_TASK_PLAY_CHARACTER, character);
            if (PlayerWon) EventManager<data.catalogue.CharacterNames>.Invoke(TaskEvents.PHASE_TASK_WIN_CHARACTER, character);
            data.save.DailyTaskName winTask = data.save.DailyTaskName.DailyTaskWinMinion;
            if (tower.GuardsComplete)
            {
                SendTaskData(data.save.DailyTaskName.DailyTaskPlayWithBoss);
                winTask = data.save.DailyTaskName.DailyTaskWinBoss;
            }
            if (PlayerWon) SendTaskData(winTask);
        }

        private static void SendTaskData(data.save.DailyTaskName name) =>
            EventManager<data.save.DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new data.save.DailyTaskPhaseData(name, 1));

        private bool CheckWinBoss() => MatchModes.IsTowerMatch && MatchModes.Tower?.IsBossPhase == true && PlayerWon;

        private sealed class FatalityDirector { public Func<BasicCharacter, BasicCharacter, IEnumerator> Routine; public bool UseInTutorial; }
        private static FatalityDirector Director => EngineRuntime.Current.GetOrCreate(static () => new FatalityDirector());

        /// <summary>The finishing move's director hangs its routine here (winner, loser); without one none is played.</summary>
        public static Func<BasicCharacter, BasicCharacter, IEnumerator> PrepareFatalityRoutine
        {
            get => Director.Routine;
            set => Director.Routine = value;
        }

        /// <summary>The director plays the training's finishing move, with its coach.</summary>
        public static bool FatalityUseInTutorial
        {
            get => Director.UseInTutorial;
            set => Director.UseInTutorial = value;
        }

        /// <summary>Who plays a finishing move on whom after this match, if anyone.</summary>
        public (BasicCharacter winner, BasicCharacter loser)? ChooseFatality()
        {
            int p = PlayerScore, e = EnemyScore;
            if (p > e) return (Player, AiPlayer);
            int rank = GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerRank() : 0;
            int chance = MatchConfig.Gameplay?.GameDifficulty?.EnemyFatalityChance ?? 0;
            if (e > p && FatalityChance(rank, chance, GameRandom.Range(1, 101))) return (AiPlayer, Player);
            return null;
        }

        /// <summary>The bot's finishing move: never below rank 1; the draw runs from 1 to 100, so a chance of 0 never plays and 100 always does.</summary>
        public static bool FatalityChance(int playerRank, int enemyFatalityChance, int draw) =>
            playerRank >= 1 && draw <= enemyFatalityChance;

        private IEnumerator BeginFatality()
        {
            _fatalityRunning = true;
            var pair = ChooseFatality();
            if (pair.HasValue && PrepareFatalityRoutine != null && pair.Value.winner != null && pair.Value.loser != null)
            {
                IEnumerator routine = PrepareFatalityRoutine(pair.Value.winner, pair.Value.loser);
                if (routine != null) yield return routine;
            }
            _fatalityRunning = false;
        }

        private void StartPlayerTutorial() => _fatalityRoutine = StartCoroutine(BeginPlayerTutorialFatality());

        /// <summary>The training's finishing move: the player's, whatever the score, with the coach explaining it.</summary>
        private IEnumerator BeginPlayerTutorialFatality()
        {
            _fatalityRunning = true;
            EventManager.Invoke(GameEvents.STOP_UI_SOUND);
            Preferences.SetInt(FATALITY_TUTORIAL_STEP, 1);
            MatchModes.Tutorial?.SetAnalyticPoint(TRAINING_MATCH_END_STEP);
            FatalityUseInTutorial = true;
            if (Player == null) CreatePlayer();
            if (AiPlayer == null) CreateAI();
            StartCoroutine(FatalityTutorialRoutine());
            if (PrepareFatalityRoutine != null && Player != null && AiPlayer != null)
            {
                IEnumerator routine = PrepareFatalityRoutine(Player, AiPlayer);
                if (routine != null) yield return routine;
            }
            _fatalityRunning = false;
        }

        private IEnumerator FatalityTutorialRoutine()
        {
            yield return new WaitForSeconds(FATALITY_COACH_DELAY);
            MatchFlow.SetDialogLayerActive(true);
            EventManager.Invoke(TutorialEvents.FATALITY_TUTORIAL);
            MatchModes.Tutorial?.ShowCoachBubble(COACH_FATALITY_TERM);
        }

        /// <summary>The training's finishing move puts this score back afterwards.</summary>
        private void SaveMatchResult()
        {
            Preferences.SetInt(PLAYER_TUTORIAL_SCORE, PlayerScore);
            Preferences.SetInt(ENEMY_TUTORIAL_SCORE, EnemyScore);
        }

        public override void FreezeGame(bool freeze)
        {
            base.FreezeGame(freeze);
            if (_secondPlayer == null || _secondPlayer.IsDestroyed) return;
            _secondPlayer.IsBlocked = freeze;
            _secondPlayer.SetHorial(0f, false);
        }

        public override IEnumerator WaitAfterGoalRoutine(bool ballSpawnDelta)
        {
            _actionsInvoker.CallActionAfterGoal();
            if (_whistleSecondsHandle != null) StopCoroutine(_whistleSecondsHandle);
            _whistleSecondsHandle = StartCoroutine(CheckSecondAfterWhistle(true));
            return BaseWaitAfterGoal(ballSpawnDelta);
        }

        private IEnumerator CheckSecondAfterWhistle(bool afterGoal)
        {
            SecondAfterWhistle = 0;
            if (afterGoal) yield return new WaitForSeconds(_pauseAfterGoal);
            yield return new WaitForSeconds(1f);
            SecondAfterWhistle++;
        }

        public override IEnumerator FinishMatch()
        {
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 1)
                MatchModes.Tutorial?.SetAnalyticPoint(FIRST_MATCH_END_STEP);
            MatchModes.Tutorial?.CheckTutorialSteps(MatchEndSteps);
            EventManager.Invoke(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            yield return null;
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            yield return null;
            MatchFlow.SetDialogLayerActive(true);
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
        }

        /// <summary>Every way out of a match ends here: the lobby opens with its after-match flag and the objects go back.</summary>
        public override void OnBackButtonEvent()
        {
            if (GameStateChecker.IsTutorialMatchCompleted)
            {
                if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 1);
                MatchFlow.RequestLobby(true);
                EventManager.Invoke(BackButtonEvents.ENABLE_GAME_CONTROL_BUTTONS);
                EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            }
            else if (_isEndMatch)
            {
                EventManager.Invoke(GameEvents.DESTROY_CHARRED_BODY);
                MatchFlow.SetDialogLayerActive(true);
                MatchFlow.RequestLobby(true);
                EventManager.Invoke(BackButtonEvents.ENABLE_GAME_CONTROL_BUTTONS);
            }
            else
            {
                IsMatchEarlyFinish = true;
                // A leave comes from inside the match, where every dialog is hidden: the lobby needs its layer back.
                MatchFlow.SetDialogLayerActive(true);
                MatchFlow.RequestLobby(true);
            }
            _uiManager?.HideMatchScreen();
            BaseOnBackButtonEvent();
            EventManager.Invoke(GameEvents.GAME_FINISH);
            CharacterInGameStatistics.ResetStatistic();
            _goalsLeftNum = 0;
            _goalsRightNum = 0;
            if (_isTraining) BackFromTraining();
            else BackFromPvE();
        }

        private void BackFromTraining()
        {
            BackFromPvE();
            _stadiumSprites?.SetActive(true);
            _leftGate?.SetupScoreZone(true);
            _rightGate?.SetupScoreZone(true);
        }

        private void BackFromPvE()
        {
            StopCoroutines();
            _uiManager?._controlButtons?.ClearUIButtonsDelegates(Player as Player);
            DestroyPvE();
        }

        private void DestroyPvE()
        {
            (Player as Player)?.Despawn();
            _secondPlayer?.Despawn();
            _secondPlayer = null;
            (AiPlayer as AIPlayer)?.Despawn();
            Ball?.Despawn();
            _baseGameObjectsHolder.SetUpPlayer(null);
            _baseGameObjectsHolder.SetUpEnemy(null);
            _baseGameObjectsHolder.SetUpBall(null);
        }
    }
}
