namespace combat
{
    /// <summary>The shield state the shield super kick announces; both combat controllers keep the last one.</summary>
    public sealed class ShieldItemParams
    {
        public bool UseByEnemy;
        public bool IsShieldActive;

        public bool EnemyShieldActive() => UseByEnemy && IsShieldActive;
        public bool PlayerShieldUse() => IsShieldActive && !UseByEnemy;
    }
}
