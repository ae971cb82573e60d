namespace data.configs
{
    /// <summary>
    /// The bot's tuning made ahead of time: one row per level, the trophy bands that floor the level, and the
    /// sectors of the eight interaction zones in whole degrees (180 minus the value gives the sector bound, as for
    /// the kick arcs). Held by the configuration storage for the whole run.
    /// </summary>
    public sealed class BotDifficulties
    {
        public const string PATH = "dataFiles/BotDifficulties";

        [AnyValue] public int UpperTopAngle, LowerTopAngle;
        [AnyValue] public int UpperTopLeftAngle, LowerTopLeftAngle;
        [AnyValue] public int UpperTopRightAngle, LowerTopRightAngle;
        [AnyValue] public int UpperLeftMidAngle, LowerLeftMidAngle;
        [AnyValue] public int UpperRightMidAngle, LowerRightMidAngle;
        [AnyValue] public int UpperBotLeftAngle, LowerBotLeftAngle;
        [AnyValue] public int UpperBotRightAngle, LowerBotRightAngle;
        [AnyValue] public int UpperBotAngle, LowerBotAngle;

        /// <summary>
        /// The longest the bot takes to read play (go up to block, chase a ball past it, get under a high one),
        /// whatever its level's pause between moves: a slow low level still runs back after a ball on its way in.
        /// </summary>
        [ValueRange(0, 5)] public float LongestReactionSeconds = 0.4f;

        [OneEntryPer(typeof(Difficulty), nameof(DifficultySettings.BotDifficulty))]
        public List<DifficultySettings> _difficultySettings = new();

        /// <summary>Walked in order; the first band above the player's trophies applies.</summary>
        public List<DifficultyLimitInfo> _difficultyLimit = new();

        public List<DifficultySettings> SettingsList => _difficultySettings;
        public List<DifficultyLimitInfo> LimitInfoList => _difficultyLimit;

        /// <summary>The (upper, lower) angles of a zone.</summary>
        public (int upper, int lower) Of(InteractionZones zone) => zone switch
        {
            InteractionZones.Top => (UpperTopAngle, LowerTopAngle),
            InteractionZones.TopLeft => (UpperTopLeftAngle, LowerTopLeftAngle),
            InteractionZones.TopRight => (UpperTopRightAngle, LowerTopRightAngle),
            InteractionZones.Bot => (UpperBotAngle, LowerBotAngle),
            InteractionZones.BotLeft => (UpperBotLeftAngle, LowerBotLeftAngle),
            InteractionZones.BotRight => (UpperBotRightAngle, LowerBotRightAngle),
            InteractionZones.LeftMid => (UpperLeftMidAngle, LowerLeftMidAngle),
            _ => (UpperRightMidAngle, LowerRightMidAngle),
        };
    }
}
