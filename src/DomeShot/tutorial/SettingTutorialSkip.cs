#if !RELEASE_BUILD
using System.Text.Json.Serialization;
using platform.engine;
using platform.storage;

namespace tutorial
{
    /// <summary>The progress a test build's five-tap skip writes: every first-run tutorial counted as done.</summary>
    public sealed class SettingTutorialSkip
    {
        public const string PATH = "dataFiles/settingTutorialSkip";

        [JsonPropertyName("countTotalProgress")] public int _countTotalProgress = 3;
        [JsonPropertyName("countCharacterProgress")] public int _countCharacterProgress = 1;
        [JsonPropertyName("countBoosterProgress")] public int _countBoosterProgress = 1;
        [JsonPropertyName("countGloryRoadProgress")] public int _countGloryRoadProgress = 1;
        [JsonPropertyName("countStoreProgress")] public int _countStoreProgress = 1;
        [JsonPropertyName("countCharacterLevelUpProgress")] public int _countCharacterLevelUpProgress = 1;
        [JsonPropertyName("countTrophies")] public int _countTrophies = 100;
        [JsonPropertyName("countMatch")] public int _countMatch = 3;

        public int CountTotalProgress => _countTotalProgress;
        public int CountCharacterProgress => _countCharacterProgress;
        public int CountBoosterProgress => _countBoosterProgress;
        public int CountGloryRoadProgress => _countGloryRoadProgress;
        public int CountStoreProgress => _countStoreProgress;
        public int CountCharacterLevelUpProgress => _countCharacterLevelUpProgress;
        public int CountTrophies => _countTrophies;
        public int CountMatch => _countMatch;

        private sealed class Holder { public SettingTutorialSkip Value; }

        /// <summary>The shipped values, read once per run.</summary>
        public static SettingTutorialSkip Current =>
            EngineRuntime.Current.GetOrCreate(static () => new Holder()).Value ??=
                data.configs.ConfigJson.Parse<SettingTutorialSkip>(ResourceFiles.ReadText(PATH + ".json")) ?? new SettingTutorialSkip();
    }
}
#endif
