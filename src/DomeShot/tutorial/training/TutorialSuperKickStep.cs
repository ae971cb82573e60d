/*
 * Runs the drill that asks for a goal with the super kick, in a swipe form and a button form.
 * Prepare subscribes to the score zones and the accurate shot spell, then shows the bubble; Start
 * opens the enemy score zone and respawns player and ball. A ball in the wrong zone is put back,
 * while one in the left zone ends the drill through OnGoal and, after the check mark, Finish.
 * TutorialBaseBoostStep reuses this flow and changes the text, events, analytics and finger
 * through overrides.
 */
using configs.Constants;
using System.Numerics;
using boosts;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace tutorial.training
{
    /// <summary>Score with the super kick: a swipe (or the super-kick button, in the boost-button variant) fires it.</summary>
    public class TutorialSuperKickStep : TutorialStep
    {
        public static readonly Vector3 ButtonsFinger = new(-100f, -200f, 0f), JoystickFinger = new(500f, -200f, 0f);

        public string _bubbleText = "Tutorial/GameTutorial.Coach.SuperKick";
        public int _goalTimeInMs = -1;

        protected readonly Subscriptions subs = new();
        private bool scored;

        protected virtual string StepEvent => TutorialEvents.SUPER_KICK_STEP;
        protected virtual bool ShowsFinger => true;

        public override void Prepare(TutorialManager manager)
        {
            base.Prepare(manager);
            if (_goalTimeInMs < 0) _goalTimeInMs = Settings._goalTimeInMs;
            subs.On<Rigidbody2D>(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnGoal)
                .On<Rigidbody2D>(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, OnWrongZone)
                .On<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, OnSuperKick);
            EventManager.Invoke(StepEvent);
            ShowBubble(_bubbleText);
            // The throw drill's finger position tells which control layout is stored, and this
            // picks the swipe position for the same layout.
            if (ShowsFinger) manager.ShowFingerSwipe(TutorialThrowStep.FingerPosition() == TutorialThrowStep.ButtonsFinger ? ButtonsFinger : JoystickFinger);
        }

        protected internal override void Start()
        {
            Manager.EnableEnemyScoreZone();
            Manager.RespawnPlayer(false);
            Manager.RespawnBallWithoutWhistle(false, false);
            if (Manager.SwipeDetection != null) Manager.SwipeDetection.BlockSwipe = false;
        }

        protected internal override void OnDestroy() => subs.Clear();

        /// <summary>
        /// The first super kick ends the swipe lesson: touch detection goes off and the hand is
        /// hidden, though the drill still waits for the goal.
        /// </summary>
        protected virtual void OnSuperKick(AccurateShotSpell spell)
        {
            Manager.SwipeDetection?.DisableTouchDetection();
            Manager.TutorialUiHolder?.HideFinger();
        }

        private void OnWrongZone(Rigidbody2D _)
        {
            if (!scored) Manager.RespawnBallWithoutWhistle(false, false);
        }

        private void OnGoal(Rigidbody2D body)
        {
            if (scored) return;
            // Set before anything else, so one goal gives one check mark and one completion even
            // if the zone reports the ball again.
            scored = true;
            subs.Clear();
            Manager.DisableEnemyScoreZone();
            if (body != null)
            {
                body.Rotation = 0f;
                // Keeps a tenth of the speed, so a ball at 20 rolls on at 2 until Finish hides it.
                body.Velocity *= 0.1f;
            }
            BeforeCheckMark();
            ShowCheckMark(_goalTimeInMs);
            After(_goalTimeInMs, Finish);
        }

        /// <summary>
        /// Runs after the goal is accepted and just before the check mark, for a variant to raise
        /// its own event.
        /// </summary>
        protected virtual void BeforeCheckMark() { }

        private void Finish()
        {
            Manager.Ball?.GameObject.SetActive(false);
            HideBubble();
            Complete();
        }
    }

    /// <summary>The super kick fired from its button instead of a swipe.</summary>
    public sealed class TutorialBaseBoostStep : TutorialSuperKickStep
    {
        public const int SUPER_KICK_TUTORIAL_START = 18, FIRST_SUPER_KICK_USE = 19;

        protected override string StepEvent => TutorialEvents.BASE_BOOST_STEP;
        protected override bool ShowsFinger => false;

        public override void Prepare(TutorialManager manager)
        {
            // Must precede the base call, which shows the bubble with this text.
            _bubbleText = "Tutorial/GameTutorial.Coach.BaseBoost";
            base.Prepare(manager);
            if (manager.Player == null) return;
            // Both events need a player, hence the return above; they are raised after the base
            // has subscribed and raised the step event.
            EventManager<match.BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, manager.Player);
            EventManager<int>.Invoke(MagicSpellEvents.ON_BOOST_RESET, manager.Player.GameObject.GetInstanceID());
        }

        protected internal override void Start()
        {
            Analytics(SUPER_KICK_TUTORIAL_START);
            base.Start();
            // Comes after the base Start, which respawns the player, so the spells are set on the
            // player as he stands after that.
            Manager.Player?.GetComponent<MagicSpellController>()?.SetSpells();
        }

        /// <summary>
        /// Leaves out the base call, so touch detection is not switched off here. Each super kick
        /// before the goal reports this point.
        /// </summary>
        protected override void OnSuperKick(AccurateShotSpell spell) => Analytics(FIRST_SUPER_KICK_USE);

        protected override void BeforeCheckMark() => EventManager.Invoke(TutorialEvents.BASE_BOOST_COMPLETE);
    }
}
