namespace combat.superkicks.kinds
{
    /// <summary>A super kick that shows nothing: using it only starts the side's charge again.</summary>
    public sealed class Disguise : UniqueSuperKick
    {
    }
}
