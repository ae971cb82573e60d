using data.catalogue;
using data.configs;
using data.save;
using ui.dialogs.lobbyDialog;

namespace progression
{
    /// <summary>
    /// Keeps a power-point bar in step with a character's saved points. On the character card it also tells the
    /// upgrade button whether the shown character can level up and what the next level costs, and pays a level-up.
    /// </summary>
    public sealed class PowerPointsMediator : IMediator
    {
        private readonly PowerPoints _powerPoints;
        private readonly PowerPointVisual _visual;
        private readonly LevelPowerUp _levelPowerUp;
        private readonly Action<int, int> _updateLevelPowerVisual;

        public event Action<bool, int> CanUpLevelPower;
        public event Action MaxLevelReached;

        public PowerPointsMediator(PowerPoints powerPoints, PowerPointVisual visual)
        {
            _powerPoints = powerPoints;
            _visual = visual;
        }

        public PowerPointsMediator(PowerPoints powerPoints, PowerPointVisual visual, LevelPowerUp levelPowerUp, ILevelConditions levelConditions,
            Action<int, int> updateLevelPowerVisual)
            : this(powerPoints, visual)
        {
            _levelPowerUp = levelPowerUp;
            _updateLevelPowerVisual = updateLevelPowerVisual;
        }

        public void UpdateMediator(int characterIndex)
        {
            _powerPoints?.SetNewCharacter(characterIndex);
            UpdateMediator();
        }

        /// <summary>Redraws the model's current character.</summary>
        public void UpdateMediator()
        {
            if (_powerPoints == null) return;
            int coins = GetData.IsInitialized ? GetData.GetInt<BankData>(BankDataType.Coins) : 0;
            _levelPowerUp?.CheckLevelUpForCharacters(coins);
            CharacterNames character = _powerPoints.currentCharacter;
            int level = Math.Max(LevelPowerData.START_LEVEL, _powerPoints.GetLevel());
            int max = SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(character) ?? 0;
            if (level >= max && max > 0) _visual?.SetupVisualForMaxLevel();
            else Show(_powerPoints, _visual);
            _updateLevelPowerVisual?.Invoke(level, max);
            bool[] flags = _levelPowerUp?.GetCharacterWithLevelPowerUp();
            int i = (int)character;
            bool can = flags != null && i >= 0 && i < flags.Length && flags[i];
            CanUpLevelPower?.Invoke(can, _powerPoints.GetCoinsByNextLevel());
            if (level >= max) MaxLevelReached?.Invoke();
        }

        /// <summary>The paid level-up: one level up, its price taken from the saved coins, then a redraw.</summary>
        public void OnUpgradeButtonClicked()
        {
            if (_powerPoints == null) return;
            _powerPoints.LevelUp();
            int price = _powerPoints.GetCoinsByLevel();
            if (GetData.IsInitialized) GetData.IncrementInt<BankData>(BankDataType.Coins, -price);
            UpdateMediator();
        }

        /// <summary>The mediator's update for a bar that shows one character now and another later (pooled cards).</summary>
        public static void Show(PowerPoints powerPoints, PowerPointVisual visual)
        {
            if (visual == null || powerPoints == null) return;
            if (powerPoints.IsMaxLevel())
            {
                visual.SetupVisualForMaxLevel();
                return;
            }
            visual.SetIcon(0);
            visual.Show(powerPoints.powerPointsInCurrentLevel, powerPoints.GetPowerPointsToStartNextLevel());
        }

        public void OnDestroyMediator()
        {
            CanUpLevelPower = null;
            MaxLevelReached = null;
        }
    }
}
