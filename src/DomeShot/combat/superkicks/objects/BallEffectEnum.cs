namespace combat.superkicks.objects
{
    /// <summary>The effect balls the match ball can turn into.</summary>
    public enum BallEffectEnum
    {
        Electric = 0,
        Rocket = 1,
    }
}
