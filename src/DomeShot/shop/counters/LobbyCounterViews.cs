using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace shop.counters
{
    /// <summary>
    /// The lobby's coin and gem counters: the gem number animated by a <see cref="GemVisualController"/>, and a plus
    /// button on each panel, which the lobby's shop opening binds to that currency's category.
    /// </summary>
    public static class LobbyCounterViews
    {
        public const string PLUS_SPRITE = "icon/plus";
        public const float PlusSize = 74f;

        /// <summary>Puts the gem counter on the hub's gem panel; the panel's own number becomes the counter's.</summary>
        public static GemVisualController Gems(RectTransform panel, Text number)
        {
            GemVisualController gems = panel.GameObject.AddComponent<GemVisualController>();
            gems._gemsValueText = number;
            gems._textTransform = number.Transform;
            gems._iconImage = FirstIcon(panel);
            gems._color = Color.White;
            gems._needPlaySound = true;
            gems._addButton = Plus(panel);
            return gems;
        }

        /// <summary>The coin panel's plus button.</summary>
        public static Button CoinsPlus(RectTransform panel) => Plus(panel);

        private static Image FirstIcon(RectTransform panel)
        {
            foreach (Image image in panel.GetComponentsInChildren<Image>(true))
                if (image.GameObject != panel.GameObject) return image;
            return null;
        }

        private static Button Plus(RectTransform panel)
        {
            float x = panel.SizeDelta.X / 2f - PlusSize * 0.35f;
            RectTransform rect = DialogViews.Element("AddButton", panel, new Vector2(x, 0f), new Vector2(PlusSize, PlusSize));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = PLUS_SPRITE;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            return button;
        }
    }
}
