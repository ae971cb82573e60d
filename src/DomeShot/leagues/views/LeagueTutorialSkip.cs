using platform.engine;
using platform.ui;

namespace leagues.views
{
    /// <summary>A full-window catcher: any press on it ends the leagues hint.</summary>
    public sealed class LeagueTutorialSkip : Behaviour, IPointerDownHandler
    {
        public Action OnPointerDownAction;

        public void OnPointerDown(PointerEventData eventData) => OnPointerDownAction?.Invoke();
    }
}
