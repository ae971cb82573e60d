/*
 * Shows one character's state on a roster card and opens the character dialog from it. UpdateCard
 * is the way in: it stores who the card stands for, draws the figure, then sets the background,
 * the points and the text, in that order because the later steps read what the earlier ones
 * stored. The button's handler is attached while the card is enabled. GetCharUpgradeButton takes
 * it off for a borrower, and the tutorial event puts it back.
 */
using System.Globalization;
using bots.find_opponent;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.dialogs;

namespace progression.selector
{
    /// <summary>
    /// One card of the roster: the character's figure, name and status, its level, power-point bar with the
    /// level-up mark, and rank. Its button opens the character card.
    /// </summary>
    public sealed class SelectorCard : Behaviour
    {
        public const string STATUS_OPEN = "CharacterSelector/Status.Open";
        public const string STATUS_SELECT = "CharacterSelector/Status.Select";
        public const string STATUS_CLOSE = "CharacterSelector/Status.Close";
        public const string STATUS_UPGRADE = "CharacterSelector/Status.Upgrade";
        public const string LEVEL = "CharacterSelector/Level";
        public const string RANK = "CharacterSelector/Rank";
        public const string BACK_OPEN = "ui/panel/light", BACK_LOCK = "ui/panel/dark", BACK_SELECT = "ui/frame";
        public static readonly Color ColorOpen = Color.White, ColorSelect = Color.FromHex("#FFD34A"), ColorLock = new(0.7f, 0.7f, 0.75f, 1f);

        public Image _imageBackground, _lockImage, _selectImage;
        public AvatarGraphic _skinAvatar;
        public Text _textCharName, _textStatus, _textLevel, _textRank;
        public PowerPointVisual _powerPointVisual;
        public LevelUpIndicatorCharSelector _levelUpIndicator;
        public CardMediators _cardMediators;
        public GameObject _powerPointPanel;
        public Button _buttonOpenCharacterUpdate;
        public RectTransform _skeletonTransform;

        public CharacterNames CharacterNames { get; private set; }
        public int CurrentCharIndex { get; private set; }
        public CardStatus CardStatus { get; private set; }
        public bool IsMaxLevels { get; private set; }
        /// <summary>
        /// Reads the indicator's present state, so it is up to date only after UpdatePoints has
        /// told the indicator to show or hide.
        /// </summary>
        public bool CanLevelUp => _levelUpIndicator != null && _levelUpIndicator.IsShown;

        private Action openCharUpdate;
        private readonly Subscriptions subs = new();

        /// <summary>
        /// One kept delegate is used for every add and remove. It has to be set here, since
        /// OnEnable attaches it.
        /// </summary>
        protected internal override void Awake() => openCharUpdate = OpenCharUpdate;

        protected internal override void OnEnable()
        {
            // This event is how the card gets its own handler back after GetCharUpgradeButton has
            // removed it.
            subs.On(TutorialEvents.SET_SELECTOR_CARD_BUTTON_LISTENER, SetButtonListener);
            SetButtonListener();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _buttonOpenCharacterUpdate?.OnClick.RemoveListener(openCharUpdate);
        }

        private void SetButtonListener()
        {
            // Removing first makes the call repeatable: OnEnable and the event can both run and
            // the handler is still attached once, so one tap opens one dialog.
            _buttonOpenCharacterUpdate?.OnClick.RemoveListener(openCharUpdate);
            _buttonOpenCharacterUpdate?.OnClick.AddListener(openCharUpdate);
        }

        /// <summary>The card's button with its own handler taken off (the tutorial puts its own on).</summary>
        public Button GetCharUpgradeButton()
        {
            _buttonOpenCharacterUpdate?.OnClick.RemoveListener(openCharUpdate);
            return _buttonOpenCharacterUpdate;
        }

        public System.Numerics.Vector3 GetSkeletonPosition() => _skeletonTransform?.Position ?? System.Numerics.Vector3.Zero;

        /// <summary>
        /// With no skin set the card keeps everything it showed before. Otherwise the name, index
        /// and status are stored first, because the points and the dialog opening work from them.
        /// </summary>
        public void UpdateCard(CardStatus status, SkinSet skinSet, string charName)
        {
            if (skinSet == null) return;
            bool owned = status != CardStatus.Close;
            CharacterNames = skinSet.GetCharacterName();
            CurrentCharIndex = skinSet.Index;
            CardStatus = status;
            if (_skinAvatar != null)
            {
                // An owned character wears the player's skin. A closed one shows the set's
                // CharacterSkin visual, and falls back to the player's skin when there is none.
                CharacterSkin skin = owned ? skinSet.PlayerSkin : skinSet.GetVisual<CharacterSkin>() ?? skinSet.PlayerSkin;
                skinSet.PrepareCharacterToAct(_skinAvatar, skin);
                _skinAvatar.ShowCharacter(CharacterNames);
                _skinAvatar.BaseColor = Color.White;
                carousel.SkinAvatar.DrawLocked(_skinAvatar, !owned);
                _skinAvatar.TextureFade = 0f;
            }
            SetBackground(status);
            // Must come before SetText, which chooses the upgrade wording from the indicator and
            // IsMaxLevels, both settled here.
            UpdatePoints(owned);
            SetText(status, charName);
        }

