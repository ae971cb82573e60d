using configs.Constants;
using DomeShot.Tests.Shop;
using DomeShot.WalletTestServer;
using platform.services;
using platform.storage;
using shop.wallet.channel;
using shop.wallet.core;

namespace DomeShot.Tests.Shop.Wallet.Channel
{
    /// <summary>
    /// A store run (saved game, purchase loader, sandbox store) with the real wallet client pointed at the loopback
    /// test server and the wallet channel on top. <see cref="Restart"/> is a new run on the same preferences and
    /// server, as after a stop.
    /// </summary>
    public sealed class WalletFixture : IDisposable
    {
        public const string User = "player-1";
        public const string ConfirmHost = "pay.wallet.test";

        private readonly Action<WalletSettings> tuneSettings;

        public WalletFixture(WalletScript script = null, string country = "Russia", bool withAddress = true, Action<WalletSettings> settings = null,
            Action<StoreFixture> beforeChannel = null, bool start = true, Action<TestHost> beforeStore = null)
        {
            Server = new global::DomeShot.WalletTestServer.WalletTestServer(script ?? DefaultScript());
            tuneSettings = settings;
            WithAddress = withAddress;
            Country = country;
            Store = new StoreFixture(beforeStart: beforeStore);
            Prepare(beforeChannel);
            if (start) Start();
        }

        public global::DomeShot.WalletTestServer.WalletTestServer Server { get; }
        public StoreFixture Store { get; }
        public WalletCore Core { get; private set; }
        public WalletChannel Channel { get; private set; }
        public bool WithAddress { get; }
        public string Country { get; }
        public bool LobbyUp { get; set; } = true;

        public List<string> Popups => Store.Journal.Where(e => e.StartsWith(ShopEvents.SHOW_YOOMONEY_POPUP + ":")).Select(e => e[(ShopEvents.SHOW_YOOMONEY_POPUP.Length + 1)..]).ToList();
        public IReadOnlyList<string> OpenedUrls => ((LocalPlatformBridge)Store.Host.Services.Bridge).OpenedUrls;

        public static WalletScript DefaultScript() => new()
        {
            Items = new List<ScriptItem>
            {
                new() { ItemId = StoreFixture.Gems100, Name = "100 gems", Description = "A pouch of gems", Price = "149", NoTaxPrice = "124" },
                new() { ItemId = StoreFixture.Tickets5, Name = "5 tickets", Description = "Tickets for the wheel", Price = "99", NoTaxPrice = "82" },
                new() { ItemId = StoreFixture.NoAds10, Name = "No ads", Description = "Play without ads", Price = "299", NoTaxPrice = "249" },
                new() { ItemId = StoreFixture.Offer, Name = "Starter pack", Description = "Gems, coins and no ads", Price = "399", NoTaxPrice = "332" },
            },
        };

        private SynchronizationContext outside;

        private void Prepare(Action<StoreFixture> beforeChannel)
        {
            // The test thread is the game's main thread: what the client awaits comes back through the frame's queue.
            outside ??= SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Store.Host.Runtime.MainThread);
            Preferences.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, Country);
            WalletSettings settings = global::data.configs.ConfigAssets.LoadOrEmpty<WalletSettings>(WalletSettings.PATH);
            if (WithAddress) settings.BaseAddresses = new List<string> { Server.BaseAddress };
            settings.ConfirmHosts = new List<string> { ConfirmHost };
            tuneSettings?.Invoke(settings);
            Core = WalletCore.Create(settings);
            Core.UserToken = static () => Task.FromResult(User);
            WalletChannel.LobbyUp = () => LobbyUp;
            Channel = WalletChannel.Create();
            beforeChannel?.Invoke(Store);
        }

        /// <summary>The country is known: the channel decides and starts.</summary>
        public void Start()
        {
            Channel.InitShopData();
            Pump(2);
        }

        /// <summary>A new run on the same preferences and server; the old run's client and channel are gone.</summary>
        public void Restart(Action<StoreFixture> beforeChannel = null, bool start = true)
        {
            Store.Restart();
            Prepare(beforeChannel);
            if (start) Start();
        }

        /// <summary>Frames, each after the requests under way have been answered and handed to the main thread.</summary>
        public void Pump(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                Assert.True(Core.WaitForNetwork(TimeSpan.FromSeconds(10)), "The wallet backend did not answer.");
                AnswersHandedOver();
                Store.Frames();
            }
        }

        // An answered request leaves the client's list on a worker just before it is posted to the main thread.
        private void AnswersHandedOver()
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(10))
            {
                if (Core.PendingAnswers == 0) return;
                Thread.Yield();
            }
            Assert.Fail("A wallet answer was not handed to the main thread.");
        }

        public void Seconds(float seconds) => Pump((int)MathF.Ceiling(seconds / TestHost.FrameSeconds - 1e-4f));

        public void Until(Func<bool> condition, float maxSeconds = 30f)
        {
            int frames = (int)(maxSeconds / TestHost.FrameSeconds);
            for (int i = 0; i < frames && !condition(); i++) Pump();
            Assert.True(condition(), $"Condition not met within {maxSeconds} s. Log:\n{Tail(Store.Log)}");
        }

        private static string Tail(string log) => log.Length <= 3000 ? log : log[^3000..];

        public ScriptPayment Payment(string paymentId) => Server.Payments.Single(p => p.PaymentId == paymentId);

        public void Dispose()
        {
            SynchronizationContext.SetSynchronizationContext(outside);
            Store.Dispose();
            Server.Dispose();
        }
    }
}
