/*
 * Tests a countdown component that keeps its start time and duration in preferences and talks
 * through events named after its timer. The fixture listens to the update and end events before
 * any timer exists, then each test creates the component, starts it directly, by event or from
 * stored keys, and moves the host's time. Updates are collected as text and endings are counted,
 * so a missing, extra or early event shows up.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Core
{
    /// <summary>
    /// Adds nothing to the base. Its class name is what matters, since it becomes the timer's name
    /// and so part of its preference keys and event names.
    /// </summary>
    public sealed class PiggyTestCountdown : CountdownTimer
    {
    }

    public class CountdownTimerTests : CoreTestBase
    {
        private const string Name = nameof(PiggyTestCountdown);
        private readonly List<string> updates = new();
        private int ends;
        private readonly Action<string> onUpdate;
        private readonly Action onEnd;

        /// <summary>
        /// Listening has to start before the component is added, because a countdown resumed from
        /// its keys reports while it is being created.
        /// </summary>
        public CountdownTimerTests()
        {
            onUpdate = updates.Add;
            onEnd = () => ends++;
            EventManager<string>.AddListener(TimerEvent.TIMER_EVENT_UPDATE + Name, onUpdate);
            EventManager.AddListener(TimerEvent.TIMER_EVENT_END + Name, onEnd);
        }

        private static PiggyTestCountdown Make(out GameObject go)
        {
            // The object is handed out as well so that a test can switch it off and on.
            go = new GameObject("Piggy timer");
            return go.AddComponent<PiggyTestCountdown>();
        }

        [Fact]
        public void A_started_countdown_stores_its_keys_updates_every_second_and_ends_after_its_duration()
        {
            PiggyTestCountdown timer = Make(out _);
            Assert.Equal(Name, timer.GetTimerName);

            timer.StartTimer(90f);

            Assert.Equal(new[] { "1m 30s" }, updates);
            string start = Preferences.GetString(Name + "_StartTime");
            // The host's clock starts at 09:00 UTC on 2 March 2026. The start is stored in the
            // round-trip date format with its offset.
            Assert.Equal("2026-03-02T09:00:00.0000000+00:00", start);
            Assert.Equal(90f, Preferences.GetFloat(Name + "_Duration"));

            // The extra 0.05 s carries the host safely past the one-second check.
            Host.Advance(1.05f);
            Assert.Equal(2, updates.Count);
            Assert.Equal("1m 29s", updates[1]); // the update of the first second: 89 s left

            // The check runs once a second, so the end comes within a second after the duration.
            Host.Advance(87f);
            // 88.05 s have passed, less than the 90 s duration. Three more seconds bring it to
            // 91.05, past the end and the check that follows it.
            Assert.Equal(0, ends);
            Host.Advance(3f);
            Assert.Equal(1, ends);
            // The end removes both keys, so a component created later has nothing to resume.
            Assert.False(Preferences.HasKey(Name + "_StartTime"));
            Assert.False(Preferences.HasKey(Name + "_Duration"));
            Assert.False(timer.IsRunning);
        }

        [Fact]
        public void The_start_event_of_its_name_starts_it_and_a_stop_ends_it_quietly()
        {
            PiggyTestCountdown timer = Make(out _);
            // The event carries the duration in seconds: 26 hours read as "1d 2h".
            EventManager<float>.Invoke(TimerEvent.TIMER_EVENT_START + Name, 3600f * 26f);
            Assert.Equal(new[] { "1d 2h" }, updates);

            timer.StopTimer();
            Host.Advance(2f);
            // Only the update from the start remains. Stopping clears the stored start but raises
            // no end event.
            Assert.Single(updates);
            Assert.Equal(0, ends);
            Assert.False(Preferences.HasKey(Name + "_StartTime"));
        }

        [Fact]
        public void A_countdown_that_ran_out_while_its_object_was_off_ends_as_soon_as_it_is_on_again()
        {
            PiggyTestCountdown timer = Make(out GameObject go);
            timer.StartTimer(60f);
            go.SetActive(false);

            // Moves only the clock, two minutes against a duration of 60 s, and the frame after it
            // shows that a switched-off object does not end.
            Host.Clock.Advance(TimeSpan.FromMinutes(2));
            Host.Step();
            Assert.Equal(0, ends);

            go.SetActive(true);
            // The end is raised within SetActive, before another frame is stepped.
            Assert.Equal(1, ends);
            Assert.False(Preferences.HasKey(Name + "_Duration"));
        }

        [Fact]
        public void A_countdown_resumes_from_its_keys_after_a_restart_and_stays_idle_with_one_missing()
        {
            // The stored start is one minute before the host's 09:00, so 600 s less 60 s leaves
            // 540 s, or "9m 00s".
            Preferences.SetString(Name + "_StartTime", StoredDateText.Format(new DateTimeOffset(2026, 3, 2, 8, 59, 0, TimeSpan.Zero)));
            Preferences.SetFloat(Name + "_Duration", 600f);
            Make(out _);
            Assert.Equal(new[] { "9m 00s" }, updates);

            updates.Clear();
            // Both keys are needed to resume. With the duration gone, the second component reports
            // nothing and does not run.
            Preferences.DeleteKey(Name + "_Duration");
            Make(out GameObject second);
            Assert.Empty(updates);
            Assert.False(second.GetComponent<PiggyTestCountdown>().IsRunning);
        }
    }
}
