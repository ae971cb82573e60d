using core.Dialogs;

namespace ui.dialogs
{
    /// <summary>Tells the player no rewarded ad is available; while it shows, the back key closes it.</summary>
    public class NoAvailableAdsDialog : BaseDialog
    {
        private Action closeHandler;

        protected internal override void Awake()
        {
            base.Awake();
            closeHandler = OnCloseButtonClick;
        }

        protected internal override void OnEnable() => SystemBackButton.TakeControl(closeHandler);

        protected internal override void OnDisable() => SystemBackButton.ReturnControl();
    }
}
