namespace platform.services
{
    /// <summary>Start-up of the online services layer that the other services depend on.</summary>
    public interface IOnlineServices
    {
        bool IsInitialized { get; }
        Task<bool> InitializeAsync();
    }

    public sealed class LocalOnlineServices : IOnlineServices
    {
        public bool IsInitialized { get; private set; }

        public Task<bool> InitializeAsync()
        {
            IsInitialized = true;
            return Task.FromResult(true);
        }
    }
}
