/*
 * Drives the training from the SOLO_MODE event to its end. StartTraining turns the saved progress
 * into a queue of step prefabs, MakeNextStep runs one at a time, and OnStepComplete clears the
 * finished step before the next is made. An empty queue ends nothing by itself: the
 * FINISH_TUTORIAL event calls Finish, which reads the progress again to choose between match and
 * lobby. The running step uses the public helpers for ball, player, dummy, zones and boost panel.
 * Player, ball and dummy come from the pool and are handed back through the Return and Remove
 * methods, which also drop the references.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using core.pool;
using data.save;
using match;
using match_ui;
using platform.engine;
using platform.physics;
using platform.storage;
using ui.dialogs;
using ui.dialogs.lobbyDialog;

namespace tutorial.training
{
    /// <summary>
    /// Owns the training scene: spawns the player, the ball and the dummy for the drills, plays the chosen queue of
    /// drills one after another and at its end either starts the training match or goes back to the lobby.
    /// </summary>
    public sealed class TutorialManager : Behaviour
    {
        public const string NO_QUEUE_LOG = "The saved training progress selects no drills; back to the lobby.";
        public const float SETTLE_CHECK_SECONDS = 0.01f;
        public static readonly Vector2 AngledPush = new(-290f, 110f);

        public UIManager _uiManager;
        public TrainingSettings _settings;
        /// <summary>
        /// One list per queue, matched in QueueOf; note that _baseBoostSteps is the Combat queue
        /// and _boostSteps the Boost queue.
        /// </summary>
        public List<Prefab> _baseSteps = new(), _baseBoostSteps = new(), _boostSteps = new();
        public GameObject _playerScoreZone, _enemyScoreZone;
        public GameManager _gameManager;
        public TutorialUiHolder _tutorialUiHolder;
        public List<TutorialScoreZone> _tutorialScoreZones = new();
        public lobby.MaskForTutorialHandler _tutorialHandler;
        public match.locations.LocationController _locationController;
        public Transform _environment;
        /// <summary>The drills' marks on the pitch: the two move markers, the arrow over the ball, the melee spot.</summary>
        public GameObject _rightPoint, _leftPoint, _arrow, _meleePoint;
        public match_ui.controls.SwipeDetection _swipeDetection;

        /// <summary>
        /// Kept apart from backKey because these must end before the training match raises
        /// SOLO_MODE itself, while FINISH_TUTORIAL stays heard until OnDestroy.
        /// </summary>
        private readonly Subscriptions startSubs = new();
        /// <summary>
        /// Holds the FINISH_TUTORIAL listener from Awake on, and the back key's only once the
        /// training match starts.
        /// </summary>
        private readonly Subscriptions backKey = new();
        private readonly Queue<Prefab> queue = new();
        /// <summary>
        /// The step being played; null between steps and before the first one.
        /// </summary>
        private ITutorialStep current;
        private Action onStepComplete;
        /// <summary>
        /// The spot chosen by the latest RespawnBallWithoutWhistle, which SettleBall needs after
        /// its delay.
        /// </summary>
        private bool ballOnGround;

        public Player Player { get; private set; }
        /// <summary>
        /// Null until a drill first asks for the ball, and again after ReturnBall.
        /// </summary>
        public Ball Ball { get; private set; }
        public BasicCharacter Dummy { get; private set; }
        public ITutorialStep CurrentStep => current;
        public match_ui.controls.SwipeDetection SwipeDetection => _swipeDetection;
        public TutorialUiHolder TutorialUiHolder => _tutorialUiHolder;
        /// <summary>
        /// Set when the training match starts and not reset here, so the drills cannot begin again
        /// in this scene.
        /// </summary>
        public bool InTrainingMatch { get; private set; }
        public Vector2 PlayerSpawnPos => Settings.PlayerSpawn;
        /// <summary>
        /// Values set on the manager win; otherwise the shared ones are fetched at first use and
        /// kept.
        /// </summary>
        private TrainingSettings Settings => _settings ??= TrainingSettings.Current;

        protected internal override void Awake()
        {
            onStepComplete = OnStepComplete;
            // The plain and the typed SOLO_MODE are separate events, so both are heard; the check
            // at the top of StartTraining lets a second one pass without effect.
            startSubs.On(GameModeEvents.SOLO_MODE, StartTraining)
                .On<GameModesEnum>(GameModeEvents.SOLO_MODE, _ => StartTraining());
            backKey.On(TutorialEvents.FINISH_TUTORIAL, Finish);
        }

        protected internal override void OnDestroy()
        {
            startSubs.Clear();
            backKey.Clear();
        }

        // ---- the queue ----

        /// <summary>Which drills a saved progress plays: the boost drill wins over the combat drills; none when the training is past.</summary>
        public static QueueKind ChooseQueue(int totalProgress, int booster)
        {
            QueueKind kind = QueueKind.None;
            // Progress is matched exactly, not as a threshold: a value other than these two
            // selects nothing by itself.
            if (totalProgress == (int)core.startup.TutorialState.BaseStart) kind = QueueKind.Base;
            else if (totalProgress == (int)core.startup.TutorialState.CombatAvailable) kind = QueueKind.Combat;
            // Tested last, so it overrides whatever the progress chose: BaseStart with BigGates
            // saved as the booster plays Boost, not Base.
            if (booster == (int)data.catalogue.SpellId.BigGates) kind = QueueKind.Boost;
            return kind;
        }

        private List<Prefab> QueueOf(QueueKind kind) => kind switch
        {
            QueueKind.Base => _baseSteps,
            QueueKind.Combat => _baseBoostSteps,
            QueueKind.Boost => _boostSteps,
            _ => null,
        };

        private void StartTraining()
        {
            // The player marks drills in progress. He is handed back when the training match
            // begins, so from then on InTrainingMatch has to hold the door shut.
            if (Player != null || InTrainingMatch) return;
            SpawnPlayer();
            _uiManager?.ShowControls(true);
            _tutorialUiHolder?.HideControls();
            _uiManager?.SetUpUIButtons(Player);
            // The scene's match manager sleeps until the training match, so the drills' taps are armed here.
            _swipeDetection?.Arm();
            // Without loaded save data both values count as 0.
            int progress = GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;
            int booster = GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.Booster) : 0;
            List<Prefab> steps = QueueOf(ChooseQueue(progress, booster));
            // Emptied first, so no steps from an earlier start are mixed in.
            queue.Clear();
            if (steps == null || steps.Count == 0)
            {
                // Nothing to teach: leave the way the last drill would, instead of standing in an empty scene.
                CustomLog.Send(NO_QUEUE_LOG);
                EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
                return;
            }
            foreach (Prefab step in steps) queue.Enqueue(step);
            MakeNextStep();
        }

        private void MakeNextStep()
        {
            // Normal after the last step; leaving the training is up to the FINISH_TUTORIAL event.
            if (queue.Count == 0) return;
            GameObject go = GameObject.Instantiate(queue.Dequeue(), Transform);
            current = FindStep(go);
            if (current == null) return;
            // Prepare hands the step its manager before completion is listened for, so a step must
            // not complete inside Prepare: nobody would hear it.
            current.Prepare(this);
            current.TutorialStepComplete += onStepComplete;
        }

        private static ITutorialStep FindStep(GameObject go)
        {
            // The first component that implements ITutorialStep wins, so a prefab should carry one
            // step.
            foreach (Component c in go.Components)
                if (c is ITutorialStep step) return step;
            return null;
        }

        private void OnStepComplete()
        {
            ITutorialStep done = current;
            if (done == null) return;
            done.TutorialStepComplete -= onStepComplete;
            // Cleared before anything else runs, so a repeated completion finds no step and cannot
            // skip a drill.
            current = null;
            // The old step must tidy up before the next one is prepared: TutorialBoostStep.Clear,
            // for one, removes the dummy, and run later it would take away the next drill's.
            done.Clear();
            MakeNextStep();
        }

        // ---- the end ----

        private void Finish()
        {
            MatchFlow.SetDialogLayerActive(true);
            EventManager.Invoke(GameEvents.PLAY_UI_SOUND);
            EventManager.Invoke(StadiumSoundEvent.STOP_SOUND_STADIUM);
            // Read afresh, because TutorialGameStep may have saved a new progress since the queue
            // was chosen. BaseStart is still unchanged there and leads to the match.
            int progress = GetData.IsInitialized ? GetData.GetInt<TutorialData>(TutorialType.TotalProgress) : 0;
            if (progress == (int)core.startup.TutorialState.BaseStart)
            {
                StartTrainingMatch();
                EventManager.Invoke(TutorialEvents.START_TUTORIAL_MATCH);
                return;
            }
            startSubs.Clear();
            // Player and ball go back to the pool before the scene change is requested.
            ReturnPlayer();
            ReturnBall();
            // The drills' progress is kept even if the game is closed in the lobby that follows.
            core.startup.InitialManager.SaveGame();
            SceneManager.LoadSceneAsync(SceneNames.GAME);
            DialogManager.Instance?.ShowDialogImmediately<LobbyDialog>();
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
        }

        private void StartTrainingMatch()
        {
            MatchFlow.SetDialogLayerActive(false);
            _locationController?.SetLocation(data.catalogue.Playground.Street);
            EnableScoreZones();
            // Has to come before SOLO_MODE is raised below, since StartTraining listens to that
            // same event.
            startSubs.Clear();
            backKey.On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackKey);
            // Needs the player, so it comes before ReturnPlayer, which sets Player to null.
            _uiManager?.ClearUIButtonsDelegates(Player);
            ReturnPlayer();
            ReturnBall();
            RemoveDummy();
            HideBoostPanel();
            InTrainingMatch = true;
            // A whole number of seconds, used for the match clock and for the first tick shown on
            // the score panel.
            int time = TrainingMatchSeconds(MatchConfig.EnvironmentRatios.TutorialGameLength);
            if (_gameManager != null)
            {
                // Switched on before the mode event goes out, so the match manager is awake when
                // the match is announced.
                _gameManager.GameObject.SetActive(true);
                // The finishing-move lesson follows this match.
                _gameManager.SkipFatalityInTutorial = true;
                _gameManager.SetRealTime(time);
            }
            EventManager<GameModesEnum>.Invoke(GameModeEvents.SOLO_MODE, GameModesEnum.TutorialMode);
            // Set a second time after the mode event, so a length written by one of its listeners
            // does not stay.
            _gameManager?.SetRealTime(time);
            // Puts the full time on the panel at once, without waiting for the clock's first tick.
            EventManager<float>.Invoke(ScorePanelEvents.TIMER_TICK, time);
        }

        /// <summary>Whole seconds of the training match; a half goes to the even neighbour (30.5 plays 30, 31.5 plays 32).</summary>
        public static int TrainingMatchSeconds(float length) => (int)MathF.Round(length, MidpointRounding.ToEven);

        /// <summary>
        /// Only leaves a mark in the preferences; it neither stops the match nor changes the scene.
        /// </summary>
        private void OnBackKey() => Preferences.SetInt(PreferenceKeyCatalogue.Lobby.RELOAD_TUTORIAL_SCENE, 1);

        // ---- the player and the ball ----

        private void SpawnPlayer()
        {
            // Without a pool or a free player, Player stays null; the helpers here check for that.
            Player = PoolManager.Instance?.GetFromPool<Player>();
            if (Player == null) return;
            if (_environment != null) Player.Transform.SetParent(_environment, true);
            Player.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            Player.PlaceAt(new Vector3(PlayerSpawnPos, 0f));
            Player.RefreshFacing();
            Player.IsBlocked = false;
        }

        private void ReturnPlayer()
        {
            // A destroyed player is not given back to the pool, but the reference is dropped
            // either way.
            if (Player != null && !Player.IsDestroyed) PoolManager.Instance?.ReturnToPool(Player.GameObject);
            Player = null;
        }

        private void ReturnBall()
        {
            if (Ball != null && !Ball.IsDestroyed) PoolManager.Instance?.ReturnToPool(Ball.GameObject);
            Ball = null;
        }

        public void RespawnPlayer(bool reverse)
        {
            if (Player == null) return;
            // Both coordinates change sign: a spawn of (-4.5, 0.02) becomes (4.5, -0.02).
            Vector2 p = reverse ? -PlayerSpawnPos : PlayerSpawnPos;
            Player.PlaceAt(new Vector3(p, 0f));
        }

        public void RespawnBall(bool onGround, bool atAngle, bool dispatchEvent)
        {
            Ball ball = EnsureBall();
            if (ball == null) return;
            Rigidbody2D rb = ball.Rigidbody;
            // Halted before it is moved and pushed last, so the push acts on a ball that rests at
            // its spot. Physics stays on here, unlike in RespawnBallWithoutWhistle.
            Stop(rb);
            MoveBall(onGround);
            if (atAngle) rb?.AddForce(AngledPush);
            if (dispatchEvent) EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
        }

        public void RespawnBallWithoutWhistle(bool onGround, bool atAngle)
        {
            Ball ball = EnsureBall();
            if (ball == null) return;
            Rigidbody2D rb = ball.Rigidbody;
            MoveBall(onGround);
            // The body leaves the simulation until SettleBall puts it back a moment later, so that
            // a step in progress cannot carry the ball off. Whoever changes this must keep the two
            // paired, or the ball stays frozen.
            if (rb != null) rb.Simulated = false;
            Stop(rb);
            // Stored before the coroutine starts. If the ball is put back twice in quick
            // succession, both checks use the newer spot.
            ballOnGround = onGround;
            StartCoroutine(SettleBall());
            if (atAngle) rb?.AddForce(AngledPush);
            EventManager.Invoke(GameEvents.RESUME_IN_TUTORIAL);
        }

        /// <summary>A ball put back while the physics was still carrying it is stopped once more where it belongs.</summary>
        private IEnumerator SettleBall()
        {
            yield return new WaitForSeconds(SETTLE_CHECK_SECONDS);
            // Looked up again after the wait, because the ball may have been returned to the pool
            // meanwhile; then there is nothing to settle.
            Rigidbody2D rb = Ball?.Rigidbody;
            if (rb == null) yield break;
            // Must come before the early exit below, or a ball already at rest would never rejoin
            // the physics.
            rb.Simulated = true;
            // Compares the squared speed, so the limit is 0.00001 m/s: practically anything that
            // moves is stopped and put back.
            if (rb.Velocity.LengthSquared() < 1e-10f) yield break;
            Stop(rb);
            MoveBall(ballOnGround);
        }

        private static void Stop(Rigidbody2D rb)
        {
            if (rb == null) return;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }

        private void MoveBall(bool onGround)
        {
            // Expects Ball to be set; callers make sure through EnsureBall or their own check.
            // With the default settings the ground spot is (2, 0.4) and the drop spot (0.5, 4).
            Vector2 p = onGround ? Settings.BallOnGround : Settings.BallSpawn;
            Ball.Transform.Position = new Vector3(p, 0f);
            // The body keeps a position of its own; moving only the transform could let the
            // physics pull the ball back to the old place.
            if (Ball.Rigidbody != null) Ball.Rigidbody.Position = p;
            Ball.ForgetTravel();
        }

        private Ball EnsureBall()
        {
            // The same ball serves one drill after another; a new one is fetched only when there
            // is none or it was destroyed.
            if (Ball == null || Ball.IsDestroyed)
            {
                Ball = PoolManager.Instance?.GetFromPool<Ball>();
                if (Ball == null) return null;
                if (_environment != null) Ball.Transform.SetParent(_environment, true);
                Ball.Transform.LocalScale = Vector3.One;
                Ball.Transform.Position = new Vector3(Settings.BallSpawn, 0f);
                // Announced only for a ball fresh from the pool, after it has been placed and
                // scaled, not at each respawn.
                EventManager<Ball>.Invoke(CreationEvents.BALL_CREATION, Ball);
            }
            // A finished drill may have hidden the ball, as TutorialKickStep does, so it is shown
            // again on each request.
            Ball.GameObject.SetActive(true);
            return Ball;
        }

        // ---- the dummy ----

        public BasicCharacter CreateDummy(Vector2 spawnPos)
        {
            // Replaces the reference without returning an earlier dummy; when one may still be
            // standing, use RespawnDummy or call RemoveDummy first.
            Dummy = PoolManager.Instance?.GetFromPool<bots.AIPlayer>();
            // Callers have to cope with null, which means the pool had no character to give.
            if (Dummy == null) return null;
            if (_environment != null) Dummy.Transform.SetParent(_environment, true);
            DressDummy(spawnPos);
            return Dummy;
        }

        public BasicCharacter RespawnDummy(Vector2 spawnPos)
        {
            // Reuses the standing dummy and only moves it; a missing or destroyed one is fetched
            // anew.
            if (Dummy == null || Dummy.IsDestroyed) return CreateDummy(spawnPos);
            DressDummy(spawnPos);
            return Dummy;
        }

        private void DressDummy(Vector2 spawnPos)
        {
            Dummy.PlaceAt(new Vector3(spawnPos, 0f));
            Dummy.RefreshFacing();
            // A dummy stands and takes the hits: it never plays.
            Dummy.IsBlocked = true;
            StartCoroutine(ChangeSkinAtEndOfFrame());
        }

        private static IEnumerator ChangeSkinAtEndOfFrame()
        {
            // Holds the skin event back until the frame's other work is done, including the rest
            // of the step that asked for the dummy.
            yield return new WaitForEndOfFrame();
            EventManager.Invoke(GameEvents.CHANGE_SKIN);
        }

        public void RemoveDummy()
        {
            // Harmless without a dummy, so both a step's Clear and StartTrainingMatch may call it.
            if (Dummy != null && !Dummy.IsDestroyed) PoolManager.Instance?.ReturnToPool(Dummy.GameObject);
            Dummy = null;
        }

        // ---- score zones ----

        public void DisableScoreZones()
        {
            _playerScoreZone?.SetActive(false);
            _enemyScoreZone?.SetActive(false);
        }

        public void EnableScoreZones()
        {
            _playerScoreZone?.SetActive(true);
            _enemyScoreZone?.SetActive(true);
        }

        public void DisablePlayerScoreZone() => _playerScoreZone?.SetActive(false);
        public void EnableEnemyScoreZone() => _enemyScoreZone?.SetActive(true);
        public void DisableEnemyScoreZone() => _enemyScoreZone?.SetActive(false);
        /// <summary>
        /// Reports the zone's own switch, not that of its parents; a missing zone counts as closed.
        /// </summary>
        public bool EnemyScoreZoneOpen => _enemyScoreZone != null && _enemyScoreZone.ActiveSelf;

        // ---- boost panel, mask, hand and finger ----

        private boosts.BoostButtonController FirstBoostButton => _uiManager?._boostControls?.ButtonAt(0);

        public void HighlightBoostWithMask()
        {
            // The mask starts first, then the first boost button is moved under its LiftParent,
            // keeping its place on screen, so it can be seen and tapped above the mask.
            _tutorialHandler?.StartAnimation();
            boosts.BoostButtonController button = FirstBoostButton;
            if (button != null && _tutorialHandler != null) button.Transform.SetParent(_tutorialHandler.LiftParent, true);
        }

        public void ShowHandOnBoostWithMask(Vector3 handPosition, Vector3 handRotation)
        {
            boosts.BoostButtonController button = FirstBoostButton;
            // The hand is attached to the button itself, so the position and rotation given are
            // relative to it.
            if (button != null) _tutorialUiHolder?.ShowHand(handPosition, handRotation, button.Transform);
        }

        public void HideTransitionMask()
        {
            _tutorialHandler?.DisableAnimation();
            _tutorialUiHolder?.HideHand();
        }

        public void SetUpBoostPanel(boosts.MagicSpellController spellController)
        {
            // A null controller is expected here: TutorialBoostStep passes one when there is no
            // player.
            if (spellController == null || _uiManager?._boostControls == null) return;
            _uiManager._boostControls.GameObject.SetActive(true);
            _uiManager._boostControls.SetUpBoostButtons(spellController);
        }

        public void HideBoostPanel()
        {
            _uiManager?._boostControls?.GameObject.SetActive(false);
            // Hidden separately, because HighlightBoostWithMask may have moved this button out of
            // the panel, and hiding the panel would then leave it on screen.
            FirstBoostButton?.GameObject.SetActive(false);
        }

        public void ShowFingerSwipe(Vector3 localPos)
        {
            // Placed first, then given its clip. The position is local to the UI holder; without a
            // holder the whole call is skipped, arguments included.
            _tutorialUiHolder?.ShowFinger(localPos, _tutorialUiHolder.Transform, false);
            _tutorialUiHolder?.ShowSwipeAnimation();
        }

        public void ShowFingerTap(Vector3 localPos)
        {
            _tutorialUiHolder?.ShowFinger(localPos, _tutorialUiHolder.Transform, false);
            _tutorialUiHolder?.ShowTapAnimation();
        }

        public void SpawnEnergyParticle(BasicCharacter player, BasicCharacter dummy)
        {
            if (player == null || dummy == null) return;
            // The orb starts at the dummy's position; its two characters are filled in afterwards,
            // since a shared template cannot know them.
            GameObject orb = GameObject.Instantiate(match_ui.effects.EnergyAttractor.Template, dummy.Transform.Position, 0f, _environment);
            var attractor = orb.GetComponent<match_ui.effects.EnergyAttractor>();
            if (attractor == null) return;
            attractor.Player = player;
            attractor.Enemy = dummy;
        }
    }

    /// <summary>
    /// None means there is nothing to teach: QueueOf turns it into null and StartTraining then ends
    /// the training at once.
    /// </summary>
    public enum QueueKind { None, Base, Combat, Boost }
}
