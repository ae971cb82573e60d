/*
 * Defines the plain records that make up a stored game: Save gathers one record per area, and each
 * record holds its values in public fields. SaveJson and SavePartReader find those fields by
 * reflection, so a field's name is its key in the stored text, and renaming one means values
 * stored under the old name are skipped. Reading creates a record through its parameterless
 * constructor and then sets the fields present in the text, so a field left out keeps its
 * initializer's value. RankData and PowerPointsData work directly on their own part and put it
 * back through SaveData.
 */
using data.catalogue;

namespace data.save
{
    /// <summary>
    /// The aggregate save: one part per area, stored whole as compact JSON under the preference "Save". The
    /// fields are written in this order; a part missing from a stored text, or one that cannot be read, is taken
    /// from a new game.
    /// </summary>
    public sealed class Save
    {
        /// <summary>
        /// The parts have no initializers, so one that is absent from the stored text, or cannot be
        /// read, is null after reading. RankData and PowerPointsData replace such a null in
        /// GetLoadedData, and SaveJson.Write fills any that remain before writing.
        /// </summary>
        public BoostSave BoostsData;
        public PlayerDataSave PlayerData;
        public MatchesDataSave MatchesData;
        public BankDataSave BankData;
        public TrophiesDataSave TrophiesData;
        public TempAwardsDataSave TempAwardsData;
        public TutorialDataSave TutorialData;
        public TutorialAnalyticsSave TutorialAnalytics;
        public CollectionsDataSave CollectionsData;
        public FatalityDataSave FatalityDataSave;
        public RankDataSave RankDataSave;
        public PowerPointsDataSave PowerPointsData;
        public LevelDataSave LevelDataSave;
        public TokensDataSave TokensDataSave;
        public BoxDataSave BoxDataSave;
        public DailyRewardDataSave DailyRewardDataSave;
        public GloryRoadDataSave GloryRoadDataSave;
        public AnimationDataSave AnimationDataSave;
        public LeaguesDataSave LeaguesDataSave;
        public CutsceneSave CutsceneSave;
        public SeasonPassDataSave SeasonPassDataSave;

        /// <summary>The save of a new game: every record's defaults, built by records that are registered nowhere.</summary>
        public static Save LoadDefault()
        {
            var save = new Save();
            Data[] records = SavedData.CreateRecords();
            // Each record places its own part into the save it is passed, as RankData does with
            // RankDataSave; a part that no record sets stays null.
            for (int i = 0; i < records.Length; i++) records[i].InitializeDefaultData(save);
            return save;
        }
    }

    public sealed class BoostSave
    {
        public List<Boost> BoostList = new();
    }

    public sealed class Boost
    {
        public SpellId Id;
        public int Amount;
        public bool CanUse;
        public bool IsOpen;

        /// <summary>
        /// Needed because reading creates list elements with Activator.CreateInstance. The
        /// constructor below would otherwise suppress the implicit parameterless one, and reading a
        /// stored boost would throw.
        /// </summary>
        public Boost() { }

        public Boost(SpellId id, int amount, bool canUse, bool isOpen)
        {
            Id = id;
            Amount = amount;
            CanUse = canUse;
            IsOpen = isOpen;
        }
    }

    public sealed class PlayerDataSave
    {
        /// <summary>
        /// A constant is static, so it is not among the instance fields that are written. Name
        /// itself starts empty, not with this text.
        /// </summary>
        public const string DEFAULT_NAME = "Player";

        public string Name = string.Empty;
        public string Country = string.Empty;
        public int Rank;
        public int PlayedMatches;
        public int WinsStrike;
        public int CharacterIndex;
        public int WeaponIndex;
        public int LocationIndex;
        public int PreviousWinsStrike;
        public List<int> BoostersSetup = new();
        public int LoseStrike;
        public int ShowedInterstitials;
        public int ShowedRewardAds;
    }

    public sealed class MatchesDataSave
    {
        public int PlayerWinMatches;
        public int PlayerLoseMatches;
        public int PlayerDrawMatches;
        /// <summary>Newest first.</summary>
        public List<MatchStatus> LastMatchesHistory = new();
        public List<MatchStatus> PreviousMatchesHistory = new();
    }

    public sealed class BankDataSave
    {
        public bool InitialCoinsReceived;
        public int Coins;
        public int Gems;
    }

    public sealed class TrophiesDataSave
    {
        public int TrophiesAmount;
        public int OldTrophies;
        public int NextRewardUnlockAmount;
        public int PreviousRewardUnlockAmount;
        public int RewardedTrophiesAmount;
    }

    public sealed class TempAwardsDataSave
    {
        public string LastClaimTime = string.Empty;
        public bool IsRateUsGranted;
        public int CurrentDailyAward;
        public int Month;
    }

    public sealed class TutorialDataSave
    {
        public int TotalProgress;
        /// <summary>
        /// A plain new record leaves this, Booster, Weapon and CharacterLevelUp at 0; only NewGame
        /// sets them to -1. Code that needs the state of a new game must therefore call NewGame
        /// rather than the constructor.
        /// </summary>
        public int Character;
        public int Booster;
        public int Weapon;
        public int GloryRoad;
        public int Store;
        public int CharacterLevelUp;

        /// <summary>A new game: nothing of the lobby tutorials done yet.</summary>
        public static TutorialDataSave NewGame() => new()
        {
            TotalProgress = 0,
            Character = -1,
            Booster = -1,
            Weapon = -1,
            GloryRoad = 0,
            Store = 0,
            CharacterLevelUp = -1,
        };
    }

