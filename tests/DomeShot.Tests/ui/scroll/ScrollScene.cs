using System.Numerics;
using DomeShot.Tests.Platform.Ui;
using platform.engine;
using platform.ui;
using ui.scroll;

namespace DomeShot.Tests.Ui.Scroll
{
    /// <summary>
    /// A scroll view centred on a 1920x1080 screen (reference pixels are window pixels): the view rectangle is a
    /// stretched child, the content hangs from the view's top left corner. Positions given to the helpers are
    /// reference pixels, y up.
    /// </summary>
    internal sealed class ScrollScene : IDisposable
    {
        public static readonly Vector2 Center = new(960f, 540f);

        public readonly UiScene Ui = new();
        public readonly MultiTouchScrollRect Scroll;
        public readonly RectTransform View;
        public readonly RectTransform Content;

        public ScrollScene(Vector2 viewSize, Vector2 contentSize, bool horizontal = true, bool vertical = true,
            bool phone = false, bool angular = false, Action<MultiTouchScrollRect> configure = null)
        {
            RectTransform root = UiScene.Box("scroll", Ui.Root, Center, viewSize);
            UiScene.Add<Image>(root);
            Scroll = angular ? UiScene.Add<AngularScrollRect>(root) : UiScene.Add<MultiTouchScrollRect>(root);
            View = RectTransform.CreateStretched("viewport", root);
            UiScene.Add<RectMask>(View);
            Content = (RectTransform)RectTransform.CreateObject("content", View).Transform;
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 1f);
            Content.SizeDelta = contentSize;
            Content.AnchoredPosition = Vector2.Zero;
            Scroll.Viewport = View;
            Scroll.Content = Content;
            Scroll.Horizontal = horizontal;
            Scroll.Vertical = vertical;
            if (phone) Scroll._touchScroll = new TelephoneTouchScroll(Scroll);
            configure?.Invoke(Scroll);
            Ui.Step();
        }

        public Vector2 Position => Content.AnchoredPosition;

        public void Finger(int id, Vector2 at, bool down = true)
        {
            Ui.Pointer(id, at, down);
            Ui.Step();
        }

        /// <summary>
        /// Presses, moves past the drag threshold (where the drag starts) and then by <paramref name="pull"/> in
        /// <paramref name="steps"/> frames; the finger stays down.
        /// </summary>
        public Vector2 Hold(Vector2 pull, int steps = 5, int finger = 0)
        {
            Vector2 at = Center;
            Finger(finger, at);
            Vector2 start = Center + Vector2.Normalize(pull) * 20f;
            Finger(finger, start);
            for (int i = 1; i <= steps; i++) Finger(finger, start + pull * (i / (float)steps));
            return start + pull;
        }

        public void Dispose() => Ui.Dispose();
    }
}
