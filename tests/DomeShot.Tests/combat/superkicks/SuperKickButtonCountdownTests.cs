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
            // The countdown is the subject: the bot is held, as a goal would pause the charge and a punch landed
            // by the player would shorten it. How many frames the boot takes varies with the loader threads, and
            // with it the bot's draws.
            core.eventsystem.EventManager<bool>.Invoke(configs.Constants.GameEvents.CHANGE_AI_MOVEMENT_POSSIBILITY, false);
            BaseGameManager.Instance.AiPlayer.SetHorial(0f, false);

            int full = (int)MathF.Ceiling(SuperKickButtonValues.Current.SpellCoolDown);
            Assert.Equal(full.ToString(), Shown);
            float fill = Button._cooldownImage.FillAmount;
            for (int seconds = full - 1; seconds >= 1; seconds--)
            {
                boot.Frames(60);
                Assert.True(seconds.ToString() == Shown, $"{Shown} shown where {seconds} was due; score {BaseGameManager.Instance.PlayerScore}-{BaseGameManager.Instance.EnemyScore}");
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
