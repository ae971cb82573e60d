/*
 * Compares screen rectangles of a boost card's parts while the card is closed, open and closed
 * again. The test records the resting positions, taps the toggle, waits for the animation and
 * checks that the name followed the backing and the badge followed the picture. AssertHeaderClear
 * is run in each state to catch overlaps that the distances alone would not show.
 */
using boosts;
using data.catalogue;
using platform.engine;
using platform.ui;
using shop.booststore;
using R = DomeShot.Tests.Shop.BoostStore.BoostStoreRig;

namespace DomeShot.Tests.Shop.BoostStore
{
    public class BoostCardLayoutTests
    {
        private static Rect On(Component c) => ((RectTransform)c.Transform).ScreenRect;

        /// <summary>
        /// Measures the animated background holder, the part that grows when the card opens, so its
        /// top edge is the limit for name and badge.
        /// </summary>
        private static Rect Backing(BoostPurchaseItemAmount card) => On(card._boostItemAnimation._backgroundHolder);

        /// <summary>
        /// The badge is the parent of the amount text; the text's own rectangle would leave out the
        /// rest of the badge.
        /// </summary>
        private static Rect Badge(BoostPurchaseItemAmount card) => ((RectTransform)card.CurrentBoostAmount.Transform.Parent).ScreenRect;

        // The name and the owned-amount badge stay on the card's backing, the name clear of the picture and the badge,
        // the description (shown while closed) clear of the picture.
        private static void AssertHeaderClear(BoostPurchaseItemAmount card, string state)
        {
            Rect name = On(card._boostName), picture = On(card._boostIco), backing = Backing(card);
            // Y grows upwards, so the name's lower edge has to be at or above the picture's upper
            // edge.
            Assert.True(name.YMin >= picture.YMax, $"{state}: the name ({name}) runs into the picture ({picture}).");
            Assert.True(name.YMax <= backing.YMax, $"{state}: the name ({name}) stands above the card ({backing}).");
            Assert.False(name.Overlaps(Badge(card)), $"{state}: the badge ({Badge(card)}) covers the name ({name}).");
            Assert.True(Badge(card).YMax <= backing.YMax, $"{state}: the badge ({Badge(card)}) stands above the card ({backing}).");
            if (card._boostDescription.GameObject.ActiveInHierarchy)
                Assert.False(On(card._boostDescription).Overlaps(picture), $"{state}: the description runs into the picture ({picture}).");
        }

        [Fact]
        public void The_name_rises_with_the_grown_card_and_the_badge_with_the_picture_clear_of_each_other_and_back_when_it_closes()
        {
            using var r = new R();
            R.Own(SpellId.AiGoalkeeper, 1);
            r.Open();
            BoostPurchaseItemAmount card = r.Card(SpellId.AiGoalkeeper);
            // Taken before the first tap, as the later checks compare against these resting
            // values.
            float nameRest = On(card._boostName).Y, badgeRest = Badge(card).Y, backingTopRest = Backing(card).YMax, pictureRest = On(card._boostIco).Y;
            AssertHeaderClear(card, "closed");

            r.Scene.Tap((RectTransform)card.ToggleButton.Transform);
            r.Scene.Seconds(0.5f);
            Assert.True(card.IsExpanded);
            AssertHeaderClear(card, "open");
            // The name keeps its distance to the card's top edge as it grows; the badge keeps its place on the picture.
            float grown = Backing(card).YMax - backingTopRest, risen = On(card._boostIco).Y - pictureRest;
            // Guards the two checks below, which a card that never moved would also pass. The
            // picture has to rise further than the top edge, so name and badge are seen to follow
            // different parts.
            Assert.True(grown > 1f && risen > grown);
            // Compared after rounding to one decimal place, which leaves room for layout float
            // error.
            Assert.Equal(nameRest + grown, On(card._boostName).Y, 1);
            Assert.Equal(badgeRest + risen, Badge(card).Y, 1);

            r.Scene.Tap((RectTransform)card.ToggleButton.Transform);
            r.Scene.Seconds(0.5f);
            Assert.False(card.IsExpanded);
            Assert.Equal(nameRest, On(card._boostName).Y, 1);
            Assert.Equal(badgeRest, Badge(card).Y, 1);
            AssertHeaderClear(card, "closed again");
        }
    }
}
