/*
 * Waits for one jump and the landing after it. Awake listens for the JUMP event, OnJump takes the
 * first press and starts a coroutine that polls the player, and the landing shows the check mark
 * and leads to Finish after the icon's time. The player is taken once in Prepare, so a drill
 * prepared without one finishes without waiting for a landing.
 */
using configs.Constants;
using System.Collections;
using core.eventsystem;
using platform.engine;

namespace tutorial.training
{
    /// <summary>Press jump once; the drill is done when the player lands again.</summary>
    public sealed class TutorialJumpStep : TutorialStep
    {
        public const float WAIT_AFTER_JUMP = 0.2f;
        public const int JUMP_STEP = 4;

        public string _bubbleText = "Tutorial/GameTutorial.Coach.Jump";
        public int _checkIconTimeInMs = -1;

        private readonly Subscriptions subs = new();
        private match.Player player;
        private bool jumped;

        protected internal override void Awake() => subs.On(PlayerControlEvents.JUMP, OnJump);

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_checkIconTimeInMs < 0) _checkIconTimeInMs = Settings._checkIconTimeInMs;
            player = manager.Player;
            ShowBubble(_bubbleText);
        }

        protected internal override void Start() => EventManager.Invoke(TutorialEvents.JUMP_STEP);

        protected internal override void OnDestroy() => subs.Clear();

        private void OnJump()
        {
            // The flag and the cleared subscription keep a second press from starting another wait
            // and completing the step twice.
            if (jumped) return;
            jumped = true;
            subs.Clear();
            Analytics(JUMP_STEP);
            StartCoroutine(WaitForLanding());
        }

        private IEnumerator WaitForLanding()
        {
            // Right after the press the player may still count as grounded; without this pause the
            // loop below could end before he has left the pitch.
            yield return new WaitForSeconds(WAIT_AFTER_JUMP);
            while (player != null && !player.IsDestroyed && !player.Grounded) yield return null;
            ShowCheckMark(_checkIconTimeInMs);
            EventManager.Invoke(TutorialEvents.JUMP_COMPLETE);
            After(_checkIconTimeInMs, Finish);
        }

        private void Finish()
        {
            HideBubble();
            Complete();
        }
    }
}
