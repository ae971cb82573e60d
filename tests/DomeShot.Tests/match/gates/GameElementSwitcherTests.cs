/*
 * Checks when GameElementSwitcher turns its listed objects off and on: off some time after it
 * comes on or hears a switch-off, on at once at a switch-on. The first three tests build a
 * switcher with two objects of their own and send it SWITCH_GAME_ELEMENT directly. The last one
 * takes the scene's own switcher and lets a real match send the switches. Delays are checked by
 * looking just before and just after they run out.
 */
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace DomeShot.Tests.Match.Gates
{
    public sealed class GameElementSwitcherTests
    {
        /// <summary>
        /// Fills the list right after adding the component and before the first step, so the
        /// objects are listed before any delay can run out.
        /// </summary>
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
            // 1.9 s and then 0.2 s more look on both sides of the two seconds; the one step made
            // in Switcher is too short to matter.
            f.Host.Advance(1.9f);
            Assert.True(AllOn(listed));
            f.Host.Advance(0.2f);
            Assert.True(AllOff(listed));

            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            // No step in between: switching on takes effect within the event call.
            Assert.True(AllOn(listed));
        }

        [Fact]
        public void A_switch_on_within_the_second_after_a_switch_off_does_not_cancel_it()
        {
            using var f = new MatchFixture();
            (_, GameObject[] listed) = Switcher(f);
            // Lets the switch-off that follows enabling run out first, so only the one sent below
            // is pending.
            f.Host.Advance(2.5f);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOn(listed));

            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
            f.Host.Advance(0.5f);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOn(listed));
            // 0.5 s and 0.6 s make 1.1 s since the switch-off, so its one-second delay has passed
            // and the objects go off although the last event said on.
            f.Host.Advance(0.6f);
            Assert.True(AllOff(listed));
        }

        [Fact]
        public void A_destroyed_switcher_no_longer_hears_the_switch()
        {
            using var f = new MatchFixture();
            (GameElementSwitcher switcher, GameObject[] listed) = Switcher(f);
            // The objects are off before the switcher is destroyed, so if the event were still
            // heard they would come on.
            f.Host.Advance(2.5f);
            GameObject.Destroy(switcher.GameObject);
            f.Host.Step();
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, true);
            Assert.True(AllOff(listed));
        }

        /// <summary>
        /// Returns a copy of the list of the scene's only switcher; an empty list fails here, since
        /// checks over no elements would pass without testing anything.
        /// </summary>
        private static GameObject[] MatchElements()
        {
            GameElementSwitcher[] switchers = GameObject.FindObjectsOfType<GameElementSwitcher>();
            Assert.Single(switchers);
            Assert.NotEmpty(switchers[0]._gameObjects);
            return switchers[0]._gameObjects.ToArray();
        }

        private static void PlayToTheWhistle(MatchFixture f)
        {
            // Without finishing moves the end event follows the whistle sooner, within the 100
            // seconds allowed below.
            f.SkipFinishingMoves();
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 100 * 60);
        }

        private static void LeaveEarly(MatchFixture f)
        {
            EventManager.Invoke(GameEvents.FINISH_MATCH_EARLY);
            // Leaving has to raise the end event within 60 steps, one second.
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 60);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_pitch_zones_are_off_around_the_lobby_on_through_a_match_and_off_a_second_after_it_ends(bool playedToTheEnd)
        {
            using var f = new MatchFixture();
            // Must come before the match ends, because both helpers wait on this event's count.
            f.Record(BackButtonEvents.MATCH_END_EVENT);
            GameObject[] elements = MatchElements();
            Assert.Contains(GameObject.FindObjectOfType<match.zones.ZoneController>().GameObject, elements);
            Assert.Contains(GameObject.FindObjectsOfType<match.zones.IdlePunishmentZone>()[0].GameObject, elements);
            f.WaitOutSceneStart();
            Assert.All(elements, e => Assert.False(e.ActiveSelf, e.Name));

            f.StartAndKickOff();
            // Goes a second past the delay that follows enabling, to show that it does not turn
            // the zones off in mid-match.
            f.Host.Advance(GameElementSwitcher.OFF_AFTER_ENABLE + 1f);
            Assert.All(elements, e => Assert.True(e.ActiveSelf, e.Name));

            if (playedToTheEnd) PlayToTheWhistle(f);
            else LeaveEarly(f);
            Assert.Equal(1, f.Count(BackButtonEvents.MATCH_END_EVENT));
            // The helpers stop at the end event, so the delay is measured from there: still on 0.1
            // s before it runs out, off 0.1 s after.
            f.Host.Advance(GameElementSwitcher.OFF_AFTER_SWITCH - 0.1f);
            Assert.All(elements, e => Assert.True(e.ActiveSelf, e.Name));
            f.Host.Advance(0.2f);
            Assert.All(elements, e => Assert.False(e.ActiveSelf, e.Name));

            // The next match brings them back.
            f.StartAndKickOff();
            Assert.All(elements, e => Assert.True(e.ActiveSelf, e.Name));
        }
    }
}
