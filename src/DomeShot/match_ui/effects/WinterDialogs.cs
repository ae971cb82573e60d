using core.Dialogs;
using ui.dialogs.lobbyDialog;

namespace match_ui.effects
{
    /// <summary>Which dialogs the winter effects look through or step aside for.</summary>
    internal static class WinterDialogs
    {
        // Named until their screens are built; a dialog of that name is the one meant.
        public const string CutsceneDialogName = "CutsceneDialog";
        public const string NoAdsDialogName = "NoAdsDialog";
        public const string TutorialBubbleName = nameof(tutorial.TutorialBubbleDialog);

        public static bool IsLobby(BaseDialog d) => d is LobbyDialog;
        public static bool IsBubble(BaseDialog d) => d is tutorial.TutorialBubbleDialog;
        public static bool IsCutscene(BaseDialog d) => d != null && d.Name == CutsceneDialogName;
        public static bool IsNoAds(BaseDialog d) => d != null && d.Name == NoAdsDialogName;

        /// <summary>Whether the dialog of that object name is showing or open.</summary>
        public static bool IsUp(DialogManager manager, string name)
        {
            BaseDialog d = manager?.GetDialog(name);
            return d != null && d.State is DialogState.Showing or DialogState.Open;
        }

        /// <summary>Whether any listed dialog other than the lobby, the coach bubble and a cutscene is showing or open.</summary>
        public static bool AnyOtherUp(DialogManager manager, List<string> names)
        {
            for (int i = 0; i < names.Count; i++)
            {
                string name = names[i];
                if (name is nameof(LobbyDialog) or TutorialBubbleName or CutsceneDialogName) continue;
                if (IsUp(manager, name)) return true;
            }
            return false;
        }
    }
}
