using platform.engine;

namespace lobby
{
    /// <summary>
    /// The upgrade button's two badges: shown while another character can be levelled up. When the one that can is the
    /// character on the button itself (<see cref="IsCharacterUpgrade"/>), the button says so and the badges stay hidden.
    /// </summary>
    public sealed class CharacterUpgradeNotificator : Behaviour
    {
        public GameObject _leftNotificationBack, _rightNotificationBack;
        public bool _isUpgrade;

        public void IsCharacterUpgrade(bool value) => _isUpgrade = value;

        /// <summary>The count of characters the coins owned can level up; a negative count changes nothing.</summary>
        public void UpdateNotificator(int charactersToUp)
        {
            if (charactersToUp < 0) return;
            SwitchNotificator(charactersToUp >= 2 || charactersToUp == 1 && !_isUpgrade);
        }

        public void SwitchNotificator(bool show)
        {
            _leftNotificationBack?.SetActive(show);
            _rightNotificationBack?.SetActive(show);
        }
    }
}
