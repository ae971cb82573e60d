using configs.Constants;
using core.eventsystem;
using lobby;
using platform.engine;

namespace results.debriefing
{
    /// <summary>The piggy bank's lobby bar: its crystals fly straight in, and the bank refreshes when the last one lands.</summary>
    public sealed class PiggyBankItemAnimation : LobbyItemAnimation
    {
        public override void FlyAnimation(GameObject obj, float flyDuration) => FlyStraight(obj, flyDuration);

        public override void OnCompleteRewardFly()
        {
            base.OnCompleteRewardFly();
            EventManager.Invoke(PiggyBankEvents.UPDATE_VISUAL);
        }
    }
}
