using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>
    /// The green check mark that confirms a finished drill. It closes itself a set time after its first frame, so
    /// every show is a fresh instance (it is destroyed on close).
    /// </summary>
    public sealed class TutorialCheckDialog : BaseDialog
    {
        public const int DefaultTimeInMs = 1500;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialCheckDialog), Build);

        public int _timeInMs = DefaultTimeInMs;

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialCheckDialog>()) DialogCatalog.Register<TutorialCheckDialog>(Prefab);
        }

        public override void ApplyParams(object[] parameters)
        {
            if (parameters is { Length: 1 } && parameters[0] is int ms) _timeInMs = ms;
        }

        protected internal override void OnEnable()
        {
            Vector3 p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y - services.ads.MaxBannerDataHolder.RealSizeBanner, p.Z);
            EventManager.Invoke(TutorialEvents.TUTORIAL_CHECK_DIALOG_APPEAR);
        }

        protected internal override void Start()
        {
            base.Start();
            Invoke(Close, _timeInMs / 1000f);
        }

        private static void Build(GameObject go)
        {
            TutorialCheckDialog dialog = DialogViews.Root<TutorialCheckDialog>(go);
            dialog.HideOthers = false;
            // Over the coach's bubble, which stands where the mark shows during the drills.
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = TutorialBubbleDialog.CanvasSortingOrder + 10;
            RectTransform mark = DialogViews.Element("Check mark", go.Transform, new Vector2(0f, 120f), new Vector2(260f, 260f));
            Image image = mark.GameObject.AddComponent<Image>();
            image.SpriteId = "icon/check";
            image.RaycastTarget = false;
        }
    }
}
