using System.Numerics;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects.characters
{
    /// <summary>
    /// Keeps the stars on the head of whichever skeleton shows the character, so they circle a standing head and stay
    /// on the head of a character lying on the ground. A character without a skeleton keeps them where they were put.
    /// </summary>
    public sealed class StarsOverHead : Behaviour
    {
        public const string HeadBone = "head";

        public SkeletonAnimation _mainSkeleton;
        public SkeletonAnimation _customSkeleton;
        /// <summary>The middle of the head in the head bone's own space.</summary>
        public Vector2 _headCentre = new(0.03f, 0.45f);
        /// <summary>How far above the head's middle the stars turn, in world metres.</summary>
        public float _lift;

        protected internal override void LateUpdate() => Follow();

        /// <summary>Puts the stars on the shown head now.</summary>
        public void Follow()
        {
            SkeletonAnimation shown = Shown();
            Bone head = shown?.FindBone(HeadBone);
            if (head == null) return;
            Vector2 centre = Vector2.Transform(_headCentre, shown.BoneToWorld(head));
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(centre.X, centre.Y + _lift, p.Z);
        }

        private SkeletonAnimation Shown()
        {
            if (_customSkeleton != null && _customSkeleton.IsValid && _customSkeleton.SortingOrder != CharacterAnimation.HiddenOrder)
                return _customSkeleton;
            return _mainSkeleton != null && _mainSkeleton.IsValid ? _mainSkeleton : null;
        }
    }
}
