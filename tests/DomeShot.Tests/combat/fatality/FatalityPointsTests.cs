/*
 * Covers fatality points from the stored count up to the bar: spending, refilling by timer period,
 * the countdown text and the coin that flies in. One store serves the points objects, the
 * registered save data and the tests, so a change through one is seen by the others. Time away is
 * staged by writing the time left and a past last-seen time to Preferences, after which a new
 * mediator works out the refill. The bar follows events and lags behind the store until its coins
 * land.
 */
using combat.fatality;
using configs.Constants;
using core.eventsystem;
using core.timers;
using data.save;
using platform.engine;
using platform.storage;
using DomeShot.Tests.Core;

namespace DomeShot.Tests.Combat.Fatality
{
    public class FatalityPointsTests : CoreTestBase
    {
        private const int Max = 5;
        private readonly FatalityData store = new();

        public FatalityPointsTests()
        {
            AddHub();
            store.InitializeDefaultData(null);
            // The same store is registered as the save data, so a bar shows the counts the tests
            // set. This and the settings must be in place before a bar is built.
            GetData.Initialize(new Dictionary<Type, global::data.save.Data> { [typeof(FatalityData)] = store });
            SavedDataSettings.Gameplay.PlayerFatalityValues = new data.configs.PlayerFatalityValues { FatalityPointsMaxAmount = Max, FatalityPointsRestorationMinutes = 30 };
            GlobalTimer.InitTime();
        }

        private FatalityPointsVisual Bar()
        {
            // The count has to be in the store before this call: the bar is built, stepped once
            // and then shows what it found.
            FatalityPointsVisual bar = FatalityPointsBar.Build("Bar", new GameObject("Canvas").Transform, System.Numerics.Vector2.Zero);
            Host.Step();
            return bar;
        }

        /// <summary>
        /// The timer takes seconds, so 30 minutes is passed as 1800. Without a bar the refill is
        /// tested alone.
        /// </summary>
        private FatalityPointsMediator Mediator(int periodMinutes, FatalityPointsVisual bar = null) =>
            new(new FatalityPoints(store, Max), new RewardTimer(RewardTimerName.FatalityTimer, periodMinutes * 60), bar);

        // The timer had a whole period left when the game went away.
        private void AwayFor(TimeSpan timeLeft, TimeSpan away)
        {
            Preferences.SetString(RewardTimerName.FatalityTimer.ToString(), timeLeft.ToString("c"));
            // Moving the last-seen time back makes the absence count as elapsed: 75 minutes away
            // writes a time 75 minutes before the host's now. Both keys must be written before the
            // mediator restores the points.
            Preferences.SetString(GlobalTimer.TIME_KEY, StoredDateText.Format(new DateTimeOffset(Host.Clock.UtcNow, TimeSpan.Zero) - away));
        }

        [Theory]
        [InlineData(0, 5)]
        [InlineData(-3, 5)]
        [InlineData(3, 3)]
        [InlineData(12, 12)]
        public void A_maximum_of_zero_or_less_gives_five(int configured, int max)
        {
            Assert.Equal(max, new FatalityPoints(store, configured).GetMaxPoints());
        }

        [Theory]
        [InlineData(0, -1, 0)]
        [InlineData(2, -5, 0)]
        [InlineData(2, -1, 1)]
        [InlineData(5, 3, 8)]
        public void A_spend_below_zero_stores_zero_and_nothing_caps_the_top(int count, int change, int stored)
        {
            store.SetPoints(count);
            // 2 less 5 would be -3 and is stored as 0, while 5 plus 3 is stored as 8 although the
            // maximum is 5.
            new FatalityPoints(store, Max).IncrementPoints(change);
            Assert.Equal(stored, store.GetPoints());
        }

