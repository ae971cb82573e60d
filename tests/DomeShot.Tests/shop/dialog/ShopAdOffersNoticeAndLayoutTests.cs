/*
 * Covers two sides of the shop's ad offers: what a tap does with no connection, and where the two
 * offers sit in their panel. Both tests open the shop with fresh offer data and work on its offers
 * panel. The first compares balances and remaining views before and after the tap; the second
 * compares window rectangles with the starter strip on and off.
 */
using data.save;
using platform.services;
using platform.ui;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopAdOffersNoticeAndLayoutTests
    {
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Offline_watch_asks_for_no_ad_and_shows_the_connection_notice_for_a_second_and_a_half(bool coins)
        {
            // The scene is not taken online here, which is what sends the tap to the notice and
            // not to an ad.
            using var s = new ShopScene();
            s.Open(new OfferData(), true);
            OffersShopPanel panel = s.Panel<OffersShopPanel>();
            var ads = (LocalAdsService)s.Scene.Host.Services.Ads;
            int coinsBefore = ShopScene.Coins, pointsBefore = GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints);
            string leftBefore = (coins ? panel._coinsRewardCount : panel._fatalityRewardCount).Value;

            s.Tap((coins ? panel._coinsRewardButton : panel._fatalityRewardButton).Button);
            s.Scene.Step();
            Assert.False(ads.IsShowing);
            Assert.NotNull(panel._connectionLostAnimation);
            Assert.True(panel._connectionLostAnimation.IsShown);
            // The notice is still up after 1.3 s and gone after 1.6 s, which brackets its second
            // and a half.
            s.Scene.Seconds(1.3f);
            Assert.True(panel._connectionLostAnimation.IsShown);
            s.Scene.Seconds(0.3f);
            Assert.False(panel._connectionLostAnimation.IsShown);

            Assert.Equal(coinsBefore, ShopScene.Coins);
            Assert.Equal(pointsBefore, GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints));
            // The failed tap must not use up one of the day's views, and the button stays ready
            // for another try.
            Assert.Equal(leftBefore, (coins ? panel._coinsRewardCount : panel._fatalityRewardCount).Value);
            Assert.True((coins ? panel._coinsRewardButton : panel._fatalityRewardButton).Button.Interactable);
        }

        private static platform.engine.Rect Seen(platform.engine.Transform t)
        {
            // Layout is brought up to date before reading, or the rectangle could date from before
            // the strip was switched.
            platform.ui.UiSystem.Current.UpdateLayout();
            return ((RectTransform)t).WindowRect;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_ad_offers_sit_centred_in_their_panel_while_the_starter_strip_is_hidden_and_beside_it_when_shown(bool strip)
        {
            using var s = new ShopScene();
            s.Open(new OfferData(), true);
            OffersShopPanel panel = s.Panel<OffersShopPanel>();
            platform.engine.GameObject offer = s.Shop._shopOfferController._offer;
            offer.SetActive(strip);
            s.Scene.Step(2);

            var panelRect = Seen(panel.Transform);
            // The button's parent is measured because it spans the whole offer, not just the
            // button.
            var coins = Seen(panel._coinsRewardButton.Transform.Parent);
            var points = Seen(panel._fatalityRewardButton.Transform.Parent);
            Assert.True(points.XMin > coins.XMax, "the two offers overlap");
            // Without the strip, the pair is centred as one block: offers at 100 to 300 and 340 to
            // 540 have their middle at 320.
            if (strip) Assert.True(coins.XMin > Seen(offer.Transform).XMax, "the offers overlap the starter strip");
            else Assert.Equal(panelRect.Center.X, (coins.XMin + points.XMax) * 0.5f, 1);
        }
    }
}
