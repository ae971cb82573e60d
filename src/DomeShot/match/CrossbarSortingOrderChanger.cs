/*
 * Switches the crossbar's sorting order as a ball enters and leaves a trigger zone, and raises an
 * event at each change. The flag turns the repeated stay callbacks into a single entry, and the
 * order saved in Awake is what the exit restores.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using platform.render;


namespace match
{
    /// <summary>Draws the crossbar behind the ball while a ball is inside the goal mouth.</summary>
    public sealed class CrossbarSortingOrderChanger : Behaviour
    {
        public SpriteRenderer _crossBarRenderer;
        private bool _isBallInTriggerZone;
        private int _initialSortingOrder;

        protected internal override void Awake() => _initialSortingOrder = _crossBarRenderer?.SortingOrder ?? 0;

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            // Stay fires on each physics step, so without the flag the event would repeat for as
            // long as the ball is inside.
            if (_isBallInTriggerZone || !IsBall(other)) return;
            EventManager.Invoke(ClassEvents.BALL_IN_GATE_TRIGGER_ZONE);
            _isBallInTriggerZone = true;
            if (_crossBarRenderer != null) _crossBarRenderer.SortingOrder = 0;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (!IsBall(other)) return;
            EventManager.Invoke(ClassEvents.BALL_OUT_GATE_TRIGGER_ZONE);
            _isBallInTriggerZone = false;
            if (_crossBarRenderer != null) _crossBarRenderer.SortingOrder = _initialSortingOrder;
        }

        /// <summary>
        /// The collider may sit on a child, so the tag is read from the object that owns the
        /// rigidbody. Real and fake balls both count.
        /// </summary>
        private static bool IsBall(Collider2D c)
        {
            GameObject owner = c.AttachedRigidbody != null ? c.AttachedRigidbody.GameObject : c.GameObject;
            return owner.Tag == TagConstants.BallTags.BALL_TAG || owner.Tag == TagConstants.BallTags.FAKE_BALL_TAG;
        }
    }
}
