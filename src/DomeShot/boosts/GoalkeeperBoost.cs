using bots;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;

namespace boosts
{
    /// <summary>
    /// The goalkeeper clone: a clone of the caster stands in the caster's own gate for the boost's duration, or
    /// until a knock-out sends it away. One clone at a time. The goalkeeper match modifier uses it too, for the bot only.
    /// </summary>
    public sealed class GoalkeeperBoost : GatesBasicBoost
    {
        public AIGoalkeeper _goalkeeper;
        public bool _hasGoalkeeper;

        private readonly Subscriptions _enabledSubs = new();
        private readonly Subscriptions _knockOutSubs = new();

        public AIGoalkeeper Goalkeeper => _goalkeeper;
        public bool HasGoalkeeper => _hasGoalkeeper;

        protected internal override void Awake()
        {
            base.Awake();
            SaveGates(false);
            SaveGates(true);
        }

        protected internal override void OnEnable()
        {
            if (!_enabledSubs.IsListening)
                _enabledSubs.On(ModificatorEvents.START_GOALKEEPER_MODIFIER, OnStartModifier)
                    .On(ModificatorEvents.STOP_GOALKEEPER_MODIFIER, UnExecuteSpell);
        }

        protected internal override void OnDisable() => _enabledSubs.Clear();

        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            _enabledSubs.Clear();
            _knockOutSubs.Clear();
        }

        public override bool ExecuteSpell()
        {
            // Refused before the spell is asked, so a refusal spends no cooldown.
            if (_hasGoalkeeper) return false;
            if (!base.ExecuteSpell()) return false;
            _hasGoalkeeper = true;
            EventManager.Invoke(BoostSoundEvent.CLONE_GOALKEEPER_START);
            if (!_knockOutSubs.IsListening) _knockOutSubs.On(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER, UnExecuteSpell);
            PutGoalkeeper();
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            _hasGoalkeeper = false;
            _goalkeeper?.Despawn();
            _goalkeeper = null;
            _knockOutSubs.Clear();
        }

        // The modifier's clone has no timers and no knock-out end: it stands until the modifier stops.
        private void OnStartModifier()
        {
            if (_character == null || _character.Type == BasicCharacter.CharacterType.Player || _hasGoalkeeper) return;
            _hasGoalkeeper = true;
            EventManager.Invoke(BoostSoundEvent.CLONE_GOALKEEPER_START);
            PutGoalkeeper();
        }

        private void PutGoalkeeper()
        {
            _goalkeeper = PoolManager.Instance?.GetFromPool<AIGoalkeeper>();
            if (_goalkeeper == null) return;
            _goalkeeper.Transform.SetParent(null, true);
            if (_gate != null && _gate.FrontEdge != null) _goalkeeper.PlaceAt(_gate.FrontEdge.Position);
            System.Numerics.Vector3 scale = _character.Transform.LocalScale;
            _goalkeeper.SetUpScale(scale.X, scale.Y);
            _goalkeeper.SetUpGoalkeeper(_character);
            _goalkeeper.Transform.LocalEulerAngles = _character.Transform.LocalEulerAngles;
            _goalkeeper.AppearAnimation?.PlayAppearAnimation();
        }
    }
}
