namespace platform.services
{
    /// <summary>The system clipboard, as far as the game uses it: putting a text on it.</summary>
    public interface IClipboard
    {
        /// <summary>Places the text on the clipboard; false (logged by the implementation) when it could not.</summary>
        bool SetText(string text);
    }

    /// <summary>Keeps nothing: the default of a run, so tests never reach the desktop's clipboard.</summary>
    public sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => false;
    }
}
