/*
 * Builds the settings dialog's object tree in code and connects its parts;
 * LobbySettingsDialog.Register hands the resulting Prefab to the dialog catalogue. Build sets the
 * dialog's flags, then makes the window, the figure, the five rows, the id copy button and the
 * banner backdrop. Small helpers (Row, Switch, Selector, IconButton) create the pieces and return
 * them, and the callers store them in the fields of the panel components, which do the work at run
 * time. No click listeners are attached here, so a panel whose button field is left empty does not
 * react to that button. GearButton stands apart: it makes the button that opens the dialog.
 */
using System.Numerics;
using bots.find_opponent;
using core.Dialogs;
using core.localization;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace lobby.settings
{
    /// <summary>
    /// The settings window: the player's figure with the name and its pencil on the left, one row per setting on
    /// the right (sound, music, vibration as switches; controls and language with arrows).
    /// </summary>
    public static class LobbySettingsViews
    {
        public const string TITLE = "Lobby/Settings.Title";
        public const string SOUND = "Lobby/Settings.Sound";
        public const string MUSIC = "Lobby/Settings.Music";
        public const string VIBRATION = "Lobby/Settings.Vibration";
        public const string CONTROLS = "Lobby/Settings.Controls";
        public const string LANGUAGE = "Lobby/Settings.Language";
        public const string COPY_ID = "Lobby/Settings.CopyId";
        public const string ID_COPIED = "Lobby/Settings.IdCopied";

        public const string ROW_SPRITE = "ui/panel/inner";
        public const string SWITCH_ON_SPRITE = "ui/toggle/on";
        public const string SWITCH_OFF_SPRITE = "ui/toggle/off";
        public const string KNOB_SPRITE = "ui/toggle/knob";
        public const string LEFT_ARROW_SPRITE = "ui/arrow/left";
        public const string RIGHT_ARROW_SPRITE = "ui/arrow/right";
        public const string PENCIL_SPRITE = "icon/pencil";
        public const string GEAR_BUTTON_SPRITE = "ui/button/round/blue";

        public static readonly Vector2 WindowSize = new(1440f, 900f);
        public const float FIGURE_SIZE = 420f;
        public const float ROWS_X = 250f;
        public const float ROW_WIDTH = 820f;
        public const float ROW_HEIGHT = 112f;
        /// <summary>
        /// Build reads these by index: sound, music, vibration, controls, language. The step of 130
        /// against a ROW_HEIGHT of 112 leaves 18 units between rows; a taller row needs a wider
        /// step, and another row needs another entry.
        /// </summary>
        public static readonly float[] RowsY = { 270f, 140f, 10f, -120f, -250f };

        /// <summary>
        /// Static fields are initialised in the order they are written, so this stays below
        /// WindowSize and RowsY, which Build reads. Moved above them, it could build with a zero
        /// size and a null array if the prefab is built during creation.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LobbySettingsDialog), Build);

        private static void Build(GameObject go)
        {
            LobbySettingsDialog dialog = DialogViews.Root<LobbySettingsDialog>(go);
            dialog.Priority = 1;
            // It opens over the lobby, which stays in view behind it, and keeps its panels (and the music block) for the run.
            dialog.HideOthers = false;
            // The same objects come back at the next opening, so whatever must be fresh each time
            // belongs in OnEnable, as with the dialog's call to SetCharacter, and not in Awake.
            dialog.DestroyOnClose = false;
            // The name-change tutorial that may hold the back key is not in the game: the dialog always may take it.
            dialog.IsListenerBackButton = true;
            // Open only once it has flown in from the gear (or grown in, shown without one).
            dialog.HasAnimation = true;

            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.BlueRibbonSprite);
            dialog.closeButton = DialogViews.CloseButton(window);

            BuildFigure(go, window, dialog);

            SoundSetting sound = BuildAudioRow<SoundSetting>(window, "SoundRow", RowsY[0], SOUND, "icon/sound");
            MusicSetting music = BuildAudioRow<MusicSetting>(window, "MusicRow", RowsY[1], MUSIC, "icon/music");
            // Each audio panel holds a reference to the other, so both rows must exist before
            // either link can be set.
            sound._musicSetting = music;
            music._soundSetting = sound;

            RectTransform vibrationRow = Row(window, "VibrationRow", RowsY[2], VIBRATION, "icon/vibration");
            var vibration = vibrationRow.GameObject.AddComponent<VibrationSettings>();
            // VibrationSettings.Awake skips a button that is null, so both faces must be assigned
            // before the component wakes; otherwise the switch shows but gets no listener.
            vibration._vibrationOn = Switch(vibrationRow, "VibrationOn", true);
            vibration._vibrationOff = Switch(vibrationRow, "VibrationOff", false);

            // The lists are taken from Current when the window is built, and the panels keep
            // references to those arrays. Replacing Current afterwards does not reach a window
            // that is already built.
            LobbySettingsValues values = LobbySettingsValues.Current;
            RectTransform controlsRow = Row(window, "ControlsRow", RowsY[3], CONTROLS, "icon/gamepad");
            var controls = controlsRow.GameObject.AddComponent<ControlsSettings>();
            (controls._leftArrow, controls._controlsName, controls._rightArrow) = Selector(controlsRow, "Controls");
            controls._controlsNames = values.ControlsNames;

            RectTransform languageRow = Row(window, "LanguageRow", RowsY[4], LANGUAGE, "icon/globe");
            var language = languageRow.GameObject.AddComponent<LanguageSettings>();
            (language._leftArrow, language._languageName, language._rightArrow) = Selector(languageRow, "Language");
            // The two lists are parallel: LanguageSettings finds the stored key's index in the key
            // names and shows the in-game name at that same index. With the built-in lists, a
            // stored "Russian" gives index 1 and so the second shown name.
            language._languagesInGameName = values.LanguagesInGameName;
            language._languageKeyNames = values.LanguageKeyNames;
            // This is what the player sees when no stored language matches, because
            // LanguageSettings.Awake then returns without writing the name and its index stays 0.
            // It needs a list with at least one entry, which LobbySettingsValues.Read ensures for
            // the values it loads.
            language._languageName.Value = values.LanguagesInGameName[0];

            BuildDeviceIdCopy(window);

            RectTransform bannerBack = DialogViews.Element("BannerBackdrop", go.Transform, new Vector2(0f, 500f), new Vector2(1920f, 80f));
            Image bannerImage = bannerBack.GameObject.AddComponent<Image>();
            bannerImage.SpriteId = DialogViews.DarkPanelSprite;
            bannerImage.Type = ImageType.Sliced;
            bannerImage.RaycastTarget = false;
            // The backdrop starts hidden. The dialog asks the banner controller to enable it on a
            // real opening and switches it off again in OnDisable, so it does not outlast the
            // dialog.
            bannerBack.GameObject.SetActive(false);
            var banner = go.AddComponent<FindOpponentBannerController>();
            banner._background = bannerBack.GameObject;
            dialog._findOpponentBannerController = banner;
        }

        private static void BuildFigure(GameObject go, RectTransform window, LobbySettingsDialog dialog)
        {
            RectTransform frame = DialogViews.Element("CharacterFrame", window, new Vector2(-440f, 40f), new Vector2(460f, 560f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = ROW_SPRITE;
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;

            CharMaskData masks = CharMaskData.FromScreenValues(FindOpponentScreenValues.Current);
            // The mask shares the figure's centre and is 20 units larger each way, 440 against
            // 420, which leaves a margin of 10 on every side. Change both through FIGURE_SIZE to
            // keep them aligned.
            RectTransform maskRect = DialogViews.Element("Mask", frame, new Vector2(0f, 20f), new Vector2(FIGURE_SIZE + 20f, FIGURE_SIZE + 20f));
            Image maskImage = maskRect.GameObject.AddComponent<Image>();
            // The default mask stands until SetCharacter asks the switcher for the one that
            // belongs to the character's name.
            maskImage.SpriteId = masks._defaultMask;
            maskImage.PreserveAspect = true;
            maskImage.RaycastTarget = false;
            var maskSwitcher = frame.GameObject.AddComponent<CharacterMaskSwitcher>();
            maskSwitcher._charMaskData = masks;
            maskSwitcher._imageMask = maskImage;

            RectTransform figure = DialogViews.Element("Character", frame, new Vector2(0f, 20f), new Vector2(FIGURE_SIZE, FIGURE_SIZE));
            // The avatar gets no skin here; LobbySettingsCharacter.SetCharacter fills it when the
            // dialog is enabled, so a change of character shows at the next opening without
            // rebuilding the window.
            AvatarGraphic avatar = figure.GameObject.AddComponent<AvatarGraphic>();
            avatar.PreserveAspect = true;
            avatar.RaycastTarget = false;
            var character = frame.GameObject.AddComponent<LobbySettingsCharacter>();
            character._character = avatar;
            character._characterMaskSwitcher = maskSwitcher;
            dialog._lobbySettingsCharacter = character;

            RectTransform nameRow = DialogViews.Element("NameRow", window, new Vector2(-440f, -320f), new Vector2(460f, 112f));
            Image nameBack = nameRow.GameObject.AddComponent<Image>();
            nameBack.SpriteId = DialogViews.FrameSprite;
            nameBack.Type = ImageType.Sliced;
            nameBack.RaycastTarget = false;
            RectTransform nameRect = DialogViews.Element("PlayerName", nameRow, new Vector2(-50f, 0f), new Vector2(320f, 84f));
            // No term is passed, since a player's name is not a localized text; the label is
            // handed to InputName below. Best fit shrinks a long name from 52 down to the smallest
            // readable size.
            Text name = DialogViews.Label(nameRect, null, Text.DisplayFont, 52f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            name.BestFit = true;
            name.MinFontSize = DialogViews.MinReadableSize;
            name.MaxFontSize = 52f;
            Button pencil = IconButton(nameRow, "Pencil", PENCIL_SPRITE, new Vector2(170f, 0f), new Vector2(96f, 96f));

            var resizer = go.AddComponent<TextResizer>();
            // The inner braces add the label to the collection that TextObjectsGroup already
            // holds; they do not assign a new one, so that collection must exist once the group is
            // constructed.
            resizer._textObjectsGroups = new[] { new TextObjectsGroup { TextObjects = { name } } };
            var input = nameRow.GameObject.AddComponent<InputName>();
            input._pencil = pencil;
            input._playerName = name;
            input._textResizer = resizer;
            input._settingsDialog = dialog;
            daily.tasks.DailyDailyTaskTutorialFinal tour = go.AddComponent<daily.tasks.DailyDailyTaskTutorialFinal>();
            tour._lobbySettingsDialog = dialog;
            tour._buttonSetName = pencil;
            tour._inputNameField = nameRow;
            tour._fieldParent = nameRow.Parent;
            RectTransform block = DialogViews.Element("TutorialBlock", go.Transform, Vector2.Zero, new Vector2(1920f * 1.5f, 1080f * 1.5f));
            Image blockImage = block.GameObject.AddComponent<Image>();
            // Fully transparent, so the block covers the screen without showing. Its RaycastTarget
            // is left as it is, unlike on the decorative images, where it is turned off. At one
            // and a half times 1920 by 1080 it reaches past the edges of that area.
            blockImage.Color = new Color(0f, 0f, 0f, 0f);
            block.GameObject.SetActive(false);
            tour._gameObjectBlock = block.GameObject;
            tour._forTutorialHandler = lobby.MaskForTutorialHandler.Build(go.Transform);
        }

        // Under the rows: the button that copies the analytics device id, and its confirmation beside it.
        private static void BuildDeviceIdCopy(RectTransform window)
        {
            var copy = window.GameObject.AddComponent<services.analytics.DeviceIdCopyButton>();
            // The centre at x 40 with a width of 400 puts the button's left edge at -160, in line
            // with the rows (250 - 410). Its top at -320 stays 14 units below the language row,
            // which ends at -306.
            copy._copyButton = DialogViews.RoleButton(window, "CopyIdButton", ButtonRole.Secondary, COPY_ID,
                new Vector2(ROWS_X - 210f, -370f), new Vector2(400f, 100f));
            Text copied = DialogViews.Body(window, ID_COPIED, new Vector2(ROWS_X + 220f, -370f), new Vector2(400f, 80f), fontSize: 40f);
            copied.GameObject.Name = "IdCopied";
            copied.RaycastTarget = false;
            // The confirmation starts hidden and is handed to DeviceIdCopyButton, which has it as
            // the text for a finished copy.
            copied.GameObject.SetActive(false);
            copy._wasCopiedText = copied.GameObject;
        }

        /// <summary>
        /// The constraint to AudioSettings is what lets one method fill _audioOn and _audioOff for
        /// both sound and music; the concrete type is returned so that Build can link the two
        /// panels.
        /// </summary>
        private static T BuildAudioRow<T>(RectTransform window, string name, float y, string term, string icon) where T : AudioSettings, new()
        {
            RectTransform row = Row(window, name, y, term, icon);
            T panel = row.GameObject.AddComponent<T>();
            panel._audioOn = Switch(row, "On", true);
            panel._audioOff = Switch(row, "Off", false);
            return panel;
        }

        /// <summary>A setting's row: its picture and name on the left; the control goes on the right.</summary>
        private static RectTransform Row(RectTransform window, string name, float y, string term, string icon)
        {
            RectTransform row = DialogViews.Element(name, window, new Vector2(ROWS_X, y), new Vector2(ROW_WIDTH, ROW_HEIGHT));
            Image back = row.GameObject.AddComponent<Image>();
            back.SpriteId = ROW_SPRITE;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // Offsets are from the row's centre. The picture sits at -410 + 60 = -350 and spans
            // -392 to -308; the label after it starts at -290, so a larger icon soon runs into the
            // text.
            DialogViews.Icon(row, icon, new Vector2(-ROW_WIDTH * 0.5f + 60f, 0f), 84f);
            RectTransform labelRect = DialogViews.Element("Label", row, new Vector2(-140f, 0f), new Vector2(300f, 80f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, term, Text.DisplayFont, 46f, Color.White, TextAnchor.MiddleLeft), 0.8f);
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 46f;
            return row;
        }

        /// <summary>One face of an on/off switch: the green track with the knob right, or the grey one with the knob left.</summary>
        private static Button Switch(RectTransform row, string name, bool on)
        {
            // Both faces of a switch get the same place, 410 - 130 = 280, so the owning panel must
            // keep just one of them active, as VibrationSettings.Show does. With both active they
            // would lie on top of each other.
            RectTransform rect = DialogViews.Element(name, row, new Vector2(ROW_WIDTH * 0.5f - 130f, 0f), new Vector2(180f, 90f));
            Image track = rect.GameObject.AddComponent<Image>();
            track.SpriteId = on ? SWITCH_ON_SPRITE : SWITCH_OFF_SPRITE;
            track.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            // The knob is 78 wide and its centre 45 from the middle, so it ends at 84 and stays 6
            // units inside the track's half width of 90.
            RectTransform knob = DialogViews.Element("Knob", rect, new Vector2(on ? 45f : -45f, 0f), new Vector2(78f, 78f));
            Image knobImage = knob.GameObject.AddComponent<Image>();
            knobImage.SpriteId = KNOB_SPRITE;
            knobImage.PreserveAspect = true;
            knobImage.RaycastTarget = false;
            return button;
        }

        /// <summary>A value between two arrows.</summary>
        private static (Button Left, Text Name, Button Right) Selector(RectTransform row, string name)
        {
            // The arrows stand 160 to either side of this point, at 45 and 365. With a width of 76
            // their inner edges are at 83 and 327, which leaves 12 units on each side of the 220
            // wide name (95 to 315).
            const float centre = 205f;
            Button left = IconButton(row, name + "Left", LEFT_ARROW_SPRITE, new Vector2(centre - 160f, 0f), new Vector2(76f, 76f));
            Button right = IconButton(row, name + "Right", RIGHT_ARROW_SPRITE, new Vector2(centre + 160f, 0f), new Vector2(76f, 76f));
            RectTransform nameRect = DialogViews.Element(name + "Name", row, new Vector2(centre, 0f), new Vector2(220f, 80f));
            Text text = DialogViews.OnPicture(DialogViews.Label(nameRect, null, Text.DisplayFont, 42f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            text.BestFit = true;
            text.MinFontSize = DialogViews.MinReadableSize;
            text.MaxFontSize = 42f;
            return (left, text, right);
        }

        /// <summary>The lobby's round settings button with the gear on it.</summary>
        public static Button GearButton(RectTransform parent, Vector2 center)
        {
            // Only the look is built here: the caller has to add the click listener. The button's
            // transform is what LobbySettingsDialog.OpenFrom takes as the starting point of the
            // fly-in animation.
            RectTransform rect = DialogViews.Element("SettingsButton", parent, center, new Vector2(120f, 120f));
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = GEAR_BUTTON_SPRITE;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<PressedSprite>();
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, "icon/settings", new Vector2(0f, 4f), 80f);
            return button;
        }

        /// <summary>
        /// Shared by the selector arrows and the name's pencil. The built-in transition is turned
        /// off because ButtonClickScaleAnimation gives the response to a press.
        /// </summary>
        private static Button IconButton(RectTransform parent, string name, string sprite, Vector2 center, Vector2 size)
        {
            RectTransform rect = DialogViews.Element(name, parent, center, size);
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = sprite;
            image.PreserveAspect = true;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            return button;
        }
    }
}
