/*
 * Fills the card through CardCharacter and then starts its scale animation; ResetTextsScale sets
 * the texts' starting sizes separately.
 */
using System.Numerics;
using bots.find_opponent;
using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>The new-character card: the collection's title over the character and its name.</summary>
    public sealed class CharacterReward : Behaviour
    {
        public const float NameStartScale = 0.2f;

        public Text _characterTitle, _characterName;
        public AvatarGraphic _character;
        public RewardAnimation _rewardAnimation;

        /// <summary>
        /// The index is cast straight to CharacterNames, so it must be a valid character number.
        /// Texts are written before the animation starts, so it never shows the previous character.
        /// </summary>
        public void SetupRewardData(int characterIndex)
        {
            CardCharacter.Dress(_character, _characterName, (CharacterNames)characterIndex);
            if (_characterTitle != null)
                _characterTitle.Value = Localization.Translate(core.Game.Rewards?.GetCollectionTitle(RewardCollectionType.Character) ?? string.Empty);
            _rewardAnimation?.PlayScaleAnimation();
        }

        /// <summary>
        /// The title returns to full size, while the name starts at a fifth of it, leaving room to
        /// grow.
        /// </summary>
        public void ResetTextsScale()
        {
            if (_characterTitle != null) _characterTitle.Transform.LocalScale = Vector3.One;
            if (_characterName != null) _characterName.Transform.LocalScale = new Vector3(NameStartScale, NameStartScale, 1f);
        }
    }
}
