/*
 * Keeps the lobby's figure and weapon badge in step with the saved player data, and leads from the
 * lobby into the roster dialog or the carousel. LobbySkinChoiceViews.Build attaches it and fills
 * its public fields; Start then wires the two buttons, the static selection event and the
 * customization-exit event, and OnDestroy undoes that wiring. Opening the carousel hands it the
 * objects to hide, and the selection callback shows them again and redraws.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.carousel
{
    /// <summary>
    /// The lobby's own character: its figure (a tap opens the carousel on it), the character button that opens
    /// the roster, and the redraw after a choice or a weapon change.
    /// </summary>
    public sealed class LobbySkinChoice : Behaviour
    {
        public LobbyDialog _lobbyDialog;
        public lobby.LobbyHubView _hub;
        public Button _characterButton, _figureButton;
        public SkinSelector _skinSelector;
        /// <summary>The weapon the figure carries into matches, beside it.</summary>
        public Image _weaponBadge;
        /// <summary>The hub's controls that give way to the carousel while it is shown.</summary>
        public readonly List<GameObject> _hiddenWhileChoosing = new();

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Held in fields so that OnDestroy hands back the same delegates that Start added.
        /// </summary>
        private Action enableSelector, openCarousel;
        private Action<SkinSet> onSelected;

        protected internal override void Start()
        {
            enableSelector = EnableSkinSelector;
            openCarousel = OpenCarousel;
            onSelected = OnSkinSelected;
            _characterButton?.OnClick.AddListener(enableSelector);
            _figureButton?.OnClick.AddListener(openCarousel);
            SkinSelector.OnSkinSelected += onSelected;
            subs.On(CustomizationEvents.ON_CUSTOMIZATION_EXIT, DrawSaved);
            DrawSaved();
        }

        protected internal override void OnDestroy()
        {
            _characterButton?.OnClick.RemoveListener(enableSelector);
            _figureButton?.OnClick.RemoveListener(openCarousel);
            SkinSelector.OnSkinSelected -= onSelected;
            subs.Clear();
        }

        protected internal override void OnEnable()
        {
            // Before the lobby has loaded nothing is drawn here; Start draws by itself, and later
            // enables pick up a character or weapon saved in the meantime.
            if (ui.dialogs.lobbyDialog.LobbyDialog.LobbyLoaded) DrawSaved();
        }

        public void EnableSkinSelector()
        {
            // The lobby's events handler hears the same button and may have opened the roster first.
            if (DialogManager.Instance?.GetDialog(nameof(selector.CharacterSelectorDialog)) is { State: DialogState.Showing or DialogState.Open }) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            BaseDialog dialog = selector.CharacterSelectorDialog.Show();
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(dialog, _characterButton?.Transform);
        }

        public void OpenCarousel()
        {
            if (_skinSelector == null || _skinSelector.GameObject.ActiveSelf) return;
            _skinSelector.SetActiveSkin(SavedCharacter);
            // The selector gets a copy of the list as it stands now; OnSkinSelected walks the list
            // itself when it shows the objects again.
            GameObject[] hide = new GameObject[_hiddenWhileChoosing.Count];
            _hiddenWhileChoosing.CopyTo(hide);
            _skinSelector.ActivateSkinSelector(hide);
        }

        private void OnSkinSelected(SkinSet set)
        {
            _lobbyDialog?.SystemButtonQuit();
            for (int i = 0; i < _hiddenWhileChoosing.Count; i++) _hiddenWhileChoosing[i]?.SetActive(true);
            // With a null set the controls still come back, but the figure stays as it was.
            if (set != null)
            {
                _hub?.ShowCharacter(set.Index);
                core.logging.CustomLog.Send("Lobby: the figure shows " + set.GetCharacterName());
            }
            DrawWeapon();
        }

        private void DrawSaved()
        {
            _hub?.ShowCharacter(SavedCharacter);
            DrawWeapon();
        }

        internal void DrawWeapon()
        {
            if (_weaponBadge == null) return;
            // Index 0 is used until the data is initialized, because Build calls this before Start
            // has run.
            int weapon = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.WeaponIndex) : 0;
            _weaponBadge.SpriteId = customization.SkinChangeSystem.WeaponSprite(weapon);
            _weaponBadge.Enabled = _weaponBadge.SpriteId != null;
        }

        /// <summary>
        /// Falls back to character 0, which SkinAvatar.IsOwned counts as owned without any saved
        /// data.
        /// </summary>
        private static int SavedCharacter => GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
    }
}
