using data.save;
using platform.services;

namespace tutorial
{
    /// <summary>Points of the training funnel, by the number analytics know them under.</summary>
    public enum TutorialCompletedStep
    {
        BoostersButtonClick = 3,
        TutorialLevelUpTapCharacter = 13,
        StartWinstreakTutorial = 29,
        FinishWinstreakTutorial = 30,
        LeagueTutorialInLobby = 47,
    }

    /// <summary>Reports each training-funnel point once per saved game.</summary>
    public static class TutorialAnalytics
    {
        public static void SetAnalyticPoint(TutorialCompletedStep step)
        {
            if (GetData.IsInitialized && GetData.Get<TutorialData>().SetTutorialAnalytics((int)step, true)) return;
            ServiceRegistry.Current?.Analytics?.LogEvent(step.ToString());
        }
    }
}
