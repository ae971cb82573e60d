/*
 * Checks the analytics events sent when the player receives coins, boxes, road rewards, fatality
 * points or power points. One table of rows drives both theories: Report turns a row's first value
 * into a call on ReceiveCurrencyEvents, and Player prepares the saved balances and counters that
 * reappear in the expected text. The online theory calls GoOnline before reporting, while the
 * offline one skips that step and expects an empty result.
 */
using data.catalogue;
using data.configs;
using data.save;
using platform.storage;
using services.analytics;
using static DomeShot.Tests.Services.Analytics.AnalyticsFile;
using PrefKeys = configs.Constants.PreferenceKeyCatalogue;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>What the player receives, as it lands in the analytics file: names, parameters in order, dropped offline.</summary>
    public class ReceiveCurrencyEventsTests
    {
        public static TheoryData<string, string, string> Reports => new()
        {
            { "coins", ReceiveCurrencyEvents.COINS_SOURCE, "Source=Rate_Us Amount=25 Rank=League_Not_Open Coins_Balance=40 Match_\u0421ount=6" },
            { "box", ReceiveCurrencyEvents.CHEST_RECEIVE, "Chest_Type=Mega_Box Chest_Source=Glory_Road Chest_Count=4" },
            { "shop box", ReceiveCurrencyEvents.CHEST_RECEIVE, "Chest_Type=Legendary_Pack Chest_Source=Shop Chest_Count=4" },
            { "box reward", ReceiveCurrencyEvents.CHEST_REWARD, "Chest_Type=SimpleBox Reward_Type=Currency" },
            { "road", ReceiveCurrencyEvents.GLORY_ROAD_STAGE, "Stage_Num=120 Rank=League_Not_Open Match_\u0421ount=6" },
            { "road beyond", ReceiveCurrencyEvents.GLORY_ROAD_STAGE, "Stage_Num=0 Rank=League_Not_Open Match_\u0421ount=6" },
            // The fatality-point balance travels under the coins' balance name.
            { "fatality", ReceiveCurrencyEvents.FATALITY_POINT_SOURCE, "Source=RewardVideo_Shop Amount=2 Rank=League_Not_Open Coins_Balance=7 Match_\u0421ount=6" },
            { "power", ReceiveCurrencyEvents.POWER_POINT_SOURCE, "Source=SimpleBox Amount=5 Character=Nob PowerPoint_Count=30 Rank=League_Not_Open Match_\u0421ount=2" },
        };

        /// <summary>
        /// The default branch serves the "power" row, so a new row without a case of its own would
        /// be reported as power points. Its last argument, 2, is the match count expected in that
        /// row, where the other rows with a match count show the saved 6.
        /// </summary>
        private static void Report(string what)
        {
            switch (what)
            {
                case "coins": ReceiveCurrencyEvents.OnCoinsReceived("Rate_Us", 25); break;
                case "box": ReceiveCurrencyEvents.OnChestReceive(BoxDataType.MegaBox, RewardSource.Glory_Road); break;
                case "shop box": ReceiveCurrencyEvents.OnChestReceive("Legendary_Pack", "Shop"); break;
                case "box reward": ReceiveCurrencyEvents.OnReceiveBoxReward("SimpleBox", "Currency"); break;
                case "road": ReceiveCurrencyEvents.OnGloryRoadReceivingAward(1); break;
                case "road beyond": ReceiveCurrencyEvents.OnGloryRoadReceivingAward(9); break;
                case "fatality": ReceiveCurrencyEvents.OnFatalityPointReceived(combat.fatality.FatalityPointsSource.RewardVideo_Shop.ToString(), 2); break;
                default: ReceiveCurrencyEvents.OnReceivePowerPoints("SimpleBox", 5, "Nob", 30, 2); break;
            }
        }

        /// <summary>
        /// The numbers set here are the ones the rows expect: 40 coins, 6 matches, 7 fatality
        /// points, 4 opened chests. The second milestone, 120, answers road index 1, while index 9
        /// lies past the two rewards and gives stage 0.
        /// </summary>
        private static TestHost Player()
        {
            var host = new TestHost();
            core.timers.Timer.Init();
            new SavedData().Initialize();
            // Adds the difference to the present balance, so it ends at 40 whatever the new save
            // starts with. The row still expects 40 after 25 coins are reported, as reporting does
            // not itself add to the balance.
            GetData.IncrementInt<BankData>(BankDataType.Coins, 40 - GetData.GetInt<BankData>(BankDataType.Coins));
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 6);
            GetData.SetInt<FatalityData>(FatalityDataType.FatalityPoints, 7);
            Preferences.SetInt(PrefKeys.Rewards.OPENED_CHESTS_COUNT, 4);
            data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig = new GloryRoadRewardsConfig
            {
                GloryRoadRewards = new List<GloryRoadReward> { new() { Milestone = 40 }, new() { Milestone = 120 } },
            };
            return host;
        }

        [Theory]
        [MemberData(nameof(Reports))]
        public void Each_receipt_is_sent_with_its_parameters_in_order_while_online(string what, string eventName, string parameters)
        {
            using TestHost host = Player();
            GoOnline(host);
            Report(what);

            System.Text.Json.JsonElement sent = Assert.Single(Events(host, eventName));
            Assert.Equal(parameters, string.Join(" ", sent.EnumerateObject().Select(p => p.Name + "=" + Text(sent, p.Name))));
            // Coins also go out as a currency accrual; nothing else does.
            Assert.Equal(what == "coins" ? 1 : 0, Entries(host, "currencyAccrual").Count);
        }

        [Theory]
        [MemberData(nameof(Reports))]
        public void Offline_every_receipt_is_dropped(string what, string eventName, string parameters)
        {
            using TestHost host = Player();
            Report(what);

            Assert.Empty(Events(host, eventName));
            Assert.Empty(Entries(host, "currencyAccrual"));
            // The shared rows pass three values, so the signature has to take the parameter text
            // even though nothing is sent to compare it with.
            Assert.NotEmpty(parameters);
        }
    }
}
