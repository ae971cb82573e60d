/*
 * Checks the season clock: when a season ends, which end date follows, how many hourly points the
 * bots get for time away, and how the end date is stored as text. A LeagueRig supplies the clock,
 * the store and the controllers, and Restart carries the store over to a later start. Finishing
 * takes two calls in order: NeedToShowFinishLeague reports the ended season and raises the dialog,
 * then FinishLeague settles it and plans the next end. The dates on LeaguesTimeManager are static,
 * so each test sets them after creating its rig.
 */
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using data.configs;
using leagues;
using leagues.bots;
using DomeShot.Tests.Platform.Storage;

namespace DomeShot.Tests.Leagues
{
    public class SeasonClockTests
    {
        private static readonly DateTime Monday9 = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        // A regular season that ended behind the clock: the new end stays on the grid of 7-day periods from the old one.
        [Theory]
        [InlineData(240, 14)]
        [InlineData(1, 7)]
        [InlineData(7 * 24 + 5, 14)]
        public void A_season_that_ended_while_away_gets_its_next_end_on_the_period_grid_at_the_end_hour(int hoursLate, int expectedDays)
        {
            // With now at 12 March 18:00, 240 hours late means an old end on 2 March 18:00; 9
            // March has passed, so 16 March is next, 14 days on. One hour late gives 19 March, 7
            // days on. With 173 hours the old end is 5 March 13:00, and its first grid point, 12
            // March 18:00, is exactly now; that does not count as ahead, so 19 March follows.
            DateTime now = new(2026, 3, 12, 18, 0, 0, DateTimeKind.Utc);
            using var rig = new LeagueRig(now, updateHour: 18);
            rig.LeaguesOpen = true;
            rig.League = LeaguesType.City;
            DateTime oldEnd = now.AddHours(-hoursLate);
            LeaguesTimeManager.LeagueEndDate = oldEnd;
            LeaguesTimeManager.LastAddPointsBotTime = oldEnd.AddDays(-7);

            // The check does more than answer: it also raises the finish dialog, which the next
            // line counts.
            Assert.True(rig.Controller.NeedToShowFinishLeague());
            Assert.Equal(1, rig.FinishDialogs);
            rig.Controller.FinishLeague();

            // Only the day comes from the old end; the hour is the rig's update hour. An end at
            // 17:00 therefore moves to 18:00 before the days are added.
            DateTime expected = new DateTime(oldEnd.Year, oldEnd.Month, oldEnd.Day, 18, 0, 0, DateTimeKind.Utc).AddDays(expectedDays);
            Assert.Equal(expected, LeaguesTimeManager.LeagueEndDate);
            Assert.False(rig.Controller.NeedToShowFinishLeague());
        }

        // Early finish with a 7-day period: before the end hour the next season ends tomorrow, after it a full period later.
        [Theory]
        [InlineData(9, 3, 3)]
        [InlineData(19, 3, 9)]
        public void An_early_finish_plans_the_next_season_from_now(int utcHour, int expectedMonth, int expectedDay)
        {
            // Started on 2 March at 9:00, the next season ends on 3 March at 18:00, 33 hours away.
            // Started at 19:00 it ends on 9 March at 18:00, an hour short of seven days.
            DateTime now = new(2026, 3, 2, utcHour, 0, 0, DateTimeKind.Utc);
            using var rig = new LeagueRig(now, updateHour: 18);
            rig.LeaguesOpen = true;
            rig.League = LeaguesType.City;
            rig.Controller.StartLeagues();
            rig.Respect = 5000;
            // The leaderboard is brought up to date after the respect is set, because the early
            // finish is asked for with the player's rank.
            rig.Leaderboard.UpdateLeaderboard(false);
            Assert.True(LeaguesTimeManager.IsLeagueActive);

            Assert.True(EarlyFinishController.TryFinishEarly(rig.Controller.PlayerRank));
            // The planned end is still ahead here, so it is the early finish that makes the check
            // true. FinishLeague must clear that mark, or the new season would be taken for
            // finished too.
            Assert.True(rig.Controller.NeedToShowFinishLeague());
            rig.Controller.FinishLeague();

            Assert.Equal(new DateTime(2026, expectedMonth, expectedDay, 18, 0, 0, DateTimeKind.Utc), LeaguesTimeManager.LeagueEndDate);
            Assert.False(EarlyFinishController.WasEarlyFinish);
            Assert.Equal(LeaguesType.Premier, rig.League);
        }

