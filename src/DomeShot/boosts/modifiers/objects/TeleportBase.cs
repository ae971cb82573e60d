using platform.engine;
using platform.physics;

namespace boosts.modifiers.objects
{
    /// <summary>A trigger that sends what it is looking for somewhere else.</summary>
    public class TeleportBase : Behaviour
    {
        /// <summary>The tag of what this teleport sends away.</summary>
        public virtual string TargetTeleport => string.Empty;

        public virtual void Teleport() { }

        public void TriggeredZone(Collider2D other)
        {
            if (other != null && other.Tag == TargetTeleport) Teleport();
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => TriggeredZone(other);
    }
}
