/*
 * Loads the tennis-ball settings into private fields, which JsonInclude opens to the serializer,
 * and exposes them through read-only properties.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The tennis-ball effect.</summary>
    public class TennisBallConfig
    {
        public const string PATH = "TennisBallConfig";

        [JsonInclude] private float _forceStrong;
        [JsonInclude] private float _despawnTime;
        [JsonInclude] private int _stunTime;
        [JsonInclude] private float _percentDamage;

        /// <summary>
        /// JsonIgnore on these getters prevents a second copy of each value in written JSON.
        /// </summary>
        [JsonIgnore] public float ForceStrong => _forceStrong;
        [JsonIgnore] public float DespawnTime => _despawnTime;
        [JsonIgnore] public int StunTime => _stunTime;
        [JsonIgnore] public float PercentDamage => _percentDamage;

        public static TennisBallConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<TennisBallConfig>(PATH);
    }
}
