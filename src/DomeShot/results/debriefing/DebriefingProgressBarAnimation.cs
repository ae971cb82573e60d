using platform.engine;

namespace results.debriefing
{
    /// <summary>The debriefing's rank bars; they keep the last match's reward bundle for every row and bar that reads it.</summary>
    public sealed class DebriefingProgressBarAnimation : Behaviour
    {
        private sealed class LastBundle { public MatchRewardInfo Value; }

        /// <summary>The bundle of the last finished match in this run; none before the first debriefing.</summary>
        public static MatchRewardInfo MatchRewardInfo
        {
            get => EngineRuntime.CurrentOrNull?.Get<LastBundle>()?.Value;
            set => EngineRuntime.Current.GetOrCreate(static () => new LastBundle()).Value = value;
        }
    }
}
