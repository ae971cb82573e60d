/*
 * Runs a pooled blast from the moment it is taken until it goes back. OnTookFromPool turns the
 * colliders on, sets the blast on the match ball, listens for the match end and starts Life, which
 * closes the hit window and later returns the object. In between, OnTriggerEnter2D sorts contacts
 * by tag, and FullDamage answers them with global events and status flags on _explosiveBallDamage.
 * A match end cuts this short through TurnOffOnMatchEnd.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using tutorial.hints;

namespace combat.superkicks.objects
{
    /// <summary>
    /// A blast where the match ball is: for a fifth of a second its core knocks down a character caught in it,
    /// unless shielded from that side or impregnable; the outer zone's falling damage is the damage component's.
    /// Then the picture finishes and the blast goes back.
    /// </summary>
    public abstract class BaseExplosion : Behaviour, IPoolable
    {
        public const float HIT_TIME = 0.2f;
        /// <summary>
        /// Counted from the end of HIT_TIME, so an undisturbed blast lasts 0.2 + 1 = 1.2 seconds.
        /// </summary>
        public const float FADE_TIME = 1f;

        public ParticleEmitter _boomParticle;
        public ParticleEmitter _ring;
        public CircleCollider2D _mainCollider2D;
        public SuperKickExplosiveBallDamage _explosiveBallDamage;
        public Vector3 _vector3ScaleFactor;
        public CheckFriendlyFire _checkFriendlyFire;
        public bool _damageBotDisable;

        private Coroutine _returnToPoolRoutine;
        private readonly Subscriptions matchEnd = new();
        /// <summary>
        /// Both waits are shared by all blasts, so they must hold nothing that belongs to a single
        /// run.
        /// </summary>
        private static readonly WaitForSeconds HitWait = new(HIT_TIME);
        private static readonly WaitForSeconds FadeWait = new(FADE_TIME);

        public bool IsTakenFromPool { get; set; }
        public bool IsHitting => _mainCollider2D != null && _mainCollider2D.Enabled;

        void IPoolable.OnTookFromPool() => OnTookFromPool();
        void IPoolable.OnReturnToPool() => OnReturnToPool();

        public virtual void OnTookFromPool()
        {
            // Done here as well as in SetUpSuperKick, so a subclass that overrides the set-up
            // without calling the base still starts with its colliders on.
            SwitchColliders(true);
            SetUpSuperKick();
            // Clearing first keeps a single match-end subscription however often the object is
            // reused.
            matchEnd.Clear();
            matchEnd.On(BackButtonEvents.MATCH_END_EVENT, TurnOffOnMatchEnd);
            _returnToPoolRoutine = StartCoroutine(Life());
        }

        public virtual void OnReturnToPool()
        {
            // Needed when the blast goes back before Life has ended, as at a match end; otherwise
            // the old routine could switch off the colliders of the next use or return it early.
            if (_returnToPoolRoutine != null) StopCoroutine(_returnToPoolRoutine);
            _returnToPoolRoutine = null;
            _boomParticle?.Stop();
            _ring?.Stop();
            matchEnd.Clear();
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        /// <summary>Sends the match ball back to its place (true) or respawns it where it is.</summary>
        public void RespawnBall(bool isDefaultPosition)
        {
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball == null) return;
            EventManager<GameObject>.Invoke(isDefaultPosition ? BallManipulationEvents.RESPAWN_BALL : BallManipulationEvents.RESPAWN_BALL_ON_POSITION, ball.GameObject);
        }

        public virtual void SetUpSuperKick()
        {
            // The steps down to the ball check run even without a ball; the blast then plays and
            // hits at the place and scale it already had.
            GameObject.SetActive(true);
            SwitchColliders(true);
            PlayPicture();
            Ball ball = BaseGameManager.Instance?.Ball;
            if (ball == null) return;
            Vector3 scale = ball.Transform.LocalScale;
            // The factor is taken away from the ball's scale, not multiplied: a ball scale of 1
            // and a factor of 0.25 give 0.75, and a negative factor makes the blast larger than
            // the ball.
            Place(ball.Transform.Position, scale - _vector3ScaleFactor);
        }

        protected void PlayPicture()
        {
            _boomParticle?.Play();
            _ring?.Play();
        }

        protected void Place(Vector3 position, Vector3 scale)
        {
            Transform.Position = position;
            Transform.LocalScale = scale;
            Rigidbody2D body = GetComponent<Rigidbody2D>();
            // The body is moved together with the transform so that physics and picture agree on
            // the place; the body has no Z.
            if (body != null) body.Position = new Vector2(position.X, position.Y);
        }

        protected internal override void OnTriggerEnter2D(Collider2D col)
        {
            // The damage component has colliders of its own, so contacts count only while the main
            // one is enabled, which Life ends after HIT_TIME.
            if (col == null || _mainCollider2D == null || !_mainCollider2D.Enabled) return;
            string tag = col.GameObject.Tag;
            if (tag == TagConstants.CharacterTags.AI_GOALKEEPER) EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            else if (tag == TagConstants.StadiumTags.OBSTACLE) FullDamage(col, false);
            else if (tag == TagConstants.StadiumTags.PLAYER_OBSTACLE) FullDamage(col, true);
        }

        public virtual void FullDamage(Collider2D col, bool isPlayer)
        {
            // A shield or a block ends the hit before any event is sent. Without a damage
            // component neither can be asked, and the hit goes through.
            if (_explosiveBallDamage != null && (_explosiveBallDamage.CheckShield(col, isPlayer) || _explosiveBallDamage.CheckBlocked(isPlayer))) return;
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            if (isPlayer)
            {
                // The status outlives this blast's hit window: it is cleared by ClearFullDamage,
                // at the start of the next Life or at a match end.
                _explosiveBallDamage?.SetFullPlayerDamageStatus(true);
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
                EventManager.Invoke(SuperPunchEvents.PLAYER_FALL_ANIMATION);
                _checkFriendlyFire?.CheckDamage();
                return;
            }
            // With this flag set the bot gets no fall and no status, while the player's branch
            // above is unaffected.
            if (_damageBotDisable) return;
            _explosiveBallDamage?.SetFullEnemyDamageStatus(true);
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE);
            EventManager.Invoke(SuperPunchEvents.ENEMY_FALL_ANIMATION);
        }

        private void TurnOffOnMatchEnd()
        {
            // The flags and colliders are reset before Despawn, because OnReturnToPool touches
            // neither.
            ClearFullDamage();
            SwitchColliders(false);
            Despawn();
        }

        private IEnumerator Life()
        {
            ClearFullDamage();
            yield return HitWait;
            SwitchColliders(false);
            yield return FadeWait;
            // Forgotten before Despawn, so that OnReturnToPool does not try to stop the very
            // routine that is calling it.
            _returnToPoolRoutine = null;
            Despawn();
        }

        private void ClearFullDamage()
        {
            _explosiveBallDamage?.SetFullPlayerDamageStatus(false);
            _explosiveBallDamage?.SetFullEnemyDamageStatus(false);
        }

        private void SwitchColliders(bool on)
        {
            if (_mainCollider2D != null) _mainCollider2D.Enabled = on;
            _explosiveBallDamage?.SwitchColliders(on);
        }
    }
}
