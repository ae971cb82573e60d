/*
 * Tests the shop's horizontal scroll: where categories lie, how a jump runs, restarts and is
 * interrupted, and how a touch blocks the buttons. Content positions are zero at the offers and
 * grow more negative towards later categories. The tests drive the scroll with taps, events and
 * simulated fingers, then step frames and compare positions and highlights. Timing is part of what
 * is tested, so the waits are chosen around the half second that a jump and the opening guard
 * last.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.ui;
using shop;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopScrollTests
    {
        private static ShopScene OpenShop()
        {
            var s = new ShopScene();
            s.Open(new OfferData(), true);
            return s;
        }

        /// <summary>
        /// Each panel passed takes off 25 of overlap: category 2 lies at -(600 + 500 - 2 * 25) =
        /// -1050, and category 3 at -(1800 - 75) = -1725.
        /// </summary>
        [Theory]
        [InlineData(0, 0f)]
        [InlineData(1, -575f)]
        [InlineData(2, -1050f)]
        [InlineData(3, -1725f)]
        public void A_category_lies_where_the_panels_before_it_end_less_their_overlap(int category, float expected)
        {
            using ShopScene s = OpenShop();
            float[] widths = { 600f, 500f, 700f };
            for (int i = 0; i < widths.Length; i++)
            {
                RectTransform rect = s.Scroll._shopItems[i].ItemRect;
                // Setting the widths by hand keeps the expected numbers independent of the shipped
                // panels.
                rect.SizeDelta = new Vector2(widths[i], rect.SizeDelta.Y);
            }
            Assert.Equal(expected, s.Scroll.TargetPosition(category), 3);
        }

        [Fact]
        public void A_tap_on_a_category_moves_there_in_half_a_second_and_a_later_tap_restarts_from_where_it_is()
        {
            using ShopScene s = OpenShop();
            s.Tap(s.Scroll._categoryItems[3].CategoryButton);
            s.Scene.Seconds(0.2f);
            float midway = s.ContentX;
            // Positions are negative, so the target is the lower bound. The margin of 1 at both
            // ends shows that the content has left the start and not yet arrived.
            Assert.InRange(midway, s.Scroll.TargetPosition(3) + 1f, -1f);

            EventManager<int>.Invoke(ShopEvents.MOVE_SCROLL_TO_POINT, 1);
            s.Scene.Step();
            // The highlight moves with the request, a frame later, and does not wait for the
            // content to arrive.
            Assert.Equal(1, s.Scroll.HighlightedCategory);
            s.Scene.Seconds(0.6f);
            Assert.Equal(s.Scroll.TargetPosition(1), s.ContentX, 2);
        }

        [Fact]
        public void A_drag_during_a_jump_stops_it_where_it_is()
        {
            using ShopScene s = OpenShop();
            EventManager<int>.Invoke(ShopEvents.MOVE_SCROLL_TO_POINT, 4);
            s.Scene.Seconds(0.15f);
            Vector2 at = s.ViewPoint;
            s.Scene.Press(0, at);
            s.Scene.Step();
            float stoppedAt = s.ContentX;
            // The touch alone ends the jump; the finger has not moved yet.
            Assert.False(s.Scroll._movedFromButton);
            s.Scene.Seconds(0.6f);
            // Waits longer than a whole jump would last, so a jump that had merely paused would
            // show up as movement.
            Assert.Equal(stoppedAt, s.ContentX, 1);
            s.Scene.Release(0, at);
            s.Scene.Step();
            Assert.NotEqual(s.Scroll.TargetPosition(4), s.ContentX, 0);
        }

        [Fact]
        public void In_the_first_half_second_scrolling_changes_no_highlight()
        {
            using var s = new ShopScene();
            // Opens directly, because the scene's Open waits 0.7 seconds and would skip the period
            // under test.
            shop.dialog.ShopOpening.Show(null, new OfferData(), true);
            s.Scene.Seconds(0.2f);
            Assert.True(s.Scroll._isAnimated);
            Assert.Equal(0, s.Scroll.HighlightedCategory);
            // The coins panel at the view's start, as a drag would leave it.
            SetContentX(s, s.Scroll.TargetPosition(3));
            s.Scene.Step();
            Assert.Equal(0, s.Scroll.HighlightedCategory);

            // Together with the first 0.2 seconds this passes the half second, so the guard has
            // ended.
            s.Scene.Seconds(0.4f);
            Assert.False(s.Scroll._isAnimated);
            // One unit away from the earlier position, so this is a real change. It also lies just
            // before the category's exact start and must still highlight it.
            SetContentX(s, s.Scroll.TargetPosition(3) + 1f);
            s.Scene.Step();
            Assert.Equal(3, s.Scroll.HighlightedCategory);
        }

        [Fact]
        public void While_a_finger_is_down_no_card_can_be_bought_and_lifting_it_buys_at_once()
        {
            using var s = new ShopScene();
            ShopScene.SetGems(1000);
            // The shop opens at the coins, so the card is in view and a press at its window point
            // can reach it.
            s.Open(new OfferData(), true, new ShopCategories().CoinsIndex);
            CoinsShopItem card = s.Panel<CoinsShopPanel>()._coinsShopItems[0];
            Vector2 at = s.Scene.WindowPoint((RectTransform)card.MainButton.Transform);
            int coins = ShopScene.Coins;

            s.Scene.Press(0, at);
            s.Scene.Step();
            Assert.False(card.MainButton.Interactable);
            // The category buttons are blocked by the same touch, not just the cards.
            Assert.False(s.Scroll._categoryItems[0].CategoryButton.Interactable);
            s.Scene.Step(10);
            Assert.False(card.MainButton.Interactable);

            s.Scene.Release(0, at);
            s.Scene.Step();
            // A single frame must both enable the button again and complete the tap. If the button
            // were still disabled when the release is handled, the purchase would be lost.
            Assert.True(card.MainButton.Interactable);
            Assert.Equal(coins + card._rewardValue, ShopScene.Coins);
            Assert.Equal(1000 - card._price, ShopScene.Gems);
        }

        [Fact]
        public void A_drag_that_starts_on_a_card_buys_nothing()
        {
            using var s = new ShopScene();
            ShopScene.SetGems(1000);
            s.Open(new OfferData(), true, new ShopCategories().CoinsIndex);
            CoinsShopItem card = s.Panel<CoinsShopPanel>()._coinsShopItems[1];
            Vector2 at = s.Scene.WindowPoint((RectTransform)card.MainButton.Transform);

            s.Scene.Press(0, at);
            s.Scene.Step();
            for (int i = 1; i <= 10; i++)
            {
                // Moves the finger 30 units further left per frame, 300 in total, so the touch
                // becomes a drag before it is released.
                s.Scene.Press(0, at + new Vector2(-30f * i, 0f));
                s.Scene.Step();
            }
            s.Scene.Release(0, at + new Vector2(-300f, 0f));
            s.Scene.Step();
            Assert.Equal(1000, ShopScene.Gems);
            // The drag must not leave the card blocked: it buys nothing now but can be bought by
            // the next tap.
            Assert.True(card.MainButton.Interactable);
        }

        private static void SetContentX(ShopScene s, float x)
        {
            RectTransform content = s.Scroll._contentRect;
            // Moves the content through the scroll component instead of writing to the rectangle,
            // and keeps the height as it was.
            s.Scroll._shopScroll.SetContentAnchoredPosition(new Vector2(x, content.AnchoredPosition.Y));
        }
    }
}
