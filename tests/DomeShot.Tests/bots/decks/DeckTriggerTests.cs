/*
 * Drives the bot's decks by raised events and by single calls to TrackConditions, in a posed match
 * where no time passes unless a test advances the host. Recorders and listeners go in before the
 * trigger, because they catch only what is raised after them. Delays are pinned from both sides,
 * with one check shortly before the moment and one shortly after. Where a deck draws its wait at
 * random, restarts are repeated until HasPendingWait sees one.
 */
using System.Numerics;
using boosts;
using bots.decks;
using configs.Constants;
using core.eventsystem;
using data.catalogue;

namespace DomeShot.Tests.Bots.Decks
{
    public class DeckTriggerTests
    {
        /// <summary>
        /// Uses the shot the bot's controller already owns, not one attached by the fixture. The
        /// charge event is raised before the deck exists, so the deck can't have learned of it
        /// through its own subscription.
        /// </summary>
        private static AccurateShotConditionsDeck ShotDeck(DeckFixture d, bool charged)
        {
            AccurateShot shot = (AccurateShot)d.Bot.MagicSpellController._shot;
            if (charged) EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, d.Bot.GameObject.GetInstanceID());
            var deck = new AccurateShotConditionsDeck(d.Bot, shot);
            deck.SubscribeOnEvents();
            return deck;
        }

        // -E, the player's gate edge mirrored, is (-10.2, 0): a low ball nearer it than both characters asks at once;
        // otherwise the shot must be ready, the ball 3 high within 6.2 of the centre and the player 8.2 or more from his edge.
        [Theory]
        [InlineData(false, -6f, -9f, 1f, 1)]
        [InlineData(false, -6f, -9f, 3.5f, 0)]
        [InlineData(false, -8f, -7f, 1f, 0)]
        [InlineData(true, -4f, 0f, 4f, 1)]
        [InlineData(false, -4f, 0f, 4f, 0)]
        [InlineData(true, -4f, 7f, 4f, 0)]
        [InlineData(true, -4f, 0f, 2.5f, 0)]
        [InlineData(true, -8.5f, 0f, 4f, 0)]
        public void The_accurate_shot_deck_asks_for_the_super_kick_when_the_ball_is_behind_the_player_or_high_in_mid_pitch(
            bool charged, float plx, float ballX, float ballY, int requests)
        {
            using var d = new DeckFixture();
            d.F.Record(GameEvents.UNIQUE_SPELL_USE_AI);
            AccurateShotConditionsDeck deck = ShotDeck(d, charged);
            // In the first row the ball at (-9, 1) is about 1.6 from (-10.2, 0), the player 4.2
            // and the bot 13.2, so the request comes without a charge. In the third the player is
            // 2.2 away and the ball about 3.4, so none comes.
            d.Pose(new Vector2(3f, 0f), new Vector2(plx, 0f), new Vector2(ballX, ballY), Vector2.Zero);
            deck.TrackConditions();
            Assert.Equal(requests, d.F.Count(GameEvents.UNIQUE_SPELL_USE_AI));

            // The count is cumulative, so the same number after the second look means that a bot
            // already holding the full super kick raised no further request.
            d.Bot.HasFullNightmareSuperKick = true;
            deck.TrackConditions();
            Assert.Equal(requests, d.F.Count(GameEvents.UNIQUE_SPELL_USE_AI));
        }

