using platform.engine;
using platform.ui;
using ui.animation;

namespace shop.panels
{
    /// <summary>
    /// The button of an ad offer. A capped offer hides its look; a drag only switches interactivity, so touching the
    /// list never brings a capped offer's look back.
    /// </summary>
    public sealed class ShopRewardButton : Behaviour
    {
        public ButtonPulsationAnimation _pulsationAnimation;
        public Button _button;
        public GameObject _shineAnimation;
        public bool _currentState = true;

        public Button Button => _button;

        public void SetupButtonState(bool isEnable, bool hideVisual)
        {
            if (isEnable == _currentState) return;
            _currentState = isEnable;
            if (_button == null) return;
            _button.Interactable = isEnable;
            if (!hideVisual) return;
            if (_button.GetComponent<Image>() is { } image) image.Enabled = isEnable;
            if (_pulsationAnimation != null) _pulsationAnimation.Enabled = isEnable;
            _shineAnimation?.SetActive(isEnable);
        }
    }
}
