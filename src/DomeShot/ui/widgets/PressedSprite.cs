using platform.engine;
using platform.localization;
using platform.ui;

namespace ui.widgets
{
    /// <summary>Shows a button's "/pressed" sprite while a finger holds it.</summary>
    public sealed class PressedSprite : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public const string PressedSuffix = "/pressed";

        private Image image;
        private string normal;

        protected internal override void Awake() => image = GameObject.GetComponent<Image>();

        public void OnPointerDown(PointerEventData eventData)
        {
            // The face is read at the press, not once at start: cards repaint their buttons (green, blue, grey) as
            // their state changes, and the release must give back the face the button had, not its first one.
            string face = image?.SpriteId;
            if (face == null) return;
            if (!face.EndsWith(PressedSuffix, StringComparison.Ordinal)) normal = face;
            if (normal != null) image.SpriteId = normal + PressedSuffix;
        }

        public void OnPointerUp(PointerEventData eventData) => Release();

        protected internal override void OnDisable() => Release();

        /// <summary>Back to the face from before the press, unless something has painted the button since.</summary>
        private void Release()
        {
            if (image != null && normal != null && image.SpriteId == normal + PressedSuffix) image.SpriteId = normal;
        }
    }
}
