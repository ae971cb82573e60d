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

        // The images of the label made last in this run.
        private sealed class Lent
        {
            public Image Back;
            public Image NoConnect;
            public GameObject OverlayRoot;
            public Text Label;
        }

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
            Lent lent = EngineRuntime.Current.GetOrCreate(static () => new Lent());
            lent.Back = _background;
            lent.NoConnect = _noConnectionIcon;
            lent.OverlayRoot = _overlay;
            lent.Label = _txt;
        }

        /// <summary>
        /// Shows or hides the label of this run: a match hides it, so it never lies over the match's controls, and
        /// the screens between matches show it again.
        /// </summary>
        public static void SetShown(bool shown)
        {
            Text label = EngineRuntime.CurrentOrNull?.Get<Lent>()?.Label;
            if (label.IsAlive()) label.Enabled = shown;
        }

        /// <summary>Whether the label of this run is drawn (false when there is none).</summary>
        public static bool IsShown
        {
            get
            {
                Text label = EngineRuntime.CurrentOrNull?.Get<Lent>()?.Label;
                return label.IsAlive() && label.Enabled && label.GameObject.ActiveInHierarchy;
            }
        }

        protected internal override void Start()
        {
            if (_parentCanvas != null) GameObject.DontDestroyOnLoad(_parentCanvas.GameObject);
        }

        /// <summary>A new notice over the stored images; the shared overlay's when no label lent its own.</summary>
        public static ConnectionLostAnimation GetConnectionImages()
        {
            Lent lent = EngineRuntime.Current.Get<Lent>();
            if (lent != null && lent.Back.IsAlive() && lent.NoConnect.IsAlive())
                return new ConnectionLostAnimation(lent.Back, lent.NoConnect, lent.OverlayRoot);
            return ConnectionLostOverlay.CreateAnimation();
        }
    }
}
