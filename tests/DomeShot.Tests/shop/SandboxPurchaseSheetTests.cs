/*
 * Checks the sheet that stands between a sandbox purchase and its result. After Install, a
 * purchase started through the loader shows the sheet and stays undecided until a key or button
 * answers it, and frames must run for the sheet to appear and for the answer to reach the loader.
 * The sheet is shared, so the tests reach it through SandboxPurchaseSheet.Shared.
 */
using configs.Constants;
using platform.input;
using platform.services;
using platform.ui;
using shop;
using shop.purchase;
using F = DomeShot.Tests.Shop.StoreFixture;

namespace DomeShot.Tests.Shop
{
    public class SandboxPurchaseSheetTests
    {
        /// <summary>
        /// Holds the key over a frame step so that the press is seen, then releases it and runs two
        /// more frames for the answer to take effect.
        /// </summary>
        private static void Press(F f, Key key)
        {
            f.Host.Input.SetKey(key, true);
            f.Frames();
            f.Host.Input.SetKey(key, false);
            f.Frames(2);
        }

        private static bool Shown(SandboxPurchaseSheet sheet) => sheet._root.ActiveInHierarchy;

        [Theory]
        [InlineData(Key.Enter, true)]
        [InlineData(Key.Escape, false)]
        public void Every_purchase_waits_on_the_sheet_until_Enter_buys_or_Escape_cancels(Key key, bool bought)
        {
            using var f = new F();
            SandboxPurchaseSheet.Install(f.Sandbox);
            int calls = 0;

            f.Loader.BuyNonConsumable(F.NoAds10, () => calls++);
            // Several frames pass without input to show that the purchase doesn't complete by
            // itself.
            f.Frames(5);

            SandboxPurchaseSheet sheet = SandboxPurchaseSheet.Shared;
            Assert.True(Shown(sheet));
            Assert.Equal("No ads", sheet._product.Value);
            Assert.Equal("2.99 USD", sheet._price.Value);
            Assert.Contains(sheet._root.GetComponentsInChildren<Text>(), t => t.Value == "Sandbox: no money is charged");
            Assert.False(InAppLoader.IsNoAdsBought);

            Press(f, key);

            Assert.False(Shown(sheet));
            Assert.Equal(bought, InAppLoader.IsNoAdsBought);
            Assert.Equal(bought ? 1 : 0, calls);
            // Escape takes the same path as a failed purchase: the popup is shown once and the
            // callback doesn't run.
            Assert.Equal(bought ? 0 : 1, f.Count(ShopEvents.SHOW_YOOMONEY_POPUP + ":" + InAppLoader.FAILED_PURCHASE_KEY));
        }

        [Fact]
        public void The_buy_button_grants_and_the_sheet_opens_again_for_the_next_purchase()
        {
            using var f = new F();
            SandboxPurchaseSheet.Install(f.Sandbox);

            f.Loader.BuyNonConsumable(F.Gems100, null);
            f.Frames(2);
            SandboxPurchaseSheet.Shared._buy.OnClick.Invoke();
            f.Frames(2);
            Assert.Equal(100, f.Gems);

            // The second purchase shows that the sheet can be used again after an answer.
            // Cancelling it must leave the first 100 gems untouched and no payment open.
            f.Loader.BuyNonConsumable(F.Gems100, null);
            f.Frames(2);
            Assert.True(Shown(SandboxPurchaseSheet.Shared));
            SandboxPurchaseSheet.Shared._cancel.OnClick.Invoke();
            f.Frames(2);
            Assert.Equal(100, f.Gems);
            Assert.Empty(f.Sandbox.UnacknowledgedPurchases);
        }
    }
}
