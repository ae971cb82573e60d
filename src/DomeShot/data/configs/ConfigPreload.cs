using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using platform.engine;
using platform.storage;

namespace data.configs
{
    /// <summary>
    /// Built-in configuration files parsed on worker threads before the game asks for them (the start-up begins
    /// this while the logo plays), so the loads that follow take a finished record instead of parsing on the main
    /// thread. A record is handed out once, to one load of its file and type; a file listed twice is parsed into two
    /// records, for two loads. A load after the listed ones parses the file again, as it always did, so no two
    /// readers come to share a record. A file that is missing or
    /// empty is left to the load itself, which reports it as it always has; a text that cannot be read has been
    /// reported by the worker with the parser's own line, and its load gets null.
    /// </summary>
    public sealed class ConfigPreload
    {
        // Contracts of their own: the serializer makes the contracts of one set of options under one lock, and the
        // main thread's reads of other files through the shared options should not wait for this worker's.
        private static readonly JsonSerializerOptions Options = ConfigJson.SeparateOptions();

        private readonly Dictionary<(string Path, Type Type), Queue<Task<Parsed>>> records = new();
        private readonly object gate = new();

        private readonly record struct Parsed(bool Found, object Record);

        /// <summary>
        /// Begins parsing <paramref name="files"/> (names as <see cref="ConfigAssets.PathOf"/> takes them) for this
        /// run, one after another on one worker in the order given, so the start-up's other workers (the pictures,
        /// the sounds) keep their threads and the first files asked for are the first ready. Beside it a second
        /// worker makes the JSON contracts of <paramref name="contracts"/>, in the order given: records the main
        /// thread reads from texts no preload can take ahead (some as soon as the menu is built, while the files are
        /// still being parsed), which then find their contracts ready instead of making them. The serializer makes
        /// the contracts of one set of options under one lock, so these should come in options the main thread does
        /// not read the start-up's other records with.
        /// </summary>
        public static ConfigPreload Start(EngineRuntime runtime, IEnumerable<(string Name, Type Type)> files,
            IEnumerable<(Type Type, JsonSerializerOptions Options)> contracts = null)
        {
            var preload = new ConfigPreload();
            var order = new List<((string Path, Type Type) Key, TaskCompletionSource<Parsed> Done)>();
            foreach ((string name, Type type) in files)
            {
                (string, Type) key = (ConfigAssets.PathOf(name), type);
                if (!preload.records.TryGetValue(key, out Queue<Task<Parsed>> copies)) preload.records[key] = copies = new Queue<Task<Parsed>>();
                var done = new TaskCompletionSource<Parsed>(TaskCreationOptions.RunContinuationsAsynchronously);
                copies.Enqueue(done.Task);
                order.Add((key, done));
            }
            runtime.Set(preload);
            Task parsed = Task.Run(() =>
            {
                foreach (((string path, Type type), TaskCompletionSource<Parsed> done) in order) done.SetResult(Parse(path, type));
            });
            preload.Finished = contracts == null ? parsed : Task.WhenAll(parsed, Task.Run(() => MakeContracts(contracts)));
            return preload;
        }

        /// <summary>A preloaded record of the file, each one once; false when none was preloaded (or all were taken).</summary>
        public static bool TryTake(string name, Type type, out object record)
        {
            record = null;
            ConfigPreload preload = EngineRuntime.CurrentOrNull?.Get<ConfigPreload>();
            return preload != null && preload.TryTakeRecord(name, type, out record);
        }

        /// <summary>As <see cref="TryTake"/> from this preload; safe on any thread.</summary>
        public bool TryTakeRecord(string name, Type type, out object record)
        {
            record = null;
            Task<Parsed> work;
            lock (gate)
            {
                (string, Type) key = (ConfigAssets.PathOf(name), type);
                if (!records.TryGetValue(key, out Queue<Task<Parsed>> copies)) return false;
                work = copies.Dequeue();
                if (copies.Count == 0) records.Remove(key);
            }
            // Usually finished long before it is asked for; otherwise the rest of the parse is quicker than a new one.
            Parsed parsed = work.GetAwaiter().GetResult();
            record = parsed.Record;
            return parsed.Found;
        }

        /// <summary>Ends when every file is parsed and every contract made; tests wait on it instead of sleeping.</summary>
        public Task Finished { get; private set; } = Task.CompletedTask;

        /// <summary>Records of this run not yet taken.</summary>
        public int Waiting
        {
            get
            {
                lock (gate)
                {
                    int count = 0;
                    foreach (Queue<Task<Parsed>> copies in records.Values) count += copies.Count;
                    return count;
                }
            }
        }

        // A contract that cannot be made here is made (and reported) by the read that needs it, as it always was.
        private static void MakeContracts(IEnumerable<(Type Type, JsonSerializerOptions Options)> contracts)
        {
            foreach ((Type type, JsonSerializerOptions options) in contracts)
            {
                try
                {
                    MakeContract(type, options, new HashSet<Type>());
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    EngineLog.Warning($"Preparing the JSON contract of {type.Name} failed ({e.Message}); it is made when first read.");
                }
            }
        }

        // The record's own contract and those of everything it holds: a read makes each nested one when it first
        // meets it, which for a record of many lists and tables is most of the read.
        private static void MakeContract(Type type, JsonSerializerOptions options, HashSet<Type> made)
        {
            if (type == null || !made.Add(type)) return;
            JsonTypeInfo info = options.GetTypeInfo(type);
            MakeContract(info.ElementType, options, made);
            MakeContract(info.KeyType, options, made);
            if (info.Kind != JsonTypeInfoKind.Object) return;
            foreach (JsonPropertyInfo property in info.Properties) MakeContract(property.PropertyType, options, made);
        }

        private static Parsed Parse(string path, Type type)
        {
            try
            {
                // Missing or empty texts are reported by the load that asks for them, in its own words.
                if (!ResourceFiles.Exists(path)) return default;
                string text = ResourceFiles.ReadText(path);
                if (string.IsNullOrWhiteSpace(text)) return default;
                return new Parsed(true, ConfigJson.Parse(type, text, Options));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Warning($"Preparing '{path}' failed ({e.Message}); it is read when asked for.");
                return default;
            }
        }
    }
}
