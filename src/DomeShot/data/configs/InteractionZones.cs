namespace data.configs
{
    /// <summary>The eight sectors round a character's head in which the bot looks for the ball.</summary>
    public enum InteractionZones
    {
        Top = 0,
        TopLeft = 1,
        TopRight = 2,
        Bot = 3,
        BotLeft = 4,
        BotRight = 5,
        LeftMid = 6,
        RightMid = 7,
    }
}
