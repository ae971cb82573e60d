/*
 * Switches only the canvas group's alpha between 0 and 1 on the hide and show events, leaving the
 * lobby's objects active; it subscribes in Awake and lets go in OnDestroy, so disabling the
 * component does not make it miss an event.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace match_ui.effects
{
    /// <summary>Fades the lobby's canvas out while a full-screen window covers it, so nothing draws unseen.</summary>
    public sealed class LobbyHide : Behaviour
    {
        public CanvasGroup _canvasGroupLobby;

        private readonly Subscriptions subs = new();

        protected internal override void Awake() =>
            subs.On(OptimizationEvent.HIDE_LOBBY, Hide).On(OptimizationEvent.SHOW_LOBBY, Show);

        protected internal override void OnDestroy() => subs.Clear();

        private void Hide() => SetAlpha(0f);
        private void Show() => SetAlpha(1f);

        private void SetAlpha(float alpha)
        {
            if (_canvasGroupLobby != null) _canvasGroupLobby.Alpha = alpha;
        }
    }
}
