using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace core.animation
{
    /// <summary>Puts its object back at a fixed world height after every frame, whatever moved it during the frame.</summary>
    public sealed class LateUpdatePositionUtil : Behaviour
    {
        /// <summary>World height the object is held at.</summary>
        public float _yPos;

        private readonly Subscriptions subs = new();

        protected internal override void Awake() => subs.On(UpdateHubEvents.LATE_UPDATE, PinHeight);

        protected internal override void OnDestroy() => subs.Clear();

        private void PinHeight()
        {
            Vector3 p = Transform.Position;
            if (p.Y != _yPos) Transform.Position = new Vector3(p.X, _yPos, p.Z);
        }
    }
}
