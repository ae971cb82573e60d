/*
 * Instantiates the templates that GloryRoadViews offers for a reward kind, fills them with a
 * reward and reads back what they display. The same kind can have one template for the road and
 * another for the dialog, chosen by the inDialog argument. Most tests go through Show; the
 * animated power points card is set up by hand because it needs its tap button before its reward
 * data.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using gloryRoad;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The reward visuals that show a character: its figure on the road and in the dialog, and its power points.</summary>
    public sealed class GloryRoadVisualKindsTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test case, so no case sees another's
        /// scene; Dispose tears it down.
        /// </summary>
        private readonly RoadScene f = new(RoadScene.Coins(10, 100));

        public void Dispose() => f.Dispose();

        /// <summary>
        /// Creates the copy under the scene's manager first and fills it afterwards, with an empty
        /// title key.
        /// </summary>
        private T Show<T>(Prefab template, Reward reward) where T : BaseGloryRoadRewardVisual
        {
            T visual = GameObject.Instantiate(template, f.Scene.Manager.RectTransform).GetComponent<T>();
            visual.SetupRewardData(reward, string.Empty);
            return visual;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_character_is_shown_by_its_figure_and_its_plain_name_on_the_road_and_in_the_dialog(bool inDialog)
        {
            // Single throws unless exactly one template handles the kind, so a duplicate
            // registration fails here too.
            Prefab template = GloryRoadViews.VisualTemplates(inDialog).Single(t => t.Kind == RewardCollectionType.Character).Prefab;
            var visual = Show<GrRewardVisualCharacter>(template, new Reward(RewardCollectionType.Character, (int)CharacterNames.Jolly, 1));

            Assert.True(visual._character.HasCharacter);
            Assert.Equal(CharacterNames.Jolly, visual._character.Character);
            Assert.True(visual._character.GameObject.ActiveInHierarchy);
            Assert.Equal(CatalogueNames.Character(CharacterNames.Jolly), visual.RewardDescription.Value);
            Assert.DoesNotContain("«", visual.RewardDescription.Value);
            Assert.Equal(CatalogueNames.Collection(RewardCollectionType.Character), visual.RewardTitle.Value);
        }

        /// <summary>
        /// An amount of 5 reads as a percentage for boost 0 but as a bare count for the unitless
        /// index.
        /// </summary>
        [Theory]
        [InlineData(0, "+ 5%")]
        [InlineData(GrRewardVisualSpBoostPrefab.UNITLESS_BOOST_INDEX, "+ 5")]
        public void A_season_boost_handed_out_in_the_dialog_reads_its_rise(int boost, string expected)
        {
            Prefab template = GloryRoadViews.VisualTemplates(inDialog: true).Single(t => t.Kind == RewardCollectionType.SeasonPassBoost).Prefab;
            var visual = Show<GrRewardVisualSpBoostPrefab>(template, new Reward(RewardCollectionType.SeasonPassBoost, boost, 5));

            Assert.Equal(expected, visual.RewardDescription.Value);
        }

        [Fact]
        public void Power_points_on_the_road_are_the_characters_figure_with_the_points_beside_it()
        {
            Prefab template = GloryRoadViews.VisualTemplates().Single(t => t.Kind == RewardCollectionType.PowerPoints).Prefab;
            // The reward's second argument picks the character and the third is the amount, hence
            // Bro and "x35" below.
            var visual = Show<GrRewardVisualPowerPoints>(template, new Reward(RewardCollectionType.PowerPoints, (int)CharacterNames.Bro, 35));

            Assert.Equal(CharacterNames.Bro, visual._character.Character);
            Assert.Equal("x35", visual._amount.Value);
            Assert.True(visual._rewardsDescriptionContainer.ActiveInHierarchy);
        }

        /// <summary>
        /// Follows the card through its whole life: filled, tapped during its animation, tapped
        /// again to close, then released when the visual is switched off.
        /// </summary>
        [Fact]
        public void In_the_dialog_power_points_come_on_the_animated_card_whose_first_tap_completes_it_and_second_closes_the_reward()
        {
            int closes = 0;
            var subs = new Subscriptions().On(GloryRoadEvents.CLOSE_CHAR_REWARD, () => closes++);
            Prefab template = GloryRoadViews.VisualTemplates(inDialog: true).Single(t => t.Kind == RewardCollectionType.PowerPoints).Prefab;
            var tap = RectTransform.CreateObject("Tap", f.Scene.Manager.RectTransform).AddComponent<Button>();
            GrRewardOpenVisualPowerPoints visual = GameObject.Instantiate(template, f.Scene.Manager.RectTransform).GetComponent<GrRewardOpenVisualPowerPoints>();
            // The tap button is handed over before the reward data, and the two other buttons are
            // left null.
            visual.SetButtons(tap, null, null);
            visual.SetupRewardData(new Reward(RewardCollectionType.PowerPoints, (int)CharacterNames.Bro, 35), string.Empty);
            // Kept in a local because the visual drops its own reference when switched off, and
            // the card is still inspected after that.
            rewards.boxes.PowerPointsReward card = visual._powerPointsReward;
            Assert.Equal(CharacterNames.Bro, card._character.Character);
            Assert.Equal("x35", card._powerPointsAmount.Value);

            f.Scene.Seconds(0.1f);
            // The animation must still be running after 0.1 seconds, otherwise the next tap would
            // not be the one that merely completes it.
            Assert.False(card.AnimationPowerPointIsComplete);
            tap.OnClick.Invoke();
            // The first tap raises no close event; only the second brings the count to 1.
            Assert.Equal(0, closes);
            f.Scene.Seconds(0.1f);
            tap.OnClick.Invoke();
            Assert.Equal(1, closes);

            // Deactivating the visual is what releases the card: the reference becomes null and
            // the card object goes inactive.
            visual.GameObject.SetActive(false);
            Assert.Null(visual._powerPointsReward);
            Assert.False(card.GameObject.ActiveSelf, "the card went back to the pool");
            subs.Clear();
        }
    }
}
