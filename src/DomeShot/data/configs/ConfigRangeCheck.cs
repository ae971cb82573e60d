using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;

namespace data.configs
{
    /// <summary>
    /// Checks every number of a configuration record, through its nested records, lists and tables, against the
    /// range its field declares (<see cref="ValueRangeAttribute"/>). A record with a number out of range is not
    /// installed: the caller keeps the values in force.
    /// </summary>
    public static class ConfigRangeCheck
    {
        private const int MaxDepth = 24;

        /// <summary>Each number out of range, as "Record.Field.Sub[2].Value = -1 (must be at least 0)"; empty when all hold.</summary>
        public static IReadOnlyList<string> Problems(object record)
        {
            var problems = new List<string>();
            if (record != null) Walk(record, record.GetType().Name, ValueRangeAttribute.Default, problems, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
            return problems;
        }

        /// <summary>The problems joined for one log line, or null when the record holds.</summary>
        public static string Describe(object record)
        {
            IReadOnlyList<string> problems = Problems(record);
            return problems.Count == 0 ? null : string.Join("; ", problems);
        }

        private static void Walk(object value, string path, ValueRangeAttribute range, List<string> problems, HashSet<object> seen, int depth)
        {
            if (value == null || depth > MaxDepth) return;
            switch (value)
            {
                case string or bool or Enum or Delegate:
                    return;
                case int or long or short or byte or float or double or decimal:
                    double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                    if (!range.Holds(number))
                        problems.Add($"{path} = {Convert.ToString(value, CultureInfo.InvariantCulture)} (must be {range.Describe()})");
                    return;
                case IDictionary table:
                    foreach (DictionaryEntry pair in table) Walk(pair.Value, $"{path}[{pair.Key}]", range, problems, seen, depth + 1);
                    return;
                case IEnumerable list:
                    int index = 0;
                    foreach (object item in list) Walk(item, $"{path}[{index++}]", range, problems, seen, depth + 1);
                    return;
            }

            Type type = value.GetType();
            if (!IsRecord(type) || !seen.Add(value)) return;
            for (Type t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!IsRead(field)) continue;
                    Walk(field.GetValue(value), path + "." + field.Name.TrimStart('_'), RangeOf(field), problems, seen, depth + 1);
                }
            }
        }

        private static ValueRangeAttribute RangeOf(FieldInfo field)
        {
            if (field.GetCustomAttribute<AnyValueAttribute>() != null) return ValueRangeAttribute.AnyValue;
            return field.GetCustomAttribute<ValueRangeAttribute>() ?? ValueRangeAttribute.Default;
        }

        // The fields the JSON reader fills.
        private static bool IsRead(FieldInfo field) =>
            (field.IsPublic || field.GetCustomAttribute<JsonIncludeAttribute>() != null) && field.GetCustomAttribute<JsonIgnoreAttribute>() == null;

        // The game's own records; framework types are not looked into.
        private static bool IsRecord(Type type) => type.IsClass && type.Namespace != null && type.Namespace.StartsWith("data.", StringComparison.Ordinal);
    }
}
