using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.widgets;

namespace services.ads
{
    /// <summary>
    /// The lobby's figure and its rank badge at two sizes: a little smaller while a banner may come, so the strip
    /// never covers them, and larger once no banner can come (no-ads bought, the remote banner off or a held-back
    /// player). Applied whenever the lobby shows and when no-ads is bought.
    /// </summary>
    public sealed class CharRescaleOnByOffer : Behaviour
    {
        public Transform _charSkin;
        public RectTransform _rectTransformRank;
        public ButtonClickScaleAnimation _buttonClickScaleAnimation;
        public float _charSkinSizeOnAds = 1f;
        public float _charSkinSizeOffAds = 1f;
        public float _rankPositionOnAds;
        public float _rankPositionOffAds;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            // Heard from the first showing until the lobby goes, as a purchase can come while another screen covers it.
            if (!subs.IsListening)
                subs.On(AdsEvents.IN_APP_NO_ADS_OFFER_BOUGHT, Apply)
                    .On(AdsEvents.ON_BUY_NO_ADS, Apply);
            Apply();
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void Apply()
        {
            if (AdsBanner.BannerPossible()) Apply(_charSkinSizeOnAds, _rankPositionOnAds);
            else Apply(_charSkinSizeOffAds, _rankPositionOffAds);
        }

        private void Apply(float scale, float rankY)
        {
            var size = new Vector3(scale, scale, scale);
            if (_charSkin != null) _charSkin.LocalScale = size;
            if (_rectTransformRank != null)
            {
                GameObject rank = _rectTransformRank.GameObject;
                rank.SetActive(false);
                _rectTransformRank.AnchoredPosition = new Vector2(_rectTransformRank.AnchoredPosition.X, rankY);
                rank.SetActive(true);
            }
            _buttonClickScaleAnimation?.SetStartScale(size);
        }
    }
}
