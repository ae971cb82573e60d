/*
 * Holds the general tuning of the game as a tree of plain records: GameplayConfig is the root and
 * its fields are the sections, each with a class of its own. The records are filled from outside
 * and read field by field, while the ValueRange and AnyValue attributes state which numbers a
 * field admits. TokensConfig also offers its amounts through methods, some of them behind
 * ITokensConfig. Nothing here sets a default, so a section or list absent from the data stays null
 * and an absent number stays 0.
 */
namespace data.configs
{
    /// <summary>General tuning of the game (remote key "gameplay").</summary>
    public class GameplayConfig
    {
        /// <summary>A copy inside the gameplay record that nothing reads; the tournament has its own key.</summary>
        public WeekendTournamentConfig _weekendTournamentConfig;
        public PlayerSettings PlayerSettings;
        public PlayerFatalityValues PlayerFatalityValues;
        public GameDifficulty GameDifficulty;
        public BoosterConfig BoosterConfig;
        public TokensConfig TokensConfig;
        public TrophiesConfig TrophiesConfig;
        /// <summary>
        /// Each element is one band of ranks with its own reward list, although the element type
        /// has a plural name.
        /// </summary>
        public List<TournamentRewards> TournamentRewards;
        public DailyTaskConfig DailyTaskConfig;
        public DailyTaskRewardConfig DailyTaskRewardConfig;
        public RateUsConfig RateUsConfig;
        public LobbyDialogsConfig LobbyDialogsConfig;
        public AppSettings AppSettings;
        public WinStrikeConfig WinStrikeConfig;
        public LobbyDecor LobbyDecor;
        public TournamentDecor TournamentDecor;
        public PiggyBankLevelSetting PiggyBankLevelSetting;
    }

    public class PlayerSettings
    {
        public int InitialGoldAmount;
        public int DefaultMovementController;
        public int MatchHistoryNumber;
        public bool SimpleRateUsDialog;
        public string PlayerAnalyticGroup;
    }

    public class PlayerFatalityValues
    {
        public int FatalityPointsMaxAmount;
        /// <summary>
        /// Zero is outside the range because this is the length of a restoration period.
        /// </summary>
        [ValueRange(ValueRangeAttribute.AboveZero)] public int FatalityPointsRestorationMinutes;
        public int PowerPointsReceivedAfterFatality;
    }

    /// <summary>How the bot opponent adapts to the player.</summary>
    public class GameDifficulty
    {
        /// <summary>Percent chance that a winning bot plays the finishing move.</summary>
        [ValueRange(0, 100)] public int EnemyFatalityChance;
        public int WinsToIncreaseEnemyDifficulty;
        public int CountMatchToIncreasedBot;
        /// <summary>Counted downwards: −N lowers the bot after N losses in a row.</summary>
        [AnyValue] public int LoosesToDecreaseEnemyDifficulty;
        public int MatchesUntilGatesRedZoneAppear;
        public int MatchesUntilOpponentReceiveSpecialAbility;
        public int GoalsDifferenceForOpponentTryLeaveMatch;
        /// <summary>Probability, 0 to 1.</summary>
        [ValueRange(0, 1)] public float ChanceToLeaveMatch;
        /// <summary>
        /// A fraction, unlike EnemyFatalityChance, which is in percent: 0.25 here is the same
        /// likelihood as 25 there.
        /// </summary>
        [ValueRange(0, 1)] public float MaxWinStreakChance;
    }

    public class BoosterConfig
    {
        /// <summary>Coin price of a boost in the boost store.</summary>
        public int BoosterStoreCost;
    }

    /// <summary>
    /// Covers the limit, the match amounts and the box amounts. Restoration is not part of it, so
    /// code that needs the refill step or its period must hold a TokensConfig.
    /// </summary>
    public interface ITokensConfig
    {
        int GetTotalTokensLimit();
        int GetVictoryTokens();
        int GetDrawTokens();
        int GetDefeatTokens();
        int GetTokensForSimpleBox();
        int GetTokensForBigBox();
    }

    public class TokensConfig : ITokensConfig
    {
        public int TotalTokensLimit;
        /// <summary>
        /// Size of one restoration step, to be read together with RestorationTimeInMinute: 20
        /// tokens with a period of 120 minutes make 10 tokens an hour.
        /// </summary>
        public int NumberTokensPerTime;
        [ValueRange(ValueRangeAttribute.AboveZero)] public int RestorationTimeInMinute;
        public int VictoryTokens;
        public int DrawTokens;
        public int DefeatTokens;
        public int TokensForOneBox;
        public int TokensForBigBox;

