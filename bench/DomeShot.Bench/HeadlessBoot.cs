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
    /// <summary>The game started headlessly as the desktop starts it, on local services, and stepped to a scene.</summary>
    internal static class HeadlessBoot
    {
        public const float Dt = 1f / 60f;
        private const int FrameLimit = 5000;

        /// <summary>A runtime on <paramref name="folder"/> with the game installed and started; nothing stepped yet.</summary>
        public static EngineRuntime Start(InMemoryPreferencesStore preferences, string folder, int screenWidth = 0, int screenHeight = 0, int seed = 1)
        {
            // A clock moved by the frames, as the test host and a fixed-step desktop run have it: the timers of a run
            // on the same seed fire in the same frames, however loaded the machine.
            BenchHost.HoldWorker();
            var runtime = new EngineRuntime(seed, new ManualDeviceClock(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc));
            runtime.Application.PersistentDataPath = folder;
            // Stepped as fast as it runs: work spread over frames by the clock is spread by count instead.
            runtime.Application.StepsFixedFrames = true;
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

        /// <summary>
        /// A returning player's run, booted up to the lobby. The first run makes the profile and leaves the training;
        /// the profile is one past the lessons that lay a mask and a hand over the lobby (the glory road's, the
        /// store's, the level-up's, the tower's, the daily tasks', the piggy bank's and the win streak's), which a
        /// player follows and a bench does not. <paramref name="inFirstRun"/> writes more of the saved game before it
        /// is saved; <paramref name="beforeRun"/> changes the preferences between the two runs. The second run, on
        /// <paramref name="seed"/>, is returned.
        /// </summary>
        public static EngineRuntime PastTheLessons(InMemoryPreferencesStore preferences, string folder, int seed = 1,
            Action inFirstRun = null, Action beforeRun = null)
        {
            preferences.SetInt("TermsOfUseDialog", 1);
            preferences.SetInt(PreferenceKeyCatalogue.Tower.CAMPAIGN_TUTORIAL_WAS_FINISHED, 1);
            preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK, 1);
            preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK, 1);
            preferences.SetInt(PreferenceKeyCatalogue.MatchResults.WINS_TRIKE_TUTOR, 1);
            EngineRuntime first = Start(preferences, folder, 1920, 1080);
            if (StepTo(first, SceneNameConstants.GameScenes.TUTORIAL_SCENE) < 0) throw new InvalidOperationException("the first run did not reach the training");
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)TutorialState.TutorialCompleted);
            GetData.SetInt<TutorialData>(TutorialType.GloryRoad, 1);
            GetData.SetInt<TutorialData>(TutorialType.Store, LobbyChecker.STORE_TUTORIAL_COMPLETE);
            GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, LobbyChecker.LEVEL_UP_COMPLETE);
            inFirstRun?.Invoke();
            InitialManager.SaveGame();
            first.Quit();
            beforeRun?.Invoke();
            EngineRuntime runtime = Start(preferences, folder, 1920, 1080, seed);
            if (StepTo(runtime, SceneNameConstants.GameScenes.GAME_SCENE) < 0) throw new InvalidOperationException("the run did not reach the lobby");
            return runtime;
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
