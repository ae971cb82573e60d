/*
 * Looks up the lower or upper bound of a named range in a list read from JSON. GetConfigurations
 * walks the list, matches names with CheckNameConfigurations and lets GetByTypeConfigurations pick
 * the bound. A failed lookup gives 0, which a caller cannot tell from a stored bound of 0.
 */
using System.Text.Json.Serialization;

namespace data.configs
{
    public enum TypeConfigurations
    {
        Null = 0,
        Min = 1,
        Max = 2,
    }

    public static class NameConstantConfiguration
    {
        /// <summary>Seconds a losing bot waits before it leaves the match.</summary>
        public const string TIME_TILL_LEAVE = "TIME_TILL_LEAVE";
        public const string AWAIT_OPPONENT_CHANCE = "AWAIT_OPPONENT_CHANCE";
    }

    /// <summary>Named ranges of the score panel.</summary>
    public class ConfigurationsMinMaxSo
    {
        public const string PATH = "ConfigurationsMinMaxSo";

        /// <summary>
        /// JsonInclude makes the serializer fill this private field, and ConfigRangeCheck also goes
        /// by it when choosing fields to check.
        /// </summary>
        [JsonInclude] private List<ConfigurationsMinMax> _configurations;

        public static ConfigurationsMinMaxSo LoadBuiltIn() => ConfigAssets.LoadOrEmpty<ConfigurationsMinMaxSo>(PATH);

        /// <summary>One bound of the first range of that name; 0 for <see cref="TypeConfigurations.Null"/> or an unknown name.</summary>
        public float GetConfigurations(string key, TypeConfigurations type)
        {
            // The list stays null when the record was created without it; null entries inside it
            // are skipped below, before their name is read.
            if (_configurations == null) return 0f;
            for (int i = 0; i < _configurations.Count; i++)
                if (_configurations[i] != null && CheckNameConfigurations(_configurations[i], key))
                    return GetByTypeConfigurations(_configurations[i], type);
            return 0f;
        }

        /// <summary>
        /// Case counts: "time_till_leave" does not match TIME_TILL_LEAVE. A null key matches an
        /// entry that has no name.
        /// </summary>
        public static bool CheckNameConfigurations(ConfigurationsMinMax entry, string key) =>
            string.Equals(entry.NameParameters, key, StringComparison.Ordinal);

        public static float GetByTypeConfigurations(ConfigurationsMinMax entry, TypeConfigurations type) => type switch
        {
            TypeConfigurations.Min => entry.MINvalue,
            TypeConfigurations.Max => entry.MAXvalue,
            _ => 0f,
        };
    }

    public class ConfigurationsMinMax
    {
        [JsonInclude] private string _nameParameters;
        [JsonInclude] private float _maxValue;
        [JsonInclude] private float _minValue;

        /// <summary>
        /// The read-only properties are kept out of the JSON, so only the fields above carry the
        /// data.
        /// </summary>
        [JsonIgnore] public string NameParameters => _nameParameters;
        [JsonIgnore] public float MAXvalue => _maxValue;
        [JsonIgnore] public float MINvalue => _minValue;
    }
}
