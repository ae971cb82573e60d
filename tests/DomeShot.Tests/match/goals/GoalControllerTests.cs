/*
 * Exercises the goal announcer through events rather than direct calls: each test builds a
 * MatchFixture, raises or waits for an event, steps the host, then compares the animator's state
 * name with what the banner view shows. The countdown, goal banner and final whistle are checked
 * in isolation first, and the last test runs them inside a whole match. Event counters must be
 * registered with Record before the event is raised. Timed checks advance the host to just before
 * or just after a clip's end.
 */
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match;
using match.goals;
using platform.engine;
using System.Numerics;

namespace DomeShot.Tests.Match.Goals
{
    public class GoalControllerTests
    {
        /// <summary>
        /// Searches the scene on each read, so the helpers follow whichever fixture is live. With
        /// no announcer in the scene, State would fail on a null reference, so it may only be read
        /// while a fixture exists.
        /// </summary>
        private static GoalController Announcer => GameObject.FindObjectOfType<GoalController>();
        private static GoalBannerView View => GameObject.FindObjectOfType<GoalBannerView>();
        private static string State => Announcer.Animator.GetCurrentStateInfo(0).Name;

        [Fact]
        public void The_countdown_shows_three_two_one_and_the_start_word_from_the_start_event()
        {
            using var f = new MatchFixture();
            f.StartMatch();
            // The wait ends on the first frame in the countdown state, and the two extra frames
            // let the text be written. They also put each later read slightly past a whole second:
            // "3" just after 0 s, "2" after 1 s, "1" after 2 s, "GO!" after 3 s, and nothing after
            // 4 s.
            f.Host.StepUntil(() => State == GoalController.START_COUNTDOWN_NAME, 20);
            f.Host.Step(2);
            Assert.Equal("3", View.CountdownText);
            f.Host.Advance(1f);
            Assert.Equal("2", View.CountdownText);
            f.Host.Advance(1f);
            Assert.Equal("1", View.CountdownText);
            f.Host.Advance(1f);
            Assert.Equal("GO!", View.CountdownText);
            f.Host.Advance(1f);
            Assert.Equal(GoalController.DEFAULT, State);
            Assert.Null(View.CountdownText);
        }

        /// <summary>
        /// The zone alone fixes the side and the direction: the right zone always gives -1 and the
        /// left zone 1. The player's side then selects the plain or reversed state and swaps the
        /// ribbon. The right zone, for example, carries the opponent ribbon when playerOnRight is
        /// false and the player ribbon when it is true.
        /// </summary>
        [Theory]
        [InlineData(false, CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, GoalController.SHOW_ANIMATION_FROM_LEFT, -1f, GoalBannerView.OPPONENT_GOAL_RIBBON)]
        [InlineData(false, CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, GoalController.SHOW_ANIMATION_FROM_RIGHT, 1f, GoalBannerView.PLAYER_GOAL_RIBBON)]
        [InlineData(true, CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, GoalController.SHOW_REVERSED_ANIMATION_FROM_LEFT, -1f, GoalBannerView.PLAYER_GOAL_RIBBON)]
        [InlineData(true, CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, GoalController.SHOW_REVERSED_ANIMATION_FROM_RIGHT, 1f, GoalBannerView.OPPONENT_GOAL_RIBBON)]
        public void A_goal_plays_the_banner_of_its_side_reversed_for_a_player_on_the_right(bool playerOnRight, string zone, string state, float direction, string ribbon)
        {
            using var f = new MatchFixture();
            f.Record(GoalControllerEvents.GOAL);
            var hammers = new List<bool>();
            // Subscribed before the goal because the list must hold both values in order: true
            // first, then false, within the two frames stepped below.
            EventManager<bool>.AddListener(SuperPunchEvents.DESTROY_HAMMER_OBJ, hammers.Add);
            f.Manager._playerSide = playerOnRight;

            // No match has been started here, so the zone event and the _playerSide field are all
            // that drive the banner.
            EventManager.Invoke(zone);
            f.Host.Step(2);
            Assert.Equal(state, State);
            Assert.Equal(1, f.Count(GoalControllerEvents.GOAL));
            Assert.Equal(new[] { true, false }, hammers);
            Assert.Equal("GOAL!", View.BannerText);
            Assert.Equal(direction, View.BannerDirection);
            Assert.Equal(ribbon, View.RibbonSprite);

            // The extra 0.1 s carries the clock past the clip's end, where the state falls back to
            // the default and the banner must be hidden.
            f.Host.Advance(GoalBannerStates.GOAL_LENGTH + 0.1f);
            Assert.Equal(GoalController.DEFAULT, State);
            Assert.False(View.BannerShown);
        }

