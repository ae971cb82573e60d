/*
 * Boots the game as a returning player and lets a StartupProbe look at it after each step, then
 * checks the stages it wrote to the timeline. The probe is made only after the restart, so the
 * first start leaves no marks.
 */
using DomeShot.Desktop.Diagnostics;
using DomeShot.Tests.Core.Startup;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Desktop
{
    public class StartupProbeTests
    {
        [Fact]
        public void A_returning_players_start_is_marked_stage_by_stage_and_the_lobby_only_once_it_shows()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            boot.Restart();
            var timeline = new StartupTimeline();
            var probe = new StartupProbe(timeline);
            // The limit makes a lobby that never comes fail below instead of hanging the run.
            for (int i = 0; i < 900 && !probe.LobbyReached; i++)
            {
                // The loading's warm-up shows the lobby's window for a moment too; the lobby is the game scene's.
                Assert.False(boot.ActiveScene == configs.Constants.SceneNameConstants.GameScenes.GAME_SCENE && boot.Shown<LobbyDialog>() != null);
                boot.Frames();
                probe.AfterFrame(boot.Host.Runtime);
            }
            Assert.True(probe.LobbyReached);
            Assert.Equal(configs.Constants.SceneNameConstants.GameScenes.GAME_SCENE, boot.ActiveScene);
            Assert.NotNull(boot.Shown<LobbyDialog>());
            // The frame that reaches the lobby isn't counted itself.
            Assert.Equal(0, probe.FramesInLobby);
            boot.Frames(3);
            for (int i = 0; i < 3; i++) probe.AfterFrame(boot.Host.Runtime);
            Assert.Equal(3, probe.FramesInLobby);

            // Cuts the stage name out of its line: "at.lobby_ms 12" gives "lobby".
            List<string> stages = timeline.Lines().Where(static l => l.StartsWith("at.", StringComparison.Ordinal))
                .Select(static l => l[3..l.IndexOf("_ms ", StringComparison.Ordinal)]).ToList();
            string[] order = { "scene.intro", "scene.menu", "loader.SkeletonDataLoader", "loader.SkinChangeDoll", "lobby" };
            int last = -1;
            foreach (string stage in order)
            {
                int at = stages.IndexOf(stage);
                // A missing stage has index -1, which is never above last, so it fails here too.
                Assert.True(at > last, $"'{stage}' is not after the stages before it: {string.Join(", ", stages)}");
                last = at;
            }
            Assert.Equal("lobby", stages[^1]);
        }
    }
}
