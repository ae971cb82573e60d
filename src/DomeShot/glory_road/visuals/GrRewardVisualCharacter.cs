using bots.find_opponent;
using data.catalogue;
using data.save;
using platform.engine;
using rewards;
using rewards.boxes;

namespace gloryRoad
{
    /// <summary>A character reward: the character's figure in its display skin, with its name and the collection's title.</summary>
    public sealed class GrRewardVisualCharacter : BaseGloryRoadRewardVisual
    {
        public AvatarGraphic _character;
        /// <summary>When set, a character a chest has already given shows only its mask, with no skin and no texts.</summary>
        public GameObject _rewardsDescriptionContainer;
        public CharacterMaskSwitcher _characterMaskSwitcher;

        public override void SetupRewardData(Reward reward, string unlockTitleKey)
        {
            _reward = reward;
            _bundle = unlockTitleKey;
            _rewardCollectionType = reward.CollectionType;
            var character = (CharacterNames)reward.GetIndexOfItem();
            _characterMaskSwitcher?.SetMaskByCharName(character);
            if (_rewardsDescriptionContainer != null && OpenedFromChest(character)) return;
            CardCharacter.Dress(_character, null, character);
            Write(_rewardDescription, ItemName(reward));
            Write(_rewardTitle, Title(reward.CollectionType, unlockTitleKey));
        }

        private static bool OpenedFromChest(CharacterNames character) =>
            GetData.IsInitialized && GetData.Get<BoxData>().GetCharactersWereThatOpenedFromBox()?.Contains((int)character) == true;
    }
}
