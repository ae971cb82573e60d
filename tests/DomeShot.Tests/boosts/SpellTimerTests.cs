/*
 * Follows a boost through its effect, its cooldown and the events that cut either short, and
 * checks the ActiveBoostsContainer registry that tracks running boosts. The tests start a match
 * from SpellFixture, execute the player's first boost, advance the host's clock and count
 * MAGIC_SPELL_UNEXECUTE to see when the effect ended. Recording has to begin before the boost
 * runs, or an early end would be missed. IsActive and a true result from ExecuteSpell are checked
 * separately because they do not always agree.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using match;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    public class SpellTimerTests
    {
        // Nob's big ball: 8 s of effect, 18 s of cooldown.
        [Fact]
        public void A_boost_ends_after_its_duration_and_is_usable_one_physics_step_after_its_cooldown()
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.Record(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE);
            f.StartAndKickOff();
            BasicSpell spell = f.PlayerBoost(0);
            Assert.True(spell.ExecuteSpell());
            // A second call while the effect runs is refused by its return value, not by an
            // exception.
            Assert.False(spell.ExecuteSpell());
            // The two advances add up to 8.1 s, so the end is pinned between 7.9 and 8.1 s around
            // the 8 s duration.
            f.Host.Advance(7.9f);
            Assert.Equal(0, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            f.Host.Advance(0.2f);
            Assert.Equal(1, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            Assert.False(ActiveBoostsContainer.IsAnyoneUsedBoost<TestBoost>());

            // IsActive turns true slightly before the spell can be used: the call right after is
            // still refused, and 0.05 s later it succeeds.
            f.Host.StepUntil(() => spell.IsActive, 1200);
            Assert.False(spell.ExecuteSpell());
            f.Host.Advance(0.05f);
            Assert.True(spell.ExecuteSpell());
        }

        [Fact]
        public void After_a_goal_the_cooldown_stands_still_and_the_effect_ends_on_resume()
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.Record(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE);
            f.StartAndKickOff();
            BasicSpell spell = f.PlayerBoost(0);
            spell.ExecuteSpell();
            f.Host.Advance(1f);
            EventManager.Invoke(ScorePanelEvents.GOAL_LEFT);
            // Compared for exact equality after 3 s, so the countdown must not move at all during
            // the goal pause.
            float paused = spell.TimeLeft;
            f.Host.Advance(3f);
            Assert.Equal(paused, spell.TimeLeft);
            Assert.Equal(0, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.Equal(1, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            f.Host.Advance(1f);
            // One second after the resume about one second is gone; the 0.1 s either way allows
            // for step rounding.
            Assert.InRange(spell.TimeLeft, paused - 1.1f, paused - 0.9f);
        }

        [Fact]
        public void The_back_button_ends_the_effect_but_the_boost_waits_for_its_cooldown()
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.Record(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE);
            f.StartAndKickOff();
            BasicSpell spell = f.PlayerBoost(0);
            spell.ExecuteSpell();
            EventManager.Invoke(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            Assert.Equal(1, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            // The effect has ended, so IsActive is already true, yet the cooldown still makes
            // ExecuteSpell return false.
            Assert.True(spell.IsActive);
            Assert.False(spell.ExecuteSpell());
        }

        public enum Target { Itself, Nothing, OtherCharacter }

        [Theory]
        [InlineData(Target.Itself, true)]
        [InlineData(Target.Nothing, false)]
        [InlineData(Target.OtherCharacter, false)]
        public void Terminating_a_boost_ends_only_that_boost_and_cools_it_at_once(Target target, bool ends)
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.Record(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE);
            f.StartAndKickOff();
            BasicSpell spell = f.PlayerBoost(0);
            spell.ExecuteSpell();
            BasicCharacter whose = target == Target.OtherCharacter ? f.Bot : f.Player;
            // A null payload names no spell, so the running boost must survive it. The
            // OtherCharacter row goes through the registry instead, where the bot has no TestBoost
            // running.
            if (target == Target.Nothing) EventManager<BasicSpell>.Invoke(MagicSpellEvents.TERMINATE_BOOST, null);
            else ActiveBoostsContainer.TerminateSpell<TestBoost>(whose);
            Assert.Equal(ends ? 1 : 0, f.Count(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE));
            Assert.Equal(ends, spell.IsActive);
            // Gives the terminated boost a moment to become usable; in the other two rows it is
            // still in effect, so the call is refused.
            f.Host.Advance(0.05f);
            Assert.Equal(ends, spell.ExecuteSpell());
        }

        [Fact]
        public void The_registry_answers_by_side_and_exact_class()
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.StartAndKickOff();
            f.PlayerBoost(0).ExecuteSpell();
            Assert.True(ActiveBoostsContainer.IsPlayerUsedBoost<TestBoost>());
            // The argument is the side that asks: the AI's opponent is the player, who used the
            // boost, so this is true and the next line is false.
            Assert.True(ActiveBoostsContainer.IsOpponentUsedBoost<TestBoost>(BasicCharacter.CharacterType.AI));
            Assert.False(ActiveBoostsContainer.IsOpponentUsedBoost<TestBoost>(BasicCharacter.CharacterType.Player));
            // The base class finds nothing although a subclass is running, so the lookup matches
            // the exact class.
            Assert.False(ActiveBoostsContainer.IsAnyoneUsedBoost<BasicSpell>());
            Assert.Same(f.PlayerBoost(0), ActiveBoostsContainer.GetBoost<TestBoost>(f.Player));
            Assert.Null(ActiveBoostsContainer.GetBoost<TestBoost>(f.Bot));

            BasicSpell botSpell = f.Bot.MagicSpellController.SpellList[0];
            // The event alone registers the bot's spell, with no ExecuteSpell call. Afterwards the
            // player's boost is no longer reported, though nothing here has ended it.
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (f.Bot, botSpell));
            Assert.True(ActiveBoostsContainer.IsBotUsedAnySpell());
            Assert.False(ActiveBoostsContainer.IsPlayerUsedBoost<TestBoost>());
        }
    }
}
