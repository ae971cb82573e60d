using platform.engine;

namespace daily
{
    /// <summary>The developer switches of the daily features, set on this component and copied to the run-wide flags.</summary>
    public sealed class DailyFeatureSwitches : Behaviour
    {
        internal sealed class State
        {
            public bool EnableDailyReward, EnableDailyTask, EnableDailyEventOnStartGame, DisableRemoteConfig, DisableRank;
        }

        internal static State Flags => EngineRuntime.Current.GetOrCreate(static () => new State());

        public bool _enableDailyReward;
        public bool _enableDailyTask;
        public bool _enableDailyEventOnStartGame;
        public bool _disableRemoteConfig;
        public bool _disableRank;

        protected internal override void Awake() => Apply();

        /// <summary>Copies the switches again after they were edited.</summary>
        public void Apply()
        {
            State s = Flags;
            s.EnableDailyReward = _enableDailyReward;
            s.EnableDailyTask = _enableDailyTask;
            s.EnableDailyEventOnStartGame = _enableDailyEventOnStartGame;
            s.DisableRemoteConfig = _disableRemoteConfig;
            s.DisableRank = _disableRank;
        }
    }
}
