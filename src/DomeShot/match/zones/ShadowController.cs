/*
 * Keeps a shadow sprite on the ground line below its parent and scales it by the parent's height.
 * Awake caches the sprite, the parent and the starting scale; while the component is enabled,
 * LateStep runs on the late-update event and rewrites position, rotation and scale. Visibility is
 * separate: a hidden shadow keeps following its owner.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;

namespace match.zones
{
    public enum ShadowType
    {
        Ball = 0,
        Player = 1,
    }

    /// <summary>
    /// A ground shadow under the ball or a character: it lies on the ground line under its owner, never turns,
    /// and shrinks as the owner rises.
    /// </summary>
    public sealed class ShadowController : Behaviour
    {
        public float _smallestShadowScale = 0.4f;
        public float _groundYPosition;
        public float _maxHeight = 6f;
        public ShadowType _shadowType;

        private float _startScale = 1f;
        private Transform _transform;
        private SpriteRenderer _spriteRenderer;
        private readonly Subscriptions subs = new();

        public bool IsShown => _spriteRenderer != null && _spriteRenderer.Enabled;

        protected internal override void Awake()
        {
            _spriteRenderer = GetComponent<SpriteRenderer>();
            _transform = Transform.Parent;
            _startScale = Transform.LocalScale.X;
        }

        protected internal override void OnEnable()
        {
            subs.On(UpdateHubEvents.LATE_UPDATE, LateStep);
            Show();
        }

        protected internal override void OnDisable() => subs.Clear();

        public void Hide() => SetShown(false);
        public void Show() => SetShown(true);

        /// <summary>True shows the shadow; false flips it, once for each switch of the owner's invisibility.</summary>
        public void HideOrShow(bool isDefault)
        {
            // False toggles instead of hiding, so two such calls in a row cancel out and callers
            // must send one per switch.
            if (isDefault) Show();
            else SetShown(!IsShown);
        }

        private void SetShown(bool shown)
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = shown;
        }

        public void LateStep()
        {
            if (_transform == null) return;
            // The ball can spin and would swing its child sideways, so its shadow takes the
            // parent's x. A character's shadow keeps its own x, which already moves with the
            // parent.
            float x = _shadowType == ShadowType.Ball ? _transform.Position.X : Transform.Position.X;
            Transform.Position = new Vector3(x, _groundYPosition, 0f);
            Transform.Rotation = 0f;
            float g = MathF.Abs(_groundYPosition);
            // With the ground at 0.02, a maximum of 8 and scales from 1 to 0.35, an owner at
            // height 4 gives t = 4.02 / 8.02, about 0.5, and a scale of about 0.67. The clamp
            // holds the smallest scale above the maximum height.
            float t = Math.Clamp((_transform.Position.Y + g) / (_maxHeight + g), 0f, 1f);
            float s = _startScale + (_smallestShadowScale - _startScale) * t;
            Transform.LocalScale = new Vector3(s, s, 0f);
        }
    }
}
