using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace data.save
{
    /// <summary>
    /// The stored form of the aggregate save: compact JSON, every field in declaration order, enumerations as
    /// integers, absent texts as empty strings, absent lists as empty arrays and absent records as objects of
    /// their zero values. Reading fills fields by name, skips unknown ones and reads each part and each field on its
    /// own, so one damaged field costs only that field, and a part of the wrong kind only that part.
    /// </summary>
    public static class SaveJson
    {
        private static readonly JsonSerializerOptions Options = MakeOptions();
        private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

        private static JsonSerializerOptions MakeOptions()
        {
            var options = new JsonSerializerOptions
            {
                IncludeFields = true,
                WriteIndented = false,
                Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
                UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
                IgnoreReadOnlyProperties = true,
                IgnoreReadOnlyFields = true,
            };
            options.MakeReadOnly(true);
            return options;
        }

        public static string Write(Save save)
        {
            FillAbsent(save);
            return JsonSerializer.Serialize(save, Options);
        }

        /// <summary>The save held by <paramref name="json"/>; false, with the reason, when the text is not one.</summary>
        public static bool TryRead(string json, out Save save, out string error) => TryRead(json, out save, out error, out _);

        private static readonly JsonDocumentOptions ReadOptions = new()
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            // A part nested however deep is a part of the wrong kind, and costs only itself.
            MaxDepth = int.MaxValue,
        };

        /// <summary>
        /// The save held by <paramref name="json"/>, each part read on its own: a part that cannot be read is left
        /// absent, a field or list element that cannot be read takes its value from <paramref name="newGame"/> (a
        /// record's zero value without one), and each is named, with its reason, in <paramref name="damagedParts"/>;
        /// everything else is kept. False, with the reason, when the text as a whole is no save.
        /// </summary>
        public static bool TryRead(string json, out Save save, out string error, out IReadOnlyList<string> damagedParts, Func<Save> newGame = null)
        {
            save = null;
            error = null;
            var damaged = new List<string>();
            damagedParts = damaged;
            if (string.IsNullOrWhiteSpace(json))
            {
                error = "the text is empty";
                return false;
            }
            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(json, ReadOptions);
            }
            catch (JsonException e)
            {
                error = e.Message;
                return false;
            }
            using (document)
            {
                JsonElement root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    error = root.ValueKind == JsonValueKind.Null ? "the text holds no save" : "the text is no record";
                    return false;
                }
                save = new Save();
                Save defaults = null;
                Func<Save> newGameSave = () => defaults ??= newGame?.Invoke();
                var reader = new SavePartReader(damaged);
                FieldInfo[] parts = FieldsOf(typeof(Save));
                foreach (JsonProperty property in root.EnumerateObject())
                {
                    FieldInfo part = Array.Find(parts, f => string.Equals(f.Name, property.Name, StringComparison.Ordinal));
                    if (part == null) continue;
                    try
                    {
                        part.SetValue(save, reader.Read(property.Value, part.FieldType, part.Name, () => newGameSave() is { } d ? part.GetValue(d) : null));
                    }
                    catch (SaveFormatException e)
                    {
                        part.SetValue(save, null);
                        damaged.Add(e.Message);
                    }
                }
            }
            return true;
        }

        /// <summary>Replaces every absent text, list and record below <paramref name="value"/> with its empty form.</summary>
        internal static void FillAbsent(object value)
        {
            if (value == null) return;
            FieldInfo[] fields = FieldsOf(value.GetType());
            for (int i = 0; i < fields.Length; i++)
            {
                FieldInfo field = fields[i];
                Type type = field.FieldType;
                object current = field.GetValue(value);
                if (type == typeof(string))
                {
                    if (current == null) field.SetValue(value, string.Empty);
                }
                else if (IsList(type))
                {
                    if (current == null)
                    {
                        field.SetValue(value, Activator.CreateInstance(type));
                        continue;
                    }
                    FillListElements((IList)current, type.GetGenericArguments()[0]);
                }
                else if (IsRecord(type))
                {
                    if (current == null) field.SetValue(value, current = Activator.CreateInstance(type));
                    FillAbsent(current);
                }
            }
        }

        private static void FillListElements(IList list, Type elementType)
        {
            bool record = IsRecord(elementType);
            if (!record && elementType != typeof(string)) return;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] == null) list[i] = record ? Activator.CreateInstance(elementType) : string.Empty;
                else if (record) FillAbsent(list[i]);
            }
        }

        private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

        // The save's own records; value types (numbers, flags, enumerations, keys) always have a value.
        private static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && type.Namespace == typeof(Save).Namespace;

        internal static FieldInfo[] FieldsOf(Type type)
        {
            lock (FieldsByType)
            {
                if (!FieldsByType.TryGetValue(type, out FieldInfo[] fields))
                {
                    fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
                    FieldsByType[type] = fields;
                }
                return fields;
            }
        }
    }
}
