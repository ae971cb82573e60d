/*
 * Opens the task window and samples the clock's opacity and hand angles at set moments, both as
 * fractions of the clock's own duration. Closing the window must stop the clock, and opening it
 * again must restart the fade.
 */
using daily.tasks;

namespace DomeShot.Tests.Daily
{
    /// <summary>The countdown's clock as the player sees it when the task window flies in.</summary>
    public sealed class DailyTaskClockTests
    {
        private static float Angle(ClockAnimation clock, int part) => clock._clockParts[part].Transform.LocalRotation;

        [Fact]
        public void The_clock_fades_in_from_faint_while_the_minute_hand_turns_twice_as_fast_as_the_hour_hand_and_stops_when_closed()
        {
            using var rig = new DailyWindowRig();
            ClockAnimation clock = rig.Visual._clockAnimation;
            Assert.Equal(3, clock._clockParts.Count);
            float duration = clock._clockDuration;

            // Tapped by hand and followed by a single step, so that the opacity and the starting
            // angles are read before the fade has got far.
            rig.Tap(rig.Button._button);
            rig.Hub.Scene.Step();
            Assert.All(clock._clockParts, p => Assert.InRange(p.Color.A, ClockAnimation.ALPHA_ANIMATION - 0.01f, ClockAnimation.ALPHA_ANIMATION + 0.1f));
            float hour0 = Angle(clock, ClockAnimation.HOUR_HAND), minute0 = Angle(clock, ClockAnimation.MINUTE_HAND);

            rig.Hub.Scene.Seconds(duration / 2f);
            Assert.All(clock._clockParts, p => Assert.InRange(p.Color.A, 0.5f, 0.7f));
            // After half the duration the minute hand has turned by about -180 degrees and the
            // hour hand by -90.
            Assert.InRange(Angle(clock, ClockAnimation.MINUTE_HAND) - minute0, -190f, -170f);
            Assert.InRange(Angle(clock, ClockAnimation.HOUR_HAND) - hour0, -95f, -85f);

            // Past a full turn the hands keep going.
            rig.Hub.Scene.Seconds(duration);
            Assert.All(clock._clockParts, p => Assert.Equal(1f, p.Color.A, 3));
            // One and a half durations in, the angles are about -540 and -270. They are not
            // wrapped at 360, which is why plain differences work here.
            Assert.InRange(Angle(clock, ClockAnimation.MINUTE_HAND) - minute0, -550f, -530f);
            Assert.InRange(Angle(clock, ClockAnimation.HOUR_HAND) - hour0, -275f, -265f);
            Assert.True(clock.IsTurning);

            rig.Hub.Scene.PressBack();
            rig.Hub.Scene.Seconds(0.5f);
            Assert.False(rig.Visual._window.ActiveSelf);
            Assert.False(clock.IsTurning);

            // Opened again, it fades in once more.
            rig.OpenWindow();
            Assert.True(clock.IsTurning);
            // The parts had reached full opacity before closing, so a value of at most 0.5 shows
            // that the fade began anew.
            Assert.All(clock._clockParts, p => Assert.InRange(p.Color.A, 0.2f, 0.5f));
        }
    }
}
