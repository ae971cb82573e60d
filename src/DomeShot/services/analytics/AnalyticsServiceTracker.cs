using configs.Constants;
using core.eventsystem;
using core.sdk;
using platform.services;

namespace services.analytics
{
    /// <summary>
    /// The tracker that feeds the analytics service: attaches the signed-in player's id (now, or when the sign-in
    /// completes), then starts the service with the app id, so a player already signed in is known from the first event.
    /// </summary>
    public sealed class AnalyticsServiceTracker : IAnalyticsTracker
    {
        private readonly Subscriptions subs = new();
        private readonly string appId;
        private bool waitingForUser;

        public AnalyticsServiceTracker(string appId) => this.appId = appId ?? string.Empty;

        public void InitializeTracker()
        {
            IAnalyticsService service = AnalyticsSdk.Service;
            if (!debug.ReleaseState.IsRelease) service?.SetDebugLogging(true);
            waitingForUser = true;
            subs.On(SignInServiceEvents.AUTH_COMPLETE, UserInfoStep);
            UserInfoStep();
            service?.Initialize(appId);
        }

        public void TrackEvent(AnalyticsEventData data)
        {
            if (data == null || string.IsNullOrEmpty(data.Name)) return;
            var parameters = new AnalyticsEventParameters(data.Name);
            if (data.IntData != null)
                foreach (KeyValuePair<string, int> p in data.IntData) parameters.Add(p.Key, p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (data.StringData != null)
                foreach (KeyValuePair<string, string> p in data.StringData) parameters.Add(p.Key, p.Value);
            AnalyticsSdk.SendAlways(parameters);
        }

        public void Teardown() => subs.Clear();

        private void UserInfoStep()
        {
            if (!waitingForUser) return;
            string id = SignInServiceLoader.User?.id;
            if (string.IsNullOrEmpty(id)) return;
            // The flag ends the wait; leaving the receipt until Teardown keeps this raise from passing over
            // the listener subscribed after this one, as a removal inside a raise would.
            waitingForUser = false;
            AnalyticsSdk.Service?.SetUserId(id);
        }
    }
}
