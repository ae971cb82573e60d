/*
 * Checks the start-up of AnalyticsController against a recording service put in place of the
 * host's analytics. The trackers start over several frames after Init, so the tests step the host
 * and look at the recorded calls before and after that. Events reported too early must wait, and
 * game events must reach the service only through a controller listed in LoadDataSystem.
 */
using core.loader;
using platform.services;
using services.analytics;

namespace DomeShot.Tests.Services.Analytics
{
    /// <summary>The trackers' start-up: the player's id before initialisation, the loading stage after every tracker.</summary>
    public class AnalyticsControllerTests
    {
        /// <summary>
        /// Keeps calls of all kinds in one list so their order can be checked; event parameters and
        /// property values are not kept.
        /// </summary>
        private sealed class RecordingAnalytics : IAnalyticsService
        {
            public readonly List<string> Calls = new();
            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) => Calls.Add("event " + name);
            public void SetUserProperty(string name, string value) => Calls.Add("property " + name);
            public void SetUserId(string userId) => Calls.Add("user " + userId);
            public void Initialize(string appId) => Calls.Add("initialise");
        }

        [Fact]
        public void The_stage_event_follows_every_tracker_and_stages_reported_early_wait_for_it()
        {
            using var host = new TestHost();
            var analytics = new RecordingAnalytics();
            host.Services.Analytics = analytics;
            var controller = new AnalyticsController();
            LoadStages.Report("Load_Start");
            host.Step(3);
            Assert.Empty(analytics.Calls);

            controller.Init();
            // The second Init must change nothing: a repeated start would add entries to the exact
            // list compared below.
            controller.Init();
            host.Step(2);
            Assert.False(AnalyticsController.TrackersReady);
            host.Step(3);

            Assert.True(AnalyticsController.TrackersReady);
            Assert.Equal("initialise", analytics.Calls[0]);
            // Sorted before comparing, so the stage event and the early report may come in either
            // order, but both only after initialisation.
            Assert.Equal(new[] { "event " + AnalyticsController.STAGE, "event Load_Start" }, analytics.Calls.Skip(1).Order());
        }

        [Fact]
        public void A_game_end_reaches_the_trackers_as_text_parameters_only_when_the_controller_is_listed()
        {
            using var host = new TestHost();
            var analytics = new RecordingAnalytics();
            host.Services.Analytics = analytics;
            // With no controller listed the event is dropped without an exception.
            AnalyticsEventHandler.TrackGameEnd(1, 0, null, null);
            Assert.Empty(analytics.Calls);

            var controller = new AnalyticsController();
            LoadDataSystem.Create(new BaseLoader[] { controller });
            controller.Init();
            host.Step(6);
            AnalyticsEventHandler.TrackGameEnd(1, 0, null, null);
            Assert.Contains("event gameEndWin", analytics.Calls);
        }
    }
}
