using System.Numerics;
using data.configs;
using match;
using platform.engine;

namespace bots.states
{
    public enum DistanceToBall
    {
        BotCloser = 0,
        PlayerCloser = 1,
        BotNear = 2,
    }

    /// <summary>
    /// One state of the bot's machine. Each frame of play the current state reads where bot, player and ball are,
    /// sets the bot's walking input and asks the bot for kicks, jumps and punches; the input stays until set again.
    /// </summary>
    public abstract class BaseBotState
    {
        // Shared by every state of every match of the run: a rebuilt machine may drop the old states' entries.
        // Sized for every state of both bots a run may make, so a state's first record in play does not grow it.
        private const int RecordCapacity = 32;
        private sealed class MovementRecords { public readonly Dictionary<BaseBotState, float> Times = new(RecordCapacity); }

        protected readonly BaseAI _baseAI;
        protected readonly BasicCharacter _player;
        protected readonly Ball _ball;
        protected readonly IBotStateSwitcher _stateSwitcher;
        protected readonly DifficultySettings _botSettings;
        protected readonly bool _isBotOnLeftSide;
        protected Vector3 _botDistanceToBall;
        protected DistanceToBall _distanceToBall;

        protected BaseBotState(BaseAI baseAI, Ball ball, BasicCharacter player)
        {
            _baseAI = baseAI;
            _ball = ball;
            _player = player;
            _stateSwitcher = baseAI as IBotStateSwitcher;
            _botSettings = baseAI.BotSettings;
            _isBotOnLeftSide = baseAI.Direction.X > 0f;
            _ = LastMovementDirectionTime;
        }

        internal static Dictionary<BaseBotState, float> LastMovementDirectionTime =>
            EngineRuntime.Current.GetOrCreate(static () => new MovementRecords()).Times;

        public DistanceToBall Distance => _distanceToBall;

        public abstract void Enter();
        public abstract void Execute();
        public abstract void Exit();

        /// <summary>The machine is dropped: whatever the state still listens to is let go.</summary>
        public virtual void Release() { }

        protected static float Now => Time.TimeSinceStart;

        /// <summary>The bot's own-goal check, when the bot is a match bot.</summary>
        protected OwnGoalGuard Guard => (_baseAI as AIPlayer)?.Guard;

        protected Vector3 BotPosition => _baseAI.Transform.Position;
        protected Vector3 BallPosition => _ball.Transform.Position;

        protected void DetermineBotDistanceToBall()
        {
            Vector3 bot = BotPosition, ball = BallPosition, player = _player.Transform.Position;
            _botDistanceToBall = ball - bot;
            Vector3 reference = _baseAI.DirectionVectors != null ? _baseAI.DirectionVectors.Transform.Position : bot;
            if (Vector2.Distance(new Vector2(ball.X, ball.Y), new Vector2(reference.X, reference.Y)) <= _botSettings.BallDetectionDistance)
            {
                _distanceToBall = DistanceToBall.BotNear;
                return;
            }
            float toPlayer = Vector2.Distance(new Vector2(ball.X, ball.Y), new Vector2(player.X, player.Y));
            float toBot = Vector2.Distance(new Vector2(ball.X, ball.Y), new Vector2(bot.X, bot.Y));
            _distanceToBall = toPlayer < toBot ? DistanceToBall.PlayerCloser : DistanceToBall.BotCloser;
        }

        protected bool IsStunned() => _baseAI.CombatController != null && _baseAI.CombatController.Immune;

        protected void MoveRight()
        {
            if (_baseAI.IsBlocked) return;
            _baseAI.SetHorial(1f, !_isBotOnLeftSide);
        }

        protected void MoveLeft()
        {
            if (_baseAI.IsBlocked) return;
            _baseAI.SetHorial(-1f, !_isBotOnLeftSide);
        }

        protected void StayIdle() => _baseAI.SetHorial(0f, false);

        /// <summary>A step towards the opponent's half.</summary>
        protected void StepForward()
        {
            if (_isBotOnLeftSide) MoveRight();
            else MoveLeft();
        }

        /// <summary>A step towards the bot's own goal.</summary>
        protected void StepBack()
        {
            if (_isBotOnLeftSide) MoveLeft();
            else MoveRight();
        }

        /// <summary>The bot stands past its back line, before its own goal line.</summary>
        protected bool IsPastBackLine()
        {
            float botX = BotPosition.X;
            return _isBotOnLeftSide ? botX < -OwnGoalGuard.BackLineX : botX > OwnGoalGuard.BackLineX;
        }

        /// <summary>The movement gate: open without a record or once <c>MovementDelay</c> has passed, and then it stores now.</summary>
        protected bool IsMovementStateRecentlyUsed(BaseBotState state)
        {
            Dictionary<BaseBotState, float> records = LastMovementDirectionTime;
            float now = Now;
            if (records.TryGetValue(state, out float last) && now < last + _botSettings.MovementDelay) return false;
            records[state] = now;
            return true;
        }

        protected static void WriteInDictionary(BaseBotState state) => LastMovementDirectionTime[state] = Now;

        /// <summary>A whole-percentage roll from 1 to 100.</summary>
        protected static int Roll() => GameRandom.Range(1, 101);

        protected void SwitchTo<T>() where T : BaseBotState => _stateSwitcher?.SwitchState<T>();
    }
}
