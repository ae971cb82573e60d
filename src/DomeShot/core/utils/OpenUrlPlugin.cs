using platform.engine;

namespace core.utils
{
    /// <summary>The URL opener of the second mobile platform; nothing to do on the desktop.</summary>
    public sealed class OpenUrlPlugin : Behaviour
    {
    }
}
