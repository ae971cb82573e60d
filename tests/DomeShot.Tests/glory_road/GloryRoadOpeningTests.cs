/*
 * Drives the road window in a headless scene and checks what an opening grants, shows and stores.
 * A test builds a GloryRoadFixture, puts the player somewhere on the road with Took, moves the
 * trophy total with Match, and then opens the road through GloryRoadButton or instantiates the
 * window directly. Trophies, collections and bank are reached through static state that the
 * fixture's constructor sets up, so per-test overrides come after it. Frames advance only when the
 * scene is stepped, which is why waits and taps alternate.
 */
using configs.Constants;
using core.eventsystem;
using core.startup;
using data.save;
using gloryRoad;
using platform.storage;
using rewards;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The road window after a match: what is granted, which rewards the dialog shows, what the lobby button is told.</summary>
    public sealed class GloryRoadOpeningTests
    {
        /// <summary>
        /// Took adds five spare trophies to the last taken milestone, so the case (3, 30) starts at
        /// 35 and ends at 65. That reaches six milestones: keys 3, 4 and 5 pay 400 + 500 + 600 =
        /// 1500 coins, but only keys 4 and 5 get a dialog. The case (0, 5) ends at exactly 10,
        /// showing that landing on a milestone counts as reaching it.
        /// </summary>
        [Theory]
        // taken before, trophies the match brings, dialogs expected (keys), rank afterwards
        [InlineData(3, 0, new int[0], 1)]
        [InlineData(3, 10, new[] { 3 }, 1)]
        [InlineData(4, 20, new[] { 4, 5 }, 2)]
        [InlineData(3, 30, new[] { 4, 5 }, 2)]
        [InlineData(0, 5, new[] { 0 }, 0)]
        [InlineData(0, 15, new[] { 0, 1 }, 0)]
        public void A_match_crossing_milestones_grants_each_once_in_key_order_and_shows_the_newest_one_or_two(
            int taken, int trophies, int[] dialogs, int rank)
        {
            using var f = new GloryRoadFixture();
            f.Took(taken);
            int coinsBefore = f.CoinsInBank;
            f.Match(trophies);
            // Integer division gives the number of reached rewards because the fixture's
            // milestones are ten apart: 65 / 10 = 6, that is keys 0 to 5. The cap is the number of
            // slots, but the cases must stay below it, since the slot at index reached is read
            // further down.
            int reached = Math.Min(GloryRoadFixture.Slots, (f.Total) / 10);

            List<int> shown = f.OpenRoadAndCollect();

            Assert.Equal(dialogs, shown);
            Assert.Equal(Enumerable.Range(0, reached), f.ObtainedKeys);
            // Sums the coins of the newly reached keys, including those that get no dialog, so a
            // grant tied to the dialogs would fall short in the case (3, 30).
            int granted = Enumerable.Range(taken, reached - taken).Sum(GloryRoadFixture.Coins);
            Assert.Equal(coinsBefore + granted, f.CoinsInBank);
            Assert.Equal(rank, f.Rank);
            // The stored pair brackets the slot in progress. With six reached, the next milestone
            // is 70 and the previous one 60.
            Assert.Equal(GloryRoadFixture.Milestone(reached), f.Trophies.GetIntData(TrophiesDataType.ToNextReward));
            Assert.Equal(GloryRoadFixture.Milestone(Math.Max(0, reached - 1)), f.Trophies.GetIntData(TrophiesDataType.ToPreviousReward));
            for (int key = 0; key < reached; key++) Assert.Equal(RewardStatus.RewardOpened, f.Slot(key).Status);
            Assert.Equal(RewardStatus.RewardInProgress, f.Slot(reached).Status);

            // Opening the road again pays nothing more and shows no dialog.
            f.Window.OnCloseButtonClick();
            // Gives the window time to finish closing, so that the next call is a real second
            // opening. That call then steps up to six seconds without seeing a dialog before it
            // returns an empty list.
            f.Scene.Seconds(1f);
            Assert.Empty(f.OpenRoadAndCollect());
            Assert.Equal(coinsBefore + granted, f.CoinsInBank);
            Assert.Equal(reached, f.ObtainedKeys.Count);
        }

        /// <summary>
        /// With four taken and 20 more trophies the total is 65, so keys 4 and 5 are both due and
        /// their dialogs have to queue.
        /// </summary>
        [Fact]
        public void The_second_of_two_new_rewards_waits_for_the_first_to_be_dismissed()
        {
            using var f = new GloryRoadFixture();
            f.Took(4);
            f.Match(20);
            GloryRoadButton.ShowGloryRoadDialog(false, true);
            f.WaitFor(() => f.OpenRewardDialog != null);
            GloryRoadRewardDialog first = f.OpenRewardDialog;
            Assert.Equal(4, f.ShownKey(first));

            // Three idle seconds show that time alone does not bring on the second dialog. They
            // also let the main button start taking taps, which the direct tap below does not wait
            // for.
            f.Scene.Seconds(3f);
            Assert.Same(first, f.OpenRewardDialog);
            f.Scene.Tap((platform.ui.RectTransform)first.MainButton.Transform);
            // Samples the gap between the dialogs: 0.2 seconds after the tap the first is no
            // longer open and the second is not open yet.
            f.Scene.Seconds(0.2f);
            Assert.Null(f.OpenRewardDialog);
            f.Scene.Seconds(1f);
            Assert.Equal(5, f.ShownKey(f.OpenRewardDialog));
        }

        /// <summary>
        /// The dialogs are handled by hand here, because OpenRoadAndCollect watches an interstitial
        /// to its end by itself and would hide the state between the tap and the next reward.
        /// </summary>
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        public void Dismissing_a_road_reward_shows_an_interstitial_unless_no_ads_was_bought(bool noAds, bool interstitial)
        {
            using var f = new GloryRoadFixture();
            // Has to follow the fixture's constructor, which switches the road's interstitials
            // off.
            RemoteConfigsSettingsInterstitials(on: true);
            f.Ads.Played = 5;
            core.sdk.AdsHandler.Interstitial.SetLastMatchResult(false, false, false);
            if (noAds) Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            f.Took(4);
            f.Match(20);
            GloryRoadButton.ShowGloryRoadDialog(false, true);
            f.WaitFor(() => f.OpenRewardDialog != null);
            f.TapMain(f.OpenRewardDialog);
            f.Scene.Step();

            Assert.Equal(interstitial, f.Ads.InterstitialOnScreen);
            if (interstitial)
            {
                // While the ad is on screen the second reward is held back; only watching the ad
                // to its end lets it through. Without an ad the wait below finds it directly.
                f.Scene.Seconds(2f);
                Assert.Null(f.OpenRewardDialog);
                f.Ads.WatchToEnd();
            }
            f.WaitFor(() => f.OpenRewardDialog != null);
            Assert.Equal(5, f.ShownKey(f.OpenRewardDialog));
        }

        private static void RemoteConfigsSettingsInterstitials(bool on) =>
            data.remote.RemoteConfigsSettings.AdvertisementConfig.Interstitials.GloryRoadAds = on;

        /// <summary>
        /// 35 trophies with nothing taken reach milestones 10, 20 and 30, so keys 0 to 2 are
        /// outstanding. While the preloading source answers false and the version is new,
        /// GetBarInProgress marks them as obtained but leaves the bank at zero.
        /// </summary>
        [Fact]
        public void After_an_update_the_road_built_while_loading_records_reached_rewards_without_paying_them()
        {
            using var f = new GloryRoadFixture();
            f.Match(35);
            bool loaded = false;
            core.Dialogs.DialogPreloading.UseSource(() => loaded);
            InitialManager.IsNewVersion = true;

            // Instantiates the window directly instead of going through the lobby button, so the
            // road is built without being opened for the player.
            var window = platform.engine.GameObject.Instantiate(GloryRoadViews.Window, null).GetComponent<GloryRoadDialog>();
            window.Init();
            GloryRoadRewards.Current.GetBarInProgress(null);

            Assert.Equal(new[] { 0, 1, 2 }, f.ObtainedKeys);
            Assert.Equal(0, f.CoinsInBank);
            Assert.True(f.Slot(2).RewardWasReceived);
            Assert.Equal(GloryRoadRewardPrefab.ReachedNumberColor, f.Slot(2)._trophiesPointAmount.Color);
            Assert.Equal(RewardStatus.RewardOpened, f.Slot(2).Status);
        }

        /// <summary>
        /// Same 35 trophies, but without a new version: the first GetBarInProgress call leaves the
        /// three rewards alone, and the call after loading obtains and pays them, 100 + 200 + 300 =
        /// 600 coins.
        /// </summary>
        [Fact]
        public void Without_an_update_the_road_built_while_loading_leaves_reached_rewards_to_the_first_opening()
        {
            using var f = new GloryRoadFixture();
            f.Match(35);
            bool loaded = false;
            core.Dialogs.DialogPreloading.UseSource(() => loaded);
            InitialManager.IsNewVersion = false;
            var window = platform.engine.GameObject.Instantiate(GloryRoadViews.Window, null).GetComponent<GloryRoadDialog>();
            window.Init();
            GloryRoadRewards.Current.GetBarInProgress(null);
            Assert.Empty(f.ObtainedKeys);

            // The source passed to UseSource captures this variable, so flipping it changes the
            // answer without registering a new source.
            loaded = true;
            GloryRoadRewards.Current.GetBarInProgress(null);
            Assert.Equal(new[] { 0, 1, 2 }, f.ObtainedKeys);
            Assert.Equal(GloryRoadFixture.Coins(0) + GloryRoadFixture.Coins(1) + GloryRoadFixture.Coins(2), f.CoinsInBank);
        }

        /// <summary>
        /// Four taken rewards stand at 45 trophies; losing 20 leaves 25, which is past milestone 20
        /// but short of 30. So keys 0 and 1 stay, key 2 is in progress again and key 3 is closed.
        /// </summary>
        [Fact]
        public void Rewards_taken_back_after_a_trophy_loss_show_locked_at_the_next_opening()
        {
            using var f = new GloryRoadFixture();
            f.Took(4);
            f.OpenRoadAndCollect();
            f.Scene.Seconds(2f);
            f.Window.OnCloseButtonClick();
            f.Scene.Seconds(1f);
            // Makes sure the check mark was really on, so that finding it off at the end proves
            // the slot was redrawn and not merely never marked.
            Assert.True(f.Slot(3).RewardVisual._check.GameObject.ActiveSelf);

            f.Match(-20);
            GloryRoadAwards.Current.RemoveReward(3);
            GloryRoadAwards.Current.RemoveReward(2);
            EventManager.Invoke(ClassEvents.TROPHIES_IN_GLORY_ROAD_DECREASE);
            f.OpenRoadAndCollect();

            Assert.Equal(new[] { 0, 1 }, f.ObtainedKeys);
            Assert.Equal(RewardStatus.RewardClosed, f.Slot(3).Status);
            Assert.False(f.Slot(3).RewardWasReceived);
            Assert.False(f.Slot(3).RewardVisual._check.GameObject.ActiveSelf);
            Assert.Equal(RewardStatus.RewardInProgress, f.Slot(2).Status);
            Assert.Equal(30, f.Trophies.GetIntData(TrophiesDataType.ToNextReward));
        }

        /// <summary>
        /// The counter runs over both clicks on the close button, so the expected single event also
        /// shows that the click blocked by the tutorial raised none.
        /// </summary>
        [Theory]
        [InlineData(true, 0)]
        [InlineData(false, 1)]
        public void The_close_button_waits_for_the_road_tutorial_and_goes_back_to_the_lobby_unless_the_match_end_opened_it(bool fromMatchEnd, int closeEvents)
        {
            using var f = new GloryRoadFixture();
            global::tutorial.TutorialBubbleDialog.Register();
            f.Took(2);
            // The fixture marks the road tutorial as done, so it is reopened here, before the
            // window is shown and decides whether to teach.
            f.Tutorial.SetIntData(TutorialType.GloryRoad, 0);
            int closes = 0;
            var subs = new Subscriptions().On(GloryRoadEvents.ON_CLOSE_GLORY_ROAD_WINDOW, () => closes++);
            GloryRoadButton.ShowGloryRoadDialog(false, fromMatchEnd);
            f.Scene.Seconds(1f);
            GloryRoadDialog window = f.Window;
            // A first reward taken and the road's tutorial not done: the road teaches itself and holds its close.
            Assert.True(TutorialGloryRoad.IsOpen);
            window.OnCloseButtonClick();
            f.Scene.Seconds(1f);
            Assert.True(window.GameObject.ActiveInHierarchy);

            window.GameObject.GetComponent<TutorialGloryRoad>().EndTutorial();
            f.Scene.Step();
            window.OnCloseButtonClick();
            f.Scene.Seconds(1f);
            Assert.False(window.GameObject.ActiveInHierarchy);
            Assert.Equal(closeEvents, closes);
            subs.Clear();
        }
    }
}
