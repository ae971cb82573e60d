/*
 * Switches the pictures laid over the ball by name and steers the rotation of the rocket.
 * SwitchSkeletonAnimationOnName shows or hides one picture, while the ROTATE_ROCKET event brings a
 * target to RotateRocket, which starts the turning. The pictures are switched off on enabling and
 * again on disabling, so none carries over from an earlier use.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace combat.superkicks.objects
{
    /// <summary>One picture an effect can put over the ball.</summary>
    public sealed class SkeletonControllerItem
    {
        public GameObject _skeletonAnimationObject;
        public BallEffectSkeletonName _skeletonAnimationName;

        public BallEffectSkeletonName BallEffectSkeletonName => _skeletonAnimationName;

        public string _animationName;

        public void SwitchItem(bool value)
        {
            if (_skeletonAnimationObject == null) return;
            _skeletonAnimationObject.SetActive(value);
            // The object is made active before its animation is set; hiding stops here, and an
            // item without an animation name is shown without starting one.
            if (!value || string.IsNullOrEmpty(_animationName)) return;
            platform.render.skeleton.SkeletonAnimation skeleton = _skeletonAnimationObject.GetComponent<platform.render.skeleton.SkeletonAnimation>();
            skeleton?.AnimationState?.SetAnimation(0, _animationName, true);
        }
    }

    /// <summary>Shows the rocket picture on the ball and keeps it turned toward the rocket's target.</summary>
    public sealed class BallEffectSkeletonController : Behaviour
    {
        public readonly List<SkeletonControllerItem> _skeletonControllerItem = new();
        public RotateController _rotateController;

        private readonly Subscriptions _subs = new();

        protected internal override void OnEnable()
        {
            AllOff();
            _subs.Clear();
            _subs.On<Transform>(UniqueSuperKickEvents.ROTATE_ROCKET, RotateRocket);
        }

        protected internal override void OnDisable()
        {
            _subs.Clear();
            AllOff();
        }

        public void SwitchSkeletonAnimationOnName(BallEffectSkeletonName name, bool value, bool rotateDisable)
        {
            // The turning is stopped when rotateDisable is false, for showing and hiding alike;
            // true leaves the rotation as it is.
            if (!rotateDisable)
            {
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_BALL_ROTATE);
                _rotateController?.SwitchRotate(false);
            }
            for (int i = 0; i < _skeletonControllerItem.Count; i++)
            {
                if (_skeletonControllerItem[i].BallEffectSkeletonName != name) continue;
                _skeletonControllerItem[i].SwitchItem(value);
                // Only the first item with the name is switched, and IsShown also answers from the
                // first, so a second item with the same name would be ignored.
                return;
            }
        }

        public bool IsShown(BallEffectSkeletonName name)
        {
            for (int i = 0; i < _skeletonControllerItem.Count; i++)
                if (_skeletonControllerItem[i].BallEffectSkeletonName == name)
                    return _skeletonControllerItem[i]._skeletonAnimationObject is { ActiveSelf: true };
            return false;
        }

        public void RotateRocket(Transform target)
        {
            // The event goes out even without a rotate controller, so its listeners are told
            // either way. Below, the target is set before the turning is switched on, so the
            // turning starts with a target.
            EventManager.Invoke(UniqueSuperKickEvents.ON_BALL_ROTATE);
            if (_rotateController == null) return;
            _rotateController.RotateToTarget(target);
            _rotateController.SwitchRotate(true);
        }

        private void AllOff()
        {
            for (int i = 0; i < _skeletonControllerItem.Count; i++) _skeletonControllerItem[i].SwitchItem(false);
        }
    }
}
