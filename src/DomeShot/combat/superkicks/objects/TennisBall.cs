using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using data.configs;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The tennis serve's ball: served from the thrower's tennis point towards the opponent, it hurts and stuns
    /// the opponent it reaches first. After a bounce or a hit it can no longer hurt and soon leaves the pitch.
    /// </summary>
    public sealed class TennisBall : Behaviour, IPoolable
    {
        public TennisBallConfig _tennisBallConfig;
        public Rigidbody2D _rigidbody2D;
        public ParticleEmitter _sfx;
        public bool _isPlayer;
        public bool _isActive;

        private Coroutine _settle;
        private readonly Subscriptions _subs = new();
        private readonly Action _despawn;

        public TennisBall() => _despawn = Despawn;

        public bool IsTakenFromPool { get; set; }

        protected internal override void Awake() => _rigidbody2D ??= GetComponent<Rigidbody2D>();

        protected internal override void OnDestroy() => _subs.Clear();

        public void OnTookFromPool() { }

        public void OnReturnToPool()
        {
            if (_settle != null) StopCoroutine(_settle);
            _settle = null;
            _isActive = false;
            GameObject.SetActive(false);
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void InitBall(bool isPlayer)
        {
            _tennisBallConfig ??= core.Game.ConfigStorage?.TennisBallConfig ?? TennisBallConfig.LoadBuiltIn();
            _isPlayer = isPlayer;
            _isActive = true;
            // Once served, the ball listens for as long as it exists and acts only while out of the pool: a ball
            // leaving the listener list in the middle of a goal would make the bus pass over the next ball.
            if (!_subs.IsListening) _subs.On(GameEvents.GAME_FINISH, _despawn).On(GameEvents.ON_GOAL, _despawn);
            SetPosition(isPlayer);
            FeedingBall(isPlayer);
        }

        public void SetPosition(bool isPlayer)
        {
            var handler = UniqueSuperKick.User(isPlayer)?.GetComponent<knockout.SpawnObjHandler>();
            knockout.SpawnSuperKickObjBase point = handler?.GetSpawnPositionOnType(typeof(knockout.TennisBallPosition));
            if (point == null) return;
            Vector3 p = point.GetSpawnPosition();
            Transform.Position = p;
            if (_rigidbody2D == null) return;
            _rigidbody2D.Position = new Vector2(p.X, p.Y);
            _rigidbody2D.Velocity = Vector2.Zero;
            _rigidbody2D.AngularVelocity = 0f;
        }

        /// <summary>One plain force along the serve's direction.</summary>
        public void FeedingBall(bool isPlayer) =>
            _rigidbody2D?.AddForce(new Vector2(isPlayer ? _tennisBallConfig.ForceStrong : -_tennisBallConfig.ForceStrong, 0f));

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Collider2D other = collision?.Collider;
            if (other == null) return;
            if (Tagged(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                Despawn();
            }
            else if (other.GameObject.Tag == TagConstants.StadiumTags.GROUND_TAG) Settle();
            else if (_isActive && Tagged(other, TagConstants.CharacterTags.SHIELD)) Despawn();
            else if (_isActive && Tagged(other, _isPlayer ? TagConstants.CharacterTags.AI_TAG : TagConstants.CharacterTags.PLAYER_TAG))
            {
                HitActivation();
                Settle();
            }
        }

        private void HitActivation()
        {
            BaseCombatController target = UniqueSuperKick.User(!_isPlayer)?.CombatController;
            if (target == null) return;
            EventManager.Invoke(SuperSpellSoundEvent.SOPHIE_SUPER_HIT);
            target.PercentDamage(_tennisBallConfig.PercentDamage, _isPlayer);
            target.StunCharacter(_tennisBallConfig.StunTime);
            _sfx?.Emit(_sfx.MaxParticles);
        }

        private void Settle()
        {
            if (_settle != null) return;
            _settle = StartCoroutine(DespawnRuntime());
        }

        // The ball stays a moment, harmless, and waits off the pitch for the next goal or the final whistle.
        private IEnumerator DespawnRuntime()
        {
            _isActive = false;
            yield return new WaitForSeconds(_tennisBallConfig.DespawnTime);
            _settle = null;
            GameObject.SetActive(false);
        }

        private static bool Tagged(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }
    }
}
