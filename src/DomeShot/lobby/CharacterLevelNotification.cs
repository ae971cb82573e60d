using platform.engine;
using platform.ui;
using ui.dialogs.lobbyDialog;

namespace lobby
{
    /// <summary>
    /// The badges that count the characters the player can level up with the coins owned: a numbered badge in the
    /// lobby and plain badges on the character dialog's arrows. When the only such character is the one on screen, it
    /// shows its own indicator and the arrows stay quiet.
    /// </summary>
    public class CharacterLevelNotification : Behaviour, IMediator
    {
        private sealed class ShownCharacter { public bool ReadyForLvlUp; }

        /// <summary>The level-up indicator of the character on screen is visible.</summary>
        public static bool CharacterReadyForLvlUp
        {
            get => EngineRuntime.CurrentOrNull?.Get<ShownCharacter>()?.ReadyForLvlUp ?? false;
            set => EngineRuntime.Current.GetOrCreate(static () => new ShownCharacter()).ReadyForLvlUp = value;
        }

        public int _numberOfCharactersToUp;
        public GameObject _notificationBack;
        public Text _notificationInfo;
        public GameObject _leftNotificationBack, _rightNotificationBack;

        /// <summary>How many characters the coins owned can level up now; the level-up model answers it once it is wired.</summary>
        public Func<int> _countCharactersToUp;

        public virtual void UpdateMediator(int characterIndex) => UpdateUI();

        public virtual void OnDestroyMediator()
        {
        }

        public virtual void UpdateUI()
        {
            if (_countCharactersToUp != null) _numberOfCharactersToUp = _countCharactersToUp();
        }

        public void UpdateNotificationInfo() => UpdateNotificator(_notificationBack, _notificationInfo);

        public void UpdateNotificationCharacters()
        {
            UpdateNotificator(_leftNotificationBack);
            UpdateNotificator(_rightNotificationBack);
        }

        public void UpdateNotificator(GameObject notificationBack, Text notificationInfo)
        {
            bool show = _numberOfCharactersToUp > 0;
            notificationBack?.SetActive(show);
            if (show && notificationInfo != null) notificationInfo.Value = _numberOfCharactersToUp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        public void UpdateNotificator(GameObject notificationBack)
        {
            bool onlyTheOneOnScreen = _numberOfCharactersToUp == 1 && CharacterReadyForLvlUp;
            notificationBack?.SetActive(_numberOfCharactersToUp > 0 && !onlyTheOneOnScreen);
        }
    }

    /// <summary>The lobby's badge: counted again after every lobby dialog closes.</summary>
    public sealed class LevelNotificationLobby : CharacterLevelNotification
    {
        private readonly core.eventsystem.Subscriptions subs = new();

        protected internal override void OnEnable() => subs.On(configs.Constants.LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, UpdateUI);

        protected internal override void OnDisable() => subs.Clear();

        public override void UpdateUI()
        {
            base.UpdateUI();
            UpdateNotificationInfo();
        }
    }

    /// <summary>The character dialog's arrow badges.</summary>
    public sealed class LevelNotificationCharacterDialog : CharacterLevelNotification
    {
        public override void UpdateUI()
        {
            base.UpdateUI();
            UpdateNotificationCharacters();
        }
    }
}
