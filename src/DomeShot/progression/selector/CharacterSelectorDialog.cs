using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace progression.selector
{
    /// <summary>
    /// The roster: a card per offered character that opens its character card. It selects nothing; it opens on a
    /// fixed character and runs the level-up tutorial's first step while that tutorial is due and not yet done.
    /// </summary>
    public sealed class CharacterSelectorDialog : BaseDialog
    {
        public CharacterSelectorTutorial _characterSelectorTutorial;
        public CharacterCardsController _characterCardsController;
        public ScrollRect _multiTouchScrollRect;
        public RectTransform _selector;
        public float _sizeCard = CharacterSelectorViews.CardStep;
        public float _maxSize;
        /// <summary>The first card's character, so the tutorial's position and character index agree.</summary>
        public int _fixedOpenedCharIndex = (int)data.catalogue.CharacterNames.Rookie;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(CharacterSelectorDialog), CharacterSelectorViews.Build);

        public static void Register() => DialogCatalog.Register<CharacterSelectorDialog>(Prefab);

        /// <summary>
        /// Shows the roster, made on its first need: the lobby's character button and every close of a character card
        /// come here, so a card opened from the carousel before the roster was ever shown still closes back to it.
        /// </summary>
        public static new CharacterSelectorDialog Show()
        {
            if (!DialogCatalog.IsRegistered<CharacterSelectorDialog>()) Register();
            return DialogManager.Instance?.ShowDialogImmediately<CharacterSelectorDialog>();
        }

        private readonly Subscriptions subs = new();
        private Action closeByKey;
        private Coroutine scroll;

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnCloseButtonClick;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            subs.On(CharacterDialogEvents.UPDATE_SELECTOR_DIALOG, ArmBack)
                .On(CharacterDialogEvents.ON_DISABLE, ArmBack)
                .On(CharacterDialogEvents.HIDE_CHARACTER_SELECTOR_DIALOG, HideForLobby)
                .On(CharacterDialogEvents.UNSUBSRIBE_CHARACTER_SELECTOR_DIALOG, SystemBackButton.StopListenSystemBackButtonClick);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            EventManager<string>.Invoke(LobbyEvents.CHECK_TUTORIAL, null);
            subs.Clear();
            if (CanvasGroup != null) CanvasGroup.Alpha = 1f;
        }

        public override void ApplyParams(object[] parameters)
        {
            if (Preload) return;
            if (_characterCardsController != null) CharacterSelectorViews.FitContent(this);
            int tutorialValue = -1;
            if (parameters == null || parameters.Length != 1)
            {
                tutorialValue = _characterCardsController?.GetIndexSelectChar(_fixedOpenedCharIndex) ?? 0;
                SetScrollPositionOnCharIndex(tutorialValue);
            }
            CheckTutorial(tutorialValue);
        }

        public override void OnShowFinish()
        {
            base.OnShowFinish();
            if (!TutorialRunning) ArmBack();
        }

        public override void OnCloseButtonClick()
        {
            base.OnCloseButtonClick();
            SystemBackButton.StopListenSystemBackButtonClick();
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
        }

        /// <summary>The roster's step of the level-up tutorial is due: a road box has brought power points and the roster step has not run.</summary>
        public static bool TutorialDue => GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.CharacterLevelUp) == 0;

        private bool TutorialRunning => _characterSelectorTutorial != null && _characterSelectorTutorial.IsRunning;

        private void ArmBack() => SystemBackButton.ListenSystemBackButtonClick(closeByKey);

        private void HideForLobby()
        {
            if (CanvasGroup != null) CanvasGroup.Alpha = 0f;
            Close();
        }

        public void SetScrollPositionOnCharIndex(int i)
        {
            if (i == -1 || _selector == null) return;
            float x = -MathF.Min(_maxSize, _sizeCard * i);
            if (scroll != null) StopCoroutine(scroll);
            scroll = StartCoroutine(ScrollTo(x));
        }

        private IEnumerator ScrollTo(float x)
        {
            if (_multiTouchScrollRect != null)
            {
                _multiTouchScrollRect.MovementType = ScrollMovementType.Clamped;
                _multiTouchScrollRect.Enabled = false;
            }
            _selector.AnchoredPosition = new Vector2(x, _selector.AnchoredPosition.Y);
            yield return new WaitForEndOfFrame();
            if (_multiTouchScrollRect != null)
            {
                // Elastic, not free: a roster flung past its ends springs back instead of leaving an empty screen.
                _multiTouchScrollRect.MovementType = ScrollMovementType.Elastic;
                _multiTouchScrollRect.Enabled = true;
            }
            scroll = null;
        }

        private void CheckTutorial(int v)
        {
            // Only when due: before any box the roster would lift a card with no points to spend and take the back key
            // for a step that cannot be followed; after it the card's own steps carry on.
            if (!TutorialDue || _characterSelectorTutorial == null || _characterCardsController == null) return;
            SystemBackButton.StopListenSystemBackButtonClick();
            _characterSelectorTutorial._characterButton = _characterCardsController.GetButtonCharacterUpdate(v);
            _characterSelectorTutorial._characterBtnRect = _characterCardsController._firstItemRect;
            _characterSelectorTutorial._skeletonPosition = _characterCardsController.GetButtonSkeletonPosition(v);
            SystemBackButton.StopListenSystemBackButtonClick();
            _characterSelectorTutorial.StartTutorialUpgrade();
        }
    }
}
