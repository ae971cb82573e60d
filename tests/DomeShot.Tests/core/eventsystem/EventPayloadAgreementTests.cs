using System.Linq;
using System.Text.RegularExpressions;
using DomeShot.Tests.Core.Startup;
using match;
using results.debriefing;
using ui.dialogs.lobbyDialog;
using Xunit;

// The bus notes payload types only in debug builds, so a release build has nothing to check.
#if DEBUG
namespace DomeShot.Tests.Core.EventSystem
{
    /// <summary>
    /// A whole run of the real game, from the lobby through a match and its debriefing back to the lobby: no event
    /// name may be raised or heard with two payload types, or the listeners of one type would never hear it.
    /// </summary>
    public class EventPayloadAgreementTests
    {
        // Names used with two payload types on purpose, each type with listeners of its own:
        // the player's gravity scale and size come as the stats record from the debug options (heard by the
        // characters) and as text from the tuner (heard by the stats record itself);
        // the gate closer hears its show/hide switch as a bool and every change of the gate's size as the size.
        private static readonly string[] TwoPayloadsOnPurpose =
        {
            "ParameterChangeEventsCHANGE_PLAYER_GRAVITY_SCALE",
            "ParameterChangeEventsCHANGE_PLAYER_SIZE",
            "GateModificatorEventSWITCH_SHOW_GATE_CLOSE",
        };

        private static readonly Regex Mismatch = new("Event '([^']+)' is used with payload", RegexOptions.Compiled);

        private static bool MatchActive => BaseGameManager.Instance?.IsMatchActive == true;

        [Fact]
        public void A_match_played_from_the_lobby_uses_every_event_with_one_payload_type()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.UntilLobby();
            boot.Tap(boot.Shown<LobbyDialog>().MainButton);
            boot.FramesUntil(() => MatchActive, 8 * 60);
            core.eventsystem.Subscriptions skip = Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.FramesUntil(() => boot.Shown<DebriefingDialog>()?.GameObject.ActiveInHierarchy == true, 100 * 60);
            skip.Clear();
            DebriefingDialog debriefing = boot.Shown<DebriefingDialog>();
            Assert.NotNull(debriefing);
            boot.FramesUntil(() => debriefing.InputEnable && debriefing.MainButton.Interactable && debriefing.MainButton.GameObject.ActiveInHierarchy, 10 * 60);
            boot.Tap(debriefing.MainButton);
            boot.UntilLobby();

            string log = boot.Log;
            // The check itself runs in this build: the gate closer's two forms are seen in every match.
            Assert.Contains("Event 'GateModificatorEventSWITCH_SHOW_GATE_CLOSE' is used with payload", log);
            string[] mismatched = Mismatch.Matches(log).Select(m => m.Groups[1].Value)
                .Where(name => !TwoPayloadsOnPurpose.Contains(name)).Distinct().ToArray();
            Assert.True(mismatched.Length == 0, "Events used with two payload types: " + string.Join(", ", mismatched));
        }
    }
}
#endif
