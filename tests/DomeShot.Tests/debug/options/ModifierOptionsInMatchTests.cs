#if !RELEASE_BUILD
using boosts.modifiers;
using boosts.modifiers.objects;
using debug.options;
using DomeShot.Tests.Lobby;
using match;
using platform.engine;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>Modifier switches turned in the lobby of the booted game, seen on the pitch of the next match.</summary>
    public class ModifierOptionsInMatchTests
    {
        private static GameModifiersController Controller => GameObject.FindObjectOfType<GameModifiersController>();

        [Fact]
        public void Switches_turned_on_in_the_lobby_act_in_the_next_match_and_turned_off_in_it_stop_at_once()
        {
            using var boot = LobbyProfiles.BootPastTheDailyGates();
            DebugOptions options = DebugOptions.Current;
            options.Set("SmallGates", true);
            // Changed while on: the new record replaces the first, so the bot's gate shrinks for 2 s, not 15.
            options.Set("SmallGatesDuration", 2);
            options.Set("ElectricGatesInterval", 6);
            options.Set("ElectricGates", true);

            boot.Tap(boot.Shown<ui.dialogs.lobbyDialog.LobbyDialog>().MainButton);
            boot.FramesUntil(() => BaseGameManager.Instance?.IsMatchActive == true, 8 * 60);
            Gates botGate = BaseGameManager.Instance.RightGate;
            float normal = botGate.MouthHeight;

            boot.FramesUntil(() => botGate.MouthHeight < normal - 0.1f, 8 * 60);
            Assert.Equal(match.GateCloseEnum.Small, botGate.GatesAnimation.Size);
            int shrunkAt = Time.FrameCount;
            boot.FramesUntil(() => MathF.Abs(botGate.MouthHeight - normal) < 0.001f, 6 * 60);
            Assert.InRange((Time.FrameCount - shrunkAt) / 60f, 1.5f, 3.5f);

            ElectricGatesSwitcher playerCurtain = GameObject.FindObjectsOfType<ElectricGatesSwitcher>().Single(s => s._gatesSide == GatesSide.LeftGate);
            boot.FramesUntil(() => playerCurtain.EffectShown, 10 * 60);

            options.Set("ElectricGates", false);
            boot.Frames(1);
            Assert.False(playerCurtain.EffectShown, "the electric curtain still shows after its switch went off");
            Assert.Null(Controller.Find(ModifierKind.ElectroGatesModifier));
            Assert.NotNull(Controller.Find(ModifierKind.LowGatesModifier));
            boot.Frames(10 * 60);
            Assert.False(playerCurtain.EffectShown, "the electric curtain came back");
        }
    }
}
#endif
