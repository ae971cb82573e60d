using System.Collections;
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using core.logging;
using core.startup;
using core.timers;
using data.save;
using platform.engine;
using platform.storage;

namespace daily.loginRewards
{
    /// <summary>
    /// Decides whether the player is in the first 24 hours of play: "IS_FIRST_DAY_KEY" is 1 from the first check
    /// until a day after it, and 0 for profiles from before the check existed. The daily tasks halve by it.
    /// </summary>
    public sealed class FirstDayChecker : Behaviour
    {
        public const string IS_FIRST_DAY_KEY = PreferenceKeyCatalogue.DailyFeatures.IS_FIRST_DAY_KEY;
        public const string LAST_CHECKED_DATE_KEY = PreferenceKeyCatalogue.DailyFeatures.LAST_CHECKED_DATE_KEY;
        /// <summary>The form older builds stored the date in; still read.</summary>
        public const string DATE_SAVE_FORMAT = "dd.MM.yyyy HH:mm:ss";
        public const double FIRST_DAY_HOURS = 24.0;
        private const int TrainingComplete = 3;

        private readonly Subscriptions subs = new();
        private Action onResume;
        private Coroutine routine;

        protected internal override void Start()
        {
            onResume = StartCheck;
            subs.On(UpdateHubEvents.APP_AFTER_PAUSE, onResume);
            StartCheck();
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void StartCheck()
        {
            if (!GameObject.ActiveInHierarchy) return;
            if (routine != null) StopCoroutine(routine);
            routine = StartCoroutine(WaitAndCheck());
        }

        private IEnumerator WaitAndCheck()
        {
            while (!InitialManager.InitializedComplete) yield return null;
            routine = null;
            Check();
        }

        /// <summary>The decision itself, once start-up is complete.</summary>
        public static void Check()
        {
            bool hasDate = Preferences.HasKey(LAST_CHECKED_DATE_KEY);
            if (IsTrainingComplete() && !hasDate)
            {
                Preferences.SetInt(IS_FIRST_DAY_KEY, 0);
                Preferences.Save();
                return;
            }
            DateTimeOffset now = GlobalTimer.Time;
            DateTimeOffset stored = ReadStoredDate();
            double hours = (now - stored).TotalHours;
            if (hours > FIRST_DAY_HOURS && hasDate) Preferences.SetInt(IS_FIRST_DAY_KEY, 0);
            else
            {
                Preferences.SetInt(IS_FIRST_DAY_KEY, 1);
                if (!hasDate) Preferences.SetString(LAST_CHECKED_DATE_KEY, StoredDateText.Format(now));
            }
            Preferences.Save();
        }

        private static bool IsTrainingComplete() => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == TrainingComplete;

        /// <summary>The stored first check, in the invariant round-trip form or the older day-first form; absent or unreadable is the earliest date.</summary>
        public static DateTimeOffset ReadStoredDate()
        {
            try
            {
                string text = Preferences.GetString(LAST_CHECKED_DATE_KEY, string.Empty);
                if (string.IsNullOrWhiteSpace(text)) throw new FormatException("no date is stored");
                text = text.Trim();
                if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTimeOffset iso)) return iso;
                if (DateTime.TryParseExact(text, DATE_SAVE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime old))
                    // Older builds wrote the device's local time without its zone.
                    return new DateTimeOffset(old, GlobalTimer.TimeLocal.Offset);
                if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTimeOffset other)) return other;
                throw new FormatException("'" + text + "' is not a date");
            }
            catch (FormatException e)
            {
                CustomLog.SendWarning("Error parsing date: " + e.Message);
            }
            catch (Exception e)
            {
                CustomLog.SendWarning("An error has occurred: " + e.Message);
            }
            return DateTimeOffset.MinValue;
        }
    }
}
