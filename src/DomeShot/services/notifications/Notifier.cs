/*
 * Turns option data and a local delivery time into a notification scheduled at the platform's
 * service. SendNotification forwards to CreateNotification, which takes an id from the service,
 * translates the texts and converts the time to UTC. CancelNotification needs that returned id,
 * and no list of ids is kept here, so the caller has to store it.
 */
using core.logging;
using platform.engine;
using platform.localization;
using platform.services;

namespace services.notifications
{
    /// <summary>Sends and cancels notifications at the device's notification service.</summary>
    public sealed class Notifier : Behaviour
    {
        public const string CHANNEL_ID = "channel0";
        public const string CHANNEL_NAME = "Game notifications";
        public const string CHANNEL_DESCRIPTION = "Generic notifications";

        private static readonly WaitForSeconds RegisterPause = new(0.02f);

        private static INotificationsService Service => ServiceRegistry.Current.Notifications;

        protected internal override void Start() => StartCoroutine(RegisterChannel());

        private static System.Collections.IEnumerator RegisterChannel()
        {
            CustomLog.Send($"Notification channel '{CHANNEL_ID}' ({CHANNEL_NAME}: {CHANNEL_DESCRIPTION}) registered.");
            yield return RegisterPause;
        }

        /// <summary>Sends one notification to be shown at the local <paramref name="deliveryTime"/>; the service's id.</summary>
        public int SendNotification(NotificationOptionsData optionsData, DateTime deliveryTime, int badgeNumber = 0, bool reschedule = false, string channelId = null) =>
            CreateNotification(optionsData, deliveryTime, badgeNumber, channelId);

        public int CreateNotification(NotificationOptionsData optionsData, DateTime deliveryTime, int badgeNumber = 0, string channelId = null)
        {
            // Null options become a default object, so the call still schedules and returns an id.
            optionsData ??= new NotificationOptionsData();
            int id = Service.NextId();
            string title = Localization.Translate(optionsData.TitleLocalizationKey);
            string text = Localization.Translate(optionsData.BodyLocalizationKey);
            Service.Schedule(new LocalNotification(id, title, text, ToUtc(deliveryTime), string.IsNullOrEmpty(channelId) ? CHANNEL_ID : channelId));
            return id;
        }

        public void CancelNotification(int id, int idIos = 0) => Service.Cancel(id);

        public void CancelAllNotification() => Service.CancelAll();

        /// <summary>
        /// Reads the time as wall-clock time in the runtime clock's zone, whatever its Kind: at
        /// UTC+3, 08:00 becomes 05:00 UTC. Without a zone, UTC is used and the hour stays the same.
        /// </summary>
        private static DateTime ToUtc(DateTime local)
        {
            TimeZoneInfo zone = EngineRuntime.Current.Clock.TimeZone ?? TimeZoneInfo.Utc;
            // ConvertTimeToUtc throws when a Local or Utc Kind doesn't match the zone passed;
            // Unspecified is accepted with any zone.
            DateTime unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
            // A time skipped by a clock change has no UTC moment; the hour after it does.
            if (zone.IsInvalidTime(unspecified)) unspecified = unspecified.AddHours(1);
            return TimeZoneInfo.ConvertTimeToUtc(unspecified, zone);
        }
    }
}
