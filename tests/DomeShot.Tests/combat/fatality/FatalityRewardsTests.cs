/*
 * Raises the finishing-move events by hand against a FatalityRewardsScreen and advances the test
 * host's clock to see how the reward card, the points bar and the spent-point animation react. The
 * constructor prepares saved data and the rewards, puts Rookie in play and builds the screen, so a
 * test starts with listeners in place. For the card, FATALITY_START comes first and fixes the
 * points shown, then the save is credited, then FATALITY_PLAYER_WIN and FATALITY_SHOW_REWARDS
 * bring the card in. Time is cumulative within a test, so a delay counts from the advances before
 * it.
 */
using combat.fatality;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using DomeShot.Tests.Core;

namespace DomeShot.Tests.Combat.Fatality
{
    public class FatalityRewardsTests : CoreTestBase
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so a screen is not carried
        /// from one case to the next.
        /// </summary>
        private readonly FatalityRewardsScreen screen;

        /// <summary>
        /// The order matters: Play reads Game.Rewards, so the rewards are loaded, initialized and
        /// handed to Game before it runs. The closing step gives the new screen one frame before a
        /// test raises events at it.
        /// </summary>
        public FatalityRewardsTests()
        {
            AddHub();
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            Play(CharacterNames.Rookie);
            screen = FatalityRewardsScreen.Build(new GameObject("Canvas").Transform);
            Host.Step();
        }

