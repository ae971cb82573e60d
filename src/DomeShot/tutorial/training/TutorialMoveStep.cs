/*
 * Teaches running by polling the player's X position each frame against two markers. Start
 * subscribes Check, which moves Status from MoveRight to MoveLeft to Complete, swapping markers
 * and reporting analytics at each change. After the second marker a coroutine stops the polling
 * one frame later, raises the completion event and leaves the check mark up before Finish reports
 * the step done. Prepare must come first, as it supplies the player and markers.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;

namespace tutorial.training
{
    public enum TutorialMoveStatus { MoveRight = 0, MoveLeft = 1, Complete = 2 }

    /// <summary>Run right to the first marker, then back to the second one.</summary>
    public sealed class TutorialMoveStep : TutorialStep
    {
        public const float POSITION_THRESHOLD = 0.3f;
        public const int MOVE_RIGHT_STEP = 2, MOVE_LEFT_STEP = 3;

        public GameObject _rightPoint, _leftPoint;
        public string _translationKey = "Tutorial/GameTutorial.Coach.Move";
        public int _checkIconTimeInMs = -1;

        private readonly Subscriptions perFrame = new(1);
        private match.Player player;
        private Action check;

        public TutorialMoveStatus Status { get; private set; }

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_checkIconTimeInMs < 0) _checkIconTimeInMs = Settings._checkIconTimeInMs;
            _rightPoint ??= manager._rightPoint;
            _leftPoint ??= manager._leftPoint;
            player = manager.Player;
            // Passing true also finds the aura on an inactive child; it is hidden for this drill.
            player?.GetComponentInChildren<match_ui.effects.SuperKickCooldownAura>(true)?.GameObject.SetActive(false);
            ShowBubble(_translationKey);
        }

        protected internal override void Start()
        {
            check = Check;
            perFrame.On(UpdateHubEvents.UPDATE, check);
            _rightPoint?.SetActive(true);
            EventManager.Invoke(TutorialEvents.MOVE_RIGHT_STEP);
        }

        protected internal override void OnDestroy() => perFrame.Clear();

        /// <summary>The right marker counts from 0.3 short of it; the left one only within 0.3 either side.</summary>
        public static bool ReachedRight(float x, float markerX) => x >= markerX - POSITION_THRESHOLD;
        /// <summary>
        /// With the marker at -5, X from -5.3 to -4.7 counts and -5.4 does not. For the right
        /// marker at 5, anything from 4.7 upwards counts, so a fast run past it still passes.
        /// </summary>
        public static bool ReachedLeft(float x, float markerX) => MathF.Abs(x - markerX) <= POSITION_THRESHOLD;

        private void Check()
        {
            // The Complete test covers the frame between reaching the left marker and the
            // coroutine clearing the subscription.
            if (player == null || player.IsDestroyed || Status == TutorialMoveStatus.Complete) return;
            float x = player.Transform.Position.X;
            if (Status == TutorialMoveStatus.MoveRight && _rightPoint != null && ReachedRight(x, _rightPoint.Transform.Position.X))
            {
                _leftPoint?.SetActive(true);
                ShowCheckMark(_checkIconTimeInMs);
                _rightPoint.SetActive(false);
                // Set before the event is raised, so a listener that reads Status already sees
                // MoveLeft. The else below means the left marker is tested from the next frame at
                // the earliest.
                Status = TutorialMoveStatus.MoveLeft;
                Analytics(MOVE_RIGHT_STEP);
                EventManager.Invoke(TutorialEvents.MOVE_LEFT_STEP);
            }
            else if (Status == TutorialMoveStatus.MoveLeft && _leftPoint != null && ReachedLeft(x, _leftPoint.Transform.Position.X))
            {
                _leftPoint.SetActive(false);
                ShowCheckMark(_checkIconTimeInMs);
                Status = TutorialMoveStatus.Complete;
                Analytics(MOVE_LEFT_STEP);
                StartCoroutine(CompleteNextFrame());
            }
        }

        private System.Collections.IEnumerator CompleteNextFrame()
        {
            // Waits a frame so the subscription is cleared outside Check, which is itself called
            // through it.
            yield return null;
            perFrame.Clear();
            EventManager.Invoke(TutorialEvents.MOVE_COMPLETE);
            After(_checkIconTimeInMs, Finish);
        }

        private void Finish()
        {
            HideBubble();
            Complete();
        }
    }
}
