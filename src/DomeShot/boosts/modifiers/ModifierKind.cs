namespace boosts.modifiers
{
    /// <summary>
    /// Every match modifier a record can ask for. Records name one of these and nothing else: the controller builds
    /// modifiers from its own table, never from a type named in data.
    /// </summary>
    public enum ModifierKind
    {
        None = 0,
        Fenix,
        Titan,
        ImmunityModifier,
        ImpregnabilityModifier,
        ExplosionModifier,
        ExplosionPlayerModifier,
        DecreasePlayerHealth,
        InfectiveKick,
        StunModificator,
        SilenceModifier,
        BombermanModifier,
        DaggerModificator,
        TwoMolotovs,
        FullNightmare,
        TwoBalls,
        HopperBallMod,
        GateTeleport,
        RageBallGatesBoost,
        ShangZung,
        InvisibleBoss,
        BotSizeModificator,
        ProgressiveBotSizeModificator,
        IncreaseBotHealth,
        IncreaseBotMeleePower,
        IncreaseBotSpeed,
        IncreaseSuperPower,
        UniqueSuperKickOnStart,
        BigGatesModifier,
        DisposableBigGatesModifier,
        BigEnemyGatesModifier,
        LowGatesModifier,
        ElectroGatesModifier,
        ChangeMoveButtonsModifiers,
        SmallBallModifier,
        InvisibleBallModifier,
        GoalKeeperModifier,
        BotSuperKickTimerModifier,
    }
}
