using System.Numerics;
using configs.Constants;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>A plain line of advice over the screen; the caller gives the finished text, it is not translated here.</summary>
    public sealed class TutorialTipDialog : BaseDialog
    {
        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialTipDialog), Build);

        public Text _text;

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialTipDialog>()) DialogCatalog.Register<TutorialTipDialog>(Prefab);
        }

        public override void ApplyParams(object[] parameters)
        {
            if (parameters is { Length: 1 } && _text != null) _text.Value = parameters[0] as string ?? string.Empty;
        }

        private static void Build(GameObject go)
        {
            TutorialTipDialog dialog = DialogViews.Root<TutorialTipDialog>(go);
            dialog.HideOthers = false;
            // No backdrop: the tip is read over a match that goes on under it, and the controls keep their touches.
            dialog.ContainerTemplate = TutorialBubbleDialog.BubbleContainer;
            // Under the score panel, clear of the controls along the foot of the screen.
            RectTransform panel = DialogViews.Element("Tip", go.Transform, new Vector2(0f, 270f), new Vector2(1200f, 160f));
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform line = DialogViews.Element("Line", panel, Vector2.Zero, new Vector2(1120f, 130f));
            dialog._text = DialogViews.Label(line, null, Text.BodyFont, 40f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
        }
    }
}
