/*
 * Modes for a scroll view's bar; ScrollViews.AddBar sets AutoHide.
 */
namespace ui.scroll
{
    public enum ScrollbarVisibility
    {
        Permanent = 0,
        AutoHide = 1,
        AutoHideAndExpandViewport = 2,
    }
}
