/*
 * Turns a final score into saved progress through one entry point, SaveMathData. It first copies
 * the current balances into OldMatchData, then picks win, draw or loss, and that branch passes a
 * streak step, a history status and a MatchResult on to the reward methods. The snapshot has to
 * come first, because the rewards change the same stored balances and then fill in the ByMatch
 * fields that the snapshot has just zeroed. Persistent values go through the static GetData, while
 * OldMatchData and SavesCount live only in this object.
 */
using bots;
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.configs;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;

namespace match
{
    /// <summary>
    /// The single writer of a match result: takes the snapshot, records the match in the history, moves the bot
    /// difficulty streak and pays coins, trophies and league respect.
    /// </summary>
    public sealed class MathDataSaver
    {
        public const string MATCH = "Match";
        /// <summary>
        /// Key of the stored preference that SaveMathData reads; renaming the text would lose touch
        /// with values already saved under it.
        /// </summary>
        public const string WINS_TRIKE_TUTOR = "WINS_TRIKE_TUTOR";
        public const string TROPHY_BALANCE = "Trophy_Balance";
        public const string TROPHIES_SOURCE = "Trophies";

        /// <summary>
        /// One instance is refilled for each saved match, so a holder of this reference sees its
        /// numbers change with the next save.
        /// </summary>
        public OldMatchData OldMatchData { get; } = new();

        /// <summary>How many results were written in this run (a match is written at most once).</summary>
        public int SavesCount { get; private set; }

        public void SaveMathData(int playerScore, int enemyScore, bool isEarly)
        {
            // Tower matches and uninitialised data leave everything untouched, including the
            // previous snapshot and the counter.
            if (tower.TowerData.IsTowerMatch || !GetData.IsInitialized) return;
            SavesCount++;
            SetOldData();
            if (isEarly)
            {
                // An early leave goes into the history as a loss but stops here: no league match
                // is counted, the streak does not move and nothing is paid, so the ByMatch values
                // stay 0.
                TrySaveMatchHistory(MatchStatus.Lose);
                return;
            }
            int winStreakTutor = Preferences.GetInt(WINS_TRIKE_TUTOR);
            TryIncrementLeagueData();
            // While the stored value is 0 the match counts as a win whatever the score, so 0:3
            // still reaches OnMathWin. With any other value the scores decide, and equal scores
            // fall through to the draw.
            if (winStreakTutor == 0 || playerScore > enemyScore) OnMathWin();
            else if (playerScore < enemyScore) OnMathLose();
            else OnMathDraw();
        }

        public static void UpdateCoinsFromMatchTask(int coinsCount) =>
            EventManager<DailyTaskPhaseData>.Invoke(TaskEvents.PHASE_TASK, new DailyTaskPhaseData(DailyTaskName.DailyTaskGetCoinInMatch, coinsCount));

        private void SetOldData()
        {
            OldMatchData.IsDataSaved = true;
            OldMatchData.WinStrike = GetData.GetInt<PlayerData>(PlayerDataType.WinStrike);
            OldMatchData.TrophiesAmount = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            OldMatchData.PlayerRank = GetData.GetInt<PlayerData>(PlayerDataType.Rank);
            OldMatchData.CoinsAmount = GetData.GetInt<BankData>(BankDataType.Coins);
            OldMatchData.RespectAmount = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            // Without a leaderboard controller the rank is recorded as 0.
            OldMatchData.LeaguePlayerRank = leagues.views.LeagueLeaderboardController.Instantiate?.PlayerRank ?? 0;
            // Nothing is paid yet; the rewards below say what they paid.
            OldMatchData.CoinsByMatch = 0;
            OldMatchData.TrophiesByMatch = 0;
            // Uses the respect amount read a few lines above, so it must stay below that read.
            // AccrueLeaguesPoints replaces the object once the gain is known; after an early leave
            // this zero-gain version remains.
            OldMatchData.RespectMathInfo = new RespectMathInfo(OldMatchData.RespectAmount, 0);
        }

        private static void TrySaveMatchHistory(MatchStatus status)
        {
            // With tutorial progress of 0 or 1 the result is left out of the history, though
            // rewards and streak are still handled by the callers.
            if (GetData.GetInt<TutorialData>(TutorialType.TotalProgress) > 1) GetData.Get<MatchData>().SetLastMatchHistory(status);
        }

        // League matches count from the end of the booster tutorial, whose last step marks the store tutorial done;
        // the booster value itself only says whether that tutorial is still pending.
        private static void TryIncrementLeagueData()
        {
            if (GetData.GetInt<TutorialData>(TutorialType.Store) == 1) GetData.IncrementInt<LeaguesData>(LeaguesDataType.MatchInCurrentLeague, 1);
        }