    public sealed class TutorialAnalyticsSave
    {
        public List<TutorialKeyAndValue> Analytics = new();
    }

    public sealed class TutorialKeyAndValue
    {
        public int Key;
        public bool Value;
    }

    public sealed class CollectionsDataSave
    {
        public List<int> RewardKey = new();
        public List<int> CharacterIndex = new();
        public List<int> WeaponIndex = new();
        public List<int> LocationIndex = new();
    }

    public sealed class FatalityDataSave
    {
        public int FatalityPoints;

        /// <summary>
        /// Lets the reader create the record before it fills in the fields.
        /// </summary>
        public FatalityDataSave() { }

        /// <summary>
        /// Raises a value below the minimum to the minimum and keeps larger ones. Only this
        /// constructor applies the limit: reading a save sets the field directly, as does any later
        /// assignment.
        /// </summary>
        public FatalityDataSave(int fatalityPoints) => FatalityPoints = Math.Max(FatalityData.MIN_VALUE_FOR_FATALITY_POINTS, fatalityPoints);
    }

    public sealed class RankDataSave
    {
        public List<RankTrophiesData> RankTrophiesList = new();
    }

    public sealed class RankTrophiesData
    {
        /// <summary>
        /// Used as the matching name when the list is completed on load; RankData finds an entry by
        /// its position, so the order of the list matters.
        /// </summary>
        public string SkinName = string.Empty;
        public int Rank;
        public int Trophies;
    }

    public sealed class PowerPointsDataSave
    {
        public List<CharacterPowerPoints> CharacterPowerPointsList = new();
    }

    public sealed class CharacterPowerPoints
    {
        /// <summary>
        /// Serves the same purpose as SkinName above: it matters when the list is completed, while
        /// PowerPointsData reads and writes by position.
        /// </summary>
        public string CharacterName = string.Empty;
        public int PowerPoints;
    }

    public sealed class LevelDataSave
    {
        public List<CharacterLevel> CharactersLevel = new();
    }

    public sealed class CharacterLevel
    {
        public string CharacterName = string.Empty;
        public int Level;
    }

    public sealed class TokensDataSave
    {
        public int Tokens;
        public int TotalTokens;

        /// <summary>
        /// Reading needs this one, since the two-argument constructor removes the implicit one.
        /// </summary>
        public TokensDataSave() { }

        public TokensDataSave(int tokens, int totalTokens)
        {
            Tokens = tokens;
            TotalTokens = totalTokens;
        }
    }

    public sealed class BoxDataSave
    {
        public int NumberOfSimpleBox;
        public int NumberOfBigBox;
        public List<int> CharactersThatOpenedFromBox = new();
        /// <summary>Head first.</summary>
        public List<BoxDataType> BoxSequence = new();
    }

    /// <summary>Written with its defaults only: the daily rewards keep their own preference.</summary>
    public sealed class DailyRewardDataSave
    {
        /// <summary>
        /// The lower-case first letters are part of the stored keys. Names are compared by exact
        /// case, so changing them would make stored values go unread.
        /// </summary>
        public List<DailyRewardDataPanel> dailyRewardPanelData = new();
        public DailyRewardDataPanel currentReward = new();
        public int currentWeek;
        public int countNotReceived;
    }

    public sealed class DailyRewardDataPanel
    {
        public int RewardType;
        public int DailyRewardStatus;
        public int CountReward;
        public int Day;
    }

    public sealed class GloryRoadDataSave
    {
        public int CurrentReceivedRewardCount;
    }

    /// <summary>Written with its defaults only: the shown win streak is taken from the player's record.</summary>
    public sealed class AnimationDataSave
    {
        public int WinsStrike;
    }

    public sealed class LeaguesDataSave
    {
        public int LeaguesPoints;
        public int TotalProgress;
        public int MatchInCurrentLeague;
    }

    public sealed class CutsceneSave
    {
        public List<CutsceneKey> ShowedCutscenes = new();
    }

    /// <summary>A cutscene by its place and its index within that place.</summary>
    public struct CutsceneKey : IEquatable<CutsceneKey>
    {
        /// <summary>
        /// Stored as the number of the CutscenePlace member. A default key is Tutorial with index
        /// 0, which equals a real key for that cutscene.
        /// </summary>
        public CutscenePlace Place;
        public int CutsceneIndex;

        public CutsceneKey(CutscenePlace place, int cutsceneIndex)
        {
            Place = place;
            CutsceneIndex = cutsceneIndex;
        }

        /// <summary>
        /// Both fields must match: Study with index 0 differs from Tutorial with index 0, as the
        /// index counts only within its place.
        /// </summary>
        public bool Equals(CutsceneKey other) => Place == other.Place && CutsceneIndex == other.CutsceneIndex;
        public override bool Equals(object obj) => obj is CutsceneKey other && Equals(other);
        /// <summary>
        /// Combines the same two fields that Equals compares, so equal keys have equal hashes. The
        /// fields can be changed, so a key must not be altered while a hash-based collection holds
        /// it.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine((int)Place, CutsceneIndex);
    }

    public sealed class SeasonPassDataSave
    {
        public int RespectPoints;
        public int OldPoints;
        public List<int> ReceivedFreeRewards = new();
        public List<int> ReceivedPaidRewards = new();
        public int CoinsBoost;
        public int RespectBoost;
        public int GemsBoost;
        public int PowerPointsBoost;
        public int LastOpenedRewardAnimation;
    }
}
