using data.save;
using gloryRoad;
using lobby;
using platform.engine;

namespace results.debriefing
{
    /// <summary>A respect bar of the lobby: league respect, or the season's points while a season runs.</summary>
    public sealed class RespectItemAnimation : LobbyItemAnimation
    {
        public bool _isSeasonItem;

        public override void StartAnimation(int countReward, bool isReward)
        {
            if (!_isSeasonItem || (SeasonPassManager.IsSeasonActive && SeasonPassData.SeasonWasStarted))
            {
                base.StartAnimation(countReward, isReward);
                return;
            }
            GameObject.SetActive(false);
            // A bar that hid itself shows nothing, so it counts as skipped: with every bar skipped after a tower
            // match the controller opens the tower itself, as no bar's show will end to do it.
            IsSkip = true;
        }

        public override void FlyAnimation(GameObject obj, float flyDuration) => FlyStraight(obj, flyDuration);
    }
}
