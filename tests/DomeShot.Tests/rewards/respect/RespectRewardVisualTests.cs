/*
 * Follows respect from saved preferences through a track to the boxes it pays. A test writes the
 * saved progress first and then builds the track, which reads it as it starts. A gain arrives
 * through RESPECT_CHANGED and waits as added points; the end window's ON_DISABLE event, or
 * switching the track on, starts the count-up that moves the bar and text. A filled stage puts its
 * box into BoxData and carries the surplus to the next stage. With no track alive, the gain waits
 * in the preferences for the next one.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using rewards.respect;
using Xunit;

namespace DomeShot.Tests.Rewards.Respect
{
    /// <summary>The lobby's respect track: respect earned fills the stage, a full stage pays its box and the track moves on.</summary>
    public sealed class RespectRewardVisualTests : IDisposable
    {
        private const float Duration = 1f;
        private readonly TestHost host = new();

        /// <summary>
        /// Field initializers run before this body, so the host already exists when the saved data
        /// is set up.
        /// </summary>
        public RespectRewardVisualTests() => new SavedData().Initialize();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Both needs get the same value, so the number of matches played has no effect unless a
        /// test changes one of them.
        /// </summary>
        private static RespectRewardItem Stage(RespectRewardType type, int need, BoxDataType box) => new()
        {
            Type = type, PointsForOpen = need, PointsForOpenNewPlayer = need,
            Reward = new daily.rewards.DailyTaskRewardBox { _boxDataType = box, RewardSprite = "box/" + box },
        };

        /// <summary>
        /// Two stages with different needs and boxes, so that a wrong stage, need or payment shows
        /// up in the numbers.
        /// </summary>
        private static RespectRewardConfig Config() => new()
        {
            _matchCountForNewPlayer = 5,
            _rewards = new List<RespectRewardItem>
            {
                Stage(RespectRewardType.Small, 30, BoxDataType.SimpleBox),
                Stage(RespectRewardType.Big, 40, BoxDataType.BigBox),
            },
        };

        /// <summary>
        /// Must be called before Track, because a track takes these values when it starts. The
        /// added points stand for respect earned while no track was there.
        /// </summary>
        private static void Saved(int stage, int points, int need, int added = 0)
        {
            Preferences.SetInt(RespectRewardData.CURRENT_STAGE_SAVE, stage);
            Preferences.SetInt(RespectRewardData.CURRENT_POINTS_SAVE, points);
            Preferences.SetInt(RespectRewardData.POINTS_FOR_OPEN_NEXT_SAVE, need);
            Preferences.SetInt(RespectRewardData.ADDED_POINTS_SAVE, added);
        }

        private static RespectRewardVisual Track(RespectRewardConfig config = null)
        {
            var go = new GameObject("RespectTrack");
            // Kept off while the fields are filled, so the track starts only at SetActive(true),
            // with its config, bar and text in place.
            go.SetActive(false);
            RespectRewardVisual track = go.AddComponent<RespectRewardVisual>();
            track._config = config ?? Config();
            track._animationDuration = Duration;
            track._delayBeforeAnimation = 0f;
            var bar = (RectTransform)RectTransform.CreateObject("Fill").Transform;
            // A full bar is 100 wide, so widths read as percentages: 5 of 40 points is 12.5.
            bar.SizeDelta = new Vector2(100f, 20f);
            track._fillBar = bar.GameObject.AddComponent<Image>();
            track._stageText = new GameObject("Stage").AddComponent<Text>();
            go.SetActive(true);
            return track;
        }

        private static BoxData Boxes => GetData.Get<BoxData>();
        private static float BarWidth(RespectRewardVisual t) => ((RectTransform)t._fillBar.Transform).SizeDelta.X;

        [Fact]
        public void Respect_past_the_need_pays_the_stage_and_starts_the_next_from_zero()
        {
            Saved(0, 25, 30);
            RespectRewardVisual track = Track();
            Assert.Equal("25/30", track._stageText.Value);

            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, 10);
            // The gain alone leaves the text as it was; the count-up begins once the end window
            // closes.
            Assert.Equal("25/30", track._stageText.Value);
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);

            // The bar fills to full over half the time (5 of the 10 points), then runs from empty toward 5 of 40.
            host.Advance(Duration * 0.45f);
            // At an even pace the bar starts at 83.3 (25 of 30) and has covered 0.9 of the way to
            // 100 by now, so it is about 98.3 wide.
            Assert.InRange(BarWidth(track), 95f, 100f);
            // The box is not paid ahead of the bar; it arrives when the bar turns over, between
            // this check and the next.
            Assert.Equal(0, Boxes.GetNumberOfAllBoxes());
            host.Advance(Duration * 0.1f);
            Assert.InRange(BarWidth(track), 0f, 100f * 5f / 40f);
            Assert.Equal(1, Boxes.GetNumberOfAllBoxes());
            Assert.Equal(BoxDataType.SimpleBox, Boxes.CheckFirstBoxInSequence());

            host.Advance(Duration);
            // 25 + 10 - 30 leaves 5 points for the second stage, which needs 40.
            Assert.Equal("5/40", track._stageText.Value);
            Assert.Equal(100f * 5f / 40f, BarWidth(track), 1);
            Assert.Equal((1, 5, 40, 0), (Preferences.GetInt(RespectRewardData.CURRENT_STAGE_SAVE), Preferences.GetInt(RespectRewardData.CURRENT_POINTS_SAVE),
                Preferences.GetInt(RespectRewardData.POINTS_FOR_OPEN_NEXT_SAVE), Preferences.GetInt(RespectRewardData.ADDED_POINTS_SAVE)));
            // Still one box: finishing the count-up must not pay the stage a second time.
            Assert.Equal(1, Boxes.GetNumberOfAllBoxes());
        }

        [Theory]
        [InlineData(0)]
        [InlineData(-12)]
        public void A_loss_leaves_the_track_as_it_was(int change)
        {
            Saved(0, 25, 30);
            RespectRewardVisual track = Track();
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, change);
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
            host.Advance(Duration * 2f);
            Assert.Equal("25/30", track._stageText.Value);
            Assert.Equal(0, track.RewardData.AddedPoints);
            Assert.Equal(0, Boxes.GetNumberOfAllBoxes());
        }

        [Fact]
        public void The_last_stage_is_followed_by_the_first_with_its_own_need()
        {
            // 38 + 2 meets the need of 40 exactly, which is enough to complete the stage and
            // leaves 0 over. The track then wraps to stage 0 and its need of 30.
            Saved(1, 38, 40);
            RespectRewardVisual track = Track();
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, 2);
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
            host.Advance(Duration * 2f);
            Assert.Equal("0/30", track._stageText.Value);
            Assert.Equal(0, track.RewardData.CurrentStage);
            Assert.Equal(BoxDataType.BigBox, Boxes.CheckFirstBoxInSequence());
        }

        [Fact]
        public void Points_earned_away_from_the_lobby_fold_in_and_advance_one_stage_only()
        {
            Saved(0, 12, 30, added: 7 + 60);
            RespectRewardVisual track = Track();
            // 79 points: stage 0 completes with 49 left over, more than stage 1 needs; the bar stays full.
            Assert.Equal((1, 49, 40), (track.RewardData.CurrentStage, track.RewardData.CurrentPoints, track.RewardData.PointsForOpenNext));
            // Folding in happens as the track starts, with no event and no time passing, and pays
            // one box although the 49 points left would fill stage 1 too.
            Assert.Equal(1, Boxes.GetNumberOfAllBoxes());
            // The width is capped at 100; 49 of 40 would otherwise give 122.5.
            Assert.Equal(100f, BarWidth(track), 1);
        }

        [Fact]
        public void Respect_earned_while_no_track_exists_is_kept_for_the_next_one()
        {
            Saved(0, 25, 30);
            RespectRewardVisual before = Track();
            // Destroyed at once, so the old track is gone before the events below are raised.
            GameObject.DestroyImmediate(before.GameObject);
            // The match ends with the lobby gone; the lobby made after it has a new track.
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, 10);
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, -3);
            RespectRewardVisual after = Track();
            // Only the gain was kept: 25 + 10 - 30 = 5. Had the loss of 3 been taken off, 2 points
            // would be left.
            Assert.Equal((1, 5, 40), (after.RewardData.CurrentStage, after.RewardData.CurrentPoints, after.RewardData.PointsForOpenNext));
            Assert.Equal(1, Boxes.GetNumberOfAllBoxes());

            // With a track alive the gain is its own to show, and is not put aside a second time.
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, 4);
            Assert.Equal(4, after.RewardData.AddedPoints);
            Assert.Equal(0, Preferences.GetInt(RespectRewardData.ADDED_POINTS_SAVE, 0));
        }

        [Fact]
        public void A_track_switched_on_with_respect_still_waiting_counts_it_up()
        {
            Saved(0, 20, 30);
            RespectRewardVisual track = Track();
            track.GameObject.SetActive(false);
            EventManager<int>.Invoke(LeaguesEvents.RESPECT_CHANGED, 6);
            // The result screen closed while the lobby was still off.
            EventManager.Invoke(EndWindowEvents.ON_DISABLE);
            // The closing event has already passed, so switching on must itself start the
            // count-up: 20 + 6 = 26, short of the 30 needed.
            track.GameObject.SetActive(true);
            host.Advance(Duration * 2f);
            Assert.Equal("26/30", track._stageText.Value);
            Assert.Equal(0, track.RewardData.AddedPoints);
        }

        /// <summary>
        /// The limit of 5 matches is inclusive: at 5 played the smaller need of 10 still holds, and
        /// from 6 on it is 30.
        /// </summary>
        [Theory]
        [InlineData(5, 10)]
        [InlineData(6, 30)]
        public void A_new_player_needs_the_smaller_points(int played, int need)
        {
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            RespectRewardConfig config = Config();
            config._rewards[0].PointsForOpenNewPlayer = 10;
            Assert.Equal(need, config.GetPointsForOpen(0));
            Assert.Equal(need, config.GetPointsForOpen(2)); // past the end: the first stage
        }

        [Fact]
        public void With_no_box_no_league_and_no_first_box_opened_the_track_is_hidden()
        {
            RespectRewardVisual track = Track();
            var content = new GameObject("Content");
            track._content = content;
            track.SetVisibility();
            Assert.False(content.ActiveSelf);
            // The mark for the first opened box is enough on its own, with boxes and league
            // unchanged. SetVisibility has to be called again for it to take effect.
            Preferences.SetInt(PreferenceKeyCatalogue.Rewards.OPEN_FIRST_BOX, 1);
            track.SetVisibility();
            Assert.True(content.ActiveSelf);
        }
    }
}
