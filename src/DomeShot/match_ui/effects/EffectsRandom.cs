using platform.engine;

namespace match_ui.effects
{
    /// <summary>
    /// The random draws of the effects, kept apart from the match's own source so that showing or skipping an effect
    /// never changes how a seeded match plays. Seeded from the run's seed.
    /// </summary>
    public static class EffectsRandom
    {
        private sealed class Stream
        {
            public readonly RandomSource Source = new(EngineRuntime.Current.Random.Seed ^ 0x5EED);
        }

        public static float Value => EngineRuntime.Current.GetOrCreate(static () => new Stream()).Source.Value;
    }
}