        [Fact]
        public void The_early_finish_button_pressed_twice_finishes_the_season_once()
        {
            using var rig = new LeagueRig(Monday9);
            rig.LeaguesOpen = true;
            rig.League = LeaguesType.Amateur;
            rig.Controller.StartLeagues();
            // Recording starts before the first attempt, so the refused attempts are covered by
            // the count as well.
            rig.Record(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG);
            // One point below the limit is refused and the limit itself is enough.
            rig.Respect = EarlyFinishController.PointsToUp - 1;
            rig.Leaderboard.UpdateLeaderboard(false);
            Assert.False(EarlyFinishController.TryFinishEarly(rig.Controller.PlayerRank));

            rig.Respect = EarlyFinishController.PointsToUp;
            rig.Leaderboard.UpdateLeaderboard(false);
            Assert.True(EarlyFinishController.TryFinishEarly(rig.Controller.PlayerRank));
            // The respect still meets the limit, so the refusal comes from the finish already
            // being under way.
            Assert.False(EarlyFinishController.TryFinishEarly(rig.Controller.PlayerRank));
            Assert.Equal(1, rig.Count(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG));

            Assert.True(rig.Controller.NeedToShowFinishLeague());
            rig.Controller.FinishLeague();
            Assert.False(rig.Controller.NeedToShowFinishLeague());
            Assert.Equal(LeaguesType.City, rig.League);
            Assert.Equal(0, rig.Respect);
        }

        [Theory]
        [InlineData(9, 8)]
        [InlineData(19, 9)]
        public void Promotion_out_of_the_tutorial_league_plans_a_first_season_a_day_shorter_before_the_end_hour(int utcHour, int expectedDay)
        {
            // The end is counted from 2 March 18:00. At 9:00 that hour is still to come and six
            // days are added, giving 8 March; at 19:00 it has passed and the full seven give 9
            // March.
            using var rig = new LeagueRig(new DateTime(2026, 3, 2, utcHour, 0, 0, DateTimeKind.Utc), updateHour: 18);
            rig.LeaguesOpen = true;
            EventManager.Invoke(LeaguesEvents.OPEN_LEAGUES);
            // The tutorial league runs for its own number of seconds from the moment of opening
            // and is not moved to the end hour.
            Assert.Equal(rig.Now.AddSeconds(rig.Setting.TutorialLeagueDurationSeconds), LeaguesTimeManager.LeagueEndDate);

            // Puts the end a minute behind the clock, so the season counts as over without waiting
            // for it.
            LeaguesTimeManager.LeagueEndDate = rig.Now.AddMinutes(-1);
            rig.Respect = 500;
            Assert.True(rig.Controller.NeedToShowFinishLeague());
            rig.Controller.FinishLeague();

            Assert.Equal(LeaguesType.StreetGang, rig.League);
            Assert.Equal(new DateTime(2026, 3, expectedDay, 18, 0, 0, DateTimeKind.Utc), LeaguesTimeManager.LeagueEndDate);
            Assert.True(rig.Controller.Result.NewLeagueWasOpened);
        }

        [Fact]
        public void A_season_duration_under_a_day_lasts_one_day()
        {
            // A setting of 3600 seconds is raised to one day and the log says so. The old end's
            // day at 18:00 is exactly now, so one more day leads to 3 March 18:00. Without that
            // lower limit the day-based planning would have a period of no whole days.
            DateTime now = new(2026, 3, 2, 18, 0, 0, DateTimeKind.Utc);
            using var rig = new LeagueRig(now, updateHour: 18);
            using var log = new LogCapture();
            rig.Setting.BaseLeagueDurationSeconds = 3600;
            rig.League = LeaguesType.City;
            LeaguesTimeManager.LeagueEndDate = now.AddHours(-2);
            rig.Clock.CalculateRemainingTime();
            Assert.Equal(now.AddDays(1), LeaguesTimeManager.LeagueEndDate);
            Assert.True(log.Any("shorter than a day"));
        }

