using data.catalogue;
using data.configs;
using data.save;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>
    /// Binds one power-point model to its bar, the level text and the upgrade button, and carries out the
    /// coin-paid level-up. The button decides whether a level-up may be paid; this pays it and redraws.
    /// </summary>
    public sealed class PowerPointsMediator : IMediator
    {
        private readonly PowerPoints _powerPoints;
        private readonly PowerPointVisual _powerPointVisual;
        private readonly LevelPowerUp _levelPowerUp;
        private readonly Action<int, int> _updateLevelPowerVisual;
        private readonly Action onPowerPointsChanged;

        /// <summary>Heard by the upgrade button: whether the shown character can level up now, and the next level's price.</summary>
        public event Action<bool, int> CanUpLevelPower;
        public event Action MaxLevelReached;

        public PowerPointsMediator(PowerPoints powerPoints, PowerPointVisual powerPointVisual, LevelPowerUp levelPowerUp,
            ILevelConditions levelConditions, Action<int, int> updateLevelPowerVisual)
        {
            _powerPoints = powerPoints;
            _powerPointVisual = powerPointVisual;
            _levelPowerUp = levelPowerUp ?? new LevelPowerUp(powerPoints);
            _updateLevelPowerVisual = updateLevelPowerVisual;
            _powerPointVisual?.SetPowerPoints(powerPoints);
            onPowerPointsChanged = UpdateMediator;
            if (_powerPoints != null) _powerPoints.PowerPointsChanged += onPowerPointsChanged;
        }

        /// <summary>A bar alone, with no level text and no button.</summary>
        public PowerPointsMediator(PowerPoints powerPoints, PowerPointVisual powerPointVisual)
            : this(powerPoints, powerPointVisual, null, LevelTable.Conditions, null)
        {
        }

        public LevelPowerUp LevelPowerUp => _levelPowerUp;

        public void UpdateMediator(int characterIndex)
        {
            _powerPoints?.UpdatePowerPointsData(characterIndex);
            UpdateMediator();
        }

        /// <summary>Redraws for the model's own character (after a level-up, and when its points change).</summary>
        public void UpdateMediator()
        {
            if (_powerPoints == null) return;
            _powerPoints.UpdatePowerPointsData();
            _levelPowerUp.CheckLevelUpForCharacters(SavedCoins);
            _powerPointVisual?.UpdateVisual();
            CharacterNames character = _powerPoints.GetCurrentCharacter();
            int level = _powerPoints.GetLevel();
            int maxLevel = SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0;
            _updateLevelPowerVisual?.Invoke(level, maxLevel);
            bool[] flags = _levelPowerUp.GetCharacterWithLevelPowerUp();
            int index = (int)character;
            CanUpLevelPower?.Invoke(index >= 0 && index < flags.Length && flags[index], _powerPoints.GetCoinsByNextLevel());
            if (level >= maxLevel) MaxLevelReached?.Invoke();
        }

        /// <summary>Pays the level just reached and redraws; the button has checked points and coins before.</summary>
        public void OnUpgradeButtonClicked()
        {
            if (_powerPoints == null) return;
            _powerPoints.LevelUp();
            int price = _powerPoints.GetCoinsByLevel();
            if (GetData.IsInitialized) GetData.IncrementInt<BankData>(BankDataType.Coins, -price);
            services.analytics.CharacterCustomEvents.OnCharacterLevelUp(price);
            UpdateMediator();
        }

        public void OnDestroyMediator()
        {
            if (_powerPoints != null) _powerPoints.PowerPointsChanged -= onPowerPointsChanged;
            CanUpLevelPower = null;
            MaxLevelReached = null;
        }

        private static int SavedCoins => GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;

        /// <summary>The bar of a pooled card that shows one character now and another later.</summary>
        public static void Show(PowerPoints powerPoints, PowerPointVisual visual)
        {
            if (visual == null || powerPoints == null) return;
            powerPoints.UpdatePowerPointsData();
            if (powerPoints.IsMaxLevel())
            {
                visual.SetupVisualForMaxLevel();
                return;
            }
            visual.SetIcon(0);
            visual.Show(powerPoints.GetPowerPointsInCurrentLevel(), powerPoints.GetPowerPointsToStartNextLevel());
        }
    }
}
