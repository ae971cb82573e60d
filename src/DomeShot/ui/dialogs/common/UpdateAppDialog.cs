using core.Dialogs;

namespace ui.dialogs
{
    /// <summary>Tells the player this version is outdated; its main button opens the store page and leaves the dialog open.</summary>
    public class UpdateAppDialog : BaseDialog
    {
        public string urlToOpen = string.Empty;

        public override void OnMainButtonClick() => DialogLinks.Open(urlToOpen);
    }
}
