/*
 * Checks the queue that keeps analytics events on disk until they are sent: its file layout, the
 * order of sending, and what happens to damaged or outdated files. Records go either into the
 * container, AnalyticsSaver, or into one of its eight topic savers; AnalyticsDataCustodian loads
 * the file and CheckAndSendSaveAnalytics sends what is queued. Tests call Wake on a QueueFixture
 * before using its queue, so a file that should be read must be in place by then. The exact JSON
 * names matter, because files from an earlier run are read back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using data.configs;
using data.remote;
using services.analytics.queue;

namespace DomeShot.Tests.Services.Analytics
{
    public class AnalyticsQueueTests
    {
        /// <summary>
        /// The C is the Cyrillic letter U+0421, not the Latin one. It looks the same but makes a
        /// different key, so it is written as an escape and must not be retyped.
        /// </summary>
        private const string MatchCount = "Match_\u0421ount";

        /// <summary>
        /// The order counts: position i is compared with entry i of AnalyticsSavers, and savers are
        /// sent in this order.
        /// </summary>
        private static readonly string[] SaverNames =
        {
            "TournamentEventsSaver", "ShopEventsSaver", "MatchAnalyticsSaver", "GemsAnalyticsSaver",
            "DailyEventsSaver", "CoinsAnalyticsSaver", "CharacterAnalyticsSaver", "StartMatchAnalyticsSaver",
        };

        /// <summary>
        /// Walks one level of the container or of a saver. Value lists are objects with one key,
        /// the parameter's name, over an empty array, and other arrays must be empty too. The
        /// iteration map and the booster-amount name have a different shape and are left out here.
        /// </summary>
        private static void AssertEmptyValueLists(JsonObject owner, string where)
        {
            foreach ((string name, JsonNode node) in owner)
            {
                if (node is JsonObject valueList && name.StartsWith("CustomSaver", StringComparison.Ordinal) && name != "CustomSaverIteration" && name != "CustomSaverPropertyNameBoosterAmount")
                {
                    Assert.True(valueList.Count == 1, $"{where}.{name} holds {valueList.Count} keys");
                    Assert.Empty(Assert.IsType<JsonArray>(valueList.First().Value));
                }
                else if (node is JsonArray list && name != "AnalyticsSavers") Assert.True(list.Count == 0, $"{where}.{name} is not empty");
            }
            JsonObject iteration = owner["CustomSaverIteration"].AsObject();
            // Even an empty queue has a ready entry for Match_Start, and no other event.
            Assert.Equal(new[] { "Match_Start" }, iteration.Select(k => k.Key));
            Assert.Empty(iteration["Match_Start"].AsArray());
        }

        [Fact]
        public void A_first_start_writes_a_fresh_empty_queue_with_every_saver_twice()
        {
            using var f = new QueueFixture();
            Assert.False(File.Exists(f.FilePath));

            f.Wake();

            string text = File.ReadAllText(f.FilePath);
            Assert.StartsWith("{\n  \"", text.Replace("\r\n", "\n"));
            // Exactly two spaces after the line break match the container's own queue; those
            // nested in savers are indented further.
            Assert.Contains("\n  \"SendQueue\": []", text.Replace("\r\n", "\n"));
            JsonObject root = JsonNode.Parse(text).AsObject();
            AssertEmptyValueLists(root, "container");
            Assert.Equal(MatchCount, root["CustomSaverMatchCount"].AsObject().Single().Key);
            JsonArray savers = root["AnalyticsSavers"].AsArray();
            Assert.Equal(8, savers.Count);
            for (int i = 0; i < SaverNames.Length; i++)
            {
                JsonObject named = root[SaverNames[i]].AsObject();
                AssertEmptyValueLists(named, SaverNames[i]);
                // Each saver is stored under its own name and again in the AnalyticsSavers list,
                // and the two copies must agree.
                Assert.Equal(named.ToJsonString(), savers[i].ToJsonString());
            }
            // This one holds a single name with a null value instead of a list, which is why the
            // helper passes over it.
            Assert.Equal("{\"Name_Booster_Amount\":null}", root["CharacterAnalyticsSaver"]["CustomSaverPropertyNameBoosterAmount"].ToJsonString());
        }

        /// <summary>
        /// With false the file is not touched after the early read, so that result can be used.
        /// With true the early read sees only Yeti and the file then gains Kraken; using the early
        /// result would lose Kraken.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_queue_read_behind_the_logo_is_the_one_sent_and_a_file_written_since_is_read_again(bool writtenSince)
        {
            string folder;
            string oneBoss, twoBosses;
            // The first fixture is disposed before the second opens the same folder; its two saved
            // states serve as the older and the newer file.
            using (var last = new QueueFixture())
            {
                last.Wake();
                last.Queue.SaveAnalyticsOnBossMatchStart("Yeti", 300);
                last.Host.Step();
                oneBoss = File.ReadAllText(last.FilePath);
                last.Queue.SaveAnalyticsOnBossMatchStart("Kraken", 500);
                last.Host.Step();
                twoBosses = File.ReadAllText(last.FilePath);
                folder = last.Host.DataFolder;
            }
            Assert.NotEqual(oneBoss, twoBosses);

            using var next = new QueueFixture(folder);
            File.WriteAllText(next.FilePath, writtenSince ? oneBoss : twoBosses);
            SavedConfigReadAhead ahead = SavedConfigReadAhead.Start(next.Host.Runtime, null, Array.Empty<(string, Type)>(), core.startup.StartupConfigs.SavedDocuments());
            // The early read must be finished before the file is replaced, or it might see the new
            // text and the test would prove nothing.
            Assert.True(ahead.Finished.Wait(TimeSpan.FromSeconds(30)));
            if (writtenSince) File.WriteAllText(next.FilePath, twoBosses);
            next.Wake();
            next.Custodian.CheckAndSendSaveAnalytics();

            Assert.Equal(new[] { "Boss_Match_Start(Boss_Name=Yeti, Boss_HP=300)", "Boss_Match_Start(Boss_Name=Kraken, Boss_HP=500)" }, next.Analytics.Calls);
        }

        [Fact]
        public void One_pass_sends_the_container_first_then_each_saver_in_order_oldest_first_each_once()
        {
            using var f = new QueueFixture();
            f.Wake();
            AnalyticsSaver q = f.Queue;
            // Recorded in nearly the reverse of the sending order: the match start comes first
            // here and is sent last, while the container's boss events come last and are sent
            // first.
            q.StartMatchAnalyticsSaver.SaveAnalyticsOnStartButtonClick(3, "Rookie", "Nob", 120, new[] { "1" }, new[] { "Shield" });
            q.MatchAnalyticsSaver.SaveAnalyticsOnFinalWhistle("Win", 3, 1, 2, "Shield", 3, "Rookie", "Nob", 150, "Buttons", 1, 2, 3, 4);
            q.MatchAnalyticsSaver.SaveAnalyticsOnFinalWhistle("Lose", 0, 2, 0, "", 4, "Rookie", "Nob", 150, "Buttons", 0, 0, 0, 0);
            q.TournamentEventsSaver.SaveAnalyticsOnFinishTournament("Weekend", 2, 5, "Rookie");
            q.SaveAnalyticsOnBossMatchStart("Yeti", 300);
            q.SaveAnalyticsOnBossMatchStart("Kraken", 500);

            f.Custodian.CheckAndSendSaveAnalytics();

            Assert.Equal(new[]
            {
                "Boss_Match_Start(Boss_Name=Yeti, Boss_HP=300)",
                "Boss_Match_Start(Boss_Name=Kraken, Boss_HP=500)",
                "Tournaments_Reward(Tournaments_Name=Weekend, Tournaments_position=2, Rank=Rookie, Tournaments_Match_\u0421ount=5)",
                $"Match_End(Result=Win, Score_Player=3, Score_Bot=1, Booster_Use_Count=2, Booster_Use_1=Shield, {MatchCount}=3, Rank=Rookie, Hero_Name=Nob, Coins_Balance=150, Control_Type=Buttons, Emoji=1, Tournament_points=2, Tickets=3, League_points=4)",
                $"Match_End(Result=Lose, Score_Player=0, Score_Bot=2, Booster_Use_Count=0, Booster_Use_1=, {MatchCount}=4, Rank=Rookie, Hero_Name=Nob, Coins_Balance=150, Control_Type=Buttons, Emoji=0, Tournament_points=0, Tickets=0, League_points=0)",
                $"Match_Start({MatchCount}=3, Rank=Rookie, Hero_Name=Nob, Coins_Balance=120, 1=Shield)",
            }, f.Analytics.Calls);
            Assert.Empty(q.SendQueue);
            Assert.Empty(q.MatchAnalyticsSaver.SendQueue);
            // The value lists are emptied with the queue, because records refer to their values by
            // position in these lists.
            Assert.Empty(q.MatchAnalyticsSaver.CustomSaverResult["Result"]);

            // A second pass has nothing left, so the count stays at the six events already sent.
            f.Custodian.CheckAndSendSaveAnalytics();
            Assert.Equal(6, f.Analytics.Calls.Count);
        }

        [Fact]
        public void With_only_savers_holding_records_nothing_is_sent_or_reset_and_the_file_keeps_sent_events_until_the_next_write()
        {
            using var f = new QueueFixture();
            f.Wake();
            f.Queue.TournamentEventsSaver.SaveAnalyticsOnSpin("Gems", 3, 1, "Rookie");

            f.Custodian.CheckAndSendSaveAnalytics();
            // The container's own queue decides whether a pass runs at all: while it is empty,
            // records in the savers wait.
            Assert.Empty(f.Analytics.Calls);
            Assert.Single(f.Queue.TournamentEventsSaver.SendQueue);

            // A container-level recording rewrites the file with the saver's record too.
            f.Queue.SaveAnalyticsOnBossMatchStart("Yeti", 300);
            // The saver's recording alone did not send anything, but writing the container stores
            // all the savers with it.
            Assert.Contains("LuckySpin_Halloween", File.ReadAllText(f.FilePath));
            f.Custodian.CheckAndSendSaveAnalytics();
            // One boss event and the spin that had been waiting.
            Assert.Equal(2, f.Analytics.Calls.Count);
            // Sending empties the queue in memory only; the file still shows the event until
            // something writes it again.
            Assert.Contains("\"Yeti\"", File.ReadAllText(f.FilePath));

            // Switching the custodian off writes the queue, now without the sent event.
            f.Custodian.GameObject.SetActive(false);
            Assert.DoesNotContain("\"Yeti\"", File.ReadAllText(f.FilePath));
        }

        [Fact]
        public void An_unreadable_file_is_set_aside_not_overwritten()
        {
            using var f = new QueueFixture();
            // Cut-off JSON, so parsing fails when the custodian wakes.
            File.WriteAllText(f.FilePath, "{ \"SendQueue\": [ broken");

            f.Wake();
            f.Queue.SaveAnalyticsOnBossMatchStart("Yeti", 300);

            // The damaged file is kept under a name with a suffix, exactly once, and the queue
            // goes on with a new file under the usual name.
            string aside = Assert.Single(Directory.GetFiles(f.Host.DataFolder, JsonSaver.ANALYTICS_FILE + ".corrupt-*"));
            Assert.Equal("{ \"SendQueue\": [ broken", File.ReadAllText(aside));
            Assert.Contains("\"Yeti\"", File.ReadAllText(f.FilePath));
            Assert.Contains(f.LogLines(), l => l.Contains("JsonSaver LoadData exception: <color=red>"));
        }

        [Fact]
        public void A_stored_index_outside_its_list_is_skipped_and_logged_and_the_rest_is_sent()
        {
            // A folder of the test's own, because two fixtures use it in turn and it is deleted at
            // the end.
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                using (var first = new QueueFixture(folder))
                {
                    first.Wake();
                    first.Queue.MatchAnalyticsSaver.SaveAnalyticsOnChestReceive("Gold", "Match", 1);
                    first.Queue.MatchAnalyticsSaver.SaveAnalyticsOnChestReceive("Wood", "Shop", 2);
                    // Needed for the chest records to go out, since a pass sends nothing while the
                    // container's queue is empty.
                    first.Queue.SaveAnalyticsOnBossMatchStart("Yeti", 300);
                    // Quitting writes the queue, so the chest records held by the saver are on
                    // disk before the file is edited.
                    first.Host.Runtime.Quit();
                }
                string path = Path.Combine(folder, JsonSaver.ANALYTICS_FILE);
                JsonObject root = JsonNode.Parse(File.ReadAllText(path)).AsObject();
                // A record holds positions in the value lists, not the values. Two chests give
                // positions 0 and 1, so 9 points past the end and only the Gold record is spoiled.
                root["MatchAnalyticsSaver"]["CustomSaverIteration"]["Chest_Receive"][0]["Chest_Type"] = 9;
                File.WriteAllText(path, root.ToJsonString());

                using var next = new QueueFixture(folder);
                next.Wake();
                next.Custodian.CheckAndSendSaveAnalytics();

                Assert.Equal(new[] { "Boss_Match_Start(Boss_Name=Yeti, Boss_HP=300)", "Chest_Receive(Chest_Type=Wood, Chest_Source=Shop, Chest_Count=2)" }, next.Analytics.Calls);
                Assert.Contains(next.LogLines(), l => l.Contains("Queued 'Chest_Receive' record skipped: 'Chest_Type' index 9 lies outside its 2 values"));
            }
            finally
            {
                // The second fixture is declared inside the try block, so it is disposed before
                // the folder is deleted.
                Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void Only_the_custodian_reads_and_writes_the_queue_file()
        {
            // Five levels up from the build output is the repository root. The search is on plain
            // text, so even a mention of AnalyticsPath in a comment counts; JsonSaver.cs is left
            // out.
            string[] writers = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "DomeShot"), "*.cs", SearchOption.AllDirectories)
                .Where(p => File.ReadAllText(p).Contains("AnalyticsPath") && !p.EndsWith("JsonSaver.cs", StringComparison.Ordinal))
                .Select(p => Path.GetFileName(p)).OrderBy(n => n).ToArray();
            Assert.Equal(new[] { "AnalyticsDataCustodian.cs" }, writers);
        }
    }
}
