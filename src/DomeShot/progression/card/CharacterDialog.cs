using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using core.Dialogs;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.card
{
    /// <summary>
    /// The character card: one character large with its name, rarity and rank, power bar, level, parameters,
    /// super kick and sub-boosts, and the upgrade and select buttons. Opened with no parameters it shows the
    /// player's character, with [index] or [index, flag] that character.
    /// </summary>
    public sealed class CharacterDialog : BaseDialog, IMediatorRecipient
    {
        public Button _selectButton, _upgradeButton;
        public bots.find_opponent.AvatarGraphic _playerSkinAvatar;
        public GameObject _noPointsWindow, _noCoinsWindow, _maxLevelWindow;
        public CharacterMediatorsHolder _characterMediatorsHolder;
        public SelectButton _selectButtonController;
        public UpgradeButtonVisual _upgradeButtonVisual;
        public int _characterIndex;
        /// <summary>The box opening for boxes bought in the not-enough window.</summary>
        public lobby.LobbyRewardBoxVisual _rewardBoxVisual;
        public rewards.boxes.BoxInLobby _boxInLobby;

        public carousel.SkinAvatarScaler _skinAvatarScaler;
        /// <summary>The card's own carousel: arrows, keys and taps on its neighbours step the card through the roster.</summary>
        public SkinSelector _skinSelector;
        public lobby.CharacterUpgradeNotificator _upgradeNotificator;

        /// <summary>Where the large avatar flies on an ordinary close, and the size it shrinks to: the opener's figure, in the window.</summary>
        public System.Numerics.Vector3 AvatarCloseDestination { get; set; }
        public System.Numerics.Vector2 AvatarCloseSize { get; set; }

        public IMediator Mediator { get; private set; }
        public int CharacterIndex => _characterIndex;

        private readonly Subscriptions always = new();
        private readonly Subscriptions whileActive = new();
        private Action back;
        private Action<int> openBoxes;
        private Coroutine boxRoutine;

        public static void Register() => DialogCatalog.Register<CharacterDialog>(CharacterDialogViews.Prefab);

        public void InjectMediator(IMediator mediator) => Mediator = mediator;

        protected internal override void Awake()
        {
            base.Awake();
            back = OnBack;
            openBoxes = OnOpenBoxes;
            _boxInLobby = rewards.boxes.BoxInLobbyHolder.Create(_rewardBoxVisual);
            _characterIndex = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            always.On(GameEvents.UPGRADED, () =>
            {
                Mediator?.UpdateMediator(_characterIndex);
                UpdateArrowBadges();
            });
            if (_upgradeButtonVisual != null) _upgradeButtonVisual._shownCharacter = () => _characterIndex;
            if (_characterMediatorsHolder != null) _characterMediatorsHolder.PendingCharacterShown += SwitchButtons;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            _skinAvatarScaler?.StopFlight();
            CloseWithDefaultAnimation = false;
            whileActive.On(CharacterDialogEvents.UPDATE_MEDIATORS, () => Mediator?.UpdateMediator(_characterIndex))
                .On(CharacterDialogEvents.ON_CLOSE_BOX_REWARD, ListenSystemButton)
                .On(ShopEvents.OPEN_BOX_IN_SHOP, openBoxes);
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            DialogManager.DialogActivityHandler shown = d =>
            {
                if (d == this) ListenSystemButton();
            };
            whileActive.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            EventManager.Invoke(CharacterDialogEvents.ON_DISABLE);
            _noPointsWindow?.SetActive(false);
            _noCoinsWindow?.SetActive(false);
            _maxLevelWindow?.SetActive(false);
            whileActive.Clear();
            boxRoutine = null;
        }

        protected internal override void OnDestroy()
        {
            always.Clear();
            if (_characterMediatorsHolder != null) _characterMediatorsHolder.PendingCharacterShown -= SwitchButtons;
            base.OnDestroy();
        }

        public override void ApplyParams(object[] parameters)
        {
            if (!core.loader.LoadDataSystem.AllAssetsLoaded) return;
            EventManager.Invoke(CharacterDialogEvents.ON_ENABLE_DIALOG);
            core.sdk.AdsHandler.Banner.HideBanner();
            _characterIndex = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            if (parameters is { Length: > 0 } && parameters[0] is int index) _characterIndex = index;
            ShowCharacter(_characterIndex);
            _skinSelector?.SetActiveSkin(_characterIndex);
        }

        /// <summary>Shows another character on the open card (the carousel's steps).</summary>
        public void ShowCharacter(int characterIndex)
        {
            _characterIndex = characterIndex;
            _playerSkinAvatar?.ShowCharacter((CharacterNames)characterIndex);
            carousel.SkinAvatar.DrawLocked(_playerSkinAvatar, SelectButton.IsLocked(characterIndex));
            _characterMediatorsHolder?.UpdateMediator(characterIndex);
            _selectButtonController?.SwitchSelected(characterIndex);
            _selectButtonController?.SwitchSelectButton(true);
            if (Mediator != null && Mediator != _characterMediatorsHolder) Mediator.UpdateMediator(characterIndex);
            SwitchButtons(characterIndex);
        }

        // After the mediators: the upgrade button's own drawing would otherwise hide a locked character's grey.
        private void SwitchButtons(int characterIndex)
        {
            if (characterIndex != _characterIndex) return;
            _selectButtonController?.SwitchUpgradeButton(characterIndex);
            _selectButtonController?.SwitchSelectButton(characterIndex);
            UpdateArrowBadges();
        }

        /// <summary>The arrows' badges: other characters the coins in the bank can level up now.</summary>
        public void UpdateArrowBadges()
        {
            if (_upgradeNotificator == null || !GetData.IsInitialized) return;
            _upgradeNotificator.UpdateNotificator(new LevelPowerUp(PowerPoints.ForCharacter((CharacterNames)_characterIndex)));
        }

        // The shop, when open over the card, opens what it sold itself.
        private void OnOpenBoxes(int count)
        {
            if (DialogManager.Instance?.GetDialog(nameof(shop.dialog.ShopDialog)) is { State: DialogState.Showing or DialogState.Open } opened
                && !opened.IsDestroyed && opened.GameObject.ActiveInHierarchy) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            if (boxRoutine != null) StopCoroutine(boxRoutine);
            boxRoutine = StartCoroutine(OpenBoxes(count));
        }

        // The boxes just bought sit at the end of the sequence; each opens after the previous presentation closed.
        private System.Collections.IEnumerator OpenBoxes(int count)
        {
            BoxDataType last = GetData.IsInitialized ? GetData.Get<BoxData>().CheckLastBoxInSequence() : BoxDataType.SimpleBox;
            string source = shop.dialog.ShopDialog.GetBoxSource(count, last);
            for (int i = 0; i < count; i++)
            {
                _boxInLobby?.OpenLastBox(source);
                yield return null;
                while (_rewardBoxVisual != null && _rewardBoxVisual.GameObject.ActiveSelf) yield return null;
            }
            boxRoutine = null;
        }

        public void ListenSystemButton()
        {
            SystemBackButton.EnableButton();
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp) == 1) SystemBackButton.StopListenSystemBackButtonClick();
            else SystemBackButton.ListenSystemBackButtonClick(back);
        }

        private void OnBack()
        {
            GameObject shown = _noPointsWindow is { ActiveSelf: true } ? _noPointsWindow
                : _noCoinsWindow is { ActiveSelf: true } ? _noCoinsWindow
                : _maxLevelWindow is { ActiveSelf: true } ? _maxLevelWindow
                : null;
            if (shown == null)
            {
                OnCloseButtonClick();
                return;
            }
            shown.SetActive(false);
            SystemBackButton.ListenSystemBackButtonClick(back);
        }

        public override void OnCloseButtonClick()
        {
            // Disarmed first: the selector or the lobby this card goes back to arms the key for itself as it returns.
            SystemBackButton.StopListenSystemBackButtonClick();
            base.OnCloseButtonClick();
            EventManager.Invoke(CharacterDialogEvents.UPDATE_SELECTOR_DIALOG);
            if (DialogManager.Instance != null) progression.selector.CharacterSelectorDialog.Show();
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
            if (!CloseWithDefaultAnimation) _skinAvatarScaler?.ChangeSkinScale();
        }
    }
}
