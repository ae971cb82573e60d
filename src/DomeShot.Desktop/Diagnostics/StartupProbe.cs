using core.loader;
using platform.engine;
using core.Dialogs;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Desktop.Diagnostics
{
    /// <summary>
    /// Looks at the game once a frame while the start-up is timed and marks what it reached: each scene's first
    /// frame, each loader of the start-up pipeline as it ends, the end of the critical loaders, the lobby's window.
    /// </summary>
    public sealed class StartupProbe
    {
        private readonly StartupTimeline timeline;
        private readonly HashSet<BaseLoader> ended = new();
        private string scene;
        private bool lobby;
        private int framesInLobby;

        public StartupProbe(StartupTimeline timeline) => this.timeline = timeline;

        /// <summary>True from the frame in which the lobby's window was first shown.</summary>
        public bool LobbyReached => lobby;

        /// <summary>Frames run since the one in which the lobby was first shown (0 in that frame).</summary>
        public int FramesInLobby => framesInLobby;

        public void AfterFrame(EngineRuntime runtime)
        {
            if (lobby)
            {
                framesInLobby++;
                return;
            }
            string now = runtime.Scenes.ActiveScene?.Name;
            if (now != null && now != scene)
            {
                scene = now;
                timeline.Mark("scene." + now);
            }
            if (LoadDataSystem.Instance is { } system)
            {
                foreach (BaseLoader loader in system.InitialLoaders)
                    if (loader.State is LoaderState.Loaded or LoaderState.Error && ended.Add(loader))
                        timeline.Mark("loader." + loader.Name + (loader.State == LoaderState.Error ? ".failed" : ""));
                if (LoadDataSystem.AllAssetsLoaded) timeline.Mark("critical_loaders");
            }
            // The loading's dialog warm-up shows the lobby's window too, for a moment, before the game scene has it.
            if (now != configs.Constants.SceneNameConstants.GameScenes.GAME_SCENE || DialogManager.Instance is not { } manager) return;
            foreach (DialogQueueItem item in manager.ShownItems)
            {
                if (item.Dialog is not LobbyDialog) continue;
                lobby = true;
                timeline.Mark("lobby");
                return;
            }
        }
    }
}
