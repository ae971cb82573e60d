/*
 * Checks the floating damage number: how damage becomes text, and how the object returns to its
 * pool. Each test builds a small host with its own pool and registers the template before taking a
 * number from it.
 */
using core.pool;
using match_ui.effects;
using platform.engine;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class DamageParticleTests
    {
        /// <summary>
        /// The halves tell the rounding mode: 7.5 gives 8, but 6.5 gives 6 and 12.5 gives 12, where
        /// rounding away from zero would give 7 and 13.
        /// </summary>
        [Theory]
        [InlineData(7.5f, "-8")]
        [InlineData(6.5f, "-6")]
        [InlineData(12.5f, "-12")]
        [InlineData(3.4f, "-3")]
        public void The_number_shows_the_damage_rounded_halves_to_even(float damage, string shown)
        {
            using var host = new TestHost();
            PoolManager pool = new GameObject("Pool").AddComponent<PoolManager>();
            pool.AddPoolItem(DamageParticle.Template);
            DamageParticle number = pool.GetFromPool<DamageParticle>();
            number.SetText(DamageParticle.DamageText(damage));
            // Empty and null texts are ignored, so the number set before them must survive.
            number.SetText("");
            number.SetText(null);
            Assert.Equal(shown, number.Text.Value);
        }

        [Fact]
        public void A_number_goes_back_to_its_pool_after_a_second_and_is_taken_again_from_there()
        {
            using var host = new TestHost();
            PoolManager pool = new GameObject("Pool").AddComponent<PoolManager>();
            pool.AddPoolItem(DamageParticle.Template);
            DamageParticle number = pool.GetFromPool<DamageParticle>();
            host.Step();
            Assert.True(number.GameObject.ActiveInHierarchy);

            // One step plus 0.9 s is still within the second; the next 0.2 s passes it.
            host.Advance(0.9f);
            Assert.True(number.GameObject.ActiveInHierarchy);
            host.Advance(0.2f);
            Assert.False(number.GameObject.ActiveInHierarchy);
            // Getting the same instance proves it was returned and reused, not replaced by a new
            // one.
            Assert.Same(number, pool.GetFromPool<DamageParticle>());
            Assert.True(number.GameObject.ActiveInHierarchy);
        }
    }
}
