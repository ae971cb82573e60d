/*
 * Plays headless matches from start to end and checks when events arrive, how goals count and when
 * the result is saved. Each test builds its own MatchFixture and, where it checks events,
 * subscribes before the step that raises them, because nothing earlier is recorded. It then moves
 * the host on by frames or seconds and compares the recorded frame numbers and counts with the
 * state of the GameManager. The second class also throws the ball by hand or raises end events
 * directly, so that a goal or an early leave need not come from play.
 */
using configs.Constants;
using match;
using System.Numerics;

namespace DomeShot.Tests.Match
{
    public class MatchFlowTests
    {
        [Fact]
        public void The_opening_frames_create_bot_player_and_ball_in_order_and_the_countdown_lasts_three_and_a_half_seconds()
        {
            using var f = new MatchFixture();
            f.Record(GameEvents.ON_START_SOLO_GAME, CreationEvents.AI_CREATION, CreationEvents.PLAYER_CREATION, CreationEvents.BALL_CREATION,
                GameEvents.GAME_START, ModificatorEvents.START_MODIFIERS, GameEvents.GAME_COUNTDOWN_FINISH);
            f.StartMatch();
            // Ten steps carry the match past t + 7, the latest frame checked below; FrameOf throws
            // if an event has not been recorded by then.
            f.Host.Step(10);
            // Frames are compared relative to the start event, so the frames spent building the
            // scene do not matter.
            int t = f.FrameOf(GameEvents.ON_START_SOLO_GAME);
            Assert.Equal(t + 2, f.FrameOf(CreationEvents.AI_CREATION));
            Assert.Equal(t + 4, f.FrameOf(CreationEvents.PLAYER_CREATION));
            Assert.Equal(t + 5, f.FrameOf(CreationEvents.BALL_CREATION));
            Assert.Equal(t + 7, f.FrameOf(GameEvents.GAME_START));
            Assert.Equal(t + 7, f.FrameOf(ModificatorEvents.START_MODIFIERS));
            Assert.True(f.Player.IsBlocked && f.Bot.IsBlocked, "everything is frozen during the countdown");

            // The end of the countdown is bracketed: 3.3 seconds on it must not have come, and 0.3
            // seconds later it must have come exactly once.
            f.Host.Advance(3.3f);
            Assert.Equal(0, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            f.Host.Advance(0.3f);
            Assert.Equal(1, f.Count(GameEvents.GAME_COUNTDOWN_FINISH));
            Assert.False(f.Player.IsBlocked);
            Assert.True(f.Player.Direction.X > 0 && f.Bot.Direction.X < 0, "the player plays on the left, facing right");
        }
    }
}

namespace DomeShot.Tests.Match
{
    using core.eventsystem;
    using daily.tasks;
    using data.save;
    using platform.physics;

    public class GoalAndEndTests
    {
        [Fact]
        public void A_ball_flying_into_the_right_goal_scores_once_for_the_left_side_and_the_restart_rolls_towards_the_right()
        {
            using var f = new MatchFixture();
            f.Record(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, ScorePanelEvents.GOAL_LEFT, GameEvents.RESUME_AFTER_GOAL);
            int tasks = 0;
            // Counts daily task events of every kind from before kick-off, so the later check for
            // one also proves that the countdown raised none.
            f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, d => tasks++);
            f.StartAndKickOff();

            // At 60 steps a second, a speed of 25 moves the ball about 0.42 units a step, so the
            // 30 steps leave ample time to reach the goal and for a wrong second count to show.
            f.Throw(new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            f.Host.Step(30);
            Assert.Equal(1, f.Manager.NumGoalsLeft);
            Assert.Equal(0, f.Manager.NumGoalsRight);
            Assert.Equal(1, f.Manager.PlayerScore);
            Assert.Equal(1, f.Count(ScorePanelEvents.GOAL_LEFT));
            Assert.Equal(1, tasks);
            Assert.True(f.Manager.IsScore);
            Assert.True(f.Player.IsBlocked, "play pauses after the goal");

            // The ball is checked two steps after play resumes: late enough for the restart push
            // to show in its velocity, early enough for it to be still within half a unit of the
            // centre.
            f.Host.StepUntil(() => f.Count(GameEvents.RESUME_AFTER_GOAL) > 0, 200);
            f.Host.Step(2);
            Assert.InRange(f.Ball.Transform.Position.X, -0.5f, 0.5f);
            Assert.True(f.Ball.Rigidbody.Velocity.X > 0.5f, $"the restart push rolls the ball towards the side that conceded, v = {f.Ball.Rigidbody.Velocity}");
            Assert.Equal(1, f.Manager.NumGoalsLeft);
        }

