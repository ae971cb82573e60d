/*
 * Translates match events into animator states and runs the final whistle. Awake subscribes the
 * handlers; most of them only play a state, which GoalBannerView then draws, while a goal also
 * clears the hammers and raises GOAL. The end of the game runs a coroutine that dims the screen,
 * starts the referee and waits on _animationCompleted, which the referee's end handler sets.
 * FINAL_WHISTLE is raised only after the referee is off and the dimming is gone.
 */
using configs.Constants;
using System.Collections;
using core.eventsystem;
using platform.engine;
using platform.render.animation;
using platform.render;
using platform.ui;

namespace match.goals
{
    /// <summary>
    /// The match's on-screen announcer: the goal banners (mirrored when the player plays on the right), the
    /// kick-off countdown, the finishing-move banner and the final whistle with its dimmed screen and referee.
    /// It counts nothing itself; it only shows what the ball and the match flow announce.
    /// </summary>
    public sealed class GoalController : Behaviour
    {
        public const string SHOW_ANIMATION_FROM_LEFT = "GoalLeft";
        public const string SHOW_ANIMATION_FROM_RIGHT = "GoalRight";
        public const string SHOW_REVERSED_ANIMATION_FROM_LEFT = "reversedGoalLeft";
        public const string SHOW_REVERSED_ANIMATION_FROM_RIGHT = "reversedGoalRight";
        // The first letter is the Cyrillic capital Es: the state is named so in the screen's controller.
        public const string START_COUNTDOWN_NAME = "\u0421ountdown";
        public const string FATALITY_COUNTDOWN_NAME = "Fatality";
        public const string REFEREE_ANIMATION_NAME = "INReferee";
        public const string DEFAULT = "Default";
        public const float TIME_SCALE_FOR_REFEREE_ANIMATION = 0.7f;
        public const float DIMMING_ALPHA = 0.78f;

        public RefereeFigure _referee;
        public Image _dimmingPanel;

        private Animator _animator;
        /// <summary>
        /// Links the referee's end handler to the waiting coroutine; SetRefereeEnabled clears it
        /// each time it flips the referee.
        /// </summary>
        private bool _animationCompleted;
        private Action _onRefereeComplete;
        private readonly Subscriptions subs = new();

        public Animator Animator => _animator;
        public bool IsRefereeShown => _referee != null && _referee.Enabled;

        protected internal override void Awake()
        {
            // The animator must sit on this same object; GoalScreen adds it before this component.
            _animator = GetComponent<Animator>();
            _onRefereeComplete = OnRefereeComplete;
            subs.On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, ShowGoalFromLeft)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, ShowGoalFromRight)
                .On(GameEvents.GAME_START, StartCountdown)
                .On(GameEvents.FATALITY_END, OnFatalityEnd)
                .On(GameEvents.GAME_END_ANIMATION, OnGameFinish)
                .On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackButton);
        }

        /// <summary>
        /// Ends the subscriptions, so later match events do not reach a destroyed announcer.
        /// </summary>
        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// With no game manager the player counts as being on the left, and the plain states are
        /// played.
        /// </summary>
        private static bool PlayerOnRight => BaseGameManager.Instance != null && BaseGameManager.Instance.PlayerSide;

        /// <summary>The ball entered the right score zone: the left side scored.</summary>
        public void ShowGoalFromLeft() => ShowGoal(PlayerOnRight ? SHOW_REVERSED_ANIMATION_FROM_LEFT : SHOW_ANIMATION_FROM_LEFT);

        /// <summary>The ball entered the left score zone: the right side scored.</summary>
        public void ShowGoalFromRight() => ShowGoal(PlayerOnRight ? SHOW_REVERSED_ANIMATION_FROM_RIGHT : SHOW_ANIMATION_FROM_RIGHT);

        private void ShowGoal(string state)
        {
            DestroyHammers();
            Play(state);
            // Raised after the banner's state is requested, so listeners run with the announcer
            // already told to play.
            EventManager.Invoke(GoalControllerEvents.GOAL);
        }

        public void StartCountdown() => Play(START_COUNTDOWN_NAME);
        public void OnFatalityEnd() => Play(FATALITY_COUNTDOWN_NAME);
        /// <summary>
        /// Going to idle cuts a running banner or countdown short, as the view hides both on that
        /// state.
        /// </summary>
        public void OnBackButton() => Play(DEFAULT);

        public void OnGameFinish()
        {
            DestroyHammers();
            StartCoroutine(CheckFinalWhistleAnimation());
        }

        private void Play(string state) => _animator?.Play(state, 0);

        private static void DestroyHammers()
        {
            // The flag takes both values, so the request goes out for true and for false alike.
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, true);
            EventManager<bool>.Invoke(SuperPunchEvents.DESTROY_HAMMER_OBJ, false);
        }

        private IEnumerator CheckFinalWhistleAnimation()
        {
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE_BEGINNING);
            SetDimming(true);
            // Must come before StartRefereeAnimation: it clears _animationCompleted, and the start
            // can set that flag at once when there is no referee. In the other order the wait
            // below would never end.
            SetRefereeEnabled();
            StartRefereeAnimation();
            while (!_animationCompleted) yield return null;
            SetRefereeEnabled();
            SetDimming(false);
            EventManager.Invoke(GoalControllerEvents.FINAL_WHISTLE);
        }

        private void SetDimming(bool on)
        {
            if (_dimmingPanel == null) return;
            // The object goes on before its colour is set and off after it is cleared, so a hidden
            // panel is left at alpha 0.
            if (on) _dimmingPanel.GameObject.SetActive(true);
            _dimmingPanel.Color = on ? Color.Black.WithAlpha(DIMMING_ALPHA) : Color.Black.WithAlpha(0f);
            if (!on) _dimmingPanel.GameObject.SetActive(false);
        }

        private void SetRefereeEnabled()
        {
            _animationCompleted = false;
            // Flips rather than sets, so the referee has to be disabled when the whistle begins:
            // the first call shows him, the second hides him.
            if (_referee != null) _referee.Enabled = !_referee.Enabled;
        }

        private void StartRefereeAnimation()
        {
            if (_referee == null)
            {
                // Without a referee the wait ends at once, and both whistle events are still
                // raised.
                _animationCompleted = true;
                return;
            }
            _referee.SetAnimation(REFEREE_ANIMATION_NAME, false, TIME_SCALE_FOR_REFEREE_ANIMATION, _onRefereeComplete);
        }

        private void OnRefereeComplete() => _animationCompleted = true;
    }
}
