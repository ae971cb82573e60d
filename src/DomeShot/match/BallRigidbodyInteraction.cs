/*
 * Answers the ball's contacts and keeps its physical state between them. A contact enters through
 * OnCollisionEnter2D, which handles a clinch first, drops the contact if a latch is set, and
 * otherwise passes it with the incoming velocity to BallCollisionsHandler, for characters by way
 * of DispatchCharacter. Kicks and contacts share the force latch, which BallShotsHandler also
 * reads before it pushes the ball. Separately, OnFixedStep switches gravity and drag with the sign
 * of the vertical speed. Awake must run before OnEnable, since ResetValues restores the gravity
 * scale captured there.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match.visuals;
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>
    /// The ball's contact dispatcher and physical state: decides what a contact hit (ground, ball stopper, stadium,
    /// or a character's head, chest or foot), answers it through <see cref="BallCollisionsHandler"/>, holds the
    /// short latches that keep one contact or kick from being answered twice, frees a ball stuck under a foot or
    /// pressed between both characters, and switches gravity and drag between rising and falling.
    /// </summary>
    public class BallRigidbodyInteraction : Behaviour
    {
        private static readonly WaitForEndOfFrame EndOfFrame = new();

        /// <summary>
        /// With 5, fixed steps one to four check the gravity and the fifth only sets the counter
        /// back to 0.
        /// </summary>
        public int _skipFramesCount = 5;
        public int _layerGround = 1 << LayerConstants.Environment.GROUND;
        /// <summary>
        /// Governs the whole ground answer, not only the dust: when false, a ground contact skips
        /// GroundBounce and goes on to the later tests in OnCollisionEnter2D.
        /// </summary>
        public bool _isDust = true;

        private Rigidbody2D _rb;
        private CircleCollider2D _collider;
        private Ball _ball;
        private bool _isCollisionApplied;
        private bool _collisionIgnored;
        /// <summary>
        /// True while the fall multiplier is in GravityScale; the scale and this flag must change
        /// together, or the multiplier is applied twice or not at all.
        /// </summary>
        private bool _isGravityScaled;
        private bool _inClinchWithPlayer;
        private bool _inClinchWithAi;
        private float _startGravityScale;
        private float _standardMass;
        private int _currentFramesSkipped;
        private const int LATCH_FRAMES = 2, IGNORE_COLLISION_FRAMES = 5, LATCH_POOL_PREFILL = 4;

        // Made once: the latches run on every touch of the ball. A latch may start again while an earlier one still
        // runs (after a reset), so each latch kind keeps a small pool and remembers the one started last.
        private readonly RoutinePool<WaitThen> _forceLatches = new(), _collisionLatches = new();
        private Func<WaitThen> _newForceLatch, _newCollisionLatch;
        private WaitThen _ignoreCollisions, _onForceAppliedRoutine, _onCollisionAppliedRoutine;
        private readonly Subscriptions subs = new();

        /// <summary>How many balls of the run hold ball-to-character collisions off right now; the layer setting is shared.</summary>
        private sealed class Suspensions { public int Count; }
        private static Suspensions CharacterCollisionSuspensions => EngineRuntime.Current.GetOrCreate(static () => new Suspensions());

        public bool IsForceApplied { get; set; }
        public bool IsCollisionApplied => _isCollisionApplied;
        public bool CollisionIgnored => _collisionIgnored;
        public bool IsInClinch => _inClinchWithPlayer && _inClinchWithAi;
        public Rigidbody2D Rigidbody => _rb;

        protected internal override void Awake()
        {
            _rb = GetComponent<Rigidbody2D>();
            _collider = GetComponent<CircleCollider2D>();
            _ball = GetComponent<Ball>();
            // Taken once, before any fall multiplier has been applied, because both the reset and
            // the rising ball return to this value.
            _startGravityScale = _rb != null ? _rb.GravityScale : 1f;
            // A kick right after a reset starts a latch while the last one still runs: a few are made up front.
            _forceLatches.Prefill(LATCH_POOL_PREFILL, _newForceLatch ??= () => new WaitThen(SetForceLatch, EndOfFrame, LATCH_FRAMES, ClearForceLatch));
            _collisionLatches.Prefill(LATCH_POOL_PREFILL, _newCollisionLatch ??= () => new WaitThen(SetCollisionLatch, EndOfFrame, LATCH_FRAMES, ClearCollisionLatch));
            _ignoreCollisions ??= new WaitThen(SuspendCharacterCollisions, EndOfFrame, IGNORE_COLLISION_FRAMES, RestoreCharacterCollisions);
            // The run's count is made here, not at the first kick that suspends the collisions.
            _ = CharacterCollisionSuspensions;
        }

        protected internal override void OnEnable()
        {
            subs.On(UpdateHubEvents.FIXED_UPDATE, OnFixedStep);
            ResetValues();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _ignoreCollisions?.Stop();
            _onForceAppliedRoutine?.Stop();
            _onCollisionAppliedRoutine?.Stop();
            _onForceAppliedRoutine = _onCollisionAppliedRoutine = null;
            // A ball switched off in the middle of a suspension must not leave every ball passing through the characters.
            RestoreCharacterCollisions();
        }

        public void ResetValues()
        {
            float mass = MatchConfig.BallBounds.BallMass;
            // A configured mass of zero or less is replaced by 1, so the body gets a positive
            // mass.
            if (mass <= 0f) mass = 1f;
            _standardMass = mass;
            if (_rb != null)
            {
                _rb.Mass = mass;
                _rb.GravityScale = _startGravityScale;
            }
            IsForceApplied = false;
            _currentFramesSkipped = 0;
            _isCollisionApplied = false;
            RestoreCharacterCollisions();
            _isGravityScaled = false;
            _inClinchWithPlayer = false;
            _inClinchWithAi = false;
        }

        /// <summary>
        /// Lasts only until SetRigidbodyStandardMass or ResetValues puts the configured mass back.
        /// </summary>
        public void SetRigidbodyMass(float value) => _rb.Mass = value;
        public void SetRigidbodyStandardMass() => _rb.Mass = _standardMass;
        public Rigidbody2D GetBallRigidbody() => _rb;

        /// <summary>
        /// The flag is set here rather than left to the routine, so a second kick in the same frame
        /// is already turned away. On an inactive ball no routine starts to clear it, and it stays
        /// set until it is cleared from elsewhere, as ResetValues does on the next enable.
        /// </summary>
        public void ApplyForce()
        {
            if (IsForceApplied) return;
            IsForceApplied = true;
            if (!GameObject.ActiveInHierarchy) return;
            _onForceAppliedRoutine = _forceLatches.Take(_newForceLatch ??= () => new WaitThen(SetForceLatch, EndOfFrame, LATCH_FRAMES, ClearForceLatch));
            _onForceAppliedRoutine.Start(this);
        }

        /// <summary>
        /// Unlike ApplyForce, this leaves an inactive ball's flag untouched, since the flag is set
        /// only through the routine.
        /// </summary>
        public void ApplyCollision()
        {
            if (_isCollisionApplied || !GameObject.ActiveInHierarchy) return;
            _onCollisionAppliedRoutine = _collisionLatches.Take(_newCollisionLatch ??= () => new WaitThen(SetCollisionLatch, EndOfFrame, LATCH_FRAMES, ClearCollisionLatch));
            _onCollisionAppliedRoutine.Start(this);
        }

        public void RunIgnoreCollision()
        {
            if (!GameObject.ActiveInHierarchy) return;
            (_ignoreCollisions ??= new WaitThen(SuspendCharacterCollisions, EndOfFrame, IGNORE_COLLISION_FRAMES, RestoreCharacterCollisions)).Start(this);
        }

        /// <summary>Both latches at once, as the clinch escape needs them.</summary>
        public void SetLatches()
        {
            ApplyForce();
            ApplyCollision();
        }

        public virtual void SendCollisionEvent() => EventManager.Invoke(CollisionsEvents.BALL_ANYTHING_COLLISION);

        private void SetForceLatch() => IsForceApplied = true;
        private void ClearForceLatch() => IsForceApplied = false;
        private void SetCollisionLatch() => _isCollisionApplied = true;
        private void ClearCollisionLatch() => _isCollisionApplied = false;

        private void SuspendCharacterCollisions()
        {
            // Each ball may add itself to the shared count only once, so a repeated call while
            // already suspended changes nothing; RestoreCharacterCollisions relies on the same
            // flag to subtract only once.
            if (_collisionIgnored) return;
            _collisionIgnored = true;
            CharacterCollisionSuspensions.Count++;
            Physics2D.IgnoreLayerCollision(GameObject.Layer, LayerConstants.Character.PLAYER, true);
        }

        private void RestoreCharacterCollisions()
        {
            if (!_collisionIgnored) return;
            _collisionIgnored = false;
            Suspensions suspensions = CharacterCollisionSuspensions;
            // The layer pair is switched back on by the last ball to finish. With two balls
            // suspended the count is 2: the first restore leaves 1 and returns, the second reaches
            // 0 and lets the collisions happen again.
            if (--suspensions.Count > 0) return;
            suspensions.Count = 0;
            Physics2D.IgnoreLayerCollision(GameObject.Layer, LayerConstants.Character.PLAYER, false);
        }

        private void OnFixedStep()
        {
            if (_rb == null) return;
            _currentFramesSkipped++;
            if (_currentFramesSkipped == _skipFramesCount)
            {
                _currentFramesSkipped = 0;
                return;
            }
            var bounds = MatchConfig.BallBounds;
            float vy = _rb.Velocity.Y;
            // Rising restores the plain gravity scale and the larger-named drag setting, once per
            // change of direction; a change that falls on a skipped step is picked up on the next
            // one.
            if (vy > 0f && _isGravityScaled)
            {
                _rb.GravityScale = _startGravityScale;
                _rb.LinearDrag = bounds.BallMaxDrag;
                _isGravityScaled = false;
            }
            // Zero counts as falling, so a resting ball also carries the fall gravity. The
            // multiplication works on the current scale, and the flag keeps it from compounding: a
            // scale of 1 with a multiplier of 1.5 stays at 1.5 however long the fall lasts.
            if (vy <= 0f && !_isGravityScaled)
            {
                _rb.GravityScale *= bounds.FallGravityMultiplier;
                _rb.LinearDrag = bounds.BallMinDrag;
                _isGravityScaled = true;
            }
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            Rigidbody2D otherBody = collision.Rigidbody;
            // The rigidbody's object identifies the character as a whole, while the collider's own
            // tag names the body part that was hit. Objects without a rigidbody are identified by
            // the collider's object.
            GameObject other = otherBody != null ? otherBody.GameObject : collision.Collider.GameObject;
            string otherTag = other.Tag;
            string colliderTag = collision.Collider.GameObject.Tag;

            if (otherTag == TagConstants.CharacterTags.PLAYER_TAG) _inClinchWithPlayer = true;
            if (otherTag == TagConstants.CharacterTags.AI_TAG) _inClinchWithAi = true;
            // Checked before the latches, so a ball pressed between both characters is freed even
            // while an earlier kick or contact still holds them. AvoidClinch sets both latches
            // itself, which is why this path returns without reaching ApplyCollision.
            if (_inClinchWithPlayer && _inClinchWithAi)
            {
                BallCollisionsHandler.AvoidClinch(_ball);
                _inClinchWithPlayer = false;
                _inClinchWithAi = false;
                return;
            }

            // A latched contact ends here without a bounce, sound or event, but it has already
            // updated the clinch flags above.
            if (IsForceApplied || _isCollisionApplied) return;

            BasicCharacter character = other.GetComponent<BasicCharacter>();
            // An airborne header is kept out of the general contact sound and event; this uses
            // Grounded, whereas DispatchCharacter judges standing by vertical speed.
            bool headOfAirborne = colliderTag == TagConstants.BodyPartTags.HEAD_TOP && character != null && !character.Grounded;
            if (!headOfAirborne)
            {
                EventManager.Invoke(CollisionsEvents.PLAY_ANYTHING_COLLISION_SOUND);
                SendCollisionEvent();
            }

            // The answers need the speed from before the contact, not whatever the body holds by
            // now.
            Vector2 v = _ball.IncomingVelocity;
            if (other.Layer == LayerConstants.Environment.GROUND && _isDust)
            {
                BallCollisionsHandler.GroundBounce(collision, _rb, v);
                if (collision.ContactCount > 0) BallParticleController.PlayDustAnimation(collision.GetContact(0).Point);
            }
            else if (otherTag == TagConstants.GatesTags.BALL_STOPPER)
            {
                BallCollisionsHandler.BallStopperBounce(collision, _rb, v);
            }
            else if (other.Layer == LayerConstants.Environment.STADIUM)
            {
                BallCollisionsHandler.StadiumBounce(collision, _rb, v);
                if (colliderTag == TagConstants.GatesTags.CROSSBAR_TAG)
                {
                    EventManager<int>.Invoke(CollisionsEvents.BALL_WITH_CROSSBAR, collision.Collider.GameObject.GetHashCode());
                    if (collision.ContactCount > 0) BallParticleController.PlayReboundAnimation(collision.GetContact(0).Point);
                }
                EventManager<Collision2D>.Invoke(BallManipulationEvents.SQUASH_BALL_EVENT, collision);
            }
            else
            {
                // Objects that are neither ground, stopper, stadium nor character get no new
                // velocity here, only the squash event and the latch.
                if (character != null) DispatchCharacter(collision, character, colliderTag, v);
                EventManager<Collision2D>.Invoke(BallManipulationEvents.SQUASH_BALL_EVENT, collision);
            }
            ApplyCollision();
        }

        private void DispatchCharacter(Collision2D collision, BasicCharacter character, string part, Vector2 v)
        {
            // Only vertical speed counts, so a running character is standing, and so is one whose
            // vertical speed is close to zero at the top of a jump.
            bool standing = MathF.Abs(character.LastFrameVelocity.Y) < 0.02f;
            switch (part)
            {
                case TagConstants.BodyPartTags.HEAD_TOP:
                    if (standing) BallCollisionsHandler.HeadCollision(character, _rb, v);
                    else if (character.CanDomeShot)
                    {
                        BallCollisionsHandler.AirHeadCollision(collision, character, _rb);
                        // Holds the force latch so that an aim-arc kick cannot add a second push
                        // to the same touch.
                        ApplyForce();
                    }
                    break;
                case TagConstants.BodyPartTags.CHEST:
                    if (standing) BallCollisionsHandler.BodyCollision(character, _rb, v);
                    else if (character.CanDomeShot)
                    {
                        BallCollisionsHandler.AirBodyCollision(character, _rb);
                        ApplyForce();
                    }
                    break;
                case TagConstants.BodyPartTags.FOOT_TOP:
                    // The collider's radius is in local units, so it is scaled to world size for
                    // the cast; 0.35 stands in when there is no collider.
                    float radius = _collider != null ? _collider.Radius * Transform.LossyScale.X : 0.35f;
                    // Ground within 0.1 below the ball means it is caught between foot and pitch
                    // and has to squirt out sideways; otherwise it simply bounces off the foot.
                    RaycastHit2D hit = Physics2D.CircleCast(_rb.Position, radius, -Vector2.UnitY, 0.1f, _layerGround);
                    if (hit.Collider != null)
                    {
                        // While character collisions are suspended the ball has already been sent
                        // off, so a late foot contact must not launch it again.
                        if (!_collisionIgnored)
                        {
                            BallCollisionsHandler.FootLowGroundCollision(character, collision, _ball, v);
                            if (GameObject.Tag == TagConstants.BallTags.BALL_TAG) RunIgnoreCollision();
                        }
                    }
                    else BallCollisionsHandler.FootHighGroundCollision(collision, _rb, v);
                    break;
            }
        }

        protected internal override void OnCollisionExit2D(Collision2D collision)
        {
            Rigidbody2D otherBody = collision.Rigidbody;
            GameObject other = otherBody != null ? otherBody.GameObject : collision.Collider?.GameObject;
            // With neither a rigidbody nor a collider left there is no tag to compare, so the
            // clinch flags stay as they are.
            if (other == null) return;
            // Clearing on exit makes a clinch mean touching both characters at the same time, not
            // one after the other.
            if (other.Tag == TagConstants.CharacterTags.PLAYER_TAG) _inClinchWithPlayer = false;
            if (other.Tag == TagConstants.CharacterTags.AI_TAG) _inClinchWithAi = false;
        }
    }
}
