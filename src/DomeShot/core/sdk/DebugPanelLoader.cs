using core.loader;

namespace core.sdk
{
    /// <summary>The debug panel's place in the loading order: in a test build it makes the panel (F10) and its option set.</summary>
    public sealed class DebugPanelLoader : BaseLoader
    {
#if RELEASE_BUILD
        protected override Task LoadResourceAsync() => Task.CompletedTask;
#else
        protected override Task LoadResourceAsync() => MainTreadRun(static () => debug.panel.DebugPanel.Ensure());
#endif
    }
}
