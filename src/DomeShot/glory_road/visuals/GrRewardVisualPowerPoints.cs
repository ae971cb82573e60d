using bots.find_opponent;
using data.catalogue;
using platform.engine;
using platform.ui;
using rewards;
using rewards.boxes;

namespace gloryRoad
{
    /// <summary>Power points for a character, as a picture: the character's figure with "x" and the points beside it.</summary>
    public sealed class GrRewardVisualPowerPoints : BaseGloryRoadRewardVisual
    {
        public AvatarGraphic _character;
        public GameObject _rewardsDescriptionContainer;
        public Text _amount;
        /// <summary>A pooled card shown with the picture, if one was given; it goes back to the pool with the visual.</summary>
        public PowerPointsReward _powerPointsReward;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _rewardCollectionType = reward.CollectionType;
            CardCharacter.Dress(_character, null, (CharacterNames)reward.GetIndexOfItem());
            Write(_rewardDescription, ItemName(reward));
            Write(_rewardTitle, Title(reward.CollectionType, unlockTitleKey));
            Write(_amount, CardTexts.Times(reward.Amount));
            _rewardsDescriptionContainer?.SetActive(true);
        }

        protected internal override void OnDisable()
        {
            if (_powerPointsReward == null) return;
            _powerPointsReward.Despawn();
            _powerPointsReward = null;
        }
    }
}
