using core.Dialogs;
using platform.engine;
using ui.animation.WindowAnimation;

namespace shop.booststore
{
    /// <summary>Opens the boost store, flying in from the pressed button when there is one.</summary>
    public static class BoostStoreOpening
    {
        public static StoreAndBoostSelectionWindow Open(Transform from)
        {
            if (shop.StoreAndBoostSelectionWindow.IsStoreOpening) return null;
            StoreAndBoostSelectionWindow store = DialogManager.Instance?.ShowDialogImmediately<StoreAndBoostSelectionWindow>();
            if (store != null && from != null) ShowWindowAnimation.ShowDialog(store, from);
            return store;
        }
    }
}
