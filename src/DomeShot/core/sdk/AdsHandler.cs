using core.Dialogs;
using platform.services;
using ui.dialogs;

namespace core.sdk
{
    /// <summary>The game's way to the ad network; the rewarded ads as the after-match offers use them.</summary>
    public static class AdsHandler
    {
        public static class Reward
        {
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
