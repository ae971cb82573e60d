namespace platform.services
{
    /// <summary>
    /// What the ad network tells a layout about its banner: the screen's density, whether the device counts as a
    /// tablet and the adaptive banner height, in density-independent points, for a width in pixels.
    /// </summary>
    public interface IBannerSizing
    {
        float Dpi { get; }
        bool IsTablet { get; }
        float AdaptiveBannerHeightDp(float widthPx);
    }

    /// <summary>The stand-in's answers: a fixed banner height on a desktop screen of a given density.</summary>
    public sealed class LocalBannerSizing : IBannerSizing
    {
        private readonly float heightDp;

        public LocalBannerSizing(float dpi, float heightDp, bool isTablet = false)
        {
            Dpi = dpi > 0f ? dpi : 160f;
            this.heightDp = Math.Max(0f, heightDp);
            IsTablet = isTablet;
        }

        public float Dpi { get; }
        public bool IsTablet { get; }
        public float AdaptiveBannerHeightDp(float widthPx) => heightDp;
    }
}
