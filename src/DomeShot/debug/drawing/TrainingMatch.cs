#if !RELEASE_BUILD
using platform.engine;
using tutorial.training;

namespace debug.drawing
{
    /// <summary>
    /// Whether the debug drawing is wanted: a test build in the training match. The match manager's own
    /// training flag stays false in the training scene, so the training manager's match counts as well.
    /// </summary>
    internal static class TrainingMatch
    {
        /// <summary>On the match start event, with its training payload.</summary>
        public static bool IsStarting(bool isTrainingPayload) => !ReleaseState.IsRelease && (isTrainingPayload || InTutorialMatch());

        private static bool InTutorialMatch() => GameObject.FindObjectOfType<TutorialManager>()?.InTrainingMatch == true;
    }
}
#endif
