/*
 * Shows rewarded and interstitial ads and keeps the callback of each running ad under its
 * placement name. A show call stores the callback and starts the ad; the service's events later
 * take it out and run it. The state lives with the current EngineRuntime, and the S property also
 * attaches the event handlers, so both show methods read S before they start an ad.
 */
using core.Dialogs;
using platform.engine;
using platform.services;
using ui.dialogs;

namespace services
{
    /// <summary>
    /// The game's side of the ad service: full-screen ads by placement with a callback. A rewarded ad that is not
    /// ready shows the no-ad dialog and never calls back; an interstitial that is not ready calls back at once.
    /// Either way the placement starts loading for next time.
    /// </summary>
    public static class AdsHandler
    {
        private sealed class State
        {
            public IAdsService Bound;
            public readonly Dictionary<string, Action> RewardCallbacks = new();
            public readonly Dictionary<string, Action> InterstitialCallbacks = new();
            public int MatchesAfterOffer;
        }

        private static State S
        {
            get
            {
                State s = EngineRuntime.Current.GetOrCreate(static () => new State());
                IAdsService ads = Ads;
                // Handlers are attached once per service object; without this check each read of S
                // would add another set. A replaced service gets its own.
                if (ads != null && s.Bound != ads)
                {
                    s.Bound = ads;
                    ads.RewardEarned += (info, _) => Take(s.RewardCallbacks, info.Placement)?.Invoke();
                    ads.AdClosed += info =>
                    {
                        // Closing a rewarded ad drops its callback without running it, so no
                        // reward is given unless RewardEarned came first.
                        if (info.Format == AdFormat.Interstitial) Take(s.InterstitialCallbacks, info.Placement)?.Invoke();
                        else s.RewardCallbacks.Remove(info.Placement);
                    };
                }
                return s;
            }
        }

        private static IAdsService Ads => ServiceRegistry.Current?.Ads;

        /// <summary>
        /// Removes the callback before it is run, so a repeated event finds nothing, and a callback
        /// that shows the same placement again can store a new entry without losing it.
        /// </summary>
        private static Action Take(Dictionary<string, Action> callbacks, string placement)
        {
            if (!callbacks.Remove(placement, out Action action)) return null;
            return action;
        }

        public static class Reward
        {
            public static void Load(string placement)
            {
                if (Ads is { } ads && !ads.IsRewardedLoaded(placement)) ads.LoadRewarded(placement);
            }

            /// <summary>
            /// Needs both a waiting reward callback and an ad on screen, so a running interstitial
            /// alone does not count.
            /// </summary>
            public static bool IsShowing => S.RewardCallbacks.Count > 0 && Ads?.IsShowing == true;

            public static void ShowRewardAsync(string placement, Action callback)
            {
                State s = S;
                IAdsService ads = Ads;
                if (ads == null || !ads.IsRewardedLoaded(placement))
                {
                    Load(placement);
                    DialogManager.Instance?.ShowDialogImmediately<NoAvailableAdsDialog>(false);
                    return;
                }
                // Stored before the ad starts, so an event raised during the show call already
                // finds it. A second request for the same placement replaces the first callback.
                s.RewardCallbacks[placement] = callback;
                ads.ShowRewarded(placement);
            }
        }

        public static class Interstitial
        {
            public static void Load(string placement)
            {
                if (Ads is { } ads && !ads.IsInterstitialLoaded(placement)) ads.LoadInterstitial(placement);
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
                // Three calls raise the count to 1, 2 and 3 and return false; the fourth reaches
                // 4, returns true and sets it back to 0.
                s.MatchesAfterOffer++;
                if (s.MatchesAfterOffer <= 3) return false;
                s.MatchesAfterOffer = 0;
                return true;
            }

            public static void ShowInterstitial(string placement, Action callback)
            {
                State s = S;
                IAdsService ads = Ads;
                // An ad already on screen also ends here, so the caller's flow continues instead
                // of waiting for a second ad.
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
    }
}
