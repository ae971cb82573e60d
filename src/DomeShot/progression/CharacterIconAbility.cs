using core.logging;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace progression
{
    /// <summary>Each character's super kick as the character card shows it: its picture and the key of its name.</summary>
    public sealed class CharacterIconAbility
    {
        public const string PATH = "characterIconAbility";

        public IconAbilityItem[] _iconAbilityItems = Array.Empty<IconAbilityItem>();

        private sealed class Loaded { public CharacterIconAbility Table; }

        /// <summary>The shipped table, read once for the run.</summary>
        public static CharacterIconAbility Shipped
        {
            get
            {
                Loaded loaded = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return loaded.Table ??= ConfigAssets.LoadOrEmpty<CharacterIconAbility>(PATH);
            }
        }

        /// <summary>The first entry of the character; none when it has none, and the card then shows no super kick.</summary>
        public IconAbilityItem GetCharacterSuperKickData(CharacterNames charName)
        {
            if (_iconAbilityItems == null) return null;
            for (int i = 0; i < _iconAbilityItems.Length; i++)
                if (_iconAbilityItems[i] != null && IsChar(_iconAbilityItems[i].CharacterNames, charName)) return _iconAbilityItems[i];
            return null;
        }

        public static bool IsChar(CharacterNames characterNames, CharacterNames index) => characterNames == index;
    }

    [Serializable]
    public sealed class IconAbilityItem
    {
        [System.Text.Json.Serialization.JsonConverter(typeof(EnumNameConverter<CharacterNames>))]
        public CharacterNames CharacterNames;
        public string SpriteAbility;
        public string MainSuperNameKey;

        private static CharacterStats Stats => match.MatchConfig.CharacterStats;

        public bool HasSecondSub => !string.IsNullOrEmpty(Stats?.GetSubKickSecond(CharacterNames));

        /// <summary>The booster the character unlocks first (level 2); none when its configured name is not a booster.</summary>
        public BoosterItem FirstSub => BoosterNamed(Stats?.GetSubKickFirst(CharacterNames));

        /// <summary>The booster the character unlocks second (level 5).</summary>
        public BoosterItem SecondSub => BoosterNamed(Stats?.GetSubKickSecond(CharacterNames));

        // Only a defined member's own name counts: "7" or "BigBall, SmallBall" would parse as an enumeration
        // number or flag list and name a booster the character does not have.
        private BoosterItem BoosterNamed(string name)
        {
            if (string.IsNullOrEmpty(name)) return null;
            if (!EnumText.TryParse(name, out SpellId id))
            {
                CustomLog.SendWarning(string.Format("{0}: '{1}' is not a booster; no sub super kick", CharacterNames, name));
                return null;
            }
            GameRewards catalogue = SavedDataSettings.Current?.Catalogue;
            int count = catalogue?.GetItemsCount(RewardCollectionType.Booster) ?? 0;
            for (int i = 0; i < count; i++)
            {
                BoosterItem item = catalogue.GetCollectionItem<BoosterItem>(RewardCollectionType.Booster, i);
                if (item != null && item.SpellId == id) return item;
            }
            CustomLog.SendWarning(string.Format("{0}: the catalogue has no booster {1}; no sub super kick", CharacterNames, id));
            return null;
        }
    }
}
