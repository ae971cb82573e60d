using configs.Constants;
using DomeShot.Tests.Core.Startup;
using platform.storage;
using shop.panels;
using shop.wallet.channel;

namespace DomeShot.Tests.Shop.Wallet.Channel
{
    /// <summary>The real game's start-up deciding the wallet channel once the country loader is done.</summary>
    public sealed class WalletChannelBootTests
    {
        // A local run's own country lookup names the stand-in's country, so a stored wallet country does not survive it.
        [Theory]
        [InlineData("Russia")]
        [InlineData("United States")]
        [InlineData("")]
        public void A_local_run_keeps_the_channel_off_says_so_once_a_run_and_the_shop_prices_from_the_store(string country)
        {
            var prefs = new InMemoryPreferencesStore();
            prefs.SetString(PreferenceKeyCatalogue.AdsAnalyticsNotifications.PLAYER_REAL_COUNTRY, country);
            using var boot = new BootHost(preferences: prefs);
            boot.PassFirstStart();
            boot.LeaveTraining();
            boot.UntilLobby();
            boot.Frames(30);

            Assert.False(WalletChannel.InUse);
            Assert.True(WalletChannel.PricesLoaded);
            Assert.True(BaseShopPanel.PricesKnown);
            Assert.Equal(1, Occurrences(boot.Log, "Wallet channel off for this run: "));

            boot.Restart();
            boot.UntilLobby();
            boot.Frames(30);
            Assert.False(WalletChannel.InUse);
            // The log file goes on across the restart: one line for each run.
            Assert.Equal(2, Occurrences(boot.Log, "Wallet channel off for this run: "));
        }

        private static int Occurrences(string text, string part) =>
            (text.Length - text.Replace(part, string.Empty, StringComparison.Ordinal).Length) / part.Length;
    }
}
