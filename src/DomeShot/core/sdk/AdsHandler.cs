using core.Dialogs;
using platform.services;
using ui.dialogs;

namespace core.sdk
{
    /// <summary>
    /// The game's way to the ad network: rewarded ads and interstitials by placement with a callback. A rewarded ad
    /// that is not ready shows the no-ad dialog and never calls back; an interstitial that is not ready calls back at
    /// once. Either way the placement starts loading for next time.
    /// </summary>
    public static class AdsHandler
    {
        private sealed class State
        {
            public IAdsService Bound;
            public readonly Dictionary<string, Action> InterstitialCallbacks = new();
            public int MatchesAfterOffer;
        }

        private static State S
        {
            get
            {
                State s = platform.engine.EngineRuntime.Current.GetOrCreate(static () => new State());
                IAdsService ads = ServiceRegistry.Current?.Ads;
                if (ads != null && s.Bound != ads)
                {
                    s.Bound = ads;
                    ads.AdClosed += info =>
                    {
                        if (info.Format == AdFormat.Interstitial && s.InterstitialCallbacks.Remove(info.Placement, out Action done)) done?.Invoke();
                    };
                }
                return s;
            }
        }

        public static class Interstitial
        {
            public static void Load(string placement)
            {
                if (ServiceRegistry.Current?.Ads is { } ads && !ads.IsInterstitialLoaded(placement)) ads.LoadInterstitial(placement);
            }

            /// <summary>True on every fourth call after an offer; a negative count starts again from 0.</summary>
            public static bool CheckMatchCountAfterOffer()
            {
                State s = S;
                if (s.MatchesAfterOffer < 0)
                {
                    s.MatchesAfterOffer = 0;
                    return true;
                }
                s.MatchesAfterOffer++;
                if (s.MatchesAfterOffer <= 3) return false;
                s.MatchesAfterOffer = 0;
                return true;
            }

            public static void ShowInterstitial(string placement, Action callback)
            {
                State s = S;
                IAdsService ads = ServiceRegistry.Current?.Ads;
                if (ads == null || !ads.IsInterstitialLoaded(placement) || ads.IsShowing)
                {
                    Load(placement);
                    callback?.Invoke();
                    return;
                }
                s.InterstitialCallbacks[placement] = callback;
                ads.ShowInterstitial(placement);
            }
        }

        public static class Reward
        {
            public static void Load(string placement)
            {
                if (ServiceRegistry.Current?.Ads is { } ads && !ads.IsRewardedLoaded(placement)) ads.LoadRewarded(placement);
            }

            /// <summary>
            /// Shows the placement's rewarded ad when one is ready and calls back once it has rewarded; when none is
            /// ready it asks for one and tells the player there is no video (no call back).
            /// </summary>
            public static void ShowRewardAsync(string placement, Action callback)
            {
                IAdsService ads = ServiceRegistry.Current?.Ads;
                if (ads == null || !ads.IsRewardedLoaded(placement))
                {
                    ads?.LoadRewarded(placement);
                    DialogManager.Instance?.ShowDialogImmediately<NoAvailableAdsDialog>(false);
                    return;
                }
                var pending = new PendingReward(ads, placement, callback);
                pending.Listen();
                ads.ShowRewarded(placement);
            }
        }

        private sealed class PendingReward
        {
            private readonly IAdsService ads;
            private readonly string placement;
            private readonly Action callback;

            public PendingReward(IAdsService ads, string placement, Action callback)
            {
                this.ads = ads;
                this.placement = placement;
                this.callback = callback;
            }

            public void Listen()
            {
                ads.RewardEarned += OnReward;
                ads.AdClosed += OnClosed;
                ads.AdFailedToShow += OnFailed;
            }

            private void OnReward(AdInfo info, AdReward reward)
            {
                if (info.Placement == placement) callback?.Invoke();
            }

            private void OnClosed(AdInfo info)
            {
                if (info.Placement == placement) Stop();
            }

            private void OnFailed(AdInfo info, string problem)
            {
                if (info.Placement == placement) Stop();
            }

            private void Stop()
            {
                ads.RewardEarned -= OnReward;
                ads.AdClosed -= OnClosed;
                ads.AdFailedToShow -= OnFailed;
            }
        }
    }
}
