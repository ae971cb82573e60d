/*
 * Exercises the local and online platform services: remote config, ads, the sandbox store,
 * analytics, notifications, the platform bridge, connectivity and country lookup. Services that
 * keep files get a DataFolder inside the TestHost's folder, and building a second instance on the
 * same folder plays the part of a restart. Time comes from the host, either by advancing frames or
 * by moving its clock, so delays need no real waiting. Web access goes through ScriptedWeb, which
 * answers from a table and records the addresses it was asked for.
 */
using System.Text.Json;
using DomeShot.Tests.Platform.Storage;
using platform.engine;
using platform.input;
using platform.services;
using platform.storage;
using platform.web;

namespace DomeShot.Tests.Platform.Services
{
    public class ServicesTests
    {
        /// <summary>
        /// Answers come back as completed tasks, so nothing here waits on a network, and the
        /// timeout, headers and cancellation have no effect.
        /// </summary>
        private sealed class ScriptedWeb : IWebClient
        {
            public readonly Dictionary<string, WebResult> Answers = new();
            /// <summary>
            /// Keeps the addresses in the order of the calls, repeats included, so a test can check
            /// both the order of attempts and that no request was made.
            /// </summary>
            public readonly List<string> Asked = new();

            public Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
                CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes)
            {
                Asked.Add(url);
                // An address without a scripted answer counts as unreachable, a failed result with
                // status 0. A test therefore gets a dead server simply by not adding an entry.
                return Task.FromResult(Answers.TryGetValue(url, out WebResult r) ? r : new WebResult(false, 0, null, "unreachable"));
            }

