using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using core.logging;

namespace data.save
{
    /// <summary>
    /// Reads one part of a stored save into its record, field by field, forgiving the forms a hand-edited or
    /// older text gives values in: a number as text ("120") is read as the number, a fraction for a whole number
    /// is truncated toward zero (12.9 is 12), a number past the range of an integer is held at its end, a flag
    /// given as a number is false for 0 and true otherwise. Anything else of the wrong kind (an array where a
    /// record belongs, text that is no number) makes the part unreadable.
    /// </summary>
    internal static class SavePartReader
    {
        /// <summary>The value of <paramref name="element"/> as a <paramref name="type"/>; throws <see cref="SaveFormatException"/> when it is none.</summary>
        public static object Read(JsonElement element, Type type, string path)
        {
            if (element.ValueKind == JsonValueKind.Null)
            {
                if (!type.IsValueType) return null;
                throw new SaveFormatException(path, "null where a value belongs");
            }
            if (type == typeof(int)) return ReadInt(element, path);
            if (type == typeof(bool)) return ReadBool(element, path);
            if (type == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : ReadScalarAsText(element, path);
            if (type.IsEnum) return Enum.ToObject(type, ReadInt(element, path));
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(element, type, path);
            if (type.Namespace == typeof(Save).Namespace && (type.IsClass || type.IsValueType)) return ReadRecord(element, type, path);
            throw new SaveFormatException(path, $"no reading for a {type.Name}");
        }

        private static object ReadRecord(JsonElement element, Type type, string path)
        {
            if (element.ValueKind != JsonValueKind.Object) throw new SaveFormatException(path, $"{Kind(element)} where a record belongs");
            object record = Activator.CreateInstance(type);
            FieldInfo[] fields = SaveJson.FieldsOf(type);
            foreach (JsonProperty property in element.EnumerateObject())
            {
                FieldInfo field = Find(fields, property.Name);
                if (field == null) continue;
                field.SetValue(record, Read(property.Value, field.FieldType, path + "." + field.Name));
            }
            return record;
        }

        private static IList ReadList(JsonElement element, Type type, string path)
        {
            if (element.ValueKind != JsonValueKind.Array) throw new SaveFormatException(path, $"{Kind(element)} where a list belongs");
            Type elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type);
            int i = 0;
            foreach (JsonElement item in element.EnumerateArray())
            {
                list.Add(Read(item, elementType, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]"));
                i++;
            }
            return list;
        }

        private static int ReadInt(JsonElement element, string path)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Number:
                    if (element.TryGetInt32(out int exact)) return exact;
                    return Whole(element.GetRawText(), path);
                case JsonValueKind.String:
                    int fromText = Whole(element.GetString(), path);
                    CustomLog.SendWarning($"The saved {path} was given as text; it is read as {fromText}.");
                    return fromText;
                default:
                    throw new SaveFormatException(path, $"{Kind(element)} where a number belongs");
            }
        }

        private static int Whole(string text, string path)
        {
            if (!double.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double number) || double.IsNaN(number))
                throw new SaveFormatException(path, $"'{text}' is no number");
            double truncated = Math.Truncate(number);
            int value = truncated >= int.MaxValue ? int.MaxValue : truncated <= int.MinValue ? int.MinValue : (int)truncated;
            if (truncated != number || truncated != value)
                CustomLog.SendWarning($"The saved {path} {text} is not a whole number in range; it is read as {value}.");
            return value;
        }

        private static bool ReadBool(JsonElement element, string path)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.True: return true;
                case JsonValueKind.False: return false;
                case JsonValueKind.Number:
                case JsonValueKind.String:
                    string text = element.ValueKind == JsonValueKind.String ? element.GetString()?.Trim() : element.GetRawText();
                    bool value;
                    if (bool.TryParse(text, out bool parsed)) value = parsed;
                    else if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)) value = number != 0;
                    else throw new SaveFormatException(path, $"'{text}' is no flag");
                    CustomLog.SendWarning($"The saved {path} was given as {text}; it is read as {(value ? "true" : "false")}.");
                    return value;
                default:
                    throw new SaveFormatException(path, $"{Kind(element)} where a flag belongs");
            }
        }

        private static string ReadScalarAsText(JsonElement element, string path)
        {
            if (element.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False) return element.GetRawText();
            throw new SaveFormatException(path, $"{Kind(element)} where a text belongs");
        }

        // Names match exactly, as the writer spells them.
        private static FieldInfo Find(FieldInfo[] fields, string name)
        {
            for (int i = 0; i < fields.Length; i++)
                if (string.Equals(fields[i].Name, name, StringComparison.Ordinal)) return fields[i];
            return null;
        }

        private static string Kind(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.Object => "a record",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "a flag",
            _ => element.ValueKind.ToString(),
        };
    }

    /// <summary>A stored value that cannot be read as its field, with where it stands.</summary>
    internal sealed class SaveFormatException : Exception
    {
        public SaveFormatException(string path, string problem) : base($"{path}: {problem}") { }
    }
}
