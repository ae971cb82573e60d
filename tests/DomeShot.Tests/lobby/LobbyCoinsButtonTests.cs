/*
 * Plays through the lobby button that pays coins for a rewarded ad, and through the icon that
 * shows the player's character. The button tests build the real handler in a dialog scene, prepare
 * the day's view count in Preferences, then tap and step frames while recording analytics and
 * sound events. The icon tests load the built-in reward catalogue into the game and read back the
 * sprite id. In both, saved data must be initialized before the object under test is made, and
 * disposing the scene ends each test.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.sdk;
using core.timers;
using data.save;
using DomeShot.Tests.Ui;
using lobby;
using platform.engine;
using platform.services;
using platform.storage;
using platform.ui;
using services.analytics;

namespace DomeShot.Tests.Lobby
{
    public sealed class LobbyCoinsButtonTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly RecordingAnalytics analytics = new();
        private readonly List<string> heard = new();
        private readonly Subscriptions subs = new();
        private readonly LobbyCoinsButtonHandller handler;

        public LobbyCoinsButtonTests()
        {
            // The recorder replaces the analytics service before the handler is built, so events
            // sent at any point of its life are captured.
            scene.Host.Services.Analytics = analytics;
            new SavedData().Initialize();
            // Both sound events write their own name into one list, which keeps their order as
            // well as their number.
            foreach (string e in new[] { OtherSoundEvent.RECEIVING_CURRENCY, OtherSoundEvent.STOP_RECEIVING_CURRENCY })
                subs.On(e, () => heard.Add(e));
            handler = LobbySideButtonsViews.BuildCoinsButton(scene.Manager.Transform, System.Numerics.Vector2.Zero);
        }

        public void Dispose()
        {
            // The listeners go before the scene does, so nothing raised during its teardown is
            // recorded.
            subs.Clear();
            scene.Dispose();
        }

        /// <summary>
        /// The daily limit is taken from the remote shop config when there is one, otherwise from
        /// the local one. The tests count relative to it, so changing the configured number does
        /// not break them.
        /// </summary>
        private static int Cap => data.remote.RemoteConfigsSettings.shopConfig?.OffersConfig.CoinsDailyCount
            ?? data.configs.ConfigAssets.LoadOrEmpty<data.configs.ShopConfig>(data.configs.ConfigConstants.LocalConfigName.SHOP_CONFIGS).OffersConfig.CoinsDailyCount;

        /// <summary>
        /// Looks at the whole hierarchy, so a button under a hidden parent counts as hidden too.
        /// </summary>
        private bool ButtonShown => handler._coinsRewardButton.GameObject.ActiveInHierarchy;
        private static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        /// <summary>
        /// Pretends that count ads were already watched today. Date and number are written together
        /// because the count belongs to a day; the date is the game clock's, in UTC, so advancing
        /// the clock by a day makes the count stale.
        /// </summary>
        private static void ViewedToday(int count)
        {
            string counter = PreferenceKeyCatalogue.AdsAnalyticsNotifications.COINS_POINTS_CORE;
            Preferences.SetString(PreferenceKeyCatalogue.AdsRewardsDate(counter), StoredDateText.Format(GlobalTimer.Time.ToUniversalTime()));
            Preferences.SetInt(PreferenceKeyCatalogue.AdsRewardsNumber(counter), count);
        }

        /// <summary>
        /// Brings up the connection first, then loads an ad for the button's own placement, waiting
        /// for each. Returning earlier would let a test tap before there was an ad to show.
        /// </summary>
        private LocalAdsService GoOnline()
        {
            var internet = new GameObject("Internet").AddComponent<core.connectivity.AppInternetConnection>();
            internet.CheckConnection(() => { });
            scene.Host.StepUntil(() => core.connectivity.AppInternetConnection.Connected);
            var ads = (LocalAdsService)scene.Host.Services.Ads;
            ads.Initialize(null);
            ads.LoadRewarded(LobbyCoinsButtonHandller.PLACEMENT);
            scene.Host.StepUntil(() => ads.IsRewardedLoaded(LobbyCoinsButtonHandller.PLACEMENT));
            return ads;
        }

        [Fact]
        public void The_last_ad_of_the_day_pays_the_coins_reports_them_and_hides_the_button_until_the_next_day()
        {
            Assert.True(Cap > 0);
            // One view short of the limit, so the single ad below both pays and uses up the day.
            ViewedToday(Cap - 1);
            LocalAdsService ads = GoOnline();
            scene.Step();
            Assert.True(ButtonShown);
            int before = Coins;

            scene.Tap((RectTransform)handler._coinsRewardButton.Transform);
            Assert.True(ads.IsShowing);
            ads.CompleteCurrentAd(true);
            scene.Step(2);
            Assert.Equal(before + LobbyCoinsButtonHandller.CoinsForReward, Coins);
            Assert.True(LobbyCoinsButtonHandller.CoinsForReward > 0);
            Assert.False(ButtonShown);
            (string name, IReadOnlyDictionary<string, object> parameters) = Assert.Single(analytics.Events, e => e.Name == ReceiveCurrencyEvents.COINS_SOURCE);
            // The trailing space is part of the expected source name; trimming it on one side only
            // breaks this check.
            Assert.Equal("Lobby_ad_coins ", parameters["Source"]);
            Assert.Equal(LobbyCoinsButtonHandller.CoinsForReward, parameters["Amount"]);
            // Coins is read after the payment, so the reported balance must already include the
            // reward.
            Assert.Equal(Coins, parameters[AnalyticsConstants.COINS_BALANCE]);
            // At this point only the start sound has been heard; the stop follows within the next
            // second.
            Assert.Equal(new[] { OtherSoundEvent.RECEIVING_CURRENCY }, heard);
            scene.Seconds(1f);
            Assert.Equal(OtherSoundEvent.STOP_RECEIVING_CURRENCY, heard[^1]);

            // The next day the count starts again; the button comes back on the next check (here, the shop closing).
            scene.Host.Clock.Advance(TimeSpan.FromDays(1));
            scene.Seconds(1f);
            // A new day alone does not bring the button back, even after a second of frames;
            // something has to trigger the check again.
            Assert.False(ButtonShown);
            EventManager.Invoke(ShopEvents.ON_SHOP_DIALOG_CLOSE);
            Assert.True(ButtonShown);
        }

        [Fact]
        public void At_the_cap_the_button_is_hidden_from_the_first_frame()
        {
            // Written after the handler is built but before any frame runs, so the handler has to
            // pick the count up by its first frame.
            ViewedToday(Cap);
            scene.Step();
            Assert.False(ButtonShown);
        }

        /// <summary>
        /// GoOnline is not called here, so the tap finds no connection. The two waits bracket the
        /// notice's time: still shown at 1.3 seconds, gone at 1.6. Coins and button stay as they
        /// were, so the player can try again.
        /// </summary>
        [Fact]
        public void Offline_no_ad_is_asked_for_and_the_no_connection_notice_shows_for_a_second_and_a_half()
        {
            scene.Step();
            var ads = (LocalAdsService)scene.Host.Services.Ads;
            int before = Coins;
            scene.Tap((RectTransform)handler._coinsRewardButton.Transform);
            Assert.False(ads.IsShowing);
            Assert.True(handler._connectionLostAnimation.IsShown);
            scene.Seconds(1.3f);
            Assert.True(handler._connectionLostAnimation.IsShown);
            scene.Seconds(0.3f);
            Assert.False(handler._connectionLostAnimation.IsShown);
            Assert.Equal(before, Coins);
            Assert.True(ButtonShown);
        }
    }

    public sealed class PlayerIconTests : IDisposable
    {
        private readonly DialogScene scene = new();

        public PlayerIconTests()
        {
            new SavedData().Initialize();
            data.catalogue.GameRewards rewards = data.catalogue.GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
        }

        public void Dispose() => scene.Dispose();

        private static IReadOnlyList<data.catalogue.SkinSet> Characters =>
            core.Game.Rewards.GetCollection<data.catalogue.CharactersCollection>(data.catalogue.RewardCollectionType.Character).SkinSets;

        /// <summary>
        /// The object stays inactive while its fields are filled, so the icon's enabling code first
        /// runs with everything in place. A null index makes it use the saved character; the sprite
        /// "before" reveals whether the picture was touched.
        /// </summary>
        private static PlayerIcon Show(int? testIndex)
        {
            var go = new GameObject("Icon");
            go.SetActive(false);
            var icon = go.AddComponent<PlayerIcon>();
            icon._playerIcon = go.AddComponent<Image>();
            icon._playerIcon.SpriteId = "before";
            icon._useTestIndex = testIndex.HasValue;
            icon._testIndex = testIndex ?? 0;
            go.SetActive(true);
            return icon;
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(int.MaxValue)]
        public void An_index_outside_the_characters_leaves_the_picture_and_is_logged(int index)
        {
            // int.MaxValue marks the row for the first index past the end, which is known only
            // once the catalogue is loaded: with 8 characters it would become 8, while the valid
            // ones end at 7.
            int testIndex = index == int.MaxValue ? Characters.Count : index;
            Assert.Equal("before", Show(testIndex)._playerIcon.SpriteId);
            string log = File.ReadAllText(Path.Combine(scene.Host.DataFolder, core.logging.LogOutput.FileName));
            Assert.Contains($"PlayerIcon: there is no character {testIndex} of {Characters.Count}", log);
        }

        [Fact]
        // The catalogue's gift names are no painted pictures: the character's portrait stands in.
        public void The_saved_character_or_the_chosen_one_shows_its_picture()
        {
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, 2);
            Assert.Equal(rewards.RewardIcons.Avatar(2), Show(null)._playerIcon.SpriteId);
            // The saved index is still 2 here, so getting the last character's picture shows that
            // the chosen index wins over the saved one.
            Assert.Equal(rewards.RewardIcons.Avatar(Characters.Count - 1), Show(Characters.Count - 1)._playerIcon.SpriteId);
        }
    }
}
