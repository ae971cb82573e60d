using System.Collections;
using System.Numerics;
using boosts;
using core.coroutines;
using match;
using platform.engine;

namespace bots
{
    /// <summary>
    /// Watches the match for the moments one boost of the bot helps it, and fires it. The spell controller arms
    /// and disarms every deck together; a deck never decides cooldowns. The geometry is written for a bot whose
    /// own gate is the right-hand one; the tests on its facing flip for a bot facing right.
    /// </summary>
    public abstract class BaseBoostConditionsDeck
    {
        protected readonly BasicCharacter _bot;
        protected readonly BasicCharacter _player;
        protected readonly Ball _ball;
        protected readonly BasicSpell _basicSpell;
        protected readonly IBoostConditionsDeckRegulator _deckRegulator;
        /// <summary>The target point of the bot's own gate (G).</summary>
        protected readonly Vector2 _gateCrossbar;
        protected internal Coroutine _delayedExecutionRoutine;

        protected BaseBoostConditionsDeck(BasicCharacter bot, BasicSpell boost)
        {
            _bot = bot;
            _basicSpell = boost;
            _deckRegulator = bot != null ? bot.MagicSpellController : null;
            BaseGameManager manager = BaseGameManager.Instance;
            _player = manager != null ? manager.Player : null;
            _ball = manager != null ? manager.Ball : null;
            _gateCrossbar = FindClosestGateEdge(manager, static g => g.Target);
        }

        public BasicSpell Spell => _basicSpell;

        public abstract void ExecuteBoost();
        public abstract bool ShouldTrackConditions();
        public abstract void SubscribeOnEvents();
        public abstract void TrackConditions();
        public abstract void UnSubscribeFromEvents();

        /// <summary>
        /// A point of one gate: the right-hand one's when it lies to the right of the other (a signed comparison,
        /// so in every match it is the bot's own gate), else the left-hand one's.
        /// </summary>
        protected Vector2 FindClosestGateEdge(BaseGameManager manager, Func<Gates, Transform> point)
        {
            Transform left = manager?.LeftGate != null ? point(manager.LeftGate) : null;
            Transform right = manager?.RightGate != null ? point(manager.RightGate) : null;
            if (left == null || right == null) return Flat(right ?? left);
            float botX = BotPosition.X;
            return Flat(botX - right.Position.X < botX - left.Position.X ? right : left);
        }

        protected static Vector2 Flat(Transform t) => t != null ? new Vector2(t.Position.X, t.Position.Y) : Vector2.Zero;

        protected static Vector2 Position(BasicCharacter c) => c != null ? new Vector2(c.Transform.Position.X, c.Transform.Position.Y) : Vector2.Zero;

        /// <summary>Where a character is measured from: its reference-point holder.</summary>
        protected static Vector2 ReferencePoint(BasicCharacter c) =>
            c?.DirectionVectors != null ? Flat(c.DirectionVectors.Transform) : Position(c);

        protected Vector2 BotPosition => Position(_bot);
        protected Vector2 PlayerPosition => Position(_player);
        protected Vector2 BallPosition => _ball != null ? new Vector2(_ball.Transform.Position.X, _ball.Transform.Position.Y) : Vector2.Zero;
        protected Vector2 Predicted => _ball != null ? _ball.PredictedPosition : Vector2.Zero;
        protected bool BotFacesLeft => _bot == null || _bot.Direction.X < 0f;

        protected bool BotExists => _bot.IsAlive();
        protected bool BotAndBallExist => _bot.IsAlive() && _ball.IsAlive();
        protected bool BotAndPlayerExist => _bot.IsAlive() && _player.IsAlive();

        /// <summary>One chance in four, as a draw of 0 to 3 that comes out 3.</summary>
        protected static bool OneInFour() => GameRandom.Range(0, 4) == 3;

        /// <summary>
        /// The ball flies into the bot's gate just under the crossbar. The last test compares the bot's x with the
        /// ball's size factor; it is kept as the deck has always made it.
        /// </summary>
        protected bool BallFliesInCrossBar()
        {
            Vector2 p = Predicted;
            Vector2 g = _gateCrossbar;
            if (p.X <= 0f) return false;
            if (Vector2.Distance(BallPosition, ReferencePoint(_bot)) < 1f) return false;
            if (p.X < g.X + 1f) return false;
            if (p.Y < g.Y - 2f || p.Y > g.Y) return false;
            float scaleX = _ball != null ? _ball.Transform.LossyScale.X : 1f;
            return BotFacesLeft ? BotPosition.X <= scaleX : BotPosition.X >= scaleX;
        }

        /// <summary>The player stands at his gate and the ball flies into it low.</summary>
        protected bool PlayerDefendingGates()
        {
            Vector2 p = Predicted;
            Vector2 g = _gateCrossbar;
            if (Vector2.Distance(ReferencePoint(_player), -g) > 5f) return false;
            if (p.Y < g.Y - 3f || p.Y > g.Y) return false;
            return p.X <= -g.X;
        }

        /// <summary>The player is up at the bot's gate while the ball is in play on his side of it.</summary>
        protected bool PlayerOffendingBotGates()
        {
            Vector2 p = Predicted;
            Vector2 g = _gateCrossbar;
            if (Vector2.Distance(ReferencePoint(_player), g) > 10f) return false;
            if (PlayerPosition.X < 0f) return false;
            return p.Y <= g.Y && p.X >= -g.X;
        }

        /// <summary>Waits, asks the condition again and fires; the newest such firing can be stopped.</summary>
        protected void StartDelayedExecution(WaitForSeconds wait, Func<bool> condition) =>
            _delayedExecutionRoutine = CoroutineHandler.StartRoutine(DelayedExecution(wait, condition));

        protected void StopDelayedExecution()
        {
            if (_delayedExecutionRoutine == null) return;
            CoroutineHandler.StopRoutine(_delayedExecutionRoutine);
            _delayedExecutionRoutine = null;
        }

        private IEnumerator DelayedExecution(WaitForSeconds wait, Func<bool> condition)
        {
            yield return wait;
            // The match may be over by now: the condition asks for the objects it needs again.
            if (condition == null || condition()) ExecuteBoost();
        }
    }
}
