using data.catalogue;
using data.configs;
using data.save;
using match;
using platform.engine;
using progression.card;
using progression.rank;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>A screen that keeps the holder of its mediators and asks it to show a character.</summary>
    public interface IMediatorRecipient
    {
        IMediator Mediator { get; }
        void InjectMediator(IMediator mediator);
    }

    /// <summary>
    /// The character card's mediators: power points (bar, level text, upgrade button), parameters, rank and
    /// description, made once when the card starts and refreshed in that order for the character shown.
    /// </summary>
    public sealed class CharacterMediatorsHolder : Behaviour, IMediator
    {
        public PowerPointVisual _powerPointVisual;
        public LevelPowerVisual _levelPowerVisual;
        public CharacterParametersVisualHolder _characterParameterVisualHolder;
        public CharacterRarePanel _skinRankVisual;
        public UpgradeButtonVisual _upgradeButtonVisual;
        public CharacterDescriptionVisual _characterDescriptionVisual;
        public platform.ui.Text _rankText;
        public List<SpellPanel> _spellPanels = new();
        public Behaviour _mediatorRecipient;

        private readonly List<IMediator> _mediators = new();
        private CharacterIconAbility _characterIconAbility;
        private Action<bool, int> updateButton;
        private Action maxLevel;

        public IReadOnlyList<IMediator> Mediators => _mediators;
        public PowerPointsMediator PowerPointsMediator { get; private set; }
        public ParametersMediator ParametersMediator { get; private set; }

        protected internal override void Start()
        {
            if (_mediators.Count > 0) return;
            CreateMediators();
            (_mediatorRecipient as IMediatorRecipient)?.InjectMediator(this);
        }

        protected internal override void OnDestroy() => OnDestroyMediator();

        public void CreateMediators()
        {
            int selected = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            var character = (CharacterNames)selected;
            var points = PowerPoints.ForCharacter(character);
            var levelPowerUp = new LevelPowerUp(points);
            Action<int, int> levelText = _levelPowerVisual != null ? _levelPowerVisual.SetNumberOfLevelPowerText : null;
            PowerPointsMediator = new PowerPointsMediator(points, _powerPointVisual, levelPowerUp, LevelTable.Conditions, levelText);
            if (_upgradeButtonVisual != null)
            {
                updateButton = _upgradeButtonVisual.UpdateVisual;
                maxLevel = _upgradeButtonVisual.OnMaxLevelReached;
                PowerPointsMediator.CanUpLevelPower += updateButton;
                PowerPointsMediator.MaxLevelReached += maxLevel;
                _upgradeButtonVisual.UpgradeButtonClicked += PowerPointsMediator.OnUpgradeButtonClicked;
            }
            _mediators.Add(PowerPointsMediator);

            var parameters = new CharacterParameters(MatchConfig.CharacterStats.ForCharacter(character), character);
            CharacterParametersVisualHolder rows = _characterParameterVisualHolder;
            ParametersMediator = new ParametersMediator(parameters, (stats, p) => rows?.UpdateVisual(stats, p));
            if (_upgradeButtonVisual != null) _upgradeButtonVisual.UpgradeButtonClicked += ParametersMediator.UpdateMediator;
            _mediators.Add(ParametersMediator);

            _mediators.Add(new CardRankMediator(_skinRankVisual, _rankText));

            var description = new CharacterDescriptionModel(CatalogueNames.Character(character));
            CharacterDescriptionVisual visual = _characterDescriptionVisual;
            _mediators.Add(new CharacterDescriptionMediator(description, m => visual?.UpdateDescription(m)));
            _characterIconAbility = CharacterIconAbility.FromCatalogue();
        }

        public void UpdateMediator(int characterIndex)
        {
            if (_mediators.Count == 0) Start();
            _upgradeButtonVisual?.SetToDefault();
            foreach (IMediator mediator in _mediators) mediator.UpdateMediator(characterIndex);
            var character = (CharacterNames)characterIndex;
            int level = Math.Max(LevelPowerData.START_LEVEL, GetData.IsInitialized ? GetData.Get<LevelPowerData>().GetLevelPower(character) : 0);
            _levelPowerVisual?.UpdateLevelPowerText(level, SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0);
            UpdateAbilityDescription(character);
        }

        public void UpdateAbilityDescription(CharacterNames charName)
        {
            IconAbilityItem item = _characterIconAbility?.GetCharacterSuperKickData(charName);
            foreach (SpellPanel panel in _spellPanels) panel?.SetupSpellData(item);
        }

        public void OnDestroyMediator()
        {
            foreach (IMediator mediator in _mediators) mediator.OnDestroyMediator();
            _mediators.Clear();
        }

        /// <summary>The card's rank number and rarity strip for the character shown.</summary>
        private sealed class CardRankMediator : IMediator
        {
            private readonly CharacterRarePanel _rarity;
            private readonly platform.ui.Text _rankText;
            private readonly Rank _rank;

            public CardRankMediator(CharacterRarePanel rarity, platform.ui.Text rankText)
            {
                _rarity = rarity;
                _rankText = rankText;
                _rank = new Rank(GetData.IsInitialized ? GetData.Get<RankData>() : null, core.Game.ConfigStorage?.CharacterRankConfig);
            }

            public void UpdateMediator(int characterIndex)
            {
                _rank.UpdateDataForRank(characterIndex);
                if (_rankText != null) _rankText.Value = Math.Max(1, _rank.GetRank()).ToString(System.Globalization.CultureInfo.InvariantCulture);
                _rarity?.SetVisual((CharacterNames)characterIndex);
            }

            public void OnDestroyMediator()
            {
            }
        }
    }
}
