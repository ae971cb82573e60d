using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace core.pool
{
    /// <summary>Puts a UI element back under its own parent after the tutorial has lifted it out to highlight it.</summary>
    public sealed class ParentHolder : Behaviour
    {
        private readonly Subscriptions subs = new();

        public Transform ParentTransform { get; set; }

        protected internal override void Awake() => subs.On(TutorialEvents.RETURN_PARENT, ReturnParent);

        protected internal override void OnDestroy() => subs.Clear();

        private void ReturnParent()
        {
            if (ParentTransform != null) Transform.SetParent(ParentTransform);
        }
    }
}
