/*
 * Covers the ways a match can be left before its whistle: a long pause, a direct leave, and
 * closing the application. Running starts a match with recorded events and recorded analytics, and
 * the tests then drive focus, pause, clock and quit through the host. Results are read from the
 * saved data, the event counters and the EXIT_TIME_LEAVE preference. That preference is set when
 * focus is lost in a running match, cleared when play resumes or the match ends, and otherwise
 * reported once by the next lobby.
 */
using configs.Constants;
using data.save;
using DomeShot.Tests.Match;
using match;
using match.leave;
using platform.services;
using platform.storage;

namespace DomeShot.Tests.Match.Leave
{
    public class EarlyLeaveTests
    {
        /// <summary>
        /// Keeps each logged event with the parameter object it was given, in call order. User
        /// properties and ids are dropped because no test here reads them.
        /// </summary>
        private sealed class RecordingAnalytics : IAnalyticsService
        {
            public readonly List<(string name, IReadOnlyDictionary<string, object> parameters)> Events = new();
            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) => Events.Add((name, parameters));
            public void SetUserProperty(string name, string value) { }
            public void SetUserId(string userId) { }
        }

        /// <summary>
        /// Swaps in the recording analytics and registers the event counters before kick-off, so
        /// nothing logged or raised from the start of play is missed. The caller has to dispose the
        /// fixture.
        /// </summary>
        private static (MatchFixture f, RecordingAnalytics analytics) Running(bool gloryRoadDone = true)
        {
            var f = new MatchFixture(gloryRoadDone);
            var analytics = new RecordingAnalytics();
            f.Host.Services.Analytics = analytics;
            f.Record(GameEvents.FINISH_MATCH_EARLY, GameEvents.ON_MATCH_FINISH_EARLY, BackButtonEvents.BEFORE_BACK_BUTTON_CLICK,
                BackButtonEvents.BACK_BUTTON_CLICK, BackButtonEvents.MATCH_END_EVENT);
            f.StartAndKickOff();
            return (f, analytics);
        }

        /// <summary>
        /// The history can hold Empty entries, which are filtered out so that the tests compare
        /// only matches with a result.
        /// </summary>
        private static MatchStatus[] Played() => GetData.Get<MatchData>().GetLastMatchesHistory().Where(s => s != MatchStatus.Empty).ToArray();

        /// <summary>
        /// The clock moves only between pausing and resuming, so the whole span counts as absence
        /// and not as play. No frame is run here; callers step the host afterwards to let the leave
        /// unfold.
        /// </summary>
        private static void AwayFor(MatchFixture f, double seconds)
        {
            f.Host.Runtime.SetPaused(true);
            f.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            f.Host.Runtime.SetPaused(false);
        }

        /// <summary>
        /// The two rows pin the boundary: exactly 20 s still continues the match, and 20.1 s ends
        /// it, so the limit itself belongs to staying.
        /// </summary>
        [Theory]
        [InlineData(20.0, false)]
        [InlineData(20.1, true)]
        public void A_pause_of_twenty_seconds_continues_and_a_longer_one_ends_the_match(double seconds, bool leaves)
        {
            var (f, _) = Running();
            using (f)
            {
                AwayFor(f, seconds);
                // Three frames are needed because leaving is spread out: the event before the back
                // button, the click one frame later and the match end one frame after that.
                f.Host.Step(3);
                Assert.Equal(leaves ? 1 : 0, f.Count(GameEvents.FINISH_MATCH_EARLY));
                Assert.Equal(leaves ? 1 : 0, f.Count(BackButtonEvents.MATCH_END_EVENT));
                Assert.Equal(!leaves, f.Manager.IsMatchActive);
            }
        }

