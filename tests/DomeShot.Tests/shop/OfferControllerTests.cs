/*
 * Follows the timed offer through its life: a discount at the first opening, a last chance when
 * the countdown ends, then a return to the standard price or a purchase. Tests drive an OfferScene
 * and judge the result by controller state, shown texts, heard events and saved preferences. What
 * must outlive a restart is kept in Preferences, so many tests open, call Restart with the time
 * spent away, and open again. Remote settings are changed on s.Remote and then passed on with
 * ApplyRemote.
 */
using System.Globalization;
using configs.Constants;
using platform.storage;
using shop;
using shop.offers;

namespace DomeShot.Tests.Shop
{
    public sealed class OfferControllerTests
    {
        private static string Saved(string key) => Preferences.GetString(key);
        private static DateTime Expiration => OfferDates.Read(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE);

        [Fact]
        public void FirstOpeningGivesTheFullDiscountOnceAndTellsTheLobby()
        {
            using var s = new OfferScene();
            s.Open();

            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.Equal("$4.99", s.Price.Value);
            Assert.Equal("$9.99", s.StandardPrice.Value);
            Assert.Equal("-50%", s.Badge.Value);
            Assert.Equal("1h 00m", s.Timer.Value);
            Assert.True(s.StandardPrice.GameObject.ActiveSelf);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED));
            Assert.Equal(s.Now.AddSeconds(OfferScene.Duration), Expiration, TimeSpan.FromSeconds(1));
            // Culture-free and in UTC, so another locale reads the same moment.
            Assert.EndsWith("Z", Saved(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE));
            // Comparing the whole list fixes the order and rules out repeats: the offer is set to
            // standard first and then moved to the discount.
            Assert.Equal(new[] { OfferDialogEvents.STANDARD_OFFER, OfferDialogEvents.OFFER_TO_DISCOUNT }, s.Heard);
        }

        /// <summary>
        /// Each row breaks one of two conditions and keeps the other: five matches without no-ads,
        /// then no-ads with four matches.
        /// </summary>
        [Theory]
        [InlineData(5, false)] // no no-ads yet
        [InlineData(4, true)]  // one match short
        public void NoOfferIsSetUpBeforeThePlayerQualifies(int played, bool noAds)
        {
            using var s = new OfferScene(played, noAds);
            s.Open();

            Assert.Empty(s.Heard);
            Assert.Null(s.Controller.CurrentOffer);
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE));
        }

        [Fact]
        public void ARestartDuringTheDiscountContinuesWithTheTimeLeft()
        {
            using var s = new OfferScene();
            s.Open();
            // One minute off the hour leaves 59m 00s, and twenty more minutes away leave 39m 00s,
            // so time with the game off counts too.
            s.Scene.Seconds(60f);
            Assert.Equal("59m 00s", s.Timer.Value);
            string end = Saved(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE);

            s.Restart(TimeSpan.FromMinutes(20));
            s.Open();

            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.Equal("39m 00s", s.Timer.Value);
            // The end must be the same moment as before the restart; a fresh grant would lie about
            // 21 minutes later.
            Assert.Equal(OfferDates.Parse(end), Expiration, TimeSpan.FromSeconds(1));
        }

        [Fact]
        public void TheCountdownEndTurnsTheOfferToItsLastChance()
        {
            using var s = new OfferScene();
            s.Open();
            s.Scene.Seconds((float)OfferScene.Duration + 1f);

            Assert.Equal(OfferState.LastChance, s.Controller.State);
            Assert.Equal("0m 00s", s.Timer.Value);
            Assert.Equal("$4.99", s.Price.Value);
            Assert.Equal("-50%", s.Badge.Value);
            Assert.Equal(80f, s.Description.FontSize);
            Assert.True(OfferController.ShouldOfferLastChance);
            // On expiry the end date is reset to OfferDates.Zero while ShouldOfferLastChance is
            // true, so the pair marks a last chance not yet answered.
            Assert.Equal(OfferDates.Zero, Expiration);
            Assert.Contains(OfferDialogEvents.ON_TIMER_FINISHED, s.Heard);
            Assert.Equal(OfferDialogEvents.LAST_CHANCE, s.Heard[^1]);
        }

        [Fact]
        public void ARestartAfterTheExpiryGoesStraightToTheLastChanceAndStaysThere()
        {
            using var s = new OfferScene();
            s.Open();
            // Two hours exceed the one-hour discount, so it runs out while the game is off.
            s.Restart(TimeSpan.FromHours(2));
            s.Open();
            Assert.Equal(OfferState.LastChance, s.Controller.State);

            // This restart begins from a last chance already entered, which must neither lapse nor
            // turn into a new discount.
            s.Restart(TimeSpan.FromMinutes(5));
            s.Open();
            Assert.Equal(OfferState.LastChance, s.Controller.State);
            Assert.Equal("$4.99", s.Price.Value);
        }

        [Theory]
        [InlineData("en-US", "ru-RU")]
        [InlineData("ru-RU", "en-US")]
        [InlineData("de-DE", "ja-JP")]
        public void ADiscountSurvivesAChangeOfCulture(string before, string after)
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            try
            {
                // The end date is saved under the first culture and read under the second. Day and
                // month order differ between en-US and ru-RU, so culture-bound text could be
                // misread or rejected. An hour less 30 minutes must still show 30m 00s.
                CultureInfo.CurrentCulture = new CultureInfo(before);
                using var s = new OfferScene();
                s.Open();
                CultureInfo.CurrentCulture = new CultureInfo(after);
                s.Restart(TimeSpan.FromMinutes(30));
                s.Open();

                Assert.Equal(OfferState.Discount, s.Controller.State);
                Assert.Equal("30m 00s", s.Timer.Value);
            }
            finally
            {
                CultureInfo.CurrentCulture = saved;
            }
        }

        [Theory]
        [InlineData("ru-RU")]
        [InlineData("en-US")]
        public void TheOldCultureFormOfTheEndIsStillRead(string culture)
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                using var s = new OfferScene();
                // Marking the first opening as done makes this a returning profile, so the ten
                // minutes shown come from the saved date and not from a fresh hour.
                Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED, 1);
                // Older builds wrote the UTC end in the culture's own general format, without an offset.
                Preferences.SetString(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE, s.Now.AddMinutes(10).ToString(CultureInfo.CurrentCulture));
                s.Open();

                Assert.Equal(OfferState.Discount, s.Controller.State);
                Assert.Equal("10m 00s", s.Timer.Value);
            }
            finally
            {
                CultureInfo.CurrentCulture = saved;
            }
        }

        [Fact]
        public void RefusingTheLastChanceReturnsToStandardAndOpensTheWayForTheNextCampaign()
        {
            using var s = new OfferScene();
            s.Open();
            s.Scene.Seconds((float)OfferScene.Duration + 1f);
            bool closed = false;

            // In the last chance the close is held back: the call returns true, the overlay comes
            // up, and the callback waits until the overlay is closed.
            Assert.True(s.Controller.OnDialogueClosed(() => closed = true));
            Assert.True(s.Overlay.GameObject.ActiveSelf);
            Assert.Equal("$9.99", s.Overlay._previousPrice.Value);
            Assert.Equal("$4.99", s.Overlay._discountPrice.Value);
            Assert.False(OfferController.ShouldOfferLastChance);
            Assert.Equal("Tryquit", s.Controller.CurrentOffer.GetCondition());

            s.Overlay._closeButton.OnClick.Invoke();
            s.Scene.Step();
            Assert.True(closed);
            Assert.False(s.Overlay.GameObject.ActiveSelf);
            Assert.Equal(OfferState.Standard, s.Controller.State);
            Assert.Equal("$9.99", s.Price.Value);
            // The refusal time is saved because the wait for the next campaign is measured from
            // it.
            Assert.Equal(s.Now, OfferDates.Read(PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE), TimeSpan.FromSeconds(1));

            // Campaign 1 is what a never-refused player had; raising it to 2 reaches this player after the wait.
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID, 1);
            s.Restart(TimeSpan.FromDays(8));
            s.Remote.DiscountId = 2;
            s.ApplyRemote();
            s.Open();
            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.Equal("1h 00m", s.Timer.Value);
            Assert.Equal(2, Preferences.GetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID));

            // Reopening with the same campaign id continues its hour, 60 minus 10 minutes, and
            // does not grant another.
            s.Restart(TimeSpan.FromMinutes(10));
            s.Open();
            Assert.Equal("50m 00s", s.Timer.Value);
        }

        /// <summary>
        /// In row order: all conditions are met, so the discount starts and id 2 is saved; six days
        /// is too soon, so id 1 stays; equal ids bring nothing new; with discounts disabled the
        /// price stays standard, yet the saved id still moves to 2.
        /// </summary>
        [Theory]
        // days since refusal, remote id, saved id, enabled -> discount, saved id after
        [InlineData(8, 2, 1, true, true, 2)]
        [InlineData(6, 2, 1, true, false, 1)]
        [InlineData(8, 1, 1, true, false, 1)]
        [InlineData(8, 2, 1, false, false, 2)]
        public void ACampaignReachesOnlyPlayersWhoRefusedLongEnoughAgo(int days, int remoteId, int savedId, bool enabled, bool discount, int savedAfter)
        {
            using var s = new OfferScene();
            s.Remote.DiscountId = remoteId;
            s.Remote.EnableDiscount = enabled;
            s.ApplyRemote();
            // With the first opening marked as done, a discount here has to come from the
            // campaign.
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.OFFER_DIALOG_FIRST_TIME_OPENED, 1);
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID, savedId);
            OfferDates.Write(PreferenceKeyCatalogue.Shop.LAST_OFFER_END_DATE, s.Now.AddDays(-days));
            s.Open();

            Assert.Equal(discount ? OfferState.Discount : OfferState.Standard, s.Controller.State);
            Assert.Equal(savedAfter, Preferences.GetInt(PreferenceKeyCatalogue.Shop.DISCOUNT_ID));
        }

        [Fact]
        public void WithTheStoreDownTheRunningDiscountCountsDownAndNoDateIsWritten()
        {
            using var s = new OfferScene();
            s.Open();
            string end = Saved(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE);
            s.Restart(TimeSpan.FromMinutes(15));
            // Clearing this static flag before opening makes the controller find the store not
            // loaded. The price and buy button change to their offline form, but the timer still
            // works from the saved end: 60 minus 15 minutes.
            core.loader.LoadDataSystem.IsInAppLoaded = false;
            s.Open();

            Assert.Equal(OfferController.NOT_CONNECTED_PRICE, s.Price.Value);
            Assert.False(s.Buy.Interactable);
            Assert.Equal("45m 00s", s.Timer.Value);
            Assert.Contains(OfferDialogEvents.DISABLE_OFFER_BUTTONS, s.Heard);
            // The exact text is compared, so rewriting the same moment in another form would fail
            // too.
            Assert.Equal(end, Saved(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE));
        }

        [Fact]
        public void AnOutageAtTheFirstOpeningGrantsNoDiscountOfItsOwn()
        {
            using var s = new OfferScene(storeUp: false);
            s.Open();
            Assert.Equal(OfferController.NOT_CONNECTED_PRICE, s.Price.Value);
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.Shop.EXPIRATION_DATE));
            // An outage does not use up the first opening, which is what lets the full discount
            // start later.
            Assert.True(OfferController.FirstTimeOpened);

            s.Scene.Seconds(5f);
            // The store comes up after the offer was opened, so INIT_OFFER asks for the set-up
            // again. The hour counts from then; had the five offline seconds been charged, the
            // timer would read 59m 55s.
            s.StartPurchaseFlow();
            core.eventsystem.EventManager.Invoke(ShopEvents.INIT_OFFER);
            s.Scene.Step();

            Assert.Equal(OfferState.Discount, s.Controller.State);
            Assert.Equal("$4.99", s.Price.Value);
            Assert.Equal("1h 00m", s.Timer.Value);
        }

        [Fact]
        public void BuyingDuringTheDiscountEndsTheOfferForGood()
        {
            using var s = new OfferScene();
            s.Open();
            s.Buy.OnClick.Invoke();
            s.Scene.Step();

            Assert.True(InAppLoader.IsOfferBought);
            Assert.Contains(OfferDialogEvents.ON_BUY_OFFER, s.Heard);
            Assert.False(OfferController.ShouldOfferLastChance);
            Assert.Equal(OfferDates.Zero, Expiration);

            // Three hours would have turned a discount still running into a last chance. Heard
            // held ON_BUY_OFFER before the restart, so an empty list also shows that Restart
            // begins a new one.
            s.Restart(TimeSpan.FromHours(3));
            s.Open();
            Assert.Empty(s.Heard);
        }
    }
}
