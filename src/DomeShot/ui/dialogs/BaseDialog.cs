using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.kit;

namespace core.Dialogs
{
    /// <summary>
    /// The base of every screen and window the dialog manager shows. It holds the dialog's settings (made by its
    /// prefab), runs the dialog's side of the show and hide life cycle, switches input and the standard main and
    /// close buttons, switches the tap blocker around animations, and hands the animated part of a show or hide
    /// to the window fly-in and fly-out or to its own default transitions.
    /// </summary>
    public abstract class BaseDialog : Behaviour
    {
        private const string CloneSuffix = "(Clone)";
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        // ---- settings (the prefab sets them) ----

        /// <summary>Queue priority; higher is shown first.</summary>
        public int Priority { get; internal set; }

        /// <summary>Whether an ordinary hide closes the dialog.</summary>
        public bool CloseOnHideSetting { get; internal set; }

        /// <summary>Destroy the dialog and its container when it closes.</summary>
        public bool DestroyOnClose { get; internal set; } = true;

        /// <summary>Showing this dialog hides the current one first; otherwise that one stays visible with input off.</summary>
        public bool HideOthers { get; set; } = true;

        /// <summary>One live copy, found again and reused.</summary>
        public bool Singleton { get; internal set; } = true;

        /// <summary>The container to create this dialog in; none takes the manager's default.</summary>
        public Prefab ContainerTemplate { get; internal set; }

        public TransitionShow ShowTransition { get; internal set; }
        public TransitionHide HideTransition { get; internal set; }
        public Button MainButton { get; internal set; }
        public Button closeButton { get; internal set; }

        /// <summary>The dialog waits for a window animation to finish its show and hide.</summary>
        public bool HasAnimation { get; internal set; }

        // ---- run-time state ----

        private string cachedName;
        private RectTransform rectTransform;
        private Action<BaseDialog> onReady;
        private Action<BaseDialog> onHide;
        private Action mainClick;
        private Action closeClick;
        private Action clickSound;
        private readonly Subscriptions buttonSubs = new();
        private bool flyInRequested;
        private bool destroyRequested;

        public DialogState State { get; private set; }
        public object[] Parameters { get; private set; } = Array.Empty<object>();
        public CanvasGroup CanvasGroup { get; private set; }
        public RectTransform HideTargetRect { get; set; }
        public DialogContainer Container { get; set; }
        /// <summary>Set once the dialog destroyed itself (its object goes at the end of the frame); also true once it is gone.</summary>
        public new bool IsDestroyed
        {
            get => destroyRequested || base.IsDestroyed;
            set => destroyRequested = value;
        }

        public bool CloseOnHide { get; set; }
        public bool CloseWithDefaultAnimation { get; set; }

        /// <summary>Run when a show finishes (a derived dialog may set it).</summary>
        public Action animationShowCompleted;

        /// <summary>Run when a hide completes (a derived dialog may set it).</summary>
        public Action animationHideCompleted;

        /// <summary>The prefab this dialog was built from; copies are made from it.</summary>
        internal Prefab SourcePrefab { get; set; }

        /// <summary>A dormant template kept by the manager, never shown itself.</summary>
        internal bool IsTemplate { get; set; }

        public RectTransform RectTransform => rectTransform ??= Transform as RectTransform;

        /// <summary>The object's name without any "(Clone)".</summary>
        public new string Name => cachedName ??= GameObject.Name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);

        public bool InputEnable
        {
            get => CanvasGroup == null || (CanvasGroup.Interactable && CanvasGroup.BlocksRaycasts);
            set
            {
                if (CanvasGroup != null) CanvasGroup.Interactable = value;
            }
        }

        /// <summary>True while start-up loading has not finished: the dialog is being created ahead of time.</summary>
        public bool Preload => !DialogPreloading.AllAssetsLoaded;

        /// <summary>False makes the fly-back aim one ad-banner height below the button.</summary>
        public virtual bool HasBanner => true;

        // ---- engine callbacks ----

        protected internal override void Awake()
        {
            CanvasGroup = GameObject.GetComponent<CanvasGroup>();
            mainClick = OnMainButtonClick;
            closeClick = OnCloseButtonClick;
            clickSound = PlayClickSound;
        }

        protected internal override void Start()
        {
            CloseOnHide = CloseOnHideSetting;
            Init();
        }

        // ---- virtual life cycle ----

        public virtual void ActivateDialog()
        {
            InputEnable = true;
            AddButtonListeners();
        }

        public virtual void DeactivateDialog()
        {
            InputEnable = false;
            buttonSubs.Clear();
        }

        public virtual void ApplyParams(object[] parameters) { }

        /// <summary>
        /// Asked for again while it is up, with the new request's parameters. A dialog stays as it was shown unless it
        /// takes them (the coach's bubble says its new line).
        /// </summary>
        public virtual void ShowAgain(object[] parameters) { }

        public virtual void Close()
        {
            CloseOnHide = true;
            Hide();
        }

        /// <summary>Listens to the main and close buttons, once however often the dialog is activated.</summary>
        public virtual void AddButtonListeners()
        {
            buttonSubs.Clear();
            Button main = MainButton;
            Button close = closeButton;
            if (main != null) buttonSubs.Add(() => main.OnClick.AddListener(mainClick), () => main.OnClick.RemoveListener(mainClick));
            if (close != null)
            {
                buttonSubs.Add(() => close.OnClick.AddListener(closeClick), () => close.OnClick.RemoveListener(closeClick))
                    .Add(() => close.OnClick.AddListener(clickSound), () => close.OnClick.RemoveListener(clickSound));
            }
        }

