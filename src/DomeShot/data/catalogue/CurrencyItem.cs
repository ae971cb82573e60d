/*
 * Holds the name key and icons of plain amounts such as coins; gems and fatality points reuse it
 * unchanged under their own types.
 */
using System.Text.Json.Serialization;

namespace data.catalogue
{
    /// <summary>Coins and the other plain amounts: an icon, a gift icon and two league icons.</summary>
    public class CurrencyItem : CollectionItem
    {
        [JsonInclude] protected string _nameTranslationKey;
        [JsonInclude] protected string _icon;
        [JsonInclude] protected string _giftIcon;
        [JsonInclude] protected string _leagueGiftIcon;
        [JsonInclude] protected string _leagueGiftIconSmall;

        public override string ItemNameKey => _nameTranslationKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _leagueGiftIcon;

        [JsonIgnore]
        public override string LeagueGiftIconSmall
        {
            get => _leagueGiftIconSmall;
            // Writes over the shipped icon in the field, so the new value stays on this item until
            // it is set again.
            set => _leagueGiftIconSmall = value;
        }

        protected override object MainVisual => _icon;
    }

    /// <summary>
    /// Adds no data; the separate type lets GemsCollection hold its own kind and typed lookups tell
    /// gems from other currency.
    /// </summary>
    public sealed class GemsItem : CurrencyItem
    {
    }

    public sealed class FatalityPointItem : CurrencyItem
    {
    }
}
