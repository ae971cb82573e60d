/*
 * Builds the prefab for CutsceneDialog in code and animates the arrow beside its text. Build
 * creates the elements from back to front (backdrop, character slots, front layer, line panel,
 * skip button), since siblings made later draw over earlier ones, and along the way fills in the
 * fields of the controller, its managers and the dialog. Slot and NamePlate return parts that
 * start switched off. TextArrowAnimation then runs on its own, from OnEnable to OnDisable, between
 * the two heights that Build gives it.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace tower.cutscenes
{
    /// <summary>The story screen: a dimmed backdrop, three character slots a side, the name plates and the line panel.</summary>
    public static class CutsceneDialogViews
    {
        public const int SlotsPerSide = 3;
        public const int CanvasSortingOrder = 9500;
        public static readonly Vector2 SlotSize = new(360f, 360f);
        /// <summary>
        /// Distance of each slot from the middle, outermost first; the left side negates it, so
        /// slot 0 stands at -620 and 620. With slots 360 wide, neighbours 240 apart overlap by 120
        /// before scaling. Needs at least SlotsPerSide entries.
        /// </summary>
        public static readonly float[] SlotX = { 620f, 380f, 140f };
        public const float SlotY = 90f;
        public static readonly Vector2 LinePanelSize = new(1500f, 250f);
        /// <summary>
        /// With a height of 250 the panel reaches from -505 to -255, which leaves 35 units above
        /// the bottom edge of the 1080 high layout.
        /// </summary>
        public static readonly Vector2 LinePanelCenter = new(0f, -380f);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(CutsceneDialog), Build);

        private static void Build(GameObject go)
        {
            CutsceneDialog dialog = DialogViews.Root<CutsceneDialog>(go);
            dialog.HideOthers = false;
            Canvas canvas = go.AddComponent<Canvas>();
            // The sorting order of a nested canvas takes effect only when sorting is overridden.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = CanvasSortingOrder;

            // The whole screen skips the current line; it also keeps taps off what lies under the scene.
            RectTransform dim = DialogViews.Element("Background", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            Image shade = dim.GameObject.AddComponent<Image>();
            shade.Color = new Color(0.06f, 0.05f, 0.14f, 0.62f);
            Button lineSkip = dim.GameObject.AddComponent<Button>();
            // No press tint, or the whole backdrop would change colour at each tap.
            lineSkip.Transition = SelectableTransition.None;

            CutsceneController controller = go.AddComponent<CutsceneController>();
            controller._skipButton = lineSkip;
            RectTransform left = DialogViews.Element("LeftSide", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            RectTransform right = DialogViews.Element("RightSide", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            // Later slots stand further in, behind the first ones.
            for (int i = SlotsPerSide - 1; i >= 0; i--)
            {
                // Runs from slot 2 down to 0, so slot 0 is created last and lies in front;
                // inserting at 0 turns the lists back to the order 0, 1, 2.
                controller._skeletonManager._leftSkeletons.Insert(0, Slot(left, "Left" + i, new Vector2(-SlotX[i], SlotY), mirrored: false));
                controller._skeletonManager._rightSkeletons.Insert(0, Slot(right, "Right" + i, new Vector2(SlotX[i], SlotY), mirrored: true));
            }
            // Made after both sides and before the line panel, so what is placed under it draws
            // over the slots but under the text.
            RectTransform front = DialogViews.Element("ActiveCharacter", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));

            RectTransform panel = DialogViews.Element("LinePanel", go.Transform, LinePanelCenter, LinePanelSize);
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            // Taps on the panel picture pass through to the backdrop button.
            back.RaycastTarget = false;
            RectTransform lineRect = DialogViews.Element("Line", panel, new Vector2(0f, -6f), LinePanelSize - new Vector2(120f, 70f));
            Text line = DialogViews.Label(lineRect, null, Text.BodyFont, 48f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
            line.BestFit = true;
            line.MinFontSize = DialogViews.MinReadableSize;
            line.MaxFontSize = 48f;
            CutsceneTextManager text = go.AddComponent<CutsceneTextManager>();
            text._textField = line;

            controller._animationManager._activeParent = front;
            controller._animationManager._textManager = text;
            // -750 + 230 puts the plate at x -520 and 125 + 18 at y 143, so the 96 high plate sits
            // across the panel's top edge.
            controller._animationManager._leftName = NamePlate(panel, "LeftName", new Vector2(-LinePanelSize.X * 0.5f + 230f, LinePanelSize.Y * 0.5f + 18f));
            controller._animationManager._rightName = NamePlate(panel, "RightName", new Vector2(LinePanelSize.X * 0.5f - 230f, LinePanelSize.Y * 0.5f + 18f));

            RectTransform arrow = DialogViews.Element("Arrow", panel, new Vector2(LinePanelSize.X * 0.5f - 60f, -LinePanelSize.Y * 0.5f + 50f), new Vector2(60f, 60f));
            Text arrowMark = DialogViews.OnPicture(DialogViews.Label(arrow, null, Text.DisplayFont, 56f, new Color(1f, 0.78f, 0.2f), TextAnchor.MiddleCenter));
            arrowMark.Value = "v";
            TextArrowAnimation bob = arrow.GameObject.AddComponent<TextArrowAnimation>();
            // The arrow rests at y -75, so it swings between -67 and -83.
            bob._upperDestination = arrow.AnchoredPosition.Y + 8f;
            bob._lowerDestination = arrow.AnchoredPosition.Y - 8f;

            dialog._cutsceneController = controller;
            // Created last, so it lies over the backdrop and takes its own taps instead of
            // skipping a line.
            dialog._skipCutsceneButton = DialogViews.RoleButton((RectTransform)go.Transform, "SkipAll", ButtonRole.Secondary, "Cutscenes/Skip",
                new Vector2(760f, 440f), new Vector2(300f, 120f));
            dialog._skipCutsceneButton.GameObject.SetActive(false);
        }

        private static AvatarSlot Slot(RectTransform side, string name, Vector2 center, bool mirrored)
        {
            RectTransform rect = DialogViews.Element(name, side, center, SlotSize);
            // The picture gets its own child so that mirroring flips only the figure, while the
            // slot's rect carries the character scale.
            RectTransform figure = DialogViews.Element("Avatar", rect, Vector2.Zero, SlotSize);
            var avatar = figure.GameObject.AddComponent<bots.find_opponent.AvatarGraphic>();
            avatar.PreserveAspect = true;
            avatar.RaycastTarget = false;
            // Both sides face the middle of the screen.
            if (mirrored) figure.LocalScale = new Vector3(-1f, 1f, 1f);
            rect.LocalScale = new Vector3(CharacterAnimationManager.DEFAULT_CHARACTER_SCALE);
            rect.GameObject.SetActive(false);
            return new AvatarSlot { Rect = rect, Avatar = avatar };
        }

        /// <summary>
        /// Returns the label, whose parent plate is the object switched off; the name appears only
        /// once that parent is active.
        /// </summary>
        private static Text NamePlate(RectTransform panel, string name, Vector2 center)
        {
            RectTransform plate = DialogViews.Element(name, panel, center, new Vector2(400f, 96f));
            Image ribbon = plate.GameObject.AddComponent<Image>();
            ribbon.SpriteId = DialogViews.RibbonSprite;
            ribbon.Type = ImageType.Sliced;
            ribbon.RaycastTarget = false;
            RectTransform label = DialogViews.Element("Name", plate, new Vector2(0f, 6f), new Vector2(340f, 70f));
            Text text = DialogViews.OnPicture(DialogViews.Label(label, null, Text.DisplayFont, 44f, Color.White, TextAnchor.MiddleCenter));
            text.BestFit = true;
            text.MinFontSize = DialogViews.MinReadableSize;
            text.MaxFontSize = 44f;
            plate.GameObject.SetActive(false);
            return text;
        }
    }

    /// <summary>The arrow beside the line bobs up and down while the scene is up.</summary>
    public sealed class TextArrowAnimation : Behaviour
    {
        public float _upperDestination, _lowerDestination;
        public float _moveDuration = 0.45f;

        private platform.tween.Sequence sequence;
        private Vector2 start;
        private bool started;

        protected internal override void OnEnable()
        {
            sequence?.Kill();
            var rect = (RectTransform)Transform;
            // The resting place is read only on the first enable; OnDisable puts the arrow back
            // there, so each run starts from the same point.
            if (!started) start = rect.AnchoredPosition;
            started = true;
            sequence = platform.tween.Tweens.Sequence()
                .Append(platform.tween.UiTweens.TweenAnchoredPositionY(rect, _lowerDestination, _moveDuration))
                .Append(platform.tween.UiTweens.TweenAnchoredPositionY(rect, _upperDestination, _moveDuration));
            // Endless, one round taking 0.9 seconds with the default duration, so OnDisable has to
            // kill it.
            platform.tween.TweenSettings.SetLoops(sequence, -1);
            platform.tween.TweenSettings.SetUpdate(sequence, true);
        }

        protected internal override void OnDisable()
        {
            sequence?.Kill();
            sequence = null;
            if (started) ((RectTransform)Transform).AnchoredPosition = start;
        }
    }
}