        [Fact]
        public void TickCount_gives_the_whole_hours_once_and_then_zero()
        {
            using var rig = new LeagueRig(Monday9);
            // The stamp lies 5 h 30 min back. Reading TickCount returns 5 and moves the stamp on
            // by those five hours, to 8:30, so the odd half hour is kept for the next tick.
            LeaguesTimeManager.LastAddPointsBotTime = Monday9.AddHours(-5).AddMinutes(-30);
            Assert.Equal(5, LeaguesTimeManager.TickCount);
            // The getter changes state: a second read at the same time finds half an hour and
            // gives 0. Read it once and keep the value.
            Assert.Equal(0, LeaguesTimeManager.TickCount);
            Assert.Equal(Monday9.AddMinutes(-30), LeaguesTimeManager.LastAddPointsBotTime);
        }

        // Thirty hours away in a running season: thirty ticks at once, fewer when the catch-up limit is smaller.
        [Theory]
        [InlineData(168, 30)]
        [InlineData(20, 20)]
        public void Bots_catch_up_on_the_hours_the_game_was_closed(int timeToStopBots, int expectedTicks)
        {
            // With a limit of 168 the thirty hours give 30 ticks of 0.5, so 15 points; with a
            // limit of 20 they give 10 points. The stamp moves by thirty hours in both cases, so
            // hours above the limit are dropped and not paid later.
            using var first = new LeagueRig(Monday9);
            first.LeaguesOpen = true;
            first.League = LeaguesType.City;
            first.Controller.StartLeagues();
            // The equal bots are written after StartLeagues, so that they are what the restarted
            // game loads.
            SameBots(first.Store, 0f);
            DateTime botTime = LeaguesTimeManager.LastAddPointsBotTime;

            using LeagueRig second = first.Restart(TimeSpan.FromHours(30), scene: false);
            // The settings are changed before BuildScene, because the catch-up runs while the
            // scene is being built.
            second.Setting.TimeToStopBots = timeToStopBots;
            second.Setting.LeaguesBotParameter.BotsPointsByTime[0] = 0.5f;
            second.BuildScene();

            Assert.All(second.SavedBots(), b => Assert.Equal(0.5f * expectedTicks, b.UnitData.Points));
            Assert.Equal(botTime.AddHours(30), LeaguesTimeManager.LastAddPointsBotTime);
            Assert.True(second.Clock.TimersRunning);
        }

        [Fact]
        public void A_season_that_ended_while_closed_gives_the_bots_their_hours_up_to_one_hour_before_the_end()
        {
            // The season ends ten hours after the start and the game returns after thirty.
            // Building the scene must leave the bots at 0, and the finish check then pays them 9
            // hours, one less than the ten, and sets the stamp to the season's end.
            using var first = new LeagueRig(Monday9);
            first.LeaguesOpen = true;
            first.League = LeaguesType.City;
            first.Controller.StartLeagues();
            DateTime end = Monday9.AddHours(10);
            LeaguesTimeManager.LeagueEndDate = end;
            LeaguesTimeManager.LastAddPointsBotTime = Monday9;
            SameBots(first.Store, 0f);

            using LeagueRig second = first.Restart(TimeSpan.FromHours(30), scene: false);
            second.Setting.LeaguesBotParameter.BotsPointsByTime[0] = 1f;
            second.BuildScene();
            Assert.All(second.SavedBots(), b => Assert.Equal(0f, b.UnitData.Points));
            // An ended season starts no timers; it waits for the finish check below.
            Assert.False(second.Clock.TimersRunning);

            Assert.True(second.Controller.NeedToShowFinishLeague());
            Assert.All(second.SavedBots(), b => Assert.Equal(9f, b.UnitData.Points));
            Assert.Equal(end, LeaguesTimeManager.LastAddPointsBotTime);
            Assert.Equal(1, second.FinishDialogs);
        }

