using combat.superkicks.objects;
using combat.superkicks.objects.hammer;
using configs.Constants;
using core.eventsystem;
using core.pool;
using DomeShot.Tests.Match;
using platform.engine;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The pooled super-kick objects: despawning, the events that take them back early, and the record of the last ball-bound one.</summary>
    public class SuperKickPoolTests
    {
        /// <summary>A pooled object that ends early on the events of one row of the table.</summary>
        private sealed class Probe : SuperKickObject
        {
            public IReadOnlyList<string> Events = Array.Empty<string>();
            protected override IReadOnlyList<string> EarlyReturns => Events;
        }

        private static readonly Dictionary<string, IReadOnlyList<string>> Table = new()
        {
            ["RageBall"] = SuperKickEarlyReturns.RageBall,
            ["SpinyBall"] = SuperKickEarlyReturns.SpinyBall,
            ["ShieldBlocker"] = SuperKickEarlyReturns.ShieldBlocker,
            ["Blast"] = SuperKickEarlyReturns.Blast,
            ["MagnetBall"] = SuperKickEarlyReturns.MagnetBall,
        };

        public static IEnumerable<object[]> EarlyReturnRows() =>
            Table.SelectMany(row => row.Value.Select(e => new object[] { row.Key, e }));

        private static Probe Take(MatchFixture f, string row)
        {
            PoolManager.Instance.AddPoolItem(new Prefab("Probe " + row, go => go.AddComponent<Probe>().Events = Table[row]));
            Probe probe = PoolManager.Instance.GetFromPool<Probe>();
            Assert.True(probe.IsTakenFromPool);
            return probe;
        }

        [Theory]
        [MemberData(nameof(EarlyReturnRows))]
        public void Each_early_return_event_takes_the_active_object_back(string row, string eventName)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Probe probe = Take(f, row);
            EventManager.Invoke(GameEvents.SETUP_BUTTON_SPELL_BOT_USE);
            Assert.True(probe.IsTakenFromPool, "an unrelated event leaves it out");
            // Some of these events carry a payload; a raise with one reaches the plain listeners too.
            EventManager<bool>.Invoke(eventName, true);
            Assert.False(probe.IsTakenFromPool);
            Assert.False(probe.GameObject.ActiveSelf);
            // Back in the pool it no longer listens: a late event and a second despawn change nothing.
            EventManager.Invoke(eventName);
            probe.Despawn();
            Assert.False(probe.IsTakenFromPool);
        }

        [Fact]
        public void A_second_despawn_is_harmless_the_pool_hands_out_two_different_objects_after_it()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Probe probe = Take(f, "Blast");
            probe.Despawn();
            probe.Despawn();
            Probe first = PoolManager.Instance.GetFromPool<Probe>();
            Probe second = PoolManager.Instance.GetFromPool<Probe>();
            Assert.NotSame(first, second);
            Assert.True(first.IsTakenFromPool && second.IsTakenFromPool);
        }

        [Fact]
        public void Disabling_the_rage_ball_after_another_ball_bound_kick_was_saved_does_nothing()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            PoolManager.Instance.AddPoolItem(new Prefab("Rage ball", go => go.AddComponent<RageBall>()));
            RageBall rage = PoolManager.Instance.GetFromPool<RageBall>();
            Assert.Same(rage, SuperKickPoolController.LastUsedSuperKick);
            Probe spiny = Take(f, "SpinyBall");
            SuperKickPoolController.SaveLastSuperKick(spiny);

            SuperKickPoolController.DisableRageBall();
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
            Assert.Equal(before.OrderBy(r => r.GetHashCode()), after.OrderBy(r => r.GetHashCode()));
            Assert.All(after, r => Assert.False(r.IsTakenFromPool));
        }
    }
}
