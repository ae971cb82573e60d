namespace data.save
{
    /// <summary>
    /// A live saved record. It keeps its own part of the aggregate save and exchanges it with a <see cref="Save"/>
    /// when the game is loaded or written. Integer values are reached by a key of the record's own enumeration;
    /// a key of another enumeration is unknown to it.
    /// </summary>
    public abstract class Data
    {
        /// <summary>Puts the record to a new game; also writes those defaults into <paramref name="save"/> when given.</summary>
        public abstract void InitializeDefaultData(Save save);

        /// <summary>Copies the record's state into its part of <paramref name="save"/>.</summary>
        public abstract void SaveData(Save save);

        /// <summary>Takes the record's state from its part of <paramref name="save"/>.</summary>
        public abstract void GetLoadedData(Save save);

        public abstract int GetIntData(Enum dataType);

        public abstract void SetIntData(Enum dataType, int value);

        public abstract void IncrementIntData(Enum dataType, int value);

        /// <summary>The key as a value of <typeparamref name="TKey"/>; false for a key of another enumeration.</summary>
        protected static bool TryKey<TKey>(Enum dataType, out TKey key) where TKey : struct, Enum
        {
            if (dataType is TKey typed)
            {
                key = typed;
                return true;
            }
            key = default;
            return false;
        }
    }
}
