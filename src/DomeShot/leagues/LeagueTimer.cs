using configs.Constants;
using System.Collections;
using core.coroutines;
using core.eventsystem;
using core.timers;
using platform.engine;

namespace leagues
{
    /// <summary>The season's countdown: tells its owner each second how long is left and once that the end has come.</summary>
    public sealed class LeagueTimer
    {
        private static readonly WaitForSeconds OneSecond = new(1f);

        private readonly DateTime _leagueEndTime;
        private readonly Action _onTimerFinish;
        private readonly Action<TimeSpan> _actionUpdateTime;
        private readonly Subscriptions subs = new();
        private Coroutine _enumeratorTime;
        private bool _isActive;
        private bool _finished;

        public LeagueTimer(DateTime leagueEndTime, Action onTimerFinish, Action<TimeSpan> actionUpdateTime)
        {
            _leagueEndTime = leagueEndTime;
            _onTimerFinish = onTimerFinish;
            _actionUpdateTime = actionUpdateTime;
        }

        public bool IsActive => _isActive && !_finished;

        public void Start()
        {
            _isActive = true;
            _enumeratorTime = CoroutineHandler.StartRoutine(Tick());
            subs.On(UpdateHubEvents.APP_PAUSE, () => _isActive = false)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, () => _isActive = true)
                .On(LeaguesEvents.SHOW_LEAGUE_FINISH_DIALOG, FinishTimer);
        }

        private IEnumerator Tick()
        {
            yield return OneSecond;
            // A pause only holds the count; the routine goes on so the return from it is seen.
            while (_enumeratorTime != null)
            {
                if (_isActive)
                {
                    DateTime now = DeviceTime.UtcNow.UtcDateTime;
                    _actionUpdateTime?.Invoke(_leagueEndTime - now);
                    if (_leagueEndTime <= now)
                    {
                        FinishTimer();
                        yield break;
                    }
                }
                yield return OneSecond;
            }
        }

        public void FinishTimer()
        {
            if (_finished) return;
            _finished = true;
            _onTimerFinish?.Invoke();
            Halt();
        }

        /// <summary>Stops counting and lets go of the bus.</summary>
        public void Stop()
        {
            Halt();
            subs.Clear();
        }

        // Stops counting but keeps the subscriptions: this may run inside a raise of one of them, and the bus would
        // skip the next listener of that event if one left it mid-raise. Stop lets go of them later.
        private void Halt()
        {
            _isActive = false;
            if (_enumeratorTime != null) CoroutineHandler.StopRoutine(_enumeratorTime);
            _enumeratorTime = null;
        }
    }

    /// <summary>The bots' hourly tick, at the minute and second of the season's end.</summary>
    public sealed class LeagueBotTimer
    {
        private static readonly WaitForSeconds OneSecond = new(1f);

        private readonly DateTime _leagueEndTime;
        private readonly Action<int> _addReward;
        private readonly BotUpdateTime _timeOnUpdate;
        private readonly Subscriptions subs = new();
        private DateTime _nextUpdateTime;
        private Coroutine _enumeratorTime;
        private bool _isActive;

        public LeagueBotTimer(DateTime leagueEndTime, Action<int> addReward)
        {
            _leagueEndTime = leagueEndTime;
            _addReward = addReward;
            _timeOnUpdate = new BotUpdateTime(leagueEndTime.Minute, leagueEndTime.Second);
            _isActive = true;
            DateTime now = DeviceTime.UtcNow.UtcDateTime;
            _nextUpdateTime = new DateTime(now.Year, now.Month, now.Day, now.Hour, _timeOnUpdate.Minute, _timeOnUpdate.Second, DateTimeKind.Utc);
            if (now.Minute >= _timeOnUpdate.Minute) _nextUpdateTime = _nextUpdateTime.AddHours(1);
            _enumeratorTime = CoroutineHandler.StartRoutine(Tick());
            subs.On(UpdateHubEvents.APP_PAUSE, () => _isActive = false)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, Resume);
        }

        public bool IsActive => _isActive;
        public DateTime NextUpdateTime => _nextUpdateTime;

        private IEnumerator Tick()
        {
            while (_enumeratorTime != null)
            {
                yield return OneSecond;
                if (_isActive && _nextUpdateTime <= DeviceTime.UtcNow.UtcDateTime) AddReward(1);
            }
        }

        private void AddReward(int count)
        {
            if ((DeviceTime.UtcNow.UtcDateTime - _leagueEndTime).TotalSeconds > 0)
            {
                Halt();
                return;
            }
            _addReward?.Invoke(count);
            _nextUpdateTime = _nextUpdateTime.AddHours(count);
        }

        private void Resume()
        {
            DateTime now = DeviceTime.UtcNow.UtcDateTime;
            if (now > _leagueEndTime) Halt();
            else if (_nextUpdateTime <= now) AddReward((int)(now - _nextUpdateTime).TotalHours + 1);
            if (_enumeratorTime != null) _isActive = true;
        }

        public void Stop()
        {
            Halt();
            subs.Clear();
        }

        // As the season timer's: the pause listeners stay until Stop, since this may run inside their raise.
        private void Halt()
        {
            _isActive = false;
            if (_enumeratorTime != null) CoroutineHandler.StopRoutine(_enumeratorTime);
            _enumeratorTime = null;
        }
    }

    public readonly record struct BotUpdateTime(int Minute, int Second);
}
