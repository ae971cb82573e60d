/*
 * Builds the prefabs of five small dialogs in code and ties each to its dialog class in the
 * catalogue. Register reads the static prefab fields, each of which pairs a name with a builder
 * method. A builder puts the dialog component on the root object, lays out a window with its
 * title, texts and buttons, and stores the parts the dialog needs in its fields. The builders only
 * lay out and wire; what a press does is left to the dialog classes. Texts are passed as
 * translation terms, not as finished strings.
 */
using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;

namespace ui.dialogs
{
    /// <summary>The translation terms the common dialogs show.</summary>
    public static class CommonDialogTerms
    {
        /// <summary>
        /// Keys for looking up a translation, so each must match its entry in the translation data
        /// exactly. The dialog keys repeat class names as plain text: renaming a dialog class
        /// changes its prefab name through nameof but leaves these as they are.
        /// </summary>
        public const string OK = "Common/OK";
        public const string BACK = "Common/Back";
        public const string TERMS_TITLE = "Dialogs/TermsOfUseDialog.Title";
        public const string TERMS_BODY = "Dialogs/TermsOfUseDialog.Body";
        public const string TERMS_LINK = "Dialogs/TermsOfUseDialog.Terms";
        public const string PRIVACY_LINK = "Dialogs/TermsOfUseDialog.Privacy";
        public const string TERMS_ACCEPT = "Dialogs/TermsOfUseDialog.Accept";
        public const string UPDATE_TITLE = "Dialogs/UpdateAppDialog.Title";
        public const string UPDATE_BODY = "Dialogs/UpdateAppDialog.Body";
        public const string UPDATE_BUTTON = "Dialogs/UpdateAppDialog.Update";
        public const string NO_ADS_TITLE = "Dialogs/NoAvailableAdsDialog.Title";
        public const string NO_ADS_BODY = "Dialogs/NoAvailableAdsDialog.Body";
        public const string STORED_DATA_TITLE = "Dialogs/StoredDataDialog.Title";
        /// <summary>
        /// This and the next term are alternative bodies of one dialog, so its builder binds
        /// neither.
        /// </summary>
        public const string STORED_DATA_SET_ASIDE = "Dialogs/StoredDataDialog.SetAside";
        public const string STORED_DATA_CANNOT_WRITE = "Dialogs/StoredDataDialog.CannotWrite";
        public const string NAME_TITLE = "Dialogs/InputNameDialog.Title";
        public const string NAME_PLACEHOLDER = "Dialogs/InputNameDialog.Placeholder";
        public const string NAME_TOO_SHORT = "Dialogs/InputNameDialog.TooShort";
        public const string NAME_TOO_LONG = "Dialogs/InputNameDialog.TooLong";
        public const string NAME_CONFIRM = "Dialogs/InputNameDialog.Confirm";
    }

    /// <summary>The prefabs of the small dialogs several features share, registered with the dialog catalogue.</summary>
    public static class CommonDialogs
    {
        /// <summary>
        /// The name comes from nameof, so prefab and class names stay equal through a rename. The
        /// builder is passed as a method, and its Root type must be the class named here.
        /// </summary>
        public static readonly Prefab TermsOfUse = RectTransform.CreatePrefab(nameof(TermsOfUseDialog), BuildTermsOfUse);
        public static readonly Prefab UpdateApp = RectTransform.CreatePrefab(nameof(UpdateAppDialog), BuildUpdateApp);
        public static readonly Prefab NoAvailableAds = RectTransform.CreatePrefab(nameof(NoAvailableAdsDialog), BuildNoAvailableAds);
        public static readonly Prefab InputName = RectTransform.CreatePrefab(nameof(InputNameDialog), BuildInputName);
        public static readonly Prefab StoredData = RectTransform.CreatePrefab(nameof(StoredDataDialog), BuildStoredData);

        /// <summary>
        /// The type argument is the key a prefab is filed under, so it has to be the dialog class
        /// that the prefab's builder puts on its root. A new dialog here needs a builder, a prefab
        /// field and a line in this method.
        /// </summary>
        public static void Register()
        {
            DialogCatalog.Register<TermsOfUseDialog>(TermsOfUse);
            DialogCatalog.Register<UpdateAppDialog>(UpdateApp);
            DialogCatalog.Register<NoAvailableAdsDialog>(NoAvailableAds);
            DialogCatalog.Register<InputNameDialog>(InputName);
            DialogCatalog.Register<StoredDataDialog>(StoredData);
        }

        /// <summary>
        /// Sets both the window's size and how far it is shifted down, so a change moves the top
        /// edge and leaves the bottom edge in place.
        /// </summary>
        public const float TermsWindowHeight = 540f;

