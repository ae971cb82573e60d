using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// Clips stray elements to a mask rectangle while their dialog flies in or out. The clip stays on once set,
    /// so the elements never spill over the window's edge again.
    /// </summary>
    public sealed class ClipCanvasRenderer : Behaviour
    {
        public CanvasRenderer[] _canvasRenderers = Array.Empty<CanvasRenderer>();
        public RectTransform _mask;
        public BaseDialog _dialog;
        public Rect _maskRect;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable() => subs.On(UpdateHubEvents.UPDATE, OnUpdate);

        protected internal override void OnDisable() => subs.Clear();

        private void OnUpdate()
        {
            if (_dialog == null || _mask == null || _dialog.State is not (DialogState.Showing or DialogState.Hiding)) return;
            Rect r = _mask.Rect;
            _maskRect = new Rect(2f * r.X - r.X * _mask.LocalScale.X, r.Y, r.Width, r.Height);
            for (int i = 0; i < _canvasRenderers.Length; i++) _canvasRenderers[i]?.EnableRectClipping(_maskRect);
        }
    }
}
