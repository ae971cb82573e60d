#if !RELEASE_BUILD
namespace debug.tuner
{
    /// <summary>The two control schemes of a match; the values are the scheme numbers the match screen uses.</summary>
    public enum ControlsType
    {
        Buttons = 0,
        Joystick = 1,
    }
}
#endif
