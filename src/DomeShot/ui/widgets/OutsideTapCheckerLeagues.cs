using leagues;

namespace ui.widgets
{
    /// <summary>The leagues window's backdrop: it closes the dialog through the dialog's own close step.</summary>
    public sealed class OutsideTapCheckerLeagues : OutsideTapChecker
    {
        public LeaguesDialog _leaguesDialog;

        public override void InvokeButton()
        {
            if (FirstUsableCloseButton() != null) _leaguesDialog?.CloseDialogFromOutsideTap();
        }
    }
}
