using data.save;
using platform.engine;
using progression;

namespace lobby
{
    /// <summary>The badges of the character dialog's upgrade button: how many characters the bank's coins can level up.</summary>
    public sealed class CharacterUpgradeNotificator : Behaviour
    {
        public GameObject _leftNotificationBack;
        public GameObject _rightNotificationBack;
        /// <summary>The character shown can itself be levelled up (its button says so).</summary>
        public bool _isUpgrade;

        public void UpdateNotificator(LevelPowerUp levelPowerUp)
        {
            if (levelPowerUp == null || !GetData.IsInitialized) return;
            ShowForCount(levelPowerUp.GetNumberOfCharacterWhatCanLevelUp(GetData.GetInt<BankData>(BankDataType.Coins)));
        }

        /// <summary>None hides the badges; one that is the shown character's own upgrade needs no badge; a negative count changes nothing.</summary>
        public void ShowForCount(int count)
        {
            if (count < 0) return;
            SwitchNotificator(count >= 2 || (count == 1 && !_isUpgrade));
        }

        public void IsCharacterUpgrade(bool value) => _isUpgrade = value;

        public void SwitchNotificator(bool on)
        {
            if (_leftNotificationBack.IsAlive()) _leftNotificationBack.SetActive(on);
            if (_rightNotificationBack.IsAlive()) _rightNotificationBack.SetActive(on);
        }
    }
}