        /// <summary>
        /// The getters read their field on each call and keep nothing, so a changed field shows at
        /// the next call.
        /// </summary>
        public int GetTotalTokensLimit() => TotalTokensLimit;
        public int GetVictoryTokens() => VictoryTokens;
        public int GetDrawTokens() => DrawTokens;
        public int GetDefeatTokens() => DefeatTokens;
        /// <summary>
        /// The simple box of the interface is the "one box" of the data; the two names mean the
        /// same amount.
        /// </summary>
        public int GetTokensForSimpleBox() => TokensForOneBox;
        public int GetTokensForBigBox() => TokensForBigBox;
        /// <summary>
        /// Returns the amount of a single restoration step, not a running total.
        /// </summary>
        public int GetNumberOfTotalTokensRestoredPerTime() => NumberTokensPerTime;
        public int GetRestorationTimeInMinute() => RestorationTimeInMinute;
    }

    public class TrophiesConfig
    {
        public int TrophiesForVictory;
        public int TrophiesForDraw;
        public int TrophiesForLose;
    }

    /// <summary>
    /// The two ranks delimit the band that shares Rewards. This class neither orders nor compares
    /// them, so that is left to whoever searches the list.
    /// </summary>
    public class TournamentRewards
    {
        public int MaxRewardsRank;
        public int MinRewardsRank;
        public List<TournamentReward> Rewards;
    }

    /// <summary>
    /// Has the same three fields as BaseReward but does not derive from it, so TryGetCollectionType
    /// is not available and the reader must parse the texts itself.
    /// </summary>
    public class TournamentReward
    {
        public string CollectionType;
        public string ItemType;
        public int Amount;
    }

    /// <summary>
    /// Task counts come first, then the renewal schedule. With UpdateHour 6 and CountUpdateInDay 4,
    /// evenly spaced renewals fall at 6, 12, 18 and 0 o'clock.
    /// </summary>
    public class DailyTaskConfig
    {
        public int CountStageTaskWin;
        public int CountStageTaskGoal;
        public int CountStageTaskUseSuperHit;
        public int CountStageTaskUseFatality;
        public int CountStageTaskGameScore;
        public int CountStageTaskCoin;
        public int CountStageTaskToken;
        public int CountStageTaskUpdateCharacter;
        public int CountStageTaskPlayCharacter;
        public int CountStageTaskOpenBox;
        public int CountStageTaskBuyBooster;
        public int CountStageShowAds;
        /// <summary>Hour of the day at which daily tasks and daily ad caps renew.</summary>
        [ValueRange(0, 23)] public int UpdateHour;
        /// <summary>Renewals per day, evenly spaced from <see cref="UpdateHour"/>; 0 means once a day.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero)] public int CountUpdateInDay;
    }

    /// <summary>
    /// Amounts are given per kind of reward, and nothing here ties one of them to a particular
    /// counter of DailyTaskConfig.
    /// </summary>
    public class DailyTaskRewardConfig
    {
        public int CountRewardCoin;
        public int CountRewardFatalityPoint;
        public int CountRewardToken;
        public int CountRewardBooster;
    }

    public class RateUsConfig
    {
        public int MinStartsValue;
        public int GoldReward;
    }

    public class LobbyDialogsConfig
    {
        public int MatchCountToOpenRateUs;
        public int MatchCountToOpenDailyReward;
        public int MatchCountToOpenDailyTask;
        public int MatchCountToOpenPiggyBank;
    }

    public class AppSettings
    {
        /// <summary>The application version the configuration requires.</summary>
        public string ApplicationVersion;
    }

    /// <summary>
    /// The position in SkipCostValues selects the price, so the array must keep the order of the
    /// trophy intervals; inserting a price shifts those after it.
    /// </summary>
    public class WinStrikeConfig
    {
        public int MatchToUnlock;
        /// <summary>Coin prices of restoring a lost streak, one per trophy interval of the streak-loss screen.</summary>
        public int[] SkipCostValues;
    }

    public class LobbyDecor
    {
        public bool WinterDecor;
        public bool Snow;
    }

    public class TournamentDecor
    {
        public bool Enable;
    }

    public class PiggyBankLevelSetting
    {
        public List<PiggyBankLevel> BankLevels;
    }

    /// <summary>
    /// The entry carries its level number itself, so a level need not equal the entry's index in
    /// BankLevels.
    /// </summary>
    public class PiggyBankLevel
    {
        public int Level;
        public int CountCrystal;
        public int CountAdsShow;
    }
}
