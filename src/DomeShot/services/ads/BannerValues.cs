using data.configs;
using platform.engine;

namespace services.ads
{
    /// <summary>
    /// The banner's layout values, read once per run: the stand-in network's banner height and the desktop's screen
    /// density, the dialogs that hide the banner or cover the lobby, and how the screens make room for the strip.
    /// </summary>
    public sealed class BannerValues
    {
        public const string PATH = "dataFiles/bannerConfig";

        /// <summary>The adaptive height the stand-in network answers, in density-independent points.</summary>
        public float StandInBannerHeightDp = 50f;

        /// <summary>The density a desktop screen is taken to have; the banner maths are written for phone densities.</summary>
        public float DesktopDpi = 96f;

        /// <summary>Dialogs (by object name) while which the lobby shows no banner.</summary>
        public List<string> DialogsWithoutBanner = new();

        /// <summary>Full-screen dialogs: the lobby stops drawing while one of them is open.</summary>
        public List<string> DialogsWithoutLobby = new();

        /// <summary>The score panel's scale while a banner strip sits above it.</summary>
        public float ScorePanelScale = 0.85f;

        /// <summary>Reference pixels of a screen's own header that a banner-sized header strip leaves out.</summary>
        public float FakeBannerContentIndent = 20f;

        /// <summary>The lobby figure's scale while a banner may come for the player, and once it cannot.</summary>
        public float LobbyFigureScaleOnAds = 1f;
        public float LobbyFigureScaleOffAds = 1.08f;

        /// <summary>The lobby rank badge's height on the hub, beside the figure at either scale.</summary>
        public float LobbyRankYOnAds = 250f;
        public float LobbyRankYOffAds = 265f;

        /// <summary>Colour of the placeholder behind the banner (red, green, blue, alpha).</summary>
        public float[] BackgroundColor = { 0.08f, 0.09f, 0.14f, 0.92f };

        private sealed class Holder { public BannerValues Value; }

        public static BannerValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
        }

        private static BannerValues Read()
        {
            BannerValues v = ConfigAssets.Load<BannerValues>(PATH) ?? new BannerValues();
            v.DialogsWithoutBanner ??= new();
            v.DialogsWithoutLobby ??= new();
            if (v.BackgroundColor is not { Length: >= 3 }) v.BackgroundColor = new BannerValues().BackgroundColor;
            return v;
        }

        public Color Background => new(BackgroundColor[0], BackgroundColor[1], BackgroundColor[2], BackgroundColor.Length > 3 ? BackgroundColor[3] : 1f);
    }
}
