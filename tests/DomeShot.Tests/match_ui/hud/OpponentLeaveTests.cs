/*
 * Tests how the bot leaves a match it is losing: the lead that sets it off, the wait on a frozen
 * match, the announcement, and the ways the flow is blocked or broken off. Some tests reach it by
 * throwing real goals, the others call InitializeLeavingStream directly. From then on the time
 * scale is 0 and the match already counts as played, although it stays active. The helpers fix
 * what would otherwise vary, such as the config, the bot's name and the drawn wait.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using DomeShot.Tests.Match;
using match;
using match_ui.hud;
using platform.engine;
using platform.storage;
using ui.dialogs;
using static DomeShot.Tests.MatchUi.Hud.HudScreen;

namespace DomeShot.Tests.MatchUi.Hud
{
    public class OpponentLeaveTests
    {
        private static int Played() => GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);

        /// <summary>A seed whose next draw of the wait is <paramref name="n"/>.</summary>
        private static int SeedFor(int n)
        {
            for (int seed = 0; ; seed++)
                if (new RandomSource(seed).Range(OpponentLeave.MIN_WAIT, OpponentLeave.MAX_WAIT + 1) == n) return seed;
        }

        /// <summary>
        /// The action runs before the first frame and the kick-off, so a config set by Tune is in
        /// place when the match starts.
        /// </summary>
        private static MatchFixture Running(Action beforeKickOff = null)
        {
            var f = new MatchFixture();
            beforeKickOff?.Invoke();
            f.Host.Step(); // the manager hides the match screen when it first runs; a match starts after that, as from the lobby
            // The name is saved with a carriage return at its end; the announcement must show it
            // without.
            Preferences.SetString(OpponentLeave.AI_NAMES_KEY, "Rex\r");
            f.StartAndKickOff();
            return f;
        }

        private static readonly Vector2 IntoRightGoal = new(8.6f, 1.2f), IntoLeftGoal = new(-8.6f, 1.2f);

        /// <summary>
        /// Changes only the two values of the loaded config and puts it where the match reads its
        /// gameplay settings, leaving the rest as shipped.
        /// </summary>
        private static void Tune(int goalsDifference, float chance)
        {
            GameplayConfig shipped = ConfigAssets.Load<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG);
            shipped.GameDifficulty.GoalsDifferenceForOpponentTryLeaveMatch = goalsDifference;
            shipped.GameDifficulty.ChanceToLeaveMatch = chance;
            RemoteConfigsSettings.gameplayConfig = shipped;
        }

        // The player plays on the left: "B" is a ball in the player's goal, "P" one in the bot's.
        private static void Score(MatchFixture f, string goals)
        {
            f.Record(GameEvents.RESUME_AFTER_GOAL);
            foreach (char side in goals)
            {
                // The count before the throw is the mark to wait for: the next ball is thrown only
                // after play has resumed from this goal, with a limit of 600 frames.
                int resumed = f.Count(GameEvents.RESUME_AFTER_GOAL);
                // The player's goal wakes a held bot; held again it neither blocks the throw nor scores in between.
                f.HoldBot();
                f.Throw(side == 'P' ? IntoRightGoal : IntoLeftGoal, new Vector2(side == 'P' ? 25f : -25f, 0f));
                f.Host.StepUntil(() => f.Count(GameEvents.RESUME_AFTER_GOAL) > resumed, 10 * 60);
            }
            // Held once more after the last goal, so the bot cannot change the score while the
            // caller waits.
            f.HoldBot();
        }

        /// <summary>
        /// The lead is what counts, not the number of goals: BPP is 2 - 1 = 1 and falls short of 2,
        /// while BPPP reaches it with 3 - 1. A chance of 0 keeps the bot in at any lead, and goals
        /// against the player do not set it off.
        /// </summary>
        [Theory]
        [InlineData(2, 1f, "PP", true)]
        [InlineData(2, 1f, "P", false)]
        [InlineData(2, 1f, "BPP", false)]
        [InlineData(2, 1f, "BPPP", true)]
        [InlineData(1, 0f, "PPP", false)]
        [InlineData(1, 1f, "BB", false)]
        public void A_lead_of_the_set_goals_difference_lets_the_chance_decide_and_the_opponent_starts_to_leave_after_the_wait(
            int goalsDifference, float chance, string goals, bool leaves)
        {
            using MatchFixture f = Running(() => Tune(goalsDifference, chance));
            OpponentLeave flow = Leave(f);
            float longestWait = f.Manager.UIManager.ScorePanel.GetFloatConfiguration(NameConstantConfiguration.TIME_TILL_LEAVE, TypeConfigurations.Max);
            int before = Played();

            Score(f, goals);
            Assert.False(flow._awaitingOpponentPanel.ActiveInHierarchy);
            // Waits past the longest configured delay, so the result does not hang on the one that
            // was drawn.
            Seconds(f, longestWait + 0.5f);

            // Confirms that the throws scored as planned before the outcome is judged.
            Assert.Equal(goals.Count(c => c == 'P'), f.Manager.NumGoalsLeft);
            Assert.Equal(leaves, flow._awaitingOpponentPanel.ActiveInHierarchy);
            Assert.Equal(leaves ? 0f : 1f, Time.TimeScale);
            Assert.Equal(leaves ? before + 1 : before, Played());
            Assert.True(f.Manager.IsMatchActive);
        }

        [Theory]
        [InlineData(3)]
        [InlineData(6)]
        public void The_match_freezes_and_the_countdown_runs_on_real_time_for_n_seconds_before_the_opponent_has_left(int n)
        {
            using MatchFixture f = Running();
            SystemBackButton.EnableButton();
            OpponentLeave flow = Leave(f);
            int before = Played();
            var ticks = new List<float>();
            f.Listen<float>(ScorePanelEvents.TIMER_TICK, ticks.Add);
            // Reseeded just before the flow starts, so that its wait is the first draw and comes
            // out as n.
            f.Host.Runtime.Random.Reseed(SeedFor(n));

            flow.InitializeLeavingStream();
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(before + 1, Played());
            Assert.True(flow._awaitingOpponentPanel.ActiveInHierarchy);
            Assert.False(flow._playerControlPanel.ActiveSelf);

            var shown = new List<string>();
            int frames = 0;
            while (!flow._opponentLeftPanel.ActiveInHierarchy && frames < 10 * 60)
            {
                // A value is noted only when it changes. The empty list is tested first, as it has
                // no last element to compare with.
                if (shown.Count == 0 || shown[^1] != flow._timerCounting.Value) shown.Add(flow._timerCounting.Value);
                Step(f);
                frames++;
                // The two frames PressBack steps are not added to the counter; the margin of two
                // in the range check below leaves room for them.
                if (frames == 60) PressBack(f);
            }
            // The countdown starts at 15 and falls by n: for 3 this gives 15, 14, 13, 12.
            var expected = Enumerable.Range(15 - n, n + 1).Reverse().Select(i => i.ToString()).ToArray();
            // The last number is checked on the label instead, because the loop may end before it
            // has been noted.
            Assert.Equal(expected.Take(expected.Length - 1), shown.Take(expected.Length - 1));
            Assert.Equal(expected[^1], flow._timerCounting.Value);
            Assert.InRange(frames, n * 60 - 2, n * 60 + 2);
            // The match timer stood still while the countdown went on, so the wait does not use
            // match time.
            Assert.Empty(ticks);
            Assert.False(flow._awaitingOpponentPanel.ActiveInHierarchy);
            Assert.Equal("Rex has left the match", flow._enemyLeftAnnouncement.Value);
            Assert.Equal(0f, Time.TimeScale);
            Assert.True(f.Manager.IsMatchActive, "the back key did nothing while the panel waited");
        }

        [Fact]
        public void The_back_key_on_the_opponent_left_panel_ends_the_match_like_the_confirmation_and_time_runs_again()
        {
            using MatchFixture f = Running();
            SystemBackButton.EnableButton();
            f.Record(ClassEvents.OPPONENT_LEAVE_MATCH, BackButtonEvents.BACK_BUTTON_CLICK, BackButtonEvents.MATCH_END_EVENT);
            OpponentLeave flow = Leave(f);
            flow.InitializeLeavingStream();
            // The wait is drawn at random here, so the test lets the longest one pass.
            Seconds(f, OpponentLeave.MAX_WAIT + 0.2f);
            Assert.True(flow._opponentLeftPanel.ActiveInHierarchy);

            PressBack(f);

            Assert.Equal(new[] { ClassEvents.OPPONENT_LEAVE_MATCH, BackButtonEvents.BACK_BUTTON_CLICK, BackButtonEvents.MATCH_END_EVENT },
                f.Events.Select(e => e.name).ToArray());
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(flow.GameObject.ActiveSelf);
            Assert.Equal(1, MatchFlow.LobbyRequests);
        }

        /// <summary>
        /// Either condition alone is enough. With CAN_OPEN_OPPONENT_LEAVE at 1, or after the end
        /// animation, the call must change nothing: time runs on, the object stays inactive and no
        /// match is counted.
        /// </summary>
        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void The_flow_is_held_off_by_an_open_after_match_screen_and_after_the_whistles_end_animation(bool afterMatchScreen, bool endAnimation)
        {
            using MatchFixture f = Running();
            if (afterMatchScreen) Preferences.SetInt(OpponentLeave.CAN_OPEN_OPPONENT_LEAVE, 1);
            if (endAnimation) EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            int before = Played();
            OpponentLeave flow = Leave(f);

            flow.InitializeLeavingStream();
            Step(f);

            Assert.Equal(1f, Time.TimeScale);
            Assert.False(flow.GameObject.ActiveSelf);
            Assert.Equal(before, Played());
        }

        [Fact]
        public void The_next_kick_off_lifts_the_end_animations_block()
        {
            using MatchFixture f = Running();
            EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            EventManager.Invoke(GameEvents.GAME_COUNTDOWN_FINISH);
            Leave(f).InitializeLeavingStream();
            // A frozen clock is the sign that the flow has started; it is read without stepping a
            // frame.
            Assert.Equal(0f, Time.TimeScale);
        }

        [Fact]
        public void A_back_button_event_from_elsewhere_while_waiting_gives_back_time_and_controls_and_takes_the_panels_away()
        {
            using MatchFixture f = Running();
            OpponentLeave flow = Leave(f);
            flow.InitializeLeavingStream();
            Seconds(f, 1.5f);

            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            // Waits as long as the longest countdown, so one that was still running would have
            // brought up the second panel by now.
            Seconds(f, OpponentLeave.MAX_WAIT);

            Assert.Equal(1f, Time.TimeScale);
            Assert.True(flow._playerControlPanel.ActiveSelf);
            Assert.False(flow._awaitingOpponentPanel.ActiveInHierarchy);
            Assert.False(flow._opponentLeftPanel.ActiveInHierarchy);
            Assert.False(flow.IsTimerCounting);
        }
    }
}
