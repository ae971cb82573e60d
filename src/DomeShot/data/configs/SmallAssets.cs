/*
 * Groups small records of built-in data that load in the same way: a static LoadBuiltIn passes the
 * record's own PATH to ConfigAssets.LoadOrEmpty and returns the result. Some records expose public
 * fields, while others keep private fields that JsonInclude opens to the serializer and hand the
 * values out through getters or methods. These types keep no loaded instance, so each LoadBuiltIn
 * call asks ConfigAssets again. SpriteData also searches its list by item name.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The hints of the glory-road tutorial.</summary>
    public class GloryRoadTutorialData
    {
        public const string PATH = "GloryRoadTutorialData";

        /// <summary>
        /// System.Text.Json skips private fields unless JsonInclude marks them. The JSON name is
        /// the field's own, underscore included, unless the options change it, so renaming a field
        /// can break the match with the data.
        /// </summary>
        [JsonInclude] private string _getTrophiesHint;
        [JsonInclude] private List<TutorialGloryRoad.RewardHint> _rewardsHints;
        [JsonInclude] private string _collectAllHint;

        public static GloryRoadTutorialData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<GloryRoadTutorialData>(PATH);

        public string GetTrophiesHint() => _getTrophiesHint;
        /// <summary>
        /// Hands out the list itself, so a caller that changes it changes this record. It is null
        /// if the data gave no list.
        /// </summary>
        public List<TutorialGloryRoad.RewardHint> GetRewardHints() => _rewardsHints;
        public string GetCollectAllHint() => _collectAllHint;
    }

    public static class TutorialGloryRoad
    {
        public class RewardHint
        {
            public string RewardHintKey;
            public RewardCollectionType Type;
        }
    }

    public enum SpriteItemName
    {
        /// <summary>
        /// As 0 is the enum's default, an item whose data leaves the name out also counts as
        /// BoostSprite.
        /// </summary>
        BoostSprite = 0,
    }

    public class SpriteData
    {
        public const string PATH = "SpriteData";

        [JsonInclude] private List<SpriteDataItem> _spriteDataItem;

        public static SpriteData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<SpriteData>(PATH);

        /// <summary>The sprite id of the first item of that name; null when none.</summary>
        public string GetSprite(SpriteItemName name)
        {
            if (_spriteDataItem == null) return null;
            // Null items are skipped and the first match wins: with a null, then BoostSprite "a",
            // then BoostSprite "b", the result is "a".
            for (int i = 0; i < _spriteDataItem.Count; i++)
                if (_spriteDataItem[i] != null && _spriteDataItem[i].SpriteItemName == name) return _spriteDataItem[i].Sprite;
            return null;
        }
    }

    public class SpriteDataItem
    {
        public string Sprite;
        public SpriteItemName SpriteItemName;
    }

    /// <summary>The skin parts offered by the customization screen.</summary>
    public class SkinPartsData
    {
        public const string PATH = "SkinPartsData";

        public string SkeletonData;
        public List<SkinPart> SkinPartsList;

        [JsonIgnore] public string SkeletonDataAsset => SkeletonData;

        public static SkinPartsData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<SkinPartsData>(PATH);
    }

    public class SkinPart
    {
        public string Slot;
        public string Skin;
    }

    /// <summary>The timed tasks of the hard-task tutorial.</summary>
    public class ItemsTaskHardTutorial
    {
        public const string PATH = "ItemsTaskHardTutorial";

        public List<TaskHardTutorial> InfoForTasksHardTutorial;

        public static ItemsTaskHardTutorial LoadBuiltIn() => ConfigAssets.LoadOrEmpty<ItemsTaskHardTutorial>(PATH);
    }

    public class TaskHardTutorial
    {
        public string Title;
        public string TaskImage;
        [ValueRange(0, 23)] public int StartHour;
        public int StartMinute;
        /// <summary>
        /// 24 is allowed here but not in StartHour, so a task can run up to midnight, written as
        /// 24:00.
        /// </summary>
        [ValueRange(0, 24)] public int FinishHour;
        public int FinishMinute;
    }

    /// <summary>The knock-out effect.</summary>
    public class KnockoutConfig
    {
        public const string PATH = "KnockoutConfig";

        [JsonInclude] private float _despawnTime;
        /// <summary>
        /// A whole number, unlike the despawn time; System.Text.Json does not read 1.5 into an int.
        /// </summary>
        [JsonInclude] private int _liftTime;
        [JsonInclude] private float _percentDamage;

        /// <summary>
        /// JsonIgnore keeps these getters out of written JSON, where they would repeat the private
        /// fields under a second name.
        /// </summary>
        [JsonIgnore] public float DespawnTime => _despawnTime;
        [JsonIgnore] public int LiftTime => _liftTime;
        /// <summary>Damage as a share of health.</summary>
        [JsonIgnore] public float PercentDamage => _percentDamage;

        public static KnockoutConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<KnockoutConfig>(PATH);
    }

    /// <summary>The tennis-ball effect.</summary>
    public class TennisBallConfig
    {
        public const string PATH = "TennisBallConfig";

        [JsonInclude] private float _forceStrong;
        [JsonInclude] private float _despawnTime;
        [JsonInclude] private int _stunTime;
        [JsonInclude] private float _percentDamage;

        [JsonIgnore] public float ForceStrong => _forceStrong;
        [JsonIgnore] public float DespawnTime => _despawnTime;
        [JsonIgnore] public int StunTime => _stunTime;
        [JsonIgnore] public float PercentDamage => _percentDamage;

        public static TennisBallConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<TennisBallConfig>(PATH);
    }
}
