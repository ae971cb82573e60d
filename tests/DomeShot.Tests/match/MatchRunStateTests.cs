/*
 * Checks that static match state and stored preferences do not leak from one host to the next. The
 * first run changes them and is disposed, then a bare TestHost without a match scene must show the
 * starting values again.
 */
using bots;
using data.configs;
using match;
using platform.input;

namespace DomeShot.Tests.Match
{
    public class MatchRunStateTests
    {
        [Fact]
        public void A_match_played_in_one_run_leaves_nothing_behind_for_the_next_run()
        {
            int lobbyCallsOfFirstRun = 0;
            // The block form disposes the first run before the next host is made.
            using (var f = new MatchFixture())
            {
                f.StartAndKickOff();
                f.Host.Input.SetKey(Key.K, true);
                f.Host.Step();
                f.Host.Input.SetKey(Key.K, false);
                f.Manager.MathDataSaver.SaveMathData(2, 0, false);
                // This listener is deliberately not removed here; the request at the end shows
                // whether it outlived its run.
                MatchFlow.LobbyRequested += _ => lobbyCallsOfFirstRun++;
                GameManager.PrepareFatalityRoutine = (winner, loser) => null;
                platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, 1);

                // These checks prove that the state really was changed; without them the second
                // half could pass on values that never moved.
                Assert.Equal(1, CharacterInGameStatistics.PlayerShotsAmount);
                Assert.Equal(Difficulty.Zero, BotDifficultiesHandler.CurrentBotDifficulty);
                Assert.NotNull(BaseGameManager.Instance);
                Assert.NotNull(Player.PlayerTransform);
            }

            using var next = new TestHost();
            Assert.Null(BaseGameManager.Instance);
            Assert.Null(Player.PlayerTransform);
            Assert.Equal(0, CharacterInGameStatistics.PlayerShotsAmount);
            Assert.Equal(Difficulty.Tutor, BotDifficultiesHandler.CurrentBotDifficulty);
            Assert.False(tower.TowerData.IsTowerMatch);
            Assert.Null(GameManager.PrepareFatalityRoutine);
            Assert.Equal(0, MatchFlow.LobbyRequests);
            // Raises a request in the new run: a surviving listener would lift the first run's
            // counter above zero.
            MatchFlow.RequestLobby(true);
            Assert.Equal(0, lobbyCallsOfFirstRun);
        }
    }
}
