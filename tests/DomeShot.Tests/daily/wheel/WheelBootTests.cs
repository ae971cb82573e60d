using daily.wheel;
using DomeShot.Tests.Core.Startup;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Daily.Wheel
{
    public sealed class WheelBootTests
    {
        [Fact]
        public void Probe()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.LeaveTraining();
            boot.UntilLobby();
            boot.Frames(30);
            WheelLobbyButton button = boot.Shown<LobbyDialog>().GameObject.GetComponent<WheelLobbyButton>();
            Assert.NotNull(button);
            Assert.True(button._button.GameObject.ActiveInHierarchy, boot.Log);
        }
    }
}
