/*
 * Settles a finished match for the debriefing and tells the views what to show. OnEnable claims
 * the match from AccrualLedger, and the answer, kept in _writes, decides whether the showing
 * changes saved data or only repeats what the match's record holds. SetUpScene then fixes the
 * scores, SetUpTitle derives the result, and the title step prepares the reward figures and
 * applies the rank change. The tokens come last: the token model answers through an event, and
 * that handler sends the complete reward info and the data for the offers. The public reward
 * methods at the end serve the paths that pay the match's coins into the bank.
 */
using configs.Constants;
using core.eventsystem;
using core.localization;
using core.sdk;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;
using progression;
using rewards;

namespace results.debriefing
{
    /// <summary>
    /// Turns a finished match into its result and reward figures each time its screen is enabled: the title, names
    /// and score, the trophies, coins, tokens, rank trophies, respect, tickets, points and piggy-bank crystals, handed
    /// to the views through the callback lists. Rank trophies, the piggy-bank deposit and the saved result are written
    /// by the first showing after a match only; later showings show the same figures and write nothing.
    /// </summary>
    public sealed class EndMatchInfo : Behaviour
    {
        public const string MATCH_SOURCE = "Match";
        public const string COIN_BEFORE_OPEN_END_WINDOW = "COIN_BEFORE_OPEN_END_WINDOW";
        public const string TITLE_WON = "Other/EndWindow.Title.YouWon";
        public const string TITLE_LOST = "Other/EndWindow.Title.YouLost";
        public const string TITLE_DRAW = "Other/EndWindow.Title.Draw";
        public const string TRAINING_BOT_NAME = "Tutorial/GameTutorial.TrainingMatch.End.Bot";
        /// <summary>
        /// Letter spacing by score: two wide digits need a different value than one or small ones,
        /// and the change comes at 20, not at 10.
        /// </summary>
        public const float SCORE_SPACING_BELOW_20 = -10f;
        public const float SCORE_SPACING_FROM_20 = -3f;

        public Text _titleText, _playerNameText, _opponentNameText, _playerScoreText, _opponentScoreText, _hintText;
        public TextResizer _textResizer;
        public Color _winColor = new(1f, 0.82f, 0.2f), _loseColor = new(0.95f, 0.32f, 0.3f), _drawColor = new(0.85f, 0.88f, 0.95f);
        /// <summary>The screen's victory fireworks; started on a win.</summary>
        public Action _startVictoryFireworks;
        public readonly leagues.WeekendTournamentDebriefingHandler _weekendTournamentHandler = new();

        /// <summary>
        /// Within a showing these come in a fixed order: the accrual pair, the rank before the
        /// change, the rank info, and then, once the token model reports, the reward info, the
        /// tokens info and the filled match data. A view has to subscribe before this component is
        /// enabled, or it misses the round.
        /// </summary>
        public event Action<int, int> GetAccrualReward;
        public event Action AccrueRewarded;
        public event Action ShowRewardClosed;
        public event Action<MatchRewardInfo> MatchRewardInfoSend;
        public event Action<RankRewardInfo> PlayerRankRewardInfoSend;
        public event Action<TokensMatchRewardInfo> TokensMatchRewardInfoSend;
        public event Action<(Rank rank, MatchResult result)> RankSendBeforeAccrualReward;
        public event Action<EndMatchData> EndMatchDataIsFilled;

        private readonly Subscriptions subs = new();
        private Rank _rank;
        private Tokens _tokens;
        /// <summary>
        /// Whether each handler is attached at present. They prevent a second subscription when the
        /// screen is enabled again, and they let StopListening run any number of times.
        /// TrophiesChanged is a static event, so a handler left on it would keep this object alive.
        /// </summary>
        private bool _tokensListening, _rankListening;
        private RankTrophiesMatchInfo _rankTrophiesInfo;
        private TokensMatchRewardInfo _tokensMatchRewardInfo;
        private PiggyBankMathInfo _piggyBankInfo;
        private TrophiesMatchInfo _trophiesInfo;
        private TokensMatchInfo _tokensInfo;
        private CoinsRewardInfo _coinsInfo;
        private RankInfo _rankBefore;
        private int _coinsAmount, _trophiesAmount, _tutorialProgress;
        /// <summary>
        /// While set, preparing the title does not credit the coins. OnEnable sets it, and the
        /// reward methods at the end clear it.
        /// </summary>
        private bool _waitRewardEvent;
        private bool _writes;
        /// <summary>
        /// What the first showing stored about the match. It may be null when nothing was claimed,
        /// so later showings read it with a fallback; when _writes is true it is used without a
        /// check and has to exist.
        /// </summary>
        private AccruedMatch _record;