        [Fact]
        public void The_running_season_counts_down_each_second_and_ends_by_itself()
        {
            using var rig = new LeagueRig(Monday9);
            rig.LeaguesOpen = true;
            var texts = new List<string>();
            var subs = new Subscriptions();
            subs.On<string>(LeaguesEvents.LEAGUE_SHORT_TIMER_UPDATE, texts.Add);
            rig.Record(LeaguesEvents.ON_LEAGUE_TIMER_END);
            // The half second keeps the remaining time off a whole second, so the timing of a
            // single frame cannot tip the result.
            LeaguesTimeManager.LeagueEndDate = rig.Now.Add(new TimeSpan(2, 5, 9, 31, 500));
            rig.Clock.InitLeagueTimer();

            rig.Host.Advance(1.05f);
            Assert.Equal("2d 5h", texts[^1]);
            Assert.Equal("2d 5h", LeaguesTimeManager.CurrentTimeShort);

            // The device clock jumps without frames being run. Of 31.5 seconds, 1.05 have run and
            // 29 are skipped, so about 1.45 remain, and the two seconds that follow carry the
            // season past its end.
            rig.DeviceClock.Advance(new TimeSpan(2, 5, 9, 29));
            rig.Host.Advance(2f);
            // The end is reported once although time goes on running after it, and the timers stop
            // themselves.
            Assert.Equal(1, rig.Count(LeaguesEvents.ON_LEAGUE_TIMER_END));
            Assert.False(rig.Clock.TimersRunning);
            Assert.True(rig.Controller.NeedToShowFinishLeague());
            // The event manager is static, so the handler is taken off before the list it fills
            // goes out of use.
            subs.Clear();
        }

        [Theory]
        [InlineData("de-DE", "en-US")]
        [InlineData("ar-SA", "ru-RU")]
        [InlineData("en-US", "th-TH")]
        public void A_season_end_written_under_one_culture_reads_the_same_under_another(string writeCulture, string readCulture)
        {
            // The cultures differ in more than the order of day and month: ar-SA and th-TH use
            // calendars of their own, where 2026 is another year (2569 in the Thai one). The
            // stored text therefore must not depend on the current culture.
            using var rig = new LeagueRig(Monday9);
            DateTime end = new(2026, 3, 9, 18, 0, 0, DateTimeKind.Utc);
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(writeCulture);
                LeaguesTimeManager.LeagueEndDate = end;
                CultureInfo.CurrentCulture = new CultureInfo(readCulture);
                Assert.Equal(end, LeaguesTimeManager.LeagueEndDate);
                Assert.True(LeaguesTimeManager.IsLeagueActive);
            }
            finally
            {
                // Restored in finally, so a failed assert does not leave a foreign culture for
                // code that runs later.
                CultureInfo.CurrentCulture = before;
            }
        }

        [Theory]
        [InlineData("en-US", "3/9/2026 6:00:00 PM")]
        [InlineData("de-DE", "09.03.2026 18:00:00")]
        public void A_legacy_culture_text_is_read_as_utc(string culture, string text)
        {
            using var rig = new LeagueRig(Monday9);
            CultureInfo before = CultureInfo.CurrentCulture;
            try
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                // The text goes straight into the store, past the property's setter, to stand as
                // an older save. Both forms mean 9 March 18:00, month first in one and day first
                // in the other, and the hour must come back without a shift to local time.
                rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUES_TIMER, text);
                Assert.Equal(new DateTime(2026, 3, 9, 18, 0, 0, DateTimeKind.Utc), LeaguesTimeManager.LeagueEndDate);
            }
            finally
            {
                CultureInfo.CurrentCulture = before;
            }
        }

        [Fact]
        public void An_unreadable_end_date_starts_a_new_season_at_the_next_check()
        {
            using var rig = new LeagueRig(Monday9);
            rig.LeaguesOpen = true;
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUES_TIMER, "soon");
            // An unreadable date is not treated as a finished season, so there is no dialog, but
            // the same call must leave a running season behind.
            Assert.False(rig.Controller.NeedToShowFinishLeague());
            Assert.Equal(0, rig.FinishDialogs);
            Assert.True(LeaguesTimeManager.IsLeagueActive);
        }

        /// <summary>Makes every saved bot a plain random bot of level 1 without a random part, so each tick is the same for all.</summary>
        internal static void SameBots(platform.storage.IPreferencesStore store, float points)
        {
            // Only the store is changed; a scene already built keeps its own bots. The callers
            // therefore restart and build the scene again before they look at points.
            var bots = new List<BaseLeagueUnit>();
            for (int i = 0; i < LeagueConstants.BOTS_COUNT; i++)
                bots.Add(new RandomBot(new BotsParameters(0, 0, BotsType.RandomBot) { MaxLevel = 1 }, "Bot" + i, "Spain"));
            foreach (BaseLeagueUnit b in bots) b.UnitData.Points = points;
            // Replaces the whole saved list, so no bot from the earlier draw remains to gain
            // points at a different rate.
            store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE, LeagueUnitJson.Write(bots));
        }
    }
}
