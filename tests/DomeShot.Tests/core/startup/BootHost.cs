using System.Numerics;
using configs.Constants;
using core;
using core.Dialogs;
using core.eventsystem;
using core.loader;
using core.logging;
using core.startup;
using data.save;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;

namespace DomeShot.Tests.Core.Startup
{
    /// <summary>
    /// The whole game booted headlessly from the intro, as the desktop does, on the test host's in-memory
    /// preferences and local services. The loader worker is held while a frame runs and runs between frames until
    /// it has nothing left, so the boot interleaves with the frames the same way every run. A restart is a new run on the same
    /// preferences and data folder.
    /// </summary>
    public sealed class BootHost : IDisposable
    {
        private readonly List<TestHost> hosts = new();

        // Taken before the boot posts its first work, so no frame of this host ever runs beside the worker.
        private readonly IDisposable workerHold = LoaderWorker.Shared.Hold();

        public BootHost(Func<List<BaseLoader>> loaders = null, Action<TestHost> beforeBoot = null, InMemoryPreferencesStore preferences = null)
        {
            Preferences = preferences ?? new InMemoryPreferencesStore();
            Loaders = loaders;
            Start(null, beforeBoot);
        }

        public TestHost Host { get; private set; }
        public InMemoryPreferencesStore Preferences { get; }
        public Func<List<BaseLoader>> Loaders { get; }

        public string Log
        {
            get
            {
                string path = Path.Combine(Host.DataFolder, LogOutput.FileName);
                return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
            }
        }

        public string ActiveScene => Host.Runtime.Scenes.ActiveScene?.Name;

        /// <summary>Plays a first start through: accepts the terms, leaves the training for the lobby; the next restart is a returning player's.</summary>
        public void PassFirstStart()
        {
            FramesUntil(() => Shown<TermsOfUseDialog>() != null);
            Tap(Shown<TermsOfUseDialog>().MainButton);
            FramesUntil(() => ActiveScene == SceneNameConstants.GameScenes.TUTORIAL_SCENE);
            LeaveTraining();
        }

        /// <summary>
        /// Taps the training's opening screen, then leaves the drills the way a test build's skip does, writing only
        /// the training as passed; the training hands over to the lobby in the game scene. A profile whose finishing-move
        /// lesson is done meets the lobby over the training scene instead of the opening screen, and leaves from there.
        /// </summary>
        public void LeaveTraining()
        {
            FramesUntil(() => Shown<tutorial.TutorialDialog>() != null || Shown<ui.dialogs.lobbyDialog.LobbyDialog>() != null);
            if (Shown<tutorial.TutorialDialog>() is { } intro)
            {
                Tap(intro._tapArea);
                FramesUntil(() => GameObject.FindObjectOfType<tutorial.training.TutorialManager>()?.CurrentStep != null);
            }
            GetData.SetInt<TutorialData>(TutorialType.TotalProgress, (int)TutorialState.TutorialCompleted);
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            FramesUntil(() => ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE && Shown<ui.dialogs.lobbyDialog.LobbyDialog>() != null);
        }

        /// <summary>Steps until the game scene shows the lobby; the loading's dialog warm-up shows it too, briefly.</summary>
        public void UntilLobby(int maxFrames = 20 * 60) =>
            FramesUntil(() => ActiveScene == SceneNameConstants.GameScenes.GAME_SCENE && Shown<ui.dialogs.lobbyDialog.LobbyDialog>()?.GameObject.ActiveInHierarchy == true, maxFrames);

        public void Restart(Action<TestHost> beforeBoot = null) => Start(Host.DataFolder, beforeBoot);

        public void Frames(int count = 1)
        {
            for (int i = 0; i < count; i++)
            {
                Settle();
                Host.Step();
                Settle();
            }
        }

        public void FramesUntil(Func<bool> condition, int maxFrames = 900)
        {
            Settle();
            for (int i = 0; i < maxFrames && !condition(); i++) Frames();
            Assert.True(condition(), $"Condition not met within {maxFrames} frames.");
        }

        public T Shown<T>() where T : BaseDialog => DialogManager.Instance?.FindShown<T>();

        /// <summary>Presses and releases the button in the middle of its rectangle, as a player's tap.</summary>
        public void Tap(Button button)
        {
            Vector2 centre = ((RectTransform)button.Transform).WindowRect.Center;
            Host.Input.SetPointer(0, centre, true);
            Frames();
            Host.Input.SetPointer(0, centre, false);
            Frames();
        }

        public void Dispose()
        {
            Settle();
            foreach (TestHost host in hosts) host.Dispose();
            workerHold.Dispose();
        }

        private void Start(string folder, Action<TestHost> beforeBoot)
        {
            Host = new TestHost(dataFolder: folder);
            // A restart's checks read the new run from its first frame, never the stopped one's dialogs.
            Host.Runtime.MakeCurrent();
            // Frame budgets count work, not the machine's milliseconds, as in the desktop's fixed-step runs.
            Host.Runtime.Application.StepsFixedFrames = true;
            if (Loaders != null) MenuScene.LoaderList = Loaders;
            global::platform.storage.Preferences.Use(Host.Runtime, Preferences);
            hosts.Add(Host);
            beforeBoot?.Invoke(Host);
            GameBoot.InstallGame(Host.Runtime);
            GameBoot.Start(Host.Runtime);
        }

        public static void Settle() => Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)), "The loader worker did not settle.");
    }
}
