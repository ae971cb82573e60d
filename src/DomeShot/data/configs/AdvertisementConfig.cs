/*
 * Holds the advertising settings as plain data grouped by ad kind, with AdvertisementConfig as the
 * root. The one piece of logic is GetAdsRewards, which turns a match result into the coins and
 * tokens configured for it.
 */
using platform.engine;

namespace data.configs
{
    /// <summary>
    /// Default names no real outcome: GetAdsRewards logs a warning for it and returns zero rewards.
    /// </summary>
    public enum MatchResult
    {
        Won = 0,
        Draw = 1,
        Lose = 2,
        Default = 3,
    }

    /// <summary>Rules of the ads (remote key "advertisement").</summary>
    public class AdvertisementConfig
    {
        /// <summary>
        /// Sections have no initial value, so one that the data leaves out stays null and readers
        /// must allow for that.
        /// </summary>
        public Interstitials Interstitials;
        public InterstitialRewards InterstitialRewards;
        public TopScreenBanner TopScreenBanner;
        public InGameBanner InGameBanner;
        public DeviceNotifications DeviceNotifications;
    }

    /// <summary>
    /// Values left out of the data stay false or 0, so Enabled has to be set explicitly.
    /// </summary>
    public class Interstitials
    {
        public bool Enabled;
        public int TimerLimit;
        public int MatchesToUnlock;
        public int NoAdsMatchesAfterLose;
        public int RewardAdDelayInSeconds;
        public bool DebriefingScoreAds;
        public bool DebriefingAds;
        public bool GloryRoadAds;
        public bool HideAdsAfterPreviousSession;
        public bool FirstMatchInterstitial;
        public bool SecondMatchInterstitial;
        public bool AfterWinInterstitial;
        public bool AfterDrawInterstitial;
        public bool AfterLoseInterstitial;
        /// <summary>Shown interstitials at which the attribution tracker gets its one-time marker.</summary>
        public int CountForAttributionEvent;
    }

    public class InterstitialRewards
    {
        public int MaxFatalityPointsCoreRewardsPerDay;
        public int MaxFatalityPointsMetaRewardsPerDay;
        public int MaxTokensOnWinRewardsPerDay;
        public int MaxTokensOnLoseRewardsPerDay;
        public DebriefingAdsRewards RewardsOnWon;
        public DebriefingAdsRewards RewardsOnDraw;
        public DebriefingAdsRewards RewardsOnLose;
        /// <summary>Shown rewarded ads at which the attribution tracker gets its one-time marker.</summary>
        public int CountForAttributionEvent;

        /// <summary>What a rewarded ad in the debriefing adds for that result; nothing for another value.</summary>
        public DebriefingAdsRewards GetAdsRewards(MatchResult matchResult)
        {
            // A configured reward is returned as the stored object itself, so changing it changes
            // the configuration. A missing one is replaced by a new object with 0 coins and 0
            // tokens, so callers never get null.
            switch (matchResult)
            {
                case MatchResult.Won: return RewardsOnWon ?? new DebriefingAdsRewards();
                case MatchResult.Draw: return RewardsOnDraw ?? new DebriefingAdsRewards();
                case MatchResult.Lose: return RewardsOnLose ?? new DebriefingAdsRewards();
                default:
                    // Reached by Default and by numbers outside the enum, such as 7. It logs and
                    // gives nothing rather than throwing.
                    EngineLog.Warning(string.Format("The result of the match does not exist: {0}", matchResult));
                    return new DebriefingAdsRewards();
            }
        }
    }

    public class DebriefingAdsRewards
    {
        /// <summary>
        /// Both amounts start at 0, which makes a new instance mean no reward.
        /// </summary>
        public int Coins;
        public int Tokens;
    }

    public class TopScreenBanner
    {
        public bool Enabled;
        public int MatchesToUnlock;
    }

    public class InGameBanner
    {
        public bool Enabled;
        public bool SandBoxMode;
    }

    public class DeviceNotifications
    {
        /// <summary>Numbers of the retention-notification texts that may be used.</summary>
        public int[] AvailableNotifications;
    }
}
