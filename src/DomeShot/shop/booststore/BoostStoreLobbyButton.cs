/*
 * Builds the button's objects under the given parent and returns the Button without any click
 * listener, so the caller has to attach the action that opens the store.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace shop.booststore
{
    /// <summary>The lobby's store button: a boost on a blue button with "Boosts" beside it.</summary>
    public static class BoostStoreLobbyButton
    {
        public const string BUTTON_SPRITE = "ui/button/blue";
        public const string ICON = "boost/big_ball";
        public static readonly Vector2 Size = new(230f, 120f);

        public static Button Build(Transform parent, Vector2 center)
        {
            RectTransform rect = DialogViews.Element("StoreButton", parent, center, Size);
            Image face = rect.GameObject.AddComponent<Image>();
            face.SpriteId = BUTTON_SPRITE;
            face.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            // The button's own tint is off because PressedSprite and the click animation show the
            // press instead.
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<PressedSprite>();
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, ICON, new Vector2(-58f, 6f), 92f);
            // Centred at 40 and 130 wide, the label runs from -25 to 105, inside the button's
            // right edge at 115.
            RectTransform labelRect = DialogViews.Element("Label", rect, new Vector2(40f, 6f), new Vector2(130f, 70f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, BoostStoreViews.TITLE, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            // A longer translation shrinks to fit the label, from 40 down to the smallest readable
            // size.
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 40f;
            return button;
        }
    }
}
