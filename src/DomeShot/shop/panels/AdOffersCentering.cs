using System.Numerics;
using platform.engine;
using platform.ui;

namespace shop.panels
{
    /// <summary>
    /// Keeps the two ad offers centred in the offers panel while the starter strip beside them is hidden, and beside
    /// the strip while it shows. Moves them only when the strip's visibility changes.
    /// </summary>
    public sealed class AdOffersCentering : Behaviour
    {
        public GameObject _strip;
        public RectTransform _coinsOffer, _fatalityOffer;
        public float _besideStripX, _centredX, _y;
        public float _gap;

        private int placed = -1;

        protected internal override void OnEnable()
        {
            placed = -1;
            Place();
        }

        protected internal override void LateUpdate() => Place();

        private void Place()
        {
            int shown = _strip != null && _strip.ActiveSelf ? 1 : 0;
            if (shown == placed) return;
            placed = shown;
            float x = shown == 1 ? _besideStripX : _centredX;
            if (_coinsOffer != null) _coinsOffer.AnchoredPosition = new Vector2(x - _gap * 0.5f, _y);
            if (_fatalityOffer != null) _fatalityOffer.AnchoredPosition = new Vector2(x + _gap * 0.5f, _y);
        }
    }
}
