using configs.Constants;
using platform.storage;
using platform.ui;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class OfferDialogTests
    {
        private static bool Shown(OfferDialog d) => !d.IsDestroyed && d.GameObject.ActiveInHierarchy;

        [Fact]
        public void TheFirstOpeningShowsTheDiscountAndMarksTheFirstShow()
        {
            using var s = new OfferScene();
            OfferDialog dialog = s.ShowDialog();

            Assert.Equal(1, Preferences.GetInt(OfferDialog.OFFER_1ST_SHOW));
            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.Equal("$4.99", s.Controller._price.Value);
            Assert.Equal("x1000", dialog._coinsAmount.Value);
            Assert.Equal(OfferState.Discount, s.Controller._offerAnimation.CurrentRun);
            Assert.True(s.Controller._buyOffer.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void ClosingTheLastChanceShowsTheOverlayWhoseCloseEndsBoth()
        {
            using var s = new OfferScene();
            OfferDialog dialog = s.ShowDialog();
            s.Controller.SetOfferToLastChance();
            Assert.Equal(OfferState.LastChance, s.Controller.State);

            dialog.OnCloseButtonClick();
            s.Scene.Seconds(1f);
            Assert.True(Shown(dialog));
            LastChanceAnimation overlay = s.Overlay;
            Assert.True(overlay.GameObject.ActiveInHierarchy);
            Assert.Equal("-50%", overlay._discountLabel._discountTxt.Value);

            overlay._closeButton.OnClick.Invoke();
            s.Scene.Seconds(1.5f);
            Assert.False(Shown(dialog));
            Assert.Equal(OfferState.Standard, s.Controller.State);
            Assert.True(Preferences.HasKey(PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE));
        }

        [Theory]
        [InlineData(0f, 0f)]       // the middle of the close button
        [InlineData(-0.3f, -0.3f)] // its lower left, under the discount star drawn over it
        public void A_tap_on_the_close_button_in_last_chance_brings_the_overlay_up(float dx, float dy)
        {
            using var s = new OfferScene();
            OfferDialog dialog = s.ShowDialog();
            s.Scene.Seconds(2f);
            s.Controller.SetOfferToLastChance();

            var close = (RectTransform)dialog.closeButton.Transform;
            var size = new System.Numerics.Vector2(close.WindowRect.Width, close.WindowRect.Height);
            // Window points run downwards.
            System.Numerics.Vector2 p = s.Scene.WindowPoint(close) + new System.Numerics.Vector2(dx * size.X, -dy * size.Y);
            s.Scene.Press(0, p);
            s.Scene.Step();
            s.Scene.Release(0, p);
            s.Scene.Seconds(1f);

            Assert.True(Shown(dialog));
            Assert.True(s.Overlay.GameObject.ActiveInHierarchy);
        }

        [Fact]
        public void BuyingFromTheOverlayClosesBoth()
        {
            using var s = new OfferScene();
            OfferDialog dialog = s.ShowDialog();
            s.Controller.SetOfferToLastChance();
            dialog.OnCloseButtonClick();
            s.Scene.Step();

            s.Overlay._buyButton.OnClick.Invoke();
            s.Scene.Seconds(1.5f);
            Assert.True(shop.InAppLoader.IsOfferBought);
            Assert.False(s.Overlay.GameObject.ActiveSelf);
            Assert.False(Shown(dialog));
        }

        [Theory]
        [InlineData(false)] // the first opening of the profile
        [InlineData(true)]  // a discount under way, opened after a restart
        public void TheCountdownRunsInADialogMadeAfterTheStoreStarted(bool restarted)
        {
            using var s = new OfferScene();
            if (restarted)
            {
                s.OpenAsPlayer();
                s.Restart(TimeSpan.FromMinutes(20));
            }
            s.OpenAsPlayer();
            string first = s.Controller._timerText.Value;
            s.Scene.Seconds(3f);

            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.NotEqual("00h00m00s", first);
            Assert.NotEqual(first, s.Controller._timerText.Value);
            Assert.StartsWith(restarted ? "00h3" : "00h5", s.Controller._timerText.Value);
        }
    }
}
