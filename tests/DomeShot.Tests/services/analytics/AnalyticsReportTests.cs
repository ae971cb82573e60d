/*
 * Checks which lines the analytics service leaves in its file when matches end, visits end and
 * boosters are bought. Most tests arrange saved data and preferences, go online, drive the game's
 * own entry points and read the file back through the helpers imported from AnalyticsFile. The
 * match-end theories share one routine, so each row differs only in score, mode and expected
 * numbers. Preferences, saved data and remote settings are reached through static members, so the
 * host is created before they are touched. The last test needs no host, as it builds its record
 * directly.
 */
using core.eventsystem;
using configs.Constants;
using data.configs;
using data.save;
using match;
using match.flow;
using data.prefs;
using platform.storage;
using services.analytics;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>The reports as they land in the analytics file: the match end, visits, the booster batch, the records' cap.</summary>
    public class AnalyticsReportTests
    {
        /// <summary>
        /// Timers and saved data are set up before going online, so the service starts on a ready
        /// player. The caller owns the returned host and must dispose it.
        /// </summary>
        private static TestHost Online()
        {
            var host = new TestHost();
            core.timers.Timer.Init();
            new SavedData().Initialize();
            GoOnline(host);
            return host;
        }

        /// <summary>
        /// Selects which preferences and configs a row switches on. Tower is the strictest case: it
        /// also starts the tournament and opens the league, yet expects zero from both, which shows
        /// that a tower match overrides them.
        /// </summary>
        public enum Mode { Plain, Tournament, League, Tower }

        [Theory]
        [InlineData(2, 1, Mode.Plain, "Win", 0, 0, 0)]
        [InlineData(2, 1, Mode.League, "Win", 0, 0, 30)]
        [InlineData(1, 1, Mode.League, "Draw", 0, 0, 10)]
        [InlineData(0, 3, Mode.League, "Lose", 0, 0, -5)]
        [InlineData(2, 1, Mode.Tower, "Win", 0, 0, 0)]
        public void Match_end_points_follow_the_result_and_the_modes(int a, int b, Mode mode, string result, int tournamentPoints, int tickets, int leaguePoints) =>
            Report_a_match_end(a, b, mode, result, tournamentPoints, tickets, leaguePoints);

        // The tournament's points and tickets are reported for a match played while it runs for the player.
        [Theory]
        [InlineData(2, 1, Mode.Tournament, "Win", 7, 3, 0)]
        [InlineData(1, 1, Mode.Tournament, "Draw", 0, 2, 0)]
        [InlineData(0, 1, Mode.Tournament, "Lose", 0, 1, 0)]
        public void A_tournament_match_end_reports_its_points_and_tickets(int a, int b, Mode mode, string result, int tournamentPoints, int tickets, int leaguePoints) =>
            Report_a_match_end(a, b, mode, result, tournamentPoints, tickets, leaguePoints);

        /// <summary>
        /// Plays one match end through the real hooks. Everything the report reads must be in place
        /// before ReportEndOfMatch is called.
        /// </summary>
        private static void Report_a_match_end(int a, int b, Mode mode, string result, int tournamentPoints, int tickets, int leaguePoints)
        {
            using TestHost host = Online();
            // Each outcome has its own ticket number, so a mix-up between win, draw and loss shows
            // in the result. A draw, for example, must give 2 tickets and no points.
            var tournament = new data.configs.Tournament { PointWin = 7, TicketWin = 3, TicketDraw = 2, TicketLose = 1 };
            // Without a running tournament the same settings are still configured. The zeros
            // expected in Plain and League rows therefore come from the tournament not running,
            // not from missing numbers.
            if (mode is Mode.Tournament or Mode.Tower) DomeShot.Tests.Leagues.RunningTournament.Start(tournament, new DateTime(2026, 3, 5));
            else data.remote.RemoteConfigsSettings.WeekendTournamentDataConfig = new WeekendTournamentConfig { TournamentSetting = tournament };
            leagues.tournament.TournamentMatchHook.Install();
            // League points count only once this preference is written: a plain 2:1 win reports 0
            // although PointsForWin is 30.
            if (mode is Mode.League or Mode.Tower) Prefs.Write(PreferenceKeyConstants.League.LEAGUE_DEBRIEFING_TUTOR, 1);
            LeaguesSetting league = SavedDataSettings.Current.Leagues?.LeaguesSetting;
            Assert.NotNull(league);
            league.PointsForWin = 30;
            league.PointsForDraw = 10;
            league.PointsForLose = -5;
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (mode == Mode.Tower) ? 1 : 0);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 3);
            // Read before the match, so the later checks compare a difference and do not depend on
            // the count the save starts with.
            int played = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);
            CustomMatchEvents.Install();
            // Opens the match for counting; the two reports that follow belong to this one match,
            // so together they may add at most one.
            PlayedMatchCount.BeginMatch();

            PlayedMatchCount.ReportEndOfMatch(a, b);
            // A second report of the same match (a late whistle after a leave) counts nothing more.
            MatchModes.EndReport.OnEndMatch(a, b);

            JsonElementAssert(Events(host, CustomMatchEvents.MATCH_END)[0], result, tournamentPoints, tickets, leaguePoints);
            // A tower match leaves the saved count as it was, while the other modes raise it by
            // one despite the two reports.
            Assert.Equal(mode == Mode.Tower ? played : played + 1, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            // Index 1 is the event of the second report. It is still written, but carries the same
            // count as the save. The escaped letter in the key is a Cyrillic Es, so a Latin C
            // would not find it.
            Assert.Equal(mode == Mode.Tower ? played : played + 1,
                int.Parse(Text(Events(host, CustomMatchEvents.MATCH_END)[1], "Match_\u0421ount")));
        }

        private static void JsonElementAssert(System.Text.Json.JsonElement p, string result, int tournamentPoints, int tickets, int leaguePoints)
        {
            Assert.Equal(result, Text(p, "Result"));
            Assert.Equal(tournamentPoints.ToString(), Text(p, "Tournament_points"));
            Assert.Equal(tickets.ToString(), Text(p, "Tickets"));
            Assert.Equal(leaguePoints.ToString(), Text(p, "League_points"));
            Assert.Equal("None of the boosters used", Text(p, "Booster_Use_1"));
            Assert.Equal("League_Not_Open", Text(p, "Rank"));
            // The exact total catches a parameter added to or lost from the event, which the
            // checks by name would miss.
            Assert.Equal(16, p.EnumerateObject().Count());
        }

        [Fact]
        public void A_whistled_match_sends_one_match_end_and_counts_once()
        {
            using var f = new DomeShot.Tests.Match.MatchFixture();
            GoOnline(f.Host);
            CustomMatchEvents.Install();
            int before = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);
            f.StartAndKickOff();
            f.Manager.PlayerScore = 1;
            f.Manager.IsEndMatch();
            f.SkipFinishingMoves();
            // The match end runs over many frames, so the host is stepped until the flow asks for
            // the lobby.
            f.Host.StepUntil(() => MatchFlow.LobbyRequests > 0, 200 * 60);
            // One more second gives a late duplicate the chance to land before the single event is
            // asserted.
            f.Host.Advance(1f);

            Assert.Single(Events(f.Host, CustomMatchEvents.MATCH_END));
            Assert.Equal("Win", Text(Events(f.Host, CustomMatchEvents.MATCH_END)[0], "Result"));
            Assert.Equal(before + 1, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
            Assert.Equal(1f, Preferences.GetFloat(PreferenceKeyCatalogue.AdsAnalyticsNotifications.RESULT));
        }

        [Fact]
        public void Visit_counts_ended_offline_are_stored_and_sent_one_each_when_the_lobby_opens_online()
        {
            using var host = new TestHost();
            new SavedData().Initialize();
            // The component must exist before the pause and quit events are raised, since it is
            // what the test expects to react to them.
            var lobby = new platform.engine.GameObject("Lobby").AddComponent<MatchCountGeneral>();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 3);
            EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
            // The pause of a rewarded ad neither ends the visit nor starts a new one.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 5);
            EventManager.Invoke(LobbyEvents.BLOCK_ANALYTICS_REWARD);
            EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
            EventManager.Invoke(UpdateHubEvents.APP_QUIT);

            string key = PreferenceKeyCatalogue.AdsAnalyticsNotifications.MATCH_COUNT_GENERAL_DATA;
            // The first visit ends at 3 matches. The second starts there and ends at quit with 5,
            // so 5 - 3 = 2 is stored.
            Assert.Equal("{\"matchCounts\":[3,2]}", Preferences.GetString(key).Replace(" ", ""));
            // Remembers how many lines exist already, so only those added after going online are
            // compared.
            int sentOffline = Events(host, CustomAnalyticsEvents.MATCH_COUNT_GENERAL).Count;

            GoOnline(host);
            // Switching the object off and on opens the lobby again, and that opening sends the
            // stored counts.
            lobby.GameObject.SetActive(false);
            lobby.GameObject.SetActive(true);

            List<string> sent = Events(host, CustomAnalyticsEvents.MATCH_COUNT_GENERAL).Skip(sentOffline)
                .Select(p => Text(p, "Match_\u0421ount")).ToList();
            Assert.Equal(new[] { "3", "2" }, sent);
            // The stored list is gone once sent, so the next opening cannot send it again.
            Assert.False(Preferences.HasKey(key));
        }

        [Fact]
        public void Boosters_bought_within_five_seconds_make_one_payment_per_booster()
        {
            using TestHost host = Online();
            OtherAnalytics.OnInAppPurchase("Booster_Magnet", 40);
            host.Advance(1f);
            OtherAnalytics.OnInAppPurchase("Booster_Magnet", 40);
            OtherAnalytics.OnInAppPurchase("Booster_Magnet", 40);
            // This is 4.5 seconds after the first purchase, still inside the window.
            host.Advance(3.5f);
            Assert.Empty(Entries(host, "virtualCurrencyPayment"));
            // Now 5.5 seconds have passed since the first purchase but only 4.5 since the last, so
            // the window runs from the first and is not extended.
            host.Advance(1f);

            var payment = Assert.Single(Entries(host, "virtualCurrencyPayment"));
            // Three calls at 40 each merge into amount 3 and total 120.
            Assert.Equal(3, payment.GetProperty("amount").GetInt32());
            Assert.Equal(120, payment.GetProperty("totalPrice").GetInt32());
            Assert.Equal("Booster_Magnet", Assert.Single(Entries(host, "currencyAccrual")).GetProperty("currency").GetString());
            // The static buffer is emptied by the sending, so later purchases start a new batch.
            Assert.Empty(OtherAnalytics.InAppProductsData);
        }

        [Fact]
        public void A_game_end_record_keeps_ten_parameters_and_rounds_halves_to_even()
        {
            var stats = new List<(string, float)> { ("s1", 2.5f), ("s2", 3.5f), ("s3", 0.4f), ("s4", 1.6f), ("s5", 7f) };
            // Offers eleven stats in all. Two scores and three boosters leave room for five of the
            // ten parameters, so s6 to s11 are dropped.
            for (int i = 6; i <= 11; i++) stats.Add(("s" + i, i));
            AnalyticsEventData data = AnalyticsEventHandler.BuildGameEnd(3, 1, new[] { "Magnet", "Freeze", "Shield" }, stats);

            Assert.Equal("gameEndWin", data.Name);
            Assert.Equal(AnalyticsEventData.MAX_PARAMS_COUNTER, data.IntData.Count + data.StringData.Count);
            Assert.Equal(new[] { "playerScore", "opponentScore", "s1", "s2", "s3", "s4", "s5" }, data.IntData.Keys);
            // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4, while 0.4 and 1.6
            // round as usual to 0 and 2.
            Assert.Equal(new[] { 3, 1, 2, 4, 0, 2, 7 }, data.IntData.Values);
            Assert.Equal(new[] { "boostLeft0", "boostLeft1", "boostLeft2" }, data.StringData.Keys);
            // Null boosters and null stats are accepted, and the name depends on the two scores
            // alone.
            Assert.Equal("gameEndDraw", AnalyticsEventHandler.BuildGameEnd(1, 1, null, null).Name);
            Assert.Equal("gameEndLost", AnalyticsEventHandler.BuildGameEnd(0, 1, null, null).Name);
        }
    }
}