        [Fact]
        public void A_fresh_profile_is_filled_to_the_maximum_at_every_construction_of_its_first_run()
        {
            // The count goes from 1 to 3 at the first construction, down to 1 by the spend and
            // back to 3 at the second. Without the flag nothing is filled: the next spend leaves
            // 1, and a further construction keeps it.
            store.SetPoints(1);
            var first = new FatalityPoints(store, 3, true);
            Assert.Equal(3, store.GetPoints());
            first.IncrementPoints(-2);
            new FatalityPoints(store, 3, true);
            Assert.Equal(3, store.GetPoints());
            new FatalityPoints(store, 3);
            first.IncrementPoints(-2);
            Assert.Equal(1, new FatalityPoints(store, 3).GetPoints());
        }

        [Theory]
        [InlineData(7, "7/5", 1f, false)]
        [InlineData(5, "5/5", 1f, false)]
        [InlineData(2, "2/5", 0.4f, true)]
        [InlineData(0, "0/5", 0f, true)]
        public void The_bar_shows_the_count_against_the_maximum_and_a_countdown_only_below_it(int count, string text, float fill, bool countdown)
        {
            store.SetPoints(count);
            FatalityPointsVisual bar = Bar();
            // The text shows the true count even above the maximum, as in 7/5, while the fill
            // stops at 1; 2 of 5 fills 0.4.
            Assert.Equal(text, bar._pointsText.Value);
            Assert.Equal(fill, bar.ShownFill, 3);
            Assert.Equal(countdown, bar.CountdownShown);
        }

        /// <summary>
        /// With 30-minute periods, 1.5 periods away from 3 points is 45 minutes: 30 of them give
        /// the fourth point and 15 run into the next period, leaving 15. From 4 points, 2.5 periods
        /// could give two, but the first reaches the maximum and the timer resets. A count of 7 is
        /// neither raised nor cut back.
        /// </summary>
        public static TheoryData<int, double, int, bool, int> Refills => new()
        {
            // count, periods away, count after, timer reset, minutes left when still counting
            { 4, 2.5, 5, true, 30 },
            { 3, 1.5, 4, false, 15 },
            { 2, 0.5, 2, false, 15 },
            { 0, 10, 5, true, 30 },
            { 7, 3, 7, true, 30 },
            { 5, 1, 5, true, 30 },
        };

        [Theory]
        [MemberData(nameof(Refills))]
        public void Points_refill_one_per_period_for_the_time_away_up_to_the_maximum(int count, double periods, int after, bool reset, int minutesLeft)
        {
            store.SetPoints(count);
            AwayFor(TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(30 * periods));
            FatalityPointsMediator mediator = Mediator(30);

            // The refill is started through the event, so this also checks that the mediator
            // listens for it.
            EventManager.Invoke(DebriefingEvents.UPDATE_FATALITY_MEDIATOR);

            Assert.Equal(after, store.GetPoints());
            // A reset shows as a paused timer back at its whole period, with the saved time left
            // removed.
            Assert.Equal(reset, mediator.Timer.IsPaused);
            if (reset) Assert.False(Preferences.HasKey(RewardTimerName.FatalityTimer.ToString()));
            Assert.Equal(TimeSpan.FromMinutes(minutesLeft), mediator.Timer.Time);
            mediator.OnDestroyMediator();
        }

        [Fact]
        public void A_refilled_point_flies_into_the_bar_and_a_full_bar_hides_its_countdown()
        {
            store.SetPoints(4);
            FatalityPointsVisual bar = Bar();
            // 75 minutes hold two whole periods, but from 4 points there is room for one, so a
            // single add event is expected.
            AwayFor(TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(75));
            int adds = 0;
            var subs = new Subscriptions().On(FatalityEvents.FATALITY_POINTS_ADD, () => adds++);
            FatalityPointsMediator mediator = Mediator(30, bar);

            mediator.UpdateMediator(0);
            Assert.Equal(1, adds);
            // The text still reads the old count here, because it changes when the coin lands and
            // not when the point is added.
            Assert.Equal("4/5", bar._pointsText.Value);
            Host.Advance(2f);

            Assert.Equal("5/5", bar._pointsText.Value);
            Assert.Equal(1f, bar.ShownFill, 3);
            Assert.False(bar.CountdownShown);
            Assert.False(Preferences.HasKey(RewardTimerName.FatalityTimer.ToString()));
            subs.Clear();
            mediator.OnDestroyMediator();
        }

