using System.Numerics;
using boosts;
using bots.decks;
using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace DomeShot.Tests.Bots.Decks
{
    /// <summary>
    /// Each deck's per-frame look at the pitch, posed by hand. The bot plays on the right and faces left; its gate's
    /// target point G is (11.2, 1.6), the player's gate mirrored through the centre is -G = (-11.2, -1.6).
    /// </summary>
    public class DeckConditionsTests
    {


        private static bool Fires<TSpell>(Func<match.BasicCharacter, BasicSpell, bots.BaseBoostConditionsDeck> create, SpellId id,
            float bx, float by, float plx, float ply, float ballX, float ballY, float px, float py, Action<DeckFixture, bots.BaseBoostConditionsDeck> before = null)
            where TSpell : BasicSpell, new()
        {
            using var d = new DeckFixture();
            var (deck, spell) = d.Build<bots.BaseBoostConditionsDeck, TSpell>(create, id);
            deck.SubscribeOnEvents();
            before?.Invoke(d, deck);
            d.Pose(new Vector2(bx, by), new Vector2(plx, ply), new Vector2(ballX, ballY), new Vector2(px, py));
            Assert.True(deck.ShouldTrackConditions());
            deck.TrackConditions();
            bool fired = spell.WasUsed;
            if (fired) Assert.False(deck.ShouldTrackConditions() && deck is not BigGatesConditionsDeck and not BigPlayerConditionsDeck);
            deck.UnSubscribeFromEvents();
            return fired;
        }

        // The player stands within 5 of -G and the ball is predicted past his gate line between G.y - 3 and G.y.
        [Theory]
        [InlineData(-8f, 0f, -12f, 0f, true)]
        [InlineData(-8f, 0f, -12f, 1.6f, true)]
        [InlineData(-8f, 0f, -12f, -1.4f, true)]
        [InlineData(-5f, 0f, -12f, 0f, false)]
        [InlineData(-8f, 0f, -12f, 2f, false)]
        [InlineData(-8f, 0f, -12f, -2f, false)]
        [InlineData(-8f, 0f, -10f, 0f, false)]
        public void The_small_player_shrinks_a_player_defending_his_gate_against_a_low_ball(float plx, float ply, float px, float py, bool fires) =>
            Assert.Equal(fires, Fires<ReducePlayerBoost>(static (b, s) => new SmallPlayerConditionsDeck(b, s), SpellId.SmallPlayer,
                5f, 0f, plx, ply, -4f, 1f, px, py));

        // Defending as above, or attacking: the player on the bot's half within 10 of G, the ball predicted low and not past his own line.
        [Theory]
        [InlineData(-8f, -12f, 0f, true)]
        [InlineData(4f, 5f, 1f, true)]
        [InlineData(4f, -11f, 1.6f, true)]
        [InlineData(4f, 5f, 2f, false)]
        [InlineData(4f, -12f, 1f, false)]
        [InlineData(0.5f, 5f, 1f, false)]
        [InlineData(-1f, 5f, 1f, false)]
        public void The_swap_fires_when_the_player_defends_or_attacks(float plx, float px, float py, bool fires) =>
            Assert.Equal(fires, Fires<ChangeMoveButtonsBoost>(static (b, s) => new SwapMovementConditionsDeck(b, s), SpellId.SwapMovementButtons,
                6f, 0f, plx, 0f, 2f, 1f, px, py));

        // The ball predicted at least 1 behind G, between G.y - 2 and G.y, at least 1 from the bot, and the bot at or left of the ball's size factor.
        [Theory]
        [InlineData(0f, 6f, 12.5f, 1f, true)]
        [InlineData(1f, 6f, 12.3f, -0.3f, true)]
        [InlineData(5f, 6f, 12.5f, 1f, false)]
        [InlineData(0f, 6f, 11.5f, 1f, false)]
        [InlineData(0f, 6f, 12.5f, 2f, false)]
        [InlineData(0f, 6f, 12.5f, -1f, false)]
        [InlineData(0f, 0.5f, 12.5f, 1f, false)]
        public void The_big_ball_and_the_small_gates_fire_at_a_ball_flying_in_under_the_crossbar(float bx, float ballX, float px, float py, bool fires)
        {
            Assert.Equal(fires, Fires<BallEnlargeBoost>(static (b, s) => new BigBallConditionsDeck(b, s), SpellId.BigBall, bx, 0f, -6f, 0f, ballX, 0.5f, px, py));
            Assert.Equal(fires, Fires<GatesReduceBoost>(static (b, s) => new SmallGatesConditionsDeck(b, s), SpellId.SmallGates, bx, 0f, -6f, 0f, ballX, 0.5f, px, py));
        }

        // Once usable: the ball predicted at or past the player's gate line, at least G.y high but not far over the top, 3 or more from the player.
        [Theory]
        [InlineData(true, -2f, -6f, 4f, -12f, 3f, true)]
        [InlineData(false, -2f, -6f, 4f, -12f, 3f, false)]
        [InlineData(true, -2f, -6f, 4f, -12f, 1f, false)]
        [InlineData(true, -2f, -6f, 4f, -12f, 9f, false)]
        [InlineData(true, -2f, -6f, 4f, -12f, 8f, true)]
        [InlineData(true, -2f, -3f, 1f, -12f, 3f, false)]
        [InlineData(true, -2f, -6f, 4f, -10f, 3f, false)]
        public void The_big_gates_fire_at_a_ball_dropping_into_the_players_gate_once_a_restart_made_them_usable(
            bool restarted, float plx, float ballX, float ballY, float px, float py, bool fires) =>
            Assert.Equal(fires, Fires<GatesEnlargeBoost>(static (b, s) => new BigGatesConditionsDeck(b, s), SpellId.BigGates,
                5f, 0f, plx, 0f, ballX, ballY, px, py, (_, _) => { if (restarted) EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL); }));

        // The ball between the bot and its gate, predicted at G.y - 3 or lower, 3 or more from G.
        [Theory]
        [InlineData(7f, 0.5f, -2f, true)]
        [InlineData(5f, 0.5f, -1.4f, true)]
        [InlineData(4f, 0.5f, -2f, false)]
        [InlineData(7f, 0.5f, 0f, false)]
        [InlineData(10f, 1f, -2f, false)]
        public void The_goalkeeper_clone_fires_when_the_ball_got_behind_the_bot_low(float ballX, float ballY, float py, bool fires) =>
            Assert.Equal(fires, Fires<GoalkeeperBoost>(static (b, s) => new GoalKeeperCloneConditionsDeck(b, s), SpellId.AiGoalkeeper,
                5f, 0f, -4f, 0f, ballX, ballY, 9f, py));

        // The ball nearer the player than the bot, with the bot up on the player's half.
        [Theory]
        [InlineData(-1f, -5f, -4f, true)]
        [InlineData(1f, -5f, -4f, false)]
        [InlineData(-1f, -5f, -1.5f, false)]
        public void The_big_player_fires_when_the_bot_is_up_on_the_players_half_and_the_player_has_the_ball(float bx, float plx, float ballX, bool fires) =>
            Assert.Equal(fires, Fires<EnlargePlayerBoost>(static (b, s) => new BigPlayerConditionsDeck(b, s), SpellId.BigPlayer,
                bx, 0f, plx, 0f, ballX, 1f, 0f, 0f));
    }
}
