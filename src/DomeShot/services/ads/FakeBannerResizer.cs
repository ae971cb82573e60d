using System.Numerics;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>
    /// A screen's top strip that stands where the banner would be, less the part the screen's own header already
    /// covers: sized once, when the screen is made, and shown.
    /// </summary>
    public sealed class FakeBannerResizer : Behaviour
    {
        public RectTransform _bannerRect;
        public float _contentIndent = BannerValues.Current.FakeBannerContentIndent;

        protected internal override void Awake()
        {
            _bannerRect ??= Transform as RectTransform;
            Resize();
        }

        /// <summary>Sizes the strip again, as when it was made (a builder that sets another indent calls it).</summary>
        public void Resize()
        {
            if (_bannerRect == null) return;
            float height = Screen.Height > 0 ? MaxBannerDataHolder.RealSizeBanner * MaxBannerDataHolder.REF_HEIGHT / Screen.Height - _contentIndent : 0f;
            _bannerRect.SizeDelta = new Vector2(_bannerRect.SizeDelta.X, MathF.Max(0f, height));
            _bannerRect.GameObject.SetActive(true);
        }
    }
}