        [Fact]
        public void A_fast_ball_through_the_mouth_counts_by_its_centre_crossing_the_line()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Fast enough to cross the goal line and reach the back wall inside two steps.
            f.Throw(new Vector2(-9.6f, 1.0f), new Vector2(-60f, 0f));
            f.Host.Step(10);
            // A ball in the left goal counts for the right side, the mirror of the test above.
            Assert.Equal(1, f.Manager.NumGoalsRight);
            Assert.Equal(0, f.Manager.NumGoalsLeft);
        }

        [Fact]
        public void The_clock_ticks_down_the_whistle_comes_at_zero_the_end_events_come_one_frame_apart_and_the_result_is_written_once()
        {
            using var f = new MatchFixture();
            f.Record(GameEvents.GAME_TIMER_FINISH, GameEvents.GAME_END_ANIMATION, BackButtonEvents.BEFORE_BACK_BUTTON_CLICK,
                BackButtonEvents.BACK_BUTTON_CLICK, BackButtonEvents.MATCH_END_EVENT, GameEvents.GAME_FINISH, GameEvents.FEW_SECOND_BEFORE_END_MATCH);
            var ticks = new List<float>();
            f.Listen<float>(ScorePanelEvents.TIMER_TICK, ticks.Add);
            // Must be in place before the end of the match, where an offered finishing move would
            // otherwise come between the whistle and the end events.
            f.SkipFinishingMoves();
            f.StartAndKickOff();

            // The clock starts at 90, so ten whole seconds leave 80; the extra 0.05 keeps the
            // check off the edge of the tenth tick.
            f.Host.Advance(10.05f);
            Assert.Equal(80f, f.Manager.ShownTime);
            // The limit of 90 * 60 frames is a full match length, more than the 80 seconds left.
            f.Host.StepUntil(() => f.Count(GameEvents.GAME_TIMER_FINISH) > 0, 90 * 60);
            Assert.Equal(0f, ticks[^1]);
            Assert.Equal(10, f.Count(GameEvents.FEW_SECOND_BEFORE_END_MATCH));

            // A ball that crosses a line after the whistle counts nowhere.
            int tasks = 0;
            // Subscribed only now, so goals scored during play are left out, and the name filter
            // ignores other daily tasks.
            f.Listen<DailyTaskPhaseData>(TaskEvents.PHASE_TASK, d => { if (d.DailyTaskName == DailyTaskName.DailyTaskGoal) tasks++; });
            f.Host.Step(4);
            Assert.True(f.Manager.EndMatch);
            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            // Both sides have played freely for 90 seconds, so the score is not known beforehand
            // and only a change from it can be checked.
            int goalsAtWhistle = f.Manager.NumGoalsLeft;
            f.Ball.Goal(true);
            Assert.Equal(goalsAtWhistle, f.Manager.NumGoalsLeft);
            Assert.Equal(0, tasks);

            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 400);
            int before = f.FrameOf(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            Assert.Equal(before + 1, f.FrameOf(BackButtonEvents.BACK_BUTTON_CLICK));
            Assert.Equal(before + 2, f.FrameOf(BackButtonEvents.MATCH_END_EVENT));
            Assert.Equal(1, f.Count(GameEvents.GAME_FINISH));
            Assert.Equal(1, f.Count(BackButtonEvents.MATCH_END_EVENT));
            Assert.Equal(1, MatchFlow.LobbyRequests);
            // Checked again after the end events: the save made at the whistle must remain the
            // only one.
            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            // Before the win-streak tutorial is closed every match counts as won.
            Assert.Equal(MatchStatus.Win, GetData.Get<MatchData>().GetLastMatchHistory());
            Assert.Null(f.Manager.Player);
            Assert.Equal(90f, f.Manager.ShownTime);
            Assert.False(f.Manager.IsMatchEarlyFinish);
        }

        [Fact]
        public void Before_the_glory_road_tutorial_the_whistle_writes_nothing_and_an_early_leave_is_only_marked()
        {
            using var f = new MatchFixture(gloryRoadDone: false);
            f.StartAndKickOff();
            // Both events are raised by hand just after kick-off, so the match ends with time
            // still on the clock.
            EventManager.Invoke(GameEvents.ON_MATCH_FINISH_EARLY);
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            Assert.Equal(0, f.Manager.MathDataSaver.SavesCount);
            Assert.True(f.Manager.IsMatchEarlyFinish);
            // Even a direct call to the save after the debriefing must write nothing while the
            // tutorial is open.
            f.Manager.TrySaveMathDataAfterDebriefing(2, 0);
            Assert.Equal(0, f.Manager.MathDataSaver.SavesCount);
        }
    }
}
