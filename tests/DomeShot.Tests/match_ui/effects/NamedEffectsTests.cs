/*
 * Covers effects that are switched by name or type rather than by reference. SfxControl looks up
 * an effect by SfxName, shows or hides it, and starts with its effects off whenever its object is
 * enabled. CharacterParticlesController listens to a per-side event carrying a particle type and
 * an on flag, and titans ignore the request to switch on. The first test builds its own small
 * hierarchy; the others use the characters of a real match.
 */
using configs.Constants;
using core.eventsystem;
using match.visuals;
using match_ui.effects;
using platform.engine;
using platform.render;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public class NamedEffectsTests
    {
        /// <summary>
        /// PlayOnAwake is off so that an emitter found playing was started by Show and not by its
        /// own activation.
        /// </summary>
        private static ParticleEmitter Emitter(Transform parent, string name)
        {
            var go = new GameObject(name, parent);
            ParticleEmitter p = go.AddComponent<ParticleEmitter>();
            p.PlayOnAwake = false;
            p.SpriteId = "fx/spark";
            return p;
        }

        [Fact]
        public void Of_two_effects_under_one_name_only_the_first_is_shown_and_hidden_and_Null_does_nothing()
        {
            using var host = new TestHost();
            var root = new GameObject("sfx");
            SfxControl sfx = root.AddComponent<SfxControl>();
            ParticleEmitter first = Emitter(root.Transform, "first"), second = Emitter(root.Transform, "second");
            ParticleEmitter child = Emitter(first.Transform, "child");
            // Both entries share one name, and list order decides: the first is used and the
            // second is never touched.
            sfx._sfxList.Add(new SfxItem { SfxName = SfxName.Flame, Sfx = first });
            sfx._sfxList.Add(new SfxItem { SfxName = SfxName.Flame, Sfx = second });
            // The list was filled after the component was added, so the object is switched off and
            // on to enable it again with the effects in place.
            root.SetActive(false);
            root.SetActive(true);
            Assert.False(first.GameObject.ActiveSelf);

            sfx.Show(SfxName.Flame);
            // Showing twice must do no harm, and the Null calls must neither throw nor disturb the
            // running effect.
            sfx.Show(SfxName.Flame);
            sfx.Show(SfxName.Null);
            sfx.Hide(SfxName.Null);
            // Gives the emitter time to produce particles, which the count below needs.
            host.Step(10);
            Assert.True(first.IsPlaying && child.IsPlaying, "the effect plays with its children");
            Assert.False(second.GameObject.ActiveSelf);
            Assert.True(first.ParticleCount > 0);

            sfx.Hide(SfxName.Flame);
            Assert.False(first.GameObject.ActiveSelf);
            // Hiding also stops the emission; deactivating the object is not the whole of it.
            Assert.False(first.IsEmitting);
        }

        [Fact]
        public void Every_visit_of_a_character_starts_with_its_status_effects_off()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            SfxControl sfx = f.Player.GetComponentInChildren<SfxControl>();
            sfx.Show(SfxName.Shock);
            Assert.True(sfx.GetSfx(SfxName.Shock).GameObject.ActiveInHierarchy);
            // Stands for a character leaving and coming back: Shock was on before and must be off
            // after the object is enabled again.
            sfx.GameObject.SetActive(false);
            sfx.GameObject.SetActive(true);
            Assert.False(sfx.GetSfx(SfxName.Shock).GameObject.ActiveSelf);
            Assert.Null(sfx.GetSfx(SfxName.Null));
        }

        /// <summary>
        /// The player event lights the player alone and the enemy event the bot alone; with both
        /// made titans, the same player event lights neither.
        /// </summary>
        [Theory]
        [InlineData(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, true, false, true, false)]
        [InlineData(ParticleEvents.CHANGE_ENEMY_PARTICLE_ACTIVITY, true, false, false, true)]
        [InlineData(ParticleEvents.CHANGE_PLAYER_PARTICLE_ACTIVITY, true, true, false, false)]
        public void A_sides_particle_event_switches_that_sides_particles_unless_the_character_is_a_titan(
            string eventName, bool on, bool titan, bool playerOn, bool botOn)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Player.CombatController.IsTitan = titan;
            f.Bot.CombatController.IsTitan = titan;
            // Single throws unless the character has exactly one Sleep entry, so a missing or
            // doubled one fails the test here.
            ParticleEmitter Sleep(match.BasicCharacter c) =>
                c.GetComponent<CharacterParticlesController>()._particles.Single(p => p.Type == ParticleType.Sleep).ParticleSystem;

            EventManager<(ParticleType, bool)>.Invoke(eventName, (ParticleType.Sleep, on));
            Assert.Equal(playerOn, Sleep(f.Player).GameObject.ActiveSelf && Sleep(f.Player).IsEmitting);
            Assert.Equal(botOn, Sleep(f.Bot).GameObject.ActiveSelf && Sleep(f.Bot).IsEmitting);

            // Switching off is checked by emission alone, so the test does not require the object
            // to be inactive.
            EventManager<(ParticleType, bool)>.Invoke(eventName, (ParticleType.Sleep, false));
            Assert.False(Sleep(f.Player).IsEmitting);
            Assert.False(Sleep(f.Bot).IsEmitting);
        }
    }
}
