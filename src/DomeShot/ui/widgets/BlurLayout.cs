namespace Blur
{
    /// <summary>The screens whose picture a covering dialog shows behind it.</summary>
    public enum BlurLayout
    {
        Lobby = 0,
        Settings = 1,
        Game = 2,
        Task = 3,
        Character = 4,
        Booster = 5,
        Store = 6,
        Box = 7,
        Tower = 8,
    }
}
