using match;
using platform.engine;
using platform.physics;

namespace tutorial.hints
{
    /// <summary>
    /// Marks its hint once the player has stood in its trigger for <see cref="_standTime"/> seconds in all. Only a
    /// second that starts with the player inside counts, and the seconds add up over separate visits until the mark.
    /// The count runs in the frame update rather than a routine, so a visit starts nothing new.
    /// </summary>
    public sealed class CheckStandGate : HintTargetingChecker
    {
        public float _standTime = 8f;
        public bool _isActivity;
        public bool _isStart;

        private float activeTime;
        // Time left in the second being counted; zero while no second runs.
        private float secondLeft;

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            if (!IsPlayer(other)) return;
            _isActivity = true;
            if (_isStart) return;
            _isStart = true;
            activeTime = 0f;
            secondLeft = 0f;
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (IsPlayer(other)) _isActivity = false;
        }

        protected internal override void Update()
        {
            if (!_isStart) return;
            if (secondLeft <= 0f)
            {
                if (!_isActivity) return;
                secondLeft = 1f;
            }
            secondLeft -= Time.DeltaTime;
            if (secondLeft > 0f) return;
            secondLeft = 0f;
            activeTime += 1f;
            if (activeTime < _standTime) return;
            Mark();
            _isStart = false;
        }

        // The character's parts carry their own tags; the character itself is tagged on its body.
        private static bool IsPlayer(Collider2D other) =>
            other.AttachedRigidbody != null && other.AttachedRigidbody.GameObject.CompareTag(TagConstants.CharacterTags.PLAYER_TAG);
    }
}
