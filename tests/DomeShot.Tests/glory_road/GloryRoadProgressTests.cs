/*
 * Checks the arithmetic behind the road's bar and the lobby button that mirrors it, on a short
 * road with milestones at 10, 30 and 60. Tests move trophies with Win and place the stored slot
 * with StoreSlotInProgress; GloryRoadProgress and GloryRoadButton then derive what is due and how
 * full the bar is. The lobby button tests also raise events and step the scene, because the
 * displayed number and fill follow those and not the trophy total alone.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.save;
using gloryRoad;
using platform.engine;
using platform.ui;
using rewards;

namespace DomeShot.Tests.GloryRoad
{
    /// <summary>The road's shared progress: when a reward is due, the road bar's point and width, the lobby button's bar.</summary>
    public sealed class GloryRoadProgressTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test case, so every case starts with
        /// a fresh scene and its own trophies.
        /// </summary>
        private readonly RoadScene road = new(10, 30, 60);

        public void Dispose() => road.Dispose();

        /// <summary>
        /// Slot centres lie at 0.5, 1.5 and 2.5, and progress between milestones is linear: 20 is
        /// halfway from 10 to 30, giving 1.0 and, at 100 per slot, a width of 100. At 90 the point
        /// runs on to 3.5 while the width stays at 250, the centre of the last slot.
        /// </summary>
        [Theory]
        [InlineData(0, 0f, 0f)]
        [InlineData(10, 0.5f, 50f)]
        [InlineData(20, 1.0f, 100f)]
        [InlineData(60, 2.5f, 250f)]
        [InlineData(90, 3.5f, 250f)]
        public void The_road_bar_centres_each_milestone_on_its_slot_and_stops_at_the_last(int trophies, float point, float width)
        {
            var calculator = new ProgressBarCalculator(new[] { 10, 30, 60 });
            var bar = (RectTransform)RectTransform.CreateObject("Bar").Transform;
            bar.SizeDelta = new Vector2(0f, 24f);

            Assert.Equal(point, calculator.CalculateProgressBarPoint(3, trophies, 0), 4);
            (Vector2 size, int duration) = calculator.CalculateTweenForProgressBar(3, 100f, bar, trophies);
            // The height of 24 set on the bar must come back unchanged; only the width is
            // calculated.
            Assert.Equal(new Vector2(width, 24f), size);
            Assert.Equal(width > 0f ? 1 : 0, duration);
            Assert.Equal(new Vector2(250f, 24f), ProgressBarCalculator.ReturnBarWidth(3, 100f, bar));
        }

        /// <summary>
        /// A new profile stores 0 as its next milestone. Taken literally, that would make a reward
        /// due with no trophies at all, so ToNextReward answers with the first milestone, 10. Nine
        /// trophies are not enough, the tenth is.
        /// </summary>
        [Fact]
        public void A_new_profile_waits_for_the_first_milestone_not_for_zero()
        {
            Assert.Equal(0, road.Trophies.GetIntData(TrophiesDataType.ToNextReward));
            Assert.Equal(10, GloryRoadProgress.ToNextReward);
            Assert.False(GloryRoadButton.CanGetReward());
            road.Win(9);
            Assert.False(GloryRoadButton.CanGetReward());
            road.Win(1);
            Assert.True(GloryRoadButton.CanGetReward());
        }

        [Fact]
        public void A_reward_is_due_on_the_stored_milestone_until_every_reward_is_taken()
        {
            road.Win(30);
            // Stores the slot for 20 trophies although the player has 30, so the stored pair is 10
            // and 30 and the reward at 30 is still due.
            GloryRoadProgress.StoreSlotInProgress(20);
            Assert.Equal((10, 30), (road.Trophies.GetIntData(TrophiesDataType.ToPreviousReward), GloryRoadProgress.ToNextReward));
            Assert.True(GloryRoadButton.CanGetReward());

            // The total is now 130, past every milestone, so only the obtained rewards can turn
            // the answer to false.
            road.Win(100);
            for (int key = 0; key < 3; key++) GloryRoadAwards.Current.ObtainReward(key);
            Assert.False(GloryRoadButton.CanGetReward());
            Assert.Equal(30, road.Coins_);
        }

        /// <summary>
        /// The arguments are the number of taken rewards before and after a pass. Going from 0 to 3
        /// adds keys 0, 1 and 2, of which the newest two are kept. The same list is passed each
        /// time and the last call leaves only key 2 in it, so earlier content is dropped.
        /// </summary>
        [Fact]
        public void Nothing_taken_shows_nothing_and_a_pass_shows_the_newest_two()
        {
            var keys = new List<int>();
            GloryRoadProgress.NewestKeysToShow(0, 0, keys);
            Assert.Empty(keys);
            GloryRoadProgress.NewestKeysToShow(0, 3, keys);
            Assert.Equal(new[] { 1, 2 }, keys);
            GloryRoadProgress.NewestKeysToShow(2, 3, keys);
            Assert.Equal(new[] { 2 }, keys);
        }

        private GloryRoadButton LobbyButton()
        {
            var go = RectTransform.CreateObject("GloryRoadButton", core.Dialogs.DialogManager.Instance.Transform);
            // Kept inactive until the image and text are assigned, so the button does not come
            // alive with those fields empty.
            go.SetActive(false);
            GloryRoadButton button = go.AddComponent<GloryRoadButton>();
            button._progressBarImage = go.AddComponent<Image>();
            button._trophyAmount = ((RectTransform)RectTransform.CreateObject("Amount", go.Transform).Transform).GameObject.AddComponent<Text>();
            go.SetActive(true);
            road.Scene.Step();
            return button;
        }

        [Fact]
        public void On_a_milestone_the_lobby_bar_reads_empty_until_the_trophies_land_and_then_fills()
        {
            GloryRoadProgress.StoreSlotInProgress(0);
            road.Win(4);
            GloryRoadButton button = LobbyButton();
            Assert.Equal(0.4f, button.BarFill, 4);

            // Brings the total to 10, exactly the first milestone. The bar reads empty after the
            // update event, although the number already says 10, and fills only after the landing
            // event.
            road.Win(6);
            EventManager.Invoke(BackButtonEvents.UPDATE_GLORY_ROAD_BUTTON_VALUES);
            road.Scene.Step();
            Assert.Equal(0f, button.BarFill, 4);
            Assert.Equal("10", button._trophyAmount.Value);

            EventManager.Invoke(ClassEvents.END_TROPHIES_FLYING_ANIMATION);
            road.Scene.Seconds(0.6f);
            Assert.Equal(1f, button.BarFill, 4);
            Assert.Equal("10", button._trophyAmount.Value);
        }

        [Fact]
        public void Landing_trophies_count_the_number_up_and_grow_the_bar()
        {
            GloryRoadProgress.StoreSlotInProgress(0);
            GloryRoadButton button = LobbyButton();
            road.Win(5);
            EventManager.Invoke(ClassEvents.END_TROPHIES_FLYING_ANIMATION);
            // Samples the middle of the animation, where the number and the bar must lie strictly
            // between start and end. After 0.65 seconds in all they have settled at 5 and 5 / 10 =
            // 0.5.
            road.Scene.Seconds(0.25f);
            Assert.InRange(button.ShownTrophies, 1, 4);
            Assert.InRange(button.BarFill, 0.05f, 0.49f);
            road.Scene.Seconds(0.4f);
            Assert.Equal("5", button._trophyAmount.Value);
            Assert.Equal(0.5f, button.BarFill, 4);
        }
    }
}
