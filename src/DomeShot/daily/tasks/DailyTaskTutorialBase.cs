/*
 * Holds what a daily-task tour needs besides its own steps. Two saved numbers describe it:
 * TUTORIAL_TASK is 1 once the tour is done, and TUTORIAL_TASK_ACTIVE is 1 while it runs. Awake
 * subscribes OnPause and OnResume, which clear and restore that pair around a pause, so a subclass
 * that overrides Awake or OnDestroy must call the base. The remaining helpers show and hide the
 * hand and the bubble.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.storage;
using tutorial;

namespace daily.tasks
{
    /// <summary>
    /// What the two parts of the daily-task tour share: their saved state, texts and timings, the hand and the coach's
    /// bubble, and the guard that keeps the saved state sound when the application pauses mid-tour.
    /// </summary>
    public abstract class DailyTaskTutorialBase : Behaviour
    {
        public const string TUTORIAL_TASK = PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK;
        public const string TUTORIAL_TASK_ACTIVE = PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_TASK_ACTIVE;
        public const string LOCK_KEY = "Tutorial/";
        public const string START_TEXT_KEY = "GameTutorial.Coach.TaskTutorialStart";
        public const string END_TEXT_KEY = "GameTutorial.Coach.TaskTutorialSetName";
        public const float FIRST_PHRASE_DURATION = 5.0f;
        public const float SECOND_PHRASE_DURATION = 3.0f;
        public const float WAIT_ON_OPEN = 0.5f;
        public const float SIMPLE_WAIT = 1.0f;

        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;
        public GameObject _hand;
        public bool _needToRestore;
        /// <summary>
        /// The pair as it stood at the last pause; it is kept only in memory and is lost if the
        /// application closes.
        /// </summary>
        public int _savedTask, _savedActive;

        private readonly Subscriptions pauseSubs = new();

        /// <summary>
        /// Reads the saved number, so it also answers false between a pause and the resume of a
        /// running tour.
        /// </summary>
        public static bool IsRunning => Preferences.GetInt(TUTORIAL_TASK_ACTIVE, 0) == 1;

        protected internal override void Awake() =>
            pauseSubs.On(UpdateHubEvents.APP_PAUSE, OnPause).On(UpdateHubEvents.APP_AFTER_PAUSE, OnResume);

        protected internal override void OnDestroy() => pauseSubs.Clear();

        /// <summary>
        /// Read on each ShowHand, so a subclass places the hand by overriding this and HandPos.
        /// </summary>
        protected virtual Vector3 HandRotation => Vector3.Zero;
        protected virtual Vector3 HandPos => Vector3.Zero;

        // A game closed mid-tour must start it again next time; one that comes back carries on where it was.
        private void OnPause()
        {
            // Both values are read before either is cleared. A running tour saved as task 0,
            // active 1 becomes 0 and 0 during the pause, then 0 and 1 again on resume.
            _savedTask = Preferences.GetInt(TUTORIAL_TASK, 0);
            _savedActive = Preferences.GetInt(TUTORIAL_TASK_ACTIVE, 0);
            if (_savedActive == 1)
            {
                Preferences.SetInt(TUTORIAL_TASK, 0);
                Preferences.SetInt(TUTORIAL_TASK_ACTIVE, 0);
            }
            _needToRestore = true;
        }

        private void OnResume()
        {
            // A resume event without a pause before it would otherwise write values that were
            // never saved.
            if (!_needToRestore) return;
            if (_savedActive == 1)
            {
                Preferences.SetInt(TUTORIAL_TASK_ACTIVE, 1);
                Preferences.SetInt(TUTORIAL_TASK, _savedTask);
            }
            _needToRestore = false;
        }

        /// <summary>
        /// Writes both numbers together, so a finished tour is not also recorded as running.
        /// </summary>
        protected static void Complete()
        {
            Preferences.SetInt(TUTORIAL_TASK_ACTIVE, 0);
            Preferences.SetInt(TUTORIAL_TASK, 1);
        }

        protected static void Report(TutorialCompletedStep step) => services.analytics.TutorialAnalytics.SetAnalyticPoint((int)step);

        protected void ShowHand(Transform target)
        {
            // One hand is created on first use and then moved from target to target; a new one is
            // made only if the old was destroyed along with its parent.
            if (_hand == null || _hand.IsDestroyed)
            {
                if (_handTemplate == null) return;
                _hand = GameObject.Instantiate(_handTemplate, target);
            }
            _hand.SetActive(true);
            // The false argument keeps local values instead of the screen position; place, turn
            // and scale are then set afresh below.
            _hand.Transform.SetParent(target, false);
            Transform t = _hand.Transform;
            t.SetAsLastSibling();
            // Only X and Y of HandPos are used, and only when the hand is a UI element.
            if (t is platform.ui.RectTransform rect) rect.AnchoredPosition = new Vector2(HandPos.X, HandPos.Y);
            t.LocalEulerAngles = HandRotation;
            t.LocalScale = Vector3.One;
        }

        protected void HideHand()
        {
            // Hidden rather than destroyed, so the next ShowHand can use it again.
            if (_hand != null && !_hand.IsDestroyed) _hand.SetActive(false);
        }

        protected static void ShowBubble(string key)
        {
            // START_TEXT_KEY becomes "Tutorial/GameTutorial.Coach.TaskTutorialStart".
            string term = LOCK_KEY + key;
            TutorialBubbleDialog.ShowOrRetarget(term);
        }

        /// <summary>
        /// Without an open bubble there is nothing to close and the call does nothing.
        /// </summary>
        protected static void HideBubble() => OpenBubble()?.Close();

        public static TutorialBubbleDialog OpenBubble() => TutorialBubbleDialog.Shown();
    }
}
