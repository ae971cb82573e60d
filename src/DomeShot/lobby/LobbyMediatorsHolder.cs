using combat.fatality;
using core.startup;
using core.timers;
using data.configs;
using data.save;
using platform.engine;

namespace ui.dialogs.lobbyDialog
{
    /// <summary>
    /// The lobby's mediators: made once when the lobby is built, updated each time it is shown and ended with it.
    /// It holds the fatality-point and token refills, which keep running under the matches (they share the
    /// scene), and the level-up notice on the figure.
    /// </summary>
    public sealed class LobbyMediatorsHolder : Behaviour
    {
        public const int SECONDS_IN_MINUTE = 60;

        public FatalityPointsVisual _fatalityPointsVisual;
        public lobby.LevelNotificationLobby _levelNotification;
        public rewards.TokensVisual _tokensVisual;

        public progression.PowerPointVisual _powerPointVisual;
        /// <summary>Redraws the rarity and rank panel for a character; the rank mediator calls it.</summary>
        public Action<data.catalogue.CharacterNames> _skinRankVisual;

        private readonly List<IMediator> _mediators = new();
        private rewards.TokensMediator tokensMediator;
        private progression.RankMediator _rankMediator;

        public progression.RankMediator RankMediator => _rankMediator;

        public IReadOnlyList<IMediator> Mediators => _mediators;

        protected internal override void Awake()
        {
            CreatePowerPointsMediator();
            CreateFatalityPointsMediator();
            CreateTokensMediator();
            CreateRankMediator();
            if (_levelNotification != null) _mediators.Add(_levelNotification);
        }

        protected internal override void OnEnable() => UpdateMediators();

        protected internal override void OnDestroy()
        {
            foreach (IMediator mediator in _mediators) mediator.OnDestroyMediator();
            _mediators.Clear();
        }

        private void CreatePowerPointsMediator()
        {
            if (!GetData.IsInitialized) return;
            var points = progression.PowerPoints.ForCharacter((data.catalogue.CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
            _mediators.Add(new progression.PowerPointsMediator(points, _powerPointVisual, new progression.LevelPowerUp(points), progression.LevelTable.Conditions, null));
        }

        // Follows the carousel: the character in scope and the one selected.
        private void CreateRankMediator()
        {
            if (!GetData.IsInitialized) return;
            var rank = new progression.Rank(GetData.Get<RankData>(), core.Game.ConfigStorage?.CharacterRankConfig);
            _rankMediator = new progression.RankMediator(rank, c => _skinRankVisual?.Invoke(c));
            _mediators.Add(_rankMediator);
        }

        public FatalityPointsMediator CreateFatalityPointsMediator()
        {
            PlayerFatalityValues values = SavedDataSettings.Gameplay.PlayerFatalityValues;
            var points = FatalityPoints.OverSave(InitialManager.IsNewGame);
            var timer = new RewardTimer(RewardTimerName.FatalityTimer, (values?.FatalityPointsRestorationMinutes ?? 0) * SECONDS_IN_MINUTE);
            var mediator = new FatalityPointsMediator(points, timer, _fatalityPointsVisual);
            _mediators.Add(mediator);
            return mediator;
        }

        /// <summary>The token pool's refill; the lobby lives for the run, so this is the run's one refill.</summary>
        public rewards.TokensMediator CreateTokensMediator()
        {
            if (!GetData.IsInitialized) return null;
            tokensMediator = rewards.TokensMediator.CreateForRun(_tokensVisual);
            _mediators.Add(tokensMediator);
            return tokensMediator;
        }

        public void UpdateMediators()
        {
            // The counter may be wired after the holder woke.
            if (_tokensVisual != null) tokensMediator?.SetVisual(_tokensVisual);
            int character = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            foreach (IMediator mediator in _mediators) mediator.UpdateMediator(character);
        }
    }
}
