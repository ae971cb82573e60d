using System.Numerics;
using configs.Constants;
using core.eventsystem;
using lobby;
using match_ui.hud;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace tutorial.finishing
{
    /// <summary>
    /// Teaches the finishing move after the training match: the screen goes dark, the finishing-move button is
    /// lifted above the dark layer with a hand pointing at it, and a press on the button undoes all of it. A press
    /// without the overlay ever shown undoes it just the same.
    /// </summary>
    public sealed class FatalityTutorial : Behaviour
    {
        public static readonly Vector2 HandOffset = new(150f, -150f);
        public static readonly Vector2 HandReach = new(-40f, 40f);

        public ScorePanelFlags _scorePanelFlags;
        public RectTransform _targetTransform;
        public Transform _handTransform;
        public MaskForTutorialHandler _maskForTutorial;
        public GameObject _maskTransition;
        public Prefab _handTemplate = results.end_window.EndWindowViews.Hand;

        private readonly Subscriptions subs = new();
        private GameObject hand;
        private Transform liftedFrom;

        /// <summary>The pointing hand, once it has been shown.</summary>
        public GameObject Hand => hand;

        /// <summary>Whether the button is above the dark layer now.</summary>
        public bool IsLifted => liftedFrom != null;

        protected internal override void Awake() =>
            subs.On(TutorialEvents.FATALITY_TUTORIAL, Show)
                .On(TutorialEvents.DISABLE_FATALITY_TUTORIAL, Hide)
                .On(TutorialEvents.RETURN_PARENT, ReturnButton);

        protected internal override void OnDestroy() => subs.Clear();

        private void Show()
        {
            _maskForTutorial?.StartAnimation();
            if (_targetTransform != null && _maskForTutorial != null && liftedFrom == null)
            {
                liftedFrom = _targetTransform.Parent;
                _targetTransform.SetParent(_maskForTutorial.LiftParent, true);
            }
            ShowHand();
        }

        private void Hide()
        {
            if (_maskTransition != null && !_maskTransition.IsDestroyed) GameObject.Destroy(_maskTransition);
            _maskTransition = null;
            if (_maskForTutorial != null) _maskForTutorial.DisableAnimation();
            else ReturnButton();
            _scorePanelFlags?.RestoreDebriefingFlag();
            if (hand != null && !hand.IsDestroyed) hand.SetActive(false);
        }

        private void ReturnButton()
        {
            if (liftedFrom == null || _targetTransform == null) return;
            _targetTransform.SetParent(liftedFrom, true);
            liftedFrom = null;
        }

        private void ShowHand()
        {
            Transform anchor = _handTransform ?? _targetTransform;
            if (anchor == null) return;
            if (hand == null || hand.IsDestroyed)
            {
                if (_handTemplate == null) return;
                hand = GameObject.Instantiate(_handTemplate, anchor);
                SimpleHandAnimation bob = hand.AddComponent<SimpleHandAnimation>();
                bob._hand = hand.Transform;
                bob._autoDisable = false;
                bob.Enabled = false;
            }
            else
            {
                hand.Transform.SetParent(anchor, false);
            }
            Transform t = hand.Transform;
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
            // The hand leans as the button does, and keeps on pointing at it.
            t.LocalEulerAngles = _targetTransform != null ? new Vector3(0f, 0f, _targetTransform.EulerAngles.Z) : Vector3.Zero;
            hand.SetActive(true);
            SimpleHandAnimation animation = hand.GetComponent<SimpleHandAnimation>();
            if (animation != null)
            {
                animation._target = Reach(anchor);
                animation.Enabled = false;
                animation.Enabled = true;
            }
        }

        private Transform reach;

        // Where the bobbing hand reaches: a little towards the button from its rest.
        private Transform Reach(Transform anchor)
        {
            if (reach == null || reach.GameObject.IsDestroyed)
                reach = DialogViews.Element("HandReach", anchor, HandReach, Vector2.Zero);
            reach.SetParent(anchor, false);
            return reach;
        }

        /// <summary>
        /// The overlay over the finishing-move screen: a dark mask above <paramref name="under"/> (the layer that holds
        /// the button) and a hand anchor beside the button.
        /// </summary>
        public static FatalityTutorial Build(RectTransform screen, Transform under, Button button)
        {
            MaskForTutorialHandler mask = MaskForTutorialHandler.Build(screen);
            if (under != null && under.Parent == screen) mask.Transform.SetSiblingIndex(under.GetSiblingIndex() + 1);
            FatalityTutorial tutorial = mask.GameObject.AddComponent<FatalityTutorial>();
            tutorial._maskForTutorial = mask;
            tutorial._scorePanelFlags = screen.GetComponentInChildren<ScorePanelFlags>(true);
            if (button != null)
            {
                tutorial._targetTransform = (RectTransform)button.Transform;
                tutorial._handTransform = DialogViews.Element("FatalityHandAnchor", button.Transform, HandOffset, Vector2.Zero);
            }
            return tutorial;
        }
    }
}
