/*
 * Keeps a damaging shell on the match ball from the moment it is taken from the pool until its
 * lifetime ends or an event sends it back. OnTookFromPool finds the ball and starts the lifetime
 * coroutine, and the caller then names the owner through SetCharacterStatus, which picks the tag
 * to hurt. Trigger enter and exit start and stop a second coroutine that raises the damage events.
 * Both coroutine handles are shared state: each path out of the pool stops them through
 * StopRoutines.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>
    /// A spiny shell around the match ball for a few seconds: while it touches the opponent's body it hurts it at
    /// once and then every tick. A defence lunge that meets the ball turns it into the other side's electric ball.
    /// </summary>
    public sealed class SpinyBall : Behaviour, IPoolable
    {
        public SpinyBallAnimation _spinyBallAnimation;
        public CircleCollider2D _mainCollider;
        public GameObject _animationSpiny;
        public int _waitTime = 5;
        public int _damage = 7;
        /// <summary>
        /// Seconds between hits. With the default lifetime of 5 seconds, unbroken contact gives at
        /// most about 34 hits: one at once and 33 after waits of 0.15.
        /// </summary>
        public float _tick = 0.15f;

        private bool _isEnemy;
        private string _enemyTag = TagConstants.StadiumTags.OBSTACLE;
        private Coroutine _damageRoutine;
        private Coroutine _waitTimeRoutine;
        private Ball _ball;
        private bool _isContactWithCharacter;
        private float _increasedDamage = 1f;
        /// <summary>
        /// Both waits are built on first use and then kept, so a later change to _tick or _waitTime
        /// does not reach an instance that has already used them.
        /// </summary>
        private WaitForSeconds _tickWait;
        private WaitForSeconds _lifeWait;
        private readonly Subscriptions subs = new();
        private readonly Action _despawn;

        public SpinyBall() => _despawn = Despawn;

        public bool IsTakenFromPool { get; set; }
        public bool IsEnemy => _isEnemy;
        public string EnemyTag => _enemyTag;
        public bool IsContactWithCharacter => _isContactWithCharacter;

        public void OnTookFromPool()
        {
            EventManager.Invoke(SuperSpellSoundEvent.SPIKES_START);
            SuperKickPoolController.SaveLastSuperKick(this);
            _spinyBallAnimation?.SetIdle();
            _ball = BaseGameManager.Instance?.Ball;
            GameObject.SetActive(true);
            // Scale one only remains when there is no live ball; otherwise FollowBall overwrites
            // it with the ball's scale just below.
            Transform.LocalScale = System.Numerics.Vector3.One;
            if (_mainCollider != null) _mainCollider.Enabled = true;
            FollowBall();
            _waitTimeRoutine = StartCoroutine(WaitTimeRoutine());
        }

        public void OnReturnToPool()
        {
            StopRoutines();
            _isContactWithCharacter = false;
            if (_mainCollider != null) _mainCollider.Enabled = false;
            _animationSpiny?.SetActive(false);
            _ball = null;
        }

        public void Despawn()
        {
            // A goal, the end of the game and the lifetime timer can each call this, so only the
            // first call after a take returns the object.
            if (!IsTakenFromPool) return;
            StopRoutines();
            PoolManager.Instance?.ReturnToPool(GameObject);
        }

        protected internal override void OnEnable()
        {
            // Clearing first keeps a repeated enable from subscribing the same handlers twice,
            // which would double each reaction.
            subs.Clear();
            subs.On(GameEvents.ON_GOAL, _despawn)
                .On(GameEvents.RETURN_ITEMS_ON_FINISH_GAME, _despawn)
                .On<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseDamageForPlayer)
                .On(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL, OnCollisionWithDefenseLunge);
        }

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>
        /// Must follow each take from the pool: the return hides the spikes and only this call
        /// shows them, while the owner and target tag otherwise stay as the previous use left them.
        /// </summary>
        public void SetCharacterStatus(bool isEnemy)
        {
            _isEnemy = isEnemy;
            _animationSpiny?.SetActive(true);
            _enemyTag = isEnemy ? TagConstants.StadiumTags.PLAYER_OBSTACLE : TagConstants.StadiumTags.OBSTACLE;
        }

        /// <summary>
        /// The value is a share added to the normal damage: 0.25 gives a factor of 1.25, so 7
        /// becomes 8.75. A negative value resets the factor to 1, and a new value replaces the old
        /// one instead of stacking.
        /// </summary>
        public void IncreaseDamageForPlayer(float value) => _increasedDamage = value < 0f ? 1f : value + 1f;

        public float CheckDamage(int damage) => _increasedDamage * damage;

        protected internal override void Update() => FollowBall();

        private void FollowBall()
        {
            if (_ball == null || !_ball.IsAlive()) return;
            Transform ball = _ball.Transform;
            // Local values are copied, so the shell covers the ball only while both parents have
            // the same position, rotation and scale.
            Transform.LocalPosition = ball.LocalPosition;
            Transform.LocalEulerAngles = ball.LocalEulerAngles;
            Transform.LocalScale = ball.LocalScale;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null || other.GameObject.Tag != _enemyTag) return;
            // A second enter restarts the loop, so two loops never deal damage side by side.
            if (_damageRoutine != null) StopCoroutine(_damageRoutine);
            _damageRoutine = StartCoroutine(DamageRoutine());
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (other == null) return;
            string tag = other.GameObject.Tag;
            if (tag == TagConstants.CharacterTags.AI_GOALKEEPER) EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            else if (tag == _enemyTag)
            {
                _isContactWithCharacter = false;
                if (_damageRoutine != null) StopCoroutine(_damageRoutine);
                _damageRoutine = null;
                _spinyBallAnimation?.SetIdle();
            }
        }

        private IEnumerator DamageRoutine()
        {
            _isContactWithCharacter = true;
            _spinyBallAnimation?.DealDamage();
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            _tickWait ??= new WaitForSeconds(_tick);
            while (_isContactWithCharacter)
            {
                // Only damage to the player is scaled by the modifier; the bot takes the plain
                // _damage.
                if (_isEnemy) EventManager<float>.Invoke(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, CheckDamage(_damage));
                else EventManager<float>.Invoke(SuperPunchEvents.ENEMY_RECEIVE_DAMAGE, _damage);
                yield return _tickWait;
            }
            _damageRoutine = null;
            _spinyBallAnimation?.SetIdle();
        }

        private IEnumerator WaitTimeRoutine()
        {
            _lifeWait ??= new WaitForSeconds(_waitTime);
            yield return _lifeWait;
            // The handle is dropped before Despawn so that StopRoutines does not try to stop the
            // coroutine that is running this very line.
            _waitTimeRoutine = null;
            Despawn();
        }

        private void OnCollisionWithDefenseLunge()
        {
            // The effect goes to the side opposite the kick's owner: a bot's shell raises the
            // player's event, and the player's shell the bot's.
            string name = _isEnemy ? EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER : EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY;
            EventManager<BallEffectEnum>.Invoke(name, BallEffectEnum.Electric);
        }

        private void StopRoutines()
        {
            if (_damageRoutine != null) StopCoroutine(_damageRoutine);
            if (_waitTimeRoutine != null) StopCoroutine(_waitTimeRoutine);
            _damageRoutine = _waitTimeRoutine = null;
        }
    }
}
