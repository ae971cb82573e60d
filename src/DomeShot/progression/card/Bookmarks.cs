using platform.engine;
using platform.ui;

namespace progression.card
{
    /// <summary>
    /// The card's two tuning tabs in test builds: one swaps the parameter bars for the raw numbers and the rank's
    /// trophy counts, the other swaps back. A release build never shows them.
    /// </summary>
    public sealed class Bookmarks : Behaviour
    {
        public GameObject _bookmarksContainer;
        public Button _enableTestParameters, _disableTestParameters;

        private Action _enableTestsParametersAction, _disableTestsParametersAction;
        private readonly Action onEnableClicked, onDisableClicked;

        public Bookmarks()
        {
            onEnableClicked = () => _enableTestsParametersAction?.Invoke();
            onDisableClicked = () => _disableTestsParametersAction?.Invoke();
        }

        protected internal override void Awake()
        {
            if (debug.ReleaseState.IsRelease) _bookmarksContainer?.SetActive(false);
        }

        protected internal override void OnEnable()
        {
            _enableTestParameters?.OnClick.AddListener(onEnableClicked);
            _disableTestParameters?.OnClick.AddListener(onDisableClicked);
        }

        protected internal override void OnDisable()
        {
            _enableTestParameters?.OnClick.RemoveListener(onEnableClicked);
            _disableTestParameters?.OnClick.RemoveListener(onDisableClicked);
        }

        public void SetToggleActionsForTestsParameters(Action enable, Action disable)
        {
            SetEnableTestsParametersAction(enable);
            SetDisableTestsParametersAction(disable);
        }

        public void SetEnableTestsParametersAction(Action action) => _enableTestsParametersAction = action;

        public void SetDisableTestsParametersAction(Action action) => _disableTestsParametersAction = action;
    }
}
