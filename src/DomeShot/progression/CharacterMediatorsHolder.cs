using data.catalogue;
using data.configs;
using data.save;
using progression.card;
using progression.rank;

namespace progression
{
    /// <summary>
    /// The character card's mediators: power points with the upgrade button, the parameter bars, the rank and the
    /// super-kick panels. A paid level-up is applied before the parameter bars are drawn again: the power-point
    /// mediator hears the button first.
    /// </summary>
    public sealed class CharacterMediatorsHolder : MediatorsHolder
    {
        public PowerPointVisual _powerPointVisual;
        public LevelPowerVisual _levelPowerVisual;
        public CharacterParametersVisualHolder _characterParameterVisualHolder;
        public TestParametersVisualHolder _testParametersVisualHolder;
        public CharacterRarePanel _skinRankVisual;
        public IRankTextVisual _skinRankTextVisual;
        public UpgradeButtonVisual _upgradeButtonVisual;
        public CharacterIconAbility _characterIconAbility;
        public CharacterDescriptionVisual _characterDescriptionVisual;
        public List<SpellPanel> _spellPanels = new();
        /// <summary>The tuning tabs of test builds that swap the parameter bars for the numbers.</summary>
        public Bookmarks _bookmarks;

        /// <summary>The card's rank badge: the rank number over its range picture.</summary>
        public platform.ui.Text _rankText;
        public platform.ui.Image _rankImage;
        public RankSprite _rankSprite = RankSprite.Shipped;

        private LevelPowerUp _levelPowerUp;
        private PowerPoints _powerPoints;
        private Rank _rank;
        private bool _started;
        private int _pendingCharacter = -1;

        public LevelPowerUp LevelPowerUp => _levelPowerUp;

        /// <summary>
        /// Raised once a character asked for before the first frame has been drawn: what the screen puts over the
        /// mediators' drawing (the buttons' locked look) is put back on top.
        /// </summary>
        public event Action<int> PendingCharacterShown;

        protected override void CreateMediators()
        {
            _characterIconAbility ??= CharacterIconAbility.Shipped;
            CharacterNames selected = SelectedCharacter;
            CreatePowerPointsMediator(selected);
            CreateParametersMediator(selected);
            _rank = new Rank(GetData.IsInitialized ? GetData.Get<RankData>() : null, core.Game.ConfigStorage?.CharacterRankConfig);
            _mediators.Add(new RankMediator(_rank, RedrawRarity, _skinRankTextVisual ?? new RankTextVisualNullObject()));
            CreateDescriptionMediator(selected);
        }

        private void CreateDescriptionMediator(CharacterNames selected)
        {
            UpdateAbilityDescription(selected);
            var model = new CharacterDescriptionModel(CatalogueNames.Character(selected));
            CharacterDescriptionVisual visual = _characterDescriptionVisual;
            _mediators.Add(new CharacterDescriptionMediator(model, m => visual?.UpdateDescription(m)));
        }

        private void CreatePowerPointsMediator(CharacterNames selected)
        {
            if (!GetData.IsInitialized) return;
            _powerPoints = PowerPoints.ForCharacter(selected);
            _levelPowerUp = new LevelPowerUp(_powerPoints);
            var mediator = new PowerPointsMediator(_powerPoints, _powerPointVisual, _levelPowerUp, LevelTable.Conditions,
                _levelPowerVisual != null ? _levelPowerVisual.SetNumberOfLevelPowerText : null);
            if (_upgradeButtonVisual != null)
            {
                _upgradeButtonVisual.UpgradeButtonClicked += mediator.OnUpgradeButtonClicked;
                mediator.CanUpLevelPower += _upgradeButtonVisual.UpdateVisual;
                mediator.MaxLevelReached += _upgradeButtonVisual.OnMaxLevelReached;
            }
            _mediators.Add(mediator);
        }

        private void CreateParametersMediator(CharacterNames selected)
        {
            var parameters = new CharacterParameters(match.MatchConfig.CharacterStats, selected);
            var mediator = new ParametersMediator(parameters, DrawParameters);
            if (_upgradeButtonVisual != null) _upgradeButtonVisual.UpgradeButtonClicked += mediator.UpdateMediator;
            _mediators.Add(mediator);
        }

        private void DrawParameters(CharacterStats standard, CharacterParameters parameters)
        {
            _testParametersVisualHolder?.UpdateVisual(standard, parameters);
            _characterParameterVisualHolder?.UpdateVisual(standard, parameters);
        }

        // The rank mediator has read the character's rank before it redraws the rarity: the badge follows it.
        private void RedrawRarity(CharacterNames character)
        {
            _skinRankVisual?.SetVisual(character);
            if (_rank == null) return;
            int rank = Math.Max(1, _rank.GetRank());
            if (_rankText != null) _rankText.Value = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_rankImage != null) _rankImage.SpriteId = _rankSprite?.For(rank) ?? _rankImage.SpriteId;
        }

        // The card is built on its first showing and asked for a character before its first frame: that request
        // is answered as soon as the mediators exist.
        protected internal override void Start()
        {
            base.Start();
            SetToggleActionsForBookmarks();
            _started = true;
            if (_pendingCharacter < 0) return;
            int character = _pendingCharacter;
            _pendingCharacter = -1;
            UpdateMediator(character);
            PendingCharacterShown?.Invoke(character);
        }

        public override void UpdateMediator(int characterIndex)
        {
            if (!_started)
            {
                _pendingCharacter = characterIndex;
                return;
            }
            _upgradeButtonVisual?.SetToDefault();
            base.UpdateMediator(characterIndex);
            var character = (CharacterNames)characterIndex;
            int level = GetData.IsInitialized ? GetData.Get<LevelPowerData>().GetLevelPower(character) : LevelPowerData.START_LEVEL;
            _levelPowerVisual?.UpdateLevelPowerText(level, SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0);
            UpdateAbilityDescription(character);
        }

        /// <summary>
        /// The tabs' two swaps: the numbers and the rank's trophy counts in place of the bars, and back.
        /// </summary>
        public void SetToggleActionsForBookmarks() => BookmarkForParameters();

        private void BookmarkForParameters()
        {
            _bookmarks?.SetToggleActionsForTestsParameters(
                () =>
                {
                    _testParametersVisualHolder?.EnableParametersUI();
                    _characterParameterVisualHolder?.DisableParametersUI();
                    RankTextPanel?.SetActive(true);
                },
                () =>
                {
                    _testParametersVisualHolder?.DisableParametersUI();
                    _characterParameterVisualHolder?.EnableParametersUI();
                    RankTextPanel?.SetActive(false);
                });
        }

        private platform.engine.GameObject RankTextPanel => (_skinRankTextVisual as platform.engine.Component)?.GameObject;

        /// <summary>Gives the character's super kick to every panel; a character without one shows none.</summary>
        public void UpdateAbilityDescription(CharacterNames charName)
        {
            IconAbilityItem item = _characterIconAbility?.GetCharacterSuperKickData(charName);
            for (int i = 0; i < _spellPanels.Count; i++) _spellPanels[i]?.SetupSpellData(item);
        }

        private static CharacterNames SelectedCharacter =>
            (CharacterNames)(GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0);
    }
}
