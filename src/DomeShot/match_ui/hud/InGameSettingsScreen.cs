/*
 * Assembles the in-match settings overlay and hands it over as one wired InGameSettingsPanel.
 * Build creates the sliding panel, the gear and the leave warning in that order, while
 * RoundButton, Caption and BuildWarning make the pieces and pass their buttons back through return
 * values and out parameters. No click is handled here: the buttons, rects and images end up in
 * fields of InGameSettingsPanel, whose object is switched on last. ControlKeyLabel is public, so
 * other controls can carry the same key tag. No state is kept between calls; each Build makes a
 * new tree under the given screen.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace match_ui.hud
{
    /// <summary>
    /// Builds the gear in the top right corner, the panel that slides down under it with the sound switch and the
    /// leave button, and the leave warning in the middle of the screen.
    /// </summary>
    public static class InGameSettingsScreen
    {
        public const string GearSprite = "icon/settings";
        public const string LeaveSprite = "icon/home";
        public const float GearSize = 130f;
        /// <summary>
        /// Offset from the slot's centre at which the panel is built; 0 would put it in its open
        /// place. The slot sits 365 below the top edge, so the closed panel's centre is 620 - 365 =
        /// 255 above that edge, and half its height, 185, still leaves 70 units clear. A taller
        /// panel or a lower slot needs a larger value.
        /// </summary>
        public const float PanelClosedY = 620f;
        private static readonly Vector2 PanelSize = new(170f, 370f);

        /// <summary>
        /// The DialogViews helpers receive these as terms to look up, not as the words to show.
        /// ControlKeyLabel, by contrast, writes its text directly.
        /// </summary>
        public const string SoundTerm = "Match/Settings.Sound";
        public const string LeaveTerm = "Match/Settings.Leave";
        public const string WarningTitleTerm = "Match/Settings.Leave.Title";
        public const string WarningBodyTerm = "Match/Settings.Leave.Body";
        public const string YesTerm = "Match/Settings.Leave.Yes";
        public const string NoTerm = "Match/Settings.Leave.No";

        public static InGameSettingsPanel Build(RectTransform screen, GameObject emojiButton)
        {
            RectTransform root = RectTransform.CreateStretched("In-match settings", screen);
            // Woken only once its parts are set: it hides itself until the match starts.
            root.GameObject.SetActive(false);

            // The slot marks the open place; the panel waits above the top edge and slides down into it.
            RectTransform slot = RectTransform.CreateAnchored("Settings panel slot", root, new Vector2(1f, 1f), new Vector2(-90f, -365f), PanelSize);
            RectTransform panel = RectTransform.CreateAnchored("Settings panel", slot, new Vector2(0.5f, 0.5f), new Vector2(0f, PanelClosedY), PanelSize);
            Image panelImage = panel.GameObject.AddComponent<Image>();
            panelImage.SpriteId = DialogViews.DarkPanelSprite;
            panelImage.Type = ImageType.Sliced;
            // The sound icon is kept because the settings component holds it as _volumeImage; the
            // leave icon is dropped, as nothing refers to it later. Centres at 85 and -75 leave 42
            // units between the two 118-high buttons, which is where the sound caption hangs.
            Button sound = RoundButton(panel, "Sound switch", "ui/button/round/blue", new Vector2(0f, 85f), out Image soundIcon, "icon/sound");
            Caption(sound, SoundTerm);
            Button leave = RoundButton(panel, "Leave button", "ui/button/round/red", new Vector2(0f, -75f), out _, LeaveSprite);
            Caption(leave, LeaveTerm);

            // Built after the panel and at the same distance from the right edge, so the gear is
            // drawn over the panel as it slides past.
            RectTransform gearRect = RectTransform.CreateAnchored("Settings button", root, new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(GearSize, GearSize));
            Image gearBack = gearRect.GameObject.AddComponent<Image>();
            gearBack.SpriteId = "ui/button/round/blue";
            gearBack.PreserveAspect = true;
            Button gear = gearRect.GameObject.AddComponent<Button>();
            gear.Transition = SelectableTransition.None;
            gearRect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            Image gearIcon = DialogViews.Icon(gearRect, GearSprite, new Vector2(0f, 4f), GearSize * 0.62f);
            ControlKeyLabel(gearRect, "Esc");

            GameObject warning = BuildWarning(root, out Button yes, out Button no, out Button close, out Button backdrop);

            InGameSettingsPanel settings = root.GameObject.AddComponent<InGameSettingsPanel>();
            settings._settingsButton = gear;
            settings._settingsIcoRect = (RectTransform)gearIcon.Transform;
            settings._backButton = leave;
            settings._toggleVolume = sound;
            settings._volumeImage = soundIcon;
            settings._yesButton = yes;
            settings._noButton = no;
            settings._closeButton = close;
            settings._noButtonPanel = backdrop;
            settings._leaveWarningWindow = warning;
            // The component gets the moving panel, not its slot: the slot has to stay put because
            // it defines the open place.
            settings._settingsPanelRect = panel;
            // The emoji button is made by the caller and just passed on; it is not part of this
            // tree.
            settings._emojiButton = emojiButton;
            root.GameObject.SetActive(true);
            return settings;
        }

        /// <summary>
        /// Makes a 118 by 118 button at an offset from the parent's centre. The icon is handed out
        /// separately so that a caller can swap its sprite without touching the round backing.
        /// </summary>
        private static Button RoundButton(RectTransform parent, string name, string sprite, Vector2 at, out Image icon, string iconSprite)
        {
            RectTransform rect = DialogViews.Element(name, parent, at, new Vector2(118f, 118f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.ColorTint;
            // The colour tint acts on this graphic, so the backing changes shade while the icon on
            // top keeps its own colour.
            button.TargetGraphic = image;
            rect.GameObject.AddComponent<ui.widgets.ButtonClickScaleAnimation>();
            icon = DialogViews.Icon(rect, iconSprite, new Vector2(0f, 4f), 76f);
            return button;
        }

        private static void Caption(Button button, string term)
        {
            // The button reaches 59 units below its centre, so at -62 the caption straddles its
            // lower edge. It is a child of the button and moves and scales with it.
            RectTransform rect = DialogViews.Element("Caption", button.Transform, new Vector2(0f, -62f), new Vector2(160f, 34f));
            Text text = DialogViews.OnPicture(DialogViews.Label(rect, term, Text.DisplayFont, 28f, Color.White, TextAnchor.MiddleCenter), 0.6f);
            // The text may shrink from 28 to 20 to fit the 160-wide box, which leaves room for
            // longer translations.
            text.BestFit = true;
            text.MinFontSize = 20f;
            text.MaxFontSize = 28f;
        }

        /// <summary>The key that presses the same control, in a small tag at the control's lower left.</summary>
        public static Text ControlKeyLabel(RectTransform control, string key)
        {
            // Takes SizeDelta as the control's full size, so the control needs a fixed size rather
            // than stretched anchors. For the 130 by 130 gear the half is 65, which puts the tag
            // at (-47, -51).
            Vector2 half = control.SizeDelta * 0.5f;
            RectTransform tag = DialogViews.Element("Key", control, new Vector2(-half.X + 18f, -half.Y + 14f), new Vector2(64f, 38f));
            Image back = tag.GameObject.AddComponent<Image>();
            back.SpriteId = "ui/counter";
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform labelRect = DialogViews.Element("Label", tag, Vector2.Zero, new Vector2(60f, 34f));
            // No term is passed because a key name is not translated; the literal text is set on
            // the next line.
            Text label = DialogViews.Label(labelRect, null, Text.DisplayFont, 26f, Color.White, TextAnchor.MiddleCenter);
            label.Value = key;
            return label;
        }

        /// <summary>
        /// Builds the warning hidden and returns its holder, so that switching this one object
        /// shows or hides the blur, the dimming and the window together.
        /// </summary>
        private static GameObject BuildWarning(RectTransform root, out Button yes, out Button no, out Button close, out Button backdrop)
        {
            RectTransform holder = RectTransform.CreateStretched("Leave warning", root);
            Image catcher = holder.GameObject.AddComponent<Image>();
            // Fully transparent, yet still a raycast target: it gives the backdrop button, added
            // to the same object below, a full-screen area to be pressed on.
            catcher.Color = Color.Black.WithAlpha(0f);
            // The stopped match stands behind the warning as a still, softened picture, darkened.
            Blur.BlurViews.Behind(holder, Blur.BlurLayout.Game);
            RectTransform dimRect = RectTransform.CreateStretched("Dim", holder);
            Image dim = dimRect.GameObject.AddComponent<Image>();
            // A tinted sprite, drawn in order with the picture under it.
            dim.SpriteId = "ui/bar/fill/white";
            dim.Type = ImageType.Sliced;
            dim.Color = Color.Black.WithAlpha(0.55f);
            // The dimming layer covers the whole screen above the catcher, so it must let presses
            // through to it.
            dim.RaycastTarget = false;
            backdrop = holder.GameObject.AddComponent<Button>();
            backdrop.Transition = SelectableTransition.None;
            RectTransform window = DialogViews.Window(holder, new Vector2(900f, 560f));
            DialogViews.Title(window, WarningTitleTerm);
            close = DialogViews.CloseButton(window);
            DialogViews.Body(window, WarningBodyTerm, new Vector2(0f, 40f), new Vector2(760f, 200f), fontSize: 46f);
            yes = DialogViews.RoleButton(window, "Yes button", ButtonRole.Danger, YesTerm, new Vector2(-200f, -170f), new Vector2(330f, 130f));
            no = DialogViews.RoleButton(window, "No button", ButtonRole.Confirm, NoTerm, new Vector2(200f, -170f), new Vector2(330f, 130f));
            holder.GameObject.SetActive(false);
            return holder.GameObject;
        }
    }
}
