using core.Dialogs;
using data.save;
using ui.animation.WindowAnimation;

namespace gloryRoad.seasonPass
{
    /// <summary>The lobby queue's season steps: the finish dialog first, then a new season or its first window.</summary>
    public static class SeasonPassQueue
    {
        /// <summary>A started season that is over (window closed or a new month) is finished now.</summary>
        public static bool TryFinishSeason()
        {
            if (!SeasonPassData.SeasonWasStarted) return false;
            if (SeasonPassManager.IsSeasonActive && SeasonPassData.IsStillCurrentSeason()) return false;
            return Show<FinishSeasonDialog>();
        }

        public static bool TryStartNewSeason()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || IsUp(manager, nameof(FinishSeasonDialog))) return false;
            if (SeasonPassManager.IsSeasonActive && !SeasonPassData.SeasonWasStarted) return Show<StartSeasonDialog>();
            if (SeasonPassData.SeasonWasStarted && !SeasonPassManager.IsSeasonTutorialFinished)
            {
                SeasonPassViews.OpenSeasonWindow();
                return true;
            }
            return false;
        }

        private static bool Show<T>() where T : BaseDialog
        {
            T dialog = DialogManager.Instance?.ShowDialogImmediately<T>();
            if (dialog == null) return false;
            ShowWindowAnimation.ShowDialog(dialog, null);
            return true;
        }

        private static bool IsUp(DialogManager manager, string name) =>
            manager.GetDialog(name) is { } d && !d.IsDestroyed && d.State is DialogState.Showing or DialogState.Open;
    }
}
