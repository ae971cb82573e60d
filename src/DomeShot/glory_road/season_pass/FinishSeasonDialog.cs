using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using ui.dialogs;

namespace gloryRoad.seasonPass
{
    /// <summary>Closes the season the moment it is shown: pays every reached reward still waiting and resets the pass.</summary>
    public sealed class FinishSeasonDialog : BaseDialog
    {
        public SeasonPassConfig _seasonPassConfig;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            base.OnEnable();
            if (Preload) return;
            SeasonPassViews.OnShowComplete(subs, this, () => SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick));
            SeasonEnd.PayOutAndReset(_seasonPassConfig ?? SeasonPassConfig.Current);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            if (Preload) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            subs.Clear();
            EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
        }
    }
}
