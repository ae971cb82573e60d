namespace combat
{
    /// <summary>Whom an effect concerns; the value names are appended to event names.</summary>
    public enum OwnerEffect
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>The status effects a character's effect controller switches on and off.</summary>
    public enum EffectName
    {
        Shock = 0,
        Damage = 1,
        DamageOverTime = 2,
        SuperStat = 3,
        Frostbite = 4,
        WinStreakStats = 5,
        BlueShock = 6,
    }
}
