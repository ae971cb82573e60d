/*
 * Exercises the win-streak window inside a simulated lobby: which mode it opens in, what keeping a
 * lost streak costs, when the rewarded ad is offered instead of coins, and how the window closes.
 * A test builds a WinStreakRig, puts streak, coins, trophies or the stored ad time into the saved
 * game, and opens the window through LossOffer, ReturnFrom, OpenFromBar or the dialog manager. It
 * then taps buttons and moves scene time forward before reading the state. The stored ad time has
 * to be written before the window opens, while changes to coins or price bands on an open window
 * are followed by InitButtons where the button face or price must change.
 */
using System.Globalization;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using results.win_streak;
using ui.dialogs;
using Xunit;

namespace DomeShot.Tests.Results.WinStreak
{
    public sealed class WinStreakDialogTests
    {
        /// <summary>
        /// Gives the text form the ad-keep preference holds: local ticks as plain digits,
        /// independent of the machine's culture. The watched-ad test compares the stored string
        /// with this form exactly.
        /// </summary>
        private static string Ticks(DateTime local) => local.Ticks.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Reads the game's own device clock instead of DateTime.Now, so the times written here are
        /// measured on the same clock as LocalNow in the exact tick comparison further down.
        /// </summary>
        private static DateTime LocalNow => core.timers.DeviceTime.LocalNow.DateTime;

        // The ad keep was used a moment ago: the button is the coin face.
        private static void AdUsedNow() => Preferences.SetString(PreferenceKeyCatalogue.MatchResults.REWARD_SKIP_TIME, Ticks(LocalNow));

        /// <summary>
        /// One parameter means the loss offer whatever its value is, as the row with 7 shows; none
        /// or two parameters give the active window, even when both are true.
        /// </summary>
        [Theory]
        [InlineData(new object[0], WinStreakWindowState.Active)]
        [InlineData(new object[] { true }, WinStreakWindowState.AfterLose)]
        [InlineData(new object[] { 7 }, WinStreakWindowState.AfterLose)]
        [InlineData(new object[] { true, true }, WinStreakWindowState.Active)]
        public void The_parameter_count_chooses_the_mode_and_its_buttons(object[] parameters, WinStreakWindowState mode)
        {
            // Six played matches lie past the five that unlock the feature, so a locked feature
            // cannot influence the result.
            using var rig = new WinStreakRig(played: 6);
            WinStreakDialog dialog = rig.Scene.Manager.ShowDialogImmediately<WinStreakDialog>(false, parameters);
            rig.Scene.Step(2);
            Assert.Equal(mode, dialog.WinStreakWindowState);
            bool lose = mode == WinStreakWindowState.AfterLose;
            // The two modes show opposite buttons: the active window has the close button, while
            // the loss offer replaces it with skip and extend, so the player must choose one of
            // them.
            Assert.Equal(!lose, dialog.closeButton.GameObject.ActiveSelf);
            Assert.Equal(lose, dialog._skipButton.GameObject.ActiveSelf);
            Assert.Equal(lose, dialog._extendButton.GameObject.ActiveSelf);
        }

        [Fact]
        public void Keeping_for_exactly_the_price_restores_the_streak_leaves_no_coins_and_closes()
        {
            using var rig = new WinStreakRig(played: 6);
            // With 500 more trophies the price moves to the second cost, index 1; the next test
            // adds none and pays index 0.
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 500);
            AdUsedNow();
            WinStreakDialog dialog = rig.LossOffer(3);
            WinStreakButtonsHandler keep = dialog._buttonsHandler;
            // The ad was used a moment ago, so the button must be on its coin face; otherwise the
            // tap below would start an ad instead of a payment.
            Assert.False(keep.IsVideoRewardEnable);
            int price = SavedDataSettings.Gameplay.WinStrikeConfig.SkipCostValues[1];
            Assert.Equal(price.ToString("N0", CultureInfo.InvariantCulture), keep._valueText.Value);
            // Adds the difference, which may be negative, so the balance lands exactly on the
            // price whatever the new game started with. Paying must then leave 0.
            GetData.IncrementInt<BankData>(BankDataType.Coins, price - WinStreakRig.Coins);

            rig.Tap(dialog._extendButton);
            Assert.Equal(0, WinStreakRig.Coins);
            // Payment, both streak counters and the closing event are checked straight after the
            // tap, before any more time passes; the window itself needs the following second to
            // finish closing.
            Assert.Equal((3, 3), (WinStreakRig.RealStreak, WinStreakRig.DisplayedStreak));
            Assert.Contains(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, rig.Heard);
            rig.Scene.Seconds(1f);
            Assert.False(rig.DialogOpen);
            Assert.Contains(OtherSoundEvent.STOP_RECEIVING_CURRENCY, rig.Heard);
            // A streak of 3 fills two cards, because the first win fills none.
            Assert.Equal(2, rig.Bar.FilledCards);
        }

