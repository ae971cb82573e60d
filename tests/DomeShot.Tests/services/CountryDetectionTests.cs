/*
 * Follows a geolocation answer from the web client through the lookup and LocationLoader into the
 * preferences that the country rules read. The constructor installs an online service registry
 * around a scripted web client, so a test sets the answer, runs Detect and then reads the stored
 * keys. Two tests build HttpCountryLookup directly, to check which addresses it asks and how it
 * treats an oversized answer. The last test swaps in the local registry and leaves the web client
 * out.
 */
using configs.Constants;
using core.loader;
using DomeShot.Tests.Core.Loader;
using platform.services;
using platform.storage;
using platform.web;
using services.country;

namespace DomeShot.Tests.Services
{
    /// <summary>The country found at start-up from the geolocation answer, kept in the preferences.</summary>
    public class CountryDetectionTests : LoaderTestBase
    {
        private const string Address = "https://geo.example";
        private const string Asked = "https://geo.example/json/?fields=country,continentCode,countryCode";

        /// <summary>
        /// Each GET is recorded before it is answered, so an unreachable network still leaves a
        /// trace in Requests. The byte limit is only noted here, not applied to the answer. A POST
        /// throws, which would expose a detection that sends data.
        /// </summary>
        private sealed class ScriptedWeb : IWebClient
        {
            public string Answer;
            public bool Reached = true;
            public readonly List<(string url, int limit)> Requests = new();

            public Task<WebResult> GetAsync(string url, IReadOnlyDictionary<string, string> headers = null, TimeSpan? timeout = null,
                CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes)
            {
                Requests.Add((url, maxAnswerBytes));
                return Task.FromResult(Reached ? new WebResult(true, 200, Answer, null) : new WebResult(false, 0, null, "unreachable"));
            }

            public Task<WebResult> PostJsonAsync(string url, string json, IReadOnlyDictionary<string, string> headers = null,
                TimeSpan? timeout = null, CancellationToken cancellation = default, int maxAnswerBytes = WebRequests.DefaultMaxAnswerBytes) =>
                throw new InvalidOperationException("the detection only asks");
        }

        private readonly ScriptedWeb web = new();

        /// <summary>
        /// The 2048-byte limit is set explicitly so that the tests can see this setting arrive at
        /// the web client.
        /// </summary>
        public CountryDetectionTests()
        {
            ServiceRegistry.Install(Host.Runtime, new ServiceRegistry(Host.Runtime, ServicesMode.Online,
                new ServiceSettings { CountryLocationAddress = Address, CountryLocationMaxAnswerBytes = 2048 }, web: web));
        }

