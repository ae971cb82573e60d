using debug;
using platform.storage;
using shop.wallet.core;

namespace DomeShot.Tests.Shop.Wallet.Core
{
    /// <summary>Where the client's settings come from, and the run's one client.</summary>
    public class WalletSettingsTests
    {
        [Fact]
        public void The_shipped_settings_name_no_backend_and_a_build_s_file_in_the_data_folder_adds_its_own()
        {
            using var host = new TestHost();
            WalletSettings shipped = WalletSettings.Load(host.Runtime);
            Assert.Empty(shipped.BaseAddresses);
            Assert.Empty(shipped.ConfirmHosts);
            Assert.Equal("", shipped.ClientApplicationKey);
            Assert.Equal(262144, shipped.MaxAnswerBytes);

            File.WriteAllText(Path.Combine(host.DataFolder, WalletSettings.OverrideFileName),
                "{\"BaseAddresses\":[\"https://wallet.example.com/api/wallet\"],\"ConfirmHosts\":[\"pay.example.com\"],\"StatusLimitSeconds\":60}");
            WalletSettings built = WalletSettings.Load(host.Runtime);
            Assert.Equal(new[] { "https://wallet.example.com/api/wallet" }, built.BaseAddresses);
            Assert.Equal(60f, built.StatusLimitSeconds);
            Assert.Equal(shipped.StatusFirstDelaySeconds, built.StatusFirstDelaySeconds);
            Assert.True(built.IsAllowedConfirmation("https://pay.example.com/c/1"));
            Assert.False(built.IsAllowedConfirmation("http://pay.example.com/c/1"));
        }

        [Theory]
        [InlineData("{not json")]
        [InlineData("[1,2]")]
        [InlineData("{\"MaxAnswerBytes\":\"lots\"}")]
        public void A_damaged_settings_file_leaves_the_shipped_settings(string text)
        {
            using var host = new TestHost();
            File.WriteAllText(Path.Combine(host.DataFolder, WalletSettings.OverrideFileName), text);
            WalletSettings settings = WalletSettings.Load(host.Runtime);
            Assert.Equal(262144, settings.MaxAnswerBytes);
            Assert.Empty(settings.BaseAddresses);
        }

        [Fact]
        public void A_release_run_is_never_in_sandbox_mode()
        {
            using var host = new TestHost();
            File.WriteAllText(Path.Combine(host.DataFolder, WalletSettings.OverrideFileName), "{\"Sandbox\":true}");
            Assert.True(WalletSettings.Load(host.Runtime).Sandbox);
            ReleaseState.SetRelease();
            Assert.False(WalletSettings.Load(host.Runtime).Sandbox);
        }

        [Theory]
        [InlineData(0, 2f)]
        [InlineData(1, 3f)]
        [InlineData(2, 4.5f)]
        [InlineData(8, 30f)]
        [InlineData(40, 30f)]
        public void Status_waits_grow_from_two_seconds_to_their_cap(int check, float seconds)
        {
            using var host = new TestHost();
            Assert.Equal(seconds, WalletSettings.Load(host.Runtime).StatusDelay(check), 3);
        }

        [Fact]
        public void The_client_is_the_run_s_one_instance_until_it_is_destroyed()
        {
            using var host = new TestHost();
            Assert.Null(WalletCore.Instance);
            WalletCore core = WalletCore.Create(WalletSettings.Load(host.Runtime));
            Assert.Same(core, WalletCore.Instance);
            Assert.False(core.HasBackend);
            platform.engine.GameObject.Destroy(core.GameObject);
            host.Step();
            Assert.Null(WalletCore.Instance);
        }
    }
}
