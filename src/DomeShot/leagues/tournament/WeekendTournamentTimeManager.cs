/*
 * Turns the player's time away into boosts for the tournament's bots, once per return to the game.
 * The check runs when the component is enabled and after each pause, and a flag, cleared when the
 * app pauses, keeps one absence from being counted twice.
 */
using configs.Constants;
using core.eventsystem;
using core.timers;
using leagues.bots;
using platform.engine;

namespace leagues.tournament
{
    /// <summary>After time away the tournament's leading bots jump ahead: one boost per whole step of hours away.</summary>
    public sealed class WeekendTournamentTimeManager : Behaviour
    {
        public TournamentUnitController _unitController;
        public int _countHourMaxToBotUpdate = 12;
        private bool _isUpdate;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => _isUpdate = false;

        protected internal override void OnEnable()
        {
            if (!daily.ToggleForGameElements.IsWeekendTournamentActive) return;
            subs.On(UpdateHubEvents.APP_AFTER_PAUSE, CheckUpdateAfterReturnGame)
                .On(UpdateHubEvents.APP_PAUSE, ClearUpdate);
            CheckUpdateAfterReturnGame();
        }

        protected internal override void OnDisable() => subs.Clear();

        private void ClearUpdate() => _isUpdate = false;

        /// <summary>How many boosts a time away gives.</summary>
        public static int BoostsFor(TimeSpan away, int step)
        {
            // Minutes are dropped: 1 day, 13 hours and 50 minutes make 37 hours, which at a step
            // of 12 gives 3 boosts.
            int hours = away.Days * 24 + away.Hours;
            if (hours < step) return 0;
            if (hours == step) return 1;
            // Guards the division against a step of zero.
            return step == 0 ? 0 : hours / step;
        }

        private void CheckUpdateAfterReturnGame()
        {
            if (_isUpdate) return;
            int n = BoostsFor(GlobalTimer.GetDifferenceTime(), _countHourMaxToBotUpdate);
            // Too short an absence leaves the flag unset, so a later check may still count.
            if (n == 0 && (GlobalTimer.TimeDifference.Days * 24 + GlobalTimer.TimeDifference.Hours) < _countHourMaxToBotUpdate) return;
            for (int i = 0; i < n; i++) _unitController?.BoostTournamentBot();
            _isUpdate = true;
        }
    }
}
