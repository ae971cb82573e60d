using core.logging;
using platform.services;

namespace core.sdk
{
    /// <summary>What the game needs of the social SDK's app events.</summary>
    public interface ISocialSdk
    {
        bool IsInitialized { get; }

        /// <summary>Starts the SDK; <paramref name="onHideGame"/> hears whether the game is shown while the SDK covers it.</summary>
        void Init(Action onInitComplete, Action<bool> onHideGame);

        void ActivateApp();
        bool AutoLogAppEventsEnabled { get; set; }
        bool AdvertiserIdCollectionEnabled { get; set; }
    }

    /// <summary>The social SDK's app events on the game's event tracker; the tracker never covers the game.</summary>
    public sealed class TrackerSocialSdk : ISocialSdk
    {
        public const string ACTIVATE_APP_EVENT = "app_activated";

        private readonly ITrackerService tracker;
        private readonly string key;
        private bool autoLog;
        private bool advertiserId;

        public TrackerSocialSdk(ITrackerService tracker, string key)
        {
            this.tracker = tracker ?? throw new ArgumentNullException(nameof(tracker));
            this.key = key;
        }

        public bool IsInitialized => tracker.IsInitialized;

        public void Init(Action onInitComplete, Action<bool> onHideGame)
        {
            tracker.Initialize(key);
            onInitComplete?.Invoke();
        }

        public void ActivateApp() => tracker.TrackEvent(ACTIVATE_APP_EVENT);

        public bool AutoLogAppEventsEnabled
        {
            get => autoLog;
            set
            {
                if (autoLog == value) return;
                autoLog = value;
                CustomLog.Send("Social SDK: automatic app events " + (value ? "on." : "off."));
            }
        }

        public bool AdvertiserIdCollectionEnabled
        {
            get => advertiserId;
            set
            {
                if (advertiserId == value) return;
                advertiserId = value;
                CustomLog.Send("Social SDK: advertiser id collection " + (value ? "on." : "off."));
            }
        }
    }
}
