using configs.Constants;
using core;
using core.eventsystem;
using core.logging;
using data.configs;
using data.remote;
using platform.engine;
using platform.services;
using platform.storage;

namespace DomeShot.Tests.Data.Remote
{
    /// <summary>
    /// Starts the configuration as start-up does (storage, then defaults and caches, then the fetch), on the main
    /// thread's loop frame by frame. A restart is a new run on the same data folder and preferences.
    /// </summary>
    public sealed class RemoteConfigScene : IDisposable
    {
        private readonly List<TestHost> hosts = new();

        public RemoteConfigScene()
        {
            Preferences = new InMemoryPreferencesStore();
            NewRun(null);
        }

        public TestHost Host { get; private set; }
        public InMemoryPreferencesStore Preferences { get; }
        public string Folder => hosts[0].DataFolder;

        /// <summary>The lines the game's logger wrote in the current run's data folder so far.</summary>
        public string Log
        {
            get
            {
                string path = Path.Combine(Folder, LogOutput.FileName);
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }

        /// <summary>As after an aggregate save of this version: the next start keeps the caches.</summary>
        public void MarkVersionSaved(string version = null) =>
            Preferences.SetString(PreferenceKeyConstants.Data.LAST_APP_VERSION, version ?? Host.Runtime.Application.Version);

        public void Restart() => NewRun(Folder);

        /// <summary>Creates the storage and awaits the defaults as start-up does.</summary>
        public void StartUp()
        {
            Game.ConfigStorage = ConfigStorage.Create();
            Run(RemoteConfigsSettings.InitializeDefaultData);
        }

        public RemoteConfigsManager Fetch(RemoteConfigsManager manager = null)
        {
            manager ??= new RemoteConfigsManager();
            Run(manager.LoadResourceAsync);
            return manager;
        }

        public void Run(Func<Task> work)
        {
            Task task = null;
            Host.Runtime.MainThread.Post(_ => task = work(), null);
            Host.StepUntil(() => task != null && task.IsCompleted);
            task.GetAwaiter().GetResult();
        }

        public string ReadFile(string name) => File.ReadAllText(Path.Combine(Folder, name));

        public void WriteFile(string name, string text) => File.WriteAllText(Path.Combine(Folder, name), text);

        public T ReadCache<T>(string localName) where T : class => ConfigJson.Parse<T>(ReadFile(localName + ".json"));

        public static T BuiltIn<T>(string localName) where T : class => ConfigAssets.Load<T>(localName);

        public static string BuiltInCacheText<T>(string localName) where T : class => ConfigJson.Write(BuiltIn<T>(localName));

        public void Dispose()
        {
            foreach (TestHost host in hosts) host.Dispose();
        }

        private void NewRun(string folder)
        {
            Host = new TestHost(dataFolder: folder);
            global::platform.storage.Preferences.Use(Host.Runtime, Preferences);
            hosts.Add(Host);
        }
    }

    /// <summary>A remote-configuration service that answers from a script: a table of key texts, or a failure.</summary>
    public sealed class ScriptedRemoteConfig : IRemoteConfigService
    {
        private readonly Queue<Func<IReadOnlyDictionary<string, string>>> answers = new();

        public int Fetches { get; private set; }
        public bool IsSignedIn { get; private set; }
        public string PlayerId => IsSignedIn ? "scripted" : null;
        public string EnvironmentId { get; set; }

        public ScriptedRemoteConfig Answer(IReadOnlyDictionary<string, string> values)
        {
            answers.Enqueue(() => values);
            return this;
        }

        public ScriptedRemoteConfig Fail()
        {
            answers.Enqueue(() => throw new HttpRequestException("no route to the service"));
            return this;
        }

        public Task<bool> SignInAnonymouslyAsync()
        {
            IsSignedIn = true;
            return Task.FromResult(true);
        }

        public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null)
        {
            Fetches++;
            Assert.True(answers.Count > 0, "A fetch nobody scripted.");
            return Task.FromResult(answers.Dequeue()());
        }

        /// <summary>Every built-in text under its remote key, with some replaced.</summary>
        public static Dictionary<string, string> BuiltInTexts(params (string key, string json)[] replaced)
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (RemoteConfigEntry entry in RemoteConfigTable.Entries) values[entry.RemoteKey] = ResourceFiles.ReadText(entry.BuiltInPath);
            foreach ((string key, string json) in replaced)
            {
                if (json == null) values.Remove(key);
                else values[key] = json;
            }
            return values;
        }
    }
}
