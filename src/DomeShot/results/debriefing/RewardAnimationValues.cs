using data.configs;
using platform.engine;
using platform.tween;

namespace results.debriefing
{
    /// <summary>The shipped timings of the reward animations after a match, read once per run.</summary>
    public sealed class RewardAnimationValues
    {
        public const string PATH = "dataFiles/rewardAnimations";

        /// <summary>How long the debriefing offers its skip button while the reward rows come in.</summary>
        public float SwitchSkipSeconds = 2.2f;
        /// <summary>Seconds between two icons of the ads window's burst.</summary>
        public float AdsBurstIconWait = 0.08f;
        /// <summary>Seconds between two icons flying into a lobby bar, and how many icons a bar has.</summary>
        public float LobbyIconWait = 0.1f;
        public int LobbyIconCount = 6;
        /// <summary>How long a lobby counter takes to count up to its new amount once the first icon arrives.</summary>
        public float LobbyCountSeconds = 0.6f;


        private sealed class Holder { public RewardAnimationValues Value; }

        public static RewardAnimationValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= Read();
            }
        }

        private static RewardAnimationValues Read()
        {
            RewardAnimationValues v = ConfigAssets.Load<RewardAnimationValues>(PATH) ?? new RewardAnimationValues();
            return v;
        }
    }
}
