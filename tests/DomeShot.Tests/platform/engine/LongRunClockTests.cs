/*
 * Checks that the engine clocks and coroutine waits keep their accuracy after a week of play.
 * PlayAWeek moves a host through 168 one-hour frames, then the tests run ordinary short frames and
 * compare differences between clock readings. The differences are taken on doubles, since a float
 * can no longer hold a single frame at that size.
 */
using System.Collections;
using platform.engine;

namespace DomeShot.Tests.Engine
{
    public class LongRunClockTests
    {
        private sealed class Runner : Behaviour
        {
        }

        private static IEnumerator EverySecond(List<double> log)
        {
            var second = new WaitForSeconds(1f);
            while (true)
            {
                // The same wait object is yielded on each pass, so it has to start afresh whenever
                // it is yielded.
                yield return second;
                log.Add(Time.TimeSinceStartAsDouble);
            }
        }

        private const double Week = 7 * 24 * 3600;

        private static void PlayAWeek(TestHost host)
        {
            // The cap on a frame's length has to be raised first, or an hour-long frame would be
            // cut short and the week not reached.
            host.Runtime.Time.MaximumDeltaTime = 3600f;
            host.Step(7 * 24, 3600f);
            host.Runtime.Time.MaximumDeltaTime = 0.1f;
        }

        [Fact]
        public void After_a_week_every_clock_still_moves_by_the_frame()
        {
            using var host = new TestHost();
            PlayAWeek(host);
            double scaled = Time.TimeSinceStartAsDouble, unscaled = Time.UnscaledTimeAsDouble;
            double fixedTime = Time.FixedTimeAsDouble, real = Time.RealtimeSinceStartup;
            Assert.Equal(Week, scaled, 3);

            host.Step(60);
            Assert.Equal(1.0, Time.TimeSinceStartAsDouble - scaled, 3);
            Assert.Equal(1.0, Time.UnscaledTimeAsDouble - unscaled, 3);
            // Fixed time moves in whole steps and may lag the frame by part of one, hence the
            // looser precision.
            Assert.Equal(1.0, Time.FixedTimeAsDouble - fixedTime, 1);
            Assert.Equal(1.0, Time.RealtimeSinceStartup - real, 3);
            // The float faces follow within their own precision.
            Assert.Equal(Time.TimeSinceStartAsDouble, Time.TimeSinceStart, 0.07);
            Assert.Equal(Time.UnscaledTimeAsDouble, Time.UnscaledTime, 0.07);
        }

        [Fact]
        public void After_a_week_a_one_second_wait_still_lasts_one_second()
        {
            using var host = new TestHost();
            PlayAWeek(host);
            var runner = new GameObject("r").AddComponent<Runner>();
            var log = new List<double>();
            runner.StartCoroutine(EverySecond(log));
            double start = Time.TimeSinceStartAsDouble;

            host.Advance(3.01f);
            Assert.Equal(3, log.Count);
            // A wait ends on the first frame at or past its time. A frame lasts 1/60 s, about
            // 0.017, so 1.02 leaves room for one frame of overshoot.
            Assert.InRange(log[0] - start, 1.0, 1.02);
            for (int i = 1; i < log.Count; i++) Assert.InRange(log[i] - log[i - 1], 1.0, 1.02);
        }
    }
}
