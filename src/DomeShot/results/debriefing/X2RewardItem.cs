using data.save;
using platform.ui;

namespace results.debriefing
{
    /// <summary>The x2 element of the reward panel: it exists for the player only once leagues count.</summary>
    public sealed class X2RewardItem : DebriefingItem
    {
        public CanvasGroup _canvasGroup;

        public override void StartAnimation(int countReward, bool isReward)
        {
            bool leagues = GetData.IsInitialized && LeaguesData.IsLeaguesAvailable;
            if (_canvasGroup != null)
            {
                _canvasGroup.Alpha = leagues ? 1f : 0f;
                _canvasGroup.Interactable = leagues;
            }
            base.StartAnimation(0, isReward);
        }
    }
}
