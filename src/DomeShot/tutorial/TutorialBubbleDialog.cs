using System.Numerics;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.localization;
using platform.ui;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>
    /// The coach's speech bubble over a screen: the coach and one line typed out letter by letter. It leaves the
    /// screen under it in view (no dimming) and swallows taps for a moment after it appears, so a tap meant for
    /// the screen before does not skip it.
    /// </summary>
    public sealed class TutorialBubbleDialog : BaseDialog
    {
        /// <summary>In front of the lobby's breath and snow while they stay in view under the bubble.</summary>
        public const int CanvasSortingOrder = 9550;
        public const float TapBlockSeconds = 0.55f;
        public const float LettersPerSecond = 45f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialBubbleDialog), Build);
        private static readonly Prefab BubbleContainer = RectTransform.CreatePrefab("BubbleContainer", go =>
        {
            DialogContainer.Stretch((RectTransform)go.Transform);
            go.AddComponent<DialogContainer>();
        });

        public Text _text;
        public GameObject _background;
        public RectTransform _coachRect;
        public SettingTutorialSkip _settingTutorialSkip;
        public int _counterClick;

        private string fullText = string.Empty;
        private int shownLetters;
        private float typing;
        private float blockLeft;

        /// <summary>The whole line the coach says.</summary>
        public string FullText => fullText;

        /// <summary>Registers the coach bubble with the other small tutorial dialogs it works beside.</summary>
        public static void Register()
        {
            DialogCatalog.Register<TutorialBubbleDialog>(Prefab);
            TutorialCheckDialog.Register();
            TutorialTipDialog.Register();
        }

        public override void ApplyParams(object[] parameters)
        {
            string term = parameters is { Length: > 0 } ? parameters[0] as string : null;
            fullText = string.IsNullOrEmpty(term) ? string.Empty : Localization.Translate(term);
            shownLetters = 0;
            typing = 0f;
            if (_text != null) _text.Value = string.Empty;
            CheckBackground();
        }

        /// <summary>The dim layer shows only over the lobby, and never for a player who bought no ads.</summary>
        public void CheckBackground() =>
            _background?.SetActive(ui.dialogs.lobbyDialog.LobbyDialog.LobbyEnabled && !shop.InAppLoader.IsNoAdsBought);

        private void CountCoachTaps()
        {
            if (_coachRect == null) return;
            for (int i = 0; i < platform.input.Input.TouchCount; i++)
            {
                platform.input.Touch touch = platform.input.Input.GetTouch(i);
                if (touch.Phase == platform.input.TouchPhase.Began && RectTransformUtility.RectangleContainsScreenPoint(_coachRect, ScreenSpace.WindowToScreen(touch.Position))) OnTap();
            }
        }

        /// <summary>A test build's five taps on the coach skip every first-run tutorial.</summary>
        public void OnTap()
        {
            if (!TutorialSkip.Counts) return;
            _counterClick++;
            if (_counterClick < TutorialSkip.TapsToSkip) return;
            TutorialSkip.Apply(_settingTutorialSkip ?? SettingTutorialSkip.Current);
        }

        protected internal override void OnEnable()
        {
            blockLeft = TapBlockSeconds;
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
        }

        protected internal override void OnDisable()
        {
            if (blockLeft > 0f) DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            blockLeft = 0f;
            EventManager.Invoke(TutorialEvents.TUTORIAL_DIALOG_DISABLED);
        }

        protected internal override void Update()
        {
            CountCoachTaps();
            float dt = Time.UnscaledDeltaTime;
            if (blockLeft > 0f)
            {
                blockLeft -= dt;
                AdsRaycastBlocker blocker = DialogManager.Instance?.AdsRaycastBlocker;
                // The dialog's own show may lift the blocker sooner; the bubble holds it for its full time.
                if (blockLeft > 0f) blocker?.BlockRaycast();
                else blocker?.UnBlockRaycast();
            }
            if (_text == null || shownLetters >= fullText.Length) return;
            typing += dt * LettersPerSecond;
            int letters = Math.Min(fullText.Length, (int)typing);
            if (letters == shownLetters) return;
            shownLetters = letters;
            _text.Value = fullText.Substring(0, letters);
        }

        private static void Build(GameObject go)
        {
            TutorialBubbleDialog dialog = DialogViews.Root<TutorialBubbleDialog>(go);
            dialog.HideOthers = false;
            dialog.ContainerTemplate = BubbleContainer;
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = CanvasSortingOrder;

            RectTransform dim = DialogViews.Element("Background", go.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
            Image shade = dim.GameObject.AddComponent<Image>();
            shade.Color = new Color(0f, 0f, 0f, 0.45f);
            shade.RaycastTarget = false;
            dialog._background = dim.GameObject;
            dim.GameObject.SetActive(false);

            RectTransform bubble = DialogViews.Element("Bubble", go.Transform, new Vector2(120f, -330f), new Vector2(1100f, 260f));
            Image back = bubble.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.LightPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;
            // The coach at the bubble's end counts the test build's skip taps; it lets every tap through to the screen under it.
            RectTransform coach = DialogViews.Element("Coach", bubble, new Vector2(-470f, 0f), new Vector2(160f, 200f));
            DialogViews.Icon(coach, "referee/head", new Vector2(0f, 60f), 150f);
            dialog._coachRect = coach;
            RectTransform line = DialogViews.Element("Line", bubble, Vector2.Zero, new Vector2(1000f, 200f));
            dialog._text = DialogViews.Label(line, null, Text.BodyFont, 44f, DialogViews.BodyInk, TextAnchor.MiddleLeft);
        }
    }
}
