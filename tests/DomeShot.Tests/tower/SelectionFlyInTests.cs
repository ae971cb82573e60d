using DomeShot.Tests.Core.Startup;
using platform.engine;
using platform.render;
using platform.ui;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The selection window flying in from the lobby's tower button, frame by frame as it is drawn.</summary>
    public class SelectionFlyInTests
    {
        private const string Arrow = "ui/arrow/right";

        private static bool Inside(Rect inner, Rect outer) =>
            inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

        [Fact]
        public void Every_arrow_drawn_while_the_window_grows_is_cut_to_the_card_view()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            TowerTutorialInLobby.CampaignTutorialWasFinished = true;
            boot.Frames();
            var button = GameObject.FindObjectOfType<lobby.LobbyChampingButtonController>();
            boot.Tap(button._button);
            DirtyDozenDialog window = boot.Shown<DirtyDozenDialog>();
            Assert.NotNull(window);
            RectMask view = window._multiTouchScrollRect.GameObject.GetComponent<RectMask>();
            DrawList list = UiSystem.Current.Target;

            int growing = 0, beyond = 0;
            for (int frame = 0; frame < 40; frame++)
            {
                list.Clear();
                boot.Frames();
                // The fly-in scales the window up from the button, past its size and back.
                if (window.Transform.LocalScale == System.Numerics.Vector3.One) continue;
                growing++;
                Rect cut = view.WindowClipRect;
                for (int i = 0; i < list.Count; i++)
                {
                    DrawCommand c = list[i];
                    if (c.SpriteId != Arrow) continue;
                    Assert.True(c.HasClip, $"an arrow drawn without a clip on frame {frame}");
                    Assert.True(Inside(c.Clip, cut), $"an arrow cut to {c.Clip}, outside the view {cut} on frame {frame}");
                    var drawn = new Rect(c.Position.X - c.Size.X * c.Pivot.X, c.Position.Y - c.Size.Y * c.Pivot.Y, c.Size.X, c.Size.Y);
                    if (!Inside(drawn, cut)) beyond++;
                }
            }
            // The fly-in was seen, and some arrow stood out of the view: the cut had work to do.
            Assert.True(growing > 10);
            Assert.True(beyond > 0);
            Assert.Equal(System.Numerics.Vector3.One, window.Transform.LocalScale);
        }
    }
}
