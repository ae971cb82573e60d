using System.Text.Json.Serialization;
using configs.Constants;
using core.eventsystem;
using match;
using match.visuals;

namespace combat.superkicks
{
    /// <summary>
    /// A super kick that first plays the user's super-kick animation and strikes when it completes. A hit that ends
    /// the user's super stat, or damage to the user, cancels the strike and frees the user; a goal or the final
    /// whistle cancels it and leaves the release to the restart of play.
    /// </summary>
    public abstract class UniqueSuperKickAnimation : UniqueSuperKick
    {
        [JsonIgnore] protected bool _isActive;
        [JsonIgnore] protected BaseCombatController _baseCombatController;

        private readonly Subscriptions _strikeSubs = new();
        private Action _onAnimationComplete;

        [JsonIgnore] public bool IsActive => _isActive;

        /// <summary>How much faster than its clip the user's animation plays.</summary>
        [JsonIgnore] public virtual float AnimationSpeedMultiplier => 1f;

        public override void Activate(bool isPlayer)
        {
            if (_isBlock) return;
            _isPlayer = isPlayer;
            base.Activate(isPlayer);
            BasicCharacter user = User(isPlayer);
            if (user == null) return;
            EffectController effects = user.GameObject.GetComponent<EffectController>();
            // A burning user has spent the charge but cannot strike.
            if (effects != null && effects.CheckEffectActive(EffectName.DamageOverTime)) return;

            _isActive = true;
            _baseCombatController = user.CombatController;
            _strikeSubs.Clear();
            _strikeSubs.On(GameEvents.ON_GOAL, SkipAfterGoal)
                .On(GameEvents.GAME_FINISH, SkipAfterGoal)
                .On(SuperPunchEvents.SKIP_SUPER_STAT, Skip)
                .On(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE, Skip);
            _baseCombatController?.BlockForUse();
            ActionOnStartAnimation();

            BaseCombatController striker = _baseCombatController;
            bool side = isPlayer;
            _onAnimationComplete = () => StartSuperHit(side, striker);
            CustomAnimationHandler handler = user.GameObject.GetComponent<CustomAnimationHandler>();
            handler?.PlaySuperKickAnimation(AnimationSpeedMultiplier, _onAnimationComplete);
        }

        /// <summary>The strike. Overrides check <see cref="_isActive"/> first, strike, release the user and call the base.</summary>
        public virtual void StartSuperHit(bool isPlayer, BaseCombatController baseCombatController) => _strikeSubs.Clear();

        public virtual void ActionOnStartAnimation() { }

        /// <summary>Ends the strike and frees the user at once.</summary>
        public void Skip()
        {
            _isActive = false;
            _baseCombatController?.UnBlockForUse(false);
            _strikeSubs.Clear();
        }

        /// <summary>Ends the strike; the restart of play frees the user.</summary>
        public void SkipAfterGoal()
        {
            _isActive = false;
            _strikeSubs.Clear();
        }
    }
}
