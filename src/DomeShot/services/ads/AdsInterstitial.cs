using configs.Constants;
using core.connectivity;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using platform.services;
using platform.storage;
using services.country;

namespace services.ads
{
    /// <summary>
    /// The process-wide interstitial: whether one shows after a match, the no-ads offer that rides on its closes, and
    /// the first-interstitial flag. There is no time spacing: the match-count gates and, in a tier-one country, the
    /// country's every-second alternation are the only spacing.
    /// </summary>
    public sealed class AdsInterstitial
    {
        public const string FIRST_INTER_SHOW = PreferenceKeyCatalogue.AdsAnalyticsNotifications.FIRST_INTER_SHOW;
        public const int MATCH_COUNT_FOR_SHOW_OFFER = 4;

        private Action _interCallback;
        private bool _isLastMatchLose, _isLastMatchDraw, _isLastMatchWin;
        private IAdsService _hooked;
        private readonly AdLoadRetry _retry;

        public AdsInterstitial() => _retry = new AdLoadRetry("interstitial", Load);

        /// <summary>The no-ads offer cadence counter: 0 when made, -1 once the network is up.</summary>
        public int MatchCountAfterOffer { get; set; }

        public bool IsLastMatchLose => _isLastMatchLose;
        public bool IsLastMatchDraw => _isLastMatchDraw;
        public bool IsLastMatchWin => _isLastMatchWin;
        internal AdLoadRetry Retry => _retry;

        /// <summary>A player who left counts as a loss; a win is neither a loss nor a draw.</summary>
        public void SetLastMatchResult(bool isLose, bool isDraw, bool playerLeave)
        {
            _isLastMatchWin = false;
            if (playerLeave)
            {
                _isLastMatchLose = true;
                _isLastMatchDraw = false;
                return;
            }
            _isLastMatchLose = isLose;
            _isLastMatchDraw = isDraw;
            _isLastMatchWin = !isLose && !isDraw;
        }

        /// <summary>Network up: listen to its interstitial callbacks and load the first ad.</summary>
        internal void OnSdkInitialized(IAdsService ads)
        {
            Hook(ads);
            Load();
        }

        /// <summary>Makes sure an ad is on its way; the network's own loads and retries usually have one ready.</summary>
        public void Load(string placement) => EnsureLoading();

        private void EnsureLoading()
        {
            IAdsService ads = AdsNetwork.Service;
            if (ads is not { IsInitialized: true }) return;
            Hook(ads);
            if (!ads.IsInterstitialLoaded(AdsNetwork.InterstitialUnit) && !_retry.IsWaiting) ads.LoadInterstitial(AdsNetwork.InterstitialUnit);
        }

        private void Load() => AdsNetwork.Service?.LoadInterstitial(AdsNetwork.InterstitialUnit);

        /// <summary>Shows an interstitial when the rules allow; the callback runs exactly once, at once or when the ad ends.</summary>
        public void ShowInterstitial(string placement, Action callback)
        {
            Interstitials rules = RemoteConfigsSettings.AdvertisementConfig?.Interstitials;
            int played = PlayedMatches;
            if (rules is not { Enabled: true } || shop.InAppLoader.IsNoAdsBought || !AppInternetConnection.Connected || played < rules.MatchesToUnlock)
            {
                callback?.Invoke();
                return;
            }
            if (played == 1)
            {
                if (ShowInterAfterSecondMatch(rules) && CountriesController.CheckCountryForInterAds()) ShowInter(placement, callback);
                else callback?.Invoke();
                return;
            }
            if (played <= 1)
            {
                callback?.Invoke();
                return;
            }
            bool byResult = ShowInterAfterLose(rules) || ShowInterAfterDraw(rules) || ShowInterAfterWin(rules);
            // Asked last: in a tier-one country every question flips the country's answer.
            if (byResult && CountriesController.CheckCountryForInterAds()) ShowInter(placement, callback);
            else callback?.Invoke();
        }

