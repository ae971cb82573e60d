using data.save;
using match.flow;

namespace services.analytics
{
    /// <summary>
    /// The tutorial funnel: each numbered step is reported once per install. The step is recorded in the saved
    /// tutorial record before anything is sent, so a step reached offline is marked and never reported later.
    /// </summary>
    public static class TutorialAnalytics
    {
        /// <summary>Plugs the step reports into the match flow; the coach bubble stays with whoever gives it.</summary>
        public static ITutorialHook Hook(Action<string> showCoachBubble = null) => new MatchHook(showCoachBubble);

        public static void SetAnalyticPoint(int tutorialStep)
        {
            if (!GetData.IsInitialized) return;
            bool recordedBefore = GetData.Get<TutorialData>().SetTutorialAnalytics(tutorialStep, true);
            if (recordedBefore || !AnalyticsSdk.IsConnected) return;
            AnalyticsSdk.Service?.TutorialStep(tutorialStep);
        }

        /// <summary>
        /// The steps of the list due at the last obtained glory-road reward: index 1 and 3 report their own entry,
        /// any other index within the list the first; an index beyond the list, and a tower match, report nothing.
        /// </summary>
        public static void CheckTutorialSteps(int[] steps)
        {
            if (steps == null || steps.Length == 0 || MatchModes.IsTowerMatch) return;
            int k = LastObtainedRewardIndex();
            if (k < 0 || k > steps.Length - 1) return;
            SetAnalyticPoint(k == 1 || k == 3 ? steps[k] : steps[0]);
        }

        public static void CheckTutorialStep(int step, int desiredIndex)
        {
            int k = LastObtainedRewardIndex();
            if (k >= 0 && k == desiredIndex) SetAnalyticPoint(step);
        }

        public static void SetAnalyticsStepDebriefingExit(int[] steps, int secondGloryRoadReward, int thirdGloryRoadReward)
        {
            if (steps == null || steps.Length < 2) return;
            int k = LastObtainedRewardIndex();
            if (k == secondGloryRoadReward) SetAnalyticPoint(steps[0]);
            if (k == thirdGloryRoadReward) SetAnalyticPoint(steps[1]);
        }

        public static void SetAnalyticsFirstMatch(int tutorialCompletedStep, int tutorialState)
        {
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == tutorialState)
                SetAnalyticPoint(tutorialCompletedStep);
        }

        private static int LastObtainedRewardIndex() =>
            GetData.IsInitialized ? GetData.Get<CollectionsData>().GetLastObtainedRewardKey() : -1;

        private sealed class MatchHook : ITutorialHook
        {
            private readonly Action<string> showCoachBubble;

            public MatchHook(Action<string> showCoachBubble) => this.showCoachBubble = showCoachBubble;

            public void SetAnalyticPoint(int step) => TutorialAnalytics.SetAnalyticPoint(step);
            public void CheckTutorialSteps(int[] steps) => TutorialAnalytics.CheckTutorialSteps(steps);
            public void ShowCoachBubble(string textKey) => showCoachBubble?.Invoke(textKey);
        }
    }
}
