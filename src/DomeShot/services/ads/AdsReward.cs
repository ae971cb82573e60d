using System.Collections;
using configs.Constants;
using core.connectivity;
using core.coroutines;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.services;
using platform.storage;

namespace services.ads
{
    /// <summary>
    /// The process-wide rewarded ad. Its callback runs only when the network says the reward was earned: an ad closed
    /// early pays nothing. With no ad ready, or offline, the no-ad dialog opens and the callback never runs.
    /// </summary>
    public sealed class AdsReward
    {
        public const float SHOW_REWARD_DELAY = 0.5f;
        public const string RESERVE_SKIPPING_ADS = PreferenceKeyCatalogue.AdsAnalyticsNotifications.RESERVE_SKIPPING_ADS;

        private bool _showRewardAvailable = true;
        private Action _rewardCallBack;
        private Coroutine _guard;
        private IAdsService _hooked;
        private readonly AdLoadRetry _retry;
        private readonly WaitForSeconds _guardWait = new(SHOW_REWARD_DELAY);

        public AdsReward() => _retry = new AdLoadRetry("rewarded", Load);

        /// <summary>False during the tap guard after a guarded request.</summary>
        public bool ShowRewardAvailable => _showRewardAvailable;

        /// <summary>A rewarded ad can be shown now.</summary>
        public bool IsReady => AppInternetConnection.Connected && AdsNetwork.Service is { IsInitialized: true, IsShowing: false } ads
            && ads.IsRewardedLoaded(AdsNetwork.RewardedUnit);

        internal AdLoadRetry Retry => _retry;

        internal void OnSdkInitialized(IAdsService ads)
        {
            Hook(ads);
            Load();
            Load();
        }

        /// <summary>Makes sure an ad is on its way.</summary>
        public void Prepare()
        {
            IAdsService ads = AdsNetwork.Service;
            if (ads is not { IsInitialized: true }) return;
            Hook(ads);
            if (!ads.IsRewardedLoaded(AdsNetwork.RewardedUnit) && !_retry.IsWaiting) Load();
        }

        /// <summary>A second request within half a second of the first is dropped, and taps are blocked meanwhile.</summary>
        public void SafeShowReward(string placement, Action callback)
        {
            if (!_showRewardAvailable) return;
            _showRewardAvailable = false;
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
            // On the run's routine object: closing the calling dialog does not cut the guard short.
            if (_guard == null) _guard = CoroutineHandler.StartRoutine(Guard());
            ShowRewardAsync(placement, callback);
        }

        private IEnumerator Guard()
        {
            yield return _guardWait;
            DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            _showRewardAvailable = true;
            _guard = null;
        }

        public void ShowRewardAsync(string placement, Action callback)
        {
            IAdsService ads = AdsNetwork.Service;
            if (!IsReady)
            {
                Prepare();
                DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.NoAvailableAdsDialog>(false);
                return;
            }
            Hook(ads);
            _rewardCallBack = () =>
            {
                callback?.Invoke();
                Preferences.SetInt(RESERVE_SKIPPING_ADS, 1);
            };
            EventManager.Invoke(LobbyEvents.BLOCK_ANALYTICS_REWARD);
            ads.ShowRewarded(AdsNetwork.RewardedUnit, placement);
        }

        private void Load() => AdsNetwork.Service?.LoadRewarded(AdsNetwork.RewardedUnit);

        private void Hook(IAdsService ads)
        {
            if (ReferenceEquals(_hooked, ads)) return;
            if (_hooked != null)
            {
                _hooked.RewardEarned -= OnRewardReceived;
                _hooked.AdClosed -= OnHidden;
                _hooked.AdFailedToShow -= OnDisplayFailed;
                _hooked.AdFailedToLoad -= OnLoadFailed;
                _hooked.AdLoaded -= OnLoaded;
            }
            _hooked = ads;
            ads.RewardEarned += OnRewardReceived;
            ads.AdClosed += OnHidden;
            ads.AdFailedToShow += OnDisplayFailed;
            ads.AdFailedToLoad += OnLoadFailed;
            ads.AdLoaded += OnLoaded;
        }

        // The callback belongs to the one ad it was set for: taken when it pays, dropped when that ad ends unpaid.
        private void OnRewardReceived(AdInfo ad, AdReward reward)
        {
            if (ad.Format != AdFormat.Rewarded) return;
            Action callback = _rewardCallBack;
            _rewardCallBack = null;
            callback?.Invoke();
        }

        private void OnHidden(AdInfo ad)
        {
            if (ad.Format != AdFormat.Rewarded) return;
            _rewardCallBack = null;
            Load();
        }

        private void OnDisplayFailed(AdInfo ad, string reason)
        {
            if (ad.Format != AdFormat.Rewarded) return;
            _rewardCallBack = null;
            Load();
        }

        private void OnLoadFailed(AdInfo ad, string reason)
        {
            if (ad.Format == AdFormat.Rewarded) _retry.OnFailed(reason);
        }

        private void OnLoaded(AdInfo ad)
        {
            if (ad.Format == AdFormat.Rewarded) _retry.OnLoaded();
        }
    }
}
