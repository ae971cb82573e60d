#if !RELEASE_BUILD
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using core.logging;
using platform.engine;
using platform.localization;
using platform.ui;
using shop.wallet.channel;
using shop.wallet.core;
using ui.dialogs;

namespace shop.wallet.testscreen
{
    /// <summary>
    /// A developer screen of test builds that drives the wallet backend client by hand, apart from the game's
    /// channel: it lists the price list as buttons, buys an item, marks paid payments consumed, and reports each
    /// outcome in the log and as a short toast line. It grants nothing.
    /// </summary>
    public sealed class WalletTestScreen : Behaviour
    {
        public const string ObjectName = "Wallet Test Screen";
        public const int SortingOrder = 29000;

        public const string RequestTerm = "InApp/InApp.WalletTest.RequestItems";
        public const string ItemsSuccessTerm = "InApp/InApp.WalletTest.ItemsSuccess";
        public const string ItemsErrorTerm = "InApp/InApp.WalletTest.ItemsError";
        public const string InventorySuccessTerm = "InApp/InApp.WalletTest.InventorySuccess";
        public const string InventoryErrorTerm = "InApp/InApp.WalletTest.InventoryError";
        public const string PurchaseSuccessTerm = "InApp/InApp.WalletTest.PurchaseSuccess";
        public const string PurchaseErrorTerm = "InApp/InApp.WalletTest.PurchaseError";
        public const string ConsumeSuccessTerm = "InApp/InApp.WalletTest.ConsumeSuccess";
        public const string ConsumeErrorTerm = "InApp/InApp.WalletTest.ConsumeError";

        public Button requestItemsButton;
        public RectTransform buttonsPanel;
        public Text toast;

        /// <summary>One item button and the item it buys.</summary>
        public sealed record ItemButton(Button Button, string Id, string Name, string Description, float Price, string Label);

        private readonly List<ItemButton> items = new();
        private float toastLeft;

        public IReadOnlyList<ItemButton> Items => items;

        /// <summary>The toast line's text while it shows; empty otherwise.</summary>
        public string Toast => toast != null && toast.GameObject.ActiveSelf ? toast.Value : string.Empty;

        /// <summary>Opens the screen in a test run; null in any other (a release build has no such screen at all).</summary>
        public static WalletTestScreen Open()
        {
            if (!EngineRuntime.Current.Application.IsTestBuild)
            {
                CustomLog.SendWarning("The wallet test screen exists only in test builds.");
                return null;
            }
            var host = new GameObject(ObjectName);
            host.SetActive(false);
            WalletTestScreen screen = host.AddComponent<WalletTestScreen>();
            Build(screen);
            host.SetActive(true);
            return screen;
        }

        private static void Build(WalletTestScreen screen)
        {
            GameObject root = PurchasePopupController.DimmedOverlay(screen.Transform, "Canvas", SortingOrder, 0.6f);
            RectTransform window = DialogViews.Window(root.Transform, new Vector2(1100f, 900f));
            screen.requestItemsButton = DialogViews.RoleButton(window, "RequestItems", ButtonRole.Confirm, RequestTerm, new Vector2(0f, 330f), new Vector2(520f, 120f));
            screen.buttonsPanel = DialogViews.Element("Items", window, new Vector2(0f, -60f), new Vector2(980f, 620f));
            RectTransform toastRect = DialogViews.Element("Toast", root.Transform, new Vector2(0f, -470f), new Vector2(1200f, 90f));
            Image backing = toastRect.GameObject.AddComponent<Image>();
            backing.Color = DialogViews.TextInk.WithAlpha(0.85f);
            backing.RaycastTarget = false;
            RectTransform toastText = DialogViews.Element("Text", toastRect, Vector2.Zero, new Vector2(1160f, 80f));
            screen.toast = DialogViews.Label(toastText, null, Text.BodyFont, 40f, Color.White, TextAnchor.MiddleCenter);
            toastRect.GameObject.SetActive(false);
        }

        protected internal override void Start()
        {
            requestItemsButton.OnClick.AddListener(RequestItems);
            StartCoroutine(InventoryOnceReady());
        }

        protected internal override void Update()
        {
            if (toastLeft <= 0f) return;
            toastLeft -= Time.UnscaledDeltaTime;
            if (toastLeft <= 0f) toast.Transform.Parent.GameObject.SetActive(false);
        }

        private void RequestItems()
        {
            requestItemsButton.GameObject.SetActive(false);
            WalletCore core = WalletCore.Instance;
            if (core == null)
            {
                OnItemsError("no wallet backend client");
                return;
            }
            core.GetShopItems(WalletChannelTuning.Current.Currency, OnItems, OnItemsError);
        }

