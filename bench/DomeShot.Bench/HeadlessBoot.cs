using configs.Constants;
using core.Dialogs;
using core.startup;
using platform.engine;
using platform.services;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>The game started headlessly as the desktop starts it, on local services, and stepped to a scene.</summary>
    internal static class HeadlessBoot
    {
        public const float Dt = 1f / 60f;
        private const int FrameLimit = 5000;

        /// <summary>A runtime on <paramref name="folder"/> with the game installed and started; nothing stepped yet.</summary>
        public static EngineRuntime Start(InMemoryPreferencesStore preferences, string folder, int screenWidth = 0, int screenHeight = 0, int seed = 1)
        {
            var runtime = new EngineRuntime(seed);
            runtime.Application.PersistentDataPath = folder;
            if (screenWidth > 0) runtime.Application.ScreenWidth = screenWidth;
            if (screenHeight > 0) runtime.Application.ScreenHeight = screenHeight;
            platform.input.Input.Install(runtime);
            Preferences.Use(runtime, preferences);
            ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, ServicesMode.Local));
            // As the desktop and the test host have them: without them the skeleton loader has nothing to build and
            // fails, and the start-up reaches the lobby in fewer frames than the game does.
            DomeShot.Art.Characters.CharacterSkeletons.Register(platform.render.skeleton.SkeletonCatalog.For(runtime));
            GameBoot.InstallGame(runtime);
            GameBoot.Start(runtime);
            return runtime;
        }

        /// <summary>
        /// Steps until <paramref name="scene"/> is active: the training scene once every asset is loaded, the game
        /// scene once its lobby shows. Returns the frames it took, or -1 when the limit passed first.
        /// </summary>
        public static int StepTo(EngineRuntime runtime, string scene)
        {
            for (int frames = 0; frames < FrameLimit; frames++)
            {
                if (Reached(runtime, scene)) return frames;
                BenchHost.Frame(runtime, Dt);
            }
            return Reached(runtime, scene) ? FrameLimit : -1;
        }

        public static bool Reached(EngineRuntime runtime, string scene)
        {
            if (runtime.Scenes.ActiveScene?.Name != scene) return false;
            if (scene == SceneNameConstants.GameScenes.TUTORIAL_SCENE) return core.loader.LoadDataSystem.AllAssetsLoaded;
            return OpenLobby() != null;
        }

        /// <summary>The lobby dialog when it is shown, else none.</summary>
        public static LobbyDialog OpenLobby()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return null;
            foreach (DialogQueueItem item in manager.ShownItems)
                if (item.Dialog is LobbyDialog lobby && lobby.GameObject.ActiveInHierarchy) return lobby;
            return null;
        }
    }
}
