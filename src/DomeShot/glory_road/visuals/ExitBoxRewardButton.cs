using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace gloryRoad
{
    /// <summary>
    /// The chest's way out: a click tells the chest to leave its reward; the chest's result list shows or hides the
    /// button as its cards allow. It sits beside the button, so hiding the button does not silence it.
    /// </summary>
    public sealed class ExitBoxRewardButton : Behaviour
    {
        public Button _exitButton;

        private readonly Subscriptions subs = new();
        private Action click;

        protected internal override void OnEnable()
        {
            click ??= static () => EventManager.Invoke(GloryRoadEvents.EXIT_BUTTON_CLICK);
            subs.Clear();
            if (_exitButton != null) subs.Add(() => _exitButton.OnClick.AddListener(click), () => _exitButton.OnClick.RemoveListener(click));
            subs.On<bool>(GloryRoadEvents.DISABLE_BOX_REWARD, show => _exitButton?.GameObject.SetActive(show));
            _exitButton?.GameObject.SetActive(false);
        }

        protected internal override void OnDisable() => subs.Clear();
    }
}
