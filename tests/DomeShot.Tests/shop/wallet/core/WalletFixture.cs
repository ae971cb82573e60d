using System.Net;
using System.Net.Sockets;
using data.configs;
using DomeShot.WalletTestServer;
using TestServer = DomeShot.WalletTestServer.WalletTestServer;
using platform.engine;
using platform.web;
using shop.wallet.core;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>
    /// A headless run with the wallet client talking over real HTTP to a test server on a loopback port. Frames are
    /// stepped while the requests under way are awaited, never slept on.
    /// </summary>
    internal sealed class WalletFixture : IDisposable
    {
        public const string UserToken = "user-token-a";
        public const string ConfirmHost = "pay.wallet.test";

        public WalletFixture(WalletScript script = null, Action<WalletSettings> tune = null, bool withServer = true, Func<string, IEnumerable<string>> bases = null)
        {
            Host = new TestHost();
            Server = withServer ? new TestServer(script ?? Shop()) : null;
            Settings = ConfigAssets.LoadOrEmpty<WalletSettings>(WalletSettings.PATH);
            Settings.BaseAddresses = (bases == null ? new[] { Server?.BaseAddress } : bases(Server?.BaseAddress)).Where(b => b != null).ToList();
            Settings.ConfirmHosts = new List<string> { ConfirmHost };
            tune?.Invoke(Settings);
            Core = WalletCore.Create(Settings, new WebRequests());
            Core.UserToken = () => Task.FromResult(UserToken);
            Core.OpenConfirmation = url =>
            {
                Opened.Add(url);
                return true;
            };
        }

        public TestHost Host { get; }
        public TestServer Server { get; }
        public WalletSettings Settings { get; }
        public WalletCore Core { get; }
        public List<string> Opened { get; } = new();

        public static WalletScript Shop() => new()
        {
            Items = new List<ScriptItem>
            {
                new() { ItemId = "gems_small", Name = "Handful of gems", Description = "Eighty gems", Price = "99.00", NoTaxPrice = "82.50" },
                new() { ItemId = "no_ads", Name = "No ads", Description = "No error pop-ups, no ads", Price = "299.00", NoTaxPrice = "249.17" },
                new() { ItemId = "gems_big", Name = "Chest of gems", Description = "Five hundred gems", Price = "499.00", NoTaxPrice = "415.83" },
            },
        };

        /// <summary>Steps frames until <paramref name="done"/> holds, letting each request under way finish between frames.</summary>
        public void Until(Func<bool> done, int maxFrames = 1200)
        {
            for (int i = 0; i < maxFrames; i++)
            {
                if (done()) return;
                Assert.True(Core.WaitForNetwork(TimeSpan.FromSeconds(20)), "a wallet request did not finish");
                Host.Step();
            }
            Assert.True(done(), $"not done within {maxFrames} frames\n{Log()}");
        }

        /// <summary>Steps a few frames, each after the requests under way have their answers.</summary>
        public void Settle(int frames = 12)
        {
            for (int i = 0; i < frames; i++)
            {
                Assert.True(Core.WaitForNetwork(TimeSpan.FromSeconds(20)), "a wallet request did not finish");
                Host.Step();
            }
        }

        /// <summary>The log file of the run so far.</summary>
        public string Log()
        {
            string path = Path.Combine(Host.DataFolder, core.logging.LogOutput.FileName);
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }

        /// <summary>An address on this machine where nothing listens: a request to it gets no answer.</summary>
        public static string DeadAddress()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return $"http://127.0.0.1:{port}/api/wallet";
        }

        public void Dispose()
        {
            Server?.Dispose();
            Host.Dispose();
        }
    }
}
