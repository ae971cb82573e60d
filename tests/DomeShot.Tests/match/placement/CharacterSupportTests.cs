/*
 * Checks three aids around the characters in a running match: the short block after repeated
 * crossbar contacts, the drop of a bot caught on its goal, and the throw animation of a super
 * punch. Each test creates its own MatchFixture, kicks off, then feeds contacts, positions or
 * events and advances simulated time. Block and animation states change inside the triggering
 * call, whereas their endings need time to pass. The fixture is disposed at the end of each test.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match.placement;
using match.visuals;
using platform.localization;

namespace DomeShot.Tests.Match.Placement
{
    public class CrossBarStickAvoidanceTests
    {
        private static void Report(CrossBarStickAvoidance guard, params string[] tags)
        {
            foreach (string tag in tags) guard.OnContactReport(tag);
        }

        private const string Bar = TagConstants.GatesTags.CROSSBAR_TAG;

        [Fact]
        public void Three_crossbar_reports_in_a_row_block_the_character_for_a_tenth_of_a_second()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var guard = f.Player.GetComponent<CrossBarStickAvoidance>();

            // Four bar contacts are reported, but the ground contact splits them into two and two,
            // so no run reaches three. The next single report completes the second run.
            Report(guard, Bar, Bar, "Ground", Bar, Bar);
            Assert.False(f.Player.IsBlocked, "the count restarts after another contact");

            Report(guard, Bar);
            Assert.True(f.Player.IsBlocked);
            Assert.True(guard.IsShortBlockActive);
            // Three more reports while the block runs must neither extend it nor queue another.
            // The first 0.12 s passes the 0.1 s block, and the second would reveal a queued one.
            Report(guard, Bar, Bar, Bar);
            f.Host.Advance(0.12f);
            Assert.False(f.Player.IsBlocked);
            Assert.False(guard.IsShortBlockActive);
            f.Host.Advance(0.12f);
            Assert.False(f.Player.IsBlocked, "no second block started while the first ran");
        }

        [Fact]
        public void A_block_ending_while_immune_or_after_a_goal_leaves_the_character_blocked()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var guard = f.Player.GetComponent<CrossBarStickAvoidance>();
            f.Player.CombatController.Immune = true;
            Report(guard, Bar, Bar, Bar);
            f.Host.Advance(0.12f);
            // The timer has run out, but an immune character is not released by it, so the flag
            // stays set.
            Assert.True(f.Player.IsBlocked);

            f.Player.CombatController.Immune = false;
            // Released by hand, because the first case left the character blocked and the second
            // must start from a free one.
            f.Player.IsBlocked = false;
            Report(guard, Bar, Bar, Bar);
            // The goal falls while the block is running, and from then on its end no longer frees
            // the character.
            EventManager.Invoke(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE);
            f.Host.Advance(0.12f);
            Assert.True(f.Player.IsBlocked);
        }
    }

    public class CrossbarDropTests
    {
        [Theory]
        [InlineData(MatchScene.GoalLineX - 0.36f, 2.41f)]   // perched by the chest on the bar's front edge
        [InlineData(MatchScene.GoalLineX + 0.5f, 2.33f)]    // across the bar, the bar at the waist
        [InlineData(BasicCharacter.MAX_DEFENDING_ZONE_X, 3.25f)]   // standing on the goal
        public void A_bot_caught_on_its_crossbar_drops_onto_the_pitch_in_front_of_the_goal(float x, float y)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.HoldBall();
            f.HoldBot();
            f.Bot.PlaceAt(new Vector3(x, y, 0f));
            f.Bot.Rigidbody.Velocity = Vector2.Zero;

            f.Host.Advance(1.5f);

            Vector3 p = f.Bot.Transform.Position;
            Assert.True(p.Y < 0.1f, $"the bot still hangs at {p.X}, {p.Y}");
            // The bot's goal lies at positive x, so a smaller x is nearer the pitch. This bound
            // rejects a bot that came down deep inside or behind the goal.
            Assert.True(p.X <= MatchScene.GoalLineX + 0.6f, $"the bot came down at {p.X}");
        }
    }

    public class CustomAnimationTests
    {
        [Fact]
        public void A_super_punch_request_plays_the_throw_only_on_the_named_side_and_only_for_listed_characters()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var playerHandler = f.Player.GetComponent<CustomAnimationHandler>();
            var botHandler = f.Bot.GetComponent<CustomAnimationHandler>();
            // True means that no throw is running: the value turns false when a throw starts and
            // true again when it has ended.
            Assert.True(botHandler.JokerGrenadeThrowAnimationIsActive() && playerHandler.JokerGrenadeThrowAnimationIsActive());

            // The argument false names the bot's side. Nothing plays yet because its name is not
            // in the handler's list.
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, false);
            Assert.True(botHandler.JokerGrenadeThrowAnimationIsActive(), "a Rookie has no throw");

            botHandler._characterNamesList.Add(f.Bot.CharacterName);
            // The player is listed too, so that the side in the event is the one thing keeping its
            // throw from playing.
            playerHandler._characterNamesList.Add(f.Player.CharacterName);
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, false);
            Assert.False(botHandler.JokerGrenadeThrowAnimationIsActive());
            Assert.True(playerHandler.JokerGrenadeThrowAnimationIsActive());
            f.Host.Step(2);
            var botThrow = f.Bot.GetComponent<SuperKickThrow>();
            Assert.Equal("superHit", botThrow._customSkeleton.AnimationState.GetCurrent(0)?.Name);
            Assert.Equal(global::match.MatchScene.CharactersLayer, botThrow._customSkeleton.SortingLayerName);

            bool done = false;
            playerHandler.PlaySuperKickAnimation(2f, () => done = true);
            f.Host.Advance(0.65f);
            Assert.False(done);
            f.Host.Advance(0.1f);
            Assert.True(done, "twice as fast: the 1.4 s throw reaches its kick after 0.7 s");
            // The bot's throw started earlier and at its own speed; with this wait it has had more
            // than 1.5 s, enough to end.
            f.Host.Advance(0.8f);
            Assert.True(botHandler.JokerGrenadeThrowAnimationIsActive());
        }
    }
}