        private void SetBackground(CardStatus status)
        {
            if (_selectImage != null) _selectImage.Enabled = status == CardStatus.Select;
            if (_lockImage != null) _lockImage.Enabled = status == CardStatus.Close;
            // Open and Close have panels of their own; any other status gets the frame used for
            // selection.
            if (_imageBackground != null)
                _imageBackground.SpriteId = status switch { CardStatus.Open => BACK_OPEN, CardStatus.Close => BACK_LOCK, _ => BACK_SELECT };
        }

        private void UpdatePoints(bool owned)
        {
            // Until the save data is ready, the level, rank and bar keep their former content; the
            // background and text are still updated.
            if (!GetData.IsInitialized) return;
            PowerPoints points = PowerPoints.ForCharacter(CharacterNames);
            if (_textLevel != null) _textLevel.Value = Localization.Translate(LEVEL) + " " + points.GetLevel().ToString(CultureInfo.InvariantCulture);
            int rank = GetData.Get<RankData>().GetRankDataBy(CharacterNames, RankDataType.Rank);
            // The shown rank starts at 1, so a stored 0 reads as 1.
            if (_textRank != null) _textRank.Value = Localization.Translate(RANK) + " " + Math.Max(1, rank).ToString(CultureInfo.InvariantCulture);
            // Once at its ceiling a card shows its plain status for good.
            int ceiling = SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(CharacterNames) ?? 0;
            // There are two ways to be at the top: the points report it, or the level reaches the
            // rarity ceiling. A ceiling of 0 stands for none known and is ignored, otherwise level
            // 1 would already pass the test. With a ceiling of 9, level 8 goes on and level 9
            // stops.
            if (points.IsMaxLevel() || (ceiling > 0 && points.GetLevel() >= ceiling)) IsMaxLevels = true;
            // The indicator learns whether the character is owned before it is asked to show or
            // hide.
            _levelUpIndicator?.SetUpSkinStatus(owned);
            if (IsMaxLevels)
            {
                // At the top there is no next level to fill towards, so the whole bar goes, and
                // returning here skips the figures for it.
                _powerPointPanel?.SetActive(false);
                _levelUpIndicator?.HideLevelIndicator();
                return;
            }
            _powerPointPanel?.SetActive(true);
            _powerPointVisual?.Show(points.GetPowerPointsInCurrentLevel(), points.GetPowerPointsToStartNextLevel());
            _levelUpIndicator?.ShowLevelIndicator();
        }

        private void SetText(CardStatus status, string charName)
        {
            // Open and Select have their own colours, and any other status takes the locked one.
            // The name and the status line share the colour.
            Color color = status switch { CardStatus.Open => ColorOpen, CardStatus.Select => ColorSelect, _ => ColorLock };
            if (_textCharName != null)
            {
                _textCharName.Value = Localization.Translate(charName);
                _textCharName.Color = color;
            }
            if (_textStatus == null) return;
            _textStatus.Color = color;
            // A possible level-up replaces the status wording but not the colour: a selected card
            // that can level up reads as an upgrade and stays in ColorSelect.
            bool upgrade = CanLevelUp && !IsMaxLevels;
            _textStatus.Value = Localization.Translate(upgrade ? STATUS_UPGRADE
                : status switch { CardStatus.Select => STATUS_SELECT, CardStatus.Close => STATUS_CLOSE, _ => STATUS_OPEN });
        }

        private void OpenCharUpdate()
        {
            BaseDialog open = DialogManager.Instance?.GetDialog(SkinSelector.CHARACTER_DIALOG);
            // A dialog that is appearing, open or still hiding swallows the tap, so quick taps
            // cannot open it a second time over itself.
            if (open is { State: DialogState.Showing or DialogState.Open or DialogState.Hiding }) return;
            EventManager.Invoke(CharacterDialogEvents.RESET_OPENED_SKIN_INDEX);
            // Checked before the back button is disabled, so a dialog missing from the catalogue
            // leaves only a warning and navigation is unaffected.
            if (!DialogCatalog.TryGetByName(SkinSelector.CHARACTER_DIALOG, out _, out _))
            {
                CustomLog.SendWarning("The character card is not in this build yet.");
                return;
            }
            SystemBackButton.DisableButton();
            BaseDialog dialog = DialogManager.Instance?.ShowDialogImmediately(SkinSelector.CHARACTER_DIALOG, CurrentCharIndex, true);
            // Gives the dialog the place and size of this card's figure for its avatar to use on
            // closing. The pattern also fails on null, so nothing is set when no dialog came back.
            if (dialog is card.CharacterDialog opened && _skeletonTransform != null)
            {
                opened.AvatarCloseDestination = _skeletonTransform.Position;
                Rect figure = _skeletonTransform.WindowRect;
                opened.AvatarCloseSize = new System.Numerics.Vector2(figure.Width, figure.Height);
            }
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(dialog, _buttonOpenCharacterUpdate?.Transform);
        }
    }
}
