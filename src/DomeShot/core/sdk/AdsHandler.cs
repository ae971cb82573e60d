using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.services;
using services.ads;
using services.country;

namespace core.sdk
{
    /// <summary>The three ad objects every feature reaches: the banner, the rewarded ads and the interstitials.</summary>
    public static class AdsHandler
    {
        /// <summary>The process-wide banner; its gates are the banner's own.</summary>
        public static class Banner
        {
            public static void ShowBanner(string placement, BannerPosition position, float bannerWidthDp, bool adaptive) =>
                AdsBanner.ShowBanner(placement, position, bannerWidthDp, adaptive);

            public static void HideBanner() => AdsBanner.HideBanner();

            public static bool BannersEnabled() => AdsBanner.BannersEnabled();
        }

        public static class Interstitial
        {
            private sealed class State
            {
                public bool IsLose, IsDraw;
                public int MatchCountAfterOffer = -1;
                public Action PendingCallback;
                public bool Listening;
            }

            private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

            /// <summary>A match left early counts as a loss; a win is neither a loss nor a draw.</summary>
            public static void SetLastMatchResult(bool isLose, bool isDraw, bool playerLeave)
            {
                S.IsLose = isLose || playerLeave;
                S.IsDraw = isDraw && !S.IsLose;
            }

            public static bool LastMatchWasLose => S.IsLose;
            public static bool LastMatchWasDraw => S.IsDraw;

            /// <summary>Every fourth match after an offer says yes; a counter never started says yes at once.</summary>
            public static bool CheckMatchCountAfterOffer()
            {
                if (S.MatchCountAfterOffer < 0) { S.MatchCountAfterOffer = 0; return true; }
                S.MatchCountAfterOffer++;
                if (S.MatchCountAfterOffer <= 3) return false;
                S.MatchCountAfterOffer = 0;
                return true;
            }

            /// <summary>Starts loading the placement ahead of its show, when the rules allow one.</summary>
            public static void Load(string placement)
            {
                IAdsService ads = Ads();
                if (ads != null && Allowed() && !ads.IsInterstitialLoaded(placement)) ads.LoadInterstitial(placement);
            }

            /// <summary>Shows the interstitial when the rules allow one and it is ready; the callback runs when it closes, or at once.</summary>
            public static void ShowInterstitial(string placement, Action callback)
            {
                IAdsService ads = Ads();
                if (ads == null || !Allowed() || !ads.IsInterstitialLoaded(placement) || ads.IsShowing)
                {
                    if (ads != null && Allowed()) ads.LoadInterstitial(placement);
                    callback?.Invoke();
                    return;
                }
                State s = S;
                if (!s.Listening)
                {
                    ads.AdClosed += OnClosed;
                    s.Listening = true;
                }
                s.PendingCallback = callback;
                EventManager.Invoke(LobbyEvents.BLOCK_ANALYTICS_REWARD);
                ads.ShowInterstitial(placement);
            }

            private static void OnClosed(AdInfo ad)
            {
                if (ad.Format != AdFormat.Interstitial) return;
                Action callback = S.PendingCallback;
                S.PendingCallback = null;
                callback?.Invoke();
            }

            private static bool Allowed()
            {
                Interstitials rules = RemoteConfigsSettings.AdvertisementConfig?.Interstitials;
                if (rules is not { Enabled: true } || shop.InAppLoader.IsNoAdsBought || !connectivity.AppInternetConnection.Connected) return false;
                if (PlayedMatches < rules.MatchesToUnlock || CountriesController.CheckCountryForBanner()) return false;
                if (S.IsLose) return rules.AfterLoseInterstitial;
                if (S.IsDraw) return rules.AfterDrawInterstitial;
                return rules.AfterWinInterstitial;
            }
        }

        public static class Reward
        {
            private sealed class State
            {
                public string Placement;
                public Action Callback;
                public bool Listening;
            }

            private static State S => EngineRuntime.Current.GetOrCreate(static () => new State());

            /// <summary>Ignored while another rewarded show is under way.</summary>
            public static void SafeShowReward(string placement, Action callback)
            {
                if (S.Callback != null) return;
                ShowRewardAsync(placement, callback);
            }

            /// <summary>Shows the ad when one is ready and calls back when it pays; otherwise the no-ad dialog, and no call back.</summary>
            public static void ShowRewardAsync(string placement, Action callback)
            {
                IAdsService ads = Ads();
                if (ads == null || !ads.IsRewardedLoaded(placement) || ads.IsShowing)
                {
                    ads?.LoadRewarded(placement);
                    core.Dialogs.DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.NoAvailableAdsDialog>(false);
                    return;
                }
                State s = S;
                if (!s.Listening)
                {
                    ads.RewardEarned += OnReward;
                    ads.AdClosed += OnClosed;
                    s.Listening = true;
                }
                s.Placement = placement;
                s.Callback = callback;
                EventManager.Invoke(LobbyEvents.BLOCK_ANALYTICS_REWARD);
                ads.ShowRewarded(placement);
            }

            private static void OnReward(AdInfo ad, AdReward reward)
            {
                if (ad.Format != AdFormat.Rewarded || ad.Placement != S.Placement) return;
                Action callback = S.Callback;
                S.Callback = null;
                callback?.Invoke();
                Ads()?.LoadRewarded(ad.Placement);
            }

            private static void OnClosed(AdInfo ad)
            {
                if (ad.Format != AdFormat.Rewarded) return;
                S.Callback = null;
            }
        }

        /// <summary>Brings the ads up and starts loading the placements a screen is about to offer.</summary>
        public static void Prepare(params string[] rewardedPlacements)
        {
            IAdsService ads = Ads();
            if (ads == null) return;
            foreach (string placement in rewardedPlacements) ads.LoadRewarded(placement);
        }

        private static IAdsService Ads()
        {
            IAdsService ads = ServiceRegistry.Current?.Ads;
            if (ads is { IsInitialized: false }) ads.Initialize(null);
            return ads;
        }

        private static int PlayedMatches => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
