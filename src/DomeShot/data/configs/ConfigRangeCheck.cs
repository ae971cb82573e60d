using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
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

        // One read field of a record type with its declared range; built once per type.
        private readonly record struct CheckedField(FieldInfo Field, string Name, ValueRangeAttribute Range);

        private static readonly ConcurrentDictionary<Type, CheckedField[]> FieldsByType = new();

        // A step of the path to the value being looked at: a field name, or an index or key of a list or table.
        private readonly record struct Step(string Name, object Key);

        /// <summary>Each number out of range, as "Record.Field.Sub[2].Value = -1 (must be at least 0)"; empty when all hold.</summary>
        public static IReadOnlyList<string> Problems(object record)
        {
            var problems = new List<string>();
            if (record != null)
            {
                var path = new List<Step> { new(record.GetType().Name, null) };
                Walk(record, path, ValueRangeAttribute.Default, problems, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
            }
            return problems;
        }

        /// <summary>The problems joined for one log line, or null when the record holds.</summary>
        public static string Describe(object record)
        {
            IReadOnlyList<string> problems = Problems(record);
            return problems.Count == 0 ? null : string.Join("; ", problems);
        }

        private static void Walk(object value, List<Step> path, ValueRangeAttribute range, List<string> problems, HashSet<object> seen, int depth)
        {
            if (value == null || depth > MaxDepth) return;
            switch (value)
            {
                case string or bool or Enum or Delegate:
                    return;
                case int or long or short or byte or float or double or decimal:
                    double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                    if (!range.Holds(number))
                        problems.Add($"{Describe(path)} = {Convert.ToString(value, CultureInfo.InvariantCulture)} (must be {range.Describe()})");
                    return;
                case IDictionary table:
                    foreach (DictionaryEntry pair in table) Into(pair.Value, path, new Step(null, pair.Key), range, problems, seen, depth);
                    return;
                case IEnumerable list:
                    int index = 0;
                    foreach (object item in list) Into(item, path, new Step(null, index++), range, problems, seen, depth);
                    return;
            }

            Type type = value.GetType();
            if (!IsRecord(type) || !seen.Add(value)) return;
            foreach (CheckedField field in FieldsOf(type))
                Into(field.Field.GetValue(value), path, new Step(field.Name, null), field.Range, problems, seen, depth);
        }

        private static void Into(object value, List<Step> path, Step step, ValueRangeAttribute range, List<string> problems, HashSet<object> seen, int depth)
        {
            path.Add(step);
            Walk(value, path, range, problems, seen, depth + 1);
            path.RemoveAt(path.Count - 1);
        }

        private static string Describe(List<Step> path)
        {
            var text = new StringBuilder();
            foreach (Step step in path)
            {
                if (step.Name == null) text.Append('[').Append(Convert.ToString(step.Key, CultureInfo.InvariantCulture)).Append(']');
                else
                {
                    if (text.Length > 0) text.Append('.');
                    text.Append(step.Name);
                }
            }
            return text.ToString();
        }

        private static CheckedField[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
        {
            var fields = new List<CheckedField>();
            for (Type each = t; each != null && each != typeof(object); each = each.BaseType)
            {
                foreach (FieldInfo field in each.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (IsRead(field)) fields.Add(new CheckedField(field, field.Name.TrimStart('_'), RangeOf(field)));
            }
            return fields.ToArray();
        });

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
