/*
 * Runs a match on one shown countdown clock and a few flags that its coroutines and event handlers
 * share. Awake and Start take the configured length and announce the game, and OnEnable subscribes
 * the handlers that respawn the ball, set the side and deal with departures. BeginMatch then ticks
 * the clock to zero, raises the finishing events in order, tries to save the result and sets the
 * end flag. ContinueMatch runs beside it after a goal: it waits, puts the ball and characters back
 * and pushes the ball. The characters and the ball are reached through BaseGameObjectsHolder, so
 * they must be registered there first.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using match_ui;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>
    /// The match manager: the side the player plays on, the two goal counters, the match objects, the clock, the
    /// pause after a goal and the push that restarts play, freezing, ball respawns and the hand-over of the result.
    /// Others read its properties; it talks back only through events.
    /// </summary>
    public class BaseGameManager : Behaviour
    {
        public const float BALL_BOUNCING_KOEF = 0.41f;

        private static readonly WaitForEndOfFrame EndOfFrame = new();

        public UIManager _uiManager;
        public Transform _ballSpawn, _leftSpawn, _rightSpawn, _environment;
        public Gates _leftGate, _rightGate;
        public bool _playerSide;
        public float _pauseAfterGoal = 2f;
        public int _fewSecondBeforeEndMatch = 10;
        public BaseGameObjectsHolder _baseGameObjectsHolder;
        public InGameObjectsCreator _inGameObjectsCreator;
        public bool _isTraining;

        /// <summary>
        /// Three values drive the clock: the full shown length, the shown seconds left, and the
        /// real seconds the whole match should take. BeginMatch divides the third by the first to
        /// get the length of one tick, so the first must not be zero while the clock runs.
        /// </summary>
        protected float _fakeTimeSave;
        protected float _fakeTime;
        protected float _realTime;
        protected int _goalsLeftNum, _goalsRightNum;
        protected bool _isEndMatch;
        protected bool _isMatchActive;
        protected bool _isCreateAI, _isCreatePlayer;
        protected Coroutine _beginMatchRoutine, _gameLoopRoutine, _fatalityRoutine, _finishMatchRoutine, _waitAfterGoalRoutine;
        protected IEnumerator _whistleSecondsRoutine;
        protected Coroutine _whistleSecondsHandle;
        protected readonly InGameActionsInvoker _actionsInvoker = new();
        protected MathDataSaver _mathDataSaver;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// A holder class of its own gives the run's store a type to file the manager under, so the
        /// reference can be replaced or emptied without removing the entry.
        /// </summary>
        private sealed class ManagerSlot { public BaseGameManager Manager; }

        /// <summary>The manager of the match scene of this run; null while none is up (or outside a run).</summary>
        public static BaseGameManager Instance
        {
            // Reading creates nothing and gives null outside a run, while setting needs a current
            // run and makes the slot on first use.
            get => EngineRuntime.CurrentOrNull?.Get<ManagerSlot>()?.Manager;
            private set => EngineRuntime.Current.GetOrCreate(static () => new ManagerSlot()).Manager = value;
        }

        public int UsedSuperKicksCount { get; protected set; }
        public bool IsScore { get; set; }
        public bool Waiting { get; set; }
        public bool IsMatchEarlyFinish { get; protected set; }
        public bool RageBallGatesBoostModEnabled { get; private set; }
        public int SecondAfterWhistle { get; protected set; }

        public BasicCharacter Player => _baseGameObjectsHolder?.GetPlayer();
        public BasicCharacter AiPlayer => _baseGameObjectsHolder?.GetAIPlayer();
        public Ball Ball => _baseGameObjectsHolder?.GetBall();
        public bool PlayerSide => _playerSide;
        /// <summary>
        /// The side flag picks the counter: true means the player owns the right one, false the
        /// left one. With 2 on the left, 1 on the right and the flag false, PlayerScore is 2 and
        /// EnemyScore 1. Changing the flag during a match swaps the two readings without moving any
        /// goals.
        /// </summary>
        public int PlayerScore { get => _playerSide ? _goalsRightNum : _goalsLeftNum; set { if (_playerSide) _goalsRightNum = value; else _goalsLeftNum = value; } }
        public int EnemyScore { get => _playerSide ? _goalsLeftNum : _goalsRightNum; set { if (_playerSide) _goalsLeftNum = value; else _goalsRightNum = value; } }
        public int NumGoalsLeft { get => _goalsLeftNum; set => _goalsLeftNum = value; }
        public int NumGoalsRight { get => _goalsRightNum; set => _goalsRightNum = value; }
        public bool EndMatch => _isEndMatch;
        public bool IsMatchActive => _isMatchActive;
        /// <summary>
        /// Cuts off the fraction of the countdown value, so the number falls as the match goes on:
        /// it starts at the match length and drops by one with each tick.
        /// </summary>
        public int TimeHasPassed => (int)_fakeTime;
        public float ShownTime => _fakeTime;
        /// <summary>
        /// Halves round to the even neighbour, so 44.5 reads as 44 and 45.5 as 46.
        /// </summary>
        public int RealMatchTime { get => (int)MathF.Round(_realTime, MidpointRounding.ToEven); set => _realTime = value; }
        public OldMatchData OldMatchData => _mathDataSaver?.OldMatchData;
        public MathDataSaver MathDataSaver => _mathDataSaver;
        /// <summary>
        /// False until the save data is ready, so early callers are not told that a tutorial is
        /// running.
        /// </summary>
        public bool IsTutorial => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Store) != 1;
        public bool IsTraining => _isTraining;
        public Gates LeftGate => _leftGate;
        public Gates RightGate => _rightGate;
        public UIManager UIManager => _uiManager;
        public Transform BallSpawn => _ballSpawn;
        public Transform RightSpawn => _rightSpawn;
        public bool IsCreateAI => _isCreateAI;
        public bool IsCreatePlayer => _isCreatePlayer;

        protected internal override void Awake()
        {
            Instance = this;
            _fakeTimeSave = GetMatchTime();
            _mathDataSaver = new MathDataSaver();
        }

        protected internal override void Start()
        {
            // The clock is set before the announcement, so listeners that read ShownTime already
            // find the full length. The real length is taken after both events and replaces
            // whatever a listener set meanwhile.
            _fakeTime = GetMatchTime();
            EventManager.Invoke(GameEvents.GAME_INITIALIZED);
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, _fakeTime);
            _realTime = MathF.Round(GetMatchTime(), MidpointRounding.ToEven);
        }

        protected internal override void OnDestroy()
        {
            RemoveListeners();
            // Another manager may have taken the slot already, and its entry must survive this
            // one's destruction.
            if (Instance == this) Instance = null;
        }

        protected internal override void OnEnable() => AddListeners();
        protected internal override void OnDisable() => RemoveListeners();

        public virtual void AddListeners()
        {
            // OnEnable can come more than once and derived classes can call this too; without the
            // check each handler would be added again and run twice per event.
            if (subs.IsListening) return;
            subs.On<EnvironmentRatios>(ParameterChangeEvents.CHANGE_GAME_LENGTH, OnGameLengthChange)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, ParentPlayerToEnvironment)
                .On<GameObject>(BallManipulationEvents.RESPAWN_BALL, RespawnBall)
                .On<GameObject>(BallManipulationEvents.RESPAWN_BALL_ON_POSITION, RespawnBallOnPosition)
                .On<RespawnData>(BallManipulationEvents.RESPAWN_BALL_TO_POSITION, RespawnBallToPosition)
                .On<Ball>(CreationEvents.BALL_CREATION, SaveMultiplayerBall)
                .On(BackButtonEvents.MATCH_END_EVENT, OnBackButtonEvent)
                .On(ClassEvents.OPPONENT_LEAVE_MATCH, OnOpponentLeave)
                .On(GameEvents.GAME_FINISH, SetPlayerSide)
                .On(GameEvents.GAME_INITIALIZED, SetPlayerSide)
                .On(GameEvents.ON_MATCH_FINISH_EARLY, SaveLeaveMatch)
                .On<bool>(ModificatorEvents.ENABLE_RAGE_BALL_GATES_BOOST, ChangeEnlargeGatesModifier);
        }

        public virtual void RemoveListeners() => subs.Clear();

        public float GetMatchTime()
        {
            // The tutorial scene has a length of its own; any other scene, or no active scene,
            // gets the ordinary one.
            EnvironmentRatios ratios = MatchConfig.EnvironmentRatios;
            return SceneManager.ActiveScene?.Name == SceneNames.GAME_TUTORIAL ? ratios.TutorialGameLength : ratios.GameLength;
        }

        public void SetRealTime(int value) => _realTime = value;

        /// <summary>
        /// The lobby and the match share one scene, so this manager outlives a match: each match takes the configured
        /// length anew, as the clock's first value and as its real duration.
        /// </summary>
        protected void TakeConfiguredMatchLength()
        {
            _fakeTimeSave = GetMatchTime();
            _fakeTime = _fakeTimeSave;
            _realTime = MathF.Round(_fakeTimeSave, MidpointRounding.ToEven);
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, _fakeTime);
        }

        private void OnGameLengthChange(EnvironmentRatios ratios)
        {
            // Only the real duration changes, not the shown clock. BeginMatch works out the tick
            // anew each second, so a running match speeds up or slows down from its next tick.
            if (ratios != null) _realTime = MathF.Round(ratios.GameLength, MidpointRounding.ToEven);
        }

        private void ParentPlayerToEnvironment(BasicCharacter character)
        {
            if (character != null && _environment != null) character.Transform.SetParent(_environment, true);
        }

        // Kept as soon as it is announced: whoever hears the announcement after us (the accurate-shot deck built on
        // it) reads this match's ball from the manager, not the last match's or none.
        private void SaveMultiplayerBall(Ball ball)
        {
            if (ball == null) return;
            _baseGameObjectsHolder?.SetUpBall(ball);
            if (_environment != null) ball.Transform.SetParent(_environment, true);
        }

        public virtual void Init() { }

        /// <summary>
        /// Blocks or releases both characters and the ball. A character is touched only when its
        /// pool state says it is created and the holder has it, and its walking axis is zeroed in
        /// both directions, so nobody resumes an old walk on release.
        /// </summary>
        public virtual void FreezeGame(bool freeze)
        {
            if (PoolObjectsHolder.AiState == PoolObjectsHolder.CreationState.Created && AiPlayer != null)
            {
                AiPlayer.IsBlocked = freeze;
                AiPlayer.SetHorial(0f, false);
            }
            if (PoolObjectsHolder.PlayerState == PoolObjectsHolder.CreationState.Created && Player != null)
            {
                Player.IsBlocked = freeze;
                Player.SetHorial(0f, false);
            }
            Rigidbody2D rb = _baseGameObjectsHolder?.GetBallRigidBody();
            // Without a live ball body the method ends here, and FREEZE_FAKE_BALL is not raised
            // either.
            if (rb == null) return;
            CircleCollider2D col = _baseGameObjectsHolder.GetBallRCollider();
            if (col != null) col.Enabled = !freeze;
            rb.IsKinematic = freeze;
            // Speed is cleared on release as well as on freezing, so the ball starts again from
            // rest and needs a new push to move.
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            EventManager<bool>.Invoke(ModificatorEvents.FREEZE_FAKE_BALL, freeze);
        }

        public void ContinueMatch(bool ballSpawnDelta)
        {
            // An override may return null to skip the pause; the stored handle then stays as it
            // was.
            IEnumerator routine = WaitAfterGoalRoutine(ballSpawnDelta);
            if (routine != null) _waitAfterGoalRoutine = StartCoroutine(routine);
        }

        public void OnUseSuperKicksInMatch() => UsedSuperKicksCount++;

        public virtual IEnumerator WaitAfterGoalRoutine(bool ballSpawnDelta) => BaseWaitAfterGoal(ballSpawnDelta);

        /// <summary>
        /// The pause after a goal and the restart, kept apart from the virtual method so that
        /// derived classes can reuse it inside their own routine. Waiting goes up at once, but it
        /// is the match clock, not this routine, that lowers it.
        /// </summary>
        protected IEnumerator BaseWaitAfterGoal(bool ballSpawnDelta)
        {
            Waiting = true;
            yield return new WaitForSeconds(_pauseAfterGoal);
            // These callbacks run even if the match ended during the pause, and they still see
            // IsScore raised when it was set for the goal.
            _actionsInvoker.CallActionsWaitAfterGoalRoutine();
            IsScore = false;
            // A match that ended during the pause keeps its ball and characters where they are.
            if (_isEndMatch) yield break;
            // Null stands for the current ball, and false sends it to the ball spawn.
            SetBallDefault(null, false);
            Vector3 left = _leftSpawn != null ? _leftSpawn.Position : new Vector3(-4.5f, 0f, 0f);
            Vector3 right = _rightSpawn != null ? _rightSpawn.Position : new Vector3(4.5f, 0f, 0f);
            if (PoolObjectsHolder.PlayerState == PoolObjectsHolder.CreationState.Created && Player != null)
                Player.PlaceAt(_playerSide ? right : left);
            // The player goes to the side given by the flag and the bot to the opposite one. In
            // training the bot is left where it stands.
            if (PoolObjectsHolder.AiState == PoolObjectsHolder.CreationState.Created && AiPlayer != null && !_isTraining)
                AiPlayer.PlaceAt(_playerSide ? left : right);
            // With no ball body there is nothing to push, and in training the ball stays at rest;
            // the callbacks after the pause are skipped in both cases.
            if (CheckValuesForBreak()) yield break;
            _actionsInvoker.CallActionAfterWaitGoal();
            float m = MatchConfig.BallBounds.MinForce;
            // The flag chooses the direction: true pushes right, false left. With a MinForce of
            // 100 the push is 41 sideways and 4.1 upwards, since the upward part is a tenth of the
            // other.
            float d = ballSpawnDelta ? 1f : -1f;
            _baseGameObjectsHolder.GetBallRigidBody().AddForce(new Vector2(d * BALL_BOUNCING_KOEF * m, 0.1f * BALL_BOUNCING_KOEF * m));
        }

        public bool CheckValuesForBreak() => _baseGameObjectsHolder?.GetBallRigidBody() == null || _isTraining;

        /// <summary>
        /// The base version ends at once; it is there for derived classes to override.
        /// </summary>
        public virtual IEnumerator FinishMatch() { yield break; }

        // The match clock's wait, given the length of each of its seconds anew.
        private readonly WaitForSeconds _clockTick = new(0f);
        public const int FIRST_MATCH_BEGIN_STEP = 22;
        private static readonly int[] MatchBeginSteps = { FIRST_MATCH_BEGIN_STEP, 32 };

        /// <summary>
        /// Does not set the clock itself: Start or TakeConfiguredMatchLength must have done so,
        /// because a clock at zero goes straight to the finishing events.
        /// </summary>
        public IEnumerator BeginMatch()
        {
            UsedSuperKicksCount = 0;
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 1)
                flow.MatchModes.Tutorial?.SetAnalyticPoint(FIRST_MATCH_BEGIN_STEP);
            flow.MatchModes.Tutorial?.CheckTutorialSteps(MatchBeginSteps);
            // Training holds the clock still and looks at the flag once a second, so the countdown
            // begins only after the flag is lowered.
            while (_isTraining)
            {
                _clockTick.Reuse(1f);
                yield return _clockTick;
            }
            while (_fakeTime > 0f)
            {
                // One shown second lasts the real length divided by the shown one: 45 real seconds
                // for 90 shown make ticks of half a second.
                _clockTick.Reuse(_realTime / _fakeTimeSave);
                yield return _clockTick;
                _fakeTime -= 1f;
                EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, _fakeTime);
                // Raised on each tick under the limit, not once, so listeners must bear repeats.
                // With the limit at 10 and a whole-numbered clock, it first comes at 9 and last at
                // 0.
                if (_fakeTime < _fewSecondBeforeEndMatch) EventManager.Invoke(GameEvents.FEW_SECOND_BEFORE_END_MATCH);
                // Ends the waiting state on the next tick after a goal, which may come before the
                // goal pause itself is over.
                Waiting = false;
            }
            // Each finishing event is raised at the end of a later frame than the one before, so
            // what listeners do for one is in place before the next.
            yield return EndOfFrame;
            EventManager<bool>.Invoke(GameEvents.GAME_TIMER_FINISH, false);
            yield return EndOfFrame;
            EventManager<bool>.Invoke(GameEvents.RETURN_ITEMS_ON_FINISH_GAME, false);
            yield return EndOfFrame;
            EventManager<bool>.Invoke(GameEvents.GAME_FINISH_LATE, false);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, false);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, false);
            OldMatchData.IsDataSaved = false;
            flow.PlayedMatchCount.CountAtWhistle();
            TrySaveMathDataAfterMatch();
            // Set last, so code that polls EndMatch sees true only after the finishing events and
            // the save attempt.
            _isEndMatch = true;
        }

        /// <summary>
        /// An order, not a question: it empties the clock and marks the match as ended. The loop in
        /// BeginMatch notices only when its current tick is over, and then goes on to the finishing
        /// events.
        /// </summary>
        public void IsEndMatch()
        {
            _fakeTime = 0f;
            _isEndMatch = true;
        }

        /// <summary>
        /// Saves at the whistle once the Glory Road tutorial is complete.
        /// TrySaveMathDataAfterDebriefing tests the opposite, so for one state of that tutorial
        /// only one of the two can save.
        /// </summary>
        public void TrySaveMathDataAfterMatch()
        {
            if (GameStateChecker.GloryRoadTutorialCompleted) _mathDataSaver.SaveMathData(PlayerScore, EnemyScore, false);
        }

        /// <summary>
        /// Takes the scores from the caller instead of the counters, and saves nothing for a match
        /// that was finished early.
        /// </summary>
        public void TrySaveMathDataAfterDebriefing(int playerScore, int enemyScore)
        {
            if (!GameStateChecker.GloryRoadTutorialCompleted && !IsMatchEarlyFinish) _mathDataSaver.SaveMathData(playerScore, enemyScore, false);
        }

        /// <summary>
        /// Leaving counts as a 0:1 defeat whatever the counters show, so a player in the lead
        /// cannot keep a win by quitting.
        /// </summary>
        public void SaveLeaveMatch()
        {
            if (!GameStateChecker.GloryRoadTutorialCompleted) return;
            leave.EarlyLeaveReport.Send(leave.EarlyLeaveKind.LeaveMatchDefault);
            _mathDataSaver.SaveMathData(0, 1, true);
        }

        private void SetPlayerSide()
        {
            // Outside the tutorial scene the player owns the left side; in the tutorial the value
            // set on the component is kept.
            if (SceneManager.ActiveScene?.Name != SceneNames.GAME_TUTORIAL) _playerSide = false;
        }

        /// <summary>
        /// Brings a ball to rest, upright and under physics again. Despite its name, a true second
        /// argument means that the ball stays where it is, and false moves it to the spawn. Returns
        /// the ball's object, or the argument unchanged when no body is found, which may be null.
        /// </summary>
        public GameObject SetBallDefault(GameObject ballObject, bool isDefaultPosition)
        {
            Rigidbody2D rb = ballObject == null ? _baseGameObjectsHolder?.GetBallRigidBody() : ballObject.GetComponent<Rigidbody2D>();
            if (rb == null) return ballObject;
            GameObject go = rb.GameObject;
            if (_environment != null) go.Transform.SetParent(_environment, true);
            go.Transform.LocalRotation = 0f;
            rb.Rotation = 0f;
            rb.AngularVelocity = 0f;
            if (!isDefaultPosition && _ballSpawn != null)
            {
                // The transform and the body each hold a position, so both are written to keep the
                // picture and the physics in one place.
                go.Transform.Position = _ballSpawn.Position;
                rb.Position = new Vector2(_ballSpawn.Position.X, _ballSpawn.Position.Y);
            }
            // Releases a ball that FreezeGame had made kinematic; otherwise the push after a goal
            // would not move it.
            rb.IsKinematic = false;
            rb.Velocity = Vector2.Zero;
            go.GetComponent<Ball>()?.ForgetTravel();
            return go;
        }

        /// <summary>
        /// Needs a ball that is not null, but works for one without a body. It leaves speed and
        /// rotation alone, so callers that want the ball at rest use SetBallDefault first.
        /// </summary>
        public void SetBallPosition(GameObject ball, Vector3 position)
        {
            ball.Transform.Position = position;
            Rigidbody2D rb = ball.GetComponent<Rigidbody2D>();
            if (rb != null) rb.Position = new Vector2(position.X, position.Y);
            ball.GetComponent<Ball>()?.ForgetTravel();
        }

        private void RespawnBall(GameObject ball) => SetBallDefault(ball, false);
        private void RespawnBallOnPosition(GameObject ball) => SetBallDefault(ball, true);

        private void RespawnBallToPosition(RespawnData data)
        {
            if (data?.Ball == null) return;
            // True skips the move to the spawn, because the requested position is written straight
            // after.
            GameObject go = SetBallDefault(data.Ball.GameObject, true);
            if (go != null) SetBallPosition(go, data.BallPosition);
        }

        private void ChangeEnlargeGatesModifier(bool value) => RageBallGatesBoostModEnabled = value;

        /// <summary>
        /// Tries to save the current score, marks the match as over and inactive, and winds the
        /// clock back to full. It stops no coroutines; that is the work of StopCoroutines.
        /// </summary>
        protected virtual void OnOpponentLeave()
        {
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, _fakeTimeSave);
            TrySaveMathDataAfterMatch();
            IsScore = false;
            _isEndMatch = true;
            _fakeTime = _fakeTimeSave;
            _isMatchActive = false;
        }

        public virtual void OnBackButtonEvent() => BaseOnBackButtonEvent();

        /// <summary>
        /// Unlike an opponent's departure, this saves nothing and lowers the end flag, leaving the
        /// manager ready for another match.
        /// </summary>
        protected void BaseOnBackButtonEvent()
        {
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, _fakeTimeSave);
            IsScore = false;
            _isEndMatch = false;
            _fakeTime = _fakeTimeSave;
        }

        public void StopCoroutines()
        {
            if (_beginMatchRoutine != null) StopCoroutine(_beginMatchRoutine);
            if (_gameLoopRoutine != null) StopCoroutine(_gameLoopRoutine);
            if (_fatalityRoutine != null) StopCoroutine(_fatalityRoutine);
            if (_waitAfterGoalRoutine != null)
            {
                // A pause cut short never reaches its own clean-up, so the resume event and both
                // flags are dealt with here; otherwise the match would stay in its after-goal
                // state.
                StopCoroutine(_waitAfterGoalRoutine);
                EventManager<bool>.Invoke(GameEvents.RESUME_AFTER_GOAL, true);
                IsScore = false;
                Waiting = false;
            }
            if (_finishMatchRoutine != null) StopCoroutine(_finishMatchRoutine);
            if (_whistleSecondsHandle != null) StopCoroutine(_whistleSecondsHandle);
        }

        protected void CreateBall() => _baseGameObjectsHolder.SetUpBall(_inGameObjectsCreator.CreateBall());

        protected BasicCharacter CreatePlayer()
        {
            BasicCharacter player = _inGameObjectsCreator.CreatePlayer();
            _baseGameObjectsHolder.SetUpPlayer(player);
            // Tells whether the creator really delivered a character; on null the holder is
            // emptied too, so Player and this flag agree.
            _isCreatePlayer = player != null;
            return player;
        }

        protected void CreateAI()
        {
            BasicCharacter ai = _inGameObjectsCreator.CreateAI();
            _baseGameObjectsHolder.SetUpEnemy(ai);
            _isCreateAI = ai != null;
        }
    }
}
