/*
 * Exercises the boosts that resize or hide a character, in a simulated match. Each test attaches
 * spells to the player or the bot, executes them, lets the clock run and compares the character's
 * scale, position or drawn alpha with the expected value. Size boosts meet on one character, since
 * the big one grows its caster and the small one shrinks the opponent. The invisibility tests hold
 * the bot and ball still, so that nothing but the timer or a raised event ends the effect.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;

namespace DomeShot.Tests.Boosts
{
    public class PlayerBoostsTests
    {
        private static float Scale(BasicCharacter c) => c.Transform.LocalScale.X;

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_big_player_grows_its_caster_and_the_small_player_shrinks_the_opponent_for_the_duration(bool big)
        {
            using var b = new BoostFixture();
            BasicCharacter caster = b.F.Player, target = big ? caster : b.F.Bot;
            float normal = Scale(target);
            float ratio = big ? BoostTuning.Ratios.PlayerEnlargeRatio : BoostTuning.Ratios.PlayerReduceRatio;
            BasicSpell spell = big
                ? b.Attach<EnlargePlayerBoost>(caster, SpellId.BigPlayer, duration: 3)
                : b.Attach<ReducePlayerBoost>(caster, SpellId.SmallPlayer, duration: 3);

            Assert.True(spell.ExecuteSpell());
            b.Host.Advance(1.1f);
            // The target's size is worked out from the caster's StandardSize even when the target
            // is the bot, so the check relies on both characters sharing one standard size.
            Assert.Equal(caster.StandardSize * ratio, Scale(target), 3);
            Assert.Contains(ActiveBoostsContainer.ActiveBoosts, p => ReferenceEquals(p.spell, spell));

            // At 4.1 s the 3 s duration is over and the return to normal size has had time to
            // finish.
            b.Host.Advance(3f);
            Assert.Equal(normal, Scale(target), 3);
            Assert.DoesNotContain(ActiveBoostsContainer.ActiveBoosts, p => ReferenceEquals(p.spell, spell));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Firing_one_size_boost_against_the_others_running_boost_cancels_it_instead_of_acting(bool bigFirst)
        {
            using var b = new BoostFixture();
            var big = b.Attach<EnlargePlayerBoost>(bigFirst ? b.F.Player : b.F.Bot, SpellId.BigPlayer, duration: 8);
            var small = b.Attach<ReducePlayerBoost>(bigFirst ? b.F.Bot : b.F.Player, SpellId.SmallPlayer, duration: 8);
            // Whichever boost goes first, the big one's caster is the character affected: it is
            // both the one that would grow and the opponent of the small one's caster. Its scale
            // is therefore the one to watch in both rows.
            BasicCharacter bigCaster = big.Character;
            float normal = Scale(bigCaster);
            BasicSpell first = bigFirst ? big : small, second = bigFirst ? small : big;
            int ended = 0;
            b.F.Listen<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, p => { if (ReferenceEquals(p.Item2, first)) ended++; });

            Assert.True(first.ExecuteSpell());
            b.Host.Advance(1.2f);
            Assert.NotEqual(normal, Scale(bigCaster), 2);

            Assert.True(second.ExecuteSpell(), "the counter still fires and cools down");
            // The first boost ends inside the counter's ExecuteSpell call, before any time passes;
            // the scale needs the following 1.2 s to settle.
            Assert.Equal(1, ended);
            b.Host.Advance(1.2f);
            Assert.Equal(normal, Scale(bigCaster), 3);
            // Holds in both orders: a big boost fired first is ended by the counter, and one fired
            // second never becomes activated.
            Assert.False(big.IsActivated);
        }

        [Fact]
        public void A_big_player_standing_inside_a_gate_steps_out_onto_its_front_edge_before_growing()
        {
            using var b = new BoostFixture();
            Gates right = InGameObjectsHolder.Current.Gates.First(g => g.FrontEdge.Position.X > 0f);
            float edge = right.FrontEdge.Position.X;
            // Places the player 0.6 beyond the front edge, inside the right gate.
            b.F.Player.PlaceAt(new Vector3(edge + 0.6f, b.F.Player.Transform.Position.Y, 0f));
            var big = b.Attach<EnlargePlayerBoost>(b.F.Player, SpellId.BigPlayer);

            Assert.True(big.ExecuteSpell());
            // No step has run since the cast, so the move to the edge is immediate and comes
            // before the growth.
            Assert.Equal(edge, b.F.Player.Transform.Position.X, 3);
        }

        /// <summary>
        /// The outcome depends on the caster: a hidden bot leaves no entries in the draw list,
        /// while a hidden player is still drawn at a reduced alpha so that it can be followed.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_invisible_player_hides_the_bot_from_the_draw_list_and_leaves_the_player_faint(bool playerCasts)
        {
            using var b = new BoostFixture();
            // Only the boost at work: no punch or goal of the bot's reveals anyone.
            b.F.HoldBotOnceBuilt();
            b.F.HoldBall();
            BasicCharacter caster = playerCasts ? b.F.Player : b.F.Bot;
            var invisible = b.Attach<InvisiblePlayerBoost>(caster, SpellId.InvisiblePlayer, duration: 4);
            // A frame has to be rendered before the draw list can be read.
            b.Host.Step();
            Assert.True(BoostFixture.Drawn(caster).count > 0);

            Assert.True(invisible.ExecuteSpell());
            b.Host.Advance(1.5f);
            (int count, float alpha) = BoostFixture.Drawn(caster);
            if (playerCasts) Assert.Equal(BoostTuning.Ratios.MultipleBallsAlpha, alpha, 3);
            else Assert.Equal(0, count);

            // 5.5 s after the cast the 4 s duration is over, and full alpha shows that the fade
            // back has finished too.
            b.Host.Advance(4f);
            (count, alpha) = BoostFixture.Drawn(caster);
            Assert.True(count > 0);
            Assert.Equal(1f, alpha, 3);
        }

        /// <summary>
        /// The bot is the one hidden, yet the event that reveals it is the one named after the
        /// player; the AI event leaves it hidden.
        /// </summary>
        [Theory]
        [InlineData(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE, false)]
        [InlineData(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE, true)]
        public void A_lone_invisible_bot_is_revealed_by_the_players_damage_event_and_not_by_its_own(string evt, bool botEnds)
        {
            using var b = new BoostFixture();
            // Only the boost at work: no punch or goal of the bot's reveals anyone.
            b.F.HoldBotOnceBuilt();
            b.F.HoldBall();
            var invisible = b.Attach<InvisiblePlayerBoost>(b.F.Bot, SpellId.InvisiblePlayer, duration: 10);
            Assert.True(invisible.ExecuteSpell());
            b.Host.Advance(1.5f);
            Assert.Equal(0, BoostFixture.Drawn(b.F.Bot).count);

            EventManager.Invoke(evt);
            // Just 3.5 s of the 10 s duration have passed, so a bot that is visible here was
            // revealed by the event and not by the timer.
            b.Host.Advance(2f);
            Assert.Equal(botEnds, BoostFixture.Drawn(b.F.Bot).count > 0);
        }
    }
}
