/*
 * Checks the time and points rules of a season by moving the host's clock and reading what the
 * calendar, the ladder and the lobby component make of it. SeasonFixture supplies a valid season
 * record, a ladder of three levels and a player's save data; a test changes just what it needs
 * before asking. The countdown tests add SeasonPassManager to a lobby object and then run real
 * frames, because the finish dialog appears through its updates. The last test covers how claimed
 * boosts are stored.
 */
using core.Dialogs;
using data.catalogue;
using data.configs;
using data.remote;
using data.save;
using gloryRoad;
using gloryRoad.seasonPass;
using platform.engine;
using rewards;

namespace DomeShot.Tests.GloryRoad.SeasonPass
{
    /// <summary>The season ladder, the month's window and the lobby's end countdown, on the moved device clock.</summary>
    public sealed class SeasonCalendarTests
    {
        /// <summary>
        /// The ladder needs 100, 150 and 200 points. So 250 uses up the first two levels exactly
        /// and leaves 0 in the third, while 450 fills them all. Past the top, the points on the
        /// level stay at 200, the size of the last one, instead of going back to 0 or growing.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(99, 0, 99)]
        [InlineData(100, 1, 0)]
        [InlineData(250, 2, 0)]
        [InlineData(450, 3, 200)]
        [InlineData(10000, 3, 200)]
        public void Points_climb_the_ladder_level_by_level(int points, int level, int inLevel)
        {
            using var f = new SeasonFixture();
            f.Points = points;
            Assert.Equal(level, f.Config.GetCurrentLevel());
            Assert.Equal(inLevel, f.Config.GetPointsOnCurrentLevel(false));
        }

        // StartDay 1 at 10:00, EndDay 25 at 20:00.
        [Theory]
        [InlineData(1, 9, 59, false)]
        [InlineData(1, 10, 0, true)]
        [InlineData(25, 19, 59, true)]
        [InlineData(25, 20, 0, false)]
        [InlineData(26, 12, 0, false)]
        public void A_season_runs_from_the_start_hour_to_the_end_hour(int day, int hour, int minute, bool active)
        {
            using var f = new SeasonFixture();
            // Without enough played matches the check is false on any date, so eligibility is set
            // first and only the clock decides the result.
            f.Eligible();
            f.At(day, hour, minute);
            Assert.Equal(active, SeasonPassManager.CheckSeasonState());
        }

        [Fact]
        public void Days_before_the_start_day_are_inside_but_three_matches_never_make_a_season()
        {
            using var f = new SeasonFixture();
            f.Record.StartDay = 5;
            f.Eligible();
            // Day 3 at 08:00 lies before both the start day and the start hour, and the season
            // still counts as active.
            f.At(3, 8);
            Assert.True(SeasonPassManager.CheckSeasonState());
            // The fixture's default of four matches passes; one fewer turns the same date
            // inactive.
            f.Eligible(playedMatches: 3);
            Assert.False(SeasonPassManager.CheckSeasonState());
        }

        /// <summary>
        /// Each case breaks one bound: day 31 is too late, day 0 too early, and hour 24 is past the
        /// last hour of a day.
        /// </summary>
        [Theory]
        [InlineData(31, 20)]
        [InlineData(0, 20)]
        [InlineData(25, 24)]
        public void A_season_record_outside_the_calendar_falls_back_to_the_shipped_one(int endDay, int endHour)
        {
            using var f = new SeasonFixture();
            f.Record.EndDay = endDay;
            f.Record.EndHour = endHour;
            SeasonPassRemoteConfig shipped = ConfigAssets.Load<SeasonPassRemoteConfig>("SeasonPassRemoteConfig");

            // Read only after the record was spoiled, since it is this read that checks the range,
            // warns and falls back.
            SeasonPassRemoteConfig inForce = SeasonCalendar.Record;

            Assert.Equal((shipped.EndDay, shipped.EndHour), (inForce.EndDay, inForce.EndHour));
            Assert.Contains(f.Warnings, w => w.Contains("out of range", StringComparison.Ordinal));
            // Describe gives null for a record in range and a text otherwise. The shipped record
            // has to pass, or the fallback itself would be out of range.
            Assert.Null(ConfigRangeCheck.Describe(shipped));
            Assert.NotNull(ConfigRangeCheck.Describe(new SeasonPassRemoteConfig { StartDay = 1, EndDay = endDay, EndHour = endHour }));
        }

