using core.utils;
using data.catalogue;
using data.save;
using platform.storage;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace services.analytics
{
    /// <summary>Where a reward came from; the member's name is the source reported with a box.</summary>
    public enum RewardSource
    {
        Tokens = 0,
        Glory_Road = 1,
        Daily_Task = 2,
        Daily_Reward = 3,
        League = 4,
        Boss_Tower = 5,
        LuckySpin = 6,
        Tournaments_Halloween = 7,
        Tower = 8,
        SeasonPass = 9,
    }

    /// <summary>Reports of what the player receives: coins, boxes and their rewards, glory-road stages, fatality and power points.</summary>
    public static class ReceiveCurrencyEvents
    {
        public const string COINS_SOURCE = "Coins_Source";
        public const string CHEST_RECEIVE = "Chest_Receive";
        public const string CHEST_REWARD = "Chest_Reward";
        public const string GLORY_ROAD_STAGE = "Glory_Road_Stage";
        public const string FATALITY_POINT_SOURCE = "FatalityPoint_Source";
        public const string POWER_POINT_SOURCE = "PowerPoint_Source";
        public const string COINS_ACCRUAL_SOURCE = "Coins";

        /// <summary>Coins gained, with the currency accrual that goes with them.</summary>
        public static void OnCoinsReceived(string source, int amount)
        {
            AnalyticsSdk.Send(new AnalyticsEventParameters(COINS_SOURCE)
                .Add("Source", source).Add("Amount", amount).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank())
                .Add(AnalyticsConstants.COINS_BALANCE, AnalyticsConstants.Coins).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));
            OtherAnalytics.OnCurrencyAccrual(amount, OtherAnalytics.COINS, COINS_ACCRUAL_SOURCE, false, false);
        }

        public static void OnChestReceive(BoxDataType chestType, RewardSource chestSource) =>
            OnChestReceive(chestType.ToString().ToCamelSnakeCase(), chestSource.ToString());

        /// <summary>A box received; the count is of the boxes opened so far.</summary>
        public static void OnChestReceive(string chestType, string chestSource) => AnalyticsSdk.Send(new AnalyticsEventParameters(CHEST_RECEIVE)
            .Add("Chest_Type", chestType).Add("Chest_Source", chestSource)
            .Add("Chest_Count", Preferences.GetInt(PrefKeys.Rewards.OPENED_CHESTS_COUNT)));

        public static void OnReceiveBoxReward(string chestType, string rewardType) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(CHEST_REWARD).Add("Chest_Type", chestType).Add("Reward_Type", rewardType));

        /// <summary>A glory-road reward obtained; the stage is told by the trophies that unlock it.</summary>
        public static void OnGloryRoadReceivingAward(int rewardIndex)
        {
            List<data.configs.GloryRoadReward> road = data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig?.GloryRoadRewards;
            int stage = road != null && rewardIndex >= 0 && rewardIndex < road.Count ? road[rewardIndex]?.Milestone ?? 0 : 0;
            AnalyticsSdk.Send(new AnalyticsEventParameters(GLORY_ROAD_STAGE).Add("Stage_Num", stage)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));
        }

        // The fatality-point balance goes out under "Coins_Balance": the stored reports already read it there.
        public static void OnFatalityPointReceived(string source, int amount) => AnalyticsSdk.Send(new AnalyticsEventParameters(FATALITY_POINT_SOURCE)
            .Add("Source", source).Add("Amount", amount).Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank())
            .Add(AnalyticsConstants.COINS_BALANCE, GetData.IsInitialized ? GetData.GetInt<FatalityData>(FatalityDataType.FatalityPoints) : 0)
            .Add(AnalyticsConstants.MATCH_COUNT, AnalyticsConstants.PlayedMatches));

        public static void OnReceivePowerPoints(string source, int amount, string name, int total, int matchCount) =>
            AnalyticsSdk.Send(new AnalyticsEventParameters(POWER_POINT_SOURCE)
                .Add("Source", source).Add("Amount", amount).Add("Character", name).Add("PowerPoint_Count", total)
                .Add(AnalyticsConstants.RANK, AnalyticsConstants.GetPlayerRank()).Add(AnalyticsConstants.MATCH_COUNT, matchCount));
    }
}
