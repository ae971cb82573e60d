using System.Collections;
using System.Numerics;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using tutorial.coach;
using ui.dialogs;
using ui.kit;

namespace tutorial
{
    /// <summary>
    /// The coach's speech bubble over a screen: the speaking coach beside one line. Over the lobby it dims the
    /// screen (unless the player bought no ads); over a match it leaves the pitch in view. For a moment after it
    /// appears it swallows taps and the back key, so a press meant for the screen before does not skip it. Given a
    /// second parameter, the coach and his bubble go to the second anchor, up the screen, clear of the controls a
    /// lobby step points at.
    /// </summary>
    public class TutorialBubbleDialog : BaseDialog
    {
        /// <summary>In front of the lobby's breath and snow while they stay in view under the bubble.</summary>
        public const int CanvasSortingOrder = 9550;
        public const float TapBlockSeconds = 0.55f;
        public const float CoachMoveDelay = 0.2f;

        public static readonly Vector2 CoachStartPosition = new(60f, -330f);
        public static readonly Vector2 CombatTutorialPosition = new(60f, 170f);

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(TutorialBubbleDialog), go => Build<TutorialBubbleDialog>(go));
        protected internal static readonly Prefab BubbleContainer = RectTransform.CreatePrefab("BubbleContainer", go =>
        {
            DialogContainer.Stretch((RectTransform)go.Transform);
            go.AddComponent<DialogContainer>();
        });

        public GameObject _background;
        public Transform _combatTutorialTransform;
        public GameObject _coach;
        public Transform _coachStartTransform;
        public RectTransform _coachTextRect;
        public RectTransform _coachRect;
#if !RELEASE_BUILD
        public SettingTutorialSkip _settingTutorialSkip;
#endif
        public int _counterClick;
        public Vector3 _initPosition;
        public bool _isBannerCalculated;
        public Text _text;
        /// <summary>The term key of the line the coach says now.</summary>
        public string _term;

        private readonly Subscriptions bannerSubs = new();
        private Coroutine coachMove;
        private float blockLeft;

        public TextTypeWriter TypeWriter { get; private set; }

        /// <summary>The whole line the coach says.</summary>
        public string FullText => TypeWriter?.Story ?? string.Empty;

        /// <summary>The coach bubble on the screen (showing or open), or null when none is up.</summary>
        public static TutorialBubbleDialog Shown() =>
            DialogManager.Instance?.GetDialog(nameof(TutorialBubbleDialog)) is TutorialBubbleDialog { State: DialogState.Showing or DialogState.Open, IsDestroyed: false } bubble
                ? bubble
                : null;

        /// <summary>
        /// Gives the bubble already up the next line as it is (shown anew it would hold taps off again), or opens one
        /// with it when none is up.
        /// </summary>
        public static TutorialBubbleDialog ShowOrRetarget(params object[] parameters)
        {
            if (Shown() is { } bubble)
            {
                bubble.ApplyParams(parameters);
                return bubble;
            }
            return DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, parameters);
        }

        /// <summary>
        /// Shows the bubble with <paramref name="term"/>, the coach up the screen when <paramref name="upTheScreen"/>. A
        /// bubble hidden on the stack comes back with the line it was first shown with, so it is given this one.
        /// </summary>
        public static TutorialBubbleDialog Say(string term, bool upTheScreen = false)
        {
            object[] parameters = upTheScreen ? new object[] { term, true } : new object[] { term };
            TutorialBubbleDialog bubble = DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, parameters);
            if (bubble != null && !bubble.IsTemplate && bubble._term != term) bubble.ApplyParams(parameters);
            return bubble;
        }

        /// <summary>Registers the coach bubble with the other small tutorial dialogs it works beside.</summary>
        public static void Register()
        {
            if (!DialogCatalog.IsRegistered<TutorialBubbleDialog>()) DialogCatalog.Register<TutorialBubbleDialog>(Prefab);
            TutorialNoAdaptBubbleDialog.Register();
            TutorialCheckDialog.Register();
            TutorialTipDialog.Register();
            TutorialDialog.Register();
        }

        protected internal override void Awake()
        {
            base.Awake();
            TypeWriter ??= GameObject.GetComponent<TextTypeWriter>();
            _initPosition = Transform.LocalPosition;
            bannerSubs.On(BackButtonEvents.SETUP_BANNER_ACTIVE, OnBannerSetUp);
        }

        protected internal override void Start()
        {
            base.Start();
            if (!shop.InAppLoader.IsNoAdsBought && services.ads.InGameBannerController.IsBannerActive) LowerForBanner();
        }

        protected internal override void OnEnable()
        {
            StartCoroutine(GuardBackKey());
            PlaceDialog();
            blockLeft = TapBlockSeconds;
            DialogManager.Instance?.AdsRaycastBlocker?.BlockRaycast();
        }

        protected internal override void OnDisable() => OnHidden();

        protected internal override void OnDestroy() => bannerSubs.Clear();

        public override void ApplyParams(object[] parameters)
        {
            int count = parameters?.Length ?? 0;
            if (count is not (1 or 2)) return;
            string term = parameters[0] as string;
            _term = term;
            CheckBackground();
            if (count == 1) PutCoach(_coachStartTransform);
            TypeWriter?.ChangeText(term);
            RebuildLayouts();
            if (count == 2) SetUpCoachPosition();
        }

        /// <summary>Asked for again while up: the coach says the new line.</summary>
        public override void ShowAgain(object[] parameters) => ApplyParams(parameters);

        /// <summary>After a moment the coach (with his bubble) goes to the second anchor.</summary>
        public void SetUpCoachPosition()
        {
            if (coachMove != null) StopCoroutine(coachMove);
            coachMove = StartCoroutine(MoveCoachLater());
        }

        /// <summary>The dim layer shows only over the lobby, and never for a player who bought no ads.</summary>
        public virtual void CheckBackground() =>
            _background?.SetActive(ui.dialogs.lobbyDialog.LobbyDialog.LobbyEnabled && !shop.InAppLoader.IsNoAdsBought);

