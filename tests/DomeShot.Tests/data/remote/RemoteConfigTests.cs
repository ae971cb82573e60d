using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.remote;
using debug;
using platform.services;
using platform.storage;

namespace DomeShot.Tests.Data.Remote
{
    public class RemoteConfigTests : IDisposable
    {
        private const string Override = "remote-config.json";
        private readonly RemoteConfigScene scene = new();

        public void Dispose() => scene.Dispose();

        [Fact]
        public void Defaults_are_copied_on_a_first_start_and_after_an_update_and_the_caches_are_kept_otherwise()
        {
            scene.StartUp();
            foreach (RemoteConfigEntry entry in RemoteConfigTable.Entries)
                Assert.True(File.Exists(Path.Combine(scene.Folder, entry.CacheFileName)), entry.CacheFileName);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<EnvironmentRatios>("environmentRatiosConfig"), scene.ReadFile("environmentRatiosConfig.json"));
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);

            // A cache a fetch wrote, in a record the remote settings hold and in one the storage holds.
            scene.WriteFile("environmentRatiosConfig.json", """{ "GameLength": 42, "GateScale": 1.5 }""");
            scene.WriteFile("characterStatsConfig.json", """{ "Health": 250 }""");
            scene.MarkVersionSaved();
            scene.Restart();
            scene.StartUp();
            Assert.Equal(42f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(250f, Game.ConfigStorage.CharacterStats.Health);

            scene.MarkVersionSaved("0.0.1");
            scene.Restart();
            scene.StartUp();
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(100f, Game.ConfigStorage.CharacterStats.Health);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<CharacterStats>("characterStatsConfig"), scene.ReadFile("characterStatsConfig.json"));
        }

        [Fact]
        public void The_loaded_flag_rises_only_once_every_record_is_in_place()
        {
            Game.ConfigStorage = ConfigStorage.Create();
            Task start = null;
            scene.Host.Runtime.MainThread.Post(_ => start = RemoteConfigsSettings.InitializeDefaultData(), null);
            scene.Host.Step();
            Assert.False(start.IsCompleted, "Loading should take frames.");
            Assert.False(RemoteConfigsManager.RemoteConfigsLoaded);

            scene.Host.StepUntil(() => RemoteConfigsManager.RemoteConfigsLoaded);
            object[] records =
            {
                RemoteConfigsSettings.gameplayConfig, RemoteConfigsSettings.shopConfig, RemoteConfigsSettings.LeaguesConfig,
                RemoteConfigsSettings.GloryRoadRewardsConfig, RemoteConfigsSettings.AdvertisementConfig, RemoteConfigsSettings.InAppPurchasesConfig,
                RemoteConfigsSettings.WeekendTournamentDataConfig, RemoteConfigsSettings.EnvironmentRatios, RemoteConfigsSettings.SeasonPassRemoteConfig,
                Game.ConfigStorage.CharacterStats, Game.ConfigStorage.CharacterRankConfig, Game.ConfigStorage.LevelConditionsConfig,
                Game.ConfigStorage.LevelPowerUpConfig, Game.ConfigStorage.BoxRewardsConfig, Game.ConfigStorage.BallBounds,
                Game.ConfigStorage.BodyPartsShotRatios, Game.ConfigStorage.ArcShotStats, Game.ConfigStorage.RareDataConfig,
            };
            Assert.All(records, Assert.NotNull);
            Assert.NotNull(RemoteConfigsSettings.LeaguesConfig.LeaguesSetting.LeaguesBotParameter.WinSteakParameters);
            Assert.Contains("Initializing default values due to impossibility to get access to remote configs", scene.Log);
        }

        [Fact]
        public void Values_go_from_built_in_to_cached_to_fetched_and_each_changed_key_is_logged()
        {
            scene.StartUp();
            EnvironmentRatios beforeFetch = RemoteConfigsSettings.EnvironmentRatios;
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 75 }, "characterStats": { "Health": 321 }, "gameplay": { "AppSettings": { "ApplicationVersion": "0.1.0" }, "PlayerSettings": { "PlayerAnalyticGroup": "B" } } }""");
            scene.Fetch();
            Assert.Equal("B", ((LocalAnalyticsService)ServiceRegistry.Current.Analytics).UserProperties[RemoteConfigsManager.PLAYER_GROUP_PROPERTY]);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.WinStrikeConfig.MatchToUnlock);

            Assert.Equal(75f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(1f, RemoteConfigsSettings.EnvironmentRatios.GateScale);
            Assert.Equal(90f, beforeFetch.GameLength);
            Assert.Same(RemoteConfigsSettings.EnvironmentRatios, Game.ConfigStorage.EnvironmentRatios);
            Assert.Equal(321f, Game.ConfigStorage.CharacterStats.Health);
            Assert.Equal(75f, scene.ReadCache<EnvironmentRatios>("environmentRatiosConfig").GameLength);
            Assert.Equal(321f, scene.ReadCache<CharacterStats>("characterStatsConfig").Health);
            Assert.Contains("Remote config 'environmentRatios' updated", scene.Log);
            Assert.Contains("Remote config 'characterStats' updated", scene.Log);
            Assert.Contains("Remote config 'gameplay' updated", scene.Log);
            Assert.DoesNotContain("Remote config 'Shop' updated", scene.Log);
            Assert.Contains("New config loaded this session; update values accordingly.", scene.Log);

            // Next start: the cache before any fetch, then the edited override file, logged again.
            scene.MarkVersionSaved();
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 80 } }""");
            scene.Restart();
            int logBefore = scene.Log.Length;
            scene.StartUp();
            Assert.Equal(75f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            scene.Fetch();
            Assert.Equal(80f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(100f, Game.ConfigStorage.CharacterStats.Health);
            string thisStart = scene.Log.Substring(logBefore);
            Assert.Contains("Remote config 'environmentRatios' updated", thisStart);
            Assert.Contains("Remote config 'characterStats' updated", thisStart);
        }

        [Fact]
        public void A_fetch_that_lacks_a_key_or_a_field_or_gives_bad_text_keeps_the_values_in_force()
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            ShopConfig shop = RemoteConfigsSettings.shopConfig;
            AdvertisementConfig ads = RemoteConfigsSettings.AdvertisementConfig;
            string shopCache = scene.ReadFile("shopConfigs.json");
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", """{ "AppSettings": { "ApplicationVersion": "0.1.0" }, "TokensConfig": { "VictoryTokens": 7, "DrawTokens": null } }"""),
                ("Shop", null),
                ("advertisement", """{ "Interstitials": { "Enabled": "often" } }"""),
                ("environmentRatios", "{ broken"),
                ("boxRewards", """{ "BoxRewards": { "SimpleBox": { "MinCoins": 5 }, "7": { "MinCoins": 6 } } }""")));
            ServiceRegistry.Current.RemoteConfig = service;
            scene.Fetch();

            TokensConfig tokens = RemoteConfigsSettings.gameplayConfig.TokensConfig;
            Assert.Equal(7, tokens.VictoryTokens);
            Assert.Equal(6, tokens.DrawTokens);
            Assert.Equal(120, tokens.TotalTokensLimit);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.WinStrikeConfig.MatchToUnlock);
            Assert.Equal(7, scene.ReadCache<GameplayConfig>("gameplayConfig").TokensConfig.VictoryTokens);
            Assert.Equal(120, scene.ReadCache<GameplayConfig>("gameplayConfig").TokensConfig.TotalTokensLimit);

            Assert.Same(shop, RemoteConfigsSettings.shopConfig);
            Assert.Equal(shopCache, scene.ReadFile("shopConfigs.json"));
            Assert.Same(ads, RemoteConfigsSettings.AdvertisementConfig);
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(new[] { BoxDataType.SimpleBox }, Game.ConfigStorage.BoxRewardsConfig.BoxRewards.Keys);
            Assert.Equal(3, Game.ConfigStorage.BoxRewardsConfig.MaxSimpleBoxSequence);
            Assert.Contains("Remote config 'Shop' is missing from the fetched configuration", scene.Log);
        }

        [Theory]
        [InlineData("environmentRatios", "environmentRatiosConfig", """{ "GameLength": 0 }""", "GameLength = 0")]
        [InlineData("environmentRatios", "environmentRatiosConfig", """{ "GameLength": 60, "GateScale": -1 }""", "GateScale = -1")]
        [InlineData("gameplay", "gameplayConfig", """{ "AppSettings": { "ApplicationVersion": "0.1.0" }, "PlayerSettings": { "MatchHistoryNumber": -3 } }""", "PlayerSettings.MatchHistoryNumber = -3")]
        [InlineData("gameplay", "gameplayConfig", """{ "AppSettings": { "ApplicationVersion": "0.1.0" }, "PlayerSettings": { "InitialGoldAmount": -100 } }""", "PlayerSettings.InitialGoldAmount = -100")]
        [InlineData("boxRewards", "boxRewardsConfig", """{ "BoxRewards": { "SimpleBox": { "ChanceToOpenCharacter": 1.5 } } }""", "ChanceToOpenCharacter = 1.5")]
        public void A_fetched_record_out_of_range_is_neither_installed_nor_cached(string remoteKey, string localName, string fetched, string field)
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            string cacheBefore = scene.ReadFile(localName + ".json");
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", """{ "AppSettings": { "ApplicationVersion": "0.1.0" } }"""), (remoteKey, fetched)));
            ServiceRegistry.Current.RemoteConfig = service;
            scene.Fetch();

            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(1f, RemoteConfigsSettings.EnvironmentRatios.GateScale);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.PlayerSettings.MatchHistoryNumber);
            Assert.True(RemoteConfigsSettings.gameplayConfig.PlayerSettings.InitialGoldAmount >= 0);
            Assert.All(Game.ConfigStorage.BoxRewardsConfig.BoxRewards.Values, box => Assert.InRange(box.ChanceToOpenCharacter, 0f, 1f));
            Assert.Equal(cacheBefore, scene.ReadFile(localName + ".json"));
            Assert.Contains($"Remote config '{remoteKey}' is out of range: ", scene.Log);
            Assert.Contains(field, scene.Log);
        }

        [Theory]
        [InlineData("environmentRatiosConfig", """{ "GameLength": -5 }""", "GameLength = -5")]
        [InlineData("gameplayConfig", """{ "PlayerSettings": { "MatchHistoryNumber": -1 } }""", "MatchHistoryNumber = -1")]
        [InlineData("characterStatsConfig", """{ "SizeScale": 0 }""", "SizeScale = 0")]
        public void A_cached_record_out_of_range_falls_back_to_the_built_in_text(string localName, string cached, string field)
        {
            scene.MarkVersionSaved();
            scene.WriteFile(localName + ".json", cached);
            scene.StartUp();

            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.PlayerSettings.MatchHistoryNumber);
            Assert.True(Game.ConfigStorage.CharacterStats.SizeScale > 0f);
            Assert.Contains($"'{localName}.json' is out of range: ", scene.Log);
            Assert.Contains(field, scene.Log);
        }

        [Theory]
        [InlineData("{ \"GameLength\": ")]
        [InlineData("")]
        [InlineData("null")]
        [InlineData("{ \"GameLength\": \"long\" }")]
        public void A_damaged_cache_falls_back_to_the_built_in_text_and_is_rewritten(string damaged)
        {
            scene.MarkVersionSaved();
            scene.WriteFile("environmentRatiosConfig.json", damaged);
            scene.WriteFile("levelPowerUpConfig.json", "{ broken");
            scene.StartUp();

            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<EnvironmentRatios>("environmentRatiosConfig"), scene.ReadFile("environmentRatiosConfig.json"));
            Assert.Equal(RemoteConfigScene.BuiltIn<LevelPowerUpConfig>("levelPowerUpConfig").UpgradeCharacterLevels.Count, Game.ConfigStorage.LevelPowerUpConfig.UpgradeCharacterLevels.Count);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<LevelPowerUpConfig>("levelPowerUpConfig"), scene.ReadFile("levelPowerUpConfig.json"));
            Assert.Contains("JsonSaver LoadData exception: <color=red>", scene.Log);
        }

        [Fact]
        public void A_document_without_a_built_in_default_never_writes_null_over_its_file()
        {
            Assert.Null(JsonSaver.LoadDefaultData<EnvironmentRatios>("noSuchConfig"));
            Assert.False(File.Exists(Path.Combine(scene.Folder, "noSuchConfig.json")));

            // Complete enough to be in range: with no default beneath it, a missing scale would be 0.
            const string file = """{ "GameLength": 12, "TutorialGameLength": 12, "GateScale": 1 }""";
            scene.WriteFile("noSuchConfig.json", file);
            scene.MarkVersionSaved("0.0.1");
            Assert.Equal(12f, JsonSaver.LoadDefaultData<EnvironmentRatios>("noSuchConfig").GameLength);
            Assert.Equal(file, scene.ReadFile("noSuchConfig.json"));
        }

        [Fact]
        public void A_fetch_without_a_gameplay_version_changes_only_the_required_version()
        {
            scene.StartUp();
            EnvironmentRatios ratios = RemoteConfigsSettings.EnvironmentRatios;
            RemoteConfigsSettings.gameplayConfig.AppSettings.ApplicationVersion = "9.9.9";
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", null), ("environmentRatios", """{ "GameLength": 30 }""")));
            scene.Fetch();

            Assert.Same(ratios, RemoteConfigsSettings.EnvironmentRatios);
            Assert.Equal(90f, scene.ReadCache<EnvironmentRatios>("environmentRatiosConfig").GameLength);
            Assert.Equal(scene.Host.Runtime.Application.Version, RemoteConfigsSettings.gameplayConfig.AppSettings.ApplicationVersion);
            Assert.Contains("no gameplay AppSettings.ApplicationVersion", scene.Log);
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        [Theory]
        [InlineData(1, true)]
        [InlineData(2, false)]
        public void A_failed_fetch_is_retried_once_and_the_end_is_reported_once(int failures, bool applied)
        {
            scene.StartUp();
            var service = new ScriptedRemoteConfig();
            for (int i = 0; i < failures; i++) service.Fail();
            if (applied) service.Answer(ScriptedRemoteConfig.BuiltInTexts(("environmentRatios", """{ "GameLength": 33 }""")));
            ServiceRegistry.Current.RemoteConfig = service;
            scene.Fetch();
            scene.Host.Step(3);

            Assert.Equal(2, service.Fetches);
            Assert.Equal(applied ? 33f : 90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(applied ? 0 : 1, Count(scene.Log, "Failed to connect..."));
            Assert.Equal(1, Count(scene.ReadFile(ServiceRegistry.Current.Settings.AnalyticsFileName), RemoteConfigsManager.LOAD_COMPLETE_REMOTE + "\":\"Load\""));
            Assert.Contains("Remote config response status:Failed", scene.Log);
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        [Fact]
        public void Switched_off_remote_configuration_keeps_the_defaults()
        {
            scene.StartUp();
            RemoteConfigsManager.IsRemoteConfigDisabled = () => true;
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 75 } }""");
            scene.Fetch();
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        [Theory]
        [InlineData(TypeIdEnvironmentID.Manual, false, "dev")]
        [InlineData(TypeIdEnvironmentID.Manual, true, "prod")]
        [InlineData(TypeIdEnvironmentID.ReleaseCi, false, "prod")]
        [InlineData(TypeIdEnvironmentID.DevelopCi, true, "dev")]
        public void The_environment_follows_the_build_flavour_and_the_release_flag(TypeIdEnvironmentID flavour, bool release, string expected)
        {
            if (release) ReleaseState.SetRelease();
            var check = new ReleaseVersionCheck { ReleaseRemoteConfigsManager = flavour, ReleaseEnvironmentId = "prod", DevelopmentEnvironmentId = "dev" };
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts());
            ServiceRegistry.Current.RemoteConfig = service;
            scene.StartUp();
            RemoteConfigsManager manager = scene.Fetch(new RemoteConfigsManager(check));
            Assert.Equal(expected, manager.EnvironmentID());
            Assert.Equal(expected, service.EnvironmentId);
            Assert.True(service.IsSignedIn);
        }

        [Fact]
        public void The_storage_counts_the_characters_and_a_fetched_stats_record_keeps_the_debug_listeners()
        {
            scene.StartUp();
            Assert.Equal(24, ConfigStorage.CharactersCount);
            Assert.Equal(ConfigAssets.Load<GameRewardsAsset>(GameRewards.ASSET_NAME)._charactersCollection.SkinSets.Count, ConfigStorage.CharactersCount);
            Assert.NotNull(Game.ConfigStorage.BoostRatios);
            Assert.True(Game.ConfigStorage.RareDataConfig.GetCharacterMaxPowerPoint(CharacterNames.Rookie) > 0);

            CharacterStats before = Game.ConfigStorage.CharacterStats;
            scene.WriteFile(Override, """{ "characterStats": { "Health": 150 } }""");
            scene.Fetch();
            Assert.NotSame(before, Game.ConfigStorage.CharacterStats);
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "1.25");
            Assert.Equal(1.25f, Game.ConfigStorage.CharacterStats.SizeScale);
            Assert.Equal(1f, before.SizeScale);

            DestroyStorage(Game.ConfigStorage);
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "2");
            Assert.Equal(1.25f, Game.ConfigStorage.CharacterStats.SizeScale);
        }

        [Fact]
        public void The_analytics_queue_file_is_read_and_written_by_full_path()
        {
            Assert.Null(JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE));
            Assert.Contains("Save file not found in " + JsonSaver.AnalyticsPath, scene.Log);

            Assert.True(JsonSaver.SaveData(new EnvironmentRatios { GameLength = 5 }, JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE));
            Assert.True(JsonSaver.FileExists(JsonSaver.AnalyticsPath));
            Assert.Contains("\n  \"GameLength\": 5", scene.ReadFile(JsonSaver.ANALYTICS_FILE));
            Assert.Equal(5f, JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE).GameLength);

            scene.WriteFile(JsonSaver.ANALYTICS_FILE, "[ not a record");
            Assert.Equal(0f, JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE).GameLength);
            Assert.False(JsonSaver.RemoteConfigsExists());
        }

        private static void DestroyStorage(ConfigStorage storage) => platform.engine.GameObject.DestroyImmediate(storage.GameObject);

        private static int Count(string text, string fragment)
        {
            int count = 0;
            for (int at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal)) count++;
            return count;
        }
    }
}
