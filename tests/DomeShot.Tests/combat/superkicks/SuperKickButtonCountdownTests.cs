using combat.superkicks;
using DomeShot.Tests.Core.Startup;
using match;
using platform.engine;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The super-kick button's seconds in a match reached as the player reaches it: the lobby's Play and the opponent search.</summary>
    public class SuperKickButtonCountdownTests
    {
        private static RepeatingBoostButton Button => GameObject.FindObjectOfType<RepeatingBoostButton>(true);

        private static string Shown => Button._cooldownTimerText.GameObject.ActiveInHierarchy ? Button._cooldownTimerText.Value : "(hidden)";

        [Fact]
        public void After_the_kick_off_the_button_counts_the_charge_down_a_second_at_a_time_to_ready()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            boot.FramesUntil(() => Shown != string.Empty && Shown != "(hidden)", 5 * 60);

            int full = (int)MathF.Ceiling(SuperKickButtonValues.Current.SpellCoolDown);
            Assert.Equal(full.ToString(), Shown);
            float fill = Button._cooldownImage.FillAmount;
            for (int seconds = full - 1; seconds >= 1; seconds--)
            {
                boot.Frames(60);
                Assert.Equal(seconds.ToString(), Shown);
                Assert.True(Button._cooldownImage.FillAmount < fill, $"the fill stood still at {seconds} s");
                fill = Button._cooldownImage.FillAmount;
            }
            boot.Frames(60);
            Assert.Equal(string.Empty, Shown);
            Assert.False(Button.IsOnCoolDown);
            Assert.Equal(0f, Button._cooldownImage.FillAmount);
        }
    }
}
