/*
 * Checks what happens when the bot is told to cast a given spell by an event that carries the
 * spell's id. A spell it does not carry must log a warning and leave the match as it was, while
 * one it carries must be marked as used. A release build must ignore the direct request and still
 * obey the modifier's one. The match is kicked off before the bot's spell lists are read or a
 * request is sent.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class ForcedBotSpellTests
    {
        private static readonly SpellId[] Candidates =
        {
            SpellId.BigGates, SpellId.SmallGates, SpellId.InvisiblePlayer, SpellId.SwapMovementButtons, SpellId.BigPlayer, SpellId.MultipleBalls, SpellId.BigBall,
        };

        /// <summary>
        /// Picks the first candidate that is in neither of the bot's two spell lists. First throws
        /// if the bot carries all of them, so the test stops instead of forcing a carried spell.
        /// </summary>
        private static SpellId NotCarried(MatchFixture f)
        {
            MagicSpellController spells = f.Bot.MagicSpellController;
            return Candidates.First(id => spells.SpellList.All(s => s.Id != id) && spells.SpellModifiersList.All(s => s.Id != id));
        }

        /// <summary>
        /// Puts the used flag of each listed spell and the ball's width into one string, such as
        /// "BigBall:False|1". The width exposes a ball-resizing effect that changed no flag.
        /// </summary>
        private static string State(MatchFixture f) =>
            string.Join(",", f.Bot.MagicSpellController.SpellList.Select(s => $"{s.Id}:{s.WasUsed}")) + "|" + f.Ball.Transform.LocalScale.X;

        [Theory]
        [InlineData(MagicSpellEvents.MAGIC_SPELL_BOT_USE)]
        [InlineData(MagicSpellEvents.MAGIC_SPELL_BOT_USE_LIKE_MODIFIER)]
        public void A_forced_spell_the_bot_does_not_carry_warns_and_changes_nothing(string request)
        {
            using MatchFixture f = SpellFixture.Create();
            f.StartAndKickOff();
            SpellId id = NotCarried(f);
            string before = State(f);

            EventManager<SpellId>.Invoke(request, id);
            f.Host.Step();

            Assert.Contains(f.LogLines(), l => l.Contains($"Spell by id {id} is not initialized"));
            Assert.Equal(before, State(f));
        }

        [Fact]
        public void A_forced_spell_the_bot_carries_fires_it()
        {
            using MatchFixture f = SpellFixture.Create();
            f.StartAndKickOff();
            BasicSpell carried = f.Bot.MagicSpellController.SpellList.FirstOrDefault(s => s.Id != SpellId.AiGoalkeeper);
            Assert.NotNull(carried);
            Assert.False(carried.WasUsed);

            EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_USE_LIKE_MODIFIER, carried.Id);

            // Looked up again by id, so the check reads the entry now in the bot's list and does
            // not depend on the earlier reference.
            BasicSpell fired = f.Bot.MagicSpellController.SpellList.First(s => s.Id == carried.Id);
            Assert.True(fired.WasUsed);
        }

        [Fact]
        public void A_release_build_hears_only_the_modifiers_request()
        {
            using MatchFixture f = SpellFixture.Create();
            // The release state is set before kick-off, so the match starts with it already in
            // force.
            debug.ReleaseState.SetRelease();
            f.StartAndKickOff();
            SpellId id = f.Bot.MagicSpellController.SpellList.First(s => s.Id != SpellId.AiGoalkeeper).Id;
            BasicSpell Carried() => f.Bot.MagicSpellController.SpellList.First(s => s.Id == id);

            // Both requests use the same id. The spell must still be unused after the first one,
            // otherwise the final assertion could not tell which request fired it.
            EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_USE, id);
            Assert.False(Carried().WasUsed, "the test button's request is not heard in a release build");

            EventManager<SpellId>.Invoke(MagicSpellEvents.MAGIC_SPELL_BOT_USE_LIKE_MODIFIER, id);
            Assert.True(Carried().WasUsed);
        }
    }
}
