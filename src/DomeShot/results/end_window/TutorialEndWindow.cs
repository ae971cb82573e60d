/*
 * Guides the player to the exit button with a mask and a pointing hand.
 * ShowHandAndMaskForExitButton replaces the button's listeners, while the Highlight coroutine
 * creates or reuses the mask and moves the button under it. OnExitClicked undoes this in a fixed
 * order: button back to its parent, mask and hand destroyed, component disabled, debriefing
 * closed. The saved parent and the mask and hand fields are shared between these steps.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.render;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace results.end_window
{
    /// <summary>
    /// Leads a new player out of the debriefing to the lobby's next tutorial: the screen darkens around the exit
    /// button, a hand points at it, the back key is off and only that button goes through. Its tap closes the
    /// debriefing and puts the debriefing's animated items back to their start.
    /// </summary>
    public sealed class TutorialEndWindow : Behaviour
    {
        public const float MASK_SETTLE_SECONDS = 0.1f;

        public BaseDialog _debriefingDialog;
        public RectTransform _exitButton;
        public GameObject _rankContainer;
        public Prefab _handTemplate;
        public Vector2 _buttonExitHandPosition;
        public float _buttonHandRotation;
        public Prefab _maskTemplate;

        private static readonly WaitForSeconds MaskSettle = new(MASK_SETTLE_SECONDS);
        private Camera _camera;
        private bool _exitButtonTutorial;
        private GameObject _hand;
        private MaskTransitionEllipse _maskTransition;
        private Transform _saveParent;
        private Action exitHandler;

        public bool IsRunning => _exitButtonTutorial;
        public GameObject Hand => _hand;
        public MaskTransitionEllipse Mask => _maskTransition;

        protected internal override void Awake()
        {
            _camera = Camera.Main;
            exitHandler = OnExitClicked;
        }

        protected internal override void OnEnable()
        {
            // Before the assets are loaded, enabling only turns the back key off and leaves the
            // rank container as it is.
            if (!DialogPreloading.AllAssetsLoaded)
            {
                SystemBackButton.StopListenSystemBackButtonClick();
                return;
            }
            // The ranks stay out of the first debriefing only: the reused screen shows them again from the next one.
            if (!_exitButtonTutorial) _rankContainer?.SetActive(PlayedMatches() > 0);
        }

        protected internal override void OnDisable() => _exitButtonTutorial = false;

        public void ShowHandAndMaskForExitButton()
        {
            // Set before the component is enabled, so that an OnEnable caused by the next line
            // sees it and leaves the rank container alone.
            _exitButtonTutorial = true;
            Enabled = true;
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_exitButton == null) return;
            _exitButton.GameObject.SetActive(true);
            _maskTransition?.Hide();
            StartCoroutine(Highlight(_exitButton));
            ShowHand();
            Button button = _exitButton.GameObject.GetComponent<Button>();
            if (button == null) return;
            // Removes the listeners others have added as well, so until the tap the button does
            // only what OnExitClicked does; that is why the handler calls the dialog's main button
            // action itself.
            button.OnClick.RemoveAllListeners();
            button.Interactable = true;
            button.OnClick.AddListener(exitHandler);
        }

        private void ShowHand()
        {
            if (_handTemplate == null) return;
            // The hand starts as a child of the button because its position and rotation are given
            // relative to it.
            if (_hand == null) _hand = GameObject.Instantiate(_handTemplate, _exitButton);
            else
            {
                _hand.SetActive(true);
                _hand.Transform.SetParent(_exitButton, false);
            }
            if (_hand.Transform is RectTransform rect) rect.AnchoredPosition = _buttonExitHandPosition;
            _hand.Transform.LocalRotation = _buttonHandRotation;
            // Moved here with its world position kept, so the hand stays where it points and no
            // longer depends on the button's place in the hierarchy.
            _hand.Transform.SetParent(Transform, true);
        }

        private IEnumerator Highlight(RectTransform target)
        {
            // Remembered before the button is moved, since OnExitClicked needs it to put the
            // button back.
            _saveParent = target.Parent;
            if (_maskTransition == null && _maskTemplate != null)
            {
                GameObject mask = GameObject.Instantiate(_maskTemplate, Transform);
                _maskTransition = mask.GetComponent<MaskTransitionEllipse>();
                DialogManager manager = DialogManager.Instance;
                if (_maskTransition != null && manager != null)
                {
                    _maskTransition.Canvas = manager.Canvas;
                    _maskTransition.CanvasRect = manager.RectTransform;
                    _maskTransition.Scaler = manager.CanvasScaler;
                }
                if (_maskTransition != null) _maskTransition.Camera = _camera ?? Camera.Main;
                // Only a newly created mask gets this 0.1 s before its target is set; a reused one
                // goes straight on.
                yield return MaskSettle;
            }
            if (_maskTransition == null) yield break;
            _maskTransition.SetTarget(target);
            _maskTransition.StartAnimation(true);
            // Keeps the button's place on screen, but makes it a child of the mask, so it must be
            // moved out before the mask is destroyed.
            target.SetParent(_maskTransition.Transform, true);
        }

        private void OnExitClicked()
        {
            if (_exitButton != null)
            {
                // Has to come before the mask is destroyed, which would take the button with it as
                // a child.
                if (_saveParent != null) _exitButton.SetParent(_saveParent, true);
                // Must run while the component is still enabled: after Enabled = false below, the
                // condition would fail and the back key would stay off.
                if (IsActiveAndEnabled) SystemBackButton.ActivateSystemBackButton();
                _exitButton.GameObject.SetActive(false);
            }
            // A tap can come while Highlight still waits for a new mask; left running, it would go
            // on to work with the mask after this cleanup.
            StopAllCoroutines();
            if (_maskTransition != null) GameObject.Destroy(_maskTransition.GameObject);
            if (_hand != null) GameObject.Destroy(_hand);
            // Cleared so that the next run creates a new mask and hand.
            _maskTransition = null;
            _hand = null;
            Enabled = false;
            _exitButton?.GameObject.GetComponent<Button>()?.OnClick.RemoveListener(exitHandler);
            // The debriefing's own way out: closed alone, it would leave the lobby waiting for it.
            _debriefingDialog?.OnMainButtonClick();
            EventManager.Invoke(DebriefingEvents.SET_ITEM_START_POSITION);
        }

        /// <summary>
        /// Gives 0 before the save data is initialized too, which keeps the ranks hidden in that
        /// case.
        /// </summary>
        private static int PlayedMatches() =>
            GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.PlayedMatches) : 0;
    }
}
