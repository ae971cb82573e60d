using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using progression;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// Counts the characters that the coins in the bank can level up now and shows the count on its badges. The
    /// lobby's notice and the character dialog's arrows derive from it.
    /// </summary>
    public class CharacterLevelNotification : Behaviour, IMediator
    {
        private sealed class ReadyFlag { public bool Value; }

        /// <summary>The level-up indicator of the character on screen is showing.</summary>
        public static bool CharacterReadyForLvlUp
        {
            get => EngineRuntime.CurrentOrNull?.Get<ReadyFlag>()?.Value ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new ReadyFlag()).Value = value;
        }

        public LevelPowerUp _levelPowerUp;
        public int _numberOfCharactersToUp;
        public GameObject _notificationBack;
        public Text _notificationInfo;
        public GameObject _leftNotificationBack;
        public GameObject _rightNotificationBack;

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

        public void UpdateNotificationCharacters()
        {
            UpdateNotificator(_leftNotificationBack);
            UpdateNotificator(_rightNotificationBack);
        }

        /// <summary>A badge with the count on it, hidden at 0.</summary>
        protected void UpdateNotificator(GameObject notificationBack, Text notificationInfo)
        {
            bool show = _numberOfCharactersToUp > 0;
            if (notificationBack.IsAlive()) notificationBack.SetActive(show);
            if (show && notificationInfo != null) notificationInfo.Value = _numberOfCharactersToUp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// A bare badge. The one character that can level up being the one on screen shows its own indicator, so
        /// the badge pointing at the others stays hidden.
        /// </summary>
        protected void UpdateNotificator(GameObject notificationBack)
        {
            bool show = _numberOfCharactersToUp > 0 && !(_numberOfCharactersToUp == 1 && CharacterReadyForLvlUp);
            if (notificationBack.IsAlive()) notificationBack.SetActive(show);
        }

        private static LevelPowerUp BuildLevelPowerUp()
        {
            int character = GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);
            return new LevelPowerUp(PowerPoints.ForCharacter((CharacterNames)character));
        }
    }
}
