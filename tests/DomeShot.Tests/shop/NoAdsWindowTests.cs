/*
 * Opens the no-ads window directly in a NoAdsScene and samples it frame by frame, comparing the
 * rays' angle and the price's font size with their starting values.
 */
using platform.engine;
using shop.noads;
using ui.animation.ItemsAnimation;

namespace DomeShot.Tests.Shop
{
    /// <summary>The no-ads window's rays turn while it is up; its price swells and settles as it opens.</summary>
    public sealed class NoAdsWindowTests
    {
        [Fact]
        public void The_rays_turn_and_the_price_swells_and_settles()
        {
            using var s = new NoAdsScene();
            NoAdsDialog.Open(null, false, services.analytics.NoAdsOfferSource.Forced_Match_End);
            s.Scene.Step(2);
            NoAdsDialog dialog = s.Window;
            Assert.NotNull(dialog);
            NoAdsRaysAnimation rays = dialog.GameObject.GetComponentInChildren<NoAdsRaysAnimation>();
            float start = rays.Transform.LocalEulerAngles.Z;
            shop.TextFontSizeAnimation price = dialog.GameObject.GetComponentInChildren<shop.TextFontSizeAnimation>();
            // The resting size comes from the animation's own field, since the text may already be
            // swelling after two frames.
            float rest = price._fontSizeOnEnable, biggest = 0f;
            // The peak has to be caught on the way, as the final size is back at rest. A rest of
            // 50 would need a peak above 60.
            for (int i = 0; i < 60; i++)
            {
                s.Scene.Step();
                biggest = MathF.Max(biggest, price._text.FontSize);
            }
            Assert.NotEqual(start, rays.Transform.LocalEulerAngles.Z);
            Assert.True(biggest > rest * 1.2f, $"the price reached only {biggest} from {rest}");
            Assert.Equal(rest, price._text.FontSize, 2);
        }
    }
}
