using DomeShot.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace DomeShot.Tests.Desktop
{
    public class DrawBatchingTests
    {
        [Theory]
        [InlineData("fan/head/male_white_0", "fan")]
        [InlineData("fan/body/red_male", "fan")]
        [InlineData("stadium/metro/sky", "stadium/metro")]
        [InlineData("stadium/metro/train_far", "stadium/metro")]
        [InlineData("stadium/china/sky", "stadium/china")]
        [InlineData("char/rookie/head", "char/rookie")]
        [InlineData("char/rookie", "char/rookie")]
        [InlineData("ui/button/green", "ui")]
        [InlineData("icon/coins/small", "ui")]
        [InlineData("emoji/smile", "ui")]
        [InlineData("ball/default", "ball")]
        [InlineData("marker", "ui")]
        [InlineData("ui/control/booster_slot", "hud")]
        [InlineData("ui/bar/fill/white", "hud")]
        [InlineData("ui/button/round/red", "hud")]
        [InlineData("ui/score/left", "hud")]
        public void Sprites_drawn_together_share_a_family(string id, string family) =>
            Assert.Equal(family, SpriteFamily.Of(id));

        // The lobby's pictures and the match screen's booster icons come up with the UI (the lobby then needs no page
        // of the match, and the HUD's icons draw with its buttons); the weapons, which the lobby's badge shows, have
        // a page of their own; what only a match draws stays in the play group.
        [Theory]
        [InlineData("ui", "ui")]
        [InlineData("hud", "ui")]
        [InlineData("flag", "ui")]
        [InlineData("boost", "ui")]
        [InlineData("reward", "ui")]
        [InlineData("winstreak", "ui")]
        [InlineData("lobby", "ui")]
        [InlineData("gloryroad", "ui")]
        [InlineData("fan", "play")]
        [InlineData("goal", "play")]
        [InlineData("weapon", "weapon")]
        [InlineData("stadium/metro", "stadium/metro")]
        [InlineData("char/rookie", "char/rookie")]
        public void Families_come_onto_the_gpu_with_their_screens(string family, string group) =>
            Assert.Equal(group, SpriteFamily.GroupOf(family));

        private static readonly Rectangle View = new(0, 0, 1280, 720);

        [Theory]
        [InlineData(640, 360, 10, 10, false)]    // in the middle
        [InlineData(-5, 360, 10, 10, false)]     // half over the left edge
        [InlineData(-10, 360, 10, 10, true)]     // touching the left edge: no pixel covered
        [InlineData(-11, 360, 10, 10, true)]
        [InlineData(1295, 360, 10, 10, true)]    // right of the view
        [InlineData(640, -30, 10, 10, true)]     // above
        [InlineData(640, 735, 10, 20, false)]    // a tall box reaching up from below
        [InlineData(640, 745, 10, 20, true)]
        public void Boxes_outside_the_view_are_culled(float x, float y, float halfW, float halfH, bool outside) =>
            Assert.Equal(outside, ScreenBounds.Outside(View, x, y, halfW, halfH));

        [Theory]
        [InlineData(0f, true)]     // lying flat it stays above the view
        [InlineData(90f, false)]   // stood up it reaches down into it
        [InlineData(45f, false)]
        public void A_turned_box_is_culled_by_the_corners_it_turns_to(float degrees, bool outside)
        {
            // A long thin bar centred 50 px above the view: 200 px long, 4 px thick.
            float rad = degrees * MathF.PI / 180f;
            Assert.Equal(outside, ScreenBounds.Outside(View, 640, -50, 100, 2, MathF.Cos(rad), MathF.Sin(rad)));
        }
    }
}
