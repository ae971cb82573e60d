using System.Text.Json;
using platform.engine;
using platform.storage;

namespace data.configs
{
    /// <summary>
    /// JSON of configuration records: keys are field names, unknown keys are skipped, missing keys keep their
    /// zero values, enumerations are member names.
    /// </summary>
    public static class ConfigJson
    {
        /// <summary>
        /// The longest configuration text read or cached, in characters. The largest shipped record is a few
        /// dozen kilobytes; a text far past that is a fault, and reading it would only fill memory and the disk.
        /// </summary>
        public const int MaxTextLength = 1 << 20;

        public static readonly JsonSerializerOptions Options = Make(JsonUtil.Options);
        public static readonly JsonSerializerOptions IndentedOptions = Make(JsonUtil.IndentedOptions);

        /// <summary>
        /// Options of the same reading as <see cref="Options"/> with contracts of their own. The serializer makes the
        /// contracts of one set of options under one lock, so records whose contracts a worker makes ahead read
        /// through their own set and the main thread's reads through <see cref="Options"/> never wait for that work.
        /// </summary>
        public static JsonSerializerOptions SeparateOptions() => Make(JsonUtil.Options);

        private static JsonSerializerOptions Make(JsonSerializerOptions basis)
        {
            var options = new JsonSerializerOptions(basis);
            options.Converters.Add(new EnumNameConverterFactory());
            options.MakeReadOnly(true);
            return options;
        }

        /// <summary>The record read from <paramref name="json"/>; null (logged) when the text cannot be read.</summary>
        public static T Parse<T>(string json) where T : class => (T)Parse(typeof(T), json);

        /// <inheritdoc cref="Parse{T}"/>
        public static object Parse(Type recordType, string json) => Parse(recordType, json, Options);

        /// <summary>As <see cref="Parse(Type, string)"/>, through options of <see cref="SeparateOptions"/>.</summary>
        public static object Parse(Type recordType, string json, JsonSerializerOptions options)
        {
            if (string.IsNullOrWhiteSpace(json))
            {
                EngineLog.Warning($"Can't parse json of {recordType.Name}: the text is empty.");
                return null;
            }
            string tooLong = LengthProblem(json);
            if (tooLong != null)
            {
                EngineLog.Warning($"Can't parse json of {recordType.Name}: {tooLong}.");
                return null;
            }
            try
            {
                object value = JsonSerializer.Deserialize(json, recordType, options);
                if (value == null) EngineLog.Warning($"Can't parse json of {recordType.Name}: the text is null.");
                return value;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
            {
                EngineLog.Warning("Can't parse json " + e.Message);
                return null;
            }
        }

        /// <summary>Why a text is too long to be read or cached; null when its length is fine.</summary>
        public static string LengthProblem(string text) =>
            text != null && text.Length > MaxTextLength ? $"the text is longer than {MaxTextLength} characters" : null;

        /// <summary>As <see cref="Parse{T}"/>, but a text that cannot be read gives a record of zero values.</summary>
        public static T ParseOrEmpty<T>(string json) where T : class, new() => Parse<T>(json) ?? new T();

        public static string Write(object record, bool indented = true)
        {
            try
            {
                return JsonSerializer.Serialize(record, record?.GetType() ?? typeof(object), indented ? IndentedOptions : Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                EngineLog.Error($"Cannot write {record?.GetType().Name ?? "null"} as JSON: {e.Message}");
                return "null";
            }
        }
    }

    /// <summary>Configuration made ahead of time and shipped with the game under "dataFiles/".</summary>
    public static class ConfigAssets
    {
        public const string FOLDER = "dataFiles/";
        public const string EXTENSION = ".json";

        /// <summary>The built-in file of a record or asset by its name ("gameplayConfig", "dataFiles/RareDataConfig").</summary>
        public static string PathOf(string name)
        {
            string path = name.StartsWith(FOLDER, StringComparison.Ordinal) ? name : FOLDER + name;
            return path.EndsWith(EXTENSION, StringComparison.Ordinal) ? path : path + EXTENSION;
        }

        public static string ReadText(string name) => ResourceFiles.ReadText(PathOf(name));

        /// <summary>The built-in record; null (logged) when the file is missing or unreadable.</summary>
        public static T Load<T>(string name) where T : class =>
            ConfigPreload.TryTake(name, typeof(T), out object preloaded) ? (T)preloaded : ConfigJson.Parse<T>(ReadText(name));

        /// <summary>The built-in record, or a zero-valued one (logged) when the file is missing or unreadable.</summary>
        public static T LoadOrEmpty<T>(string name) where T : class, new() => Load<T>(name) ?? new T();
    }
}
