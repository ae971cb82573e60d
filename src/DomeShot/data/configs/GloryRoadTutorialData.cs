/*
 * Carries the hints of the glory-road tutorial from a built-in asset to their readers: LoadBuiltIn
 * fills the private fields and the getters hand them out unchanged.
 */
using System.Text.Json.Serialization;
using data.catalogue;

namespace data.configs
{
    /// <summary>The hints of the glory-road tutorial.</summary>
    public class GloryRoadTutorialData
    {
        public const string PATH = "GloryRoadTutorialData";

        /// <summary>
        /// System.Text.Json skips private fields unless they carry JsonInclude; without it the hint
        /// would stay null after loading.
        /// </summary>
        [JsonInclude] private string _getTrophiesHint;
        [JsonInclude] private List<TutorialGloryRoad.RewardHint> _rewardsHints;
        [JsonInclude] private string _collectAllHint;

        /// <summary>
        /// With two public constructors the serializer takes the parameterless one, then sets the
        /// fields.
        /// </summary>
        public GloryRoadTutorialData() { }

        public GloryRoadTutorialData(string getTrophiesHint, List<TutorialGloryRoad.RewardHint> rewardsHints, string collectAllHint)
        {
            _getTrophiesHint = getTrophiesHint;
            _rewardsHints = rewardsHints;
            _collectAllHint = collectAllHint;
        }

        public static GloryRoadTutorialData LoadBuiltIn() => ConfigAssets.LoadOrEmpty<GloryRoadTutorialData>(PATH);

        public string GetTrophiesHint() => _getTrophiesHint;
        /// <summary>
        /// Hands out the list itself, so a caller's change to it stays in this record.
        /// </summary>
        public List<TutorialGloryRoad.RewardHint> GetRewardHints() => _rewardsHints;
        public string GetCollectAllHint() => _collectAllHint;
    }

    public static class TutorialGloryRoad
    {
        public class RewardHint
        {
            public string RewardHintKey;
            public RewardCollectionType Type;
        }
    }
}
