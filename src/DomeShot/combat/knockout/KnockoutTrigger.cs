/*
 * A pooled strike object whose use starts with InitKnockObj: taking it from the pool subscribes it
 * to the match events, but the side, the place, the active flag and the lifetime are set there. A
 * use can end by a hit, a block, the timer, a goal or the end of the match, and all of these go
 * through Despawn back to the pool, where OnReturnToPool wipes the state. OnTriggerEnter2D sorts
 * the contacts, and the subclasses change the outcome by overriding the placing, ball, sound and
 * knock-down hooks rather than the sorting itself.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using data.configs;
using match;
using platform.engine;
using platform.physics;

namespace combat.knockout
{
    /// <summary>
    /// The short-lived trigger of the knock-out punch: placed at the thrower's knock-out point, it hurts the first
    /// opponent it meets by a share of its maximum health and knocks it down with a lift. A shield or the bot's
    /// goalkeeper stops it.
    /// </summary>
    public class KnockoutTrigger : Behaviour, IPoolable
    {
        public KnockoutConfig _knockoutConfig;
        public bool _isPlayer;
        public bool _isActive;
        /// <summary>The strike's flash, drawn facing right: turned for the bot's side.</summary>
        public platform.render.SpriteRenderer _flash;
        protected Rigidbody2D _body;
        private Coroutine _life;
        private readonly Subscriptions subs = new();
        /// <summary>
        /// Made once in the constructor, so taking the object from the pool again and again reuses
        /// one delegate for both events.
        /// </summary>
        private readonly Action _despawn;

        public KnockoutTrigger() => _despawn = Despawn;

        public virtual bool IsTakenFromPool { get; set; }

        public virtual bool CheckForBall => false;

        protected internal override void Awake() => _body = GetComponent<Rigidbody2D>();

        public virtual void OnTookFromPool()
        {
            // Still listening means the handlers are in place; adding them again would run Despawn
            // twice for one event.
            if (subs.IsListening) return;
            subs.On(GameEvents.GAME_FINISH, _despawn).On(GameEvents.ON_GOAL, _despawn);
        }

        public virtual void OnReturnToPool()
        {
            subs.Clear();
            // A lifetime left running could otherwise end the object's next use early.
            if (_life != null) StopCoroutine(_life);
            _life = null;
            _isActive = false;
            GameObject.SetActive(false);
        }

        public virtual void Despawn()
        {
            // Several endings may ask for the same return; the request passes only while the
            // object is marked as taken.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        public void InitKnockObj(bool isPlayer)
        {
            // The config is looked up on the first use and kept for later ones: the game's storage
            // comes first, the built-in config is the fallback.
            _knockoutConfig ??= core.Game.ConfigStorage?.KnockoutConfig ?? KnockoutConfig.LoadBuiltIn();
            _isPlayer = isPlayer;
            _isActive = true;
            SetPosition(isPlayer);
            if (_life != null) StopCoroutine(_life);
            _life = StartCoroutine(DespawnRuntime());
        }

        private IEnumerator DespawnRuntime()
        {
            yield return new WaitForSeconds(_knockoutConfig.DespawnTime);
            // Forgotten before Despawn, so that OnReturnToPool doesn't try to stop the coroutine
            // it is being called from.
            _life = null;
            Despawn();
        }

        /// <summary>
        /// Passing the opposite side gives the opponent, which is how KnockoutActivation finds its
        /// target. Null means there is no match manager, and callers must allow for it.
        /// </summary>
        protected static BasicCharacter Thrower(bool isPlayer)
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (manager == null) return null;
            return isPlayer ? manager.Player : manager.AiPlayer;
        }

        public virtual void SetPosition(bool isPlayer)
        {
            SpawnObjHandler handler = Thrower(isPlayer)?.GetComponent<SpawnObjHandler>();
            SpawnSuperKickObjBase point = handler?.GetSpawnPositionOnType(typeof(KnockoutPosition));
            // Without a handler or a point the trigger keeps its present position, and the flash
            // isn't turned either.
            if (point == null) return;
            Vector3 p = point.GetSpawnPosition();
            Transform.Position = p;
            if (_flash != null) _flash.FlipX = !isPlayer;
            // The physics body gets the same point as the transform, less the depth, so the two
            // agree from the start.
            if (_body != null) _body.Position = new Vector2(p.X, p.Y);
        }

        /// <summary>
        /// The order matters: blockers are tested before the ball and the opponent, and each case
        /// returns, so one contact has one outcome. A collider with none of these tags is ignored
        /// and the trigger lives on.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null) return;
            if (CheckCollision(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                Despawn();
                return;
            }
            if (_isActive && CheckCollision(other, TagConstants.CharacterTags.SHIELD))
            {
                Despawn();
                return;
            }
            // The ball doesn't use the trigger up: there is no Despawn here, so it can still hit
            // the opponent afterwards.
            if (CheckForBall && CheckCollision(other, TagConstants.BallTags.BALL_TAG))
            {
                ActivationForBall();
                return;
            }
            string opponent = _isPlayer ? TagConstants.CharacterTags.AI_TAG : TagConstants.CharacterTags.PLAYER_TAG;
            // _isActive is cleared on the return to the pool, so a contact reported after that
            // does no harm.
            if (!_isActive || !CheckCollision(other, opponent)) return;
            KnockoutActivation();
            Despawn();
        }

        /// <summary>A character's own tag sits on its body; its colliders sit on its body parts.</summary>
        private static bool CheckCollision(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }

        private void KnockoutActivation()
        {
            // The target is the other side's character as the match manager knows it, not the
            // collider that was touched. With no such character there is neither sound nor damage,
            // yet the caller still despawns the trigger.
            BaseCombatController target = Thrower(!_isPlayer)?.CombatController;
            if (target == null) return;
            SoundHit();
            target.PercentDamage(_knockoutConfig.PercentDamage, _isPlayer);
            Overturning(target);
        }

        /// <summary>
        /// The knock-down is a step apart from the damage, so a subclass can drop it and still hurt
        /// the opponent.
        /// </summary>
        public virtual void Overturning(BaseCombatController combatController) =>
            combatController.FatalDamage(false, _knockoutConfig.LiftTime);

        public virtual void ActivationForBall() { }

        public virtual void SoundHit() => EventManager.Invoke(SuperSpellSoundEvent.SUPER_BRUNO_HIT);
    }

    /// <summary>The defence lunge's trigger: its box reaches ahead towards the opponent, and the ball bounces it on.</summary>
    public class DefenseLungeTrigger : KnockoutTrigger
    {
        public BoxCollider2D _boxCollider2D;
        public float _offset;

        public override bool CheckForBall => true;

        public override void SetPosition(bool isPlayer)
        {
            base.SetPosition(isPlayer);
            // The box is mirrored by side: an offset of 2 puts it at +2 for the player and at -2
            // for the bot.
            if (_boxCollider2D != null) _boxCollider2D.Offset = new Vector2(isPlayer ? _offset : -_offset, 0f);
        }

        public override void ActivationForBall() => EventManager.Invoke(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);

        public override void SoundHit() { }
    }

    /// <summary>The defence lunge's wider trigger: it hurts but does not knock down.</summary>
    public sealed class DefenseLungeTriggerBig : DefenseLungeTrigger
    {
        public override void Overturning(BaseCombatController combatController) { }

        public override void SoundHit() { }
    }
}
