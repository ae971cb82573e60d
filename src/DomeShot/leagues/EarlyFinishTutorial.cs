/*
 * Stages the hint by moving the real finish button under the focus object, so its own click
 * listeners keep working. EarlyFinishController starts it with ShowEarlyFinishTutorial and ends it
 * by disabling this component; closing the window ends it as well. _shouldDisable marks the hint
 * as shown, and OnDisable undoes the move only while it is set.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using tutorial;
using ui.dialogs;

namespace leagues
{
    /// <summary>
    /// The coach's hint on the early-finish button: the button is lifted above a dark focus while the bubble shows,
    /// and goes back to its place when the hint ends.
    /// </summary>
    public sealed class EarlyFinishTutorial : Behaviour
    {
        public Button _earlyFinishButton;
        public GameObject _buttonFocus;
        public Vector3 _tutorialCoachTransform;
        public LeaguesDialog _leaguesDialog;

        private readonly Subscriptions buttonSubs = new();
        private Transform _buttonParent;
        private int _buttonSibling;
        private bool _shouldDisable;
        private TutorialNoAdaptBubbleDialog _bubble;

        public bool IsShown => _shouldDisable;

        protected internal override void Awake()
        {
            if (_earlyFinishButton == null) return;
            Action enableBack = SystemBackButton.EnableButton;
            // Pressing the button turns the back key on again after the hint turned it off. The
            // listener lives from Awake to OnDestroy, so it stays registered when the component is
            // disabled during that same click.
            buttonSubs.Add(() => _earlyFinishButton.OnClick.AddListener(enableBack), () => _earlyFinishButton.OnClick.RemoveListener(enableBack));
        }

        protected internal override void OnDestroy() => buttonSubs.Clear();

        public void ShowEarlyFinishTutorial()
        {
            // A second call while the hint shows would record the focus object as the button's
            // home, and the button could not return.
            if (!DialogPreloading.AllAssetsLoaded || _shouldDisable || _earlyFinishButton == null) return;
            SystemBackButton.DisableButton();
            _bubble = DialogManager.Instance?.ShowDialogImmediately<TutorialNoAdaptBubbleDialog>(false, TranslationKeyConstants.Tutorial.EARLY_FINISH);
            _bubble?.SetCoachPosition(_tutorialCoachTransform);
            _bubble?.DisableCloseButton();
            // The bubble makes the window under it inert; the lifted button must stay pressable, and the focus covers the rest.
            if (_leaguesDialog != null) _leaguesDialog.InputEnable = true;
            _buttonFocus?.SetActive(true);
            _buttonParent = _earlyFinishButton.Transform.Parent;
            // Parent and sibling index must be taken before SetParent, which changes both.
            _buttonSibling = _earlyFinishButton.Transform.GetSiblingIndex();
            if (_buttonFocus != null) _earlyFinishButton.Transform.SetParent(_buttonFocus.Transform, true);
            _shouldDisable = true;
            if (_leaguesDialog != null) _leaguesDialog.BlockCutscene = true;
        }

        protected internal override void OnDisable()
        {
            if (!_shouldDisable) return;
            _shouldDisable = false;
            // The old parent may already be destroyed when the window is torn down.
            if (_buttonParent != null && !_buttonParent.IsDestroyed)
            {
                _earlyFinishButton.Transform.SetParent(_buttonParent, true);
                // Set after the parent, because the index counts among the current parent's
                // children.
                _earlyFinishButton.Transform.SetSiblingIndex(_buttonSibling);
            }
            _buttonFocus?.SetActive(false);
            if (_bubble != null && !_bubble.IsDestroyed) _bubble.CloseDialog();
            _bubble = null;
        }
    }
}
