using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;
using tutorial.coach;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>
    /// The training's first screen: the coach greets the player over the pitch; a tap anywhere starts the drills.
    /// </summary>
    public sealed class TutorialDialog : BaseDialog
    {
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialDialog), Build);

        public string _bubbleText1 = CoachValues.Current.IntroText;
        public Button _tapArea;

        private readonly Subscriptions tapSubs = new();

        public TextTypeWriter TypeWriter { get; private set; }

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialDialog>()) DialogCatalog.Register<TutorialDialog>(Prefab);
        }

        /// <summary>Opens the intro when the training scene starts with its dialogs at hand; false when it cannot.</summary>
        public static bool OpenForTraining()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || !DialogCatalog.IsRegistered<TutorialDialog>()) return false;
            if (SceneManager.ActiveScene?.Name != SceneNameConstants.GameScenes.TUTORIAL_SCENE) return false;
            return manager.ShowDialogImmediately<TutorialDialog>() != null;
        }

        protected internal override void Awake()
        {
            base.Awake();
            TypeWriter ??= GameObject.GetComponent<TextTypeWriter>();
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.Start);
        }

        protected internal override void Start()
        {
            base.Start();
            Preferences.SetInt(PreferenceKeyCatalogue.TutorialHints.FATALITY_TUTORIAL_STEP, 0);
            TypeWriter?.ChangeText(_bubbleText1);
        }

        protected internal override void OnEnable()
        {
            Button tap = _tapArea;
            if (tap != null) tapSubs.Add(() => tap.OnClick.AddListener(OnTap), () => tap.OnClick.RemoveListener(OnTap));
        }

        protected internal override void OnDisable() => tapSubs.Clear();

        private void OnTap()
        {
            if (State != DialogState.Open) return;
            tapSubs.Clear();
            EventManager.Invoke(BackButtonEvents.SETUP_BANNER_ACTIVE);
            EventManager.Invoke(GameModeEvents.SOLO_MODE);
            services.analytics.TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TapOnIntroductionScreen);
            Close();
        }

        private static void Build(GameObject go)
        {
            TutorialDialog dialog = DialogViews.Root<TutorialDialog>(go);
            RectTransform tap = DialogViews.Element("TapArea", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            tap.GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.04f, 0.12f, 0.35f);
            dialog._tapArea = tap.GameObject.AddComponent<Button>();
            RectTransform anchor = DialogViews.Element("Coach", go.Transform, new Vector2(60f, -300f), Vector2.Zero);
            CoachViews.Bubble bubble = CoachViews.BuildBubble(anchor, go);
            dialog.TypeWriter = bubble.TypeWriter;
            RectTransform hint = DialogViews.Element("TapHint", go.Transform, new Vector2(0f, -480f), new Vector2(900f, 60f));
            DialogViews.OnPicture(DialogViews.Label(hint, "Tutorial/GameTutorial.TapToContinue", Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));
        }
    }
}
