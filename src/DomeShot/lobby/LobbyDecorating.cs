namespace lobby
{
    /// <summary>The lobby's seasonal decoration objects.</summary>
    public sealed class LobbyDecorating : ui.dialogs.Decoration { }
}
