/*
 * Opens the training with a greeting over a tap area that covers the screen. Build creates the
 * views and fills the fields that the instance methods rely on. Awake reports the start point and
 * attaches the tap listener, then Start fills in the line. The first tap raises the banner and
 * solo mode events, reports its own point and closes the dialog.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>The training's opening screen: the coach says hello, and a tap anywhere starts the drills.</summary>
    public sealed class TutorialDialog : BaseDialog
    {
        /// <summary>
        /// The same numbers as Start and TapOnIntroductionScreen in TutorialCompletedStep, passed
        /// as plain integers.
        /// </summary>
        public const int START_STEP = -1, TAP_ON_INTRODUCTION_SCREEN = 1;
        public const string FATALITY_TUTORIAL_STEP = "FATALITY_TUTORIAL_STEP";

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialDialog), Build);

        public string _bubbleText1 = "Tutorial/GameTutorial.Intro";
        public Text _text;
        public Button _tapArea;
        private bool tapped;

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialDialog>()) DialogCatalog.Register<TutorialDialog>(Prefab);
        }

        protected internal override void Awake()
        {
            base.Awake();
            services.analytics.TutorialAnalytics.SetAnalyticPoint(START_STEP);
            _tapArea?.OnClick.AddListener(OnTap);
        }

        protected internal override void Start()
        {
            base.Start();
            // Written each time an instance starts, so a step stored by an earlier run goes back
            // to 0.
            Preferences.SetInt(FATALITY_TUTORIAL_STEP, 0);
            // Build gives the label no term, so the text comes from here; changing _bubbleText1
            // after Start has no effect.
            if (_text != null) _text.Value = Localization.Translate(_bubbleText1);
        }

        protected internal override void OnDestroy()
        {
            _tapArea?.OnClick.RemoveListener(OnTap);
        }

        public void OnTap()
        {
            // Without this, a second tap before the dialog is gone would raise both events and
            // report the point again.
            if (tapped) return;
            tapped = true;
            // A TutorialBubbleDialog that is already awake listens for this and moves down by the
            // banner's height, unless it has done so already.
            EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
            EventManager.Invoke(GameModeEvents.SOLO_MODE);
            services.analytics.TutorialAnalytics.SetAnalyticPoint(TAP_ON_INTRODUCTION_SCREEN);
            Close();
        }

        private static void Build(GameObject go)
        {
            TutorialDialog dialog = DialogViews.Root<TutorialDialog>(go);
            RectTransform area = DialogViews.Element("Tap area", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            Image shade = area.GameObject.AddComponent<Image>();
            shade.Color = new Color(0f, 0f, 0f, 0.35f);
            dialog._tapArea = area.GameObject.AddComponent<Button>();
            RectTransform bubble = DialogViews.Element("Bubble", go.Transform, new Vector2(80f, -60f), new Vector2(1200f, 320f));
            Image back = bubble.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            // The bubble lies over the tap area, so its image must let presses through to the
            // button beneath.
            back.RaycastTarget = false;
            RectTransform coach = DialogViews.Element("Coach", bubble, new Vector2(-500f, 0f), new Vector2(200f, 240f));
            DialogViews.Icon(coach, "referee/head", new Vector2(0f, 60f), 180f);
            // The line reaches from -410 to 570, inside the bubble's 600 to either side, and
            // begins about where the coach's box ends at -400.
            RectTransform line = DialogViews.Element("Line", bubble, new Vector2(80f, 0f), new Vector2(980f, 260f));
            dialog._text = DialogViews.Label(line, null, Text.DisplayFont, 50f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
        }
    }
}
