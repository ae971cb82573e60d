namespace tutorial.coach
{
    /// <summary>The names the coach's and the finger's rigs share with the screens that play them.</summary>
    public static class CoachRig
    {
        /// <summary>The coach's skeleton in the run's catalogue.</summary>
        public const string Name = "Coach";

        /// <summary>The shade over the waiting coach; the speaking routine clears it before he talks.</summary>
        public const string EclipseSlot = "eclipce";

        public const string Idle = "idle";
        public const string Talk = "talk";
        public const string TalkPoint = "talk_point";

        /// <summary>The finger that shows the joystick scheme's gestures.</summary>
        public const string FingerName = "Finger";
        public const string FingerSwipe = "finger_swipe";
        public const string FingerTap = "finger_tup";
    }
}
