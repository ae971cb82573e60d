using core.loader;

namespace core.sdk
{
    /// <summary>The debug panel's place in the loading order; it needs no work of its own.</summary>
    public sealed class DebugPanelLoader : BaseLoader
    {
        protected override Task LoadResourceAsync() => Task.CompletedTask;
    }
}
