namespace data.configs
{
    /// <summary>
    /// The values a number of a configuration record may take, both ends included. A number without a range of
    /// its own must not be negative (counts, lengths, costs, chances); <see cref="AnyValue"/> lifts that.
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

        public bool Holds(double value) => !double.IsNaN(value) && value >= Min && value <= Max;

        public string Describe()
        {
            string low = Min == AboveZero ? "above 0" : Min == double.MinValue ? null : $"at least {Min:0.###}";
            string high = Max == double.MaxValue ? null : $"at most {Max:0.###}";
            return low != null && high != null ? $"{low} and {high}" : low ?? high ?? "a number";
        }
    }

    /// <summary>The field may hold any number, negatives included (offsets, angles, directions).</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class AnyValueAttribute : Attribute { }
}
