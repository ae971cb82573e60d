using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using data.configs;

namespace data.remote
{
    /// <summary>
    /// Lays a fetched configuration text over the record in force: what the text gives replaces the current
    /// value, what it leaves out (or gives as null) keeps the current value. Nested records are laid over field
    /// by field; lists, dictionaries and plain values are replaced whole, so a fetched list can shrink.
    /// </summary>
    public static class ConfigOverlay
    {
        private static readonly JsonDocumentOptions ReadOptions = new()
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };

        /// <summary>
        /// The record of <paramref name="recordType"/> made of <paramref name="current"/> with
        /// <paramref name="json"/> laid over it; null with <paramref name="problem"/> when the text is not a JSON
        /// object, is longer than <see cref="ConfigJson.MaxTextLength"/>, or the result is not a valid record (an
        /// enumeration name the game does not know, a text where a number belongs, a number too large for its field). <paramref name="current"/> is never changed.
        /// </summary>
        public static object Apply(Type recordType, object current, string json, out string problem)
        {
            problem = ConfigJson.LengthProblem(json);
            if (problem != null) return null;
            JsonObject fetched;
            try
            {
                fetched = JsonNode.Parse(json ?? string.Empty, documentOptions: ReadOptions) as JsonObject;
            }
            catch (JsonException e)
            {
                problem = e.Message;
                return null;
            }
            if (fetched == null)
            {
                problem = "the text is not a JSON object";
                return null;
            }

            JsonObject merged = fetched;
            if (current != null && JsonNode.Parse(ConfigJson.Write(current, false)) is JsonObject inForce)
            {
                LayOver(inForce, fetched, ConfigJson.Options.GetTypeInfo(recordType));
                merged = inForce;
            }

            try
            {
                object record = merged.Deserialize(recordType, ConfigJson.Options);
                if (record == null) problem = "the record is null";
                return record;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
            {
                problem = e.Message;
                return null;
            }
        }

        public static T Apply<T>(T current, string json, out string problem) where T : class =>
            (T)Apply(typeof(T), current, json, out problem);

        private static void LayOver(JsonObject target, JsonObject source, JsonTypeInfo typeInfo)
        {
            foreach (KeyValuePair<string, JsonNode> entry in source)
            {
                if (entry.Value == null) continue;
                if (entry.Value is JsonObject sourceChild && target[entry.Key] is JsonObject targetChild)
                {
                    JsonTypeInfo childInfo = RecordInfoOf(typeInfo, entry.Key);
                    if (childInfo != null)
                    {
                        LayOver(targetChild, sourceChild, childInfo);
                        continue;
                    }
                }
                target[entry.Key] = entry.Value.DeepClone();
            }
        }

        /// <summary>The type information of a member that is itself a record laid over field by field; null otherwise.</summary>
        private static JsonTypeInfo RecordInfoOf(JsonTypeInfo owner, string memberName)
        {
            if (owner.Kind != JsonTypeInfoKind.Object) return null;
            foreach (JsonPropertyInfo member in owner.Properties)
            {
                if (!string.Equals(member.Name, memberName, StringComparison.Ordinal)) continue;
                if (member.CustomConverter != null) return null;
                JsonTypeInfo info = owner.Options.GetTypeInfo(member.PropertyType);
                return info.Kind == JsonTypeInfoKind.Object ? info : null;
            }
            return null;
        }
    }
}
