/*
 * Runs the kick drill around a goal that is normally shut. Prepare closes the score zones, a high
 * kick by the player opens the enemy one for _kickTimeInMs, and a goal within that time ends the
 * drill, while a ball in a tutorial score zone puts ball and player back. _canScore is true until
 * the first goal and guards each handler; switchOff holds the running close timer, null when none
 * is pending.
 */
using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using match;
using platform.engine;
using platform.physics;

namespace tutorial.training
{
    /// <summary>
    /// Kick the ball into the goal. The goal opens only for a moment after a high kick, so a ball dribbled or
    /// pushed in does not count; a ball lost into a miss zone comes back to the player.
    /// </summary>
    public sealed class TutorialKickStep : TutorialStep
    {
        public const int ARROW_TIME_IN_MS = 2000;
        public const int KICK_STEP = 5;
        public static readonly Vector3 ArrowOffset = new(0f, 1.1f, 0f);

        public string _bubbleText = "Tutorial/GameTutorial.Coach.Kick";
        public GameObject _arrow;
        /// <summary>
        /// Negative means unset: Prepare then takes the value from the settings, while zero or more
        /// set on the step wins.
        /// </summary>
        public int _kickTimeInMs = -1, _goalTimeInMs = -1;

        private readonly Subscriptions subs = new();
        private readonly Subscriptions zones = new();
        private readonly Subscriptions arrowFollow = new(1);
        private Coroutine switchOff;
        private bool _canScore = true;

        public bool Scored => !_canScore;

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_kickTimeInMs < 0) _kickTimeInMs = Settings._kickTimeInMs;
            if (_goalTimeInMs < 0) _goalTimeInMs = Settings._goalTimeInMs;
            // An arrow set on the step itself wins over the scene's shared one.
            _arrow ??= manager._arrow;
            manager.DisableScoreZones();
            ShowBubble(_bubbleText);
        }

        protected internal override void Start()
        {
            Manager.RespawnBall(true, false, true);
            foreach (TutorialScoreZone zone in Manager._tutorialScoreZones)
            {
                TutorialScoreZone z = zone;
                // Each subscription is stored with its undo, so zones.Clear detaches the handler
                // from the score zones, which outlive this step.
                zones.Add(() => z.BallTrigger += OnBallInScore, () => z.BallTrigger -= OnBallInScore);
            }
            if (_arrow != null)
            {
                _arrow.SetActive(true);
                arrowFollow.On(UpdateHubEvents.LATE_UPDATE, FollowBall);
                // Placed once by hand, so the arrow does not show at its old spot until the next
                // late update.
                FollowBall();
                After(ARROW_TIME_IN_MS, HideArrow);
            }
            Manager.RespawnPlayer(false);
            EventManager.Invoke(TutorialEvents.SHOT_STEP);
            subs.On<Rigidbody2D>(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnGoal)
                .On<BasicCharacter>(PlayerControlEvents.HIGH_SHOT, OnHighShot);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            zones.Clear();
            HideArrow();
        }

        private void FollowBall()
        {
            Ball ball = Manager?.Ball;
            if (ball != null && _arrow != null) _arrow.Transform.Position = ball.Transform.Position + ArrowOffset;
        }

        private void HideArrow()
        {
            // Reached from the timer and again from OnDestroy, so it has to bear being called
            // twice and meeting an arrow that is already destroyed.
            arrowFollow.Clear();
            if (_arrow != null && !_arrow.IsDestroyed) _arrow.SetActive(false);
        }

        private void OnHighShot(BasicCharacter kicker)
        {
            // A kick by another character does not open the goal; an event that names no kicker
            // counts as the player's.
            if (!_canScore || (kicker != null && kicker != Manager.Player)) return;
            Manager.EnableEnemyScoreZone();
            // A new high kick restarts the window instead of adding a second timer. With 1200 ms,
            // kicks at 0 s and 1 s keep the goal open until 2.2 s; the first timer would have shut
            // it at 1.2 s.
            if (switchOff != null) StopCoroutine(switchOff);
            switchOff = StartCoroutine(CloseGoalLater());
        }

        private IEnumerator CloseGoalLater()
        {
            yield return new WaitForSeconds(_kickTimeInMs / 1000f);
            // Forgotten before closing, so a later kick or goal does not try to stop a coroutine
            // that has run out.
            switchOff = null;
            Manager.DisableEnemyScoreZone();
        }

        private void OnBallInScore()
        {
            if (!_canScore) return;
            Manager.RespawnBallWithoutWhistle(true, false);
            Manager.RespawnPlayer(false);
        }

        private void OnGoal(Rigidbody2D body)
        {
            if (!_canScore) return;
            _canScore = false;
            subs.Clear();
            zones.Clear();
            // The pending close timer is dropped, or it could shut the enemy zone later, when
            // another drill may have opened it.
            if (switchOff != null) StopCoroutine(switchOff);
            switchOff = null;
            Manager.DisableEnemyScoreZone();
            if (body != null)
            {
                body.Rotation = 0f;
                // A tenth of the speed is left, so a ball at 8 m/s rolls on at 0.8 instead of
                // bouncing back out hard.
                body.Velocity *= 0.1f;
            }
            EventManager.Invoke(TutorialEvents.SHOT_COMPLETE);
            ShowCheckMark(_goalTimeInMs);
            Analytics(KICK_STEP);
            After(_goalTimeInMs, Finish);
        }

        private void Finish()
        {
            // The ball is only hidden, not returned to the pool; TutorialManager.EnsureBall
            // switches the same one on again for the next drill that asks for it.
            Manager.Ball?.GameObject.SetActive(false);
            HideBubble();
            Complete();
        }
    }
}
