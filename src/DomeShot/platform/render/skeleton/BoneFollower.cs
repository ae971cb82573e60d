using System.Numerics;
using platform.engine;

namespace platform.render.skeleton
{
    /// <summary>
    /// Keeps its object on a bone of a skeleton, after the skeleton has been posed each frame: position
    /// (plus <see cref="Offset"/>), optionally the bone's rotation and scale, and a vertical mirror when the
    /// skeleton is flipped, so a rotated-then-mirrored picture reads as a horizontal mirror. As a direct child
    /// of the skeleton's object it works in the skeleton's local space, otherwise in world space.
    /// </summary>
    public class BoneFollower : Behaviour
    {
        private SkeletonAnimation skeleton;
        private SkeletonAnimation subscribed;
        private bool initialized;
        private bool localMode;

        public string BoneName;
        public bool FollowXYPosition = true;
        public bool FollowZPosition = true;
        public bool FollowBoneRotation = true;
        public bool FollowSkeletonFlip = true;
        public bool FollowLocalScale;
        public Vector3 Offset;

        public Bone Bone { get; private set; }

        public SkeletonAnimation SkeletonAnimation
        {
            get => skeleton;
            set
            {
                skeleton = value;
                initialized = false;
                Bone = null;
            }
        }

        /// <summary>Looks the skeleton and bone up again (also run whenever the skeleton is rebuilt).</summary>
        public void Initialize()
        {
            Bone = null;
            if (!skeleton.IsAlive() || !skeleton.IsValid) return;
            if (subscribed != null) subscribed.Rebuilt -= OnRebuilt;
            skeleton.Rebuilt += OnRebuilt;
            subscribed = skeleton;
            localMode = Transform.Parent == skeleton.Transform;
            if (!string.IsNullOrEmpty(BoneName)) Bone = skeleton.FindBone(BoneName);
            initialized = true;
        }

        /// <summary>Follows another bone; logs and returns false when the skeleton has no bone of that name.</summary>
        public bool SetBone(string name)
        {
            Bone b = skeleton.IsAlive() ? skeleton.FindBone(name) : null;
            if (b == null)
            {
                EngineLog.Error("Bone not found: " + name);
                return false;
            }
            Bone = b;
            BoneName = name;
            return true;
        }

        protected internal override void OnDestroy()
        {
            if (subscribed != null) subscribed.Rebuilt -= OnRebuilt;
            subscribed = null;
        }

        private void OnRebuilt(SkeletonAnimation _) => Initialize();

        protected internal override void LateUpdate() => Follow();

        /// <summary>Moves the object onto the bone now.</summary>
        public void Follow()
        {
            if (!initialized)
            {
                Initialize();
                return;
            }
            if (!skeleton.IsAlive() || !skeleton.IsValid) return;
            if (Bone == null)
            {
                if (string.IsNullOrEmpty(BoneName)) return;
                Bone = skeleton.FindBone(BoneName);
                if (Bone == null) return;
            }

            Bone bone = Bone;
            Skeleton sk = skeleton.Skeleton;
            bool rigFlipped = sk.ScaleX * sk.ScaleY < 0f;
            if (localMode)
            {
                Vector3 lp = Transform.LocalPosition;
                if (FollowXYPosition) lp = new Vector3(bone.WorldX + Offset.X, bone.WorldY + Offset.Y, lp.Z);
                if (FollowZPosition) lp.Z = Offset.Z;
                Transform.LocalPosition = lp;
                if (FollowBoneRotation)
                {
                    float angle = bone.WorldRotationX;
                    if (FollowLocalScale && bone.ScaleX < 0f) angle += 180f;
                    Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
                }
            }
            else
            {
                Transform st = skeleton.Transform;
                Vector2 p = st.TransformPoint(bone.WorldPosition);
                Vector3 current = Transform.Position;
                float z = FollowZPosition ? st.Position.Z + Offset.Z : current.Z;
                Vector2 xy = FollowXYPosition ? p + new Vector2(Offset.X, Offset.Y) : current.XY();
                Transform.Position = new Vector3(xy, z);
                if (FollowBoneRotation)
                {
                    Vector2 axis = st.TransformDirection(new Vector2(bone.A, bone.C));
                    float angle = MathF.Atan2(axis.Y, axis.X) * Mathf.Rad2Deg;
                    if (FollowLocalScale && bone.ScaleX < 0f) angle += 180f;
                    Transform.Rotation = angle;
                }
                if (FollowBoneRotation) rigFlipped ^= st.IsMirroredInWorld;
            }

            float sx = 1f, sy = 1f;
            if (FollowLocalScale)
            {
                sx = bone.ScaleX;
                sy = bone.ScaleY;
            }
            if (FollowSkeletonFlip && rigFlipped) sy = -sy;
            Transform.LocalScale = new Vector3(sx, sy, 1f);
        }
    }
}