        [Fact]
        public void The_countdown_reads_the_hours_of_a_time_left_over_an_hour()
        {
            store.SetPoints(1);
            FatalityPointsVisual bar = Bar();
            // No time has passed, so the saved 1:15:30 is the time left, and the period of 90
            // minutes is long enough to hold it.
            AwayFor(new TimeSpan(1, 15, 30), TimeSpan.Zero);
            FatalityPointsMediator mediator = Mediator(90, bar);

            mediator.RestoreFatalityPoints();

            // An hour and a quarter left, not the quarter alone.
            Assert.Equal("1h 15m", bar._timeLeftText.Value);
            // The spare 30 seconds keep the minute from changing, so the text must stay the same
            // after the timer has ticked.
            Host.Advance(1.05f);
            Assert.Equal("1h 15m", bar._timeLeftText.Value);
            mediator.OnDestroyMediator();
        }

        [Fact]
        public void Three_points_at_once_queue_three_coins_and_the_text_counts_up_to_the_new_count()
        {
            store.SetPoints(1);
            FatalityPointsVisual bar = Bar();
            int receiving = 0, stopped = 0;
            var subs = new Subscriptions().On(OtherSoundEvent.RECEIVING_CURRENCY, () => receiving++)
                .On(OtherSoundEvent.STOP_RECEIVING_CURRENCY, () => stopped++);
            var points = new FatalityPoints(store, Max);
            for (int i = 0; i < 3; i++)
            {
                points.IncrementPoints(1);
                // Each point is announced on its own with no time between them, so the coins have
                // to wait in line.
                EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            }
            Assert.Equal("1/5", bar._pointsText.Value);

            Host.Advance(3f);

            Assert.Equal("4/5", bar._pointsText.Value);
            Assert.Equal(0.8f, bar.ShownFill, 3);
            // The receiving sound starts once and stops once for the run of three, not once per
            // coin.
            Assert.Equal(1, receiving);
            Assert.Equal(1, stopped);
            subs.Clear();
        }

        [Fact]
        public void Closing_the_game_saves_the_time_left_and_the_next_start_catches_up()
        {
            store.SetPoints(2);
            FatalityPointsMediator mediator = Mediator(30);
            mediator.RestoreFatalityPoints();
            // With one second gone at once and 59 more in the 59.5 s, 60 are used up and 29 of the
            // 30 minutes remain.
            Host.Advance(59.5f); // the first second goes at once
            EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            Assert.Equal("00:29:00", Preferences.GetString(RewardTimerName.FatalityTimer.ToString()));
            mediator.OnDestroyMediator();

            // Of the 40 minutes away, 29 finish the saved period and give one point, from 2 to 3;
            // the other 11 run into the next period and leave 19.
            Preferences.SetString(GlobalTimer.TIME_KEY, StoredDateText.Format(new DateTimeOffset(Host.Clock.UtcNow, TimeSpan.Zero) - TimeSpan.FromMinutes(40)));
            FatalityPointsMediator next = Mediator(30);
            next.RestoreFatalityPoints();
            Assert.Equal(3, store.GetPoints());
            Assert.Equal(TimeSpan.FromMinutes(19), next.Timer.Time);
            next.OnDestroyMediator();
        }

        [Fact]
        public void The_coin_flies_with_the_shipped_timing_and_eases_not_the_fallback()
        {
            FatalityPointsAnimation coin = Bar()._animationController;
            // A newly made data object holds the fallback values, so a difference in both ease and
            // time shows that the coin uses loaded ones.
            var fallback = new FatalityPointsAnimationData();
            // The shipped file names its eases: a reader that cannot read them leaves the linear fallback.
            Assert.NotEqual(fallback.MoveStartCoinX.AnimationEase, coin._animationData.MoveStartCoinX.AnimationEase);
            Assert.NotEqual(fallback.MoveStartCoinX.AnimateTime, coin._animationData.MoveStartCoinX.AnimateTime);
        }
    }
}
