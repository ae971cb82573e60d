using core.loader;
using data.remote;

namespace core.startup
{
    /// <summary>
    /// Brings the remote configuration up as a loader: services, sign-in, environment and the first fetch
    /// request. The fetched answer is applied when it arrives; the load does not wait for it.
    /// </summary>
    public sealed class RemoteConfigsLoader : BaseLoader
    {
        public RemoteConfigsLoader(RemoteConfigsManager manager = null) => Manager = manager ?? new RemoteConfigsManager();

        public RemoteConfigsManager Manager { get; }

        protected override async Task LoadResourceAsync()
        {
            await SwitchToMainThread();
            await Manager.InitializeRemoteConfigAsync();
            await SwitchToWorker();
        }
    }
}
