using configs.Constants;
using data.save;
using platform.engine;
using core.startup;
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
        public const float Dt = HeadlessBoot.Dt;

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
            Lobby = HeadlessBoot.OpenLobby();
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
            EngineRuntime runtime = HeadlessBoot.Start(preferences, folder, 1920, 1080);
            if (HeadlessBoot.StepTo(runtime, scene) < 0) throw new InvalidOperationException("the run did not reach " + scene);
            return runtime;
        }
    }
}
