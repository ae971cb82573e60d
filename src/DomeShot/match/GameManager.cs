using System.Collections;
using bots;
using configs.Constants;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.localization;
using platform.storage;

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

        public CameraMatchBehaviour _cameraMatchBehaviour;
        public bool _disableAfterStart;
        private GameModesEnum _mode;
        private bool _fatalityRunning;
        private readonly Subscriptions subs = new();

        public GameModesEnum Mode => _mode;
        public SessionData SessionData { get; private set; }

        protected internal override void Awake()
        {
            base.Awake();
            CharacterInGameStatistics.ResetStatistic();
        }

        protected internal override void Start()
        {
            base.Start();
            EventManager.Invoke(ClassEvents.DISABLE_FINISH_MATCH_BOOKMARK);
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
            subs.On<GameModesEnum>(GameModeEvents.SOLO_MODE, StartSoloGame)
                .On(GameEvents.ON_MATCH_FINISH_EARLY, OnEarlyFinish);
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
            _uiManager?.ShowScorePanel(true);
            EventManager.Invoke(GameEvents.ON_START_SOLO_GAME);
            _mode = mode;
            _isTraining = false;
            TestSessionData();
            Init();
            _gameLoopRoutine = StartCoroutine(GameLoop());
        }

        public override void Init()
        {
            _isCreateAI = _isCreatePlayer = false;
            IsMatchEarlyFinish = false;
            _isMatchActive = true;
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
            InformAboutEndOfPreparations();
        }

        private IEnumerator SetTutorialMode()
        {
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
            if (ai is BaseAI bot) bot.player = player;
        }

        private void PrepareBall(BasicCharacter first, BasicCharacter second)
        {
            CreateBall();
            if (Ball != null && first != null && second != null) Ball.BackSlower?.SetUpCharacters(first, second);
        }

        private void MakeFinalPreparations()
        {
            _uiManager?.ShowControls(true);
            FreezeGame(true);
        }

        private void InformAboutEndOfPreparations()
        {
            MatchFlow.SetDialogLayerActive(false);
            EventManager<bool>.Invoke(GameEvents.GAME_START, false);
            EventManager.Invoke(ModificatorEvents.START_MODIFIERS);
        }

        private IEnumerator GameLoop()
        {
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
            yield return new WaitForSeconds(0.1f);

            _isMatchActive = false;
            _actionsInvoker.CallActionAfterMatchWait();
            _actionsInvoker.GameEndAnimation();
            yield return new WaitForSeconds(END_ANIMATION_WAIT);

            _fatalityRoutine = StartCoroutine(BeginFatality());
            while (_fatalityRunning) yield return null;
            _actionsInvoker.CallActionsOnEndMatch();
            _finishMatchRoutine = StartCoroutine(FinishMatch());
        }

        private sealed class FatalityDirector { public Func<BasicCharacter, BasicCharacter, IEnumerator> Routine; }
        private static FatalityDirector Director => EngineRuntime.Current.GetOrCreate(static () => new FatalityDirector());

        /// <summary>The finishing move's director hangs its routine here (winner, loser); without one none is played.</summary>
        public static Func<BasicCharacter, BasicCharacter, IEnumerator> PrepareFatalityRoutine
        {
            get => Director.Routine;
            set => Director.Routine = value;
        }

        /// <summary>Who plays a finishing move on whom after this match, if anyone.</summary>
        public (BasicCharacter winner, BasicCharacter loser)? ChooseFatality()
        {
            int p = PlayerScore, e = EnemyScore;
            if (p > e) return (Player, AiPlayer);
            int rank = GetData.IsInitialized ? GetData.Get<PlayerData>().GetPlayerRank() : 0;
            int chance = MatchConfig.Gameplay?.GameDifficulty?.EnemyFatalityChance ?? 0;
            if (e > p && FatalityChance(rank, chance, GameRandom.Range(0, 100))) return (AiPlayer, Player);
            return null;
        }

        /// <summary>The bot's finishing move: never below rank 1, and a chance of 0 never plays it.</summary>
        public static bool FatalityChance(int playerRank, int enemyFatalityChance, int draw) =>
            playerRank >= 1 && draw < enemyFatalityChance;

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
            BackFromPvE();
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
            (AiPlayer as AIPlayer)?.Despawn();
            Ball?.Despawn();
            _baseGameObjectsHolder.SetUpPlayer(null);
            _baseGameObjectsHolder.SetUpEnemy(null);
            _baseGameObjectsHolder.SetUpBall(null);
        }
    }
}
