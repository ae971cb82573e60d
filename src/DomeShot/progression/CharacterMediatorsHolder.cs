using data.catalogue;
using data.configs;
using data.save;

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
        public List<SpellPanel> _spellPanels = new();

        private LevelPowerUp _levelPowerUp;
        private PowerPoints _powerPoints;

        public LevelPowerUp LevelPowerUp => _levelPowerUp;

        protected override void CreateMediators()
        {
            _characterIconAbility ??= CharacterIconAbility.Shipped;
            CharacterNames selected = SelectedCharacter;
            CreatePowerPointsMediator(selected);
            CreateParametersMediator(selected);
            var rank = new Rank(GetData.IsInitialized ? GetData.Get<RankData>() : null, core.Game.ConfigStorage?.CharacterRankConfig);
            _mediators.Add(new RankMediator(rank, RedrawRarity, _skinRankTextVisual ?? new RankTextVisualNullObject()));
            UpdateAbilityDescription(selected);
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

        private void RedrawRarity(CharacterNames character) => _skinRankVisual?.SetVisual(character);

        public override void UpdateMediator(int characterIndex)
        {
            _upgradeButtonVisual?.SetToDefault();
            base.UpdateMediator(characterIndex);
            var character = (CharacterNames)characterIndex;
            int level = GetData.IsInitialized ? GetData.Get<LevelPowerData>().GetLevelPower(character) : LevelPowerData.START_LEVEL;
            _levelPowerVisual?.UpdateLevelPowerText(level, SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0);
            UpdateAbilityDescription(character);
        }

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
