/*
 * Decides which super-kick effect runs on the match ball, when the two effect colliders are on,
 * and whom a touch affects. Events name a kind and a side; ActiveEffect starts the matching entry
 * in that side's list and turns the colliders on. A trigger contact then hands the running effects
 * of one side to the character of the other, while BallEffectContact forwards solid contacts to
 * OnEffectCollision. InActiveAll brings everything back to rest on enabling, on disabling and on
 * request.
 */
using configs.Constants;
using core.eventsystem;
using match;
using match_ui.effects;
using platform.engine;
using platform.physics;

namespace combat.superkicks.objects
{
    /// <summary>
    /// The match ball's super-kick effects, one list per side: the electric ball and the rocket. Its two effect
    /// colliders are on only while an effect runs: the trigger meets the characters' bodies, the contact collider
    /// reports anything solid the ball meets (a running rocket explodes on it).
    /// </summary>
    public sealed class BallEffectController : Behaviour
    {
        public const float ElectricDuration = 7f;
        public const float RocketDuration = 1.2f;

        public SfxControl _sfxControl;
        public BallEffectSkeletonController _ballEffectSkeletonController;
        public Collider2D _collider2DTriggerEffect;
        public Collider2D _collider2DEffect;
        public readonly List<BallEffect> _ballEffectItemsPlayer = new();
        public readonly List<BallEffect> _ballEffectItemsEnemy = new();

        private readonly Subscriptions _subs = new();

        public IReadOnlyList<BallEffect> PlayerEffects => _ballEffectItemsPlayer;
        public IReadOnlyList<BallEffect> EnemyEffects => _ballEffectItemsEnemy;
        public bool CollidersOn => _collider2DTriggerEffect != null && _collider2DTriggerEffect.Enabled;

        protected internal override void Awake()
        {
            SwitchCollision(false);
            _ballEffectItemsPlayer.Clear();
            _ballEffectItemsEnemy.Clear();
            // The effects receive the sound and skeleton references here, at construction, so both
            // fields have to be assigned before Awake; setting them later does not reach effects
            // already built. The lists mirror each other: the player's rocket aims at Enemy, the
            // bot's at Player.
            _ballEffectItemsPlayer.Add(new ElectricBall(ElectricDuration, _sfxControl, SfxName.Lightning));
            _ballEffectItemsPlayer.Add(new RocketBall(RocketDuration, _sfxControl, _ballEffectSkeletonController, RocketTarget.Enemy));
            _ballEffectItemsEnemy.Add(new ElectricBall(ElectricDuration, _sfxControl, SfxName.LightningEnemy));
            _ballEffectItemsEnemy.Add(new RocketBall(RocketDuration, _sfxControl, _ballEffectSkeletonController, RocketTarget.Player));
        }

