/*
 * Holds one playground as JSON data, filled into private fields and served through the
 * CollectionItem overrides. Gift and league gift share one icon, the main visual uses another, and
 * the small league icon alone can be replaced at run time.
 */
using System.Text.Json.Serialization;
using data.configs;

namespace data.catalogue
{
    /// <summary>A ground a match can be played in, with the layers of its stadium picture.</summary>
    public sealed class LocationItem : CollectionItem
    {
        [JsonInclude, JsonConverter(typeof(EnumNameConverter<Playground>))]
        private Playground _type;
        [JsonInclude] private string _nameTranslationKey;
        [JsonInclude] private string _giftIcon;
        [JsonInclude] private string _icon;
        [JsonInclude] private string _leagueGiftIconSmall;

        /// <summary>
        /// These public fields lack JsonInclude, so System.Text.Json fills them only when its
        /// options include fields.
        /// </summary>
        public string BackTop;
        public string BackMid;
        public string BackBot;
        public string LeftFront;
        public string RightFront;

        public Playground GetPlaygroundType() => _type;

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _giftIcon;

        [JsonIgnore]
        public override string LeagueGiftIconSmall
        {
            get => _leagueGiftIconSmall;
            set => _leagueGiftIconSmall = value;
        }

        protected override object MainVisual => _icon;
    }
}
