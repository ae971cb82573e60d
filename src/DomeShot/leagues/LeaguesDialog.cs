using core.Dialogs;

namespace leagues
{
    /// <summary>The leagues window; a tap outside it closes it the way its own close button does.</summary>
    public class LeaguesDialog : BaseDialog
    {
        public void CloseDialogFromOutsideTap() => OnCloseButtonClick();
    }
}
