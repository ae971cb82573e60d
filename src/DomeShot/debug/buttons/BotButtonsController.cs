#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>Two test-build buttons that take the bot off the pitch and put it back on its start spot.</summary>
    public sealed class BotButtonsController : Behaviour
    {
        public Button _addBot;
        public Button _removeBot;

        protected internal override void Awake()
        {
            if (ReleaseState.IsRelease)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            _addBot?.OnClick.AddListener(AddBot);
            _removeBot?.OnClick.AddListener(RemoveBot);
        }

        protected internal override void OnDestroy()
        {
            _addBot?.OnClick.RemoveListener(AddBot);
            _removeBot?.OnClick.RemoveListener(RemoveBot);
        }

        private static void AddBot() => EventManager.Invoke(BotControlsEvents.ADD_BOT_BUTTON);

        private static void RemoveBot() => EventManager.Invoke(BotControlsEvents.REMOVE_BOT_BUTTON);
    }
}
#endif
