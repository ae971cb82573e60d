/*
 * Checks an endless strip of cards, in which a card that gets too far from the window's centre is
 * moved to the other end of the row. The fixture builds a window, a scroll view and a centred row
 * of cards, and switches them on only when the strip has its references. Tests then move the
 * content with a finger, a set velocity or a direct placement, one frame at a time. They compare
 * the strip's own card list with the cards' positions inside the content, where scrolling does not
 * show and a recycled card does.
 */
using System.Numerics;
using DomeShot.Tests.Platform.Ui;
using platform.engine;
using platform.ui;
using ui.scroll;

namespace DomeShot.Tests.Ui.Scroll
{
    public class InfinityScrollTests
    {
        private const float CardWidth = 250f;
        /// <summary>
        /// Centre of the window and start of the drags; the 600 wide window covers x from 660 to
        /// 1260.
        /// </summary>
        private static readonly Vector2 ViewCenter = new(960f, 540f);

        /// <summary>
        /// A 600 wide window at the screen centre (three 250 wide cards fill it) over a row of cards laid side by
        /// side around the window's centre, which is the strip's origin.
        /// </summary>
        private sealed class StripFixture : IDisposable
        {
            public readonly UiScene Ui = new();
            public readonly MultiTouchScrollRect Scroll;
            public readonly RectTransform Content;
            public readonly InfinityScroll Strip;

            /// <summary>
            /// Both fractions are equal by default; for seven cards 0.3 becomes a range of three
            /// card widths, or 750.
            /// </summary>
            public StripFixture(int cards, float minPercent = 0.3f, float maxPercent = 0.3f)
            {
                RectTransform view = UiScene.Box("view", Ui.Root, ViewCenter, new Vector2(600f, 300f));
                UiScene.Add<Image>(view);
                // Kept inactive while the parts are put together, so the strip does not start
                // before its references, fractions and cards are in place.
                view.GameObject.SetActive(false);
                Scroll = UiScene.Add<MultiTouchScrollRect>(view);
                Scroll.Vertical = false;
                // The content has to travel past its own ends without being pulled back, or the
                // row could not run on endlessly.
                Scroll.MovementType = ScrollMovementType.Unrestricted;
                Content = RectTransform.CreateAnchored("content", view, new Vector2(0.5f), Vector2.Zero, new Vector2(cards * CardWidth, 300f));
                Scroll.Content = Content;
                for (int i = 0; i < cards; i++)
                {
                    // Centres the row on the origin: seven cards stand at -750, -500 and so on up
                    // to 750, four cards at -375, -125, 125 and 375.
                    float x = (i - (cards - 1) * 0.5f) * CardWidth;
                    RectTransform card = RectTransform.CreateAnchored("card" + i, Content, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(CardWidth, 300f));
                    UiScene.Add<Image>(card);
                }
                Strip = UiScene.Add<InfinityScroll>(view);
                Strip._multiTouchScroll = Scroll;
                Strip._content = Content;
                Strip._uiContainer = view;
                Strip._minPercent = minPercent;
                Strip._maxPercent = maxPercent;
                view.GameObject.SetActive(true);
                Ui.Step();
            }

            /// <summary>
            /// Order is the strip's own list and Children the order in the hierarchy. They agree
            /// after creation but are checked apart, since recycling and enabling work on the list.
            /// </summary>
            public string[] Order => Strip._contentObj.Select(c => c.Name).ToArray();
            public string[] Children => Content.Children.Select(c => c.Name).ToArray();
            public float[] Xs => Strip._contentObj.Select(c => c.AnchoredPosition.X).ToArray();
            /// <summary>
            /// Found by name, so the result stays the same card however the list is reordered.
            /// </summary>
            public RectTransform Card(int i) => (RectTransform)Content.Find("card" + i);
            /// <summary>
            /// Measured from the window's centre and so includes the scrolled distance, unlike
            /// AnchoredPosition, which is relative to the content.
            /// </summary>
            public float LocalX(RectTransform card) => Strip.Transform.InverseTransformPoint(card.Position2D()).X;

            /// <summary>Cards stand side by side in list order, with no gap and no overlap.</summary>
            public void AssertRowIsContiguous()
            {
                float[] xs = Xs;
                for (int i = 1; i < xs.Length; i++) Assert.Equal(CardWidth, xs[i] - xs[i - 1], 2);
            }

            /// <summary>A finger on the window at <paramref name="x"/> (reference pixels), pressed or lifted, for one frame.</summary>
            public void Finger(float x, bool down = true)
            {
                Ui.Pointer(0, new Vector2(x, ViewCenter.Y), down);
                Ui.Step();
            }

