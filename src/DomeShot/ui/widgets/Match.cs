using System.Collections;
using configs.Constants;
using core.eventsystem;
using data.configs;
using platform.engine;
using platform.ui;

namespace ui.canvasScaler
{
    /// <summary>
    /// Sets how a canvas scales with the window: the canvas scaler's width-or-height factor, looked up by the
    /// exact window size in the hand-tuned table (1 for every size it does not list). It applies when the canvas
    /// starts and again after each change of the window size, and announces every application on the bus.
    /// A size change while the canvas is inactive is applied when it is next enabled.
    /// </summary>
    public sealed class Match : Behaviour
    {
        /// <summary>The pixel size of a folding phone's outer screen.</summary>
        public static readonly (int Width, int Height) FoldResolution = (2268, 832);

        private MatchHolder table;
        private CanvasScaler scaler;
        private int pixelHeight;
        private int pixelWidth;
        private int watchedWidth;
        private int watchedHeight;
        private bool changePending;

        public MatchHolder Table
        {
            get => table;
            set => table = value ?? new MatchHolder();
        }

        protected internal override void Awake()
        {
            table = MatchHolder.LoadBuiltIn();
            scaler = GameObject.GetComponent<CanvasScaler>();
        }

        protected internal override void Start()
        {
            ReadCamera();
            StartCoroutine(Apply());
        }

        protected internal override void OnEnable()
        {
            if (!changePending && (watchedWidth == 0 || (watchedWidth == Screen.Width && watchedHeight == Screen.Height))) return;
            changePending = false;
            Reset();
        }

        // The window is the canvas's rectangle: a new size is a new rectangle.
        protected internal override void LateUpdate()
        {
            if (watchedWidth == Screen.Width && watchedHeight == Screen.Height) return;
            OnRectTransformDimensionsChange();
        }

        public void OnRectTransformDimensionsChange()
        {
            if (GameObject.ActiveInHierarchy) Reset();
            else changePending = true;
        }

        private void Reset()
        {
            pixelWidth = 0;
            pixelHeight = 0;
            ReadCamera();
            if (GameObject.ActiveInHierarchy && IsActiveAndEnabled) StartCoroutine(Apply());
            else changePending = true;
        }

        private void ReadCamera()
        {
            pixelHeight = Screen.Height;
            pixelWidth = Screen.Width;
            watchedWidth = pixelWidth;
            watchedHeight = pixelHeight;
        }

        private IEnumerator Apply()
        {
            if (!GameObject.ActiveInHierarchy) yield break;
            while (pixelWidth == 0 || pixelHeight == 0)
            {
                yield return null;
                ReadCamera();
            }
            float factor = table.GetMatch(pixelWidth, pixelHeight);
            if (scaler != null) scaler.MatchWidthOrHeight = factor;
            EventManager<MatchInfo>.Invoke(ParameterChangeEvents.CHANGE_MATCH_FOR_CANVAS, new MatchInfo(factor, pixelWidth, pixelHeight));
        }
    }
}
