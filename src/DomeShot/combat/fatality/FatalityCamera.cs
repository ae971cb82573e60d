using configs.Constants;
using System.Numerics;
using platform.engine;
using platform.render;

namespace combat.fatality
{
    /// <summary>
    /// The finishing move's hold on the match camera. Above the match camera's priority it frames the scene
    /// itself (the phase's tweens move it); dropped below, the match view comes back where it was before.
    /// </summary>
    public sealed class FatalityCamera : Behaviour
    {
        public const int MATCH_CAMERA_PRIORITY = 10;

        public FollowCamera _rig;

        private int _priority = 1;
        private Vector3 _matchPosition;
        private float _matchSize;

        public bool IsLive => _priority > MATCH_CAMERA_PRIORITY;

        public int Priority
        {
            get => _priority;
            set
            {
                bool was = IsLive;
                _priority = value;
                if (!was && IsLive) TakeOver();
                else if (was && !IsLive) GiveBack();
            }
        }

        public FollowCamera Rig => _rig ??= GetComponent<FollowCamera>();

        public Vector3 Position => Transform.Position;

        public float LensSize
        {
            get => Rig?.LensOrthographicSize ?? Camera.Main?.OrthographicSize ?? 5f;
            set
            {
                if (Rig != null) Rig.LensOrthographicSize = value;
            }
        }

        public void MoveTo(Vector3 position) => Transform.Position = position;

        private void TakeOver()
        {
            _matchPosition = Transform.Position;
            _matchSize = LensSize;
            FollowCamera rig = Rig;
            if (rig != null) rig.Follow = null;
        }

        private void GiveBack()
        {
            Transform.Position = _matchPosition;
            LensSize = _matchSize;
        }
    }
}
