/*
 * Checks small helpers for screens, text, numbers and colours against fixed inputs. The tablet
 * tests set the screen size on the test host, then read the verdict from a camera component that
 * widens its lens, in one case also from the static helper. The remaining tests call static or
 * extension methods directly, apart from one image whose alpha is changed.
 */
using System.Numerics;
using core.utils;
using platform.engine;

namespace DomeShot.Tests.Core
{
    public class DeviceUtilityTests : CoreTestBase
    {
        /// <summary>
        /// The values have gaps, so a pick by position must go through the member list. The value
        /// 10 also turns up as text in the product ids below.
        /// </summary>
        public enum Boost
        {
            Default = 0,
            AccurateShot = 1,
            BigBall = 10,
            SmallBall = 12,
        }

        /// <summary>
        /// Width is divided by height and both ends count: 1300 / 1000 = 1.3 and 1450 / 1000 = 1.45
        /// pass, 1920 / 1200 = 1.6 fails. The portrait row gives 0.56 and fails, so the sides are
        /// not swapped first.
        /// </summary>
        [Theory]
        [InlineData(1440, 1080, true)]
        [InlineData(1300, 1000, true)]
        [InlineData(1450, 1000, true)]
        [InlineData(2400, 1080, false)]
        [InlineData(1920, 1200, false)]
        [InlineData(1080, 1920, false)]
        public void A_window_is_tablet_shaped_between_ratio_1_3_and_1_45(int width, int height, bool tablet)
        {
            Host.Runtime.Application.ScreenWidth = width;
            Host.Runtime.Application.ScreenHeight = height;

            var go = new GameObject("Camera");
            IosGameCameraSideController camera = go.AddComponent<IosGameCameraSideController>();

            Assert.Equal(tablet, TabletScreen.IsTabletSize(width, height));
            Assert.Equal(tablet, camera.IsTablet());
        }

        [Fact]
        public void Once_marked_tablet_shaped_the_camera_stays_wide_after_a_resize()
        {
            Host.Runtime.Application.ScreenWidth = 1440;
            Host.Runtime.Application.ScreenHeight = 1080;
            var lens = new Lens { OrthographicSize = 5f };
            var go = new GameObject("Camera");
            // Kept inactive during setup, so the lens is in place before activation widens it from
            // 5 to 6.9.
            go.SetActive(false);
            IosGameCameraSideController camera = go.AddComponent<IosGameCameraSideController>();
            camera.FollowCamera = lens;
            go.SetActive(true);
            Assert.Equal(6.9f, lens.OrthographicSize);

            // 1920 / 1080 is about 1.78, no tablet shape, so the 6.9 after the next enable has to
            // come from the remembered verdict.
            Host.Runtime.Application.ScreenWidth = 1920;
            lens.OrthographicSize = 5f;
            go.SetActive(false);
            go.SetActive(true);
            Assert.True(camera.IsTablet());
            Assert.Equal(6.9f, lens.OrthographicSize);
        }

        private sealed class Lens : IOrthographicCamera
        {
            public float OrthographicSize { get; set; }
        }

        [Theory]
        [InlineData("coinsSourceType", "Coins_Source_Type")]
        [InlineData("matchEnd", "Match_End")]
        [InlineData("X", "X")]
        [InlineData("ix", "Ix")]
        [InlineData("", "")]
        public void Camel_snake_case(string text, string expected)
        {
            Assert.Equal(expected, text.ToCamelSnakeCase());
        }

        /// <summary>
        /// A trailing number must not be parsed as an enum value: "no_ads_10" and "10" give
        /// Default, not BigBall, whose value is 10. An id without dots is matched whole, and null
        /// gives Default.
        /// </summary>
        [Theory]
        [InlineData("com.quorvane.game.domeshot.big_ball_boost", Boost.BigBall)]
        [InlineData("com.quorvane.game.domeshot.accurate_shot_boost", Boost.AccurateShot)]
        [InlineData("small_ball", Boost.SmallBall)]
        [InlineData("com.quorvane.game.domeshot.no_ads_10", Boost.Default)]
        [InlineData("com.quorvane.game.domeshot.10", Boost.Default)]
        [InlineData(null, Boost.Default)]
        public void A_boost_is_named_by_the_last_part_of_a_product_id(string productId, Boost expected)
        {
            Assert.Equal(expected, StringUtil.GetBoostIdFromSting<Boost>(productId));
        }

        [Fact]
        public void Number_and_colour_helpers()
        {
            // The bounds may come in either order, and a value equal to a bound is inside.
            Assert.True(5.IsBetweenRange(9, 5));
            Assert.False(10.IsBetweenRange(9, 5));
            // The first amount over the sum of both: 1 / (1 + 3) = 0.25. Two zeros give 0 rather
            // than the NaN of 0 / 0.
            Assert.Equal(0.25f, MathExtension.PercentageOfAmounts(1f, 3f));
            Assert.Equal(0f, MathExtension.PercentageOfAmounts(0f, 0f));

            var image = new GameObject("Icon").AddComponent<platform.ui.Image>();
            image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
            image.ForceFade(0.5f);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);

            var drawn = new HashSet<Boost>();
            // With even draws, the chance that 200 of them miss one of the four members is below 1
            // in 10^24, so the count below is stable.
            for (int i = 0; i < 200; i++) drawn.Add(MathExtension.RandomEnumValue<Boost>());
            Assert.Equal(4, drawn.Count);
        }
    }
}
