using System.Numerics;
using core.Dialogs;
using core.logging;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace shop.counters
{
    /// <summary>
    /// The lobby's coin and gem counters: the gem number animated by a <see cref="GemVisualController"/>, and a plus
    /// button on each panel that opens the shop scrolled to that currency.
    /// </summary>
    public static class LobbyCounterViews
    {
        public const string SHOP_DIALOG = "ShopDialog";
        public const string PLUS_SPRITE = "icon/plus";
        public const float PlusSize = 74f;
        private static readonly ShopCategories Categories = new();

        /// <summary>Puts the gem counter on the hub's gem panel; the panel's own number becomes the counter's.</summary>
        public static GemVisualController Gems(RectTransform panel, Text number)
        {
            GemVisualController gems = panel.GameObject.AddComponent<GemVisualController>();
            gems._gemsValueText = number;
            gems._textTransform = number.Transform;
            gems._iconImage = FirstIcon(panel);
            gems._color = Color.White;
            gems._needPlaySound = true;
            gems._addButton = Plus(panel, Categories.GemsIndex);
            return gems;
        }

        /// <summary>The coin panel's plus button.</summary>
        public static Button CoinsPlus(RectTransform panel) => Plus(panel, Categories.CoinsIndex);

        private static Image FirstIcon(RectTransform panel)
        {
            foreach (Image image in panel.GetComponentsInChildren<Image>(true))
                if (image.GameObject != panel.GameObject) return image;
            return null;
        }

        private static Button Plus(RectTransform panel, int category)
        {
            float x = panel.SizeDelta.X / 2f - PlusSize * 0.35f;
            RectTransform rect = DialogViews.Element("AddButton", panel, new Vector2(x, 0f), new Vector2(PlusSize, PlusSize));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = PLUS_SPRITE;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => OpenShop(category, rect));
            return button;
        }

        /// <summary>Opens the shop at a category with the fly-in from the pressed button.</summary>
        public static void OpenShop(int category, Transform from)
        {
            BaseDialog shop = DialogManager.Instance?.ShowDialogImmediately(SHOP_DIALOG, null, true, category);
            if (shop == null)
            {
                CustomLog.SendWarning($"Lobby counters: no shop to open at category {category}.");
                return;
            }
            ShowWindowAnimation.ShowDialog(shop, from);
        }
    }
}
