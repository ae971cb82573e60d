/*
 * Opens the reward dialog the way its callers do and follows it through taps to its continuation.
 * ShowKey fetches a reward by its road key, Show puts it on the dialog, and TapMain or a tap on
 * another button drives it from there. Chest tests first fix the static box roll with Roll and
 * then walk the cards, often with TapThroughCards. The constructor prepares configs, awards and a
 * finished road tutorial for each case, and single tests override what they need afterwards.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using gloryRoad;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards;
using ui.animation.WindowAnimation;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The reward dialog as its callers open it: what it shows, what dismissing it continues, the chest's taps.</summary>
    public sealed class GloryRoadRewardDialogTests : IDisposable
    {
        /// <summary>
        /// Each key is the position of the reward in the list given to RoadScene below, so
        /// reordering that list means changing these too.
        /// </summary>
        private const int CoinsKey = 0, JollyKey = 1, ChestKey = 2;
        private const int PointsForOwned = 20;

        private readonly RoadScene road = new(
            RoadScene.Coins(10, 100),
            new GloryRoadReward { Milestone = 30, CollectionType = "Character", ItemType = "Jolly", Amount = 1 },
            new GloryRoadReward { Milestone = 60, CollectionType = "Box", ItemType = "SimpleBox", Amount = 1 });
        private readonly Subscriptions subs = new();
        private int tutorialRuns;

        /// <summary>
        /// Loading must be complete before the box config is read. Setting the minimum and maximum
        /// to the same value makes the points for an owned character always 20 instead of a roll
        /// between two bounds.
        /// </summary>
        public GloryRoadRewardDialogTests()
        {
            core.Game.ConfigStorage = ConfigStorage.Create();
            road.Scene.Host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            BoxRewardsConfig boxes = core.Game.ConfigStorage.BoxRewardsConfig;
            boxes.MinPowerPointsForOpenCharacter = boxes.MaxPowerPointsForOpenCharacter = PointsForOwned;
            GloryRoadAwards.Use(new GloryRoadAwards(() => road.Road));
            GloryRoadRewardDialogViews.Register();
            subs.On(TutorialEvents.RUN_GLORY_ROAD_TUTORIAL, () => tutorialRuns++);
            // A finished tutorial is the default, because an unfinished one holds back the road's
            // continuation, which most tests here count on.
            CompleteRoadTutorial(true);
        }

        /// <summary>
        /// Handlers are removed before the scene goes, so nothing raised during its teardown
        /// reaches this test's counters.
        /// </summary>
        public void Dispose()
        {
            subs.Clear();
            road.Dispose();
        }

        private DialogManager M => road.Scene.Manager;
        private int MaxPoints => core.Game.ConfigStorage.RareDataConfig.GetCharacterMaxPowerPoint(CharacterNames.Jolly);

        private void CompleteRoadTutorial(bool done) => road.Tutorial.SetIntData(TutorialType.GloryRoad, done ? 1 : 0);

        // The calling contract: show with the continuation, make the visual, fly in; the road also leaves its opening.
        private GloryRoadRewardDialog Show(Reward reward, Action continuation, bool byRoad)
        {
            // The continuation is handed over when the dialog is shown, before any reward is on
            // it; what dismissing does later depends on this argument and on whether the road set
            // its opening.
            GloryRoadRewardDialog dialog = M.ShowDialogImmediately<GloryRoadRewardDialog>(continuation);
            if (byRoad) dialog._rewardOpening = () => dialog.CreateVisual(reward);
            dialog.CreateVisual(reward);
            ShowWindowAnimation.ShowDialog(dialog, null);
            // Lets the fly-in finish, so callers get a dialog that is ready for taps and
            // assertions.
            road.Scene.Seconds(1.2f);
            return dialog;
        }

        private GloryRoadRewardDialog ShowKey(int key, Action continuation = null, bool byRoad = true) =>
            Show(GloryRoadAwards.Current.GetRewardByKey(key), continuation, byRoad);

        private void TapMain(BaseDialog dialog) => road.Scene.Tap((RectTransform)dialog.MainButton.Transform);

        /// <summary>
        /// Dialogs still flying in are counted as well, so an empty list also rules out one that is
        /// just on its way.
        /// </summary>
        private List<GloryRoadRewardDialog> OpenDialogs() =>
            M.ShownItems.Select(i => i.Dialog).OfType<GloryRoadRewardDialog>().Where(d => d.State is DialogState.Open or DialogState.Showing).ToList();

        /// <summary>
        /// The grant adds 20 points. Starting 40 below the maximum ends 20 below it, so the points
        /// are shown and no coins are paid. Starting 10 below ends 10 above it, so 20 coins are
        /// shown and paid instead.
        /// </summary>
        [Theory]
        [InlineData(-40, RewardCollectionType.PowerPoints, 0)]
        [InlineData(-10, RewardCollectionType.Currency, PointsForOwned)]
        public void An_owned_character_granted_again_shows_its_points_or_when_full_coins_that_are_paid(int belowMax, RewardCollectionType shown, int coinsPaid)
        {
            road.Collections.SetIntData(CollectionType.CharacterIndex, (int)CharacterNames.Jolly);
            road.Points.SetPoints(CharacterNames.Jolly, MaxPoints + belowMax);
            GloryRoadAwards.Current.ObtainReward(JollyKey);
            // The stored points are not cut at the maximum: the second case really holds the
            // maximum plus 10.
            Assert.Equal(MaxPoints + belowMax + PointsForOwned, road.Points.GetPoints(CharacterNames.Jolly));
            // Read after the reward was obtained and before the dialog is shown, so the difference
            // checked below is what showing it paid.
            int coinsBefore = road.Coins_;

            GloryRoadRewardDialog dialog = ShowKey(JollyKey);

            Assert.Equal(shown, dialog.RewardVisual.RewardType);
            // Coins read their amount under their name; points come on the character's animated card with its bar.
            if (shown == RewardCollectionType.Currency)
                Assert.Equal("x " + PointsForOwned, Assert.IsType<GrRewardVisualSpriteQuantified>(dialog.RewardVisual).RewardDescription.Value);
            else
            {
                var card = Assert.IsType<GrRewardOpenVisualPowerPoints>(dialog.RewardVisual)._powerPointsReward;
                Assert.Equal("x" + PointsForOwned, card._powerPointsAmount.Value);
                Assert.Equal(CharacterNames.Jolly, card._character.Character);
                Assert.True(card._powerPointVisual.GameObject.ActiveInHierarchy);
            }
            Assert.Equal(coinsPaid, road.Coins_ - coinsBefore);
            // The fallback is -1, so reading 0 proves the pending points were written back as zero
            // and not that the key is missing.
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, -1));
        }

        /// <summary>
        /// ReplaceReward swaps only certain rewards. For coins it must hand back the same instance
        /// and leave the 7 pending points stored, or the next character would lose them.
        /// </summary>
        [Fact]
        public void A_reward_of_another_kind_leaves_the_pending_points_for_the_next_character()
        {
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, 7);
            Reward coins = GloryRoadAwards.Current.GetRewardByKey(CoinsKey);
            Assert.Same(coins, GloryRoadRewardDialog.ReplaceReward(coins));
            Assert.Equal(7, Preferences.GetInt(PreferenceKeyCatalogue.Rewards.POWER_POINTS_FOR_OPEN_CHARACTER, 0));
        }

        /// <summary>
        /// With the tutorial unfinished, a dialog opened by the road starts the tutorial on
        /// dismissal and does not run its continuation. Opened by another caller, it runs the
        /// continuation and starts no tutorial. In both cases the dialog itself closes.
        /// </summary>
        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void During_the_road_tutorial_only_the_roads_own_continuation_waits(bool byRoad, bool continues)
        {
            // Overrides the finished state set by the constructor and must come before the dialog
            // is shown and tapped.
            CompleteRoadTutorial(false);
            int continued = 0;
            GloryRoadRewardDialog dialog = ShowKey(CoinsKey, () => continued++, byRoad);

            TapMain(dialog);
            road.Scene.Seconds(1f);

            Assert.Equal(continues ? 1 : 0, continued);
            Assert.Equal(byRoad ? 1 : 0, tutorialRuns);
            Assert.Empty(OpenDialogs());
        }

        [Fact]
        public void With_no_ads_owned_the_continuation_runs_at_once_though_the_road_asks_for_interstitials()
        {
            RemoteConfigsSettings.AdvertisementConfig = new AdvertisementConfig { Interstitials = new Interstitials { Enabled = true, GloryRoadAds = true } };
            Preferences.SetInt(PreferenceKeyCatalogue.Shop.NO_ADS_BOUGHT, 1);
            int continued = 0;
            GloryRoadRewardDialog dialog = ShowKey(CoinsKey, () => continued++);

            TapMain(dialog);
            // Checked right after the tap, with no seconds let pass, since no ad stands between
            // the tap and the continuation. The closing animation gets its second only afterwards.
            Assert.Equal(1, continued);
            road.Scene.Seconds(1f);
            Assert.Empty(OpenDialogs());
        }

        /// <summary>
        /// Builds a fixed box result with the given coins and one entry per character. With
        /// characters given, the first is also paired with 5, and the results offer an ad; without
        /// them the dictionary is null and the chest is left by its exit button. The flag is false,
        /// so no new character is opened.
        /// </summary>
        private static rewards.boxes.FinishedBoxRewards Roll(int coins, params (CharacterNames who, int points)[] points) =>
            new(coins, points.Length == 0 ? null : points.ToDictionary(p => p.who, p => p.points), points.Length == 0 ? default : (points[0].who, 5), false, CharacterNames.Rookie);

        // Taps whenever the chest's card has finished its animation, noting each card the player saw.
        private List<string> TapThroughCards(GloryRoadRewardDialog chest)
        {
            var box = (GrRewardBoxVisual)chest.RewardVisual;
            var seen = new List<string> { chest.ShownCard };
            // Adds a card only when it differs from the last one noted, so the result lists
            // changes and not samples.
            void Note() { if (seen[^1] != chest.ShownCard) seen.Add(chest.ShownCard); }
            // Bounded to twelve taps, so a chest that gets stuck ends the loop and fails on the
            // list of cards instead of hanging.
            for (int i = 0; i < 12 && box.Showing != GrRewardBoxVisual.Card.Results; i++)
            {
                // Long enough for a card's animation to end. A tap made earlier would only
                // complete the animation and leave the same card showing.
                road.Scene.Seconds(2.5f);
                Note();
                TapMain(chest);
                road.Scene.Seconds(0.05f);
                Note();
            }
            return seen;
        }

        [Fact]
        public void A_chest_opens_card_by_card_then_lays_out_its_results_and_its_continuation_opens_the_next_reward()
        {
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = Roll(80, (CharacterNames.Rookie, 12), (CharacterNames.Jolly, 7));
            GloryRoadRewardDialog second = null;
            // The continuation shows another reward, as the road does with two rewards in a row,
            // and keeps it so the end of the test can tell the new dialog from the chest.
            GloryRoadRewardDialog chest = ShowKey(ChestKey, () => second = ShowKey(CoinsKey));
            var box = Assert.IsType<GrRewardBoxVisual>(chest.RewardVisual);
            // Taps on the main button advance the chest's cards, so the dialog must not listen to
            // it too, or the first tap would dismiss the chest unopened.
            Assert.False(chest.ListensToMainButton);
            // A second after the chest shows, the prompt under it pulses until the first tap.
            GameObject prompt = box._tapPrompt._tapToScreen;
            Assert.True(prompt.ActiveInHierarchy, "the tap prompt shows under the waiting chest");
            // The size is read twice, 0.3 seconds apart; any difference shows that the prompt is
            // being animated.
            float scale = prompt.Transform.LocalScale.X;
            road.Scene.Seconds(0.3f);
            Assert.NotEqual(scale, prompt.Transform.LocalScale.X);
            Assert.Equal("Tap to open", prompt.GetComponent<Text>().Value);

            List<string> seen = TapThroughCards(chest);
            Assert.False(prompt.ActiveInHierarchy, "the first tap takes the prompt away");
            Assert.Equal(new[] { "Box:Closed", "Box:Coins", "Box:PowerPoints:Rookie", "Box:PowerPoints:Jolly", "Box:Results" }, seen);
            // The list: the coins, a card per character and the ad's card; the dialog offers the ad in place of Continue.
            road.Scene.Seconds(1f);
            var results = box.FinishedBoxRewards;
            Assert.Equal("x80", results.CoinCard._currencyAmount.Value);
            Assert.Equal(new[] { CharacterNames.Rookie, CharacterNames.Jolly }, results.PowerPointCards.Select(c => c._character.Character));
            Assert.True(results.HasAdsCard);
            Assert.False(chest.MainButton.GameObject.ActiveInHierarchy);
            Assert.True(chest._adsButton.GameObject.ActiveInHierarchy);
            // The refusal appears later than the ad button, so the test waits again before it can
            // decline and leave the chest.
            road.Scene.Seconds(1.5f);
            Assert.True(chest._refuseButton.GameObject.ActiveInHierarchy);
            road.Scene.Tap((RectTransform)chest._refuseButton.Transform);
            road.Scene.Seconds(1f);

            Assert.NotNull(second);
            // Single also proves the chest is gone: the only dialog left is the one its
            // continuation opened.
            Assert.Same(second, OpenDialogs().Single());
            Assert.IsType<GrRewardVisualSpriteQuantified>(second.RewardVisual);
            TapMain(second);
            road.Scene.Seconds(1f);
            Assert.Empty(OpenDialogs());
        }

        [Fact]
        public void A_tap_during_a_cards_animation_only_completes_it_and_the_next_moves_on()
        {
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = Roll(80, (CharacterNames.Rookie, 12));
            GloryRoadRewardDialog chest = ShowKey(ChestKey, () => { });
            var box = (GrRewardBoxVisual)chest.RewardVisual;
            TapMain(chest);
            // Lets the coin card finish, so that the next tap moves on instead of completing an
            // animation.
            road.Scene.Seconds(3f);
            Assert.Equal(GrRewardBoxVisual.Card.Coins, box.Showing);
            TapMain(chest);
            road.Scene.Seconds(0.1f);
            Assert.Equal(GrRewardBoxVisual.Card.PowerPoints, box.Showing);
            var card = box.BoxRewardVisual._powerPointsReward;
            Assert.False(card.AnimationPowerPointIsComplete);

            // This tap lands 0.1 seconds into the points card, while its animation still runs, so
            // the card must stay. The tap after it finds a finished animation and goes on to the
            // results.
            TapMain(chest);
            road.Scene.Seconds(0.1f);
            Assert.Equal(GrRewardBoxVisual.Card.PowerPoints, box.Showing);
            Assert.True(card.GameObject.ActiveInHierarchy);
            TapMain(chest);
            road.Scene.Seconds(0.1f);
            Assert.Equal(GrRewardBoxVisual.Card.Results, box.Showing);
        }

        [Fact]
        public void A_chest_that_opens_a_new_character_shows_its_card_alone_and_leaves_by_the_exit_button()
        {
            // With the new character flag set, and no coins or points, one tap leads from the
            // closed chest straight to the character's card; neither coin card nor results list
            // follows.
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = new rewards.boxes.FinishedBoxRewards(0, null, default, true, CharacterNames.Jolly);
            int continued = 0, clicks = 0;
            // Counts the general button event over the whole test. The zero expected at the end
            // means that leaving by the exit button does not raise it.
            subs.On(GloryRoadEvents.GLORY_ROAD_SYSTEM_BUTTON_CLICK, () => clicks++);
            GloryRoadRewardDialog chest = ShowKey(ChestKey, () => continued++);
            var box = (GrRewardBoxVisual)chest.RewardVisual;
            TapMain(chest);
            road.Scene.Seconds(3f);

            Assert.Equal("Box:NewCharacter", chest.ShownCard);
            Assert.Equal(CharacterNames.Jolly, box.BoxRewardVisual._characterReward._character.Character);
            Assert.False(chest.MainButton.GameObject.ActiveInHierarchy);
            Assert.True(chest._exitButton.GameObject.ActiveInHierarchy);
            Assert.False(box.FinishedBoxRewards.CoinCard != null, "no list is built for a new character");
            road.Scene.Tap((RectTransform)chest._exitButton.Transform);
            road.Scene.Seconds(1f);

            Assert.Equal(1, continued);
            Assert.Equal(0, clicks);
            Assert.Empty(OpenDialogs());
        }

        // The first road chest of the road tutorial is a step of the funnel; a chest after it is not.
        [Theory]
        [InlineData(2, true)]
        [InlineData(3, false)]
        public void The_first_chest_opened_in_the_road_tutorial_is_recorded_as_a_funnel_step(int progress, bool recorded)
        {
            // Must be set before the chest is shown. No tap follows here, so with progress 2 the
            // step has to be recorded by showing the chest alone.
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, progress);
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = Roll(60);
            ShowKey(ChestKey, () => { });

            // Recording a step again answers whether it was already there.
            Assert.Equal(recorded, GetData.Get<TutorialData>().SetTutorialAnalytics((int)tutorial.TutorialCompletedStep.PlayerTapFirstBox, true));
        }

        // The exit button speaks through its own component: a click is the chest's leave, heard by the chest alone.
        [Fact]
        public void A_chest_left_by_its_exit_button_runs_the_continuation_once()
        {
            int continued = 0, exits = 0;
            // Counts the exit event next to the continuation. Both must end at one: the click is
            // heard, and it does not dismiss the chest twice.
            var subs = new core.eventsystem.Subscriptions().On(configs.Constants.GloryRoadEvents.EXIT_BUTTON_CLICK, () => exits++);
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = Roll(60);
            GloryRoadRewardDialog chest = ShowKey(ChestKey, () => continued++);
            Assert.False(chest._exitButton.GameObject.ActiveInHierarchy);

            // A roll without power points leaves only the coin card between the closed chest and
            // the results, and the exit button then takes the place of the ad offer.
            Assert.Equal(new[] { "Box:Closed", "Box:Coins", "Box:Results" }, TapThroughCards(chest));
            road.Scene.Seconds(1f);
            Assert.True(chest._exitButton.GameObject.ActiveInHierarchy);
            Assert.False(chest._adsButton.GameObject.ActiveInHierarchy);
            road.Scene.Tap((RectTransform)chest._exitButton.Transform);
            road.Scene.Seconds(1f);
            subs.Clear();

            Assert.Equal(1, exits);
            Assert.Equal(1, continued);
            Assert.Empty(OpenDialogs());
        }

        [Fact]
        public void A_coin_reward_made_after_a_chest_on_the_same_dialog_gets_the_main_button_back()
        {
            int continued = 0;
            GloryRoadRewardDialog dialog = ShowKey(ChestKey, () => continued++);
            Assert.False(dialog.ListensToMainButton);

            // Replaces the chest's visual on a dialog that is already open. The chest had taken
            // the main button from the dialog; unless the new visual gives it back, the tap below
            // would go nowhere and the reward could not be dismissed.
            dialog.CreateVisual(GloryRoadAwards.Current.GetRewardByKey(CoinsKey));
            Assert.True(dialog.ListensToMainButton);
            TapMain(dialog);
            road.Scene.Seconds(1f);

            // The continuation belongs to the dialog and survives the change of visual, running
            // once for both.
            Assert.Equal(1, continued);
            Assert.Empty(OpenDialogs());
        }

        [Fact]
        public void A_chest_with_power_points_offers_the_ad_and_after_a_while_a_refusal_that_closes()
        {
            int continued = 0;
            rewards.boxes.BoxRewardsCalculation.FinishedBoxRewards = Roll(60, (CharacterNames.Rookie, 9));
            GloryRoadRewardDialog chest = ShowKey(ChestKey, () => continued++);

            TapThroughCards(chest);
            // At 0.8 seconds only the ad is offered. The refusal must still be hidden here and
            // visible after 1.2 more, which pins its delay between 0.8 and 2 seconds after the
            // last card.
            road.Scene.Seconds(0.8f);
            Assert.True(chest._adsButton.GameObject.ActiveInHierarchy);
            Assert.False(chest._exitButton.GameObject.ActiveInHierarchy);
            Assert.False(chest._refuseButton.GameObject.ActiveInHierarchy);

            road.Scene.Seconds(1.2f);
            Assert.True(chest._refuseButton.GameObject.ActiveInHierarchy);
            Assert.False(chest._refuseButtonTop.GameObject.ActiveInHierarchy);
            // Declining the ad counts as a normal dismissal: the continuation runs once and no
            // dialog remains.
            road.Scene.Tap((RectTransform)chest._refuseButton.Transform);
            road.Scene.Seconds(1f);

            Assert.Equal(1, continued);
            Assert.Empty(OpenDialogs());
        }
    }
}
