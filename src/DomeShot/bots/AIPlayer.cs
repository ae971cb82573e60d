using System.Collections;
using System.Numerics;
using bots.states;
using configs.Constants;
using core.eventsystem;
using core.pool;
using core.timers;
using data.configs;
using match;
using platform.engine;

namespace bots
{
    /// <summary>
    /// The bot opponent of a match: a pooled bot character played by a machine of nine states, built when the
    /// countdown ends. Beside the states it jumps at the player's high shots, waits for the ball after the player's
    /// goals below <see cref="Difficulty.Hard"/>, sleeps while a match effect freezes it and follows size changes.
    /// </summary>
    public sealed class AIPlayer : BaseAI, IBotStateSwitcher, IPoolable
    {
        public const float MAX_DISTANCE_TO_REACT = 10f;
        private const int JUMP_BAN_MILLISECONDS = 1000;
        private static readonly Vector3 PoolPosition = new(5f, 0f, 0f);
        private static readonly Vector3 RemovedPosition = new(100f, 100f, 0f);

        private sealed class BotSlot { public Transform Transform; }

        /// <summary>The transform of the bot last switched on in this run.</summary>
        public static Transform PlayerTransform
        {
            get => EngineRuntime.CurrentOrNull?.Get<BotSlot>()?.Transform;
            private set => EngineRuntime.Current.GetOrCreate(static () => new BotSlot()).Transform = value;
        }

        public bool _inPool = true;

        private readonly Subscriptions subs = new();
        private readonly Subscriptions debugButtonSubs = new();
        private readonly Action allowJump;
        private readonly Action delayedJump;
        private Dictionary<Type, BaseBotState> _botStatesMap = new();
        private BaseBotState _currentState;
        private bool _delayedJumpPending;
        private Coroutine _buildRoutine;
        private bool _matchStarted;
        private bool _statesInitializing;
        private match_ui.effects.CharacterOverpoweredAnimation[] _eyes = Array.Empty<match_ui.effects.CharacterOverpoweredAnimation>();

        public AIPlayer()
        {
            allowJump = AllowJump;
            delayedJump = DelayedJump;
        }

        public bool IsTakenFromPool { get; set; }
        public BaseBotState CurrentState => _currentState;
        /// <summary>The check on the walk the states leave; made with the states.</summary>
        public OwnGoalGuard Guard { get; private set; }
        private HeaderReflex _headerReflex;
        public bool MatchStarted => _matchStarted;
        public bool StatesBuilt => _statesInitializing;

        // ---- life cycle ----

        protected internal override void Awake()
        {
            if (!_inPool) AISetup();
        }

        protected internal override void Start()
        {
            if (_inPool) return;
            AIFirstFrame();
            ChangeAIPlayerSize();
        }

        protected internal override void OnDestroy()
        {
            debugButtonSubs.Clear();
            if (_inPool) return;
            StopDelayedJump();
            _currentState?.Exit();
            ReleaseStates(_botStatesMap);
            AITeardown();
        }

        protected internal override void OnEnable()
        {
            PlayerTransform = Transform;
            if (!_inPool) return;
            AISetup();
            ChangeAIPlayerSize();
            AddListenerForOverpoweredEyes();
            EventManager<BasicCharacter>.Invoke(ModificatorEvents.SEND_BOT, this);
        }

        protected internal override void OnDisable()
        {
            if (!_inPool) return;
            StopDelayedJump();
            _currentState?.Exit();
            ReleaseStates(_botStatesMap);
            AITeardown();
            RemoveListenerForOverpoweredEyes();
        }

        public void OnTookFromPool()
        {
            GameObject.SetActive(true);
            AIFirstFrame();
            EventManager<BasicCharacter>.Invoke(CreationEvents.AI_CREATION, this);
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, PoolObjectsHolder.CreationState.Created);
        }

