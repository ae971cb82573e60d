/*
 * Checks the ring that marks the player's own character: only the player has it, it hides and
 * returns with the player's visibility, and it stays at ground height under a jumping player. Each
 * test runs a match past the kick-off and steps a frame after changing visibility, since the
 * marker is read only then.
 */
using match;
using match.visuals;

namespace DomeShot.Tests.Match.Character
{
    public sealed class PlayerMarkerTests
    {
        [Fact]
        public void Only_the_player_wears_the_ring_through_the_match_and_it_hides_with_an_invisible_player()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Advance(20f);

            PlayerMarker marker = f.Player.GetComponent<PlayerMarker>();
            Assert.NotNull(marker);
            Assert.True(marker.Showing);
            Assert.Null(f.Bot.GetComponent<PlayerMarker>());

            f.Player.HideOrShowPlayer(false);
            f.Host.Step();
            Assert.False(marker.Showing);
            f.Player.HideOrShowPlayer(true);
            f.Host.Step();
            Assert.True(marker.Showing);
        }

        [Fact]
        public void The_ring_stays_on_the_grass_while_the_player_jumps()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Advance(1f);
            // The ring is found under the player's own transform, so it would rise with a jump
            // unless its height were held. Its X must still follow the player.
            platform.engine.Transform ring = f.Player.Transform.Find("Player ring");
            float standing = ring.Position.Y;
            Assert.Equal(PlayerMarker.GroundY, standing, 3);
            f.Player.Jump();
            // Waits until the player is clearly off the ground, with 120 as the limit, so the
            // height check cannot pass on a jump that never happened.
            f.Host.StepUntil(() => f.Player.Transform.Position.Y > 1f, 120);
            Assert.Equal(standing, ring.Position.Y, 3);
            Assert.Equal(f.Player.Transform.Position.X, ring.Position.X, 3);
        }
    }
}
