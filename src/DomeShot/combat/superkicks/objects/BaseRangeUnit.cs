using System.Numerics;
using core.logging;
using match;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;

namespace combat.superkicks.objects
{
    /// <summary>
    /// A thrown projectile: it flies on an arc 25 degrees above the line to its target and plays its impact when
    /// it touches a character other than its thrower. It hurts no one by itself; no match code throws one yet.
    /// </summary>
    public class BaseRangeUnit : Behaviour
    {
        // 25 degrees above the straight line to the target.
        private const float LaunchRaise = 0.43633232f;

        public string _animationName;
        public GameObject _sprite;
        public Rigidbody2D _rb;
        public Renderer _meshRenderer;
        public SkeletonAnimation _animation;
        public BasicCharacter _owner;
        public bool _isKicked;

        // The arc is worked out with the 3D world's gravity, a setting apart from the 2D world that moves the unit.
        private const float ArcGravity = 9.81f;

        protected internal override void Awake()
        {
            _rb ??= GetComponent<Rigidbody2D>();
            _meshRenderer ??= GetComponent<Renderer>();
            _animation ??= GetComponentInChildren<SkeletonAnimation>(true);
        }

        public void SetOwner(BasicCharacter character)
        {
            _owner = character;
            IgnoreInvisibility();
        }

        /// <summary>The unit passes through the thrower's layer exactly while the thrower's opponent is invisible.</summary>
        public void IgnoreInvisibility()
        {
            if (_owner == null) return;
            bool ignore = boosts.ActiveBoostsContainer.IsOpponentUsedBoost<boosts.InvisiblePlayerBoost>(_owner.Type);
            Physics2D.IgnoreLayerCollision(_owner.GameObject.Layer, GameObject.Layer, ignore);
        }

        public void MirrorDagger()
        {
            Vector3 e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(e.X, e.Y + 180f, e.Z);
        }

        public virtual void FireWeapon(Vector3 target)
        {
            if (_rb == null) return;
            Vector2 p = _rb.Position;
            float dx = target.X - p.X, dy = target.Y - p.Y;
            float t = MathF.Asin(dy / MathF.Sqrt(dx * dx + dy * dy)) + LaunchRaise;
            float h = MathF.Sqrt(target.Z * target.Z + dx * dx);
            var flat = new Vector3(dx, 0f, target.Z);
            float heading = flat.Length() < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(flat), Vector3.UnitZ), -1f, 1f));
            if (target.X <= p.X) heading = -heading;
            float g = ArcGravity;
            float v = 1f / MathF.Cos(t) * MathF.Sqrt(g * 0.5f * h * h / (h * MathF.Tan(t) + (p.Y - target.Y)));
            // Rotating (0, v sin t, v cos t) about the up axis by the heading.
            var velocity = new Vector2(MathF.Sin(heading) * v * MathF.Cos(t), v * MathF.Sin(t));
            // An arc that cannot reach the target leaves the unit as it was.
            if (float.IsNaN(velocity.X) || float.IsNaN(velocity.Y)) return;
            _rb.Velocity = velocity;
        }

        public bool IsOwner(BasicCharacter character)
        {
            if (_owner != null) return character == _owner;
            CustomLog.SendError("Range unit doesn't have owner");
            return false;
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            if (_isKicked || collision?.Collider == null) return;
            Rigidbody2D rb = collision.Collider.AttachedRigidbody;
            BasicCharacter character = rb != null ? rb.GetComponent<BasicCharacter>() : collision.Collider.GetComponent<BasicCharacter>();
            if (character == null || IsOwner(character)) return;
            _isKicked = true;
            PlayAnimation();
        }

        public virtual void PlayAnimation()
        {
            StopMove();
            _sprite?.SetActive(false);
            if (_meshRenderer != null) _meshRenderer.Enabled = true;
            if (_animation == null) return;
            _animation.Enabled = true;
            if (_animation.SkeletonData?.FindAnimation(_animationName) != null) _animation.AnimationState?.SetAnimation(0, _animationName, false);
        }

        public void StopMove()
        {
            if (_rb == null) return;
            _rb.Velocity = Vector2.Zero;
            _rb.AngularVelocity = 0f;
        }
    }
}
