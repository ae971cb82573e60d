using System.Numerics;
using data.catalogue;
using platform.engine;
using rewards.boxes;

namespace gloryRoad
{
    /// <summary>
    /// Power points for a character, handed out on the animated power-point card: the character with its bar
    /// filling over the new points. The skip control answers the dialog's tap: the first completes the card, the
    /// next closes the reward.
    /// </summary>
    public sealed class GrRewardOpenVisualPowerPoints : BaseGloryRoadRewardVisual
    {
        public const float CardScale = 1.5f;

        public Transform _rewardParent;
        public GrRewardSkipPowerPoint _grRewardSkip;
        public PowerPointsReward _powerPointsReward;
        public Vector3 _localPosition;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _rewardCollectionType = reward.CollectionType;
            ReturnCard();
            PowerPointsReward card = BoxOpeningPools.Take<PowerPointsReward>(_rewardParent != null ? _rewardParent : Transform);
            if (card == null) return;
            _powerPointsReward = card;
            _grRewardSkip?.Bind(card, _tapButton);
            _localPosition = card.Transform.LocalPosition;
            card.Transform.LocalPosition = Vector3.Zero;
            card.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
            card.SetupRewardDataWithScaleAnimation(reward.GetIndexOfItem(), reward.Amount);
        }

        protected internal override void OnDisable() => ReturnCard();

        private void ReturnCard()
        {
            _grRewardSkip?.Unbind();
            if (_powerPointsReward == null) return;
            _powerPointsReward.Transform.LocalPosition = _localPosition;
            _powerPointsReward.Transform.LocalScale = Vector3.One;
            _powerPointsReward.Despawn();
            _powerPointsReward = null;
        }
    }
}
