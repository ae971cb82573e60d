using platform.engine;
using platform.localization;

namespace data.catalogue
{
    /// <summary>
    /// The names the player reads for characters, boxes and collections: the catalogue item's own translated name,
    /// else the catalogue's term for the kind ("Characters/NiceHair"), so an enumeration's member name never reaches
    /// a text while a translation exists.
    /// </summary>
    public static class CatalogueNames
    {
        public const string CHARACTERS_PREFIX = "Characters/";
        public const string BOXES_PREFIX = "Boxes/";
        public const string COLLECTIONS_PREFIX = "Collections/";

        public static string Character(CharacterNames character)
        {
            GameRewards catalogue = core.Game.Rewards;
            SkinSet set = catalogue?.GetItemsCount(RewardCollectionType.Character) > (int)character && (int)character >= 0
                ? catalogue.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character)
                : null;
            if (!string.IsNullOrEmpty(set?.ItemNameKey) && Localization.TryTranslate(set.ItemNameKey, out string own)) return own;
            int i = (int)character;
            if (i < 0 || i >= Terms.CharacterCount) return Named(null, CHARACTERS_PREFIX, character.ToString());
            // Cards name their character at every show: the term and member name are made once for the run.
            Terms terms = EngineRuntime.Current.GetOrCreate(static () => new Terms());
            string member = terms.Members[i] ??= character.ToString();
            string term = terms.CharacterTerms[i] ??= CHARACTERS_PREFIX + member;
            return Localization.TryTranslate(term, out string text) ? text : member;
        }

        private sealed class Terms
        {
            public static readonly int CharacterCount = Enum.GetValues<CharacterNames>().Length;
            public readonly string[] Members = new string[CharacterCount];
            public readonly string[] CharacterTerms = new string[CharacterCount];
        }

        public static string Box(int kind)
        {
            GameRewards catalogue = core.Game.Rewards;
            CollectionItem item = kind >= 0 && catalogue?.GetItemsCount(RewardCollectionType.Box) > kind
                ? catalogue.GetCollectionItem<CollectionItem>(RewardCollectionType.Box, kind)
                : null;
            string member = Enum.IsDefined(typeof(BoxDataType), kind) ? ((BoxDataType)kind).ToString() : nameof(BoxDataType.SimpleBox);
            return Named(item?.ItemNameKey, BOXES_PREFIX, member);
        }

        /// <summary>The collection's title ("Chest", "Character"): the catalogue's title key, else the kind's term.</summary>
        public static string Collection(RewardCollectionType type)
        {
            string title = core.Game.Rewards?.GetCollectionTitle(type);
            if (!string.IsNullOrEmpty(title) && Localization.TryTranslate(title, out string text)) return text;
            string term = CollectionTerm(type);
            return term != null && Localization.TryTranslate(COLLECTIONS_PREFIX + term, out text) ? text : type.ToString();
        }

        // The catalogue's collection terms are plural and name the grounds "Locations".
        private static string CollectionTerm(RewardCollectionType type) => type switch
        {
            RewardCollectionType.Booster => "Boosters",
            RewardCollectionType.MeleeWeapon => "Weapons",
            RewardCollectionType.Character => "Characters",
            RewardCollectionType.Playground => "Locations",
            RewardCollectionType.Special => "SpecialWeapons",
            RewardCollectionType.Box => "Boxes",
            RewardCollectionType.PowerPoints => "PowerPoints",
            _ => null,
        };

        /// <summary>An item's name, else its collection's title; characters and boxes by their kind's term.</summary>
        public static string Item(CollectionItem item, RewardCollectionType type, int index)
        {
            if (item != null && !string.IsNullOrEmpty(item.ItemNameKey) && Localization.TryTranslate(item.ItemNameKey, out string own)) return own;
            return type switch
            {
                RewardCollectionType.Character when Enum.IsDefined(typeof(CharacterNames), index) => Character((CharacterNames)index),
                RewardCollectionType.Box => Box(index),
                _ => Collection(type),
            };
        }

        private static string Named(string key, string prefix, string member)
        {
            if (!string.IsNullOrEmpty(key) && Localization.TryTranslate(key, out string text)) return text;
            if (Localization.TryTranslate(prefix + member, out text)) return text;
            // No table knows the kind: its member name is still better than an empty label.
            return member;
        }
    }
}
