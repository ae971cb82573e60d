namespace data.configs
{
    /// <summary>
    /// The values a number of a configuration record may take, both ends included. A number without a range of
    /// its own must not be negative (counts, lengths, costs, chances); <see cref="AnyValue"/> lifts that. No
    /// number may be NaN or infinite, whatever its range: the reader takes "NaN" and "Infinity" as numbers.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class ValueRangeAttribute : Attribute
    {
        /// <summary>The smallest value above zero a float field can hold, for "more than 0".</summary>
        public const double AboveZero = float.Epsilon;

        public ValueRangeAttribute(double min, double max = double.MaxValue)
        {
            Min = min;
            Max = max;
        }

        public double Min { get; }
        public double Max { get; }

        /// <summary>Offsets, angles and other numbers that may be negative.</summary>
        public static ValueRangeAttribute AnyValue { get; } = new(double.MinValue);

        /// <summary>What a field without a range of its own may hold.</summary>
        public static ValueRangeAttribute Default { get; } = new(0d);

        public bool Holds(double value) => double.IsFinite(value) && value >= Min && value <= Max;

        public string Describe()
        {
            if (Min == double.MinValue && Max == double.MaxValue) return "a finite number";
            string low = Min == AboveZero ? "above 0" : Min == double.MinValue ? null : $"at least {Min:0.###}";
            string high = Max == double.MaxValue ? null : $"at most {Max:0.###}";
            return low != null && high != null ? $"{low} and {high}" : low ?? high ?? "a number";
        }
    }

    /// <summary>The field may hold any number, negatives included (offsets, angles, directions).</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class AnyValueAttribute : Attribute { }

    /// <summary>
    /// The most entries a list or table field may hold; a field without it holds at most <see cref="Default"/>.
    /// A longer list fails the whole record rather than being cut, as its entries may be meant to line up with
    /// another list.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class MaxCountAttribute : Attribute
    {
        public const int Default = 1000;

        public MaxCountAttribute(int max) => Max = max;

        public int Max { get; }
    }

    /// <summary>
    /// A list with exactly one entry for each member of an enumeration, found by the entry's field
    /// <see cref="KeyField"/> (the member's exact name, or the member itself). A missing, unknown or repeated
    /// member fails the record, since a reader of such a list gives zeros for whoever has no entry.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class OneEntryPerAttribute : Attribute
    {
        public OneEntryPerAttribute(Type members, string keyField)
        {
            Members = members;
            KeyField = keyField;
        }

        public Type Members { get; }
        public string KeyField { get; }
    }
}
