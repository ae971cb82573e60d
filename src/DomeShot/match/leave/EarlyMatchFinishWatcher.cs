using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace match.leave
{
    /// <summary>
    /// The solo match manager's application callbacks for leaving early, on the manager's object: a pause keeps
    /// the time, the return applies the 20-second rule, a loss of focus or quitting marks a possible closing.
    /// The mark is taken back whenever the match is seen to go on or to end inside the running application,
    /// so the next lobby reports only a closing that really happened.
    /// </summary>
    public sealed class EarlyMatchFinishWatcher : Behaviour
    {
        private readonly EarlyMatchFinish _earlyMatchFinish = new();
        private readonly Subscriptions subs = new();
        private BaseGameManager _manager;

        public EarlyMatchFinish EarlyMatchFinish => _earlyMatchFinish;

        protected internal override void Awake()
        {
            _manager = GetComponent<BaseGameManager>();
            subs.On(GameEvents.GAME_END_ANIMATION, EarlyMatchFinish.ClearExitMark)
                .On(ClassEvents.OPPONENT_LEAVE_MATCH, EarlyMatchFinish.ClearExitMark)
                .On(GameEvents.ON_MATCH_FINISH_EARLY, EarlyMatchFinish.ClearExitMark);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private BaseGameManager Manager => _manager ??= GetComponent<BaseGameManager>() ?? BaseGameManager.Instance;

        private bool Applies => !GameStateChecker.IsTutorialScene && Manager != null && Manager.IsMatchActive;

        protected internal override void OnApplicationPause(bool paused)
        {
            if (!Applies) return;
            if (paused) _earlyMatchFinish.SetLoseDate();
            else _earlyMatchFinish.CheckMatchFinish();
        }

        protected internal override void OnApplicationFocus(bool focused)
        {
            if (!Applies) return;
            if (!focused) _earlyMatchFinish.SetEarlyExitPrefs();
            else EarlyMatchFinish.ClearExitMark();
        }

        protected internal override void OnApplicationQuit()
        {
            if (Applies) _earlyMatchFinish.SetEarlyExitPrefs();
        }
    }
}
