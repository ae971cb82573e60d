/*
 * Keeps the match's characters and ball with their physics parts, looked up once at registration
 * so that BaseGameManager need not search for them at each freeze or restart. Registering null
 * clears an object and its parts together.
 */
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>The current match's three objects and their physics parts, as the creator made them.</summary>
    public sealed class BaseGameObjectsHolder : Behaviour
    {
        private BasicCharacter _ai;
        private BasicCharacter _player;
        private Ball _ball;
        private Rigidbody2D _rbAI, _rbPlayer, _rbBall;
        private CircleCollider2D _colBall;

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
        /// A body that is no longer alive is given out as null, so the null checks in FreezeGame,
        /// SetBallDefault and CheckValuesForBreak also cover a destroyed ball.
        /// </summary>
        public Rigidbody2D GetBallRigidBody() => _rbBall.IsAlive() ? _rbBall : null;
        public CircleCollider2D GetBallRCollider() => _colBall;
    }
}