        public virtual void AnimateShow()
        {
            if (Preload)
            {
                FinishShow();
                return;
            }
            SetTapBlocker(true);
            if (!HasAnimation)
            {
                OnShowFinish();
                return;
            }
            // The caller asks for the fly-in right after the show; a dialog that returns to the top of the stack,
            // or one shown later than it was asked for, gets none and plays its default show instead.
            StartCoroutine(DefaultShowUnlessFlying());
        }

        public virtual void Init() { }

        public virtual void OnMainButtonClick() => OnCloseButtonClick();

        public virtual void OnCloseButtonClick() => Close();

        public virtual void OnHideComplete()
        {
            SetTapBlocker(false);
            State = CloseOnHide ? DialogState.Closed : DialogState.Hidden;
            animationHideCompleted?.Invoke();
            onHide?.Invoke(this);
        }

        public virtual void OnShowFinish() => FinishShow();

        // ---- operations the manager and the window animations call ----

        public void PrepareToShow(Action<BaseDialog> ready, Action<BaseDialog> hide, object[] parameters)
        {
            SaveCallbacks(ready, hide);
            Parameters = parameters ?? Array.Empty<object>();
            InputEnable = false;
            ApplyParams(Parameters);
            Prepare(Parameters);
        }

        public void SaveCallbacks(Action<BaseDialog> ready, Action<BaseDialog> hide)
        {
            onReady = ready;
            onHide = hide;
        }

        public void Prepare(object[] parameters) => onReady?.Invoke(this);

        public void ChangeDialogState(DialogState state) => State = state;

        public void Show()
        {
            CloseOnHide = CloseOnHideSetting;
            if (State is DialogState.Showing or DialogState.Open)
            {
                OnShowFinish();
                return;
            }
            flyInRequested = false;
            State = DialogState.Showing;
            AnimateShow();
        }

        public void Hide()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager != null) manager.HideDialog(this, false, false);
            else AnimateHide();
        }

        public void AnimateHide()
        {
            if (Preload)
            {
                OnHideComplete();
                return;
            }
            SetTapBlocker(true);
            if (State is DialogState.Queued or DialogState.Hiding or DialogState.Hidden or DialogState.Closed)
            {
                DeactivateDialog();
                OnHideComplete();
                return;
            }
            DeactivateDialog();
            State = DialogState.Hiding;
            if (!HasAnimation) OnHideComplete();
            EventManager<WindowAnimationData>.Invoke(AnimationEvents.HIDE_WINDOW_ANIMATION,
                new WindowAnimationData { BaseDialog = this, ButtonRectTransform = HideTargetRect });
        }

        public void DefaultShowAnimation()
        {
            if (ShowTransition != null && RectTransform != null) ShowTransition.Animate(RectTransform, ShowFinishIfShowing);
            else ShowFinishIfShowing();
        }

        public void DefaultHideAnimation()
        {
            if (HideTransition != null && RectTransform != null) HideTransition.Animate(RectTransform, HideCompleteIfHiding);
            else HideCompleteIfHiding();
        }

        /// <summary>
        /// A completion for the window fly-in. It finishes the show only while the dialog is still showing, so a
        /// dialog that finished on its own (or a template that stood in for it) is not finished twice.
        /// </summary>
        public Action GetShowFinishCallback() => ShowFinishIfShowing;

        /// <summary>A completion for the window fly-out; it completes the hide only while the dialog is still hiding.</summary>
        public Action GetHideFinishCallback() => HideCompleteIfHiding;

        public void DestroyDialog()
        {
            if (IsDestroyed) return;
            IsDestroyed = true;
            GameObject.Destroy(GameObject);
        }

        public void PlaySoundOpenUI(bool value)
        {
            if (value) EventManager.Invoke(BackButtonEvents.ON_WINDOW_OPEN);
        }

        public void PlayClickSound() => EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);

        /// <summary>The window fly-in took this show over.</summary>
        internal void NoteFlyInRequested() => flyInRequested = true;

        /// <summary>Makes a copy take over the settings that callers may have changed on its template.</summary>
        internal void CopyRuntimeSettingsFrom(BaseDialog template)
        {
            HideOthers = template.HideOthers;
            CloseWithDefaultAnimation = template.CloseWithDefaultAnimation;
            HideTargetRect = template.HideTargetRect;
        }

        // ---- inside ----

        private void FinishShow()
        {
            SetTapBlocker(false);
            ActivateDialog();
            animationShowCompleted?.Invoke();
            State = DialogState.Open;
            DialogManager.Instance?.DialogActivateHandler(this);
        }

        private void ShowFinishIfShowing()
        {
            if (State == DialogState.Showing && !IsDestroyed) OnShowFinish();
        }

        private void HideCompleteIfHiding()
        {
            if (State == DialogState.Hiding && !IsDestroyed) OnHideComplete();
        }

        private IEnumerator DefaultShowUnlessFlying()
        {
            yield return EndOfFrame;
            if (State == DialogState.Showing && !flyInRequested) DefaultShowAnimation();
        }

        private void SetTapBlocker(bool on)
        {
            if ((on && Preload) || !DialogCatalog.UsesTapBlocker(GetType())) return;
            AdsRaycastBlocker blocker = DialogManager.Instance?.AdsRaycastBlocker;
            if (blocker == null) return;
            if (on) blocker.BlockRaycast();
            else blocker.UnBlockRaycast();
        }
    }
}
