namespace data.catalogue
{
    /// <summary>The collection of the catalogue an item is drawn from.</summary>
    public enum RewardCollectionType
    {
        Currency = 0,
        Booster = 1,
        MeleeWeapon = 2,
        Character = 3,
        Playground = 4,
        Special = 5,
        Box = 6,
        PowerPoints = 7,
        Gems = 8,
        FatalityPoints = 9,
        SeasonPassBoost = 10,
    }

    /// <summary>The playable characters. Saved per-character lists follow this order, so new ones go at the end.</summary>
    public enum CharacterNames
    {
        Rookie = 0,
        Jolly = 1,
        Frank = 2,
        Buddy = 3,
        Beard = 4,
        NiceHair = 5,
        Bolder = 6,
        Tornado = 7,
        Nob = 8,
        Yarr = 9,
        Twilight = 10,
        Psycho = 11,
        Bro = 12,
        Barber = 13,
        Tramp = 14,
        BlackBeard = 15,
        Harly = 16,
        Smiley = 17,
        Freddy = 18,
        Witcher = 19,
        Sofi = 20,
        Bruno = 21,
        Leon = 22,
        MrFreeze = 23,
    }

    /// <summary>The boosts; also the position of each booster in the booster collection.</summary>
    public enum SpellId
    {
        Default = 0,
        AccurateShot = 1,
        BigGates = 2,
        MultipleBalls = 3,
        BigPlayer = 4,
        AiGoalkeeper = 5,
        SmallGates = 6,
        InvisiblePlayer = 7,
        SmallPlayer = 8,
        SwapMovementButtons = 9,
        BigBall = 10,
        InvisibleBall = 11,
        SmallBall = 12,
    }

    public enum BoxDataType
    {
        SimpleBox = 0,
        BigBox = 1,
        MegaBox = 2,
        MegaPack = 3,
        EpicPack = 4,
        LegendaryPack = 5,
    }

    /// <summary>The grounds a match is played in.</summary>
    public enum Playground
    {
        Street = 0,
        China = 1,
        Metro = 2,
        Iceberg = 3,
    }

    /// <summary>Positions in the currency collection.</summary>
    public enum CurrencyCollectionType
    {
        CoinsBundle = 0,
        GoldCoins = 1,
        Gems = 2,
    }

    /// <summary>Positions in the special collection.</summary>
    public enum SpecialCollection
    {
        Bottle = 0,
        AccurateShot = 1,
    }

    /// <summary>Positions in the gems collection.</summary>
    public enum GemsCollectionType
    {
        Gems = 0,
    }

    /// <summary>Positions in the fatality-points collection.</summary>
    public enum FatalityCollectionType
    {
        FatalityPoints = 0,
    }

    /// <summary>What a season-pass boost raises; also its position in the season-pass boost collection.</summary>
    public enum SeasonPassBoostType
    {
        Coins = 0,
        Gems = 1,
        PowerPoints = 2,
        Respect = 3,
    }

    /// <summary>Keys of the saved season-pass record.</summary>
    public enum SeasonPassDataType
    {
        RespectPoints = 0,
        RespectBoost = 1,
        CoinsBoost = 2,
        GemsBoost = 3,
        PowerPontsBoost = 4,
        OldPoints = 5,
        LastOpenedAnimation = 6,
    }

    /// <summary>The melee weapons a character can hold.</summary>
    public enum Weapon
    {
        Club = 0,
        Cudgel = 1,
        Hanger = 2,
        Key = 3,
        Bat = 4,
        Axe = 5,
        Cleaver = 6,
        Razor = 7,
    }
}
