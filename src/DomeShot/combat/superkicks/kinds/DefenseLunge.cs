using combat.knockout;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.pool;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The defence lunge: after the wind-up the user lunges ahead; a narrow trigger floors the opponent, a wider
    /// one hurts without flooring, and either bounces the ball on.
    /// </summary>
    public sealed class DefenseLunge : UniqueSuperKickAnimation
    {
        private const float SOUND_DELAY = 0.1f;
        private static readonly Action LungeSound = () => EventManager.Invoke(SuperSpellSoundEvent.SUPER_LEON);

        public override void StartSuperHit(bool isPlayer, BaseCombatController baseCombatController)
        {
            if (!_isActive) return;
            _isActive = false;
            PoolManager pool = PoolManager.Instance;
            DefenseLungeTrigger lunge = pool?.GetFromPool<DefenseLungeTrigger>();
            DefenseLungeTriggerBig bigLunge = pool?.GetFromPool<DefenseLungeTriggerBig>();
            CoroutineHandler.CallActionWithDelay(SOUND_DELAY, LungeSound);
            lunge?.InitKnockObj(isPlayer);
            bigLunge?.InitKnockObj(isPlayer);
            baseCombatController?.UnBlockForUse(false);
            base.StartSuperHit(isPlayer, baseCombatController);
        }
    }
}
