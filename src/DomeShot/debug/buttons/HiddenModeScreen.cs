#if !RELEASE_BUILD
using System.Numerics;
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>
    /// The hidden-mode tap area: an unseen square at the bottom left corner on a canvas of its own above every
    /// dialog, kept across scenes, so it takes taps whatever screen is up.
    /// </summary>
    public static class HiddenModeScreen
    {
        /// <summary>Above the dialogs, the cutscenes and the coach bubble.</summary>
        public const int CanvasSortingOrder = 9900;

        public static HiddenMode Build()
        {
            if (ReleaseState.IsRelease) return null;
            GameObject go = RectTransform.CreateObject("Hidden mode");
            GameObject.DontDestroyOnLoad(go);
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.SortingOrder = CanvasSortingOrder;
            go.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920f, 1080f);
            float size = DebugButtonsLayout.Current.HiddenModeAreaSize;
            RectTransform area = RectTransform.CreateAnchored("Tap area", go.Transform, Vector2.Zero, new Vector2(size / 2f, size / 2f), new Vector2(size, size));
            // Clear, but it must still catch the pointer.
            area.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
            return area.GameObject.AddComponent<HiddenMode>();
        }
    }
}
#endif
