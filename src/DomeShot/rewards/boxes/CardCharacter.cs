using bots.find_opponent;
using data.catalogue;
using platform.localization;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>Puts a character on a card: its figure in the equipped skin and its translated name.</summary>
    public static class CardCharacter
    {
        public static SkinSet Dress(AvatarGraphic figure, Text name, CharacterNames character)
        {
            SkinSet set = core.Game.Rewards?.GetItemsCount(RewardCollectionType.Character) > (int)character
                ? core.Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character)
                : null;
            // A card shown again for the same character in the same skin keeps its figure.
            if (figure != null && !(figure.HasCharacter && figure.Character == character && figure.Skin == set?.PlayerSkin))
            {
                if (set != null) AvatarsContainer.EnableSkin(figure, set, set.PlayerSkin);
                else figure.ShowCharacter(character);
            }
            if (name != null) name.Value = set != null ? Localization.Translate(set.ItemNameKey) : CatalogueNames.Character(character);
            return set;
        }
    }
}
