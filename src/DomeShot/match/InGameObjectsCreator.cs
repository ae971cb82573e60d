using configs.Constants;
using bots;
using core.eventsystem;
using core.pool;
using platform.engine;
using platform.physics;
using System.Numerics;

namespace match
{
    /// <summary>Makes the player's character, the bot and the ball of a match and puts them at their points.</summary>
    public sealed class InGameObjectsCreator : Behaviour
    {
        public Transform _ballSpawn, _leftSpawn, _rightSpawn, _environment;
        /// <summary>The match ball's template, for the balls made new rather than taken from the pool.</summary>
        public Prefab _ballTemplate;
        public bool _playerSide;

        /// <summary>
        /// The match ball at its spawn. Until the boost store's tutorial is done every match gets a ball made new,
        /// and the pool's ball state reads Destroyed: the ball boosts take no ball until one is created.
        /// </summary>
        public Ball CreateBall()
        {
            Ball ball = GameStateChecker.IsBeforeStoreTutorialCompleted && _ballTemplate != null ? MakeNewBall() : PoolManager.Instance?.GetFromPool<Ball>();
            if (ball == null) return null;
            ball.Transform.SetParent(_environment, true);
            ball.Transform.Position = _ballSpawn.Position;
            ball.Transform.LocalRotation = 0f;
            ball.Transform.LocalScale = Vector3.One;
            Rigidbody2D rb = ball.Rigidbody;
            if (rb != null)
            {
                rb.Position = new Vector2(_ballSpawn.Position.X, _ballSpawn.Position.Y);
                rb.Velocity = Vector2.Zero;
                rb.AngularVelocity = 0f;
            }
            ball.ForgetTravel();
            // The pool announces its balls to the match modifiers; a new one is announced here.
            if (!ball.IsTakenFromPool) EventManager<Ball>.Invoke(GameEvents.SEND_BALL, ball);
            EventManager<Ball>.Invoke(CreationEvents.BALL_CREATION, ball);
            return ball;
        }

        private Ball MakeNewBall()
        {
            EventManager<PoolObjectsHolder.CreationState>.Invoke(PoolObjectsHolderEvents.POOL_BALL_STATE_CHANGE, PoolObjectsHolder.CreationState.Destroyed);
            Ball ball = GameObject.Instantiate(_ballTemplate, _environment).GetComponent<Ball>();
            if (ball == null) return null;
            ball.MadeNew = true;
            return ball;
        }

        public BasicCharacter CreatePlayer()
        {
            Player player = PoolManager.Instance?.GetFromPool<Player>();
            if (player == null) return null;
            Place(player, !_playerSide);
            EventManager<BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, player);
            EventManager<Player>.Invoke(CreationEvents.PLAYER_IN_MATCH_CREATION, player);
            return player;
        }

        public BasicCharacter CreateAI()
        {
            AIPlayer ai = PoolManager.Instance?.GetFromPool<AIPlayer>();
            if (ai == null) return null;
            Place(ai, _playerSide);
            return ai;
        }

        private void Place(BasicCharacter character, bool left)
        {
            character.Transform.SetParent(_environment, true);
            Transform spawn = left ? _leftSpawn : _rightSpawn;
            character.Transform.LocalEulerAngles = left ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
            character.PlaceAt(spawn.Position);
            character.RefreshFacing();
            (character as bots.BaseAI)?.RememberStartPosition();
        }
    }
}
