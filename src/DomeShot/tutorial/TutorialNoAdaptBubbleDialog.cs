using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>
    /// A coach bubble laid out once, wherever its screen puts the coach: the coach beside one line of text, over the
    /// screen without dimming it. A tap anywhere puts it away, once it has been up for a moment.
    /// </summary>
    public sealed class TutorialNoAdaptBubbleDialog : BaseDialog
    {
        public const float TapBlockSeconds = 0.55f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialNoAdaptBubbleDialog), Build);

        // A container of its own: the screen under the bubble stays as bright as it was.
        private static readonly Prefab BubbleContainer = RectTransform.CreatePrefab("NoAdaptBubbleContainer", go =>
        {
            DialogContainer.Stretch((RectTransform)go.Transform);
            go.AddComponent<DialogContainer>();
        });

        public Text _text;
        public RectTransform _coach;
        public Button _tapArea;

        private readonly Subscriptions subs = new();
        private float upFor;

        public string Line => _text?.Value ?? string.Empty;

        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialNoAdaptBubbleDialog>()) DialogCatalog.Register<TutorialNoAdaptBubbleDialog>(Prefab);
        }

        public override void ApplyParams(object[] parameters)
        {
            string term = parameters is { Length: > 0 } ? parameters[0] as string : null;
            if (_text != null) _text.Value = string.IsNullOrEmpty(term) ? string.Empty : Localization.Translate(term);
        }

        public void SetCoachPosition(float x, float y, float z)
        {
            if (_coach != null) _coach.LocalPosition = new Vector3(x, y, z);
        }

        protected internal override void OnEnable()
        {
            upFor = 0f;
            if (_tapArea != null) subs.Add(() => _tapArea.OnClick.AddListener(OnTap), () => _tapArea.OnClick.RemoveListener(OnTap));
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            EventManager.Invoke(TutorialEvents.TUTORIAL_DIALOG_DISABLED);
        }

        protected internal override void Update() => upFor += Time.UnscaledDeltaTime;

        private void OnTap()
        {
            if (upFor >= TapBlockSeconds && State == DialogState.Open) OnCloseButtonClick();
        }

        private static void Build(GameObject go)
        {
            TutorialNoAdaptBubbleDialog dialog = DialogViews.Root<TutorialNoAdaptBubbleDialog>(go);
            dialog.HideOthers = false;
            dialog.ContainerTemplate = BubbleContainer;
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = TutorialBubbleDialog.CanvasSortingOrder;
            RectTransform tap = DialogViews.Element("TapArea", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            tap.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
            dialog._tapArea = tap.GameObject.AddComponent<Button>();

            RectTransform bubble = DialogViews.Element("Bubble", go.Transform, new Vector2(80f, -330f), new Vector2(1100f, 240f));
            Image back = bubble.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            RectTransform coachSlot = DialogViews.Element("CoachSlot", bubble, new Vector2(-470f, 0f), new Vector2(200f, 200f));
            dialog._coach = DialogViews.Element("Coach", coachSlot, Vector2.Zero, new Vector2(200f, 200f));
            DialogViews.Icon(dialog._coach, "referee/head", new Vector2(0f, 85f), 170f);
            RectTransform line = DialogViews.Element("Line", bubble, new Vector2(90f, 0f), new Vector2(860f, 200f));
            dialog._text = DialogViews.Label(line, null, Text.BodyFont, 42f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
            dialog._text.BestFit = true;
            dialog._text.MinFontSize = DialogViews.MinReadableSize;
            dialog._text.MaxFontSize = 42f;
        }
    }
}
