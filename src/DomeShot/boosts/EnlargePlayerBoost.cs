namespace boosts
{
    /// <summary>The enlarge-player boost's type: while it runs for either character the ball escapes a clinch higher.</summary>
    public sealed class EnlargePlayerBoost { }
}
