#if !RELEASE_BUILD
using System.ComponentModel;
using System.Reflection;

namespace debug.options
{
    /// <summary>
    /// One editable value of an option set as the panel shows it: where it sorts, its caption, the range and step
    /// of a number, and how it is read and written. An option set's properties become options through
    /// <see cref="OfProperty"/>; a set may list further options as a table (<see cref="IDebugOptionTable"/>).
    /// </summary>
    public sealed class DebugOption
    {
        private readonly Func<object> read;
        private readonly Action<object> write;

        public DebugOption(string category, string name, Type valueType, Func<object> read, Action<object> write,
            double min = double.NegativeInfinity, double max = double.PositiveInfinity, double step = 1d,
            string caption = null, int priority = 0)
        {
            Category = string.IsNullOrEmpty(category) ? DebugOptionCategories.DEFAULT_HEADING : category;
            Name = name;
            Caption = string.IsNullOrEmpty(caption) ? name : caption;
            ValueType = valueType;
            Min = min;
            Max = max;
            Step = step;
            Priority = priority;
            this.read = read;
            this.write = write;
        }

        public string Category { get; }
        public string Name { get; }
        public string Caption { get; }
        public Type ValueType { get; }
        public double Min { get; }
        public double Max { get; }
        public double Step { get; }
        public int Priority { get; }

        public object Read() => read();

        /// <summary>Writes a value of <see cref="ValueType"/> as it is: ranges are the panel's to keep.</summary>
        public void Write(object value) => write(value);

        /// <summary>A property of an option set, with its category, caption, range, step and sort place from its attributes.</summary>
        public static DebugOption OfProperty(object owner, PropertyInfo property)
        {
            NumberRangeAttribute range = property.GetCustomAttribute<NumberRangeAttribute>();
            return new DebugOption(property.GetCustomAttribute<CategoryAttribute>()?.Category, property.Name, property.PropertyType,
                () => property.GetValue(owner), v => property.SetValue(owner, v),
                range?.Min ?? double.NegativeInfinity, range?.Max ?? double.PositiveInfinity,
                property.GetCustomAttribute<IncrementAttribute>()?.Step ?? 1d,
                property.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName,
                property.GetCustomAttribute<SortPriorityAttribute>()?.Priority ?? 0);
        }
    }

    /// <summary>An option set whose options are partly a table rather than properties; the panel lists them after the properties.</summary>
    public interface IDebugOptionTable
    {
        IReadOnlyList<DebugOption> TableOptions { get; }
    }
}
#endif
