/*
 * Turns the figures of a finished match into the numbers the debriefing shows, and keeps them for
 * later readers. The reward handler stores the bundle and its coin record in one LastMatch object
 * held by the engine runtime, so static readers need no reference to this component. For the
 * ranks, the pre-accrual event has to come first: it mirrors the result, builds an opponent near
 * the player's rank and takes a snapshot of it. The player's rank reward event then applies the
 * opponent's own trophies and passes the change to listeners.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using platform.engine;
using platform.ui;
using progression;

namespace results.debriefing
{
    /// <summary>
    /// Receives the match's figures, keeps the last match's bundle where the offers, the rows and the lobby read
    /// it, writes the reward numbers, and invents the opponent's rank (the bot has none of its own).
    /// </summary>
    public sealed class DebriefingProgressBarAnimation : Behaviour
    {
        /// <summary>
        /// Lives in the engine runtime and is created on the first use of S. FixedRank and
        /// FixedTrophies count only while IsEnemyRankFixed is true.
        /// </summary>
        private sealed class LastMatch
        {
            public MatchRewardInfo MatchRewardInfo;
            public CoinsRewardInfo CoinsRewardInfo;
            public bool IsEnemyRankFixed;
            public int FixedRank, FixedTrophies;
        }

        private static LastMatch S => EngineRuntime.Current.GetOrCreate(static () => new LastMatch());

        /// <summary>The bundle of the last match shown.</summary>
        public static MatchRewardInfo MatchRewardInfo
        {
            // Reads go around S, so they do not create the object; callers must expect null, for
            // instance when there is no runtime.
            get => EngineRuntime.CurrentOrNull?.Get<LastMatch>()?.MatchRewardInfo;
            set => S.MatchRewardInfo = value;
        }

        /// <summary>The coins of the last match (the same record as the bundle's until an ad replaces it).</summary>
        public static CoinsRewardInfo CoinsRewardInfo => EngineRuntime.CurrentOrNull?.Get<LastMatch>()?.CoinsRewardInfo;

        /// <summary>
        /// Swaps the coin record alone. The bundle keeps its own, so from here on the two can show
        /// different amounts.
        /// </summary>
        public static void SetCoinInfo(CoinsRewardInfo coins) => S.CoinsRewardInfo = coins;

        public EndMatchInfo _endMatchInfo;
        public Text _trophiesReward, _coinsReward, _tokensReward, _piggyBankReward;

        public event Action<int> EnemyRankTrophiesByMatchSend;

        private readonly Subscriptions subs = new();
        private MatchResult enemyResult = MatchResult.Default;
        private EnemyRankMock enemyMock;
        private Rank enemyRank;

        public Rank EnemyRankModel => enemyRank;
        public RankInfo EnemyRankBefore { get; private set; }
        public RankRewardInfo EnemyRankRewardInfo { get; private set; }
        public RankRewardInfo PlayerRankRewardInfo { get; private set; }
        public TokensMatchRewardInfo TokensMatchRewardInfo { get; private set; }

        protected internal override void Awake()
        {
            if (_endMatchInfo != null)
            {
                subs.Add(() => _endMatchInfo.MatchRewardInfoSend += OnMatchRewardInfoSend, () => _endMatchInfo.MatchRewardInfoSend -= OnMatchRewardInfoSend)
                    .Add(() => _endMatchInfo.TokensMatchRewardInfoSend += OnTokensMatchRewardInfoSend, () => _endMatchInfo.TokensMatchRewardInfoSend -= OnTokensMatchRewardInfoSend);
            }
            subs.On<bool>(ClassEvents.ENABLE_FIXED_ENEMY_RANK, v => S.IsEnemyRankFixed = v)
                .On<int>(ClassEvents.SET_FIXED_ENEMY_RANK, v => S.FixedRank = v)
                .On<int>(ClassEvents.SET_FIXED_ENEMY_TROPHIES, v => S.FixedTrophies = v)
                .On<RankRewardInfo>(DebriefingEvents.PLAYER_RANK_REWARD_INFO_SEND, OnPlayerRankRewardInfoSend)
                .On<(Rank, MatchResult)>(DebriefingEvents.RANK_SEND_BEFORE_ACCRUAL_REWARD, OnRankSendBeforeAccrualReward);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            SetToDefault();
        }

        /// <summary>
        /// Drops the pinned opponent so that the next one is drawn at random. The reward records
        /// are left in place because they are read after the debriefing is gone.
        /// </summary>
        public static void SetToDefault()
        {
            LastMatch s = S;
            s.IsEnemyRankFixed = false;
            s.FixedRank = s.FixedTrophies = 0;
        }

        public void OnMatchRewardInfoSend(MatchRewardInfo m)
        {
            S.MatchRewardInfo = m;
            S.CoinsRewardInfo = m.CoinsRewardInfo;
            // The piggy bank part may be missing and then shows 0; the coin, trophy and token
            // parts are read without a check and must be present.
            Write(_piggyBankReward, Plain(m.PiggyBankMathInfo?.RewardByMatch ?? 0));
            Write(_trophiesReward, Plain(m.TrophiesMatchInfo.RewardByMatch));
            Write(_coinsReward, DebriefingRewardItem.Signed(m.CoinsRewardInfo.RewardByMatch));
            Write(_tokensReward, DebriefingRewardItem.Signed(m.TokensMatchInfo.RewardByMatch));
        }

        public void OnTokensMatchRewardInfoSend(TokensMatchRewardInfo t)
        {
            TokensMatchRewardInfo = t;
            EventManager<TokensMatchRewardInfo>.Invoke(GameEvents.UPDATE_TOKENS_AFTER_DEBRIEFING, t);
        }

        /// <summary>
        /// Has to run before OnPlayerRankRewardInfoSend, which needs both the mirrored result and
        /// the opponent built here.
        /// </summary>
        public void OnRankSendBeforeAccrualReward((Rank rank, MatchResult result) pair)
        {
            SetMatchResultForEnemy(pair.result);
            enemyMock = CreateEnemyRank(pair.rank);
            enemyRank = new EnemyRank(enemyMock, Config, false);
            enemyRank.UpdateDataForRank();
            // Taken before any match trophies are applied, so that it can serve as the "before"
            // half of EnemyRankRewardInfo.
            EnemyRankBefore = RankInfo.Of(enemyRank);
        }

        /// <summary>
        /// Works in two steps because the trophy range depends on the rank: the rank goes into the
        /// mock, a temporary model works out its bounds, and only then are trophies picked within
        /// them.
        /// </summary>
        public EnemyRankMock CreateEnemyRank(Rank playerRank)
        {
            var mock = new EnemyRankMock();
            mock.SetRankDataBy(default, data.save.RankDataType.Rank, GetEnemyRank(playerRank));
            var model = new EnemyRank(mock, Config, false);
            model.UpdateDataForRank();
            mock.SetUpTrophies(SetTrophiesForEnemyRank(model));
            return mock;
        }

        /// <summary>A rank next to the player's (one below, the same or one above), kept within 1 to 15.</summary>
        public static int GetEnemyRank(Rank playerRank)
        {
            LastMatch s = S;
            // The upper bound is exclusive: a player at rank 15 draws 14, 15 or 16, and 16 is
            // folded back to 15. At rank 1 the draw is 0, 1 or 2, and 0 becomes 1.
            int rank = s.IsEnemyRankFixed ? s.FixedRank : GameRandom.Range(playerRank.GetRank() - 1, playerRank.GetRank() + 2);
            return rank switch { 0 => 1, 16 => 15, _ => rank };
        }

        public static int SetTrophiesForEnemyRank(Rank rank)
        {
            int lo = rank.NumberOfTrophiesInCurrentRank();
            int span = rank.NumberOfTrophiesToNextRank() - lo;
            LastMatch s = S;
            // With bounds 100 and 150 the span is 50: a random offset of 0 to 49 stays inside the
            // rank, while a fixed 80 is cut to 50 and gives 150. A span of zero or less skips the
            // draw, which would have an empty range.
            int offset = s.IsEnemyRankFixed ? Math.Min(span, s.FixedTrophies) : span > 0 ? GameRandom.Range(0, span) : 0;
            return lo + offset;
        }

        public void OnPlayerRankRewardInfoSend(RankRewardInfo info)
        {
            PlayerRankRewardInfo = info;
            // The player's info is kept even when no opponent was built; only the opponent's half
            // is skipped.
            if (enemyRank == null) return;
            int before = enemyRank.GetTotalTrophies();
            int trophies = Config.GetTrophiesByRank(enemyRank.GetRank(), enemyResult, true);
            enemyRank.SetTrophiesAfterMatch(trophies, enemyResult);
            // Sends the difference in the total, not the configured amount, so listeners see what
            // was really applied. EnemyRankRewardInfo is rebuilt only afterwards, so handlers
            // should rely on the argument.
            EnemyRankTrophiesByMatchSend?.Invoke(enemyRank.GetTotalTrophies() - before);
            EnemyRankRewardInfo = new RankRewardInfo(EnemyRankBefore, RankInfo.Of(enemyRank));
        }

        /// <summary>
        /// Mirrors the player's result, so a win for the player is a loss for the opponent. Any
        /// other value, such as Default, leaves the earlier result standing.
        /// </summary>
        public void SetMatchResultForEnemy(MatchResult result)
        {
            enemyResult = result switch
            {
                MatchResult.Won => MatchResult.Lose,
                MatchResult.Draw => MatchResult.Draw,
                MatchResult.Lose => MatchResult.Won,
                _ => enemyResult,
            };
        }

        private static CharacterRankConfig Config => core.Game.ConfigStorage?.CharacterRankConfig ?? new CharacterRankConfig();

        private static string Plain(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static void Write(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }
}
