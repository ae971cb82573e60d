using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace DomeShot.Tests.Match.Gates
{
    public sealed class GameElementSwitcherTests
    {
        private static (GameElementSwitcher switcher, GameObject[] listed) Switcher(MatchFixture f)
        {
            var listed = new[] { new GameObject("Match sign"), new GameObject("Match lights") };
            var go = new GameObject("Switcher");
            go.AddComponent<GameElementSwitcher>()._gameObjects.AddRange(listed);
            f.Host.Step();
            return (go.GetComponent<GameElementSwitcher>(), listed);
        }

        private static bool AllOn(GameObject[] listed) => listed[0].ActiveSelf && listed[1].ActiveSelf;
        private static bool AllOff(GameObject[] listed) => !listed[0].ActiveSelf && !listed[1].ActiveSelf;

        [Fact]
        public void Listed_objects_go_off_two_seconds_after_the_switcher_comes_on_and_on_at_once_for_a_match()
        {
            using var f = new MatchFixture();
            (_, GameObject[] listed) = Switcher(f);
            f.Host.Advance(1.9f);
            Assert.True(AllOn(listed));
            f.Host.Advance(0.2f);
            Assert.True(AllOff(listed));

            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOn(listed));
        }

        [Fact]
        public void A_switch_on_within_the_second_after_a_switch_off_does_not_cancel_it()
        {
            using var f = new MatchFixture();
            (_, GameObject[] listed) = Switcher(f);
            f.Host.Advance(2.5f);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOn(listed));

            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
            f.Host.Advance(0.5f);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOn(listed));
            f.Host.Advance(0.6f);
            Assert.True(AllOff(listed));
        }

        [Fact]
        public void A_destroyed_switcher_no_longer_hears_the_switch()
        {
            using var f = new MatchFixture();
            (GameElementSwitcher switcher, GameObject[] listed) = Switcher(f);
            f.Host.Advance(2.5f);
            GameObject.Destroy(switcher.GameObject);
            f.Host.Step();
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOff(listed));
        }
    }
}
