using System.Numerics;
using platform.engine;
using platform.input;
using platform.services;
using platform.ui;
using ui.dialogs;

namespace shop.purchase
{
    /// <summary>
    /// The sandbox store's purchase sheet, above everything: the product, its price and a plain note that no money is
    /// charged, with Buy (Enter) and Cancel (Escape). The sandbox waits for the answer before it completes the purchase.
    /// </summary>
    public sealed class SandboxPurchaseSheet : Behaviour
    {
        public const string ObjectName = "Sandbox Purchase Sheet";
        public const int SortingOrder = 31000;
        public const string TitleTerm = "Store/Sandbox.Title";
        public const string NoteTerm = "Store/Sandbox.Note";
        public const string BuyTerm = "Store/Sandbox.Buy";
        public const string CancelTerm = "Store/Sandbox.Cancel";
        public const string SheetSprite = "ui/panel/sandbox_sheet";

        private static readonly Color Backdrop = new(0.04f, 0.04f, 0.08f, 0.7f);

        public Text _product;
        public Text _price;
        public Button _buy;
        public Button _cancel;
        public GameObject _root;

        private Action<bool> answer;

        private sealed class Slot { public SandboxPurchaseSheet Sheet; }

        /// <summary>The sheet is showing a product and waits for Buy or Cancel.</summary>
        public bool IsOpen => answer != null;

        /// <summary>Makes every purchase of the sandbox wait for the sheet.</summary>
        public static void Install(LocalSandboxStore store)
        {
            if (store != null) store.Confirm = Ask;
        }

        /// <summary>The run's sheet, made on first use and kept across scene loads.</summary>
        public static SandboxPurchaseSheet Shared
        {
            get
            {
                Slot slot = EngineRuntime.Current.GetOrCreate(static () => new Slot());
                if (slot.Sheet == null || !slot.Sheet.GameObject.IsAlive()) slot.Sheet = Build();
                return slot.Sheet;
            }
        }

        public static void Ask(StoreProduct product, Action<bool> onAnswer) => Shared.Show(product, onAnswer);

        public void Show(StoreProduct product, Action<bool> onAnswer)
        {
            // A second purchase while one is asked for is refused: the store sells one thing at a time.
            if (answer != null)
            {
                onAnswer?.Invoke(false);
                return;
            }
            answer = onAnswer ?? (static _ => { });
            _product.Value = string.IsNullOrEmpty(product?.Title) ? product?.Id ?? string.Empty : product.Title;
            _price.Value = product?.LocalizedPrice ?? string.Empty;
            _root.SetActive(true);
        }

        protected internal override void Update()
        {
            if (answer == null) return;
            if (Input.GetKeyDown(Key.Enter)) Answer(true);
            else if (Input.GetKeyDown(Key.Escape)) Answer(false);
        }

        public void Answer(bool buy)
        {
            Action<bool> asked = answer;
            if (asked == null) return;
            answer = null;
            _root.SetActive(false);
            asked(buy);
        }

        private static SandboxPurchaseSheet Build()
        {
            GameObject host = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(host);
            SandboxPurchaseSheet sheet = host.AddComponent<SandboxPurchaseSheet>();

            GameObject root = RectTransform.CreateObject("Sheet Canvas", host.Transform);
            var canvas = root.AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SortingOrder;
            root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
            Image dim = RectTransform.CreateStretched("Backdrop", root.Transform).GameObject.AddComponent<Image>();
            dim.Color = Backdrop;
            dim.RaycastTarget = true;

            // A plain grey sheet from the bottom edge, unlike any of the game's windows.
            var panel = (RectTransform)RectTransform.CreateAnchored("Sheet", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(1300f, 560f));
            Image panelImage = panel.GameObject.AddComponent<Image>();
            panelImage.SpriteId = SheetSprite;
            panelImage.Type = ImageType.Sliced;
            DialogViews.Body(panel, TitleTerm, new Vector2(0f, 210f), new Vector2(1200f, 70f), onLightPanel: true, fontSize: 40f);
            sheet._product = DialogViews.Body(panel, null, new Vector2(0f, 120f), new Vector2(1200f, 80f), onLightPanel: true, fontSize: 56f);
            sheet._price = DialogViews.Body(panel, null, new Vector2(0f, 40f), new Vector2(1200f, 70f), onLightPanel: true, fontSize: 52f);
            Text note = DialogViews.Body(panel, NoteTerm, new Vector2(0f, -40f), new Vector2(1200f, 60f), onLightPanel: true, fontSize: 38f);
            note.Color = DialogViews.WarningInk;
            sheet._buy = DialogViews.RoleButton(panel, "Buy", ButtonRole.Buy, BuyTerm, new Vector2(260f, -170f), new Vector2(460f, 130f));
            sheet._cancel = DialogViews.RoleButton(panel, "Cancel", ButtonRole.Secondary, CancelTerm, new Vector2(-260f, -170f), new Vector2(460f, 130f));
            sheet._buy.OnClick.AddListener(() => sheet.Answer(true));
            sheet._cancel.OnClick.AddListener(() => sheet.Answer(false));
            sheet._root = root;
            root.SetActive(false);
            return sheet;
        }
    }
}
