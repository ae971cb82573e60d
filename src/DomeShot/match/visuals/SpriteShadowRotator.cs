/*
 * Cancels the parent's rotation on the shadow in each late update and lets callers switch the
 * sprite on or off. The late-update subscription lives only from enable to disable, and enabling
 * also shows the sprite, so an earlier Hide does not outlast a disable and enable.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.render;

namespace match.visuals
{
    /// <summary>The ball's shadow sprite: turned back against the ball's spin every late frame, so the light stays put.</summary>
    public sealed class SpriteShadowRotator : Behaviour
    {
        public Transform _parentTransfotm;

        private SpriteRenderer _spriteRenderer;
        private readonly Subscriptions subs = new();

        public SpriteRenderer SpriteRenderer => _spriteRenderer;

        protected internal override void Awake()
        {
            _spriteRenderer = GetComponent<SpriteRenderer>();
        }

        protected internal override void OnEnable()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
            subs.On(UpdateHubEvents.LATE_UPDATE, OnLateUpdate);
        }

        protected internal override void OnDisable() => subs.Clear();

        private void OnLateUpdate()
        {
            if (_parentTransfotm == null) return;
            // For a shadow placed directly under that transform, a parent at Z 30 gives -30 here,
            // and the two add up to 0.
            Transform.LocalEulerAngles = -_parentTransfotm.LocalEulerAngles;
        }

        public void Show()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
        }

        public void Hide()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = false;
        }

        /// <summary>
        /// True shows the sprite whatever its state; false flips it, so a second call with false
        /// undoes the first.
        /// </summary>
        public void HideOrShow(bool isDefault)
        {
            if (_spriteRenderer == null) return;
            _spriteRenderer.Enabled = isDefault || !_spriteRenderer.Enabled;
        }
    }
}
