using core.Dialogs;
using platform.ui;

namespace ui.animation.WindowAnimation
{
    /// <summary>A plain panel of a screen that flies like a dialog: its rectangle, completion and fading group.</summary>
    public struct NotDialogWindowData
    {
        public RectTransform WindowRectTransform;
        public Action Callback;
        public CanvasGroup CanvasGroup;

        /// <summary>The panel leaves the ad banner visible, so it flies back exactly into the button.</summary>
        public bool HasBanner;
    }

    /// <summary>One fly-in or fly-out request: the window and the button it comes out of or goes back into.</summary>
    public sealed class WindowAnimationData
    {
        public RectTransform ButtonRectTransform;
        public BaseDialog BaseDialog;
        public NotDialogWindowData NotDialogWindowData;
    }
}
