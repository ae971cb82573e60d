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

        protected internal override void Awake()
        {
            image = GameObject.GetComponent<Image>();
            normal = image?.SpriteId;
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            if (image != null && normal != null) image.SpriteId = normal + PressedSuffix;
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (image != null) image.SpriteId = normal;
        }

        protected internal override void OnDisable()
        {
            if (image != null) image.SpriteId = normal;
        }
    }
}