        private static void BuildTermsOfUse(GameObject go)
        {
            TermsOfUseDialog dialog = DialogViews.Root<TermsOfUseDialog>(go);
            DialogLinks links = DialogLinks.BuiltIn;
            // Both addresses are copied onto the dialog when the builder runs.
            dialog._termsUrl = links.TermsOfUseUrl;
            dialog._privacyUrl = links.PrivacyPolicyUrl;
            dialog.Priority = 10;

            // The loading screen's title ribbon stands at the top behind the window: the window's top edge sits low
            // enough for its own ribbon to stay clear of that one, its bottom and buttons where they always were.
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1060f, TermsWindowHeight), DialogViews.LightPanelSprite);
            // Half the height missing from a 660 window, as a downward shift: (540 - 660) / 2 =
            // -60. The centre drops to -60 and the bottom edge is at -60 - 270 = -330, the same as
            // for a centred 660 window, while the top edge comes down from 330 to 210.
            var drop = new Vector2(0f, (TermsWindowHeight - 660f) / 2f);
            // The shadow is the window's sibling, not its child, so it has to be shifted as well
            // or it would stay behind. It is found by its name; other children of the root keep
            // their place.
            foreach (Transform part in go.Transform.Children)
                if (part is RectTransform rect && (part == window || part.GameObject.Name == "Shadow")) rect.AnchoredPosition += drop;
            DialogViews.Title(window, CommonDialogTerms.TERMS_TITLE, DialogViews.BlueRibbonSprite);
            // Children move with the window, so subtracting the shift cancels it: 90 becomes 150
            // inside the window, which is 90 again from the screen's centre. Whatever is added to
            // this window at a fixed place needs the same subtraction; the title has none and
            // comes down with the window.
            DialogViews.Body(window, CommonDialogTerms.TERMS_BODY, new Vector2(0f, 90f) - drop, new Vector2(880f, 180f), onLightPanel: true);
            DialogViews.Divider(window, new Vector2(0f, -40f) - drop, 820f);
            // At 400 wide and 220 either side of the centre, the two link buttons leave a gap of
            // 40 between them.
            dialog._termsButton = DialogViews.RoleButton(window, "TermsButton", ButtonRole.Secondary, CommonDialogTerms.TERMS_LINK,
                new Vector2(-220f, -120f) - drop, new Vector2(400f, 100f));
            dialog._privacyButton = DialogViews.RoleButton(window, "PrivacyButton", ButtonRole.Secondary, CommonDialogTerms.PRIVACY_LINK,
                new Vector2(220f, -120f) - drop, new Vector2(400f, 100f));
            // Accept is the main button, and no close button is built for this dialog.
            dialog.MainButton = DialogViews.RoleButton(window, "AcceptButton", ButtonRole.Confirm, CommonDialogTerms.TERMS_ACCEPT,
                new Vector2(0f, -250f) - drop, new Vector2(460f, 124f));
        }

        private static void BuildUpdateApp(GameObject go)
        {
            UpdateAppDialog dialog = DialogViews.Root<UpdateAppDialog>(go);
            dialog.urlToOpen = DialogLinks.BuiltIn.StoreUrl;
            // The highest priority set in this class, above 50 for stored data and 10 for the
            // terms.
            dialog.Priority = 100;

            RectTransform window = DialogViews.Window(go.Transform, new Vector2(980f, 620f));
            DialogViews.Title(window, CommonDialogTerms.UPDATE_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Icon(window, "icon/info", new Vector2(0f, 120f), 140f);
            DialogViews.Body(window, CommonDialogTerms.UPDATE_BODY, new Vector2(0f, -30f), new Vector2(820f, 160f));
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "UpdateButton", ButtonRole.Confirm, CommonDialogTerms.UPDATE_BUTTON,
                new Vector2(0f, -210f), new Vector2(460f, 124f));
        }

        /// <summary>
        /// Sets no priority, so the dialog keeps the one its class starts with. Window and title
        /// take the default sprites.
        /// </summary>
        private static void BuildNoAvailableAds(GameObject go)
        {
            NoAvailableAdsDialog dialog = DialogViews.Root<NoAvailableAdsDialog>(go);
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(900f, 580f));
            DialogViews.Title(window, CommonDialogTerms.NO_ADS_TITLE);
            DialogViews.Icon(window, "icon/play", new Vector2(0f, 110f), 130f);
            DialogViews.Body(window, CommonDialogTerms.NO_ADS_BODY, new Vector2(0f, -30f), new Vector2(760f, 150f));
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "OkButton", ButtonRole.Confirm, CommonDialogTerms.OK,
                new Vector2(0f, -200f), new Vector2(380f, 120f));
        }

        private static void BuildStoredData(GameObject go)
        {
            StoredDataDialog dialog = DialogViews.Root<StoredDataDialog>(go);
            dialog.Priority = 50;
            // Told over whatever is open, which takes the player's input back once OK is pressed.
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1060f, 640f));
            DialogViews.Title(window, CommonDialogTerms.STORED_DATA_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Icon(window, "icon/info", new Vector2(0f, 140f), 120f);
            // Built with no term, because the text depends on what happened to the stored data.
            // The label is handed to the dialog, which has to fill it before the player can read
            // anything here.
            dialog._body = DialogViews.Body(window, null, new Vector2(0f, -20f), new Vector2(900f, 200f), fontSize: 40f);
            dialog.MainButton = DialogViews.RoleButton(window, "OkButton", ButtonRole.Confirm, CommonDialogTerms.OK,
                new Vector2(0f, -220f), new Vector2(380f, 120f));
        }

        private static void BuildInputName(GameObject go)
        {
            InputNameDialog dialog = DialogViews.Root<InputNameDialog>(go);
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(980f, 640f), DialogViews.LightPanelSprite);
            dialog._window = window;
            DialogViews.Title(window, CommonDialogTerms.NAME_TITLE, DialogViews.BlueRibbonSprite);

            RectTransform fieldRect = DialogViews.Element("NameField", window, new Vector2(0f, 70f), new Vector2(660f, 124f));
            // The frame picture and the input field share one object, so the whole 660 by 124
            // frame is the field's area. It is sliced so that its border keeps its shape at this
            // size.
            Image frame = fieldRect.GameObject.AddComponent<Image>();
            frame.SpriteId = DialogViews.FrameSprite;
            frame.Type = ImageType.Sliced;
            NameInputField field = fieldRect.GameObject.AddComponent<NameInputField>();
            // The field keeps one look in all its states instead of changing with focus or press.
            field.Transition = SelectableTransition.None;
            RectTransform textRect = DialogViews.Element("Text", fieldRect, Vector2.Zero, new Vector2(600f, 90f));
            // No term here, since this label shows what the player types. Its 600 by 90 box leaves
            // 30 free at each side of the frame.
            field.TextComponent = DialogViews.Label(textRect, null, Text.DisplayFont, 56f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            RectTransform placeholderRect = DialogViews.Element("Placeholder", fieldRect, Vector2.Zero, new Vector2(600f, 90f));
            Text placeholder = DialogViews.Label(placeholderRect, CommonDialogTerms.NAME_PLACEHOLDER, Text.BodyFont, 44f,
                DialogViews.BodyInk.WithAlpha(0.45f), TextAnchor.MiddleCenter);
            // Same box, font colour and centring as the typed text, but smaller and at 45%
            // opacity, so the hint is not taken for a name already entered.
            field.Placeholder = placeholder;
            dialog._inputField = field;

            RectTransform shortRect = DialogViews.Element("ShortNameHint", window, new Vector2(0f, -40f), new Vector2(820f, 60f));
            DialogViews.Label(shortRect, CommonDialogTerms.NAME_TOO_SHORT, Text.BodyFont, 36f, DialogViews.WarningInk, TextAnchor.MiddleCenter);
            // Both name hints start hidden and are kept as objects for the dialog to switch on.
            // They occupy the same spot at -40, so showing one requires hiding the other, or their
            // texts overlap.
            shortRect.GameObject.SetActive(false);
            dialog._shortNameHint = shortRect.GameObject;
            RectTransform longRect = DialogViews.Element("LongNameWarning", window, new Vector2(0f, -40f), new Vector2(820f, 60f));
            DialogViews.Label(longRect, CommonDialogTerms.NAME_TOO_LONG, Text.BodyFont, 36f, DialogViews.WarningInk, TextAnchor.MiddleCenter);
            longRect.GameObject.SetActive(false);
            dialog._longNameWarning = longRect.GameObject;

            // With a width of 380 at 220 either side of the centre, Back and Play stand 60 apart.
            dialog._backButton = DialogViews.RoleButton(window, "BackButton", ButtonRole.Secondary, CommonDialogTerms.BACK,
                new Vector2(-220f, -210f), new Vector2(380f, 120f));
            dialog._playButton = DialogViews.RoleButton(window, "PlayButton", ButtonRole.Confirm, CommonDialogTerms.NAME_CONFIRM,
                new Vector2(220f, -210f), new Vector2(380f, 120f));

            // No on-screen keyboard covers a desktop window, so the keyboard shift keeps the window in place.
            RectTransform anchor = DialogViews.Element("TopAnchor", go.Transform, new Vector2(0f, 0f), Vector2.Zero);
            // The anchor hangs from the root and not from the window, so moving the window does
            // not carry it along.
            dialog._topAnchor = anchor;
        }
    }
}