        /// <summary>
        /// Finds the skin set through the character's enum number in the Character collection, and
        /// fails to find one if Game.SetGameRewards has not run yet.
        /// </summary>
        private static void Play(CharacterNames character) =>
            Game.CurrentSkinSet = Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character);

        /// <summary>
        /// Read from the settings rather than written as a number, so the expected texts follow a
        /// change of balance.
        /// </summary>
        private static int Reward => SavedDataSettings.Gameplay.PlayerFatalityValues.PowerPointsReceivedAfterFatality;

        /// <summary>
        /// Stores five points more than the whole level table can use and expects those five to be
        /// missing from the text. With costs of 0, 10, 20 and 30, for example, the cap is 60 and 65
        /// are stored; level 2 has used up 10, so the card reads 50/20.
        /// </summary>
        [Fact]
        public void The_card_leaves_points_above_the_characters_maximum_out_of_its_text()
        {
            var conditions = progression.LevelTable.Conditions;
            int cap = 0;
            // The sum includes the top level itself, and the top level comes from the character's
            // rarity, so the cap moves with either setting.
            for (int level = 1; level <= SavedDataSettings.Current.Rarity.GetCharacterMaxLevel(CharacterNames.Rookie); level++) cap += conditions.GetPowerPointsBy(level);
            // Stops a table of zero costs from letting the comparison below pass without meaning.
            Assert.True(cap > 0);
            GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Rookie, 2);
            GetData.Get<PowerPointsData>().SetPoints(CharacterNames.Rookie, cap + 5);
            // The points already used up by levels 1 and 2; the bar counts only what lies beyond
            // them, towards level 3.
            int reached = conditions.GetPowerPointsBy(1) + conditions.GetPowerPointsBy(2);

            EventManager.Invoke(GameEvents.FATALITY_START);

            Assert.Equal($"{cap + 5 - reached - 5}/{conditions.GetPowerPointsBy(3)}", screen.Card._characterPowerPointsBar._pointsText.Value);
        }

        /// <summary>
        /// Rookie is owned without the test storing anything, hence no grey card in the first row.
        /// Harly is grey until her index is in the saved collection, which has to happen before
        /// FATALITY_START fills the card.
        /// </summary>
        [Theory]
        [InlineData(CharacterNames.Rookie, false, false)]
        [InlineData(CharacterNames.Harly, false, true)]
        [InlineData(CharacterNames.Harly, true, false)]
        public void A_character_the_player_does_not_own_gets_the_grey_card(CharacterNames character, bool owned, bool gray)
        {
            Play(character);
            if (owned) GetData.Get<CollectionsData>().SetIntData(CollectionType.CharacterIndex, (int)character);

            EventManager.Invoke(GameEvents.FATALITY_START);

            Assert.Equal(gray, screen.Card.IsGray);
            // Comparing with the grey material and expecting the flag checks both directions: an
            // owned character must also not wear that material.
            Assert.Equal(gray, screen.Card._characterAvatar.Material == screen.Card._grayMaterial);
            Assert.Equal(gray, screen.Card._cardImages[0].Material == screen.Card._grayMaterial);
        }

        [Fact]
        public void After_the_players_finish_the_card_slides_in_fills_by_the_reward_and_slides_out()
        {
            EventManager.Invoke(GameEvents.FATALITY_START);
            Assert.Equal($"0/{progression.LevelTable.Conditions.GetPowerPointsBy(2)}", screen.Card._characterPowerPointsBar._pointsText.Value);
            // The points are credited after FATALITY_START has put 0 on the card, so the text has
            // a distance to count up when the reward plays.
            GetData.Get<PowerPointsData>().IncrementPoints(CharacterNames.Rookie, Reward);
            EventManager.Invoke(FatalityEvents.FATALITY_PLAYER_WIN);
            EventManager.Invoke(FatalityEvents.FATALITY_SHOW_REWARDS);
            // The checks fall at 0.9 s (still away), 2.1 s (in view), 3.6 s (reward counted) and
            // 9.6 s (gone again) after the rewards event.
            Host.Advance(0.9f);
            Assert.False(screen.Panel.CardShown);

            Host.Advance(1.2f);
            Assert.True(screen.Panel.CardShown);
            Host.Advance(1.5f);
            Assert.Equal($"{Reward}/{progression.LevelTable.Conditions.GetPowerPointsBy(2)}", screen.Card._characterPowerPointsBar._pointsText.Value);

            Host.Advance(6f);
            Assert.False(screen.Panel.CardShown);
        }

        /// <summary>
        /// Differs from the player's run by leaving out FATALITY_PLAYER_WIN, which is what lets the
        /// card appear. Three seconds is well beyond the 2.1 s at which the player's card is in
        /// view.
        /// </summary>
        [Fact]
        public void The_bots_finish_shows_no_card()
        {
            EventManager.Invoke(GameEvents.FATALITY_START);
            EventManager.Invoke(FatalityEvents.FATALITY_SHOW_REWARDS);
            Host.Advance(3f);
            Assert.False(screen.Panel.CardShown);
            Assert.False(screen.Panel._characterCardTransform.GameObject.ActiveSelf);
        }

        /// <summary>
        /// With true the bar stays up while the point rises and closes within the second; with
        /// false it closes inside the event call itself. The rising object shows in both cases and
        /// is hidden again at the end.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_spent_point_rises_off_the_bar_and_closes_it(bool pointTaken)
        {
            // The bar starts hidden, so it is switched on here; otherwise its closing could not be
            // seen.
            screen.Bar.GameObject.SetActive(true);
            int refills = 0;
            var subs = new Subscriptions().On(DebriefingEvents.UPDATE_FATALITY_MEDIATOR, () => refills++);

            EventManager<bool>.Invoke(FatalityEvents.FATALITY_POINTS_REMOVE, pointTaken);

            // No frame passes between the event and this check, so the refill request has to come
            // from within the call, and once only.
            Assert.Equal(1, refills);
            Assert.Equal(pointTaken, screen.Bar.GameObject.ActiveSelf);
            Assert.True(screen.SpendAnimation._objectToMoveTransform.GameObject.ActiveSelf);
            Host.Advance(1f);
            Assert.False(screen.Bar.GameObject.ActiveSelf);
            Assert.False(screen.SpendAnimation._objectToMoveTransform.GameObject.ActiveSelf);
            // Events go through a static manager, so the listener is taken off rather than left
            // counting after this test.
            subs.Clear();
        }

        [Fact]
        public void The_match_bar_is_hidden_until_shown_and_pulses_while_a_point_is_missing()
        {
            Assert.False(screen.Bar.GameObject.ActiveSelf);
            screen.Bar.GameObject.SetActive(true);
            EventManager.Invoke(FatalityEvents.FATALITY_PLAY_BAR_ANIMATION);
            Assert.Equal(FatalityPointsView.FATALITY_BAR_ANIMATION, screen.View.PlayingClip);
            Host.Advance(0.1f);
            Assert.NotEqual(System.Numerics.Vector3.One, screen.Bar.Transform.LocalScale);
            // Stopping must restore the scale at once: no step follows, so a bar left at a
            // mid-pulse size would fail here.
            EventManager.Invoke(FatalityEvents.FATALITY_STOP_BAR_ANIMATION);
            Assert.Null(screen.View.PlayingClip);
            Assert.Equal(System.Numerics.Vector3.One, screen.Bar.Transform.LocalScale);
        }

        private progression.AnimatedProgressBar RewardBar => screen.Card._characterPowerPointsBar._powerPointVisual._animatedProgressBar;

        // The card slides in and its reward starts 1.5 s after the finish is shown.
        private void StartReward()
        {
            // The card has to read the old total before the points are credited, so FATALITY_START
            // precedes IncrementPoints. The extra 0.05 s at the end carries the clock just past
            // the delay, so the icons already exist when this returns.
            EventManager.Invoke(GameEvents.FATALITY_START);
            GetData.Get<PowerPointsData>().IncrementPoints(CharacterNames.Rookie, Reward);
            EventManager.Invoke(FatalityEvents.FATALITY_PLAYER_WIN);
            EventManager.Invoke(FatalityEvents.FATALITY_SHOW_REWARDS);
            Host.Advance(combat.fatality.PowerPointsAnimationsPanel.REWARD_DELAY + 0.05f);
        }

        private string PointsText => screen.Card._characterPowerPointsBar._pointsText.Value;
        /// <summary>
        /// The divisor is the cost of level 2, because the character is still on the first level in
        /// the tests that use this.
        /// </summary>
        private static string Of(int points) => $"{points}/{progression.LevelTable.Conditions.GetPowerPointsBy(2)}";

        [Fact]
        public void The_reward_flies_eight_icons_to_the_bar_then_counts_the_points_up()
        {
            // Counts the landing sound, which is raised once for the whole flight and not once for
            // each of the eight icons.
            int landings = 0;
            var subs = new Subscriptions().On(RewardDialogEvents.REWARD_SOUND_POWER_POINT, () => landings++);
            StartReward();
            Assert.Equal(progression.AnimatedProgressBar.ICON_COUNT, RewardBar._powerImages.Count);
            Assert.False(RewardBar.IsAnimationProgressComplete);
            Assert.Equal(Of(0), PointsText);
            Assert.Equal(0f, screen.Card._characterPowerPointsBar._powerPointVisual._progressBar.LocalScale.X);

            Host.Advance(1f);
            Assert.Equal(1, landings);
            Assert.Equal(Of(0), PointsText);
            // They land one after another: the first in 0.3 s, the last in 0.9125 s.
            Host.Advance(0.32f);
            System.Numerics.Vector3 target = RewardBar._powerImageTarget.Position;
            // At this moment icon 0 is on the target while icon 7 is still on its way. The landing
            // times above spread 0.6125 s over seven gaps, so the icons follow each other by
            // 0.0875 s.
            Assert.True(System.Numerics.Vector3.Distance(target, RewardBar._powerImages[0].Transform.Position) < 1f);
            Assert.True(System.Numerics.Vector3.Distance(target, RewardBar._powerImages[7].Transform.Position) > 1f);
            // The count and the bar start moving with the first landing, without waiting for the
            // last icon.
            Assert.NotEqual(Of(0), PointsText);
            Assert.True(screen.Card._characterPowerPointsBar._powerPointVisual._progressBar.LocalScale.X > 0f);
            Host.Advance(1.8f);
            Assert.Equal(Of(Reward), PointsText);
            Assert.True(RewardBar.IsAnimationProgressComplete);
            Assert.Empty(RewardBar._powerImages);
            // The list is already empty, but the icon objects are checked for only after another
            // frame, when their removal from the container has taken effect.
            Host.Step();
            Assert.Equal(0, RewardBar._powerImageContainer.ChildCount);
            Assert.Equal(1, landings);
            subs.Clear();
        }

        [Fact]
        public void Skipping_in_the_icons_flight_leaves_no_icon_and_shows_the_final_points()
        {
            StartReward();
            // Half a second in, the icons are still flying and the text has not begun to count, so
            // the skip has both to cut short.
            Host.Advance(0.5f);
            screen.Card._characterPowerPointsBar._powerPointVisual.SkipAnimationPowerPoint();
            Host.Step();
            Assert.True(RewardBar.IsAnimationProgressComplete);
            Assert.Equal(0, RewardBar._powerImageContainer.ChildCount);
            Assert.Equal(Of(Reward), PointsText);
            // Runs past the time the flight would have taken, to show that nothing left over from
            // it changes the text afterwards.
            Host.Advance(3f);
            Assert.Equal(Of(Reward), PointsText);
        }
    }
}
