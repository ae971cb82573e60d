/*
 * Drives a match to its end by several routes and checks that the stored number of played matches
 * grows by exactly one for each match. The tests take a starting count from the saved player data,
 * or write one there, then kick off and end the match by whistle, by the settings panel or through
 * the opponent-left flow. They step the host until the lobby is requested and only then read the
 * data again. One test also uses the win and lose streaks to show that the count is raised before
 * the result is saved.
 */
using configs.Constants;
using core.eventsystem;
using data.save;
using DomeShot.Tests.Match;
using match;
using match_ui.hud;
using platform.engine;
using static DomeShot.Tests.MatchUi.Hud.HudScreen;

namespace DomeShot.Tests.MatchUi.Hud
{
    /// <summary>A finished match counts once, however it ends, and before its result is saved.</summary>
    public class PlayedMatchCountTests
    {
        public enum Way { Whistle, LeaveButton, OpponentLeft, OpponentFlowThenWhistle, OpponentFlowThenLeave }

        private static int Played() => GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches);

        private static void ConfirmLeave(MatchFixture f)
        {
            InGameSettingsPanel panel = Settings(f);
            Tap(f, panel._settingsButton);
            Seconds(f, 1f);
            Tap(f, panel._backButton);
            Tap(f, panel._yesButton);
        }

        /// <summary>
        /// With confirm, the flow alone ends the match. Without it, the flow gets only a
        /// back-button event after one second, and the caller must still end the match by another
        /// way.
        /// </summary>
        private static void StartOpponentFlow(MatchFixture f, bool confirm)
        {
            OpponentLeave flow = Leave(f);
            flow.InitializeLeavingStream();
            if (confirm)
            {
                Seconds(f, OpponentLeave.MAX_WAIT + 0.2f);
                Tap(f, flow._opponentLeftConfirmation);
            }
            else
            {
                Seconds(f, 1f);
                EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            }
        }

        private static void RunToLobby(MatchFixture f)
        {
            f.SkipFinishingMoves();
            f.Host.StepUntil(() => MatchFlow.LobbyRequests > 0, 200 * 60);
            Assert.Equal(1, MatchFlow.LobbyRequests);
            // One more second runs after the lobby request, so a second count that arrives late is
            // still seen by the caller's check.
            Seconds(f, 1f);
        }

        [Theory]
        [InlineData(Way.Whistle)]
        [InlineData(Way.LeaveButton)]
        [InlineData(Way.OpponentLeft)]
        [InlineData(Way.OpponentFlowThenWhistle)]
        [InlineData(Way.OpponentFlowThenLeave)]
        public void Each_way_out_counts_the_match_exactly_once(Way way)
        {
            using var f = new MatchFixture();
            int before = Played();
            f.StartAndKickOff();
            switch (way)
            {
                case Way.Whistle: f.Manager.IsEndMatch(); break;
                case Way.LeaveButton: ConfirmLeave(f); break;
                case Way.OpponentLeft: StartOpponentFlow(f, true); break;
                case Way.OpponentFlowThenWhistle: StartOpponentFlow(f, false); f.Manager.IsEndMatch(); break;
                case Way.OpponentFlowThenLeave: StartOpponentFlow(f, false); ConfirmLeave(f); break;
            }
            RunToLobby(f);
            Assert.Equal(before + 1, Played());
        }

        [Fact]
        public void Two_matches_in_a_row_count_two()
        {
            using var f = new MatchFixture();
            int before = Played();
            for (int i = 0; i < 2; i++)
            {
                f.StartAndKickOff();
                f.Manager.IsEndMatch();
                // The request count keeps growing over the loop: pass 0 waits for the first
                // request and pass 1 for the second. Waiting for more than 0 both times would let
                // pass 1 through at once.
                f.Host.StepUntil(() => MatchFlow.LobbyRequests > i, 200 * 60);
                Seconds(f, 1f);
            }
            Assert.Equal(before + 2, Played());
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_saved_result_sees_the_finished_match_already_counted(bool leftEarly)
        {
            using var f = new MatchFixture();
            // Streaks move only once more than unlock - 3 matches are counted: the finished one must tip it.
            int unlock = SavedDataSettings.WinStreakMatchToUnlock;
            // If the unlock were 10, 7 would be stored: 7 is not more than 7, but the finished
            // match makes it 8.
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, unlock - 3);
            f.StartAndKickOff();
            if (leftEarly) ConfirmLeave(f);
            else
            {
                f.Manager.PlayerScore = 2;
                f.Manager.IsEndMatch();
            }
            RunToLobby(f);

            Assert.Equal(leftEarly ? 1 : 0, GetData.GetInt<PlayerData>(PlayerDataType.LoseStrike));
            Assert.Equal(leftEarly ? 0 : 1, GetData.GetInt<PlayerData>(PlayerDataType.WinStrike));
        }
    }
}