        private bool ShowInterAfterSecondMatch(Interstitials rules) =>
            _isLastMatchLose ? rules.SecondMatchInterstitial && ShowInterAfterLose(rules) : rules.SecondMatchInterstitial;

        private bool ShowInterAfterLose(Interstitials rules)
        {
            if (!_isLastMatchLose) return false;
            if (!rules.AfterLoseInterstitial) TryShowNoAdsOffer();
            return rules.AfterLoseInterstitial;
        }

        private bool ShowInterAfterDraw(Interstitials rules) => _isLastMatchDraw && rules.AfterDrawInterstitial;

        private bool ShowInterAfterWin(Interstitials rules) => _isLastMatchWin && rules.AfterWinInterstitial;

        private void ShowInter(string placement, Action callback)
        {
            IAdsService ads = AdsNetwork.Service;
            if (ads is not { IsInitialized: true } || ads.IsShowing || !ads.IsInterstitialLoaded(AdsNetwork.InterstitialUnit))
            {
                EnsureLoading();
                callback?.Invoke();
                return;
            }
            Hook(ads);
            _interCallback = () =>
            {
                callback?.Invoke();
                TryShowNoAdsOffer();
                CheckFirstInterstitialShow();
            };
            EventManager.Invoke(LobbyEvents.BLOCK_ANALYTICS_REWARD);
            ads.ShowInterstitial(AdsNetwork.InterstitialUnit, placement);
        }

        /// <summary>Steps the offer counter; true on the first step after the network is up, then on every fourth.</summary>
        public bool CheckMatchCountAfterOffer() => StepOfferCounter();

        private void TryShowNoAdsOffer()
        {
            if (!StepOfferCounter()) return;
            EventManager.Invoke(AdsEvents.SHOW_NO_ADS_OFFER_IN_TOWER);
            EventManager<bool>.Invoke(AdsEvents.SHOW_NO_ADS_OFFER, true);
        }

        private bool StepOfferCounter()
        {
            int k = MatchCountAfterOffer;
            if (k < 0 || k + 1 > MATCH_COUNT_FOR_SHOW_OFFER - 1)
            {
                MatchCountAfterOffer = 0;
                return true;
            }
            MatchCountAfterOffer = k + 1;
            return false;
        }

        private static void CheckFirstInterstitialShow()
        {
            if (Preferences.HasKey(FIRST_INTER_SHOW)) return;
            Preferences.SetInt(FIRST_INTER_SHOW, 1);
            EventManager.Invoke(OfferDialogEvents.SHOW_NO_ADS_BUTTON);
        }

        private void Hook(IAdsService ads)
        {
            if (ReferenceEquals(_hooked, ads)) return;
            if (_hooked != null)
            {
                _hooked.AdClosed -= OnHidden;
                _hooked.AdFailedToShow -= OnDisplayFailed;
                _hooked.AdFailedToLoad -= OnLoadFailed;
                _hooked.AdLoaded -= OnLoaded;
            }
            _hooked = ads;
            ads.AdClosed += OnHidden;
            ads.AdFailedToShow += OnDisplayFailed;
            ads.AdFailedToLoad += OnLoadFailed;
            ads.AdLoaded += OnLoaded;
        }

        private void OnHidden(AdInfo ad)
        {
            if (ad.Format == AdFormat.Interstitial) EndShow();
        }

        private void OnDisplayFailed(AdInfo ad, string reason)
        {
            if (ad.Format == AdFormat.Interstitial) EndShow();
        }

        // Hidden or failed to display, the ad ends the same way: the callback once, then the next ad loads.
        private void EndShow()
        {
            Action callback = _interCallback;
            _interCallback = null;
            callback?.Invoke();
            Load();
        }

        private void OnLoadFailed(AdInfo ad, string reason)
        {
            if (ad.Format == AdFormat.Interstitial) _retry.OnFailed(reason);
        }

        private void OnLoaded(AdInfo ad)
        {
            if (ad.Format == AdFormat.Interstitial) _retry.OnLoaded();
        }

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
