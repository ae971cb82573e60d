using platform.engine;

namespace rewards.boxes
{
    /// <summary>Rolls boxes; the most recent roll of the run is kept for the opening screens, which only show it.</summary>
    public sealed class BoxRewardsCalculation
    {
        private sealed class LastRoll { public FinishedBoxRewards Value; }

        public static FinishedBoxRewards FinishedBoxRewards
        {
            get => EngineRuntime.Current.GetOrCreate(static () => new LastRoll()).Value;
            set => EngineRuntime.Current.GetOrCreate(static () => new LastRoll()).Value = value;
        }
    }
}
