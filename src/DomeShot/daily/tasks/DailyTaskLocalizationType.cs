namespace daily.tasks
{
    /// <summary>The parts a task description is assembled from; each part's term key is the prefix and the part's name.</summary>
    public enum DailyTaskLocalizationType
    {
        GoalTask = 0, Time = 1, Match = 2, Box = 3, Goal = 4, Coin = 5, Boost = 6, Token = 7, Get = 8, UseSuperHitPart = 9,
        Buy = 10, UseFatalityPart = 11, GameScore = 12, Win = 13, PlayForCharacter = 14, OpenBox = 15, UpdateCharacter = 16,
        ViewAds = 17, ChangeName = 18, CoinByMatch = 19, WinForCharacter = 20, Knockout = 21, KnockoutByCharacter = 22,
        MeleeHit = 23, GetPowerPoints = 24, SpendCoins = 25, OpenSmallPack = 26, OpenRarePack = 27, OpenChampionPack = 28,
        GetTrophies = 29, GetRespect = 30, PlayWithBoss = 31, WinBoss = 32, WinMinion = 33, KnockoutMinion = 34,
        KnockoutBoss = 35, GetCoinsFromTower = 36, DailyTaskNamePlayCharacterInTower = 37, TakeHit = 38, HitInCompany = 39,
    }

    /// <summary>The number form of a counted word: 5 and 11 to 14 take More, 2 to 4 Less, 1 (and 21) One.</summary>
    public enum DailyTaskDescriptionType
    {
        More = 0,
        Less = 1,
        One = 2,
    }
}
