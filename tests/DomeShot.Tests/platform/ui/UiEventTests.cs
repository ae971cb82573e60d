/*
 * Checks two rules of the widget events: swapping listeners allocates nothing once the event is
 * warm, and an invoke calls exactly the listeners present when it began. The allocation tests
 * first repeat the swap unmeasured, then measure it with ThreadAllocations, and finally invoke the
 * event to show that its list is still right.
 */
using platform.ui;

namespace DomeShot.Tests.Platform.Ui
{
    /// <summary>A widget event's listeners: taken off and put back without garbage, and an invoke under way
    /// keeps the listeners it started with.</summary>
    public class UiEventTests
    {
        [Fact]
        public void Taking_a_listener_off_and_putting_it_back_allocates_nothing_once_warm()
        {
            var click = new UiEvent();
            int sounds = 0, taps = 0;
            // The delegates are created once and kept in locals, so that the measured loop
            // allocates none of its own.
            Action sound = () => sounds++, tap = () => taps++;
            click.AddListener(sound);
            click.AddListener(tap);
            for (int i = 0; i < 2; i++)
            {
                click.RemoveListener(tap);
                click.AddListener(tap);
            }
            var before = ThreadAllocations.Start();
            for (int i = 0; i < 10; i++)
            {
                click.RemoveListener(tap);
                click.AddListener(tap);
            }
            Assert.Equal(0, before.Bytes);
            click.Invoke();
            // Each listener runs once, so the repeated swaps left neither a duplicate nor a gap.
            Assert.Equal((1, 1), (sounds, taps));
            Assert.Equal(2, click.ListenerCount);
        }

        [Fact]
        public void A_listener_swapping_another_during_an_invoke_leaves_that_invoke_as_it_began()
        {
            var click = new UiEvent();
            var heard = new List<string>();
            Action b = () => heard.Add("b"), c = () => heard.Add("c");
            Action a = null;
            a = () =>
            {
                heard.Add("a");
                click.RemoveListener(b);
                click.AddListener(c);
            };
            click.AddListener(a);
            click.AddListener(b);
            // Warm the spare arrays, so that a reuse during the invoke would show.
            click.RemoveListener(b);
            click.AddListener(b);

            click.Invoke();
            // The first listener removes b and adds c, yet b is still called and c is not.
            Assert.Equal(new[] { "a", "b" }, heard);
            heard.Clear();
            // With a gone, the second invoke reaches only c, which shows that the swap did take
            // effect for later calls.
            click.RemoveListener(a);
            click.Invoke();
            Assert.Equal(new[] { "c" }, heard);
        }

        [Fact]
        public void The_typed_event_reuses_its_arrays_too()
        {
            var changed = new UiEvent<float>();
            float last = 0f;
            Action<float> keep = v => last = v, other = _ => { };
            changed.AddListener(other);
            changed.AddListener(keep);
            // One unmeasured swap is the warm-up here; the other listener stays on throughout, so
            // the list is never empty.
            changed.RemoveListener(keep);
            changed.AddListener(keep);
            var before = ThreadAllocations.Start();
            changed.RemoveListener(keep);
            changed.AddListener(keep);
            Assert.Equal(0, before.Bytes);
            changed.Invoke(0.5f);
            Assert.Equal(0.5f, last);
        }
    }
}
