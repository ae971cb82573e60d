namespace bots
{
    /// <summary>How hard a bot plays, from the training bot up.</summary>
    public enum Difficulty { Tutor = 0, Zero = 1, VeryNoob = 2, Noob = 3, Easy = 4, Medium = 5, Hard = 6, Nightmare = 7 }

    /// <summary>The bot's tunings that the match reads.</summary>
    public sealed class BotSettings
    {
        public float BallDetectionDistance = 3f;
        /// <summary>Milliseconds during which a bot that has kicked may not kick again.</summary>
        public int MeleeAttackUnblockTimer = 600;
        /// <summary>Where the bot keeps guard, as a distance from its own goal line.</summary>
        public float GuardDistance = 1.6f;
        public Difficulty BotDifficulty = Difficulty.Tutor;
        /// <summary>Whole seconds the bot's boost decks stay asleep after its boost cooldown.</summary>
        public int BoosterCooldownProlong;
    }
}
