/*
 * Checks how the store's row of cards moves when SCROLL_TO_BOOST names a boost, and when the row
 * is held still. The tests send the event, let scene time pass and read the content's x position,
 * which is 0 at the start of the row and negative once it has slid left. A request counts while
 * the store is showing; a hidden store ignores it, and the next showing starts from 0 again.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.ui;
using shop.booststore;

namespace DomeShot.Tests.Shop.BoostStore
{
    /// <summary>The store's row: brought to a boost's card on request (where it stops, how long it takes, when it listens) and held during an opening.</summary>
    public sealed class StoreContentScrollerTests
    {
        private static float ContentX(StoreAndBoostSelectionWindow store) => store._spawnBoostInStore._contentRect.AnchoredPosition.X;

        /// <summary>
        /// Adds the content's offset to the card's centre and takes off half its width. With
        /// content at -300 and a 200 wide card at 400, the result is 0: the card touches the view's
        /// left edge.
        /// </summary>
        private static float CardLeftInView(StoreAndBoostSelectionWindow store, SpellId id)
        {
            var card = (RectTransform)store.Cards.First(c => c.Id == id).Transform;
            return ContentX(store) + card.AnchoredPosition.X - card.SizeDelta.X * 0.5f;
        }

        [Fact]
        public void A_boost_in_the_middle_of_the_row_slides_to_the_views_left_edge_in_one_second()
        {
            using var r = new BoostStoreRig();
            StoreAndBoostSelectionWindow store = r.Open();
            SpellId middle = r.Row().ElementAt(2);
            Assert.Equal(0f, ContentX(store));

            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SCROLL_TO_BOOST, middle);
            r.Scene.Seconds(0.5f);
            // Half-way, the content has left 0 but the card has not arrived, which rules out a
            // jump to either end.
            Assert.True(ContentX(store) < 0f && CardLeftInView(store, middle) > 1f, $"half-way: content at {ContentX(store)}");
            // Brings the total to 1.1 s, just past the one-second slide.
            r.Scene.Seconds(0.6f);
            Assert.Equal(0f, CardLeftInView(store, middle), 1);
        }

        [Fact]
        public void The_row_never_scrolls_past_its_ends_and_an_unknown_boost_brings_it_back_to_the_start()
        {
            using var r = new BoostStoreRig();
            StoreAndBoostSelectionWindow store = r.Open();
            RectTransform content = store._spawnBoostInStore._contentRect;
            float viewWidth = BoostStoreViews.ViewSize.X;
            // With a row shorter than the view, the end position expected below would be positive
            // and the check would mean nothing.
            Assert.True(content.SizeDelta.X > viewWidth, "the fixture needs a row longer than the view");

            // The last card: the row's end stays flush with the view's right edge.
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SCROLL_TO_BOOST, r.Row().Last());
            r.Scene.Seconds(1.1f);
            // The furthest stop is the view's width less the row's: a 1000 wide view over a 1600
            // wide row stops at -600.
            Assert.Equal(viewWidth - content.SizeDelta.X, ContentX(store), 1);

            // Default has no card in this row, so the target falls back to 0.
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SCROLL_TO_BOOST, SpellId.Default);
            r.Scene.Seconds(1.1f);
            Assert.Equal(0f, ContentX(store), 1);
        }

        [Fact]
        public void An_opener_that_passes_a_parameter_holds_the_row_and_its_toggles_for_the_opening()
        {
            using var r = new BoostStoreRig();
            // Shown through the manager because the parameter is what brings the hold, which the
            // rig's own Open does not cause. The rig is given the window too, as its Close is used
            // below.
            StoreAndBoostSelectionWindow store = r.Store = r.Scene.Manager.ShowDialogImmediately<StoreAndBoostSelectionWindow>("from a test");
            r.Scene.Seconds(1.4f);
            Assert.True(store._multiTouchScrollRect._isBlocked);
            Assert.All(store.Cards, c => Assert.False(c.ToggleButton.Enabled));
            // Held at 1.4 s and free at 1.7 s, so the hold must end between the two.
            r.Scene.Seconds(0.3f);
            Assert.False(store._multiTouchScrollRect._isBlocked);
            Assert.All(store.Cards, c => Assert.True(c.ToggleButton.Enabled));
            r.Close();

            // The present openers pass nothing: the row is free at once.
            r.Open();
            Assert.False(store._multiTouchScrollRect._isBlocked);
            Assert.All(store.Cards, c => Assert.True(c.ToggleButton.Enabled));
        }

        [Fact]
        public void A_hidden_store_ignores_the_request_and_a_new_showing_starts_at_the_rows_start()
        {
            using var r = new BoostStoreRig();
            StoreAndBoostSelectionWindow store = r.Open();
            SpellId middle = r.Row().ElementAt(2);
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SCROLL_TO_BOOST, middle);
            r.Scene.Seconds(0.3f);
            r.Close();
            // Read after closing in mid-slide. The exact comparison below fails if the old slide
            // runs on, or if the new request starts one.
            float left = ContentX(store);
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SCROLL_TO_BOOST, r.Row().Last());
            r.Scene.Seconds(1.1f);
            Assert.Equal(left, ContentX(store));

            r.Open();
            Assert.Equal(0f, ContentX(store));
        }
    }
}
