using configs.Constants;
using match;

namespace DomeShot.Tests.Match.Flow
{
#if !RELEASE_BUILD
    public class DebugFinishButtonTests
    {
        [Fact]
        public void The_debug_panel_s_finish_switch_shows_the_match_s_finish_button_and_a_click_ends_the_match()
        {
            using var f = new MatchFixture();
            f.SkipFinishingMoves();
            f.Record(BackButtonEvents.MATCH_END_EVENT);
            f.StartAndKickOff();
            platform.ui.Button finish = f.Manager._bookmark;
            Assert.NotNull(finish);
            Assert.False(finish.GameObject.ActiveInHierarchy);

            debug.options.DebugOptions.Current.EnableFinishMatchBookmark = true;
            f.Host.Step();
            Assert.True(finish.GameObject.ActiveInHierarchy);
            DomeShot.Tests.MatchUi.Hud.HudScreen.Tap(f, finish);
            f.Host.StepUntil(() => f.Count(BackButtonEvents.MATCH_END_EVENT) > 0, 30 * 60);

            Assert.Equal(1, f.Manager.MathDataSaver.SavesCount);
            debug.options.DebugOptions.Current.EnableFinishMatchBookmark = false;
            Assert.False(finish.GameObject.ActiveInHierarchy);
        }
    }
#endif
}