        private IEnumerator InventoryOnceReady()
        {
            var second = new WaitForSecondsRealtime(1f);
            while (WalletCore.Instance == null) yield return second;
            WalletCore.Instance.GetInventory(WalletCore.GetDeviceId(), OnInventory, OnInventoryError);
        }

        private void OnItems(List<ShopItemData> list)
        {
            var message = new StringBuilder("Wallet GetShopItems SUCCESS").Append('\n');
            foreach (ShopItemData item in list ?? new List<ShopItemData>())
            {
                float.TryParse(item.price, NumberStyles.Float, CultureInfo.InvariantCulture, out float price);
                AddItemButton(item, price);
                message.Append("Wallet ITEM_ID: ").Append(item.item_id).Append(" | NAME: ").Append(item.name).Append(" | DESCRIPTION: ")
                    .Append(item.description).Append(" | PRICE: ").Append(item.price).Append(" | NO TAX PRICE: ").Append(item.no_tax_price).Append('\n');
            }
            CustomLog.Send(message.ToString());
            ShowToast(ItemsSuccessTerm);
        }

        private void AddItemButton(ShopItemData item, float price)
        {
            int row = items.Count;
            string label = item.name + ": " + item.price;
            Button button = DialogViews.RoleButton(buttonsPanel, "Item " + row, ButtonRole.Secondary, null, new Vector2(0f, 250f - row * 130f), new Vector2(900f, 110f));
            button.GetComponentInChildren<Text>(true).Value = label;
            button.Transform.LocalScale = Vector3.One;
            button.GameObject.SetActive(true);
            var entry = new ItemButton(button, item.item_id, item.name, item.description, price, label);
            button.OnClick.AddListener(() => Buy(entry));
            items.Add(entry);
        }

        private void Buy(ItemButton item)
        {
            WalletCore core = WalletCore.Instance;
            if (core == null) return;
            core.PurchaseItem(WalletCore.GetDeviceId(), item.Id, item.Name, item.Description, item.Price, WalletChannelTuning.Current.Currency,
                OnPaid, OnPurchaseError, null, WalletPurchases.WithoutToken, string.Empty, string.Empty, string.Empty);
        }

        private void OnItemsError(string message)
        {
            CustomLog.SendWarning("Wallet GetShopItems Error While Sending: " + message);
            requestItemsButton.GameObject.SetActive(true);
            ShowToast(ItemsErrorTerm);
        }

        private void OnInventory(List<InventoryItemData> payments)
        {
            var message = new StringBuilder("Wallet GetInventory SUCCESS").Append('\n');
            foreach (InventoryItemData p in payments ?? new List<InventoryItemData>())
            {
                message.Append("Wallet Inventory Item = ").Append(WalletCore.ShortId(p.payment_id)).Append(" | ").Append(p.item_id).Append(" | ")
                    .Append(p.status).Append(" | ").Append(p.created_utc).Append('\n');
                if (p.status == WalletCore.StatusSuccess) Consume(p.payment_id, p.item_id);
            }
            CustomLog.Send(message.ToString());
            ShowToast(InventorySuccessTerm);
        }

        private void OnInventoryError(string message)
        {
            CustomLog.SendWarning("Wallet GetInventory Error While Sending: " + message);
            ShowToast(InventoryErrorTerm);
        }

        private void OnPaid(string itemId, string paymentId)
        {
            CustomLog.Send(WalletLog.PaySuccess + itemId);
            ShowToast(PurchaseSuccessTerm);
            Consume(paymentId, itemId);
        }

        private void OnPurchaseError(string itemId, string message)
        {
            CustomLog.SendWarning("Wallet ITEM_ID = " + itemId + " | ERROR = " + message);
            ShowToast(PurchaseErrorTerm);
        }

        private void Consume(string paymentId, string itemId)
        {
            WalletCore.Instance?.ConsumeItem(WalletCore.GetDeviceId(), paymentId, itemId, id =>
            {
                CustomLog.Send(WalletLog.ConsumeItemSuccess + id);
                ShowToast(ConsumeSuccessTerm);
            }, message =>
            {
                CustomLog.SendWarning("Wallet ConsumeItemError:" + message);
                ShowToast(ConsumeErrorTerm);
            });
        }

        private void ShowToast(string term)
        {
            if (toast == null || !Localization.TryTranslate(term, out string text) || string.IsNullOrEmpty(text)) return;
            toast.Value = text;
            toast.Transform.Parent.GameObject.SetActive(true);
            toastLeft = WalletChannelTuning.Current.ToastSeconds;
        }
    }
}
#endif
