/*
 * Checks the aura that charges a super kick from its owner's hits. DEAL_DAMAGE events with the
 * owner's id add charges, the slider shows charges divided by the amount needed, and the last one
 * raises SUPER_KICK_ACTIVATE. The owner's own super kick then empties the aura for another round.
 * The nested Aura helper sets up a match, sends these events and records each activation, so the
 * tests read like a sequence of hits and kicks.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using match;
using match_ui.effects;
using DomeShot.Tests.Match;
using static DomeShot.Tests.MatchUi.Effects.EffectsView;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class SuperKickCooldownAuraTests
    {
        /// <summary>
        /// Owns the match fixture, so disposing the helper ends the match.
        /// </summary>
        private sealed class Aura : IDisposable
        {
            public readonly MatchFixture F = new();
            public readonly SuperKickCooldownAura Component;
            public readonly List<int> Activations = new();

            /// <summary>
            /// The order matters: the kick-off comes before the player's aura is looked up, and the
            /// charge amount is set before the aura becomes active. The search includes inactive
            /// objects because a new aura is hidden.
            /// </summary>
            public Aura(int charges)
            {
                F.StartAndKickOff();
                Component = F.Player.GameObject.GetComponentInChildren<SuperKickCooldownAura>(true);
                Component._chargesAmount = charges;
                // The training shows the aura while it fills it.
                Component.GameObject.SetActive(true);
                F.Listen<int>(MagicSpellEvents.SUPER_KICK_ACTIVATE, Activations.Add);
            }

            /// <summary>
            /// Reports a hit by the attacker's id without a real punch, then steps once so that the
            /// slider can catch up.
            /// </summary>
            public void Hit(BasicCharacter by)
            {
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, Id(by));
                F.Host.Step();
            }

            public void SuperKick(BasicCharacter by) =>
                EventManager<AccurateShotSpell>.Invoke(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, new AccurateShotSpell(by));

            public void Dispose() => F.Dispose();
        }

        /// <summary>
        /// With 4 charges the slider passes 0.25, 0.5 and 0.75 before the fourth hit activates.
        /// With 1 the loop is skipped and the first hit does it.
        /// </summary>
        [Theory]
        [InlineData(1)]
        [InlineData(4)]
        public void The_owners_last_needed_hit_activates_the_super_kick_once_and_leaves_the_aura_full(int charges)
        {
            using var a = new Aura(charges);
            Assert.Equal(0f, a.Component.AuraSlider.Value);
            for (int i = 1; i < charges; i++)
            {
                a.Hit(a.F.Player);
                Assert.Equal((float)i / charges, a.Component.AuraSlider.Value, 4);
            }
            Assert.Empty(a.Activations);

            a.Hit(a.F.Player);
            Assert.Equal(new[] { Id(a.F.Player) }, a.Activations);
            Assert.Equal(1f, a.Component.AuraSlider.Value);

            // A hit on a full aura neither raises the charge above the maximum nor activates
            // again.
            a.Hit(a.F.Player);
            Assert.Equal(charges, a.Component.CurrentCharges);
            Assert.Single(a.Activations);
        }

        [Fact]
        public void The_opponents_hits_one_short_of_full_change_nothing()
        {
            using var a = new Aura(4);
            // Three of four charges is the telling state: if a bot hit counted, the aura would
            // fill and activate at once.
            for (int i = 0; i < 3; i++) a.Hit(a.F.Player);
            for (int i = 0; i < 3; i++) a.Hit(a.F.Bot);
            Assert.Equal(3, a.Component.CurrentCharges);
            Assert.Equal(0.75f, a.Component.AuraSlider.Value, 4);
            Assert.Empty(a.Activations);
        }

        [Fact]
        public void Its_own_characters_super_kick_empties_the_aura_and_it_fills_again_one_hit_at_a_time()
        {
            using var a = new Aura(2);
            a.Hit(a.F.Player);
            // The opponent's super kick must leave the charge at 1, so the spell's owner is
            // compared as well.
            a.SuperKick(a.F.Bot);
            Assert.Equal(1, a.Component.CurrentCharges);

            // Reset while still listening for hits, then after filling up: a hit counts once either way.
            a.SuperKick(a.F.Player);
            Assert.Equal(0, a.Component.CurrentCharges);
            Assert.Equal(0f, a.Component.AuraSlider.Value);
            a.Hit(a.F.Player);
            Assert.Equal(1, a.Component.CurrentCharges);
            a.Hit(a.F.Player);
            Assert.Single(a.Activations);

            // Two resets in a row must not make the aura listen twice, or the next hit would count
            // as 2.
            a.SuperKick(a.F.Player);
            a.SuperKick(a.F.Player);
            Assert.Equal(0f, a.Component.AuraSlider.Value);
            a.Hit(a.F.Player);
            Assert.Equal(1, a.Component.CurrentCharges);
            a.Hit(a.F.Player);
            // The list keeps the activation from the first round, so 2 means exactly one more.
            Assert.Equal(2, a.Activations.Count);
        }

        [Fact]
        public void A_new_character_carries_its_aura_hidden_and_empty()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Taken from the bot and without the helper, which would have activated the aura and
            // replaced its charge amount.
            SuperKickCooldownAura aura = f.Bot.GameObject.GetComponentInChildren<SuperKickCooldownAura>(true);
            Assert.False(aura.GameObject.ActiveSelf);
            // Without an override the needed amount comes from the current particle effects
            // configuration.
            Assert.Equal(ParticleEffectsConfig.Current.AuraChargesAmount, aura.ChargesAmount);
            Assert.Equal(0f, aura.GetChargeValue());
        }
    }
}
