/*
 * Tracks the objects of a match in three ways. PoolObjectsHolder copies creation states from
 * events into run-wide state, BaseGameObjectsHolder keeps the player, bot and ball passed to its
 * setters, and InGameObjectsHolder fills its lists from creation and destroy events. The two that
 * listen subscribe in Awake or in the constructor, so they have to exist before the objects they
 * record are announced.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>Which of the match objects are out of their pools.</summary>
    public sealed class PoolObjectsHolder : Behaviour
    {
        public enum CreationState
        {
            Destroyed = 0,
            Created = 1,
        }

        private sealed class States
        {
            /// <summary>
            /// The enum's zero value is Destroyed, so that is what each state reads until it is
            /// first set.
            /// </summary>
            public CreationState Ball, Player, Ai;
        }

        /// <summary>
        /// The states belong to the engine run and not to this component, so they can be read
        /// without an instance and outlast its destruction.
        /// </summary>
        private static States S => EngineRuntime.Current.GetOrCreate(static () => new States());

        public static CreationState BallState { get => S.Ball; set => S.Ball = value; }
        public static CreationState PlayerState { get => S.Player; set => S.Player = value; }
        public static CreationState AiState { get => S.Ai; set => S.Ai = value; }

        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On<CreationState>(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, OnBall)
                .On<CreationState>(PoolObjectsHolderEvents.POOL_PLAYER_STATE_CHANGE, OnPlayer)
                .On<CreationState>(PoolObjectsHolderEvents.POOL_AI_STATE_CHANGE, OnAi);

        /// <summary>
        /// The handlers are static and would go on running after the component is gone; a rebuilt
        /// scene would then handle each event twice.
        /// </summary>
        protected internal override void OnDestroy() => subs.Clear();

        private static void OnBall(CreationState state) => BallState = state;
        private static void OnPlayer(CreationState state) => PlayerState = state;
        private static void OnAi(CreationState state) => AiState = state;
    }

    /// <summary>The current match's three objects and their physics parts, as the creator made them.</summary>
    public sealed class BaseGameObjectsHolder : Behaviour
    {
        private BasicCharacter _ai;
        private BasicCharacter _player;
        private Ball _ball;
        private Rigidbody2D _rbAI, _rbPlayer, _rbBall;
        private CircleCollider2D _colBall;

        /// <summary>
        /// The physics parts are looked up once, here, so the getters need no component search.
        /// Passing null clears them together with the ball.
        /// </summary>
        public void SetUpBall(Ball ball)
        {
            _ball = ball;
            _rbBall = ball?.Rigidbody;
            _colBall = ball?.GetComponent<CircleCollider2D>();
        }

        public void SetUpPlayer(BasicCharacter player)
        {
            _player = player;
            _rbPlayer = player?.Rigidbody;
        }

        public void SetUpEnemy(BasicCharacter enemy)
        {
            _ai = enemy;
            _rbAI = enemy?.Rigidbody;
        }

        public BasicCharacter GetPlayer() => _player;
        public BasicCharacter GetAIPlayer() => _ai;
        public Ball GetBall() => _ball;
        public Rigidbody2D GetPlayerRigidBody() => _rbPlayer;
        public Rigidbody2D GetAIPlayerRigidBody() => _rbAI;
        /// <summary>
        /// The body is checked on each call, so a caller gets null instead of a destroyed one.
        /// </summary>
        public Rigidbody2D GetBallRigidBody() => _rbBall.IsAlive() ? _rbBall : null;
        public CircleCollider2D GetBallRCollider() => _colBall;
    }

    /// <summary>
    /// The run-wide registry of what exists in a match: characters, goals and balls. It is emptied of characters
    /// and balls at the first end event of every match; goals stay while their objects live.
    /// </summary>
    public sealed class InGameObjectsHolder
    {
        private readonly List<BasicCharacter> _characterList = new();
        private readonly List<Gates> _gateList = new();
        private readonly List<Ball> _allBalls = new();
        private Ball _mainBall;
        private readonly Subscriptions subs = new();

        public InGameObjectsHolder() => AddListeners();

        /// <summary>The registry of the current run, made on first use.</summary>
        public static InGameObjectsHolder Current => EngineRuntime.Current.GetOrCreate(static () => new InGameObjectsHolder());

        /// <summary>
        /// These are the live lists and not copies: a creation or destroy event raised while a
        /// caller loops over one with foreach changes it and makes the loop throw.
        /// </summary>
        public List<BasicCharacter> Characters => _characterList;
        public List<Gates> Gates => _gateList;
        public List<Ball> Balls => _allBalls;
        public Ball MainBall => _mainBall;

        public void AddListeners()
        {
            // Clearing first lets this be called again without a handler running twice for one
            // event.
            subs.Clear();
            subs.On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SaveCharacter)
                .On<BasicCharacter>(CreationEvents.AI_CREATION, SaveCharacter)
                .On<BasicCharacter>(CreationEvents.CHARACTER_DESTROY, RemoveCharacter)
                .On<Ball>(CreationEvents.BALL_CREATION, SaveBalls)
                .On<Ball>(CreationEvents.BALL_DESTROY, DestroyFakeBall)
                .On<Gates>(CreationEvents.GATES_SEND, SaveGates)
                .On(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK, OnBeforeBackBtn);
        }

        public void RemoveListeners() => subs.Clear();

        private void SaveCharacter(BasicCharacter character)
        {
            // A character announced again, for instance on leaving its pool a second time, keeps
            // its single entry.
            if (character != null && !_characterList.Contains(character)) _characterList.Add(character);
        }

        private void RemoveCharacter(BasicCharacter character) => _characterList.Remove(character);

        private void SaveBalls(Ball ball)
        {
            // Balls that died without a BALL_DESTROY event are dropped here, so a dead entry lasts
            // no longer than the next creation.
            _allBalls.RemoveAll(static b => !b.IsAlive());
            _allBalls.Add(ball);
            // A ball with another tag, such as FakeBall, joins the list but leaves the main ball
            // unchanged; among balls tagged Ball the latest wins.
            if (ball != null && ball.GameObject.Tag == TagConstants.BallTags.BALL_TAG) _mainBall = ball;
        }

        /// <summary>
        /// Takes out whichever ball is passed, whatever its tag, and does not touch _mainBall.
        /// </summary>
        private void DestroyFakeBall(Ball ball) => _allBalls.Remove(ball);

        private void SaveGates(Gates gates)
        {
            // The end of a match does not clear this list, so goals of a destroyed scene are
            // weeded out when a new goal reports.
            _gateList.RemoveAll(static g => !g.IsAlive());
            if (gates != null && !_gateList.Contains(gates)) _gateList.Add(gates);
        }

        private void OnBeforeBackBtn()
        {
            // The lists are emptied in place and the subscriptions stay, so the same registry
            // serves the next match.
            _characterList.Clear();
            _allBalls.Clear();
            _mainBall = null;
        }
    }
}
