using core.logging;
using data.catalogue;

namespace progression
{
    /// <summary>A character's super kick on the card: its picture and name key, and the two sub-boosts of its stats.</summary>
    public sealed class IconAbilityItem
    {
        public CharacterNames CharacterNames;
        public string SpriteAbility;
        public string MainSuperNameKey;

        public bool HasSecondSub => !string.IsNullOrEmpty(match.MatchConfig.CharacterStats.GetSubKickSecond(CharacterNames));
        public BoosterItem FirstSub => Booster(match.MatchConfig.CharacterStats.GetSubKickFirst(CharacterNames));
        public BoosterItem SecondSub => Booster(match.MatchConfig.CharacterStats.GetSubKickSecond(CharacterNames));

        /// <summary>The booster named by a member name of <see cref="SpellId"/>; a number or an unknown name gives none.</summary>
        public static BoosterItem Booster(string name)
        {
            if (string.IsNullOrEmpty(name)) return null;
            if (!TryParseSpell(name, out SpellId id))
            {
                CustomLog.SendWarning("Character card: \"" + name + "\" is no sub-boost; none is shown.");
                return null;
            }
            return core.Game.Rewards?.GetBoosterItem((int)id);
        }

        public static bool TryParseSpell(string name, out SpellId id)
        {
            id = default;
            if (string.IsNullOrEmpty(name)) return false;
            foreach (char c in name)
                if (!char.IsLetter(c)) return false;
            return Enum.TryParse(name, false, out id) && Enum.IsDefined(id);
        }
    }

    /// <summary>The super kicks of the roster: one item per character, made from its skin set's super-kick asset.</summary>
    public sealed class CharacterIconAbility
    {
        public IconAbilityItem[] _iconAbilityItems;

        public CharacterIconAbility(IconAbilityItem[] items) => _iconAbilityItems = items ?? Array.Empty<IconAbilityItem>();

        /// <summary>One item per character: the picture "icon/superkick/NAME" of its asset and the name key of the road's super-shot reward.</summary>
        public static CharacterIconAbility FromCatalogue()
        {
            CharacterNames[] all = Enum.GetValues<CharacterNames>();
            var items = new IconAbilityItem[all.Length];
            for (int i = 0; i < all.Length; i++)
            {
                items[i] = new IconAbilityItem
                {
                    CharacterNames = all[i],
                    SpriteAbility = SuperKickIcon(all[i]),
                    MainSuperNameKey = "GloryRoad/GloryRoadDialog.Reward.Special.SuperShot." + all[i],
                };
            }
            return new CharacterIconAbility(items);
        }

        private static string SuperKickIcon(CharacterNames character)
        {
            GameRewards catalogue = core.Game.Rewards;
            SkinSet set = catalogue?.GetItemsCount(RewardCollectionType.Character) > (int)character
                ? catalogue.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)character)
                : null;
            string icon = string.IsNullOrEmpty(set?.UniqueSuperKick) ? null : combat.superkicks.SuperKickAssets.Find(set.UniqueSuperKick)?.BoostIconSprite;
            return string.IsNullOrEmpty(icon) ? combat.superkicks.SuperKickAssets.DEFAULT_ICON : icon;
        }

        public IconAbilityItem GetCharacterSuperKickData(CharacterNames charName)
        {
            foreach (IconAbilityItem item in _iconAbilityItems)
                if (item != null && item.CharacterNames == charName) return item;
            return null;
        }

        public static bool IsChar(CharacterNames characterNames, int index) => (int)characterNames == index;
    }
}
