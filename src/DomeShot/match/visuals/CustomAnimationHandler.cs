using combat;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;

namespace match.visuals
{
    /// <summary>
    /// The animations only some characters have: the super-kick throw, the knock-down of the blast wave and the
    /// idle punch pose. A super-punch request names whose punch it is, so only that side's handler answers.
    /// </summary>
    public sealed class CustomAnimationHandler : Behaviour
    {
        public BaseCombatController _baseCombatController;
        public SuperKickThrow _superKickThrow;
        public bool _isPlayer;
        public List<CharacterNames> _characterNamesList = new();

        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            subs.On<bool>(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, OnSuperPunch)
                .On(SuperPunchEvents.PLAY_IDLE_PUNCH_ANIMATION, OnIdlePunch);
            _superKickThrow?.SetPlayer(_isPlayer);
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void PlaySuperKickAnimation(float speedMultiplier, Action action)
        {
            if (_superKickThrow == null) return;
            _superKickThrow.SetSpeedMultiplier(speedMultiplier);
            _superKickThrow.PlayAnimation(_characterNamesList, action);
        }

        public bool JokerGrenadeThrowAnimationIsActive() => _superKickThrow != null && _superKickThrow.IsActive();

        public void FallActivate(bool isMirrorFall)
        {
            if (_baseCombatController == null) return;
            _baseCombatController.FullDamage();
            _baseCombatController.FatalDamage(isMirrorFall, 0f);
        }

        private void OnSuperPunch(bool isPlayer)
        {
            if (isPlayer == _isPlayer) PlaySuperKickAnimation(1f, null);
        }

        private void OnIdlePunch() => _superKickThrow?.PlayIdleAnimation(_characterNamesList);
    }
}
