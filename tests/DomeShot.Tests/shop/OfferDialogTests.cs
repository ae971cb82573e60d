/*
 * Exercises the offer through OfferDialog: opening, closing in the last chance, buying from the
 * overlay, and reopening after a restart. OfferScene opens the dialog with ShowDialog or
 * OpenAsPlayer, and the tests then click or inspect its controller and overlay. A close in the
 * last chance does not end the dialog at once; it stays up with the overlay until the overlay is
 * closed or its purchase goes through. Simulated seconds pass between actions so that animations
 * can finish before visibility is checked.
 */
using configs.Constants;
using platform.storage;
using platform.ui;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class OfferDialogTests
    {
        /// <summary>
        /// A closed dialog may be destroyed or just hidden; the destroyed case is tested first so
        /// that its GameObject is not touched.
        /// </summary>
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
            // Jumps to the last chance without waiting out the hour.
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
            // Lets the entrance finish before the tap, so the button is measured in its settled
            // place.
            s.Scene.Seconds(2f);
            s.Controller.SetOfferToLastChance();

            var close = (RectTransform)dialog.closeButton.Transform;
            // The offsets dx and dy are fractions of the button's size from its middle, with up as
            // positive. That is why dy is negated below: -0.3 on a button 100 high moves the point
            // 30 down the window.
            var size = new System.Numerics.Vector2(close.WindowRect.Width, close.WindowRect.Height);
            // Window points run downwards.
            System.Numerics.Vector2 p = s.Scene.WindowPoint(close) + new System.Numerics.Vector2(dx * size.X, -dy * size.Y);
            // Pressing and releasing at a window point goes through pointer input, unlike
            // OnClick.Invoke, so something drawn over the button could take the tap.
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

            // One purchase has to close two things, the overlay and the dialog beneath it.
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
                // The first opening saves the discount's end, so after the restart the next
                // opening continues with about 40 minutes left.
                s.OpenAsPlayer();
                s.Restart(TimeSpan.FromMinutes(20));
            }
            s.OpenAsPlayer();
            // The text is read at once and again three seconds later, so a timer that is set but
            // does not tick fails.
            string first = s.Controller._timerText.Value;
            s.Scene.Seconds(3f);

            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.NotEqual("0m 00s", first);
            Assert.NotEqual(first, s.Controller._timerText.Value);
            // A little under 60 minus 20 minutes is left after a restart, so the text starts with
            // 3; a fresh hour has dropped below 60 minutes and starts with 5. The remaining digits
            // are left open.
            Assert.Matches(restarted ? @"^3\dm \d\ds$" : @"^5\dm \d\ds$", s.Controller._timerText.Value);
        }
            /// <summary>
            /// Against the one-hour discount, 20 minutes away leaves time on the clock and 120
            /// minutes does not.
            /// </summary>
            [Theory]
        [InlineData(20, OfferState.Discount)]  // a discount under way
        [InlineData(120, OfferState.LastChance)] // the discount ran out while the game was off
        public void A_dialog_first_made_after_a_restart_enters_in_the_offers_state(int minutesAway, OfferState state)
        {
            using var s = new OfferScene();
            s.OpenAsPlayer();
            s.Restart(TimeSpan.FromMinutes(minutesAway));
            s.OpenAsPlayer();
            OfferController c = s.Controller;
            OfferDialogAnimation anim = c._offerAnimation;

            Assert.Equal(state, c.State);
            Assert.Equal(state, anim.CurrentRun);
            bool last = state == OfferState.LastChance;
            Assert.True(c._someAdditionalTxt.GameObject.ActiveInHierarchy);
            Assert.Equal(last ? "Last chance!" : "Limited offer! Half price while the clock runs", c._someAdditionalTxt.Value);
            // Alpha and the line's scale are compared with their end values, so an entrance that
            // stopped halfway would fail.
            Assert.Equal(1f, c._someAdditionalTxt.Color.A, 2);
            // The old price is crossed out at full length.
            Assert.True(anim._standardPriceLine.ActiveInHierarchy);
            Assert.Equal(1f, anim._standardPriceLine.Transform.LocalScale.X, 2);
            Assert.Equal("$9.99", c._standardPrice.Value);
            Assert.Equal(last ? OfferAnimationValues.Current.LastChanceColor : platform.engine.Color.White, c._timerText.Color);
        }

        [Fact]
        public void The_overlay_over_a_closing_last_chance_says_so_and_crosses_the_old_price_out()
        {
            using var s = new OfferScene();
            s.OpenAsPlayer();
            // Two hours away outlast the discount, so the dialog opens already in the last chance
            // and closing it leads to the overlay.
            s.Restart(TimeSpan.FromHours(2));
            OfferDialog dialog = s.OpenAsPlayer();

            dialog.OnCloseButtonClick();
            s.Scene.Seconds(1f);

            LastChanceAnimation overlay = s.Overlay;
            Assert.True(overlay._lastChanceText.GameObject.ActiveInHierarchy);
            Assert.Equal("Last chance!", overlay._lastChanceText.Value);
            Assert.True(overlay._previousPriceLine.ActiveInHierarchy);
            Assert.Equal("$9.99", overlay._previousPrice.Value);
            Assert.Equal("$4.99", overlay._discountPrice.Value);
        }
    }
}
