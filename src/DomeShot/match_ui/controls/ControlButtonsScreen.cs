/*
 * Assembles the control block's object tree in code and wires its components to each other. Build
 * creates the root inactive, makes the round buttons and the joystick area through the helpers,
 * hands their triggers and buttons to ControlButtonsController and its companions, and activates
 * the root last. That order matters, because the components read the wired fields when they wake.
 * The class keeps no state beyond two anchor constants, so each call builds a separate block.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>
    /// Builds the control block of the match screen: movement buttons or the joystick at the lower left, kick, jump
    /// and super kick at the lower right, each with its key in a small cap, all below the tap band.
    /// </summary>
    public static class ControlButtonsScreen
    {
        private static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);

        public static ControlButtonsController Build(RectTransform screen)
        {
            RectTransform root = RectTransform.CreateStretched("Control buttons", screen);
            // Kept inactive while components are added: on an active object Awake would run inside
            // AddComponent, before the controller has its triggers and the adaptation its
            // rectangles.
            root.GameObject.SetActive(false);

            // The two areas stand 165 units apart at a size of 130, which leaves a gap of 35. At
            // 4:3 the adaptation's shift is about 115, so each moves out by some 58 and the gap
            // grows to about 150.
            EventTrigger left = Round("Move left", root, BottomLeft, new Vector2(130f, 88f), 130f, "blue", "ui/arrow/left", "A");
            EventTrigger right = Round("Move right", root, BottomLeft, new Vector2(295f, 88f), 130f, "blue", "ui/arrow/right", "D");
            // Without the tag a finger sliding from one movement area to the other would not turn
            // the character, because SlideOnto refuses untagged objects.
            left.GameObject.Tag = ControlButtonsController.MOVEMENT_BUTTON_TAG;
            right.GameObject.Tag = ControlButtonsController.MOVEMENT_BUTTON_TAG;
            // The right-hand buttons leave room between them: on screens narrower than the wide layout the
            // adaptation widens the shoot button to the left and the jump button to the right, together by 2.5 times
            // its shift, about 290 units at 4:3, so the gap between the two is at least that. The movement buttons
            // each move out by half the shift, so the left one starts far enough from the edge.
            EventTrigger shoot = Round("Shoot", root, BottomRight, new Vector2(-112f, 112f), 140f, "orange", "ui/control/shoot", "K");
            EventTrigger jump = Round("Jump", root, BottomRight, new Vector2(-545f, 96f), 118f, "green", "ui/control/jump", "W");
            EventTrigger boost = Round("Super kick", root, BottomRight, new Vector2(-690f, 90f), 96f, "blue", "ui/control/boost", "N");
            (EventTrigger joystickArea, CustomDynamicJoystick joystick) = Joystick(root, screen);

            var controls = root.GameObject.AddComponent<ControlButtonsController>();
            controls._moveLeftEventTrigger = left;
            controls._moveRightEventTrigger = right;
            controls._joystickEventTrigger = joystickArea;
            controls._shootEventTrigger = shoot;
            controls._jumpEventTrigger = jump;
            controls._boostUseTrigger = boost;
            controls._rectTransformBoostUseTrigger = (RectTransform)boost.Transform;
            combat.superkicks.SuperKickButtonScreen.Dress((RectTransform)boost.Transform);
            // These are the buttons the final whistle makes non-interactable and the next binding
            // enables again. The movement areas stay out of the list, as they are handled by the
            // scheme.
            controls._actionButtons.Add(shoot.GameObject.GetComponent<Button>());
            controls._actionButtons.Add(jump.GameObject.GetComponent<Button>());
            controls._actionButtons.Add(boost.GameObject.GetComponent<Button>());
            var pressed = root.GameObject.AddComponent<ButtonsPressedController>();
            // Each movement area gets its own press tracker for ButtonsPressedController. It
            // counts only active areas, so those of the scheme not in use never report as held.
            pressed._leftButton = left.GameObject.AddComponent<ui.widgets.ControlButton>();
            pressed._rightButton = right.GameObject.AddComponent<ui.widgets.ControlButton>();
            pressed._joystickButton = joystickArea.GameObject.AddComponent<ui.widgets.ControlButton>();
            controls._buttonsPressedController = pressed;
            joystick._eventTrigger = joystickArea;

            HitCount(shoot.Transform);
            var adaptation = root.GameObject.AddComponent<ControlButtonsAdaptation>();
            // _lowShotButton is left null, since the low shot has no area here; the adaptation
            // skips null rectangles.
            adaptation._shootButton = (RectTransform)shoot.Transform;
            adaptation._jumpButton = (RectTransform)jump.Transform;
            adaptation._leftButton = (RectTransform)left.Transform;
            adaptation._rightButton = (RectTransform)right.Transform;

            var swipe = root.GameObject.AddComponent<SwipeDetection>();
            var keyboard = root.GameObject.AddComponent<ControlKeyboard>();
            keyboard._controls = controls;
            keyboard._swipeDetection = swipe;
            // Activation comes after all the wiring. Under an active screen, Awake runs here, so
            // the caller receives a controller with its pointer handlers already attached.
            root.GameObject.SetActive(true);
            return controls;
        }

        /// <summary>
        /// Returns the trigger because the controller hooks its presses there; the Button on the
        /// same object serves the pressed look and the interactable state. The colour completes the
        /// sprite id, so "blue" gives "ui/button/round/blue".
        /// </summary>
        private static EventTrigger Round(string name, RectTransform parent, Vector2 anchor, Vector2 position, float size, string colour, string icon, string key)
        {
            RectTransform rect = RectTransform.CreateAnchored(name, parent, anchor, position, new Vector2(size, size));
            var image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = "ui/button/round/" + colour;
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            RectTransform iconRect = RectTransform.CreateAnchored("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(size * 0.5f, size * 0.5f));
            var iconImage = iconRect.GameObject.AddComponent<Image>();
            iconImage.SpriteId = icon;
            // The icon must not catch the pointer; the round image behind it is the target that
            // takes the press.
            iconImage.RaycastTarget = false;
            KeyCap(rect, new Vector2(0.5f, 0f), new Vector2(0f, 6f), key);
            return rect.GameObject.AddComponent<EventTrigger>();
        }

        /// <summary>The key that presses this control on the desktop, so the first match teaches the keys.</summary>
        public static void KeyCap(RectTransform parent, Vector2 anchor, Vector2 position, string key)
        {
            // The width grows with the text: "A" gives 22 + 19 = 41 units and "A D", with its
            // space counted, gives 22 + 57 = 79.
            float width = 22f + 19f * key.Length;
            RectTransform cap = RectTransform.CreateAnchored("Key " + key, parent, anchor, position, new Vector2(width, 40f));
            var back = cap.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/control/key";
            // Slicing keeps the corners of the cap undistorted at these different widths.
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform labelRect = RectTransform.CreateStretched("Label", cap);
            var label = labelRect.GameObject.AddComponent<Text>();
            label.Font = Text.DisplayFont;
            label.FontSize = 25f;
            label.Color = Color.White;
            label.Alignment = TextAnchor.MiddleCenter;
            label.RaycastTarget = false;
            label.Value = key;
        }

        private static (EventTrigger, CustomDynamicJoystick) Joystick(RectTransform root, RectTransform screen)
        {
            JoystickSettings settings = JoystickSettings.Current;
            // The area takes presses over the lower left, under the band where taps throw.
            RectTransform area = RectTransform.CreateAnchored("Joystick", root, BottomLeft, new Vector2(480f, 300f), new Vector2(960f, 600f));
            var catcher = area.GameObject.AddComponent<Image>();
            // Invisible but still a raycast target: without a graphic the area would receive no
            // pointer events.
            catcher.Color = Color.White.WithAlpha(0f);
            var trigger = area.GameObject.AddComponent<EventTrigger>();
            // The offset counts from the middle of the 960 by 600 area, so the ring is placed at
            // 480 - 180 = 300 and 300 - 120 = 180 from the area's lower left corner.
            RectTransform ring = RectTransform.CreateAnchored("Ring", area, new Vector2(0.5f, 0.5f), new Vector2(-180f, -120f), new Vector2(settings.RingSize, settings.RingSize));
            var ringImage = ring.GameObject.AddComponent<Image>();
            ringImage.SpriteId = "ui/control/ring";
            ringImage.RaycastTarget = false;
            // A child of the ring at half its size, so it moves along whenever the ring is moved.
            RectTransform knob = RectTransform.CreateAnchored("Knob", ring, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(settings.RingSize * 0.5f, settings.RingSize * 0.5f));
            var knobImage = knob.GameObject.AddComponent<Image>();
            knobImage.SpriteId = "ui/control/knob";
            knobImage.RaycastTarget = false;
            KeyCap(ring, new Vector2(0.5f, 0f), new Vector2(0f, -30f), "A D");

            var joystick = area.GameObject.AddComponent<CustomDynamicJoystick>();
            settings.ApplyTo(joystick);
            joystick.Background = ring;
            joystick.Handle = knob;
            // Looks only on the screen object itself, so the screen passed to Build has to carry
            // the Canvas.
            joystick.Canvas = screen.GameObject.GetComponent<Canvas>();
            return (trigger, joystick);
        }

        private static void HitCount(Transform shoot)
        {
            // Hangs on the upper right corner of the shoot button. The adaptation moves only that
            // button's left edge, so the badge keeps its place when the button widens.
            RectTransform badge = RectTransform.CreateAnchored("Hit count", shoot, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(48f, 48f));
            var back = badge.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/control/key";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform labelRect = RectTransform.CreateStretched("Count", badge);
            var label = labelRect.GameObject.AddComponent<Text>();
            label.Font = Text.DisplayFont;
            label.FontSize = 28f;
            label.Color = Color.White;
            label.Alignment = TextAnchor.MiddleCenter;
            // Neither the badge nor its text takes the pointer, so a press on the count still
            // kicks.
            label.RaycastTarget = false;
            var visual = badge.GameObject.AddComponent<HitCountVisual>();
            visual._text = label;
            visual._background = back;
        }
    }
}
