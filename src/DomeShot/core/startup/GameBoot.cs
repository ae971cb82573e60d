using core.logging;
using debug;
using platform.engine;
using platform.services;
using platform.storage;

namespace core.startup
{
    /// <summary>
    /// Brings the game's services up in a fresh run — preferences, logger, build flavour, outside services —
    /// and registers the scenes. The host calls it once, after the window and the art exist.
    /// </summary>
    public static class GameBoot
    {
        public const string FirstScene = IntroPlaceholderScene.Name;

        public static void Install(EngineRuntime runtime, ServicesMode services)
        {
            DataFolder folder = DataFolder.Current;
            Preferences.Use(runtime, new JsonFilePreferencesStore(folder, runtime: runtime));
            CustomLog.Install(runtime);
            ReleaseVersionCheckHandler.Create();
            ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, services, folder: folder));
            runtime.Scenes.Register(IntroPlaceholderScene.Name, IntroPlaceholderScene.Build);
            match.MatchScene.Register(runtime);
        }

        public static void Start(EngineRuntime runtime) => runtime.Scenes.LoadScene(FirstScene);
    }
}
