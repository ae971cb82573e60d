using System.Diagnostics;
using platform.engine;
using platform.storage;

namespace platform.services
{
    /// <summary>Vibration of the device.</summary>
    public interface IHaptics
    {
        void Vibrate(int milliseconds);
    }

    /// <summary>Desktops do not vibrate; the calls are recorded so the game's use of them can be checked.</summary>
    public sealed class LocalHaptics : IHaptics
    {
        private readonly List<int> calls = new();

        public IReadOnlyList<int> Calls => calls;

        public void Vibrate(int milliseconds) => calls.Add(Math.Max(0, milliseconds));
    }

    public enum WalletTokenStatus
    {
        Success,
        Cancelled,
        Failed,
    }

    public sealed record WalletTokenResult(WalletTokenStatus Status, string Token, string Error);

    /// <summary>What the game asks of the phone's own side: identifiers, the browser, the wallet screen.</summary>
    public interface IPlatformBridge
    {
        /// <summary>The advertising identifier; all zeros when there is none or tracking is limited.</summary>
        string AdvertisingId { get; }

        /// <summary>A random identifier of this installation that stays the same across runs.</summary>
        string DeviceId { get; }

        /// <summary>Opens an address in the system browser; false when it was not opened.</summary>
        bool OpenUrl(string url);

        /// <summary>Shows the wallet's card tokenisation screen with a request prepared by the game.</summary>
        Task<WalletTokenResult> ShowWalletTokenizationAsync(string requestJson);
    }

    /// <summary>
    /// The desktop side of the bridge. The device id lives in a file in the data folder; addresses are only
    /// logged unless <see cref="ServiceSettings.AllowOpenUrl"/> is set; there is no wallet, so the screen
    /// reports that the player cancelled.
    /// </summary>
    public sealed class LocalPlatformBridge : IPlatformBridge
    {
        public const string NoAdvertisingId = "00000000-0000-0000-0000-000000000000";

        private readonly DataFolder folder;
        private readonly ServiceSettings settings;
        private string deviceId;

        public LocalPlatformBridge(DataFolder folder, ServiceSettings settings)
        {
            this.folder = folder ?? throw new ArgumentNullException(nameof(folder));
            this.settings = settings ?? new ServiceSettings();
        }

        public string AdvertisingId => NoAdvertisingId;

        public string DeviceId => deviceId ??= LoadOrCreateDeviceId();

        /// <summary>Addresses given to <see cref="OpenUrl"/>, in order.</summary>
        public List<string> OpenedUrls { get; } = new();

        public bool OpenUrl(string url)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != "mailto"))
            {
                EngineLog.Warning("Open URL refused: not a web or mail address.");
                return false;
            }
            OpenedUrls.Add(url);
            // Only the host: a path may carry a payment's or a player's id.
            string shown = uri.GetLeftPart(UriPartial.Authority);
            if (!settings.AllowOpenUrl)
            {
                EngineLog.Info($"Open URL (not launched on this build): {shown}");
                return false;
            }
            try
            {
                using Process _ = Process.Start(SystemOpener(uri.AbsoluteUri));
                EngineLog.Info($"Open URL: {shown}");
                return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
            {
                EngineLog.Warning($"Open URL failed for {shown}: {e.Message}");
                return false;
            }
        }

        // The system's own opener with the address as its one argument: no shell ever reads the address.
        private static ProcessStartInfo SystemOpener(string address)
        {
            string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            return start;
        }

        public Task<WalletTokenResult> ShowWalletTokenizationAsync(string requestJson)
        {
            EngineLog.Info("Wallet tokenisation: no wallet on this device; reported as cancelled.");
            return Task.FromResult(new WalletTokenResult(WalletTokenStatus.Cancelled, null, "no wallet on this device"));
        }

        private string LoadOrCreateDeviceId()
        {
            string saved = folder.ReadAllText(settings.DeviceIdFileName)?.Trim();
            if (!string.IsNullOrEmpty(saved) && Guid.TryParseExact(saved, "N", out _)) return saved;
            if (!string.IsNullOrEmpty(saved)) folder.SetAside(settings.DeviceIdFileName, "not a device id");
            string made = Guid.NewGuid().ToString("N");
            folder.WriteAllTextAtomic(settings.DeviceIdFileName, made);
            return made;
        }
    }
}
