/*
 * Checks what happens when an upgrade lacks points and the player turns to boxes or gems. BoxOffer
 * prepares the balances, opens the card and taps upgrade, which brings up the window that the
 * tests work with. From there a box is either paid for and presented in the card, or refused for
 * want of gems, which leads to the shop. The tests compare the gem balance, the count of unopened
 * boxes and the visible windows, so payment and presentation are checked together.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using progression.card;
using shop.panels;
using Xunit;

namespace DomeShot.Tests.Progression.Card
{
    /// <summary>Boxes bought in the card's not-enough window: paid in gems and opened in the card, one after another.</summary>
    public class CardBoxesTests
    {
        // Coins enough, points short: the window offers boxes.
        private static NoEnoughWindow BoxOffer(CardRig rig, int gems)
        {
            rig.SetPoints(CharacterNames.Rookie, 5);
            rig.Coins = 1000;
            // The bank is changed by an increment, so the difference is added to land exactly on
            // the wanted balance: with 40 held and 100 wanted, 60 is added.
            GetData.IncrementInt<BankData>(BankDataType.Gems, gems - GetData.GetInt<BankData>(BankDataType.Gems));
            rig.Open();
            rig.Tap(rig.Card._upgradeButton);
            rig.Scene.Step();
            NoEnoughWindow window = rig.Upgrade._noCoinsWindow;
            // Guards the setup: without the box offer on screen, the later taps would test nothing
            // useful.
            Assert.True(window._packsScroll.ActiveInHierarchy);
            return window;
        }

        private static BoxShopItem SimpleBox(NoEnoughWindow window) =>
            window._packsScroll.GetComponent<BoxShopPanel>()._boxShopItems[0];

        /// <summary>
        /// The box costs 60, so 100 gems leave 40, while 59 is one short and nothing is paid.
        /// </summary>
        [Theory]
        [InlineData(100, true)]
        [InlineData(59, false)]
        public void A_box_bought_in_the_window_is_paid_in_gems_and_opened_in_the_card(int gems, bool bought)
        {
            using var rig = new CardRig();
            NoEnoughWindow window = BoxOffer(rig, gems);
            var heard = new List<string>();
            var subs = new Subscriptions();
            subs.On(ShopEvents.ON_GEM_OPEN, () => heard.Add(ShopEvents.ON_GEM_OPEN));
            BoxShopItem box = SimpleBox(window);
            Assert.Equal("60", box._priceText.Value);

            rig.Tap(box.MainButton);
            rig.Scene.Step(2);

            Assert.Equal(bought ? gems - 60 : gems, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal(!bought, window.GameObject.ActiveSelf);
            Assert.Equal(bought, rig.Card._rewardBoxVisual.GameObject.ActiveInHierarchy);
            // The gem event is raised by a refused purchase and not by a paid one, so it works as
            // the request for more gems.
            Assert.Equal(bought ? 0 : 1, heard.Count);
            // Zero in both cases: a refused box was not added, and a bought one has already been
            // taken from the store by its opening.
            Assert.Equal(0, GetData.Get<BoxData>().GetNumberOfAllBoxes());
            Assert.True(rig.Card.GameObject.ActiveInHierarchy);
            subs.Clear();
        }

        [Fact]
        public void Three_boxes_bought_at_once_open_one_after_the_other_each_once_the_last_closed()
        {
            using var rig = new CardRig();
            NoEnoughWindow window = BoxOffer(rig, 500);
            BoxShopItem box = SimpleBox(window);
            // A deal of three boxes, as the shop's configuration may set it.
            box.SetUpReward(60, 3, nameof(BoxDataType.SimpleBox), "Character_box_0");
            // Noted before the purchase, as the boxes may or may not hold points for this
            // character; the last check therefore accepts an equal count.
            int points = GetData.Get<PowerPointsData>().GetPoints(CharacterNames.Rookie);

            rig.Tap(box.MainButton);
            var visual = rig.Card._rewardBoxVisual.GameObject;
            for (int opened = 1; opened <= 3; opened++)
            {
                // The wait is bounded, so a box that does not appear cannot hang the test. A box
                // leaves the count when its presentation starts: 2 remain during the first, 1
                // during the second and 0 during the third.
                rig.Scene.Host.StepUntil(() => visual.ActiveSelf, 120);
                Assert.Equal(3 - opened, GetData.Get<BoxData>().GetNumberOfAllBoxes());
                rig.Scene.Step(30);
                // Still the same presentation: the next box waits for this one to close.
                Assert.Equal(3 - opened, GetData.Get<BoxData>().GetNumberOfAllBoxes());
                // Hiding the visual stands for the player closing the presentation, and this is
                // what lets the next box start.
                visual.SetActive(false);
                rig.Scene.Step(2);
            }
            Assert.False(visual.ActiveSelf);
            // The price covers the whole deal and not each box: 500 - 60 = 440.
            Assert.Equal(440, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.True(GetData.Get<PowerPointsData>().GetPoints(CharacterNames.Rookie) >= points);
        }
    
        /// <summary>
        /// Gives null if the shop dialog does not exist. Inactive children are searched too, so the
        /// controller is found even while its object is hidden.
        /// </summary>
        private static shop.scroll.ShopScrollController ShopScroll(CardRig rig) =>
            rig.Scene.Manager.GetDialog(nameof(shop.dialog.ShopDialog))?.GameObject.GetComponentInChildren<shop.scroll.ShopScrollController>(true);

        /// <summary>
        /// False both when the dialog has not been created and when it exists but is hidden.
        /// </summary>
        private static bool ShopShown(CardRig rig) =>
            rig.Scene.Manager.GetDialog(nameof(shop.dialog.ShopDialog)) is { } d && d.GameObject.ActiveInHierarchy;

        [Theory]
        [InlineData(true)]  // the gems shortcut under the offer
        [InlineData(false)] // a box the gems do not pay for
        public void The_gems_shortcut_and_a_purchase_short_of_gems_open_the_shop_at_its_gems(bool shortcut)
        {
            using var rig = new CardRig();
            // The shop can only open from the card if its dialog is registered and its
            // configuration is in place, so this comes before the offer is brought up.
            shop.dialog.ShopDialog.Register();
            lobby.BoxInfoDialog.Register();
            data.remote.RemoteConfigsSettings.shopConfig = data.configs.ConfigAssets.Load<data.configs.ShopConfig>("shopConfigs");
            data.remote.RemoteConfigsManager.RemoteConfigsLoaded = true;
            NoEnoughWindow window = BoxOffer(rig, 10);
            // The shortcut slides in under the offer first.
            rig.Scene.Seconds(NoEnoughWindow.PANEL_ANIMATION_DURATION + 0.1f);

            rig.Tap(shortcut ? window._gemsShopButton : SimpleBox(window).MainButton);
            rig.Scene.Seconds(0.8f);

            Assert.True(ShopShown(rig));
            // The expected index comes from the shop's own categories, so the test survives a
            // change in their order.
            int gems = new shop.ShopCategories().GemsIndex;
            Assert.Equal(gems, ShopScroll(rig).HighlightedCategory);
            // The trip to the shop must cost nothing, including when it began with a tap on the
            // box.
            Assert.Equal(10, GetData.GetInt<BankData>(BankDataType.Gems));

            // Back from the shop the window is still up, and the back key closes it again.
            rig.Scene.PressBack();
            rig.Scene.Seconds(1f);
            Assert.False(ShopShown(rig));
            Assert.True(window.GameObject.ActiveInHierarchy);
            rig.Scene.PressBack();
            rig.Scene.Step();
            Assert.False(window.GameObject.ActiveSelf);
            Assert.True(rig.Card.GameObject.ActiveInHierarchy);
        }
}
}
