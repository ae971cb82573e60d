using platform.engine;

namespace data.save
{
    /// <summary>
    /// Typed access to the live saved records, by record type and a key of the record's own enumeration. Reads
    /// and writes touch only the records in memory; the aggregate save is written at pause, focus loss and quit.
    /// The registry belongs to the current run.
    /// </summary>
    public static class GetData
    {
        private sealed class Registry { public Dictionary<Type, Data> Records; }

        private static Dictionary<Type, Data> Records => EngineRuntime.CurrentOrNull?.Get<Registry>()?.Records;

        /// <summary>Whether a registry has been published in this run.</summary>
        public static bool IsInitialized => Records != null;

        /// <summary>Publishes the registry that every later access in this run reads.</summary>
        public static void Initialize(Dictionary<Type, Data> registry) => EngineRuntime.Current.Set(new Registry { Records = registry });

        /// <summary>The live record of <typeparamref name="T"/>; an unregistered type is an error of the caller.</summary>
        public static T Get<T>() where T : Data
        {
            Dictionary<Type, Data> records = Records ?? throw new InvalidOperationException("The saved data is not initialised yet.");
            if (!records.TryGetValue(typeof(T), out Data record))
                throw new KeyNotFoundException($"No saved record {typeof(T).Name} is registered.");
            return (T)record;
        }

        public static int GetInt<T>(Enum dataType) where T : Data => Get<T>().GetIntData(dataType);

        public static void SetInt<T>(Enum dataType, int value) where T : Data => Get<T>().SetIntData(dataType, value);

        public static void IncrementInt<T>(Enum dataType, int value) where T : Data => Get<T>().IncrementIntData(dataType, value);
    }
}
