using DomeShot.Desktop.Rendering;
using platform.render;

namespace DomeShot.Tests.Desktop
{
    /// <summary>
    /// What a returning player's lobby draws decides which atlas pages stay on the GPU while it is open: only the
    /// UI, the weapons' small page and the player's own character, never a page of the match (its crowd, ball and
    /// pitch, or a ground), which would hold tens of megabytes for one picture. The match's stage behind the lobby's
    /// opaque backdrop is not drawn by the window, so it brings no page up.
    /// </summary>
    public sealed class LobbyPagesTests
    {
        [Fact]
        public void The_lobby_draws_nothing_from_the_pages_of_a_match()
        {
            using var boot = new DomeShot.Tests.Core.Startup.BootHost();
            boot.PassFirstStart();
            boot.Restart();
            boot.UntilLobby();
            var groups = new HashSet<string>();
            for (int frame = 0; frame < 120; frame++)
            {
                boot.Frames();
                DrawList drawn = boot.Host.Runtime.Get<DrawList>();
                ReadOnlySpan<int> order = drawn.DrawOrder();
                // The window draws nothing under the lobby's opaque backdrop (the match's stage waits behind it).
                int first = 0;
                for (int i = order.Length - 1; i >= 0; i--)
                {
                    if (drawn[order[i]].SpriteId != global::lobby.LobbyHubView.LOBBY_BACKDROP) continue;
                    first = i;
                    break;
                }
                Assert.True(first > 0, "the lobby's backdrop is not drawn over the stage");
                for (int i = first; i < order.Length; i++)
                {
                    ref DrawCommand c = ref drawn[order[i]];
                    if (c.Kind == DrawKind.Sprite && c.SpriteId != null) groups.Add(SpriteFamily.GroupOf(SpriteFamily.Of(c.SpriteId)));
                }
            }
            Assert.Contains(SpriteFamily.Ui, groups);
            Assert.Contains("weapon", groups);
            Assert.DoesNotContain(SpriteFamily.Play, groups);
            Assert.DoesNotContain(groups, g => g.StartsWith("stadium/", StringComparison.Ordinal));
        }
    }
}
