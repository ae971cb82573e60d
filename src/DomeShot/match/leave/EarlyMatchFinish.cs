using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;

namespace match.leave
{
    /// <summary>
    /// Keeps the moment the application went to the background during a match and applies the 20-second rule on
    /// return; marks a possible closing of the application with the preference "EXIT_TIME_LEAVE".
    /// </summary>
    public sealed class EarlyMatchFinish
    {
        public const string EXIT_TIME_LEAVE = "EXIT_TIME_LEAVE";
        public const int TIME_TO_EARLY_MATCH_FINISH = 20;

        private DateTime _exitTime;
        private bool _hasExitTime;

        public DateTime ExitTime => _exitTime;

        public void SetLoseDate()
        {
            _exitTime = DeviceClock.UtcNow;
            _hasExitTime = true;
        }

        /// <summary>Back from the background: more than 20 s away ends the match, a shorter absence goes on.</summary>
        public void CheckMatchFinish()
        {
            if (_hasExitTime && (DeviceClock.UtcNow - _exitTime).TotalSeconds > TIME_TO_EARLY_MATCH_FINISH) FinishGame();
            else ContinueGame();
        }

        public void SetEarlyExitPrefs() => Preferences.SetInt(EXIT_TIME_LEAVE, 1);

        public void FinishGame()
        {
            _hasExitTime = false;
            Preferences.DeleteKey(EXIT_TIME_LEAVE);
            EventManager.Invoke(GameEvents.FINISH_MATCH_EARLY);
        }

        /// <summary>
        /// The match goes on. Nothing was recorded at the pause, so there is nothing to undo; but the application
        /// evidently was not closed, so the mark a loss of focus may have left is taken back.
        /// </summary>
        public void ContinueGame()
        {
            _hasExitTime = false;
            ClearExitMark();
        }

        /// <summary>The match ended or goes on inside the running application: no closing is to be reported.</summary>
        public static void ClearExitMark()
        {
            if (Preferences.HasKey(EXIT_TIME_LEAVE)) Preferences.DeleteKey(EXIT_TIME_LEAVE);
        }
    }
}
