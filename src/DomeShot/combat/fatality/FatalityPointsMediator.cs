using configs.Constants;
using core.eventsystem;
using core.timers;
using ui.dialogs.lobbyDialog;

namespace combat.fatality
{
    /// <summary>
    /// Refills fatality points one per period of the recovery timer, also for the time the game was away, but
    /// never past the maximum; a count at or above it keeps the timer reset. It raises the countdown for every bar.
    /// </summary>
    public sealed class FatalityPointsMediator : IMediator
    {
        private readonly FatalityPoints _fatalityPoints;
        private readonly FatalityPointsVisual _visual;
        private readonly RewardTimer _rewardTimer;
        private readonly Subscriptions subs = new();

        public FatalityPointsMediator(FatalityPoints fatalityPoints, RewardTimer rewardTimer, FatalityPointsVisual visual)
        {
            _fatalityPoints = fatalityPoints;
            _rewardTimer = rewardTimer;
            _visual = visual;
            subs.On(DebriefingEvents.UPDATE_FATALITY_MEDIATOR, RestoreFatalityPoints);
            _rewardTimer.AddListenerTimer(AddFatalityPoint, UpdateTime);
        }

        public FatalityPointsVisual Visual => _visual;

        public RewardTimer Timer => _rewardTimer;

        public void UpdateMediator(int characterIndex) => RestoreFatalityPoints();

        public void OnDestroyMediator()
        {
            subs.Clear();
            _rewardTimer.RemoveListenerTimer(AddFatalityPoint, UpdateTime);
            _rewardTimer.StopTimer();
        }

        public void RestoreFatalityPoints()
        {
            if (IsAllFatalityPoint()) return;
            _rewardTimer.SetResume();
            _rewardTimer.ResumeTimer();
            UpdateTime();
        }

        private bool IsAllFatalityPoint()
        {
            if (_fatalityPoints.GetPoints() < _fatalityPoints.GetMaxPoints()) return false;
            ResetTimer();
            return true;
        }

        private void AddFatalityPoint()
        {
            if (IsAllFatalityPoint()) return;
            _fatalityPoints.IncrementPoints(1);
            EventManager.Invoke(FatalityEvents.FATALITY_POINTS_ADD);
            // Filled just now: the check resets the timer, so the countdown is not raised again.
            if (!IsAllFatalityPoint()) UpdateTime();
        }

        private void UpdateTime() => EventManager<TimeSpan>.Invoke(DebriefingEvents.UPDATE_FATALITY_TIMER, _rewardTimer.Time);

        private void ResetTimer()
        {
            _rewardTimer.PauseTimer();
            _rewardTimer.ResetTimer();
            EventManager.Invoke(DebriefingEvents.UPDATE_FATALITY_LEFT_TIME_TEXT);
        }
    }
}