        [Fact]
        public void A_long_absence_finishes_the_match_as_a_lost_match_in_the_history_only()
        {
            var (f, analytics) = Running();
            using (f)
            {
                // Balances are read before the absence and compared afterwards, so the test does
                // not depend on the fixture's starting values.
                int coins = GetData.GetInt<BankData>(BankDataType.Coins);
                int trophies = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
                int winStreak = GetData.GetInt<PlayerData>(PlayerDataType.WinStrike);
                int played = GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);
                // Losing focus first also sets the exit mark, which gives the last assertion
                // something to prove: the finished leave must have removed it.
                f.Host.Runtime.SetFocus(false);
                AwayFor(f, 25);
                f.Host.Step(3);

                Assert.Equal(new[] { MatchStatus.Lose }, Played());
                Assert.Equal(coins, GetData.GetInt<BankData>(BankDataType.Coins));
                Assert.Equal(trophies, GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies));
                Assert.Equal(winStreak, GetData.GetInt<PlayerData>(PlayerDataType.WinStrike));
                // The lost match raises the played count by one, while coins, trophies and the win
                // streak keep their values.
                Assert.Equal(played + 1, GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches));
                Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
                Assert.True(f.Manager.IsMatchEarlyFinish);
                Assert.Equal(1, MatchFlow.LobbyRequests);
                int before = f.FrameOf(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
                Assert.Equal(before + 1, f.FrameOf(BackButtonEvents.BACK_BUTTON_CLICK));
                Assert.Equal(before + 2, f.FrameOf(BackButtonEvents.MATCH_END_EVENT));
                // The name is compared first, so the parameters are looked up only on the matching
                // event; another event may have null parameters or lack the key.
                Assert.Contains(analytics.Events, e => e.name == "LeaveMatchDefault" && (string)e.parameters["Leave_Match_Default"] == "LeaveMatchDefault");
                Assert.False(Preferences.HasKey(EarlyMatchFinish.EXIT_TIME_LEAVE), "the match ended in the running game: no closing to report");
            }
        }

        [Fact]
        public void Before_the_glory_road_tutorial_a_leave_writes_nothing()
        {
            var (f, analytics) = Running(gloryRoadDone: false);
            using (f)
            {
                // Leaves directly, without a pause. The match end event must still arrive although
                // history, saver and analytics stay untouched, so the way out does not depend on
                // anything being written.
                GameObjectLeave().Leave();
                f.Host.Step(3);
                Assert.Equal(1, f.Count(BackButtonEvents.MATCH_END_EVENT));
                Assert.Empty(Played());
                Assert.Equal(0, f.Manager.MathDataSaver.SavesCount);
                Assert.DoesNotContain(analytics.Events, e => e.name == "LeaveMatchDefault");
            }
        }

        private static MatchLeaveSequence GameObjectLeave() => platform.engine.GameObject.FindObjectOfType<MatchLeaveSequence>();

        [Fact]
        public void A_focus_loss_the_game_came_back_from_is_not_reported_as_a_closed_application()
        {
            var (f, analytics) = Running();
            using (f)
            {
                f.Host.Runtime.SetFocus(false);
                Assert.True(Preferences.HasKey(EarlyMatchFinish.EXIT_TIME_LEAVE));
                f.Host.Runtime.SetFocus(true);
                // The mark is checked one frame after focus returns, so the test does not require
                // it to vanish inside the SetFocus call.
                f.Host.Step();
                Assert.False(Preferences.HasKey(EarlyMatchFinish.EXIT_TIME_LEAVE));

                // Even when the focus came back unseen, a match that ends normally leaves no mark behind.
                f.SkipFinishingMoves();
                // Focus is never given back here, so only the normal end of the match can clear
                // the mark.
                f.Host.Runtime.SetFocus(false);
                f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 100 * 60);
                // Needed for the next assertion to mean anything: until assets are loaded the
                // check returns false even when a mark exists.
                core.loader.LoadDataSystem.AllAssetsLoaded = true;
                Assert.False(EarlyLeaveReport.CheckOnLobbyEnabled());
                Assert.DoesNotContain(analytics.Events, e => e.name == "LeaveMatchCloseApp");
                Assert.Equal(new[] { MatchStatus.Win }, Played());
            }
        }

        [Fact]
        public void Closing_the_application_during_a_match_records_only_the_mark_which_the_next_lobby_reports_once()
        {
            var (f, analytics) = Running();
            using (f)
            {
                // The saver is fetched while the match is still running, so its count can be read
                // after the quit.
                var saver = f.Manager.MathDataSaver;
                f.Host.Runtime.SetFocus(false);
                f.Host.Runtime.Quit();
                Assert.Equal(1, Preferences.GetInt(EarlyMatchFinish.EXIT_TIME_LEAVE));
                Assert.Empty(Played());
                Assert.Equal(0, saver.SavesCount);

                // This early call must not use up the mark, since the call after loading still has
                // to return true. The third call returns false because the second has consumed it,
                // which is why exactly one event is logged.
                Assert.False(EarlyLeaveReport.CheckOnLobbyEnabled(), "before everything has loaded the check waits");
                core.loader.LoadDataSystem.AllAssetsLoaded = true;
                Assert.True(EarlyLeaveReport.CheckOnLobbyEnabled());
                Assert.False(EarlyLeaveReport.CheckOnLobbyEnabled());
                Assert.Single(analytics.Events, e => e.name == "LeaveMatchCloseApp" && (string)e.parameters["Leave_Match_CloseApp"] == "LeaveMatchCloseApp");
            }
        }

        [Fact]
        public void After_the_whistle_a_pause_and_a_focus_loss_change_nothing()
        {
            var (f, _) = Running();
            using (f)
            {
                // Waits for play to stop by itself. The 60 s absence that follows is three times
                // the limit, so only the inactive match can explain why nothing happens.
                f.Host.StepUntil(() => !f.Manager.IsMatchActive, 100 * 60);
                f.Host.Runtime.SetFocus(false);
                AwayFor(f, 60);
                f.Host.Step(3);
                Assert.Equal(0, f.Count(GameEvents.FINISH_MATCH_EARLY));
                Assert.False(Preferences.HasKey(EarlyMatchFinish.EXIT_TIME_LEAVE));
            }
        }
    }
}
