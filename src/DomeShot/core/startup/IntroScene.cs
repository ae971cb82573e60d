using System.Numerics;
using configs.Constants;
using data.prefs;
using platform.engine;
using platform.ui;
using tween;

namespace core.startup
{
    /// <summary>
    /// The first scene: the game's logo grows in, stays and shrinks away while the menu scene loads behind it;
    /// the menu becomes active once the logo has finished.
    /// </summary>
    public sealed class IntroLoader : Behaviour
    {
        public ShowLogoTween _logoTween;
        private AsyncOperation _asyncOperation;

        /// <summary>The pending load of the menu scene.</summary>
        public AsyncOperation MenuLoad => _asyncOperation;

        protected internal override void Start()
        {
            Application.TargetFrameRate = 60;
            Application.VSyncCount = 0;
            Application.BackgroundLoadingPriority = BackgroundLoadingPriority.Low;
            if (_logoTween != null)
            {
                _logoTween.OnComplete.Add(AllowActivation);
                _logoTween.Animate();
            }
            _asyncOperation = SceneManager.LoadSceneAsync(SceneNameConstants.MenuScenes.MENU_SCENE);
            _logoDone = _logoTween == null;
            _asyncOperation.AllowSceneActivation = _logoDone && core.loader.BackgroundWork.AllFinished(EngineRuntime.Current);
        }

        private bool _logoDone;

        // The menu's pictures and the sounds it may play are made while the logo plays: the menu comes once all are done.
        protected internal override void Update()
        {
            if (_logoDone && _asyncOperation is { AllowSceneActivation: false }
                && core.loader.BackgroundWork.AllFinished(EngineRuntime.Current))
                _asyncOperation.AllowSceneActivation = true;
        }

        private void AllowActivation() => _logoDone = true;
    }

    public static class IntroScene
    {
        public const string Name = "intro";

        /// <summary>How long the logo plays.</summary>
        public const float LogoSeconds = 2f;

        public static void Build(Scene scene)
        {
            new GameObject("Visual Optimization").AddComponent<ui.widgets.VisualOptimizationManager>();
            StartupViews.MainCamera(StartupViews.SkyColour);
            Canvas canvas = StartupViews.ScreenCanvas("Intro", 0);
            var root = (RectTransform)canvas.Transform;
            StartupViews.Picture(RectTransform.CreateStretched("Backdrop", root), "stadium/metro/sky");

            RectTransform logo = RectTransform.CreateAnchored("Logo", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 520f));
            RectTransform ball = RectTransform.CreateAnchored("Ball", logo, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(240f, 240f));
            StartupViews.Picture(ball, "ball/default", preserveAspect: true);
            StartupViews.TitleRibbon(logo, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f));
            logo.GameObject.SetActive(false);

            GameObject loader = new("Intro Loader");
            loader.SetActive(false);
            var tween = loader.AddComponent<ShowLogoTween>();
            tween._duration = LogoSeconds;
            tween._logos.Add(logo.GameObject);
            loader.AddComponent<IntroLoader>()._logoTween = tween;
            loader.SetActive(true);
        }
    }
}
