using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.kit;
using ui.widgets;

namespace ui.dialogs
{
    /// <summary>The roles a dialog button plays, each with its own colour.</summary>
    public enum ButtonRole
    {
        /// <summary>Go and confirm.</summary>
        Confirm,
        /// <summary>Secondary choices and links.</summary>
        Secondary,
        /// <summary>Buying and upgrading.</summary>
        Buy,
        /// <summary>Destructive or leaving.</summary>
        Danger,
    }

    /// <summary>
    /// The pieces every small dialog is made of, so they share one look: a window panel with its drop shadow, a
    /// title ribbon across its top, a red round close button at its top right, body text and buttons by role.
    /// Positions are reference pixels (1920 x 1080) from the window's centre, y up.
    /// </summary>
    public static class DialogViews
    {
        /// <summary>Text on the light panel.</summary>
        public static readonly Color BodyInk = new(0.23f, 0.18f, 0.36f);

        /// <summary>Text on the blue and the dark panel.</summary>
        public static readonly Color BodyOnPanel = new(1f, 1f, 1f);
        public static readonly Color WarningInk = new(0.86f, 0.2f, 0.18f);
        public static readonly Color ShadowTint = new(0.1f, 0.08f, 0.19f, 0.38f);
        public static readonly Vector2 ShadowOffset = new(12f, -16f);

        /// <summary>The outline and drop shadow of text that sits on a picture.</summary>
        public static readonly Color TextInk = Color.FromHex("#1B1530");

        /// <summary>The smallest text size, in reference pixels, that still reads on a 1280x720 window.</summary>
        public const float MinReadableSize = 28f;

        public const string PanelSprite = "ui/panel";
        public const string LightPanelSprite = "ui/panel/light";
        public const string DarkPanelSprite = "ui/panel/dark";
        public const string RibbonSprite = "ui/ribbon";
        public const string BlueRibbonSprite = "ui/ribbon/blue";
        public const string GoldRibbonSprite = "ui/ribbon/gold";
        public const string FrameSprite = "ui/frame";
        public const string DividerSprite = "ui/divider";
        public const string CloseSprite = "ui/button/close";

        public static string SpriteOf(ButtonRole role) => role switch
        {
            ButtonRole.Secondary => "ui/button/blue",
            ButtonRole.Buy => "ui/button/orange",
            ButtonRole.Danger => "ui/button/red",
            _ => "ui/button/green",
        };

        /// <summary>
        /// Makes the prefab's root a dialog root: it fills the screen, fades as one group, and grows in and
        /// shrinks out with its default transitions.
        /// </summary>
        public static T Root<T>(GameObject go) where T : BaseDialog, new()
        {
            DialogContainer.Stretch((RectTransform)go.Transform);
            go.AddComponent<CanvasGroup>();
            T dialog = go.AddComponent<T>();
            var show = go.AddComponent<TransitionTweenShow>();
            show._tweens.Add(new TweenItemData { type = TweenItemType.Scale, vector3Value = new Vector3(0.82f, 0.82f, 1f), duration = 0.28f, ease = OutBack });
            show._tweens.Add(new TweenItemData { type = TweenItemType.Alpha, floatValue = 0f, duration = 0.2f });
            var hide = go.AddComponent<TransitionTweenHide>();
            hide._tweens.Add(new TweenItemData { type = TweenItemType.Scale, vector3Value = new Vector3(0.86f, 0.86f, 1f), reverse = false, duration = 0.18f });
            hide._tweens.Add(new TweenItemData { type = TweenItemType.Alpha, floatValue = 0f, reverse = false, duration = 0.18f });
            dialog.ShowTransition = show;
            dialog.HideTransition = hide;
            return dialog;
        }

        private static float OutBack(float t) => platform.tween.EaseCurves.Evaluate(platform.tween.Ease.OutBack, t);

        /// <summary>The window: its drop shadow, then the panel; returns the panel, the parent of the window's content.</summary>
        public static RectTransform Window(Transform root, Vector2 size, string panelSprite = PanelSprite)
        {
            RectTransform shadow = Element("Shadow", root, ShadowOffset, size);
            Image shadowImage = Sliced(shadow, panelSprite, ShadowTint);
            shadowImage.RaycastTarget = false;
            RectTransform panel = Element("Window", root, Vector2.Zero, size);
            Sliced(panel, panelSprite, Color.White);
            return panel;
        }

