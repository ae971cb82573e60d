/*
 * Checks ConfigPreload, which parses listed configuration files and makes JSON contracts before
 * anyone asks for them. Start registers the preload on the host's runtime, Finished completes when
 * the work is done, and Waiting counts records not yet handed out. A record leaves by TryTake,
 * called directly here, or through an ordinary load by ConfigAssets or JsonSaver that asks for the
 * same name and type. Failures go to the log instead of being thrown, so several tests read a
 * LogCapture.
 */
using core.startup;
using data.configs;
using data.remote;
using DomeShot.Tests.Platform.Storage;
using platform.storage;

namespace DomeShot.Tests.Data.Configs
{
    public class ConfigPreloadTests : IDisposable
    {
        private readonly TestHost host = new();

        public void Dispose() => host.Dispose();

        [Fact]
        public void Every_start_up_file_prepared_ahead_reads_as_the_same_record_as_a_load_on_the_spot()
        {
            var files = StartupConfigs.Files().ToList();
            ConfigPreload.Start(host.Runtime, files);
            foreach ((string name, Type type) in files)
            {
                string path = ConfigAssets.PathOf(name);
                Assert.True(ResourceFiles.Exists(path), path);
                object onTheSpot = ConfigJson.Parse(type, ResourceFiles.ReadText(path));
                // Finished is not awaited before this loop, so TryTake has to deliver the record
                // even if its preparation is still under way. It can also return true with a null
                // record, which is why null is checked separately.
                Assert.True(ConfigPreload.TryTake(name, type, out object prepared), path);
                Assert.NotNull(prepared);
                // The two records are separate objects, so they are compared by the JSON they
                // write.
                Assert.Equal(ConfigJson.Write(onTheSpot), ConfigJson.Write(prepared));
            }
        }

        [Fact]
        public async Task Every_contract_the_start_up_makes_ahead_can_be_made_with_all_it_holds()
        {
            var contracts = StartupConfigs.Contracts().ToList();
            Assert.Contains(contracts, c => c.Type == typeof(combat.superkicks.kinds.DefaultSpell));
            Assert.Contains(contracts, c => c.Type == typeof(services.analytics.queue.AnalyticsSaver));
            // The capture opens before Start because a contract that fails is only logged:
            // Finished completes normally either way, and awaiting it alone would prove nothing.
            using var log = new LogCapture();
            await ConfigPreload.Start(host.Runtime, Array.Empty<(string, Type)>(), contracts).Finished;
            Assert.False(log.Any("Preparing the JSON contract"));
        }

        /// <summary>
        /// System.Text.Json refuses a type with two properties under one JSON name, so making this
        /// contract is sure to fail.
        /// </summary>
        private sealed class ClashingNames
        {
            [System.Text.Json.Serialization.JsonPropertyName("a")] public int First { get; set; }
            [System.Text.Json.Serialization.JsonPropertyName("a")] public int Second { get; set; }
        }

        [Fact]
        public async Task A_contract_that_cannot_be_made_ahead_is_reported_and_the_files_and_other_contracts_go_on()
        {
            using var log = new LogCapture();
            // The failing contract stands first in the list, so TennisBallConfig shows that the
            // work carries on past it.
            ConfigPreload preload = ConfigPreload.Start(host.Runtime, new[] { ("gameplayConfig", typeof(GameplayConfig)) },
                new[] { (typeof(ClashingNames), ConfigJson.Options), (typeof(TennisBallConfig), ConfigJson.Options) });
            await preload.Finished;
            Assert.True(log.Any("Preparing the JSON contract of ClashingNames failed"));
            Assert.False(log.Any("TennisBallConfig"));
            Assert.NotNull(ConfigAssets.Load<GameplayConfig>("gameplayConfig"));
            Assert.Equal(0, preload.Waiting);
        }

        [Fact]
        public void A_prepared_record_goes_to_the_first_load_only_and_later_loads_get_their_own()
        {
            ConfigPreload preload = ConfigPreload.Start(host.Runtime, new[] { ("gameplayConfig", typeof(GameplayConfig)) });
            GameplayConfig first = ConfigAssets.Load<GameplayConfig>("gameplayConfig");
            // The first load took the prepared record out. The second finds none and parses the
            // file itself, hence equal contents in a different object.
            Assert.Equal(0, preload.Waiting);
            GameplayConfig second = ConfigAssets.Load<GameplayConfig>("gameplayConfig");
            Assert.NotSame(first, second);
            Assert.Equal(ConfigJson.Write(first), ConfigJson.Write(second));
            // The same file read as another record is not the prepared one.
            ConfigPreload.Start(host.Runtime, new[] { ("gameplayConfig", typeof(GameplayConfig)) });
            Assert.NotNull(JsonSaver.LoadResource<TennisBallConfig>("dataFiles/gameplayConfig"));
            // The record still waits because a load must match in type as well as name; the
            // TennisBallConfig load left it alone.
            Assert.Equal(1, host.Runtime.Get<ConfigPreload>().Waiting);
        }

        [Fact]
        public void A_file_listed_twice_is_prepared_as_two_records_one_for_each_of_two_loads()
        {
            ConfigPreload preload = ConfigPreload.Start(host.Runtime, new[] { ("gameplayConfig", typeof(GameplayConfig)), ("gameplayConfig", typeof(GameplayConfig)) });
            // Read straight after Start, so entries count as waiting whether or not their parsing
            // has finished. The same name and type listed twice makes two entries, not one shared
            // record.
            Assert.Equal(2, preload.Waiting);
            GameplayConfig first = ConfigAssets.Load<GameplayConfig>("gameplayConfig");
            Assert.Equal(1, preload.Waiting);
            GameplayConfig second = ConfigAssets.Load<GameplayConfig>("gameplayConfig");
            Assert.Equal(0, preload.Waiting);
            Assert.NotSame(first, second);
            Assert.Equal(ConfigJson.Write(first), ConfigJson.Write(second));
        }

        [Fact]
        public void A_missing_file_is_left_to_its_load_which_reports_it_as_before()
        {
            ConfigPreload.Start(host.Runtime, new[] { ("noSuchConfig", typeof(GameplayConfig)) });
            using var log = new LogCapture();
            Assert.Null(JsonSaver.LoadResource<GameplayConfig>("dataFiles/noSuchConfig"));
            Assert.True(log.Any("No built-in resource 'dataFiles/noSuchConfig.json'"));
        }

        [Fact]
        public void A_prepared_text_that_cannot_be_read_gives_its_load_null_without_parsing_again()
        {
            // A record of the wrong shape for the file: the worker's parser reports it once, the load gets null.
            using var log = new LogCapture();
            ConfigPreload.Start(host.Runtime, new[] { (BoostRatios.PATH, typeof(List<int>)) });
            // True with a null record means the text was tried and could not be read; false would
            // send the caller off to parse it again.
            Assert.True(ConfigPreload.TryTake(BoostRatios.PATH, typeof(List<int>), out object record));
            Assert.Null(record);
            // A second parse would log a second line, so the count must be exactly one.
            Assert.Equal(1, log.Lines.Count(l => l.message.Contains("Can't parse json")));
        }
    }
}
