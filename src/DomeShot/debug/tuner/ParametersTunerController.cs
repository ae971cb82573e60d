#if !RELEASE_BUILD
using platform.engine;
using platform.ui;

namespace debug.tuner
{
    /// <summary>
    /// The tuner panel of test-build matches: the show button opens the window of rows, the hide button closes it.
    /// The match manager closes the window while it prepares a match, so a match never starts under it.
    /// </summary>
    public sealed class ParametersTunerController : Behaviour
    {
        public Button _hideButton;
        public Button _showButton;
        public GameObject _window;
        public bool _firstUpdate = true;

        private sealed class Slot { public ParametersTunerController Tuner; }

        /// <summary>The tuner of the match scene of this run, if one is up.</summary>
        public static ParametersTunerController Instance
        {
            get
            {
                ParametersTunerController tuner = EngineRuntime.CurrentOrNull?.Get<Slot>()?.Tuner;
                return tuner.IsAlive() ? tuner : null;
            }
        }

        public bool IsWindowShown => _window != null && _window.ActiveSelf;

        protected internal override void Awake()
        {
            if (ReleaseState.IsRelease)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            EngineRuntime.Current.GetOrCreate(static () => new Slot()).Tuner = this;
            _hideButton?.OnClick.AddListener(HideWindow);
            _showButton?.OnClick.AddListener(ShowWindow);
        }

        protected internal override void OnDestroy()
        {
            _hideButton?.OnClick.RemoveListener(HideWindow);
            _showButton?.OnClick.RemoveListener(ShowWindow);
            Slot slot = EngineRuntime.CurrentOrNull?.Get<Slot>();
            if (slot?.Tuner == this) slot.Tuner = null;
        }

        public void ShowWindow() => _window?.SetActive(true);

        public void HideWindow() => _window?.SetActive(false);

        /// <summary>What the match manager calls while it prepares a match or the training match.</summary>
        public static void SwitchOffForMatch() => Instance?.HideWindow();
    }
}
#endif
