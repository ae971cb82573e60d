/*
 * Numbers the funnel points that TutorialAnalytics.SetAnalyticPoint takes. It uses the number to
 * mark the point in the saved tutorial data and the member's name as the logged event, so changing
 * either one affects what is stored or reported.
 */
namespace tutorial
{
    /// <summary>Points of the training funnel, by the number analytics know them under.</summary>
    public enum TutorialCompletedStep
    {
        Finish = -2,
        Start = -1,
        TapOnIntroductionScreen = 1,
        BoostersButtonClick = 3,
        TutorialLevelUpTapCharacter = 13,
        TutorialLevelUpSelectCharacter = 14,
        TutorialLevelUpTapParameter = 15,
        TutorialLevelUpTapUpgrade = 16,
        TapOnCampaign = 26,
        TapOnDirtyDozen = 27,
        PlayWithMinion = 28,
        StartWinstreakTutorial = 29,
        FinishWinstreakTutorial = 30,
        TutorialOpenPiggyBank = 43,
        TutorialBreakPiggyBank = 44,
        /// <summary>
        /// Values here do not follow declaration order: left implicit, this one would become 45,
        /// the value of PlayerTakenDailyReward.
        /// </summary>
        TutorialTaskStart = 37,
        TutorialTaskFirstCue = 38,
        TutorialTaskSecondCue = 39,
        TutorialTaskTapTaskButton = 40,
        TutorialTaskTapToChangeName = 41,
        TutorialTaskTutorialFinal = 42,
        PlayerTakenDailyReward = 45,
        LeagueTutorialInDebriefing = 46,
        LeagueTutorialInLobby = 47,
        LeagueTutorialInDialog = 48,
        FinishLeagueTutorial = 49,
    }
}
