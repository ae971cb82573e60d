using data.catalogue;
using platform.render;
using platform.ui;

namespace rewards
{
    /// <summary>
    /// The picture a reward card shows. The catalogue names a picture for most items, but not every name it holds
    /// is painted; a card then shows the painted picture of the reward's kind rather than an empty square.
    /// </summary>
    public static class RewardIcons
    {
        /// <summary>The first painted of the given names, else the kind's picture.</summary>
        public static string Of(Reward reward, string preferred = null)
        {
            if (IsPainted(preferred)) return preferred;
            if (IsPainted(reward?.Icon)) return reward.Icon;
            string own = reward?.Item?.GetVisual<string>();
            return IsPainted(own) ? own : OfKind(reward);
        }

        /// <summary>The painted picture of a reward's kind.</summary>
        public static string OfKind(Reward reward)
        {
            if (reward == null) return "icon/gift";
            return reward.CollectionType switch
            {
                RewardCollectionType.Currency => reward.Item?.Index == (int)CurrencyCollectionType.Gems ? "icon/gem" : "icon/coin",
                RewardCollectionType.Gems => "icon/gem",
                RewardCollectionType.Box => BoxIcon(reward.Item?.Index ?? 0),
                RewardCollectionType.Character => Avatar(reward.GetIndexOfItem()),
                RewardCollectionType.PowerPoints => "icon/power_points",
                RewardCollectionType.FatalityPoints => "icon/fatality_points",
                RewardCollectionType.Playground => "icon/location",
                RewardCollectionType.Booster => reward.Item is BoosterItem booster ? match_ui.hud.ActiveBoostBubble.IconOf(booster.SpellId) : "icon/ball",
                RewardCollectionType.MeleeWeapon or RewardCollectionType.Special => "icon/weapon",
                _ => "icon/gift",
            };
        }

        /// <summary>The chest of a box kind, by its snake-case name ("box/mega_pack").</summary>
        public static string BoxIcon(int index)
        {
            string name = System.Enum.IsDefined(typeof(BoxDataType), index) ? ((BoxDataType)index).ToString() : nameof(BoxDataType.SimpleBox);
            return Snake("box/", name, null);
        }

        /// <summary>A character's framed portrait ("char/mr_freeze/avatar").</summary>
        public static string Avatar(int index) =>
            System.Enum.IsDefined(typeof(CharacterNames), index) ? Snake("char/", ((CharacterNames)index).ToString(), "/avatar") : "icon/character";

        private static string Snake(string prefix, string name, string suffix)
        {
            var id = new System.Text.StringBuilder(prefix, prefix.Length + name.Length + 12);
            for (int i = 0; i < name.Length; i++)
            {
                if (char.IsUpper(name[i]) && i > 0) id.Append('_');
                id.Append(char.ToLowerInvariant(name[i]));
            }
            return id.Append(suffix).ToString();
        }

        // Art ids are paths ("icon/gem"); the catalogue's older picture names ("icon_gems") are not. Where the run
        // has a sprite catalogue it decides.
        private static bool IsPainted(string spriteId)
        {
            if (string.IsNullOrEmpty(spriteId) || spriteId.IndexOf('/') <= 0) return false;
            ISpriteCatalog sprites = UiSystem.ForCurrentRun?.Sprites;
            return sprites == null || sprites.TryGetSize(spriteId, out _);
        }
    }
}
