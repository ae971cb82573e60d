#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace debug.tuner
{
    /// <summary>Hands the tuner's scheme choice to the match's controls, which switch by scheme number.</summary>
    public sealed class ControlsSchemeRelay : Behaviour
    {
        public string _eventName;
        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            if (!string.IsNullOrEmpty(_eventName)) subs.On<ControlsType>(_eventName, Switch);
        }

        protected internal override void OnDisable() => subs.Clear();

        private static void Switch(ControlsType type) => EventManager<int>.Invoke(PlayerControlEvents.CHANGE_CONTROLS_TYPE, (int)type);
    }
}
#endif
