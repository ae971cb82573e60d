using System.Collections;
using System.Globalization;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.logging;
using data.prefs;
using platform.engine;

namespace core.timers
{
    /// <summary>The reward timers of the game; each member's name is its preference key.</summary>
    public enum RewardTimerName
    {
        TokenTimer = 0,
        FatalityTimer = 1,
        FatalityTimerGame = 2,
        TournamentBotTimer = 3,
        TournamentTimer = 4,
    }

    /// <summary>
    /// A recovery timer: one reward every period of seconds, counted on scaled play time while the owner allows
    /// it, and on return from a pause or a restart the rewards that fell due while the game was away (by the
    /// device clock, <see cref="GlobalTimer.GetDifferenceTime"/>). A new timer starts paused; the owner calls
    /// <see cref="SetResume"/> and <see cref="ResumeTimer"/> when it wants rewards.
    /// </summary>
    public class RewardTimer
    {
        private static readonly WaitForSeconds OneSecond = new(1f);
        private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

        private readonly string _timerKey;
        private readonly int _secondToRecovery;
        // The quit receipt is kept apart from the pause one: see StopOnQuit.
        private readonly Subscriptions pauseSubs = new();
        private readonly Subscriptions quitSubs = new();
        private TimeSpan _time;
        private int _rewardsToGiveOut;
        private bool _isActive;
        private bool _isPause;
        private bool _isResume;
        private Action _everySecond;
        private Action _cycleRecovery;
        private Coroutine _enumeratorTime;

        public RewardTimer(string timerKey, int secondToRecovery)
        {
            pauseSubs.On(UpdateHubEvents.APP_PAUSE, PauseTimer)
                .On(UpdateHubEvents.APP_AFTER_PAUSE, ResumeTimer);
            quitSubs.On(UpdateHubEvents.APP_QUIT_DESTROY, StopOnQuit);
            _timerKey = timerKey;
            if (secondToRecovery < 1)
            {
                CustomLog.SendWarning($"RewardTimer {timerKey}: a period of {secondToRecovery} s cannot recover; one second is used.");
                secondToRecovery = 1;
            }
            _secondToRecovery = secondToRecovery;

            _isActive = true;
            _isPause = true;
            _enumeratorTime = CoroutineHandler.StartRoutine(Tick());
            ComputeTimeLeft();
            GiveOutRewards();
        }

        public RewardTimer(RewardTimerName name, int secondToRecovery)
            : this(name.ToString(), secondToRecovery)
        {
        }

        /// <summary>The time left to the next reward (whole seconds).</summary>
        public TimeSpan Time => _time;

        public bool IsPaused => _isPause;

        public void AddListenerTimer(Action everyReward, Action everySecond)
        {
            _cycleRecovery += everyReward;
            _everySecond += everySecond;
        }

        public void RemoveListenerTimer(Action everyReward, Action everySecond)
        {
            _cycleRecovery -= everyReward;
            _everySecond -= everySecond;
        }

        public void AddRewardListener(Action everyReward) => _cycleRecovery += everyReward;

        public void RemoveRewardListener(Action everyReward) => _cycleRecovery -= everyReward;

        /// <summary>Allows counting, and saving the time left on a pause.</summary>
        public void SetResume() => _isResume = true;

        /// <summary>When paused and allowed: catches up with the time away, grants what fell due and counts on.</summary>
        public void ResumeTimer()
        {
            if (!_isPause || !_isResume) return;
            ComputeTimeLeft();
            // Counting is on before the rewards go out, so an owner that pauses again inside its reward
            // callback (its points are full) stays paused.
            _isPause = false;
            GiveOutRewards();
        }

        public void PauseTimer()
        {
            _isPause = true;
            if (_isResume) Save();
        }

        /// <summary>Back to a full period with nothing pending and nothing saved; counting is no longer allowed.</summary>
        public void ResetTimer()
        {
            _isResume = false;
            _time = TimeSpan.FromSeconds(_secondToRecovery);
            _rewardsToGiveOut = 0;
            Prefs.DeleteKey(_timerKey);
        }

        /// <summary>Ends the timer for good, saving the time left.</summary>
        public void StopTimer()
        {
            StopOnQuit();
            quitSubs.Clear();
        }

        // The quit listener stays in the list that the quit raise is walking, so the bus does not pass over the
        // listener after it; the application is ending anyway.
        private void StopOnQuit()
        {
            _isActive = false;
            Save();
            pauseSubs.Clear();
            if (_enumeratorTime != null) CoroutineHandler.StopRoutine(_enumeratorTime);
            _enumeratorTime = null;
        }

        private void Save() => Prefs.Write(_timerKey, _time.ToString("c", CultureInfo.InvariantCulture));

        // The rewards are counted in whole seconds, so a period that divides the time away exactly gives an
        // exact result (30 min period, 10 min left, 50 min away: two rewards and 20 min left).
        private void ComputeTimeLeft()
        {
            long period = _secondToRecovery;
            if (!TryReadSaved(out TimeSpan savedSpan))
            {
                _time = TimeSpan.FromSeconds(period);
                return;
            }
            long saved = (long)savedSpan.TotalSeconds;
            long away = (long)GlobalTimer.GetDifferenceTime().TotalSeconds;
            if (away < saved)
            {
                _time = TimeSpan.FromSeconds(saved - away);
            }
            else if (away == saved)
            {
                _rewardsToGiveOut++;
                _time = TimeSpan.FromSeconds(period);
            }
            else
            {
                long beyond = away - saved;
                long whole = beyond / period;
                _rewardsToGiveOut += (int)Math.Min(int.MaxValue - 1, whole) + 1;
                _time = TimeSpan.FromSeconds(period - beyond % period);
            }
        }

        private bool TryReadSaved(out TimeSpan saved)
        {
            saved = TimeSpan.Zero;
            if (!Prefs.HasKey(_timerKey)) return false;
            Prefs.Read(_timerKey, out string text);
            if (TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out saved)
                || TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out saved)) return true;
            CustomLog.SendWarning($"RewardTimer {_timerKey}: the saved time '{text}' is unreadable; a full period is used.");
            return false;
        }

        private void GiveOutRewards()
        {
            // The count is read again after each call: a callback that resets the timer ends the loop.
            for (int i = 0; i < _rewardsToGiveOut; i++)
            {
                if (_cycleRecovery == null) break;
                try
                {
                    _cycleRecovery();
                }
                catch (Exception e)
                {
                    CustomLog.SendError($"RewardTimer {_timerKey}: a reward callback failed: {e}");
                }
            }
            _rewardsToGiveOut = 0;
        }

        private IEnumerator Tick()
        {
            while (_isActive)
            {
                if (_isPause)
                {
                    yield return null;
                    continue;
                }
                _time -= Second;
                CheckRecovery();
                yield return OneSecond;
            }
        }

        private void CheckRecovery()
        {
            if (_time <= TimeSpan.Zero)
            {
                // Zero is the moment of a reward; a time left below it (a clock set far back) is one as well.
                _rewardsToGiveOut++;
                GiveOutRewards();
                _time = TimeSpan.FromSeconds(_secondToRecovery);
            }
            try
            {
                _everySecond?.Invoke();
            }
            catch (Exception e)
            {
                CustomLog.SendError($"RewardTimer {_timerKey}: a per-second callback failed: {e}");
            }
        }
    }
}
