/*
 * Follows configuration values from the built-in texts through the cache files in the data folder
 * to a fetched answer, and checks which source wins. A test drives RemoteConfigScene: StartUp
 * loads defaults or caches, Fetch applies remote values, and Restart begins a new run on the same
 * folder and preferences. MarkVersionSaved decides whether a start keeps the caches, so it must
 * come before StartUp. Fetched values come from the override file or from a ScriptedRemoteConfig
 * put into ServiceRegistry before the fetch. Results are read from the static settings,
 * Game.ConfigStorage, the cache files and the log.
 */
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
        /// <summary>
        /// Name of the file in the data folder that supplies fetched values, under their remote
        /// keys, when no scripted service is installed.
        /// </summary>
        private const string Override = "remote-config.json";
        private readonly RemoteConfigScene scene = new();

        public void Dispose() => scene.Dispose();

        [Fact]
        public void Defaults_are_copied_on_a_first_start_and_after_an_update_and_the_caches_are_kept_otherwise()
        {
            // No version has been saved yet, so this counts as a first start and the defaults are
            // written out as caches.
            scene.StartUp();
            foreach (RemoteConfigEntry entry in RemoteConfigTable.Entries)
                Assert.True(File.Exists(Path.Combine(scene.Folder, entry.CacheFileName)), entry.CacheFileName);
            // A cache holds the record written out again by ConfigJson, not a copy of the resource
            // text, so the expected text is made the same way.
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<EnvironmentRatios>("environmentRatiosConfig"), scene.ReadFile("environmentRatiosConfig.json"));
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);

            // A cache a fetch wrote, in a record the remote settings hold and in one the storage holds.
            scene.WriteFile("environmentRatiosConfig.json", """{ "GameLength": 42, "GateScale": 1.5 }""");
            scene.WriteFile("characterStatsConfig.json", """{ "Health": 250 }""");
            // Without this mark the next start would copy the defaults over the two edited caches,
            // and 42 and 250 would be lost.
            scene.MarkVersionSaved();
            scene.Restart();
            scene.StartUp();
            Assert.Equal(42f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(250f, Game.ConfigStorage.CharacterStats.Health);

            // A saved version other than the running one counts as an update: the caches are
            // overwritten, so 42 goes back to 90 and 250 to 100.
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
            // The steps of StartUp are repeated by hand because StartUp returns only after loading
            // has completed, and this test has to look at the flag part of the way through.
            Task start = null;
            scene.Host.Runtime.MainThread.Post(_ => start = RemoteConfigsSettings.InitializeDefaultData(), null);
            scene.Host.Step();
            Assert.False(start.IsCompleted, "Loading should take frames.");
            Assert.False(RemoteConfigsManager.RemoteConfigsLoaded);

            // Waits for the flag, not for the task. A record put in place after the flag rose
            // would still be null below and fail the test.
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
            // Loading the defaults writes this line itself; no fetch has been tried here.
            Assert.Contains("Initializing default values due to impossibility to get access to remote configs", scene.Log);
        }

        [Fact]
        public void Values_go_from_built_in_to_cached_to_fetched_and_each_changed_key_is_logged()
        {
            scene.StartUp();
            // Kept to show that a fetch installs a new record: this one still reads 90 afterwards,
            // so code holding an old reference does not see the change.
            EnvironmentRatios beforeFetch = RemoteConfigsSettings.EnvironmentRatios;
            // The gameplay part must name an application version, because a fetch without one is
            // not applied. Fields the file leaves out, such as GateScale, keep their values.
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 75 }, "characterStats": { "Health": 321 }, "gameplay": { "AppSettings": { "ApplicationVersion": "0.1.0" }, "PlayerSettings": { "PlayerAnalyticGroup": "B" } } }""");
            scene.Fetch();
            // The fetched player group must also reach analytics as a user property.
            Assert.Equal("B", ((LocalAnalyticsService)ServiceRegistry.Current.Analytics).UserProperties[RemoteConfigsManager.PLAYER_GROUP_PROPERTY]);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.WinStrikeConfig.MatchToUnlock);

            Assert.Equal(75f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(1f, RemoteConfigsSettings.EnvironmentRatios.GateScale);
            Assert.Equal(90f, beforeFetch.GameLength);
            // The settings and the storage must share one object. Updating only one of them would
            // leave the readers of the other on old values.
            Assert.Same(RemoteConfigsSettings.EnvironmentRatios, Game.ConfigStorage.EnvironmentRatios);
            Assert.Equal(321f, Game.ConfigStorage.CharacterStats.Health);
            // The fetched values are also cached, which is what lets the next start begin with 75
            // before any fetch.
            Assert.Equal(75f, scene.ReadCache<EnvironmentRatios>("environmentRatiosConfig").GameLength);
            Assert.Equal(321f, scene.ReadCache<CharacterStats>("characterStatsConfig").Health);
            Assert.Contains("Remote config 'environmentRatios' updated", scene.Log);
            Assert.Contains("Remote config 'characterStats' updated", scene.Log);
            Assert.Contains("Remote config 'gameplay' updated", scene.Log);
            // The override does not name Shop, so its value did not change and no update may be
            // logged for it.
            Assert.DoesNotContain("Remote config 'Shop' updated", scene.Log);
            Assert.Contains("New config loaded this session; update values accordingly.", scene.Log);

            // Next start: the cache before any fetch, then the edited override file, logged again.
            scene.MarkVersionSaved();
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 80 } }""");
            scene.Restart();
            // Both runs append to the same log in the shared folder. Cutting at this length keeps
            // the first run's lines from satisfying the checks below.
            int logBefore = scene.Log.Length;
            scene.StartUp();
            Assert.Equal(75f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            scene.Fetch();
            Assert.Equal(80f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            // The new override no longer names characterStats, so the fetch brings back the
            // built-in 100 in place of the cached 321. That is a change too, and is logged as one.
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
            // Held by reference so that Assert.Same can show below that a refused or missing
            // record was left in place, not rebuilt with equal values.
            ShopConfig shop = RemoteConfigsSettings.shopConfig;
            AdvertisementConfig ads = RemoteConfigsSettings.AdvertisementConfig;
            string shopCache = scene.ReadFile("shopConfigs.json");
            // One answer carries five kinds of gap: a null field, a missing key, a value of the
            // wrong type, broken JSON and an unknown dictionary key. Handling one must not stop
            // the others from being handled.
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", """{ "AppSettings": { "ApplicationVersion": "0.1.0" }, "TokensConfig": { "VictoryTokens": 7, "DrawTokens": null } }"""),
                ("Shop", null),
                ("advertisement", """{ "Interstitials": { "Enabled": "often" } }"""),
                ("environmentRatios", "{ broken"),
                ("boxRewards", """{ "BoxRewards": { "SimpleBox": { "MinCoins": 5 }, "7": { "MinCoins": 6 } } }""")));
            ServiceRegistry.Current.RemoteConfig = service;
            scene.Fetch();

            TokensConfig tokens = RemoteConfigsSettings.gameplayConfig.TokensConfig;
            // The three tokens fields show the merge: VictoryTokens is given and becomes 7,
            // DrawTokens is given as null and stays 6, and TotalTokensLimit is left out and stays
            // 120.
            Assert.Equal(7, tokens.VictoryTokens);
            Assert.Equal(6, tokens.DrawTokens);
            Assert.Equal(120, tokens.TotalTokensLimit);
            Assert.Equal(5, RemoteConfigsSettings.gameplayConfig.WinStrikeConfig.MatchToUnlock);
            Assert.Equal(7, scene.ReadCache<GameplayConfig>("gameplayConfig").TokensConfig.VictoryTokens);
            // The cache receives the merged record, not the short fetched text; otherwise the
            // limit would be gone at the next start.
            Assert.Equal(120, scene.ReadCache<GameplayConfig>("gameplayConfig").TokensConfig.TotalTokensLimit);

            Assert.Same(shop, RemoteConfigsSettings.shopConfig);
            Assert.Equal(shopCache, scene.ReadFile("shopConfigs.json"));
            // One unreadable field, the word "often" for Enabled, refuses the whole advertisement
            // record.
            Assert.Same(ads, RemoteConfigsSettings.AdvertisementConfig);
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            // The entry under "7" is dropped without costing the rest of the record, and
            // MaxSimpleBoxSequence, absent from the text, keeps its 3.
            Assert.Equal(new[] { BoxDataType.SimpleBox }, Game.ConfigStorage.BoxRewardsConfig.BoxRewards.Keys);
            Assert.Equal(3, Game.ConfigStorage.BoxRewardsConfig.MaxSimpleBoxSequence);
            Assert.Contains("Remote config 'Shop' is missing from the fetched configuration", scene.Log);
        }

        /// <summary>
        /// A fragment without outer braces, to be spliced into gameplay texts. Without it the fetch
        /// would be set aside for lacking a version, and the field under test would never be
        /// judged.
        /// </summary>
        private const string Version = """ "AppSettings": { "ApplicationVersion": "0.1.0" } """;

        /// <summary>Texts no record may be made of: the record's remote key and cache name, the text, and what the warning must name.</summary>
        public static TheoryData<string, string, string, string> UnfitRecords() => new()
        {
            { "environmentRatios", "environmentRatiosConfig", """{ "GameLength": 0 }""", "EnvironmentRatios.GameLength = 0" },
            { "environmentRatios", "environmentRatiosConfig", """{ "GameLength": 60, "GateScale": -1 }""", "GateScale = -1" },
            { "environmentRatios", "environmentRatiosConfig", """{ "GameLength": "NaN" }""", "EnvironmentRatios.GameLength = NaN" },
            // Fields that may be negative still take no endless values.
            { "environmentRatios", "environmentRatiosConfig", """{ "GateTargetPositionY": "Infinity" }""", "EnvironmentRatios.GateTargetPositionY = Infinity" },
            { "environmentRatios", "environmentRatiosConfig", """{ "GatesRicochetAngle": "-Infinity" }""", "EnvironmentRatios.GatesRicochetAngle = -Infinity" },
            { "environmentRatios", "environmentRatiosConfig", """{ "GameLength": 1e39 }""", "GameLength" },
            { "environmentRatios", "environmentRatiosConfig", """{ "TutorialGameLength": "1e39" }""", "TutorialGameLength" },
            { "characterStats", "characterStatsConfig", """{ "MovementSpeed": "NaN" }""", "CharacterStats.MovementSpeed = NaN" },
            { "characterStats", "characterStatsConfig", """{ "GravityInfluence": -2.2 }""", "CharacterStats.GravityInfluence = -2.2" },
            { "characterStats", "characterStatsConfig", """{ "GravityInfluence": 0 }""", "CharacterStats.GravityInfluence = 0" },
            { "characterStats", "characterStatsConfig", """{ "JumpHeight": 500 }""", "CharacterStats.JumpHeight = 500" },
            { "characterStats", "characterStatsConfig", """{ "UniqueCharacterStats": [ { "CharacterName": "Rookie", "Health": 96 } ] }""", "CharacterStats.UniqueCharacterStats lacks Jolly" },
            { "characterStats", "characterStatsConfig", StatsWithRookieTwice(), "CharacterStats.UniqueCharacterStats holds Rookie twice" },
            { "characterStats", "characterStatsConfig", """{ "UniqueCharacterStatsForTower": [] }""", "CharacterStats.UniqueCharacterStatsForTower lacks Study" },
            { "gameplay", "gameplayConfig", "{" + Version + """, "PlayerSettings": { "MatchHistoryNumber": -3 } }""", "PlayerSettings.MatchHistoryNumber = -3" },
            { "gameplay", "gameplayConfig", "{" + Version + """, "PlayerSettings": { "InitialGoldAmount": -100 } }""", "PlayerSettings.InitialGoldAmount = -100" },
            { "gameplay", "gameplayConfig", "{" + Version + """, "WinStrikeConfig": { "SkipCostValues": [""" + Repeated("5", 1001) + "] } }", "WinStrikeConfig.SkipCostValues holds 1001 entries (at most 1000)" },
            { "boxRewards", "boxRewardsConfig", """{ "BoxRewards": { "SimpleBox": { "ChanceToOpenCharacter": 1.5 } } }""", "ChanceToOpenCharacter = 1.5" },
        };

        /// <summary>Texts too long to be read at all, however well formed.</summary>
        public static TheoryData<string, string, string> OversizedTexts() => new()
        {
            { "environmentRatios", "environmentRatiosConfig", "{ \"GameLength\": 75, \"Note\": \"" + new string('x', ConfigJson.MaxTextLength) + "\" }" },
            { "gameplay", "gameplayConfig", "{" + Version + """, "PiggyBankLevelSetting": { "BankLevels": [""" + Repeated("""{ "Level": 1 }""", 400_000) + "] } }" },
        };

        /// <summary>
        /// Runs the unfit texts as fetched values; the next theory runs the same rows as cache
        /// files. A new row therefore has to hold for both paths, with a field text that appears in
        /// the warning of either.
        /// </summary>
        [Theory]
        [MemberData(nameof(UnfitRecords))]
        public void A_fetched_record_out_of_range_is_neither_installed_nor_cached(string remoteKey, string localName, string fetched, string field)
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            object inForce = RecordOf(remoteKey);
            string cacheBefore = scene.ReadFile(localName + ".json");
            // Replacements are applied in order and the later one wins. For a gameplay row the
            // second pair overwrites the first, which is why those rows carry the version
            // themselves; for other rows the first pair supplies it.
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", "{" + Version + "}"), (remoteKey, fetched)));
            ServiceRegistry.Current.RemoteConfig = service;
            scene.Fetch();

            // The same object must still be in force: a refused record may not be installed even
            // in part, nor replaced by an equal copy.
            Assert.Same(inForce, RecordOf(remoteKey));
            AssertBuiltInValuesInForce();
            Assert.Equal(cacheBefore, scene.ReadFile(localName + ".json"));
            // On the fetch path the warning names the remote key. On the cache path below it names
            // the cache file instead.
            Assert.Contains($"'{remoteKey}'", WarningNaming(field));
        }

        [Theory]
        [MemberData(nameof(UnfitRecords))]
        public void A_cached_record_out_of_range_falls_back_to_the_built_in_text(string remoteKey, string localName, string cached, string field)
        {
            // Marked before the start so that the bad cache is really read. Otherwise the defaults
            // would be copied over it first and the test would pass without checking anything.
            scene.MarkVersionSaved();
            scene.WriteFile(localName + ".json", cached);
            scene.StartUp();

            AssertBuiltInValuesInForce();
            Assert.Contains($"'{localName}.json'", WarningNaming(field));
            // The refused cache is also rewritten, so the next start does not meet the same bad
            // text.
            Assert.Equal(BuiltInCacheTextOf(remoteKey), scene.ReadFile(localName + ".json"));
        }

        /// <summary>
        /// The rows must stay longer than ConfigJson.MaxTextLength. The first is built from that
        /// constant and follows it; the gameplay row is about 6.4 million characters, 400,000
        /// entries of 14 plus a two-character separator, so raising the limit past that means
        /// lengthening the row.
        /// </summary>
        [Theory]
        [MemberData(nameof(OversizedTexts))]
        public void An_oversized_text_is_refused_before_it_is_read_and_never_cached(string remoteKey, string localName, string text)
        {
            scene.MarkVersionSaved();
            scene.StartUp();
            object inForce = RecordOf(remoteKey);
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", "{" + Version + "}"), (remoteKey, text)));
            scene.Fetch();

            Assert.Same(inForce, RecordOf(remoteKey));
            AssertBuiltInValuesInForce();
            // The file's length is in bytes, which is never below the number of characters in
            // UTF-8, so a length under the limit shows that the long text was not cached.
            Assert.True(new FileInfo(Path.Combine(scene.Folder, localName + ".json")).Length < ConfigJson.MaxTextLength);
            Assert.Contains($"'{remoteKey}'", WarningNaming($"longer than {ConfigJson.MaxTextLength} characters"));

            // The same text left in the cache by an older build.
            scene.WriteFile(localName + ".json", text);
            // The version need not be marked again: the scene hands the same preferences to the
            // new run, so this start keeps the caches and reads the long one.
            scene.Restart();
            scene.StartUp();
            AssertBuiltInValuesInForce();
            Assert.Equal(BuiltInCacheTextOf(remoteKey), scene.ReadFile(localName + ".json"));
        }

        /// <summary>
        /// The four texts fail in different ways: cut off in the middle, empty, valid JSON that
        /// yields no record, and valid JSON with a value of the wrong type.
        /// </summary>
        [Theory]
        [InlineData("{ \"GameLength\": ")]
        [InlineData("")]
        [InlineData("null")]
        [InlineData("{ \"GameLength\": \"long\" }")]
        public void A_damaged_cache_falls_back_to_the_built_in_text_and_is_rewritten(string damaged)
        {
            scene.MarkVersionSaved();
            scene.WriteFile("environmentRatiosConfig.json", damaged);
            // A second damaged cache, for a record kept in the storage and not in the remote
            // settings, so the repair is checked for both holders.
            scene.WriteFile("levelPowerUpConfig.json", "{ broken");
            scene.StartUp();

            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<EnvironmentRatios>("environmentRatiosConfig"), scene.ReadFile("environmentRatiosConfig.json"));
            Assert.Equal(RemoteConfigScene.BuiltIn<LevelPowerUpConfig>("levelPowerUpConfig").UpgradeCharacterLevels.Count, Game.ConfigStorage.LevelPowerUpConfig.UpgradeCharacterLevels.Count);
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<LevelPowerUpConfig>("levelPowerUpConfig"), scene.ReadFile("levelPowerUpConfig.json"));
            // The colour tag is part of the logged text and has to match literally.
            Assert.Contains("JsonSaver LoadData exception: <color=red>", scene.Log);
        }

        /// <summary>
        /// What has happened to the saved environment ratios by the time start-up asks for them,
        /// compared with what was read ahead.
        /// </summary>
        public enum SavedFileAhead
        {
            Kept,
            ChangedAfterReadingAhead,
            Missing,
        }

        /// <summary>
        /// The expected lengths tell the sources apart: 45 is the saved file, 60 is the file
        /// rewritten after the read-ahead, and 90 is the built-in default.
        /// </summary>
        [Theory]
        [InlineData(SavedFileAhead.Kept, 45f)]
        [InlineData(SavedFileAhead.ChangedAfterReadingAhead, 60f)]
        [InlineData(SavedFileAhead.Missing, 90f)]
        public void The_saved_files_read_behind_the_logo_are_the_ones_in_force_and_a_damaged_one_is_still_rebuilt(SavedFileAhead file, float gameLength)
        {
            scene.MarkVersionSaved();
            if (file != SavedFileAhead.Missing) scene.WriteFile("environmentRatiosConfig.json", """{ "GameLength": 45 }""");
            scene.WriteFile("levelPowerUpConfig.json", "{ broken");
            ConfigPreload preload = ConfigPreload.Start(scene.Host.Runtime, core.startup.StartupConfigs.Files(), core.startup.StartupConfigs.Contracts());
            // The read-ahead is handed the preload, so the preload has to be started first.
            SavedConfigReadAhead ahead = SavedConfigReadAhead.Start(scene.Host.Runtime, preload, core.startup.StartupConfigs.SavedRecords());
            // No frame is stepped during this wait, so the read-ahead must finish without the main
            // thread's loop. The time limit turns a hang into a failed test.
            Assert.True(ahead.Finished.Wait(TimeSpan.FromSeconds(30)));
            // The rewrite must come after the wait. Written earlier, 60 might be what was read
            // ahead, and the case of an outdated result would go untested.
            if (file == SavedFileAhead.ChangedAfterReadingAhead) scene.WriteFile("environmentRatiosConfig.json", """{ "GameLength": 60 }""");

            scene.StartUp();

            Assert.Equal(gameLength, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            if (file == SavedFileAhead.Missing)
                Assert.Equal(RemoteConfigScene.BuiltInCacheText<EnvironmentRatios>("environmentRatiosConfig"), scene.ReadFile("environmentRatiosConfig.json"));
            // The broken file is rebuilt in all three cases, so reading ahead must not swallow the
            // damage or pass it on as a record.
            Assert.Equal(RemoteConfigScene.BuiltInCacheText<LevelPowerUpConfig>("levelPowerUpConfig"), scene.ReadFile("levelPowerUpConfig.json"));
            Assert.Contains("'levelPowerUpConfig.json' is rebuilt from its built-in default.", scene.Log);
        }

        [Fact]
        public void A_document_without_a_built_in_default_never_writes_null_over_its_file()
        {
            // With neither a default nor a saved file the result is null, and no file may appear
            // holding that null.
            Assert.Null(JsonSaver.LoadDefaultData<EnvironmentRatios>("noSuchConfig"));
            Assert.False(File.Exists(Path.Combine(scene.Folder, "noSuchConfig.json")));

            // Complete enough to be in range: with no default beneath it, a missing scale would be 0.
            const string file = """{ "GameLength": 12, "TutorialGameLength": 12, "GateScale": 1 }""";
            scene.WriteFile("noSuchConfig.json", file);
            // An outdated version would normally have the default copied over the file. Here there
            // is none to copy, so the file is read and left as it was, character for character.
            scene.MarkVersionSaved("0.0.1");
            Assert.Equal(12f, JsonSaver.LoadDefaultData<EnvironmentRatios>("noSuchConfig").GameLength);
            Assert.Equal(file, scene.ReadFile("noSuchConfig.json"));
        }

        [Fact]
        public void A_fetch_without_a_gameplay_version_changes_only_the_required_version()
        {
            scene.StartUp();
            EnvironmentRatios ratios = RemoteConfigsSettings.EnvironmentRatios;
            // Set to a version the application does not have, so that finding the application's
            // own version afterwards proves the fetch wrote it.
            RemoteConfigsSettings.gameplayConfig.AppSettings.ApplicationVersion = "9.9.9";
            // A null text removes the key from the answer. The valid ratios of 30 sent along with
            // it must be ignored as well, in memory and in the cache.
            ServiceRegistry.Current.RemoteConfig = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts(
                ("gameplay", null), ("environmentRatios", """{ "GameLength": 30 }""")));
            scene.Fetch();

            Assert.Same(ratios, RemoteConfigsSettings.EnvironmentRatios);
            Assert.Equal(90f, scene.ReadCache<EnvironmentRatios>("environmentRatiosConfig").GameLength);
            Assert.Equal(scene.Host.Runtime.Application.Version, RemoteConfigsSettings.gameplayConfig.AppSettings.ApplicationVersion);
            Assert.Contains("no gameplay AppSettings.ApplicationVersion", scene.Log);
            // The flag is up even though the fetched values were set aside, so whatever waits on
            // it can go on.
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        /// <summary>
        /// With one failure the second attempt is answered and 33 applies. With two, both attempts
        /// fail, 90 stays, and the failure to connect is reported once.
        /// </summary>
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
            // Extra frames give a late retry or a repeated report the chance to show up before the
            // counts are taken.
            scene.Host.Step(3);

            // The service counts a call before it looks for an answer, so a third attempt would
            // show here even though nothing is scripted for it.
            Assert.Equal(2, service.Fetches);
            Assert.Equal(applied ? 33f : 90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.Equal(applied ? 0 : 1, Count(scene.Log, "Failed to connect..."));
            // The completion event is counted in the analytics file, and must appear once whether
            // the fetch succeeded or not.
            Assert.Equal(1, Count(scene.ReadFile(ServiceRegistry.Current.Settings.AnalyticsFileName), RemoteConfigsManager.LOAD_COMPLETE_REMOTE + "\":\"Load\""));
            Assert.Contains("Remote config response status:Failed", scene.Log);
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        [Fact]
        public void Switched_off_remote_configuration_keeps_the_defaults()
        {
            scene.StartUp();
            // Set after start-up and before the fetch, so the fetch itself has to honour it. The
            // override file is there to show that 75 would otherwise have come in.
            RemoteConfigsManager.IsRemoteConfigDisabled = () => true;
            scene.WriteFile(Override, """{ "environmentRatios": { "GameLength": 75 } }""");
            scene.Fetch();
            Assert.Equal(90f, RemoteConfigsSettings.EnvironmentRatios.GameLength);
            Assert.True(RemoteConfigsManager.RemoteConfigsLoaded);
        }

        /// <summary>
        /// Only the Manual flavour looks at the release flag. ReleaseCi gives the release
        /// environment without the flag, and DevelopCi gives the development one in spite of it.
        /// </summary>
        [Theory]
        [InlineData(TypeIdEnvironmentID.Manual, false, "dev")]
        [InlineData(TypeIdEnvironmentID.Manual, true, "prod")]
        [InlineData(TypeIdEnvironmentID.ReleaseCi, false, "prod")]
        [InlineData(TypeIdEnvironmentID.DevelopCi, true, "dev")]
        public void The_environment_follows_the_build_flavour_and_the_release_flag(TypeIdEnvironmentID flavour, bool release, string expected)
        {
            // The flag is raised before the manager is made, so the result does not depend on when
            // the manager reads it.
            if (release) ReleaseState.SetRelease();
            var check = new ReleaseVersionCheck { ReleaseRemoteConfigsManager = flavour, ReleaseEnvironmentId = "prod", DevelopmentEnvironmentId = "dev" };
            var service = new ScriptedRemoteConfig().Answer(ScriptedRemoteConfig.BuiltInTexts());
            ServiceRegistry.Current.RemoteConfig = service;
            scene.StartUp();
            RemoteConfigsManager manager = scene.Fetch(new RemoteConfigsManager(check));
            Assert.Equal(expected, manager.EnvironmentID());
            // Working out the identifier is not enough: it has to be passed to the service, which
            // must also have been signed in to.
            Assert.Equal(expected, service.EnvironmentId);
            Assert.True(service.IsSignedIn);
        }

        [Fact]
        public void The_storage_counts_the_characters_and_a_fetched_stats_record_keeps_the_debug_listeners()
        {
            scene.StartUp();
            Assert.Equal(24, ConfigStorage.CharactersCount);
            // The count has to agree with the skin sets in the rewards asset, so adding a
            // character there also changes the 24 above.
            Assert.Equal(ConfigAssets.Load<GameRewardsAsset>(GameRewards.ASSET_NAME)._charactersCollection.SkinSets.Count, ConfigStorage.CharactersCount);
            Assert.NotNull(Game.ConfigStorage.BoostRatios);
            Assert.True(Game.ConfigStorage.RareDataConfig.GetCharacterMaxPowerPoint(CharacterNames.Rookie) > 0);

            CharacterStats before = Game.ConfigStorage.CharacterStats;
            scene.WriteFile(Override, """{ "characterStats": { "Health": 150 } }""");
            scene.Fetch();
            Assert.NotSame(before, Game.ConfigStorage.CharacterStats);
            // The debug event must act on the record now in force. If the listeners had stayed
            // with the replaced record, the old one would read 1.25 and the new one would be
            // unchanged.
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "1.25");
            Assert.Equal(1.25f, Game.ConfigStorage.CharacterStats.SizeScale);
            Assert.Equal(1f, before.SizeScale);

            DestroyStorage(Game.ConfigStorage);
            // Destroying the storage must detach the listeners, so this second event is ignored
            // and the scale stays at 1.25.
            EventManager<string>.Invoke(ParameterChangeEvents.CHANGE_PLAYER_SIZE, "2");
            Assert.Equal(1.25f, Game.ConfigStorage.CharacterStats.SizeScale);
        }

        [Fact]
        public void The_analytics_queue_file_is_read_and_written_by_full_path()
        {
            // A file that does not exist gives null and a log line, unlike the damaged file
            // further down.
            Assert.Null(JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE));
            Assert.Contains("Save file not found in " + JsonSaver.AnalyticsPath, scene.Log);

            Assert.True(JsonSaver.SaveData(new EnvironmentRatios { GameLength = 5 }, JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE));
            Assert.True(JsonSaver.FileExists(JsonSaver.AnalyticsPath));
            // The queue file is written indented, with two spaces and a plain line feed, and this
            // text depends on both.
            Assert.Contains("\n  \"GameLength\": 5", scene.ReadFile(JsonSaver.ANALYTICS_FILE));
            Assert.Equal(5f, JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE).GameLength);

            scene.WriteFile(JsonSaver.ANALYTICS_FILE, "[ not a record");
            // Damaged text gives a record with its fields at their defaults, not null, so
            // GameLength can be read and is 0.
            Assert.Equal(0f, JsonSaver.LoadData<EnvironmentRatios>(JsonSaver.AnalyticsPath, JsonSaver.ANALYTICS_FILE).GameLength);
            // This test runs no start-up, so there are no configuration caches, and the analytics
            // file must not be taken for one.
            Assert.False(JsonSaver.RemoteConfigsExists());
        }

        // The shipped values every unfit text above would have changed.
        private static void AssertBuiltInValuesInForce()
        {
            EnvironmentRatios ratios = RemoteConfigsSettings.EnvironmentRatios;
            Assert.Equal((90f, 1f), (ratios.GameLength, ratios.GateScale));
            // Zero or positive values are not demanded here, since these two fields may be
            // negative; only NaN and the infinities are ruled out.
            Assert.True(float.IsFinite(ratios.GateTargetPositionY) && float.IsFinite(ratios.GatesRicochetAngle));
            PlayerSettings player = RemoteConfigsSettings.gameplayConfig.PlayerSettings;
            Assert.Equal(5, player.MatchHistoryNumber);
            Assert.True(player.InitialGoldAmount >= 0);
            // The bounds sit far below the 1001 costs and the 400,000 bank levels of the refused
            // texts, so either list would fail here.
            Assert.True(RemoteConfigsSettings.gameplayConfig.WinStrikeConfig.SkipCostValues.Length < 1000);
            Assert.True(RemoteConfigsSettings.gameplayConfig.PiggyBankLevelSetting.BankLevels.Count < 1000);

            CharacterStats stats = Game.ConfigStorage.CharacterStats;
            Assert.Equal((500f, 2.2f, 2.4f), (stats.MovementSpeed, stats.GravityInfluence, stats.JumpHeight));
            // Compares the order as well as the names: the entries must follow the declaration
            // order of CharacterNames, with none missing or doubled.
            Assert.Equal(Enum.GetNames<CharacterNames>(), stats.UniqueCharacterStats.Select(u => u.CharacterName));
            Assert.Equal(96f, stats.GetDefaultCharacterHealth(CharacterNames.Rookie));
            Assert.True(stats.GetDefaultCharacterHealth(CharacterNames.MrFreeze) > 0f);
            Assert.Equal(Enum.GetNames<LeaguesType>().Length, stats.UniqueCharacterStatsForTower.Count);
            Assert.All(Game.ConfigStorage.BoxRewardsConfig.BoxRewards.Values, box => Assert.InRange(box.ChanceToOpenCharacter, 0f, 1f));
            Assert.Equal(1.3f, Game.ConfigStorage.BallBounds.FallGravityMultiplier);
        }

        /// <summary>
        /// Returns the live object, so callers can compare by reference before and after a fetch.
        /// It knows just the keys used by the theory rows; a row with another remote key needs its
        /// own arm here or it throws.
        /// </summary>
        private static object RecordOf(string remoteKey) => remoteKey switch
        {
            "environmentRatios" => RemoteConfigsSettings.EnvironmentRatios,
            "gameplay" => RemoteConfigsSettings.gameplayConfig,
            "characterStats" => Game.ConfigStorage.CharacterStats,
            "boxRewards" => Game.ConfigStorage.BoxRewardsConfig,
            _ => throw new ArgumentOutOfRangeException(nameof(remoteKey), remoteKey, null),
        };

        /// <summary>
        /// Builds the expected cache text for a record whose type is known only at run time: the
        /// table gives the type for the remote key, and the built-in text is parsed and written
        /// again as a cache would be.
        /// </summary>
        private static string BuiltInCacheTextOf(string remoteKey)
        {
            RemoteConfigEntry entry = RemoteConfigTable.ByRemoteKey(remoteKey);
            return ConfigJson.Write(ConfigJson.Parse(entry.RecordType, ConfigAssets.ReadText(entry.LocalName)));
        }

        // The log line that names the field; it must be a warning.
        private string WarningNaming(string field)
        {
            // Takes the first match in the whole log, earlier runs in the folder included, so the
            // field text must be specific enough not to occur in an unrelated line before the
            // warning.
            string line = scene.Log.Split('\n').FirstOrDefault(l => l.Contains(field, StringComparison.Ordinal));
            Assert.True(line != null, $"No log line names '{field}'.");
            Assert.Contains(" [Warning] ", line);
            return line;
        }

        /// <summary>
        /// Renames Jolly's entry to Rookie, so the number of entries stays right while Rookie
        /// occurs twice and Jolly is missing. The expected warning is the one about the double, so
        /// doubles have to be noticed before gaps.
        /// </summary>
        private static string StatsWithRookieTwice()
        {
            var entries = Enum.GetNames<CharacterNames>().Select(name => name == "Jolly" ? "Rookie" : name)
                .Select(name => $$"""{ "CharacterName": "{{name}}", "Health": 90, "MeleeCombatPower": 9, "HitCountPerMatch": 3 }""");
            return """{ "UniqueCharacterStats": [""" + string.Join(", ", entries) + "] }";
        }

        /// <summary>
        /// Joins the items without enclosing brackets; the texts that use it supply those.
        /// </summary>
        private static string Repeated(string item, int count) => string.Join(", ", Enumerable.Repeat(item, count));

        /// <summary>
        /// Destroys at once, because the test sends its next event without stepping a frame.
        /// </summary>
        private static void DestroyStorage(ConfigStorage storage) => platform.engine.GameObject.DestroyImmediate(storage.GameObject);

        private static int Count(string text, string fragment)
        {
            int count = 0;
            // The search resumes one character after the last match, so overlapping matches count
            // too: "aa" occurs twice in "aaa". The fragment must not be empty.
            for (int at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal)) count++;
            return count;
        }
    }
}
