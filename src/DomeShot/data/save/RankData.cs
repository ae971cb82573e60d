/*
 * Keeps a rank and a trophy count for each character in one list, indexed by the character's
 * number. Because an entry holds two values, callers must name both the character and a
 * RankDataType; the one-key methods inherited from Data only log a message. The two-key methods
 * all fetch the entry through Entry and change it in place, so the part that SaveData hands over
 * already holds the changes. GetLoadedData has to complete the list before positions can be relied
 * on.
 */
using core.logging;
using data.catalogue;

namespace data.save
{
    /// <summary>Rank and rank trophies per character, at the position of the character's <see cref="CharacterNames"/> value.</summary>
    public sealed class RankData : Data, IRank
    {
        /// <summary>
        /// Given to entries created while completing a loaded list; a RankTrophiesData made without
        /// it has Rank 0.
        /// </summary>
        public const int START_RANK = 1;
        private const string TWO_KEYS = "Use method with two Enum in parameters";

        private RankDataSave _rankDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            _rankDataSave = new RankDataSave { RankTrophiesList = new List<RankTrophiesData>(SavedDataSettings.CharactersCount) };
            if (save != null) save.RankDataSave = _rankDataSave;
        }

        public override void SaveData(Save save) => save.RankDataSave = _rankDataSave;

        public override void GetLoadedData(Save save)
        {
            _rankDataSave = save.RankDataSave ?? new RankDataSave();
            // SkinName is the name the entries are matched by here, whereas later lookups go by
            // position. A created entry starts at rank 1 with 0 trophies.
            _rankDataSave.RankTrophiesList = PerCharacterList.Complete(_rankDataSave.RankTrophiesList,
                SavedDataSettings.CharactersCount, static e => e.SkinName, static name => new RankTrophiesData { SkinName = name, Rank = START_RANK });
        }

        public override int GetIntData(Enum dataType)
        {
            // One key cannot tell rank from trophies, so no entry is looked up and -1 is returned.
            CustomLog.Send(TWO_KEYS, LogColor.Red);
            return -1;
        }

        public override void SetIntData(Enum dataType, int value) => CustomLog.Send(TWO_KEYS, LogColor.Red);

        public override void IncrementIntData(Enum dataType, int value) => CustomLog.Send(TWO_KEYS, LogColor.Red);

        /// <summary>
        /// Returns 0 when the character has no entry and -1 when the data type is neither case, so
        /// a caller can tell a wrong type from an absent entry.
        /// </summary>
        public int GetRankDataBy(CharacterNames character, RankDataType dataType)
        {
            RankTrophiesData entry = Entry(character);
            if (entry == null) return 0;
            return dataType switch
            {
                RankDataType.Trophies => entry.Trophies,
                RankDataType.Rank => entry.Rank,
                _ => -1,
            };
        }

        public void SetRankDataBy(CharacterNames character, RankDataType dataType, int value)
        {
            RankTrophiesData entry = Entry(character);
            if (entry == null) return;
            switch (dataType)
            {
                case RankDataType.Rank: entry.Rank = value; break;
                case RankDataType.Trophies: entry.Trophies = value; break;
                default: CustomLog.Send("RankDataType not defined"); break;
            }
        }

        public void IncrementRankDataBy(CharacterNames character, RankDataType dataType, int value)
        {
            RankTrophiesData entry = Entry(character);
            if (entry == null) return;
            switch (dataType)
            {
                case RankDataType.Rank: entry.Rank += value; break;
                case RankDataType.Trophies: entry.Trophies += value; break;
                default: CustomLog.Send("RankDataType not defined"); break;
            }
        }

        /// <summary>
        /// Returns the live entry, not a copy, or null when the index is rejected; the callers test
        /// for null before touching it.
        /// </summary>
        private RankTrophiesData Entry(CharacterNames character)
        {
            List<RankTrophiesData> list = _rankDataSave.RankTrophiesList;
            return PerCharacterList.IsValid(list, (int)character) ? list[(int)character] : null;
        }
    }
}
