using System.Text.Json.Serialization;
using gloryRoad;
using platform.storage;

namespace rewards
{
    /// <summary>The timings of the token views: the owned box's idle shake and new-box sparkle.</summary>
    public sealed class TokenViewValues
    {
        public const string PATH = "dataFiles/tokenViewsConfig";

        [JsonPropertyName("boxIdleShake")] public ShakeData BoxIdleShake = new() { Strength = new System.Numerics.Vector3(0f, 0f, 14f), Duration = 0.5f, Vibrato = 8, Elasticity = 0.6f };
        [JsonPropertyName("delayBetweenIdleShakes")] public float DelayBetweenIdleShakes = 2.5f;
        [JsonPropertyName("particleStartDelay")] public float ParticleStartDelay = 0.1f;
        [JsonPropertyName("particleDuration")] public float ParticleDuration = 0.8f;

        private sealed class Holder { public TokenViewValues Value; }

        /// <summary>The shipped values, read once per run; a missing file gives the built-in ones.</summary>
        public static TokenViewValues Current =>
            platform.engine.EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??=
                JsonUtil.FromJson<TokenViewValues>(ResourceFiles.ReadText(PATH + ".json")) ?? new TokenViewValues();
    }
}
