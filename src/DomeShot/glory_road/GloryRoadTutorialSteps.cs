/*
 * Numbers the road's tutorial steps as compile-time constants, which are copied into calling code,
 * so changing one means rebuilding each assembly that uses it.
 */
namespace gloryRoad
{
    /// <summary>The first-run tutorial's analytics steps the road reports.</summary>
    public static class GloryRoadTutorialSteps
    {
        public const int PlayerTapContinueFirstBox = 10;
        public const int GloryRoadTutorialTap = 11;
        public const int GrBackButtonTap = 12;
        public const int CharacterRewardAchievedTap = 25;
        public const int BigGateRewardAchievedTap = 35;
        public const int GrBoosterBackButtonTap = 36;
    }
}
