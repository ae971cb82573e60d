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
    /// is truncated toward zero (12.9 is 12), a flag given as a number is false for 0 and true otherwise. A value
    /// that cannot be read as its field (text that is no number, a number past the range of an integer, a list
    /// where a number belongs) costs that field alone: it takes its value of a new game and is named, with its
    /// reason, in the damaged list; the other fields of the part are kept. An element of a list that cannot be
    /// read takes the new game's element at its place, or is left out when a new game has none there.
    /// </summary>
    internal sealed class SavePartReader
    {
        private readonly List<string> damaged;

        public SavePartReader(List<string> damaged) => this.damaged = damaged;

        /// <summary>
        /// The value of <paramref name="element"/> as a <paramref name="type"/>; throws <see cref="SaveFormatException"/>
        /// only when the value as a whole cannot be one (a part that is no record). <paramref name="newGame"/> gives
        /// the new game's value at the same place, asked only when something below cannot be read.
        /// </summary>
        public object Read(JsonElement element, Type type, string path, Func<object> newGame)
        {
            if (element.ValueKind == JsonValueKind.Null)
            {
                if (!type.IsValueType) return null;
                throw new SaveFormatException(path, "null where a value belongs");
            }
            if (type == typeof(int)) return ReadInt(element, path);
            if (type == typeof(bool)) return ReadBool(element, path);
            if (type == typeof(string)) return ReadText(element, path);
            if (type.IsEnum) return Enum.ToObject(type, ReadInt(element, path));
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(element, type, path, newGame);
            if (type.Namespace == typeof(Save).Namespace && (type.IsClass || type.IsValueType)) return ReadRecord(element, type, path, newGame);
            throw new SaveFormatException(path, $"no reading for a {type.Name}");
        }

        private object ReadRecord(JsonElement element, Type type, string path, Func<object> newGame)
        {
            if (element.ValueKind != JsonValueKind.Object) throw new SaveFormatException(path, $"{Kind(element)} where a record belongs");
            object record = Activator.CreateInstance(type);
            FieldInfo[] fields = SaveJson.FieldsOf(type);
            foreach (JsonProperty property in element.EnumerateObject())
            {
                FieldInfo field = Find(fields, property.Name);
                if (field == null) continue;
                Func<object> fieldNewGame = () => newGame?.Invoke() is { } r && r.GetType() == type ? field.GetValue(r) : null;
                string fieldPath = path + "." + field.Name;
                try
                {
                    field.SetValue(record, Read(property.Value, field.FieldType, fieldPath, fieldNewGame));
                }
                catch (SaveFormatException e)
                {
                    object value = fieldNewGame();
                    Damaged(e, fieldPath, value);
                    if (value != null) field.SetValue(record, value);
                }
            }
            return record;
        }

        private IList ReadList(JsonElement element, Type type, string path, Func<object> newGame)
        {
            if (element.ValueKind != JsonValueKind.Array) throw new SaveFormatException(path, $"{Kind(element)} where a list belongs");
            Type elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type);
            int i = 0;
            foreach (JsonElement item in element.EnumerateArray())
            {
                int at = i++;
                Func<object> itemNewGame = () => newGame?.Invoke() is IList l && at < l.Count ? l[at] : null;
                string itemPath = path + "[" + at.ToString(CultureInfo.InvariantCulture) + "]";
                try
                {
                    list.Add(Read(item, elementType, itemPath, itemNewGame));
                }
                catch (SaveFormatException e)
                {
                    // Per-character lists are read by position: an element stands in for a broken one where a new
                    // game has one, so the characters after it keep their places.
                    object value = itemNewGame();
                    Damaged(e, itemPath, value);
                    if (value != null) list.Add(value);
                }
            }
            return list;
        }

        private void Damaged(SaveFormatException e, string path, object newGameValue)
        {
            damaged.Add(e.Message);
            CustomLog.SendWarning(newGameValue == null && path.EndsWith(']')
                ? $"The saved {e.Message}; the element is left out."
                : $"The saved {e.Message}; it takes its new-game value.");
        }

        private static string ReadText(JsonElement element, string path)
        {
            if (element.ValueKind != JsonValueKind.String) return ReadScalarAsText(element, path);
            try
            {
                return element.GetString();
            }
            catch (InvalidOperationException)
            {
                throw new SaveFormatException(path, "a text with a broken character");
            }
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
            if (truncated > int.MaxValue || truncated < int.MinValue) throw new SaveFormatException(path, $"{text} is past the range of a whole number");
            int value = (int)truncated;
            if (truncated != number) CustomLog.SendWarning($"The saved {path} {text} is not a whole number; it is read as {value}.");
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
