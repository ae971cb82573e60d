using platform.engine;
using platform.ui;

namespace core.Dialogs
{
    /// <summary>
    /// A full-screen, invisible panel above every dialog that swallows taps while a dialog animates or an ad
    /// starts. While it blocks, the back key does nothing either.
    /// </summary>
    public sealed class AdsRaycastBlocker : Behaviour
    {
        public const string ObjectName = "AdsRaycastBlocker";

        /// <summary>Above the dialogs' own canvas order.</summary>
        public const int SortingOrderAboveDialogs = 1000;

        private Image panel;

        public bool IsBlocking => panel != null && panel.Enabled;

        protected internal override void Awake()
        {
            panel = GameObject.GetComponent<Image>();
            if (panel != null) panel.Enabled = false;
        }

        public void BlockRaycast()
        {
            if (panel != null) panel.Enabled = true;
        }

        public void UnBlockRaycast()
        {
            if (panel != null) panel.Enabled = false;
        }

        /// <summary>Builds the blocker as a child of the dialog layer.</summary>
        public static AdsRaycastBlocker Create(Transform parent)
        {
            GameObject go = RectTransform.CreateObject(ObjectName, parent);
            ui.kit.DialogContainer.Stretch((RectTransform)go.Transform);
            Canvas canvas = go.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SortingOrderAboveDialogs;
            Image image = go.AddComponent<Image>();
            image.Color = Color.Clear;
            image.RaycastTarget = true;
            return go.AddComponent<AdsRaycastBlocker>();
        }
    }
}
