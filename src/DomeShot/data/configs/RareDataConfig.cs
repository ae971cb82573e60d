using System.Text.Json.Serialization;
using data.catalogue;
using platform.engine;

namespace data.configs
{
    /// <summary>The rarity of every character and, per rarity, its pictures, name and level cap.</summary>
    public class RareDataConfig
    {
        public const string PATH = "RareDataConfig";

        public enum RareType
        {
            Simple = 0,
            Rare = 1,
            Epic = 2,
            Legendary = 3,
        }

        [JsonInclude] private List<CharacterNames> _simpleCharacters;
        [JsonInclude] private List<CharacterNames> _rareCharacters;
        [JsonInclude] private List<CharacterNames> _epicCharacters;
        [JsonInclude] private List<CharacterNames> _legendaryCharacters;
        [JsonInclude] private List<RareData> _rareData;

        /// <summary>The level table in force; the configuration storage points it at its current one.</summary>
        [JsonIgnore] public Func<ILevelConditions> LevelConditions { get; set; }

        public static RareDataConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<RareDataConfig>(PATH);

        /// <summary>The first list holding the character, in the order simple, rare, epic, legendary; simple when none does.</summary>
        public RareType GetCharacterRareType(CharacterNames name)
        {
            if (Holds(_simpleCharacters, name)) return RareType.Simple;
            if (Holds(_rareCharacters, name)) return RareType.Rare;
            if (Holds(_epicCharacters, name)) return RareType.Epic;
            if (Holds(_legendaryCharacters, name)) return RareType.Legendary;
            return RareType.Simple;
        }

        public List<CharacterNames> GetCharactersNamesByRare(RareType type) => type switch
        {
            RareType.Rare => _rareCharacters,
            RareType.Epic => _epicCharacters,
            RareType.Legendary => _legendaryCharacters,
            _ => _simpleCharacters,
        };

        public RareData GetData(CharacterNames name)
        {
            RareType type = GetCharacterRareType(name);
            if (_rareData != null)
                for (int i = 0; i < _rareData.Count; i++)
                    if (_rareData[i] != null && _rareData[i].Type == type) return _rareData[i];
            EngineLog.Warning(string.Format("Can`t find visual config for {0} type", type));
            return null;
        }

        public int GetCharacterMaxLevel(CharacterNames name) => GetData(name)?.MaxLevel ?? 0;

        public int GetCharacterMaxPowerPoint(CharacterNames name) => GetData(name)?.MaxCharacterPowerPoints(LevelConditions?.Invoke()) ?? 0;

        private static bool Holds(List<CharacterNames> list, CharacterNames name) => list != null && list.Contains(name);
    }

    public class RareData
    {
        public RareDataConfig.RareType Type;
        public string BarSprite;
        public string BackIconSprite;
        public string MainRareSprite;
        public string RareTextLocalizationKey;
        /// <summary>Highest power level of characters of this rarity.</summary>
        public int MaxLevel;

        [JsonIgnore] private int _maxCharacterPowerPoints;

        /// <summary>
        /// Power points from level 1 to <see cref="MaxLevel"/>, summed once and kept for the run, so a later
        /// change of the level table does not move a cap already computed.
        /// </summary>
        public int MaxCharacterPowerPoints(ILevelConditions levelConditions)
        {
            if (_maxCharacterPowerPoints != 0 || MaxLevel <= 0) return _maxCharacterPowerPoints;
            if (levelConditions == null)
            {
                EngineLog.Warning("No level table to sum the power points of a rarity.");
                return 0;
            }
            int sum = 0;
            for (int level = 1; level <= MaxLevel; level++) sum += levelConditions.GetPowerPointsBy(level);
            _maxCharacterPowerPoints = sum;
            return sum;
        }
    }
}
