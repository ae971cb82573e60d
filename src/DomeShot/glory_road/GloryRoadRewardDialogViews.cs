using System.Numerics;
using core.Dialogs;
using data.catalogue;
using platform.engine;
using platform.ui;
using rewards.boxes;
using ui.dialogs;
using ui.dialogs.rewardDialog;
using ui.kit;

namespace gloryRoad
{
    /// <summary>The reward dialog's prefab: a dimmed backdrop, a window with the reward's place, a continue button and the chest's ad buttons.</summary>
    public static class GloryRoadRewardDialogViews
    {
        public const string TITLE = "GloryRoad/RewardTitle";
        public const string CONTINUE = "GloryRoad/Continue";
        public const string MORE_POINTS = "GloryRoad/MorePoints";
        public const string NO_THANKS = "GloryRoad/NoThanks";
        public static readonly Vector2 WindowSize = new(900f, 720f);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(GloryRoadRewardDialog), Build);
        public static readonly Prefab PlainVisual = RectTransform.CreatePrefab(nameof(GrRewardVisualPlain), BuildPlain);
        public static readonly Prefab BoxVisual = RectTransform.CreatePrefab(nameof(GrRewardBoxVisual), BuildBox);

        public static void Register() => DialogCatalog.Register<GloryRoadRewardDialog>(Prefab);

        /// <summary>One template per reward kind: the chest opens by taps, every other kind shows plainly.</summary>
        public static List<GloryRoadVisualTemplate> VisualTemplates()
        {
            var list = new List<GloryRoadVisualTemplate>();
            foreach (RewardCollectionType kind in Enum.GetValues<RewardCollectionType>())
                list.Add(new GloryRoadVisualTemplate(kind, kind == RewardCollectionType.Box ? BoxVisual : PlainVisual));
            return list;
        }

        private static void Build(GameObject go)
        {
            GloryRoadRewardDialog dialog = DialogViews.Root<GloryRoadRewardDialog>(go);
            dialog.Priority = 30;
            dialog.Singleton = false;
            RewardDialogViews.Backdrop(go);
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            dialog._content = DialogViews.Element("Content", window, new Vector2(0f, 40f), new Vector2(700f, 420f));
            dialog._visualTemplates = VisualTemplates();
            dialog.MainButton = DialogViews.RoleButton(window, "ContinueButton", ButtonRole.Confirm, CONTINUE, new Vector2(0f, -260f), new Vector2(380f, 120f));
            dialog._exitButton = DialogViews.RoleButton(window, "ExitButton", ButtonRole.Confirm, CONTINUE, new Vector2(0f, -260f), new Vector2(380f, 120f));
            dialog._exitButton.GameObject.SetActive(false);
            dialog._adsButton = DialogViews.RoleButton(window, "AdsButton", ButtonRole.Secondary, MORE_POINTS, new Vector2(0f, -260f), new Vector2(420f, 120f));
            dialog._adsButton.GameObject.SetActive(false);
            dialog._refuseButton = DialogViews.RoleButton(window, "RefuseButton", ButtonRole.Secondary, NO_THANKS, new Vector2(0f, -390f), new Vector2(300f, 90f));
            dialog._refuseButton.GameObject.SetActive(false);
            dialog._refuseButtonTop = DialogViews.RoleButton(window, "RefuseButtonTop", ButtonRole.Secondary, NO_THANKS, new Vector2(0f, 300f), new Vector2(300f, 90f));
            dialog._refuseButtonTop.GameObject.SetActive(false);
        }

        private static void BuildPlain(GameObject go)
        {
            GrRewardVisualPlain visual = go.AddComponent<GrRewardVisualPlain>();
            var root = (RectTransform)go.Transform;
            root.SizeDelta = new Vector2(700f, 420f);
            visual._icon = DialogViews.Icon(root, "icon/gift", new Vector2(0f, 60f), 240f);
            visual._rewardTitle = DialogViews.Body(root, null, new Vector2(0f, -110f), new Vector2(680f, 70f));
            visual._rewardDescription = DialogViews.Body(root, null, new Vector2(0f, -180f), new Vector2(680f, 70f));
        }

        private static void BuildBox(GameObject go)
        {
            GrRewardBoxVisual visual = go.AddComponent<GrRewardBoxVisual>();
            var root = (RectTransform)go.Transform;
            root.SizeDelta = new Vector2(700f, 420f);
            visual._rewardCollectionType = RewardCollectionType.Box;
            visual._boxImage = DialogViews.Icon(root, visual._closedSprite, new Vector2(0f, 60f), 260f);
            visual._rewardTitle = DialogViews.Body(root, null, new Vector2(0f, -150f), new Vector2(680f, 70f));
            visual._finishedBoxRewardsView = go.AddComponent<FinishedBoxRewardsView>();
        }
    }
}