        [Fact]
        public void The_banner_text_follows_the_language()
        {
            using var f = new MatchFixture();
            // Set before the goal is raised, so the banner text is produced while this language is
            // current.
            platform.localization.Localization.CurrentLanguage = "Russian";
            EventManager.Invoke(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            f.Host.Step(2);
            Assert.Equal("ГОЛ!", View.BannerText);
        }

        [Fact]
        public void The_final_whistle_dims_shows_the_referee_and_announces_the_end_only_when_the_referee_has_finished()
        {
            using var f = new MatchFixture();
            f.Record(GoalControllerEvents.FINAL_WHISTLE_BEGINNING, GoalControllerEvents.FINAL_WHISTLE);
            GoalController announcer = Announcer;
            Assert.False(announcer.IsRefereeShown, "the referee rests hidden");

            EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            f.Host.Step();
            Assert.Equal(1, f.Count(GoalControllerEvents.FINAL_WHISTLE_BEGINNING));
            Assert.True(announcer.IsRefereeShown);
            Assert.True(announcer._dimmingPanel.GameObject.ActiveSelf);
            Assert.Equal(GoalController.DIMMING_ALPHA, announcer._dimmingPanel.Color.A, 3);

            // The clip length is in clip seconds, and dividing by the time scale turns it into
            // host seconds. At a scale of 0.5, for instance, a 2 s clip would take 4 s.
            float length = RefereeFigure.WHISTLE_CLIP_LENGTH / GoalController.TIME_SCALE_FOR_REFEREE_ANIMATION;
            // The two advances bracket the end of the clip: 0.1 s before it the whistle event must
            // still be missing, and 0.1 s after it the event must have come exactly once.
            f.Host.Advance(length - 0.1f);
            Assert.Equal(0, f.Count(GoalControllerEvents.FINAL_WHISTLE));
            Assert.True(announcer.IsRefereeShown);
            f.Host.Advance(0.2f);
            Assert.Equal(1, f.Count(GoalControllerEvents.FINAL_WHISTLE));
            Assert.False(announcer.IsRefereeShown);
            Assert.False(announcer._dimmingPanel.GameObject.ActiveSelf);
            Assert.Equal(0f, announcer._dimmingPanel.Color.A);

            // A second end animation toggles the referee twice more and ends hidden again.
            EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            f.Host.Step();
            Assert.True(announcer.IsRefereeShown);
            f.Host.Advance(length + 0.1f);
            // The counter runs on from the first whistle, so 2 means one more event and not two
            // for this round.
            Assert.Equal(2, f.Count(GoalControllerEvents.FINAL_WHISTLE));
            Assert.False(announcer.IsRefereeShown);
        }

        [Fact]
        public void A_whole_match_ends_with_the_whistle_and_the_back_button_returns_the_announcer_to_its_default()
        {
            using var f = new MatchFixture();
            f.Record(GoalControllerEvents.FINAL_WHISTLE, BackButtonEvents.MATCH_END_EVENT);
            // Called before kick-off so that finishing moves are already being skipped when play
            // begins.
            f.SkipFinishingMoves();
            f.StartAndKickOff();
            f.Throw(new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            f.Host.Step(10);
            // This is the state that the theory above pairs with the left score zone for a player
            // who is not on the right, so the throw has to count as the player's goal.
            Assert.Equal(GoalController.SHOW_ANIMATION_FROM_RIGHT, State);
            // The limit is 6000 frames, or 100 s at 60 frames a second; the loop stops earlier, as
            // soon as the match end event is counted.
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 100 * 60);
            Assert.Equal(1, f.Count(GoalControllerEvents.FINAL_WHISTLE));
            Assert.Equal(GoalController.DEFAULT, State);
        }
    }
}
