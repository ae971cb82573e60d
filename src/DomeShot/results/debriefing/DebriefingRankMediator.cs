using core.eventsystem;
using platform.engine;
using platform.ui;
using progression;

namespace results.debriefing
{
    /// <summary>
    /// Writes the rank trophies each side won or lost: the player's as the accrual applies them, the opponent's when
    /// the debriefing is left. The opponent's row stays hidden until it has its number, so no bare icon shows.
    /// </summary>
    public sealed class DebriefingRankMediator : Behaviour
    {
        public Text _playerTrophies;
        public Text _opponentTrophies;
        public DebriefingProgressBarAnimation _progressBar;

        private readonly Subscriptions subs = new();

        public int LastRankTrophyChange { get; private set; }

        protected internal override void Awake()
        {
            Action<int> trophies = OnTrophiesChanged;
            subs.Add(() => Rank.TrophiesChanged += trophies, () => Rank.TrophiesChanged -= trophies);
            subs.On<(Rank, data.configs.MatchResult)>(configs.Constants.DebriefingEvents.RANK_SEND_BEFORE_ACCRUAL_REWARD, _ => ShowOpponentRow(false));
            if (_progressBar != null)
            {
                Action<int> enemy = OnEnemyRankTrophiesByMatchSend;
                subs.Add(() => _progressBar.EnemyRankTrophiesByMatchSend += enemy, () => _progressBar.EnemyRankTrophiesByMatchSend -= enemy);
            }
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void OnTrophiesChanged(int rankTrophies)
        {
            LastRankTrophyChange = rankTrophies;
            if (_playerTrophies != null) _playerTrophies.Value = DebriefingRewardItem.Signed(rankTrophies);
        }

        public void OnEnemyRankTrophiesByMatchSend(int trophies)
        {
            if (_opponentTrophies != null) _opponentTrophies.Value = DebriefingRewardItem.Signed(trophies);
            ShowOpponentRow(true);
        }

        private void ShowOpponentRow(bool show) => _opponentTrophies?.Transform.Parent?.GameObject.SetActive(show);
    }
}
