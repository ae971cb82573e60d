using configs.Constants;
using System.Collections;
using System.Numerics;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.engine;
using platform.physics;

namespace tutorial.training
{
    /// <summary>
    /// Big Gates under the mask: tap the lit booster, then kick into the enlarged goal. Whatever booster is fired,
    /// Big Gates gets one back, so the drill costs the player nothing.
    /// </summary>
    public sealed class TutorialBoostStep : TutorialStep
    {
        public const float DELAY_FOR_SHOW_HAND = 0.75f;
        public const float INTERVAL_CHECK_DISTANCE = 0.05f;
        public const float MIN_DISTANCE = 1.7f;
        public const float COMPLETE_DELAY = 1.7f;
        /// <summary>Slower than this (m/s) the ball has come to rest.</summary>
        public const float BALL_AT_REST_SPEED = 0.3f;
        public const int BIG_GATE_START_TAP = 0, BIG_GATE_USED = 1, GOAL_IN_BIG_GATE = 2;
        public static readonly Vector3 HandPosition = new(-140f, -60f, 0f), HandRotation = new(0f, 180f, -90f);

        public string _bubbleText = "Tutorial/GameTutorial.Coach.Boost";
        public string _kickTipText = "Tutorial/GameTutorial.Coach.BoostKick";
        public int _goalTimeInMs = -1;
        public bool _dontShowHand;

        private readonly Subscriptions subs = new();
        private readonly Subscriptions zone = new();
        private bool scored;

        /// <summary>Set once the player came close enough to the ball that only the kick is left.</summary>
        public bool MovementPutAway { get; private set; }

        protected internal override void Awake() =>
            subs.On(MagicSpellEvents.MAGIC_SPELL_EXECUTE, OnBoostUsed)
                .On<Rigidbody2D>(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, OnGoal);

        protected internal override void Start()
        {
            if (_goalTimeInMs < 0) _goalTimeInMs = Settings._goalTimeInMs;
            ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();
            if (Manager._tutorialScoreZones.Count > 0)
            {
                TutorialScoreZone own = Manager._tutorialScoreZones[0];
                zone.Add(() => own.BallTrigger += OnOwnGoal, () => own.BallTrigger -= OnOwnGoal);
            }
            ShowBubble(_bubbleText);
            EventManager<bool>.Invoke(TutorialEvents.BLOCK_JUMP_BUTTON, true);
            Manager.DisablePlayerScoreZone();
            Manager.EnableEnemyScoreZone();
            if (Manager.Player != null) SetDummySolid(Manager.CreateDummy(-new Vector2(Manager.Player.Transform.Position.X, Manager.Player.Transform.Position.Y)), false);
            boosts.MagicSpellController spells = Manager.Player?.GetComponent<boosts.MagicSpellController>();
            spells?.SetSpells();
            // Before the training is over the character carries no boosts of its own: the drill lends it Big Gates.
            if (spells != null && spells.SpellList.Count == 0) spells.SetSingleSpell(SpellId.BigGates);
            Manager.SetUpBoostPanel(spells);
            Manager.HighlightBoostWithMask();
            Invoke(ShowHand, DELAY_FOR_SHOW_HAND);
            EventManager.Invoke(TutorialEvents.BOOST_START);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Analytics(BIG_GATE_START_TAP);
        }

        protected internal override void OnDestroy()
        {
            subs.Clear();
            zone.Clear();
        }

        private void ShowHand()
        {
            if (!_dontShowHand) Manager.ShowHandOnBoostWithMask(HandPosition, HandRotation);
        }

        private void OnOwnGoal()
        {
            EventManager<bool>.Invoke(TutorialEvents.SWITCH_GATE, true);
            Manager.RespawnBallWithoutWhistle(true, false);
            Manager.RespawnPlayer(false);
        }

        private void OnBoostUsed()
        {
            _dontShowHand = true;
            EventManager.Invoke(TutorialEvents.BOOST_USE);
            Manager.HideTransitionMask();
            RefundBigGates();
            Manager.RespawnBallWithoutWhistle(true, false);
            Manager.HideBoostPanel();
            CloseAllDialogs();
            ShowBubble(_kickTipText);
            Analytics(BIG_GATE_USED);
            StartCoroutine(ApproachCheck());
        }

