using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.storage;
using platform.ui;
using progression;
using rewards;

namespace results.debriefing
{
    /// <summary>
    /// Turns a finished match into the result and the figures the debriefing shows, and hands them on through its
    /// callback lists. The rank trophies and the token grant are written once per finished match.
    /// </summary>
    public sealed class EndMatchInfo : Behaviour
    {
        public const string WON = "Other/EndWindow.Title.YouWon";
        public const string LOST = "Other/EndWindow.Title.YouLost";
        public const string DRAW = "Other/EndWindow.Title.Draw";
        public const string BOT_NAME = "Tutorial/GameTutorial.TrainingMatch.End.Bot";

        public Text _title, _playerName, _opponentName, _playerScore, _opponentScore;
        public DebriefingOpenWindowAnimation _fireworks;

        public event Action<int, int> GetAccrualReward;
        public event Action AccrueRewarded;
        public event Action<MatchRewardInfo> MatchRewardInfoSend;
        public event Action<RankRewardInfo> PlayerRankRewardInfoSend;
        public event Action<TokensMatchRewardInfo> TokensMatchRewardInfoSend;
        public event Action<(Rank, MatchResult)> RankSendBeforeAccrualReward;
        public event Action<EndMatchData> EndMatchDataIsFilled;
        public event Action ShowRewardClosed;

        private sealed class Mark { public int SaveCount = -1; public MathDataSaver Saver; }

        private readonly Subscriptions subs = new();
        private Rank rank;
        private Tokens tokens;
        private RankInfo rankBefore;
        private int playerScore, enemyScore, lastTrophies;

        public MatchResult MatchResult { get; private set; } = MatchResult.Default;
        public EndMatchData EndMatchData { get; private set; } = new();
        public bool PlayerLeave => BaseGameManager.Instance?.IsMatchEarlyFinish == true;

        protected internal override void Awake() =>
            subs.On(GameEvents.ON_GOAL, UpdateGameScore).On(GameEvents.UPDATE_MATCH_RESULT, UpdateGameScore);

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable()
        {
            if (!core.Dialogs.DialogPreloading.AllAssetsLoaded || !GetData.IsInitialized) return;
            UpdateGameScore();
            CharacterRankConfig config = core.Game.ConfigStorage?.CharacterRankConfig;
            rank ??= new Rank(GetData.Get<RankData>(), config);
            rank.UpdateDataForRankForCharacterWithSave();
            tokens ??= new Tokens(GetData.Get<TokensData>(), MatchConfig.Gameplay?.TokensConfig, GetData.Get<BoxData>(),
                new BoxSequence(core.Game.ConfigStorage?.BoxRewardsConfig?.MaxSimpleBoxSequence ?? 0));
            EndMatchData = new EndMatchData();
            SetUpScene();
        }

        private void UpdateGameScore()
        {
            BaseGameManager m = BaseGameManager.Instance;
            if (m == null || (m.PlayerScore == 0 && m.EnemyScore == 0 && !m.EndMatch)) return;
            playerScore = m.PlayerScore;
            enemyScore = m.EnemyScore;
        }

