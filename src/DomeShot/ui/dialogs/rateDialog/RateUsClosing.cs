using configs.Constants;
using core.eventsystem;
using data.save;
using platform.storage;

namespace ui.dialogs.rateDialog
{
    /// <summary>What both rate-us dialogs do when they are rated or put away.</summary>
    internal static class RateUsClosing
    {
        /// <summary>A dismissed offer comes back after the configured days.</summary>
        public static void Postpone()
        {
            RateUsDate.PostponeBy(rewards.RateUsRewardsHolder.Current.DaysToNextRateUs);
            Preferences.SetInt(PreferenceKeyCatalogue.UiFramework.RATE_US_DIALOG_CLOSED, 1);
        }

        /// <summary>Rated, however many stars: the lobby offers no more rate-us dialogs.</summary>
        public static void MarkRated()
        {
            if (GetData.IsInitialized) GetData.Get<TempAwardsData>().Rated();
        }

        public static void GoOnWithQueue() => EventManager.Invoke(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING);
    }
}
