namespace data.configs
{
    /// <summary>One level's row of bot tuning. Chances are whole percentages.</summary>
    public sealed class DifficultySettings
    {
        /// <summary>Pitch units from the bot's reference point within which the ball counts as near.</summary>
        [ValueRange(ValueRangeAttribute.AboveZero)] public float BallDetectionDistance;
        public int PoolOfKicks;
        /// <summary>Shares of the kick pool, as fractions.</summary>
        [ValueRange(0, 1)] public float PercentageOfHighKicks;
        [ValueRange(0, 1)] public float PercentageOfLowKicks;
        /// <summary>Seconds between two actions of a moving state.</summary>
        public float MovementDelay;
        /// <summary>Seconds taken off a forward run; below zero the run lasts longer.</summary>
        [AnyValue] public float MoveForwardReducer;
        /// <summary>Seconds after the boost cooldown before the boost decks are armed again.</summary>
        public int BoosterCooldownProlong;
        /// <summary>Milliseconds after each kick before the next.</summary>
        public int MeleeAttackUnblockTimer;
        [ValueRange(0, 100)] public int RangeAttackChance;
        [ValueRange(0, 100)] public int WrongJumpChance;
        [ValueRange(0, 100)] public int JumpOnHighShotChance;
        [ValueRange(0, 100)] public int JumpOnDomeShotChance;
        [ValueRange(0, 100)] public int JumpOverTheBallChance;
        [ValueRange(0, 100)] public int ShotTheBallOnGroundChance;
        [ValueRange(0, 100)] public int ShotTheBallInAirChance;
        [ValueRange(0, 100)] public int DomeShotTheBallChance;
        [ValueRange(0, 100)] public int HitBallWithNapeChance;
        [ValueRange(0, 100)] public int IdlingChance;
        /// <summary>Chance that a ball in reach no zone acted on is walked onto (in front) or gone behind (behind).</summary>
        [ValueRange(0, 100)] public int FollowBallChance;
        /// <summary>Chance to kick a ball lying in front of the bot close to its own goal, whatever the zone's own chance.</summary>
        [ValueRange(0, 100)] public int ClearBallChance;
        public Difficulty BotDifficulty;
    }

    /// <summary>A trophy band: below <see cref="MaxTrophiesForDifficulty"/> trophies the bot plays at least <see cref="Difficulty"/>.</summary>
    public sealed class DifficultyLimitInfo
    {
        public Difficulty Difficulty;
        public int MaxTrophiesForDifficulty;
    }
}
