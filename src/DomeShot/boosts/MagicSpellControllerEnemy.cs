using System.Collections;
using bots;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.catalogue;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// The bot's spell controller: its decks sleep through the repeat cooldown after the bot's super kick, wake
    /// when it ends, and after each boost the bot fires they sleep 6 s while that boost's deck is retired.
    /// </summary>
    public sealed class MagicSpellControllerEnemy : MagicSpellController
    {
        public const float RETIRE_DELAY = 1f;
        public const float WAKE_DELAY = 5f;

        private static readonly WaitForSeconds RetireWait = new(RETIRE_DELAY);
        private static readonly WaitForSeconds WakeWait = new(WAKE_DELAY);

        // Made with the controller, not at a call's first run: a deck's first waking may fall in play.
        private readonly Action<BaseBoostConditionsDeck> _arm = static d => d.SubscribeOnEvents();
        private readonly Action<BaseBoostConditionsDeck> _disarm = static d => d.UnSubscribeFromEvents();

        private readonly Subscriptions _botSubs = new();
        // Sized for its one subscription: the first tracking may start in play, when the bot's repeat cooldown ends.
        private readonly Subscriptions _tracking = new(1);
        private readonly List<BaseBoostConditionsDeck> _deckBuffer = new();
        private BotRepeatBoost _botRepeatBoost;
        private bool _replenishedSubscribed;

        public BotRepeatBoost RepeatBoost => _botRepeatBoost;
        public bool IsTracking => _tracking.IsListening;

        protected internal override void OnEnable()
        {
            base.OnEnable();
            _botRepeatBoost = new BotRepeatBoost(GameObject.GetInstanceID());
            _botRepeatBoost.Init();
            _botRepeatBoost.OnBotBoosterReplenishedEvent += OnBoosterReplenished;
            _replenishedSubscribed = true;
            _botSubs.Clear();
            _botSubs.On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, StartCoolDownOnRepeatingGamePlay)
                .On(UniqueSuperKickEvents.ACCURATE_SHOT_BOT, ExecuteAccurateShot)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnMatchStarted)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, MatchFinished)
                .On(GoalControllerEvents.FINAL_WHISTLE, MatchFinished)
                .On(GameEvents.FATALITY_START, MatchFinished)
                .On(MagicSpellEvents.ENABLE_AI_GOAL_BOOST_AI, EnableAiGoal)
                .On(MagicSpellEvents.DISABLE_AI_GOAL_BOOST_AI, DisableAiGoal);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            _botSubs.Clear();
            StopTracking();
            UnsubscribeReplenished();
            _botRepeatBoost?.UnInit();
        }

        public override void ExecuteBoost<T>(BasicSpell spell)
        {
            if (spell != null && !IsCanUseSpell(spell.Id, SpellId.AiGoalkeeper, _aiGoalIsActive)) return;
            base.ExecuteBoost<T>(spell);
            if (spell != null && spell.Id == SpellId.AccurateShot) return;
            _replenishBoosts = CoroutineHandler.StartRoutine(ReplenishBoosts(typeof(T)));
        }

        public override bool IsBotHasSpecificBoostDeck<T>() => _activeBoosts.ContainsKey(typeof(T));

        public override void MatchFinished()
        {
            base.MatchFinished();
            UnsubscribeReplenished();
        }

        private IEnumerator ReplenishBoosts(Type spellClass)
        {
            StopTracking();
            ForEachDeck(_disarm);
            yield return RetireWait;
            _activeBoosts.Remove(spellClass);
            yield return WakeWait;
            ForEachDeck(_arm);
            StartTracking();
        }

        private void OnBoosterReplenished()
        {
            ForEachDeck(_arm);
            if (!GameObject.ActiveInHierarchy) return;
            StartTracking();
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, GameObject.GetInstanceID());
        }

        private void StartCoolDownOnRepeatingGamePlay()
        {
            if (_replenishBoosts != null)
            {
                CoroutineHandler.StopRoutine(_replenishBoosts);
                _replenishBoosts = null;
            }
            _botRepeatBoost?.StartCoolDown();
            StopTracking();
            ForEachDeck(_disarm);
        }

        private void LocalConditionsUpdate()
        {
            if (!_isMatchStarted) return;
            // The pairs, not Values: the map's first Values call makes its view, and the first tracking may be in play.
            foreach (KeyValuePair<Type, BaseBoostConditionsDeck> pair in _activeBoosts)
                if (pair.Value.ShouldTrackConditions()) pair.Value.TrackConditions();
        }

        // Made with the controller: the decks are tracked anew after every booster the bot plays.
        private readonly Action _localConditionsUpdate;

        public MagicSpellControllerEnemy() => _localConditionsUpdate = LocalConditionsUpdate;

        private void StartTracking()
        {
            if (!_tracking.IsListening) _tracking.On(UpdateHubEvents.UPDATE, _localConditionsUpdate);
        }

        protected override void StopTracking() => _tracking.Clear();

        // The copy below then never grows in play.
        protected override void DeckAdded(int decks) => _deckBuffer.EnsureCapacity(decks);

        // A deck may change the map while it is told (a retired deck, a match that ends), so it is copied first.
        private void ForEachDeck(Action<BaseBoostConditionsDeck> action)
        {
            _deckBuffer.Clear();
            foreach (KeyValuePair<Type, BaseBoostConditionsDeck> pair in _activeBoosts) _deckBuffer.Add(pair.Value);
            for (int i = 0; i < _deckBuffer.Count; i++) action(_deckBuffer[i]);
            _deckBuffer.Clear();
        }

        private void UnsubscribeReplenished()
        {
            if (!_replenishedSubscribed || _botRepeatBoost == null) return;
            _botRepeatBoost.OnBotBoosterReplenishedEvent -= OnBoosterReplenished;
            _replenishedSubscribed = false;
        }

        private void OnMatchStarted() => _isMatchStarted = true;
        private void EnableAiGoal() => _aiGoalIsActive = true;
        private void DisableAiGoal() => _aiGoalIsActive = false;
    }
}
