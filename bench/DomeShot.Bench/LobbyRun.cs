using configs.Constants;
using core.Dialogs;
using core.startup;
using data.save;
using platform.engine;
using platform.services;
using platform.storage;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Bench
{
    /// <summary>
    /// A returning player's run booted headlessly up to the open lobby, on local services and a profile that has
    /// passed the training, as the boot bench starts it.
    /// </summary>
    internal sealed class LobbyRun : IDisposable
    {
        public const float Dt = 1f / 60f;

        private readonly string folder;

        public EngineRuntime Runtime { get; }
        public LobbyDialog Lobby { get; }

        public LobbyRun()
        {
            var preferences = new InMemoryPreferencesStore();
            preferences.SetInt("TermsOfUseDialog", 1);
            folder = Path.Combine(Path.GetTempPath(), "domeshot-bench-lobby-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            // The first run makes the profile and leaves the training behind; the measured run is the second.
            EngineRuntime first = Boot(preferences, SceneNameConstants.GameScenes.TUTORIAL_SCENE);
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)TutorialState.TutorialCompleted);
            InitialManager.SaveGame();
            first.Quit();
            Runtime = Boot(preferences, SceneNameConstants.GameScenes.GAME_SCENE);
            Lobby = OpenLobby();
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++) BenchHost.Frame(Runtime, Dt);
        }

        public void Dispose()
        {
            Runtime.Quit();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }

        private EngineRuntime Boot(InMemoryPreferencesStore preferences, string scene)
        {
            var runtime = new EngineRuntime(1);
            runtime.Application.PersistentDataPath = folder;
            runtime.Application.ScreenWidth = 1920;
            runtime.Application.ScreenHeight = 1080;
            platform.input.Input.Install(runtime);
            Preferences.Use(runtime, preferences);
            ServiceRegistry.Install(runtime, new ServiceRegistry(runtime, ServicesMode.Local));
            GameBoot.InstallGame(runtime);
            GameBoot.Start(runtime);
            for (int frames = 0; frames < 5000 && !Reached(runtime, scene); frames++) BenchHost.Frame(runtime, Dt);
            if (!Reached(runtime, scene)) throw new InvalidOperationException("the run did not reach " + scene);
            return runtime;
        }

        private static bool Reached(EngineRuntime runtime, string scene)
        {
            if (runtime.Scenes.ActiveScene?.Name != scene) return false;
            if (scene == SceneNameConstants.GameScenes.TUTORIAL_SCENE) return core.loader.LoadDataSystem.AllAssetsLoaded;
            return OpenLobby() != null;
        }

        private static LobbyDialog OpenLobby()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return null;
            foreach (DialogQueueItem item in manager.ShownItems)
                if (item.Dialog is LobbyDialog lobby && lobby.GameObject.ActiveInHierarchy) return lobby;
            return null;
        }
    }
}
