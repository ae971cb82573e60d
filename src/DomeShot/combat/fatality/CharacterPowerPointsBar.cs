using System.Globalization;
using System.Numerics;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using progression;

namespace combat.fatality
{
    /// <summary>
    /// The card's power-point bar, drawn from the saved points without a level-up. Points above the character's
    /// maximum are left out of the text, so a capped character does not read more than its level holds.
    /// </summary>
    public class CharacterPowerPointsBar : Behaviour
    {
        public const string POINTS_FORMAT = "{0}/{1}";

        public Text _pointsText;
        public Image _progressBar;
        public string _progressIsLoadingSprite = "ui/bar/fill/violet";
        public string _progressCompletedSpite = "ui/bar/fill/green";
        public PowerPointsAfterFatalityReward _pointsAfterFatalityReward;
        public PowerPointVisual _powerPointVisual;

        protected int _oldPowerPoints;
        protected PowerPoints _powerPoints;
        protected int _powerPointsToNextLevel;

        /// <summary>Builds the model for the character the player plays and draws the bar.</summary>
        public virtual void SetUpPowerPoints()
        {
            SetUpEnemyPowerPoints();
        }

        /// <summary>Prepares the bar and the reward item for the player's character.</summary>
        public void SetUpEnemyPowerPoints()
        {
            int reward = FatalityManager.PowerPointsReward;
            CharacterNames character = core.Game.CurrentSkinSet?.GetCharacterName() ?? CharacterNames.Rookie;
            _powerPoints = PowerPoints.ForCharacter(character);
            UpdateVisualWithoutLevelUp();
            _pointsAfterFatalityReward?.SetUpValues(reward, (int)character);
        }

        public void UpdateVisualWithoutLevelUp()
        {
            if (_powerPoints == null) return;
            if (_powerPoints.IsMaxLevel())
            {
                _powerPointVisual?.SetupVisualForMaxLevel();
                return;
            }
            _powerPointVisual?.SetIcon(0);
            _oldPowerPoints = _powerPoints.GetPowerPointsInCurrentLevel();
            _powerPointsToNextLevel = _powerPoints.GetPowerPointsToStartNextLevel();
            Vector3 scale = _powerPointVisual?.SetProgressBarScale(_oldPowerPoints, _powerPointsToNextLevel)
                ?? new Vector3(_powerPointsToNextLevel <= 0 ? 1f : Math.Clamp(_oldPowerPoints / (float)_powerPointsToNextLevel, 0f, 1f), 1f, 0f);
            if (_progressBar != null)
            {
                _progressBar.SpriteId = scale.X >= 1f ? _progressCompletedSpite : _progressIsLoadingSprite;
                _progressBar.Transform.LocalScale = scale with { Z = 0f };
            }
            int total = _powerPoints.GetPoints(_powerPoints.GetCurrentCharacter());
            data.configs.RareDataConfig rarity = SavedDataSettings.Current.Rarity;
            if (rarity != null) rarity.LevelConditions ??= static () => LevelTable.Conditions;
            int cap = rarity?.GetCharacterMaxPowerPoint(_powerPoints.GetCurrentCharacter()) ?? 0;
            int overflow = cap > 0 ? Math.Max(0, total - cap) : 0;
            if (_pointsText != null)
                _pointsText.Value = string.Format(CultureInfo.InvariantCulture, POINTS_FORMAT, _oldPowerPoints - overflow, _powerPointsToNextLevel);
        }
    }
}
