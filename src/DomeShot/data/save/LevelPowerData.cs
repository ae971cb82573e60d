using core.logging;
using data.catalogue;
using data.configs;

namespace data.save
{
    /// <summary>Power level per character, at the position of the character's <see cref="CharacterNames"/> value.</summary>
    public sealed class LevelPowerData : Data, ILevelPower
    {
        public const int MAX_LEVEL = 11;
        public const int START_LEVEL = 1;

        private LevelDataSave _levelDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _levelDataSave = new LevelDataSave { CharactersLevel = new List<CharacterLevel>(SavedDataSettings.CharactersCount) };
            if (save != null) save.LevelDataSave = _levelDataSave;
        }

        public override void SaveData(Save save) => save.LevelDataSave = _levelDataSave;

        public override void GetLoadedData(Save save)
        {
            _levelDataSave = save.LevelDataSave ?? new LevelDataSave();
            _levelDataSave.CharactersLevel = PerCharacterList.Complete(_levelDataSave.CharactersLevel,
                SavedDataSettings.CharactersCount, static e => e.CharacterName, static name => new CharacterLevel { CharacterName = name, Level = START_LEVEL });
        }

        /// <summary>
        /// The stored level, shown no higher than the character's rarity allows. The stored value is left as it is,
        /// so a rarity table that is missing or changed for a while takes no level away.
        /// </summary>
        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out CharacterNames character))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be get", dataType));
                return 0;
            }
            return LevelOf(character);
        }

        // Read through the typed key: the health and power of a character ask for their level every tick.
        private int LevelOf(CharacterNames character)
        {
            List<CharacterLevel> list = _levelDataSave.CharactersLevel;
            if (!PerCharacterList.IsValid(list, (int)character)) return 0;
            int stored = list[(int)character].Level;
            RareDataConfig rarity = SavedDataSettings.Current.Rarity;
            int max = rarity?.GetCharacterMaxLevel(character) ?? 0;
            return max > 0 && stored > max ? max : stored;
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out CharacterNames character))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType));
                return;
            }
            List<CharacterLevel> list = _levelDataSave.CharactersLevel;
            if (PerCharacterList.IsValid(list, (int)character)) list[(int)character].Level = value;
        }

        /// <summary>Adds to the stored level (not to the capped one a read shows).</summary>
        public override void IncrementIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out CharacterNames character))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType));
                return;
            }
            List<CharacterLevel> list = _levelDataSave.CharactersLevel;
            if (PerCharacterList.IsValid(list, (int)character)) list[(int)character].Level += value;
        }

        public int GetLevelPower(CharacterNames character) => LevelOf(character);
        public void SetLevelPower(CharacterNames character, int level) => SetIntData(character, level);
        public void IncrementLevelPower(CharacterNames character, int levels) => IncrementIntData(character, levels);
        public int MaxLevelPower() => MAX_LEVEL;
    }
}
