using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace lobby
{
    /// <summary>How one of the hub's feature buttons looks: its face, icon, caption and corner badge, in reference pixels.</summary>
    public sealed class HubButtonLook
    {
        public string Name;
        public ButtonRole Role = ButtonRole.Secondary;
        public Vector2 Size;
        public string Icon;
        public Vector2 IconAt;
        public float IconSize;
        /// <summary>The caption's translation term; none builds no caption.</summary>
        public string Label;
        public string LabelName = "Label";
        public Vector2 LabelAt;
        public Vector2 LabelSize;
        public float FontSize;
        public float Outline = 0.7f;
        /// <summary>The badge's icon; none builds no badge.</summary>
        public string BadgeIcon;
        public float BadgeSize = 64f;
        /// <summary>How far the badge's centre sits inside the button's top-right corner.</summary>
        public float BadgeInset = 14f;
        public float BadgeIconSize = 36f;
    }

    /// <summary>The parts of a built hub button, for its handler to wire.</summary>
    public readonly struct HubButton
    {
        public readonly Button Button;
        public readonly RectTransform Rect;
        public readonly Image Icon;
        public readonly Text Label;
        public readonly RectTransform Badge;
        public readonly Image BadgeIcon;

        public HubButton(Button button, Image icon, Text label, RectTransform badge, Image badgeIcon)
        {
            Button = button;
            Rect = (RectTransform)button.Transform;
            Icon = icon;
            Label = label;
            Badge = badge;
            BadgeIcon = badgeIcon;
        }
    }

    /// <summary>The lobby's small side buttons, built into whatever part of the hub holds them.</summary>
    public static class LobbySideButtonsViews
    {
        /// <summary>
        /// A hub feature button: a role button with its icon, a caption that shrinks to fit on the picture, and a red
        /// badge on the top-right corner; the handler wires the rest.
        /// </summary>
        public static HubButton BuildHubButton(RectTransform parent, Vector2 at, HubButtonLook look)
        {
            Button button = DialogViews.RoleButton(parent, look.Name, look.Role, null, at, look.Size);
            var rect = (RectTransform)button.Transform;
            Image icon = DialogViews.Icon(rect, look.Icon, look.IconAt, look.IconSize);
            icon.RaycastTarget = false;
            Text label = null;
            if (look.Label != null)
            {
                RectTransform labelRect = DialogViews.Element(look.LabelName, rect, look.LabelAt, look.LabelSize);
                label = DialogViews.OnPicture(DialogViews.Label(labelRect, look.Label, Text.DisplayFont, look.FontSize, Color.White, TextAnchor.MiddleCenter), look.Outline);
                label.BestFit = true;
                label.MaxFontSize = look.FontSize;
                label.MinFontSize = DialogViews.MinReadableSize;
            }
            RectTransform badge = null;
            Image badgeIcon = null;
            if (look.BadgeIcon != null)
            {
                Vector2 corner = new(look.Size.X / 2f - look.BadgeInset, look.Size.Y / 2f - look.BadgeInset);
                badge = DialogViews.Element("Badge", rect, corner, new Vector2(look.BadgeSize, look.BadgeSize));
                Image back = badge.GameObject.AddComponent<Image>();
                back.SpriteId = "ui/badge/red";
                back.RaycastTarget = false;
                badgeIcon = DialogViews.Icon(badge, look.BadgeIcon, Vector2.Zero, look.BadgeIconSize);
                badgeIcon.RaycastTarget = false;
            }
            return new HubButton(button, icon, label, badge, badgeIcon);
        }

        public const string COINS_LABEL = "Lobby/CoinsButton.Label";
        public const string COINS_BUTTON_SPRITE = "ui/button/orange";
        public static readonly Vector2 CoinsButtonSize = new(230f, 120f);

        /// <summary>The coins-for-an-ad button: a pile of coins, the ad mark and "Free".</summary>
        public static LobbyCoinsButtonHandller BuildCoinsButton(Transform parent, Vector2 center)
        {
            // The handler sits on a holder that stays on while the button hides, so its notices and waits go on.
            RectTransform holder = DialogViews.Element("CoinsAdButtonHolder", parent, center, CoinsButtonSize);
            RectTransform rect = DialogViews.Element("CoinsAdButton", holder, Vector2.Zero, CoinsButtonSize);
            Image face = rect.GameObject.AddComponent<Image>();
            face.SpriteId = COINS_BUTTON_SPRITE;
            face.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<PressedSprite>();
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, "icon/coins/2", new Vector2(-62f, 8f), 90f);
            DialogViews.Icon(rect, "icon/ad", new Vector2(-20f, -30f), 48f);
            RectTransform labelRect = DialogViews.Element("Label", rect, new Vector2(44f, 6f), new Vector2(120f, 70f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, COINS_LABEL, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 40f;

            // Made asleep so the handler wakes with its button set.
            bool wasActive = holder.GameObject.ActiveSelf;
            holder.GameObject.SetActive(false);
            var handler = holder.GameObject.AddComponent<LobbyCoinsButtonHandller>();
            handler._coinsRewardButton = button;
            holder.GameObject.SetActive(wasActive);
            return handler;
        }
    }
}
