/*
 * Exercises the shop dialog from the outside: how it is opened, which category it lands on, how it
 * closes and what it announces. Most tests build a ShopScene, open the shop through a button, an
 * event or a direct call, let time pass, then compare the content's position, the highlighted
 * category and the ordered list of heard events. The wait after an opening or closing matters,
 * since the dialog's state is read once its animation has had time to end.
 */
using System.Numerics;
using configs.Constants;
using data.catalogue;
using data.save;
using platform.storage;
using platform.ui;
using shop;
using shop.dialog;
using shop.offers;
using shop.panels;

namespace DomeShot.Tests.Shop.Dialog
{
    public sealed class ShopDialogTests
    {
        /// <summary>
        /// A count of exactly 1 gives the single chest's text and another count gives the pack's,
        /// so both 3 simple boxes and 0 mega boxes report a pack. For the pack kinds the count
        /// makes no difference: 1 and 4 legendary packs both give Shop_megapack_chest.
        /// </summary>
        [Theory]
        [InlineData(1, BoxDataType.SimpleBox, "Shop_simple_chest")]
        [InlineData(3, BoxDataType.SimpleBox, "Shop_simplepack_chest")]
        [InlineData(1, BoxDataType.BigBox, "Shop_big_chest")]
        [InlineData(2, BoxDataType.BigBox, "Shop_bigpack_chest")]
        [InlineData(1, BoxDataType.MegaBox, "Shop_mega_chest")]
        [InlineData(0, BoxDataType.MegaBox, "Shop_megapack_chest")]
        [InlineData(1, BoxDataType.MegaPack, "Shop_simplepack_chest")]
        [InlineData(1, BoxDataType.EpicPack, "Shop_bigpack_chest")]
        [InlineData(1, BoxDataType.LegendaryPack, "Shop_megapack_chest")]
        [InlineData(4, BoxDataType.LegendaryPack, "Shop_megapack_chest")] // a bundle of packs reports the pack's own text
        public void Bought_boxes_report_their_source(int count, BoxDataType kind, string source) =>
            Assert.Equal(source, ShopDialog.GetBoxSource(count, kind));

        [Theory]
        [InlineData(2, 0)]   // (offer, lobby): the offers
        [InlineData(3, 4)]   // (offer, lobby, gems): offers first, then the gems win
        [InlineData(4, 4)]
        public void Opening_asks_for_the_offers_and_then_the_wanted_category_which_wins(int arguments, int expected)
        {
            using var s = new ShopScene();
            // Arguments are positional and the tail is optional. With 2 of them the category is
            // not passed at all, and the expected 0 is simply where the offers lie.
            object[] all = { new OfferData(), true, expected, false };
            s.Open(all.Take(arguments).ToArray());

            Assert.True(s.ShopShown);
            // The comparison is ordered: three arguments must give open:0 and then open:4. The
            // later request decides the final position, so swapping the two would leave the shop
            // at its offers.
            Assert.Equal(arguments >= 3 ? new[] { "open:0", "open:" + expected } : new[] { "open:0" }, s.Heard.Where(h => h.StartsWith("open:")));
            Assert.Equal(s.Scroll.TargetPosition(expected), s.ContentX, 3);
            Assert.Equal(expected, s.Scroll.HighlightedCategory);
        }

        [Fact]
        public void The_lobby_button_opens_the_shop_at_its_offers_and_escape_closes_it()
        {
            using var s = new ShopScene();
            Assert.True(s.Button.GameObject.ActiveInHierarchy);
            s.TapShopButton();
            Assert.True(s.ShopShown);
            // The offers are the first category, so their position is the content's zero.
            Assert.Equal(0f, s.ContentX, 3);

            s.Scene.PressBack();
            s.Scene.Seconds(0.5f);
            Assert.False(s.ShopShown);
            Assert.Contains("shop-closed", s.Heard);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_box_info_opened_in_the_shop_closes_back_to_it_and_the_back_key_then_closes_the_shop(bool byKey)
        {
            using var s = new ShopScene();
            s.TapShopButton();
            // Cards without an info button are skipped, since there would be nothing to tap.
            BoxShopItem box = s.Shop.GameObject.GetComponentsInChildren<BoxShopItem>(true).First(b => b._boxInfoButton != null);
            s.Rig.Tap(box._boxInfoButton);
            s.Scene.Seconds(0.7f);
            var info = (lobby.BoxInfoDialog)s.Scene.Manager.GetDialog(nameof(lobby.BoxInfoDialog));
            Assert.True(s.Rig.IsShown(info.Name));

            if (byKey) s.Scene.PressBack();
            else s.Rig.Tap(info.closeButton);
            s.Scene.Seconds(0.7f);
            // Closing the info must take away one layer and no more; the shop below stays shown
            // until the second press of the back key.
            Assert.False(s.Rig.IsShown(info.Name));
            Assert.True(s.ShopShown);

            s.Scene.PressBack();
            s.Scene.Seconds(0.7f);
            Assert.False(s.ShopShown);
            Assert.Contains("shop-closed", s.Heard);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)] // the tower's save panel: no fly-in from the lobby's button
        public void The_shop_open_event_opens_the_shop_at_its_offers_flying_from_the_shop_button_only_when_asked(bool fromLobby)
        {
            using var s = new ShopScene();
            core.eventsystem.EventManager<bool>.Invoke(ShopEvents.SHOP_OPEN, fromLobby);
            s.Scene.Seconds(0.7f);

            Assert.True(s.ShopShown);
            Assert.Equal(0f, s.ContentX, 3);
            // HideTargetRect tells the two openings apart: it is the lobby button's transform when
            // the event carries true, and null when it carries false.
            if (fromLobby) Assert.Same(s.Button._shopButton.Transform, s.Shop.HideTargetRect);
            else Assert.Null(s.Shop.HideTargetRect);
        }