        private void OnMathWin()
        {
            BotDifficultiesHandler.SetWinningStreak(1);
            TrySaveMatchHistory(MatchStatus.Win);
            AccrueRewards(MatchResult.Won);
        }

        private void OnMathDraw()
        {
            BotDifficultiesHandler.SetWinningStreak(0);
            TrySaveMatchHistory(MatchStatus.Draw);
            AccrueRewards(MatchResult.Draw);
        }

        private void OnMathLose()
        {
            BotDifficultiesHandler.SetWinningStreak(-1);
            TrySaveMatchHistory(MatchStatus.Lose);
            AccrueRewards(MatchResult.Lose);
        }

        private void AccrueRewards(MatchResult result)
        {
            AccrueCoinsReward(result);
            AccrueTrophiesReward(result);
            AccrueLeaguesPoints(result);
        }

        private void AccrueCoinsReward(MatchResult result)
        {
            // A missing rank config gives 0 coins, and the steps below still run with that 0. The
            // boost is a percentage applied before anything is paid, so the bank, analytics,
            // snapshot and daily task all get the same boosted amount.
            int c = WithCoinBoost(core.Game.ConfigStorage?.CharacterRankConfig?.GetCoinsReward(result) ?? 0,
                GetData.GetInt<SeasonPassData>(SeasonPassDataType.CoinsBoost));
            GetData.Get<BankData>().IncreaseCoins(c);
            services.analytics.ReceiveCurrencyEvents.OnCoinsReceived(MATCH, c);
            OldMatchData.CoinsByMatch = c;
            UpdateCoinsFromMatchTask(c);
        }

        /// <summary>A coin bonus of b percent, with the bonus truncated: 30 with 10 gives 33, 5 with 10 stays 5.</summary>
        public static int WithCoinBoost(int coins, int boostPercent) => boostPercent > 0 ? coins + coins * boostPercent / 100 : coins;

        private void AccrueTrophiesReward(MatchResult result)
        {
            int n = GetTrophies(result);
            // Leaves the stored totals alone when there is nothing to pay; TrophiesByMatch then
            // keeps the 0 set by SetOldData.
            if (n <= 0) return;
            int total = GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            // The total is read before the increment so the old value can be kept. With 120
            // trophies and a reward of 30, OldTrophies becomes 120 and TotalTrophies 150, while
            // analytics receives 120 as the balance and 30 as the accrual.
            GetData.SetInt<TrophiesData>(TrophiesDataType.OldTrophies, total);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, n);
            // The card's balance is the one before these trophies; the accrual carries them.
            services.analytics.AnalyticsPropertyHandler.CustomPropertyCall(TROPHY_BALANCE, total);
            services.analytics.OtherAnalytics.OnCurrencyAccrual(n, services.analytics.OtherAnalytics.TROPHY, TROPHIES_SOURCE, false, false);
            OldMatchData.TrophiesByMatch = n;
        }

        public static int GetTrophies(MatchResult result)
        {
            TrophiesConfig trophies = MatchConfig.Gameplay?.TrophiesConfig;
            if (trophies == null) return 0;
            int milestone = core.Game.ConfigStorage?.CharacterRankConfig?.TutorialMilestone?.IndexOfLastTutorialMilestone ?? 0;
            // Until the last obtained reward key reaches the tutorial milestone, every result pays
            // the victory amount. With a milestone of 5, a loss at key 3 pays TrophiesForVictory
            // and a loss at key 5 pays TrophiesForLose. A missing milestone config makes the
            // threshold 0.
            if (GetData.Get<CollectionsData>().GetLastObtainedRewardKey() < milestone) return trophies.TrophiesForVictory;
            return result switch
            {
                MatchResult.Won => trophies.TrophiesForVictory,
                MatchResult.Draw => trophies.TrophiesForDraw,
                MatchResult.Lose => trophies.TrophiesForLose,
                _ => 0,
            };
        }

        private void AccrueLeaguesPoints(MatchResult result)
        {
            int before = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            int r = GetData.Get<LeaguesData>().GetRespectReward(result);
            int s = GetData.GetInt<SeasonPassData>(SeasonPassDataType.RespectBoost);
            // The season pass boost is a flat addition here, not a percentage as with coins, and a
            // loss does not get it. With a reward of 10 and a boost of 5, a win or draw gains 15
            // and a loss 10.
            int gained = result == MatchResult.Lose ? r : r + s;
            OldMatchData.RespectMathInfo = new RespectMathInfo(before, gained);
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, gained);
        }
    }
}
