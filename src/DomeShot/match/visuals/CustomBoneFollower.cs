/*
 * Copies a skeleton bone's transform onto this object in LateUpdate. Initialize caches the
 * skeleton's transform, checks whether it is the direct parent and looks the bone up by name; it
 * runs from the first LateUpdate and again whenever the skeleton reports a rebuild. A bone that is
 * not found yet is retried each frame. Position and rotation are then written in local or world
 * space depending on the parent, and scale is written last in both cases.
 */
using System.Numerics;
using core.eventsystem;
using core.logging;
using platform.engine;
using platform.render.skeleton;

namespace match.visuals
{
    /// <summary>
    /// Keeps an object glued to a named bone of a character's skeleton, with an extra offset, following the bone's
    /// position, rotation and scale and the skeleton's flip as set. As a direct child of the skeleton's object it
    /// works in the skeleton's space; otherwise in world space.
    /// </summary>
    public sealed class CustomBoneFollower : Behaviour
    {
        public SkeletonAnimation _skeletonRenderer;
        public string _boneName;
        public bool _followXYPosition = true;
        public bool _followZPosition = true;
        public bool _followBoneRotation = true;
        public bool _followSkeletonFlip = true;
        public bool _followLocalScale;
        /// <summary>
        /// Added along the axes of the space in use, local under the skeleton and world otherwise;
        /// it does not turn with the bone.
        /// </summary>
        public Vector3 _offset;

        private bool _initialized;
        private Bone _bone;
        private Transform _skeletonTransform;
        /// <summary>
        /// Worked out only in Initialize, so call that again after moving the object to another
        /// parent.
        /// </summary>
        private bool _skeletonTransformIsParent;
        private readonly Subscriptions rebuilt = new();

        public Vector3 Offset { get => _offset; set => _offset = value; }
        public Bone Bone => _bone;

        public void Initialize()
        {
            _bone = null;
            if (_skeletonRenderer == null || !_skeletonRenderer.IsAlive() || !_skeletonRenderer.IsValid) return;
            _skeletonTransform = _skeletonRenderer.Transform;
            SkeletonAnimation skeleton = _skeletonRenderer;
            // Drops the earlier subscription first, so repeated calls do not stack handlers.
            rebuilt.Clear();
            // The local variable keeps the unsubscribe aimed at the skeleton subscribed to, even
            // if the field is changed later.
            rebuilt.Add(() => skeleton.Rebuilt += OnRebuilt, () => skeleton.Rebuilt -= OnRebuilt);
            _skeletonTransformIsParent = Transform.Parent == _skeletonTransform;
            if (!string.IsNullOrEmpty(_boneName)) _bone = _skeletonRenderer.Skeleton.FindBone(_boneName);
            // Set even when the bone was not found; LateUpdate goes on looking for it by name.
            _initialized = true;
        }

        /// <summary>
        /// On failure it logs an error, returns false and keeps the previous bone and name.
        /// </summary>
        public bool SetBone(string name)
        {
            Bone bone = _skeletonRenderer != null && _skeletonRenderer.IsValid ? _skeletonRenderer.Skeleton.FindBone(name) : null;
            if (bone == null)
            {
                CustomLog.SendError("Bone not found: " + name);
                return false;
            }
            _bone = bone;
            _boneName = name;
            return true;
        }

        /// <summary>
        /// Looks the bone up again, so that the follower does not hold on to a bone from before the
        /// rebuild.
        /// </summary>
        private void OnRebuilt(SkeletonAnimation _) => Initialize();

        protected internal override void OnDestroy() => rebuilt.Clear();

        protected internal override void LateUpdate()
        {
            if (!_initialized)
            {
                Initialize();
                return;
            }
            if (_skeletonTransform == null || !_skeletonRenderer.IsValid) return;
            if (_bone == null)
            {
                // FindBone is tried first because SetBone logs an error on a miss, which would
                // repeat every frame.
                if (string.IsNullOrEmpty(_boneName)) return;
                // Looked up quietly every frame until the skeleton has the bone.
                if (_skeletonRenderer.Skeleton.FindBone(_boneName) == null || !SetBone(_boneName)) return;
            }

            Bone bone = _bone;
            if (_skeletonTransformIsParent)
            {
                // Starts from the current position so that axes not followed keep their values.
                Vector3 p = Transform.LocalPosition;
                if (_followXYPosition)
                {
                    p.X = bone.WorldX + _offset.X;
                    p.Y = bone.WorldY + _offset.Y;
                }
                if (_followZPosition) p.Z = _offset.Z;
                Transform.LocalPosition = p;
                if (_followBoneRotation)
                {
                    // The direction of the bone's x axis: A = 0 and C = 1 give 90 degrees.
                    float angle = MathF.Atan2(bone.C, bone.A) * Mathf.Rad2Deg;
                    // A negative x scale already turns that axis round, and the same scale is
                    // applied below, so a half turn cancels the double count: A = -1, C = 0 gives
                    // 180 + 180 = 360.
                    if (_followLocalScale && bone.ScaleX < 0f) angle += 180f;
                    Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
                }
            }
            else
            {
                Vector2 world = _skeletonTransform.TransformPoint(new Vector2(bone.WorldX, bone.WorldY));
                var p = new Vector3(world, _skeletonTransform.Position.Z);
                Vector3 current = Transform.Position;
                var target = new Vector3(
                    _followXYPosition ? p.X + _offset.X : current.X,
                    _followXYPosition ? p.Y + _offset.Y : current.Y,
                    _followZPosition ? p.Z + _offset.Z : current.Z);
                Transform.Position = target;
                if (_followBoneRotation)
                {
                    float angle = bone.WorldRotationX;
                    Transform parent = Transform.Parent;
                    // Under a mirrored parent rotation runs the other way, so the sign is
                    // reversed.
                    if (parent != null && parent.IsMirroredInWorld) angle = -angle;
                    if (_followLocalScale && bone.ScaleX < 0f) angle += 180f;
                    Vector3 e = _skeletonTransform.EulerAngles;
                    Transform.EulerAngles = new Vector3(Mathf.Repeat(e.X, 360f), Mathf.Repeat(e.Y, 360f), Mathf.Repeat(e.Z, 360f) + angle);
                }
            }

            // Without scale following, the object's own scale is overwritten with 1 each frame.
            float sx = 1f, sy = 1f;
            if (_followLocalScale)
            {
                sx = bone.ScaleX;
                sy = bone.ScaleY;
            }
            Skeleton skeleton = _skeletonRenderer.Skeleton;
            // The product is negative only when exactly one axis is flipped; -1 by -1 gives 1 and
            // leaves y alone.
            if (_followSkeletonFlip && skeleton.ScaleX * skeleton.ScaleY < 0f) sy = -sy;
            Transform.LocalScale = new Vector3(sx, sy, 1f);
        }
    }
}
