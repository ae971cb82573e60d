/*
 * Follows a claim from the season window to the player's balance, mostly through
 * SeasonPassRewardController. A test sets the reward rows and the points first, then opens the
 * window and claims by level index, counted from zero. Currency and boxes are credited at the
 * claim itself, or after the ad where one is required, and the reward dialogs only show what was
 * given. DismissReward closes such a dialog so that the next step, another box or the paid offer,
 * can follow. The last test skips the window and lets the finish dialog pay out what was left.
 */
using core.Dialogs;
using DomeShot.Art;
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Services.Ads;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>Claims on the season window, the offer they lead to, and the finish dialog's payout.</summary>
    public sealed class SeasonClaimTests
    {
        /// <summary>
        /// Adding the component is what opens the window, so tests call this after setting rows and
        /// points.
        /// </summary>
        private static SeasonPassRewardController OpenWindow() => new GameObject("SeasonWindow").AddComponent<SeasonPassRewardController>();

        [Fact]
        public void The_fourth_free_reward_is_paid_for_by_its_own_ad()
        {
            using var ads = new AdsFixture();
            // The season fixture borrows the scene from the ads fixture and is not disposed here,
            // as its Dispose would dispose that scene too.
            var f = new SeasonFixture(ads.Scene, levels: new[] { 100, 150, 200, 250 }, withAds: new[] { 4 });
            f.Rows((SeasonFixture.CoinsOf(10), SeasonFixture.GemsOf(1)), (SeasonFixture.CoinsOf(20), SeasonFixture.GemsOf(1)),
                (SeasonFixture.CoinsOf(30), SeasonFixture.GemsOf(1)), (SeasonFixture.CoinsOf(400), SeasonFixture.GemsOf(1)));
            // 700 is 100 + 150 + 200 + 250, just enough to reach all four levels.
            f.Points = 700;
            SeasonPassRewardController window = OpenWindow();

            // Index 3 is the fourth level. The ad list and the placement name count from one, so
            // both use 4 for it.
            window.TryGetFreeReward(3);
            ads.Scene.Step();
            Assert.True(ads.Overlay.IsShown);
            Assert.Equal("season_pass_reward_4", ads.Overlay._placement.Value);
            // Until the ad has been watched, no coins arrive and the reward isn't marked as
            // received.
            Assert.Equal(0, f.Coins);
            Assert.False(f.Season.CheckReceivedReward(SeasonPassType.Free, 3));

            ads.WatchToEnd();
            ads.Scene.Step();
            Assert.Equal(400, f.Coins);
            Assert.True(f.Season.CheckReceivedReward(SeasonPassType.Free, 3));
            Assert.Equal(400, f.DismissReward().Amount);

            // The third level's reward needs no ad.
            window.TryGetFreeReward(2);
            // 400 from the fourth level plus 30 from the third, with no ad in between.
            Assert.Equal(430, f.Coins);
        }

        [Fact]
        public void A_box_of_three_is_opened_and_credited_at_the_claim_and_kept_when_the_window_closes()
        {
            using var f = new SeasonFixture();
            f.Rows((SeasonFixture.BoxOf(3), SeasonFixture.GemsOf(1)), (SeasonFixture.BoxOf(3), SeasonFixture.GemsOf(1)));
            // The two levels need 100 and 250 points in total, so 300 unlocks both box rewards.
            f.Points = 300;
            SeasonPassRewardController window = OpenWindow();

            window.TryGetFreeReward(0);
            // Opened on the spot: counted as opened, never queued in the lobby's box slot.
            Assert.Equal(3, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
            Assert.Equal(0, f.Boxes.GetNumberOfAllBoxes());
            // Three boxes bring three reward dialogs one after another, and each dismissal
            // uncovers the next until none is left.
            f.DismissReward();
            Assert.NotNull(f.OpenRewardDialog);
            f.DismissReward();
            Assert.NotNull(f.OpenRewardDialog);
            f.DismissReward();
            Assert.Null(f.OpenRewardDialog);

            window.TryGetFreeReward(1);
            // Closing the window breaks the chain: the dialog already up can be dismissed, but the
            // other two don't follow. The count of 6 shows that all three boxes were opened at the
            // claim anyway.
            window.GameObject.SetActive(false);
            f.DismissReward();
            Assert.Null(f.OpenRewardDialog);
            Assert.Equal(6, rewards.boxes.BoxInLobby.GetOpenedBoxCount());
        }

        [Fact]
        public void The_third_free_claim_of_an_opening_brings_the_paid_offer()
        {
            using var f = new SeasonFixture();
            f.Rows(Enumerable.Range(1, 6).Select(i => (SeasonFixture.CoinsOf(i), SeasonFixture.GemsOf(1))).ToArray());
            // Six levels of 10 points replace the default ladder, so 60 points unlock all six.
            f.Config._pointsLevel = Enumerable.Repeat(10, 6).ToArray();
            f.Points = 60;
            SeasonPassRewardController window = OpenWindow();

            // Claims 0 and 1 bring the count to two, one below the three that the fixture's
            // RewardCountForShowOffer asks for.
            for (int i = 0; i < 2; i++)
            {
                window.TryGetFreeReward(i);
                f.DismissReward();
            }
            Assert.Null(f.Open<SeasonPassOfferDialog>());

            // Reopening the window starts the count again.
            window.GameObject.SetActive(false);
            window.GameObject.SetActive(true);
            // Four rewards have been claimed by the end of this loop, but only two since the
            // reopening, so the offer still holds off.
            for (int i = 2; i < 4; i++)
            {
                window.TryGetFreeReward(i);
                f.DismissReward();
            }
            Assert.Null(f.Open<SeasonPassOfferDialog>());
            // The third claim since the reopening, and the fifth overall, brings the offer once
            // its reward dialog is dismissed.
            window.TryGetFreeReward(4);
            f.DismissReward();
            Assert.NotNull(f.Open<SeasonPassOfferDialog>());
            Assert.Equal(1 + 2 + 3 + 4 + 5, f.Coins);
        }

        [Fact]
        public void Paid_rewards_wait_for_the_paid_row_and_locked_levels_give_nothing()
        {
            using var f = new SeasonFixture();
            f.Rows((SeasonFixture.CoinsOf(5), SeasonFixture.GemsOf(7)), (SeasonFixture.CoinsOf(6), SeasonFixture.GemsOf(8)));
            // 100 points reach only the first level. The paid claim at 0 then fails for want of
            // the purchase, and the free claim at 1 because its level is locked.
            f.Points = 100;
            SeasonPassRewardController window = OpenWindow();

            window.TryGetPaidReward(0);
            window.TryGetFreeReward(1);
            Assert.Equal((0, 0), (f.Coins, f.Gems));

            window.TestBuy();
            window.TryGetPaidReward(0);
            // A repeated claim pays nothing: the gems stay at 7 instead of reaching 14.
            window.TryGetPaidReward(0);
            Assert.Equal(7, f.Gems);
        }

        // A level table where level l takes 2^l power points, so each sum of levels reads apart.
        private static void PowersOfTwoLevelTable() =>
            global::data.remote.DefaultDataStorage.Current.LevelConditionsConfig = new global::data.configs.LevelConditionsConfig
            {
                // Shifting 1 left by the level gives 1, 2, 4 and so on up to 2048 for level 11.
                LevelConditions = Enumerable.Range(0, 12).ToDictionary(l => l, l => new global::data.configs.LevelConditions { PowerPoints = 1 << l }),
            };

        [Theory]
        // A new Leon of Amount 2 climbs two levels with the points of levels 0 to 3; another character ignores Amount;
        // an owned Leon gets the points of an owned character instead.
        [InlineData(CharacterNames.Leon, false, 2, 1 + 2 + 4 + 8)]
        [InlineData(CharacterNames.Jolly, false, 0, 0)]
        [InlineData(CharacterNames.Leon, true, 0, 20)]
        public void A_claimed_character_joins_the_roster_and_only_a_new_leon_takes_levels_by_its_amount(
            CharacterNames character, bool owned, int levelsGained, int points)
        {
            using var f = new SeasonFixture();
            core.Game.ConfigStorage = global::data.remote.ConfigStorage.Create();
            // The config storage loads in the background, so the host is stepped until it is done
            // and only then are its values changed.
            f.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            BoxRewardsConfig boxes = core.Game.ConfigStorage.BoxRewardsConfig;
            // With the lowest and highest amount both at 20, the draw for an already owned
            // character can only give 20.
            boxes.MinPowerPointsForOpenCharacter = boxes.MaxPowerPointsForOpenCharacter = 20;
            PowersOfTwoLevelTable();
            if (owned) f.Collections.SetIntData(CollectionType.CharacterIndex, (int)character);
            // The level is compared with its value before the claim, so the test doesn't rest on
            // the starting level of a character.
            int levelBefore = f.Levels.GetLevelPower(character);
            f.Rows((new BaseReward { CollectionType = "Character", ItemType = character.ToString(), Amount = 2 }, SeasonFixture.GemsOf(1)));
            f.Points = 100;

            OpenWindow().TryGetFreeReward(0);

            Assert.True(f.Collections.OwnsCharacter((int)character));
            Assert.Equal(levelBefore + levelsGained, f.Levels.GetLevelPower(character));
            Assert.Equal(points, f.PowerPoints.GetPoints(character));
        }

        /// <summary>
        /// 320 points reach three levels of 100, so the fourth, with 40 coins and 400 gems, pays
        /// nothing. Free rewards 0 and 2 are already taken, which leaves 20 coins. The paid row
        /// adds 100 + 200 gems and two boxes. Gems come first in the row because the first level's
        /// paid reward is met before the second level's coins.
        /// </summary>
        [Theory]
        // The row shows each kind once, in the order first paid, with what it added up to.
        [InlineData(false, 20, 0, 0, "20")]
        [InlineData(true, 20, 300, 2, "300 20 x2")]
        public void The_finish_dialog_pays_every_reached_reward_still_waiting_and_resets(bool paidRow, int coins, int gems, int boxes, string row)
        {
            using var f = new SeasonFixture();
            f.Rows((SeasonFixture.CoinsOf(10), SeasonFixture.GemsOf(100)), (SeasonFixture.CoinsOf(20), SeasonFixture.BoxOf(2)),
                (SeasonFixture.CoinsOf(30), SeasonFixture.GemsOf(200)), (SeasonFixture.CoinsOf(40), SeasonFixture.GemsOf(400)));
            f.Config._pointsLevel = new[] { 100, 100, 100, 100 };
            f.Points = 320;
            f.Season.SetReceivedReward(SeasonPassType.Free, 0);
            f.Season.SetReceivedReward(SeasonPassType.Free, 2);
            // Gives the reset something to clear. The payout stays at 20 coins, so this boost
            // isn't added to it.
            f.Season.SetIntData(SeasonPassDataType.CoinsBoost, 10);
            SeasonPassData.SeasonWasStarted = true;
            SeasonPassData.UpdateSeasonId();
            // Decides whether the paid row takes part in the payout; it has to be set before the
            // dialog opens.
            SeasonPassManager.IsPaidBought = paidRow;

            FinishSeasonDialog dialog = f.Manager.ShowDialogImmediately<FinishSeasonDialog>();
            f.Scene.Step(30);

            Assert.Equal((coins, gems, boxes), (f.Coins, f.Gems, rewards.boxes.BoxInLobby.GetOpenedBoxCount()));
            Assert.Equal(0, f.Boxes.GetNumberOfAllBoxes());
            // Only slots active in the hierarchy count as shown, so unused slots don't end up in
            // the compared text.
            var shown = Enumerable.Range(0, dialog._payoutSlots.Count).Where(i => dialog._payoutSlots[i].GameObject.ActiveInHierarchy).ToList();
            Assert.Equal(row, string.Join(" ", shown.Select(i => dialog._payoutAmounts[i].Value)));
            // Each shown icon must name a sprite that the art library has; the id doubles as the
            // failure message.
            Assert.All(shown, i => Assert.True(ArtLibrary.Default.HasSprite(dialog._payoutIcons[i].SpriteId), dialog._payoutIcons[i].SpriteId));
            Assert.False(dialog._nothingWaitingIcon.GameObject.ActiveSelf);
            Assert.False(SeasonPassData.SeasonWasStarted);
            Assert.Equal(string.Empty, SeasonPassData.CurrentSeasonId);
            Assert.False(SeasonPassManager.IsPaidBought);
            Assert.Equal((0, 0, 0), (f.Points, f.Season.GetIntData(SeasonPassDataType.CoinsBoost), f.Season.GetIntData(SeasonPassDataType.OldPoints)));
            // Free reward 0 was marked as received above, so this shows that the claim marks are
            // wiped together with the points.
            Assert.False(f.Season.CheckReceivedReward(SeasonPassType.Free, 0));
        }
    }
}
