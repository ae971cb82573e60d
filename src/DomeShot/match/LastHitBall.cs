/*
 * Records the tag of the character that last entered the ball's touch trigger. An accepted touch
 * starts a wait in which OnTriggerEnter2D drops further entries, and Update ends that wait by the
 * clock.
 */
using platform.engine;
using platform.physics;

namespace match
{
    /// <summary>Remembers which character touched the ball last, ignoring new touches for a short wait.</summary>
    public sealed class LastHitBall : Behaviour
    {
        public float _waitTime = 0.5f;

        private string _name = string.Empty;
        private bool _isPlayer;
        private bool _isEnemy;
        private bool _isSave;
        private double _saveUntil;

        public string GetLastTarget() => _name;
        public bool IsPlayer => _isPlayer;
        public bool IsEnemy => _isEnemy;

        protected internal override void OnEnable() => _isSave = false;

        protected internal override void Update()
        {
            if (_isSave && Time.TimeSinceStartAsDouble >= _saveUntil) _isSave = false;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (_isSave) return;
            // Body parts are child objects with tags of their own, so the tag is read from the
            // object holding the rigidbody.
            GameObject owner = other.AttachedRigidbody != null ? other.AttachedRigidbody.GameObject : other.GameObject;
            _isPlayer = owner.Tag == TagConstants.CharacterTags.PLAYER_TAG;
            _isEnemy = owner.Tag == TagConstants.CharacterTags.AI_TAG;
            if (!_isPlayer && !_isEnemy) return;
            _name = owner.Tag;
            // With 0.5, a touch at 10.0 s holds until the first Update at or after 10.5 s.
            _saveUntil = Time.TimeSinceStartAsDouble + _waitTime;
            _isSave = true;
        }
    }
}
