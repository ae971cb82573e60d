using platform.engine;
using platform.render;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Gives a world-space canvas the main camera (or the scene's first one) to read its pointer events through.</summary>
    public sealed class WorldSpaceCanvasCameraSaver : Behaviour
    {
        protected internal override void Awake()
        {
            Canvas canvas = GameObject.GetComponent<Canvas>();
            if (canvas == null || canvas.RenderMode != RenderMode.WorldSpace) return;
            canvas.WorldCamera = Camera.Main ?? GameObject.FindObjectOfType<Camera>();
        }
    }
}
