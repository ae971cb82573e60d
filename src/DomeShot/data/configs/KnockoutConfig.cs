/*
 * Supplies the timing and damage share of the knock-out effect: loading fills the private
 * JsonInclude fields, and read-only properties expose them under JsonIgnore.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The knock-out effect.</summary>
    public class KnockoutConfig
    {
        public const string PATH = "KnockoutConfig";

        [JsonInclude] private float _despawnTime;
        /// <summary>
        /// A whole number: the serializer rejects a fraction such as 1.5 here.
        /// </summary>
        [JsonInclude] private int _liftTime;
        [JsonInclude] private float _percentDamage;

        [JsonIgnore] public float DespawnTime => _despawnTime;
        [JsonIgnore] public int LiftTime => _liftTime;
        /// <summary>Damage as a share of health.</summary>
        [JsonIgnore] public float PercentDamage => _percentDamage;

        public static KnockoutConfig LoadBuiltIn() => ConfigAssets.LoadOrEmpty<KnockoutConfig>(PATH);
    }
}
