using System.Numerics;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>
    /// Keeps a screen's content below the banner: while the banner's backdrop (or a strip in its place) is up, the
    /// content moves down, and shrinks when it has to, so that nothing of it (its title ribbon above all) lies under it.
    /// </summary>
    public sealed class UnderBannerFit : Behaviour
    {
        /// <summary>The strips that can stand at the screen's top in the banner's place.</summary>
        public GameObject[] _backdrops = Array.Empty<GameObject>();
        public RectTransform _content;
        /// <summary>Reference pixels the content reaches above and below its centre (its ribbon and its shadow included).</summary>
        public float _contentTop, _contentBottom;
        /// <summary>Reference pixels kept free under the banner and above the screen's bottom edge.</summary>
        public float _gap = 8f;

        private float fittedFor = -1f;

        protected internal override void OnEnable() => Fit();

        protected internal override void Update() => Fit();

        private void Fit()
        {
            if (_content == null) return;
            float banner = 0f;
            foreach (GameObject backdrop in _backdrops)
                if (backdrop != null && !backdrop.IsDestroyed && backdrop.ActiveInHierarchy && backdrop.Transform is RectTransform strip)
                    banner = Math.Max(banner, strip.SizeDelta.Y);
            float screen = _content.ParentRect?.Rect.Height ?? 0f;
            if (banner == fittedFor || screen <= 0f) return;
            fittedFor = banner;
            if (banner <= 0f)
            {
                _content.LocalScale = Vector3.One;
                _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, 0f);
                return;
            }
            float room = screen - banner - 2f * _gap;
            float scale = Math.Min(1f, room / (_contentTop + _contentBottom));
            float top = screen / 2f - banner - _gap;
            _content.LocalScale = new Vector3(scale, scale, 1f);
            _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X, Math.Min(0f, top - scale * _contentTop));
        }
    }
}
