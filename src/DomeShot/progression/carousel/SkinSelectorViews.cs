/*
 * Builds, in code, two object trees that each end in a SkinSelector: the lobby's full-screen
 * carousel and the smaller strip inside a character card. Each builder makes its root, turns it
 * off, adds the components, fills the selector's fields and returns it with the root still
 * inactive. Both pass on an avatar prefab made by BuildAvatar and the SkinAvatar.SLOT width, the
 * unit in which SkinAvatar.AvatarResize tells its cases apart. The stage, swipe, Back, Select and
 * unlock plate belong to the lobby's carousel alone.
 */
using System.Numerics;
using bots.find_opponent;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace progression.carousel
{
    /// <summary>
    /// The lobby's carousel on the 1920x1080 reference: a dimmed stage, the strip of 350-unit slots through the
    /// figure's place, the arrows either side, the unlock plate under the centred avatar, Select where Play is and
    /// Back at the top left.
    /// </summary>
    public static class SkinSelectorViews
    {
        public const string SELECT = "Lobby/Lobby.MainScreen.CharSelector.Select";
        public static readonly Vector2 StripAt = new(0f, 50f);
        public static readonly Vector2 StripSize = new(1920f, 560f);
        // The arrows stand low beside the neighbours, clear of the fatality bar on the left and the box slot on the
        // right; the plate between the Free and Boosts buttons below the centred name.
        public const float ArrowX = 510f;
        public const float ArrowY = -110f;
        public const float ArrowSize = 110f;
        public static readonly Vector2 PlateAt = new(0f, -205f);
        public static readonly Vector2 PlateSize = new(500f, 96f);
        public static readonly Vector2 SelectAt = new(0f, -330f);
        public static readonly Vector2 BackAt = new(-830f, 250f);
        public const float FigureSize = 330f;

        /// <summary>
        /// Static initializers run in textual order and BuildAvatar reads StripSize, so StripSize
        /// must stay declared above the prefabs.
        /// </summary>
        public static readonly Prefab Avatar = RectTransform.CreatePrefab("SkinAvatar", go => BuildAvatar(go, withName: true));

        public static SkinSelector Build(RectTransform parent)
        {
            // One and a half times the reference, 2880 by 1620, so the stage reaches past the
            // edges when the window's shape differs from 16:9.
            RectTransform root = DialogViews.Element("CharacterCarousel", parent, Vector2.Zero, new Vector2(1920f, 1080f) * 1.5f);
            // Turned off before SkinSelector is added, so its fields are filled in while the
            // object is inactive.
            root.GameObject.SetActive(false);
            SkinSelector selector = root.GameObject.AddComponent<SkinSelector>();

            RectTransform back = DialogViews.Element("Stage", root, Vector2.Zero, root.SizeDelta);
            Image stage = back.GameObject.AddComponent<Image>();
            stage.SpriteId = "fx/white";
            stage.Color = DialogViews.TextInk.WithAlpha(0.55f);
            // The stage takes the touches that miss the carousel's own controls, so they do not
            // reach the hub behind it.
            stage.RaycastTarget = true;
            selector._fakeBackImage = back.GameObject;

            RectTransform strip = DialogViews.Element("Strip", root, StripAt, StripSize);
            Image catcher = strip.GameObject.AddComponent<Image>();
            // Fully transparent yet a raycast target: it gives drags something to hit where no
            // avatar stands.
            catcher.Color = Color.White.WithAlpha(0f);
            catcher.RaycastTarget = true;
            ui.scroll.MultiTouchScrollRect scroll = strip.GameObject.AddComponent<ui.scroll.MultiTouchScrollRect>();
            strip.GameObject.AddComponent<SelectorSwipe>();
            RectTransform content = DialogViews.Element("Content", strip, Vector2.Zero, new Vector2(SkinAvatar.SLOT, StripSize.Y));
            scroll.Content = content;
            scroll.Horizontal = true;
            scroll.Vertical = false;
            // The content is one slot wide but travels a slot per character, to x -700 for an
            // avatar standing at 700. Clamped or elastic movement would pull it back.
            scroll.MovementType = ScrollMovementType.Unrestricted;
            selector._scrollRect = scroll;
            selector._viewContentRect = content;
            selector._skinAvatar = Avatar;
            selector._skinWidth = SkinAvatar.SLOT;
            selector._textResizer = root.GameObject.AddComponent<core.localization.TextResizer>();

            // StripAt adds 50 to the height, so the arrows end up at (-510, -60) and (510, -60) in
            // the root.
            selector._leftArrow = IconButton(root, "LeftArrow", "ui/arrow/left", StripAt + new Vector2(-ArrowX, ArrowY), ArrowSize);
            selector._rightArrow = IconButton(root, "RightArrow", "ui/arrow/right", StripAt + new Vector2(ArrowX, ArrowY), ArrowSize);
            selector._backButton = IconButton(root, "BackButton", "icon/back", BackAt, 130f);
            selector._selectButton = DialogViews.RoleButton(root, "SelectButton", ButtonRole.Confirm, SELECT, SelectAt, new Vector2(560f, 160f));
            selector._conditionPlate = Plate(root);
            return selector;
        }

        /// <summary>Inside the card: one slot either side of the card's figure peeks out behind it, with an arrow beyond.</summary>
        public const float CardStripScale = 0.75f;
        /// <summary>
        /// Measured in the card's window, outside the scaled strip: there a 350 slot is only 262.5
        /// wide, so 290 puts the arrow beyond the centre of the neighbouring slot.
        /// </summary>
        public const float CardArrowOffset = 290f;
        public const float CardArrowSize = 110f;

        /// <summary>
        /// Built without a name label, so _skinName stays null and SetPlayerSkin skips the text.
        /// </summary>
        public static readonly Prefab CardAvatar = RectTransform.CreatePrefab("CardSkinAvatar", go => BuildAvatar(go, withName: false));

        /// <summary>
        /// The card's carousel at <paramref name="at"/> in the card's window, drawn under the card's figure (the
        /// centred avatar stands behind it), with its two arrows either side; the caller shows it once it is wired.
        /// </summary>
        public static SkinSelector BuildInCard(RectTransform window, Vector2 at, RectTransform figure, float figureSize)
        {
            RectTransform root = DialogViews.Element("CardCarousel", window, at, new Vector2(figureSize * 2f, figureSize));
            // Taking the figure's index pushes the figure one place up, so the carousel is drawn
            // just beneath it. This relies on the figure being a child of the same window.
            root.Transform.SetSiblingIndex(figure.Transform.GetSiblingIndex());
            root.GameObject.SetActive(false);
            SkinSelector selector = root.GameObject.AddComponent<SkinSelector>();
            selector._isCharacterDialog = true;

            RectTransform strip = DialogViews.Element("Strip", root, Vector2.Zero, new Vector2(figureSize * 2f, figureSize));
            // Scaling the whole strip, not the slot width, keeps the distances inside it at 350
            // and 700, which AvatarResize needs to match its cases.
            strip.LocalScale = new Vector3(CardStripScale, CardStripScale, 1f);
            ScrollRect scroll = strip.GameObject.AddComponent<ScrollRect>();
            RectTransform content = DialogViews.Element("Content", strip, Vector2.Zero, new Vector2(SkinAvatar.SLOT, StripSize.Y));
            scroll.Content = content;
            // With both axes off the strip cannot be dragged, and it has no SelectorSwipe either,
            // so the arrows or code must move it.
            scroll.Horizontal = false;
            scroll.Vertical = false;
            scroll.MovementType = ScrollMovementType.Unrestricted;
            selector._scrollRect = scroll;
            selector._viewContentRect = content;
            selector._skinAvatar = CardAvatar;
            selector._skinWidth = SkinAvatar.SLOT;

            // The arrows belong to the window, not to root, and are added after the figure, so
            // they are drawn over it. Turning root on or off does not touch them.
            selector._leftArrow = IconButton(window, "CardLeftArrow", "ui/arrow/left", at + new Vector2(-CardArrowOffset, -20f), CardArrowSize);
            selector._rightArrow = IconButton(window, "CardRightArrow", "ui/arrow/right", at + new Vector2(CardArrowOffset, -20f), CardArrowSize);
            selector._playerSkinAvatar = figure.GameObject;
            return selector;
        }

        private static Button IconButton(RectTransform parent, string name, string sprite, Vector2 at, float size)
        {
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(size, size));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.PreserveAspect = true;
            rect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            return rect.GameObject.AddComponent<Button>();
        }

        private static UnlockConditionPlate Plate(RectTransform root)
        {
            RectTransform plate = DialogViews.Element("UnlockPlate", root, PlateAt, PlateSize);
            Image back = plate.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // The view sits on root, not on the plate, so hiding the plate does not switch off the
            // component that controls it.
            UnlockConditionPlate view = root.GameObject.AddComponent<UnlockConditionPlate>();
            view._plate = plate.GameObject;
            // 360 wide and shifted 30 to the left, the text area covers x -210 to 150 of a plate
            // that reaches from -250 to 250, leaving 40 units free on the left and 100 on the
            // right.
            view._textRect = DialogViews.Element("Condition", plate, new Vector2(-30f, 0f), new Vector2(PlateSize.X - 140f, 80f));
            view._conditionToUnlock = DialogViews.Label(view._textRect, null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter);
            // A long condition shrinks from 44 down to MinReadableSize, but no further.
            view._conditionToUnlock.BestFit = true;
            view._conditionToUnlock.MinFontSize = DialogViews.MinReadableSize;
            view._conditionToUnlock.MaxFontSize = 44f;
            // A child of the text area, so the trophy moves along with it; the view also receives
            // its rect.
            Image trophy = DialogViews.Icon(view._textRect, "icon/trophy", Vector2.Zero, 64f);
            view._imageRect = (RectTransform)trophy.Transform;
            plate.GameObject.SetActive(false);
            return view;
        }

        private static void BuildAvatar(GameObject go, bool withName)
        {
            var root = (RectTransform)go.Transform;
            root.SizeDelta = new Vector2(SkinAvatar.SLOT, StripSize.Y);
            Image hit = go.AddComponent<Image>();
            // Invisible, but it makes the whole 350 by 560 slot tappable, whatever size the figure
            // inside is drawn at.
            hit.Color = Color.White.WithAlpha(0f);
            hit.RaycastTarget = true;
            Button button = go.AddComponent<Button>();
            button.Transition = SelectableTransition.None;

            // The visible pieces hang on this inner part, which AvatarResize scales, moves and
            // hides. The root has to stay put, because its position is what the distance from the
            // centre is measured from.
            RectTransform part = DialogViews.Element("Avatar", root, Vector2.Zero, new Vector2(SkinAvatar.SLOT - 10f, StripSize.Y - 40f));
            RectTransform figure = DialogViews.Element("Figure", part, new Vector2(0f, 40f), new Vector2(FigureSize, FigureSize));
            AvatarGraphic graphic = figure.GameObject.AddComponent<AvatarGraphic>();
            graphic.PreserveAspect = true;
            graphic.RaycastTarget = false;
            // Sits on the figure's upper right corner: the figure spans x -165 to 165 and y -125
            // to 205 in the part, the lock x 68 to 152 and y 128 to 212.
            Image lockImage = DialogViews.Icon(part, "icon/lock", new Vector2(110f, 170f), 84f);
            SkinAvatar avatar = go.AddComponent<SkinAvatar>();
            avatar._avatarRect = part;
            avatar._playerSkinAvatar = graphic;
            avatar._lockImage = lockImage;
            avatar._characterButton = button;
            // Only the name label follows, so whatever both prefabs need must be set above this
            // return.
            if (!withName) return;
            // Spans y -210 to -140, which leaves 15 units below the figure's lower edge at -125.
            RectTransform nameRect = DialogViews.Element("Name", part, new Vector2(0f, -175f), new Vector2(SkinAvatar.SLOT - 30f, 70f));
            Text name = DialogViews.OnPicture(DialogViews.Label(nameRect, null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter));
            name.BestFit = true;
            name.MinFontSize = DialogViews.MinReadableSize;
            name.MaxFontSize = 44f;
            avatar._skinName = name;
        }
    }
}
