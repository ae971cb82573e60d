using platform.engine;
using platform.render;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace DomeShot.Tests.Lobby
{
    /// <summary>
    /// From the lobby's first frame, before the components that look after them have first run: the elements that
    /// stay hidden until a match earns something (the "+N" badges and their flying icons) are not drawn, and the
    /// weapon badge shows the player's weapon, not a blank box.
    /// </summary>
    public sealed class LobbyFirstFrameTests
    {
        [Fact]
        public void A_returning_players_lobby_shows_its_weapon_and_no_reward_badge_or_flying_icon_from_its_first_frame()
        {
            using var boot = new DomeShot.Tests.Core.Startup.BootHost();
            boot.PassFirstStart();
            boot.Restart();
            boot.UntilLobby();
            LobbyDialog lobby = boot.Shown<LobbyDialog>();
            for (int frame = 0; frame < 3; frame++)
            {
                if (frame > 0) boot.Frames();
                DrawList drawn = boot.Host.Runtime.Get<DrawList>();
                for (int i = 0; i < drawn.Count; i++)
                {
                    ref DrawCommand c = ref drawn[i];
                    if (c.Kind != DrawKind.Sprite || !(c.Color.A > 0f)) continue;
                    Assert.False(c.SpriteId == "ui/reward_badge", $"a reward badge is drawn in the lobby's frame {frame}");
                    bool flyingIcon = c.SpriteId is "icon/coin" or "icon/trophy" or "icon/respect" && c.Size.X == global::lobby.LobbyRewardBars.IconSize;
                    Assert.False(flyingIcon, $"a flying {c.SpriteId} is drawn in the lobby's frame {frame}");
                }
                Image badge = lobby.GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "WeaponBadge");
                Assert.True(badge.IsActiveAndEnabled && badge.HasSprite, $"the weapon badge shows no weapon in the lobby's frame {frame}");
            }
        }
    }
}
