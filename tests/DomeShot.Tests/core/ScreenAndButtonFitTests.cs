using System.Numerics;
using core.utils;
using DomeShot.Tests.Platform.Ui;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Core
{
    public class ScreenAndButtonFitTests
    {
        /// <summary>Stands for the canvas's own matcher: it keeps setting the match it prefers.</summary>
        private sealed class PreferredMatch : Behaviour, ICanvasScalerMatch
        {
            protected internal override void Update() => GetComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        }

        [Theory]
        [InlineData(1440, 1080, true)]
        [InlineData(2400, 1080, false)]
        [InlineData(1920, 1200, false)]
        public void A_tablet_shaped_screen_scales_the_canvas_by_the_set_blend_of_width_and_height(int width, int height, bool tablet)
        {
            using var ui = new UiScene(width, height);
            ui.Canvas.GameObject.AddComponent<PreferredMatch>();
            ResolutionCanvasUpdater updater = ui.Canvas.GameObject.AddComponent<ResolutionCanvasUpdater>();
            updater._mainCanvasScaler = ui.Scaler;
            ui.Scaler.ScreenMatchMode = ScreenMatchMode.Expand;

            ui.Step(3);

            Assert.Equal(tablet, ui.Canvas.GetComponent<PreferredMatch>() == null);
            if (tablet)
            {
                Assert.Equal(ScreenMatchMode.MatchWidthOrHeight, ui.Scaler.ScreenMatchMode);
                Assert.Equal(0.5f, ui.Scaler.MatchWidthOrHeight);
                // Half way (in powers of two) between the width ratio 0.75 and the height ratio 1.
                Assert.Equal(MathF.Sqrt(0.75f), ui.Canvas.ScaleFactor, 4);
            }
            else
            {
                Assert.Equal(ScreenMatchMode.Expand, ui.Scaler.ScreenMatchMode);
                Assert.Equal(1f, ui.Scaler.MatchWidthOrHeight);
            }
        }

        [Fact]
        public void A_button_shows_its_pressed_sprite_while_held_and_its_normal_one_after_release_even_off_the_button()
        {
            using var ui = new UiScene(1280, 720);
            Button button = ui.MakeButton("play", new Vector2(400f, 300f), new Vector2(200f, 100f));
            var image = button.GetComponent<Image>();
            ButtonSpritesSwap swap = button.GameObject.AddComponent<ButtonSpritesSwap>();
            swap._mainImage = image;
            swap._activeSprite = "ui/button_green";
            swap._pressedSprite = "ui/button_green_pressed";
            image.SpriteId = swap._activeSprite;
            ui.Step();

            ui.Pointer(0, new Vector2(900f, 600f), true); // a press elsewhere leaves it alone
            ui.Step();
            Assert.Equal("ui/button_green", image.SpriteId);
            ui.Pointer(0, new Vector2(900f, 600f), false);
            ui.Step();

            ui.Pointer(0, new Vector2(420f, 310f), true);
            ui.Step();
            Assert.Equal("ui/button_green_pressed", image.SpriteId);
            ui.Pointer(0, new Vector2(900f, 600f), true);
            ui.Step();
            Assert.Equal("ui/button_green_pressed", image.SpriteId);
            ui.Pointer(0, new Vector2(900f, 600f), false);
            ui.Step();
            Assert.Equal("ui/button_green", image.SpriteId);
        }
    }
}
