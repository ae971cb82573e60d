using data.save;

namespace DomeShot.Tests.Lobby
{
    /// <summary>Profile set-ups shared by the booted-game lobby tests.</summary>
    internal static class LobbyProfiles
    {
        /// <summary>Every glory-road reward taken: a match pays only into the lobby's own bars and nothing opens the road.</summary>
        public static void TakeWholeGloryRoad()
        {
            for (int key = 0; key < gloryRoad.GloryRoadProgress.RewardsCount; key++) GetData.SetInt<CollectionsData>(CollectionType.RewardKey, key);
        }
    }
}
