using configs.Constants;
using core.eventsystem;

namespace boosts
{
    /// <summary>
    /// Small gates: the caster's own gate shrinks. Fired while the opponent's big gates run on it, it only ends them
    /// and leaves the gate at its normal size.
    /// </summary>
    public sealed class GatesReduceBoost : GatesBasicBoost
    {
        private static readonly RunNotification SmallGatesUsed = new();

        private readonly Action _onBigGatesUsed;

        public GatesReduceBoost() => _onBigGatesUsed = OnBigGatesUsed;

        /// <summary>Raised when small gates are fired against running big gates; the big gates hear it.</summary>
        public static RunNotification OnSmallGatesUsed => SmallGatesUsed;

        protected internal override void Awake()
        {
            base.Awake();
            SaveGates(false);
            SaveGates(true);
        }

        protected internal override void OnDestroy()
        {
            base.OnDestroy();
            GatesEnlargeBoost.OnBigGatesUsed.Remove(_onBigGatesUsed);
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            GatesEnlargeBoost.OnBigGatesUsed.Add(_onBigGatesUsed);
            if (IsOpponentUsedBoost<GatesEnlargeBoost>())
            {
                SmallGatesUsed.Raise();
                return true;
            }
            EventManager<GatesReduceBoost>.Invoke(MagicSpellEvents.REDUCE_GATES_BOOST_EXECUTE, this);
            EventManager.Invoke(BoostSoundEvent.SMALL_GATE_START);
            CheckPlayerInGate();
            CheckBallInGate();
            _gate?.GatesAnimation?.ReduceGates();
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            GatesEnlargeBoost.OnBigGatesUsed.Remove(_onBigGatesUsed);
            _gate?.GatesAnimation?.ReturnNormalSize(false);
        }

        private void OnBigGatesUsed() => UnExecuteSpell();
    }
}
