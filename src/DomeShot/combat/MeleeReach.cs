using platform.engine;
using platform.physics;

namespace combat
{
    /// <summary>The melee reach trigger in front of a character; tells its combat controller what enters and leaves it.</summary>
    public sealed class MeleeReach : Behaviour
    {
        public BaseCombatController _combat;

        protected internal override void OnTriggerEnter2D(Collider2D other) => _combat?.OnReachEnter(other);
        protected internal override void OnTriggerExit2D(Collider2D other) => _combat?.OnReachExit(other);
    }
}
