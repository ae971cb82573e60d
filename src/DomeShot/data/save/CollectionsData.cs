using core.logging;
using data.catalogue;

namespace data.save
{
    /// <summary>What the player owns: glory-road reward keys, characters, weapons and locations, as index lists.</summary>
    public sealed class CollectionsData : Data, ICharacterCollection, IOwnedCharacters
    {
        private CollectionsDataSave _collectionsDataSave = new();

        public override void InitializeDefaultData(Save save)
        {
            // A new game owns the character it starts with, the first of the roster.
            _collectionsDataSave = new CollectionsDataSave { CharacterIndex = new List<int> { (int)CharacterNames.Rookie } };
            if (save != null) save.CollectionsData = _collectionsDataSave;
        }

        public override void SaveData(Save save) => save.CollectionsData = _collectionsDataSave;

        public override void GetLoadedData(Save save)
        {
            _collectionsDataSave = save.CollectionsData ?? new CollectionsDataSave();
            _collectionsDataSave.RewardKey ??= new List<int>();
            _collectionsDataSave.CharacterIndex ??= new List<int>();
            _collectionsDataSave.WeaponIndex ??= new List<int>();
            _collectionsDataSave.LocationIndex ??= new List<int>();
        }

        /// <summary>How many entries the list of that type holds.</summary>
        public override int GetIntData(Enum dataType) => ListOf(dataType)?.Count ?? 0;

        /// <summary>Obtains an item: appends <paramref name="value"/> to the list of that type (repeats are kept).</summary>
        public override void SetIntData(Enum dataType, int value)
        {
            List<int> list = ListOf(dataType);
            if (list != null) list.Add(value);
            else CustomLog.Send(string.Format("{0} is not supported in {1}", dataType, nameof(CollectionsData)));
        }

        public override void IncrementIntData(Enum dataType, int value) =>
            CustomLog.Send(string.Format("{0} is not supported to increment value", dataType));

        public bool ContainsIndex(CollectionType collectionType, int index) => ListOf(collectionType)?.Contains(index) ?? false;

        public bool OwnsCharacter(int characterIndex) => ContainsIndex(CollectionType.CharacterIndex, characterIndex);

        public void RemoveItemFromCollection(CollectionType collectionType, int item)
        {
            List<int> list = ListOf(collectionType);
            if (list == null)
            {
                CustomLog.Send(string.Format("{0} is not supported in {1}", collectionType, nameof(CollectionsData)));
                return;
            }
            if (!list.Remove(item)) CustomLog.Send(string.Format("Item {0} not contains in {1}!", item, collectionType));
        }

        /// <summary>The owned characters' indexes (the live list).</summary>
        public List<int> GetOpenCharacters() => _collectionsDataSave.CharacterIndex;

        /// <summary>The position of the last glory-road reward taken; -1 before the first.</summary>
        public int GetLastObtainedRewardKey() => _collectionsDataSave.RewardKey.Count - 1;

        private List<int> ListOf(Enum dataType) => TryKey(dataType, out CollectionType key) ? ListOf(key) : null;

        // Typed, so the ownership checks a browse makes every step box nothing.
        private List<int> ListOf(CollectionType key)
        {
            return key switch
            {
                CollectionType.RewardKey => _collectionsDataSave.RewardKey,
                CollectionType.CharacterIndex => _collectionsDataSave.CharacterIndex,
                CollectionType.WeaponIndex => _collectionsDataSave.WeaponIndex,
                CollectionType.LocationIndex => _collectionsDataSave.LocationIndex,
                _ => null,
            };
        }
    }
}
