using platform.engine;

namespace gloryRoad
{
    /// <summary>The part of the road window the reward dialog and the tutorial touch.</summary>
    public static class GloryRoadDialog
    {
        private sealed class Shared { public bool IsRewardScrolling; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        /// <summary>The road is scrolling to a reward it is about to open.</summary>
        public static bool IsRewardScrolling { get => S.IsRewardScrolling; set => S.IsRewardScrolling = value; }

        public static bool TutorialCompleted => TutorialGloryRoad.TutorialCompleted;
        public static bool FirstRewardReceived => TutorialGloryRoad.FirstRewardReceived;
        public static bool ShowTutorial() => TutorialGloryRoad.ShowTutorial();
    }
}
