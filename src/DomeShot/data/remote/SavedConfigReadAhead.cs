using System.Text.Json;
using data.configs;
using platform.engine;
using platform.storage;

namespace data.remote
{
    /// <summary>
    /// One saved configuration document worked out ahead: whether its built-in default was taken from the preload,
    /// that default, the text a default copy writes, the text laid over the default (the file's, or the default's
    /// own when there was no file) and what came of it.
    /// </summary>
    internal readonly record struct SavedConfigRead(bool Taken, object BuiltIn, string DefaultText, string Text, object Document, string Problem, string OutOfRange);

    /// <summary>A document of the data folder read whole (no default beneath it): the text read and what it parsed to (null when it did not).</summary>
    internal readonly record struct SavedDocumentRead(string Text, object Document);

    /// <summary>
    /// The documents the start-up keeps in the data folder, read and laid over their built-in defaults on one
    /// worker while the logo plays, in the order the start-up asks for them. The start-up's read of a document then
    /// only checks that the file still holds the text read here and takes the record; a file that changed since is
    /// laid over again on the spot, as it always was. Each read is handed out once; writing the files and reporting
    /// what was wrong with them stays with the read that takes it, on the main thread.
    /// </summary>
    public sealed class SavedConfigReadAhead
    {
        private readonly Dictionary<(string Name, Type Type), Task<SavedConfigRead>> reads = new();
        private readonly Dictionary<(string Name, Type Type), Task<SavedDocumentRead>> documents = new();
        private readonly object gate = new();

        /// <summary>Ends when every document is worked out; tests wait on it instead of sleeping.</summary>
        public Task Finished { get; private set; } = Task.CompletedTask;

        /// <summary>
        /// Begins the reads of <paramref name="records"/> (names as <see cref="JsonSaver.LoadDefaultData{T}"/> takes
        /// them) for this run, taking their defaults from <paramref name="preload"/>. On the main thread.
        /// </summary>
        /// <param name="documents">
        /// Files of the player's read whole by <see cref="JsonSaver.LoadData{T}"/> (file names in the data folder),
        /// each with the options it is read with; read after the records.
        /// </param>
        public static SavedConfigReadAhead Start(EngineRuntime runtime, ConfigPreload preload, IEnumerable<(string Name, Type Type)> records,
            IEnumerable<(string Name, Type Type, JsonSerializerOptions Options)> documents = null)
        {
            var ahead = new SavedConfigReadAhead();
            // Looked up here: the worker must not touch the run's tables while the main thread fills them.
            DataFolder folder = DataFolder.Current;
            var order = new List<(string Name, Type Type, TaskCompletionSource<SavedConfigRead> Done)>();
            foreach ((string name, Type type) in records)
            {
                var done = new TaskCompletionSource<SavedConfigRead>(TaskCreationOptions.RunContinuationsAsynchronously);
                if (ahead.reads.TryAdd((name, type), done.Task)) order.Add((name, type, done));
            }
            var whole = new List<(string Name, Type Type, JsonSerializerOptions Options, TaskCompletionSource<SavedDocumentRead> Done)>();
            foreach ((string name, Type type, JsonSerializerOptions options) in documents ?? Array.Empty<(string, Type, JsonSerializerOptions)>())
            {
                var done = new TaskCompletionSource<SavedDocumentRead>(TaskCreationOptions.RunContinuationsAsynchronously);
                if (ahead.documents.TryAdd((name, type), done.Task)) whole.Add((name, type, options, done));
            }
            runtime.Set(ahead);
            ahead.Finished = Task.Run(() =>
            {
                foreach ((string name, Type type, TaskCompletionSource<SavedConfigRead> done) in order)
                    Complete(done, name, () => JsonSaver.PrepareNamed(folder, preload, name, type));
                foreach ((string name, Type type, JsonSerializerOptions options, TaskCompletionSource<SavedDocumentRead> done) in whole)
                    Complete(done, name, () => JsonSaver.PrepareDocument(folder, name, type, options));
            });
            return ahead;
        }

        // A read that fails here is not taken: the start-up's own read makes it again and reports what it finds.
        private static void Complete<T>(TaskCompletionSource<T> done, string name, Func<T> read)
        {
            try
            {
                done.SetResult(read());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Warning($"Reading '{name}' ahead failed ({e.Message}); it is read when asked for.");
                done.SetResult(default);
            }
        }

        /// <summary>
        /// What the document parsed to when it was read ahead from exactly <paramref name="text"/>, once; false when it
        /// was not read ahead, was read from another text, or did not parse (its read then parses and reports it).
        /// </summary>
        internal static bool TryTakeDocument(string name, Type type, string text, out object document)
        {
            document = null;
            SavedConfigReadAhead ahead = EngineRuntime.CurrentOrNull?.Get<SavedConfigReadAhead>();
            if (ahead == null || text == null) return false;
            Task<SavedDocumentRead> work;
            lock (ahead.gate)
            {
                if (!ahead.documents.Remove((name, type), out work)) return false;
            }
            SavedDocumentRead read = work.GetAwaiter().GetResult();
            if (read.Document == null || read.Text != text) return false;
            document = read.Document;
            return true;
        }

        /// <summary>The read worked out ahead for the document, once; false when there is none (or its default was not taken).</summary>
        internal static bool TryTake(string name, Type type, out SavedConfigRead read)
        {
            read = default;
            SavedConfigReadAhead ahead = EngineRuntime.CurrentOrNull?.Get<SavedConfigReadAhead>();
            if (ahead == null) return false;
            Task<SavedConfigRead> work;
            lock (ahead.gate)
            {
                if (!ahead.reads.Remove((name, type), out work)) return false;
            }
            read = work.GetAwaiter().GetResult();
            return read.Taken;
        }
    }
}
