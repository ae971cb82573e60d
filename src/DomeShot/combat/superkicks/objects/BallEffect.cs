using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>
    /// One timed effect the match ball can carry for one side; the ball's effect controller holds one of each
    /// kind per side and starts, ends and asks them which status effect a touched opponent receives.
    /// </summary>
    public abstract class BallEffect
    {
        protected float _duration;
        protected EffectName _effectName;
        protected SfxName _sfxName;
        protected BallEffectEnum _ballEffectEnum;
        protected bool _isActive;
        protected Behaviour _routineOwner;
        protected SfxControl _sfxControl;
        protected BallEffectSkeletonController _ballEffectSkeletonController;
        protected Coroutine _enumeratorEffect;

        private static readonly string BuffPlayer = BuffEvents.ACTIVE_BUFFS_ON_NAME + UniqueSuperKick.OwnerName(OwnerEffect.Player);
        private static readonly string BuffEnemy = BuffEvents.ACTIVE_BUFFS_ON_NAME + UniqueSuperKick.OwnerName(OwnerEffect.Enemy);

        public bool IsActive => _isActive;
        public BallEffectEnum BallEffectEnum => _ballEffectEnum;
        public EffectName EffectName => _effectName;
        public float Duration => _duration;

        public virtual void Active(Behaviour component)
        {
            if (!_isActive) _routineOwner = component;
        }

        public virtual void InActive()
        {
            if (_isActive)
            {
                if (_enumeratorEffect != null && _routineOwner != null) _routineOwner.StopCoroutine(_enumeratorEffect);
                _enumeratorEffect = null;
                _isActive = false;
            }
            _sfxControl?.Hide(_sfxName);
        }

        /// <summary>Gives the character of that side the effect's status effect.</summary>
        public void ActiveBuff(OwnerEffect owner) =>
            EventManager<EffectName>.Invoke(owner == OwnerEffect.Player ? BuffPlayer : BuffEnemy, _effectName);

        /// <summary>Drops what the effect still listens to; the controller calls it when it goes.</summary>
        public virtual void StopListening() { }
    }
}
