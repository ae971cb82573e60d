/*
 * Keeps a pooled shield at a set offset from its user and holds the user's IsShield flag up while
 * it lasts. OnTookFromPool announces the shield and starts its timer; Update then calls Follow,
 * which marks the user on the first frame that finds one. The timer or a subscribed event leads
 * through Despawn to OnReturnToPool, which takes the mark off and announces the end.
 * ShieldItem.UseByEnemy picks the user throughout, so it must be set by the taker and stay the
 * same until the return.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>
    /// Stands in front of its user for a few seconds and marks it shielded: melee hits, the close hammer blow and a
    /// blast in front of it pass it by, and a flying hammer stops at the shield's collider.
    /// </summary>
    public sealed class ShieldBlocker : Behaviour, IPoolable
    {
        private static readonly Vector3 BotTurn = new(0f, -180f, 0f);

        public int _waitTime = 5;
        public Vector3 _distanceForEnemy;
        public Vector3 _distanceForPlayer;
        /// <summary>
        /// The same object goes out with the start and the end event; receivers tell them apart by
        /// IsShieldActive.
        /// </summary>
        public readonly ShieldItemParams ShieldItem = new();

        private bool _isActive;
        private Rigidbody2D _body;
        private Coroutine _life;
        private readonly Subscriptions subs = new();
        private readonly Action _despawn;

        public ShieldBlocker() => _despawn = Despawn;

        public bool IsTakenFromPool { get; set; }
        public bool IsShielding => _isActive;

        protected internal override void Awake() => _body = GetComponent<Rigidbody2D>();

        public void OnTookFromPool()
        {
            ShieldItem.IsShieldActive = true;
            // Lowered so that Follow marks the user afresh. The mark is not set here, which leaves
            // the taker time to set UseByEnemy before the first Update.
            _isActive = false;
            GameObject.SetActive(true);
            EventManager<ShieldItemParams>.Invoke(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, ShieldItem);
            _life = StartCoroutine(Life());
        }

        public void OnReturnToPool()
        {
            if (_life != null) StopCoroutine(_life);
            _life = null;
            ShieldItem.IsShieldActive = false;
            _isActive = false;
            BasicCharacter user = User;
            // The user is looked up again through UseByEnemy; a flag changed in mid-use would
            // clear the other character and leave the first one shielded.
            if (user != null) user.IsShield = false;
            EventManager<ShieldItemParams>.Invoke(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, ShieldItem);
            // Both sides are switched on, whichever of them held the shield.
            EventManager<bool>.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COLLIDER_SWITCH + "Player", true);
            EventManager<bool>.Invoke(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COLLIDER_SWITCH + "Enemy", true);
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        protected internal override void OnEnable()
        {
            subs.Clear();
            subs.On(GameEvents.RESUME_AFTER_GOAL, _despawn)
                .On(UniqueSuperKickEvents.DISABLE_SHIELD, _despawn)
                .On(GameEvents.RETURN_ITEMS_ON_FINISH_GAME, _despawn);
        }

        protected internal override void OnDisable() => subs.Clear();

        protected internal override void Update() => Follow();

        /// <summary>Keeps the shield before its user; the first frame of a use marks the user shielded.</summary>
        public void Follow()
        {
            BasicCharacter user = User;
            if (user == null) return;
            // With no user yet, the return above leaves _isActive false, so the marking waits for
            // a later frame.
            if (!_isActive)
            {
                _isActive = true;
                user.IsShield = true;
            }
            bool bot = ShieldItem.UseByEnemy;
            // The offset is added as it stands and is not mirrored for the bot: with the bot at X
            // 8 and an offset of -1, the shield stands at 7.
            Vector3 p = user.Transform.Position + (bot ? _distanceForEnemy : _distanceForPlayer);
            Transform.Position = p;
            Transform.EulerAngles = bot ? BotTurn : Vector3.Zero;
            // The body is moved along with the transform so that the collider stays where the
            // picture is.
            if (_body != null) _body.Position = new Vector2(p.X, p.Y);
        }

        private BasicCharacter User => UniqueSuperKick.User(!ShieldItem.UseByEnemy);

        private IEnumerator Life()
        {
            yield return new WaitForSeconds(_waitTime);
            // Cleared first so that OnReturnToPool does not stop the coroutine that is calling it.
            _life = null;
            Despawn();
        }
    }
}
