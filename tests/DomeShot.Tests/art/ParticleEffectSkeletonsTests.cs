/*
 * Looks up each effect rig in the skeleton catalogue of a fresh host and checks that it has the
 * named clip, with the expected loop flag and a length from 0.2 to 1.5 seconds. Most clip names
 * come from the components' own constants, so renaming one there without changing the rig fails
 * here.
 */
using match_ui.effects;
using platform.render.skeleton;

namespace DomeShot.Tests.Art
{
    public sealed class ParticleEffectSkeletonsTests
    {
        [Theory]
        [InlineData(ParticleEffectRigs.EyeFire, CharacterOverpoweredAnimation.CHARACTER_OVERPOWERED_ANIMATION, true)]
        [InlineData(ParticleEffectRigs.StepDust, CharacterDustAnimation.DUST_ANIMATION_IDLE, false)]
        [InlineData(ParticleEffectRigs.Plume, BallSuperKickAnimation.IDLE_ANIMATION_NAME, true)]
        [InlineData(ParticleEffectRigs.Plume, BallSuperKickAnimation.OUT_ANIMATION_NAME, false)]
        [InlineData(ParticleEffectRigs.EnergyOrb, "in", false)]
        [InlineData(ParticleEffectRigs.EnergyOrb, "idle", true)]
        [InlineData(ParticleEffectRigs.EnergyOrb, "out", false)]
        public void Each_effect_rig_carries_the_clips_its_component_plays(string rig, string clip, bool loop)
        {
            using var host = new TestHost();
            Assert.True(SkeletonCatalog.For(host.Runtime).TryGet(rig, out SkeletonData data));
            // The result is checked for null before use, so a missing clip fails as an assertion.
            AnimationData a = data.FindAnimation(clip);
            Assert.NotNull(a);
            Assert.Equal(loop, a.Loop);
            Assert.InRange(a.Duration, 0.2f, 1.5f);
        }
    }
}
