/*
 * Builds a small scroll of pages by hand and tests two of its answers: where SnapToPage takes the
 * content at a given speed, and when HasItems is true. Pages wires the scroll and spaces its pages
 * 1000 units apart. Each test creates its TestHost first, then sets the content's position, the
 * velocity or the pages' children directly.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using shop.scroll.tabs;
using ui.widgets;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class StoreTabsTests
    {
        private static (BaseStoreScroll scroll, RectTransform content) Pages(int pages)
        {
            var go = RectTransform.CreateObject("Scroll", null);
            // Kept inactive until the fields and the page list are filled, so that activation
            // meets a complete scroll.
            go.SetActive(false);
            ScrollRect view = go.AddComponent<ScrollRect>();
            RectTransform content = (RectTransform)RectTransform.CreateObject("Content", go.Transform).Transform;
            view.Content = content;
            BaseStoreScroll scroll = go.AddComponent<BaseStoreScroll>();
            scroll._contentRect = content;
            scroll._scrollRect = view;
            scroll._inertiaBound = 200f;
            scroll._moveToNearestSpeed = 10f;
            for (int i = 0; i < pages; i++)
            {
                var page = (RectTransform)RectTransform.CreateObject("Page" + i, content.Transform).Transform;
                page.AnchoredPosition = new Vector2(1000f * i, 0f);
                scroll._gridsList.Add(page.GameObject.AddComponent<BaseStoreGrid>());
            }
            go.SetActive(true);
            return (scroll, content);
        }

        [Theory]
        [InlineData(0f, true)]     // slow: eased toward the nearest page
        [InlineData(150f, true)]
        [InlineData(600f, false)]  // a fling is left to the scroll's inertia
        public void The_page_snap_waits_for_a_fling_to_slow_to_its_bound(float speed, bool eased)
        {
            using var host = new TestHost();
            var (scroll, content) = Pages(3);
            // Page 1 sits at 1000, so the content shows it at -1000; from -1300 it is 300 away and
            // page 2 is 700 away, which makes page 1 the nearest.
            content.AnchoredPosition = new Vector2(-1300f, 0f);
            scroll._scrollRect.Velocity = new Vector2(speed, 0f);
            scroll.SnapToPage();

            Assert.Equal(1, scroll._currentPage);
            // One snap must move the content by at least 0.1 toward page 1 without passing it.
            if (eased) Assert.InRange(content.AnchoredPosition.X, -1299.9f, -1000f);
            else Assert.Equal(-1300f, content.AnchoredPosition.X);
        }

        [Fact]
        public void A_single_filled_page_reports_no_items()
        {
            using var host = new TestHost();
            var (scroll, _) = Pages(1);
            RectTransform.CreateObject("Item", scroll._gridsList[0].Transform);
            Assert.False(scroll.HasItems);
            // A second page is not enough by itself: two empty pages report nothing until an item
            // is put in one.
            var (two, _) = Pages(2);
            Assert.False(two.HasItems);
            RectTransform.CreateObject("Item", two._gridsList[1].Transform);
            Assert.True(two.HasItems);
        }
    }
}
