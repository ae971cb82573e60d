/*
 * Checks the rules that decide whether a banner or an interstitial may show, and the arithmetic
 * that turns the network's banner height into layout size. The country and tutorial gates read
 * static preferences, the match count comes from the static player record, and the switches come
 * from the static remote config, so the constructor fills all three before a test runs. The
 * helpers then move one input at a time. The sizing tests install a scripted IBannerSizing in the
 * host's runtime and compare the computed heights with worked values.
 */
using configs.Constants;
using data.configs;
using data.remote;
using data.save;
using platform.services;
using platform.storage;
using services.ads;
using services.country;

namespace DomeShot.Tests.Services
{
    /// <summary>The banner's gates and the height the layouts make room for.</summary>
    public class BannerRulesTests : IDisposable
    {
        private readonly TestHost host = new();
        private readonly PlayerData player = new();

        /// <summary>
        /// The starting state leaves the remote switch on, two matches to unlock, the tutorial step
        /// at 2 and the ad service initialized. xUnit builds a new instance for every case, so a
        /// config object changed by one case is replaced before the next. The player record has to
        /// be registered with GetData before Played can write to it.
        /// </summary>
        public BannerRulesTests()
        {
            player.InitializeDefaultData(null);
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(PlayerData)] = player });
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
            {
                TopScreenBanner = new TopScreenBanner { Enabled = true, MatchesToUnlock = 2 },
                Interstitials = new Interstitials(),
            };
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 2);
            host.Services.Ads.Initialize(null);
        }

        public void Dispose() => host.Dispose();

        private static void Played(int matches) => GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, matches);

        private static void RealCountry(string name) =>
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, name);

        /// <summary>
        /// True means the banner is withheld. The limit is exclusive: Germany with 3 matches is
        /// held back and with 4 is not. Russia and an empty country are not tier one, so even 0
        /// matches does not hold them back here.
        /// </summary>
        [Theory]
        [InlineData("Germany", 3, true)]
        [InlineData("Germany", 4, false)]
        [InlineData("United States", 0, true)]
        [InlineData("Russia", 0, false)]
        [InlineData("", 0, false)]
        public void A_tier_one_player_is_held_back_until_the_fourth_match(string country, int played, bool heldBack)
        {
            RealCountry(country);
            Played(played);
            Assert.Equal(heldBack, CountriesController.CheckCountryForBanner());
        }

        /// <summary>
        /// Two preferences hold a country. With Germany picked but Russia detected the player
        /// counts as other; only changing the real country to Canada makes the type tier one.
        /// </summary>
        [Fact]
        public void The_picked_flag_never_changes_the_rules_only_the_real_country_does()
        {
            RealCountry("Russia");
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY, "Germany");
            Played(0);
            Assert.False(CountriesController.IsTirOneCountry());
            Assert.Equal(CountriesController.OTHER_TYPE, CountriesController.GetCountryType());
            RealCountry("Canada");
            Assert.Equal(CountriesController.TIR_ONE_TYPE, CountriesController.GetCountryType());
        }

        /// <summary>
        /// Tier one is refused on the first check and allowed on the second, so four checks give
        /// false, true, false, true. With the second-match rule on, one played match refuses all
        /// four checks, and two matches bring the alternation back. Brazil is not tier one and is
        /// allowed each time, even with the rule on and one match played.
        /// </summary>
        [Theory]
        [InlineData("Sweden", false, 3, new[] { false, true, false, true })]
        [InlineData("Sweden", true, 1, new[] { false, false, false, false })]
        [InlineData("Sweden", true, 2, new[] { false, true, false, true })]
        [InlineData("Brazil", true, 1, new[] { true, true, true, true })]
        public void Tier_one_interstitials_alternate_from_the_first_check_of_the_run(string country, bool secondMatchRule, int played, bool[] answers)
        {
            RealCountry(country);
            Played(played);
            RemoteConfigsSettings.AdvertisementConfig.Interstitials.SecondMatchInterstitial = secondMatchRule;
            // The answer depends on how many checks came before, so the check runs once per
            // expected element, and ToArray carries them out in order.
            Assert.Equal(answers, answers.Select(_ => CountriesController.CheckCountryForInterAds()).ToArray());
        }

        /// <summary>
        /// The same country is tried on both sides of the tier-one limit, 3 matches and then 4.
        /// Time is advanced after both attempts, so the first assertion would also catch a banner
        /// that came up late.
        /// </summary>
        [Fact]
        public void The_banner_reaches_the_network_only_once_every_gate_is_open()
        {
            var ads = (LocalAdsService)host.Services.Ads;
            RealCountry("France");
            Played(3);
            AdsBanner.ShowBannerInTop();
            host.Advance(2f);
            Assert.False(ads.IsBannerVisible); // tier one, three matches

            Played(4);
            AdsBanner.ShowBannerInTop();
            host.Advance(2f);
            Assert.True(ads.IsBannerVisible);
            Assert.Equal(AdsBanner.PLACEMENT, AdsBanner.BannerData.Placement);
            Assert.Equal(BannerPosition.Top, ads.BannerPosition);
            Assert.True(SandboxBannerStrip.Current.IsShown);

            AdsBanner.HideBanner();
            host.Step();
            Assert.False(SandboxBannerStrip.Current.IsShown);
        }

        /// <summary>
        /// The starting point passes the gates: Russia avoids the tier-one wait and 5 matches
        /// exceed the 2 needed. Each case then closes a single gate, so a failure points at that
        /// gate alone.
        /// </summary>
        [Theory]
        [InlineData("no-ads")]
        [InlineData("remote off")]
        [InlineData("below the match count")]
        [InlineData("tutorial not done")]
        [InlineData("network down")]
        public void Each_closed_gate_keeps_the_banner_off(string gate)
        {
            RealCountry("Russia");
            Played(5);
            switch (gate)
            {
                case "no-ads": Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1); break;
                case "remote off": RemoteConfigsSettings.AdvertisementConfig.TopScreenBanner.Enabled = false; break;
                case "below the match count": Played(1); break;
                case "tutorial not done": Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 1); break;
                // The replacement service has not been initialized, unlike the one the constructor
                // prepared; that is what stands for a network that is not ready.
                case "network down": host.Services.Ads = new LocalAdsService(host.Runtime, new ServiceSettings()); break;
            }
            // The rule is asked directly, and then a show is attempted anyway, so both the answer
            // and its effect on the ad service are covered.
            Assert.False(AdsBanner.BannersEnabled());
            AdsBanner.ShowBannerInTop();
            host.Advance(2f);
            Assert.False(host.Services.Ads.IsBannerVisible);
        }

        /// <summary>
        /// Returns the scripted height whatever width is asked for. Height is a plain mutable field
        /// so that a test can change the network's answer after the sizing has been installed.
        /// </summary>
        private sealed class FakeSizing : IBannerSizing
        {
            public float Height;
            public float Dpi { get; init; }
            public bool IsTablet { get; init; }
            public float AdaptiveBannerHeightDp(float widthPx) => Height;
        }

        private void Screen(int width, int height, float dpi, float adaptiveHeight, bool tablet = false)
        {
            host.Runtime.Application.ScreenWidth = width;
            host.Runtime.Application.ScreenHeight = height;
            host.Runtime.Set<IBannerSizing>(new FakeSizing { Dpi = dpi, Height = adaptiveHeight, IsTablet = tablet });
        }

        /// <summary>
        /// The network's height gains 10 points before conversion, so an answer of 50 gives the 60
        /// used in these sums. In the capped case 100 points at 480 dpi make 300 pixels, far over
        /// 0.15 x 720 = 108, and the cap is returned as it stands, not rescaled to 1080. For the
        /// tablet, 100 x 320 / 160 x 1080 / 2560 = 84.375, plus 20 gives 104.375.
        /// </summary>
        [Theory]
        // 60 points at 400 dpi on a 1920-pixel-high screen: 60 x 400 / 160 x 1080 / 1920, below the cap of 288.
        [InlineData(1080, 1920, 400f, 50f, false, 84.375f, 84.375f)]
        // At 300 dpi and below the network's answer runs short on phones: x1.6.
        [InlineData(1080, 1920, 300f, 50f, false, 63.28125f, 101.25f)]
        // Capped at 15 % of the screen height.
        [InlineData(1080, 720, 480f, 90f, false, 108f, 108f)]
        // A tablet adds 20 reference pixels and takes no multiplier.
        [InlineData(1600, 2560, 320f, 90f, true, 104.375f, 104.375f)]
        public void Banner_height_in_reference_pixels(int width, int height, float dpi, float adaptive, bool tablet, float real, float size)
        {
            Screen(width, height, dpi, adaptive, tablet);
            Assert.Equal(real, MaxBannerDataHolder.RealSizeBanner, 3);
            Assert.Equal(size, MaxBannerDataHolder.GetBannerSize(), 3);
        }

        /// <summary>
        /// A multiplier of 0 marks the row that adds pixels instead of scaling. The expected size
        /// is built from RealSizeBanner at the same density, so only the correction on top of it is
        /// under test.
        /// </summary>
        [Theory]
        [InlineData(200f, 20f, 0f)]
        [InlineData(255f, 0f, 1.5f)]
        [InlineData(320f, 0f, 1.7f)]
        public void Tablet_correction_by_density(float dpi, float added, float multiplier)
        {
            Screen(1600, 2560, dpi, 50f, tablet: true);
            float real = MaxBannerDataHolder.RealSizeBanner;
            float expected = multiplier > 0f ? real * multiplier : real + added;
            Assert.Equal(expected, MaxBannerDataHolder.GetSizeForTablet(), 3);
        }

        /// <summary>
        /// The largest height seen so far is kept. An answer of 50 gives 60; 32 would give 42 but
        /// 60 stays, and the layout size stays at 84.375 with it; 90 then raises the base to 100.
        /// </summary>
        [Fact]
        public void The_banner_height_never_shrinks_within_a_run()
        {
            var sizing = new FakeSizing { Dpi = 400f, Height = 50f };
            host.Runtime.Application.ScreenHeight = 1920;
            host.Runtime.Set<IBannerSizing>(sizing);
            Assert.Equal(60f, MaxBannerDataHolder.BaseBannerHeightDp);
            sizing.Height = 32f;
            Assert.Equal(60f, MaxBannerDataHolder.BaseBannerHeightDp);
            Assert.Equal(84.375f, MaxBannerDataHolder.GetBannerSize(), 3);
            sizing.Height = 90f;
            Assert.Equal(100f, MaxBannerDataHolder.BaseBannerHeightDp);
        }

        /// <summary>
        /// A positive size is asserted first, so the zeros after the purchase flag come from the
        /// flag and not from a screen that had no banner height anyway.
        /// </summary>
        [Fact]
        public void After_a_no_ads_purchase_layouts_read_no_banner_height()
        {
            Screen(1280, 720, 96f, 50f);
            Assert.True(MaxBannerDataHolder.GetBannerSize() > 0f);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            Assert.Equal(0f, MaxBannerDataHolder.BgHeightUnits);
            Assert.Equal(0f, MaxBannerDataHolder.GetAdaptiveBannerMaxHeightInUnits());
        }

        /// <summary>
        /// No scripted sizing is installed, so the host's own density and height are measured. The
        /// accepted share runs from about 7.1 % to 10 % of the reference height.
        /// </summary>
        [Fact]
        public void The_stand_in_strip_is_about_a_twelfth_of_a_desktop_window()
        {
            host.Runtime.Application.ScreenWidth = 1280;
            host.Runtime.Application.ScreenHeight = 720;
            float share = MaxBannerDataHolder.GetBannerSize() / MaxBannerDataHolder.REF_HEIGHT;
            Assert.InRange(share, 1f / 14f, 1f / 10f);
        }
    }
}
