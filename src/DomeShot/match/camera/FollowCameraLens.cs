using core.utils;
using platform.render;

namespace match.camera
{
    /// <summary>The lens of a follow-camera rig, for screen fits that widen the camera.</summary>
    public sealed class FollowCameraLens : IOrthographicCamera
    {
        private readonly FollowCamera rig;

        public FollowCameraLens(FollowCamera rig) => this.rig = rig;

        public float OrthographicSize
        {
            get => rig.LensOrthographicSize;
            set => rig.LensOrthographicSize = value;
        }
    }
}
