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
    /// range its field declares (<see cref="ValueRangeAttribute"/>), every list against its greatest length
    /// (<see cref="MaxCountAttribute"/>) and every per-member list against its members
    /// (<see cref="OneEntryPerAttribute"/>). A record that fails is not installed: the caller keeps the values
    /// in force.
    /// </summary>
    public static class ConfigRangeCheck
    {
        private const int MaxDepth = 24;

        // What a field declares of its values; a list's entries take the field's range and length too.
        private readonly record struct Rules(ValueRangeAttribute Range, int MaxCount, OneEntryPerAttribute Members)
        {
            public static Rules Default => new(ValueRangeAttribute.Default, MaxCountAttribute.Default, null);

            public Rules ForEntries => this with { Members = null };
        }

        // One read field of a record type with its rules; built once per type.
        private readonly record struct CheckedField(FieldInfo Field, string Name, Rules Rules);

        private static readonly ConcurrentDictionary<Type, CheckedField[]> FieldsByType = new();

        // A step of the path to the value being looked at: a field name, or an index or key of a list or table.
        private readonly record struct Step(string Name, object Key);

        /// <summary>
        /// Each value that fails, as "Record.Field.Sub[2].Value = -1 (must be at least 0)" or "Record.List holds
        /// 1001 entries (at most 1000)"; empty when all hold.
        /// </summary>
        public static IReadOnlyList<string> Problems(object record)
        {
            var problems = new List<string>();
            if (record != null)
            {
                var path = new List<Step> { new(record.GetType().Name, null) };
                Walk(record, path, Rules.Default, problems, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);
            }
            return problems;
        }

        /// <summary>The problems joined for one log line, or null when the record holds.</summary>
        public static string Describe(object record)
        {
            IReadOnlyList<string> problems = Problems(record);
            return problems.Count == 0 ? null : string.Join("; ", problems);
        }

        private static void Walk(object value, List<Step> path, Rules rules, List<string> problems, HashSet<object> seen, int depth)
        {
            if (value == null || depth > MaxDepth) return;
            switch (value)
            {
                case string or bool or Enum or Delegate:
                    return;
                case int or long or short or byte or float or double or decimal:
                    double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                    if (!rules.Range.Holds(number))
                        problems.Add($"{Describe(path)} = {Convert.ToString(value, CultureInfo.InvariantCulture)} (must be {(double.IsFinite(number) ? rules.Range.Describe() : "a finite number")})");
                    return;
                case IEnumerable list:
                    WalkList(list, path, rules, problems, seen, depth);
                    return;
            }

            Type type = value.GetType();
            if (!IsRecord(type) || !seen.Add(value)) return;
            foreach (CheckedField field in FieldsOf(type))
            {
                object fieldValue = field.Field.GetValue(value);
                if (fieldValue == null && field.Rules.Members != null)
                    problems.Add($"{Describe(path)}.{field.Name} is missing (one entry per {field.Rules.Members.Members.Name} needed)");
                Into(fieldValue, path, new Step(field.Name, null), field.Rules, problems, seen, depth);
            }
        }

        private static void WalkList(IEnumerable list, List<Step> path, Rules rules, List<string> problems, HashSet<object> seen, int depth)
        {
            int count = list is ICollection collection ? collection.Count : list.Cast<object>().Count();
            if (count > rules.MaxCount)
            {
                // The entries of a list that long are not looked into: one line says enough.
                problems.Add($"{Describe(path)} holds {count} entries (at most {rules.MaxCount})");
                return;
            }
            if (rules.Members != null) CheckMembers(list, path, rules.Members, problems);

            Rules entries = rules.ForEntries;
            if (list is IDictionary table)
            {
                foreach (DictionaryEntry pair in table) Into(pair.Value, path, new Step(null, pair.Key), entries, problems, seen, depth);
                return;
            }
            int index = 0;
            foreach (object item in list) Into(item, path, new Step(null, index++), entries, problems, seen, depth);
        }

        // Each member of the enumeration named once by the entries' key field: none left out, none twice, no other.
        private static void CheckMembers(IEnumerable list, List<Step> path, OneEntryPerAttribute members, List<string> problems)
        {
            string where = Describe(path);
            var named = new Dictionary<string, int>(StringComparer.Ordinal);
            int index = 0;
            foreach (object item in list)
            {
                string name = MemberNameOf(item, members, out string given);
                if (name == null) problems.Add($"{where}[{index}].{members.KeyField} = '{given}' (must be a {members.Members.Name} name)");
                else named[name] = named.GetValueOrDefault(name) + 1;
                index++;
            }
            var lacking = new List<string>();
            foreach (string name in Enum.GetNames(members.Members))
            {
                int times = named.GetValueOrDefault(name);
                if (times == 0) lacking.Add(name);
                else if (times > 1) problems.Add($"{where} holds {name} {(times == 2 ? "twice" : times + " times")}");
            }
            if (lacking.Count > 0) problems.Add($"{where} lacks {string.Join(", ", lacking)} (one entry per {members.Members.Name} needed)");
        }

        // The member an entry names, matched as the readers match it (the exact name); null when it names none.
        private static string MemberNameOf(object item, OneEntryPerAttribute members, out string given)
        {
            object key = item?.GetType().GetField(members.KeyField, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(item);
            given = key == null ? "null" : Convert.ToString(key, CultureInfo.InvariantCulture);
            return key switch
            {
                string text when Array.IndexOf(Enum.GetNames(members.Members), text) >= 0 => text,
                Enum member when member.GetType() == members.Members && Enum.IsDefined(members.Members, member) => Enum.GetName(members.Members, member),
                _ => null,
            };
        }

        private static void Into(object value, List<Step> path, Step step, Rules rules, List<string> problems, HashSet<object> seen, int depth)
        {
            path.Add(step);
            Walk(value, path, rules, problems, seen, depth + 1);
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
                    if (IsRead(field)) fields.Add(new CheckedField(field, field.Name.TrimStart('_'), RulesOf(field)));
            }
            return fields.ToArray();
        });

        private static Rules RulesOf(FieldInfo field)
        {
            ValueRangeAttribute range = field.GetCustomAttribute<AnyValueAttribute>() != null
                ? ValueRangeAttribute.AnyValue
                : field.GetCustomAttribute<ValueRangeAttribute>() ?? ValueRangeAttribute.Default;
            int maxCount = field.GetCustomAttribute<MaxCountAttribute>()?.Max ?? MaxCountAttribute.Default;
            return new Rules(range, maxCount, field.GetCustomAttribute<OneEntryPerAttribute>());
        }

        // The fields the JSON reader fills.
        private static bool IsRead(FieldInfo field) =>
            (field.IsPublic || field.GetCustomAttribute<JsonIncludeAttribute>() != null) && field.GetCustomAttribute<JsonIgnoreAttribute>() == null;

        // The game's own records; framework types are not looked into.
        private static bool IsRecord(Type type) => type.IsClass && type.Namespace != null && type.Namespace.StartsWith("data.", StringComparison.Ordinal);
    }
}
