#if !RELEASE_BUILD
using configs.Constants;
using data.configs;
using data.remote;
using debug.options;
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

        public static void Set(DebugOptions options, string option, object value)
        {
            System.Reflection.PropertyInfo p = typeof(DebugOptions).GetProperty(option);
            p.SetValue(options, Convert.ChangeType(value, p.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
        }

        public static object Get(DebugOptions options, string option) => typeof(DebugOptions).GetProperty(option).GetValue(options);
    }
}
#endif
