/*
 * Animates a box icon with tween sequences that leave a recorded rest pose and return to it. Awake
 * records the icon's local scale and position, and both hops use that pose as their last stage.
 * Enabling and disabling the box write the pose back directly, so a hop cut short does not leave
 * the icon stretched. The stage targets come from the shared animation data, and one sequence
 * field holds whichever hop started last.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;

namespace ui.widgets
{
    /// <summary>
    /// The hop of a box icon when the box shows up (stretch and rise, squash on landing, back to rest) and its
    /// short idle hop. The icon is put back to its rest pose whenever the box is switched off.
    /// </summary>
    public class BoxAnimation : Behaviour
    {
        public const float WaitStageDuration = 0.125f;

        public RewardAnimationData _rewardAnimationData;
        public Sequence _sequence;
        public Tween _iconTweenScaleX;
        public Tween _iconTweenScaleY;
        public Tween _iconTweenMoveY;
        /// <summary>
        /// The rest pose is read once in Awake, so the icon has to be at rest by then, or
        /// SetStartScaleForAnimationTarget has to be called again later.
        /// </summary>
        public Vector3 _iconStartLocalScale;
        public Vector3 _iconStartLocalPosition;

        /// <summary>
        /// Null when either the data or its icon is missing, so one check of this property covers
        /// both.
        /// </summary>
        private Transform Icon => _rewardAnimationData?.Icons?.Transform;

        protected internal override void Awake() => SetStartScaleForAnimationTarget();

        protected internal override void OnEnable()
        {
            // Unlike the reset on disable, this one runs only if the icon is off its pose in both
            // scale and position.
            if (_rewardAnimationData is { HasIcon: true } && CheckStartComponent(_rewardAnimationData.Icons))
                ResetScaleForAnimationTarget();
        }

        protected internal override void OnDisable() => ResetScaleForAnimationTarget();

        public virtual void SetStartScaleForAnimationTarget()
        {
            SetStartLocalScale(_rewardAnimationData?.Icons);
            SetStartLocalPosition(_rewardAnimationData?.Icons, Icon?.LocalPosition ?? Vector3.Zero);
        }

        public virtual void ResetScaleForAnimationTarget()
        {
            ResetStartLocalScale(_rewardAnimationData?.Icons);
            ResetStartLocalPosition(_rewardAnimationData?.Icons, _iconStartLocalPosition);
        }

        public virtual void ResetStartLocalPosition(Component component, Vector3 position)
        {
            if (component != null) component.Transform.LocalPosition = position;
        }

        public virtual void SetStartLocalPosition(Component component, Vector3 position)
        {
            // Without a component the previously recorded position is kept; the zero passed in by
            // the caller is not stored.
            if (component != null) _iconStartLocalPosition = position;
        }

        public void SetStartLocalScale<T>(T component) where T : Component
        {
            if (component != null) _iconStartLocalScale = component.Transform.LocalScale;
        }

        public void ResetStartLocalScale<T>(T component) where T : Component
        {
            if (component != null) component.Transform.LocalScale = _iconStartLocalScale;
        }

        /// <summary>True only when the component is off its rest pose in both position and scale.</summary>
        public bool CheckStartComponent(Component component)
        {
            if (component == null) return false;
            Transform t = component.Transform;
            // The limit is on the squared length, so a difference under 0.00001 units counts as
            // being at rest. An icon raised by 10 units but at its rest scale gives false.
            return (t.LocalPosition - _iconStartLocalPosition).LengthSquared() >= 1e-10f
                && (t.LocalScale - _iconStartLocalScale).LengthSquared() >= 1e-10f;
        }

        /// <summary>
        /// The three tween makers also keep the newest tween of each axis in a field; a later stage
        /// overwrites the one before it.
        /// </summary>
        public Tween ScaleX(float scale, float duration) => _iconTweenScaleX = Icon.TweenScaleX(scale, duration);

        public Tween ScaleY(float scale, float duration) => _iconTweenScaleY = Icon.TweenScaleY(scale, duration);

        public Tween PositionY(float position, float duration) => _iconTweenMoveY = Icon.TweenLocalPositionY(position, duration);

        public void AppearanceBox(bool playSound)
        {
            RewardAnimationData d = _rewardAnimationData;
            if (Icon == null) return;
            // Two running sequences would pull the same icon to different poses.
            _sequence?.Kill();
            // The vector carries three durations, not a direction: Z times the stretch, X times
            // each vertical move and the squash, and Y times the return to rest scale.
            Vector3 time = d.AppearanceDuration;
            // A stage lasts as long as its longest tween. With X 0.1 and Z 0.2, the rise is over
            // after 0.1 seconds, but the fall waits until the stretch ends at 0.2.
            _sequence = Tweens.Sequence()
                .Append(ScaleX(d.BoxAnimationAppearanceScaleUp.X, time.Z))
                .Join(ScaleY(d.BoxAnimationAppearanceScaleUp.Y, time.Z))
                .Join(PositionY(d.BoxAnimationAppearancePositionUp.Y, time.X))
                .Append(PositionY(d.BoxAnimationAppearancePositionDown.Y, time.X))
                .Join(ScaleX(d.BoxAnimationAppearanceScaleDown.X, time.X))
                .Join(ScaleY(d.BoxAnimationAppearanceScaleDown.Y, time.X))
                .Append(ScaleX(_iconStartLocalScale.X, time.Y))
                .Join(ScaleY(_iconStartLocalScale.Y, time.Y))
                .Join(PositionY(_iconStartLocalPosition.Y, time.X));
            if (playSound) EventManager.Invoke(AnimationSoundEvent.LOBBY_CHEST);
        }

        /// <summary>
        /// Two stages of equal length, up and back to rest, with no squash and no sound; one hop
        /// takes 0.25 seconds.
        /// </summary>
        public virtual void WaitAnimation()
        {
            RewardAnimationData d = _rewardAnimationData;
            if (Icon == null) return;
            _sequence?.Kill();
            _sequence = Tweens.Sequence()
                .Append(ScaleX(d.BoxAnimationAppearanceScaleUp.X, WaitStageDuration))
                .Join(ScaleY(d.BoxAnimationAppearanceScaleUp.Y, WaitStageDuration))
                .Join(PositionY(d.BoxAnimationAppearancePositionUp.Y, WaitStageDuration))
                .Append(ScaleX(_iconStartLocalScale.X, WaitStageDuration))
                .Join(ScaleY(_iconStartLocalScale.Y, WaitStageDuration))
                .Join(PositionY(_iconStartLocalPosition.Y, WaitStageDuration));
        }
    }
}
