/*
 * Runs real matches in a MatchFixture and checks which emoji events they raise and how the bot
 * answers. Each test starts listening before the moment it examines, drives the match through
 * f.Host or raises an event itself, and compares the collected strings in order. Goals are forced
 * by throwing the ball instead of waiting for play to produce one. The panel test follows a whole
 * match to its end, while the reaction tests look only at a short stretch after kick-off.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match_ui.controls;

namespace DomeShot.Tests.MatchUi
{
    /// <summary>What the match itself tells the emoji exchange: the panel closes at its phases; the bot reacts to own goals and falls.</summary>
    public class EmojiMatchFlowTests
    {
        /// <summary>
        /// The returned list stays live: the listener keeps appending to it, so subscribe before
        /// the trigger and read it afterwards.
        /// </summary>
        private static List<string> BotRequests(MatchFixture f)
        {
            var sent = new List<string>();
            f.Listen<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, e => sent.Add(e.GameObject.Name));
            return sent;
        }

        [Fact]
        public void The_match_closes_the_emoji_panel_at_its_begin_and_end_and_frees_its_button_after_each_goal()
        {
            using var f = new MatchFixture();
            f.Host.Step();
            // Both events write to one list, so the order between panel and button is checked as
            // well.
            var raises = new List<string>();
            f.Listen<bool>(EmojiEvent.EMOJI_PANEL_SWITCH, v => raises.Add("panel " + v));
            f.Listen<bool>(EmojiEvent.EMOJI_CLOD_SHOW_SWITCH_PLAYER, v => raises.Add("button " + v));

            f.StartMatch();
            f.Host.Step();
            Assert.Equal(new[] { "panel False", "button False" }, raises);
            f.Host.Advance(GameManagerCountdown);
            f.HoldBot();
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, true);
            f.Host.Advance(1f);
            Assert.True(GameObjectPanel.IsShown, "the panel opens in play");

            // Drops the "panel True" that the test's own Invoke has just put into the list.
            raises.Clear();
            f.Record(GameEvents.RESUME_AFTER_WAIT_GOAL);
            f.Throw(new Vector2(8.6f, 1.2f), new Vector2(25f, 0f));
            f.Host.StepUntil(() => f.Count(GameEvents.RESUME_AFTER_WAIT_GOAL) > 0, 400);
            Assert.Equal(new[] { "button False", "button False" }, raises);
            f.HoldBot();

            raises.Clear();
            // Stops at the first raise or at the end of the match, whichever comes first; the
            // three further steps let the second raise arrive.
            f.Host.StepUntil(() => f.Manager.EndMatch || raises.Count > 0, 100 * 60);
            f.Host.Step(3);
            Assert.Equal(new[] { "panel False", "button False" }, raises);
            f.Host.Advance(1f);
            Assert.False(GameObjectPanel.IsShown, "the panel is closed after the final whistle");
        }

        private static float GameManagerCountdown => match.GameManager.COUNTDOWN + 0.1f;
        private static EmojiPanel GameObjectPanel => platform.engine.GameObject.FindObjectOfType<EmojiPanel>();

        // The player plays on the left. A ball the bot touched last that goes into the right goal is the bot's own
        // goal; one the player touched last into the left goal is the player's.
        [Theory]
        [InlineData(false, true, new[] { "wow", "cry" })]
        [InlineData(true, false, new[] { "laugh", "laugh" })]
        [InlineData(true, true, new[] { "cry" })]
        [InlineData(false, false, new[] { "laugh" })]
        public void An_own_goal_adds_the_bot_own_goal_reaction_before_the_goal_reaction(bool playerTouches, bool intoRightGoal, string[] expected)
        {
            using var f = new MatchFixture();
            f.Host.Step();
            f.StartAndKickOff();
            List<string> sent = BotRequests(f);
            // The ball is set one unit above this character with no speed, so it drops on him and
            // makes him the last to touch it. Bot touch and right goal is an own goal and gives
            // "wow", then "cry"; player touch and right goal gives only "cry".
            match.BasicCharacter toucher = playerTouches ? f.Player : f.Bot;
            Vector3 at = toucher.Transform.Position;
            f.Throw(new Vector2(at.X, at.Y + 1f), Vector2.Zero);
            f.Host.Step(3);
            Assert.Empty(sent);
            f.Throw(new Vector2(intoRightGoal ? 8.6f : -8.6f, 1.2f), new Vector2(intoRightGoal ? 25f : -25f, 0f));
            f.Host.Step(30);
            Assert.Equal(1, f.Manager.NumGoalsLeft + f.Manager.NumGoalsRight);
            Assert.Equal(expected, sent);
        }

        [Fact]
        public void The_player_falling_brings_the_bot_fall_reaction()
        {
            using var f = new MatchFixture();
            f.Host.Step();
            f.StartAndKickOff();
            List<string> sent = BotRequests(f);
            // The event is raised by hand, so nobody has to fall, and the reaction is in the list
            // before any frame is stepped.
            EventManager.Invoke(GameEvents.ON_CHARACTER_FALL);
            Assert.Equal(new[] { "cool" }, sent);
        }
    }
}
