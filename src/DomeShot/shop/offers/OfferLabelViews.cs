/*
 * Assembles the lobby's offer icon in code and returns the OfferLabel that drives it. Build hangs
 * the frame, gift, badge and countdown under one icon object, so switching that object off hides
 * them together. The label goes on the parent holder and receives references to the parts, after
 * which OfferLabel alone decides what is visible.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace shop.offers
{
    /// <summary>The lobby's starter-offer icon: the gift in its frame, the exclamation mark on its corner and the countdown under it.</summary>
    public static class OfferLabelViews
    {
        /// <summary>
        /// Both keys name the same sprite, so the discount state shows through the badge and
        /// countdown, not the gift.
        /// </summary>
        public const string ICON_WITHOUT_TIMER = "icon/gift";
        public const string ICON_WITH_TIMER = "icon/gift";
        public static readonly Vector2 Size = new(180f, 180f);

        /// <summary>Builds the icon at <paramref name="at"/>; a tap runs <paramref name="onClick"/>.</summary>
        public static OfferLabel Build(RectTransform parent, Vector2 at, Action onClick)
        {
            // The label sits on a holder that stays on while the icon hides, so it keeps hearing the offer's news.
            RectTransform holder = DialogViews.Element("OfferLabel", parent, at, Size);
            RectTransform icon = DialogViews.Element("OfferIcon", holder, Vector2.Zero, Size);
            Image frame = icon.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            Button button = icon.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            icon.GameObject.AddComponent<ButtonClickScaleAnimation>();
            if (onClick != null) button.OnClick.AddListener(onClick);
            Image gift = DialogViews.Icon(icon, ICON_WITHOUT_TIMER, new Vector2(0f, 10f), 150f);

            Image mark = DialogViews.Icon(icon, "ui/badge/red", new Vector2(Size.X * 0.38f, Size.Y * 0.38f), 70f);
            RectTransform bang = DialogViews.Element("Mark", mark.RectTransform, new Vector2(0f, 2f), new Vector2(60f, 60f));
            DialogViews.Label(bang, null, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter).Value = "!";
            mark.GameObject.AddComponent<AnimatedExclamation>();
            mark.GameObject.SetActive(false);

            // With Size.Y at 180 the vertical offset is -90 - 10 = -100, just past the icon's
            // lower half.
            RectTransform timerRect = DialogViews.Element("OfferTimer", icon, new Vector2(0f, -Size.Y * 0.5f - 10f), new Vector2(240f, 56f));
            Text timer = DialogViews.OnPicture(DialogViews.Label(timerRect, null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            timerRect.GameObject.SetActive(false);

            // The holder is off while the label is added and filled, so the label's OnEnable finds
            // its references set when the holder comes back on. The earlier state is restored, not
            // forced to active.
            bool wasActive = holder.GameObject.ActiveSelf;
            holder.GameObject.SetActive(false);
            OfferLabel label = holder.GameObject.AddComponent<OfferLabel>();
            label._offerButton = icon.GameObject;
            label._offerButtonImage = gift;
            label._offerIconWithTimer = ICON_WITH_TIMER;
            label._offerIconWithoutTimer = ICON_WITHOUT_TIMER;
            label._exclamationPoint = mark;
            label._timerText = timer;
            // Must come before the holder is restored: the label's OnEnable may switch the icon
            // on, and hiding it afterwards would undo that.
            icon.GameObject.SetActive(false);
            holder.GameObject.SetActive(wasActive);
            return label;
        }
    }
}
