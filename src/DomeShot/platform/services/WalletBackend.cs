using platform.engine;
using platform.web;

namespace platform.services
{
    /// <summary>The server that the wallet flow talks to: JSON posted to a path under its base address.</summary>
    public interface IWalletBackend
    {
        Task<WebResult> PostAsync(string path, string json, CancellationToken cancellation = default);
    }

    /// <summary>Answers from handlers the game or a test registers per path; other paths fail as unreachable.</summary>
    public sealed class LocalWalletBackend : IWalletBackend
    {
        private readonly Dictionary<string, Func<string, string>> handlers = new(StringComparer.Ordinal);

        public void Register(string path, Func<string, string> answer) => handlers[Normalize(path)] = answer;

        public Task<WebResult> PostAsync(string path, string json, CancellationToken cancellation = default)
        {
            if (!handlers.TryGetValue(Normalize(path), out Func<string, string> answer))
            {
                EngineLog.Info($"Wallet backend (local): nothing answers '{path}'.");
                return Task.FromResult(new WebResult(false, 0, null, "the wallet backend is not available in local mode"));
            }
            return Task.FromResult(new WebResult(true, 200, answer(json), null));
        }

        private static string Normalize(string path) => (path ?? string.Empty).Trim('/');
    }

    /// <summary>Posts to <see cref="ServiceSettings.WalletBackendUrl"/> through the web client.</summary>
    public sealed class HttpWalletBackend : IWalletBackend
    {
        private readonly IWebClient web;
        private readonly ServiceSettings settings;

        public HttpWalletBackend(IWebClient web, ServiceSettings settings)
        {
            this.web = web ?? throw new ArgumentNullException(nameof(web));
            this.settings = settings ?? new ServiceSettings();
        }

        public Task<WebResult> PostAsync(string path, string json, CancellationToken cancellation = default)
        {
            if (string.IsNullOrWhiteSpace(settings.WalletBackendUrl))
                return Task.FromResult(new WebResult(false, 0, null, "no wallet backend address is configured"));
            string url = settings.WalletBackendUrl.TrimEnd('/') + "/" + (path ?? string.Empty).TrimStart('/');
            return web.PostJsonAsync(url, json, settings.WalletBackendHeaders, settings.WebTimeout, cancellation);
        }
    }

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
