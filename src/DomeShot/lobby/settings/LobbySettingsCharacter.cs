/*
 * Puts the player's saved character, or the game's current skin set when nothing is found, into
 * the figure and sets the mask by that character's name; LobbySettingsDialog calls SetCharacter on
 * each enable that is not a preload.
 */
using bots.find_opponent;
using data.catalogue;
using data.save;
using platform.engine;

namespace lobby.settings
{
    /// <summary>The player's chosen character on the settings screen, in its equipped skin and with its own mask.</summary>
    public sealed class LobbySettingsCharacter : Behaviour
    {
        public AvatarGraphic _character;
        public CharacterMaskSwitcher _characterMaskSwitcher;

        public void SetCharacter()
        {
            SkinSet set = SavedCharacter() ?? core.Game.CurrentSkinSet;
            if (set == null) return;
            AvatarsContainer.EnableSkin(_character, set, set.PlayerSkin);
            _characterMaskSwitcher?.SetMaskByCharName(set.GetCharacterName());
        }

        private static SkinSet SavedCharacter()
        {
            // Before the saved data is initialised this yields null, as does a missing collection,
            // so SetCharacter falls back to the current skin set.
            if (!GetData.IsInitialized) return null;
            var name = (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            return core.Game.Rewards?.GetCollection<CharactersCollection>(RewardCollectionType.Character)?.GetCharacterSkinSet(name);
        }
    }
}