        [Theory]
        [InlineData("Gems")]
        [InlineData("Coins")]
        public void A_plus_button_on_the_hub_opens_the_shop_at_its_currency(string panel)
        {
            using var s = new ShopScene();
            var categories = new ShopCategories();
            int expected = panel == "Gems" ? categories.GemsIndex : categories.CoinsIndex;
            Button plus = null;
            // The name AddButton alone does not tell which currency a button belongs to, so the
            // parent's name is matched as well. If several buttons match, the last one found is
            // used.
            foreach (Button b in s.Rig.Lobby.GameObject.GetComponentsInChildren<Button>(true))
                if (b.GameObject.Name == "AddButton" && b.Transform.Parent.GameObject.Name.Contains(panel)) plus = b;
            // Fails here with a clear cause if the hub's object names change, rather than at the
            // tap below.
            Assert.NotNull(plus);

            s.Rig.Tap(plus);
            s.Scene.Seconds(0.7f);

            Assert.True(s.ShopShown);
            Assert.Equal(expected, s.Scroll.HighlightedCategory);
            Assert.Equal(s.Scroll.TargetPosition(expected), s.ContentX, 3);
        }

        [Fact]
        public void A_tournament_opening_raises_no_lobby_closing_when_it_goes()
        {
            using var s = new ShopScene();
            // The fourth argument marks the tournament opening. The other tests here leave it out
            // or pass false.
            s.Open(new OfferData(), true, new ShopCategories().TicketIndex, true);
            // Drops what was heard during the opening, so the check at the end concerns the
            // closing alone.
            s.Heard.Clear();
            s.Shop.OnCloseButtonClick();
            s.Scene.Seconds(0.5f);
            Assert.False(s.ShopShown);
            Assert.DoesNotContain("closing", s.Heard);
        }

        [Theory]
        [InlineData(true, true)]
        [InlineData(false, false)]
        public void The_first_show_of_an_active_offer_is_written_once(bool active, bool written)
        {
            using var s = new ShopScene();
            s.Open(new OfferData { OfferActive = active, NoAds = new NoAds() }, true);
            // The key's presence is what counts, not its value: an active offer leaves it behind
            // after one opening, an inactive one does not.
            Assert.Equal(written, Preferences.HasKey(ShopDialog.OFFER_1ST_SHOW));
        }

        [Fact]
        public void Three_simple_boxes_bought_with_gems_open_one_after_another_in_the_box_view()
        {
            // The deal is changed before the hub opens, so the card is filled from the changed
            // count and shows x3.
            using var s = new ShopScene(tune: c => c.BoxesConfig.BoxesDeals[0].Count = 3);
            ShopScene.SetGems(100);
            s.Open(new OfferData(), true, new ShopCategories().BoxesIndex);
            BoxShopItem card = s.Panel<BoxShopPanel>()._boxShopItems[0];
            Assert.Equal("x3", card._rewardCountText.Value);

            s.Tap(card.MainButton);
            // The card costs 40 gems for the three boxes together: 100 - 40 = 60. The event
            // carries the signed change, hence gems:-40, and not the new balance.
            Assert.Equal(60, ShopScene.Gems);
            Assert.Contains("gems:-40", s.Heard);
            int opened = 0;
            for (int i = 0; i < 3; i++)
            {
                // The box view appears some frames after the purchase or after the previous box
                // went away, so the test steps until it is active instead of assuming a fixed
                // delay.
                s.Scene.Host.StepUntil(() => s.Shop._rewardBoxVisual.GameObject.ActiveSelf, 120);
                opened++;
                // Close the box view by force: its own taps are the box view's business.
                s.Shop._rewardBoxVisual.GameObject.SetActive(false);
                // Gives the shop frames to notice that the view is hidden before the loop waits
                // for the next box.
                s.Scene.Step(2);
            }
            Assert.Equal(3, opened);
            // Boxes bought here must be used up by the opening; a leftover would mean that one was
            // stored but not shown.
            Assert.Equal(0, GetData.Get<BoxData>().GetNumberOfAllBoxes());
        }
    }
}
