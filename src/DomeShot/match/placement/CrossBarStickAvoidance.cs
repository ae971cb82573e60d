using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.physics;

namespace match.placement
{
    /// <summary>
    /// Frees a character that has come to rest on a crossbar: after three consecutive contact reports with the bar
    /// it is blocked for a tenth of a second, so it drops off instead of standing on the goal. Contact with anything
    /// else in between starts the count again.
    /// </summary>
    public sealed class CrossBarStickAvoidance : Behaviour
    {
        public const int REPORTS_TO_BLOCK = 3;
        public const float SHORT_BLOCK_TIME = 0.1f;

        private static readonly WaitForSeconds ShortBlockWait = new(SHORT_BLOCK_TIME);

        private BasicCharacter _character;
        private int _collisionStayCounter;
        private bool _isShortBlockActive;
        private bool _isMatchActive;
        private Action _matchOn, _matchOff;

        public bool IsShortBlockActive => _isShortBlockActive;

        protected internal override void Awake()
        {
            _character = GetComponent<BasicCharacter>();
            _matchOn = () => _isMatchActive = true;
            _matchOff = () => _isMatchActive = false;
            EventManager.AddListener(GameEvents.GAME_COUNTDOWN_FINISH, _matchOn);
            EventManager.AddListener(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, _matchOff);
            EventManager.AddListener(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, _matchOff);
            EventManager.AddListener(GameEvents.RESUME_AFTER_GOAL, _matchOn);
            EventManager.AddListener(GameEvents.RESUME_IN_TUTORIAL, _matchOn);
        }

        protected internal override void OnDestroy()
        {
            EventManager.RemoveListener(GameEvents.GAME_COUNTDOWN_FINISH, _matchOn);
            EventManager.RemoveListener(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE, _matchOff);
            EventManager.RemoveListener(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, _matchOff);
            EventManager.RemoveListener(GameEvents.RESUME_AFTER_GOAL, _matchOn);
            EventManager.RemoveListener(GameEvents.RESUME_IN_TUTORIAL, _matchOn);
        }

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

        private IEnumerator ShortBlock()
        {
            _isShortBlockActive = true;
            if (_character != null)
            {
                _character.IsBlocked = true;
                _character.SetHorial(0f, false);
            }
            yield return ShortBlockWait;
            bool immune = _character?.CombatController != null && _character.CombatController.Immune;
            if (_isMatchActive && !immune && _character != null) _character.IsBlocked = false;
            _isShortBlockActive = false;
        }
    }
}
