/*
 * Builds the reward dialog's object tree and fills the dialog's fields with the parts it will
 * drive. Register ties the prefab to the dialog type in the catalogue, and Build is the builder
 * that prefab carries. The window gets an empty content holder plus a list of visual templates, so
 * the reward's own picture comes from GloryRoadViews. Several buttons share one place, and all but
 * the main one start hidden.
 */
using System.Numerics;
using core.Dialogs;
using data.catalogue;
using platform.engine;
using platform.ui;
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
        public const float ContentScale = 1.5f;

        /// <summary>
        /// Static fields are set in textual order, so WindowSize has to stay above this line for
        /// any builder run that starts here.
        /// </summary>
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(GloryRoadRewardDialog), Build);

        public static void Register() => DialogCatalog.Register<GloryRoadRewardDialog>(Prefab);

        private static void Build(GameObject go)
        {
            GloryRoadRewardDialog dialog = DialogViews.Root<GloryRoadRewardDialog>(go);
            dialog.Priority = 30;
            dialog.Singleton = false;
            // Shown over the road window, which must stay as it is underneath.
            dialog.HideOthers = false;
            RewardDialogViews.Backdrop(go);
            RectTransform window = DialogViews.Window(go.Transform, WindowSize);
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            dialog._content = DialogViews.Element("Content", window, new Vector2(0f, 40f), new Vector2(700f, 420f));
            // The reward's visual is the road slot's; in the dialog it is the one thing to look at.
            dialog._content.LocalScale = new Vector3(ContentScale, ContentScale, 1f);
            dialog._visualTemplates = GloryRoadViews.VisualTemplates(inDialog: true);
            dialog.MainButton = DialogViews.RoleButton(window, "ContinueButton", ButtonRole.Confirm, CONTINUE, new Vector2(0f, -260f), new Vector2(380f, 120f));
            // Same place, size and label as MainButton. It starts hidden because the two would
            // cover each other if both were shown.
            dialog._exitButton = DialogViews.RoleButton(window, "ExitButton", ButtonRole.Confirm, CONTINUE, new Vector2(0f, -260f), new Vector2(380f, 120f));
            dialog._exitButton.GameObject.SetActive(false);
            window.GameObject.AddComponent<ExitBoxRewardButton>()._exitButton = dialog._exitButton;
            // Takes the same centre as both Continue buttons, so it can only replace them, not
            // stand beside them.
            dialog._adsButton = DialogViews.RoleButton(window, "AdsButton", ButtonRole.Secondary, MORE_POINTS, new Vector2(0f, -260f), new Vector2(420f, 120f));
            dialog._adsButton.GameObject.SetActive(false);
            // Its centre is 130 below the ads button's; half heights of 60 and 45 leave a gap of
            // 25 between them.
            dialog._refuseButton = DialogViews.RoleButton(window, "RefuseButton", ButtonRole.Secondary, NO_THANKS, new Vector2(0f, -390f), new Vector2(300f, 90f));
            dialog._refuseButton.GameObject.SetActive(false);
            dialog._refuseButtonTop = DialogViews.RoleButton(window, "RefuseButtonTop", ButtonRole.Secondary, NO_THANKS, new Vector2(0f, 300f), new Vector2(300f, 90f));
            dialog._refuseButtonTop.GameObject.SetActive(false);
        }
    }
}
