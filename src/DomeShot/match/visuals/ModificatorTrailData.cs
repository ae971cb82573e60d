namespace match.visuals
{
    /// <summary>What a match modifier asks of a weapon trail: which trail, on or off.</summary>
    public sealed class ModificatorTrailData
    {
        public WeaponTrailController.TrailType Type;
        public bool IsEnabled;
    }
}
