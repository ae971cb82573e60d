namespace results.debriefing
{
    /// <summary>Which figure of the match's reward bundle a debriefing row or a lobby bar shows.</summary>
    public enum RewardType
    {
        Trophies = 0,
        Coins = 1,
        Tokens = 2,
        Respect = 3,
        Ticket = 4,
        Point = 5,
        PiggyCrystal = 6,
    }
}
