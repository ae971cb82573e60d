namespace core.loader
{
    public enum LoaderState
    {
        Unloaded = 0,
        Loading = 1,
        Loaded = 2,
        Error = 3,
    }

    /// <summary>What the pipeline and other code see of a loader.</summary>
    public interface ILoader
    {
        event Action OnLoaded;
        event Action<string> OnError;
        Task LoadAsync();
        LoaderState State { get; }
        int Priority { get; }
    }
}
