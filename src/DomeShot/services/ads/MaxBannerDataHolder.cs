using System.Numerics;
using platform.engine;
using platform.render;
using platform.services;

namespace services.ads
{
    /// <summary>
    /// The banner height that layouts make room for. The network gives an adaptive height in points; it is turned
    /// into reference pixels of a 1080-pixel-high screen, capped at 15 % of the screen, corrected for the densities
    /// at which the network's answer is known to run short, and into world units for the match camera.
    /// </summary>
    public static class MaxBannerDataHolder
    {
        public const float SCREEN_DPI_FOR_FIX_SAMSUNG = 300f;
        public const float SCREEN_DPI_FOR_FIX_TABLETS = 255f;
        public const float MULTIPLIER_FOR_FIX_SAMSUNG = 1.6f;
        public const float MULTIPLIER_FOR_FIX_SAMSUNG_TABLET = 1.7f;
        public const float REF_DPI = 160f;
        public const float REF_HEIGHT = 1080f;
        public const int MAX_PERCENT_FOR_PHONE = 15;
        public const float SIZE_FOR_TABLET = 20f;
        public const float SIZE_MULTIPLIER_FOR_TABLET = 1.5f;
        public const float REF_SIZE = 151.2f;
        public const float REF_HEIGHT_IN_UNITS = 2.142f;

        /// <summary>Points the network's adaptive height is known to fall short by.</summary>
        public const float HEIGHT_FIX = 10f;

        private sealed class State
        {
            public float MaxBannerSize;
            public float? HeightUnits;
        }

        private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

        /// <summary>The network's answers; the stand-in's from the banner values unless the host or a test set others.</summary>
        public static IBannerSizing Sizing
        {
            get
            {
                EngineRuntime run = EngineRuntime.Current;
                IBannerSizing sizing = run.Get<IBannerSizing>();
                if (sizing != null) return sizing;
                BannerValues v = BannerValues.Current;
                sizing = new LocalBannerSizing(v.DesktopDpi, v.StandInBannerHeightDp);
                run.Set(sizing);
                return sizing;
            }
        }

        private static float Dpi => Sizing.Dpi;
        private static bool IsTablet => Sizing.IsTablet;
        private static float ScreenHeight => Screen.Height;

        public static float ConvertPxToDp(float px) => px * REF_DPI / Dpi;
        public static float ConvertDpToPx(float dp) => Dpi * dp / REF_DPI;

        /// <summary>The largest banner height seen in this run, in points: a layout never shrinks under a shown banner.</summary>
        public static float BaseBannerHeightDp
        {
            get
            {
                float h = Sizing.AdaptiveBannerHeightDp(Screen.Width) + HEIGHT_FIX;
                State s = S;
                if (h > s.MaxBannerSize) s.MaxBannerSize = h;
                return s.MaxBannerSize;
            }
        }

        /// <summary>The banner height in reference pixels of a 1080-pixel-high screen.</summary>
        public static float RealSizeBanner
        {
            get
            {
                float screenHeight = ScreenHeight;
                if (screenHeight <= 0f) return 0f;
                float a = BaseBannerHeightDp * Dpi / REF_DPI * REF_HEIGHT / screenHeight;
                float cap = MaxBannerSize();
                if (a > cap) return cap;
                return IsTablet ? a + SIZE_FOR_TABLET : a;
            }
        }

        public static float GetBannerSize()
        {
            if (IsTablet) return RealSizeBanner;
            return Dpi <= SCREEN_DPI_FOR_FIX_SAMSUNG ? RealSizeBanner * MULTIPLIER_FOR_FIX_SAMSUNG : RealSizeBanner;
        }

        public static float GetSizeForTablet()
        {
            float dpi = Dpi;
            if (dpi < SCREEN_DPI_FOR_FIX_TABLETS) return RealSizeBanner + SIZE_FOR_TABLET;
            if (dpi == SCREEN_DPI_FOR_FIX_TABLETS) return RealSizeBanner * SIZE_MULTIPLIER_FOR_TABLET;
            return RealSizeBanner * MULTIPLIER_FOR_FIX_SAMSUNG_TABLET;
        }

        /// <summary>The banner's height as the world height it covers above the origin; 0 without a camera.</summary>
        public static float HeightInWorldUnitsForLowDpi()
        {
            Camera camera = Camera.Main;
            if (camera == null) return 0f;
            float x = IsTablet ? GetSizeForTablet() : RealSizeBanner;
            Vector2 origin = camera.WorldToScreen(Vector2.Zero);
            // Screen rows grow downwards: up the screen is a smaller row.
            return camera.ScreenToWorld(new Vector2(origin.X, origin.Y - x)).Y;
        }

        public static float GetAdaptiveBannerMaxHeightInUnits()
        {
            if (shop.InAppLoader.IsNoAdsBought) return 0f;
            if (Dpi <= SCREEN_DPI_FOR_FIX_SAMSUNG) return HeightInWorldUnitsForLowDpi();
            return RealSizeBanner * REF_HEIGHT_IN_UNITS / REF_SIZE;
        }

        /// <summary>Taken once, on first use, as the layouts of a run share it.</summary>
        public static float HeightUnits => S.HeightUnits ??= GetAdaptiveBannerMaxHeightInUnits();

        public static float BgHeightUnits => shop.InAppLoader.IsNoAdsBought ? 0f : HeightUnits;

        public static float BgHeightUnitsForGameCamera =>
            shop.InAppLoader.IsNoAdsBought || Camera.Main == null ? 0f : GetAdaptiveBannerMaxHeightInUnits();

        public static float MaxBannerSize() => (int)(ScreenHeight * MAX_PERCENT_FOR_PHONE) / 100;
    }
}
