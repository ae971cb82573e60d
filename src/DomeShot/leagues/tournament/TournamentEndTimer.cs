using platform.engine;

namespace leagues.tournament
{
    /// <summary>The tournament's calendar as its countdown label reads it.</summary>
    public sealed class TournamentEndTimer : Behaviour
    {
        private sealed class Current { public TournamentEndTimer Timer; }

        public static TournamentEndTimer Instantiate
        {
            get => EngineRuntime.CurrentOrNull?.Get<Current>()?.Timer;
            set => EngineRuntime.Current.GetOrCreate(static () => new Current()).Timer = value;
        }

        public string TimeFormat { get; set; } = string.Empty;
    }
}
