using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.configs;
using platform.engine;

namespace results.debriefing
{
    /// <summary>
    /// The result of the last match and its figures, as the after-match screens show them. Each showing after a
    /// match decides the result from the final score and hands the figures on through the callback lists.
    /// </summary>
    public class EndMatchInfo : Behaviour
    {
        private readonly Subscriptions subs = new();
        private EndMatchData _endMatchData = new();
        private int _playerScore, _opponentScore, _coinsAmount, _trophiesAmount;

        public event Action<int, int> GetAccrualReward;
        public event Action AccrueRewarded;
        public event Action ShowRewardClosed;
        public event Action<EndMatchData> EndMatchDataIsFilled;

        public MatchResult MatchResult { get; private set; } = MatchResult.Default;

        protected internal override void Awake() =>
            subs.On(GameEvents.ON_GOAL, UpdateGameScore).On(GameEvents.UPDATE_MATCH_RESULT, UpdateGameScore);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            if (!DialogPreloading.AllAssetsLoaded) return;
            _endMatchData = new EndMatchData();
            SetUpTitle(_playerScore, _opponentScore);
            _playerScore = _opponentScore = 0;
        }

        public void UpdateGameScore()
        {
            match.BaseGameManager manager = match.BaseGameManager.Instance;
            if (manager == null) return;
            _playerScore = manager.PlayerScore;
            _opponentScore = manager.EnemyScore;
        }

        public void SetUpTitle(int playerScore, int enemyScore)
        {
            MatchResult = enemyScore < playerScore ? MatchResult.Won : playerScore < enemyScore ? MatchResult.Lose : MatchResult.Draw;
            _trophiesAmount = 0;
            _coinsAmount = core.Game.ConfigStorage?.CharacterRankConfig?.GetCoinsReward(MatchResult) ?? 0;
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount);
            AccrueRewarded?.Invoke();
            _endMatchData.SetNumberOfCoins(_coinsAmount);
            _endMatchData.SetMatchResult(MatchResult);
            EndMatchDataIsFilled?.Invoke(_endMatchData);
        }

        public void OnRewardIncreased(EndMatchData increased)
        {
            int before = _coinsAmount;
            _coinsAmount = increased.GetNumberOfCoins();
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount + before);
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
        }

        public void OnRewardBackButtonClicked()
        {
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount);
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
        }

        /// <summary>The first match's result is paid without an offer.</summary>
        public void FollowUpAfterPause() { }
    }
}
