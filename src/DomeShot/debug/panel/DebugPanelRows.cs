#if !RELEASE_BUILD
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using debug.options;

namespace debug.panel
{
    public enum DebugRowKind
    {
        Number,
        Toggle,
        Choice,
        Action,
    }

    /// <summary>One line of the panel: a value of the option set, or one of its actions as a button.</summary>
    public sealed class DebugRow
    {
        private readonly object owner;
        private readonly DebugOption option;
        private readonly MethodInfo method;

        internal DebugRow(DebugOption option)
        {
            this.option = option;
            Name = option.Name;
            ValueType = option.ValueType;
            Kind = ValueType == typeof(bool) ? DebugRowKind.Toggle : ValueType.IsEnum ? DebugRowKind.Choice : DebugRowKind.Number;
            IsInteger = ValueType == typeof(int) || ValueType == typeof(long) || ValueType == typeof(short) || ValueType == typeof(byte);
            Min = option.Min;
            Max = option.Max;
            Step = option.Step;
            Category = option.Category;
            Caption = option.Caption;
            Priority = option.Priority;
        }

        internal DebugRow(object owner, MethodInfo method)
        {
            this.owner = owner;
            this.method = method;
            Name = method.Name;
            Kind = DebugRowKind.Action;
            Min = double.NegativeInfinity;
            Max = double.PositiveInfinity;
            Category = method.GetCustomAttribute<CategoryAttribute>()?.Category is { Length: > 0 } c ? c : DebugOptionCategories.DEFAULT_HEADING;
            string display = method.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName;
            Caption = string.IsNullOrEmpty(display) ? Name : display;
            Priority = method.GetCustomAttribute<SortPriorityAttribute>()?.Priority ?? 0;
        }

        public string Name { get; }
        public string Caption { get; }
        public string Category { get; }
        public DebugRowKind Kind { get; }
        /// <summary>The type of the value; none for an action.</summary>
        public Type ValueType { get; }
        public bool IsInteger { get; }
        public double Min { get; }
        public double Max { get; }
        public double Step { get; }
        public int Priority { get; }

        public object Value => option?.Read();

        public bool Matches(string filter) =>
            string.IsNullOrEmpty(filter)
            || Name.Contains(filter, StringComparison.OrdinalIgnoreCase)
            || Caption.Contains(filter, StringComparison.OrdinalIgnoreCase);

        /// <summary>The value as the panel writes it: invariant numbers, the enum's name, on or off.</summary>
        public string ValueText => Value switch
        {
            null => string.Empty,
            bool b => b ? "ON" : "OFF",
            IFormattable f when Kind == DebugRowKind.Number => f.ToString(null, CultureInfo.InvariantCulture),
            object v => v.ToString(),
        };

        public double Number => Convert.ToDouble(Value, CultureInfo.InvariantCulture);

        /// <summary>Writes a number, kept inside the range (whole numbers rounded for whole-number options).</summary>
        public void SetNumber(double value)
        {
            if (Kind != DebugRowKind.Number || double.IsNaN(value)) return;
            value = Math.Clamp(value, Min, Max);
            if (IsInteger) value = Math.Round(value, MidpointRounding.AwayFromZero);
            // Steps like 0.1 add up to 0.30000000000000004: keep what a tester typed or stepped to.
            else value = Math.Round(value, 6);
            Write(value);
        }

        public void StepBy(int direction) => SetNumber(Number + direction * Step);

