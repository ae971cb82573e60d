/*
 * Runs the weekend tournament's rules against a simulated clock and store: when it ends, how the
 * countdown reads, what a match pays, how the final reward clears it and what is reported. Most
 * tests create a LeagueRig at a chosen time, pass a remote end date to Start, and then advance or
 * restart the rig. Payouts also need OpenGate, because an active tournament alone pays nothing.
 * The remote config, the switcher's Instantiate and the current language are static, so a test
 * must set the ones it depends on or put them back.
 */
using core.timers;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using leagues;
using leagues.bots;
using leagues.results;
using leagues.views;
using leagues.tournament;
using platform.engine;
using platform.localization;
using services.analytics;

namespace DomeShot.Tests.Leagues
{
    public class TournamentTests
    {
        // Monday 2 March 2026, 12:00 on the device's wall clock.
        private static DateTime LocalNoon(TimeSpan zone) => new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc) - zone;

        /// <summary>
        /// Keeps the two components that Start places on one game object, so that a test can read
        /// the timer's target and the switcher's state together.
        /// </summary>
        private sealed class Scene
        {
            public TournamentEndTimer Timer;
            public WeekendTournamentSwitcher Switcher;
        }

        /// <summary>
        /// Sets the static remote config first, because SetRemoteSwitch acts on it, then steps the
        /// host one frame so the components can run. The rig must already exist, as its clock
        /// decides whether endData lies ahead or in the past. With enabled false the components are
        /// still created.
        /// </summary>
        private static Scene Start(LeagueRig rig, string endData, bool enabled = true)
        {
            RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig
            {
                TournamentSetting = new Tournament { Enabled = enabled, EndData = endData, TicketWin = 2, TicketDraw = 1, TicketLose = 0, PointWin = 10 },
            };
            var go = new GameObject("Tournament");
            var scene = new Scene { Timer = go.AddComponent<TournamentEndTimer>(), Switcher = go.AddComponent<WeekendTournamentSwitcher>() };
            scene.Switcher.SetRemoteSwitch();
            rig.Host.Step();
            return scene;
        }