        public void OnReturnToPool()
        {
            debugButtonSubs.Clear();
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);
            Transform.Position = PoolPosition;
            _statesInitializing = false;
            ReturnToNormalSize();
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public override void AddListeners()
        {
            base.AddListeners();
            if (subs.IsListening) return;
            // The test build's bot buttons: kept while the bot is switched off, or add bot could never bring it back.
            if (!debug.ReleaseState.IsRelease && !debugButtonSubs.IsListening)
                debugButtonSubs.On(BotControlsEvents.ADD_BOT_BUTTON, AddBot)
                    .On(BotControlsEvents.REMOVE_BOT_BUTTON, RemoveBot);
            subs.On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, OnPlayerHighShot)
                .On(ParameterChangeEvents.CHANGE_PLAYER_SIZE, ChangeAIPlayerSize)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnCountdownFinish)
                .On(GameEvents.GAME_FINISH, MatchFinished)
                .On(ScorePanelEvents.GOAL_LEFT, ChangeBotState)
                .On(GameEvents.DISABLE_OVERPOWER_BOT, DisableOverPowerAnimation)
                .On<bool>(GameEvents.ENABLE_OVERPOWER_BOT, EnableOverPowerAnimation)
                .On<bool>(GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, ChangeMovementPossibility);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            subs.Clear();
        }

        // ---- the state machine ----

        private void OnCountdownFinish()
        {
            OnGameCountdownFinish();
            MatchBegin();
        }

        public void OnGameCountdownFinish()
        {
            if (_buildRoutine != null) StopCoroutine(_buildRoutine);
            _buildRoutine = StartCoroutine(BuildWhenReady());
        }

        private IEnumerator BuildWhenReady()
        {
            while (!TryTakeBall() || _player == null) yield return null;
            InitializeStates();
            _buildRoutine = null;
        }

        private bool TryTakeBall()
        {
            if (_ball == null) _ball = BaseGameManager.Instance?.Ball;
            return _ball != null;
        }

        public void MatchBegin() => _matchStarted = true;

        public void MatchFinished()
        {
            _matchStarted = false;
            StayStill();
        }

        private void InitializeStates()
        {
            Guard = new OwnGoalGuard(this, _ball);
            _headerReflex = new HeaderReflex(this, _ball);
            var map = new Dictionary<Type, BaseBotState>(9);
            Add(map, new BallHuntingState(this, _ball, _player));
            Add(map, new BallPlayingState(this, _ball, _player));
            Add(map, new MatchStartState(this, _ball, _player));
            Add(map, new BotAwaitingState(this, _ball, _player));
            Add(map, new MeleeAttackState(this, _ball, _player));
            Add(map, new MovingForwardState(this, _ball, _player));
            Add(map, new MovingBackwardState(this, _ball, _player));
            Add(map, new IdlingState(this, _ball, _player));
            Add(map, new SleepingState(this, _ball, _player));
            DropRecordsOf(_botStatesMap);
            _currentState?.Exit();
            ReleaseStates(_botStatesMap);
            _botStatesMap = map;
            _currentState = BotSettings.BotDifficulty <= Difficulty.Medium ? map[typeof(BallHuntingState)] : map[typeof(MatchStartState)];
            _currentState.Enter();
            _statesInitializing = true;
        }

        private static void Add(Dictionary<Type, BaseBotState> map, BaseBotState state) => map[state.GetType()] = state;

        // The movement records are shared by the run; the states of an earlier match are gone for good.
        private static void DropRecordsOf(Dictionary<Type, BaseBotState> oldStates)
        {
            Dictionary<BaseBotState, float> records = BaseBotState.LastMovementDirectionTime;
            foreach (BaseBotState state in oldStates.Values) records.Remove(state);
        }

        private static void ReleaseStates(Dictionary<Type, BaseBotState> states)
        {
            foreach (BaseBotState state in states.Values) state.Release();
        }

        public void SwitchState<T>() where T : BaseBotState
        {
            if (!_statesInitializing)
            {
                if (!TryTakeBall() || _player == null) return;
                InitializeStates();
            }
            if (!_botStatesMap.TryGetValue(typeof(T), out BaseBotState next)) return;
            _currentState?.Exit();
            _currentState = next;
            next.Enter();
        }

        public override void LocalUpdate()
        {
            if (!_matchStarted || !_statesInitializing) return;
            base.LocalUpdate();
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager != null && (manager.IsScore || manager.EndMatch)) return;
            _currentState?.Execute();
            // A bot frozen by a match effect stands as it is: nothing steers it.
            if (_currentState is SleepingState) return;
            _headerReflex?.Look(BotSettings.DomeShotTheBallChance);
            Guard?.Guard();
        }

        private void StayStill() => SetHorial(0f, false);

        // ---- match events ----

        public void ChangeBotState()
        {
            if (BotSettings.BotDifficulty < Difficulty.Hard) SwitchState<BotAwaitingState>();
        }

        public void ChangeMovementPossibility(bool canMove)
        {
            if (canMove)
            {
                SwitchState<IdlingState>();
                return;
            }
            if (CombatController != null && CombatController.IsTitan) return;
            if (_botStatesMap.TryGetValue(typeof(BallHuntingState), out BaseBotState hunt)) (hunt as BallHuntingState)?.ForgetBallBehind();
            _currentState?.Exit();
            _currentState = null;
            SwitchState<SleepingState>();
        }

        public void OnPlayerHighShot(BasicCharacter basicCharacter) => OnPlayerShot(BotSettings.JumpOnHighShotChance, basicCharacter);

        /// <summary>Here the draw runs from 0 to 100, so a chance of 0 still answers once in 101.</summary>
        public void OnPlayerShot(int chanceToSuccess, BasicCharacter player)
        {
            if (player == null || player.Type != CharacterType.Player) return;
            Vector3 a = player.Transform.Position, b = Transform.Position;
            float distance = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
            if (distance >= MAX_DISTANCE_TO_REACT) return;
            if (GameRandom.Range(0, 101) > chanceToSuccess) return;
            if (player.Grounded) JumpOnPlayerShot(distance, 0.2f);
            else
            {
                _canJump = false;
                Timer.PlayOnceMilliseconds(allowJump, JUMP_BAN_MILLISECONDS);
            }
        }

        // The delay runs on the millisecond timer with one callback made once, so a jump at a shot allocates nothing.
        public void JumpOnPlayerShot(float distance, float maxDelay)
        {
            StopDelayedJump();
            _delayedJumpPending = true;
            Timer.PlayOnceMilliseconds(delayedJump, (int)MathF.Round(maxDelay / MAX_DISTANCE_TO_REACT * distance * 1000f));
        }

        private void DelayedJump()
        {
            _delayedJumpPending = false;
            ForceJump();
        }

        private void StopDelayedJump()
        {
            if (_delayedJumpPending) Timer.RemoveListener(delayedJump);
            _delayedJumpPending = false;
        }

        public void AllowJump() => _canJump = true;

        // ---- size ----

        public void ChangeAIPlayerSize()
        {
            float s = match.MatchConfig.CharacterStats?.SizeScale ?? 1f;
            Transform.LocalScale = NewAIPlayerSize(s > 0f ? s : 1f);
        }

        public Vector3 NewAIPlayerSize(float playerSize) => new(playerSize, playerSize, playerSize);

        public void ReturnToNormalSize()
        {
            float s = StandardSize;
            Transform.LocalScale = new Vector3(s, s, s);
            RedrawCharacterArc(1f / (s * 2f / 3f), this);
        }

        public void RedrawCharacterArc(float characterEnlargeRatio, BasicCharacter character) =>
            EventManager<List<object>>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, new List<object> { character, characterEnlargeRatio });

        // ---- debug and eyes ----

        public void AddBot()
        {
            PlaceAt(_startPosition);
            GameObject.SetActive(true);
        }

        public void RemoveBot()
        {
            GameObject.SetActive(false);
            CharacterAnimator?.StopCombatAnimation();
            PlaceAt(RemovedPosition);
        }

        public void DisableOverPowerAnimation()
        {
            for (int i = 0; i < _eyes.Length; i++) _eyes[i].StopAnimation(false);
        }

        public void AddListenerForOverpoweredEyes()
        {
            _eyes = GetComponentsInChildren<match_ui.effects.CharacterOverpoweredAnimation>();
            for (int i = 0; i < _eyes.Length; i++) _eyes[i].AddListener();
        }

        public void RemoveListenerForOverpoweredEyes()
        {
            for (int i = 0; i < _eyes.Length; i++) _eyes[i].RemoveListener();
        }
    }
}