        private void SetUpScene()
        {
            string ai = Preferences.GetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES);
            if (_playerName != null) _playerName.Value = ui.dialogs.PlayerNameStore.GetPlayerName();
            if (_opponentName != null) _opponentName.Value = string.IsNullOrEmpty(ai) ? platform.localization.Localization.Translate(BOT_NAME) : ai;
            if (_playerScore != null) _playerScore.Value = playerScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_opponentScore != null) _opponentScore.Value = enemyScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            MatchResult = PlayerLeave || playerScore < enemyScore ? MatchResult.Lose : playerScore > enemyScore ? MatchResult.Won : MatchResult.Draw;
            DebriefingValues v = DebriefingValues.Current;
            (string term, float[] colour) = MatchResult switch
            {
                MatchResult.Won => (WON, v.WinColor),
                MatchResult.Draw => (DRAW, v.DrawColor),
                _ => (LOST, v.LoseColor),
            };
            if (_title != null)
            {
                _title.Value = platform.localization.Localization.Translate(term);
                _title.Color = DebriefingValues.ToColor(colour);
            }
            Accrue();
            if (MatchResult == MatchResult.Won) _fireworks?.StartAnimation();
            playerScore = enemyScore = 0;
            EventManager.Invoke(MatchResult switch
            {
                MatchResult.Won => DebriefingDialogSound.ON_WIN,
                MatchResult.Draw => DebriefingDialogSound.ON_DRAW,
                _ => DebriefingDialogSound.ON_LOSE,
            });
        }

        private void Accrue()
        {
            rankBefore = Snapshot(rank);
            bool fresh = TakeMatchMark();
            int trophies = 0, coins = 0;
            if (!PlayerLeave)
            {
                trophies = MathDataSaver.GetTrophies(MatchResult);
                coins = core.Game.ConfigStorage?.CharacterRankConfig?.GetCoinsReward(MatchResult) ?? 0;
                int b = GetData.GetInt<SeasonPassData>(SeasonPassDataType.CoinsBoost);
                if (b >= 1) coins += coins * b / 100;
            }
            OldMatchData old = BaseGameManager.Instance?.OldMatchData;
            var coinsInfo = new CoinsRewardInfo(PlayerLeave || old == null ? GetData.GetInt<BankData>(BankDataType.Coins) : old.CoinsAmount, coins);
            var trophiesInfo = new TrophiesMatchInfo(GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies), trophies);
            var tokensInfo = new TokensMatchInfo(tokens.GetTokens(TokensDataType.Tokens), 0);
            var rankInfo = new RankTrophiesMatchInfo(rank.TotalTrophies, 0);
            lastTrophies = trophies;
            GetAccrualReward?.Invoke(trophies, coins);
            AccrueRewarded?.Invoke();
            RankSendBeforeAccrualReward?.Invoke((rank, MatchResult));
            EventManager<(Rank, MatchResult)>.Invoke(DebriefingEvents.RANK_SEND_BEFORE_ACCRUAL_REWARD, (rank, MatchResult));
            int rankTrophies = core.Game.ConfigStorage?.CharacterRankConfig?.GetTrophiesByRank(rank.CurrentRank, MatchResult, false) ?? 0;
            if (PlayerLeave) rankTrophies = 0;
            if (fresh) rank.SetTrophiesAfterMatch(rankTrophies, MatchResult);
            rankInfo.RewardByMatch = rankTrophies;
            EndMatchData.SetNumberOfCoins(coins);
            EndMatchData.SetMatchResult(MatchResult);
            TokensRewardInfo tokensBefore = TokensSnapshot();
            int granted = tokens.LastGrant;
            if (fresh)
            {
                if (PlayerLeave) tokens.ChangeTokensAfterLeave();
                else tokens.ChangeTokensAfterMatch(MatchResult);
                granted = tokens.LastGrant;
            }
            tokensInfo.RewardByMatch = granted;
            RespectMathInfo respect = PlayerLeave || old == null ? new RespectMathInfo(GetData.GetInt<LeaguesData>(LeaguesDataType.Respect), 0) : old.RespectMathInfo;
            var bundle = new MatchRewardInfo(coinsInfo, trophiesInfo, tokensInfo, rankInfo, respect, new PiggyBankMathInfo(0, 0))
            {
                TicketMatchInfo = new TicketMatchInfo(0, 0),
                PointMatchInfo = new PointMatchInfo(0, 0),
            };
            MatchRewardInfoSend?.Invoke(bundle);
            TokensMatchRewardInfoSend?.Invoke(new TokensMatchRewardInfo(tokensBefore, TokensSnapshot()));
            EndMatchData.SetNumberOfTokens(granted);
            EndMatchDataIsFilled?.Invoke(EndMatchData);
        }

        // The figures are written once per finished match; a showing without a new match only shows them.
        private static bool TakeMatchMark()
        {
            MathDataSaver saver = BaseGameManager.Instance?.MathDataSaver;
            Mark mark = EngineRuntime.Current.GetOrCreate(static () => new Mark());
            if (saver == null || saver.SavesCount == 0) return false;
            if (mark.Saver == saver && mark.SaveCount == saver.SavesCount) return false;
            mark.Saver = saver;
            mark.SaveCount = saver.SavesCount;
            return true;
        }

        /// <summary>The tokens offer of the end window doubled the coins: the counters count the sum.</summary>
        public void OnRewardIncreased(EndMatchData increased)
        {
            int before = EndMatchData.GetNumberOfCoins();
            GetAccrualReward?.Invoke(lastTrophies, increased.GetNumberOfCoins() + before);
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
        }

        public void OnRewardBackButtonClicked()
        {
            GetAccrualReward?.Invoke(lastTrophies, EndMatchData.GetNumberOfCoins());
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
        }

        /// <summary>The first match's result is paid without an offer.</summary>
        public void FollowUpAfterPause() { }

        public void SendPlayerRankRewardInfo()
        {
            var info = new RankRewardInfo(rankBefore, Snapshot(rank));
            PlayerRankRewardInfoSend?.Invoke(info);
            EventManager<RankRewardInfo>.Invoke(DebriefingEvents.PLAYER_RANK_REWARD_INFO_SEND, info);
        }

        /// <summary>Applies more rank trophies with the match's result (the x2 trophies offer).</summary>
        public void AddRankPoints(int trophies) => rank?.SetTrophiesAfterMatch(trophies, MatchResult);

        public static RankInfo Snapshot(Rank r) => r == null ? null
            : new RankInfo(r.CurrentRank, r.TrophiesInCurrentRank, r.NumberOfTrophiesToNextRank(), r.GetStartNumberOfTrophiesForCurrenRank(), r.TotalTrophies);

        private TokensRewardInfo TokensSnapshot() => new(tokens.GetTypeBox(), tokens.GetStartTokensInProgressBar(),
            tokens.GetNumberOfBoxThatCanBeOpened(), tokens.GetCostOfCurrentBox(), tokens.GetNumberOfAllBoxes());
    }
}
