/*
 * Plays the boost store's tutorial on a rig-built store, from its first appearance to its saved
 * progress. The first test sets coins and owned boosts before opening, since the tutorial picks
 * its card as the store builds its row. It then buys and selects through a copy of the taught
 * card, checking the card, the copy and the saved data after both taps. The second test covers the
 * two states in which no copy is made.
 */
using boosts;
using configs.Constants;
using data.catalogue;
using data.save;
using platform.ui;
using shop.booststore;
using R = DomeShot.Tests.Shop.BoostStore.BoostStoreRig;

namespace DomeShot.Tests.Shop.BoostStore
{
    public class BoostStoreTutorialTests
    {
        [Theory]
        [InlineData(1000, "3")]
        [InlineData(0, "2")] // refused: the copy shows the saved amount, no "+1"
        public void The_tutorial_teaches_the_first_card_made_and_saves_its_progress_after_the_buy(int coins, string shownAfterBuy)
        {
            using var r = new R(tutorialDone: false);
            R.SetCoins(coins);
            R.Own(SpellId.BigGates, 2);
            R.Own(SpellId.BigBall, 0);
            r.Open();
            r.Scene.Seconds(0.8f);

            TutorialStoreWindow tutorial = r.Store._tutorialStore;
            // Made first (both unlocked, catalogue order), though the row puts the unowned BigBall first.
            Assert.Equal(SpellId.BigBall, r.Row().First());
            Assert.Equal(SpellId.BigGates, tutorial.TaughtCard.Id);
            BoostPurchaseItemAmount copy = tutorial._tutorialBoost;
            Assert.NotNull(copy);
            // The real card turns fully transparent while its copy stands in for it, and is opaque
            // again once the copy is gone.
            Assert.Equal(0f, tutorial.TaughtCard._canvasGroup.Alpha);
            Assert.False(r.Store.closeButton.Enabled);
            // The hand points at Buy without standing over its label, which sits in the button's middle.
            UiSystem.Current.UpdateLayout();
            platform.engine.Rect hand = tutorial._hand.WindowRect, buy = ((RectTransform)copy.BuyButton.Transform).WindowRect;
            Assert.True(hand.Overlaps(buy), "the hand is off the button");
            // Stands for the label: the middle 30% of the button's width and 40% of its height. A
            // 200 by 100 button centred on 0,0 gives x from -30 to 30 and y from -20 to 20.
            var label = new platform.engine.Rect(buy.Center.X - buy.Width * 0.15f, buy.Center.Y - buy.Height * 0.2f, buy.Width * 0.3f, buy.Height * 0.4f);
            Assert.False(hand.Overlaps(label), "the hand covers the label");

            r.Scene.Tap((RectTransform)copy.BuyButton.Transform);
            r.Scene.Step(2);

            Assert.Equal(shownAfterBuy, copy.CurrentBoostAmount.Value);
            // Progress is saved as 1 in the refused case too, so it follows the tap and not a
            // successful purchase.
            Assert.Equal(1, GetData.GetInt<TutorialData>(TutorialType.Store));
            // The price is 150: 1000 coins leave 850, while 0 coins stay 0 because a refused buy
            // takes nothing.
            Assert.Equal(coins >= 150 ? coins - 150 : coins, R.Coins);

            r.Scene.Tap((RectTransform)copy.SelectButton.Transform);
            r.Scene.Seconds(2f);

            Assert.True(copy.IsDestroyed);
            Assert.Equal(1f, tutorial.TaughtCard._canvasGroup.Alpha);
            Assert.True(tutorial.TaughtCard.ActiveBoost);
            Assert.Contains(SpellId.BigGates, GetData.Get<PlayerData>().GetBoosterSetup().Select(i => (SpellId)i));
            Assert.Contains(TutorialEvents.FINISH_BOOSTER_TUTORIAL, r.Heard);
            Assert.Same(tutorial._focusParent.Transform, r.Store.closeButton.Transform.Parent);
        }

        [Fact]
        public void A_player_who_completed_it_or_owns_no_boost_sees_no_tutorial()
        {
            using (var done = new R(tutorialDone: true))
            {
                R.Own(SpellId.BigGates, 2);
                done.Open();
                done.Scene.Seconds(0.8f);
                // Passes when there is no tutorial window, and also when there is one that made no
                // copy.
                Assert.Null(done.Store._tutorialStore?._tutorialBoost);
            }
            // The first rig is already disposed here, so the two stores do not live side by side.
            using var none = new R(tutorialDone: false);
            none.Open();
            none.Scene.Seconds(0.8f);
            Assert.Null(none.Store._tutorialStore?._tutorialBoost);
            Assert.False(none.Store._viewSelectedBoosts._selectedText.ActiveSelf);
        }
    }
}