        public MatchResult MatchResult { get; private set; } = MatchResult.Default;
        public MatchRewardInfo MatchRewardInfo { get; private set; }
        public EndMatchData EndMatchData { get; private set; } = new();
        public RankInfo PlayerRankBefore => _rankBefore;
        public RankInfo PlayerRankAfter { get; private set; }
        public int PlayerScore { get; private set; }
        public int EnemyScore { get; private set; }
        public float PlayerScoreSpacing { get; private set; } = SCORE_SPACING_BELOW_20;
        public float OpponentScoreSpacing { get; private set; } = SCORE_SPACING_BELOW_20;
        public Rank RankModel => _rank;

        /// <summary>This showing is the first after its match and writes the accrual.</summary>
        public bool WritesThisShowing => _writes;

        /// <summary>
        /// The record decides when there is one, even if it says false; the running match is asked
        /// only without a record, and no match at all counts as not left. SetUpScene has to fill
        /// the record before anything reads this.
        /// </summary>
        public bool PlayerLeave => _record?.PlayerLeave ?? match.BaseGameManager.Instance?.IsMatchEarlyFinish ?? false;

        protected internal override void Awake()
        {
            MatchScores.Track();
            // An ad that adds tokens changes the balance after the figures went out, so the tokens
            // info is sent again with the new state.
            subs.On(DebriefingEvents.ADDED_TOKENS_FOR_REWARD_ADS, SendTokensRewardInfo);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            StopListening();
        }

        protected internal override void OnDisable() => StopListening();

