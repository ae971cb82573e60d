using System.Collections;
using match;
using platform.engine;
using platform.physics;

namespace tutorial.hints
{
    /// <summary>
    /// Marks its hint once the player has stood in its trigger for <see cref="_standTime"/> seconds in all. Only a
    /// second that starts with the player inside counts, and the seconds add up over separate visits until the mark.
    /// </summary>
    public sealed class CheckStandGate : HintTargetingChecker
    {
        public float _standTime = 6f;
        public bool _isActivity;
        public bool _isStart;

        private readonly WaitForSeconds oneSecond = new(1f);
        private float activeTime;

        protected internal override void OnTriggerStay2D(Collider2D other)
        {
            if (!IsPlayer(other)) return;
            _isActivity = true;
            if (_isStart) return;
            _isStart = true;
            StartCoroutine(CountStandTime());
        }

        protected internal override void OnTriggerExit2D(Collider2D other)
        {
            if (IsPlayer(other)) _isActivity = false;
        }

        // The character's parts carry their own tags; the character itself is tagged on its body.
        private static bool IsPlayer(Collider2D other) =>
            other.AttachedRigidbody != null && other.AttachedRigidbody.GameObject.CompareTag(TagConstants.CharacterTags.PLAYER_TAG);

        private IEnumerator CountStandTime()
        {
            activeTime = 0f;
            while (_isStart)
            {
                if (!_isActivity)
                {
                    yield return null;
                    continue;
                }
                yield return oneSecond;
                activeTime += 1f;
                if (activeTime < _standTime) continue;
                Mark();
                _isStart = false;
            }
        }
    }
}
