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

        private Action onLateUpdate;

        protected internal override void Awake()
        {
            onLateUpdate = PinHeight;
            EventManager.AddListener(UpdateHubEvents.LATE_UPDATE, onLateUpdate);
        }

        protected internal override void OnDestroy()
        {
            if (onLateUpdate != null) EventManager.RemoveListener(UpdateHubEvents.LATE_UPDATE, onLateUpdate);
        }

        private void PinHeight()
        {
            Vector3 p = Transform.Position;
            if (p.Y != _yPos) Transform.Position = new Vector3(p.X, _yPos, p.Z);
        }
    }
}
