/*
 * Runs the entrance as a handover between two subscriptions. While the component is enabled, a
 * late-update pin keeps the goalkeeper at its start height with its colliders off.
 * PlayAppearAnimation starts the clip, and the clip's events drive the rest: the portal event
 * calls Rise, which swaps the pin for a fixed-update step that moves the body by hand, and the
 * fall event calls Fall, which ends that step and gives the body to physics. OnDisable drops both
 * subscriptions, so the next enabling begins at the pin again.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;

namespace match_ui.effects
{
    /// <summary>
    /// The boost goalkeeper's entrance: a portal opens, the goalkeeper is thrown up out of it to its height and, at
    /// the clip's fall moment, drops under physics with its colliders on.
    /// </summary>
    public sealed class GoalkeeperAppearAnimation : Behaviour
    {
        public const string APPEAR_ANIMATION_NAME = "in_out";
        public const string PORTAL_OPENED_ANIMATION_EVENT_NAME = "PortalOpened";
        public const string START_FALL_ANIMATION_EVENT_NAME = "GoalkeeperFall";

        public Rigidbody2D _rbGoalkeeper;
        public Renderer _goalkeeperMeshRenderer;
        public float _goalkeeperStartYPos;
        public float _riseSpeed;
        public float _riseYPos;
        public SkeletonAnimation _skeletonAnimation;
        public Collider2D[] _goalkeeperColliders = Array.Empty<Collider2D>();

        private readonly Subscriptions pinSubs = new();
        private readonly Subscriptions riseSubs = new();
        private readonly Action<TrackEntry, EventKey> _onEvent;

        public GoalkeeperAppearAnimation() => _onEvent = OnClipEvent;

        public bool IsRising => riseSubs.IsListening;

        protected internal override void Awake()
        {
            _skeletonAnimation ??= GetComponent<SkeletonAnimation>();
            // Only an empty array is filled from the body's children, inactive ones included, so
            // colliders assigned beforehand are kept. This has to happen before SetColliders can
            // switch anything.
            if (_rbGoalkeeper != null && _goalkeeperColliders.Length == 0)
                _goalkeeperColliders = _rbGoalkeeper.GetComponentsInChildren<Collider2D>(true);
        }

        protected internal override void OnEnable()
        {
            SetColliders(false);
            if (!pinSubs.IsListening) pinSubs.On(UpdateHubEvents.LATE_UPDATE, PinStartHeight);
        }

        protected internal override void OnDisable()
        {
            // A static body stays put while the effect is off; Fall is what makes it dynamic
            // again.
            if (_rbGoalkeeper != null) _rbGoalkeeper.BodyType = RigidbodyType2D.Static;
            pinSubs.Clear();
            riseSubs.Clear();
        }

        public void PlayAppearAnimation()
        {
            // Hidden until Rise shows it, so the goalkeeper is not seen waiting at the start
            // height before the portal opens.
            if (_goalkeeperMeshRenderer != null) _goalkeeperMeshRenderer.Enabled = false;
            if (_skeletonAnimation == null || _skeletonAnimation.AnimationState == null) return;
            _skeletonAnimation.Enabled = true;
            TrackEntry entry = _skeletonAnimation.AnimationState.SetAnimation(0, APPEAR_ANIMATION_NAME, false);
            if (entry != null) entry.Event += _onEvent;
        }

        private void OnClipEvent(TrackEntry entry, EventKey e)
        {
            if (e.Name == PORTAL_OPENED_ANIMATION_EVENT_NAME)
            {
                List<EventKey> events = entry.Animation.Events;
                for (int i = 0; i < events.Count; i++)
                {
                    if (events[i].Name != START_FALL_ANIMATION_EVENT_NAME) continue;
                    // The rise lasts half of what is left of the clip: with a duration of 2 s and
                    // the portal opening at 0.4 s, it takes 0.8 s. A clip with no fall event never
                    // gets here, so the goalkeeper stays pinned and hidden.
                    Rise((entry.Animation.Duration - entry.TrackTime) * 0.5f);
                }
            }
            else if (e.Name == START_FALL_ANIMATION_EVENT_NAME)
            {
                entry.Event -= _onEvent;
                Fall();
            }
        }

        /// <summary>A throw upward that reaches the rise height after <paramref name="time"/> seconds.</summary>
        public void Rise(float time)
        {
            if (_goalkeeperMeshRenderer != null) _goalkeeperMeshRenderer.Enabled = true;
            float g = Physics2D.Gravity.Length();
            // Solves height = v * t - g * t * t / 2 for v, so time must be above zero. From -1 to
            // 1 in 0.5 s with g = 9.81: (2 + 1.226) / 0.5 = 6.45 units per second.
            _riseSpeed = (_riseYPos - _goalkeeperStartYPos + time * time * g / 2f) / time;
            // The pin must go first, or each late update would pull the body back to the start
            // height.
            pinSubs.Clear();
            if (!riseSubs.IsListening) riseSubs.On(UpdateHubEvents.FIXED_UPDATE, RiseStep);
        }

        private void RiseStep()
        {
            if (_rbGoalkeeper == null) return;
            float dt = Time.FixedDeltaTime;
            Vector2 p = _rbGoalkeeper.Position;
            // Moves with the speed from before this step's gravity, so the peak comes out slightly
            // above the computed height: by g * t * dt / 2, about 0.05 for a 0.5 s rise in 0.02 s
            // steps.
            _rbGoalkeeper.Position = new Vector2(p.X, p.Y + _riseSpeed * dt);
            _riseSpeed -= Physics2D.Gravity.Length() * dt;
        }

        private void Fall()
        {
            SetColliders(true);
            // The manual step has to stop before the body turns dynamic, otherwise it and the
            // physics would both move it.
            riseSubs.Clear();
            if (_rbGoalkeeper != null) _rbGoalkeeper.BodyType = RigidbodyType2D.Dynamic;
        }

        private void PinStartHeight()
        {
            if (_rbGoalkeeper == null) return;
            Transform t = _rbGoalkeeper.Transform;
            Vector3 p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, _goalkeeperStartYPos, p.Z);
            // Moving the object by hand does not move its body: carry the body along.
            _rbGoalkeeper.Position = t.Position.XY();
        }

        private void SetColliders(bool on)
        {
            for (int i = 0; i < _goalkeeperColliders.Length; i++)
                if (_goalkeeperColliders[i] != null) _goalkeeperColliders[i].Enabled = on;
        }
    }
}
