/*
 * Checks how a scroll view and its scrollbars drive each other: handle size and value follow the
 * content, a bar's value moves the content, and visibility modes hide bars or shrink the view.
 * Each test builds a 500x400 view through Column, attaches bars made by Bar, sets the modes and
 * then steps the scene. That step comes last because the scene's constructor has already run a
 * frame without any bar, so sizes and visibility are only current after another one.
 */
using System.Numerics;
using DomeShot.Tests.Platform.Ui;
using platform.ui;
using ui.scroll;

namespace DomeShot.Tests.Ui.Scroll
{
    public class ScrollbarLayoutTests
    {
        /// <summary>A bar as a child of the scroll view: the vertical one 20 wide on the right, the horizontal one 20 high at the bottom.</summary>
        private static Scrollbar Bar(ScrollScene f, bool vertical)
        {
            // The zero size and position are placeholders; the anchors, pivot and size set below
            // place the bar.
            RectTransform rt = UiScene.Box(vertical ? "vbar" : "hbar", f.Scroll.RectTransform, Vector2.Zero, Vector2.Zero);
            if (vertical)
            {
                // Anchors spanning the full right edge make the zero height delta mean as tall as
                // the scroll view, and the pivot on the right keeps the 20 units of width inside
                // it.
                rt.AnchorMin = new Vector2(1f, 0f);
                rt.AnchorMax = Vector2.One;
                rt.Pivot = new Vector2(1f, 0.5f);
                rt.SizeDelta = new Vector2(20f, 0f);
            }
            else
            {
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = new Vector2(1f, 0f);
                rt.Pivot = new Vector2(0.5f, 0f);
                rt.SizeDelta = new Vector2(0f, 20f);
            }
            rt.AnchoredPosition = Vector2.Zero;
            UiScene.Add<Image>(rt);
            var bar = UiScene.Add<Scrollbar>(rt);
            bar.Direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
            RectTransform handle = RectTransform.CreateStretched("handle", rt);
            UiScene.Add<Image>(handle);
            bar.HandleRect = handle;
            return bar;
        }

        /// <summary>
        /// The content is exactly as wide as the view, so it fits sideways until a vertical bar
        /// narrows the view. Horizontal scrolling is off in every scene built here.
        /// </summary>
        private static ScrollScene Column(float contentHeight, bool vertical = true) =>
            new(new Vector2(500f, 400f), new Vector2(500f, contentHeight), horizontal: false, vertical: vertical);

        [Fact]
        public void The_vertical_bar_shows_the_visible_share_less_any_overshoot_and_moves_the_content()
        {
            using var f = Column(1000f);
            Scrollbar bar = Bar(f, vertical: true);
            f.Scroll.VerticalScrollbar = bar;
            f.Ui.Step();
            // 400 of 1000 is visible, giving 0.4, and 0.4 of the 400 high bar is a 160 high
            // handle. Value 1 is the top of the content.
            Assert.Equal(0.4f, bar.Size, 4);
            Assert.Equal(160f, bar.HandleRect.Rect.Height, 2);
            Assert.Equal(1f, bar.Value, 4);

            // Pulled 100 past the top, the handle shrinks while the content springs back.
            f.Content.AnchoredPosition = new Vector2(0f, -100f);
            f.Ui.Step();
            // The overshoot is taken from the visible part: (400 - 100) / 1000 = 0.3.
            Assert.Equal(0.3f, bar.Size, 4);
            f.Ui.Step(120);
            Assert.Equal(0.4f, bar.Size, 4);

            // Setting the value moves the content without waiting for a frame: the bottom lies at
            // 1000 - 400 = 600. The handle needs the next step to reach the bar's lower end.
            bar.Value = 0f;
            Assert.Equal(600f, f.Position.Y, 2);
            f.Ui.Step();
            Assert.Equal(0f, bar.HandleRect.ScreenRect.Y - bar.RectTransform.ScreenRect.Y, 2);
        }

        /// <summary>
        /// Content only 0.005 higher than the view counts as fitting, so AutoHide hides the bar.
        /// Permanent shows it even for content that fits, but not when the vertical axis is
        /// switched off.
        /// </summary>
        [Theory]
        [InlineData(400.005f, ScrollbarVisibility.AutoHide, true, false)]
        [InlineData(1000f, ScrollbarVisibility.AutoHide, true, true)]
        [InlineData(300f, ScrollbarVisibility.Permanent, true, true)]
        [InlineData(1000f, ScrollbarVisibility.Permanent, false, false)]
        public void A_bar_shows_by_its_mode(float contentHeight, ScrollbarVisibility mode, bool vertical, bool shown)
        {
            using var f = Column(contentHeight, vertical);
            Scrollbar bar = Bar(f, vertical: true);
            f.Scroll.VerticalScrollbar = bar;
            f.Scroll.VerticalScrollbarVisibility = mode;
            f.Ui.Step();
            Assert.Equal(shown, bar.GameObject.ActiveInHierarchy);
        }

        /// <summary>
        /// With both bars the width is 500 - 20 - 10 spacing = 470 and the height 400 - 20 = 380,
        /// as no horizontal spacing is set. With the vertical bar alone the view keeps 500x400,
        /// although the bar is still shown.
        /// </summary>
        [Theory]
        [InlineData(false, 500f, 400f)]
        // The narrower view no longer fits the 500 wide content, so the horizontal bar takes its height too.
        [InlineData(true, 470f, 380f)]
        public void The_view_makes_room_for_its_bars_only_when_both_bars_are_its_children(bool withHorizontalBar, float viewWidth, float viewHeight)
        {
            using var f = Column(1000f);
            Scrollbar vbar = Bar(f, vertical: true);
            f.Scroll.VerticalScrollbarSpacing = 10f;
            f.Scroll.VerticalScrollbar = vbar;
            f.Scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
            if (withHorizontalBar)
            {
                f.Scroll.HorizontalScrollbar = Bar(f, vertical: false);
                f.Scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
            }
            f.Ui.Step();
            Assert.Equal(viewWidth, f.View.Rect.Width, 2);
            Assert.Equal(viewHeight, f.View.Rect.Height, 2);
            Assert.True(vbar.GameObject.ActiveInHierarchy);
        }
    }
}
