using System.Text.Json;
using platform.engine;
using platform.storage;

namespace platform.services
{
    /// <summary>Remote configuration behind an anonymous sign-in: values are JSON texts by key.</summary>
    public interface IRemoteConfigService
    {
        bool IsSignedIn { get; }
        string PlayerId { get; }
        Task<bool> SignInAnonymouslyAsync();

        /// <summary>The service environment fetches are made against (a GUID text); set before fetching.</summary>
        string EnvironmentId { get; set; }

        /// <summary>The values of the keys that exist (all of them for null); a missing key is simply absent.</summary>
        Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null);
    }

    /// <summary>
    /// Answers from defaults the game registers, with the top-level keys of an optional override file in the
    /// data folder ("remote-config.json") replacing them. The file is read at every fetch, so it can be edited
    /// while the game runs; a malformed file is ignored with a log line and left untouched.
    /// </summary>
    public sealed class LocalRemoteConfigService : IRemoteConfigService
    {
        /// <summary>The largest override file read; a configuration is far smaller, so a larger one is not taken in.</summary>
        public const long MaxOverrideBytes = 4L * 1024 * 1024;

        private readonly DataFolder folder;
        private readonly string overrideFileName;
        private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);

        public LocalRemoteConfigService(DataFolder folder, string overrideFileName = "remote-config.json")
        {
            this.folder = folder;
            this.overrideFileName = overrideFileName;
        }

        public bool IsSignedIn { get; private set; }
        public string PlayerId { get; private set; }

        /// <summary>Kept for the caller's sake; the stand-in has one set of values whatever the environment.</summary>
        public string EnvironmentId { get; set; }

        /// <summary>Registers a default; <paramref name="json"/> must be one JSON value ("3", "\"text\"", "{...}").</summary>
        public bool RegisterDefault(string key, string json)
        {
            if (string.IsNullOrEmpty(key) || !IsJsonValue(json))
            {
                EngineLog.Warning($"Remote config default '{key}' is not a JSON value; ignored.");
                return false;
            }
            defaults[key] = json;
            return true;
        }

        public Task<bool> SignInAnonymouslyAsync()
        {
            if (!IsSignedIn)
            {
                IsSignedIn = true;
                PlayerId = "local-" + Guid.NewGuid().ToString("N");
            }
            return Task.FromResult(true);
        }

        public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null)
        {
            if (!IsSignedIn) EngineLog.Warning("Remote config fetched before signing in.");
            var merged = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
            foreach (KeyValuePair<string, string> kv in ReadOverrides()) merged[kv.Key] = kv.Value;

            if (keys == null) return Task.FromResult<IReadOnlyDictionary<string, string>>(merged);
            var picked = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string key in keys)
                if (key != null && merged.TryGetValue(key, out string value)) picked[key] = value;
            return Task.FromResult<IReadOnlyDictionary<string, string>>(picked);
        }

        private Dictionary<string, string> ReadOverrides()
        {
            var found = new Dictionary<string, string>(StringComparer.Ordinal);
            if (folder == null || string.IsNullOrEmpty(overrideFileName) || !folder.Exists(overrideFileName)) return found;
            long size = folder.SizeOf(overrideFileName);
            if (size > MaxOverrideBytes)
            {
                EngineLog.Warning($"Remote config override '{overrideFileName}' is {size} bytes, more than the {MaxOverrideBytes} a configuration may be; ignored.");
                return found;
            }
            string text = folder.ReadAllText(overrideFileName);
            if (text == null) return found;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    EngineLog.Warning($"Remote config override '{overrideFileName}' is not a JSON object; ignored.");
                    return found;
                }
                foreach (JsonProperty p in doc.RootElement.EnumerateObject()) found[p.Name] = p.Value.GetRawText();
            }
            catch (JsonException e)
            {
                EngineLog.Warning($"Remote config override '{overrideFileName}' is malformed and ignored: {e.Message}");
            }
            return found;
        }

        private static bool IsJsonValue(string json)
        {
            if (string.IsNullOrWhiteSpace(json)) return false;
            try
            {
                using JsonDocument _ = JsonDocument.Parse(json);
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }
}
