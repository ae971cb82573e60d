using platform.engine;
using platform.ui;

namespace core.utils
{
    /// <summary>Shows the pressed sprite on the button's image while a finger is down on it, the normal one after.</summary>
    public sealed class ButtonSpritesSwap : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public Image _mainImage;
        public string _activeSprite;
        public string _pressedSprite;

        public void OnPointerDown(PointerEventData eventData) => Show(_pressedSprite);

        public void OnPointerUp(PointerEventData eventData) => Show(_activeSprite);

        private void Show(string sprite)
        {
            if (_mainImage != null) _mainImage.SpriteId = sprite;
        }
    }
}
