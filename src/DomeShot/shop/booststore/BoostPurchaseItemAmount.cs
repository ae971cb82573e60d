/*
 * Runs one card of the store through its states: locked, for sale, expanded with buy and select
 * showing, and equipped. A tap on the card expands, collapses or unequips it; buying raises the
 * base event and starts a coin flight, and selecting equips the boost once no flight is pending.
 * Cards never call each other: they talk through static events that reach every subscribed card,
 * so handlers compare the sender or the boost's id with their own. ActiveBoost, InFocus and the
 * buttons' active state together hold the card's state, and the Set and Lock helpers change them
 * along with the face.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using boosts;
using configs.Constants;
using core.coroutines;
using core.eventsystem;
using core.loader;
using data.catalogue;
using platform.engine;
using platform.storage;
using platform.tween;
using platform.ui;
using shop.flying;
using ui.widgets;
using Face = shop.booststore.UIBoostItemActivator.Face;

namespace shop.booststore
{
    /// <summary>
    /// The boost store's card: the owned amount, expanding on a tap to show buy and select, equipping into the
    /// loadout and out again. Buying sends five coins flying from the counter to the card; select waits for them.
    /// </summary>
    public class BoostPurchaseItemAmount : BoostPurchaseItem
    {
        public const float ToggleBlockSeconds = 0.1f;
        public const float BuyBlockSeconds = 0.1f;

        public ScalingAnimationData _selectButtonAnimationData = new(1.1f, 0.9f, 0.15f, 0.15f);
        public ScalingAnimationData _selectAnimation = new(1.15f, 0.7f, 0.25f, 0.15f);
        public Button _toggleButton;
        public Text _currentBoostAmount, _boostDescription;
        public BoostItemAnimation _boostItemAnimation;
        public UIBoostItemActivator _uiBoostItemActivator;
        public BuyBoostAnimation _buyBoostAnimation;
        public Transform _coin;
        public GameObject _selectParticle;
        public Button _selectBoost;
        public float _scaleMultiplierForFlyingItem = 1f;
        public CanvasGroup _canvasGroup;
        /// <summary>What the card's face shows equipped: the frame that pulses on equip.</summary>
        public Transform _selectFrame;

        public string _localizationKeyName;
        /// <summary>
        /// Stays true until the card is first disabled with all assets loaded. Until then
        /// OnInitSpellList leaves the faces alone.
        /// </summary>
        public bool _isOpenFirstTime = true;
        public bool _boostScaled;
        /// <summary>
        /// Set when the window's closing is announced and cleared on enabling, so that a select
        /// still waiting for coins does not equip a boost after the store has closed.
        /// </summary>
        public bool _closedWindow;
        /// <summary>
        /// Counts purchases whose coins are still flying, not single coins: one up in
        /// OnBuyButtonClicked, one down in OnCoinsLanded.
        /// </summary>
        public int _countAnimFlyCoins;

        public bool InFocus { get; set; }
        public bool ActiveBoost { get; set; }
        public Button SelectButton => _selectBoost;
        public Button ToggleButton => _toggleButton;
        public Text CurrentBoostAmount => _currentBoostAmount;
        public Text BoostDescription => _boostDescription;
        /// <summary>
        /// Read from the buttons themselves, with no flag of its own, so HideButtons is enough to
        /// make the card count as collapsed.
        /// </summary>
        public bool IsExpanded => (_buyButton?.GameObject.ActiveSelf ?? false) || (_selectBoost?.GameObject.ActiveSelf ?? false);
        public Face Shown => _uiBoostItemActivator?.Shown ?? Face.ForSale;

        /// <summary>
        /// These last from Awake to OnDestroy, so a hidden card still follows purchases and loadout
        /// changes; enabledSubs last only while the card is enabled.
        /// </summary>
        private readonly Subscriptions cardSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action toggleClick, selectClick;
        /// <summary>
        /// Resting scales taken once in Awake. The animations start from these and not from the
        /// current scale, so a tap in the middle of a pulse cannot make the size drift.
        /// </summary>
        private Vector3 selectStartScale = Vector3.One, frameStartScale = Vector3.One;
        /// <summary>
        /// Not null while a select waits for the coins, so repeated taps start one coroutine only.
        /// </summary>
        private Coroutine waitingSelect;

        protected internal override void Awake()
        {
            base.Awake();
            toggleClick = OnToggleButtonClicked;
            selectClick = OnSelectButtonClicked;
            _toggleButton?.OnClick.AddListener(toggleClick);
            _selectBoost?.OnClick.AddListener(selectClick);
            if (_selectBoost != null) selectStartScale = _selectBoost.Transform.LocalScale;
            if (_selectFrame != null) frameStartScale = _selectFrame.LocalScale;
            // Passed as a function so that the animation reads the focus at the moment it asks,
            // not the value at Awake.
            if (_boostItemAnimation != null) _boostItemAnimation._inFocus = () => InFocus;
            AddListeners();
        }

        public virtual void AddListeners()
        {
            cardSubs.On<BoosterItem>(MainMenuBoostPickerEvents.BUY_BOOST_IN_START_MENU, b => { if (b?.SpellId == _id) ShowAmount(); })
                .On<SpellId>(StoreEvents.BOOST_BOUGHT, id => { if (id == _id) SetInteractable(_buyButton, true); })
                .On<SpellId>(StoreEvents.REMOVE_BOOST, OnRemoveBoost)
                .On<List<SpellId>>(ClassEvents.INIT_SPELL_LIST, OnInitSpellList);
        }

        public virtual void RemoveListeners() => cardSubs.Clear();

        protected internal override void OnEnable()
        {
            base.OnEnable();
            _selectParticle?.SetActive(false);
            _closedWindow = false;
            // A select tap during a coin flight may have left the button off. ShowAmount comes
            // later and switches it off again when none are owned.
            if (_selectBoost != null) _selectBoost.Interactable = true;
            enabledSubs.On<BoostPurchaseItemAmount>(BoostPurchaseEvents.BOOST_SCALED, OnOtherToggled)
                .On(AnimationEvents.ON_CLOSE_BOOST_WINDOW, () => _closedWindow = true)
                .On<SpellId>(BoostPurchaseEvents.SELECTED, OnOtherSelected);
            ShowAmount();
            RefreshDescription();
        }

        protected internal override void OnDisable()
        {
            enabledSubs.Clear();
            if (LoadDataSystem.AllAssetsLoaded) _isOpenFirstTime = false;
            // Equipping hides the buttons before the collapse animation has run, so the scale is
            // tested as well; otherwise a card disabled in between could come back enlarged.
            if (IsExpanded || (_boostItemAnimation?.IsExpandedScale ?? false)) SnapBack();
            _boostItemAnimation?.Kill();
        }

        protected internal override void OnDestroy()
        {
            RemoveListeners();
            enabledSubs.Clear();
            if (toggleClick != null) _toggleButton?.OnClick.RemoveListener(toggleClick);
            if (selectClick != null) _selectBoost?.OnClick.RemoveListener(selectClick);
            base.OnDestroy();
        }

        public override void SetItemData(BoosterItem model, bool isBuyingUsableBoost)
        {
            if (_boostIco != null && model != null) _boostIco.SpriteId = match_ui.hud.ActiveBoostBubble.IconOf(model.SpellId);
            if (model != null) SetTerm(_boostName, model.ItemNameKey);
            // The base call stores _model and _id, which ShowAmount and RefreshDescription read,
            // so it has to come before them.
            base.SetItemData(model, isBuyingUsableBoost);
            ShowAmount();
            // Forced because the model may be new while the language is the same, and the language
            // check alone would keep the old description.
            RefreshDescription(force: true);
        }

        /// <summary>
        /// Picks the face from the model and the current loadout. Neither usable nor open locks the
        /// card; open or in stock shows it equipped or for sale; usable with none left and never
        /// opened locks it and announces the deselection.
        /// </summary>
        public override void UpdateItemData(BoosterItem model)
        {
            if (model == null) return;
            if (!model.CanUse() && !model.IsOpen())
            {
                Lock();
                return;
            }
            if (model.IsOpen() || model.GetAmount() > 0)
            {
                List<SpellId> loadout = BoostController.InitialSpellList;
                // With no loadout yet there is nothing to compare with, so the card keeps the face
                // it has.
                if (loadout == null) return;
                // Being in the loadout is not enough: an open boost with 0 left is shown for sale
                // even if the list still holds it.
                if (loadout.Contains(_id) && model.GetAmount() > 0) SetEquipped();
                else SetForSale();
                return;
            }
            // Usable, never unlocked and used up: it locks and leaves the loadout.
            Lock();
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.DESELECTED, _id);
        }

        private void Lock()
        {
            _uiBoostItemActivator?.Show(Face.Locked);
            _buyButton?.GameObject.SetActive(false);
            if (_toggleButton != null) _toggleButton.Interactable = false;
            ActiveBoost = false;
        }

        private void SetForSale()
        {
            _uiBoostItemActivator?.Show(Face.ForSale);
            if (_toggleButton != null) _toggleButton.Interactable = true;
            SetInteractable(_buyButton, true);
            HideButtons();
            ActiveBoost = false;
        }

        private void SetEquipped()
        {
            _uiBoostItemActivator?.Show(Face.Equipped);
            if (_toggleButton != null) _toggleButton.Interactable = true;
            HideButtons();
            ActiveBoost = true;
            InFocus = false;
        }

        private void OnInitSpellList(List<SpellId> list)
        {
            // The first list after loading arrives before the store was ever shown; its faces come at the showing.
            if (_isOpenFirstTime || list == null) return;
            // An open card is first put back to for sale, so one that has dropped out of the list
            // loses its equipped face; a listed one in stock is then equipped again below.
            if (BoostIsOpen) SetForSale();
            if (!list.Contains(_id)) return;
            if (IsHaveBoost) SetEquipped();
            else
            {
                // Listed but none owned: the card announces that it is deselected instead of
                // showing itself equipped.
                EventManager<SpellId>.Invoke(BoostPurchaseEvents.DESELECTED, _id);
                ActiveBoost = false;
            }
        }

        private void OnRemoveBoost(SpellId id)
        {
            if (id != _id) return;
            Lock();
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.DESELECTED, _id);
        }

        public virtual void OnToggleButtonClicked()
        {
            if (_selectBoost != null) _selectBoost.Interactable = true;
            bool expand = !IsExpanded;
            // A tap on an equipped card only takes it out of the loadout and leaves it collapsed;
            // it takes a second tap to expand it.
            if (ActiveBoost) Unequip();
            else
            {
                _boostScaled = expand;
                InFocus = expand;
                _buyButton?.GameObject.SetActive(expand);
                _selectBoost?.GameObject.SetActive(expand);
                _boostDescription?.GameObject.SetActive(!expand);
                if (expand)
                {
                    _boostItemAnimation?.Expand(ActiveBoost);
                    EventManager.Invoke(StoreEvents.SOUND_OPEN_ITEM);
                }
                else
                {
                    _boostItemAnimation?.Collapse(ActiveBoost);
                    EventManager.Invoke(StoreEvents.SOUND_CLOSE_ITEM);
                }
            }
            // Sent after unequipping as well as after expanding or collapsing. The other enabled
            // cards snap back and block their toggles briefly, while this one ignores its own
            // event.
            EventManager<BoostPurchaseItemAmount>.Invoke(BoostPurchaseEvents.BOOST_SCALED, this);
        }

        private void Unequip()
        {
            SetForSale();
            InFocus = false;
            ActiveBoost = false;
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.DESELECTED, _id);
            EventManager.Invoke(BoostPurchaseEvents.STATUS_CHANGED);
        }

        private void OnOtherToggled(BoostPurchaseItemAmount other)
        {
            if (ReferenceEquals(other, this)) return;
            InFocus = false;
            // The block uses Enabled, whereas Lock uses Interactable. The two stay independent, so
            // the end of the delay cannot unlock a locked card.
            DisableToggleButton();
            CoroutineHandler.CallActionWithDelay(ToggleBlockSeconds, EnableToggleButton);
            if (IsExpanded || (_boostItemAnimation?.IsExpandedScale ?? false)) SnapBack();
        }

        private void SnapBack()
        {
            _boostItemAnimation?.SnapBack();
            HideButtons();
            _boostScaled = false;
        }

        private void HideButtons()
        {
            _buyButton?.GameObject.SetActive(false);
            _selectBoost?.GameObject.SetActive(false);
            _boostDescription?.GameObject.SetActive(true);
        }

        private static void SetInteractable(Button button, bool on)
        {
            if (button != null) button.Interactable = on;
        }

        public virtual void EnableToggleButton()
        {
            // Called after a delay, by which time the card may have been destroyed.
            if (_toggleButton != null && !IsDestroyed) _toggleButton.Enabled = true;
        }

        public void DisableToggleButton()
        {
            if (_toggleButton != null) _toggleButton.Enabled = false;
        }

        public override void OnBuyButtonClicked()
        {
            // A boost that is not open does nothing at all, which covers one that is usable and in
            // stock but not unlocked. Only an open boost that cannot be paid for brings up the
            // not-enough-coins window.
            if (!BoostIsOpen) return;
            if (!_canBuy)
            {
                EventManager.Invoke(BoostPurchaseEvents.SHOW_NO_MANY_WINDOW);
                return;
            }
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
            EventManager.Invoke(BackButtonEvents.ON_BUY_BOOSTER_UI_BUTTON_CLICK);
            RaiseBuy();
            // Follows RaiseBuy, because a BOOST_BOUGHT sent from inside it would switch the button
            // straight on again. The short block keeps a double tap from buying twice.
            SetInteractable(_buyButton, false);
            _buyBoostAnimation?.AnimatePulse();
            CoroutineHandler.CallActionWithDelay(BuyBlockSeconds, () => SetInteractable(_buyButton, true));
            // Only the first of overlapping flights announces movement and only the last landing
            // ends it. With two quick purchases the count goes 0, 1, 2, 1, 0: true is sent on
            // leaving 0 and false on returning to it.
            if (_countAnimFlyCoins == 0) EventManager<bool>.Invoke(AnimationEvents.OBJECTS_MOVING_YET, true);
            _countAnimFlyCoins++;
            FlyingRequests.Send(FlyingIconKeys.COIN, new MoveObjectToPointData
            {
                PositionToMove = (_coin ?? Transform).Position,
                ScaleMultiplier = _scaleMultiplierForFlyingItem,
                Callback = OnCoinsLanded,
            });
        }

        private void OnCoinsLanded()
        {
            _countAnimFlyCoins = Math.Max(0, _countAnimFlyCoins - 1);
            if (_countAnimFlyCoins == 0) EventManager<bool>.Invoke(AnimationEvents.OBJECTS_MOVING_YET, false);
        }

        public void OnSelectButtonClicked()
        {
            // While coins fly, the tap is remembered instead of refused: the button pulses and
            // goes off, and SelectAfterCoins finishes the choice.
            if (_countAnimFlyCoins > 0)
            {
                if (_selectBoost != null)
                {
                    _selectBoost.Interactable = false;
                    BuyBoostAnimation.Pulse(_selectBoost.Transform, selectStartScale, _selectButtonAnimationData);
                }
                if (waitingSelect == null) waitingSelect = StartCoroutine(SelectAfterCoins());
                return;
            }
            EventManager.Invoke(BackButtonEvents.ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK);
            SelectBoost();
        }

        private IEnumerator SelectAfterCoins()
        {
            while (_countAnimFlyCoins > 0) yield return null;
            // Cleared before SelectBoost so that a later tap during another flight can start a new
            // wait.
            waitingSelect = null;
            if (_selectBoost != null) _selectBoost.Interactable = true;
            if (!_closedWindow) SelectBoost();
        }

        public void SelectBoost()
        {
            // Done before the events go out, so listeners already find this card equipped and
            // collapsed.
            SetEquipped();
            _boostScaled = false;
            if (_selectFrame != null)
            {
                // Switched off first so that switching it on in the middle of the sequence starts
                // the effect afresh on each equip. The x and y tweens are joined to run together,
                // and the frame then bounces back to its resting scale.
                _selectParticle?.SetActive(false);
                Transform frame = _selectFrame;
                Tweens.Sequence()
                    .Append(frame.TweenScaleX(frameStartScale.X * _selectAnimation.ScaleXMultiplier, _selectAnimation.TimeForScaleAnimation))
                    .Join(frame.TweenScaleY(frameStartScale.Y * _selectAnimation.ScaleYMultiplier, _selectAnimation.TimeForScaleAnimation))
                    .AppendCallback(() => _selectParticle?.SetActive(true))
                    .Append(frame.TweenScale(frameStartScale, _selectAnimation.TimeForReturnToNormalAnimation).SetEase(Ease.OutBounce));
            }
            _boostItemAnimation?.Collapse(true);
            // The other cards hear this before BOOST_CONTROLLER_SELECTED goes out, so the count
            // they read does not yet include this boost, and a card that has to make room sends
            // its DESELECTED first.
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.SELECTED, _id);
            EventManager<SpellId>.Invoke(BoostPurchaseEvents.BOOST_CONTROLLER_SELECTED, _id);
            EventManager.Invoke(BoostPurchaseEvents.STATUS_CHANGED);
            EventManager.Invoke(BackButtonEvents.ON_ANY_UI_BUTTON_CLICK);
        }

        /// <summary>
        /// Another card was equipped. The count is from before that choice, so with three already chosen the first
        /// equipped card to hear it makes room, and the cards after it see two and keep theirs.
        /// </summary>
        private void OnOtherSelected(SpellId id)
        {
            if (id == _id) return;
            // With a maximum of 3, a count of 2 leaves room and ends here, while a count of 3 goes
            // on to unequip a card.
            if (BoostController.CurrentNumberOfBoost <= BoostController.MAX_ADDITIONAL_BOOSTS - 1)
            {
                EventManager.Invoke(BoostPurchaseEvents.STATUS_CHANGED);
                return;
            }
            if (!IsExpanded && ActiveBoost) Unequip();
        }

        private void ShowAmount()
        {
            int amount = _model?.GetAmount() ?? 0;
            if (_currentBoostAmount != null) _currentBoostAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
            SetInteractable(_selectBoost, amount > 0);
        }

        /// <summary>The text follows the term in the player's language.</summary>
        public static void SetTerm(Text text, string term)
        {
            if (text == null) return;
            // The component is added on first use and reused afterwards, so repeated calls only
            // change the term.
            LocalizedText localized = text.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
            localized.Term = term;
        }

        private void RefreshDescription(bool force = false)
        {
            string language = Preferences.GetString(PreferenceKeyCatalogue.Lobby.LOCALIZATION, string.Empty);
            if (!force && language == _localizationKeyName) return;
            // Remembered even when there is no model yet, so a card enabled before it got its
            // model would skip its description later; that is the other reason SetItemData forces
            // the refresh.
            _localizationKeyName = language;
            if (_model != null) SetTerm(_boostDescription, _model.Description);
        }
    }
}