        [Fact]
        public void With_a_big_gates_deck_the_bot_tries_the_big_gates_first_and_asks_for_the_super_kick_015_s_later()
        {
            using var d = new DeckFixture();
            d.F.Record(GameEvents.UNIQUE_SPELL_USE_AI);
            var ctrl = (MagicSpellControllerEnemy)d.Bot.MagicSpellController;
            var (gates, spell) = d.Build<BigGatesConditionsDeck, GatesEnlargeBoost>(static (b, s) => new BigGatesConditionsDeck(b, s), SpellId.BigGates);
            // The boost's type is the key under which the controller holds the deck. This deck is
            // neither subscribed nor asked to track here, so the big gates cast below is set off
            // by the shot deck's look alone.
            ctrl.AddInDeck(typeof(GatesEnlargeBoost), gates);
            List<object> started = d.Started(d.Bot);
            AccurateShotConditionsDeck deck = ShotDeck(d, true);
            d.Pose(new Vector2(3f, 0f), new Vector2(-4f, 0f), new Vector2(0f, 4f), Vector2.Zero);

            deck.TrackConditions();
            Assert.Equal(new object[] { spell }, started);
            Assert.Equal(0, d.F.Count(GameEvents.UNIQUE_SPELL_USE_AI));
            // Nothing at 0.1 s and one request at 0.2 s bracket the 0.15 s delay.
            d.F.Host.Advance(0.1f);
            Assert.Equal(0, d.F.Count(GameEvents.UNIQUE_SPELL_USE_AI));
            d.F.Host.Advance(0.1f);
            Assert.Equal(1, d.F.Count(GameEvents.UNIQUE_SPELL_USE_AI));
        }

        [Theory]
        [InlineData(false, 1)]
        [InlineData(true, 0)]
        public void The_bots_default_super_kick_fires_its_accurate_shot_at_the_players_gate_unless_spells_are_blocked(bool blocked, int invoked)
        {
            using var d = new DeckFixture();
            d.F.Record(UniqueSuperKickEvents.ACCURATE_SHOT_BOT, ClassEvents.SUPER_POWER_INVOKED);
            AccurateShotConditionsDeck deck = ShotDeck(d, true);
            // AddListener is a step of its own beside SubscribeOnEvents: it has to come before
            // ACCURATE_SHOT_BOT_USE is raised, and RemoveListener undoes it afterwards.
            deck.AddListener();
            if (blocked) EventManager.Invoke(MagicSpellEvents.BLOCK_MAGIC_SPELLS);
            d.Pose(new Vector2(3f, 0f), new Vector2(-4f, 0f), new Vector2(2f, 1.5f), Vector2.Zero);

            EventManager.Invoke(UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE);
            deck.RemoveListener();
            // This event is expected in both rows. Blocked spells hold back SUPER_POWER_INVOKED
            // and the kick itself, not this announcement.
            Assert.True(d.F.Count(UniqueSuperKickEvents.ACCURATE_SHOT_BOT) >= 1);
            Assert.Equal(invoked, d.F.Count(ClassEvents.SUPER_POWER_INVOKED));
            // Pose left the ball at rest, so a speed to the left beyond 5 can only come from the
            // shot.
            Assert.Equal(!blocked, d.F.Ball.Rigidbody.Velocity.X < -5f);
        }

        [Theory]
        [InlineData(false, 0.25f, false)]
        [InlineData(false, 0.35f, true)]
        [InlineData(true, 0.35f, false)]
        public void The_small_player_answers_the_players_big_player_03_s_later_unless_the_bot_runs_a_boost(bool botBusy, float after, bool fires)
        {
            using var d = new DeckFixture();
            var (deck, spell) = d.Build<SmallPlayerConditionsDeck, ReducePlayerBoost>(static (b, s) => new SmallPlayerConditionsDeck(b, s), SpellId.SmallPlayer);
            // The bot's own boost is started before the player's, so the bot is already busy when
            // the deck hears of the big player.
            if (botBusy) d.B.Attach<InvisibleBallBoost>(d.Bot, SpellId.InvisibleBall).ExecuteSpell();
            deck.SubscribeOnEvents();
            // The deck must be subscribed by now, since it answers the start of this boost. The
            // rows at 0.25 s and 0.35 s bracket its 0.3 s delay.
            d.B.Attach<EnlargePlayerBoost>(d.Player, SpellId.BigPlayer).ExecuteSpell();
            d.F.Host.Advance(after);
            Assert.Equal(fires, spell.WasUsed);
            // Against a big player the small player only ends the growth.
            Assert.Equal(!fires, ActiveBoostsContainer.IsCharacterUsedBoost<EnlargePlayerBoost>(match.BasicCharacter.CharacterType.Player));
        }