        /// <summary>The title ribbon across the top edge of the window.</summary>
        public static Text Title(RectTransform window, string term, string ribbonSprite = RibbonSprite)
        {
            Vector2 size = window.SizeDelta;
            RectTransform ribbon = Element("Ribbon", window, new Vector2(0f, size.Y * 0.5f - 8f), new Vector2(MathF.Min(size.X * 0.82f, 760f), 132f));
            Sliced(ribbon, ribbonSprite, Color.White).RaycastTarget = false;
            RectTransform label = Element("Title", ribbon, new Vector2(0f, 10f), new Vector2(ribbon.SizeDelta.X - 120f, 90f));
            return OnPicture(Label(label, term, Text.DisplayFont, 58f, Color.White, TextAnchor.MiddleCenter));
        }

        /// <summary>The red round close button at the window's top right corner.</summary>
        public static Button CloseButton(RectTransform window)
        {
            Vector2 half = window.SizeDelta * 0.5f;
            RectTransform rect = Element("CloseButton", window, new Vector2(half.X - 26f, half.Y - 26f), new Vector2(108f, 108f));
            return MakeButton(rect, CloseSprite, sliced: false);
        }

        /// <summary>Body text in the readable font.</summary>
        public static Text Body(RectTransform parent, string term, Vector2 center, Vector2 size, bool onLightPanel = false, float fontSize = 44f)
        {
            RectTransform rect = Element("Body", parent, center, size);
            Text text = Label(rect, term, Text.BodyFont, fontSize, onLightPanel ? BodyInk : BodyOnPanel, TextAnchor.MiddleCenter);
            text.BestFit = true;
            text.MinFontSize = MinReadableSize;
            text.MaxFontSize = fontSize;
            return text;
        }

        /// <summary>A chunky button of the role's colour with a display-font label.</summary>
        public static Button RoleButton(RectTransform parent, string name, ButtonRole role, string term, Vector2 center, Vector2 size)
        {
            RectTransform rect = Element(name, parent, center, size);
            Button button = MakeButton(rect, SpriteOf(role), sliced: true);
            RectTransform labelRect = Element("Label", rect, new Vector2(0f, 6f), size - new Vector2(40f, 30f));
            Text label = OnPicture(Label(labelRect, term, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleCenter));
            label.BestFit = true;
            label.MinFontSize = MinReadableSize;
            label.MaxFontSize = 46f;
            return button;
        }

        public static Image Icon(RectTransform parent, string spriteId, Vector2 center, float size)
        {
            RectTransform rect = Element("Icon", parent, center, new Vector2(size, size));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = spriteId;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return image;
        }

        public static Image Divider(RectTransform parent, Vector2 center, float width)
        {
            RectTransform rect = Element("Divider", parent, center, new Vector2(width, 16f));
            Image image = Sliced(rect, DividerSprite, Color.White);
            image.RaycastTarget = false;
            return image;
        }

        /// <summary>A child centred on its parent, offset by <paramref name="center"/>.</summary>
        public static RectTransform Element(string name, Transform parent, Vector2 center, Vector2 size)
        {
            var rect = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
            rect.SizeDelta = size;
            rect.AnchoredPosition = center;
            // A layer the size of the whole reference screen covers the whole window at any shape.
            if (size == ScreenSize && center == Vector2.Zero) rect.GameObject.AddComponent<CoverParentFitter>()._authoredSize = size;
            return rect;
        }

        /// <summary>The reference screen every dialog is laid out on; the dialog layer always shows it whole.</summary>
        public static readonly Vector2 ScreenSize = new(1920f, 1080f);

        /// <summary>
        /// Gives text on a ribbon, a button or the stadium the house outline and a soft drop shadow, so it reads on
        /// any colour behind it; <paramref name="weight"/> scales both for very large or small text.
        /// </summary>
        public static Text OnPicture(Text text, float weight = 1f)
        {
            text.OutlineColor = TextInk;
            text.OutlineWidth = 3f * weight;
            text.ShadowColor = TextInk.WithAlpha(0.45f);
            text.ShadowOffset = new Vector2(0f, -6f * weight);
            return text;
        }

        public static Text Label(RectTransform rect, string term, string font, float size, Color color, TextAnchor alignment)
        {
            Text text = rect.GameObject.AddComponent<Text>();
            text.Font = font;
            text.FontSize = size;
            text.Color = color;
            text.Alignment = alignment;
            text.RaycastTarget = false;
            if (term != null) rect.GameObject.AddComponent<LocalizedText>().Term = term;
            return text;
        }

        private static Image Sliced(RectTransform rect, string sprite, Color color)
        {
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.Type = ImageType.Sliced;
            image.Color = color;
            return image;
        }

        private static Button MakeButton(RectTransform rect, string sprite, bool sliced)
        {
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            if (sliced) image.Type = ImageType.Sliced;
            else image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<PressedSprite>();
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            return button;
        }
    }
}