        protected internal override void OnEnable()
        {
            // Effects are ended and old subscriptions dropped before the handlers are attached, so
            // enabling again neither resumes an effect nor handles one event twice.
            InActiveAll();
            _subs.Clear();
            _subs.On<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER, ActiveEffectPlayer)
                .On<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY, ActiveEffectEnemy)
                .On<bool>(EffectBallEvents.SWITCH_COLLISION_EFFECT_BALL, SwitchCollision)
                .On(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL, InActiveAll);
        }

        protected internal override void OnDisable()
        {
            // Unsubscribing first means that events raised while the effects end no longer come
            // back into this controller.
            _subs.Clear();
            InActiveAll();
        }

        protected internal override void OnDestroy()
        {
            _subs.Clear();
            // Effects are plain objects without engine callbacks of their own, so their listeners
            // have to be dropped from here.
            for (int i = 0; i < _ballEffectItemsPlayer.Count; i++) _ballEffectItemsPlayer[i].StopListening();
            for (int i = 0; i < _ballEffectItemsEnemy.Count; i++) _ballEffectItemsEnemy[i].StopListening();
        }

        public void ActiveEffectPlayer(BallEffectEnum kind) => ActiveEffect(kind, _ballEffectItemsPlayer, _ballEffectItemsEnemy);

        public void ActiveEffectEnemy(BallEffectEnum kind) => ActiveEffect(kind, _ballEffectItemsEnemy, _ballEffectItemsPlayer);

        public void SwitchCollision(bool value)
        {
            if (_collider2DTriggerEffect != null) _collider2DTriggerEffect.Enabled = value;
            if (_collider2DEffect != null) _collider2DEffect.Enabled = value;
        }

        public void InActiveAll()
        {
            for (int i = 0; i < _ballEffectItemsPlayer.Count; i++) _ballEffectItemsPlayer[i].InActive();
            for (int i = 0; i < _ballEffectItemsEnemy.Count; i++) _ballEffectItemsEnemy[i].InActive();
            SwitchCollision(false);
        }

        /// <summary>Ends the electric effects of a list when the kind is the electric one.</summary>
        public void InActiveEffectOpponent(BallEffectEnum kind, List<BallEffect> effects)
        {
            if (kind != BallEffectEnum.Electric) return;
            for (int i = 0; i < effects.Count; i++)
                if (effects[i].BallEffectEnum == BallEffectEnum.Electric) effects[i].InActive();
        }

        /// <summary>
        /// Matches the collider's own object or the object of its rigidbody, so a child collider
        /// with another tag still counts as the character whose body it belongs to.
        /// </summary>
        public static bool CheckCollision(Collider2D other, string tag)
        {
            if (other == null) return false;
            if (other.GameObject.Tag == tag) return true;
            Rigidbody2D rb = other.AttachedRigidbody;
            return rb != null && rb.GameObject.Tag == tag;
        }

        public bool AnyActive() => AnyActive(_ballEffectItemsPlayer) || AnyActive(_ballEffectItemsEnemy);

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null) return;
            // The goalkeeper is tested first and leaves the method: touching him raises an event
            // instead of giving a status effect, and with no effect running it does nothing.
            if (CheckCollision(other, TagConstants.CharacterTags.AI_GOALKEEPER))
            {
                if (AnyActive()) EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
                return;
            }
            // The lists cross over: a player's body takes what the bot's list is running. With
            // only the player's electric ball active, a player touch gives nothing and a bot touch
            // gives that effect.
            if (CheckCollision(other, TagConstants.CharacterTags.PLAYER_TAG)) BuffRunning(_ballEffectItemsEnemy, OwnerEffect.Player);
            else if (CheckCollision(other, TagConstants.CharacterTags.AI_TAG)) BuffRunning(_ballEffectItemsPlayer, OwnerEffect.Enemy);
        }

        /// <summary>The contact collider met something solid.</summary>
        public void OnEffectCollision()
        {
            // Any running effect of either side opens this gate, not just a rocket.
            if (AnyActive()) EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ROCKET_BALL);
        }

        private void ActiveEffect(BallEffectEnum kind, List<BallEffect> own, List<BallEffect> other)
        {
            // Starting Electric on one side ends it on the other, so the newer one replaces the
            // older; starting a rocket leaves the other list alone.
            InActiveEffectOpponent(kind, other);
            for (int i = 0; i < own.Count; i++)
            {
                if (own[i].BallEffectEnum != kind) continue;
                own[i].Active(this);
                // Reached only when the list holds the kind, so an unmatched kind leaves the
                // colliders as they were.
                SwitchCollision(true);
            }
        }

        private static void BuffRunning(List<BallEffect> effects, OwnerEffect target)
        {
            for (int i = 0; i < effects.Count; i++)
                if (effects[i].IsActive) effects[i].ActiveBuff(target);
        }

        private static bool AnyActive(List<BallEffect> effects)
        {
            for (int i = 0; i < effects.Count; i++)
                if (effects[i].IsActive) return true;
            return false;
        }
    }

    /// <summary>The ball's contact collider: tells the effect controller whenever the ball meets something solid.</summary>
    public sealed class BallEffectContact : Behaviour
    {
        public BallEffectController _controller;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other == null || other.IsTrigger || _controller == null) return;
            _controller.OnEffectCollision();
        }
    }
}
