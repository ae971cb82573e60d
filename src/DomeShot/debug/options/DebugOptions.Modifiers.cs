#if !RELEASE_BUILD
namespace debug.options
{
    // Match modifiers switched on by hand, with their parameters.
    public sealed partial class DebugOptions
    {
        partial void InitModifierDefaults()
        {
        }
    }
}
#endif
