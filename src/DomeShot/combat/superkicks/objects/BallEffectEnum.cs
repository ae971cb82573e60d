namespace combat.superkicks.objects
{
    /// <summary>What an effect ball does to the character it reaches.</summary>
    public enum BallEffectEnum
    {
        Electric = 0,
        Rocket = 1,
    }
}
