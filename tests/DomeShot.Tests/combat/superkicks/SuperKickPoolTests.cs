/*
 * Checks that super-kick objects return to the pool correctly in started matches.
 * SuperKickPoolController keeps one static record of the last ball-bound kick: DisableRageBall
 * acts only while that record is the rage ball, DisableLastSuperKick on whatever it holds. The
 * hammer test compares the rigs before and after a match by identity.
 */
using combat.superkicks.objects;
using combat.superkicks.objects.hammer;
using configs.Constants;
using core.eventsystem;
using core.pool;
using DomeShot.Tests.Match;
using platform.engine;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The pooled super-kick objects: the record of the last ball-bound one, and the hammer rigs back in the pool.</summary>
    public class SuperKickPoolTests
    {
        [Fact]
        public void Disabling_the_rage_ball_after_another_ball_bound_kick_was_saved_does_nothing()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            PoolManager.Instance.AddPoolItem(new Prefab("Rage ball", go => go.AddComponent<RageBall>()));
            RageBall rage = PoolManager.Instance.GetFromPool<RageBall>();
            // Taking the rage ball from the pool is enough to make it the record; no save call is
            // needed.
            Assert.Same(rage, SuperKickPoolController.LastUsedSuperKick);
            PoolManager.Instance.AddPoolItem(new Prefab("Spiny ball", go => go.AddComponent<SpinyBall>()));
            SpinyBall spiny = PoolManager.Instance.GetFromPool<SpinyBall>();
            SuperKickPoolController.SaveLastSuperKick(spiny);

            SuperKickPoolController.DisableRageBall();
            // The record now names the spiny ball, so the rage ball stays in use.
            Assert.True(rage.IsTakenFromPool);
            SuperKickPoolController.DisableLastSuperKick();
            Assert.False(spiny.IsTakenFromPool);
            SuperKickPoolController.SaveLastSuperKick(rage);
            SuperKickPoolController.DisableRageBall();
            Assert.False(rage.IsTakenFromPool);
        }

        [Fact]
        public void A_match_with_hammers_of_both_sides_ends_with_the_same_rigs_all_back_in_the_pool()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Passing true includes inactive rigs, which is how the pooled ones are found.
            HarlyPunchController[] before = GameObject.FindObjectsOfType<HarlyPunchController>(true);
            Assert.Equal(2, before.Length);
            foreach (bool isPlayer in new[] { true, false })
            {
                EventManager<match.BasicCharacter>.Invoke(isPlayer ? SuperPunchEvents.START_HAMMER : SuperPunchEvents.START_HAMMER_ENEMY, isPlayer ? f.Player : f.Bot);
                f.Host.Advance(0.6f);
            }
            f.Host.StepUntil(() => f.Manager.EndMatch, 100 * 60);
            f.Host.Advance(4f);
            HarlyPunchController[] after = GameObject.FindObjectsOfType<HarlyPunchController>(true);
            // The search order may differ, so both arrays are sorted by hash code before comparing
            // instances.
            Assert.Equal(before.OrderBy(r => r.GetHashCode()), after.OrderBy(r => r.GetHashCode()));
            Assert.All(after, r => Assert.False(r.IsTakenFromPool));
        }
    }
}
