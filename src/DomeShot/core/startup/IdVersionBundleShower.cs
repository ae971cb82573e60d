using core.connectivity;
using platform.engine;
using platform.ui;

namespace core.startup
{
    /// <summary>
    /// The version label in the corner, kept on screen for the whole run. It lends the no-connection backdrop and
    /// icon to the screens that show the non-blocking no-connection notice.
    /// </summary>
    public sealed class IdVersionBundleShower : Behaviour
    {
        public const string VersionSeparator = " ver. ";

        private static Image _back;
        private static Image _noConnect;
        private static GameObject _overlayRoot;

        public Text _txt;
        public Canvas _parentCanvas;
        public Image _background;
        public Image _noConnectionIcon;
        public GameObject _overlay;

        /// <summary>The label's own text, before the version.</summary>
        public string LabelText = string.Empty;

        protected internal override void Awake()
        {
            if (_txt != null) _txt.Value = LabelText + VersionSeparator + Application.Version;
            _back = _background;
            _noConnect = _noConnectionIcon;
            _overlayRoot = _overlay;
        }

        protected internal override void Start()
        {
            if (_parentCanvas != null) GameObject.DontDestroyOnLoad(_parentCanvas.GameObject);
        }

        /// <summary>A new notice over the stored images; the shared overlay's when no label lent its own.</summary>
        public static ConnectionLostAnimation GetConnectionImages()
        {
            if (_back.IsAlive() && _noConnect.IsAlive()) return new ConnectionLostAnimation(_back, _noConnect, _overlayRoot);
            return ConnectionLostOverlay.CreateAnimation();
        }
    }
}
