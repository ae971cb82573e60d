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
        private Action _onLateUpdate;

        public SpriteRenderer SpriteRenderer => _spriteRenderer;

        protected internal override void Awake()
        {
            _spriteRenderer = GetComponent<SpriteRenderer>();
            _onLateUpdate = OnLateUpdate;
        }

        protected internal override void OnEnable()
        {
            if (_spriteRenderer != null) _spriteRenderer.Enabled = true;
            EventManager.AddListener(UpdateHubEvents.LATE_UPDATE, _onLateUpdate);
        }

        protected internal override void OnDisable() => EventManager.RemoveListener(UpdateHubEvents.LATE_UPDATE, _onLateUpdate);

        private void OnLateUpdate()
        {
            if (_parentTransfotm == null) return;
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

        public void HideOrShow(bool isDefault)
        {
            if (_spriteRenderer == null) return;
            _spriteRenderer.Enabled = isDefault || !_spriteRenderer.Enabled;
        }
    }
}
