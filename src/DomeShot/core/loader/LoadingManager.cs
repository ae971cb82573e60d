using core.loader;
using platform.engine;

namespace NewLoader
{
    /// <summary>
    /// A plain runner beside the pipeline: when its object starts it loads each loader of its list that is still
    /// unloaded, one at a time in priority order, and sets no flag.
    /// </summary>
    public sealed class LoadingManager : Behaviour
    {
        public List<BaseLoader> Loaders { get; set; } = new();

        /// <summary>The run started by <see cref="Start"/>; done when every loader has ended.</summary>
        public Task Loading { get; private set; } = Task.CompletedTask;

        protected internal override void Start() => Loading = LoadAll();

        private async Task LoadAll()
        {
            var ordered = new List<BaseLoader>();
            foreach (BaseLoader loader in Loaders)
                if (loader != null) ordered.Add(loader);
            // Stable: equal priorities keep the list order.
            BaseLoader[] sorted = ordered.OrderBy(static l => l.Priority).ToArray();
            foreach (BaseLoader loader in sorted)
            {
                if (loader.State != LoaderState.Unloaded) continue;
                await loader.LoadAsync();
            }
        }
    }
}
