using data.configs;
using platform.engine;

namespace services.notifications
{
    /// <summary>A kind sent at once at every pause: its asset name and texts.</summary>
    public class NotificationAsset
    {
        /// <summary>The asset's name; a long-term kind keeps its last planning time under it.</summary>
        public string Name;
        public string TitleLocalizationKey;
        public string BodyLocalizationKey;
    }

    /// <summary>The daily-reward kind: how many days ahead, and its two hours of the day.</summary>
    public sealed class DailyRewardAsset : NotificationAsset
    {
        [ValueRange(1, 7)] public int CountSendDay;
        [ValueRange(TimeChecker.MORNING, TimeChecker.EVENING - 1)] public int NotificationTime;
        [ValueRange(0, 23)] public int TimeToSecondNotification;
    }

    /// <summary>The retention messages: hours from the pause of each one, rising.</summary>
    public sealed class RetentionAsset
    {
        public string Name;
        public int[] RepeatInHours;
    }

    /// <summary>The notification kinds and the order they are planned in at a pause, from their data file.</summary>
    public sealed class NotificationValues
    {
        public const string PATH = "dataFiles/notificationsConfig";

        /// <summary>"Tokens", "DailyReward", "Motivational", "PiggyBank", each at most once.</summary>
        public string[] Order = Array.Empty<string>();
        public NotificationAsset Tokens;
        public DailyRewardAsset DailyReward;
        public RetentionAsset Motivational;
        public NotificationAsset PiggyBank;

        /// <summary>How often, in real seconds, due notifications are looked for while the game runs.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero, 60)] public float DeliveryCheckSeconds = 1f;
        public CornerListLook CornerList = new();

        private sealed class Holder { public NotificationValues Value; }

        public static NotificationValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<NotificationValues>(PATH) ?? new NotificationValues();
            }
        }
    }
}
