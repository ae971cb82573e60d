using configs.Constants;
using core.eventsystem;
using core.sdk;
using platform.services;

namespace services.analytics
{
    /// <summary>
    /// A tracker for the install-attribution service, keyed by a setting. The controller's list leaves it out; it
    /// stands ready for a build that wants it.
    /// </summary>
    public sealed class AttributionTracker : IAnalyticsTracker
    {
        private readonly Subscriptions subs = new();
        private readonly string key;
        private bool waitingForUser;

        public AttributionTracker(string key) => this.key = key ?? string.Empty;

        private static IAttributionService Service => ServiceRegistry.Current?.Attribution;

        public void InitializeTracker()
        {
            waitingForUser = true;
            subs.On(SignInServiceEvents.AUTH_COMPLETE, UserInfoStep);
            UserInfoStep();
            Service?.Initialize(key);
        }

        public void TrackEvent(AnalyticsEventData data)
        {
            if (data == null || string.IsNullOrEmpty(data.Name)) return;
            var values = new Dictionary<string, string>();
            if (data.IntData != null)
                foreach (KeyValuePair<string, int> p in data.IntData) values[p.Key] = p.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (data.StringData != null)
                foreach (KeyValuePair<string, string> p in data.StringData) values[p.Key] = p.Value;
            Service?.TrackEvent(data.Name, values);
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
            Service?.SetCustomerUserId(id);
        }
    }
}
