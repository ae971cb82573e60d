using data.configs;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The values a modifier switched on by hand starts with, one per option of the test build's modifier switches,
    /// and the record each kind is sent with. <c>--modifier KIND</c> sends these records; the debug option set
    /// starts its parameters from the same file. Read once per run.
    /// </summary>
    public sealed class ModifierOptionDefaults
    {
        public const string PATH = "dataFiles/modifierOptionDefaults";

        [ValueRange(0, 200)] public int BotSizePercent;
        [ValueRange(0, 60)] public int DelayBetweenBotSizeChange;
        [ValueRange(0, 60)] public int NewSizeTime;
        public bool LoopBotSizeChanges;
        [ValueRange(0, 200)] public int IncreaseBotHealthPercent;
        [ValueRange(0, 200)] public int IncreaseBotMovementSpeedPercent;
        [ValueRange(0, 200)] public int IncreaseBotPowerPercent;
        [ValueRange(0, 200)] public int IncreaseBotSuperKickPower;
        [ValueRange(2, 50)] public int StunPowerPercent;
        [ValueRange(1, 50)] public int StunTime;
        [ValueRange(2, 50)] public float ImpregnabilityTime;
        [ValueRange(1, 50)] public float ImpregnabilityDelay;
        [ValueRange(0, 60)] public int ImmunityTime;
        [ValueRange(1, 20)] public int TitanStunTime;
        [ValueRange(3, 60)] public int DelayTime;
        [ValueRange(2, 60)] public int NewSkinTime;
        [ValueRange(1, 60)] public int InfectiveTime;
        [ValueRange(1, 100)] public float InfectiveStatsPercent;
        [ValueRange(1, 100)] public int MaxKickCount;
        [ValueRange(3, 60)] public int SilenceDelayTime;
        [ValueRange(2, 60)] public int SilenceTime;
        [ValueRange(1, 100)] public float ExplosionPlayerMinDelay;
        [ValueRange(1, 100)] public float ExplosionPlayerMaxDelay;
        [ValueRange(1, 100)] public float ExplosionMinDelay;
        [ValueRange(1, 100)] public float ExplosionMaxDelay;
        [ValueRange(8, 30)] public int TwoMolotovDelay;
        [ValueRange(3, 60)] public float InvisibleBallDelayMinTime;
        [ValueRange(2, 60)] public float InvisibleBallDelayMaxTime;
        [ValueRange(1, 20)] public float FrequencyMin;
        [ValueRange(1, 20)] public float FrequencyMax;
        [ValueRange(1, 10)] public float GateTime;
        [ValueRange(10, 100)] public float GoalKeeperInterval;
        [ValueRange(1, 20)] public float InvisibleBossFrequencyMin;
        [ValueRange(1, 20)] public float InvisibleBossBossFrequencyMax;
        [ValueRange(1, 10)] public int InvisibleBossTime;
        [ValueRange(4, 60)] public int BonusModifierTime;
        [ValueRange(1, 20)] public float FrequencyHopperMin;
        [ValueRange(1, 20)] public float FrequencyHopperMax;
        [ValueRange(1, 20)] public float FrequencyDaggerMin;
        [ValueRange(1, 20)] public float FrequencyDaggerMax;
        [ValueRange(5, 20)] public float FullNightmareBallLifetime;
        [ValueRange(5, 19)] public float FullNightmareFrequencyMin;
        [ValueRange(6, 20)] public float FullNightmareFrequencyMax;
        [ValueRange(1, 20)] public float FrequencyBombMin;
        [ValueRange(1, 20)] public float FrequencyBombMax;
        [ValueRange(5, 20)] public int DecreasePercent;
        [ValueRange(0, 100)] public float SmallGatesDuration;
        [ValueRange(0, 100)] public float BigGatesDuration;
        [ValueRange(0, 100)] public float BigGatesInterval;
        [ValueRange(0, 100)] public float ChangeMoveDuration;
        [ValueRange(0, 100)] public float ChangeMoveInterval;
        [ValueRange(0, 100)] public float SmallBallDuration;
        [ValueRange(0, 100)] public float SmallBallInterval;
        [ValueRange(0, 100)] public float BotSuperKickCooldownTime;
        [ValueRange(0, 100)] public float ElectricGatesDuration;
        [ValueRange(0, 100)] public float ElectricGatesInterval;
        [ValueRange(1, 60)] public int BigEnemyGatesTime;
        /// <summary>The melee power bonus, in percent, of a phoenix switched on by hand with the power bonus.</summary>
        [ValueRange(0, 200)] public int FenixPowerBonusPercent;
        /// <summary>The seconds of immunity in the bonus record of a phoenix switched on by hand with the immunity bonus.</summary>
        [ValueRange(0, 60)] public int FenixImmunityBonusTime;

#if !RELEASE_BUILD
        /// <summary>A separate set of the same values, for the debug option set to change without touching the file's.</summary>
        internal ModifierOptionDefaults Copy() => (ModifierOptionDefaults)MemberwiseClone();
#endif

        private sealed class Loaded { public ModifierOptionDefaults Value; }

        public static ModifierOptionDefaults Current
        {
            get
            {
                Loaded l = EngineRuntime.Current.GetOrCreate(static () => new Loaded());
                return l.Value ??= ConfigAssets.LoadOrEmpty<ModifierOptionDefaults>(PATH);
            }
        }
    }
}
