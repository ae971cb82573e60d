namespace match.visuals
{
    /// <summary>The named particles a character carries; the match switches them on and off by event.</summary>
    public enum ParticleType
    {
        Sleep = 0,
    }
}
