/*
 * Keeps each character's power points in a list and answers reads and writes by the character's
 * number. GetLoadedData takes the stored part over and lets PerCharacterList.Complete prepare the
 * list for positional access; SaveData hands the same object back to the save. The general methods
 * take a boxed Enum key and check it with TryKey, while the IPowerPoints methods take a
 * CharacterNames value. Both routes end in the same list, and an index that
 * PerCharacterList.IsValid rejects reads as 0 and ignores writes.
 */
using core.logging;
using data.catalogue;

namespace data.save
{
    /// <summary>Power points per character, at the position of the character's <see cref="CharacterNames"/> value.</summary>
    public sealed class PowerPointsData : Data, IPowerPoints
    {
        private PowerPointsDataSave _powerPointsDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            // CharactersCount is only the initial capacity here: the list starts with no entries,
            // and nothing in this method adds any.
            _powerPointsDataSave = new PowerPointsDataSave { CharacterPowerPointsList = new List<CharacterPowerPoints>(SavedDataSettings.CharactersCount) };
            if (save != null) save.PowerPointsData = _powerPointsDataSave;
        }

        public override void SaveData(Save save) => save.PowerPointsData = _powerPointsDataSave;

        public override void GetLoadedData(Save save)
        {
            // A stored part is used in place, not copied. When the part is null, the new record is
            // known only to this object until SaveData puts it into the save.
            _powerPointsDataSave = save.PowerPointsData ?? new PowerPointsDataSave();
            _powerPointsDataSave.CharacterPowerPointsList = PerCharacterList.Complete(_powerPointsDataSave.CharacterPowerPointsList,
                SavedDataSettings.CharactersCount, static e => e.CharacterName, static name => new CharacterPowerPoints { CharacterName = name });
        }

        public override int GetIntData(Enum dataType)
        {
            if (!TryKey(dataType, out CharacterNames character))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be get", dataType));
                return 0;
            }
            return PointsOf(character);
        }

        // Read through the typed key: a power bar asks for the points at every show, and a boxed key would allocate.
        private int PointsOf(CharacterNames character)
        {
            List<CharacterPowerPoints> list = _powerPointsDataSave.CharacterPowerPointsList;
            return PerCharacterList.IsValid(list, (int)character) ? list[(int)character].PowerPoints : 0;
        }

        public override void SetIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out CharacterNames character))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType));
                return;
            }
            List<CharacterPowerPoints> list = _powerPointsDataSave.CharacterPowerPointsList;
            if (PerCharacterList.IsValid(list, (int)character)) list[(int)character].PowerPoints = value;
        }

        public override void IncrementIntData(Enum dataType, int value)
        {
            if (!TryKey(dataType, out CharacterNames _))
            {
                CustomLog.Send(string.Format("Such type {0} do is now allowed to be set", dataType));
                return;
            }
            // Reads, adds and writes back: 5 points incremented by 3 are stored as 8, and a
            // negative value subtracts, with no lower limit applied.
            SetIntData(dataType, GetIntData(dataType) + value);
        }

        public int GetPoints(CharacterNames character) => PointsOf(character);
        public void SetPoints(CharacterNames character, int points) => SetIntData(character, points);
        public void IncrementPoints(CharacterNames character, int points) => IncrementIntData(character, points);
    }
}
