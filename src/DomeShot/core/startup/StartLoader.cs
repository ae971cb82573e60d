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
        private Action tick;

        protected internal override void Awake()
        {
            tick = OnFrame;
            EventManager.AddListener(UpdateHubEvents.UPDATE, tick);
        }

        protected internal override void OnDestroy() => EventManager.RemoveListener(UpdateHubEvents.UPDATE, tick);

        private void OnFrame()
        {
            _counter++;
            if (_counter < FramesBeforeShowing) return;
            _text?.SetActive(true);
            EventManager.RemoveListener(UpdateHubEvents.UPDATE, tick);
        }
    }
}
