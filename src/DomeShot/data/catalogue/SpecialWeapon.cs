/*
 * Describes a special weapon as catalogue data: private JSON fields feed the CollectionItem
 * overrides, with one gift icon serving both gift views and a separate icon as main visual.
 */
using System.Text.Json.Serialization;

namespace data.catalogue
{
    public sealed class SpecialWeapon : CollectionItem
    {
        [JsonInclude] private string _nameTranslationKey;
        [JsonInclude] private string _icon;
        [JsonInclude] private string _giftIcon;

        public string RewardTitleTranslationKey;

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _giftIcon;
        protected override object MainVisual => _icon;
    }
}
