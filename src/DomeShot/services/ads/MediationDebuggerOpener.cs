using debug;
using platform.engine;
using platform.ui;

namespace services.ads
{
    /// <summary>
    /// A tester's button that opens the ad network's mediation debugger; left unwired when the build's release check
    /// switches the debug console off.
    /// </summary>
    public sealed class MediationDebuggerOpener : Behaviour
    {
        public Button _button;
        /// <summary>The build flavour record; the shipped one unless a test gives another.</summary>
        public ReleaseVersionCheck _releaseCheck;

        private bool Disabled => (_releaseCheck ?? ReleaseVersionCheck.BuiltIn)?.DisableDebugConsole == true;

        protected internal override void Awake()
        {
            _button ??= GameObject.GetComponent<Button>();
            if (_button != null && !Disabled) _button.OnClick.AddListener(AdsManager.ShowMaxDebugger);
        }

        protected internal override void OnDestroy()
        {
            if (_button != null && !Disabled) _button.OnClick.RemoveAllListeners();
        }
    }
}