        [Fact]
        public void A_disarmed_deck_hears_nothing()
        {
            using var d = new DeckFixture();
            var (deck, spell) = d.Build<InvisibleBallConditionsDeck, InvisibleBallBoost>(static (b, s) => new InvisibleBallConditionsDeck(b, s), SpellId.InvisibleBall);
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
            Assert.False(spell.WasUsed);
            deck.SubscribeOnEvents();
            // Subscribing twice and unsubscribing once must leave no handler behind; a leftover
            // one would cast the spell at the next shot event and fail the check below.
            deck.SubscribeOnEvents();
            deck.UnSubscribeFromEvents();
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
            Assert.False(spell.WasUsed);
            deck.SubscribeOnEvents();
            EventManager.Invoke(BotControlsEvents.BEFORE_BOT_SHOT);
            Assert.True(spell.WasUsed);
        }

        [Fact]
        public void The_small_ball_fires_at_once_when_the_bot_jumps_over_the_ball_and_drops_its_after_goal_wait()
        {
            using var d = new DeckFixture();
            var (deck, spell) = d.Build<SmallBallConditionsDeck, BallReduceBoost>(static (b, s) => new SmallBallConditionsDeck(b, s), SpellId.SmallBall);
            List<object> started = d.Started(d.Bot);
            deck.SubscribeOnEvents();
            // A goal on the left counts as one in the bot's gate, and the deck remembers it for
            // the restarts that follow.
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            Assert.True(deck.IsGoalInBotGates);
            // Restarts until one of them draws the one-in-four wait.
            for (int i = 0; i < 40 && !HasPendingWait(deck); i++) EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            // With a one-in-four draw, forty restarts in a row miss about once in 100,000 runs.
            // Raising events advances no time, so a wait once drawn is still pending here.
            Assert.True(HasPendingWait(deck));

            EventManager.Invoke(BotControlsEvents.ON_TRYING_JUMP_OVER_THE_BALL);
            Assert.Single(started);
            Assert.False(HasPendingWait(deck));
            // Time runs on to show that the dropped wait doesn't come back as a second cast.
            d.F.Host.Advance(0.6f);
            Assert.Single(started);
        }

        [Fact]
        public void The_clones_deck_throws_one_restart_after_a_goal_in_the_bots_gate_and_none_when_the_match_is_cut_short()
        {
            using var d = new DeckFixture();
            var (deck, spell) = d.Build<BallClonesConditionsDeck, MultipleBallsBoost>(static (b, s) => new BallClonesConditionsDeck(b, s), SpellId.MultipleBalls);
            List<object> started = d.Started(d.Bot);
            deck.SubscribeOnEvents();
            // Without a goal in the bot's gate no restart may start a wait, however often it is
            // drawn.
            for (int i = 0; i < 40; i++) EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.False(HasPendingWait(deck));

            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            Assert.True(deck.IsGoalInBotGates);
            // A restart raised with true stands for the match cut short. It starts no wait and
            // doesn't use up the goal either, since the plain restarts below still get their wait
            // without a new goal.
            for (int i = 0; i < 40; i++) EventManager<bool>.Invoke(GameEvents.RESUME_AFTER_GOAL, true);
            Assert.False(HasPendingWait(deck));

            for (int i = 0; i < 40 && !HasPendingWait(deck); i++) EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.True(HasPendingWait(deck));
            // No cast at 0.1 s and one at 0.3 s: the throw falls between the two.
            d.F.Host.Advance(0.1f);
            Assert.Empty(started);
            d.F.Host.Advance(0.2f);
            Assert.Single(started);
        }

        /// <summary>
        /// A routine that was never started (null) and one that has finished both count as no wait,
        /// because the pattern matches only an existing routine that isn't done.
        /// </summary>
        private static bool HasPendingWait(bots.BaseBoostConditionsDeck deck) => deck._delayedExecutionRoutine is { IsDone: false };
    }
}
