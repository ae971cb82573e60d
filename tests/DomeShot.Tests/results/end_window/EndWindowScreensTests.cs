/*
 * Drives the end-of-match window and its reward offer through a dialog scene, from showing the
 * window to leaving for the store or the lobby. The constructor fills the saved records, the daily
 * ad limits and the dialog registrations, all of which must be in place before a window is shown.
 * Tests of the offer's contents switch it on themselves and hand it a result directly, while tests
 * of the window's flow let the window decide whether to offer, then tap buttons and let scene time
 * pass. Saved state that affects a showing is therefore set before ShowEndWindow.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.storage;
using platform.ui;
using results.debriefing;
using results.end_window;
using ui.dialogs;

namespace DomeShot.Tests.Results.EndWindow
{
    public sealed class EndWindowScreensTests : IDisposable
    {
        private readonly DialogScene scene = new();
        /// <summary>
        /// These records are fields so that a test can change them after the constructor has handed
        /// the same instances to GetData, as with the token pool or the number of played matches.
        /// </summary>
        private readonly TokensData tokens = new();
        private readonly PlayerData player = new();
        private readonly BankData bank = new();
        private readonly TrophiesData trophies = new();
        private readonly FatalityData fatality = new();

        public EndWindowScreensTests()
        {
            tokens.InitializeDefaultData(null);
            player.InitializeDefaultData(null);
            bank.InitializeDefaultData(null);
            trophies.InitializeDefaultData(null);
            fatality.InitializeDefaultData(null);
            var records = new Dictionary<Type, global::data.save.Data>
            {
                [typeof(TokensData)] = tokens, [typeof(PlayerData)] = player, [typeof(BankData)] = bank, [typeof(TrophiesData)] = trophies,
                [typeof(FatalityData)] = fatality,
            };
            // The figures' accrual reads the other records when the window shows.
            foreach (global::data.save.Data record in SavedData.CreateRecords())
            {
                // A type already present is skipped; replacing it would cut the fields above off
                // from the data the window reads.
                if (records.ContainsKey(record.GetType())) continue;
                record.InitializeDefaultData(null);
                records[record.GetType()] = record;
            }
            GetData.Initialize(records);
            // Two rewarded ads a day are allowed for wins and two for losses; the test of used-up
            // ads stores a count of 2 to reach this limit.
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig
            {
                InterstitialRewards = new InterstitialRewards { MaxTokensOnWinRewardsPerDay = 2, MaxTokensOnLoseRewardsPerDay = 2 },
            };
            EndWindowViews.Register();
            ui.dialogs.lobbyDialog.LobbyDialog.Register();
        }

        public void Dispose() => scene.Dispose();

        private EndWindowController ShowEndWindow() => scene.Manager.ShowDialogImmediately<EndWindowController>();

        /// <summary>
        /// Builds a match result with just the outcome, coins and tokens, the values the offer's
        /// rows are checked against.
        /// </summary>
        private static EndMatchData Result(MatchResult result, int coins, int tokens)
        {
            var data = new EndMatchData();
            data.SetMatchResult(result);
            data.SetNumberOfCoins(coins);
            data.SetNumberOfTokens(tokens);
            return data;
        }

        /// <summary>
        /// With no matches played the window leaves its offer hidden, so it is activated here by
        /// hand. The caller then passes the result in through OnEndMatchDataIsFilled.
        /// </summary>
        private TokensRewardWindow Offer(EndWindowController window)
        {
            TokensRewardWindow offer = window._tokensRewardWindow;
            offer.GameObject.SetActive(true);
            return offer;
        }

        /// <summary>
        /// Read once before the result is passed in, this gives the laid-out position that later
        /// readings are compared with.
        /// </summary>
        private static float CoinsRowY(TokensRewardWindow offer) => ((RectTransform)offer._coinsUIContainer.Transform).AnchoredPosition.Y;

        /// <summary>
        /// With tokens left in the pool a win doubles both rows, 10 to 20 coins and 3 to 6 tokens.
        /// As both rows are visible, the coins row keeps its laid-out height.
        /// </summary>
        [Fact]
        public void A_win_with_a_pool_of_fifty_offers_both_rows_doubled()
        {
            tokens.SetIntData(TokensDataType.TotalTokens, 50);
            TokensRewardWindow offer = Offer(ShowEndWindow());
            float rowY = CoinsRowY(offer);
            offer.OnEndMatchDataIsFilled(Result(MatchResult.Won, 10, 3));

            Assert.Equal("x2", offer._rewardText.Value);
            Assert.Equal(("10", "20"), (offer._beforeCoins.Value, offer._afterCoins.Value));
            Assert.Equal(("3", "6"), (offer._beforeTokens.Value, offer._afterTokens.Value));
            Assert.True(offer._tokensUIContainer.ActiveSelf);
            Assert.False(offer._standardRewardUIContainer.ActiveSelf);
            Assert.True(offer._rewardButton.GameObject.ActiveSelf);
            Assert.False(offer._continueButton.GameObject.ActiveSelf);
            Assert.Equal(rowY, CoinsRowY(offer));
        }

        /// <summary>
        /// An empty pool drops the token row, raises the coin factor to 4 (4 coins become 16) and
        /// shifts the coins row down by the offset. Hiding must undo that shift, or a second
        /// showing would start from the moved row and end two offsets down instead of one.
        /// </summary>
        [Fact]
        public void A_loss_with_an_empty_pool_offers_the_coins_only_moved_down_and_puts_the_row_back_when_hidden()
        {
            tokens.SetIntData(TokensDataType.TotalTokens, 0);
            TokensRewardWindow offer = Offer(ShowEndWindow());
            float rowY = CoinsRowY(offer);
            offer.OnEndMatchDataIsFilled(Result(MatchResult.Lose, 4, 2));

            Assert.Equal("x4", offer._rewardText.Value);
            Assert.Equal(("4", "16"), (offer._beforeCoins.Value, offer._afterCoins.Value));
            Assert.False(offer._tokensUIContainer.ActiveSelf);
            Assert.Equal(rowY - TokensRewardWindow.COINS_CONTAINER_Y_OFFSET, CoinsRowY(offer));

            offer.GameObject.SetActive(false);
            Assert.Equal(rowY, CoinsRowY(offer));
            // A second showing starts from the layout, not from the moved row.
            offer.GameObject.SetActive(true);
            // A draw with an empty pool moves the row in the same way as a loss.
            offer.OnEndMatchDataIsFilled(Result(MatchResult.Draw, 4, 2));
            Assert.Equal(rowY - TokensRewardWindow.COINS_CONTAINER_Y_OFFSET, CoinsRowY(offer));
        }

        [Fact]
        public void With_todays_ads_used_up_the_plain_amounts_show_with_only_the_continue_button()
        {
            // The stored day and the count of 2 go together: they say that today's win ads have
            // reached the configured limit. Both are written before the window is shown, under the
            // win key because the result passed in is a win.
            Preferences.SetString(PreferenceKeyCatalogue.AdsRewardsDate(PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_WIN),
                // The older date-only form of the day is still read.
                core.timers.DeviceTime.LocalNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
            Preferences.SetInt(PreferenceKeyCatalogue.AdsRewardsNumber(PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_WIN), 2);
            EndWindowController window = ShowEndWindow();
            TokensRewardWindow offer = Offer(window);
            int backs = 0;
            offer.BackButtonClicked += () => backs++;
            offer.OnEndMatchDataIsFilled(Result(MatchResult.Won, 10, 3));

            Assert.True(offer._standardRewardUIContainer.ActiveSelf);
            Assert.Equal(("+10", "+3"), (offer._standardCoins.Value, offer._standardTokens.Value));
            Assert.False(offer._coinsUIContainer.ActiveSelf);
            Assert.False(offer._rewardButton.GameObject.ActiveSelf);
            Assert.True(offer._continueButton.GameObject.ActiveSelf);

            // With no ad to offer, the continue button takes the part of declining: it raises
            // BackButtonClicked once and hides the offer.
            scene.Tap((RectTransform)offer._continueButton.Transform);
            Assert.Equal(1, backs);
            Assert.False(offer.GameObject.ActiveSelf);
        }

        /// <summary>
        /// The played matches stay at their default here, which the window treats as the first
        /// match.
        /// </summary>
        [Fact]
        public void On_the_first_match_the_offer_is_skipped_and_only_the_main_button_comes_on_half_a_second_after_showing()
        {
            EndWindowController window = ShowEndWindow();
            Assert.False(window._tokensRewardWindow.GameObject.ActiveSelf);
            Assert.False(window.MainButton.Interactable);
            Assert.False(window.InputEnable);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.MatchResults.CAN_OPEN_OPPONENT_LEAVE));

            // The two waits bracket the half second: still off at 0.4 s, on by 0.55 s.
            scene.Seconds(0.4f);
            Assert.False(window.MainButton.Interactable);
            scene.Seconds(0.15f);
            Assert.True(window.MainButton.Interactable);
            Assert.True(window.InputEnable);
            Assert.False(window.CurrentVisual.StartNewMatchButton.Interactable);

            scene.Tap((RectTransform)window.MainButton.Transform);
            // The second tap checks that an impatient double tap still leaves a single lobby among
            // the shown dialogs.
            scene.Tap((RectTransform)window.MainButton.Transform);
            Assert.Single(scene.Manager.ShownItems, i => i.Dialog is ui.dialogs.lobbyDialog.LobbyDialog);
        }

        [Fact]
        public void After_a_later_match_the_offer_shows_and_declining_it_counts_and_then_enables_every_button()
        {
            // Must be set before the window is shown, since showing it is when the offer is either
            // opened or skipped.
            player.SetIntData(PlayerDataType.PlayedMatches, 3);
            EndWindowController window = ShowEndWindow();
            TokensRewardWindow offer = window._tokensRewardWindow;
            Assert.True(offer.GameObject.ActiveSelf);

            scene.Tap((RectTransform)offer._backButton.Transform);
            Assert.False(offer.GameObject.ActiveSelf);
            // At 0.6 s the main button would already be on if the offer had been skipped. After a
            // declined offer it is still off, and the buttons come on only during the further 3 s.
            scene.Seconds(0.6f);
            Assert.False(window.MainButton.Interactable);
            scene.Seconds(3f);
            Assert.True(window.MainButton.Interactable);
            Assert.True(window.InputEnable);
            Assert.True(window.CurrentVisual.StartNewMatchButton.Interactable);
            Assert.True(window._gloryRoadButton.Interactable);
        }

        [Fact]
        public void The_store_button_opens_the_boost_store_over_the_results_without_a_fly_in_and_its_close_leads_to_the_hub()
        {
            // The store needs the reward catalogue and its own registration, which the constructor
            // does not provide, so both are set up before its button is tapped.
            data.catalogue.GameRewards rewards = data.catalogue.GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            shop.booststore.StoreAndBoostSelectionWindow.Register();
            player.SetIntData(PlayerDataType.PlayedMatches, 3);
            EndWindowController window = ShowEndWindow();
            scene.Tap((RectTransform)window._tokensRewardWindow._backButton.Transform);
            // The same total wait as 0.6 s plus 3 s in the previous test, after which the buttons
            // are enabled.
            scene.Seconds(3.6f);
            Assert.True(window.CurrentVisual.StoreButton.Interactable);

            scene.Tap((RectTransform)window.CurrentVisual.StoreButton.Transform);
            scene.Seconds(0.6f);

            var store = (shop.booststore.StoreAndBoostSelectionWindow)scene.Manager.GetDialog(nameof(shop.booststore.StoreAndBoostSelectionWindow));
            Assert.NotNull(store);
            Assert.Equal(DialogState.Open, store.State);
            // No target rect means the store has nothing to fly in from or back to when opened
            // from the results.
            Assert.Null(store.HideTargetRect);

            // Closing it goes on to the hub in the same frame, not back to the results it was opened over.
            scene.Tap((RectTransform)store.closeButton.Transform);
            var lobby = (ui.dialogs.lobbyDialog.LobbyDialog)scene.Manager.GetDialog(nameof(ui.dialogs.lobbyDialog.LobbyDialog));
            Assert.NotNull(lobby);
            Assert.Equal(DialogState.Open, lobby.State);
            Assert.True(lobby.GameObject.ActiveInHierarchy);
            // The lobby has to be the last shown item, with both the store and the results
            // inactive, so that neither is left showing beneath it.
            Assert.Equal(nameof(ui.dialogs.lobbyDialog.LobbyDialog), scene.Manager.LastShownItemName);
            Assert.False(store.GameObject.ActiveInHierarchy);
            Assert.False(window.GameObject.ActiveInHierarchy);
        }
    }
}