#if !RELEASE_BUILD
        /// <summary>A test build's five taps on the coach or his bubble's text skip every first-run tutorial.</summary>
        public virtual void OnTap()
        {
            if (!TutorialSkip.Counts) return;
            _counterClick++;
            if (_counterClick < TutorialSkip.TapsToSkip) return;
            TutorialSkip.Apply(_settingTutorialSkip ?? SettingTutorialSkip.Current);
        }
#endif

        /// <summary>Back where it was made, the coach at his first anchor and hidden.</summary>
        public virtual void OnHidden()
        {
            if (blockLeft > 0f) DialogManager.Instance?.AdsRaycastBlocker?.UnBlockRaycast();
            blockLeft = 0f;
            coachMove = null;
            _isBannerCalculated = false;
            Transform.LocalPosition = _initPosition;
            if (_coach != null)
            {
                if (_coachStartTransform != null) _coach.Transform.SetParent(_coachStartTransform, false);
                _coach.Transform.LocalPosition = Vector3.Zero;
                _coach.SetActive(false);
            }
            EventManager.Invoke(TutorialEvents.TUTORIAL_DIALOG_DISABLED);
        }

        protected internal override void Update()
        {
#if !RELEASE_BUILD
            CountCoachTaps();
#endif
            if (blockLeft <= 0f) return;
            blockLeft -= Time.UnscaledDeltaTime;
            AdsRaycastBlocker blocker = DialogManager.Instance?.AdsRaycastBlocker;
            // The dialog's own show may lift the blocker sooner; the bubble holds it for its full time.
            if (blockLeft > 0f) blocker?.BlockRaycast();
            else blocker?.UnBlockRaycast();
        }

        // The back key stays disarmed for the guard's time, whoever arms it meanwhile.
        private IEnumerator GuardBackKey()
        {
            yield return new WaitForEndOfFrame();
            SystemBackButton.StopListenSystemBackButtonClick();
            yield return new WaitForSecondsRealtime(TapBlockSeconds);
            SystemBackButton.StopListenSystemBackButtonClick();
        }

        private void PlaceDialog()
        {
            if (services.ads.InGameBannerController.IsBannerActive)
            {
                LowerForBanner();
                return;
            }
            Transform.LocalPosition = new Vector3(_initPosition.X, _initPosition.Y, 0f);
        }

        private void OnBannerSetUp()
        {
            if (!_isBannerCalculated) LowerForBanner();
        }

        // Always measured from where the dialog was made, so however many paths ask, it moves down once.
        private void LowerForBanner()
        {
            Transform.LocalPosition = new Vector3(_initPosition.X, _initPosition.Y - services.ads.MaxBannerDataHolder.RealSizeBanner, 0f);
            _isBannerCalculated = true;
        }

        private IEnumerator MoveCoachLater()
        {
            yield return new WaitForSecondsRealtime(CoachMoveDelay);
            coachMove = null;
            PutCoach(_combatTutorialTransform);
            RebuildLayouts();
        }

        private void PutCoach(Transform anchor)
        {
            if (_coach == null) return;
            if (anchor != null) _coach.Transform.SetParent(anchor, false);
            _coach.Transform.LocalPosition = Vector3.Zero;
            _coach.SetActive(true);
        }

        private void RebuildLayouts()
        {
            if (_coachTextRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_coachTextRect);
            if (_coachRect != null) LayoutRebuilder.ForceRebuildLayoutImmediate(_coachRect);
        }

#if !RELEASE_BUILD
        // A tap on the figure or on the bubble's text counts once, whichever of them it lands on.
        private void CountCoachTaps()
        {
            if (_coachRect == null || !_coachRect.GameObject.ActiveInHierarchy) return;
            for (int i = 0; i < platform.input.Input.TouchCount; i++)
            {
                platform.input.Touch touch = platform.input.Input.GetTouch(i);
                if (touch.Phase != platform.input.TouchPhase.Began) continue;
                Vector2 at = ScreenSpace.WindowToScreen(touch.Position);
                if (RectTransformUtility.RectangleContainsScreenPoint(_coachRect, at)
                    || (_coachTextRect != null && _coachTextRect.GameObject.ActiveInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(_coachTextRect, at)))
                    OnTap();
            }
        }
#endif

        /// <summary>The dialog's root, dim layer, two anchors and the coach with his bubble; the layout every coach bubble shares.</summary>
        protected static T Build<T>(GameObject go) where T : TutorialBubbleDialog, new()
        {
            T dialog = DialogViews.Root<T>(go);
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

            dialog._coachStartTransform = DialogViews.Element("CoachStart", go.Transform, CoachStartPosition, Vector2.Zero);
            dialog._combatTutorialTransform = DialogViews.Element("CombatTutorialCoach", go.Transform, CombatTutorialPosition, Vector2.Zero);
            CoachViews.Bubble bubble = CoachViews.BuildBubble(dialog._coachStartTransform, go);
            dialog._coach = bubble.Root.GameObject;
            dialog._coachRect = bubble.Coach;
            dialog._coachTextRect = bubble.TextRect;
            dialog._text = bubble.Text;
            dialog.TypeWriter = bubble.TypeWriter;
            dialog._coach.SetActive(false);
            return dialog;
        }
    }
}
