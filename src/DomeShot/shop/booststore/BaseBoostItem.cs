/*
 * Pins the shared boost card to one fixed state for the super shot. Awake lets the base set itself
 * up, then writes this card's texts and icon, and BecomeSuperShot puts on the equipped face, the
 * infinity sign and the disabled toggle. The empty overrides keep listeners, taps and model
 * updates from changing that state.
 */
using data.catalogue;
using platform.ui;
using Face = shop.booststore.UIBoostItemActivator.Face;

namespace shop.booststore
{
    /// <summary>The super shot's card: always equipped, free, never toggled; part of the store's layout.</summary>
    public sealed class BaseBoostItem : BoostPurchaseItemAmount
    {
        public const string INFINITY_CODE = "∞";
        public const string NAME = "GloryRoad/GloryRoadDialog.Reward.Special.SuperShot";
        public const string DESCRIPTION = "Lobby/Lobby.StoreWindow.Booster.Description.SuperShot";
        public const string FREE = "Other/StoreAndBoostSelectionWindow.BoostItemInStore.Free";

        protected internal override void Awake()
        {
            base.Awake();
            SetTerm(_boostName, NAME);
            SetTerm(_boostDescription, DESCRIPTION);
            SetTerm(_boostPrice, FREE);
            if (_boostIco != null) _boostIco.SpriteId = match_ui.hud.ActiveBoostBubble.IconOf(SpellId.AccurateShot);
            BecomeSuperShot();
        }

        public override void AddListeners() { }

        /// <summary>
        /// Takes the place of the base's enabling step, which is not called, and applies the fixed
        /// state again on each enable.
        /// </summary>
        protected internal override void OnEnable() => BecomeSuperShot();

        protected internal override void OnDisable() { }

        private void BecomeSuperShot()
        {
            _id = SpellId.AccurateShot;
            _uiBoostItemActivator?.Show(Face.Equipped);
            ActiveBoost = true;
            if (_currentBoostAmount != null) _currentBoostAmount.Value = INFINITY_CODE;
            // Stays off afterwards for callers of EnableToggleButton, because that override does
            // nothing.
            DisableToggleButton();
        }

        public override void EnableToggleButton() { }

        public override void OnToggleButtonClicked() { }

        public override void UpdateItemData(BoosterItem model) { }
    }
}
