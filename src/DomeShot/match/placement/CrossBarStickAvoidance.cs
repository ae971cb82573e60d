using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;
using Vector2 = System.Numerics.Vector2;

namespace match.placement
{
    /// <summary>
    /// Frees a character that has come to rest on a crossbar: after three consecutive contact reports with the bar
    /// it is blocked for a tenth of a second and slides off towards the pitch, so it drops off instead of standing on
    /// the goal or hanging across the bar. Contact with anything else in between starts the count again.
    /// </summary>
    public sealed class CrossBarStickAvoidance : Behaviour
    {
        public const int REPORTS_TO_BLOCK = 3;
        public const float SHORT_BLOCK_TIME = 0.1f;

        /// <summary>How far a body on the bar slides towards the pitch in one physics step.</summary>
        public const float SLIDE_STEP = 0.2f;
        // Reaching this far under the feet, the body finds a bar it stands on.
        private const float StandingReach = 0.15f;

        private static readonly WaitForFixedUpdate FixedStep = new();

        private readonly Collider2D[] _solids = BodyClearance.NewBuffer();
        private BasicCharacter _character;
        private int _collisionStayCounter;
        private bool _isShortBlockActive;
        private bool _isMatchActive;
        private readonly Subscriptions subs = new();

        public bool IsShortBlockActive => _isShortBlockActive;

        protected internal override void Awake()
        {
            _character = GetComponent<BasicCharacter>();
            subs.On(GameEvents.GAME_COUNTDOWN_FINISH, MatchOn)
                .On(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, MatchOff)
                .On(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, MatchOff)
                .On(GameEvents.RESUME_AFTER_GOAL, MatchOn)
                .On(GameEvents.RESUME_IN_TUTORIAL, MatchOn);
        }

        protected internal override void OnDestroy() => subs.Clear();

        private void MatchOn() => _isMatchActive = true;
        private void MatchOff() => _isMatchActive = false;

        protected internal override void OnCollisionStay2D(Collision2D collision) =>
            OnContactReport(collision.Collider != null ? collision.Collider.Tag : null);

        /// <summary>One persisting contact of this physics step, by the tag of the other collider.</summary>
        public void OnContactReport(string otherTag)
        {
            if (otherTag != TagConstants.GatesTags.CROSSBAR_TAG)
            {
                _collisionStayCounter = 0;
                return;
            }
            if (++_collisionStayCounter < REPORTS_TO_BLOCK) return;
            _collisionStayCounter = 0;
            if (!_isShortBlockActive && GameObject.ActiveInHierarchy) StartCoroutine(ShortBlock());
        }

        private void SlideOffTheFrame()
        {
            Rigidbody2D body = _character != null ? _character.Rigidbody : null;
            if (body == null || body.BodyType == RigidbodyType2D.Static) return;
            Vector2 feet = body.Position;
            if (BodyClearance.IsClear(feet, body.Transform.LocalScale, _solids, StandingReach)) return;
            body.Position = new Vector2(feet.X - MathF.Sign(feet.X) * SLIDE_STEP, feet.Y);
        }

        private IEnumerator ShortBlock()
        {
            _isShortBlockActive = true;
            if (_character != null)
            {
                _character.IsBlocked = true;
                _character.SetHorial(0f, false);
            }
            // Blocked, a body resting on the bar or across its front edge would stay there: it slides off towards the
            // pitch, step by step, until it is clear of the frame and falls.
            for (float left = SHORT_BLOCK_TIME; left > 0f; left -= Time.FixedDeltaTime)
            {
                SlideOffTheFrame();
                yield return FixedStep;
            }
            bool immune = _character?.CombatController != null && _character.CombatController.Immune;
            if (_isMatchActive && !immune && _character != null) _character.IsBlocked = false;
            _isShortBlockActive = false;
        }
    }
}
