/*
 * Turns the kind names in the configuration's Order into notification objects. Make looks each
 * name up in Makers, whose function copies the asset's settings into a new object or returns null
 * when the asset is absent. The objects cannot send yet: NotificationManager first calls Init on
 * them to hand over the schedules object, then calls Send in the order of this list.
 */
using core.logging;

namespace services.notifications
{
    /// <summary>Makes the notification kinds from their assets, in the assets' order; a name without an asset is left out, logged.</summary>
    public static class NotificationFactory
    {
        /// <summary>
        /// Names match by exact case, so "tokens" finds nothing. Motivational gets no _data because
        /// it builds its text keys at each Send.
        /// </summary>
        private static readonly Dictionary<string, Func<NotificationValues, NotificationBase>> Makers = new(StringComparer.Ordinal)
        {
            ["Tokens"] = v => v.Tokens == null ? null
                : Named(new TokensNotification { _type = NotificationType.TokensNotification, _data = OptionsOf(v.Tokens) }, v.Tokens.Name),
            ["PiggyBank"] = v => v.PiggyBank == null ? null
                : Named(new PiggyBankNotification { _type = NotificationType.PiggyBankNotification, _data = OptionsOf(v.PiggyBank) }, v.PiggyBank.Name),
            ["Motivational"] = v => v.Motivational == null ? null
                : Named(new MotivationalNotification { _type = NotificationType.MotivationalNotification, _repeatInHours = v.Motivational.RepeatInHours ?? Array.Empty<int>() }, v.Motivational.Name),
            ["DailyReward"] = v => v.DailyReward == null ? null : Named(new DailyRewardNotification
            {
                _type = NotificationType.DailyRewardNotification,
                _data = OptionsOf(v.DailyReward),
                _countSendDay = v.DailyReward.CountSendDay,
                _notificationTime = v.DailyReward.NotificationTime,
                _timeToSecondNotification = v.DailyReward.TimeToSecondNotification,
            }, v.DailyReward.Name),
        };

        public static List<NotificationBase> Make(NotificationValues values)
        {
            var made = new List<NotificationBase>();
            if (values?.Order == null) return made;
            foreach (string kind in values.Order)
            {
                // The null test comes first because TryGetValue throws on a null key. An unknown
                // name and a missing asset both end as null here.
                NotificationBase notification = kind != null && Makers.TryGetValue(kind, out var make) ? make(values) : null;
                if (notification == null) CustomLog.SendWarning($"Notification kind '{kind}' has no asset; it is left out.");
                else made.Add(notification);
            }
            return made;
        }

        private static NotificationBase Named(NotificationBase kind, string name)
        {
            // Without an asset name the class name serves, for example TokensNotification, so Name
            // does not stay empty.
            kind.Name = string.IsNullOrEmpty(name) ? kind.GetType().Name : name;
            return kind;
        }

        private static NotificationOptionsData OptionsOf(NotificationAsset a) => new(a.TitleLocalizationKey, a.BodyLocalizationKey);
    }
}
