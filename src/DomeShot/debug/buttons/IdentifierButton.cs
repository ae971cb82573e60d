#if !RELEASE_BUILD
using platform.engine;
using platform.ui;

namespace debug.buttons
{
    /// <summary>A test-build list button that shows an identifier and hands it to its callbacks when pressed.</summary>
    public sealed class IdentifierButton : Behaviour
    {
        public Button _button;
        public Text _text;
        private string _id;
        private Action<string> _callBack;

        public string Id => _id;

        protected internal override void Awake() => _button?.OnClick.AddListener(OnClick);

        protected internal override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);

        /// <summary>Stores the identifier and shows it; the callback joins the ones given before.</summary>
        public void SetButton(string id, Action<string> callBack)
        {
            _id = id;
            SetButtonText(id);
            _callBack += callBack;
        }

        public void SetButtonText(string text)
        {
            if (_text != null) _text.Value = text;
        }

        private void OnClick() => _callBack?.Invoke(_id);
    }
}
#endif
