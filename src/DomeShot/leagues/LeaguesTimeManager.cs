using platform.engine;

namespace leagues
{
    /// <summary>The season clock's countdown texts as last written.</summary>
    public class LeaguesTimeManager : Behaviour
    {
        private sealed class Texts { public string Long = string.Empty, Short = string.Empty; }

        private static Texts S => EngineRuntime.Current.GetOrCreate(static () => new Texts());

        public static string CurrentTime { get => S.Long; set => S.Long = value ?? string.Empty; }
        public static string CurrentTimeShort { get => S.Short; set => S.Short = value ?? string.Empty; }
    }
}
