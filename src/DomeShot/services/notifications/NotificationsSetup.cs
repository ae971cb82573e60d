/*
 * Assembles the notification components on one GameObject and returns its manager. The current
 * EngineRuntime keeps the holder of that manager, so later calls get the same one until it is
 * destroyed, after which a new object is built.
 */
using platform.engine;

namespace services.notifications
{
    /// <summary>Builds the run's one notifications object, which outlives scene loads.</summary>
    public static class NotificationsSetup
    {
        private sealed class Built { public NotificationManager Manager; }

        public static NotificationManager Create(NotificationValues values = null)
        {
            Built built = EngineRuntime.Current.GetOrCreate(static () => new Built());
            // While the manager lives, values passed by a later call have no effect.
            if (built.Manager != null && !built.Manager.IsDestroyed) return built.Manager;

            values ??= NotificationValues.Current;
            var go = new GameObject("Notifications");
            GameObject.DontDestroyOnLoad(go);
            // Kept inactive until the fields below are set, so the components' start-up callbacks
            // don't meet them unset.
            go.SetActive(false);
            var notifier = go.AddComponent<Notifier>();
            var schedules = go.AddComponent<NotificationSchedules>();
            schedules._notifier = notifier;
            var manager = go.AddComponent<NotificationManager>();
            manager._notificationSchedules = schedules;
            manager._notifications = NotificationFactory.Make(values);
            go.AddComponent<NotificationRequest>();
            var delivery = go.AddComponent<NotificationDelivery>();
            delivery._cornerList = NotificationCornerList.Create(go.Transform, values.CornerList);
            delivery._checkSeconds = values.DeliveryCheckSeconds;
            go.SetActive(true);
            built.Manager = manager;
            return manager;
        }
    }
}
