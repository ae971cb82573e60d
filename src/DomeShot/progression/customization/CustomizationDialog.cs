/*
 * Runs the weapon page as a set of panels of which one is shown at a time, switched by ChangePage.
 * The weapon group opens the item page by itself; the back button of that page returns through
 * ChangePage, and leaving goes through HideItems so the tiles return to the group's pool.
 * ApplyParams hides the banner and may start the tutorial. Closing restores the body page,
 * announces the exit and brings up the lobby.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.customization
{
    /// <summary>
    /// The weapon page: the played character beside a page of group tiles; the weapon group opens a page with
    /// every weapon of the catalogue, and a tap on an owned one arms the character with it.
    /// </summary>
    public sealed class CustomizationDialog : BaseDialog
    {
        public GameObject _headSelectors, _bodySelectors, _itemSelectors;
        public Button _bodyButton, _headButton, _rootButton;
        public GameObject _rootSelectors;
        public ItemGroupView _weaponGroup;
        public TutorialCustomization _tutorialCustomization;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(CustomizationDialog), CustomizationViews.Build);

        public static void Register() => DialogCatalog.Register<CustomizationDialog>(Prefab);

        public GameObject BodySelectors => _bodySelectors;
        public GameObject ItemSelectors => _itemSelectors;

        /// <summary>
        /// Kept in fields because RemoveListener needs the same delegate instances that Awake
        /// added.
        /// </summary>
        private Action showBody, showHead, showRoot, closeByKey;

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnCloseButtonClick;
            showBody = () => ChangePage(_headSelectors, _bodySelectors);
            showHead = () => ChangePage(_bodySelectors, _headSelectors);
            // The target is read at click time: the page last shown by ChangePage, or the body
            // page while none has been recorded.
            showRoot = () => ChangePage(_itemSelectors, _rootSelectors ?? _bodySelectors);
            _bodyButton?.OnClick.AddListener(showBody);
            _headButton?.OnClick.AddListener(showHead);
            _rootButton?.OnClick.AddListener(showRoot);
        }

        protected internal override void OnDestroy()
        {
            _bodyButton?.OnClick.RemoveListener(showBody);
            _headButton?.OnClick.RemoveListener(showHead);
            _rootButton?.OnClick.RemoveListener(showRoot);
            base.OnDestroy();
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            SystemBackButton.ListenSystemBackButtonClick(closeByKey);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        public override void ApplyParams(object[] parameters)
        {
            // A preload only prepares the dialog, so it must neither hide the banner nor start the
            // tutorial.
            if (Preload) return;
            core.sdk.AdsHandler.Banner.HideBanner();
            CheckTutorial();
        }

        // A weapon just won on the glory road leaves the value 1: the page then shows where weapons are chosen.
        private void CheckTutorial()
        {
            if (_tutorialCustomization == null || !data.save.GetData.IsInitialized) return;
            if (data.save.GetData.GetInt<data.save.TutorialData>(data.save.TutorialType.Weapon) != 1) return;
            // Enabling the component runs its OnEnable, which schedules the first step. The
            // tutorial writes -1 when it finishes, so a later visit fails the test for 1 above.
            _tutorialCustomization.Enabled = true;
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        public override void OnCloseButtonClick()
        {
            _headSelectors?.SetActive(false);
            _bodySelectors?.SetActive(true);
            // Tiles go back to the pool before the dialog closes, which also drops their
            // SpriteChange listeners.
            HideItems();
            EventManager.Invoke(CustomizationEvents.ON_CUSTOMIZATION_EXIT);
            base.OnCloseButtonClick();
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
        }

        private void ChangePage(GameObject hide, GameObject show)
        {
            show ??= _bodySelectors;
            // The item page needs more than SetActive(false): its tiles must be returned first.
            if (hide == _itemSelectors) HideItems();
            else hide?.SetActive(false);
            show?.SetActive(true);
            _rootSelectors = show;
        }

        private void HideItems()
        {
            _weaponGroup?.ReturnTiles();
            _itemSelectors?.SetActive(false);
        }
    }
}
