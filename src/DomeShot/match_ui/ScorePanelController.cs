using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;
using platform.ui;

namespace match_ui
{
    /// <summary>The score, the clock and the two names, as plain text.</summary>
    public sealed class ScorePanelController : Behaviour
    {
        public Text _playerName;
        public Text _enemyName;
        public Text _score;
        public Text _timer;
        /// <summary>Each side's health in percent, until the health bars come.</summary>
        public Text _leftHealth;
        public Text _rightHealth;
        /// <summary>The bot answers a goal of either side with an emoji.</summary>
        public match_ui.controls.EmojiScreen.BotReactions _botReactions;
        private readonly Subscriptions subs = new();
        private int _shownSeconds = -1;
        private int _shownLeft = -1, _shownRight = -1;
        private int _shownLeftHealth = -1, _shownRightHealth = -1;

        public string ScoreText => _score?.Value;
        public string TimerText => _timer?.Value;
        public string LeftHealthText => _leftHealth?.Value;
        public string RightHealthText => _rightHealth?.Value;

        protected internal override void Awake() => AddListeners();
        protected internal override void OnDestroy() => RemoveListeners();

        private void AddListeners()
        {
            if (subs.IsListening) return;
            subs.On<float>(ScorePanelEvents.TIMER_TICK, OnTick)
                .On(ScorePanelEvents.GOAL_LEFT, OnGoalLeft)
                .On(ScorePanelEvents.GOAL_RIGHT, OnGoalRight)
                .On(GameEvents.GAME_FINISH, ShowScore)
                .On<float>(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, OnLeftHealth)
                .On<float>(CombatEvents.RIGHT_HEALTH_CHANGE_EVENT, OnRightHealth);
        }

        public void RemoveListeners() => subs.Clear();

        private void OnGoalLeft()
        {
            ShowScore();
            _botReactions?.GoalMiss?.SendAction();
        }

        private void OnGoalRight()
        {
            ShowScore();
            _botReactions?.OnGoal?.SendAction();
        }

        public void SetScorePanel(SessionData data)
        {
            if (data == null) return;
            bool right = data.side;
            if (_playerName != null) _playerName.Value = right ? data.opponentTeamName : data.playerTeamName;
            if (_enemyName != null) _enemyName.Value = right ? data.playerTeamName : data.opponentTeamName;
            ShowScore();
        }

        private void OnTick(float secondsLeft)
        {
            int seconds = Math.Max(0, (int)secondsLeft);
            if (seconds == _shownSeconds || _timer == null) return;
            _shownSeconds = seconds;
            _timer.Value = ClockText(seconds);
        }

        private void OnLeftHealth(float ratio) => ShowHealth(_leftHealth, ratio, ref _shownLeftHealth);
        private void OnRightHealth(float ratio) => ShowHealth(_rightHealth, ratio, ref _shownRightHealth);

        // Shown rounded and never below 0, though an overkill sends a negative share.
        private static void ShowHealth(Text text, float ratio, ref int shown)
        {
            int percent = Math.Max(0, (int)MathF.Round(ratio * 100f));
            if (percent == shown || text == null) return;
            shown = percent;
            text.Value = percent + "%";
        }

        public static string ClockText(int seconds) => (seconds / 60).ToString() + ":" + (seconds % 60).ToString("00");

        private void ShowScore()
        {
            BaseGameManager m = BaseGameManager.Instance;
            int left = m?.NumGoalsLeft ?? 0, right = m?.NumGoalsRight ?? 0;
            if (left == _shownLeft && right == _shownRight) return;
            _shownLeft = left;
            _shownRight = right;
            if (_score != null) _score.Value = left + " : " + right;
        }
    }
}
