using System.Text.Json.Serialization;

namespace data.catalogue
{
    /// <summary>A melee weapon of the customization screen: a skin in the weapons' skeletal data.</summary>
    public sealed class WeaponItem : CollectionItem
    {
        [JsonInclude] private string _skeletonDataAsset;
        [JsonInclude] private string _nameKey;
        [JsonInclude] private string _skinType;
        [JsonInclude] private string _skin;
        [JsonInclude] private string _weaponCustomizationIcon;
        [JsonInclude] private string _giftIcon;

        [JsonIgnore] public string SkeletonDataAsset => _skeletonDataAsset;

        /// <summary>The customization slot the weapon goes into.</summary>
        [JsonIgnore] public string SkinType => _skinType;

        [JsonIgnore] public string CustomizationIcon => _weaponCustomizationIcon;

        /// <summary>The weapon's own picture ("weapon/…").</summary>
        [JsonIgnore] public string Skin => _skin;

        /// <summary>Found once when the collection is initialised.</summary>
        [JsonIgnore] public CharacterSkin WeaponSkin { get; private set; }

        public override string ItemNameKey => _nameKey;
        public override string GiftIcon => _giftIcon;
        public override string LeagueGiftIcon => _giftIcon;
        protected override object MainVisual => _giftIcon;

        public void PreCacheWeaponSkinData()
        {
            var skin = new CharacterSkin(_skin);
            skin.AddSkin(_skin);
            WeaponSkin = skin;
        }
    }
}
