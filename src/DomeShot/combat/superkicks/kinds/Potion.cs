using combat;
using configs.Constants;
using core.eventsystem;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The user drinks a potion and gets its super stats for a while. A burning user cannot drink: the press is
    /// lost without even starting the charge again.
    /// </summary>
    public sealed class Potion : UniqueSuperKick
    {
        public override void Activate(bool isPlayer)
        {
            if (_isBlock || IsBurning(isPlayer)) return;
            base.Activate(isPlayer);
            ActivateSuperKickForCharacter(isPlayer, EffectName.SuperStat, false);
            EventManager<bool>.Invoke(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, isPlayer);
        }

        private static bool IsBurning(bool isPlayer)
        {
            BasicCharacter user = User(isPlayer);
            EffectController effects = user != null ? user.GameObject.GetComponent<EffectController>() : null;
            return effects != null && effects.CheckEffectActive(EffectName.DamageOverTime);
        }
    }
}
