using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using progression;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// Counts the characters that the coins in the bank can level up now and shows the count on its badge. The
    /// lobby's notice derives from it; the character card's arrows have their own badges
    /// (<see cref="CharacterUpgradeNotificator"/>), which know whether the character shown is one of them.
    /// </summary>
    public class CharacterLevelNotification : Behaviour, IMediator
    {
        public LevelPowerUp _levelPowerUp;
        public int _numberOfCharactersToUp;
        public GameObject _notificationBack;
        public Text _notificationInfo;

        protected internal override void Start()
        {
            if (GetData.IsInitialized) _levelPowerUp ??= BuildLevelPowerUp();
        }

        public virtual void UpdateMediator(int characterIndex) => UpdateUI();

        public virtual void OnDestroyMediator() { }

        /// <summary>The count for the coins in the bank now.</summary>
        public virtual void UpdateUI()
        {
            if (!GetData.IsInitialized) return;
            // The holder may update its mediators before this notice has had its first frame.
            _levelPowerUp ??= BuildLevelPowerUp();
            _numberOfCharactersToUp = _levelPowerUp.GetNumberOfCharacterWhatCanLevelUp(GetData.GetInt<BankData>(BankDataType.Coins));
        }

        public void UpdateNotificationInfo() => UpdateNotificator(_notificationBack, _notificationInfo);

        /// <summary>A badge with the count on it, hidden at 0.</summary>
        protected void UpdateNotificator(GameObject notificationBack, Text notificationInfo)
        {
            bool show = _numberOfCharactersToUp > 0;
            if (notificationBack.IsAlive()) notificationBack.SetActive(show);
            if (show && notificationInfo != null) notificationInfo.Value = _numberOfCharactersToUp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        private static LevelPowerUp BuildLevelPowerUp()
        {
            int character = GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            return new LevelPowerUp(PowerPoints.ForCharacter((CharacterNames)character));
        }
    }
}
