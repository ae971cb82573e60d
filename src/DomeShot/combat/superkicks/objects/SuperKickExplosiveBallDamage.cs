using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using tutorial.hints;

namespace combat.superkicks.objects
{
    /// <summary>The damage range of a blast's outer zone.</summary>
    public struct ExplosiveDamage
    {
        public float MinDamage;
        public float MaxDamage;
    }

    /// <summary>
    /// A blast's outer zone: a character only inside it takes damage that falls off with its distance from the
    /// blast, a moment after the contact, unless the core has already knocked it down.
    /// </summary>
    public class SuperKickExplosiveBallDamage : Behaviour
    {
        public CircleCollider2D _damageCollider2D;
        public CircleCollider2D _damageColliderSmall2D;
        public float _maxDistance = 3f;
        public float _waitTime = 0.1f;
        public ExplosiveDamage _explosiveDamage;
        public CheckFriendlyFire _checkFriendlyFire;
        public bool _damageBotDisable;

        private bool _isFullEnemyDamage;
        private bool _isFullPlayerDamage;
        private float _increaseDamage = 1f;
        private WaitForSeconds _wait;
        // The zone has two colliders: a body inside both is still hurt once per blast.
        private bool _playerCounted, _enemyCounted;
        private readonly Subscriptions subs = new();

        public bool IsFullEnemyDamage => _isFullEnemyDamage;
        public bool IsFullPlayerDamage => _isFullPlayerDamage;

        // It listens from creation, so a modifier announced while the blast waits in the pool still counts.
        protected internal override void Awake() =>
            subs.On<float>(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, IncreaseDamageForPlayer);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            _playerCounted = _enemyCounted = false;
            SwitchColliders(true);
        }

        public void SwitchColliders(bool on)
        {
            if (_damageCollider2D != null) _damageCollider2D.Enabled = on;
            if (_damageColliderSmall2D != null) _damageColliderSmall2D.Enabled = on;
        }

        public void IncreaseDamageForPlayer(float value) => _increaseDamage = value < 0f ? 1f : value + 1f;

        public CircleCollider2D GetDamageCollider() => _damageCollider2D;
        public void SetFullEnemyDamageStatus(bool value) => _isFullEnemyDamage = value;
        public void SetFullPlayerDamageStatus(bool value) => _isFullPlayerDamage = value;
        public float CheckDamageForPlayer(float damage) => _increaseDamage * damage;

        public bool CheckBlocked(bool isPlayer)
        {
            BaseCombatController target = UniqueSuperKick.User(isPlayer)?.CombatController;
            return target != null && target.IsImpregnability;
        }

        /// <summary>The blast is on the side the character faces: the player faces +x, the bot -x.</summary>
        public bool CheckCharPosition(Collider2D col, bool isPlayer)
        {
            float blastX = Transform.Position.X;
            float bodyX = col.Transform.Position.X;
            return isPlayer ? blastX - bodyX >= 0f : bodyX - blastX >= 0f;
        }

        public bool CheckShield(Collider2D col, bool isPlayer)
        {
            BasicCharacter target = UniqueSuperKick.User(isPlayer);
            return target != null && target.IsShield && CheckCharPosition(col, isPlayer);
        }

        /// <summary>The damage at <paramref name="distance"/>: the most at the centre, the least from the zone's reach on.</summary>
        public float DamageAt(float distance)
        {
            float t = _maxDistance > 0f ? Math.Clamp(1f - MathF.Abs(distance) / _maxDistance, 0f, 1f) : 0f;
            return _explosiveDamage.MinDamage + (_explosiveDamage.MaxDamage - _explosiveDamage.MinDamage) * t;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null) return;
            string tag = other.GameObject.Tag;
            if (tag == TagConstants.StadiumTags.OBSTACLE) StartCalculateDamage(other, false);
            else if (tag == TagConstants.StadiumTags.PLAYER_OBSTACLE) StartCalculateDamage(other, true);
        }

        public virtual void StartCalculateDamage(Collider2D col, bool isPlayer)
        {
            if (CheckShield(col, isPlayer) || CheckBlocked(isPlayer)) return;
            if (isPlayer ? _playerCounted : _enemyCounted) return;
            if (isPlayer) _playerCounted = true;
            else _enemyCounted = true;
            StartCoroutine(DistanceDamage(col.Transform, isPlayer));
        }

        private IEnumerator DistanceDamage(Transform body, bool isPlayer)
        {
            _wait ??= new WaitForSeconds(_waitTime);
            yield return _wait;
            Vector3 a = Transform.Position, b = body.Position;
            float d = new Vector2(a.X - b.X, a.Y - b.Y).Length();
            float damage = DamageAt(d);
            EventManager.Invoke(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE);
            if (isPlayer)
            {
                if (_isFullPlayerDamage) yield break;
                EventManager.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE);
                EventManager.Invoke(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
                EventManager<float>.Invoke(SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, CheckDamageForPlayer(damage));
                _checkFriendlyFire?.CheckDamage();
            }
            else if (!_isFullEnemyDamage && !_damageBotDisable)
                EventManager<float>.Invoke(SuperPunchEvents.ENEMY_RECEIVE_DAMAGE, damage);
        }
    }

    /// <summary>The electric blast's zone: every character it touches is shocked at once, shielded or not.</summary>
    public sealed class ElectrickExplosiveBallDamage : SuperKickExplosiveBallDamage
    {
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null) return;
            if (Is(other, TagConstants.CharacterTags.PLAYER_TAG)) StartCalculateDamage(other, true);
            else if (Is(other, TagConstants.CharacterTags.AI_TAG)) StartCalculateDamage(other, false);
        }

        public override void StartCalculateDamage(Collider2D col, bool isPlayer) =>
            EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + (isPlayer ? "Player" : "Enemy"), EffectName.Shock);

        private static bool Is(Collider2D other, string tag)
        {
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }
    }
}
