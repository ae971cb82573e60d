using core.eventsystem;
using data.configs;
using data.remote;
using platform.engine;
using platform.localization;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// The lobby's seasonal decoration, switched by the remote snow flag, and the weekend tournament's small icon and
    /// button name as the remote tournament visual sets them.
    /// </summary>
    public sealed class LobbyDecoratingController : ui.dialogs.DecorationController
    {
        public const string TOURNAMENT_PREFIX = "Tournament/";

        public Image _smallIcon;
        public List<string> _smallIconsSprites = new();
        public List<Text> _nameText = new();
        /// <summary>The names' own translation components, switched off while the remote name stands.</summary>
        public List<Behaviour> _localize = new();

        private readonly Subscriptions subs = new();
        private Action<string> onLanguageChanged;

        private static TournamentVisual Visual => RemoteConfigsSettings.WeekendTournamentDataConfig?.TournamentVisual;

        protected internal override void Awake()
        {
            _decoration?.SwitchDecor(RemoteConfigsSettings.gameplayConfig?.LobbyDecor?.Snow == true);
            SetSmallIcon();
            SetTournamentName();
            onLanguageChanged = _ => SetTournamentName();
            subs.Add(() => Localization.LanguageChanged += onLanguageChanged, () => Localization.LanguageChanged -= onLanguageChanged);
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>A number past the pictures shows the first; a negative one leaves the icon as it is.</summary>
        public void SetSmallIcon()
        {
            int id = Visual?.SmallIconImageID ?? -1;
            if (id < 0 || _smallIcon == null || _smallIconsSprites.Count == 0) return;
            _smallIcon.SpriteId = _smallIconsSprites[id < _smallIconsSprites.Count ? id : 0];
        }

        public void SetTournamentName()
        {
            string key = Visual?.ButtonTournamentNameKey;
            bool empty = string.IsNullOrEmpty(key);
            foreach (Behaviour localize in _localize)
                if (localize != null) localize.Enabled = empty;
            if (empty) return;
            string name = Localization.Translate(TOURNAMENT_PREFIX + key);
            foreach (Text text in _nameText)
                if (text != null) text.Value = name;
        }
    }
}
