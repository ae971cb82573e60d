/*
 * Holds the JSON converters for loosely typed property values and for a list of savers.
 * ScalarConverter switches on the token when reading and on the runtime type when writing, so
 * CustomProperty's Value and Increment can be plain objects in the file. SaverListConverter only
 * writes: reading steps over the array and yields null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace services.analytics.queue
{
    /// <summary>A user property's value in the file: a JSON scalar read back as bool, long, double or text.</summary>
    public sealed class ScalarConverter : JsonConverter<object>
    {
        /// <summary>
        /// Sends JSON null through Read and Write as well, so both need their null case.
        /// </summary>
        public override bool HandleNull => true;

        public override object Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null: return null;
                case JsonTokenType.True: return true;
                case JsonTokenType.False: return false;
                case JsonTokenType.String: return reader.GetString();
                case JsonTokenType.Number:
                    // The cast to object keeps the long: without it the conditional would turn
                    // both branches into double. 7 comes back as long, even if written from an
                    // int, and 7.5 as double.
                    return reader.TryGetInt64(out long whole) ? (object)whole : reader.GetDouble();
                default:
                    // A converter must consume its whole value, so an object or array is passed
                    // over to its end.
                    reader.Skip();
                    return null;
            }
        }

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
        {
            switch (value)
            {
                case null: writer.WriteNullValue(); break;
                case bool b: writer.WriteBooleanValue(b); break;
                case string s: writer.WriteStringValue(s); break;
                case int i: writer.WriteNumberValue(i); break;
                case long l: writer.WriteNumberValue(l); break;
                case float f when float.IsFinite(f): writer.WriteNumberValue(f); break;
                case double d when double.IsFinite(d): writer.WriteNumberValue(d); break;
                // NaN and infinities land here, since WriteNumberValue throws on them; they read
                // back as text.
                default: writer.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
    }

    /// <summary>
    /// "AnalyticsSavers" is written with each saver's own members; it is not read back, the list is rebuilt
    /// from the savers stored under their own names.
    /// </summary>
    public sealed class SaverListConverter : JsonConverter<List<BaseAnalyticsSaver>>
    {
        public override List<BaseAnalyticsSaver> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, List<BaseAnalyticsSaver> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Passing the runtime type writes a derived saver's own members; the declared type
            // would give only the base ones.
            foreach (BaseAnalyticsSaver saver in value)
                if (saver == null) writer.WriteNullValue();
                else JsonSerializer.Serialize(writer, saver, saver.GetType(), options);
            writer.WriteEndArray();
        }
    }
}
