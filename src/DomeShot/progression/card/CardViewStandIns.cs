/*
 * Holds small views of the character card that keep or pass on what they are given, and the
 * mediator that feeds the parameter views. ParametersMediator selects a character, reads its
 * standard stats and hands both to a callback with the shape of the holders' UpdateVisual. The
 * upgrade button keeps its state in flags, which decide whether a press becomes an
 * UpgradeButtonClicked event.
 */
using System.Globalization;
using data.catalogue;
using data.configs;
using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;

// The least of the character card's views that the card's mediator holder talks to; the card's own share
// builds them in full.
namespace progression
{
    public class UpgradeButtonVisual : Behaviour
    {
        public event Action UpgradeButtonClicked;

        public bool _isHaveCoinsToLevelUp;
        public bool _isHaveMaxLevel;
        public int Price { get; private set; }

        /// <summary>
        /// Leaves _isHaveMaxLevel as it was, so after a character at maximum level SetToDefault has
        /// to run before another one can be upgraded.
        /// </summary>
        public void UpdateVisual(bool canUpLevelPower, int coinsByNextLevelPower)
        {
            _isHaveCoinsToLevelUp = canUpLevelPower;
            Price = coinsByNextLevelPower;
        }

        public void OnMaxLevelReached() => _isHaveMaxLevel = true;

        public void SetToDefault()
        {
            _isHaveCoinsToLevelUp = false;
            _isHaveMaxLevel = false;
        }

        /// <summary>The press: a level-up only when the shown character can take one now.</summary>
        public void OnClick()
        {
            // The maximum level wins over coins: with both flags set, the press does nothing.
            if (_isHaveMaxLevel || !_isHaveCoinsToLevelUp) return;
            UpgradeButtonClicked?.Invoke();
        }

        /// <summary>
        /// Drops the subscribers, so a destroyed button no longer keeps them reachable.
        /// </summary>
        protected internal override void OnDestroy() => UpgradeButtonClicked = null;
    }

    public class LevelPowerVisual : Behaviour
    {
        public Text _levelText;

        public void UpdateLevelPowerText(int level, int maxLevel)
        {
            // Level 7 of 20 reads "7/20"; the invariant culture keeps the digits and signs
            // independent of the device's language.
            if (_levelText != null) _levelText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, maxLevel);
        }

        public void SetNumberOfLevelPowerText(int level, int maxLevel) => UpdateLevelPowerText(level, maxLevel);
    }

    public class CharacterParametersVisualHolder : Behaviour
    {
        public event Action<CharacterStats, CharacterParameters> Drawn;

        /// <summary>
        /// Draws nothing itself; it forwards both arguments to the Drawn listeners and does nothing
        /// without any.
        /// </summary>
        public void UpdateVisual(CharacterStats standard, CharacterParameters upgradeParameters) => Drawn?.Invoke(standard, upgradeParameters);
        public void EnableParametersUI() { }
        public void DisableParametersUI() { }
    }

    public class TestParametersVisualHolder : Behaviour
    {
        public void UpdateVisual(CharacterStats standard, CharacterParameters upgradeParameters) { }
        public void EnableParametersUI() { }
        public void DisableParametersUI() { }
    }

    public class CharacterRarePanel : Behaviour
    {
        public CharacterNames Shown { get; private set; }
        public void SetVisual(CharacterNames character) => Shown = character;
    }

    public class SpellPanel : Behaviour
    {
        public IconAbilityItem Shown { get; private set; }
        public void SetupSpellData(IconAbilityItem item) => Shown = item;
    }

    public sealed class ParametersMediator : IMediator
    {
        private readonly CharacterParameters _parameters;
        private readonly Action<CharacterStats, CharacterParameters> _updateVisualForParameters;

        public ParametersMediator(CharacterParameters parameters, Action<CharacterStats, CharacterParameters> updateVisualForParameters)
        {
            _parameters = parameters;
            _updateVisualForParameters = updateVisualForParameters;
        }

        public void UpdateMediator(int characterName)
        {
            // The selection is static, not a field of this mediator, so it must change before the
            // redraw below, which reads the stats through _parameters.
            CharacterParameters.SetNewCharacter((CharacterNames)characterName);
            UpdateMediator();
        }

        /// <summary>
        /// Redraws for the character already selected. With no callback the arguments are not
        /// evaluated either, so no stats are read.
        /// </summary>
        public void UpdateMediator() => _updateVisualForParameters?.Invoke(_parameters.GetStandardParameters(), _parameters);

        public void OnDestroyMediator() { }
    }
}
