#if !RELEASE_BUILD
namespace debug.tuner
{
    /// <summary>The names of every value the tuner can move, in the order its range file lists them.</summary>
    public static class ParametersConst
    {
        public const string PLAYER_SIZE = "SizeScale";
        public const string WINS_TO_INCREASE_ENEMY_DIFFICULTY = "WinsToIncreaseEnemyDifficulty";
        public const string LOOSES_TO_DECREASE_ENEMY_DIFFICULTY = "LoosesToDecreaseEnemyDifficulty";
        public const string SHOT_POWER = "ShotPower";
        public const string PLAYER_SPEED = "PlayerSpeed";
        public const string PLAYER_JUMP_HEIGHT = "PlayerJumpHeight";
        public const string PLAYER_JUMP_TIME = "PlayerJumpTime";
        public const string PLAYER_JUMP_INERTIA = "PlayerJumpInertia";
        public const string PLAYER_GRAVITY_SCALE = "PlayerGravityScale";
        public const string PLAYER_BACK_MOVE_MULTIPLIER = "PlayerBackMoveMultiplier";
        public const string BALL_BOUNCE = "BallBounce";
        public const string BALL_FALL_GRAVITY_MULTIPLIER = "BallFallGravityMultiplier";
        public const string BALL_MAX_DRAG = "BallMaxDrag";
        public const string BALL_MIN_DRAG = "BallMinDrag";
        public const string BALL_MIN_HEAD_STAND_COLLISION_VELOCITY = "BallMinHeadStandCollisionVelocity";
        public const string MOVEMENT_INERTIA = "MovementInertia";
        public const string SHOT_MAX_VELOCITY_MULTIPLIER = "ShotMaxVelocityMultiplier";
        public const string DOME_SHOT_MULTIPLIER = "DomeShotMultiplier";
        public const string FOOT_FORCE_SHOT_MULTIPLIER = "FootForceShotMultiplier";
        public const string FOOT_FORCE_LOW_SHOT_MULTIPLIER = "FootForceLowShotMultiplier";
        public const string MAX_SHOT_FORCE = "MaxShotForce";
        public const string MIN_SHOT_FORCE = "MinShotForce";
        public const string BALL_MASS = "BallMass";
        public const string BALL_ENLARGED_MASS = "BallEnlargedMass";
        public const string BALL_REDUCED_MASS = "BallReducedMass";
        public const string BALL_SIZE = "BallSize";
        public const string GATES_SIZE = "GatesSize";
        public const string GATE_TARGET_POS_Y = "GateTargetPosY";
        public const string SWIPE_DISTANCE = "SwipeDistance";
        public const string GATES_RICOCHET_ANGLE = "GatesRicochetAngle";
        public const string GATES_RICOCHET_FORCE = "GatesRicochetForce";
        public const string START_ZONE_SHOT_FORCE_REDUCE = "StartZoneShotForceReduce";
        public const string HEAD_VECTOR_POSITION_X = "HeadVectorPositionX";
        public const string HEAD_VECTOR_POSITION_Y = "HeadVectorPositionY";
        public const string HEAD_RADIUS = "HeadRadius";
        public const string HEAD_TOP_ANGLE = "HeadTopAngle";
        public const string HEAD_BOTTOM_ANGLE = "HeadBottomAngle";
        public const string UPPER_FOOT_RADIUS = "UpperFootRadius";
        public const string UPPER_FOOT_TOP_ANGLE = "UpperFootTopAngle";
        public const string UPPER_FOOT_BOTTOM_ANGLE = "UpperFootBottomAngle";
        public const string LOWER_FOOT_RADIUS = "LowerFootRadius";
        public const string LOWER_FOOT_TOP_ANGLE = "LowerFootTopAngle";
        public const string LOWER_FOOT_BOTTOM_ANGLE = "LowerFootBottomAngle";
        public const string DOME_SHOT_ANGLE = "DomeShotAngle";
        public const string HIGH_SHOT_ANGLE = "HighShotAngle";
        public const string GAME_TIME = "GameTime";
        public const string TOGGLE_CUSTOM_BOT_SETTINGS = "ToggleCustomBotSettings";
        public const string BALL_DETECTION_DISTANCE = "BallDetectionDistance";
        public const string PERCENTAGE_OF_HIGH_KICKS_IN_POOL = "PercentageOfHighKicksInPool";
        public const string PERCENTAGE_OF_LOW_KICKS_IN_POOL = "PercentageOfLowKicksInPool";
        public const string POOL_OF_KICKS = "PoolOfKicks";
        public const string CHANCE_TO_JUMP_ON_PLAYER_LOW_SHOT = "ChanceToJumpOnPlayerLowShot";
        public const string MELEE_ATTACK_UNBLOCK_TIMER = "MeleeAttackUnblockTimer";
        public const string RANGE_ATTACK_CHANCE = "RangeAttackChance";
        public const string JUMP_OVER_THE_BALL_CHANCE = "JumpOverTheBallChance";
        public const string SHOT_THE_BALL_ON_GROUND_CHANCE = "ShotTheBallOnGroundChance";
        public const string SHOT_THE_BALL_IN_AIR_CHANCE = "ShotTheBallInAirChance";
        public const string DOME_SHOT_THE_BALL_CHANCE = "DomeShotTheBallChance";
        public const string HIT_BALL_WITH_NAPE_CHANCE = "HitBallWithNapeChance";
        public const string UPPER_TOP_ANGLE = "UpperTopAngle";
        public const string LOWER_TOP_ANGLE = "LowerTopAngle";
        public const string UPPER_TOP_LEFT_ANGLE = "UpperTopLeftAngle";
        public const string LOWER_TOP_LEFT_ANGLE = "LowerTopLeftAngle";
        public const string UPPER_TOP_RIGHT_ANGLE = "UpperTopRightAngle";
        public const string LOWER_TOP_RIGHT_ANGLE = "LowerTopRightAngle";
        public const string UPPER_LEFT_MID_ANGLE = "UpperLeftMidAngle";
        public const string LOWER_LEFT_MID_ANGLE = "LowerLeftMidAngle";
        public const string UPPER_RIGHT_MID_ANGLE = "UpperRightMidAngle";
        public const string LOWER_RIGHT_MID_ANGLE = "LowerRightMidAngle";
        public const string UPPER_BOT_LEFT_ANGLE = "UpperBotLeftAngle";
        public const string LOWER_BOT_LEFT_ANGLE = "LowerBotLeftAngle";
        public const string UPPER_BOT_RIGHT_ANGLE = "UpperBotRightAngle";
        public const string LOWER_BOT_RIGHT_ANGLE = "LowerBotRightAngle";
        public const string UPPER_BOT_ANGLE = "UpperBotAngle";
        public const string LOWER_BOT_ANGLE = "LowerBotAngle";

