using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using platform.engine;

namespace platform.storage
{
    /// <summary>
    /// JSON for saves, configuration and records: public fields and properties, enums as numbers, unknown keys
    /// ignored, numbers always culture-invariant. Bad input gives the type's default and a log line.
    /// </summary>
    public static class JsonUtil
    {
        public static readonly JsonSerializerOptions Options = Make(false);
        public static readonly JsonSerializerOptions IndentedOptions = Make(true);

        private static JsonSerializerOptions Make(bool indented)
        {
            var options = new JsonSerializerOptions
            {
                IncludeFields = true,
                WriteIndented = indented,
                UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
                NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
                // Keeps Cyrillic and other letters readable in the files.
                Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            };
            options.MakeReadOnly(true);
            return options;
        }

        public static string ToJson(object value, bool indented = false)
        {
            try
            {
                return JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), indented ? IndentedOptions : Options);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException or ArgumentException)
            {
                EngineLog.Error($"Cannot write {value?.GetType().Name ?? "null"} as JSON: {e.Message}");
                return "null";
            }
        }

        /// <summary>The value read from <paramref name="text"/>, or default(T) (logged) when the text is empty or bad.</summary>
        public static T FromJson<T>(string text)
        {
            TryFromJson(text, out T value);
            return value;
        }

        public static bool TryFromJson<T>(string text, out T value)
        {
            value = default;
            if (string.IsNullOrWhiteSpace(text))
            {
                EngineLog.Warning($"Empty JSON where a {typeof(T).Name} was expected.");
                return false;
            }
            try
            {
                value = JsonSerializer.Deserialize<T>(text, Options);
                return true;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                EngineLog.Warning($"Bad JSON for {typeof(T).Name}: {e.Message}");
                return false;
            }
        }
    }
}
