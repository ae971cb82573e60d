/*
 * Covers the modifiers that keep the bot from being knocked out or hurt: the fenix revival with
 * its bonus, the titan stun and plain immunity. Each test starts a ModifierMatch, strikes the bot
 * directly through its combat controller and then steps time to either side of an expected end.
 * The bonus travels over the same create and delete events as other modifiers, so the tests can
 * follow it both on the bus and in the controller's list.
 */
using boosts.modifiers;
using combat;
using configs.Constants;
using match_ui.effects.characters;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public sealed class RevivalModifiersTests
    {
        /// <summary>
        /// Reads the aura's own switch, whatever the state of its parents.
        /// </summary>
        private static bool Shown(platform.engine.GameObject aura) => aura.ActiveSelf;

        [Fact]
        public void A_fenix_bot_rises_immune_and_the_bonus_lasts_one_period_more_per_period_with_a_revival()
        {
            // Immunity reads Percent as seconds, so 60 outlasts the test and the bonus can end
            // only through the fenix's 4-second time. ForceApply is needed because the record
            // arrives when the match has long started.
            var bonus = new SimplePercentData { ModifierType = ModifierKind.ImmunityModifier, Percent = 60, ForceApply = true };
            using var m = new ModifierMatch(new FenixData { ModifierType = ModifierKind.Fenix, BonusModifier = ModifierKind.ImmunityModifier, BonusModifierData = bonus, BonusModifierTime = 4f });
            m.Start();
            // The kick-off comes a little over three seconds after the modifiers start, so 3.7
            // seconds lands in open play.
            m.F.Host.Advance(3.7f);
            m.F.HoldBot();
            BaseCombatController bot = m.F.Bot.CombatController;
            CharacterParticleController auras = m.F.Bot.GetComponent<CharacterParticleController>();
            var fall = m.F.Bot.GetComponent<FallAnimation>();

            // One point more than full health makes the blow deadly.
            bot.ReceiveDamage(bot.GetHealthByCharacter() + 1f);
            Assert.False(fall.IsFalling, "a fenix does not fall");
            m.F.Host.Advance(0.55f);
            // Taken after the rise, so this mark lies slightly later than the revival itself; the
            // limits further down allow for that.
            float revival = m.SinceStart;
            Assert.False(m.F.Bot.IsBlocked, "up again");
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);
            Assert.NotNull(m.Controller.Find(ModifierKind.ImmunityModifier));
            Assert.True(bot.HasImmunityModifier);
            Assert.True(Shown(auras._immunityParticle), "the immunity aura shows");
            bot.ReceiveDamage(10f);
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);

            // Two more revivals within the first period: one period more, not two.
            m.RunTo(revival + 1.5f);
            // FatalDamage is used here because ordinary damage has no effect on the immune bot, as
            // just shown.
            bot.FatalDamage(false, 0f);
            m.F.Host.Advance(1f);
            bot.FatalDamage(false, 0f);
            m.F.Host.Advance(0.6f);

            // Both further revivals fall in the first 4 seconds and add one period between them,
            // so the bonus ends near 8 seconds. One period for each revival would have carried it
            // to 12 or more.
            m.RunTo(revival + 7.8f);
            Assert.True(bot.HasImmunityModifier, "still immune in the second period");
            Assert.NotNull(m.Controller.Find(ModifierKind.ImmunityModifier));
            m.RunTo(revival + 8.1f);
            Assert.Null(m.Controller.Find(ModifierKind.ImmunityModifier));
            Assert.False(bot.HasImmunityModifier);
            Assert.False(Shown(auras._immunityParticle), "the aura is gone with the bonus");
        }

        /// <summary>
        /// Two kinds of bonus and a fenix without one, which has to rise all the same.
        /// </summary>
        [Theory]
        [InlineData(ModifierKind.IncreaseBotMeleePower, 30)]
        [InlineData(ModifierKind.ImmunityModifier, 60)]
        [InlineData(ModifierKind.None, 0)]
        public void Each_revival_sends_the_bonus_record_and_deletes_its_kind_after_the_bonus_time(ModifierKind kind, int percent)
        {
            // Without a bonus kind there is no record either, so the fenix carries null and must
            // send nothing.
            BaseModifierData bonus = kind == ModifierKind.None ? null : new SimplePercentData { ModifierType = kind, Percent = percent, ForceApply = true };
            using var m = new ModifierMatch(new FenixData { ModifierType = ModifierKind.Fenix, BonusModifier = kind, BonusModifierData = bonus, BonusModifierTime = 3f });
            // The fenix's own record went out when the match was built, before this listener, so
            // the list holds bonus records alone.
            var created = new List<BaseModifierData>();
            var deleted = new List<ModifierKind>();
            m.F.Listen<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, created.Add);
            m.F.Listen<ModifierKind>(ModificatorEvents.DELETE_MODIFIER, deleted.Add);
            m.Start();
            m.F.Host.Advance(3.7f);
            m.F.HoldBot();
            BaseCombatController bot = m.F.Bot.CombatController;

            bot.ReceiveDamage(bot.GetHealthByCharacter() + 1f);
            m.F.Host.Advance(0.55f);
            Assert.False(m.F.Bot.IsBlocked, "the bot rose again");
            Assert.Equal(bonus == null ? 0 : 1, created.Count);
            // The very object stored in the fenix record is sent, not a copy of it.
            if (bonus != null) Assert.Same(bonus, created[0]);
            // The blow now lies 3.35 seconds back and nothing is deleted; after the next advance
            // it is 3.65. The 3 seconds are therefore counted from the rise, not from the blow.
            m.F.Host.Advance(2.8f);
            Assert.Empty(deleted);
            m.F.Host.Advance(0.3f);
            Assert.Equal(bonus == null ? Array.Empty<ModifierKind>() : new[] { kind }, deleted);
        }

        [Fact]
        public void A_titan_bot_at_zero_health_is_stunned_for_its_seconds_and_then_has_full_health()
        {
            // For the titan, Percent is the length of the stun in seconds: still blocked after
            // 1.9, free after 2.1.
            using var m = new ModifierMatch(new SimplePercentData { ModifierType = ModifierKind.Titan, Percent = 2 });
            m.Start();
            m.F.Host.Advance(3.7f);
            m.F.HoldBot();
            BaseCombatController bot = m.F.Bot.CombatController;
            CharacterParticleController auras = m.F.Bot.GetComponent<CharacterParticleController>();
            var fall = m.F.Bot.GetComponent<FallAnimation>();
            Assert.True(Shown(auras._stunsImmunityParticle), "the titan aura shows");

            bot.ReceiveDamage(bot.GetHealthByCharacter() + 1f);
            Assert.False(fall.IsFalling, "no knock-out");
            Assert.True(m.F.Bot.IsBlocked, "stunned");
            m.F.Host.Advance(1.9f);
            Assert.True(m.F.Bot.IsBlocked);
            m.F.Host.Advance(0.2f);
            Assert.False(m.F.Bot.IsBlocked);
            // Health is full again once the stun is over, so the same bot can be struck down anew.
            Assert.Equal(bot.GetHealthByCharacter(), bot.CurrentHealth);

            ModifierMatch.Delete(ModifierKind.Titan);
            Assert.False(bot.IsTitan);
            Assert.False(Shown(auras._stunsImmunityParticle));
        }

        [Fact]
        public void The_immunity_holds_from_the_match_start_for_its_seconds_with_its_aura()
        {
            // Percent again means seconds, here five.
            using var m = new ModifierMatch(new SimplePercentData { ModifierType = ModifierKind.ImmunityModifier, Percent = 5 });
            m.Start();
            BaseCombatController bot = m.F.Bot.CombatController;
            CharacterParticleController auras = m.F.Bot.GetComponent<CharacterParticleController>();
            // The time runs from the moment the modifiers are applied, not from the kick-off, so
            // 4.9 is still inside and 5.05 is outside.
            m.RunTo(4.9f);
            m.F.HoldBot();
            float full = bot.CurrentHealth;
            bot.ReceiveDamage(10f);
            Assert.Equal(full, bot.CurrentHealth);
            Assert.True(Shown(auras._immunityParticle));

            m.RunTo(5.05f);
            Assert.False(Shown(auras._immunityParticle));
            bot.ReceiveDamage(10f);
            // The same blow that did nothing before now costs its full 10 points, compared to
            // three decimals.
            Assert.Equal(full - 10f, bot.CurrentHealth, 3);
        }
    }
}
