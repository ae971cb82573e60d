#if !RELEASE_BUILD
using configs.Constants;
using data.configs;
using data.remote;
using debug.options;
using debug.panel;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>The live configuration the debug options write into: a loaded configuration storage and the pitch record.</summary>
    internal static class DebugOptionsFixture
    {
        /// <summary>Starts the run's configuration storage and waits until its records are in place.</summary>
        public static void LiveConfiguration(TestHost host)
        {
            core.Game.ConfigStorage = ConfigStorage.Create();
            host.StepUntil(() => core.Game.ConfigStorage.Loading.IsCompleted);
            RemoteConfigsSettings.EnvironmentRatios = ConfigAssets.LoadOrEmpty<EnvironmentRatios>(ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG);
            RemoteConfigsSettings.gameplayConfig = ConfigAssets.LoadOrEmpty<GameplayConfig>(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG);
        }

        /// <summary>A match scene whose objects read that live configuration; <paramref name="beforeScene"/> runs once it is up.</summary>
        public static MatchFixture LiveMatch(Action<DebugOptions> beforeScene = null) =>
            new(beforeScene: h =>
            {
                LiveConfiguration(h);
                beforeScene?.Invoke(DebugOptions.Current);
            });

        /// <summary>The row the panel shows for an option of the set, found by name as the panel finds it.</summary>
        public static DebugRow Row(this DebugOptions options, string option) =>
            DebugPanelRows.Read(typeof(DebugOptions), options).Find(option) ?? throw new ArgumentException($"the panel shows no option {option}");

        /// <summary>Writes an option through its panel row, converted to the option's type and unclamped.</summary>
        public static void Set(this DebugOptions options, string option, object value) => options.Row(option).Write(value);

        public static object Get(this DebugOptions options, string option) => options.Row(option).Value;
    }
}
#endif
