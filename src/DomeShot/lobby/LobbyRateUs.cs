using configs.Constants;
using core.Dialogs;
using data.remote;
using data.save;
using platform.storage;
using rewards;
using ui.dialogs.rateDialog;
using ui.dialogs.rewardDialog;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// The lobby's rate-us check: once enough matches are played it offers the rating when its day has come, or the
    /// rate-us reward when the player rated well and has not taken it yet.
    /// </summary>
    public static class LobbyRateUs
    {
        /// <summary>"GET_RATE_US_REWARD": rated well, reward waiting.</summary>
        public const int REWARD_WAITING = 1;

        public static bool IsRateUsAvailable()
        {
            int needed = RemoteConfigsSettings.gameplayConfig?.LobbyDialogsConfig?.MatchCountToOpenRateUs ?? int.MaxValue;
            return GetData.IsInitialized && GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) >= needed;
        }

        /// <summary>True when it opened a dialog.</summary>
        public static bool ShowRateUsDialog()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || !IsRateUsAvailable()) return false;
            int reward = Preferences.GetInt(PreferenceKeyCatalogue.Rewards.GET_RATE_US_REWARD, 0);
            bool granted = GetData.Get<TempAwardsData>().IsRateUsGranted();
            if (granted && reward == REWARD_WAITING)
            {
                manager.ShowDialogImmediately<RewardDialog>(RateUsRewardsHolder.Current.GetRewardsList(), false);
                return true;
            }
            if (granted || !RateUsDate.EnoughTimeHasPassed()) return false;
            if (RemoteConfigsSettings.gameplayConfig?.PlayerSettings?.SimpleRateUsDialog == true) manager.ShowDialogImmediately<SimpleRateUsDialog>();
            else manager.ShowDialogImmediately<RateUsDialog>();
            return true;
        }
    }
}
