using core.Dialogs;
using platform.engine;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace leagues
{
    /// <summary>How the lobby's queue opens the leagues window: over the lobby, flying in from the league label.</summary>
    public static class LeaguesDialogOpening
    {
        public static LeaguesDialog Open(bool animatePosition, Transform from)
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            LeaguesDialog dialog = DialogManager.Instance?.ShowDialogImmediately<LeaguesDialog>(false, LeaguesTimeManager.CurrentTimeShort, animatePosition);
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, from);
            return dialog;
        }
    }
}
