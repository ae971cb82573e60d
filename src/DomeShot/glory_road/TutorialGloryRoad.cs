using data.save;
using platform.engine;

namespace gloryRoad
{
    /// <summary>The road's tutorial on its window; while it runs the road's close button and manual scrolling wait.</summary>
    public class TutorialGloryRoad : Behaviour
    {
        private sealed class Shared { public bool IsOpen; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        public static bool IsOpen => S.IsOpen;

        /// <summary>No tutorial runs, the first-run tutorial stands at the road and the road's tutorial has not run.</summary>
        public static bool NeedToShowGloryRoadTutorial() =>
            !IsOpen && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == 2 && GetData.GetInt<TutorialData>(TutorialType.GloryRoad) != 1;

        protected internal override void OnEnable() => S.IsOpen = true;

        protected internal override void OnDisable() => S.IsOpen = false;
    }
}
