using System.Globalization;
using configs.Constants;
using core.logging;
using core.timers;
using data.remote;
using platform.engine;
using platform.storage;

namespace services.ads
{
    /// <summary>
    /// One daily cap of rewarded ads, kept in two preferences per kind: the moment of the last counted view (UTC,
    /// ISO 8601; the older local culture form is still read) and today's count. Counter objects of one kind share
    /// only those preferences; the day boundary is the daily tasks' update hour.
    /// </summary>
    public abstract class AdsRewardsCounter
    {
        public const string ADDITIONAL_KEY = PreferenceKeyCatalogue.AdsAnalyticsNotifications.ADS_REWARDS_CHECK_TIME_PREFIX;
        public const string ADDITIONAL_TIMER_KEY = "ADDITIONAL_TIMER_KEY";
        public const int START_NUMBER_OF_REWARDS_PER_DAY = 0;
        public const string COUNT_LOG = "The number of rewards collected per day {0}: {1}";

        private readonly int _numberOfMaxPossibleRewardsPerDay;
        private readonly TimeSpan _timeOnUpdate;
        private readonly string _dateKey;
        private readonly string _numberOfRewardKey;

        protected AdsRewardsCounter(string kindName, int numberOfMaxPossibleRewardsPerDay)
        {
            _numberOfMaxPossibleRewardsPerDay = numberOfMaxPossibleRewardsPerDay;
            _timeOnUpdate = TimeSpan.FromHours(UtcHourOfUpdate());
            _dateKey = PreferenceKeyCatalogue.AdsRewardsDate(kindName);
            _numberOfRewardKey = PreferenceKeyCatalogue.AdsRewardsNumber(kindName);
        }

        public int MaxPerDay => _numberOfMaxPossibleRewardsPerDay;
        public string DateKey => _dateKey;
        public string NumberKey => _numberOfRewardKey;

        // All kinds count down to the same boundary under one key, so the run keeps one timer for them.
        private sealed class SharedTimer { public DailyTimer Timer; }

        /// <summary>The run's timer to the next daily boundary.</summary>
        public DailyTimer Timer
        {
            get
            {
                SharedTimer shared = EngineRuntime.Current.GetOrCreate(static () => new SharedTimer());
                if (shared.Timer == null || !shared.Timer.IsActive)
                {
                    shared.Timer = new DailyTimer(ADDITIONAL_TIMER_KEY, _timeOnUpdate, false);
                    shared.Timer.AddListener(OnNewDay, null);
                }
                return shared.Timer;
            }
        }

        private void OnNewDay()
        {
            SharedTimer shared = EngineRuntime.Current.GetOrCreate(static () => new SharedTimer());
            DailyTimer old = shared.Timer;
            if (old == null) return;
            old.RemoveListener(OnNewDay, null);
            old.Stop();
            old.Reset();
            shared.Timer = new DailyTimer(ADDITIONAL_TIMER_KEY, _timeOnUpdate, false);
        }

        /// <summary>True while today's cap is reached; also starts a new day when one has begun.</summary>
        public bool CanNotOpenNextAdsReward(out TimeSpan leftTimeToNextDay, bool updateOnMidnight)
        {
            int count = Preferences.GetInt(_numberOfRewardKey, START_NUMBER_OF_REWARDS_PER_DAY);
            int hour = UpdateHour;
            DateTimeOffset nowUtc = GlobalTimer.Time;
            DateTimeOffset nowLocal = GlobalTimer.TimeLocal;
            DateTimeOffset last = ReadLastView(nowUtc).ToOffset(nowLocal.Offset);
            int years = nowLocal.Year - last.Year;
            int days = nowLocal.DayOfYear - last.DayOfYear;
            DailyTimer timer = Timer;
            leftTimeToNextDay = timer.NextUpdateTime - nowUtc;

            if (updateOnMidnight) return Rollover(years, days, count, nowUtc);
            int leftHours = leftTimeToNextDay.Hours;
            if (days >= 1 && leftHours <= hour) return count >= _numberOfMaxPossibleRewardsPerDay;
            if ((days >= 1 && leftHours > hour) || (days < 1 && last.Hour < hour))
            {
                if (nowLocal.Hour >= hour)
                {
                    Preferences.SetInt(_numberOfRewardKey, 0);
                    return false;
                }
            }
            if (count >= _numberOfMaxPossibleRewardsPerDay) return true;
            return Rollover(years, days, count, nowUtc);
        }

