namespace boosts
{
    /// <summary>The invisibility boost's type, named when something cancels a character's invisibility so its button switches off.</summary>
    public sealed class InvisiblePlayerBoost { }
}
