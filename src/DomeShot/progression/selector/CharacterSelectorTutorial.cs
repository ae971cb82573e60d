/*
 * Runs one guided press in the roster. The dialog first hands over the button, the card's
 * rectangle and the skeleton position, then calls StartTutorialUpgrade, which shows the bubble,
 * lifts the card onto the mask and puts a hand on it. The press goes to OnPress, which records the
 * step as done, undoes the lift through HideTutorial and opens the character card. Starting and
 * hiding mirror each other, so a change to one usually needs its counterpart in the other.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;
using services.analytics;
using tutorial;
using ui.dialogs;

namespace progression.selector
{
    /// <summary>
    /// The level-up tutorial's step in the roster: the screen dims, the first card is lifted with a hand on it, and
    /// its press opens the character card on the player's character for the steps there.
    /// </summary>
    public sealed class CharacterSelectorTutorial : Behaviour
    {
        public const string UPGRADE_HINT = "Tutorial/LevelUp.SelectCharacter";
        public static readonly Vector2 HandPosition = new(95f, 80f);

        public CharacterSelectorDialog _characterSelectorDialog;
        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;
        public string _upgradeHint = UPGRADE_HINT;
        public lobby.MaskForTutorialHandler _maskForTutorial;
        public HorizontalLayoutGroup _layoutGroup;
        public RectTransform _buttonParent;
        public Button _characterButton;
        public RectTransform _characterBtnRect;
        public GameObject _hand;
        public Vector3 _skeletonPosition;
        /// <summary>
        /// One stored delegate, so the listener removed is the same one that was added.
        /// </summary>
        private Action press;

        /// <summary>
        /// The roster dialog reads this when its showing ends, and does not arm the system back
        /// button while it is true.
        /// </summary>
        public bool IsRunning { get; private set; }

        public void SetCharacterButton(Button button) => _characterButton = button;
        public void SetCharacterRect(RectTransform rect) => _characterBtnRect = rect;
        public void SetSkeletonPosition(Vector3 position) => _skeletonPosition = position;

        public void StartTutorialUpgrade()
        {
            Enabled = true;
            core.sdk.AdsHandler.Banner.HideBanner();
            SystemBackButton.StopListenSystemBackButtonClick();
            press ??= OnPress;
            DialogManager.Instance?.ShowDialogImmediately<TutorialBubbleDialog>(false, _upgradeHint, true);
            // Removing first keeps a repeated start from making one press run OnPress twice.
            _characterButton?.OnClick.RemoveListener(press);
            _characterButton?.OnClick.AddListener(press);
            // The layout is switched off before the card leaves its parent; otherwise the
            // remaining cards would close the gap.
            if (_layoutGroup != null) _layoutGroup.Enabled = false;
            // Passing true keeps the card's place on screen while its parent changes.
            if (_characterBtnRect != null && _maskForTutorial != null) _characterBtnRect.SetParent(_maskForTutorial.LiftParent, true);
            _maskForTutorial?.StartAnimation();
            ShowHand();
            IsRunning = true;
        }

        private void ShowHand()
        {
            if (_characterButton == null) return;
            // The hand is made once and reused; a destroyed one counts as missing and is made anew
            // from the template.
            if (_hand == null || _hand.IsDestroyed)
            {
                if (_handTemplate == null) return;
                _hand = GameObject.Instantiate(_handTemplate, _characterButton.Transform);
            }
            else
            {
                _hand.SetActive(true);
                _hand.Transform.SetParent(_characterButton.Transform, false);
            }
            // Position and scale are set again each time because the hand may have come from
            // another parent; as last sibling it is drawn over the button's other content.
            if (_hand.Transform is RectTransform rect) rect.AnchoredPosition = HandPosition;
            _hand.Transform.LocalScale = Vector3.One;
            _hand.Transform.SetAsLastSibling();
        }

        private void OnPress()
        {
            // The listener goes first, so this press is handled once and later presses of the
            // button no longer reach the tutorial.
            _characterButton?.OnClick.RemoveListener(press);
            TutorialAnalytics.SetAnalyticPoint((int)TutorialCompletedStep.TutorialLevelUpSelectCharacter);
            EventManager.Invoke(TutorialEvents.SET_SELECTOR_CARD_BUTTON_LISTENER);
            if (DialogManager.Instance?.GetDialog(nameof(TutorialBubbleDialog)) is { } bubble) DialogManager.Instance.HideDialog(bubble, false, false);
            // The value 1 makes the dialog's TutorialDue false, so the roster does not start this
            // step again.
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.CharacterLevelUp, 1);
            // The card goes back into the roster before the next dialog is looked up, so the
            // screen is restored even when that dialog is not registered and the method returns
            // early.
            HideTutorial();
            core.sdk.AdsHandler.Banner.HideBanner();
            if (!DialogCatalog.TryGetByName(SkinSelector.CHARACTER_DIALOG, out _, out _))
            {
                core.logging.CustomLog.SendWarning("The character card is not in this build yet.");
                return;
            }
            // Opens on the character being played, which need not be the one on the lifted card;
            // without a loaded save it is 0.
            int character = GetData.IsInitialized ? GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex) : 0;
            BaseDialog dialog = DialogManager.Instance?.ShowDialogImmediately(SkinSelector.CHARACTER_DIALOG, character);
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(dialog, _characterButton?.Transform);
        }

        public void HideTutorial()
        {
            if (_hand != null && !_hand.IsDestroyed) _hand.SetActive(false);
            if (_characterBtnRect != null && _buttonParent != null)
            {
                _characterBtnRect.SetParent(_buttonParent, true);
                // Index 0 because the dialog hands over the first card's rectangle. The layout is
                // enabled only after the card is back in its slot, so it arranges the complete
                // row.
                _characterBtnRect.SetSiblingIndex(0);
            }
            if (_layoutGroup != null) _layoutGroup.Enabled = true;
            _maskForTutorial?.DisableAnimation();
            IsRunning = false;
            Enabled = false;
        }
    }
}