        /// <summary>Applies a typed value; text that is not a number changes nothing.</summary>
        public bool TrySetText(string text)
        {
            if (Kind != DebugRowKind.Number) return false;
            if (!double.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return false;
            if (double.IsNaN(value) || double.IsInfinity(value)) return false;
            SetNumber(value);
            return true;
        }

        public void Toggle()
        {
            if (Kind == DebugRowKind.Toggle) option.Write(!(bool)Value);
        }

        /// <summary>The next (or previous) value of an enumeration, wrapping round.</summary>
        public void Cycle(int direction)
        {
            if (Kind != DebugRowKind.Choice) return;
            Array values = Enum.GetValues(ValueType);
            if (values.Length == 0) return;
            int at = Array.IndexOf(values, Value);
            int next = ((at + direction) % values.Length + values.Length) % values.Length;
            option.Write(values.GetValue(next));
        }

        /// <summary>
        /// Writes a value converted to the option's type, as it is: no range is kept here. Every edit of the panel
        /// ends in this; a caller that goes by name writes through it too.
        /// </summary>
        public void Write(object value)
        {
            if (option == null) throw new InvalidOperationException($"{Name} is an action, not a value");
            option.Write(value?.GetType() == ValueType ? value
                : ValueType.IsEnum ? Enum.ToObject(ValueType, value)
                : Convert.ChangeType(value, ValueType, CultureInfo.InvariantCulture));
        }

        public void Run()
        {
            if (Kind == DebugRowKind.Action) method.Invoke(owner, null);
        }
    }

    /// <summary>The rows of one heading, in declaration order.</summary>
    public sealed class DebugCategory
    {
        public DebugCategory(string name) => Name = name;

        public string Name { get; }
        public List<DebugRow> Rows { get; } = new();
    }

    /// <summary>
    /// The panel's table of an option set, read by reflection: public instance properties with a getter and a
    /// setter of a number, bool or enumeration type are values, then the options a set lists as a table
    /// (<see cref="IDebugOptionTable"/>), then public parameterless methods declared on the type as buttons.
    /// Headings follow the known category order; unknown ones come after, the default heading last.
    /// </summary>
    public sealed class DebugPanelRows
    {
        private DebugPanelRows(List<DebugCategory> categories) => Categories = categories;

        public IReadOnlyList<DebugCategory> Categories { get; }

        public IEnumerable<DebugRow> AllRows => Categories.SelectMany(c => c.Rows);

        public DebugRow Find(string name) => AllRows.FirstOrDefault(r => r.Name == name);

        public static DebugPanelRows Read(Type type, object instance)
        {
            var rows = new List<DebugRow>();
            foreach (PropertyInfo p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!p.CanRead || !p.CanWrite || p.GetSetMethod() == null || p.GetGetMethod() == null) continue;
                if (p.GetIndexParameters().Length != 0 || !IsShown(p.PropertyType)) continue;
                rows.Add(new DebugRow(DebugOption.OfProperty(instance, p)));
            }
            if (instance is IDebugOptionTable table)
                foreach (DebugOption option in table.TableOptions)
                    if (IsShown(option.ValueType)) rows.Add(new DebugRow(option));
            foreach (MethodInfo m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (m.IsSpecialName || m.IsGenericMethodDefinition || m.GetParameters().Length != 0) continue;
                rows.Add(new DebugRow(instance, m));
            }

            var byName = new Dictionary<string, DebugCategory>();
            foreach (DebugRow row in rows)
            {
                if (!byName.TryGetValue(row.Category, out DebugCategory category)) byName[row.Category] = category = new DebugCategory(row.Category);
                category.Rows.Add(row);
            }
            // OrderBy is stable: equal priorities keep the declaration order, values before buttons.
            foreach (DebugCategory category in byName.Values)
            {
                List<DebugRow> sorted = category.Rows.OrderBy(r => r.Priority).ToList();
                category.Rows.Clear();
                category.Rows.AddRange(sorted);
            }

            var ordered = new List<DebugCategory>();
            foreach (string name in DebugOptionCategories.Order)
                if (name != DebugOptionCategories.DEFAULT_HEADING && byName.Remove(name, out DebugCategory known)) ordered.Add(known);
            byName.Remove(DebugOptionCategories.DEFAULT_HEADING, out DebugCategory fallback);
            ordered.AddRange(byName.Values);
            if (fallback != null) ordered.Add(fallback);
            return new DebugPanelRows(ordered);
        }

        private static bool IsShown(Type t) =>
            t == typeof(bool) || t.IsEnum || t == typeof(float) || t == typeof(double) || t == typeof(int)
            || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(decimal);
    }
}
#endif
