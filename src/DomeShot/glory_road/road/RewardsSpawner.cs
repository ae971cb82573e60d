/*
 * Creates the road's slots from the award list and keeps the registry in step with them. BuildRoad
 * makes the whole row and then fills the registry's text groups; RebuildReward swaps a single slot
 * and moves only that slot's texts out of and into the groups. Both go through Build, which
 * registers the slot under its key and creates its visual. Join and Leave read that visual, so
 * they can only follow Build.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using rewards;

namespace gloryRoad
{
    /// <summary>Lays the road's slots out side by side under the container, one per road reward.</summary>
    public sealed class RewardsSpawner
    {
        private readonly GloryRoadRewards _registry;
        private readonly Prefab _slotTemplate;
        private readonly RectTransform _container;
        private readonly RectTransform _barImage;
        private readonly float _slotWidth;
        private readonly List<GloryRoadRewardPrefab> _spawned = new();

        public RewardsSpawner(GloryRoadRewards registry, Prefab slotTemplate, float slotWidth, RectTransform container, RectTransform barImage)
        {
            _registry = registry;
            _slotTemplate = slotTemplate;
            _slotWidth = slotWidth;
            _container = container;
            _barImage = barImage;
        }

        public IReadOnlyList<GloryRoadRewardPrefab> Spawned => _spawned;

        public void BuildRoad()
        {
            _spawned.Clear();
            int count = GloryRoadAwards.Current.Count();
            for (int key = 0; key < count; key++) _spawned.Add(Build(key, true));
            FillTextGroups();
        }

        public void RebuildReward(int key)
        {
            // The old slot must be fetched before Build, which registers the new one under the
            // same key. A key with no slot leaves the road as it is.
            GloryRoadRewardPrefab old = _registry[key];
            if (old == null) return;
            // The texts leave the groups while the old slot still exists; otherwise the groups
            // would go on holding texts of a destroyed object.
            Leave(old);
            GameObject.Destroy(old.GameObject);
            GloryRoadRewardPrefab slot = Build(key, false);
            slot._isRebuild = true;
            int index = _spawned.IndexOf(old);
            // The new slot takes the old one's index, so the list stays in key order.
            if (index >= 0) _spawned[index] = slot;
            Join(slot);
        }

        private GloryRoadRewardPrefab Build(int key, bool withBar)
        {
            GameObject copy = GameObject.Instantiate(_slotTemplate, _container);
            var rect = (RectTransform)copy.Transform;
            // The pivot share makes the slots touch whatever their pivot: with width 200 and pivot
            // 0.5, key 2 stands at 400 + 100 = 500.
            rect.AnchoredPosition = new Vector2(_slotWidth * key + _slotWidth * rect.Pivot.X, rect.AnchoredPosition.Y);
            GloryRoadRewardPrefab slot = copy.GetComponent<GloryRoadRewardPrefab>();
            slot._rewardKey = key;
            slot.SetRewardIntData(GloryRoadState.Milestone(key));
            int rank = GloryRoadState.Rank(key);
            // A rank is passed on only where it changes: ranks 0, 1, 1, 2 give 0, 1, 0, 2. The
            // test on key comes first, so key 0 never asks for the rank before it.
            slot.SetRank(key > 0 && rank != 0 && rank != GloryRoadState.Rank(key - 1) ? rank : 0);
            _registry.Register(key, slot);
            slot.CreateVisual(GloryRoadAwards.Current.GetRewardByKey(key));
            if (GloryRoadState.IsObtained(key))
            {
                // Set ahead of UpdateRewardData, so an obtained slot already counts as opened when
                // that call passes RewardClosed.
                slot._rewardStatus = RewardStatus.RewardOpened;
                slot._isPreload = true;
            }
            slot.UpdateRewardData(RewardStatus.RewardClosed);
            if (withBar) slot.SetProgressBar(_barImage);
            return slot;
        }

        private void FillTextGroups()
        {
            _registry.RewardNames.Clear();
            _registry.RewardTitle.Clear();
            _registry.Coins.Clear();
            _registry.RankNames.Clear();
            foreach (GloryRoadRewardPrefab slot in _spawned) Join(slot);
        }

        private void Join(GloryRoadRewardPrefab slot)
        {
            BaseGloryRoadRewardVisual v = slot.RewardVisual;
            if (v == null) return;
            if (v.RewardTitle != null) _registry.RewardTitle.Add(v.RewardTitle);
            bool money = v.RewardType is data.catalogue.RewardCollectionType.Currency or data.catalogue.RewardCollectionType.Gems;
            // For currency and gems the title is in two groups and the description goes to Coins;
            // for other kinds the description goes to RewardNames.
            if (money && v.RewardTitle != null) _registry.RewardNames.Add(v.RewardTitle);
            if (v.RewardDescription != null) (money ? _registry.Coins : _registry.RewardNames).Add(v.RewardDescription);
        }

        /// <summary>
        /// Tries each group a text could be in, without asking the reward's kind; a new group in
        /// Join needs its removal here.
        /// </summary>
        private void Leave(GloryRoadRewardPrefab slot)
        {
            BaseGloryRoadRewardVisual v = slot.RewardVisual;
            if (v == null) return;
            _registry.RewardTitle.Remove(v.RewardTitle);
            _registry.RewardNames.Remove(v.RewardTitle);
            _registry.RewardNames.Remove(v.RewardDescription);
            _registry.Coins.Remove(v.RewardDescription);
        }
    }
}