            /// <summary>
            /// A post is recorded and answered like a get to the same address, and the JSON body is
            /// dropped.
            /// </summary>
            public Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
                TimeSpan? timeout = null, CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes) =>
                GetAsync(url, headers, timeout, cancellation);
        }

        [Fact]
        public async Task Remote_config_override_file_replaces_defaults_and_a_malformed_one_is_ignored()
        {
            using var host = new TestHost();
            using var log = new LogCapture();
            var folder = new DataFolder(host.DataFolder);
            var config = new LocalRemoteConfigService(folder);
            config.RegisterDefault("matchSeconds", "90");
            config.RegisterDefault("shop", "{\"sale\":false}");
            Assert.True(await config.SignInAnonymouslyAsync());

            // The file overrides one of the two defaults and adds a key that nobody asks for. It
            // is read at fetch time, so it can be changed between fetches without a new service.
            folder.WriteAllTextAtomic("remote-config.json", "{\"shop\":{\"sale\":true},\"extra\":\"x\"}");
            IReadOnlyDictionary<string, string> values = await config.FetchAsync(new[] { "matchSeconds", "shop", "absent" });
            // "matchSeconds" comes from its default and "shop" from the file, with its object
            // handed over as JSON text. "absent" has no value anywhere and is left out, and
            // "extra" is missing because it was not requested.
            Assert.Equal(new Dictionary<string, string> { ["matchSeconds"] = "90", ["shop"] = "{\"sale\":true}" }, values);

            folder.WriteAllTextAtomic("remote-config.json", "{\"shop\":");
            values = await config.FetchAsync();
            Assert.Equal("{\"sale\":false}", values["shop"]);
            Assert.True(log.Any("malformed"));
            // The malformed file stays on disk exactly as it was, so that whoever edits it can
            // still correct it.
            Assert.Equal("{\"shop\":", folder.ReadAllText("remote-config.json"));

            // An override larger than any configuration is not read in at all.
            string padding = new string(' ', (int)LocalRemoteConfigService.MaxOverrideBytes);
            // The blanks stand between the two closing braces, so this is still valid JSON.
            // Getting the default back can then only be due to the size, not to a parse error.
            folder.WriteAllTextAtomic("remote-config.json", "{\"shop\":{\"sale\":true}" + padding + "}");
            values = await config.FetchAsync();
            Assert.Equal("{\"sale\":false}", values["shop"]);
            Assert.True(log.Any("more than the"));
        }

        /// <summary>
        /// Loading takes 0.5 s and an ad runs for 3 s of host time, so the advances below are
        /// chosen to land just before and just after those two moments.
        /// </summary>
        [Fact]
        public void Local_ads_load_show_reward_and_close_in_order()
        {
            using var host = new TestHost();
            var ads = new LocalAdsService(host.Runtime, new ServiceSettings { AdLoadDelaySeconds = 0.5f, AdDurationSeconds = 3f });
            var events = new List<string>();
            ads.AdLoaded += a => events.Add($"loaded {a.Placement}");
            ads.AdShown += a => events.Add($"shown {a.Placement}");
            ads.AdFailedToShow += (a, e) => events.Add($"failed to show {a.Placement}");
            ads.RewardEarned += (a, r) => events.Add($"reward {r.Amount}");
            ads.AdClosed += a => events.Add($"closed {a.Placement}");

            ads.Initialize("app-key");
            Assert.False(ads.IsRewardedLoaded("revive"));
            // Showing before anything is loaded reports a failure to show and does not queue the
            // ad for later. It is the first entry in the expected list.
            ads.ShowRewarded("revive");
            ads.LoadRewarded("revive");
            host.Advance(0.3f);
            Assert.False(ads.IsRewardedLoaded("revive"));
            // Together with the 0.3 s before, this makes 0.6 s, just past the load delay.
            host.Advance(0.3f);
            Assert.True(ads.IsRewardedLoaded("revive"));

            ads.ShowRewarded("revive");
            Assert.True(ads.IsShowing);
            // Showing uses up the loaded ad, so the same placement has to be loaded again before
            // its next show.
            Assert.False(ads.IsRewardedLoaded("revive"));
            // The ad runs to its end by itself after 3 s. The reward is raised before the close,
            // so a game may treat the close as the final word on that ad.
            host.Advance(3.1f);
            Assert.False(ads.IsShowing);
            Assert.Equal(new[] { "failed to show revive", "loaded revive", "shown revive", "reward 1", "closed revive" }, events);

            events.Clear();
            ads.LoadInterstitial("level");
            ads.LoadRewarded("chest");
            host.Advance(0.6f);
            ads.ShowRewarded("chest");
            // Ending the ad early as not watched closes it without a reward event.
            ads.CompleteCurrentAd(watched: false);
            Assert.Equal(new[] { "loaded level", "loaded chest", "shown chest", "closed chest" }, events);
        }

        [Fact]
        public async Task Sandbox_store_lists_registered_products_and_confirms_purchases()
        {
            var store = new LocalSandboxStore();
            await store.InitializeAsync(new[] { "gems_small", "no_ads" });
            Assert.True(store.IsInitialized);
            Assert.Empty(store.Products);
            // Passing ids to InitializeAsync does not create products. Until RegisterProduct
            // supplies one, a purchase answers UnknownProduct and the list stays empty.
            Assert.Equal(PurchaseStatus.UnknownProduct, (await store.PurchaseAsync("gems_small")).Status);

            store.RegisterProduct(new StoreProduct("gems_small", ProductType.Consumable, "99,00 ₽", 99m, "RUB"));
            store.RegisterProduct(new StoreProduct("no_ads", ProductType.NonConsumable, "$2.99", 2.99m, "USD"));
            Assert.Equal("99,00 ₽", store.GetProduct("gems_small").LocalizedPrice);

            PurchaseResult bought = await store.PurchaseAsync("no_ads");
            Assert.True(bought.Succeeded);
            using (JsonDocument receipt = JsonDocument.Parse(bought.Receipt))
                Assert.Equal(bought.TransactionId, receipt.RootElement.GetProperty("TransactionID").GetString());
            // A successful purchase is already confirmed when the call returns, so nothing is left
            // pending.
            Assert.Empty(store.PendingPurchases);

            // The chosen outcome holds for one purchase only. The next call, made without touching
            // it, succeeds again.
            store.NextOutcome = PurchaseStatus.Cancelled;
            Assert.Equal(PurchaseStatus.Cancelled, (await store.PurchaseAsync("gems_small")).Status);
            Assert.True((await store.PurchaseAsync("gems_small")).Succeeded);
            // Both products have been bought by now, but the consumable one is used up on
            // purchase, so only the lasting one is restored.
            Assert.Equal(new[] { "no_ads" }, (await store.RestoreAsync()).Select(r => r.ProductId));
        }

        /// <summary>
        /// A file where the folder should be makes the append fail. The service then has to stop
        /// trying, or every event of a match would cost a disk access and an error line.
        /// </summary>
        [Fact]
        public void Analytics_on_a_folder_that_refuses_its_file_try_once()
        {
            using var host = new TestHost();
            string blocked = Path.Combine(host.DataFolder, "not-a-folder");
            File.WriteAllText(blocked, "a file stands where the data folder should be");
            var errors = new List<string>();
            // Collects only lines of level Error. The sink is set before the service is built, so
            // an error raised in its constructor would be seen too.
            EngineLog.Sink = (level, line) => { if (level == EngineLog.Level.Error) errors.Add(line); };
            var analytics = new LocalAnalyticsService(new DataFolder(blocked), host.Clock);

            for (int i = 0; i < 5; i++) analytics.LogEvent("match_end");

            Assert.Single(errors, e => e.Contains("Cannot append"));
        }

        [Fact]
        public void Analytics_lines_are_json_objects()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            var analytics = new LocalAnalyticsService(folder, host.Clock);
            // The values cover the number, text and boolean cases. NaN has no JSON number form, so
            // it has to be written as the string "NaN", or the whole line could not be parsed.
            analytics.LogEvent("match_end", new Dictionary<string, object> { ["goals"] = 3, ["ratio"] = 0.5, ["mode"] = "лига", ["win"] = true, ["bad"] = double.NaN });
            // A raw line break in the name would split the record in two. It must be escaped,
            // which the count of three lines below confirms.
            analytics.LogEvent("line\nbreak \"quoted\"");
            analytics.SetUserProperty("league", "gold");

            string[] lines = folder.ReadAllText("analytics.jsonl").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(3, lines.Length);
            using JsonDocument first = JsonDocument.Parse(lines[0]);
            JsonElement p = first.RootElement.GetProperty("params");
            // Compared as one tuple, so a failure shows the four values together.
            Assert.Equal((3, "лига", true, "NaN"), (p.GetProperty("goals").GetInt32(), p.GetProperty("mode").GetString(), p.GetProperty("win").GetBoolean(), p.GetProperty("bad").GetString()));
            // The time is taken from the host's clock and written in UTC with milliseconds, which
            // is why an exact text can be expected.
            Assert.Equal("2026-03-02T09:00:00.000Z", first.RootElement.GetProperty("time").GetString());
            using JsonDocument second = JsonDocument.Parse(lines[1]);
            Assert.Equal("line\nbreak \"quoted\"", second.RootElement.GetProperty("event").GetString());
            // Parsing throws on bad JSON, so the call itself is the check that a user property is
            // written as a valid line too.
            JsonDocument.Parse(lines[2]).Dispose();
        }

        [Fact]
        public void Notification_schedule_survives_a_restart_and_drops_delivered_ones()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            var first = new LocalNotificationsService(folder, host.Clock);
            DateTime now = host.Clock.UtcNow;
            // The later notification is scheduled first on purpose. The list has to be ordered by
            // delivery time and not by the order of the calls.
            first.Schedule(new LocalNotification(2, "Chest", "Открой сундук", now.AddHours(2), "rewards"));
            first.Schedule(new LocalNotification(1, "Energy", "Full", now.AddMinutes(30), "energy"));
            first.Schedule(new LocalNotification(3, "Daily", "Come back", now.AddDays(1), "daily"));
            first.Cancel(3);

            var second = new LocalNotificationsService(folder, host.Clock);
            // The new instance can know these only from the file. Number 1 is due after 30 minutes
            // and number 2 after two hours, and the cancelled 3 must not come back.
            Assert.Equal(new[] { 1, 2 }, second.Scheduled.Select(n => n.Id));
            Assert.Equal("Открой сундук", second.Scheduled[1].Text);
            host.Clock.Advance(TimeSpan.FromHours(1));
            // An hour later number 1 is past its time and drops out of the list without any call
            // to remove it. The instance built in the next line has to agree.
            Assert.Equal(new[] { 2 }, second.Scheduled.Select(n => n.Id));
            Assert.Single(new LocalNotificationsService(folder, host.Clock).Scheduled);
        }

        /// <summary>
        /// With default settings the bridge refuses to open an address and reports wallet
        /// tokenization as cancelled, so running tests or a plain local game starts nothing
        /// outside. The id has to be kept in the folder, since the two bridges share nothing else.
        /// </summary>
        [Fact]
        public async Task Bridge_keeps_a_stable_device_id_and_never_launches_by_default()
        {
            using var host = new TestHost();
            var folder = new DataFolder(host.DataFolder);
            string id = new LocalPlatformBridge(folder, new ServiceSettings()).DeviceId;
            var bridge = new LocalPlatformBridge(folder, new ServiceSettings());
            Assert.Equal(id, bridge.DeviceId);
            Assert.False(bridge.OpenUrl("https://example.test/page?token=abc"));
            Assert.Equal(WalletTokenStatus.Cancelled, (await bridge.ShowWalletTokenizationAsync("{}")).Status);
        }

        [Fact]
        public async Task Online_probe_tries_the_fallback_and_honours_the_offline_switch()
        {
            using var host = new TestHost();
            var web = new ScriptedWeb();
            var settings = new ServiceSettings { ConnectivityUrl = "https://a.test/", ConnectivityFallbackUrl = "https://b.test/", OfflineToggleKey = Key.F8 };
            var registry = new ServiceRegistry(host.Runtime, ServicesMode.Online, settings, web: web);

            Assert.False(await registry.Connectivity.ProbeAsync());
            web.Answers["https://b.test/"] = new WebResult(true, 200, "", null);
            Assert.True(await registry.Connectivity.ProbeAsync());
            // Each probe asks the main address first and the fallback only when that fails. Two
            // probes with a dead main address thus make four requests.
            Assert.Equal(new[] { "https://a.test/", "https://b.test/", "https://a.test/", "https://b.test/" }, web.Asked);

            host.Input.SetKey(Key.F8, true);
            // The key is read during a frame, so the switch takes effect only after this step.
            host.Step();
            Assert.True(registry.Connectivity.SimulatedOffline);
            Assert.False(await registry.Connectivity.ProbeAsync());
            // Still four requests: while offline is simulated, the probe answers false without
            // asking the web at all.
            Assert.Equal(4, web.Asked.Count);
        }

        /// <summary>
        /// Plain text is trimmed and put in capitals, and a JSON object is read through its
        /// "country_code". An answer that is neither, such as a web page, falls back to the
        /// configured "fr", which comes out in capitals as well.
        /// </summary>
        [Theory]
        [InlineData("ru\n", "RU")]
        [InlineData("{\"country_code\":\"DE\",\"city\":\"Berlin\"}", "DE")]
        [InlineData("<html>busy</html>", "FR")]
        public async Task Online_country_lookup_reads_text_or_json_and_falls_back(string answer, string expected)
        {
            var web = new ScriptedWeb();
            var settings = new ServiceSettings { CountryLookupUrl = "https://geo.test/", CountryCode = "fr" };
            web.Answers["https://geo.test/"] = new WebResult(true, 200, answer, null);
            Assert.Equal(expected, await new HttpCountryLookup(web, settings).GetCountryCodeAsync());
        }
    }
}
