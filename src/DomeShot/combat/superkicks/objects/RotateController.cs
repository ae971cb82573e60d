using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>Holds an object at the angle that points it at a target, every late frame while it is on.</summary>
    public sealed class RotateController : Behaviour
    {
        public GameObject _gameObjectRotate;
        /// <summary>The picture's own angle: a picture drawn pointing right has 0.</summary>
        public float _degreeAngle;
        public bool _isActive;
        public Vector3 _vector3Rotate;

        private readonly Subscriptions _subs = new();

        public bool IsActive => _isActive;
        public Vector3 Rotation => _vector3Rotate;

        protected internal override void OnEnable()
        {
            _subs.Clear();
            _subs.On(UpdateHubEvents.LATE_UPDATE, LocalLateUpdate);
        }

        protected internal override void OnDisable() => _subs.Clear();

        public void SwitchRotate(bool value) => _isActive = value;

        public void RotateToTarget(Transform target)
        {
            if (target == null || _gameObjectRotate == null) return;
            Vector3 d = target.Position - _gameObjectRotate.Transform.Position;
            float length = d.Length();
            Vector3 dir = length <= 1e-5f ? Vector3.Zero : d / length;
            float angle = MathF.Atan2(dir.Y, dir.X) * 57.29578f - _degreeAngle;
            _vector3Rotate = new Vector3(0f, 0f, angle);
        }

        private void LocalLateUpdate()
        {
            if (_isActive && _gameObjectRotate != null) _gameObjectRotate.Transform.LocalEulerAngles = _vector3Rotate;
        }
    }

    public static class ExtensionLookAt
    {
        /// <summary>Turns a transform about the forward axis so that its <paramref name="eye"/> direction points at the target.</summary>
        public static void LookAt2D(this Transform transform, Vector3 eye, Vector3 target)
        {
            Vector3 d = target - transform.Position;
            float wanted = MathF.Atan2(d.Y, d.X);
            float own = MathF.Atan2(eye.Y, eye.X);
            transform.LocalEulerAngles = new Vector3(0f, 0f, (wanted - own) * 57.29578f);
        }
    }
}
