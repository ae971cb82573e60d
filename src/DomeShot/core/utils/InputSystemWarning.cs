using platform.engine;

namespace core.utils
{
    /// <summary>A marker left in scenes made for the touch input system.</summary>
    public sealed class InputSystemWarning : Behaviour
    {
    }
}
