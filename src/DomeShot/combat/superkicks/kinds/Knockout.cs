using combat.knockout;
using configs.Constants;
using core.eventsystem;
using core.pool;

namespace combat.superkicks.kinds
{
    /// <summary>The knock-out punch: after the wind-up a short trigger in front of the user floors the opponent it meets.</summary>
    public sealed class Knockout : UniqueSuperKickAnimation
    {
        public override void StartSuperHit(bool isPlayer, BaseCombatController baseCombatController)
        {
            if (!_isActive) return;
            _isActive = false;
            EventManager.Invoke(SuperSpellSoundEvent.SUPER_BRUNO_STRIKE);
            PoolManager.Instance?.GetFromPool<KnockoutTrigger>()?.InitKnockObj(isPlayer);
            baseCombatController?.UnBlockForUse(false);
            base.StartSuperHit(isPlayer, baseCombatController);
        }
    }
}
