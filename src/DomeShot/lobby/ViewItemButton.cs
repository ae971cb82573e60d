/*
 * Tints a hub button by the number of weapons owned and opens the customization dialog when it is
 * pressed. Each time the component is enabled, both look methods run; they test the same count in
 * opposite directions, so at most one of them changes the tint. The tint is only a look: the
 * button can be pressed while grey too.
 */
using configs.Constants;
using core.Dialogs;
using data.save;
using platform.engine;
using platform.ui;

namespace lobby
{
    /// <summary>
    /// The hub's weapon-items button: it opens the weapon page, and is drawn at full colour once a second weapon
    /// is owned (grey while the first is the only one).
    /// </summary>
    public sealed class ViewItemButton : Behaviour
    {
        public Button _itemsButton;
        public readonly List<Image> _itemsButtonImages = new();
        public Text _itemsName;
        /// <summary>
        /// The look last chosen, so that repeated calls do not repaint; it starts false, matching
        /// the grey drawn in Awake.
        /// </summary>
        private bool enabledLook;
        private Action open;

        public bool IsOn => enabledLook;

        protected internal override void Awake()
        {
            open = Open;
            _itemsButton?.OnClick.AddListener(open);
            ToggleItemsButton(false);
        }

        protected internal override void OnDestroy() => _itemsButton?.OnClick.RemoveListener(open);

        protected internal override void OnEnable()
        {
            EnableItemsButtons();
            DisableItemsButton();
        }

        /// <summary>
        /// Counts as 0 until the player data is loaded, which gives the grey look.
        /// </summary>
        private static int OwnedWeapons => GetData.IsInitialized ? GetData.Get<CollectionsData>().GetIntData(CollectionType.WeaponIndex) : 0;

        public void EnableItemsButtons()
        {
            if (OwnedWeapons > 1) EnableItemsButton();
        }

        public void EnableItemsButton()
        {
            if (enabledLook) return;
            enabledLook = true;
            ToggleItemsButton(true);
        }

        public void DisableItemsButton()
        {
            // Full colour is kept with two or more weapons; with 0 or 1 it goes back to grey.
            if (!enabledLook || OwnedWeapons > 1) return;
            enabledLook = false;
            ToggleItemsButton(false);
        }

        public void ToggleItemsButton(bool isOn)
        {
            float x = isOn ? 1f : 0.5f;
            var color = new Color(x, x, x, 1f);
            for (int i = 0; i < _itemsButtonImages.Count; i++) _itemsButtonImages[i].Color = color;
            if (_itemsName != null) _itemsName.Color = color;
        }

        private void Open()
        {
            // Registered on first use, because the dialog must be in the catalogue before it is
            // shown by type.
            if (!DialogCatalog.IsRegistered<progression.customization.CustomizationDialog>()) progression.customization.CustomizationDialog.Register();
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            var dialog = DialogManager.Instance?.ShowDialogImmediately<progression.customization.CustomizationDialog>();
            ui.animation.WindowAnimation.ShowWindowAnimation.ShowDialog(dialog, _itemsButton?.Transform);
        }
    }
}
