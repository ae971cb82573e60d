using System.Text.Json;
using System.Text.Json.Serialization;
using platform.engine;

namespace data.configs
{
    /// <summary>
    /// Enumeration values written as text in configuration. Only a defined member's exact name is accepted: a
    /// number ("7"), a flag list ("A, B") or another case is refused, so a typo can never become a value the
    /// game does not know.
    /// </summary>
    public static class EnumText
    {
        public static bool TryParse<T>(string text, out T value) where T : struct, Enum
        {
            if (text != null && Names<T>.ByName.TryGetValue(text, out value)) return true;
            value = default;
            return false;
        }

        /// <summary>The member named by <paramref name="text"/>, or <paramref name="fallback"/> with a warning.</summary>
        public static T ParseOrDefault<T>(string text, T fallback, string where = null) where T : struct, Enum
        {
            if (TryParse(text, out T value)) return value;
            EngineLog.Warning($"'{text ?? "null"}' is not a {typeof(T).Name} name{(where == null ? string.Empty : " in " + where)}; {fallback} is used.");
            return fallback;
        }

        public static string NameOf<T>(T value) where T : struct, Enum =>
            Names<T>.ByValue.TryGetValue(value, out string name) ? name : value.ToString();

        private static class Names<T> where T : struct, Enum
        {
            public static readonly Dictionary<string, T> ByName = BuildByName();
            public static readonly Dictionary<T, string> ByValue = BuildByValue();

            private static Dictionary<string, T> BuildByName()
            {
                var map = new Dictionary<string, T>(StringComparer.Ordinal);
                foreach (string name in Enum.GetNames<T>()) map[name] = Enum.Parse<T>(name);
                return map;
            }

            private static Dictionary<T, string> BuildByValue()
            {
                var map = new Dictionary<T, string>();
                foreach (string name in Enum.GetNames<T>()) map.TryAdd(Enum.Parse<T>(name), name);
                return map;
            }
        }
    }

    /// <summary>Reads and writes an enumeration by member name only; anything else fails the read.</summary>
    public sealed class EnumNameConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"A {typeof(T).Name} must be written as a member name, not as {reader.TokenType}.");
            return Parse(reader.GetString());
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(EnumText.NameOf(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Parse(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(EnumText.NameOf(value));

        private static T Parse(string text)
        {
            if (EnumText.TryParse(text, out T value)) return value;
            throw new JsonException($"'{text}' is not a {typeof(T).Name} name.");
        }
    }

    /// <summary>Puts <see cref="EnumNameConverter{T}"/> on every enumeration of a record.</summary>
    public sealed class EnumNameConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(EnumNameConverter<>).MakeGenericType(typeToConvert));
    }

    /// <summary>
    /// An object whose keys are enumeration names. A key that names no member is logged and its entry dropped,
    /// so one bad entry does not cost the whole record.
    /// </summary>
    public sealed class EnumKeyedDictionaryConverter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>>
        where TKey : struct, Enum
    {
        public override Dictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"Expected an object of {typeof(TKey).Name} keys.");
            var result = new Dictionary<TKey, TValue>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string keyText = reader.GetString();
                reader.Read();
                TValue value = JsonSerializer.Deserialize<TValue>(ref reader, options);
                if (!EnumText.TryParse(keyText, out TKey key))
                {
                    EngineLog.Warning($"'{keyText}' is not a {typeof(TKey).Name} name; its entry is ignored.");
                    continue;
                }
                if (!result.TryAdd(key, value)) EngineLog.Warning($"{typeof(TKey).Name} '{keyText}' is given twice; the first entry is kept.");
            }
            return result;
        }

        public override void Write(Utf8JsonWriter writer, Dictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<TKey, TValue> pair in value)
            {
                writer.WritePropertyName(EnumText.NameOf(pair.Key));
                JsonSerializer.Serialize(writer, pair.Value, options);
            }
            writer.WriteEndObject();
        }
    }
}
