using platform.engine;

namespace core.Dialogs
{
    /// <summary>Tells whether any dialog of its list, other than the current one's type, is up.</summary>
    public sealed class DialogStateHandler : Behaviour
    {
        public List<BaseDialog> Dialogs = new();

        /// <summary>False when a listed dialog of another type, looked up by name, is showing or open.</summary>
        public bool IsOtherDialogsClosed(BaseDialog currentDialog)
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return true;
            for (int i = 0; i < Dialogs.Count; i++)
            {
                BaseDialog listed = Dialogs[i];
                if (listed == null || (currentDialog != null && listed.GetType() == currentDialog.GetType())) continue;
                BaseDialog live = manager.GetDialog(listed.Name);
                if (live != null && live.State is DialogState.Showing or DialogState.Open) return false;
            }
            return true;
        }
    }
}