            /// <summary>
            /// Travels stepX * frames in total. With release set to false the finger stays down, so
            /// no coasting follows.
            /// </summary>
            public void Drag(float stepX, int frames, bool release = true)
            {
                float x = ViewCenter.X;
                Finger(x);
                for (int i = 0; i < frames; i++) Finger(x += stepX);
                if (release) Finger(x, false);
            }

            public void Dispose() => Ui.Dispose();
        }

        [Theory]
        // (7 - 3) / 2 = 2: the order stays.
        [InlineData(7, 0.3f, 0.5f, new[] { "card0", "card1", "card2", "card3", "card4", "card5", "card6" }, 3, 4)]
        // (4 - 3) / 2 = 0: the last card moves to the front.
        [InlineData(4, 0.3f, 0.5f, new[] { "card3", "card0", "card1", "card2" }, 2, 2)]
        // Ranges are never 0, or the recycling would never settle.
        [InlineData(7, 0f, 0f, new[] { "card0", "card1", "card2", "card3", "card4", "card5", "card6" }, 1, 1)]
        public void Creation_orders_the_cards_and_turns_the_fractions_into_card_ranges(
            int cards, float minPercent, float maxPercent, string[] order, int minRange, int maxRange)
        {
            // 600 / 250 is 2.4, so three cards are needed to fill the window. The expected ranges
            // fit rounding up with a minimum of 1: 7 * 0.3 = 2.1 gives 3, 7 * 0.5 = 3.5 gives 4, 4
            // * 0.3 = 1.2 gives 2.
            using var f = new StripFixture(cards, minPercent, maxPercent);
            Assert.Equal(3, f.Strip._countContentInWindow);
            Assert.Equal(600f, f.Strip._windowWidth);
            Assert.Equal(CardWidth, f.Strip._oneContentWidth);
            Assert.Equal(order, f.Children);
            Assert.Equal(order, f.Order);
            Assert.Equal(minRange, f.Strip._minRange);
            Assert.Equal(maxRange, f.Strip._maxRange);
        }

        [Fact]
        public void Dragging_right_moves_a_card_to_the_left_once_it_is_more_than_three_widths_right_of_the_origin()
        {
            using var f = new StripFixture(7);
            RectTransform card5 = f.Card(5);
            bool sawBefore = false, sawAfter = false;
            // Starts left of the centre to leave room for 40 moves of 15, a path of 600 that takes
            // the content past the 250 where card5 changes sides.
            float x = ViewCenter.X - 250f;
            f.Finger(x);
            for (int i = 0; i < 40; i++)
            {
                f.Finger(x += 15f);
                // card6 stood exactly on the distance and went at the first move; card5 goes once the row is more than 250 along.
                if (f.Content.AnchoredPosition.X <= CardWidth)
                {
                    sawBefore = true;
                    Assert.Equal(500f, card5.AnchoredPosition.X);
                }
                else
                {
                    sawAfter = true;
                    // A recycled card jumps by the length of the whole row: 500 - 7 * 250 = -1250.
                    Assert.Equal(-1250f, card5.AnchoredPosition.X);
                }
                // The last card in the list never stays beyond the range of three widths,
                // whichever card that is at the moment.
                Assert.InRange(f.LocalX(f.Strip._contentObj[^1]), -3 * CardWidth, 3 * CardWidth);
                f.AssertRowIsContiguous();
            }
            // Without this, a drag that ended too early would only ever have tested one of the two
            // branches.
            Assert.True(sawBefore && sawAfter, "the drag crosses the distance of card5");
            Assert.Equal(-1000f, f.Card(6).AnchoredPosition.X);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(-1)]
        public void A_fast_fling_recycles_several_cards_in_a_frame_and_the_window_stays_covered(int direction)
        {
            using var f = new StripFixture(7);
            // The start lies 260 from the centre, still inside the window, on the side the fling
            // comes from. Multiplying by the direction lets the same checks serve both ways.
            float x = ViewCenter.X - direction * 260f;
            int mostInOneFrame = 0, frame = 0;
            f.Finger(x);
            while (frame++ < 600)
            {
                // Positions and cards are copied together before the frame, because recycling
                // reorders the list and an index would then point at another card.
                float[] before = f.Strip._contentObj.Select(c => c.AnchoredPosition.X).ToArray();
                RectTransform[] cards = f.Strip._contentObj.ToArray();
                // Four moves of 300 build up speed, the fifth frame lifts the finger, and the
                // remaining frames only coast.
                if (frame <= 4) f.Finger(x += direction * 300f);
                else if (frame == 5) f.Finger(x, false);
                else f.Ui.Step();
                if (frame == 5) Assert.True(direction * f.Scroll.Velocity.X > 1000f, $"velocity {f.Scroll.Velocity.X}");

                // Scrolling moves the content and not the cards in it, so a changed position means
                // that the card was recycled in this frame.
                int moved = 0;
                for (int i = 0; i < cards.Length; i++)
                    if (cards[i].AnchoredPosition.X != before[i]) moved++;
                mostInOneFrame = Math.Max(mostInOneFrame, moved);
                f.AssertRowIsContiguous();
                float firstX = f.LocalX(f.Strip._contentObj[0]), lastX = f.LocalX(f.Strip._contentObj[^1]);
                // Half a card is added on both sides because positions are card centres; the
                // window itself reaches from -300 to 300.
                Assert.True(firstX - CardWidth * 0.5f <= -300f && lastX + CardWidth * 0.5f >= 300f,
                    $"the row {firstX}..{lastX} leaves the window uncovered");
                if (frame > 5 && f.Scroll.Velocity.X == 0f) break;
            }
            // Also fails if the loop used up its 600 frames while the content was still moving.
            Assert.Equal(0f, f.Scroll.Velocity.X);
            Assert.True(direction * f.Content.AnchoredPosition.X > 2000f, $"coasted to {f.Content.AnchoredPosition.X}");
            Assert.True(mostInOneFrame >= 2, $"at most {mostInOneFrame} card(s) moved in a frame");
        }