        /// <summary>
        /// The end is 10:00 on the device's wall clock, not in UTC. For zone +3 the rig starts at
        /// 09:00 UTC and the target is 07:00 UTC on 5 March; for zone -5 they are 17:00 and 15:00
        /// UTC. The time left is the same in each case.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(3)]
        [InlineData(-5)]
        public void A_remote_end_date_ahead_ends_the_tournament_at_ten_local_on_that_day(int zoneHours)
        {
            TimeSpan zone = TimeSpan.FromHours(zoneHours);
            using var rig = new LeagueRig(LocalNoon(zone), zone: zone, scene: false);
            Scene s = Start(rig, "05.03.2026");

            Assert.True(s.Switcher.TournamentIsActive);
            Assert.Equal(1, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS));
            // The next start is saved as the day after the end date, so 5 March gives 6 March.
            Assert.Equal("06.03.2026", rig.Store.GetString(PreferenceKeyCatalogue.Leagues.NEXT_START_DATE));
            Assert.Equal(new DateTime(2026, 3, 5, 10, 0, 0) - zone, s.Timer.TargetDate.UtcDateTime);
            // Monday 12:00 to Thursday 10:00 is 70 hours, which reads as 2 days and 22 hours.
            Assert.Equal("2d 22h", s.Timer.TimeFormat);
        }

        /// <summary>
        /// Uses the unit names of the language current at the moment of the call, so the same
        /// numbers give a different text after a language switch.
        /// </summary>
        private static string Countdown(int days, int hours, int minutes) =>
            CountdownText.Format(new TimeSpan(days, hours, minutes, 0), CountdownUnits.Translated());

        [Fact]
        public void The_countdown_ticks_each_second_with_one_text_while_it_reads_the_same_and_takes_a_new_language_at_the_next_tick()
        {
            // The extra 30 seconds put the first change of the minute half a minute away, so the
            // first ten seconds of ticks stay within one reading.
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero).AddSeconds(30), scene: false);
            var heard = new List<string>();
            var listen = new Subscriptions();
            listen.On<string>(TournamentEvents.UPDATE_TIMER, heard.Add);
            try
            {
                TournamentEndTimer timer = Start(rig, "05.03.2026").Timer;

                // 2 days 21 h 59 min 30 s before Thursday 10:00: the ticks that read the same hand on one and the same text.
                rig.Host.Advance(10f);
                // About one tick a second is expected; the range leaves room for a tick at either
                // edge of the ten seconds.
                Assert.InRange(heard.Count, 10, 12);
                Assert.Equal(Countdown(2, 21, 59), heard[0]);
                // This compares references, not just contents: a tick whose reading has not
                // changed must pass on the existing string and not build a new one.
                Assert.All(heard, text => Assert.Same(heard[0], text));

                // 35 seconds have now passed, leaving 2 days 21:58:55, so the minute has dropped
                // from 59 to 58.
                rig.Host.Advance(25f);
                Assert.Equal(Countdown(2, 21, 58), heard[^1]);
                Assert.Equal(Countdown(2, 21, 58), timer.TimeFormat);

                string english = heard[^1];
                Localization.CurrentLanguage = "Russian";
                // Just over one second gives one more tick while the minute stays at 58, so only
                // the language can change the text. A cached text that ignored the language would
                // fail here.
                rig.Host.Advance(1.1f);
                Assert.Equal(Countdown(2, 21, 58), heard[^1]);
                Assert.NotEqual(english, heard[^1]);
            }
            finally
            {
                // The language is static and would leak into other tests, so it is restored, and
                // the listener removed, even when an assertion fails.
                Localization.CurrentLanguage = "English";
                listen.Clear();
            }
        }

        /// <summary>
        /// A past date and one that cannot be parsed take the same fallback. Monday 2 March gives
        /// Friday 6 March. Starting on Friday 6 March gives 13 March, because the current day does
        /// not count as the next Friday.
        /// </summary>
        [Theory]
        [InlineData("01.01.2026", 2, "06.03.2026")]
        [InlineData("not a date", 2, "06.03.2026")]
        [InlineData("01.01.2026", 6, "13.03.2026")]
        public void A_remote_end_date_in_the_past_ends_the_tournament_on_the_next_friday(string endData, int day, string expected)
        {
            using var rig = new LeagueRig(new DateTime(2026, 3, day, 12, 0, 0, DateTimeKind.Utc), scene: false);
            Scene s = Start(rig, endData);
            Assert.True(s.Switcher.TournamentIsActive);
            Assert.Equal(expected, rig.Store.GetString(PreferenceKeyCatalogue.Leagues.END_TOURNAMENT_DATE_TIME));
        }

        [Fact]
        public void A_tournament_that_ended_while_closed_awaits_its_reward_without_the_run_time_end_event()
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero), scene: false);
            Start(rig, "03.03.2026");
            // Marks the tournament as one the player has already been shown, so the start after
            // the restart treats it as under way and does not open a new one.
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS_SHOW, 1);
            using LeagueRig next = rig.Restart(TimeSpan.FromDays(2), scene: false);
            // Recording begins before Start, so an end event raised during the start itself would
            // be counted too.
            next.Record(TournamentEvents.END_TOURNAMENT_RUNTINE);
            Scene s = Start(next, "03.03.2026");
            // The clock is now at noon on 4 March, past the end at 10:00 on 3 March. The two
            // seconds give the timer's ticks a chance to raise the event wrongly.
            next.Host.Advance(2f);
            Assert.False(s.Switcher.TournamentIsActive);
            Assert.True(s.Switcher.TournamentRewardAwait);
            Assert.Equal(0, next.Count(TournamentEvents.END_TOURNAMENT_RUNTINE));
        }

        [Fact]
        public void The_countdown_reaching_zero_while_the_game_runs_ends_the_tournament()
        {
            // Two seconds before the 10:00 end, so the countdown runs out while the host is
            // advancing.
            using var rig = new LeagueRig(new DateTime(2026, 3, 5, 9, 59, 58, DateTimeKind.Utc), scene: false);
            rig.Record(TournamentEvents.END_TOURNAMENT_RUNTINE);
            // A tournament already under way: on its last day a first start would move the end to Friday.
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS_SHOW, 1);
            Scene s = Start(rig, "05.03.2026");
            Assert.True(s.Switcher.TournamentIsActive);
            rig.Host.Advance(4f);
            // The four seconds also cover ticks after zero, so a count of one shows that the end
            // is announced once and not again on each later tick.
            Assert.Equal(1, rig.Count(TournamentEvents.END_TOURNAMENT_RUNTINE));
            Assert.False(s.Switcher.TournamentIsActive);
            Assert.True(s.Switcher.TournamentRewardAwait);
        }

        /// <summary>
        /// An expected value of -1 means that nothing may be saved at all, which differs from a
        /// loss: a loss saves 0 tickets and 0 points. Math.Max turns the -1 into the 0 that the
        /// handler's match info shows in both cases.
        /// </summary>
        [Theory]
        [InlineData(MatchResult.Won, 2, 10, 2)]
        [InlineData(MatchResult.Draw, 1, 0, 1)]
        [InlineData(MatchResult.Lose, 0, 0, 0)]
        [InlineData(MatchResult.Default, -1, -1, 0)]
        public void A_match_pays_tickets_by_its_result_and_points_for_a_win(MatchResult result, int tickets, int points, int icons)
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero), scene: false);
            Start(rig, "05.03.2026");
            OpenGate(rig);
            var handler = new WeekendTournamentDebriefingHandler();
            // Three icons are more than any result pays, so a win must leave two active and the
            // third hidden.
            for (int i = 0; i < 3; i++) handler._tickets.Add(new GameObject("Ticket" + i));

            handler.UpdateTicket(result);

            Assert.Equal(Math.Max(tickets, 0), handler.TicketMatchInfo.RewardByMatch);
            Assert.Equal(Math.Max(points, 0), handler.PointMatchInfo.RewardByMatch);
            Assert.Equal(icons, handler._tickets.Count(t => t.ActiveSelf));
            Assert.Equal(tickets >= 0, rig.Store.HasKey(PreferenceKeyCatalogue.Leagues.DATA_TICKET));
            if (tickets >= 0) Assert.Equal((tickets, points), (rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET), rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT)));
        }

        /// <summary>
        /// Each case closes just one of the two conditions: the first has a running tournament
        /// behind a closed gate, the second an open gate with the tournament switched off.
        /// </summary>
        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void A_closed_tournament_or_gate_pays_nothing(bool enabled, bool gateClosed)
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero), scene: false);
            Start(rig, "05.03.2026", enabled);
            if (!gateClosed) OpenGate(rig);
            // Confirms that in the first case the gate is what stops the payout, not a tournament
            // that failed to start.
            if (enabled) Assert.True(WeekendTournamentSwitcher.Instantiate.TournamentIsActive);
            var handler = new WeekendTournamentDebriefingHandler();
            handler._tickets.Add(new GameObject("Ticket"));
            handler.UpdateTicket(MatchResult.Won);
            Assert.Equal((0, 0), (handler.TicketMatchInfo.RewardByMatch, handler.PointMatchInfo.RewardByMatch));
            Assert.False(rig.Store.HasKey(PreferenceKeyCatalogue.Leagues.DATA_TICKET));
            Assert.False(handler._tickets[0].ActiveSelf);
        }

        [Theory]
        [InlineData(25, 12, 2)]
        [InlineData(11, 12, 0)]
        [InlineData(12, 12, 1)]
        [InlineData(49, 12, 4)]
        [InlineData(30, 0, 0)]
        public void Time_away_boosts_the_tournament_bots_once_per_step(int hoursAway, int step, int boosts)
        {
            // The added 40 minutes show that only whole steps count: 11:40 away with a step of 12
            // gives 0, and 25:40 gives 2. A step of 0 gives no boosts instead of failing on the
            // division.
            Assert.Equal(boosts, WeekendTournamentTimeManager.BoostsFor(TimeSpan.FromHours(hoursAway) + TimeSpan.FromMinutes(40), step));
        }

        [Fact]
        public void The_final_reward_at_place_twelve_asks_the_table_and_clears_the_tournament_even_bought_tickets()
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero));
            var analytics = Recording(rig);
            Start(rig, "05.03.2026");
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_PLAYED_MATCHES, 9);
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET, 7);
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT, 5);
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS_SHOW, 1);

            var go = new GameObject("Tournament board");
            // The object stays inactive while the components are added and wired, so their fields
            // are set before activation starts them.
            go.SetActive(false);
            var bots = go.AddComponent<TournamentUnitController>();
            var board = go.AddComponent<WeekendTournamentLeaderboardController>();
            board._leagueUnitController = bots;
            var controller = go.AddComponent<WeekendTournamentController>();
            controller._leaguesRewards = rig.Rewards;
            go.SetActive(true);
            // Makes the unit controller create and save its bots, which gives the test a saved
            // list to edit.
            bots.GetAllUnits();
            // Eleven bots ahead of the player's 5 points.
            var list = rig.SavedBots(PreferenceKeyCatalogue.Leagues.TOURNAMENT_UNIT_SAVE);
            // Eleven bots at 100 stand above the player's 5 points and the rest at 0 stand below,
            // which puts the player at place 12.
            for (int i = 0; i < list.Count; i++) list[i].UnitData.Points = i < 11 ? 100 : 0;
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.TOURNAMENT_UNIT_SAVE, LeagueUnitJson.Write(list));
            // The first board holds the old points in memory. It is destroyed so that a second
            // one, built the same way, loads the edited save.
            GameObject.DestroyImmediate(go);
            go = new GameObject("Tournament board");
            go.SetActive(false);
            bots = go.AddComponent<TournamentUnitController>();
            board = go.AddComponent<WeekendTournamentLeaderboardController>();
            board._leagueUnitController = bots;
            controller = go.AddComponent<WeekendTournamentController>();
            controller._leaguesRewards = rig.Rewards;
            int place = 0;
            // Subscribed before activation, so no request can be missed. It takes the place of the
            // real dialog and keeps only the player's place.
            controller.FinalDialogRequested += (p, _) => place = p;
            go.SetActive(true);
            int coins = GetData.GetInt<BankData>(BankDataType.Coins);

            EventManager.Invoke(TournamentEvent.END_TOURNAMENT);
            Assert.Equal(12, place);
            // Runs what closing the final dialog would run: the reward step and the clearing of
            // the saved tournament. Until then the tickets, points and bots are still needed.
            controller.CloseCallBack();

            // Place 12 earns no coins, but the clearing below still has to happen.
            Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
            Assert.False(rig.Store.HasKey(PreferenceKeyCatalogue.Leagues.DATA_TICKET));
            Assert.False(rig.Store.HasKey(PreferenceKeyCatalogue.Leagues.DATA_POINT));
            Assert.False(rig.Store.HasKey(PreferenceKeyCatalogue.Leagues.TOURNAMENT_UNIT_SAVE));
            Assert.Equal(0, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_STATUS));
            Assert.False(WeekendTournamentSwitcher.Instantiate.TournamentRewardAwait);
            // The opening bracket keeps out events whose names merely begin the same way, and
            // Assert.Single also fails on a second report.
            string report = Assert.Single(analytics.Calls, c => c.StartsWith(TournamentCustomEvents.TOURNAMENTS_REWARD + "("));
            // The report must carry the 9 matches although the saved count is 0 afterwards, so the
            // count has to be read before it is reset.
            Assert.Equal($"Tournaments_Reward(Tournaments_Name=Halloween, Tournaments_position=12, Rank={AnalyticsConstants.GetPlayerRank()}, {AnalyticsConstants.TOURNAMENTS_MATCH_COUNT}=9)", report);
            Assert.Equal(0, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.TOURNAMENT_PLAYED_MATCHES));
        }

        /// <summary>
        /// A loss is reported as well, with an amount of 0. Starting from 3 saved tickets, a win
        /// reports a total of 5 and a loss a total of 3.
        /// </summary>
        [Theory]
        [InlineData(MatchResult.Won, 2)]
        [InlineData(MatchResult.Lose, 0)]
        public void A_tournament_match_reports_its_tickets_with_the_new_total_and_the_matches_played(MatchResult result, int tickets)
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero), scene: false);
            var analytics = Recording(rig);
            Start(rig, "05.03.2026");
            OpenGate(rig);
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET, 3);

            new WeekendTournamentDebriefingHandler().UpdateTicket(result);

            string report = Assert.Single(analytics.Calls, c => c.StartsWith(TournamentCustomEvents.TICKETS_SOURCE + "("));
            // The total includes this match's tickets, so they must be added before the report is
            // made. The match count of 5 is the one OpenGate saves.
            Assert.Equal($"Tickets_Source(Source=Match, Amount={tickets}, Tickets_Count={3 + tickets}, Rank={AnalyticsConstants.GetPlayerRank()}, {AnalyticsConstants.MATCH_COUNT}=5)", report);
        }

        [Fact]
        public void Nothing_is_reported_while_the_game_is_offline()
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero), scene: false);
            // Set up by hand because the Recording helper would also bring the game online.
            var analytics = new DomeShot.Tests.Services.Analytics.RecordingAnalytics();
            rig.Host.Services.Analytics = analytics;
            Start(rig, "05.03.2026");
            OpenGate(rig);

            new WeekendTournamentDebriefingHandler().UpdateTicket(MatchResult.Won);

            // Being offline silences only the report; the win's two tickets are still saved.
            Assert.Equal(2, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.DATA_TICKET));
            Assert.DoesNotContain(analytics.Calls, c => c.StartsWith(TournamentCustomEvents.TICKETS_SOURCE));
        }

        // Reports reach the analytics service only while the connection probe says the game is online.
        private static DomeShot.Tests.Services.Analytics.RecordingAnalytics Recording(LeagueRig rig)
        {
            var analytics = new DomeShot.Tests.Services.Analytics.RecordingAnalytics();
            rig.Host.Services.Analytics = analytics;
            DomeShot.Tests.Services.Analytics.AnalyticsFile.GoOnline(rig.Host);
            return analytics;
        }

        [Fact]
        public void The_tournament_board_carries_the_tournament_points_and_a_league_change_leaves_them()
        {
            using var rig = new LeagueRig(LocalNoon(TimeSpan.Zero));
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT, 42);
            // An arbitrary marker: if the tournament board handled the league change below, it
            // would overwrite this value.
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.PLAYER_OLD_LEAGUE, 3);
            var go = new GameObject("Tournament board");
            go.SetActive(false);
            var bots = go.AddComponent<TournamentUnitController>();
            var board = go.AddComponent<WeekendTournamentLeaderboardController>();
            board._leagueUnitController = bots;
            go.SetActive(true);
            rig.League = LeaguesType.Premier;
            board.UpdateLeaderboard(false);
            // The player's is the one unit that is not a bot, and its points must come from the
            // saved tournament points, not from league respect.
            Assert.Equal(42f, board.LeaderboardUnits.Single(u => !u.UnitData.IsBot).UnitData.Points);
            Assert.Equal(42, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.DATA_POINT));
            Assert.Equal(3, rig.Store.GetInt(PreferenceKeyCatalogue.Leagues.PLAYER_OLD_LEAGUE));
            // Creating a tournament board must not replace the league board in the static
            // Instantiate that league code uses.
            Assert.Same(rig.Leaderboard, LeagueLeaderboardController.Instantiate);
        }

        /// <summary>
        /// Puts the player five matches past the opening of the leagues, which lets matches pay
        /// out. Call it after the rig is created, since it writes to that rig's store and player
        /// data.
        /// </summary>
        private static void OpenGate(LeagueRig rig)
        {
            rig.Store.SetInt(PreferenceKeyCatalogue.Leagues.MATCH_NUMBER_START_LEAGUE, 0);
            GetData.Get<PlayerData>().SetIntData(PlayerDataType.PlayedMatches, 5);
        }
    }
}