        private bool Rollover(int years, int days, int count, DateTimeOffset nowUtc)
        {
            if (years > 0 || days > 0)
            {
                Preferences.SetInt(_numberOfRewardKey, 0);
                WriteDate(nowUtc);
                return false;
            }
            return count >= _numberOfMaxPossibleRewardsPerDay;
        }

        public void IncreaseNumberOfAdsRewardViewedPerDay()
        {
            int count = Preferences.GetInt(_numberOfRewardKey, START_NUMBER_OF_REWARDS_PER_DAY) + 1;
            CustomLog.Send(string.Format(CultureInfo.InvariantCulture, COUNT_LOG, _numberOfRewardKey.Substring(ADDITIONAL_KEY.Length), count));
            Preferences.SetInt(_numberOfRewardKey, count);
            WriteDate(GlobalTimer.Time);
        }

        /// <summary>Views left today, from the stored count as it is (no rollover).</summary>
        public int GetNumberOfRewardForDay() => _numberOfMaxPossibleRewardsPerDay - Preferences.GetInt(_numberOfRewardKey, START_NUMBER_OF_REWARDS_PER_DAY);

        public void SetYesterday() => WriteDate(GlobalTimer.Time.AddDays(-1));

        public void SetZeroForNumberForAdsRewardPerDay() => Preferences.SetInt(_numberOfRewardKey, 0);

        private void WriteDate(DateTimeOffset moment) => Preferences.SetString(_dateKey, StoredDateText.Format(moment.ToUniversalTime()));

        // An unreadable or missing moment counts as now and is written as now.
        private DateTimeOffset ReadLastView(DateTimeOffset nowUtc)
        {
            if (TryReadMoment(Preferences.GetString(_dateKey), out DateTimeOffset at)) return at;
            WriteDate(nowUtc);
            return nowUtc;
        }

        /// <summary>
        /// Reads the round-trip UTC form, then the older forms in the current and the invariant culture; a moment
        /// written without an offset is a wall-clock time of the device's zone.
        /// </summary>
        public static bool TryReadMoment(string text, out DateTimeOffset moment)
        {
            moment = default;
            if (string.IsNullOrWhiteSpace(text)) return false;
            text = text.Trim();
            if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
            TimeZoneInfo zone = EngineRuntime.Current.Clock.TimeZone ?? TimeZoneInfo.Utc;
            foreach (CultureInfo culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
            {
                if (!DateTime.TryParse(text, culture, DateTimeStyles.RoundtripKind, out DateTime parsed)) continue;
                switch (parsed.Kind)
                {
                    case DateTimeKind.Unspecified:
                        moment = new DateTimeOffset(parsed, zone.GetUtcOffset(parsed));
                        return true;
                    case DateTimeKind.Utc:
                        moment = new DateTimeOffset(parsed, TimeSpan.Zero);
                        return true;
                    default:
                        if (DateTimeOffset.TryParse(text, culture, DateTimeStyles.None, out moment)) return true;
                        break;
                }
            }
            return false;
        }

        /// <summary>The daily tasks' update hour, a local hour as configured.</summary>
        public static int UpdateHour => RemoteConfigsSettings.gameplayConfig?.DailyTaskConfig?.UpdateHour ?? 0;

        // The configured local hour on the UTC clock: minus the whole hours of the device's offset, wrapped into 0..23.
        private static int UtcHourOfUpdate()
        {
            int offsetHours = GlobalTimer.TimeLocal.Offset.Hours;
            int hour = UpdateHour - offsetHours;
            return hour < 0 ? hour + 24 : hour >= 24 ? hour - 24 : hour;
        }
    }

    /// <summary>Counts only: its cap is never reached in practice.</summary>
    public sealed class BoxAdsRewardsCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.BOX_ADS_REWARDS;
        public BoxAdsRewardsCounter(int max = int.MaxValue) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }

    public sealed class CoinsPointsCoreCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.COINS_POINTS_CORE;
        public CoinsPointsCoreCounter(int max) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }

    public sealed class FatalityPointsCoreCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_CORE;
        public FatalityPointsCoreCounter(int max) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }

    public sealed class FatalityPointsMetaCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.FATALITY_POINTS_META;
        public FatalityPointsMetaCounter(int max) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }

    public sealed class TokensOnWinCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_WIN;
        public TokensOnWinCounter(int max) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }

    public sealed class TokensOnLoseCounter : AdsRewardsCounter
    {
        public const string PLAYER_PREFS_KEY_ROOT_NAME = PreferenceKeyCatalogue.AdsAnalyticsNotifications.TOKENS_ON_LOSE;
        public TokensOnLoseCounter(int max) : base(PLAYER_PREFS_KEY_ROOT_NAME, max) { }
    }
}