        /// <summary>
        /// Null means the key was never written, while an empty string means it was written empty.
        /// Preferences.GetString alone would not make that difference plain, and the expectations
        /// below depend on it.
        /// </summary>
        private static string Pref(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : null;

        /// <summary>
        /// Starts the load on the game's main thread and steps frames until the task ends. Loaded
        /// is asserted here for failed lookups too, because a missing country must not stop the
        /// start-up.
        /// </summary>
        private LocationLoader Detect()
        {
            var loader = new LocationLoader();
            Task run = OnMain(loader.LoadAsync);
            FramesUntil(() => run.IsCompleted);
            Assert.Equal(LoaderState.Loaded, loader.State);
            return loader;
        }

        /// <summary>
        /// A country or a continent is enough for the answer to be stored, and the four keys are
        /// then written together. So a lone continent AS leaves three empty strings, while a lone
        /// code FR leaves four nulls, meaning no key was touched.
        /// </summary>
        public static IEnumerable<object[]> Answers() => new[]
        {
            // answer, playerCountry, playerRealCountry, playerContinent, playerCountryCode
            new object[] { "{\"country\":\"Germany\",\"continentCode\":\"EU\",\"countryCode\":\"DE\"}", "Germany", "Germany", "EU", "DE" },
            // A missing member is empty; a continent alone still stores an empty real country.
            new object[] { "{\"continentCode\":\"AS\"}", "", "", "AS", "" },
            new object[] { "{\"country\":\"Chile\",\"countryCode\":\"CL\"}", "Chile", "Chile", "", "CL" },
            // Members are read as text whatever their kind; a null is empty.
            new object[] { "{\"country\":\"Japan\",\"continentCode\":null,\"countryCode\":392}", "Japan", "Japan", "", "392" },
            // Neither a country nor a continent, or no JSON object at all: nothing is stored.
            new object[] { "{\"countryCode\":\"FR\"}", null, null, null, null },
            new object[] { "<html>busy</html>", null, null, null, null },
            new object[] { "[\"Germany\"]", null, null, null, null },
        };

        [Theory]
        [MemberData(nameof(Answers))]
        public void An_answer_fills_what_it_names(string answer, string country, string real, string continent, string code)
        {
            web.Answer = answer;
            Detect();
            // Comparing the whole list proves three things at once: exactly one request was made,
            // the path and fields were added to the bare address, and the configured limit was
            // passed on.
            Assert.Equal(new[] { (Asked, 2048) }, web.Requests);
            Assert.Equal(country, Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY));
            Assert.Equal(real, Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY));
            Assert.Equal(continent, Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_CONTINENT));
            Assert.Equal(code, Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY_CODE));
        }

        /// <summary>
        /// Covers a network that cannot be reached, an empty body and a blank one. Norway is stored
        /// beforehand to show that a failed lookup does not erase the earlier country, which still
        /// counts as tier one.
        /// </summary>
        [Theory]
        [InlineData(false, "")]
        [InlineData(true, "")]
        [InlineData(true, "   ")]
        public void No_answer_stores_nothing_logs_and_still_ends_the_load(bool reached, string answer)
        {
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, "Norway");
            web.Reached = reached;
            web.Answer = answer;
            Detect();
            Assert.False(Preferences.HasKey(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY));
            // The rules go on with what an earlier run found.
            Assert.Equal("Norway", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY));
            Assert.True(CountriesController.IsTirOneCountry());
            Assert.Contains(LocationLoader.ERROR_NETWORK, LogText);
        }

        /// <summary>
        /// The picked country is filled by the first detection and left alone by the second, so it
        /// stays Russia. The real country and the continent are overwritten, which turns the player
        /// into tier one.
        /// </summary>
        [Fact]
        public void A_later_detection_moves_the_real_country_but_keeps_the_flag()
        {
            web.Answer = "{\"country\":\"Russia\",\"continentCode\":\"EU\",\"countryCode\":\"RU\"}";
            Detect();
            web.Answer = "{\"country\":\"Canada\",\"continentCode\":\"NA\",\"countryCode\":\"CA\"}";
            Detect();
            Assert.Equal("Russia", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY));
            Assert.Equal("Canada", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY));
            Assert.Equal("NA", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_CONTINENT));
            Assert.Equal(CountriesController.TIR_ONE_TYPE, CountriesController.GetCountryType());
        }

        /// <summary>
        /// Plain http is accepted for the loopback address only, and a refused address gives null
        /// without a request being sent. Scheme, host and port are kept, while the configured path
        /// and query are dropped: /some/path on port 5123 becomes /json/ with the three fields on
        /// the same port.
        /// </summary>
        [Theory]
        [InlineData("http://geo.example", null)]
        [InlineData("ftp://geo.example", null)]
        [InlineData("", null)]
        [InlineData("http://127.0.0.1:5123/some/path", "http://127.0.0.1:5123/json/?fields=country,continentCode,countryCode")]
        [InlineData("https://geo.example/ignored?x=1", Asked)]
        public async Task Only_https_or_this_machine_is_asked(string address, string expected)
        {
            var settings = new ServiceSettings { CountryLocationAddress = address };
            var lookup = new HttpCountryLookup(web, settings);
            web.Answer = "{\"country\":\"Germany\",\"continentCode\":\"EU\"}";
            CountryLocation answer = await lookup.GetLocationAsync();
            if (expected == null)
            {
                Assert.Null(answer);
                Assert.Empty(web.Requests);
            }
            else
            {
                Assert.Equal("Germany", answer.Country);
                Assert.Equal(expected, web.Requests.Single().url);
            }
        }

        /// <summary>
        /// The body is valid JSON that names Germany, so the null can only come from its length:
        /// over 5000 bytes against a limit of 1024. The real WebRequests is used because the
        /// scripted client does not enforce the limit.
        /// </summary>
        [Fact]
        public async Task An_answer_longer_than_the_bound_counts_as_none()
        {
            using var handler = new FixedAnswer("{\"country\":\"Germany\",\"continentCode\":\"EU\",\"pad\":\"" + new string('x', 5000) + "\"}");
            var lookup = new HttpCountryLookup(new WebRequests(handler),
                new ServiceSettings { CountryLocationAddress = Address, CountryLocationMaxAnswerBytes = 1024 });
            Assert.Null(await lookup.GetLocationAsync());
        }

        /// <summary>
        /// Answers at the HTTP handler level, below WebRequests, so that the client's own reading
        /// of the body runs without a network. The status is 200 OK, which rules out an error
        /// status as the cause of a null.
        /// </summary>
        private sealed class FixedAnswer : HttpMessageHandler
        {
            private readonly string body;
            public FixedAnswer(string body) => this.body = body;

            protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
                Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body) });
        }

        /// <summary>
        /// Installing the local registry replaces the online one from the constructor. The
        /// lower-case code br is matched regardless of case and stored as BR, with the name Brazil
        /// and the continent SA filled in beside it.
        /// </summary>
        [Fact]
        public void The_local_stand_in_names_the_configured_code_from_the_flag_list()
        {
            ServiceRegistry.Install(Host.Runtime, new ServiceRegistry(Host.Runtime, ServicesMode.Local, new ServiceSettings { CountryCode = "br" }));
            Detect();
            Assert.Equal("Brazil", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY));
            Assert.Equal("Brazil", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY));
            Assert.Equal("BR", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_COUNTRY_CODE));
            Assert.Equal("SA", Pref(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_CONTINENT));
        }
    }
}
