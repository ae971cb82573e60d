using platform.engine;
using platform.ui;

namespace core.utils
{
    /// <summary>Holds the label that shows the application's version.</summary>
    public sealed class GameVersionHandler : Behaviour
    {
        public ITextLabel VersionLabel;

        public static string Version => Application.Version;
    }
}
