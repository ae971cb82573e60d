#if !RELEASE_BUILD
namespace debug.options
{
    // Cheat-panel toggles, control visibility and the saved-data cheats.
    public sealed partial class DebugOptions
    {
        partial void InitCheatDefaults()
        {
        }
    }
}
#endif
