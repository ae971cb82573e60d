/*
 * Acts as the registry between the bus and the modifiers. Awake subscribes the handlers, and a
 * creation event builds a modifier, replaces the one of the same kind and gives it the characters
 * known so far. Start and finish events then apply or disable the whole list. Finishing a match
 * does not empty the list, so the same modifiers are applied again at the next start unless a
 * deletion event removes them.
 */
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// Keeps the match modifiers the senders asked for, at most one per kind: builds them from the records that arrive
    /// on the bus, hands them the bot, the player and the ball, applies every one when a match starts and disables
    /// them at the final whistle and whenever the lobby shows.
    /// </summary>
    public sealed class GameModifiersController : Behaviour
    {
        public readonly List<BaseModifier> _gameModifiers = new();

        private BasicCharacter _bot;
        private BasicCharacter _player;
        /// <summary>
        /// Decides whether DestroyModifier must disable a modifier before dropping it.
        /// </summary>
        private bool _matchStarted;

        private readonly Subscriptions _subs = new();

        public bool MatchStarted => _matchStarted;

        public IReadOnlyList<BaseModifier> Modifiers => _gameModifiers;

        protected internal override void Awake()
        {
            _subs.On<BaseModifierData>(ModificatorEvents.CREATE_MODIFIER, CreateModifier)
                .On<ModifierKind>(ModificatorEvents.DELETE_MODIFIER, DestroyModifier)
                .On(ModificatorEvents.START_MODIFIERS, OnMatchStart)
                .On(GoalControllerEvents.FINAL_WHISTLE_BEGINNING, OnMatchFinish)
                .On(ModificatorEvents.STOP_MODIFIERS, OnMatchFinish)
                .On(TowerEvent.DISABLE_MOD, DisableModifiers)
                .On<bool>(LobbyEvents.ON_ENABLE, OnLobbyShown)
                .On<BasicCharacter>(ModificatorEvents.SEND_PLAYER, SetPLayer)
                .On<BasicCharacter>(ModificatorEvents.SEND_BOT, SetBot)
                .On<Ball>(GameEvents.SEND_BALL, SetBall);
        }

        protected internal override void OnDestroy() => _subs.Clear();

        public void CreateModifier(BaseModifierData data)
        {
            // Built before the old one is removed, so a record that yields no modifier leaves the
            // listed one untouched.
            BaseModifier modifier = ModifierCatalogue.Build(data);
            if (modifier == null) return;
            // Replacement works by kind: the record's ModifierType has to equal the Kind of the
            // modifier built from it, or two of one kind could be listed.
            DestroyModifier(data.ModifierType);
            // The bot may still be null here; SetBot passes it on once it arrives.
            if (modifier.NeedBot) modifier.SetBot(_bot);
            if (modifier.NeedPlayer) modifier.SetPlayer(_player);
            _gameModifiers.Add(modifier);
            // Without ForceApply a modifier created during a match stays idle until the next start
            // event.
            if (data.ForceApply) modifier.Apply();
        }

        public void DestroyModifier(ModifierKind modeType)
        {
            int index = IndexOf(modeType);
            if (index < 0) return;
            BaseModifier modifier = _gameModifiers[index];
            // Disabled while still listed, so its effects end before the last reference held here
            // goes.
            if (_matchStarted) modifier.Disable();
            _gameModifiers.RemoveAt(index);
        }

        public void ApplyModifiers()
        {
            for (int i = 0; i < _gameModifiers.Count; i++) _gameModifiers[i].Apply();
        }

        public void DisableModifiers()
        {
            // Several events lead here, for example the final whistle and then the lobby, so each
            // modifier's Disable must stand being called repeatedly and without a preceding Apply.
            for (int i = 0; i < _gameModifiers.Count; i++) _gameModifiers[i].Disable();
        }

        public void OnMatchStart()
        {
            // Set before the modifiers are applied, so one deleted during that pass is disabled as
            // well.
            _matchStarted = true;
            ApplyModifiers();
        }

        public void OnMatchFinish()
        {
            _matchStarted = false;
            DisableModifiers();
        }

        public void SetPLayer(BasicCharacter player)
        {
            // Kept for modifiers created later, and handed at once to those already listed.
            _player = player;
            for (int i = 0; i < _gameModifiers.Count; i++)
                if (_gameModifiers[i].NeedPlayer) _gameModifiers[i].SetPlayer(player);
        }

        public void SetBot(BasicCharacter bot)
        {
            _bot = bot;
            for (int i = 0; i < _gameModifiers.Count; i++)
                if (_gameModifiers[i].NeedBot) _gameModifiers[i].SetBot(bot);
        }

        public void SetBall(Ball ball)
        {
            for (int i = 0; i < _gameModifiers.Count; i++)
                if (_gameModifiers[i].NeedBall) _gameModifiers[i].SetBall(ball);
        }

        /// <summary>The listed modifier of this kind, or null.</summary>
        public BaseModifier Find(ModifierKind kind)
        {
            int index = IndexOf(kind);
            return index < 0 ? null : _gameModifiers[index];
        }

        /// <summary>
        /// The flag is ignored: the modifiers are disabled whichever value arrives, and
        /// _matchStarted stays as it was.
        /// </summary>
        private void OnLobbyShown(bool preload) => DisableModifiers();

        private int IndexOf(ModifierKind kind)
        {
            for (int i = 0; i < _gameModifiers.Count; i++)
                if (_gameModifiers[i].Kind == kind) return i;
            return -1;
        }
    }
}
