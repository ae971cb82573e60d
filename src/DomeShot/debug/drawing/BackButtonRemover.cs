#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace debug.drawing
{
    /// <summary>Takes its object away at once when the back button is pressed.</summary>
    public sealed class BackButtonRemover : Behaviour
    {
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => subs.On(BackButtonEvents.BACK_BUTTON_CLICK, Remove);

        protected internal override void OnDestroy() => subs.Clear();

        private void Remove() => GameObject.Destroy(GameObject);
    }
}
#endif
