/*
 * Names the values that the saved records are asked for, and the few kinds of value that are
 * stored themselves. Most of these enums serve as keys passed to a record's get, set and increment
 * methods, as RankDataType is in RankData. MatchStatus and CutscenePlace also appear in the save's
 * fields, where they are written as integers, so their numbers must stay fixed for stored games to
 * keep their meaning.
 */
namespace data.save
{
    /// <summary>
    /// The members do not pair one to one with the fields of PlayerDataSave: WinStrike is spelled
    /// WinsStrike there, and BoostersLimit has no field of that name.
    /// </summary>
    public enum PlayerDataType
    {
        Rank = 0,
        PlayedMatches = 1,
        CharacterIndex = 2,
        WeaponIndex = 3,
        LocationIndex = 4,
        BoostersLimit = 5,
        WinStrike = 6,
        LoseStrike = 7,
        ShowedInterstitials = 8,
        ShowedRewardAds = 9,
    }

    /// <summary>One match result; Empty pads the history.</summary>
    public enum MatchStatus
    {
        /// <summary>
        /// Zero is also the enum's default, so padding has to be set to Empty explicitly. A stored
        /// history of [2,0,3] reads as Win, Lose, Empty.
        /// </summary>
        Lose = 0,
        Draw = 1,
        Win = 2,
        Empty = 3,
    }

    public enum ViewDataType
    {
        WinStrike = 0,
    }

    public enum BankDataType
    {
        Coins = 0,
        Gems = 1,
    }

    public enum TrophiesDataType
    {
        TotalTrophies = 0,
        ToNextReward = 1,
        ToPreviousReward = 2,
        RewardedTrophies = 3,
        OldTrophies = 4,
    }

    public enum GloryRoadEnum
    {
        CurrentReceived = 0,
    }

    public enum CollectionType
    {
        RewardKey = 0,
        CharacterIndex = 1,
        WeaponIndex = 2,
        LocationIndex = 3,
    }

    /// <summary>
    /// RankData switches on these members, so a new one needs its own case in the get, set and
    /// increment methods.
    /// </summary>
    public enum RankDataType
    {
        Rank = 0,
        Trophies = 1,
    }

    public enum FatalityDataType
    {
        FatalityPoints = 0,
    }

    public enum TokensDataType
    {
        Tokens = 0,
        TotalTokens = 1,
    }

    public enum AwardsType
    {
        CurrentDailyAward = 0,
        Month = 1,
        RateUs = 2,
    }

    public enum TutorialType
    {
        TotalProgress = 0,
        Character = 1,
        Booster = 2,
        Weapon = 3,
        GloryRoad = 4,
        Store = 5,
        CharacterLevelUp = 6,
    }

    public enum LeaguesDataType
    {
        Respect = 0,
        CurrentLeague = 1,
        MatchInCurrentLeague = 2,
    }

    /// <summary>Where a story cutscene belongs: the lobby tutorial, one of the eleven leagues, or none seen yet.</summary>
    public enum CutscenePlace
    {
        /// <summary>
        /// Inserting a member and renumbering would move seen cutscenes to another place: a stored
        /// 2 means StreetGang.
        /// </summary>
        Tutorial = 0,
        Study = 1,
        StreetGang = 2,
        Amateur = 3,
        City = 4,
        Premier = 5,
        Hardcore = 6,
        Conquerors = 7,
        Champion = 8,
        World = 9,
        Heaven = 10,
        Legendary = 11,
        CutscenesDontShow = 12,
    }

    /// <summary>The row of a season-pass reward.</summary>
    public enum SeasonPassType
    {
        Free = 0,
        Paid = 1,
    }
}
