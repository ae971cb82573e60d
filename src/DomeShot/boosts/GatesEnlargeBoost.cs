using configs.Constants;
using core.eventsystem;
using match;

namespace boosts
{
    /// <summary>
    /// Big gates: the gate the caster attacks grows. Fired while the opponent's small gates run on it, it only ends
    /// them and leaves the gate at its normal size.
    /// </summary>
    public sealed class GatesEnlargeBoost : GatesBasicBoost
    {
        private static readonly RunNotification BigGatesUsed = new();

        private readonly Subscriptions _enabledSubs = new();
        private readonly Action _onSmallGatesUsed;
        private bool _running;

        public GatesEnlargeBoost() => _onSmallGatesUsed = OnSmallGatesUsed;

        /// <summary>Raised when big gates are fired against running small gates; the small gates hear it.</summary>
        public static RunNotification OnBigGatesUsed => BigGatesUsed;

        protected internal override void Awake()
        {
            base.Awake();
            SaveGates(false);
        }

        protected internal override void OnEnable()
        {
            SaveGates(false);
            if (!_enabledSubs.IsListening)
                _enabledSubs.On<bool>(TutorialEvents.SWITCH_GATE, SwitchActive)
                    .On<BasicCharacter.CharacterType>(BoostModifiers.STOP_BIG_GATES_MODIFIER, OnStopModifier);
        }

        protected internal override void OnDisable() => _enabledSubs.Clear();

        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            _enabledSubs.Clear();
            GatesReduceBoost.OnSmallGatesUsed.Remove(_onSmallGatesUsed);
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            GatesReduceBoost.OnSmallGatesUsed.Add(_onSmallGatesUsed);
            _running = true;
            if (IsOpponentUsedBoost<GatesReduceBoost>())
            {
                BigGatesUsed.Raise();
                return true;
            }
            EventManager<GatesEnlargeBoost>.Invoke(MagicSpellEvents.ENLARGE_GATES_BOOST_EXECUTE, this);
            EventManager.Invoke(BoostSoundEvent.BIG_GATE_START);
            CheckBallInGate();
            CheckPlayerInGate();
            _gate?.GatesAnimation?.EnlargeGates(false);
            if (_character.Type == BasicCharacter.CharacterType.AI) EventManager.Invoke(MagicSpellEvents.BOT_USE_ENLARGE_GATES_BOOST);
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            GatesReduceBoost.OnSmallGatesUsed.Remove(_onSmallGatesUsed);
            _running = false;
            _gate?.GatesAnimation?.ReturnNormalSize(false);
        }

        // The rage ball ends the big gates of one side only, and only while they run.
        private void OnStopModifier(BasicCharacter.CharacterType type)
        {
            if (_character != null && _running && _character.Type == type) UnExecuteSpell();
        }

        private void OnSmallGatesUsed() => UnExecuteSpell();
    }
}
