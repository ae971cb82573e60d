using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match.leave
{
    /// <summary>
    /// The way out of a running match before its whistle: the leave routine of the in-match settings panel,
    /// run when the player confirms leaving or when a long absence ends the match. It announces the early finish,
    /// then the three back-button events one frame apart, and counts the match as played.
    /// </summary>
    public sealed class MatchLeaveSequence : Behaviour
    {
        private readonly Subscriptions subs = new();
        private bool _leaving;

        public bool IsLeaving => _leaving;

        protected internal override void Awake() => subs.On(GameEvents.FINISH_MATCH_EARLY, Leave);
        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>Leaves the running match; a second request while leaving, or without a running match, does nothing.</summary>
        public void Leave()
        {
            BaseGameManager manager = BaseGameManager.Instance;
            if (_leaving || manager == null || !manager.IsMatchActive) return;
            _leaving = true;
            EventManager.Invoke(GameEvents.ON_MATCH_FINISH_EARLY);
            EventManager.Invoke(GameEvents.ON_GOAL);
            EventManager.Invoke(GameEvents.DISABLE_FALL);
            flow.PlayedMatchCount.Add();
            StartCoroutine(BackButtonSequence());
        }

        private IEnumerator BackButtonSequence()
        {
            EventManager.Invoke(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            yield return null;
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            yield return null;
            EventManager.Invoke(BackButtonEvents.MATCH_END_EVENT);
            EventManager<bool>.Invoke(OptimizationEvent.SWITCH_GAME_ELEMENT, false);
            _leaving = false;
        }
    }
}
