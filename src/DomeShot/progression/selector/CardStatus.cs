namespace progression.selector
{
    /// <summary>A roster card's state: owned, locked, or owned and played now.</summary>
    public enum CardStatus
    {
        Open = 0,
        Close = 1,
        Select = 2,
    }
}
