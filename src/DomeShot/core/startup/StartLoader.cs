using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace core.startup
{
    /// <summary>Shows a text of the loading screen on the twelfth frame after the screen was made.</summary>
    public sealed class StartLoader : Behaviour
    {
        public const int FramesBeforeShowing = 12;

        public GameObject _text;
        private byte _counter;
        private readonly Subscriptions subs = new();

        protected internal override void Awake() => subs.On(UpdateHubEvents.UPDATE, OnFrame);

        protected internal override void OnDestroy() => subs.Clear();

        private void OnFrame()
        {
            _counter++;
            if (_counter < FramesBeforeShowing) return;
            _text?.SetActive(true);
            subs.Clear();
        }
    }
}
