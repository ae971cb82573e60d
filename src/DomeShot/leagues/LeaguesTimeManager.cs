using configs.Constants;
using core.eventsystem;
using core.logging;
using core.timers;
using daily.tasks;
using data.configs;
using data.save;
using leagues.bots;
using platform.engine;

namespace leagues
{
    /// <summary>
    /// The season clock: when the season ends (always at the daily update hour for regular seasons), how the end is
    /// planned again after the game was closed, the bots' hourly ticks (also for the hours the game was closed) and
    /// the countdown texts. Every moment is the device clock in UTC.
    /// </summary>
    public sealed class LeaguesTimeManager : Behaviour
    {
        public LeagueUnitController _unitController;
        public LocalizationTimer _timerLocalization;

        private LeagueTimer _leagueTimer;
        private readonly CountdownLine line = new();
        private LeagueBotTimer _botsProgressTimer;

        private sealed class Texts { public string CurrentTime = string.Empty, CurrentTimeShort = string.Empty; }

        private static Texts T => EngineRuntime.Current.GetOrCreate(static () => new Texts());

        /// <summary>The last countdown text ("6d 23h", "4h 20m").</summary>
        public static string CurrentTime => EngineRuntime.CurrentOrNull?.Get<Texts>()?.CurrentTime ?? string.Empty;

        /// <summary>The last countdown text as the board shows it (the same as <see cref="CurrentTime"/>).</summary>
        public static string CurrentTimeShort => EngineRuntime.CurrentOrNull?.Get<Texts>()?.CurrentTimeShort ?? string.Empty;

        private static DateTime Now => DeviceTime.UtcNow.UtcDateTime;

        public static DateTime LeagueEndDate
        {
            get => LeagueDateText.Read(PreferenceKeyCatalogue.Leagues.LEAGUES_TIMER);
            set => LeagueDateText.Write(PreferenceKeyCatalogue.Leagues.LEAGUES_TIMER, value);
        }

        public static DateTime LastAddPointsBotTime
        {
            get => LeagueDateText.Read(PreferenceKeyCatalogue.Leagues.ADDED_BOT_POINTS_TIME);
            set => LeagueDateText.Write(PreferenceKeyCatalogue.Leagues.ADDED_BOT_POINTS_TIME, value);
        }

        /// <summary>Whole hours since the bots' last points; reading it also moves their bookkeeping on by those hours.</summary>
        public static int TickCount
        {
            get
            {
                DateTime last = LastAddPointsBotTime;
                double hours = (Now - last).TotalHours;
                int n = hours >= int.MaxValue ? int.MaxValue : (int)hours;
                if (n >= 1) LastAddPointsBotTime = SafeAddHours(last, n);
                return n;
            }
        }

        public static bool IsLeagueActive => (LeagueEndDate - Now).TotalSeconds > 0;

        public static int BaseLeagueDuration => LeagueSettings.Setting.BaseLeagueDurationSeconds;

        public static int LeagueEndTime => LeagueSettings.Setting.LeagueEndTime;

        /// <summary>The hour of the UTC day at which regular seasons end: the daily update hour.</summary>
        public static int SeasonEndHour => DailyTaskController.GetLocalHourUpdate(0);

        /// <summary>The whole days of a regular season; a configured length under a day counts as one day.</summary>
        public static int PeriodDays
        {
            get
            {
                int days = BaseLeagueDuration / LeagueConstants.SECONDS_IN_DAY;
                if (days >= 1) return days;
                EngineLog.Warning($"Leagues: a season of {BaseLeagueDuration} s is shorter than a day; it lasts one day.");
                return 1;
            }
        }

        // The UTC time moved back by the whole hours of the device's offset; its minutes are ignored.
        private static DateTime AdjustedNow => Now.AddHours(-(int)DeviceTime.LocalNow.Offset.TotalHours);

        protected internal override void Awake()
        {
            _timerLocalization?.LoadLocalization();
            UpdateLeagueTimer(TimeSpan.Zero);
        }

        protected internal override void OnDestroy() => StopTimers();

        public void StartTutorialLeagues()
        {
            SetLeagueEndTime();
            InitLeagueTimer();
        }

        public void StartBaseLeagues()
        {
            CalculateRemainingTime();
            InitLeagueTimer();
        }

        /// <summary>The game starts while the season runs: the bots catch up on the hours it was closed.</summary>
        public void ContinueLeague()
        {
            ReplanEndBeyondSeason();
            _unitController?.AddBotsPoint(TickCount);
            InitLeagueTimer();
        }

        /// <summary>The longest a season can still have to run: the longer of the two lengths, plus the day its end moves to the end hour.</summary>
        public static TimeSpan LongestSeason =>
            TimeSpan.FromSeconds(Math.Max(BaseLeagueDuration, LeagueSettings.Setting.TutorialLeagueDurationSeconds) + LeagueConstants.SECONDS_IN_DAY);

        // An end further away than a whole season was never planned by this clock (it was set back, or the save was
        // edited): the season runs one length from now instead of counting down for years, and the bots' hour
        // bookkeeping comes back to now with it.
        private void ReplanEndBeyondSeason()
        {
            DateTime now = Now, end = LeagueEndDate;
            if (end - now <= LongestSeason) return;
            bool tutorial = (LeaguesType)GetData.Get<LeaguesData>().GetCurrentLeague() == LeaguesType.Study;
            if (tutorial) LeagueEndDate = now.AddSeconds(LeagueSettings.Setting.TutorialLeagueDurationSeconds);
            else LeagueEndDate = AlignToEndHour(now.AddSeconds(BaseLeagueDuration));
            if (LastAddPointsBotTime > now) LastAddPointsBotTime = now;
            EngineLog.Warning($"Leagues: the season's end {end.ToString("u", System.Globalization.CultureInfo.InvariantCulture)} lies beyond a whole season from now; it ends {LeagueEndDate.ToString("u", System.Globalization.CultureInfo.InvariantCulture)}.");
        }

