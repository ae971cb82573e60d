/*
 * Builds the record that asks for a modifier and can send it on as an event. A static table maps a
 * modifier kind to a function that fills a matching record from a set of option values; Build
 * looks the kind up, runs the function and stamps the kind on the result. DefaultRecord does this
 * with the current defaults, and SendDefault passes that record to the CREATE_MODIFIER event.
 * TryParseKind turns text into a kind beforehand: it is case-sensitive and refuses None, undefined
 * values and plain numbers such as "3".
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The record each modifier kind is switched on with by hand, filled from <see cref="ModifierOptionDefaults"/>:
    /// the request a test build's switch (or <c>--modifier KIND</c>) sends through "ModificatorEventsCREATE_MODIFIER".
    /// </summary>
    public static class ModifierRequests
    {
        /// <summary>
        /// The table holds functions, not finished records, so each build gives a fresh object with
        /// the values of that moment. Fields an entry does not name keep their declared defaults:
        /// the stun record stays at Increment true and CharacterType AI, the electric gates record
        /// at IsEnemyGateActive false. In the ImmunityModifier, Titan, TwoMolotovs and
        /// BigEnemyGatesModifier entries Percent carries a time, not a percentage. A new kind needs
        /// an entry here before SendDefault can send it.
        /// </summary>
        private static readonly Dictionary<ModifierKind, Func<ModifierOptionDefaults, BaseModifierData>> Records = new()
        {
            [ModifierKind.BotSizeModificator] = o => BotSize(o, ModifierKind.BotSizeModificator),
            [ModifierKind.ProgressiveBotSizeModificator] = o => BotSize(o, ModifierKind.ProgressiveBotSizeModificator),
            [ModifierKind.IncreaseBotHealth] = o => new SimplePercentData { Percent = o.IncreaseBotHealthPercent },
            [ModifierKind.IncreaseBotSpeed] = o => new SimplePercentData { Percent = o.IncreaseBotMovementSpeedPercent },
            [ModifierKind.IncreaseBotMeleePower] = o => new SimplePercentData { Percent = o.IncreaseBotPowerPercent },
            [ModifierKind.UniqueSuperKickOnStart] = _ => new BaseModifierData(),
            [ModifierKind.IncreaseSuperPower] = o => new SimplePercentData { Percent = o.IncreaseBotSuperKickPower },
            [ModifierKind.StunModificator] = o => new StunModificatorData { PowerPercent = o.StunPowerPercent, TimeStun = o.StunTime },
            [ModifierKind.ImpregnabilityModifier] = o => new ImpregnabilityData { Time = o.ImpregnabilityTime, Delay = o.ImpregnabilityDelay },
            [ModifierKind.RageBallGatesBoost] = _ => new BaseModifierData(),
            [ModifierKind.ImmunityModifier] = o => new SimplePercentData { Percent = o.ImmunityTime },
            [ModifierKind.Titan] = o => new SimplePercentData { Percent = o.TitanStunTime },
            [ModifierKind.ShangZung] = o => new ShangZungData { ChangeTime = o.NewSkinTime, DelayTime = o.DelayTime },
            [ModifierKind.InfectiveKick] = o => new InfectiveData { StatsPercent = o.InfectiveStatsPercent, EffectTime = o.InfectiveTime, MaxInfectionKickCount = o.MaxKickCount },
            [ModifierKind.TwoBalls] = _ => new BaseModifierData(),
            [ModifierKind.SilenceModifier] = o => new SilenceData { ChangeTime = o.SilenceTime, DelayTime = o.SilenceDelayTime },
            [ModifierKind.ExplosionPlayerModifier] = o => new ExplosionPlayerData { ModifierMinDelay = o.ExplosionPlayerMinDelay, ModifierMaxDelay = o.ExplosionPlayerMaxDelay },
            [ModifierKind.ExplosionModifier] = o => new ExplosionData { ModifierMinDelay = o.ExplosionMinDelay, ModifierMaxDelay = o.ExplosionMaxDelay },
            [ModifierKind.TwoMolotovs] = o => new SimplePercentData { Percent = o.TwoMolotovDelay },
            [ModifierKind.InvisibleBallModifier] = o => new InvisibleBallData { InvisibleMinDelay = o.InvisibleBallDelayMinTime, InvisibleMaxDelay = o.InvisibleBallDelayMaxTime },
            [ModifierKind.GateTeleport] = o => new GateTeleportModData { FrequencyMin = o.FrequencyMin, FrequencyMax = o.FrequencyMax, duration = o.GateTime },
            [ModifierKind.GoalKeeperModifier] = o => new GoalKeeperModifierData { Interval = o.GoalKeeperInterval },
            [ModifierKind.InvisibleBoss] = o => new InvisibleBossData { OnFrequencyMin = o.InvisibleBossFrequencyMin, OnFrequencyMax = o.InvisibleBossBossFrequencyMax, InvisibleTime = o.InvisibleBossTime },
            [ModifierKind.Fenix] = _ => new FenixData { BonusModifier = ModifierKind.None },
            [ModifierKind.HopperBallMod] = o => new HopperBallData { FrequencyMin = o.FrequencyHopperMin, FrequencyMax = o.FrequencyHopperMax },
            [ModifierKind.DaggerModificator] = o => new IntervalData { FrequencyMin = o.FrequencyDaggerMin, FrequencyMax = o.FrequencyDaggerMax },
            [ModifierKind.FullNightmare] = o => new FullNightmareData { duration = o.FullNightmareBallLifetime, FrequencyMin = o.FullNightmareFrequencyMin, FrequencyMax = o.FullNightmareFrequencyMax },
            [ModifierKind.BombermanModifier] = o => new IntervalData { FrequencyMin = o.FrequencyBombMin, FrequencyMax = o.FrequencyBombMax },
            [ModifierKind.DecreasePlayerHealth] = o => new SimplePercentData { Percent = o.DecreasePercent },
            [ModifierKind.LowGatesModifier] = o => new LowGatesModifierData { Duration = o.SmallGatesDuration },
            [ModifierKind.BigGatesModifier] = o => new BigGatesModifierData { Interval = o.BigGatesInterval, Duration = o.BigGatesDuration },
            // Only the phoenix's bonus and the tower send these two; by hand they take the big-gates values and a time of their own.
            [ModifierKind.DisposableBigGatesModifier] = o => new BigGatesModifierData { Interval = o.BigGatesInterval, Duration = o.BigGatesDuration },
            [ModifierKind.BigEnemyGatesModifier] = o => new SimplePercentData { Percent = o.BigEnemyGatesTime },
            [ModifierKind.ChangeMoveButtonsModifiers] = o => new ChangeMoveButtonModifierData { Interval = o.ChangeMoveInterval, Duration = o.ChangeMoveDuration },
            [ModifierKind.SmallBallModifier] = o => new SmallBallModifierData { Interval = o.SmallBallInterval, Duration = o.SmallBallDuration },
            [ModifierKind.BotSuperKickTimerModifier] = o => new BotSuperKickTimerModifierData { SuperKickTime = o.BotSuperKickCooldownTime },
            [ModifierKind.ElectroGatesModifier] = o => new ElectroGatesModifierData { Interval = o.ElectricGatesInterval, Duration = o.ElectricGatesDuration },
        };

        /// <summary>
        /// Both bot-size kinds share these four values, so a changed default moves both.
        /// SizePercent is an addition, not a total: ProgressiveBotSizeModificator adds SizePercent
        /// / 100 to the bot's standard size, so 50 on a bot of size 1 gives a target of 1.5.
        /// </summary>
        private static ChangeBotSizeData BotSize(ModifierOptionDefaults o, ModifierKind kind) => new()
        {
            SizePercent = o.BotSizePercent,
            LoopChanges = o.LoopBotSizeChanges,
            ChangesDelay = o.DelayBetweenBotSizeChange,
            ChangesTime = o.NewSizeTime,
        };

        /// <summary>Whether a kind can be asked for by name (every kind but <see cref="ModifierKind.None"/>).</summary>
        public static bool TryParseKind(string name, out ModifierKind kind) =>
            Enum.TryParse(name, false, out kind) && kind != ModifierKind.None && Enum.IsDefined(kind) && !int.TryParse(name, out _);

        /// <summary>A new record for the kind with the default values, or null for a kind without one.</summary>
        public static BaseModifierData DefaultRecord(ModifierKind kind) => Build(kind, ModifierOptionDefaults.Current);

        /// <summary>A new record for the kind filled from these values (the debug option set's own), or null for a kind without one.</summary>
        public static BaseModifierData Build(ModifierKind kind, ModifierOptionDefaults values)
        {
            // A kind without an entry, None among them, gives null instead of an exception, so
            // callers must test the result before using it.
            if (!Records.TryGetValue(kind, out Func<ModifierOptionDefaults, BaseModifierData> build)) return null;
            // Runs the entry's function on each call, so two requests never share a record. Most
            // entries read from values, which therefore must not be null.
            BaseModifierData record = build(values);
            // Several kinds share a record class, for example Titan and TwoMolotovs both use
            // SimplePercentData, so the class alone cannot tell them apart. Setting the kind here,
            // once for the whole table, keeps it equal to the key that was looked up. ForceApply
            // is left false.
            record.ModifierType = kind;
            return record;
        }

        /// <summary>Sends the kind's default record to the modifier controller, as the debug switch does.</summary>
        public static void SendDefault(ModifierKind kind)
        {
            // The defaults are read at the time of the call, through
            // ModifierOptionDefaults.Current.
            BaseModifierData record = DefaultRecord(kind);
            if (record == null)
            {
                // Nothing is sent in this case, so listeners of the event never receive a null
                // record from here.
                CustomLog.SendWarning($"ModifierRequests: no default record for {kind}.");
                return;
            }
            // The event is typed on the base class whatever the record's real class is; a listener
            // needs ModifierType to know which subclass to cast to.
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);
        }
    }
}
