/*
 * Describes one kind of reward box: its type, its name key and the sprite ids for its closed,
 * opened and gift looks, all filled from JSON.
 */
using System.Text.Json.Serialization;
using data.configs;

namespace data.catalogue
{
    public sealed class BoxItem : CollectionItem
    {
        [JsonInclude, JsonConverter(typeof(EnumNameConverter<BoxDataType>))]
        private BoxDataType _type;
        [JsonInclude] private string _nameTranslationKey;
        [JsonInclude] private string _boxIcon;
        [JsonInclude] private string _giftIcon;
        [JsonInclude] private string _openIcon;
        [JsonInclude] private string _giftIconSmall;

        /// <summary>
        /// BoxCollection uses this value as the item's address, so a MegaBox answers to index 2
        /// wherever it stands in the list.
        /// </summary>
        public BoxDataType GetBoxType() => _type;

        /// <summary>The opened box.</summary>
        [JsonIgnore] public string OpexBoxIcon => _openIcon;

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _giftIcon;

        /// <summary>
        /// Loading fills the field, not this property. A value set at run time replaces the shipped
        /// icon on this item for later readers.
        /// </summary>
        [JsonIgnore]
        public override string LeagueGiftIconSmall
        {
            get => _giftIconSmall;
            set => _giftIconSmall = value;
        }

        protected override object MainVisual => _boxIcon;
    }
}
