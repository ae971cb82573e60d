namespace bots
{
    /// <summary>The bot's tunings that the match reads.</summary>
    public sealed class BotSettings
    {
        public float BallDetectionDistance = 3f;
        /// <summary>Milliseconds during which a bot that has kicked may not kick again.</summary>
        public int MeleeAttackUnblockTimer = 600;
        /// <summary>Where the bot keeps guard, as a distance from its own goal line.</summary>
        public float GuardDistance = 1.6f;
    }
}
