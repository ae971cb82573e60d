/*
 * Checks the dust puff at a character's feet inside a running match. Each test takes the player's
 * dust component from a match already in play, sets what the puff depends on, and reads back the
 * clip on track 0, the position or the rig's enabled flag. Chance and draw are injected through
 * fields, so no outcome depends on real randomness.
 */
using match_ui.effects;
using platform.render.skeleton;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class CharacterDustAnimationTests
    {
        /// <summary>
        /// Hands the fixture over undisposed, so the caller has to wrap it in a using. The search
        /// includes inactive objects, so the dust is found even while hidden.
        /// </summary>
        private static (MatchFixture f, CharacterDustAnimation dust) Kicked()
        {
            var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Advance(1f);
            return (f, f.Player.GameObject.GetComponentInChildren<CharacterDustAnimation>(true));
        }

        /// <summary>
        /// Gives null when track 0 is empty, which is how a test sees that no puff started.
        /// </summary>
        private static string Puff(CharacterDustAnimation dust) => dust.SkeletonAnimation.AnimationState.GetCurrent(0)?.Name;

        /// <summary>
        /// A draw equal to the chance still puffs: 0.5 against 0.5 plays the clip, 0.51 does not,
        /// and even chance 0 puffs on a draw of exactly 0.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, true, true)]
        [InlineData(0f, 0.0001f, true, false)]
        [InlineData(1f, 1f, true, true)]
        [InlineData(0.5f, 0.5f, true, true)]
        [InlineData(0.5f, 0.51f, true, false)]
        [InlineData(1f, 0f, false, false)]
        public void A_step_puffs_dust_by_chance_and_only_on_the_ground(float chance, float draw, bool grounded, bool puffs)
        {
            (MatchFixture f, CharacterDustAnimation dust) = Kicked();
            using (f)
            {
                dust._animationChance = chance;
                dust._randomValue = () => draw;
                f.Player.Grounded = grounded;
                dust.PlayDustAnimation();
                Assert.Equal(puffs ? CharacterDustAnimation.DUST_ANIMATION_IDLE : null, Puff(dust));
            }
        }

        [Fact]
        public void The_puff_stays_on_the_ground_under_a_jumping_character()
        {
            (MatchFixture f, CharacterDustAnimation dust) = Kicked();
            using (f)
            {
                // After one step the dust has followed X to 2 but kept its own ground height
                // instead of taking the 3.
                f.Player.Transform.Position = new System.Numerics.Vector3(2f, 3f, 0f);
                f.Host.Step();
                Assert.Equal(dust._groundYPosition, dust.Transform.Position.Y, 3);
                Assert.Equal(2f, dust.Transform.Position.X, 3);
            }
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Hiding_and_showing_the_character_leaves_the_dust_as_it_was(bool shownBefore)
        {
            (MatchFixture f, CharacterDustAnimation dust) = Kicked();
            using (f)
            {
                SkeletonAnimation rig = dust.SkeletonAnimation;
                rig.Enabled = shownBefore;
                dust.HideOrShowDust(false);
                // Passing false flips the flag rather than clearing it, so two calls in a row
                // restore the earlier state; passing true enables the rig.
                Assert.Equal(!shownBefore, rig.Enabled);
                dust.HideOrShowDust(false);
                Assert.Equal(shownBefore, rig.Enabled);
                dust.HideOrShowDust(true);
                Assert.True(rig.Enabled);
            }
        }
    }
}
