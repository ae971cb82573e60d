using System.Numerics;
using core.Dialogs;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace tutorial
{
    /// <summary>
    /// The coach bubble whose coach its screen places, with a close button: a tap anywhere puts it away once the
    /// bubble's first moment is over. It never dims the screen under it.
    /// </summary>
    public sealed class TutorialNoAdaptBubbleDialog : TutorialBubbleDialog
    {
        public new static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialNoAdaptBubbleDialog), BuildNoAdapt);

        /// <summary>The close button: the whole screen.</summary>
        public Button _tapArea;

        public string Line => _text?.Value ?? string.Empty;

        public new static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialNoAdaptBubbleDialog>()) DialogCatalog.Register<TutorialNoAdaptBubbleDialog>(Prefab);
        }

        public void SetCoachPosition(Vector3 coachLocalPosition)
        {
            if (_coach != null) _coach.Transform.LocalPosition = coachLocalPosition;
        }

        public void SetCoachPosition(float x, float y, float z) => SetCoachPosition(new Vector3(x, y, z));

        public void DisableCloseButton() => closeButton?.GameObject.SetActive(false);

        public void CloseDialog() => OnCloseButtonClick();

        public override void CheckBackground() { }

        public override void OnHidden()
        {
            base.OnHidden();
            closeButton?.GameObject.SetActive(true);
        }

        private static void BuildNoAdapt(GameObject go)
        {
            TutorialNoAdaptBubbleDialog dialog = Build<TutorialNoAdaptBubbleDialog>(go);
            RectTransform tap = DialogViews.Element("TapArea", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            tap.Transform.SetSiblingIndex(1);
            tap.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            dialog._tapArea = tap.GameObject.AddComponent<Button>();
            dialog.closeButton = dialog._tapArea;
        }
    }
}
