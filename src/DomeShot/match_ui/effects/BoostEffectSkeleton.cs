using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>Puts a boost effect's skeleton on a child object, idle (not updating) until its component plays it.</summary>
    public static class BoostEffectSkeleton
    {
        public static SkeletonAnimation Attach(Transform parent, string objectName, string rigName, string sortingLayer, int order)
        {
            var go = new GameObject(objectName, parent);
            SkeletonAnimation skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonCatalog.Current.Get(rigName);
            skeleton.SortingLayerName = sortingLayer;
            skeleton.SortingOrder = order;
            skeleton.Enabled = false;
            return skeleton;
        }

        /// <summary>Back to nothing playing, in the setup pose (in which every effect rig is transparent).</summary>
        public static void Clear(SkeletonAnimation skeleton)
        {
            if (skeleton == null || skeleton.AnimationState == null || skeleton.Skeleton == null) return;
            skeleton.AnimationState.ClearTrack(0);
            skeleton.AnimationState.ClearTracks();
            skeleton.Skeleton.SetToSetupPose();
            skeleton.Skeleton.UpdateWorldTransform();
        }
    }
}
