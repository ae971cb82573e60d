#if !RELEASE_BUILD
using data.configs;
using debug;
using debug.tools;
using platform.services;

namespace DomeShot.Tests.Debug
{
    public class DefaultConfigWriterTests
    {
        /// <summary>A remote configuration that answers with fixed values, or fails.</summary>
        private sealed class FixedRemoteConfig : IRemoteConfigService
        {
            public IReadOnlyDictionary<string, string> Values;
            public bool Throws;
            public bool IsSignedIn { get; private set; }
            public string PlayerId => "fixed";
            public string EnvironmentId { get; set; }
            public int Fetches;

            public Task<bool> SignInAnonymouslyAsync() => Task.FromResult(IsSignedIn = true);

            public Task<IReadOnlyDictionary<string, string>> FetchAsync(IEnumerable<string> keys = null)
            {
                Fetches++;
                if (Throws) throw new InvalidOperationException("the service is down");
                return Task.FromResult(Values);
            }
        }

        private static Dictionary<string, string> AllKeys()
        {
            var values = new Dictionary<string, string>();
            foreach ((string key, _) in DefaultConfigWriter.Files) values[key] = "{\"Of\":\"" + key + "\"}";
            return values;
        }

        private static string NewFolder(TestHost host)
        {
            string dir = Path.Combine(host.DataFolder, "resources");
            Directory.CreateDirectory(dir);
            return dir;
        }

        private static string Log(TestHost host)
        {
            string path = Path.Combine(host.DataFolder, core.logging.LogOutput.FileName);
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }

        private static bool Run(DefaultConfigWriter writer) => writer.TryUpdateDefaultLocalData().GetAwaiter().GetResult();

        [Fact]
        public void The_fourteen_records_are_written_in_order_and_a_key_the_fetch_lacks_is_written_as_an_empty_object()
        {
            using var host = new TestHost();
            Dictionary<string, string> values = AllKeys();
            values.Remove(ConfigConstants.ConfigNames.SHOP);
            host.Services.RemoteConfig = new FixedRemoteConfig { Values = values };
            string dir = NewFolder(host);
            var writer = new DefaultConfigWriter(dir);

            Assert.True(Run(writer));

            Assert.Equal("{}", File.ReadAllText(Path.Combine(dir, "dataFiles", "shopConfigs.json")));
            // The pair after the missing one is still written.
            Assert.Equal("{\"Of\":\"environmentRatios\"}", File.ReadAllText(Path.Combine(dir, "dataFiles", "environmentRatiosConfig.json")));
            Assert.Equal("{\"Of\":\"SeasonPassRemoteConfig\"}", File.ReadAllText(Path.Combine(dir, "dataFiles", "SeasonPassRemoteConfig.json")));
            Assert.Equal(new[]
            {
                "gloryRoadRewardsConfig", "gameplayConfig", "shopConfigs", "environmentRatiosConfig", "leaguesConfig", "advertisementConfig",
                "inAppPurchasesConfig", "characterStatsConfig", "characterRankConfig", "levelPowerConditionsConfig", "levelPowerUpConfig",
                "weekendTournamentConfig", "boxRewardsConfig", "SeasonPassRemoteConfig",
            }, writer.Written.Select(Path.GetFileNameWithoutExtension));
            Assert.Equal(14, Directory.GetFiles(Path.Combine(dir, "dataFiles")).Length);
            string log = Log(host);
            Assert.Contains("[Warning] Start update default local data ", log);
            Assert.Contains("[Warning] Local data updated successfully", log);
        }