        public static readonly IReadOnlyList<string> ParametersName = new[]
        {
            PLAYER_SIZE,
            WINS_TO_INCREASE_ENEMY_DIFFICULTY,
            LOOSES_TO_DECREASE_ENEMY_DIFFICULTY,
            SHOT_POWER,
            PLAYER_SPEED,
            PLAYER_JUMP_HEIGHT,
            PLAYER_JUMP_TIME,
            PLAYER_JUMP_INERTIA,
            PLAYER_GRAVITY_SCALE,
            PLAYER_BACK_MOVE_MULTIPLIER,
            BALL_BOUNCE,
            BALL_FALL_GRAVITY_MULTIPLIER,
            BALL_MAX_DRAG,
            BALL_MIN_DRAG,
            BALL_MIN_HEAD_STAND_COLLISION_VELOCITY,
            MOVEMENT_INERTIA,
            SHOT_MAX_VELOCITY_MULTIPLIER,
            DOME_SHOT_MULTIPLIER,
            FOOT_FORCE_SHOT_MULTIPLIER,
            FOOT_FORCE_LOW_SHOT_MULTIPLIER,
            MAX_SHOT_FORCE,
            MIN_SHOT_FORCE,
            BALL_MASS,
            BALL_ENLARGED_MASS,
            BALL_REDUCED_MASS,
            BALL_SIZE,
            GATES_SIZE,
            GATE_TARGET_POS_Y,
            SWIPE_DISTANCE,
            GATES_RICOCHET_ANGLE,
            GATES_RICOCHET_FORCE,
            START_ZONE_SHOT_FORCE_REDUCE,
            HEAD_VECTOR_POSITION_X,
            HEAD_VECTOR_POSITION_Y,
            HEAD_RADIUS,
            HEAD_TOP_ANGLE,
            HEAD_BOTTOM_ANGLE,
            UPPER_FOOT_RADIUS,
            UPPER_FOOT_TOP_ANGLE,
            UPPER_FOOT_BOTTOM_ANGLE,
            LOWER_FOOT_RADIUS,
            LOWER_FOOT_TOP_ANGLE,
            LOWER_FOOT_BOTTOM_ANGLE,
            DOME_SHOT_ANGLE,
            HIGH_SHOT_ANGLE,
            GAME_TIME,
            TOGGLE_CUSTOM_BOT_SETTINGS,
            BALL_DETECTION_DISTANCE,
            PERCENTAGE_OF_HIGH_KICKS_IN_POOL,
            PERCENTAGE_OF_LOW_KICKS_IN_POOL,
            POOL_OF_KICKS,
            CHANCE_TO_JUMP_ON_PLAYER_LOW_SHOT,
            MELEE_ATTACK_UNBLOCK_TIMER,
            RANGE_ATTACK_CHANCE,
            JUMP_OVER_THE_BALL_CHANCE,
            SHOT_THE_BALL_ON_GROUND_CHANCE,
            SHOT_THE_BALL_IN_AIR_CHANCE,
            DOME_SHOT_THE_BALL_CHANCE,
            HIT_BALL_WITH_NAPE_CHANCE,
            UPPER_TOP_ANGLE,
            LOWER_TOP_ANGLE,
            UPPER_TOP_LEFT_ANGLE,
            LOWER_TOP_LEFT_ANGLE,
            UPPER_TOP_RIGHT_ANGLE,
            LOWER_TOP_RIGHT_ANGLE,
            UPPER_LEFT_MID_ANGLE,
            LOWER_LEFT_MID_ANGLE,
            UPPER_RIGHT_MID_ANGLE,
            LOWER_RIGHT_MID_ANGLE,
            UPPER_BOT_LEFT_ANGLE,
            LOWER_BOT_LEFT_ANGLE,
            UPPER_BOT_RIGHT_ANGLE,
            LOWER_BOT_RIGHT_ANGLE,
            UPPER_BOT_ANGLE,
            LOWER_BOT_ANGLE,
        };
    }
}
#endif