        // The dialog opens over the lobby without hiding it, so the lobby's coin counter must follow the payment itself.
        [Fact]
        public void A_keep_for_coins_lowers_the_coins_the_lobby_shows_behind_the_dialog()
        {
            using var rig = new WinStreakRig(played: 6);
            // The analytics lines read at the end are looked up through this host, so it goes
            // online before the balance changes.
            DomeShot.Tests.Services.Analytics.AnalyticsFile.GoOnline(rig.Scene.Host);
            AdUsedNow();
            GetData.IncrementInt<BankData>(BankDataType.Coins, 300 - WinStreakRig.Coins);
            // Brings the lobby counter to 300 before the payment. The test does not refresh it
            // again, so showing 300 - price at the end proves that the counter followed the
            // payment.
            rig.Lobby.Refresh();
            WinStreakDialog dialog = rig.LossOffer(3);
            int price = SavedDataSettings.Gameplay.WinStrikeConfig.SkipCostValues[0];

            rig.Tap(dialog._extendButton);
            rig.Scene.Seconds(1f);
            Assert.False(rig.DialogOpen);
            Assert.Equal(300 - price, WinStreakRig.Coins);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, ui.dialogs.lobbyDialog.LobbyDialog.COINS_FORMAT, 300 - price),
                rig.Lobby._coins.Value);
            // The analytics learn the balance after the payment.
            var balance = DomeShot.Tests.Services.Analytics.AnalyticsFile.Lines(rig.Scene.Host)
                .Last(l => l.TryGetProperty("userProperty", out var n) && n.GetString() == data.save.BankData.COINS_BALANCE_PROPERTY);
            // The last balance line is the one compared, because setting the balance to 300 above
            // may report a value as well.
            Assert.Equal((300 - price).ToString(CultureInfo.InvariantCulture), DomeShot.Tests.Services.Analytics.AnalyticsFile.Text(balance, "value"));
        }

        [Fact]
        public void One_coin_short_greys_the_button_and_keeps_nothing()
        {
            using var rig = new WinStreakRig(played: 6);
            AdUsedNow();
            WinStreakDialog dialog = rig.LossOffer(3);
            int price = dialog._buttonsHandler._updateCost;
            // Guards the setup: with a price of 0, one coin short would be a negative balance and
            // the test would prove nothing.
            Assert.True(price > 0);
            GetData.IncrementInt<BankData>(BankDataType.Coins, price - 1 - WinStreakRig.Coins);
            // The balance changed while the window was open, so the buttons are initialised again
            // to recompute the colour from the new amount.
            dialog._buttonsHandler.InitButtons();
            Assert.Equal(WinStreakButtonsHandler.Grey, dialog._buttonsHandler._expendButtonImage.Color);

            rig.Tap(dialog._extendButton);
            Assert.Contains(OtherSoundEvent.MISSCLICK, rig.Heard);
            // The refused tap plays the misclick sound, takes no coin and leaves the real streak
            // at 0, where the loss had put it. The window stays open, so the player can still
            // choose.
            Assert.Equal((price - 1, 0), (WinStreakRig.Coins, WinStreakRig.RealStreak));
            Assert.True(rig.DialogOpen);
        }

        // Bands 100-200 and 300-400 (and an overlapping 150-180 last): a count between or outside them takes the
        // nearest band, the later one of two equally near; of overlapping bands the last matching one stands.
        [Theory]
        [InlineData(150, 30)]
        [InlineData(120, 10)]
        [InlineData(50, 10)]
        [InlineData(250, 20)]
        [InlineData(240, 10)]
        [InlineData(99999, 20)]
        [InlineData(-5, 10)]
        public void Trophies_outside_every_band_are_priced_by_the_nearest(int trophies, int price)
        {
            using var rig = new WinStreakRig(played: 6);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, trophies);
            // Costs pair with bands by position: 10 for 100-200, 20 for 300-400 and 30 for
            // 150-180. So 150 lies in the first and third bands and costs 30; 250 is 50 away from
            // both 200 and 300 and takes the later band, 20; 240 is 40 from 200 but 60 from 300
            // and costs 10.
            SavedDataSettings.Gameplay.WinStrikeConfig.SkipCostValues = new[] { 10, 20, 30 };
            AdUsedNow();
            WinStreakDialog dialog = rig.LossOffer(3);
            WinStreakButtonsHandler keep = dialog._buttonsHandler;
            // The bands are replaced on the already open window, so InitButtons has to run again
            // before the cost and its label reflect them.
            keep._trophiesIntervals = new List<TrophiesInterval> { new(100, 200), new(300, 400), new(150, 180) };
            keep.InitButtons();
            Assert.Equal(price, keep._updateCost);
            Assert.Equal(price.ToString(CultureInfo.InvariantCulture), keep._valueText.Value);
        }

        [Fact]
        public void Without_bands_the_coin_keep_is_refused_with_a_log_line()
        {
            using var rig = new WinStreakRig(played: 6);
            AdUsedNow();
            WinStreakDialog dialog = rig.LossOffer(3);
            WinStreakButtonsHandler keep = dialog._buttonsHandler;
            keep._trophiesIntervals = new List<TrophiesInterval>();
            keep.InitButtons();
            // Far more coins than a keep should need, so the refusal below comes from the missing
            // bands and not from a short balance.
            GetData.IncrementInt<BankData>(BankDataType.Coins, 100000);
            int coins = WinStreakRig.Coins;

            rig.Tap(dialog._extendButton);
            Assert.Equal((coins, 0), (WinStreakRig.Coins, WinStreakRig.RealStreak));
            Assert.True(rig.DialogOpen);
            // The refusal is silent for the player, who just sees the window stay open; the log
            // line is what tells a maintainer why nothing was bought.
            Assert.Contains(WinStreakKeepPrice.NO_BANDS_LOG, File.ReadAllText(Path.Combine(rig.Scene.Host.DataFolder, "domeshot.log")));
        }

        /// <summary>
        /// The two rows bracket the 24-hour wait: 23 hours after the last use the coin face is
        /// still shown, and after 25 hours the ad face is back. Exactly 24 hours is not pinned
        /// down.
        /// </summary>
        [Theory]
        [InlineData(-23.0, false)]
        [InlineData(-25.0, true)]
        public void The_ad_keep_comes_back_a_day_after_its_last_use(double hoursAgo, bool adFace)
        {
            using var rig = new WinStreakRig(played: 6);
            Preferences.SetString(PreferenceKeyCatalogue.MatchResults.REWARD_SKIP_TIME, Ticks(LocalNow.AddHours(hoursAgo)));
            WinStreakDialog dialog = rig.LossOffer(3);
            Assert.Equal(adFace, dialog._buttonsHandler.IsVideoRewardEnable);
            // Exactly one of the two faces may be active, so both are checked against the same
            // flag.
            Assert.Equal(adFace, dialog._buttonsHandler._videoRewardButton.ActiveSelf);
            Assert.Equal(!adFace, dialog._buttonsHandler._coinsRewardButton.ActiveSelf);
        }

        /// <summary>
        /// The rows cover different ways to fail: text that is no number, a decimal comma, a
        /// negative value that cannot be DateTime ticks, and a number too large for a long. The
        /// result must be an offered ad, not an exception or a lasting block.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("yesterday")]
        [InlineData("12,5")]
        [InlineData("-1")]
        [InlineData("99999999999999999999999")]
        public void An_unreadable_last_ad_keep_offers_the_ad(string stored)
        {
            using var rig = new WinStreakRig(played: 6);
            Preferences.SetString(PreferenceKeyCatalogue.MatchResults.REWARD_SKIP_TIME, stored);
            Assert.True(rig.LossOffer(3)._buttonsHandler.IsVideoRewardEnable);
        }

        [Fact]
        public void A_watched_ad_restores_the_streak_writes_the_time_in_ticks_and_closes()
        {
            using var rig = new WinStreakRig(played: 6);
            var internet = new GameObject("Internet").AddComponent<core.connectivity.AppInternetConnection>();
            internet.CheckConnection(() => { });
            // Loading the ad comes after the connection is reported, and both happen over time, so
            // the host is stepped until each condition holds instead of for a fixed number of
            // frames.
            rig.Scene.Host.StepUntil(() => core.connectivity.AppInternetConnection.Connected);
            var ads = (LocalAdsService)rig.Scene.Host.Services.Ads;
            ads.Initialize(null);
            ads.LoadRewarded(WinStreakButtonsHandler.PLACEMENT);
            rig.Scene.Host.StepUntil(() => ads.IsRewardedLoaded(WinStreakButtonsHandler.PLACEMENT));
            WinStreakDialog dialog = rig.LossOffer(3);
            // No last-use time has been stored in this new game, which counts as the ad being
            // available.
            Assert.True(dialog._buttonsHandler.IsVideoRewardEnable);

            rig.Tap(dialog._extendButton);
            Assert.True(ads.IsShowing);
            ads.CompleteCurrentAd(true);
            // Taken right after the ad completes and before the scene steps again, because the
            // stored ticks must equal this instant exactly.
            DateTime watchedAt = LocalNow;
            rig.Scene.Step(2);
            Assert.Equal(3, WinStreakRig.RealStreak);
            Assert.Equal(Ticks(watchedAt), Preferences.GetString(PreferenceKeyCatalogue.MatchResults.REWARD_SKIP_TIME));
            rig.Scene.Seconds(1f);
            Assert.False(rig.DialogOpen);
        }

        [Fact]
        public void Declining_empties_both_bars_and_then_closes()
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakDialog dialog = rig.LossOffer(3);
            Assert.Equal(2, dialog._winStreakProgressBar.LitBalls);

            rig.Tap(dialog._skipButton);
            // The displayed streak drops to 0 at once, while the window stays open for the balls
            // to go out. The skip button is disabled meanwhile, so a second tap cannot decline
            // again.
            Assert.Equal(0, WinStreakRig.DisplayedStreak);
            Assert.False(dialog._skipButton.Interactable);
            Assert.True(rig.DialogOpen);
            rig.Scene.Seconds(1.5f);
            Assert.Equal(0, dialog._winStreakProgressBar.LitBalls);
            Assert.Contains(OtherSoundEvent.SKILL_DOWN_END, rig.Heard);
            Assert.False(rig.DialogOpen);
            Assert.Equal(0, rig.Bar.FilledCards);
            Assert.Equal(0, WinStreakRig.RealStreak);
        }

        [Fact]
        public void The_short_view_after_a_win_closes_by_itself_after_five_seconds()
        {
            using var rig = new WinStreakRig(played: 6);
            // The win that follows raises the held 2 to 3, and the lobby check then opens the
            // short view, which has no header.
            WinStreakRig.HoldStreak(2);
            rig.ReturnFrom(MatchStatus.Win);
            Assert.True(rig.DialogOpen);
            Assert.True(rig.Dialog._viewController.IsSimpleView);
            Assert.False(rig.Dialog._viewController._header.ActiveSelf);
            // 4.8 and then 5.3 seconds bracket the five-second limit, leaving some room for the
            // frames already stepped and for the closing itself.
            rig.Scene.Seconds(4.8f);
            Assert.True(rig.DialogOpen);
            rig.Scene.Seconds(0.5f);
            Assert.False(rig.DialogOpen);

            rig.Scene.Seconds(1f);
            WinStreakDialog full = rig.OpenFromBar();
            Assert.False(full._viewController.IsSimpleView);
            Assert.True(full._viewController._header.ActiveSelf);
            // Six seconds is longer than the short view lasts, so the full window opened from the
            // bar is shown to have no such timer.
            rig.Scene.Seconds(6f);
            Assert.True(rig.DialogOpen);
        }

        [Fact]
        public void A_tap_closes_the_short_view_at_once()
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(2);
            rig.ReturnFrom(MatchStatus.Win);
            rig.Scene.Seconds(1f);
            // The tap comes about one second in and the check half a second later, well before
            // five seconds, so the tap and not the timer must have closed the view.
            rig.Tap(rig.Dialog._viewController._tapCheckButton);
            rig.Scene.Seconds(0.5f);
            Assert.False(rig.DialogOpen);
        }

        [Fact]
        public void In_the_loss_offer_the_back_key_does_nothing()
        {
            using var rig = new WinStreakRig(played: 6);
            rig.LossOffer(3);
            // The loss offer has to be answered with skip or extend; leaving by the back key would
            // bypass both outcomes. The next test shows that the same key does close the active
            // window.
            rig.Scene.PressBack();
            rig.Scene.Seconds(0.5f);
            Assert.True(rig.DialogOpen);
        }

        [Fact]
        public void In_the_active_window_the_back_key_closes_it()
        {
            using var rig = new WinStreakRig(played: 6);
            WinStreakRig.HoldStreak(3);
            // HoldStreak changes just the saved game, so the lobby is told to update its bar
            // before that bar is tapped.
            rig.Lobby.UpdateWinStreak(false, false);
            rig.OpenFromBar();
            rig.Scene.Seconds(1f);
            rig.Scene.PressBack();
            rig.Scene.Seconds(0.5f);
            Assert.False(rig.DialogOpen);
        }
    }
}
