using configs.Constants;
using core.eventsystem;
using match;

namespace combat.superkicks.kinds
{
    /// <summary>The thrown hammer: the user flings the hammer it holds across the pitch at the opponent.</summary>
    public sealed class Hammer : UniqueSuperKick
    {
        public override void Activate(bool isPlayer)
        {
            base.Activate(isPlayer);
            EventManager<BasicCharacter>.Invoke(isPlayer ? SuperPunchEvents.START_HAMMER : SuperPunchEvents.START_HAMMER_ENEMY, User(isPlayer));
        }
    }
}