        protected internal override void OnEnable()
        {
            // Leaves before the claim when the assets or the save are not ready, so the match
            // stays unclaimed and a later enabling can still write it.
            if (!core.Dialogs.DialogPreloading.AllAssetsLoaded || !GetData.IsInitialized) return;
            _rank ??= new Rank(GetData.Get<RankData>(), core.Game.ConfigStorage?.CharacterRankConfig);
            // The rank model lives as long as the component, while the save can change between
            // showings, so it is refreshed each time.
            _rank.UpdateDataForRankForCharacterWithSave();
            _tutorialProgress = GetData.GetInt<TutorialData>(TutorialType.TotalProgress);
            _tokens ??= Tokens.FromSavedData();
            // A fresh object for each showing, so an offer's mark and amounts from the previous
            // match do not carry over.
            EndMatchData = new EndMatchData();
            // Has to come before SetUpScene, which pays the tokens: the answer arrives through
            // this event, and without a listener no reward info would be sent.
            if (!_tokensListening)
            {
                _tokens.TokensAddedAfterMatch += OnTokensAddedAfterMatch;
                _tokensListening = true;
            }
            _waitRewardEvent = true;
            _writes = AccrualLedger.TryClaim(out _record);
            // The daily tasks count a played match once, whatever the screen does later.
            if (_writes)
            {
                EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGameScore, 1));
                ReportCharacter(TaskEvents.PHASE_TASK_PLAY_CHARACTER);
            }
            SetUpScene();
        }

        /// <summary>
        /// Runs one showing in an order that matters: scores, saving, names, title and rewards, and
        /// then the steps that need MatchResult.
        /// </summary>
        public void SetUpScene()
        {
            if (_writes)
            {
                _record.PlayerScore = MatchScores.PlayerScore;
                _record.EnemyScore = MatchScores.EnemyScore;
                _record.PlayerLeave = match.BaseGameManager.Instance?.IsMatchEarlyFinish ?? false;
            }
            // Later showings depend on the record, because MatchScores is reset further down at
            // the end of the first one.
            PlayerScore = _record?.PlayerScore ?? MatchScores.PlayerScore;
            EnemyScore = _record?.EnemyScore ?? MatchScores.EnemyScore;
            // Comes before the title, since the reward figures prepared there are read from the
            // manager's OldMatchData.
            if (_writes) match.BaseGameManager.Instance?.TrySaveMathDataAfterDebriefing(PlayerScore, EnemyScore);
            // The first two flags compare the scores only. A player who leaves at 3:1 is passed as
            // neither beaten nor drawn, with the third flag telling that he left.
            AdsHandler.Interstitial.SetLastMatchResult(PlayerScore < EnemyScore, PlayerScore == EnemyScore, PlayerLeave);
            SetUpPlayerName(_playerNameText);
            SetUpOpponentName(_opponentNameText);
            PlayerScoreSpacing = SetUpScore(_playerScoreText, PlayerScore, PlayerScoreSpacing);
            OpponentScoreSpacing = SetUpScore(_opponentScoreText, EnemyScore, OpponentScoreSpacing);
            SetUpTitle(PlayerScore, EnemyScore);
            // The scores are already copied to the properties and, on a first showing, to the
            // record, so nothing below needs the tracker.
            MatchScores.ResetGameScore();
            PlaySoundOpenDebriefing(MatchResult);
            if (_writes) TowerResult(MatchResult);
            SetupHint(MatchResult);
            _weekendTournamentHandler.UpdateTicket(MatchResult);
            // The reward info goes out from inside the title step, before the ticket is known. The
            // ticket and points are therefore put into that same object, and a listener finds them
            // there only if it reads them after this point.
            if (MatchRewardInfo != null)
            {
                MatchRewardInfo.TicketMatchInfo = _weekendTournamentHandler.TicketMatchInfo;
                MatchRewardInfo.PointMatchInfo = _weekendTournamentHandler.PointMatchInfo;
            }
            _textResizer?.ForceResizing();
        }

        public void SetUpTitle(int playerScore, int enemyScore)
        {
            // Leaving is checked before the scores: a player who leaves at 3:1 still gets a loss.
            // This branch settles the tokens in its own way and returns, so that PayMatchTokens
            // does not run as well.
            if (PlayerLeave)
            {
                MatchResult = MatchResult.Lose;
                SetupEndWindowTitleCondition(TITLE_LOST, _loseColor);
                if (_writes) _tokens.ChangeTokensAfterLeave();
                else _tokens.UpdateTokensAfterMatch();
                return;
            }
            if (enemyScore < playerScore)
            {
                SetWin();
                // SetWin has paid the tokens itself; going on from here would pay them twice.
                return;
            }
            if (playerScore < enemyScore)
            {
                MatchResult = MatchResult.Lose;
                SetupEndWindowTitleCondition(TITLE_LOST, _loseColor);
            }
            else
            {
                MatchResult = MatchResult.Draw;
                SetupEndWindowTitleCondition(TITLE_DRAW, _drawColor);
            }
            // Comes after the title step, because the token handler writes into the tokens info
            // built there.
            PayMatchTokens();
        }

        public void SetWin()
        {
            MatchResult = MatchResult.Won;
            SetupEndWindowTitleCondition(TITLE_WON, _winColor);
            // Started on later showings too; only the daily task reports below are limited to the
            // first.
            _startVictoryFireworks?.Invoke();
            if (_writes)
            {
                EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskWin, 1));
                ReportCharacter(TaskEvents.PHASE_TASK_WIN_CHARACTER);
            }
            PayMatchTokens();
        }

        /// <summary>The first showing of a finished match moves the result's tokens from the pool; a later one only
        /// reports what that grant moved.</summary>
        private void PayMatchTokens()
        {
            if (_writes) _tokens.ChangeTokensAfterMatch(MatchResult);
            else _tokens.UpdateTokensAfterMatch();
        }

        /// <summary>
        /// Does more than set the title: it prepares the rewards and applies the rank change.
        /// MatchResult has to be set before the call, because both depend on it. A missing title
        /// text skips only the text.
        /// </summary>
        public void SetupEndWindowTitleCondition(string localizationKey, Color titleColor)
        {
            if (_titleText != null)
            {
                _titleText.Value = Localization.Translate(localizationKey);
                _titleText.Color = titleColor;
            }
            AccrueRewardedCurrency();
            CheckTrophiesAmount();
            // Does not run in a showing begun by OnEnable, which sets the wait flag first; it
            // credits the coins if the title is set again after the wait has ended.
            if (!_waitRewardEvent) IncrementAccrualValues();
        }

        /// <summary>
        /// Takes the state before the match first, then the paid amounts, then changes the rank.
        /// Reversing this would show the new rank as the old one.
        /// </summary>
        public void AccrueRewardedCurrency()
        {
            PrebuildPlayerRankRewardInfo();
            PrebuildTokensRewardInfo();
            // Cleared first, so a player who left, or a match without saved data, shows zeros and
            // not the previous match's amounts.
            _trophiesAmount = 0;
            _coinsAmount = 0;
            // The rows show what the result saver paid, which is not always the result as played: a new player's
            // loss is paid as a win.
            match.OldMatchData paid = match.BaseGameManager.Instance?.OldMatchData;
            if (!PlayerLeave && paid != null)
            {
                _trophiesAmount = paid.TrophiesByMatch;
                _coinsAmount = paid.CoinsByMatch;
            }
            PrebuildMatchRewardInfo();
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount);
            AccrueRewarded?.Invoke();
            // Attached just before the change, so the handler receives this match's trophies and
            // not an earlier change of the rank.
            if (!_rankListening)
            {
                Rank.TrophiesChanged += OnRankTrophiesChanged;
                _rankListening = true;
            }
            RankSendBeforeAccrualReward?.Invoke((_rank, MatchResult));
            EventManager<(Rank, MatchResult)>.Invoke(DebriefingEvents.RANK_SEND_BEFORE_ACCRUAL_REWARD, (_rank, MatchResult));
            if (_writes)
            {
                // The amount is worked out from the rank as it was before the call. The next line
                // relies on the change being reported during the call, since the handler is what
                // fills RewardByMatch.
                _rank.SetTrophiesAfterMatch(RankTrophies(), MatchResult);
                _record.RankTrophiesByMatch = _rankTrophiesInfo.RewardByMatch;
            }
            else
            {
                // Nothing is changed here, so the recorded amount is passed to the handler by
                // hand; it fills the same field and detaches itself as usual.
                OnRankTrophiesChanged(_record?.RankTrophiesByMatch ?? 0);
            }
            EndMatchData.SetNumberOfCoins(_coinsAmount);
            EndMatchData.SetMatchResult(MatchResult);
            // Sent as soon as the result is applied, so the first panel's rank bar replays the change while it shows.
            SendPlayerRankRewardInfo();
        }

        /// <summary>The character's rank trophies of the result at its rank (signed: a loss takes some away); none after an early leave.</summary>
        public int RankTrophies() =>
            PlayerLeave ? 0 : core.Game.ConfigStorage?.CharacterRankConfig?.GetTrophiesByRank(_rank.GetRank(), MatchResult, false) ?? 0;

        public void PrebuildPlayerRankRewardInfo()
        {
            // The rank before the match can be read only once, ahead of the change. The first
            // showing stores it, and later ones take it from the record; without a stored one the
            // current rank serves.
            if (_writes || _record?.RankBefore == null)
            {
                _rankBefore = RankInfo.Of(_rank);
                if (_writes) _record.RankBefore = _rankBefore;
            }
            else _rankBefore = _record.RankBefore;
        }

        public void PrebuildTokensRewardInfo() =>
            _tokensMatchRewardInfo = new TokensMatchRewardInfo(match.BaseGameManager.Instance?.OldMatchData?.TokensMatchInfoBefore, null);

        public void PrebuildMatchRewardInfo()
        {
            // Coins before the match: the saved match data's figure, or the bank's balance if the
            // player left or there is no such data. With 500 before and 40 paid, the info holds
            // 500 and 40.
            int coinsBefore = PlayerLeave ? GetData.GetInt<BankData>(BankDataType.Coins)
                : match.BaseGameManager.Instance?.OldMatchData?.CoinsAmount ?? GetData.GetInt<BankData>(BankDataType.Coins);
            _coinsInfo = new CoinsRewardInfo(coinsBefore, _coinsAmount);
            // The debriefing's coin counter starts from here; the match's coins are counted into it later.
            platform.storage.Preferences.SetInt(COIN_BEFORE_OPEN_END_WINDOW, coinsBefore);
            _trophiesInfo = new TrophiesMatchInfo(GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies), _trophiesAmount);
            // The zero rewards here and in the rank trophies are filled in later by the two event
            // handlers, so these objects must exist before the tokens or the rank change.
            _tokensInfo = new TokensMatchInfo(_tokens.GetTokens(TokensDataType.Tokens), 0);
            _rankTrophiesInfo = new RankTrophiesMatchInfo(_rank.GetTotalTrophies(), 0);
            PiggyBankCreateInfo();
        }

        public void PiggyBankCreateInfo()
        {
            int deposit = 0;
            if (_writes)
            {
                // The deposit equals the player's own score, so a 7:4 win puts in 7. A draw, a
                // loss, leaving or an inactive bank gives 0, and that is recorded as well.
                if (daily.ToggleForGameElements.IsPiggyBankActive && MatchResult == MatchResult.Won && !PlayerLeave)
                {
                    deposit = PlayerScore;
                    EventManager<int>.Invoke(PiggyBankEvents.DEPOSIT_BANK, deposit);
                }
                _record.PiggyBankDeposit = deposit;
            }
            else deposit = _record?.PiggyBankDeposit ?? 0;
            _piggyBankInfo = new PiggyBankMathInfo(deposit, deposit);
        }

        /// <summary>
        /// Answers the token model's report and finishes the round. It detaches after one call, so
        /// tokens added later in the same showing do not send the rewards again; the next OnEnable
        /// attaches it anew.
        /// </summary>
        public void OnTokensAddedAfterMatch(int tokens)
        {
            SendMatchRewardInfo(tokens);
            SendTokensRewardInfo();
            if (_tokensListening && _tokens != null) _tokens.TokensAddedAfterMatch -= OnTokensAddedAfterMatch;
            _tokensListening = false;
            // Set before the event below, so the offers receive the tokens together with the coins
            // and result stored earlier.
            EndMatchData.SetNumberOfTokens(tokens);
            EndMatchDataIsFilled?.Invoke(EndMatchData);
        }

        public void SendMatchRewardInfo(int tokens)
        {
            _tokensInfo.RewardByMatch = tokens;
            // After leaving, or without saved match data, the current respect is shown with a
            // change of 0.
            match.RespectMathInfo respect = PlayerLeave || match.BaseGameManager.Instance?.OldMatchData == null
                ? new match.RespectMathInfo(GetData.GetInt<LeaguesData>(LeaguesDataType.Respect), 0)
                : match.BaseGameManager.Instance.OldMatchData.RespectMathInfo;
            MatchRewardInfo = new MatchRewardInfo(_coinsInfo, _trophiesInfo, _tokensInfo, _rankTrophiesInfo, respect, _piggyBankInfo);
            MatchRewardInfoSend?.Invoke(MatchRewardInfo);
        }

        public void SendTokensRewardInfo()
        {
            if (_tokens == null) return;
            // Only the state after the match is replaced, so a second call following an ad keeps
            // the first balance as the starting point.
            _tokensMatchRewardInfo ??= new TokensMatchRewardInfo(null, null);
            _tokensMatchRewardInfo.TokensAfterMatch = TokensRewardInfo.Of(_tokens);
            TokensMatchRewardInfoSend?.Invoke(_tokensMatchRewardInfo);
        }

        public void SendPlayerRankRewardInfo()
        {
            // There is no rank model until an OnEnable has passed its guard.
            if (_rank == null) return;
            PlayerRankAfter = RankInfo.Of(_rank);
            var info = new RankRewardInfo(_rankBefore, PlayerRankAfter);
            PlayerRankRewardInfoSend?.Invoke(info);
            EventManager<RankRewardInfo>.Invoke(DebriefingEvents.PLAYER_RANK_REWARD_INFO_SEND, info);
        }

        /// <summary>More rank trophies with the result of the match (the x2 trophies offer).</summary>
        public void AddRankPoints(int trophies) => _rank?.SetTrophiesAfterMatch(trophies, MatchResult);

        /// <summary>
        /// Called by the event and, on later showings, directly. It detaches at once, so trophies
        /// added by the x2 offer do not overwrite the match's own amount.
        /// </summary>
        public void OnRankTrophiesChanged(int rankTrophiesByMatch)
        {
            if (_rankTrophiesInfo != null) _rankTrophiesInfo.RewardByMatch = rankTrophiesByMatch;
            if (_rankListening) Rank.TrophiesChanged -= OnRankTrophiesChanged;
            _rankListening = false;
        }

        /// <summary>A negative score leaves the text as it is.</summary>
        public static float SetUpScore(Text text, int score, float currentSpacing)
        {
            if (score < 0) return currentSpacing;
            if (text != null) text.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // 19 gives -10 and 20 gives -3.
            return score < 20 ? SCORE_SPACING_BELOW_20 : SCORE_SPACING_FROM_20;
        }

        public static void SetUpPlayerName(Text text)
        {
            if (text != null) text.Value = ui.dialogs.PlayerNameStore.GetPlayerName();
        }

        public static void SetUpOpponentName(Text text)
        {
            if (text != null) text.Value = OpponentName();
        }

        public static string OpponentName()
        {
            string name = platform.storage.Preferences.GetString(PreferenceKeyCatalogue.BotOpponents.AI_NAMES);
            // Without a stored opponent name the translated name of the training bot stands in.
            return string.IsNullOrEmpty(name) ? Localization.Translate(TRAINING_BOT_NAME) : name;
        }

        public static void PlaySoundOpenDebriefing(MatchResult result)
        {
            switch (result)
            {
                case MatchResult.Lose: EventManager.Invoke(DebriefingDialogSound.ON_LOSE); break;
                case MatchResult.Draw: EventManager.Invoke(DebriefingDialogSound.ON_DRAW); break;
                case MatchResult.Won:
                    EventManager.Invoke(DebriefingDialogSound.ON_WIN);
                    EventManager.Invoke(DebriefingDialogSound.WIN_COUNT);
                    break;
            }
        }

        public static void TowerResult(MatchResult result)
        {
            // The flag means "not won", so a draw ends a tower match the same way as a loss.
            if (tower.TowerData.IsTowerMatch) EventManager<bool>.Invoke(TowerEvent.END_MATCH, result != MatchResult.Won);
        }

        public void SetupHint(MatchResult result)
        {
            if (_hintText == null) return;
            // A draw gets a hint just as a loss does; a win clears the one left from an earlier
            // showing.
            _hintText.Value = result == MatchResult.Won ? string.Empty : tutorial.hints.HintController.Instance.GetHintOnLose();
        }

        /// <summary>A glory-road reward ready to collect moves the first-run tutorial on to its glory-road step.</summary>
        public void CheckTrophiesAmount()
        {
            // Uses the progress read in OnEnable and moves it only from step 1 to step 2, on the
            // first showing.
            if (_writes && _tutorialProgress == 1 && gloryRoad.GloryRoadButton.CanGetReward())
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, 2);
        }

        /// <summary>Credits the match coins to the bank and reports them; only the end window's paths reach it.</summary>
        public void IncrementAccrualValues()
        {
            BankData bank = GetData.Get<BankData>();
            // Credited before the analytics call, so the balance reported there already includes
            // these coins.
            bank.IncreaseCoins(_coinsAmount);
            services.analytics.AnalyticsPropertyHandler.CustomPropertyCall(services.analytics.AnalyticsConstants.COINS_BALANCE,
                bank.GetIntData(BankDataType.Coins), _coinsAmount);
            services.analytics.ReceiveCurrencyEvents.OnCoinsReceived(MATCH_SOURCE, _coinsAmount);
            CheckTrophiesAmount();
        }

        public void OnRewardIncreased(EndMatchData increased)
        {
            _waitRewardEvent = false;
            int before = _coinsAmount;
            // The increased amount replaces the match's and is what gets credited, while the views
            // are given the sum: 40 from the match and 40 from the offer show as 80, and 40 go to
            // the bank here.
            _coinsAmount = increased.GetNumberOfCoins();
            if (increased.TotalTokensEnough)
            {
                int n = increased.GetNumberOfTokens();
                // Moves n tokens from the pool to the player's own, so the sum of both stays the
                // same.
                _tokens.IncreaseTokens(TokensDataType.Tokens, n);
                _tokens.IncreaseTokens(TokensDataType.TotalTokens, -n);
            }
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount + before);
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
            IncrementAccrualValues();
        }

        public void OnRewardBackButtonClicked()
        {
            // The offer was declined: the views get the unchanged amounts and the closing signal,
            // and no coins are credited here.
            _waitRewardEvent = false;
            GetAccrualReward?.Invoke(_trophiesAmount, _coinsAmount);
            AccrueRewarded?.Invoke();
            ShowRewardClosed?.Invoke();
        }

        public void FollowUpAfterPause()
        {
            _waitRewardEvent = false;
            IncrementAccrualValues();
        }

        /// <summary>
        /// Called on both disabling and destroying. The flags make the second call do nothing, and
        /// clearing them lets the next OnEnable attach again.
        /// </summary>
        private void StopListening()
        {
            if (_tokensListening && _tokens != null) _tokens.TokensAddedAfterMatch -= OnTokensAddedAfterMatch;
            _tokensListening = false;
            if (_rankListening) Rank.TrophiesChanged -= OnRankTrophiesChanged;
            _rankListening = false;
        }

        private static void ReportCharacter(string taskEvent)
        {
            // A tower match reports its character to the daily tasks itself as it ends; a second report here would
            // count the match twice.
            if (tower.TowerData.IsTowerMatch) return;
            if (core.Game.CurrentSkinSet is { } skin) EventManager<CharacterNames>.Invoke(taskEvent, skin.GetCharacterName());
        }
    }
}
