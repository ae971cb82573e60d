using System.Numerics;
using configs.Constants;
using data.prefs;
using platform.engine;
using platform.ui;

namespace core.startup
{
    /// <summary>
    /// The game scene while the match code does not register its own: the stadium behind the lobby. It is
    /// registered only when no "game" scene is, so the match's scene always wins.
    /// </summary>
    public static class LobbySceneFallback
    {
        public const string Name = SceneNameConstants.GameScenes.GAME_SCENE;

        public static void RegisterUnlessPresent(EngineRuntime runtime)
        {
            if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(Name, Build);
        }

        public static void Build(Scene scene)
        {
            StartupViews.MainCamera(StartupViews.SkyColour);
            Canvas canvas = StartupViews.ScreenCanvas("Stadium", 0);
            StartupViews.StadiumBackdrop((RectTransform)canvas.Transform, "metro");
        }
    }
}
