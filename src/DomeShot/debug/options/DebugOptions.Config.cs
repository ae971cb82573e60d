#if !RELEASE_BUILD
using core;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using static configs.Constants.ParameterChangeEvents;

namespace debug.options
{
    // Options over the live configuration: each reads the record in force at that moment, and a change writes
    // into it, tells the panel and then lets a running match hear the change. Nothing is held here, so a
    // reloaded record brings back its configured values; with no record in force an option reads 0 and ignores input.
    public sealed partial class DebugOptions
    {
        private static ArcShotStats Arcs => Game.ConfigStorage?.ArcShotStats;
        private static BallBounds BallLimits => Game.ConfigStorage?.BallBounds;
        private static BodyPartsShotRatios BodyParts => Game.ConfigStorage?.BodyPartsShotRatios;
        private static CharacterStats Stats => Game.ConfigStorage?.CharacterStats;
        private static EnvironmentRatios Pitch => RemoteConfigsSettings.EnvironmentRatios;
        private static GameDifficulty Difficulty => RemoteConfigsSettings.gameplayConfig?.GameDifficulty;

        // The panel's options over the live records in its order: category, name, range, step, the record in force
        // and its field, and the event a change raises, with the record or bare.
        partial void AddConfigOptions(List<DebugOption> table) => table.AddRange(new[]
        {
            ConfigOption("ArcShotStats", "HeadRadius", 0, 2.75, 0.05, () => Arcs, r => ref r.HeadRadius, withRecord: CHANGE_HEAD_RADIUS),
            ConfigOption("ArcShotStats", "HeadTopAngle", 0, 180, 10, () => Arcs, r => ref r.HeadTopAngle, bare: CHANGE_HEAD_TOP_ANGLE),
            ConfigOption("ArcShotStats", "HeadBottomAngle", 0, 180, 10, () => Arcs, r => ref r.HeadBottomAngle, bare: CHANGE_HEAD_BOTTOM_ANGLE),
            ConfigOption("ArcShotStats", "UpperFootRadius", 0.3, 3.6, 0.3, () => Arcs, r => ref r.UpperFootRadius, withRecord: CHANGE_UPPER_FOOT_RADIUS),
            ConfigOption("ArcShotStats", "UpperFootTopAngle", 0, 180, 10, () => Arcs, r => ref r.UpperFootTopAngle, bare: CHANGE_UPPER_FOOT_TOP_ANGLE),
            ConfigOption("ArcShotStats", "UpperFootBottomAngle", 0, 180, 10, () => Arcs, r => ref r.UpperFootBottomAngle, bare: CHANGE_UPPER_FOOT_BOTTOM_ANGLE),
            ConfigOption("ArcShotStats", "LowerFootRadius", 0.3, 3.6, 0.3, () => Arcs, r => ref r.LowerFootRadius, withRecord: CHANGE_LOWER_FOOT_RADIUS),
            ConfigOption("ArcShotStats", "LowerFootTopAngle", 0, 180, 10, () => Arcs, r => ref r.LowerFootTopAngle, bare: CHANGE_LOWER_FOOT_TOP_ANGLE),
            ConfigOption("ArcShotStats", "LowerFootBottomAngle", 0, 180, 10, () => Arcs, r => ref r.LowerFootBottomAngle, bare: CHANGE_LOWER_FOOT_BOTTOM_ANGLE),
            ConfigOption("ArcShotStats", "DomeShotAngle", 0, 90, 10, () => Arcs, r => ref r.DomeShotAngle),
            ConfigOption("ArcShotStats", "HighShotAngle", 0, 90, 10, () => Arcs, r => ref r.HighShotAngle),

            ConfigOption("BallBounds", "BallBounce", 0, 1, 0.1, () => BallLimits, r => ref r.BallBounciness),
            ConfigOption("BallBounds", "MaxVelocityMultiplier", 5, 20, 1, () => BallLimits, r => ref r.MaxVelocityMultiplier),
            ConfigOption("BallBounds", "MinHeadStandCollisionVelocity", 0, 10, 1, () => BallLimits, r => ref r.MinHeadStandCollisionVelocity),
            ConfigOption("BallBounds", "FallGravityMultiplier", 0, 3.75, 0.15, () => BallLimits, r => ref r.FallGravityMultiplier),
            ConfigOption("BallBounds", "MaxDrag", 0, 1, 0.1, () => BallLimits, r => ref r.BallMaxDrag),
            ConfigOption("BallBounds", "MinDrag", 0, 0.5, 0.1, () => BallLimits, r => ref r.BallMinDrag),
            ConfigOption("BallBounds", "MaxShotForce", 700, 1500, 25, () => BallLimits, r => ref r.MaxForce),
            ConfigOption("BallBounds", "MinShotForce", 50, 900, 25, () => BallLimits, r => ref r.MinForce),
            ConfigOption("BallBounds", "BallMass", 0.25, 2, 0.25, () => BallLimits, r => ref r.BallMass),
            ConfigOption("BallBounds", "BallEnlargeMass", 0.5, 3, 0.25, () => BallLimits, r => ref r.BallEnlargedMass),
            ConfigOption("BallBounds", "BallReduceMass", 0.1, 1, 0.1, () => BallLimits, r => ref r.BallReducedMass),
            ConfigOption("BallBounds", "BallSize", 0.1, 2.25, 0.05, () => BallLimits, r => ref r.BallScale, withRecord: CHANGE_BALL_SCALE),

            ConfigOption("BodyPartsShotRatios", "HeadVectorPositionX", -0.64, 0.54, 0.02, () => BodyParts, r => ref r.HeadVectorPositionX),
            ConfigOption("BodyPartsShotRatios", "HeadVectorPositionY", 0.7, 2, 0.1, () => BodyParts, r => ref r.HeadVectorPositionY),
            ConfigOption("BodyPartsShotRatios", "DomeShotMultiplier", 0.5, 2, 0.1, () => BodyParts, r => ref r.DomeShotMultiplier),
            ConfigOption("BodyPartsShotRatios", "FootForceShotMultiplier", 0.5, 2, 0.1, () => BodyParts, r => ref r.FootForceShotMultiplier),
            ConfigOption("BodyPartsShotRatios", "FootForceLowShotMultiplier", 0.5, 2, 0.1, () => BodyParts, r => ref r.FootForceLowShotMultiplier),

            ConfigOption("Environment", "GameTime", 0, 360, 10, () => Pitch, r => ref r.GameLength, withRecord: CHANGE_GAME_LENGTH),
            ConfigOption("Environment", "GateSize", 0.8, 1.8, 0.1, () => Pitch, r => ref r.GateScale, withRecord: CHANGE_ENVIRONMENT_GATES_SCALE),
            ConfigOption("Environment", "GateTargetPosY", -5, 0, 0.5, () => Pitch, r => ref r.GateTargetPositionY),
            ConfigOption("Environment", "SwipeDistance", 50, 600, 25, () => Pitch, r => ref r.MinSwipeDistance, withRecord: CHANGE_MIN_SWIPE_DISTANCE),
            ConfigOption("Environment", "GateRicochetAngle", -25, 160, 5, () => Pitch, r => ref r.GatesRicochetAngle),
            ConfigOption("Environment", "GateRicochetForce", 0, 1000, 50, () => Pitch, r => ref r.GatesRicochetForce),
            ConfigOption("Environment", "StartZoneShotForceReduce", 0, 1, 0.1, () => Pitch, r => ref r.StartZoneShotForceReduce),

            ConfigOption("GameDifficulty", "WinningStreak", 1, 10, 1, () => Difficulty, r => ref r.WinsToIncreaseEnemyDifficulty),
            ConfigOption("GameDifficulty", "LoosingStreak", -10, -1, 1, () => Difficulty, r => ref r.LoosesToDecreaseEnemyDifficulty),
            ConfigOption("GameDifficulty", "PlayerSize", 0.85, 1.5, 0.05, () => Stats, r => ref r.SizeScale, withRecord: CHANGE_PLAYER_SIZE),

            ConfigOption("BaseCharacterStats", "ShotPower", 0, 1200, 100, () => Stats, r => ref r.ShotPower),
            ConfigOption("BaseCharacterStats", "Speed", 0, 900, 50, () => Stats, r => ref r.MovementSpeed),
            ConfigOption("BaseCharacterStats", "JumpHeight", 0, 1.7, 0.1, () => Stats, r => ref r.JumpHeight),
            ConfigOption("BaseCharacterStats", "JumpTime", 0, 0.1, 0.02, () => Stats, r => ref r.JumpTimeLength),
            ConfigOption("BaseCharacterStats", "JumpInertia", 0, 2, 0.5, () => Stats, r => ref r.JumpPeakInertia),
            ConfigOption("BaseCharacterStats", "GravityScale", 0, 9.15, 0.05, () => Stats, r => ref r.GravityInfluence, withRecord: CHANGE_PLAYER_GRAVITY_SCALE),
            ConfigOption("BaseCharacterStats", "BackMoveMultiplier", 0.5, 2.5, 0.25, () => Stats, r => ref r.BackMovementSpeedMultiplier),
        });

        private delegate ref T RecordField<TRecord, T>(TRecord record);

        private DebugOption ConfigOption<TRecord, T>(string category, string name, double min, double max, double step,
            Func<TRecord> record, RecordField<TRecord, T> field, string withRecord = null, string bare = null) where TRecord : class =>
            DebugOption.Of(category, name, () => record() is { } r ? field(r) : default,
                v => Write(record(), r => field(r) = v, name, withRecord, bare), min, max, step);

        /// <summary>
        /// Writes one field of a live record, notifies, then raises the option's event: with the record when the
        /// listeners take it, bare when they read the configuration again themselves.
        /// </summary>
        private void Write<T>(T record, Action<T> write, string optionName, string typedEvent = null, string bareEvent = null)
            where T : class
        {
            if (record == null) return;
            write(record);
            Notify(optionName);
            if (typedEvent != null) EventManager<T>.Invoke(typedEvent, record);
            if (bareEvent != null) EventManager.Invoke(bareEvent);
        }
    }
}
#endif
