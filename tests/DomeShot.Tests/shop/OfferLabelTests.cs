using configs.Constants;
using platform.storage;
using platform.engine;
using platform.ui;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class OfferLabelTests
    {
        [Theory]
        // played, owns no-ads, needs one match more -> icon shown, offer available to the shop button
        [InlineData(5, true, false, true, true)]
        [InlineData(4, true, false, false, false)]
        [InlineData(5, false, false, false, true)]
        [InlineData(5, true, true, true, false)]
        [InlineData(6, true, true, true, true)]
        public void TheIconShowsToANoAdsOwnerWithEnoughMatches(int played, bool noAds, bool plusOne, bool shown, bool available)
        {
            using var s = new OfferScene(played, noAds);
            OfferLabel label = s.BuildLabel(plusOne);
            s.Open();

            Assert.Equal(shown, label._offerButton.ActiveSelf);
            Assert.Equal(available, label.CanEnableOfferLabel());
        }

        [Fact]
        public void TheCountdownIsWhiteInTheDiscountRedAtTheLastChanceAndGoneAfterTheBuy()
        {
            using var s = new OfferScene();
            OfferLabel label = s.BuildLabel();
            s.Open();
            s.Scene.Seconds(60f);

            Assert.True(label.IsDiscountOffer);
            Assert.Equal("59m 00s", label._timerText.Value);
            Assert.Equal(Color.White, label._timerText.Color);
            Assert.True(label._exclamationPoint.GameObject.ActiveSelf);

            s.Scene.Seconds((float)OfferScene.Duration);
            Assert.Equal("0m 00s", label._timerText.Value);
            Assert.Equal(OfferLabel.LastChanceColor, label._timerText.Color);
            Assert.True(label._timerText.GameObject.ActiveSelf);

            s.Buy.OnClick.Invoke();
            s.Scene.Step();
            Assert.False(label._offerButton.ActiveSelf);
            Assert.False(label.NeedToShowOffer());
        }

        [Fact]
        public void BackAtTheStandardPriceTheIconShowsNoCountdown()
        {
            using var s = new OfferScene();
            OfferLabel label = s.BuildLabel();
            s.Open();
            s.Scene.Seconds((float)OfferScene.Duration + 1f);
            s.Controller.OnDialogueClosed(() => { });
            s.Overlay._closeButton.OnClick.Invoke();
            s.Scene.Step();

            Assert.False(label.IsDiscountOffer);
            Assert.False(label._timerText.GameObject.ActiveSelf);
            Assert.False(label._exclamationPoint.GameObject.ActiveSelf);
            Assert.True(label._offerButton.ActiveSelf);
        }

        [Fact]
        public void AnAutomaticOpeningIsDueAtMostHourly()
        {
            using var s = new OfferScene();
            OfferLabel label = s.BuildLabel();
            Assert.True(label.NeedToShowOffer());
            Assert.False(label.NeedToShowOffer());
            s.Host.Clock.Advance(TimeSpan.FromMinutes(61));
            Assert.True(label.NeedToShowOffer());
        }

        // The label and the dialog read the part of the day left as every countdown does.
        [Theory]
        [InlineData(0d, "0m 00s")]
        [InlineData(3661d, "1h 01m")]
        [InlineData(0.5d, "0m 01s")]
        // More than a day left reads its day, never only the hours of it.
        [InlineData(86400d + 59d, "1d 0h")]
        // A day's discount at its start is not shown as over.
        [InlineData(86400d, "23h 59m")]
        [InlineData(86399.5d, "23h 59m")]
        [InlineData(86399d, "23h 59m")]
        public void CountdownTexts(double seconds, string shown)
        {
            // The units are translated: a run of its own (in English), not whichever one an earlier test left behind.
            using var host = new TestHost();
            Assert.Equal(shown, OfferLabel.FormatCountdown(seconds));
            Assert.Equal(shown, OfferController.FormatCountdown(seconds));
        }
    }
}
