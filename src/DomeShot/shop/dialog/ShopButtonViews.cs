/*
 * Builds the shop button's objects in code and connects them to ShopButton and
 * LobbyShopButtonsHandler. The visual parts come first; then the object is switched off while both
 * behaviours are added and filled, since their Awake and OnEnable use those fields. Its earlier
 * active state is put back at the end, which lets them start.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using shop.offers;
using ui.dialogs;
using ui.widgets;

namespace shop.dialog
{
    /// <summary>The lobby's shop button: the shop front in a frame with the red badge of waiting offers, and the handler of the currency buttons beside it.</summary>
    public static class ShopButtonViews
    {
        public const string ICON = "icon/shop";
        public const string LABEL = "Shop/Title";
        public static readonly Vector2 Size = new(190f, 170f);

        public static ShopButton Build(GameObject lobby, RectTransform parent, Vector2 at, OfferLabel offerLabel)
        {
            RectTransform rect = DialogViews.Element("ShopButton", parent, at, Size);
            Image frame = rect.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, ICON, new Vector2(0f, 18f), 120f);
            RectTransform labelRect = DialogViews.Element("Label", rect, new Vector2(0f, -58f), new Vector2(170f, 48f));
            DialogViews.OnPicture(DialogViews.Label(labelRect, LABEL, Text.DisplayFont, 34f, Color.White, TextAnchor.MiddleCenter));

            // Half the size less 10 on each axis: 190 x 170 gives (85, 75), the upper right
            // corner.
            RectTransform badge = DialogViews.Element("Badge", rect, new Vector2(Size.X * 0.5f - 10f, Size.Y * 0.5f - 10f), new Vector2(64f, 64f));
            Image badgeImage = badge.GameObject.AddComponent<Image>();
            badgeImage.SpriteId = "ui/button/red";
            badgeImage.Type = ImageType.Sliced;
            // Lets taps on the badge through to the button beneath it.
            badgeImage.RaycastTarget = false;
            Text count = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Count", badge, new Vector2(0f, 3f), new Vector2(56f, 56f)),
                null, Text.DisplayFont, 38f, Color.White, TextAnchor.MiddleCenter));

            // An object that was inactive stays so, and its behaviours then wait for a later
            // activation.
            bool was = rect.GameObject.ActiveSelf;
            rect.GameObject.SetActive(false);
            ShopButton shop = rect.GameObject.AddComponent<ShopButton>();
            shop._shopButton = button;
            shop._notificator = badge.GameObject;
            shop._notificatorText = count;
            shop._offerLabel = offerLabel;
            LobbyShopButtonsHandler handler = rect.GameObject.AddComponent<LobbyShopButtonsHandler>();
            // Gives the handler an offer state to fall back on before any is announced. Its own
            // currency buttons stay null here, which Bind ignores; buttons made later are passed
            // to Bind.
            handler._shopButton = shop;
            rect.GameObject.SetActive(was);
            return shop;
        }
    }
}
