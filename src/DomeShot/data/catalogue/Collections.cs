/*
 * Defines the concrete collections of the catalogue, each joining a kind of item to its
 * RewardCollectionType and its title key. GameRewards.Initialize registers them by that type,
 * keeps the first of each, and then calls InitializeCollection, where weapons and characters also
 * prepare their skin caches. Collections built on ListCollection are addressed by list position,
 * those built on TypedCollection by the enumeration value that TypeValueOf returns. Power points
 * hold no items and forward to the characters.
 */
using System.Text.Json.Serialization;
using platform.engine;

namespace data.catalogue
{
    /// <summary>
    /// CurrencyCollectionType names the positions in this list, so reordering the shipped items
    /// changes what each of its values points to.
    /// </summary>
    public sealed class CurrencyCollection : ListCollection<CurrencyItem>
    {
        public override RewardCollectionType CollectionType => RewardCollectionType.Currency;
        public override string GetCollectionTitle() => TitleNotImplemented();
    }

    public sealed class BoostersCollection : ListCollection<BoosterItem>
    {
        [JsonInclude] private string _rewardTitleTranslationKey;

        public override RewardCollectionType CollectionType => RewardCollectionType.Booster;
        public override string GetCollectionTitle() => _rewardTitleTranslationKey;
    }

    public sealed class MeleeWeaponCollection : ListCollection<WeaponItem>
    {
        [JsonInclude] private string _rewardTitle;

        public override RewardCollectionType CollectionType => RewardCollectionType.MeleeWeapon;
        public override string GetCollectionTitle() => _rewardTitle;

        /// <summary>
        /// Adds a pass over the items after the base set-up, so each weapon's skin data is prepared
        /// at start-up and not when it is first shown.
        /// </summary>
        public override void InitializeCollection()
        {
            base.InitializeCollection();
            for (int i = 0; i < _items.Count; i++) _items[i].PreCacheWeaponSkinData();
        }
    }

    public sealed class CharactersCollection : TypedCollection<SkinSet>
    {
        [JsonInclude] private string _rewardTitleTranslationKey;

        public override RewardCollectionType CollectionType => RewardCollectionType.Character;
        public override string GetCollectionTitle() => _rewardTitleTranslationKey;

        [JsonIgnore] public IReadOnlyList<SkinSet> SkinSets => _items;

        /// <summary>
        /// Runs once the base set-up is done, and prepares the skins of every set in the list.
        /// </summary>
        public override void InitializeCollection()
        {
            base.InitializeCollection();
            for (int i = 0; i < _items.Count; i++) _items[i].PrepareSkinCache();
        }

        /// <summary>The first skin set of the character, or the first of all when the character has none.</summary>
        public SkinSet GetCharacterSkinSet(CharacterNames character)
        {
            for (int i = 0; i < _items.Count; i++)
                if (_items[i].GetCharacterName() == character) return _items[i];
            // The fallback set belongs to another character: with only Rookie and Jolly listed,
            // asking for Leon gives Rookie's set. Callers that need an exact match must compare
            // GetCharacterName themselves.
            if (_items.Count > 0) return _items[0];
            EngineLog.Warning("The characters collection is empty.");
            return null;
        }

        /// <summary>
        /// The character's enumeration value becomes its index, so NiceHair is item 5 even when it
        /// is listed first. Changing those values would redirect every stored index.
        /// </summary>
        protected override int TypeValueOf(SkinSet item) => (int)item.GetCharacterName();
    }

    public sealed class PlaygroundsCollection : TypedCollection<LocationItem>
    {
        [JsonInclude] private string _rewardTitleTranslationKey;

        public override RewardCollectionType CollectionType => RewardCollectionType.Playground;
        public override string GetCollectionTitle() => _rewardTitleTranslationKey;

        protected override int TypeValueOf(LocationItem item) => (int)item.GetPlaygroundType();
    }

    public sealed class SpecialWeaponCollection : ListCollection<SpecialWeapon>
    {
        public override RewardCollectionType CollectionType => RewardCollectionType.Special;

        public override string GetCollectionTitle()
        {
            // This collection has no title field of its own: the title key sits on the item at
            // position 1, which SpecialCollection names AccurateShot. Moving that item changes the
            // title. Without the item or its key the result is empty, and
            // CatalogueNames.Collection then tries its "SpecialWeapons" term.
            SpecialWeapon second = ItemAt(1);
            return second?.RewardTitleTranslationKey ?? string.Empty;
        }
    }

    public sealed class BoxCollection : TypedCollection<BoxItem>
    {
        [JsonInclude] private string _rewardTitle;

        public override RewardCollectionType CollectionType => RewardCollectionType.Box;
        public override string GetCollectionTitle() => _rewardTitle;

        protected override int TypeValueOf(BoxItem item) => (int)item.GetBoxType();
    }

    /// <summary>Power points are addressed by character: this collection answers with the characters collection.</summary>
    public sealed class PowerPointsCollection : BaseCollection
    {
        [JsonInclude] private string _rewardTitleTranslationKey;

        /// <summary>
        /// Set by GameRewardsAsset.ToCatalogue and not read from JSON. While it is null, the
        /// collection counts 0 items and returns null for any index.
        /// </summary>
        [JsonIgnore] public CharactersCollection Characters { get; set; }

        public override RewardCollectionType CollectionType => RewardCollectionType.PowerPoints;
        public override string GetCollectionTitle() => _rewardTitleTranslationKey;

        /// <summary>
        /// Left empty because the characters are initialised under their own type; doing it here as
        /// well would repeat their indexing and skin caching.
        /// </summary>
        public override void InitializeCollection()
        {
        }

        /// <summary>
        /// Returns the character's SkinSet itself, so its Index and icons are shared with the
        /// Character collection, and index 5 means NiceHair in both.
        /// </summary>
        public override CollectionItem GetItem(int index) => Characters?.GetItem(index);

        public override int ItemsCount() => Characters?.ItemsCount() ?? 0;
    }

    public sealed class GemsCollection : ListCollection<GemsItem>
    {
        public override RewardCollectionType CollectionType => RewardCollectionType.Gems;
        public override string GetCollectionTitle() => TitleNotImplemented();
    }

    public sealed class FatalityPointsCollection : ListCollection<FatalityPointItem>
    {
        public override RewardCollectionType CollectionType => RewardCollectionType.FatalityPoints;
        public override string GetCollectionTitle() => TitleNotImplemented();
    }

    /// <summary>
    /// Positions follow SeasonPassBoostType, so the shipped list has to keep the order Coins, Gems,
    /// PowerPoints, Respect.
    /// </summary>
    public sealed class SeasonPassBoostCollection : ListCollection<SeasonPassBoost>
    {
        public override RewardCollectionType CollectionType => RewardCollectionType.SeasonPassBoost;
        public override string GetCollectionTitle() => TitleNotImplemented();
    }
}