        // A lobby entered in the season's last hour counts down to the finish dialog; an hour and more ahead, it does not.
        [Theory]
        [InlineData(30, true)]
        [InlineData(61, false)]
        public void The_lobby_shows_the_finish_dialog_when_the_last_hour_runs_out(int minutesLeft, bool finishes)
        {
            using var f = new SeasonFixture();
            f.Eligible();
            // Marks the season as already running before the manager is added, so the lobby has
            // something to finish.
            SeasonPassData.SeasonWasStarted = true;
            f.At(25, 20);
            // The clock is set to the end and moved back: 30 minutes gives 19:30, 61 gives 18:59.
            f.Host.Clock.Advance(TimeSpan.FromMinutes(-minutesLeft));
            // The id is taken from the clock, so it is updated after the date is set.
            SeasonPassData.UpdateSeasonId();
            var lobby = new GameObject("Lobby");
            lobby.AddComponent<SeasonPassManager>();
            Assert.True(SeasonPassManager.IsSeasonActive);

            // For 30 minutes this runs 1798 seconds, stopping two short of the end. The four
            // seconds after it cross the end by two.
            f.RunSeconds(minutesLeft * 60 - 2);
            Assert.Null(f.Open<FinishSeasonDialog>());
            f.RunSeconds(4);

            Assert.Equal(finishes, f.Open<FinishSeasonDialog>() != null);
            // Finishing clears the started flag. In the 61 minute case no countdown was running,
            // so the flag outlives the end.
            Assert.Equal(!finishes, SeasonPassData.SeasonWasStarted);
        }

        [Fact]
        public void A_season_finished_on_its_last_hour_is_not_started_again_that_month()
        {
            using var f = new SeasonFixture();
            f.Eligible();
            SeasonPassData.SeasonWasStarted = true;
            f.At(25, 19, 50);
            SeasonPassData.UpdateSeasonId();
            var lobby = new GameObject("Lobby");
            lobby.AddComponent<SeasonPassManager>();
            // Eleven minutes from 19:50 lead to 20:01, just past the end hour.
            f.RunSeconds(11 * 60);
            FinishSeasonDialog finish = f.Open<FinishSeasonDialog>();
            Assert.NotNull(finish);
            // Frames on both sides of the click let the dialog get through its opening and then
            // its closing.
            f.Host.Step(30);
            finish.OnCloseButtonClick();
            f.Host.Step(30);

            Assert.False(SeasonPassQueue.TryStartNewSeason());
            // Switching the lobby off and on stands for leaving and entering it again, here on 27
            // March.
            lobby.SetActive(false);
            f.Host.Clock.Advance(TimeSpan.FromDays(2));
            lobby.SetActive(true);
            Assert.False(SeasonPassQueue.TryStartNewSeason());
            Assert.Null(f.Open<StartSeasonDialog>());

            // Next month's window opens a new season.
            f.At(2, 12, month: 4);
            lobby.SetActive(false);
            lobby.SetActive(true);
            Assert.True(SeasonPassQueue.TryStartNewSeason());
            f.Host.Step(30);
            Assert.NotNull(f.Open<StartSeasonDialog>());
            // The id is the month followed by the year: 4 and 2026.
            Assert.Equal("42026", SeasonPassData.CurrentSeasonId);
        }

        /// <summary>
        /// Feeding 10, 5, 15, 0 leaves a coin boost of 10, 10, 15, 0: the 5 is ignored as lower,
        /// and 0 clears it. The gem boost takes each amount as it comes, so the 5 does replace the
        /// 10.
        /// </summary>
        [Fact]
        public void The_coin_boost_only_rises_or_clears_and_the_gem_boost_follows_each_reward()
        {
            using var f = new SeasonFixture();
            CollectionItem coins = core.Game.Rewards.GetCollectionItem<SeasonPassBoost>(RewardCollectionType.SeasonPassBoost, (int)SeasonPassBoostType.Coins);
            CollectionItem gems = core.Game.Rewards.GetCollectionItem<SeasonPassBoost>(RewardCollectionType.SeasonPassBoost, (int)SeasonPassBoostType.Gems);
            int[] amounts = { 10, 5, 15, 0 };
            int[] coinBoosts = { 10, 10, 15, 0 };
            for (int i = 0; i < amounts.Length; i++)
            {
                SeasonRewardGrant.PickReward(new Reward(RewardCollectionType.SeasonPassBoost, coins, amounts[i]));
                SeasonRewardGrant.PickReward(new Reward(RewardCollectionType.SeasonPassBoost, gems, amounts[i]));
                Assert.Equal(coinBoosts[i], f.Season.GetIntData(SeasonPassDataType.CoinsBoost));
                Assert.Equal(amounts[i], f.Season.GetIntData(SeasonPassDataType.GemsBoost));
            }
        }
    }
}
