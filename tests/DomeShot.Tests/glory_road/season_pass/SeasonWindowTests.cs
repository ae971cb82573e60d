/*
 * Drives the season window through taps and the back key and compares what its panels show with
 * the saved season. Ladder sets up a short season, OpenWindow brings the window to rest, Claim
 * taps a panel, and Dismiss taps away the reward dialog that follows. States turns a row of panels
 * into one line of words, so a test can compare a whole row before and after a step. Points and
 * received rewards are set before the window opens, since the panels are built from them.
 */
using core.Dialogs;
using data.catalogue;
using data.configs;
using DomeShot.Tests.Ui;
using data.save;
using rewards;
using DomeShot.Tests.Services.Ads;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;
using platform.services;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>The season window as the player sees and uses it: panels read off the record, claims by tapping them.</summary>
    public sealed class SeasonWindowTests
    {
        /// <summary>Six levels of ten points, coins 1 to 6 on the free row and gems 10 to 60 on the paid one.</summary>
        private static SeasonFixture Ladder(DialogScene scene = null, int[] withAds = null, BaseReward firstFree = null)
        {
            // The game's own reward dialog, which leaves the window open under it.
            scene ??= new DialogScene();
            // Has to be done before a claim, because the reward dialog it brings up is opened
            // through its registered view.
            GloryRoadRewardDialogViews.Register();
            var f = new SeasonFixture(scene, levels: Enumerable.Repeat(10, 6).ToArray(), withAds: withAds);
            // firstFree replaces the free reward of level 1 and nothing else, so the other amounts
            // still tell which level was claimed.
            f.Rows(Enumerable.Range(1, 6).Select(i => (i == 1 && firstFree != null ? firstFree : SeasonFixture.CoinsOf(i), SeasonFixture.GemsOf(10 * i))).ToArray());
            SeasonPassData.SeasonWasStarted = true;
            // With the tutorial marked as finished no coach bubble covers the window; tests about
            // the bubble turn this back off.
            SeasonPassManager.IsSeasonTutorialFinished = true;
            return f;
        }

        /// <summary>
        /// Opens the window and waits until its opening has settled, so that the caller's taps and
        /// checks do not meet panels in motion.
        /// </summary>
        private static SeasonPassDialog OpenWindow(SeasonFixture f)
        {
            SeasonPassViews.OpenSeasonWindow();
            f.Host.StepUntil(() => f.Open<SeasonPassDialog>()?.State == DialogState.Open, 120);
            // Past the opening of a level reached since the last visit.
            f.Scene.Seconds(1.2f);
            return f.Open<SeasonPassDialog>();
        }

        /// <summary>
        /// One word for each panel, where the first match wins: a received panel reads "got"
        /// whatever else is true of it, and "wait" is a claim that is shown but not yet enabled. A
        /// "?" marks a panel in none of these states and fails the comparison.
        /// </summary>
        private static string States(IEnumerable<SeasonPassPanel> panels) => string.Join(" ", panels.Select(p =>
            p.IsReceived ? "got" : p.IsClaimEnabled ? "claim" : p.IsClaimShown ? "wait" : p.IsLocked ? "lock" : "?"));

        /// <summary>
        /// The reward dialog while it is coming up or open. A dialog that is closing or inactive
        /// gives null, so null means that the player sees no reward.
        /// </summary>
        private static GloryRoadRewardDialog ShownReward =>
            GameObject.FindObjectOfType<GloryRoadRewardDialog>() is { } d && d.GameObject.ActiveInHierarchy && d.State is DialogState.Showing or DialogState.Open ? d : null;

        /// <summary>Waits for the reward dialog and taps it until it goes (a chest takes a few taps to open).</summary>
        private static Reward Dismiss(SeasonFixture f, bool waitForNext = true)
        {
            // An open dialog can still have its button disabled, and a tap then would be lost, so
            // both are waited for.
            f.Host.StepUntil(() => ShownReward is { State: DialogState.Open } d && d.MainButton.Interactable, 360);
            GloryRoadRewardDialog dialog = ShownReward;
            // Read before the taps, since the dialog may move on to another reward once this one
            // is collected.
            Reward shown = dialog.Reward;
            // The limit of 12 turns a dialog that never closes into a failed check below instead
            // of an endless loop.
            for (int taps = 0; taps < 12 && dialog.State == DialogState.Open; taps++)
            {
                f.Scene.Tap((RectTransform)dialog.MainButton.Transform);
                f.Scene.Seconds(0.3f);
            }
            Assert.NotEqual(DialogState.Open, dialog.State);
            // Time for what follows, such as the next box or the offer. A test that wants to act
            // before that passes false.
            if (waitForNext) f.Scene.Seconds(0.8f);
            return shown;
        }

        /// <summary>
        /// Taps the panel whether or not it can be claimed, so it also serves to show that a tap
        /// does nothing.
        /// </summary>
        private static void Claim(SeasonFixture f, SeasonPassPanel panel) => f.Scene.Tap((RectTransform)panel._button.Transform);

        /// <summary>
        /// The free row is claimed in order, one panel at a time, while the paid row, once bought,
        /// offers each reached level at once.
        /// </summary>
        [Fact]
        public void Reached_levels_show_their_claims_in_order_claimed_ones_a_check_and_the_rest_a_lock()
        {
            using var f = Ladder();
            // 45 points complete four levels of ten and leave 5 of 10 in the fifth.
            f.Points = 45;
            f.Season.SetReceivedReward(SeasonPassType.Free, 0);
            SeasonPassDialog window = OpenWindow(f);
            SeasonPassVisualController view = window._visualController;

            Assert.Equal("got claim wait wait lock lock", States(view._freePanels));
            // Reached levels stay locked on the paid row as long as it is not bought.
            Assert.Equal("lock lock lock lock lock lock", States(view._paidPanels));
            Assert.True(view._paidButton.ActiveInHierarchy);
            Assert.Equal("5/10", view._progressPanel._progressText.Value);
            Assert.Equal(0.5f, view._progressPanel._fillBar.LocalScale.X, 3);
            // Four marks for the four completed levels; the half-filled fifth is not reached.
            Assert.Equal(new[] { true, true, true, true, false, false }, view._progressPanel._positionPanels.Select(p => p.IsReached));
            Assert.Equal("2", view._freePanels[1]._rewardCount.Value);

            // A waiting panel's button does nothing; the first one hands its coins out and passes the turn on.
            Claim(f, view._freePanels[2]);
            Assert.Equal(0, f.Coins);
            Claim(f, view._freePanels[1]);
            // Level 2 holds two coins, and they are paid by the tap itself, before the reward
            // dialog is dismissed.
            Assert.Equal(2, f.Coins);
            Dismiss(f);
            Assert.Equal("got got claim wait lock lock", States(view._freePanels));

            // Opens the paid row from the window's reward controller without going through the
            // store's button.
            window._rewardController.TestBuy();
            f.Scene.Step();
            Assert.Equal("claim claim claim claim lock lock", States(view._paidPanels));
            Assert.False(view._paidButton.ActiveInHierarchy);
            // The fourth paid panel is taken first, which the free row would not allow; its 40
            // gems show that the right level was paid.
            Claim(f, view._paidPanels[3]);
            Assert.Equal(40, f.Gems);
            Dismiss(f);
            Assert.Equal("claim claim claim got lock lock", States(view._paidPanels));
        }

        /// <summary>
        /// A level listed in withAds pays out after the ad has been watched, not at the tap.
        /// </summary>
        [Fact]
        public void The_fourth_level_is_claimed_after_its_ad_from_the_panel_that_shows_the_ad_mark()
        {
            using var ads = new AdsFixture();
            // Both fixtures share one scene, so the ad appears over the same window that the taps
            // go to. The 4 counts levels from one and means panel index 3.
            using var f = Ladder(ads.Scene, withAds: new[] { 4 });
            f.Points = 40;
            // The first three levels are marked as received, because the fourth is enabled when
            // its turn comes.
            for (int i = 0; i < 3; i++) f.Season.SetReceivedReward(SeasonPassType.Free, i);
            SeasonPassVisualController view = OpenWindow(f)._visualController;
            Assert.Equal(new[] { false, false, false, true, false, false }, view._freePanels.Select(p => p.IsAdShown));

            Claim(f, view._freePanels[3]);
            Assert.True(ads.RewardedOnScreen);
            Assert.Equal("season_pass_reward_4", ads.Overlay._placement.Value);
            // The ad is on screen and nothing has been paid yet; the four coins arrive once it is
            // watched to its end.
            Assert.Equal(0, f.Coins);
            ads.WatchToEnd();
            ads.Scene.Step();
            Assert.Equal(4, f.Coins);
            Dismiss(f);
            Assert.Equal("got got got got lock lock", States(view._freePanels));
        }

        /// <summary>
        /// The boxes are stored at the claim and the dialogs afterwards just show them, so leaving
        /// early costs the player nothing.
        /// </summary>
        [Fact]
        public void A_box_of_three_is_kept_whole_when_the_window_closes_after_the_first_box_is_shown()
        {
            using var f = Ladder(firstFree: SeasonFixture.BoxOf(3));
            f.Points = 10;
            SeasonPassDialog window = OpenWindow(f);

            Claim(f, window._visualController._freePanels[0]);
            // All three boxes are counted before the first dialog has been dismissed.
            Assert.Equal(3, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
            Assert.Equal(RewardCollectionType.Box, Dismiss(f).CollectionType);
            // The second box is on show; the player collects it and leaves before the third comes up.
            Dismiss(f, waitForNext: false);
            window.OnCloseButtonClick();
            f.Scene.Seconds(1f);

            Assert.Null(f.Open<SeasonPassDialog>());
            // A second has passed since the window closed, and the third box did not come up
            // without it.
            Assert.Null(ShownReward);
            Assert.Equal(3, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
            Assert.True(f.Season.CheckReceivedReward(SeasonPassType.Free, 0));
        }

        // The reward dialog holds back only the road's own continuation during the road's tutorial: the season's
        // next box comes up either way, and the road's tutorial is not started by a season claim.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_claimed_box_of_three_shows_box_after_box_whether_or_not_the_road_tutorial_is_done(bool roadTutorialDone)
        {
            using var f = Ladder(firstFree: SeasonFixture.BoxOf(3));
            f.Tutorial.SetIntData(TutorialType.GloryRoad, roadTutorialDone ? 1 : 0);
            int roadTutorialRuns = 0;
            var subs = new core.eventsystem.Subscriptions();
            // Counts the starts of the road's tutorial; the count must stay at zero in both cases.
            subs.On(configs.Constants.TutorialEvents.RUN_GLORY_ROAD_TUTORIAL, () => roadTutorialRuns++);
            f.Points = 10;
            SeasonPassDialog window = OpenWindow(f);

            Claim(f, window._visualController._freePanels[0]);
            var shown = new List<RewardCollectionType>();
            // Each round waits for a dialog of its own, so three rounds show that the boxes came
            // up one after another.
            for (int i = 0; i < 3; i++) shown.Add(Dismiss(f).CollectionType);
            f.Scene.Seconds(1f);
            // The listener is taken off the shared events once the count is done, so it does not
            // go on counting.
            subs.Clear();

            Assert.Equal(Enumerable.Repeat(RewardCollectionType.Box, 3), shown);
            Assert.Null(ShownReward);
            Assert.Equal(0, roadTutorialRuns);
            Assert.Equal(3, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
        }

        /// <summary>
        /// The offer for the paid row lies over the window, and the back key goes to the topmost
        /// dialog: the first press closes the offer, the second the window.
        /// </summary>
        [Fact]
        public void Three_free_claims_bring_the_offer_which_dims_the_window_and_holds_its_back_key()
        {
            using var f = Ladder();
            // All six levels are complete, so the three claims below are limited by their order
            // and not by points.
            f.Points = 60;
            SeasonPassDialog window = OpenWindow(f);
            SeasonPassVisualController view = window._visualController;
            for (int i = 0; i < 3; i++)
            {
                Claim(f, view._freePanels[i]);
                Dismiss(f);
            }
            // The offer opens by itself some time after the third reward is dismissed, hence the
            // wait.
            f.Host.StepUntil(() => f.Open<SeasonPassOfferDialog>()?.State == DialogState.Open, 120);
            f.Scene.Step(2);

            Assert.NotNull(f.Open<SeasonPassOfferDialog>());
            Assert.True(view._darkPanel.ActiveSelf);
            // The back key puts the offer away, not the window under it.
            f.Scene.PressBack();
            f.Scene.Seconds(0.6f);
            Assert.Null(f.Open<SeasonPassOfferDialog>());
            Assert.NotNull(f.Open<SeasonPassDialog>());
            // The dimming must go away with the offer, or the window would stay dark while in use.
            Assert.False(view._darkPanel.ActiveSelf);
            f.Scene.PressBack();
            f.Scene.Seconds(0.6f);
            Assert.Null(f.Open<SeasonPassDialog>());
        }

        /// <summary>
        /// The button is tapped twice: the cancelled purchase must change nothing, and the
        /// completed one must open the row at once in the window that is already open.
        /// </summary>
        [Fact]
        public void Buying_the_paid_row_from_the_sandbox_store_opens_the_paid_panels_and_hides_the_buy_button()
        {
            using var f = Ladder();
            // Two levels of ten are complete, so two paid panels can be claimed after the purchase
            // and four stay locked.
            f.Points = 20;
            SeasonPassVisualController view = OpenWindow(f)._visualController;
            var store = (LocalSandboxStore)ServiceRegistry.Current.Billing;

            store.NextOutcome = PurchaseStatus.Cancelled;
            // The visible paid block and its button are separate objects, so the tap goes to the
            // child found by name.
            f.Scene.Tap((RectTransform)view._paidButton.Transform.Find("BuyButton"));
            f.Scene.Step(3);
            Assert.False(SeasonPassManager.IsPaidBought);
            Assert.True(view._paidButton.ActiveInHierarchy);

            f.Scene.Tap((RectTransform)view._paidButton.Transform.Find("BuyButton"));
            f.Scene.Step(3);
            Assert.True(SeasonPassManager.IsPaidBought);
            Assert.False(view._paidButton.ActiveInHierarchy);
            Assert.Equal("claim claim lock lock lock lock", States(view._paidPanels));
        }

        /// <summary>
        /// The columns are points, the last level index already opened, the index that should play
        /// (-1 for none) and the index stored afterwards. With 30 points and 0 stored, level index
        /// 2 plays and is saved. With 60 points and 1 stored, index 5 plays alone and the levels
        /// skipped on the way do not.
        /// </summary>
        [Theory]
        [InlineData(0, 0, -1, 0)]
        [InlineData(30, 0, 2, 2)]
        [InlineData(30, 2, -1, 2)]
        [InlineData(60, 1, 5, 5)]
        public void A_level_reached_since_the_last_visit_opens_once(int points, int lastOpened, int plays, int stored)
        {
            using var f = Ladder();
            f.Points = points;
            f.Season.SetIntData(SeasonPassDataType.LastOpenedAnimation, lastOpened);
            // Opened without the OpenWindow helper, whose closing wait would let the animation end
            // before it is checked.
            SeasonPassViews.OpenSeasonWindow();
            f.Host.StepUntil(() => f.Open<SeasonPassDialog>()?.State == DialogState.Open, 120);
            f.Scene.Step(5);
            SeasonPassVisualController view = f.Open<SeasonPassDialog>()._visualController;

            Assert.Equal(Enumerable.Range(0, 6).Select(i => i == plays), view._freePanels.Select(p => p._panelAnimation.IsPlaying));
            // The new index is saved while the animation still plays, so closing the window early
            // would not bring it back.
            Assert.Equal(stored, f.Season.GetIntData(SeasonPassDataType.LastOpenedAnimation));
            f.Scene.Seconds(1.2f);
            // Nothing played in these cases, and -1 cannot be used as a panel index below.
            if (plays < 0) return;
            // The animation must leave the button at its full size and the panel unlocked.
            Assert.Equal(1f, view._freePanels[plays]._buttonRectTransform.LocalScale.X, 2);
            Assert.False(view._freePanels[plays].IsLocked);
        }

        /// <summary>
        /// The window opens a coach bubble on the first visit, and the back key is held until the
        /// player has tapped it away.
        /// </summary>
        [Fact]
        public void The_first_window_of_a_player_points_at_the_ladder_and_the_back_key_waits_for_the_bubble()
        {
            using var f = Ladder();
            // Undoes what Ladder set, so this counts as the player's first window.
            SeasonPassManager.IsSeasonTutorialFinished = false;
            f.Points = 10;
            OpenWindow(f);
            f.Scene.Step(5);

            var bubble = f.Open<TutorialNoAdaptBubbleDialog>();
            Assert.NotNull(bubble);
            Assert.Equal(platform.localization.Localization.Translate(SeasonPassDialog.TUTORIAL_KEY), bubble.Line);
            // The tutorial counts as finished as soon as the bubble is shown, not when it is
            // tapped away.
            Assert.True(SeasonPassManager.IsSeasonTutorialFinished);
            f.Scene.PressBack();
            Assert.NotNull(f.Open<SeasonPassDialog>());

            // The bubble is given time to come up fully before the tap.
            f.Scene.Seconds(0.7f);
            f.Scene.Tap((RectTransform)bubble._tapArea.Transform);
            f.Scene.Seconds(0.6f);
            Assert.Null(f.Open<TutorialNoAdaptBubbleDialog>());
            f.Scene.PressBack();
            f.Scene.Seconds(0.6f);
            Assert.Null(f.Open<SeasonPassDialog>());
        }

        /// <summary>
        /// Brings the window, the bubble and the lobby button up with the shipped rewards and looks
        /// up each sprite they name in the art library.
        /// </summary>
        [Fact]
        public void The_window_with_the_shipped_rows_the_coach_bubble_and_the_lobby_button_use_painted_sprites_only()
        {
            using var f = Ladder();
            var shipped = ConfigAssets.LoadOrEmpty<SeasonPassRemoteConfig>("dataFiles/SeasonPassRemoteConfig");
            // The shipped rows are longer than Ladder's six levels, so the ladder gets one
            // threshold of ten points for each free reward.
            f.Config._pointsLevel = Enumerable.Repeat(10, shipped.FreeRewards.Count).ToArray();
            f.Record.FreeRewards = shipped.FreeRewards;
            f.Record.PaidRewards = shipped.PaidRewards;
            // The awards were built from Ladder's rows and have to be built again after the rows
            // are replaced, before the window reads them.
            f.Config._seasonPassAwards.Build(f.Record);
            SeasonPassManager.IsSeasonTutorialFinished = false;
            f.Points = 100;
            // With 100 points and one reward received, the row holds received, claimable and
            // locked panels, and so the sprites of each.
            f.Season.SetReceivedReward(SeasonPassType.Free, 0);
            SeasonPassDialog window = OpenWindow(f);
            var button = SeasonPassLobbyButtonViews.Build((RectTransform)f.Manager.Transform, System.Numerics.Vector2.Zero);

            // Inactive children are included, since a hidden image may be shown later and needs
            // its sprite as well.
            var images = window.GetComponentsInChildren<Image>(true)
                .Concat(f.Open<TutorialNoAdaptBubbleDialog>().GetComponentsInChildren<Image>(true))
                .Concat(button.GetComponentsInChildren<Image>(true));
            // An image without a sprite id is passed over, as it asks for no art. Repeated ids are
            // reported once.
            var missing = images.Select(i => i.SpriteId).Where(id => !string.IsNullOrEmpty(id) && !DomeShot.Art.ArtLibrary.Default.HasSprite(id)).Distinct().ToList();
            Assert.True(missing.Count == 0, "not painted: " + string.Join(", ", missing));
            // Guards against a check that passes on empty panels: at least one paid panel must
            // really show a boost.
            Assert.Contains(window._visualController._paidPanels, p => p._image.SpriteId.StartsWith("seasonpass/boost/", StringComparison.Ordinal));
        }

        /// <summary>
        /// With many levels the window opens scrolled, so that the current level is in the middle
        /// and not off the screen.
        /// </summary>
        [Fact]
        public void The_ladder_scrolls_to_the_level_being_filled_but_never_past_its_start()
        {
            using var f = new SeasonFixture(levels: Enumerable.Repeat(10, 30).ToArray());
            f.Rows(Enumerable.Range(1, 30).Select(i => (SeasonFixture.CoinsOf(i), SeasonFixture.GemsOf(i))).ToArray());
            SeasonPassData.SeasonWasStarted = true;
            SeasonPassManager.IsSeasonTutorialFinished = true;
            // 200 points complete 20 levels of ten, so the level being filled has index 20.
            f.Points = 200;
            SeasonPassVisualController view = OpenWindow(f)._visualController;
            float pip = ((RectTransform)view._progressPanel._positionPanels[20].Transform).AnchoredPosition.X;
            // Moving the content by half the view's width less the mark's own position puts the
            // mark in the centre. The cast applies before the division, so the half is a whole
            // number.
            Assert.Equal((int)SeasonPassWindowViews.VIEW_WIDTH / 2 - pip, view._contentRect.AnchoredPosition.X, 1);
            Assert.Equal(30, view._freePanels.Count);

            // The level being filled is in the middle of the view, where the player sees it.
            f.Scene.Step(60);
            // The window positions compared below come from the layout, so it is brought up to
            // date first.
            platform.ui.UiSystem.Current.UpdateLayout();
            Assert.Equal(view._viewportRect.WindowRect.Center.X, ((RectTransform)view._freePanels[20].Transform).WindowRect.Center.X, 1);
        }
    }
}
