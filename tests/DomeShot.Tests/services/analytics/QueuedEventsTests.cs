/*
 * Checks the queue that stores analytics events as data first and sends them later. Each case
 * records something through one of the queue's savers, then SendAnalytics is called once and the
 * recorder's calls must match the expected lines in content and order. Some cases also look inside
 * the store, where a record holds indices into shared value lists instead of the values. A
 * separate test carries the queue over a restart in one folder, which shows how types change on
 * reading back and which kinds stay unsent. The fixture must be woken before the queue is used.
 */
using data.configs;
using services.analytics;
using services.analytics.queue;

namespace DomeShot.Tests.Services.Analytics
{
    public class QueuedEventsTests
    {
        /// <summary>
        /// The fourth letter from the end of the key's second word onwards is plain, but its first
        /// letter is a Cyrillic Es; typing a Latin C gives a different key.
        /// </summary>
        private const string MatchCount = "Match_\u0421ount";

        /// <summary>
        /// Each case holds a label for the failure message, the recording step and the expected
        /// lines. Argument order and sent order can differ: the hero upgrade takes rank 2 before 40
        /// power points but sends the points first. In the shop case the leading flag chooses
        /// between Shop_Close for false and Shop_Open for true.
        /// </summary>
        public static TheoryData<string, Action<AnalyticsSaver>, string[]> Cases() => new()
        {
            {
                "match start with three slots", q => q.StartMatchAnalyticsSaver.SaveAnalyticsOnStartButtonClick(7, "Pro", "Nob", 90, new[] { "3", "1", "2" }, new[] { "Shield", "Rage", "Potion" }),
                new[] { $"Match_Start({MatchCount}=7, Rank=Pro, Hero_Name=Nob, Coins_Balance=90, 3=Shield, 1=Rage, 2=Potion)" }
            },
            {
                "match end stored without its optional values", q =>
                {
                    q.MatchAnalyticsSaver.SaveAnalyticsOnFinalWhistle("Draw", 1, 1, 0, "", 2, "Pro", "Nob", 10, "Joystick", 5, 6, 7, 8);
                    // Records are grouped by event name, and each maps a parameter to an index in
                    // its value list. Index 0 is the first Match_End recorded.
                    Dictionary<string, int> record = q.MatchAnalyticsSaver.CustomSaverIteration["Match_End"][0];
                    // Removes the four indices to make a record without them; the event must still
                    // go out, with 0 for each.
                    foreach (string key in new[] { "Emoji", "Tournament_points", "Tickets", "League_points" }) record.Remove(key);
                },
                new[] { $"Match_End(Result=Draw, Score_Player=1, Score_Bot=1, Booster_Use_Count=0, Booster_Use_1=, {MatchCount}=2, Rank=Pro, Hero_Name=Nob, Coins_Balance=10, Control_Type=Joystick, Emoji=0, Tournament_points=0, Tickets=0, League_points=0)" }
            },
            {
                "ticket receipt and spend", q =>
                {
                    // Receipt and spend share the ticket count and rank parameters but name their
                    // origin differently, Source here and Sink below.
                    q.TournamentEventsSaver.SaveAnalyticsOnReceiveTicket("Spin", 2, 5, "Pro", 9);
                    q.TournamentEventsSaver.SaveAnalyticsSinkTicket("Tournament", 1, 4, "Pro", 9);
                },
                new[] { $"Tickets_Source(Source=Spin, Amount=2, Tickets_Count=5, Rank=Pro, {MatchCount}=9)", $"Tickets_Sink(Sink=Tournament, Amount=1, Tickets_Count=4, Rank=Pro, {MatchCount}=9)" }
            },
            { "rating", q => q.CharacterAnalyticsSaver.SaveAnalyticsOnRateUs(4), new[] { "Rate_Us(Stars_Count=4)" } },
            {
                "chest receipt then box reward share one chest list", q =>
                {
                    q.MatchAnalyticsSaver.SaveAnalyticsOnChestReceive("Gold", "Match", 1);
                    q.MatchAnalyticsSaver.SaveAnalyticsOnReceiveBoxReward("Silver", "Coins");
                    // Both events add to the same list of chest types, so Gold takes index 0 and
                    // Silver index 1.
                    Assert.Equal(new[] { "Gold", "Silver" }, q.MatchAnalyticsSaver.CustomSaverChestType["Chest_Type"]);
                    // The reward record must point at 1. An index counted per event would be 0 and
                    // would send Gold for the Silver box.
                    Assert.Equal(1, q.MatchAnalyticsSaver.CustomSaverIteration["RewardFromBox"][0]["Chest_Type"]);
                },
                new[] { "Chest_Receive(Chest_Type=Gold, Chest_Source=Match, Chest_Count=1)", "Chest_Reward(Chest_Type=Silver, Reward_Type=Coins)" }
            },
            {
                "two new levels, older first", q => { q.CharacterAnalyticsSaver.SaveAnalyticsOnNewLevel(4); q.CharacterAnalyticsSaver.SaveAnalyticsOnNewLevel(5); },
                new[] { "level 4", "level 5" }
            },
            {
                "hero upgrade", q => q.CharacterAnalyticsSaver.SaveAnalyticsOnHeroUpgrade("Nob", 6, 2, 40),
                new[] { "Hero_Upgrade(Hero_Name=Nob, Hero_Level=6, PowerPoint_Count=40, Hero_Rank=2)" }
            },
            {
                "shop visits", q => { q.ShopEventsSaver.SaveAnalyticsOnShopOpen(false, 3, "Pro", 10, 2, 1); q.ShopEventsSaver.SaveAnalyticsOnShopOpen(true, 3, "Pro", 10, 2, 1); },
                new[] { $"Shop_Close({MatchCount}=3, Rank=Pro, Coins_Balance=10, Gems_Balance=2, Fatality_point=1)", $"Shop_Open({MatchCount}=3, Rank=Pro, Coins_Balance=10, Gems_Balance=2, Fatality_point=1)" }
            },
            {
                "fatality points received", q => q.CoinsAnalyticsSaver.SaveAnalyticsOnFatalityPointsReceived("Match", 3, 8, "Pro", 12),
                new[] { $"FatalityPoint_Source(Source=Match, Amount=3, {MatchCount}=8, Rank=Pro, Fatality_point=12)" }
            },
            {
                "two coin receipts use their own indices", q =>
                {
                    q.CoinsAnalyticsSaver.SaveAnalyticsOnCoinsReceived("Win", 50, 1, "Pro", 150);
                    q.CoinsAnalyticsSaver.SaveAnalyticsOnCoinsReceived("Ad", 20, 1, "Pro", 170);
                    // The records hold the positions 0 and 1, not the amounts 50 and 20; sending
                    // looks the amounts up again.
                    Assert.Equal(new[] { 0, 1 }, q.CoinsAnalyticsSaver.CustomSaverIteration["Coins_Source"].Select(r => r["Amount"]));
                },
                new[] { $"Coins_Source(Source=Win, Amount=50, {MatchCount}=1, Rank=Pro, Coins_Balance=150)", $"Coins_Source(Source=Ad, Amount=20, {MatchCount}=1, Rank=Pro, Coins_Balance=170)" }
            },
            {
                "power points", q =>
                {
                    q.SaveAnalyticsOnReceivePowerPoints("Box", 5, "Nob", 30, "Pro", 2);
                    // The numbers differ in order from the receipt above: here the balance of 20
                    // follows the amount directly, before the hero's name.
                    q.SaveAnalyticsSinkPowerPoints("Upgrade", 10, 20, "Nob", "Pro", 2);
                },
                new[] { $"PowerPoint_Source(Source=Box, Amount=5, Character=Nob, PowerPoint_Count=30, Rank=Pro, {MatchCount}=2)", $"PowerPoint_Sink(Sink=Upgrade, Amount=10, Character=Nob, PowerPoint_Count=20, Rank=Pro, {MatchCount}=2)" }
            },
            {
                "league reward", q => q.SaveAnalyticsOnLeagueRewardTake(LeaguesType.Study, 12, 3, "Pro"),
                new[] { "League_Reward(League_Match_Count=12, League_position=3, Rank=Pro, League_Rank=Study)" }
            },
            {
                "user properties: a known property's increment is not set, an unread int is not set", q =>
                {
                    // Carries an increment of 5 for a known property, and no call reaches the
                    // service for it.
                    q.SaveAnalyticsOnCustomPropertyCall(new CustomProperty("Coins", 10L, 1, 5L));
                    // A plain int recorded in this run is passed over. The restart test below
                    // shows the same property being sent once it has been read back as a long.
                    q.SaveAnalyticsOnCustomPropertyCall(new CustomProperty("Level", 3, 0, null));
                    // The string is the one value of the three that is set, which gives the single
                    // expected line.
                    q.SaveAnalyticsOnCustomPropertyCall(new CustomProperty("Country", "Chile", 0, null));
                },
                new[] { "card Country=Chile:String" }
            },
            {
                "currency accruals: a lower-case kind stays queued and holds back the next", q =>
                {
                    // The lower-case kind is not recognised, so this entry stays at the head of
                    // its queue.
                    q.CoinsAnalyticsSaver.SaveAnalyticsOnCurrencyAccrual(new CurrencyAccrualData(5, "Gems", "bought"));
                    // Has a different kind, but stands behind the entry above and is not sent
                    // either, so the expected list is empty.
                    q.CoinsAnalyticsSaver.SaveAnalyticsOnCurrencyAccrual(new CurrencyAccrualData(7, "Coins", "Earned"));
                },
                Array.Empty<string>()
            },
            {
                "purchase and tutorial step", q =>
                {
                    // The payment line carries the amount 2 and the total 60; the unit price of 30
                    // does not appear in it.
                    q.ShopEventsSaver.SaveAnalyticsOnInAppPurchase(new InAppProductData { PurchaseID = "Booster_Shield", PurchaseType = "BOOSTER", PurchaseAmount = 2, PurchasePrice = 30, TotalPrice = 60, PurchaseCurrency = "CoinsForPurchase" });
                    // Recorded second but sent first, so the order of sending does not follow the
                    // order of recording across kinds.
                    q.SaveAnalyticsOnSetAnalyticsPoint(12);
                },
                new[] { "tutorial 12", "payment Booster_Shield BOOSTER 2 60 CoinsForPurchase" }
            },
            {
                "ad views, match counts and loading steps have no sender", q =>
                {
                    // These three calls store their data, but SendAnalytics makes no service call
                    // for them.
                    q.SaveAnalyticsOnAdsView("Debriefing", "x2", "sandbox");
                    q.MatchCountGeneral(4);
                    q.LoadInfo(AnalyticsSaver.AnalyticsToSend.Load_Complete_AdsManager);
                    // The loading step is kept under the name of its enum value, so renaming the
                    // value changes the stored text.
                    Assert.Equal("Load_Complete_AdsManager", q.CustomSaverLoadInfo["Load_Info"][0]);
                },
                Array.Empty<string>()
            },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void Queued_events_reach_the_analytics_service_by_their_names(string what, Action<AnalyticsSaver> record, string[] sent)
        {
            using var f = new QueueFixture();
            f.Wake();

            record(f.Queue);
            // One call sends what can be sent; the test does not step the host between recording
            // and sending.
            f.Queue.SendAnalytics();

            // Compares the whole sequence, so a missing, extra or reordered call fails. The
            // message lists the actual calls, which a bare boolean check would hide.
            Assert.True(sent.SequenceEqual(f.Analytics.Calls), what + ": " + string.Join(" | ", f.Analytics.Calls));
        }

        [Fact]
        public void A_property_s_int_value_is_set_as_a_long_once_the_file_was_read_back_and_unsent_kinds_wait_for_the_reset()
        {
            // A fresh name for each run keeps parallel or repeated runs from reading each other's
            // queue.
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                // The inner block disposes the first host before the second opens the same folder.
                using (var first = new QueueFixture(folder))
                {
                    first.Wake();
                    first.Queue.SaveAnalyticsOnCustomPropertyCall(new CustomProperty("Level", 3, 0, null));
                    first.Queue.CoinsAnalyticsSaver.SaveAnalyticsOnCurrencyAccrual(new CurrencyAccrualData(5, "Gems", "bought"));
                    first.Queue.SaveAnalyticsOnAdsView("Debriefing", "x2", "sandbox");
                    // The second run can find only what has reached the file by the end of this
                    // quit.
                    first.Host.Runtime.Quit();
                }
                using var next = new QueueFixture(folder);
                next.Wake();
                next.Queue.SendAnalytics();
                // The int 3 comes back from the file as a long, and in that form it is set. It is
                // also the only call, as the other two kinds remain unsent.
                Assert.Equal(new[] { "card Level=3:Int64" }, next.Analytics.Calls);
                // The accrual with the lower-case kind survived both the restart and the sending.
                Assert.Single(next.Queue.CoinsAnalyticsSaver.CustomSaverCurrencyAccrual);
                Assert.Contains("AdsDevEvents", next.Queue.SendQueue);

                // Initializing again resets the queue: the waiting accrual and the pending names
                // are dropped without being sent.
                next.Queue.Initialize();
                Assert.Empty(next.Queue.CoinsAnalyticsSaver.CustomSaverCurrencyAccrual);
                Assert.Empty(next.Queue.SendQueue);
                // After the reset the store has just the Match_Start group.
                Assert.Equal(new[] { "Match_Start" }, next.Queue.CustomSaverIteration.Keys);
            }
            finally
            {
                // Both fixtures are disposed by now, since the second one's scope ends with the
                // try block, so the folder can be removed even when an assertion failed.
                Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void The_match_count_key_carries_a_cyrillic_es()
        {
            using var f = new QueueFixture();
            f.Wake();
            // The keys look the same on screen, so the Latin spelling is checked to be absent. The
            // spin count follows the same spelling.
            Assert.True(f.Queue.CustomSaverMatchCount.ContainsKey(MatchCount));
            Assert.False(f.Queue.CustomSaverMatchCount.ContainsKey("Match_Count"));
            Assert.True(f.Queue.TournamentEventsSaver.CustomSaverSpinCount.ContainsKey("Spin_\u0421ount"));
        }
    }
}