        /// <summary>The drill's booster is a gift: Big Gates gets one back, whichever booster was fired.</summary>
        public static void RefundBigGates()
        {
            if (!GetData.IsInitialized) return;
            BoostData boosts = GetData.Get<BoostData>();
            boosts.IncrementIntData(SpellId.BigGates, 1);
            boosts.ChangeBoostStatus(SpellId.BigGates, true);
        }

        public static bool CloseEnough(Vector2 player, Vector2 ball) => Vector2.Distance(player, ball) <= MIN_DISTANCE;

        // Near the ball only the kick is left, so the movement goes away. A ball that lies still out of kicking reach
        // (the player stopped short of it, the dummy stopped it, or it was put back after the own goal) brings the
        // movement back after a moment, and from then on it goes away only within kicking reach: the drill never stalls.
        private IEnumerator ApproachCheck()
        {
            yield return new WaitForSeconds(1f);
            var interval = new WaitForSeconds(INTERVAL_CHECK_DISTANCE);
            float putAwayAt = MIN_DISTANCE, outOfReach = 0f;
            while (!scored)
            {
                match.Player player = Manager.Player;
                match.Ball ball = Manager.Ball;
                if (player != null && ball != null)
                {
                    float distance = Vector2.Distance(Flat(player.Transform.Position), Flat(ball.Transform.Position));
                    if (!MovementPutAway && distance <= putAwayAt)
                    {
                        MovementPutAway = true;
                        outOfReach = 0f;
                        EventManager.Invoke(TutorialEvents.DISABLE_CONTROL_BUTTONS);
                    }
                    else if (MovementPutAway)
                    {
                        outOfReach = distance > Settings._boostKickReach && AtRest(ball) ? outOfReach + INTERVAL_CHECK_DISTANCE : 0f;
                        if (outOfReach >= Settings._boostOutOfReachSeconds)
                        {
                            MovementPutAway = false;
                            putAwayAt = Settings._boostKickReach;
                            EventManager.Invoke(TutorialEvents.ENABLE_CONTROL_BUTTONS);
                        }
                    }
                }
                yield return interval;
            }
        }

        private static bool AtRest(match.Ball ball) =>
            ball.Rigidbody == null || ball.Rigidbody.Velocity.LengthSquared() <= BALL_AT_REST_SPEED * BALL_AT_REST_SPEED;

        private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

        private void OnGoal(Rigidbody2D body)
        {
            if (scored) return;
            scored = true;
            EventManager<bool>.Invoke(TutorialEvents.SWITCH_GATE, false);
            EventManager<bool>.Invoke(TutorialEvents.BLOCK_JUMP_BUTTON, false);
            zone.Clear();
            subs.Clear();
            Manager.DisableEnemyScoreZone();
            if (body != null)
            {
                body.Rotation = 0f;
                body.Velocity *= 0.1f;
            }
            ShowCheckMark(_goalTimeInMs);
            Invoke(Finish, COMPLETE_DELAY);
            Analytics(GOAL_IN_BIG_GATE);
        }

        private void Finish()
        {
            Manager.Ball?.GameObject.SetActive(false);
            if (GetData.IsInitialized) GetData.SetInt<TutorialData>(TutorialType.Booster, -1);
            EventManager.Invoke(GameEvents.RESUME_IN_TUTORIAL);
            HideBubble();
            Complete();
        }

        // The dummy stands in front of the enlarged goal only as the opponent to be: the ball passes him, or a new
        // player's kicks would end at his feet instead of in the goal the boost opened.
        private static void SetDummySolid(match.BasicCharacter dummy, bool solid)
        {
            if (dummy == null || dummy.IsDestroyed) return;
            foreach (Rigidbody2D body in dummy.GetComponentsInChildren<Rigidbody2D>(true)) body.Simulated = solid;
        }

        public override void Clear()
        {
            SetDummySolid(Manager?.Dummy, true);
            Manager?.RemoveDummy();
            EventManager.Invoke(GameEvents.RESUME_IN_TUTORIAL);
            base.Clear();
        }
    }
}
