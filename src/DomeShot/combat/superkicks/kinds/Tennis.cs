/*
 * Runs a serve in two stages: Activate blocks the user and starts the swing, and the end of the
 * animation leads through OnAnimationComplete to Launch, which takes a TennisBall from the pool.
 * _isActive carries the decision between the stages: a cancel clears it, and the later callback
 * then serves nothing. The cancelling events are listened to only while a serve is pending, since
 * both a cancel and a finished serve clear _skips.
 */
using System.Text.Json.Serialization;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using match.visuals;
using platform.tween;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The tennis serve: the user swings its super-kick animation and serves a ball at the opponent when it ends.
    /// A goal or the final whistle cancels the serve; a hit that ends the user's super stat cancels it and frees the user.
    /// </summary>
    public sealed class Tennis : UniqueSuperKick
    {
        public const float DELAY_FOR_SOUND = 1.4f;

        /// <summary>
        /// Kept from Activate so that the later unblock reaches the same controller that was
        /// blocked; it is runtime state and stays out of the JSON.
        /// </summary>
        [JsonIgnore] public BaseCombatController _baseCombatController;
        [JsonIgnore] public bool _isActive;

        private readonly Subscriptions _skips = new();
        private readonly Action _throwSound = static () => EventManager.Invoke(SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW);

        [JsonIgnore] public bool IsActive => _isActive;

        public override void Activate(bool isPlayer)
        {
            _isPlayer = isPlayer;
            base.Activate(isPlayer);
            BasicCharacter user = User(isPlayer);
            if (user == null) return;
            EffectController effects = user.GameObject.GetComponent<EffectController>();
            // A user under damage over time gets no serve; this return comes before the block and
            // the subscriptions, so neither has to be undone.
            if (effects != null && effects.CheckEffectActive(EffectName.DamageOverTime)) return;

            _isActive = true;
            _baseCombatController = user.CombatController;
            _skips.Clear();
            _skips.On(GameEvents.ON_GOAL, SkipAfterGoal)
                .On(GameEvents.GAME_FINISH, SkipAfterGoal)
                .On(SuperPunchEvents.SKIP_SUPER_STAT, Skip)
                .On(SuperPunchEvents.SKIP_SUPER_STAT_DAMAGE, Skip);
            _baseCombatController?.BlockForUse();
            // The swing's sound comes whether or not the serve still happens.
            Tweens.DelayedCall(DELAY_FOR_SOUND, _throwSound);

            bool side = isPlayer;
            CustomAnimationHandler handler = user.GameObject.GetComponent<CustomAnimationHandler>();
            // Without a handler, its _superKickThrow or the character's name in its list, the
            // serve completes at once within this call instead of waiting for an animation.
            if (handler != null && handler._superKickThrow != null && handler._characterNamesList.Contains(user.CharacterName)) handler.PlaySuperKickAnimation(1f, () => OnAnimationComplete(side));
            else OnAnimationComplete(side);
        }

        private void OnAnimationComplete(bool isPlayer)
        {
            if (BaseGameManager.Instance != null && BaseGameManager.Instance.Waiting)
            {
                _isActive = false;
                _skips.Clear();
                return;
            }
            Launch(isPlayer);
        }

        private void Launch(bool isPlayer)
        {
            if (!_isActive) return;
            if (BaseGameManager.Instance != null && BaseGameManager.Instance.Waiting) _isActive = false;
            else
            {
                // If the pool yields no ball, only the serve is skipped; the user is unblocked
                // either way.
                PoolManager.Instance?.GetFromPool<TennisBall>()?.InitBall(isPlayer);
                _baseCombatController?.UnBlockForUse(false);
            }
            _skips.Clear();
        }

        private void Skip()
        {
            _isActive = false;
            _baseCombatController?.UnBlockForUse(false);
            _skips.Clear();
        }

        private void SkipAfterGoal()
        {
            // Unlike Skip, this leaves the block on the user untouched.
            _isActive = false;
            _skips.Clear();
        }
    }
}