        /// <summary>A tutorial season: a fixed length from now, not aligned to the end hour.</summary>
        public void SetLeagueEndTime()
        {
            DateTime now = Now;
            LeagueEndDate = now.AddSeconds(LeagueSettings.Setting.TutorialLeagueDurationSeconds);
            LastAddPointsBotTime = now;
        }

        /// <summary>The first regular season after the tutorial league, one day shorter when planned before the end hour of the day.</summary>
        public void RecalculateDiscountTimeAfterTutorial()
        {
            long d = BaseLeagueDuration;
            if (Now.Hour < LeagueEndTime) d -= LeagueConstants.SECONDS_IN_DAY;
            LeagueEndDate = AlignToEndHour(Now.AddSeconds(d));
        }

        /// <summary>Plans the next regular season on the grid of whole periods from the old end (or from now after an early finish).</summary>
        public void CalculateRemainingTime()
        {
            bool active = IsLeagueActive;
            bool early = false;
            if (EarlyFinishController.WasEarlyFinish)
            {
                LeagueEndDate = AdjustedNow;
                EarlyFinishController.WasEarlyFinish = false;
                early = true;
            }
            if (!early && active) return;

            int period = PeriodDays;
            DateTime end = LeagueEndDate;
            double behind = (AdjustedNow - end).TotalDays / period;
            long n = (long)Math.Truncate(behind) + 1;
            long c = n * period;
            int u = SeasonEndHour;
            if (early && c >= 2 && Now.Hour < u && u <= LeagueEndTime) c = 1;
            LeagueEndDate = CorrectionExpirationDate(SafeAddDays(end, c));
            CalculateBotsProgress();
        }

        public DateTime CorrectionExpirationDate(DateTime date) => AlignToEndHour(date);

        private static DateTime AlignToEndHour(DateTime date) =>
            new(date.Year, date.Month, date.Day, SeasonEndHour, 0, 0, DateTimeKind.Utc);

        /// <summary>The bots of a new season start with the hours of it that already passed.</summary>
        public void CalculateBotsProgress()
        {
            DateTime start = LeagueEndDate.AddSeconds(-BaseLeagueDuration);
            int hours = (int)Math.Clamp((Now - start).TotalHours, int.MinValue, int.MaxValue);
            _unitController?.AddBotsPoint(hours);
            DateTime now = Now;
            DateTime hour = new(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
            if (now.Minute == 59) hour = hour.AddHours(1);
            LastAddPointsBotTime = hour;
        }

        /// <summary>The season ended while the game was closed: the bots get their hours up to one hour before the end, not the last.</summary>
        public void UpdateBotsProgress()
        {
            DateTime end = LeagueEndDate;
            double hours = (end.AddHours(-1) - LastAddPointsBotTime).TotalHours;
            _unitController?.AddBotsPoint((int)Math.Clamp(hours, int.MinValue, int.MaxValue));
            LastAddPointsBotTime = end;
        }

        public void InitLeagueTimer()
        {
            StopTimers();
            DateTime end = LeagueEndDate;
            _leagueTimer = new LeagueTimer(end, OnLeagueTimerFinished, UpdateLeagueTimer);
            _leagueTimer.Start();
            _botsProgressTimer = new LeagueBotTimer(end, AddBotsPoint);
        }

        public bool TimersRunning => _leagueTimer?.IsActive == true;

        public bool BotTickerRunning => _botsProgressTimer?.IsActive == true;

        private void AddBotsPoint(int count)
        {
            _unitController?.AddBotsPoint(count);
            if (count >= 1) LastAddPointsBotTime = SafeAddHours(LastAddPointsBotTime, count);
        }

        private void OnLeagueTimerFinished()
        {
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_TIMER_END);
            _botsProgressTimer?.Stop();
            _botsProgressTimer = null;
        }

        private void StopTimers()
        {
            _leagueTimer?.Stop();
            _botsProgressTimer?.Stop();
            _leagueTimer = null;
            _botsProgressTimer = null;
        }

        public void UpdateLeagueTimer(TimeSpan remaining)
        {
            if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
            // The lobby's label and the board read the same text; both events stay for their listeners.
            string text = line.Format(remaining, CountdownUnits.Of(_timerLocalization));
            Texts t = T;
            t.CurrentTime = text;
            t.CurrentTimeShort = text;
            EventManager<string>.Invoke(LeaguesEvents.LEAGUE_TIMER_UPDATE, text);
            EventManager<string>.Invoke(LeaguesEvents.LEAGUE_SHORT_TIMER_UPDATE, text);
        }

        private static DateTime SafeAddHours(DateTime date, double hours) =>
            hours >= (DateTime.MaxValue - date).TotalHours ? DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) : date.AddHours(hours);

        private static DateTime SafeAddDays(DateTime date, long days) =>
            days >= (DateTime.MaxValue - date).TotalDays ? DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc)
            : days <= -(date - DateTime.MinValue).TotalDays ? DateTime.MinValue : date.AddDays(days);
    }
}
