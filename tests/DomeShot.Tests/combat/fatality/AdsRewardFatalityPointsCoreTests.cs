/*
 * Plays one rewarded ad through its window on the test host, once watched and once not. The window
 * is built on an inactive object so that the button and both listeners are in place before
 * activation raises AdsRewardShowing. A press then starts the ad, and its outcome decides whether
 * AdsRewardShowed is raised and the day's count grows.
 */
using combat.fatality;
using platform.engine;
using platform.services;
using platform.ui;
using DomeShot.Tests.Core;

namespace DomeShot.Tests.Combat.Fatality
{
    public class AdsRewardFatalityPointsCoreTests : CoreTestBase
    {
        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        public void Only_a_watched_ad_is_announced_and_counted_for_the_day(bool watched, int announced)
        {
            AddHub();
            Host.Services.Ads.Initialize(null);
            data.remote.RemoteConfigsSettings.shopConfig = new data.configs.ShopConfig { OffersConfig = new data.configs.OffersConfig { FatalityPointsDailyCount = 3 } };
            var go = RectTransform.CreateObject("Ad window");
            go.SetActive(false);
            var window = go.AddComponent<AdsRewardFatalityPointsCore>();
            window._watchButton = RectTransform.CreateObject("Watch", go.Transform).AddComponent<Button>();
            int showed = 0, showing = 0;
            window.AdsRewardShowed += () => showed++;
            window.AdsRewardShowing += () => showing++;
            go.SetActive(true);
            Assert.Equal(1, showing);
            // The press is sent a single time, so it has to wait until an ad for this placement is
            // loaded.
            Host.StepUntil(() => Host.Services.Ads.IsRewardedLoaded(AdsRewardFatalityPointsCore.PLACEMENT));

            window._watchButton.OnClick.Invoke();
            Host.Step();
            ((LocalAdsService)Host.Services.Ads).CompleteCurrentAd(watched);
            Host.Step();

            Assert.Equal(announced, showed);
            Assert.Equal(announced, AdsRewardFatalityPointsCore.WatchedToday());
        }
    }
}
