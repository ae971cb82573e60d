/*
 * Leads the player through buying and selecting one boost, as coroutines started by enabling the
 * component and by two button presses. Run waits, then HighlightForBuying covers the first card
 * with a copy whose buy button leads to BuyStep; that step turns the copy to its select button,
 * which leads to SelectStep. Each step forwards the press to the hidden real card, then updates or
 * removes the copy. OnDisable undoes the temporary changes if the store is hidden partway and
 * destroys the component.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using data.save;
using platform.engine;
using platform.ui;

namespace shop.booststore
{
    /// <summary>
    /// The store's first guided purchase: a copy of the first card made is lifted above a dark mask, a hand points at
    /// its buy button, then at its select button, and the close button ends in a focus frame. The presses reach the
    /// real card, so the boost is really bought and equipped.
    /// </summary>
    public sealed class TutorialStoreWindow : Behaviour
    {
        public const float StartDelay = 0.35f;
        public const float LiftDelay = 0.3f;
        public const float BOOST_SELECT_ANIMATION_TIME = 0.6f;
        public const int BigGatesBuyTap = 4;
        public const int BigGateSelectTap = 5;
        public const float HandScale = 0.7f;

        public StoreAndBoostSelectionWindow StoreAndBoostSelection;
        public SpawnBoostInStore _spawnBoostInStore;
        public Func<Transform, RectTransform> _handTemplate;
        public RectTransform _hand;
        public RectTransform _parentForBoost;
        public BoostPurchaseItemAmount _tutorialBoost;
        public lobby.MaskForTutorialHandler _maskForTutorial;
        public ui.scroll.MultiTouchScrollRect _scrollRect;
        public Button _closeButton;
        public GameObject _focusParent;
        public Transform _closeButtonParent;
        public bool _shouldDestroy = true;
        public Vector3 _buyBonusHandRotation = new(0f, 180f, -90f);

        private static readonly WaitForEndOfFrame EndOfFrame = new();
        /// <summary>
        /// The card in the row that the copy stands for; purchases and selection go to this one.
        /// </summary>
        private BoostPurchaseItemAmount real;
        private bool started;

        public BoostPurchaseItemAmount TaughtCard => real;

        protected internal override void OnEnable()
        {
            // Being enabled again must not start a second run beside the first.
            if (started) return;
            started = true;
            StartCoroutine(Run());
        }

        private IEnumerator Run()
        {
            yield return null;
            if (_closeButton != null) _closeButton.Enabled = false;
            yield return new WaitForSeconds(StartDelay);
            // With no cards there is nothing to teach, so the run ends.
            if (_spawnBoostInStore == null || _spawnBoostInStore.Cards.Count == 0) yield break;
            HighlightForBuying(_spawnBoostInStore.Cards[0]);
        }

        private void HighlightForBuying(BoostPurchaseItemAmount card)
        {
            real = card;
            // Sideways scrolling stops so the row can't slide away from under the copy.
            if (_scrollRect != null) _scrollRect.Horizontal = false;
            if (_spawnBoostInStore._cardTemplate == null || _parentForBoost == null) return;
            // Made directly from the template, so the window's purchase callback isn't attached to
            // it as it is to the row's cards.
            BoostPurchaseItemAmount copy = _spawnBoostInStore._cardTemplate(_parentForBoost);
            copy.Transform.SetSiblingIndex(1);
            copy.SetItemData(card.Model, true);
            copy.OnToggleButtonClicked();
            // Select and toggle are switched off so that the buy button is the copy's one step;
            // BuyStepRoutine turns select back on.
            if (copy._selectBoost != null) copy._selectBoost.Enabled = false;
            if (copy._toggleButton != null) copy._toggleButton.Enabled = false;
            var copyRect = (RectTransform)copy.Transform;
            // Size, position and scale are taken from the real card, so the copy lies exactly over
            // it although its parent differs.
            copyRect.SizeDelta = ((RectTransform)card.Transform).SizeDelta;
            copy.Transform.Position = card.Transform.Position;
            copy.Transform.LocalScale = card.Transform.LocalScale;
            _tutorialBoost = copy;
            CoroutineHandler.CallActionWithDelay(LiftDelay, () =>
            {
                // The copy may be gone by the time the delay ends; then neither the mask nor the
                // hand appears.
                if (_tutorialBoost == null || _tutorialBoost.IsDestroyed) return;
                _maskForTutorial?.StartAnimation();
                PlaceHand(_tutorialBoost.BuyButton?.Transform);
            });
            // Alpha hides the real card but leaves its object active, so it keeps its place and
            // can still handle the forwarded presses.
            if (card._canvasGroup != null) card._canvasGroup.Alpha = 0f;
            // Handlers the copy already has are dropped, so one press leads to one purchase,
            // forwarded by BuyStep.
            copy.BuyButton?.OnClick.RemoveAllListeners();
            copy.BuyButton?.OnClick.AddListener(BuyStep);
        }

        /// <summary>
        /// Makes the hand on first use and moves the same one to the next button later. A null
        /// target, or no hand and no template, leaves things as they are.
        /// </summary>
        private void PlaceHand(Transform target)
        {
            if (target == null) return;
            if (_hand == null && _handTemplate != null) _hand = _handTemplate(target);
            if (_hand == null) return;
            _hand.SetParent(target, true);
            // This position stands only for a target without a rectangle. For a button 200 wide
            // and 80 high the next step replaces it with (84, -36, 0).
            _hand.Position = target.Position;
            // The finger rests on the button's right end, below its label, so the label it points at stays readable.
            if (target is RectTransform button)
                _hand.LocalPosition = new Vector3(button.Rect.Width * HandAlong, -button.Rect.Height * HandBelow, 0f);
            _hand.LocalEulerAngles = _buyBonusHandRotation;
            _hand.LocalScale = new Vector3(HandScale);
        }

        /// <summary>Where the finger rests, in parts of the button's width right of its centre and of its height below it.</summary>
        public const float HandAlong = 0.42f, HandBelow = 0.45f;

        private void BuyStep() => StartCoroutine(BuyStepRoutine());

        private IEnumerator BuyStepRoutine()
        {
            _maskForTutorial?.DisableAnimation();
            // The real card handles the purchase before its amount is read below, so the copy
            // shows the result.
            real?.OnBuyButtonClicked();
            services.analytics.TutorialAnalytics.SetAnalyticPoint(BigGatesBuyTap);
            BoostPurchaseItemAmount copy = _tutorialBoost;
            if (copy == null) yield break;
            // The copy shows what the press left in the saved stock: a refused purchase shows no "+1".
            int amount = real?.Model?.GetAmount() ?? 0;
            if (copy.CurrentBoostAmount != null) copy.CurrentBoostAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
            if (copy._selectBoost != null)
            {
                copy._selectBoost.Enabled = true;
                copy._selectBoost.Interactable = true;
                copy._selectBoost.GameObject.SetActive(true);
            }
            copy.BuyButton?.GameObject.SetActive(false);
            yield return EndOfFrame;
            _maskForTutorial?.StartAnimation();
            PlaceHand(copy.SelectButton?.Transform);
            copy.SelectButton?.OnClick.RemoveAllListeners();
            copy.SelectButton?.OnClick.AddListener(SelectStep);
            services.analytics.TutorialAnalytics.SetAnalyticPoint(BigGateSelectTap);
            // Saved already after the buy press, so leaving before the select press doesn't bring
            // the lesson back at the next showing.
            SaveDone();
        }

        private void SelectStep() => StartCoroutine(SelectStepRoutine());

        private IEnumerator SelectStepRoutine()
        {
            EventManager.Invoke(BackButtonEvents.ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK);
            _maskForTutorial?.DisableAnimation();
            if (_hand != null)
            {
                GameObject.Destroy(_hand.GameObject);
                _hand = null;
            }
            if (_tutorialBoost != null) GameObject.Destroy(_tutorialBoost.GameObject);
            _tutorialBoost = null;
            // The real card is made visible again as its copy goes, and before it handles the
            // select press.
            if (real?._canvasGroup != null) real._canvasGroup.Alpha = 1f;
            yield return EndOfFrame;
            real?.OnSelectButtonClicked();
            if (_scrollRect != null) _scrollRect.Horizontal = true;
            SaveDone();
            // The close button stays off for this time, then is freed and moved into the focus
            // frame.
            yield return new WaitForSeconds(BOOST_SELECT_ANIMATION_TIME);
            if (_closeButton != null) _closeButton.Enabled = true;
            EventManager.Invoke(TutorialEvents.FINISH_BOOSTER_TUTORIAL);
            if (_focusParent != null && _closeButton != null)
            {
                _focusParent.SetActive(true);
                // The old parent is remembered so that OnDisable can put the button back where it
                // was.
                _closeButtonParent = _closeButton.Transform.Parent;
                _closeButton.Transform.SetParent(_focusParent.Transform, true);
            }
        }

        private static void SaveDone()
        {
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.Store, 1);
        }

        protected internal override void OnDisable()
        {
            if (!started) return;
            // During loading, with _shouldDestroy set, the component is left in place for the real
            // showing. Otherwise it cleans up and destroys itself, so one instance teaches at most
            // once.
            if (!StoreAndBoostSelectionWindow.IsPreloading || !_shouldDestroy)
            {
                if (_closeButtonParent != null && _closeButton != null) _closeButton.Transform.SetParent(_closeButtonParent, true);
                _focusParent?.SetActive(false);
                if (_closeButton != null) _closeButton.Enabled = true;
                // After a finished lesson the copy is already null and this does nothing; it
                // matters when the window is hidden between steps.
                if (_tutorialBoost != null) GameObject.Destroy(_tutorialBoost.GameObject);
                if (real?._canvasGroup != null) real._canvasGroup.Alpha = 1f;
                _maskForTutorial?.Disable();
                GameObject.Destroy(this);
            }
        }
    }
}
