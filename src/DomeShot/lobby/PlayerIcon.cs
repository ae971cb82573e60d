using core.logging;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>The picture of the player's character on the lobby's name plate (or of a chosen one, for trying the pictures out).</summary>
    public sealed class PlayerIcon : Behaviour
    {
        public const string NO_CHARACTER_LOG = "PlayerIcon: there is no character {0} of {1}; the picture is left as it is.";

        public Image _playerIcon;
        public int _testIndex;
        public bool _useTestIndex;

        protected internal override void OnEnable()
        {
            if (_playerIcon == null) return;
            int index = _useTestIndex ? _testIndex : GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            IReadOnlyList<SkinSet> sets = core.Game.Rewards?.GetCollection<CharactersCollection>(RewardCollectionType.Character)?.SkinSets;
            int count = sets?.Count ?? 0;
            if (index < 0 || index >= count)
            {
                CustomLog.SendWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NO_CHARACTER_LOG, index, count));
                return;
            }
            // A gift picture the art does not paint falls back to the character's portrait.
            _playerIcon.SpriteId = rewards.RewardIcons.Of(new data.catalogue.Reward(RewardCollectionType.Character, index, 1, sets[index]), sets[index].GiftIcon);
        }
    }
}
