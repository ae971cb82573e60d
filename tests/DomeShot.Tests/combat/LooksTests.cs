/*
 * Checks how characters look: skin colours after hits and tint events, auras through a fall, and
 * the glow of the immunity effect. Colours are read through SkinColours after the host has
 * stepped, whereas auras and the glow are read straight after the call that switches them. An
 * untinted skin is white, so a test watches the channel that its tint removes: green for the red
 * flash, red for the green tint.
 */
using combat;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using Xunit;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat
{
    public class LooksTests
    {
        private static readonly Color Red = new(1f, 0f, 0f, 1f);
        private static readonly Color Green = new(0f, 1f, 0f, 1f);

        [Fact]
        public void AHurtCharacterFlashesRedForAMoment()
        {
            using var f = new EffectsFixture();
            f.Host.Step();
            // Assert.All passes on an empty collection, so this line makes sure that there are
            // colours to judge.
            Assert.NotEmpty(f.SkinColours(f.Bot));
            Assert.All(f.SkinColours(f.Bot), c => Assert.Equal(1f, c.G));

            CombatOf(f.Bot).ReceiveDamage(10f);
            f.Host.Step();
            Assert.All(f.SkinColours(f.Bot), c => Assert.Equal(0f, c.G));
            // The flash belongs to the victim alone; the player's skin keeps its green channel.
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(1f, c.G));

            // The flash has to be over within 0.15 s of the step that showed it.
            f.Host.Advance(0.15f);
            Assert.All(f.SkinColours(f.Bot), c => Assert.Equal(1f, c.G));
        }

        [Fact]
        public void AnIgnoredHitDoesNotFlash()
        {
            using var f = new EffectsFixture();
            // With Immune set the hit is ignored, so the flash must depend on damage that counts
            // and not on the mere call.
            CombatOf(f.Bot).Immune = true;
            CombatOf(f.Bot).ReceiveDamage(10f);
            f.Host.Step();
            Assert.All(f.SkinColours(f.Bot), c => Assert.Equal(1f, c.G));
        }

        /// <summary>
        /// The event carries no side; the tests read its effect on the player.
        /// </summary>
        private static void Tint(ColorCorrectionInfo info) => EventManager<ColorCorrectionInfo>.Invoke(ParticleEvents.CHANGE_CHARACTER_COLOR, info);

        [Fact]
        public void APlainTintStaysUntilTheDefaultIsAskedFor()
        {
            using var f = new EffectsFixture();
            Tint(new ColorCorrectionInfo { Color = Green });
            f.Host.Step();
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(0f, c.R));
            Tint(new ColorCorrectionInfo { Color = Red }); // a colour is set: ignored
            f.Host.Step();
            // Green is still full here. Had the red tint replaced the first one, this channel
            // would be 0.
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(1f, c.G));
            Tint(new ColorCorrectionInfo { SetDefault = true });
            f.Host.Step();
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(Color.White, c));
        }

        [Fact]
        public void ABlendReachesItsColourOverItsTime()
        {
            using var f = new EffectsFixture();
            Tint(new ColorCorrectionInfo { Smooth = true, Color = Green, Speed = 1f });
            f.Host.Advance(0.5f);
            // From white to green the red channel falls from 1 to 0. At speed 1 it should be near
            // 0.5 after half a second, and the band leaves room for frame steps.
            Assert.All(f.SkinColours(f.Player), c => Assert.InRange(c.R, 0.4f, 0.6f));
            f.Host.Advance(0.6f);
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(0f, c.R, 3));
            // The blend must also end its routine, not just arrive at the colour.
            Assert.False(f.Player.GetComponent<ColorCorection>().RoutinePlaying);
        }

        [Fact]
        public void ABlinkingLoopGoesOnUntilTheDefault()
        {
            using var f = new EffectsFixture();
            Tint(new ColorCorrectionInfo { Loop = true, Color = Green, ChangeDelay = 0.5f });
            // Gathers the red values of all 150 steps, because the moment of each blink is not
            // fixed here. Both exact ends, 0 and 1, must turn up.
            var seen = new HashSet<float>();
            for (int i = 0; i < 150; i++)
            {
                f.Host.Step();
                foreach (Color c in f.SkinColours(f.Player)) seen.Add(c.R);
            }
            Assert.Contains(0f, seen);
            Assert.Contains(1f, seen);
            Tint(new ColorCorrectionInfo { SetDefault = true });
            // A loop gets 1.2 s to return to white, while the plain tint above is read after a
            // single step.
            f.Host.Advance(1.2f);
            Assert.All(f.SkinColours(f.Player), c => Assert.Equal(Color.White, c));
        }

        [Fact]
        public void AFallHidesTheBotsAurasAndTheGetUpShowsExactlyTheWantedOnes()
        {
            using var f = new EffectsFixture();
            CharacterParticleController bot = f.Bot.GetComponent<CharacterParticleController>();
            CharacterParticleController player = f.Player.GetComponent<CharacterParticleController>();
            EventManager<bool>.Invoke(ParticleEvents.CHANGE_IMMUNITY_AURA, true);
            EventManager<bool>.Invoke(ParticleEvents.INCREASED_SPEED, true);
            // Speed is switched on and off again, so immunity is the only one of the two auras
            // still wanted when the bot falls.
            EventManager<bool>.Invoke(ParticleEvents.INCREASED_SPEED, false);
            Assert.True(bot._immunityParticle.ActiveSelf);
            // The same event reaches both characters' controllers, yet the player's aura must stay
            // off.
            Assert.False(player._immunityParticle.ActiveSelf);

            CombatOf(f.Bot).FatalDamage(false, 0f);
            Assert.False(bot._immunityParticle.ActiveSelf);
            // Five seconds let the bot get up. The wanted aura must return by itself, without a
            // new event, and the cancelled one must not come back with it.
            f.Host.Advance(5f);
            Assert.True(bot._immunityParticle.ActiveSelf);
            Assert.False(bot._increasedSpeedParticle.ActiveSelf);
        }

        [Fact]
        public void TheImpregnabilityGlowSwitchesWithItsModifier()
        {
            using var f = new EffectsFixture();
            VisualEffectController glow = f.Bot.GetComponent<VisualEffectController>();
            glow.SetUpCurrentParticle(CharacterVisualEffect.Immunity, true);
            Assert.True(glow._impregnabilityParticleSystem.IsPlaying);
            glow.SetUpCurrentParticle(CharacterVisualEffect.Immunity, false);
            // Switching off must deactivate the particle object itself, not merely stop it
            // playing.
            Assert.False(glow._impregnabilityParticleSystem.GameObject.ActiveSelf);
        }
    }
}
