#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>
    /// A test-build panel of mode buttons. Normal, training and special each put the panel away; the back button
    /// brings it back. The special and test-console buttons stay hidden until asked for.
    /// </summary>
    public sealed class GameModeController : Behaviour
    {
        public Button _normalMode;
        public Button _trainingMode;
        public Button _specialMode;
        public Button _testConsole;
        private readonly Subscriptions subs = new();

        protected internal override void Awake()
        {
            _normalMode?.OnClick.AddListener(Hide);
            _trainingMode?.OnClick.AddListener(Hide);
            _specialMode?.OnClick.AddListener(Hide);
            subs.On(BackButtonEvents.BACK_BUTTON_CLICK, Show);
        }

        protected internal override void Start() => ShowOrHideHiddenModes(false);

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _normalMode?.OnClick.RemoveListener(Hide);
            _trainingMode?.OnClick.RemoveListener(Hide);
            _specialMode?.OnClick.RemoveListener(Hide);
        }

        public void ShowOrHideHiddenModes(bool show)
        {
            _specialMode?.GameObject.SetActive(show);
            _testConsole?.GameObject.SetActive(show);
        }

        private void Hide() => GameObject.SetActive(false);

        private void Show() => GameObject.SetActive(true);
    }
}
#endif
