using System.Text.Json.Serialization;
using data.configs;

namespace data.catalogue
{
    /// <summary>A lasting bonus the season pass hands out (more coins, gems, power points or respect).</summary>
    public sealed class SeasonPassBoost : CollectionItem
    {
        [JsonInclude] private string _nameTranslationKey;
        [JsonInclude] private string _icon;
        [JsonInclude, JsonConverter(typeof(EnumNameConverter<SeasonPassBoostType>))]
        private SeasonPassBoostType _boostType;

        [JsonIgnore] public SeasonPassBoostType BoostType => _boostType;

        /// <summary>The key of the saved season-pass record this boost adds to.</summary>
        [JsonIgnore]
        public SeasonPassDataType SeasonPassDataType => _boostType switch
        {
            SeasonPassBoostType.Gems => SeasonPassDataType.GemsBoost,
            SeasonPassBoostType.PowerPoints => SeasonPassDataType.PowerPontsBoost,
            SeasonPassBoostType.Respect => SeasonPassDataType.RespectBoost,
            _ => SeasonPassDataType.CoinsBoost,
        };

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _icon;
        public override string LeagueGiftIcon => _icon;

        /// <summary>Always the boost's own icon; setting it is ignored.</summary>
        [JsonIgnore]
        public override string LeagueGiftIconSmall
        {
            get => _icon;
            set { }
        }

        protected override object MainVisual => _icon;
    }
}
