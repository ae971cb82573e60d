/*
 * Checks the in-match score panel against a running match: its clock, goal counts, team names and
 * slide at the final whistle. The tests start from a kicked-off fixture, send the same static
 * events the panel listens to, and advance the host by set times to catch animations midway or at
 * rest. The panel takes its counts from the manager, so a test that wants a new score raises the
 * manager's count first and sends the goal event second. Scales and positions are compared with a
 * tolerance because they come from running animations.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match_ui;
using platform.engine;
using platform.storage;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.MatchUi.Hud
{
    public class ScorePanelTests
    {
        // The manager hides the match screen when it first runs; a match starts after that, as from the lobby.
        internal static MatchFixture KickedOff()
        {
            var f = new MatchFixture();
            f.Host.Step();
            f.StartAndKickOff();
            return f;
        }

        private static ScorePanelController Panel(MatchFixture f) => f.Manager.UIManager.ScorePanel;

        /// <summary>
        /// Keeps only texts that are active, enabled and not empty, so finding a value here shows
        /// that it is on screen and not merely stored in a field.
        /// </summary>
        private static List<string> DrawnTexts()
        {
            var texts = new List<string>();
            foreach (Text t in GameObject.FindObjectsOfType<Text>())
                if (t.IsActiveAndEnabled && !string.IsNullOrEmpty(t.Value)) texts.Add(t.Value);
            return texts;
        }

        /// <summary>
        /// The limit of the pulse is exactly 10 seconds left: 10.0 shows 10 and pulses, while 10.2
        /// is rounded up to 11 and does not. Rounding up also means that 0.4 still reads 1, so the
        /// clock does not show 0 while time remains.
        /// </summary>
        [Theory]
        [InlineData(10.2f, "11", false)]
        [InlineData(10.0f, "10", true)]
        [InlineData(59.0f, "59", false)]
        [InlineData(0.4f, "1", true)]
        public void The_clock_shows_whole_seconds_rounded_up_and_pulses_through_the_last_ten(float secondsLeft, string shown, bool pulse)
        {
            using MatchFixture f = KickedOff();
            f.Manager.GameObject.SetActive(false); // the manager's own ticks stay out of this
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, secondsLeft);
            f.Host.Advance(0.2f);
            match_ui.hud.ScorePanelTimerController clock = Panel(f)._scorePanelTimerController;
            Assert.Equal(shown, Panel(f).TimerText);
            Assert.Contains(shown, DrawnTexts());
            // The pulse is seen through the size of the text, with a margin of 0.01 above the
            // resting size of 1.
            Assert.Equal(pulse, clock._timerText.Transform.LocalScale.X > 1.01f);

            // A goal stops the pulse; the resume after it brings it back in the last seconds only.
            clock.DisableTimerAnimation();
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            f.Host.Advance(0.2f);
            Assert.Equal(pulse, clock.IsPulsing);
        }

        [Fact]
        public void A_goal_pops_the_count_of_its_side_and_an_event_the_manager_did_not_count_changes_nothing()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            // The event is sent without raising NumGoalsLeft. The panel reads the manager's count
            // instead of counting events, so it stays at 0 and does not pop.
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            f.Host.Advance(1f);
            Assert.Equal("0", panel.LeftScoreText);
            Assert.Equal(1f, panel._leftSide._scoreText.Transform.LocalScale.X, 3);

            f.Manager.NumGoalsRight++;
            EventManager.Invoke(ScorePanelEvents.GOAL_RIGHT);
            f.Host.Advance(0.3f);
            // The new count pops: it is on the panel from the goal on.
            Assert.True(panel._rightSide._scoreText.Transform.LocalScale.X > 1.2f);
            Assert.Equal("1", panel.RightScoreText);
            f.Host.Advance(0.9f);
            // By now 1.2 seconds have passed since the goal, and the pop must have returned to the
            // resting size.
            Assert.Equal(1f, panel._rightSide._scoreText.Transform.LocalScale.X, 3);
            Assert.Equal("0", panel.LeftScoreText);
        }

        // A goal into the opponent's net as the match has it: the banner and the panel's new count come together.
        [Fact]
        public void The_panel_shows_the_new_score_from_the_frame_the_goal_banner_shows()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            match.goals.GoalBannerView banner = GameObject.FindObjectOfType<match.goals.GoalBannerView>();
            Assert.Equal("0", panel.LeftScoreText);

            f.Throw(new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            // Stepping stops on the frame where the banner appears and nothing advances after it,
            // so a panel that updated even one frame later would fail below.
            f.Host.StepUntil(() => banner.BannerShown, 60);

            // A goal in the opponent's net raises NumGoalsLeft: the count belongs to the side that
            // scored.
            Assert.Equal(1, f.Manager.NumGoalsLeft);
            Assert.Equal("1", panel.LeftScoreText);
            Assert.Equal("0", panel.RightScoreText);
        }

        [Fact]
        public void Two_goals_in_quick_succession_end_on_the_manager_s_count_at_the_resting_size()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            f.Manager.NumGoalsLeft++;
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            f.Host.Advance(0.2f);
            // The second goal comes 0.2 seconds after the first, while the first pop is still
            // running. The overlapping pops must not leave the text enlarged or showing the older
            // count.
            f.Manager.NumGoalsLeft++;
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            f.Host.Advance(2f);
            Assert.Equal("2", panel.LeftScoreText);
            Assert.Equal(2, panel._leftSide.Score);
            Assert.Equal(1f, panel._leftSide._scoreText.Transform.LocalScale.X, 3);
        }

        [Fact]
        public void The_whistle_slides_the_panel_up_and_the_next_match_brings_it_back_with_fresh_counts()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            Vector3 rest = panel.Transform.Position;
            Assert.Equal(rest, panel.StartPosition);
            // A goal is scored first so that the 0 expected in the next match proves a reset and
            // not just an untouched count.
            f.Manager.NumGoalsLeft++;
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            f.Host.Advance(1f);

            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE);
            f.Host.Advance(1.1f);
            Assert.Equal(rest.Y + 200f, panel.Transform.Position.Y, 1);

            // The way into the next match runs in order: the old match ends, a second passes, the
            // opponent search finishes and the new match kicks off. The panel is checked only
            // after all of it.
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            f.Host.Advance(1f);
            EventManager.Invoke(ClassEvents.FIND_OPPONENT_ANIMATION_END);
            f.StartAndKickOff();
            Assert.Equal(rest, panel.Transform.Position);
            Assert.True(panel.GameObject.ActiveInHierarchy);
            Assert.Equal("0", panel.LeftScoreText);
            Assert.Equal(0, panel._leftSide.Score);
        }

        [Fact]
        public void A_new_match_already_asked_for_keeps_the_panel_in_place_at_the_whistle()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            Vector3 rest = panel.Transform.Position;
            // Must be set before the whistle, when the panel decides whether to slide. The wait is
            // the same 1.1 seconds in which the slide covers 200 units, so a slide would be plain
            // to see.
            Preferences.SetInt(PreferenceKeyCatalogue.MatchResults.START_NEW_MATCH, 1);
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE);
            f.Host.Advance(1.1f);
            Assert.Equal(rest.Y, panel.Transform.Position.Y, 1);
        }

        [Fact]
        public void The_names_stand_on_the_player_s_sides()
        {
            using MatchFixture f = KickedOff();
            ScorePanelController panel = Panel(f);
            match.SessionData session = f.Manager.SessionData;
            Assert.Equal(session.playerTeamName, panel._leftSide.TeamText);
            Assert.Equal(session.opponentTeamName, panel._rightSide.TeamText);

            // With side true the player's name goes to the right. The empty opponent name is not
            // written, so the left side keeps the text it had from the session.
            panel.SetScorePanel(new match.SessionData { playerTeamName = "Me", opponentTeamName = "", side = true });
            Assert.Equal("Me", panel._rightSide.TeamText);
            Assert.Equal(session.playerTeamName, panel._leftSide.TeamText);
            Assert.True(panel._leftSide.IsImageTurned);
        }
    }
}
