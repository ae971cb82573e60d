#if !RELEASE_BUILD
using System.ComponentModel;
using core;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;

namespace debug.options
{
    // Options over the live configuration: each getter reads the record in force at that moment, each setter
    // writes into it, tells the panel and then lets a running match hear the change. Nothing is held here, so a
    // reloaded record brings back its configured values; with no record in force an option reads 0 and ignores input.
    public sealed partial class DebugOptions
    {
        private static ArcShotStats Arcs => Game.ConfigStorage?.ArcShotStats;
        private static BallBounds BallLimits => Game.ConfigStorage?.BallBounds;
        private static BodyPartsShotRatios BodyParts => Game.ConfigStorage?.BodyPartsShotRatios;
        private static CharacterStats Stats => Game.ConfigStorage?.CharacterStats;
        private static EnvironmentRatios Pitch => RemoteConfigsSettings.EnvironmentRatios;
        private static GameDifficulty Difficulty => RemoteConfigsSettings.gameplayConfig?.GameDifficulty;

        // ---- ArcShotStats ----
        [Category("ArcShotStats"), NumberRange(0, 2.75), Increment(0.05)]
        public float HeadRadius
        {
            get => Arcs?.HeadRadius ?? 0f;
            set => Write(Arcs, r => r.HeadRadius = value, nameof(HeadRadius), typedEvent: ParameterChangeEvents.CHANGE_HEAD_RADIUS);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float HeadTopAngle
        {
            get => Arcs?.HeadTopAngle ?? 0f;
            set => Write(Arcs, r => r.HeadTopAngle = value, nameof(HeadTopAngle), bareEvent: ParameterChangeEvents.CHANGE_HEAD_TOP_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float HeadBottomAngle
        {
            get => Arcs?.HeadBottomAngle ?? 0f;
            set => Write(Arcs, r => r.HeadBottomAngle = value, nameof(HeadBottomAngle), bareEvent: ParameterChangeEvents.CHANGE_HEAD_BOTTOM_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0.3, 3.6), Increment(0.3)]
        public float UpperFootRadius
        {
            get => Arcs?.UpperFootRadius ?? 0f;
            set => Write(Arcs, r => r.UpperFootRadius = value, nameof(UpperFootRadius), typedEvent: ParameterChangeEvents.CHANGE_UPPER_FOOT_RADIUS);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float UpperFootTopAngle
        {
            get => Arcs?.UpperFootTopAngle ?? 0f;
            set => Write(Arcs, r => r.UpperFootTopAngle = value, nameof(UpperFootTopAngle), bareEvent: ParameterChangeEvents.CHANGE_UPPER_FOOT_TOP_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float UpperFootBottomAngle
        {
            get => Arcs?.UpperFootBottomAngle ?? 0f;
            set => Write(Arcs, r => r.UpperFootBottomAngle = value, nameof(UpperFootBottomAngle), bareEvent: ParameterChangeEvents.CHANGE_UPPER_FOOT_BOTTOM_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0.3, 3.6), Increment(0.3)]
        public float LowerFootRadius
        {
            get => Arcs?.LowerFootRadius ?? 0f;
            set => Write(Arcs, r => r.LowerFootRadius = value, nameof(LowerFootRadius), typedEvent: ParameterChangeEvents.CHANGE_LOWER_FOOT_RADIUS);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float LowerFootTopAngle
        {
            get => Arcs?.LowerFootTopAngle ?? 0f;
            set => Write(Arcs, r => r.LowerFootTopAngle = value, nameof(LowerFootTopAngle), bareEvent: ParameterChangeEvents.CHANGE_LOWER_FOOT_TOP_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0, 180), Increment(10)]
        public float LowerFootBottomAngle
        {
            get => Arcs?.LowerFootBottomAngle ?? 0f;
            set => Write(Arcs, r => r.LowerFootBottomAngle = value, nameof(LowerFootBottomAngle), bareEvent: ParameterChangeEvents.CHANGE_LOWER_FOOT_BOTTOM_ANGLE);
        }

        [Category("ArcShotStats"), NumberRange(0, 90), Increment(10)]
        public int DomeShotAngle
        {
            get => Arcs?.DomeShotAngle ?? 0;
            set => Write(Arcs, r => r.DomeShotAngle = value, nameof(DomeShotAngle));
        }

        [Category("ArcShotStats"), NumberRange(0, 90), Increment(10)]
        public int HighShotAngle
        {
            get => Arcs?.HighShotAngle ?? 0;
            set => Write(Arcs, r => r.HighShotAngle = value, nameof(HighShotAngle));
        }

        // ---- BallBounds ----
        [Category("BallBounds"), NumberRange(0, 1), Increment(0.1)]
        public float BallBounce
        {
            get => BallLimits?.BallBounciness ?? 0f;
            set => Write(BallLimits, r => r.BallBounciness = value, nameof(BallBounce));
        }

        [Category("BallBounds"), NumberRange(5, 20), Increment(1)]
        public float MaxVelocityMultiplier
        {
            get => BallLimits?.MaxVelocityMultiplier ?? 0f;
            set => Write(BallLimits, r => r.MaxVelocityMultiplier = value, nameof(MaxVelocityMultiplier));
        }

        [Category("BallBounds"), NumberRange(0, 10), Increment(1)]
        public float MinHeadStandCollisionVelocity
        {
            get => BallLimits?.MinHeadStandCollisionVelocity ?? 0f;
            set => Write(BallLimits, r => r.MinHeadStandCollisionVelocity = value, nameof(MinHeadStandCollisionVelocity));
        }

        [Category("BallBounds"), NumberRange(0, 3.75), Increment(0.15)]
        public float FallGravityMultiplier
        {
            get => BallLimits?.FallGravityMultiplier ?? 0f;
            set => Write(BallLimits, r => r.FallGravityMultiplier = value, nameof(FallGravityMultiplier));
        }

        [Category("BallBounds"), NumberRange(0, 1), Increment(0.1)]
        public float MaxDrag
        {
            get => BallLimits?.BallMaxDrag ?? 0f;
            set => Write(BallLimits, r => r.BallMaxDrag = value, nameof(MaxDrag));
        }

        [Category("BallBounds"), NumberRange(0, 0.5), Increment(0.1)]
        public float MinDrag
        {
            get => BallLimits?.BallMinDrag ?? 0f;
            set => Write(BallLimits, r => r.BallMinDrag = value, nameof(MinDrag));
        }

        [Category("BallBounds"), NumberRange(700, 1500), Increment(25)]
        public float MaxShotForce
        {
            get => BallLimits?.MaxForce ?? 0f;
            set => Write(BallLimits, r => r.MaxForce = value, nameof(MaxShotForce));
        }

        [Category("BallBounds"), NumberRange(50, 900), Increment(25)]
        public float MinShotForce
        {
            get => BallLimits?.MinForce ?? 0f;
            set => Write(BallLimits, r => r.MinForce = value, nameof(MinShotForce));
        }

        [Category("BallBounds"), NumberRange(0.25, 2), Increment(0.25)]
        public float BallMass
        {
            get => BallLimits?.BallMass ?? 0f;
            set => Write(BallLimits, r => r.BallMass = value, nameof(BallMass));
        }

        [Category("BallBounds"), NumberRange(0.5, 3), Increment(0.25)]
        public float BallEnlargeMass
        {
            get => BallLimits?.BallEnlargedMass ?? 0f;
            set => Write(BallLimits, r => r.BallEnlargedMass = value, nameof(BallEnlargeMass));
        }

        [Category("BallBounds"), NumberRange(0.1, 1), Increment(0.1)]
        public float BallReduceMass
        {
            get => BallLimits?.BallReducedMass ?? 0f;
            set => Write(BallLimits, r => r.BallReducedMass = value, nameof(BallReduceMass));
        }

        [Category("BallBounds"), NumberRange(0.1, 2.25), Increment(0.05)]
        public float BallSize
        {
            get => BallLimits?.BallScale ?? 0f;
            set => Write(BallLimits, r => r.BallScale = value, nameof(BallSize), typedEvent: ParameterChangeEvents.CHANGE_BALL_SCALE);
        }

        // ---- BodyPartsShotRatios ----
        [Category("BodyPartsShotRatios"), NumberRange(-0.64, 0.54), Increment(0.02)]
        public float HeadVectorPositionX
        {
            get => BodyParts?.HeadVectorPositionX ?? 0f;
            set => Write(BodyParts, r => r.HeadVectorPositionX = value, nameof(HeadVectorPositionX));
        }

        [Category("BodyPartsShotRatios"), NumberRange(0.7, 2), Increment(0.1)]
        public float HeadVectorPositionY
        {
            get => BodyParts?.HeadVectorPositionY ?? 0f;
            set => Write(BodyParts, r => r.HeadVectorPositionY = value, nameof(HeadVectorPositionY));
        }

        [Category("BodyPartsShotRatios"), NumberRange(0.5, 2), Increment(0.1)]
        public float DomeShotMultiplier
        {
            get => BodyParts?.DomeShotMultiplier ?? 0f;
            set => Write(BodyParts, r => r.DomeShotMultiplier = value, nameof(DomeShotMultiplier));
        }

        [Category("BodyPartsShotRatios"), NumberRange(0.5, 2), Increment(0.1)]
        public float FootForceShotMultiplier
        {
            get => BodyParts?.FootForceShotMultiplier ?? 0f;
            set => Write(BodyParts, r => r.FootForceShotMultiplier = value, nameof(FootForceShotMultiplier));
        }

        [Category("BodyPartsShotRatios"), NumberRange(0.5, 2), Increment(0.1)]
        public float FootForceLowShotMultiplier
        {
            get => BodyParts?.FootForceLowShotMultiplier ?? 0f;
            set => Write(BodyParts, r => r.FootForceLowShotMultiplier = value, nameof(FootForceLowShotMultiplier));
        }

        // ---- Environment ----
        [Category("Environment"), NumberRange(0, 360), Increment(10)]
        public float GameTime
        {
            get => Pitch?.GameLength ?? 0f;
            set => Write(Pitch, r => r.GameLength = value, nameof(GameTime), typedEvent: ParameterChangeEvents.CHANGE_GAME_LENGTH);
        }

        [Category("Environment"), NumberRange(0.8, 1.8), Increment(0.1)]
        public float GateSize
        {
            get => Pitch?.GateScale ?? 0f;
            set => Write(Pitch, r => r.GateScale = value, nameof(GateSize), typedEvent: ParameterChangeEvents.CHANGE_ENVIRONMENT_GATES_SCALE);
        }

        [Category("Environment"), NumberRange(-5, 0), Increment(0.5)]
        public float GateTargetPosY
        {
            get => Pitch?.GateTargetPositionY ?? 0f;
            set => Write(Pitch, r => r.GateTargetPositionY = value, nameof(GateTargetPosY));
        }

        [Category("Environment"), NumberRange(50, 600), Increment(25)]
        public float SwipeDistance
        {
            get => Pitch?.MinSwipeDistance ?? 0f;
            set => Write(Pitch, r => r.MinSwipeDistance = value, nameof(SwipeDistance), typedEvent: ParameterChangeEvents.CHANGE_MIN_SWIPE_DISTANCE);
        }

        [Category("Environment"), NumberRange(-25, 160), Increment(5)]
        public float GateRicochetAngle
        {
            get => Pitch?.GatesRicochetAngle ?? 0f;
            set => Write(Pitch, r => r.GatesRicochetAngle = value, nameof(GateRicochetAngle));
        }

        [Category("Environment"), NumberRange(0, 1000), Increment(50)]
        public float GateRicochetForce
        {
            get => Pitch?.GatesRicochetForce ?? 0f;
            set => Write(Pitch, r => r.GatesRicochetForce = value, nameof(GateRicochetForce));
        }

        [Category("Environment"), NumberRange(0, 1), Increment(0.1)]
        public float StartZoneShotForceReduce
        {
            get => Pitch?.StartZoneShotForceReduce ?? 0f;
            set => Write(Pitch, r => r.StartZoneShotForceReduce = value, nameof(StartZoneShotForceReduce));
        }

        // ---- GameDifficulty ----
        [Category("GameDifficulty"), NumberRange(1, 10), Increment(1)]
        public int WinningStreak
        {
            get => Difficulty?.WinsToIncreaseEnemyDifficulty ?? 0;
            set => Write(Difficulty, r => r.WinsToIncreaseEnemyDifficulty = value, nameof(WinningStreak));
        }

        [Category("GameDifficulty"), NumberRange(-10, -1), Increment(1)]
        public int LoosingStreak
        {
            get => Difficulty?.LoosesToDecreaseEnemyDifficulty ?? 0;
            set => Write(Difficulty, r => r.LoosesToDecreaseEnemyDifficulty = value, nameof(LoosingStreak));
        }

        [Category("GameDifficulty"), NumberRange(0.85, 1.5), Increment(0.05)]
        public float PlayerSize
        {
            get => Stats?.SizeScale ?? 0f;
            set => Write(Stats, r => r.SizeScale = value, nameof(PlayerSize), typedEvent: ParameterChangeEvents.CHANGE_PLAYER_SIZE);
        }

        // ---- BaseCharacterStats ----
        [Category("BaseCharacterStats"), NumberRange(0, 1200), Increment(100)]
        public float ShotPower
        {
            get => Stats?.ShotPower ?? 0f;
            set => Write(Stats, r => r.ShotPower = value, nameof(ShotPower));
        }

        [Category("BaseCharacterStats"), NumberRange(0, 900), Increment(50)]
        public float Speed
        {
            get => Stats?.MovementSpeed ?? 0f;
            set => Write(Stats, r => r.MovementSpeed = value, nameof(Speed));
        }

        [Category("BaseCharacterStats"), NumberRange(0, 1.7), Increment(0.1)]
        public float JumpHeight
        {
            get => Stats?.JumpHeight ?? 0f;
            set => Write(Stats, r => r.JumpHeight = value, nameof(JumpHeight));
        }

        [Category("BaseCharacterStats"), NumberRange(0, 0.1), Increment(0.02)]
        public float JumpTime
        {
            get => Stats?.JumpTimeLength ?? 0f;
            set => Write(Stats, r => r.JumpTimeLength = value, nameof(JumpTime));
        }

        [Category("BaseCharacterStats"), NumberRange(0, 2), Increment(0.5)]
        public float JumpInertia
        {
            get => Stats?.JumpPeakInertia ?? 0f;
            set => Write(Stats, r => r.JumpPeakInertia = value, nameof(JumpInertia));
        }

        [Category("BaseCharacterStats"), NumberRange(0, 9.15), Increment(0.05)]
        public float GravityScale
        {
            get => Stats?.GravityInfluence ?? 0f;
            set => Write(Stats, r => r.GravityInfluence = value, nameof(GravityScale), typedEvent: ParameterChangeEvents.CHANGE_PLAYER_GRAVITY_SCALE);
        }

        [Category("BaseCharacterStats"), NumberRange(0.5, 2.5), Increment(0.25)]
        public float BackMoveMultiplier
        {
            get => Stats?.BackMovementSpeedMultiplier ?? 0f;
            set => Write(Stats, r => r.BackMovementSpeedMultiplier = value, nameof(BackMoveMultiplier));
        }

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