        [Fact]
        public void At_rest_nothing_moves_even_with_cards_far_beyond_the_distance()
        {
            using var f = new StripFixture(7);
            // Puts card6 at 2750, far beyond the range of 750. Since the content was placed and
            // not scrolled, the velocity is 0, and without movement no card may be recycled.
            f.Content.AnchoredPosition = new Vector2(2000f, 0f);
            float[] xs = f.Xs;
            f.Ui.Step(30);
            Assert.Equal(0f, f.Scroll.Velocity.X);
            Assert.Equal(xs, f.Xs);
            Assert.Equal(new[] { "card0", "card1", "card2", "card3", "card4", "card5", "card6" }, f.Order);
        }

        [Theory]
        [InlineData(0f, 1)]
        [InlineData(0.3f, 1)]
        [InlineData(0f, -1)]
        [InlineData(0.3f, -1)]
        public void A_row_put_far_away_from_the_moving_end_moves_each_card_at_most_once_a_frame(float percent, int direction)
        {
            using var f = new StripFixture(7, percent, percent);
            // The whole row lies beyond the distance on the side away from where the cards are taken from.
            f.Content.AnchoredPosition = new Vector2(-direction * 5000f, 0f);
            f.Scroll.Velocity = new Vector2(direction * 200f, 0f);
            // Sorted by name so that index i means the same card before and after, although the
            // list order may change in between.
            float[] xs = f.Strip._contentObj.OrderBy(c => c.Name).Select(c => c.AnchoredPosition.X).ToArray();
            f.Ui.Step();
            float[] after = f.Strip._contentObj.OrderBy(c => c.Name).Select(c => c.AnchoredPosition.X).ToArray();
            // One move shifts a card by 7 * 250 = 1750 against the direction; a second move in the
            // same frame would show as 3500.
            for (int i = 0; i < xs.Length; i++)
                Assert.Equal(-direction * 7 * CardWidth, after[i] - xs[i], 2);
            f.AssertRowIsContiguous();
            f.Ui.Step(5);
            f.AssertRowIsContiguous();
        }

        [Fact]
        public void A_zero_range_drag_settles_with_the_end_card_within_one_width()
        {
            using var f = new StripFixture(7, 0f, 0f);
            // Fractions of 0 still give a range of one card, so after a pull of 300 cards must be
            // recycled until the last one is within 250 of the centre. The finger stays down, so
            // the result is checked without coasting.
            f.Drag(30f, 10, release: false);
            Assert.InRange(f.LocalX(f.Strip._contentObj[^1]), -CardWidth, CardWidth);
            f.AssertRowIsContiguous();
        }

        [Fact]
        public void Enabling_again_restores_the_creation_order_and_leaves_the_cards_where_they_are()
        {
            using var f = new StripFixture(7);
            f.Drag(40f, 12);
            // Ends the coasting left over from the drag, so that positions compared later cannot
            // change by themselves.
            f.Scroll.StopMovement();
            f.Ui.Step();
            // Makes sure that the drag really changed the order; otherwise the restored order
            // below would prove nothing.
            Assert.NotEqual("card0", f.Order[0]);
            var positions = f.Content.Children.Select(c => ((RectTransform)c).AnchoredPosition).ToArray();
            // Switching off and on rebuilds the list in creation order, but the cards keep their
            // recycled places, so list order and left-to-right order may differ afterwards.
            f.Strip.Enabled = false;
            f.Strip.Enabled = true;
            Assert.Equal(new[] { "card0", "card1", "card2", "card3", "card4", "card5", "card6" }, f.Order);
            Assert.Equal(positions, f.Content.Children.Select(c => ((RectTransform)c).AnchoredPosition));
        }
    }
}
