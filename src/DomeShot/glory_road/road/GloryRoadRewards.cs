using platform.engine;
using platform.ui;

namespace gloryRoad
{
    /// <summary>The road's slots by reward key, and the pass over them that grants what the trophies reach.</summary>
    public sealed class GloryRoadRewards
    {
        private readonly Dictionary<int, GloryRoadRewardPrefab> slots = new();

        public readonly List<Text> RewardNames = new(), RewardTitle = new(), Coins = new(), RankNames = new();

        /// <summary>The window was opened by the end-of-match window (shared by every slot).</summary>
        public bool BeOpenAfterMatch;

        public static GloryRoadRewards Current => EngineRuntime.Current.GetOrCreate(static () => new GloryRoadRewards());

        public int Count => slots.Count;

        public GloryRoadRewardPrefab this[int key] => slots.TryGetValue(key, out GloryRoadRewardPrefab slot) ? slot : null;

        public void Register(int key, GloryRoadRewardPrefab slot) => slots[key] = slot;

        public void Clear() => slots.Clear();

        /// <summary>Grants and opens every reached slot in key order, sets the first unreached (or the last) in progress, then runs the action once.</summary>
        public void GetBarInProgress(Action action)
        {
            for (int key = 0; key < slots.Count; key++)
            {
                CheckRewardsBeforeInProgress(key);
                if (!IsInProgress(key, action)) return;
            }
        }

        public void CheckRewardsBeforeInProgress(int key)
        {
            GloryRoadRewardPrefab slot = this[key];
            if (slot == null || GloryRoadState.Total < slot.TrophiesToUnlock) return;
            if (slot.Status == RewardStatus.RewardOpened) slot.UpdateRewardData(RewardStatus.RewardInProgress);
            slot.UpdateRewardData(RewardStatus.RewardClosed);
            if (slot.Status != RewardStatus.RewardOpened && GloryRoadState.ReachedCount > GloryRoadState.ObtainedCount
                && GloryRoadState.TutorialComplete && GloryRoadState.OldTrophies < slot.TrophiesToUnlock)
            {
                slot._rewardStatus = RewardStatus.RewardClosed;
                slot.RewardVisual?.Lock();
            }
        }

        /// <summary>False when the pass stops at this slot: the last one, or the first the trophies do not reach.</summary>
        public bool IsInProgress(int key, Action action)
        {
            GloryRoadRewardPrefab slot = this[key];
            if (slot == null) return false;
            if (key < slots.Count - 1 && GloryRoadState.Total >= slot.TrophiesToUnlock) return true;
            slot.UpdateRewardData(RewardStatus.RewardInProgress);
            action?.Invoke();
            return false;
        }

        /// <summary>Shows a slot as collected before its reward dialog opens.</summary>
        public void PreparationForOpeningDialogue(int key) => this[key]?.PrepareAsReceived();

        public void TurnOnAllRewards()
        {
            foreach (GloryRoadRewardPrefab slot in slots.Values) slot.TurnContentOn();
        }
    }
}