        [Fact]
        public void Through_the_local_service_the_built_in_defaults_come_out_with_the_override_file_laid_over_them()
        {
            using var host = new TestHost();
            File.WriteAllText(Path.Combine(host.DataFolder, "remote-config.json"), "{ \"Shop\": { \"Overridden\": true } }");
            string dir = NewFolder(host);

            Assert.True(Run(new DefaultConfigWriter(dir)));

            Assert.Equal("{ \"Overridden\": true }", File.ReadAllText(Path.Combine(dir, "dataFiles", "shopConfigs.json")));
            string builtIn = global::platform.storage.ResourceFiles.ReadText(ConfigAssets.PathOf(ConfigConstants.LocalConfigName.GAMEPLAY_CONFIG));
            Assert.Equal(builtIn, File.ReadAllText(Path.Combine(dir, "dataFiles", "gameplayConfig.json")));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_failed_fetch_writes_nothing(bool throws)
        {
            using var host = new TestHost();
            host.Services.RemoteConfig = new FixedRemoteConfig { Values = null, Throws = throws };
            string dir = NewFolder(host);

            Assert.False(Run(new DefaultConfigWriter(dir)));

            Assert.False(Directory.Exists(Path.Combine(dir, "dataFiles")));
            Assert.Contains("[Warning] Failed to access remote setting", Log(host));
        }

        [Fact]
        public void A_missing_folder_is_refused_before_fetching_and_the_command_exits_with_an_error()
        {
            using var host = new TestHost();
            var service = new FixedRemoteConfig { Values = AllKeys() };
            host.Services.RemoteConfig = service;
            string missing = Path.Combine(host.DataFolder, "no-such-folder");

            Assert.False(Run(new DefaultConfigWriter(missing)));
            Assert.Equal(0, service.Fetches);
            Assert.False(Directory.Exists(missing));

            var error = new StringWriter();
            Assert.NotEqual(0, DefaultConfigWriter.RunCommand(missing, host.DataFolder, error));
            Assert.Contains("does not exist", error.ToString());
            Assert.False(Directory.Exists(missing));
        }

        [Fact]
        public void The_command_writes_the_files_and_exits_with_zero()
        {
            using var host = new TestHost();
            string dir = NewFolder(host);
            string data = Path.Combine(host.DataFolder, "command-data");
            Directory.CreateDirectory(data);
            try
            {
                Assert.Equal(0, DefaultConfigWriter.RunCommand(dir, data, new StringWriter()));
            }
            finally
            {
                host.Runtime.MakeCurrent();
            }
            Assert.Equal(14, Directory.GetFiles(Path.Combine(dir, "dataFiles"), "*.json").Length);
        }

        [Fact]
        public void A_file_that_cannot_be_written_ends_the_run_there_and_keeps_the_files_before_it()
        {
            using var host = new TestHost();
            host.Services.RemoteConfig = new FixedRemoteConfig { Values = AllKeys() };
            string dir = NewFolder(host);
            // A folder where the third file would go.
            Directory.CreateDirectory(Path.Combine(dir, "dataFiles", "shopConfigs.json"));
            var writer = new DefaultConfigWriter(dir);

            Assert.False(Run(writer));

            Assert.True(File.Exists(Path.Combine(dir, "dataFiles", "gloryRoadRewardsConfig.json")));
            Assert.True(File.Exists(Path.Combine(dir, "dataFiles", "gameplayConfig.json")));
            Assert.False(File.Exists(Path.Combine(dir, "dataFiles", "environmentRatiosConfig.json")));
            Assert.Equal(2, writer.Written.Count);
            Assert.DoesNotContain("Local data updated successfully", Log(host));
        }

        [Theory]
        [InlineData(true, TypeIdEnvironmentID.DevelopCi, "release-env")]
        [InlineData(false, TypeIdEnvironmentID.ReleaseCi, "develop-env")]
        public void The_environment_follows_the_flavour_s_own_release_flag(bool isRelease, TypeIdEnvironmentID managerChoice, string expected)
        {
            using var host = new TestHost();
            var service = new FixedRemoteConfig { Values = AllKeys() };
            host.Services.RemoteConfig = service;
            var flavour = new ReleaseVersionCheck
            {
                IsRelease = isRelease, ReleaseRemoteConfigsManager = managerChoice,
                ReleaseEnvironmentId = "release-env", DevelopmentEnvironmentId = "develop-env",
            };

            Assert.True(Run(new DefaultConfigWriter(NewFolder(host), flavour)));

            Assert.Equal(expected, service.EnvironmentId);
            Assert.False(ReleaseState.IsRelease);
        }

        [Fact]
        public void The_option_is_parsed_in_a_test_build()
        {
            DomeShot.Desktop.HostOptions options = DomeShot.Desktop.HostOptionsParser.Parse(new[] { "--write-default-config", "/tmp/x" }, out string error);
            Assert.Null(error);
            Assert.Equal(Path.GetFullPath("/tmp/x"), options.WriteDefaultConfigDir);
        }
    }
}
#endif
