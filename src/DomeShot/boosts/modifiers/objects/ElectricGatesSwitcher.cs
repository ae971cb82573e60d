/*
 * Shows, sizes and arms an electric curtain that shocks the player on contact. Start and stop
 * events for its own side set _modifierEnabled, which Update, the trigger and the delayed
 * re-arming all check. While it is on, Update fits the picture and the detector to the mouth and
 * flickers the sprite. A contact sends the shock, switches off only the detector and has it
 * switched on again after a pause, so the curtain stays visible meanwhile.
 */
using System.Numerics;
using combat;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;
using platform.render;

namespace boosts.modifiers.objects
{
    /// <summary>
    /// The electric curtain across one goal's mouth. The electric-gates modifier switches it on and off; while on, the
    /// player walking into it is shocked, and the curtain stays harmless for a while after each shock. It spans the
    /// mouth at every goal size, following the crossbar as the goal grows, shrinks or slides.
    /// </summary>
    public sealed class ElectricGatesSwitcher : Behaviour
    {
        public const float DURATION_ANIMATION = 0.2f;
        /// <summary>
        /// Seconds from a shock until the detector is armed again.
        /// </summary>
        public const float STUN_PAUSE = 8f;
        /// <summary>The curtain picture's height in metres at scale 1.</summary>
        public const float EFFECT_HEIGHT = 3.2f;
        /// <summary>
        /// Seconds one sprite stays at the least. At 60 frames a second the clock passes 0.08 on
        /// the fifth frame, so about twelve changes a second are shown.
        /// </summary>
        public const float FLICKER_PERIOD = 0.08f;

        public GameObject _leftGateParticle;
        public SpriteRenderer _effectRenderer;
        public BoxCollider2D _electricDetectorCollider;
        public GatesSide _gatesSide;
        public Gates _gates;
        public string[] _flickerSprites = { "fx/electric_gate", "fx/electric_gate/flicker" };

        private bool _modifierEnabled;
        /// <summary>
        /// The start value lies below any height FollowMouth can set (at least 0.1), so the first
        /// comparison finds a difference.
        /// </summary>
        private float _height = -1f;
        private float _flickerClock;
        private int _flickerFrame;
        private readonly Subscriptions _subs = new();
        private Action _onStunCompleted;

        /// <summary>
        /// The event name is put together from a prefix and the owner's name; listeners must build
        /// the same string.
        /// </summary>
        private static readonly string PlayerShock = BuffEvents.ACTIVE_BUFFS_ON_NAME + nameof(OwnerEffect.Player);

        public bool ModifierEnabled => _modifierEnabled;
        public bool EffectShown => _leftGateParticle != null && _leftGateParticle.ActiveSelf;
        public bool DetectorEnabled => _electricDetectorCollider != null && _electricDetectorCollider.Enabled;
        /// <summary>The height the curtain spans now, in metres.</summary>
        public float Height => _height;

        protected internal override void Awake()
        {
            // Kept in a field so that the delayed call reuses one delegate instead of creating one
            // per shock.
            _onStunCompleted = OnStunCompleted;
            // The side is part of the event name, so _gatesSide must be set before Awake; a later
            // change would leave the curtain listening for the old side.
            _subs.On(ModificatorEvents.START_ELECTRIC_GATES_MODIFIER + _gatesSide, StartModifier)
                .On(ModificatorEvents.DISABLE_ELECTRIC_GATES_MODIFIER + _gatesSide, DisableModifier);
            SwitchEffects(false);
        }

        protected internal override void OnDestroy() => _subs.Clear();

        public void StartModifier()
        {
            _modifierEnabled = true;
            SwitchEffects(true);
            // Forced, so the size is written anew at each start even when the mouth height equals
            // the remembered one.
            FollowMouth(true);
            EventManager.Invoke(ModificatorSounds.ELECTRIC_GATES);
        }

        public void DisableModifier()
        {
            _modifierEnabled = false;
            SwitchEffects(false);
        }

        public void SwitchEffects(bool active)
        {
            _leftGateParticle?.SetActive(active);
            if (_electricDetectorCollider != null) _electricDetectorCollider.Enabled = active;
        }

        protected internal override void Update()
        {
            if (!_modifierEnabled) return;
            FollowMouth(false);
            _flickerClock += Time.DeltaTime;
            // The clock is tested after it is advanced and reset only when a sprite is really
            // changed; without a renderer or sprites the curtain still follows the mouth.
            if (_flickerClock < FLICKER_PERIOD || _effectRenderer == null || _flickerSprites.Length == 0) return;
            _flickerClock = 0f;
            // The remainder wraps the index: with two sprites it runs 0, 1, 0, 1.
            _flickerFrame = (_flickerFrame + 1) % _flickerSprites.Length;
            _effectRenderer.SpriteId = _flickerSprites[_flickerFrame];
        }

        // The goal slides over its own short animation; the curtain follows the crossbar every frame.
        private void FollowMouth(bool force)
        {
            if (_gates == null || _leftGateParticle == null) return;
            // The floor of 0.1 keeps the picture and the detector from shrinking to nothing or
            // turning negative.
            float h = MathF.Max(0.1f, _gates.MouthHeight);
            // Differences below a millimetre are skipped, so a goal at rest costs no transform or
            // collider writes.
            if (!force && MathF.Abs(h - _height) < 0.001f) return;
            _height = h;
            Transform t = _leftGateParticle.Transform;
            Vector3 p = t.LocalPosition;
            // The picture is centred at half the height so that its foot stays at local zero: a
            // mouth of 1.6 gives y = 0.8 and a scale of 1.6 / 3.2 = 0.5.
            t.LocalPosition = new Vector3(p.X, h / 2f, p.Z);
            t.LocalScale = new Vector3(1f, h / EFFECT_HEIGHT, 1f);
            if (_electricDetectorCollider != null)
            {
                _electricDetectorCollider.Size = new Vector2(_electricDetectorCollider.Size.X, h);
                _electricDetectorCollider.Offset = new Vector2(_electricDetectorCollider.Offset.X, h / 2f);
            }
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (!_modifierEnabled || other == null || !other.CompareTag(TagConstants.StadiumTags.PLAYER_OBSTACLE)) return;
            EventManager<EffectName>.Invoke(PlayerShock, EffectName.BlueShock);
            // Off before the pause starts, so staying in or re-entering the curtain brings no
            // second shock during it.
            if (_electricDetectorCollider != null) _electricDetectorCollider.Enabled = false;
            CoroutineHandler.CallActionWithDelay(STUN_PAUSE, _onStunCompleted);
        }

        public void OnStunCompleted()
        {
            // The modifier may have been stopped during the pause; the detector then has to stay
            // off.
            if (_modifierEnabled && _electricDetectorCollider != null) _electricDetectorCollider.Enabled = true;
        }
    }
}
